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

        var ui = UiRoot.Create().Transform;
        UiFactory.Sprite(ui, "Backdrop", "ui", "White", Vector2.Zero, new Vector2(1080, 1920), 0, UiColor.FromHex("141a29"));
        UiFactory.Label(ui, "Title", "Quiet Lantern", new Vector2(0, 300), new Vector2(1000, 160), 96, 2, UiColor.FromHex("fadb80"));
        UiFactory.Sprite(ui, "BarBack", "ui", "BarBg", new Vector2(0, -500), new Vector2(820, 56), 1);
        var fill = UiFactory.Sprite(ui, "BarFill", "ui", "BarFill", new Vector2(0, -500), new Vector2(804, 42), 2, UiColor.FromHex("f5c95a"));
        fill.Type = SpriteType.Filled;
        fill.FillDirection = FillDirection.Horizontal;
        fill.FillAmount = 0;
        UiFactory.Sprite(ui, "BarFrame", "ui", "BarFrame", new Vector2(0, -500), new Vector2(820, 56), 3);
        var label = UiFactory.Label(ui, "TxtLoading", Loading.LabelPrefix + "0", new Vector2(0, -590), new Vector2(800, 80), 48, 4);

        var loading = new GameObject("Loading").AddComponent<Loading>();
        loading.loadingImg = fill;
        loading._TxtLoading = label;
        BuildWaitingNotice(loading);
        // The pathfinding graph starts here; its start-up scan raises the flag the loading gate waits for.
        NavigationWorld.Install(Engine.Current, BattleWorld.NavigationSettings());
        loading.PathfindingReady = static () => NavigationWorld.Current?.Paths.IsReady == true;
    }

    /// <summary>
    /// The notice of a stalled load: a panel at the foot of the screen, above the services' popups (so it stays in
    /// sight while they say they are connecting) but not catching the pointer, so their buttons still work.
    /// </summary>
    private static void BuildWaitingNotice(Loading loading)
    {
        var root = UiRoot.Create("LoadingNoticeUI");
        root.Depth = FirstScene.PopupDepth + 1;
        var notice = UiFactory.Container(root.Transform, "LoadingWaitingNotice", new Vector2(0, -770), new Vector2(940, 300)).GameObject;
        UiFactory.Sprite(notice.Transform, "Panel", "ui", "Panel", Vector2.Zero, new Vector2(940, 300), 0);
        loading.waitingText = UiFactory.Label(notice.Transform, "Message", "", Vector2.Zero, new Vector2(860, 250), 38, 1);
        loading.waitingNotice = notice;
        notice.SetActive(false);
    }

}
