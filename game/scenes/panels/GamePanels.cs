namespace QuietLantern.Game.Scenes;

/// <summary>
/// Every panel of the game scene, in build order (later ones draw over earlier ones at equal depth). A new panel adds
/// one line here; its builder lives in its own file under <c>game/scenes/panels/</c>.
/// </summary>
public static class GamePanels
{
    public static readonly IReadOnlyList<GamePanel> All =
    [
        TopStripPanel.Panel,
        TabsPanel.Panel,
        CardTemplatesPanel.Panel,
        UnitBarsPanel.Panel,
        BattleUiPanel.Panel,
        DeploymentPanel.Panel,
        FightHudPanel.Panel,
        BarracksPanel.Panel,
        RollPanel.Panel,
        ResultPanels.Win,
        ResultPanels.Lose,
        PausePanel.Panel,
        IdleChestPanel.Panel,
        SideMenusPanel.Panel,
        MissionsPanel.Panel,
        SoldierInformPanel.Panel,
        BuyMoreSlotPanel.Panel,
        HeroesPanel.Panel,
        SummonPanel.Panel,
        UpgradeHeroPanel.Panel,
        ConstruePanel.Panel,
        ShopPanel.Panel,
        TrainersPanel.Panel,
        CastlePanel.Panel,
        CampaignPanel.Panel,
        LevelUpPanel.Panel,
        RevealPanel.Panel,
        BagPanel.Panel,
        RewardPanels.Panel,
        SettingsPanel.Panel,
        SpinPanel.Panel,
        NoticePanel.Panel,
        TutorialPanel.Panel,
    ];

    /// <summary>The panel of that name (ordinal), or null.</summary>
    public static GamePanel? Find(string name)
    {
        foreach (var p in All) if (string.Equals(p.Name, name, StringComparison.Ordinal)) return p;
        return null;
    }
}
