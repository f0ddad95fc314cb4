using System.Text.Json.Nodes;
using QuietLantern.Platform;
using QuietLantern.Platform.Json;
using QuietLantern.Platform.Resources;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// The 3D scenes behind the menus, built in the running scene: the camera rig with the menu's two virtual cameras,
/// the home scene (shown), the castle and the second map (hidden) and the campaign map (hidden). They stand far from
/// the battle world along +X, so the map can stay shown under a battle. Missing content is logged and the rest built.
/// </summary>
public sealed class MenuWorld
{
    public MenuCameras Cameras { get; private init; } = null!;
    public MenuCameraRig Rig { get; private init; } = null!;
    public HomeSceneObjects Home { get; private init; } = null!;
    public CastleSceneObjects Castle { get; private init; } = null!;
    public GameObject PhuBan { get; private init; } = null!;
    public CampaignMapObjects Campaign { get; private init; } = null!;

    /// <summary>
    /// Registers the menu models and builds every menu scene; <paramref name="data"/> gives the buildings' model sets
    /// and the map's dots, <paramref name="brain"/> the camera brain the rig's cameras drive (none: set it later).
    /// </summary>
    public static MenuWorld Build(GameController? data, TextResources resources, CameraBrain? brain)
    {
        RegisterModels(resources);
        var camerasFile = ContentFile.Read(resources, MenuCameras.Path, "menu");
        var cameras = MenuCameras.Read(camerasFile);
        var rig = MenuCameraRig.Build(cameras, cameras.TrainerCinemaDetail[0], brain);
        if (JsonRead.Member(camerasFile, "lighting") is JsonNode between)
            // The light between two scenes (a tab switch hides all three for a moment).
            MenuSceneFile.AddLighting(rig.GameObject, between);
        var home = HomeScene.Build(resources, data);
        var castle = CastleScene.Build(resources);
        castle.Root.SetActive(false);
        var phuBan = PhuBanScene.Build(resources);
        phuBan.SetActive(false);
        var campaign = CampaignMapScene.Build(resources, data?.ListDataCampaingnMaps ?? [], BattleWorldContent.Load(resources));
        campaign.Root.SetActive(false);
        return new MenuWorld { Cameras = cameras, Rig = rig, Home = home, Castle = castle, PhuBan = phuBan, Campaign = campaign };
    }

    /// <summary>The menu's own models, and the battle's props and soldiers that the map and its marker reuse.</summary>
    public static void RegisterModels(TextResources resources)
    {
        BattleRecipes.Register();
        if (!ModelRecipes.Contains("Swordsman")) CombatModels.Register(CombatContent.Load(resources));
        MenuModels.Register(resources);
        BuildingModels.Register(resources);
    }
}
