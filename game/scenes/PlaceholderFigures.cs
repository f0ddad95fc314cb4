/*
 * Describes two low-polygon figures as lists of parts and gives the animation states they share.
 * Register builds the recipes and files them under the two name constants; a scene then puts one
 * of those names in ModelRenderer.RecipeName and hands Profile to the figure's Animator. Each part
 * names a shape, the bone it moves with, its centre, its full size and a colour, with an optional
 * tilt in degrees. Both figures stand on y = 0 and face +z, so a changed height has to be carried
 * through the parts above it.
 */
using System.Drawing;
using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// The model recipes and animator profile of the placeholder scene's figures: a foot soldier and a rider. Boxes are
/// the cheapest parts (12 triangles; cones 16, cylinders 32, spheres 64), which counts when hundreds are drawn.
/// </summary>
public static class PlaceholderFigures
{
    /// <summary>
    /// The recipe is built under this name and looked up by it, so callers use the constant, not a
    /// copy of the text.
    /// </summary>
    public const string Soldier = "PlaceholderSoldier";
    public const string Rider = "PlaceholderRider";

    /// <summary>
    /// Fixed colours, unlike the ColorSlot parts, so a horse looks the same whichever side its
    /// rider fights for.
    /// </summary>
    private static readonly Color Horse = Color.FromArgb(255, 120, 82, 50);
    private static readonly Color Mane = Color.FromArgb(255, 52, 36, 26);

    /// <summary>Idle, Run (one stride per loop) and Lose (falls once and lies).</summary>
    public static AnimatorProfile Profile { get; } = new AnimatorProfile("PlaceholderFigure")
        .State("Idle", 2f)
        .State("Run", 0.7f)
        .State("Lose", 0.9f, loop: false)
        .Default("Idle");

    /// <summary>Registers both recipes (again, harmlessly, on every scene load).</summary>
    public static void Register()
    {
        // PlaceholderScene calls this before it creates any figure, so both names are known when a
        // renderer asks for them.
        ModelRecipes.Register(BuildSoldier());
        ModelRecipes.Register(BuildRider());
    }

    /// <summary>
    /// Ten parts, 176 triangles: eight boxes (96), a sphere (64) and a cone (16). Neighbours
    /// overlap slightly to hide the joints: the legs reach from 0 to 0.84 and the body starts at
    /// 0.82. The second ArmLeft box is a shield that swings with that arm; the blade and grip sit
    /// at 0.82, the lower end of the right arm.
    /// </summary>
    private static ModelRecipe BuildSoldier() => new ModelRecipe(Soldier)
        .Part(ModelShape.Box, ModelBone.LegLeft, new Vector3(-0.1f, 0.42f, 0), new Vector3(0.15f, 0.84f, 0.17f), ColorSlot.SideDark)
        .Part(ModelShape.Box, ModelBone.LegRight, new Vector3(0.1f, 0.42f, 0), new Vector3(0.15f, 0.84f, 0.17f), ColorSlot.SideDark)
        .Part(ModelShape.Box, ModelBone.Body, new Vector3(0, 1.08f, 0), new Vector3(0.44f, 0.52f, 0.27f), ColorSlot.Side)
        .Part(ModelShape.Sphere, ModelBone.Head, new Vector3(0, 1.5f, 0), new Vector3(0.3f), ColorSlot.Skin)
        .Part(ModelShape.Cone, ModelBone.Head, new Vector3(0, 1.7f, 0), new Vector3(0.36f, 0.24f, 0.36f), ColorSlot.Metal)
        .Part(ModelShape.Box, ModelBone.ArmLeft, new Vector3(-0.29f, 1.07f, 0), new Vector3(0.13f, 0.5f, 0.13f), ColorSlot.Side)
        .Part(ModelShape.Box, ModelBone.ArmRight, new Vector3(0.29f, 1.07f, 0), new Vector3(0.13f, 0.5f, 0.13f), ColorSlot.Side)
        .Part(ModelShape.Box, ModelBone.ArmLeft, new Vector3(-0.39f, 1.0f, 0.04f), new Vector3(0.06f, 0.42f, 0.36f), ColorSlot.SideDark)
        .Part(ModelShape.Box, ModelBone.Weapon, new Vector3(0.29f, 0.82f, 0.38f), new Vector3(0.05f, 0.04f, 0.62f), ColorSlot.Metal)
        .Part(ModelShape.Box, ModelBone.Weapon, new Vector3(0.29f, 0.82f, 0.06f), new Vector3(0.05f, 0.05f, 0.18f), ColorSlot.Wood);

    /// <summary>
    /// Seventeen parts, 364 triangles, about twice the soldier. The horse's legs end at 0.76, just
    /// inside its body, which starts at 0.73, and the rider's legs hang at x = ±0.26 to straddle
    /// its half width of 0.22. The lance is 1.5 long and tilted by 80 degrees, so its front end
    /// lies at y = 1.22 + 0.75 cos 80° = 1.35 and z = 0.5 + 0.75 sin 80° = 1.24; the metal tip is
    /// centred close by, and moving or tilting one means recomputing the other.
    /// </summary>
    private static ModelRecipe BuildRider() => new ModelRecipe(Rider)
        .Part(ModelShape.Box, ModelBone.Mount, new Vector3(0, 0.95f, 0), new Vector3(0.44f, 0.44f, 1.2f), Horse)
        .Part(ModelShape.Box, ModelBone.Mount, new Vector3(0, 1.3f, 0.62f), new Vector3(0.24f, 0.5f, 0.28f), Horse, new Vector3(25, 0, 0))
        .Part(ModelShape.Box, ModelBone.Mount, new Vector3(0, 1.52f, 0.86f), new Vector3(0.2f, 0.2f, 0.42f), Horse)
        .Part(ModelShape.Box, ModelBone.Mount, new Vector3(0, 1.42f, 0.52f), new Vector3(0.06f, 0.36f, 0.22f), Mane, new Vector3(25, 0, 0))
        .Part(ModelShape.Cylinder, ModelBone.MountLegFrontLeft, new Vector3(-0.15f, 0.38f, 0.46f), new Vector3(0.12f, 0.76f, 0.12f), Horse)
        .Part(ModelShape.Cylinder, ModelBone.MountLegFrontRight, new Vector3(0.15f, 0.38f, 0.46f), new Vector3(0.12f, 0.76f, 0.12f), Horse)
        .Part(ModelShape.Cylinder, ModelBone.MountLegBackLeft, new Vector3(-0.15f, 0.38f, -0.46f), new Vector3(0.12f, 0.76f, 0.12f), Horse)
        .Part(ModelShape.Cylinder, ModelBone.MountLegBackRight, new Vector3(0.15f, 0.38f, -0.46f), new Vector3(0.12f, 0.76f, 0.12f), Horse)
        .Part(ModelShape.Box, ModelBone.LegLeft, new Vector3(-0.26f, 1.14f, 0.02f), new Vector3(0.12f, 0.42f, 0.15f), ColorSlot.SideDark)
        .Part(ModelShape.Box, ModelBone.LegRight, new Vector3(0.26f, 1.14f, 0.02f), new Vector3(0.12f, 0.42f, 0.15f), ColorSlot.SideDark)
        .Part(ModelShape.Box, ModelBone.Body, new Vector3(0, 1.46f, -0.05f), new Vector3(0.4f, 0.5f, 0.25f), ColorSlot.Side)
        .Part(ModelShape.Sphere, ModelBone.Head, new Vector3(0, 1.87f, -0.05f), new Vector3(0.28f), ColorSlot.Skin)
        .Part(ModelShape.Cone, ModelBone.Head, new Vector3(0, 2.06f, -0.05f), new Vector3(0.34f, 0.26f, 0.34f), ColorSlot.Metal)
        .Part(ModelShape.Box, ModelBone.ArmLeft, new Vector3(-0.27f, 1.45f, -0.05f), new Vector3(0.12f, 0.46f, 0.12f), ColorSlot.Side)
        .Part(ModelShape.Box, ModelBone.ArmRight, new Vector3(0.27f, 1.45f, -0.05f), new Vector3(0.12f, 0.46f, 0.12f), ColorSlot.Side)
        .Part(ModelShape.Cylinder, ModelBone.Weapon, new Vector3(0.27f, 1.22f, 0.5f), new Vector3(0.05f, 1.5f, 0.05f), ColorSlot.Wood, new Vector3(80, 0, 0))
        .Part(ModelShape.Cone, ModelBone.Weapon, new Vector3(0.27f, 1.35f, 1.28f), new Vector3(0.1f, 0.22f, 0.1f), ColorSlot.Metal, new Vector3(80, 0, 0));
}
