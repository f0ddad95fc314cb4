/*
 * Builds the screen shown before a fight and stores its root, top bar, home button and level label
 * in menu._UiGamePlay, where the controller reaches them. The buttons are wired directly to menu
 * methods, so no state is kept here. Build returns the root active, and Preview shows it alone
 * before opening the prepared battle.
 */
using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// The deployment panel <c>_PnlFight</c>: the top bar with the roll, the level and pause, the home button below it,
/// and along the bottom the barracks button and Fight (in the barracks' footer while it is open).
/// </summary>
public static class DeploymentPanel
{
    public const string Name = "Deployment";
    public static readonly GamePanel Panel = new(Name, Build, Preview);
    /// <summary>
    /// Mirrored about the footer's centre. With buttons 300 wide, each covers 180 to 480 on its
    /// side, which leaves a gap of 360 between them.
    /// </summary>
    public static readonly Vector2 FightAt = new(330, 0), BarracksAt = new(-330, 0);
    public static readonly Vector2 SideButtonSize = new(300, 120);

    private static GameObject Build(GameSceneContext context)
    {
        var menu = context.Menu;
        var battle = menu._UiGamePlay;
        var root = PanelParts.Root(BattleUiPanel.Parent(context), "PnlFight", BattleUiPanel.DeploymentDepth);
        root.SetActive(true);
        var t = root.Transform;

        var top = BattleUiPanel.TopBar(t, "PnlTop", 1);
        var tt = top.Transform;
        var roll = PanelParts.RoundButton(tt, "BtnRoll", GameTheme.ButtonMain.Sprite, "rally-the-troops", new Vector2(-440, 0), 104, menu.ActivePnlRollCardSoldier, 3);
        PanelParts.Text(roll.Transform, "Label", HudTexts.Roll, new Vector2(150, 0), new Vector2(190, 56), GameTheme.FontSizes.Body, 4);
        // Built with empty text; the controller writes the level through this field.
        battle._TxtLevelDeployment = PanelParts.Text(tt, "TxtLevel", "", new Vector2(60, 0), new Vector2(360, 80), GameTheme.FontSizes.Title, 3, GameTheme.Gold);
        PanelParts.RoundButton(tt, "BtnPause", GameTheme.ButtonSecondary.Sprite, "pause-button", new Vector2(460, 0), 104, menu.ActivePnlPauseFight, 3);
        battle._PnlTop = top.GameObject;

        // Placed from the bar's lower edge, so it follows a change of TopBarY or TopBarHeight. The
        // centre lies 80 below that edge, which leaves 25 clear above a button 110 high.
        var home = PanelParts.RoundButton(t, "BtnHome", GameTheme.ButtonSecondary.Sprite, "house", new Vector2(-460, BattleUiPanel.TopBarY - BattleUiPanel.TopBarHeight / 2f - 80), 110,
            menu.BackPnlFight, 3);
        battle._BtnHome = home.GameObject;

        // The container has no size of its own and only gives the two buttons a common origin at
        // FooterY.
        var footer = UiFactory.Container(t, "Footer", new Vector2(0, BattleUiPanel.FooterY), Vector2.Zero, 2);
        var barracks = PanelParts.PressButton(footer.Transform, "BtnBarrack", GameTheme.ButtonSecondary, HudTexts.Barracks, BarracksAt, menu.ActivePnlBarrack, 3, SideButtonSize);
        barracks.GameObject.GetComponent<UiSprite>()!.Depth = 3;
        PanelParts.PressButton(footer.Transform, "BtnFight", GameTheme.ButtonMain, HudTexts.Fight, FightAt, menu.Fight, 3, SideButtonSize);
        battle._PnlFight = root;
        return root;
    }

    private static void Preview(GameSceneContext context)
    {
        // FightHudPanel's preview takes the same two steps on this root and then starts the fight,
        // so this panel has to work as its starting point too.
        BattleUiPanel.ShowAlone(context, context.Roots[Name]);
        BattleUiPanel.OpenPreparedBattle(context);
    }
}
