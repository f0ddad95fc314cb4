using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Scenes;

/// <summary>The pause panel: a modal box with three entries (continue, replay, home) that pop in one after another in real time, while time stands still.</summary>
public static class PausePanel
{
    public const string Name = "Pause";
    public static readonly GamePanel Panel = new(Name, Build, Preview);
    public static readonly Vector2 BoxSize = new(760, 820);
    public static readonly Vector2 EntrySize = new(480, 130);

    private static GameObject Build(GameSceneContext context)
    {
        var menu = context.Menu;
        var hud = menu._UiGamePlay;
        var root = PanelParts.Root(BattleUiPanel.Parent(context), "PnlPause", BattleUiPanel.PauseDepth);
        var t = root.Transform;
        PanelParts.Veil(t, 0.65f);
        var box = PanelParts.PopupBox(t, "Box", Vector2.Zero, BoxSize, 1);
        PanelParts.Ribbon(box.Transform, BoxSize, new Vector2(520, 130), HudTexts.PauseTitle, GameTheme.FontSizes.Title);

        var grid = PanelParts.Grid(box.Transform, "GridButtonPause", new Vector2(0, -30), new Vector2(EntrySize.X, EntrySize.Y + 40), 1);
        grid.Centered = true;
        var entries = new (string Caption, GameTheme.ButtonStyle Style, Action Click)[]
        {
            (HudTexts.Continue, GameTheme.ButtonMain, menu.ActivePnlPauseGamePlay),
            (HudTexts.Replay, GameTheme.ButtonSecondary, menu.RePlayInGame),
            (HudTexts.Home, GameTheme.ButtonSecondary, menu.BackToMainMenu),
        };
        // Each entry pops in on a holder of its own, so the button's press effect keeps its full size.
        foreach (var (caption, style, click) in entries)
        {
            var entry = UiFactory.Container(grid.Transform, "Entry" + caption, Vector2.Zero, EntrySize, 3);
            PanelParts.PressButton(entry.Transform, "Btn" + caption, style, caption, Vector2.Zero, click, 4, EntrySize);
            hud.AllTweenPause.Add(PanelParts.Pop(entry.GameObject, 0.3f));
        }
        // The home entry's hit box, centred on it.
        hud.AllTweenPause[2].Transform.GetChild(0).GameObject.AddComponent<BoxCollider>().Size = new Vector3(EntrySize, 1);
        hud._BtnReplay = hud.AllTweenPause[1].GameObject;
        hud._GridButtonPause = grid;
        hud._PnlPause = root;
        return root;
    }

    // Paused in the fight of the prepared profile's battle.
    private static void Preview(GameSceneContext context)
    {
        BattleUiPanel.ShowAlone(context, context.Roots[DeploymentPanel.Name]);
        BattleUiPanel.OpenPreparedBattle(context);
        context.Menu.Fight();
        context.Menu.ActivePnlPauseGamePlay();
    }
}
