namespace QuietLantern.Game;

/// <summary>Opening and closing the map, and the way into a battle and back from its deployment.</summary>
public partial class UiCampaign
{
    /// <summary>Opens the map from home, or closes it back to home.</summary>
    public virtual void ActivePnlCampaign()
    {
        var menu = Menu;
        if (menu == null) return;
        menu.PlaySoundBtn();
        var home = menu._UiHome;
        if (_PnlCampaign is { ActiveSelf: true })
        {
            home.UnActiveTopScroll(true);
            menu._UiMainMenu.ActiveUiHouseHome(true);
            _PnlCampaign.SetActive(false);
            _BoxScrollCampaign?.SetActive(false);
            _PnlModelCampaign?.SetActive(false);
            _PnlHome?.SetActive(true);
            home.SetDefaultCamera(0, true);
            UIBattleManager.instance?.OnStart();
            home.CountDownGiftAfkInHome(true);
            return;
        }
        _PnlCampaign?.SetActive(true);
        _PnlModelCampaign?.SetActive(true);
        _BoxScrollCampaign?.SetActive(true);
        menu.TutorialWithCase(2);
        home.UnActiveTopScroll(false);
        menu._UiMainMenu.ActiveUiHouseHome(false);
        if (_CamCampaing != null) home.ChangeCam(_CamCampaing, 0);
        _PnlHome?.SetActive(false);
        if (!_Start)
        {
            if (_ScrollView != null) _ScrollView.DragStarted += OnDrag;
            _Start = true;
        }
        SetMapAgain(false);
        UIBattleManager.instance?.RecycleSoliderUI();
        home.CountDownGiftAfkInHome(false);
    }

    /// <summary>The current level's battle: its deployment opens over the map, which stays shown beneath.</summary>
    public virtual void CampaignStart()
    {
        var menu = Menu;
        if (menu == null) return;
        menu.PlaySoundBtn();
        var battle = menu._UiGamePlay;
        battle._PnlFight_GamePlay?.SetActive(true);
        battle._PnlFight?.SetActive(true);
        menu._UiMainMenu._PnlMainMenu?.SetActive(false);
        menu._UiHome._UiHouseTrainer?.SetActive(false);
        menu._UiMainMenu.SetActivePnlCoin(false);
        menu.TutorialWithCase(3);
        // The battle's set-up also sends what the menus' panels gathered.
        Manager.instance?.OnPreStart();
    }

    /// <summary>From the deployment back to the map: the battle world goes off and is cleared.</summary>
    public virtual void BackPnlFight()
    {
        var menu = Menu;
        if (menu == null) return;
        var battle = menu._UiGamePlay;
        battle._PnlFight_GamePlay?.SetActive(false);
        battle._PnlFight?.SetActive(false);
        menu._UiMainMenu._PnlMainMenu?.SetActive(true);
        menu._UiHome._UiHouseTrainer?.SetActive(true);
        // The map shows its currency bar again, as before the battle was started.
        menu._UiMainMenu.SetActivePnlCoin(true);
        if (Manager.instance is { } manager)
        {
            manager.isReplayWatchAds = false;
            manager.OnReturnTrainer();
        }
    }

    /// <summary>Closes the map back to home (the battle's home button).</summary>
    public virtual void UnActivePnlCamp()
    {
        var menu = Menu;
        _PnlCampaign?.SetActive(false);
        _PnlModelCampaign?.SetActive(false);
        _BoxScrollCampaign?.SetActive(false);
        _PnlHome?.SetActive(true);
        menu?._UiHome.SetDefaultCamera(0, true);
        menu?._UiMainMenu.ActiveUiHouseHome(true);
    }
}
