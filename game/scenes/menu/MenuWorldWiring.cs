using QuietLantern.Platform;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// Puts the menu world into the game scene: builds it on the main camera's brain, hands its objects to the home base,
/// the top bar and the campaign map, and sets the camera rule between the menus and the battle.
/// </summary>
public static class MenuWorldWiring
{
    public const string AllModelMenuName = "_AllModelMenu";

    /// <summary>Builds the menu world beside <paramref name="battle"/> and fills the panels' 3D fields.</summary>
    public static MenuWorld Wire(MainMenuCTL menu, GameController? profile, Platform.Resources.TextResources resources, BattleWorld? battle)
    {
        var brain = battle?.Cameras.camBrain ?? MainCameraBrain();
        var world = MenuWorld.Build(profile, resources, brain);
        var all = new GameObject(AllModelMenuName);
        foreach (var root in new[] { world.Rig.GameObject, world.Home.Root, world.Castle.Root, world.PhuBan, world.Campaign.Root })
            root.Transform.SetParent(all.Transform, true);

        var home = menu._UiHome;
        home.cam1 = world.Rig.cam1;
        home.cam2 = world.Rig.cam2;
        home.camBrain = brain;
        home.TrainerCinemaDetail = world.Cameras.TrainerCinemaDetail;
        home._allObjectTrainer.Clear();
        foreach (var trainer in world.Home.Trainers) home._allObjectTrainer.Add(trainer.Object);
        world.Home.Root.AddComponent<HomeBuildingTap>().home = home;

        var main = menu._UiMainMenu;
        main.CamCastle = world.Cameras.CamCastle;
        main.CamPhuBan = world.Cameras.CamPhuBan;
        main._AllModelMenu = all;
        main._UiHouseHome = world.Home.Root;
        main._UiHouseCastle = world.Castle.Root;
        main._UiHousePhuBan = world.PhuBan;
        main._ListMeshCastle.AddRange(world.Castle.Parts);
        main._MaterialCastLock.AddRange(world.Castle.MaterialsLock);
        main._MaterialCastUnLock.AddRange(world.Castle.MaterialsUnLock);

        var map = menu._uiCampaign;
        map._PnlModelCampaign = world.Campaign.Root;
        map._ParentBornDotMap = world.Campaign.ParentBornDotMap;
        map._DotMapPrefabs = world.Campaign.DotMapPrefabs;
        map._CamCampaing = world.Cameras.CamCampaing;
        map._AnimTwoSoldierBattle = world.Campaign.AnimTwoSoldierBattle;

        if (battle?.Manager.gameplayObj is { } gameplay)
        {
            var rule = gameplay.AddComponent<BattleCameraPriority>();
            rule.manager = battle.Cameras;
            rule.Set(gameplay.ActiveInHierarchy ? BattleCameraPriority.Shown : BattleCameraPriority.Hidden);
        }
        brain?.SnapToLive();
        return world;
    }

    // Without a battle world the scene still needs a main camera for the menus.
    private static CameraBrain MainCameraBrain()
    {
        var cameraObject = Camera.Main?.GameObject ?? new GameObject("Main Camera") { Tag = "MainCamera" };
        if (cameraObject.GetComponent<Camera>() == null) cameraObject.AddComponent<Camera>().FieldOfView = 40f;
        return cameraObject.GetComponent<CameraBrain>() ?? cameraObject.AddComponent<CameraBrain>();
    }
}
