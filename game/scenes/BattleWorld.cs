using System.Drawing;
using System.Globalization;
using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.Nav;
using QuietLantern.Platform.Resources;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// Builds the battle world in the running scene: ground with obstacles, both deployment grids and the hero slot, the
/// unit parents, the enemy tower, watch-tower spawn points and template, barriers, the flag, the four scenery sets,
/// the path graph, the camera rig, and the battle manager wired to all of it. The profile object gets the battle's
/// templates. The world starts switched off; <see cref="Manager.OnPreStart"/> switches it on.
/// </summary>
public sealed class BattleWorld
{
    /// <summary>Distance between neighbouring cell centres.</summary>
    public const float CellPitch = 0.85f;
    /// <summary>Where the enemy half of the field stands (turned to face the player).</summary>
    public static readonly Vector3 EnemySidePosition = new(0, 0, 10.36f);
    public static readonly Vector3 PlayerGridPosition = Vector3.Zero;
    /// <summary>
    /// The hero slot: beside the grid's front row on the left, where both deployment lenses (the early levels' closer
    /// one and the later one) still see all of it in a 9:16 window; further back the closer lens cuts it at the edge.
    /// </summary>
    public static readonly Vector3 HeroSlotPosition = new(-3.45f, 0, 3 * CellPitch);
    public static readonly Vector3 FlagPosition = new(0, 0, 3.9f);
    public static readonly Vector3[] WatchTowerSpawns = [new(-4.2f, 0, 7.4f), new(4.2f, 0, 7.4f)];
    /// <summary>The walkable field, centred on the space between the armies.</summary>
    public static readonly Vector3 FieldCentre = new(0, 0, 7);
    public static readonly Vector2 FieldSize = new(16, 30);
    public const float NodeSize = 0.5f;
    public const float BarrierZ = 4.94f;

    public Manager Manager { get; private init; } = null!;
    public CameraManager Cameras { get; private init; } = null!;
    public EnvironmentManager Environment { get; private init; } = null!;
    public NavigationWorld Navigation { get; private init; } = null!;
    public UnitTemplates Units { get; private init; } = null!;

    /// <summary>Builds the world for <paramref name="profile"/> (which gets the templates) with the shipped content.</summary>
    public static BattleWorld Build(Engine engine, GameController profile, TextResources resources)
    {
        BattleRecipes.Register();
        var content = BattleWorldContent.Load(resources);
        var combat = CombatContent.Load(resources);
        var units = new UnitTemplates(combat, id => ShippedDesignData.Rules(profile, id));

        var managerObject = new GameObject("Manager");
        var manager = managerObject.AddComponent<Manager>();
        var environment = managerObject.AddComponent<EnvironmentManager>();
        var gameplay = new GameObject("Gameplay");
        var root = gameplay.Transform;

        var ground = new GameObject("Ground", root) { Layer = CombatLayers.Ground };
        ground.Transform.Position = FieldCentre;
        ground.AddComponent<PlaneCollider>().Size = new Vector2(60, 80);

        manager.gameplayObj = gameplay;
        manager.groundController1 = BuildGrid("GroundController1", root, PlayerGridPosition, Quaternion.Identity, isPlayer: true);
        var enemySide = new GameObject("EnemySide", root);
        enemySide.Transform.Position = EnemySidePosition;
        enemySide.Transform.Rotation = MathX.Euler(0, 180, 0);
        manager.groundController2 = BuildGrid("GroundController2", enemySide.Transform, new Vector3(0, 0, Manager.EnemyGridZOpen), Quaternion.Identity, isPlayer: false);

        var heroParent = new GameObject("HeroParent", root);
        var slot = Cell("HeroSlot0", heroParent.Transform, HeroSlotPosition, 0, BattleLayers.HeroPositionTag, collider: true, scale: 1f);
        manager.heroParent = heroParent;
        manager.parentHero1 = [slot];

        manager.troop1 = new GameObject("troop1", root).Transform;
        manager.troop2 = new GameObject("troop2", root).Transform;
        manager.hero1 = new GameObject("hero1", root).Transform;
        manager.hero2 = new GameObject("hero2", root).Transform;

        manager.towerPrefab = BuildTower(enemySide.Transform, units.TowerShooter);
        manager.watchTowerParent = new GameObject("WatchTowers", root).Transform;
        manager.watchTowerPrefab = WatchTowerTemplate(units.TowerShooter);
        manager.posSpawnWatchTowers = [.. WatchTowerSpawns];
        manager.barriers = BuildBarriers(root);
        manager.effectTemplates = [.. combat.Effects.Keys.SelectMany(name => new TypePlayer?[] { null, TypePlayer.Player1, TypePlayer.Player2 }
            .Select(side => units.Effect(name, side))).OfType<Template>()];

        var flag = new GameObject("Flag", root);
        flag.Transform.Position = FlagPosition;
        var flagModel = Standing(flag, BattleRecipes.Flag);
        flagModel.SideColor = Color.FromArgb(255, 47, 111, 214);
        flag.SetActive(false);
        manager.flag = flag;

        BuildObstacles(root);
        environment.maps = BuildMaps(root, content);

        // Scanned once the ground and the obstacles stand; barriers and the tower update it when they change.
        var navigation = PrepareNavigation(engine);
        var cameras = BuildCameraRig(content);

        profile.squadPrefab = SquadTemplate;
        profile.heroPositionPrefab = HeroPositionTemplate;
        profile.troopPrefabs = SoldierTemplates(profile, units);
        profile.heroPrefabs = HeroTemplates(profile, units);
        gameplay.SetActive(false);
        return new BattleWorld { Manager = manager, Cameras = cameras, Environment = environment, Navigation = navigation, Units = units };
    }

    /// <summary>The battlefield's grid graph: the field strip, half-unit cells, walkable where there is ground and no obstacle.</summary>
    public static GridGraphSettings NavigationSettings() => new()
    {
        Center = FieldCentre,
        Width = (int)(FieldSize.X / NodeSize),
        Depth = (int)(FieldSize.Y / NodeSize),
        NodeSize = NodeSize,
        GroundMask = CombatLayers.GroundMask,
        ObstacleMask = CombatLayers.ObstacleMask,
    };

    /// <summary>
    /// The navigation the battle walks on. The loading screen installs it at start-up (its scan raises the ready flag
    /// the loading gate waits for); once the field's ground and obstacles exist, the whole field is scanned again.
    /// Without that start-up installation (tests, tools) it is installed here.
    /// </summary>
    public static NavigationWorld PrepareNavigation(Engine engine)
    {
        var current = NavigationWorld.Current;
        var wanted = NavigationSettings();
        if (current == null || !SameGrid(current.Graph.Settings, wanted)) return NavigationWorld.Install(engine, wanted);
        current.Graph.UpdateGraph(new NavBox(FieldCentre, new Vector3(FieldSize.X + NodeSize, 0, FieldSize.Y + NodeSize)));
        return current;
    }

    private static bool SameGrid(GridGraphSettings a, GridGraphSettings b) =>
        a.Center == b.Center && a.Width == b.Width && a.Depth == b.Depth && a.NodeSize == b.NodeSize
        && a.GroundMask == b.GroundMask && a.ObstacleMask == b.ObstacleMask;

    /// <summary>The soldier templates by type; a type without one is logged and left empty (its squads never spawn).</summary>
    private static Template?[] SoldierTemplates(GameController profile, UnitTemplates units)
    {
        int count = units.Content.Soldiers.Count == 0 ? 0 : units.Content.Soldiers.Keys.Max() + 1;
        var templates = new Template?[count];
        for (int id = 0; id < count; id++)
        {
            templates[id] = units.Soldier(id);
            if (templates[id] == null) Log.Error($"soldier type {id} has no unit template; its squads are not spawned");
        }
        return templates;
    }

    /// <summary>The hero templates by hero ID, in the hero table's order; the skill data of each is checked once here.</summary>
    private static Template[] HeroTemplates(GameController profile, UnitTemplates units)
    {
        int count = units.Content.Heroes.Count == 0 ? 0 : units.Content.Heroes.Keys.Max() + 1;
        var templates = new List<Template>(count);
        for (int id = 0; id < count; id++)
        {
            var t = units.Hero(id);
            if (t == null)
            {
                Log.Error($"hero {id} has no unit template; heroes from it on cannot be placed");
                break;
            }
            templates.Add(t);
            foreach (var problem in HeroSkillData.Problems(profile.skillHeroAsset, id, units.Content.Heroes[id].Kind)) Log.Error("skill data: " + problem);
        }
        return [.. templates];
    }

    private static GroundController BuildGrid(string name, Transform parent, Vector3 localPosition, Quaternion rotation, bool isPlayer)
    {
        var gridObject = new GameObject(name, parent);
        gridObject.Transform.LocalPosition = localPosition;
        gridObject.Transform.LocalRotation = rotation;
        var grid = gridObject.AddComponent<GroundController>();
        for (int r = 0; r < GroundController.Side; r++)
        {
            var row = new GameObject("Row" + r.ToString(CultureInfo.InvariantCulture), gridObject.Transform);
            // Row 0 is the front row, nearest the other army.
            row.Transform.LocalPosition = new Vector3(0, 0, (3 - r) * CellPitch);
            for (int c = 0; c < GroundController.Side; c++)
            {
                var id = r * GroundController.Side + c;
                Cell("Cell" + id.ToString(CultureInfo.InvariantCulture), row.Transform, new Vector3((c - 3) * CellPitch, 0, 0), id,
                    isPlayer ? BattleLayers.SquadPositionTag : "Untagged", collider: isPlayer, scale: CellPitch, local: true, visible: isPlayer);
            }
        }
        grid.GenerateUnit();
        return grid;
    }

    private static GroundUnit Cell(string name, Transform parent, Vector3 position, int id, string tag, bool collider, float scale,
        bool local = false, bool visible = true)
    {
        var go = new GameObject(name, parent) { Tag = tag, Layer = BattleLayers.GroundUnit };
        if (local) go.Transform.LocalPosition = position;
        else go.Transform.Position = position;
        go.Transform.LocalScale = new Vector3(scale, 1, scale);
        if (visible)
        {
            var model = go.AddComponent<ModelRenderer>();
            model.RecipeName = BattleRecipes.Cell;
        }
        var tile = go.AddComponent<GroundTile>();
        tile.color = new Vector4(1, 1, 1, GroundUnit.AlphaEarly);
        if (collider)
        {
            var box = go.AddComponent<BoxCollider>();
            box.Size = new Vector3(0.95f, 0.1f, 0.95f);
        }
        var cell = go.AddComponent<GroundUnit>();
        cell.ID = id;
        cell.sprite = tile;
        return cell;
    }

    private static GameObject BuildTower(Transform enemySide, Template shooter)
    {
        var towerObject = new GameObject("Tower", enemySide);
        towerObject.Transform.LocalPosition = Manager.TowerLocalPosition;
        var tower = towerObject.AddComponent<Tower>();
        tower.defensePrefab = shooter;
        tower.size = 1.2f;
        // The model's rest pose is (−90, 180, 0); its mesh child undoes it so the walls stand upright.
        var model = new GameObject("Model", towerObject.Transform);
        model.Transform.LocalRotation = MathX.Euler(Tower.ModelRestEuler);
        var mesh = new GameObject("Mesh", model.Transform);
        mesh.Transform.LocalRotation = Quaternion.Inverse(MathX.Euler(Tower.ModelRestEuler)) * MathX.Euler(0, 180, 0);
        mesh.Transform.LocalPosition = Vector3.Zero;
        Standing(mesh, BattleRecipes.Tower);
        tower.model = model.Transform;
        var explosion = new GameObject("Explosion", towerObject.Transform);
        explosion.AddComponent<ModelRenderer>().RecipeName = BattleRecipes.Explosion;
        explosion.AddComponent<EffectBurst>().life = 1.4f;
        explosion.SetActive(false);
        tower.explosionTower = explosion;
        StructureCollapse.Add(towerObject, new Vector2(4.2f, 0.9f), 4.5f, Tower.FallDelay + Tower.FallSeconds + 0.3f, 2).tower = tower;
        // No obstacle collider: units march on the tower itself and strike it from their reach.
        towerObject.SetActive(false);
        return towerObject;
    }

    private static Template WatchTowerTemplate(Template shooter) => new("WatchTower", root =>
    {
        var tower = root.AddComponent<WatchTower>();
        tower.defensePrefab = shooter;
        tower.posSpawnEnemy = new Vector3(0, 2.1f, 0);
        tower.size = 0.6f;
        Standing(root, BattleRecipes.WatchTower);
        StructureCollapse.Add(root, new Vector2(0.55f, 0.55f), 2.6f, WatchTower.SinkDelay + WatchTower.SinkSeconds + 0.3f, 1).watchTower = tower;
    });

    /// <summary>The squad template: the squad (tagged "Squad"), its pick-up collider on a child and the members' parent.</summary>
    public static readonly Template SquadTemplate = new("Squad", root =>
    {
        root.Tag = BattleLayers.SquadTag;
        var squad = root.AddComponent<SquadController>();
        squad.col = PickUpCollider(root.Transform);
        squad.soliderParent = new GameObject("Soliders", root.Transform).Transform;
    });

    /// <summary>The hero holder template: the holder, its pick-up collider on a child and the hero's parent.</summary>
    public static readonly Template HeroPositionTemplate = new("HeroPosition", root =>
    {
        var holder = root.AddComponent<HeroPosition>();
        PickUpCollider(root.Transform);
        holder.heroParent = new GameObject("Hero", root.Transform).Transform;
    });

    // Deployment picks a unit up by this child, and takes the hit collider's parent as the unit.
    private static BoxCollider PickUpCollider(Transform unit)
    {
        var pick = new GameObject("PickUp", unit) { Layer = BattleLayers.Squad };
        var box = pick.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.9f, 0.6f, 0.9f);
        box.Center = new Vector3(0, 0.3f, 0);
        return box;
    }

    private static GameObject[] BuildBarriers(Transform root)
    {
        // Each barrier is a palisade across the field with its own gaps.
        float[][] gaps = [[0f], [-4f, 4f], [-6f, -2f, 2f, 6f]];
        var barriers = new GameObject[gaps.Length];
        for (int b = 0; b < gaps.Length; b++)
        {
            var barrier = new GameObject("Barrier" + (b + 1).ToString(CultureInfo.InvariantCulture), root);
            for (float x = -7f; x <= 7f; x += 1f)
            {
                bool inGap = false;
                foreach (var g in gaps[b]) if (MathF.Abs(x - g) < 1.1f) inGap = true;
                if (inGap) continue;
                var segment = new GameObject("Segment", barrier.Transform) { Layer = CombatLayers.Obstacles };
                segment.Transform.Position = new Vector3(x, 0, BarrierZ);
                Standing(segment, BattleRecipes.Barrier);
                var box = segment.AddComponent<BoxCollider>();
                box.Size = new Vector3(1f, 1f, 0.4f);
                box.Center = new Vector3(0, 0.5f, 0);
            }
            barrier.SetActive(false);
            barriers[b] = barrier;
        }
        return barriers;
    }

    private static void BuildObstacles(Transform root)
    {
        // Boulders along both edges of the field.
        var obstacles = new GameObject("Obstacles", root);
        float[] zs = [6.5f, 10f, 13.5f, 17f];
        foreach (var z in zs)
            foreach (var side in new[] { -1f, 1f })
            {
                var rock = new GameObject("Boulder", obstacles.Transform) { Layer = CombatLayers.Obstacles };
                rock.Transform.Position = new Vector3(side * 5.4f, 0, z);
                rock.Transform.LocalScale = new Vector3(1.4f);
                Standing(rock, BattleRecipes.Rock);
                rock.AddComponent<BoxCollider>().Size = new Vector3(1f, 0.8f, 0.8f);
            }
    }

    /// <summary>A model that stands on the ground, with its shadow.</summary>
    public static ModelRenderer Standing(GameObject holder, string recipe)
    {
        var model = holder.AddComponent<ModelRenderer>();
        model.RecipeName = recipe;
        model.ShadowScale = 1f;
        return model;
    }

    /// <summary>Half extents of the level ground round <see cref="FieldCentre"/>; the land rises beyond them.</summary>
    public static readonly Vector2 FlatField = new(6.5f, 15f);

    private static GameObject[] BuildMaps(Transform root, BattleWorldContent content)
    {
        var maps = new GameObject[4];
        for (int i = 0; i < maps.Length; i++)
        {
            maps[i] = BattleScenery.Build(root, content.Maps[i], FieldCentre, FlatField, new Vector2(10, 14), i);
            maps[i].SetActive(false);
        }
        return maps;
    }

    private static CameraManager BuildCameraRig(BattleWorldContent content)
    {
        var cameraObject = Camera.Main?.GameObject;
        if (cameraObject == null)
        {
            cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
            cameraObject.AddComponent<Camera>().FieldOfView = 40f;
        }
        var brain = cameraObject.GetComponent<CameraBrain>() ?? cameraObject.AddComponent<CameraBrain>();
        var rig = new GameObject("CameraManager");
        var manager = rig.AddComponent<CameraManager>();
        manager.camBrain = brain;
        manager.cam1 = new GameObject("CM vcam1", rig.Transform).AddComponent<VirtualCamera>();
        manager.cam2 = new GameObject("CM vcam2", rig.Transform).AddComponent<VirtualCamera>();
        var start = content.Cameras[0];
        manager.cam1.Transform.SetPositionAndRotation(start.positions[CameraManager.ViewDeployment], MathX.Euler(start.angleViewBattle[CameraManager.ViewDeployment]));
        manager.cam2.GameObject.SetActive(false);
        manager.cameraDatas = [.. content.Cameras.Take(2)];
        manager.restrictX = content.RestrictX;
        manager.restrictZ = content.RestrictZ;
        manager.ratioView = content.RatioView;
        manager.layerGround = CombatLayers.GroundMask;
        return manager;
    }
}
