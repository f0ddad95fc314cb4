using System.Drawing;
using System.Numerics;
using QuietLantern.Platform;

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

    /// <summary>The sides' parents: the fight's middle, about (-0.25, 0, 1.9) in their space, is at (0.1, 0, -5.4).</summary>
    public static readonly Vector3 StageOrigin = new(0.35f, 0, -7.32f);

    /// <summary>
    /// The camera: 40° lens, pitched 60° down, looking along +Z from behind the blue side, so that at 540 × 960 the
    /// fight's middle is at 73 % of the height (the home square) and 2.6 units across fill 42 % of the width.
    /// </summary>
    public static readonly Vector3 CameraPosition = new(0.099f, 14.386f, -10.737f);
    public const float CameraPitch = 60f, CameraFieldOfView = 40f;
    /// <summary>After the main camera (0), under the UI.</summary>
    public const float CameraDepth = 1f;

    /// <summary>Where each unit stands in its side's space: archers at the back, the three melee soldiers of each side.</summary>
    public static readonly Vector3 Ranger1 = new(-1.4f, 0, 0.2f), Ranger2 = new(0.9f, 0, 0.2f);
    public static readonly Vector3[] MeleeBlues = [new(-1f, 0, 1f), new(-0.25f, 0, 0.8f), new(0.5f, 0, 1f)];
    public static readonly Vector3[] MeleeReds = [new(-1f, 0, 3.2f), new(-0.25f, 0, 3.4f), new(0.5f, 0, 3.2f)];

    /// <summary>The ground strip: under the stage and over the battle's middle strip that each start rescans.</summary>
    public static readonly Vector3 GroundCentre = new(0, 0, -0.98f);
    public static readonly Vector2 GroundSize = new(15, 14.04f);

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
        ground.Transform.Position = GroundCentre;
        ground.Transform.Rotation = Quaternion.Identity;
        ground.AddComponent<PlaneCollider>().Size = GroundSize;
        camera.SetActive(false);
        manager.camBattleUI = camera;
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
