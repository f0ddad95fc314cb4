using System.Drawing;
using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.Nav;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// Places the menus' decorative skirmish in the game scene: its manager, the two sides' parents, the unit, arrow and
/// coin templates, a ground strip of the battlefield's ground layer (on only while it runs) and its camera, which
/// alone draws the skirmish's layer, after the main camera and under the UI. The stage stands on the battlefield's
/// graph (the battle world is off in the menus); the camera sees it over the home screen's square at 9:16, and the
/// point the collected coins fly to (<see cref="UIBattleManager.CounterPoint"/>) on the top bar's gold counter.
/// </summary>
public static class SkirmishStage
{
    /// <summary>The skirmish's own layer: only its camera draws it.</summary>
    public const int Layer = 15;
    public const int Mask = 1 << Layer;

    /// <summary>The sides' parents: the fight's middle (<see cref="FightMiddle"/> in their space) is at (0.08, 0, -5.03).</summary>
    public static readonly Vector3 StageOrigin = new(0.333f, 0, -6.829f);

    /// <summary>
    /// The middle of the fight's ground in its sides' space: the middle of the band the melee soldiers choose their
    /// targets in (x from -1.5 to 1), between the lines.
    /// </summary>
    public static readonly Vector3 FightMiddle = new(-0.25f, 0, 1.8f);

    /// <summary>
    /// The camera: 40° lens, pitched 60° down, looking along +Z from behind the blue side, so that at 9:16 the fight's
    /// middle lies on the home square of the overview (its middle at 72.8 % of the height, 44 % of the width across)
    /// with 2.6 units across filling 42 % of the width, and the coins' end point on the gold counter (64 % across,
    /// 4.9 % down).
    /// </summary>
    public static readonly Vector3 CameraPosition = new(0.083f, 14.348f, -10.415f);
    public const float CameraPitch = 60f, CameraFieldOfView = 40f;
    /// <summary>After the main camera (0), under the UI.</summary>
    public const float CameraDepth = 1f;

    /// <summary>Where each unit stands in its side's space: archers at the back, the three melee soldiers of each side.</summary>
    public static readonly Vector3 Ranger1 = new(-0.9f, 0, 0.7f), Ranger2 = new(0.4f, 0, 0.7f);
    public static readonly Vector3[] MeleeBlues = [new(-1f, 0, 1f), new(-0.25f, 0, 0.8f), new(0.5f, 0, 1f)];
    public static readonly Vector3[] MeleeReds = [new(-1f, 0, 3.2f), new(-0.25f, 0, 3.4f), new(0.5f, 0, 3.2f)];

    /// <summary>
    /// The skirmish's ground in its sides' space: the only walkable ground of the stage once a start rescans the
    /// graph round it (<see cref="StageGraphSize"/>), so the fight keeps to the square.
    /// </summary>
    public static readonly Vector3 GroundCentre = FightMiddle;
    public static readonly Vector2 GroundSize = new(2.5f, 3.4f);
    public static readonly Vector3 StageGraphSize = new(7, 0, 8);

    public const string CoinRecipe = "SkirmishCoin";
    public static readonly Color CoinGold = Color.FromArgb(255, 245, 196, 66);

    /// <summary>Builds the skirmish; it starts itself before its first frame.</summary>
    public static UIBattleManager Build(UnitTemplates units, Camera? mainCamera)
    {
        // Only the skirmish's camera draws its layer.
        if (mainCamera != null) mainCamera.CullingMask &= ~Mask;
        RegisterCoin();
        var root = new GameObject("UIBattleManager");
        var manager = root.AddComponent<UIBattleManager>();

        var stage = new GameObject("SkirmishStage", root.Transform) { Layer = Layer };
        stage.Transform.Position = StageOrigin;
        manager.blueSoliderparent = new GameObject("BlueSoldiers", stage.Transform) { Layer = Layer }.Transform;
        manager.redSoliderparent = new GameObject("RedSoldiers", stage.Transform) { Layer = Layer }.Transform;
        manager.posRanger1 = Ranger1;
        manager.posRanger2 = Ranger2;
        manager.posMeleeBlues = MeleeBlues;
        manager.posMeleeReds = MeleeReds;

        var coin = new Template("SkirmishCoin", BuildCoin);
        manager.meleePrefab = units.SkirmishMelee(Layer, coin);
        manager.rangePrefab = units.SkirmishArcher(Layer);

        var camera = new GameObject("camBattleUI", root.Transform) { Layer = Layer };
        camera.Transform.Position = CameraPosition;
        camera.Transform.Rotation = MathX.Euler(CameraPitch, 0, 0);
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = CameraFieldOfView;
        lens.Depth = CameraDepth;
        lens.CullingMask = Mask;
        // The ground strip goes on and off with the camera.
        var ground = new GameObject("Ground", camera.Transform) { Layer = CombatLayers.Ground };
        var groundCentre = StageOrigin + GroundCentre;
        ground.Transform.Position = groundCentre;
        ground.Transform.Rotation = Quaternion.Identity;
        ground.AddComponent<PlaneCollider>().Size = GroundSize;
        camera.SetActive(false);
        manager.camBattleUI = camera;
        UIBattleManager.StageBox = new NavBox(groundCentre, StageGraphSize);
        return manager;
    }

    private static void BuildCoin(GameObject root)
    {
        root.Layer = Layer;
        root.AddComponent<ModelRenderer>().RecipeName = CoinRecipe;
        var body = root.AddComponent<Rigidbody>();
        body.RestOffset = 0.03f;
        body.Bounciness = 0.45f;
        root.AddComponent<CoinEffect>();
    }

    // A small gold coin: a flat disc with a darker rim.
    private static void RegisterCoin()
    {
        ModelRecipes.Register(new ModelRecipe(CoinRecipe)
            .Part(ModelShape.Cylinder, ModelBone.Root, Vector3.Zero, new Vector3(0.22f, 0.04f, 0.22f), CoinGold)
            .Part(ModelShape.Cylinder, ModelBone.Root, Vector3.Zero, new Vector3(0.16f, 0.05f, 0.16f), Color.FromArgb(255, 255, 226, 120)));
    }
}
