using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.Nav;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Scenes;

/// <summary>Builds the loading scene (build index 1): the profile object, and the loading bar with its label.</summary>
public static class LoadingScene
{
    public const int BuildIndex = 1;

    public static void Build(Scene scene)
    {
        var profile = new GameObject("GameController");
        profile.AddComponent<GameController>();
        // On the persistent profile object, so F3 shows frame times in every scene.
        profile.AddComponent<ShowFps>();

        var root = UiRoot.Create();
        var backdrop = Child(root.Transform, "Backdrop").AddComponent<UiSprite>();
        backdrop.Atlas = "ui"; backdrop.SpriteName = "White";
        backdrop.Color = new UiColor(0.08f, 0.1f, 0.16f, 1f);
        Place(backdrop, 0, 0, 1080, 1920);

        var title = Child(root.Transform, "Title").AddComponent<UiLabel>();
        title.Text = "Quiet Lantern";
        title.FontSize = 96;
        Place(title, 0, 300, 1000, 160);
        title.Color = new UiColor(0.98f, 0.86f, 0.5f, 1f);
        title.Depth = 2;

        var frame = Child(root.Transform, "BarFrame").AddComponent<UiSprite>();
        frame.Atlas = "ui"; frame.SpriteName = "BarBg";
        Place(frame, 0, -500, 820, 64);
        frame.Depth = 1;

        var fill = Child(root.Transform, "BarFill").AddComponent<UiSprite>();
        fill.Atlas = "ui"; fill.SpriteName = "BarFill";
        fill.Type = SpriteType.Filled;
        fill.FillDirection = FillDirection.Horizontal;
        fill.FillAmount = 0;
        Place(fill, 0, -500, 800, 44);
        fill.Depth = 2;

        var label = Child(root.Transform, "TxtLoading").AddComponent<UiLabel>();
        label.Text = Loading.LabelPrefix + "0";
        label.FontSize = 48;
        Place(label, 0, -590, 800, 80);
        label.Depth = 3;

        var loading = new GameObject("Loading").AddComponent<Loading>();
        loading.loadingImg = fill;
        loading._TxtLoading = label;
        // The pathfinding graph starts here; its start-up scan raises the flag the loading gate waits for.
        NavigationWorld.Install(Engine.Current, BattleWorld.NavigationSettings());
        loading.PathfindingReady = static () => NavigationWorld.Current?.Paths.IsReady == true;
    }

    private static GameObject Child(Transform parent, string name) => new(name, parent);

    /// <summary>Centres a widget at a point of the canvas (UI pixels from the centre, y up) with a size.</summary>
    internal static void Place(Widget w, float x, float y, float width, float height)
    {
        w.Width = width;
        w.Height = height;
        w.Transform.LocalPosition = new Vector3(x, y, 0);
    }
}
