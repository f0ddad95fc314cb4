using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.Resources;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// Builds the game scene (build index 2): the audio service, the battle world with its deployment input, the UI root
/// with the scene controller, the battle's command object, the menu world, the pool parent and the drag root, then
/// every panel of <see cref="GamePanels"/> in order, each from its own builder.
/// </summary>
public static class GameScene
{
    public const int BuildIndex = 2;
    /// <summary>Panel depth of the drag root: dragged cards draw over every panel.</summary>
    public const int DragDepth = 100;

    public static void Build(Scene scene) => BuildScene(GameController.instance, BridgeController.instance?.resources ?? TextResources.Default);

    /// <summary>The whole scene for <paramref name="profile"/> (the battle world only with one); returns what the panels were given.</summary>
    public static GameSceneContext BuildScene(GameController? profile, TextResources resources)
    {
        var audio = new GameObject("SoundAndAudioManager").AddComponent<SoundAndAudioManager>();
        audio.AssignClips(GameAudio.Clips);
        // The battle world, switched off until a campaign battle is set up.
        BattleWorld? world = null;
        if (profile != null)
        {
            world = BattleWorld.Build(Engine.Current, profile, resources);
            DeploymentBuilder.Build();
            SkirmishStage.Build(world.Units, world.Cameras.camBrain?.GetComponent<Camera>());
        }
        var ui = UiRoot.Create().Transform;
        var menu = BuildController(ui);
        new GameObject("UIManager").AddComponent<UIManager>();
        // The 3D scenes behind the menus, beside the battle world and on its camera.
        var menuWorld = profile != null ? MenuWorldWiring.Wire(menu, profile, resources, world) : null;

        var context = new GameSceneContext { Menu = menu, UiRoot = ui, Profile = profile, World = world, MenuWorld = menuWorld };
        foreach (var panel in GamePanels.All) context.Roots[panel.Name] = panel.Build(context);

        var dragRoot = new GameObject("DragDropRoot", ui) { Layer = UiCanvas.Layer };
        dragRoot.AddComponent<UiPanel>().Depth = DragDepth;
        dragRoot.AddComponent<UiDragDropRoot>();
        return context;
    }

    // The controller with what the scene supplies it: the pool parent, the ten clips and the quality colours.
    private static MainMenuCTL BuildController(Transform ui)
    {
        var menu = new GameObject("MainMenuCTL").AddComponent<MainMenuCTL>();
        var pool = new GameObject("ObjectPool", ui) { Layer = UiCanvas.Layer };
        pool.AddComponent<UiPanel>().Depth = 40;
        menu._objectPool = pool.Transform;
        menu._SoundCtl.AssignClips(GameAudio.Clips);
        foreach (var (name, colour) in GameTheme.QualityColours) menu._ColorFollowColorCard.colorDatas.Add(new ColorData(name, colour));
        return menu;
    }
}
