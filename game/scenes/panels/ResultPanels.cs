/*
 * Builds the two result panels under the battle UI's parent, both switched off and at the same
 * depth, and stores what the battle needs later in the menu's _UiGamePlay: the roots, the reward
 * grid, the x3 button and the opening tweens. The tweens are created disabled and only collected
 * in AllTweenWin and AllTweenLose, so showing a panel also means playing its list. Buttons call
 * the menu's methods directly. The previews open a prepared battle first, then show a result
 * through the menu.
 */
using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// The battle's results: the win panel (a burst behind a box with what the win paid, home, next and the video's x3)
/// and the lose panel (replay, replay after a video with stronger units, the heroes, the deployment).
/// </summary>
public static class ResultPanels
{
    public const string WinName = "Win", LoseName = "Lose";
    public static readonly GamePanel Win = new(WinName, BuildWin, PreviewWin);
    public static readonly GamePanel Lose = new(LoseName, BuildLose, PreviewLose);
    public static readonly Vector2 BoxSize = new(900, 900);
    public static readonly Vector2 ButtonSize = new(300, 120);

    private static GameObject BuildWin(GameSceneContext context)
    {
        var menu = context.Menu;
        var hud = menu._UiGamePlay;
        var root = PanelParts.Root(BattleUiPanel.Parent(context), "PnlWin", BattleUiPanel.ResultDepth);
        var t = root.Transform;
        PanelParts.Veil(t, 0.55f);
        var burst = UiFactory.Sprite(t, "EffectWin", GameTheme.HudAtlas, "Burst", new Vector2(0, 260), new Vector2(1200, 1200), 1);
        // Unlike the tweens put in the list, this one is left enabled, so it runs whenever the
        // burst is active, scaling it between 0.92 and 1.08 (1104 to 1296 units across).
        PanelParts.Breathe(burst.GameObject, 0.08f);
        hud.AllTweenWin.Add(PanelParts.FadeIn(burst.GameObject, 0.6f));
        hud._EffectWin = burst.GameObject;
        // The burst has its own switch besides the root's: activating the root alone leaves it
        // hidden, so _EffectWin must be activated too.
        burst.GameObject.SetActive(false);

        var box = Box(t, HudTexts.Victory, GameTheme.Gold);
        hud.AllTweenWin.Add(PanelParts.Pop(box.GameObject));
        var b = box.Transform;
        var holder = UiFactory.Container(b, "Rewards", new Vector2(0, 90), Vector2.Zero, 3);
        holder.Transform.LocalScale = new Vector3(GameTheme.ItemGridScale, GameTheme.ItemGridScale, 1);
        // A panel of its own, one depth above the root, draws the reward cells over the box
        // whatever widget depths they carry.
        holder.GameObject.AddComponent<UiPanel>().Depth = BattleUiPanel.ResultDepth + 1;
        var grid = PanelParts.Grid(holder.Transform, "GridParent", Vector2.Zero, GameTheme.ItemCell, 3);
        grid.Centered = true;
        hud._GridParent = grid;

        // Measured from the box's centre: -450 + 110 = -340. The 300-wide buttons at ±270 reach
        // ±420, inside the box's ±450, and the x3 button sits 150 higher, at -190, clear of their
        // tops at -280.
        float rowY = -BoxSize.Y / 2f + 110;
        PanelParts.PressButton(b, "BtnHome", GameTheme.ButtonSecondary, HudTexts.Home, new Vector2(-270, rowY), menu.BackToMainMenuWithAds, 5, ButtonSize);
        PanelParts.PressButton(b, "BtnNext", GameTheme.ButtonMain, HudTexts.Next, new Vector2(270, rowY), menu.NextLevelGamePlayWithAds, 5, ButtonSize);
        var x3 = PanelParts.PressButton(b, "BtnWatchVideoToX3Reward", GameTheme.ButtonMain, HudTexts.TimesThree, new Vector2(0, rowY + 150), menu.WatchVideoToX3Reward, 5,
            new Vector2(360, 110));
        UiFactory.Sprite(x3.Transform, "IcVideo", GameTheme.IconAtlas, "video-camera", new Vector2(-120, 0), new Vector2(70, 70), 7);
        hud._BtnWatchVideoToX3Reward = x3.GameObject;
        hud._PnlWin = root;
        return root;
    }

    private static GameObject BuildLose(GameSceneContext context)
    {
        var menu = context.Menu;
        var hud = menu._UiGamePlay;
        var root = PanelParts.Root(BattleUiPanel.Parent(context), "PnlLose", BattleUiPanel.ResultDepth);
        var t = root.Transform;
        PanelParts.Veil(t, 0.6f);
        var box = Box(t, HudTexts.Defeat, GameTheme.TextMuted);
        hud.AllTweenLose.Add(PanelParts.Pop(box.GameObject));
        var b = box.Transform;
        UiFactory.Sprite(b, "Icon", GameTheme.IconAtlas, "skull-crossed-bones", new Vector2(0, 170), new Vector2(220, 220), 3, new UiColor(1, 1, 1, 0.8f));
        var replay = PanelParts.PressButton(b, "BtnWatchVideoToRePlay", GameTheme.ButtonMain, HudTexts.ReplayStronger, new Vector2(0, -30), menu.WatchVideoToRePlay, 5,
            new Vector2(560, 120));
        UiFactory.Sprite(replay.Transform, "IcVideo", GameTheme.IconAtlas, "video-camera", new Vector2(-220, 0), new Vector2(70, 70), 7);
        // Here the row is -450 + 250 = -200 and holds the plain replay alone; the heroes and the
        // deployment go 140 lower, at -340, leaving 20 units between the 120-high buttons.
        float rowY = -BoxSize.Y / 2f + 250;
        PanelParts.PressButton(b, "BtnReplay", GameTheme.ButtonSecondary, HudTexts.Replay, new Vector2(0, rowY), menu.ReplayWithAds, 5, ButtonSize);
        PanelParts.PressButton(b, "BtnHeroes", GameTheme.ButtonSecondary, HudTexts.Heroes, new Vector2(-280, rowY - 140), menu.BackToLevelUpHeroWhenLose, 5, ButtonSize);
        PanelParts.PressButton(b, "BtnDeploy", GameTheme.ButtonSecondary, HudTexts.Deployment, new Vector2(280, rowY - 140), menu.BackToLevelUpTroopWhenLose, 5, ButtonSize);
        hud._PnlLose = root;
        return root;
    }

    /// <summary>
    /// Shared by both results, so a change of size or position moves the two alike; the callers
    /// place their content relative to the box's centre, not the screen's.
    /// </summary>
    private static UiSprite Box(Transform t, string title, UiColor colour)
    {
        var box = PanelParts.PopupBox(t, "Box", new Vector2(0, -40), BoxSize, 2);
        PanelParts.Ribbon(box.Transform, BoxSize, new Vector2(620, 140), title, GameTheme.FontSizes.Title, colour);
        return box;
    }

    private static void PreviewWin(GameSceneContext context)
    {
        // The deployment panel's root must already be in Roots, and the battle is opened before
        // the result is shown over it.
        BattleUiPanel.ShowAlone(context, context.Roots[DeploymentPanel.Name]);
        BattleUiPanel.OpenPreparedBattle(context);
        context.Menu.ActivePnlWin();
    }

    private static void PreviewLose(GameSceneContext context)
    {
        BattleUiPanel.ShowAlone(context, context.Roots[DeploymentPanel.Name]);
        BattleUiPanel.OpenPreparedBattle(context);
        context.Menu.ActivePnlLose();
    }
}
