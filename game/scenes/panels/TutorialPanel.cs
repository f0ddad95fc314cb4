using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// The opening tutorial's widgets, built last: the pointing hand over everything (it bobs and lets taps through to
/// what it points at), the upgrade hint with its close button and the in-battle set-the-flag hint; and the hand's
/// nine targets, found by name among the panels already built.
/// </summary>
public static class TutorialPanel
{
    public const string Name = "Tutorial";
    public static readonly GamePanel Panel = new(Name, Build, Preview);

    /// <summary>Over every panel and pop-up.</summary>
    public const int PointerDepth = 95, UpgradeHintDepth = 80, FlagHintDepth = 48;
    public static readonly Vector2 HandSize = new(170, 170);
    /// <summary>Where the hand's fingertip is, from the hand sprite's centre.</summary>
    public static readonly Vector2 Fingertip = new(82, -57);
    /// <summary>
    /// The pointer's parent, placed so step 11's fixed point (53, 109) lands on the Archery Range's plate in the
    /// overview of a 9:16 screen.
    /// </summary>
    public static readonly Vector2 PointerOrigin = new(-413, -154);
    private const string HomeScreen = "HomeScreen";

    /// <summary>The targets 0 to 8: (panel, widget name); the campaign button is on the home screen.</summary>
    public static readonly (string Panel, string Widget)[] Targets =
    [
        (HomeScreen, "BtnCampaign"),
        (CampaignPanel.Name, "BtnStart"),
        (DeploymentPanel.Name, "BtnFight"),
        (ResultPanels.WinName, "BtnNext"),
        (DeploymentPanel.Name, "BtnRoll"),
        (RollPanel.Name, "BtnRoll"),
        (RevealPanel.Name, "BtnClose"),
        (ResultPanels.WinName, "BtnHome"),
        (TrainersPanel.Name, "BtnUpgradeTrainer"),
    ];

    private static GameObject Build(GameSceneContext context)
    {
        var menu = context.Menu;
        var tutorial = menu._UiTutorial;
        var pointer = PanelParts.Root(context.UiRoot, "PnlTutorial", PointerDepth, PointerOrigin);
        var move = new GameObject("ObjMove", pointer.Transform) { Layer = UiCanvas.Layer };
        move.AddComponent<Widget>();
        var hand = UiFactory.Sprite(move.Transform, "Hand", GameTheme.HomeAtlas, "PointingHand", -Fingertip, HandSize, 1);
        var bob = hand.GameObject.AddComponent<UiTweenPosition>();
        bob.Duration = 0.5f;
        bob.Style = TweenStyle.PingPong;
        bob.Ease = Ease.InOutQuad;
        bob.IgnoreTimeScale = true;
        var side = move.AddComponent<TutorialHand>();
        side.hand = hand;
        side.bob = bob;
        side.fingertip = Fingertip;
        side.fixedScreen = PanelParts.HomeScreen(context);
        side.fixedDepth = TrainersPanel.PlateDepth;
        tutorial._PnlTutorial = pointer;
        tutorial._ObjMove = move;

        BuildUpgradeHint(context);
        BuildFlagHint(context);
        foreach (var (panel, widget) in Targets)
        {
            var root = panel == HomeScreen ? PanelParts.HomeScreen(context) : context.Roots.TryGetValue(panel, out var built) ? built.Transform : null;
            var target = root?.FindDeep(widget);
            if (target == null) Log.Error($"tutorial target {widget} of panel {panel} is not in the scene");
            tutorial._ListTranFormToForcusMouse.Add(target);
        }
        return pointer;
    }

    private static void BuildUpgradeHint(GameSceneContext context)
    {
        var menu = context.Menu;
        var root = PanelParts.Root(context.UiRoot, "PnlTutorialUpgradeSoldier", UpgradeHintDepth);
        var t = root.Transform;
        PanelParts.Veil(t, 0.5f);
        var box = UiFactory.Sprite(t, "Box", GameTheme.HomeAtlas, "Hint", new Vector2(0, 40), new Vector2(880, 620), 1);
        box.Interactive = true;
        var b = box.Transform;
        UiFactory.Sprite(b, "Icon", GameTheme.IconAtlas, "upgrade", new Vector2(0, 210), new Vector2(130, 130), 2, GameTheme.Good);
        PanelParts.Text(b, "TxtTitle", TutorialTexts.UpgradeTitle, new Vector2(0, 100), new Vector2(760, 80), GameTheme.FontSizes.Title, 2, GameTheme.Ink);
        var body = UiFactory.Label(b, "TxtBody", TutorialTexts.UpgradeBody, new Vector2(0, -40), new Vector2(760, 180), GameTheme.FontSizes.Body, 2, GameTheme.Ink);
        body.Overflow = LabelOverflow.Shrink;
        PanelParts.PressButton(b, "BtnClose", GameTheme.ButtonMain, TutorialTexts.UpgradeOk, new Vector2(0, -220), menu.UnActivePnlTutorialUpgradeSoldier, 3);
        menu._UiTutorial._PnlTutorialUpgradeSoldier = root;
    }

    // Shown in the fight: it takes no taps, the first tap on the field sets the flag and hides it.
    private static void BuildFlagHint(GameSceneContext context)
    {
        var root = PanelParts.Root(context.UiRoot, "PnlTutorialSetflagInGame", FlagHintDepth, new Vector2(0, 420));
        var t = root.Transform;
        UiFactory.Sprite(t, "Box", GameTheme.HomeAtlas, "Hint", Vector2.Zero, new Vector2(900, 200), 1);
        UiFactory.Sprite(t, "Icon", GameTheme.IconAtlas, "flag-objective", new Vector2(-360, 0), new Vector2(120, 120), 2, GameTheme.Bad);
        var text = UiFactory.Label(t, "TxtHint", TutorialTexts.SetFlag, new Vector2(70, 0), new Vector2(700, 160), GameTheme.FontSizes.Body, 2, GameTheme.Ink);
        text.Overflow = LabelOverflow.Shrink;
        PanelParts.Breathe(root, 0.03f, 1.0f);
        context.Menu._UiTutorial._PnlTutorialSetflagInGame = root;
    }

    // The hand over the campaign button, as a new player first sees it.
    private static void Preview(GameSceneContext context)
    {
        context.Roots[TabsPanel.Name].SetActive(true);
        context.Roots[TopStripPanel.Name].SetActive(true);
        context.Roots[Name].SetActive(true);
    }
}
