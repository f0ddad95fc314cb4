using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// The battle's whole UI, <c>_PnlFight_GamePlay</c>: the parent of the deployment panel, the fight HUD, the roll, the
/// results and the pause panel, each built by its own builder after this one. Home hides it; the campaign's start
/// shows it with the deployment panel.
/// </summary>
public static class BattleUiPanel
{
    public const string Name = "Battle";
    public static readonly GamePanel Panel = new(Name, Build, Preview);

    // Draw depths of the battle's panels (the barracks are at 20, the currency bar at 47).
    public const int DeploymentDepth = 22, HudDepth = 23, RollDepth = 45, ResultDepth = 46, PauseDepth = 50;
    /// <summary>The bar along the top of the deployment panel and the HUD.</summary>
    public const float TopBarHeight = 132f;
    public static float TopBarY => UiCanvas.Height / 2f - TopBarHeight / 2f;
    /// <summary>The row of the deployment's bottom buttons, in the barracks' footer when it is open.</summary>
    public static float FooterY => -UiCanvas.Height / 2f + BarracksPanel.FooterHeight / 2f;

    private static GameObject Build(GameSceneContext context)
    {
        var root = new GameObject("PnlFight_GamePlay", context.UiRoot) { Layer = UiCanvas.Layer };
        context.Menu._UiGamePlay._PnlFight_GamePlay = root;
        root.SetActive(false);
        return root;
    }

    /// <summary>The parent every battle panel is built under.</summary>
    public static Transform Parent(GameSceneContext context) => context.Menu._UiGamePlay._PnlFight_GamePlay?.Transform ?? context.UiRoot;

    // The battle UI on a level set up from the prepared profile, in its deployment.
    private static void Preview(GameSceneContext context) => OpenBattle(context);

    /// <summary>
    /// What the campaign's start does: the menus step aside, the battle UI and the deployment panel show, and the level
    /// of the current campaign level is built.
    /// </summary>
    public static void OpenBattle(GameSceneContext context) => OpenBattle(context.Menu, context.World?.Manager);

    /// <inheritdoc cref="OpenBattle(GameSceneContext)"/>
    public static void OpenBattle(MainMenuCTL menu, Manager? manager)
    {
        // The road through the campaign map stops the idle chest's count-down; so does a battle opened directly.
        menu._UiHome.CountDownGiftAfkInHome(false);
        // The map's opening clears the menus' skirmish before any battle.
        UIBattleManager.instance?.RecycleSoliderUI();
        menu._UiMainMenu._PnlMainMenu?.SetActive(false);
        menu._UiMainMenu.SetActivePnlCoin(false);
        var battle = menu._UiGamePlay;
        battle._PnlFight_GamePlay?.SetActive(true);
        battle._PnlFight?.SetActive(true);
        manager?.OnPreStart();
    }

    /// <summary>A developer scene's battle: the prepared profile's soldiers onto the free cells and its first hero onto the slot, then the deployment.</summary>
    public static void OpenPreparedBattle(GameSceneContext context)
    {
        var gc = context.Profile;
        var manager = UIManager.instance;
        if (gc != null && manager != null)
        {
            gc.LevelPlay = Math.Max(gc.LevelPlay, UiGamePlay.FirstLevelWithoutSwitches + 2);
            foreach (var card in gc.dataUserDisposeTroop.disposeSoliders) if (card.position == -1) manager.AutoDisposeSolider(card);
            if (gc.dataUserDisposeTroop.disposeHeros is [var hero, ..] && hero.position == -1) manager.AutoDisposeHero(hero);
        }
        OpenBattle(context);
    }

    /// <summary>A developer scene shows one battle panel: its parent and itself.</summary>
    public static void ShowAlone(GameSceneContext context, GameObject panel)
    {
        context.Roots[Name].SetActive(true);
        panel.SetActive(true);
    }

    /// <summary>A top bar's background across the canvas.</summary>
    public static UiSprite TopBar(Transform parent, string name, int depth)
    {
        var bar = UiFactory.Sprite(parent, name, GameTheme.UiAtlas, GameTheme.Strip.Sprite, new Vector2(0, TopBarY),
            new Vector2(UiCanvas.Width, TopBarHeight), depth, GameTheme.Strip.Tint);
        bar.Interactive = true;
        return bar;
    }
}
