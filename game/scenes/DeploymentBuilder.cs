using System.Drawing;
using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game.Scenes;

/// <summary>Deployment on the battle world: the input handler with the field's layers, and its merge-hint and merge effects.</summary>
public static class DeploymentBuilder
{
    public const string HintRecipe = "DeployHint", MergeRecipe = "DeployMerge";
    /// <summary>Seconds the merge effect plays before it returns to the pool.</summary>
    public const float MergeEffectSeconds = 0.9f;

    public static DisposeTroop Build()
    {
        RegisterRecipes();
        var troop = new GameObject("DisposeTroop").AddComponent<DisposeTroop>();
        troop.layerSquad = BattleLayers.SquadMask;
        troop.layerGroundUnit = BattleLayers.GroundUnitMask;
        troop.layerGround = CombatLayers.GroundMask;
        troop.layerObstacle = CombatLayers.ObstacleMask;
        troop.effectUpgradePrefab = HintTemplate;
        troop.effectUpgradeCompletePrefab = MergeTemplate;
        return troop;
    }

    /// <summary>
    /// A hint over a squad the dragged one can merge with: a golden arrow, drawn as a flat sprite turned to the camera
    /// and outlined dark so it reads on every ground, bobbing over a breathing golden ring on the cell.
    /// </summary>
    public static readonly Template HintTemplate = new("DeployHint", root =>
    {
        // The hint is laid at (90, 0, 0) like a flat marker; its parts stand upright again inside.
        var upright = new GameObject("Upright", root.Transform);
        upright.Transform.LocalRotation = Quaternion.Inverse(MathX.Euler(DisposeTroop.HintEuler));
        var arrow = new GameObject("Arrow", upright.Transform);
        arrow.Transform.LocalPosition = new Vector3(0, 0.05f, 0);
        var sprite = arrow.AddComponent<ModelRenderer>();
        sprite.RecipeName = HintRecipe;
        sprite.FaceCamera = true;
        var ring = new GameObject("Ring", upright.Transform);
        ring.Transform.LocalPosition = new Vector3(0, 0.02f - DisposeTroop.HintHeight, 0);
        var ringModel = ring.AddComponent<ModelRenderer>();
        ringModel.RecipeName = HintRingRecipe;
        ringModel.Alpha = 0.75f;
        var bob = root.AddComponent<HintBob>();
        bob.arrow = arrow.Transform;
        bob.ring = ring.Transform;
    });

    /// <summary>The burst where two squads merged: a golden star turned to the camera and a ring swell and fade, sparks fly up.</summary>
    public static readonly Template MergeTemplate = new("DeployMerge", root =>
    {
        root.AddComponent<ModelRenderer>().RecipeName = MergeRecipe;
        var star = new GameObject("Star", root.Transform);
        star.Transform.LocalPosition = new Vector3(0, 0.9f, 0);
        var starModel = star.AddComponent<ModelRenderer>();
        starModel.RecipeName = MergeStarRecipe;
        starModel.FaceCamera = true;
        root.AddComponent<ParticleDestroy>().timeLife = MergeEffectSeconds;
        root.AddComponent<EffectBurst>().life = MergeEffectSeconds;
        star.AddComponent<EffectBurst>().life = MergeEffectSeconds;
        EffectParticles.Add(root, [
            new ParticleBurst(16, ModelShape.Box, RenderPass.Opaque, new Vector2(0.6f, 1.4f), 2.4f, new Vector2(0.5f, 0.8f), new Vector2(0.07f, 0.02f),
                new Vector4(1f, 0.86f, 0.4f, 1f), new Vector4(1f, 0.95f, 0.7f, 1f), 3f, 0.5f, false, 10f, 0.5f),
            new ParticleBurst(10, ModelShape.Sphere, RenderPass.Glow, new Vector2(0.2f, 0.6f), 1.6f, new Vector2(0.4f, 0.7f), new Vector2(0.12f, 0.02f),
                new Vector4(1f, 0.9f, 0.55f, 1f), new Vector4(1f, 0.7f, 0.3f, 0f), -0.5f, 1f, false, 0f, 0.4f),
        ]);
    });

    public const string HintRingRecipe = "DeployHintRing", MergeStarRecipe = "DeployMergeStar";

    private static void RegisterRecipes()
    {
        var gold = Color.FromArgb(255, 245, 201, 90);
        var dark = Color.FromArgb(255, 70, 44, 18);
        // The arrow in its own XY plane, facing +Z (the camera): a dark outline plate behind a golden one.
        ModelRecipes.Register(new ModelRecipe(HintRecipe)
            .Part(ModelShape.Box, ModelBone.Root, new Vector3(0, 0.14f, -0.012f), new Vector3(0.17f, 0.3f, 0.01f), dark)
            .Part(ModelShape.Wedge, ModelBone.Root, new Vector3(0, 0.39f, -0.012f), new Vector3(0.46f, 0.28f, 0.01f), dark)
            .Part(ModelShape.Box, ModelBone.Root, new Vector3(0, 0.15f, 0), new Vector3(0.11f, 0.26f, 0.012f), gold)
            .Part(ModelShape.Wedge, ModelBone.Root, new Vector3(0, 0.385f, 0), new Vector3(0.36f, 0.2f, 0.012f), gold));
        ModelRecipes.Register(new ModelRecipe(HintRingRecipe)
            .Part(ModelShape.Cylinder, ModelBone.Root, new Vector3(0, 0, 0), new Vector3(0.8f, 0.02f, 0.8f), gold)
            .Part(ModelShape.Cylinder, ModelBone.Root, new Vector3(0, 0.004f, 0), new Vector3(0.62f, 0.02f, 0.62f), dark));
        ModelRecipes.Register(new ModelRecipe(MergeRecipe)
            .Part(ModelShape.Cylinder, ModelBone.Root, new Vector3(0, 0.03f, 0), new Vector3(2.4f, 0.04f, 2.4f), ColorSlot.Glow, gold)
            .Part(ModelShape.Cylinder, ModelBone.Root, new Vector3(0, 0.6f, 0), new Vector3(0.9f, 1.2f, 0.9f), ColorSlot.Glow, Color.FromArgb(255, 120, 96, 40)));
        // A four-pointed star of two crossed flat diamonds, in its XY plane.
        ModelRecipes.Register(new ModelRecipe(MergeStarRecipe)
            .Part(ModelShape.Box, ModelBone.Root, new Vector3(0, 0, 0), new Vector3(0.32f, 0.32f, 0.01f), ColorSlot.Glow, gold, new Vector3(0, 0, 45))
            .Part(ModelShape.Box, ModelBone.Root, new Vector3(0, 0, 0), new Vector3(0.12f, 0.9f, 0.01f), ColorSlot.Glow, Color.FromArgb(255, 255, 236, 170))
            .Part(ModelShape.Box, ModelBone.Root, new Vector3(0, 0, 0), new Vector3(0.9f, 0.12f, 0.01f), ColorSlot.Glow, Color.FromArgb(255, 255, 236, 170)));
    }
}
