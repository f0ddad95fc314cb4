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

    /// <summary>A hint over a squad the dragged one can merge with: a golden ring and a rising arrow that turns.</summary>
    public static readonly Template HintTemplate = new("DeployHint", root =>
    {
        // The hint is laid at (90, 0, 0) like a flat marker; its model stands upright again inside.
        var upright = new GameObject("Upright", root.Transform);
        upright.Transform.LocalRotation = Quaternion.Inverse(MathX.Euler(DisposeTroop.HintEuler));
        var spin = new GameObject("Spin", upright.Transform);
        spin.AddComponent<ModelRenderer>().RecipeName = HintRecipe;
        spin.AddComponent<Rotate>();
    });

    /// <summary>The burst where two squads merged: it swells, fades and goes back to the pool.</summary>
    public static readonly Template MergeTemplate = new("DeployMerge", root =>
    {
        root.AddComponent<ModelRenderer>().RecipeName = MergeRecipe;
        root.AddComponent<ParticleDestroy>().timeLife = MergeEffectSeconds;
        root.AddComponent<EffectBurst>().life = MergeEffectSeconds;
    });

    private static void RegisterRecipes()
    {
        var gold = Color.FromArgb(255, 245, 201, 90);
        var green = Color.FromArgb(255, 110, 224, 110);
        ModelRecipes.Register(new ModelRecipe(HintRecipe)
            .Part(ModelShape.Cylinder, ModelBone.Root, new Vector3(0, 0.02f, 0), new Vector3(0.8f, 0.04f, 0.8f), gold)
            .Part(ModelShape.Box, ModelBone.Root, new Vector3(0, 0.35f, 0), new Vector3(0.12f, 0.4f, 0.12f), green)
            .Part(ModelShape.Cone, ModelBone.Root, new Vector3(0, 0.7f, 0), new Vector3(0.36f, 0.3f, 0.36f), green));
        ModelRecipes.Register(new ModelRecipe(MergeRecipe)
            .Part(ModelShape.Cylinder, ModelBone.Root, new Vector3(0, 0.03f, 0), new Vector3(2.4f, 0.06f, 2.4f), gold)
            .Part(ModelShape.Sphere, ModelBone.Root, new Vector3(0, 1.2f, 0), new Vector3(1.3f, 2.2f, 1.3f), Color.FromArgb(255, 255, 241, 191))
            .Part(ModelShape.Sphere, ModelBone.Root, new Vector3(0.7f, 1.8f, 0.15f), new Vector3(0.45f), gold)
            .Part(ModelShape.Sphere, ModelBone.Root, new Vector3(-0.6f, 2.1f, -0.3f), new Vector3(0.38f), gold)
            .Part(ModelShape.Sphere, ModelBone.Root, new Vector3(0.1f, 2.6f, 0.5f), new Vector3(0.3f), gold));
    }
}
