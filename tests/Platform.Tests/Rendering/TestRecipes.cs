/*
 * Supplies the figures that the rendering tests measure, and two helpers that pose them. Corners
 * and PointOn take the same path: Evaluate fills the bone poses, BoneMatrices turns them into one
 * matrix per bone, and points are transformed by the matrix of their bone. The recipes come back
 * unregistered, so a caller can still add joints or a pose style before registering them.
 */
using System.Drawing;
using System.Numerics;

namespace QuietLantern.Platform.Tests.Rendering;

/// <summary>Small humanoid and rider recipes shaped like the game's figures, for pose and batching tests.</summary>
internal static class TestRecipes
{
    /// <summary>
    /// No joints are given, so they are derived from the boxes. The tests quote numbers from these
    /// sizes, such as the hand at 0.82 and the head's top at 1.65, so a change here must be carried
    /// over to them.
    /// </summary>
    public static ModelRecipe Soldier(string name = "TestSoldier") => new ModelRecipe(name)
        .Part(ModelShape.Box, ModelBone.LegLeft, new Vector3(-0.1f, 0.42f, 0), new Vector3(0.15f, 0.84f, 0.17f), ColorSlot.SideDark)
        .Part(ModelShape.Box, ModelBone.LegRight, new Vector3(0.1f, 0.42f, 0), new Vector3(0.15f, 0.84f, 0.17f), ColorSlot.SideDark)
        .Part(ModelShape.Box, ModelBone.Body, new Vector3(0, 1.08f, 0), new Vector3(0.44f, 0.52f, 0.27f), ColorSlot.Side)
        .Part(ModelShape.Sphere, ModelBone.Head, new Vector3(0, 1.5f, 0), new Vector3(0.3f), ColorSlot.Skin)
        .Part(ModelShape.Box, ModelBone.ArmLeft, new Vector3(-0.29f, 1.07f, 0), new Vector3(0.13f, 0.5f, 0.13f), ColorSlot.Side)
        .Part(ModelShape.Box, ModelBone.ArmRight, new Vector3(0.29f, 1.07f, 0), new Vector3(0.13f, 0.5f, 0.13f), ColorSlot.Side)
        .Part(ModelShape.Box, ModelBone.Weapon, new Vector3(0.29f, 0.82f, 0.38f), new Vector3(0.05f, 0.04f, 0.62f), Color.Silver);

    /// <summary>
    /// The mount's legs reach from the ground to 0.76, and one diagonal pair is enough to show a
    /// gallop. The rider has no arm or leg parts, but those bones still get a pose.
    /// </summary>
    public static ModelRecipe Rider(string name = "TestRider") => new ModelRecipe(name)
        .Part(ModelShape.Box, ModelBone.Mount, new Vector3(0, 0.95f, 0), new Vector3(0.44f, 0.44f, 1.2f), Color.Brown)
        .Part(ModelShape.Cylinder, ModelBone.MountLegFrontLeft, new Vector3(-0.15f, 0.38f, 0.46f), new Vector3(0.12f, 0.76f, 0.12f), Color.Brown)
        .Part(ModelShape.Cylinder, ModelBone.MountLegBackRight, new Vector3(0.15f, 0.38f, -0.46f), new Vector3(0.12f, 0.76f, 0.12f), Color.Brown)
        .Part(ModelShape.Box, ModelBone.Body, new Vector3(0, 1.46f, 0), new Vector3(0.4f, 0.5f, 0.25f), ColorSlot.Side)
        .Part(ModelShape.Sphere, ModelBone.Head, new Vector3(0, 1.87f, 0), new Vector3(0.28f), ColorSlot.Skin);

    /// <summary>The eight corners of every part of the recipe in model space under a pose.</summary>
    public static List<Vector3> Corners(ModelRecipe recipe, PoseKind kind, float t)
    {
        var pose = new BonePose[ModelBones.Count];
        var bones = new Matrix4x4[ModelBones.Count];
        // Must come before BoneMatrices, which reads the poses written here.
        ModelPose.Evaluate(recipe, kind, t, pose);
        ModelPose.BoneMatrices(recipe, pose, bones);
        var corners = new List<Vector3>();
        foreach (var p in recipe.Parts)
        {
            // The part's own matrix takes the unit shape to its rest place in the model, then the
            // bone's matrix moves it. Swapping the factors would pose the unit shape before it is
            // placed.
            var m = p.LocalMatrix * bones[(int)p.Bone];
            // The three bits of i choose the side on X, Y and Z: i = 5 gives (0.5, −0.5, 0.5).
            // Round parts are covered by their enclosing box, so the result can reach slightly
            // beyond the real surface.
            for (int i = 0; i < 8; i++)
                corners.Add(Vector3.Transform(new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f), m));
        }
        return corners;
    }

    /// <summary>Where a model-space rest point of a bone goes under a pose.</summary>
    public static Vector3 PointOn(ModelRecipe recipe, ModelBone bone, Vector3 rest, PoseKind kind, float t)
    {
        var pose = new BonePose[ModelBones.Count];
        var bones = new Matrix4x4[ModelBones.Count];
        ModelPose.Evaluate(recipe, kind, t, pose);
        ModelPose.BoneMatrices(recipe, pose, bones);
        // The bone matrix works on model-space points, so the rest point is passed as it stands,
        // not relative to the bone's joint.
        return Vector3.Transform(rest, bones[(int)bone]);
    }
}
