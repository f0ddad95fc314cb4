/*
 * Builds the battlefield's models out of simple shapes and hands them to the shared recipe
 * registry under fixed names. Register does all the work in one pass: it mixes a few shared
 * colours through C, chains parts onto each recipe and registers the result, so it has to run
 * before a model is requested by name. Positions are part centres and sizes are full extents, with
 * y = 0 as the ground, so an upright part of height h stands on the ground when its centre is at h
 * / 2. All parts hang on the root bone, so a model moves as one piece.
 */
using System.Drawing;
using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game.Scenes;

/// <summary>The procedural models of the battlefield: cell tiles, the enemy tower, watch towers, barriers, the flag and scenery props.</summary>
public static class BattleRecipes
{
    /// <summary>
    /// These strings are the keys the recipes are registered under, so they must stay distinct, and
    /// a new name is of use only once Register adds a recipe for it.
    /// </summary>
    public const string Cell = "BattleCell", Tower = "BattleTower", WatchTower = "BattleWatchTower", Barrier = "BattleBarrier",
        Flag = "BattleFlag", Explosion = "BattleExplosion", Rock = "PropRock", Tree = "PropTree", Bush = "PropBush",
        Cactus = "PropCactus", Dune = "PropDune", Pine = "PropPine", SnowRock = "PropSnowRock", Lantern = "PropLantern",
        DeadTree = "PropDeadTree";

    /// <summary>
    /// Unpacks 0xRRGGBB by shifting each channel down and masking it to 8 bits: 0x8d8a82 gives 141,
    /// 138, 130. Alpha is fixed at 255, and bits above the lowest 24 are dropped.
    /// </summary>
    private static Color C(uint rgb) => Color.FromArgb(255, (int)(rgb >> 16) & 255, (int)(rgb >> 8) & 255, (int)rgb & 255);

    /// <summary>Registers every recipe (again, harmlessly, on every scene build).</summary>
    public static void Register()
    {
        // The named colours are shared between models: changing wood, for example, recolours the
        // tower's gate, the watch tower, the barrier, the flag pole and the trunks of the tree and
        // the pine.
        var stone = C(0x8d8a82);
        var darkStone = C(0x5f5c57);
        var wood = C(0x7a5232);
        var roof = C(0x8e2f28);
        // A pale tile in a dark frame: the frame keeps the grid readable on snow, the fill on grass and moss.
        var frame = C(0x1e2630);
        // The fill reaches 0.43 from the centre, exactly where the bars begin (0.455 - 0.025), and
        // the whole tile spans 0.96. Two bars run the full 0.96 and the other two only 0.86, so
        // they meet at the corners without overlapping. The frame's top is at 0.024, just above
        // the fill's 0.02.
        ModelRecipes.Register(new ModelRecipe(Cell)
            .Part(ModelShape.Box, ModelBone.Root, new Vector3(0, 0.01f, 0), new Vector3(0.86f, 0.02f, 0.86f), Color.White)
            .Part(ModelShape.Box, ModelBone.Root, new Vector3(0, 0.012f, 0.455f), new Vector3(0.96f, 0.024f, 0.05f), frame)
            .Part(ModelShape.Box, ModelBone.Root, new Vector3(0, 0.012f, -0.455f), new Vector3(0.96f, 0.024f, 0.05f), frame)
            .Part(ModelShape.Box, ModelBone.Root, new Vector3(0.455f, 0.012f, 0), new Vector3(0.05f, 0.024f, 0.86f), frame)
            .Part(ModelShape.Box, ModelBone.Root, new Vector3(-0.455f, 0.012f, 0), new Vector3(0.05f, 0.024f, 0.86f), frame));
        // The wall's front face is at z = -0.8. The gate is centred at -0.81 and 0.05 thick, so it
        // stands 0.035 proud of the wall; flush with it, the two surfaces would flicker.
        var tower = new ModelRecipe(Tower)
            .Part(ModelShape.Box, ModelBone.Root, new Vector3(0, 1.5f, 0), new Vector3(7.4f, 3f, 1.6f), stone)
            .Part(ModelShape.Box, ModelBone.Root, new Vector3(0, 3.1f, 0.2f), new Vector3(7.6f, 0.25f, 2f), darkStone)
            .Part(ModelShape.Box, ModelBone.Root, new Vector3(0, 1f, -0.81f), new Vector3(1.2f, 2f, 0.05f), wood);
        // Seven battlements, 1.15 apart: the outer ones end at 3.45 + 0.25 = 3.7, level with the
        // wall's ends. Their feet at 3.2 sink slightly into the slab, whose top is at 3.225. The
        // result of Part is not kept, so this relies on it adding to the recipe it is called on.
        for (int i = -3; i <= 3; i++)
            tower.Part(ModelShape.Box, ModelBone.Root, new Vector3(i * 1.15f, 3.45f, -0.6f), new Vector3(0.5f, 0.5f, 0.4f), stone);
        // The round corner towers are centred 4 out with a radius of 0.9, so they start at 3.1 and
        // swallow the wall's ends at 3.7. Each roof starts at 4.5, 0.1 below the cylinder's top,
        // which leaves no gap.
        foreach (var x in new[] { -4f, 4f })
        {
            tower.Part(ModelShape.Cylinder, ModelBone.Root, new Vector3(x, 2.3f, 0), new Vector3(1.8f, 4.6f, 1.8f), stone)
                 .Part(ModelShape.Cone, ModelBone.Root, new Vector3(x, 5.2f, 0), new Vector3(2.2f, 1.4f, 2.2f), roof);
        }
        // Registered only now, when the loops have added the last parts.
        ModelRecipes.Register(tower);
        // The posts end at 2, just inside the platform's underside at 1.99. Only the two z sides
        // have rails; the x sides stay open.
        ModelRecipes.Register(new ModelRecipe(WatchTower)
            .Part(ModelShape.Cylinder, ModelBone.Root, new Vector3(-0.35f, 1f, -0.35f), new Vector3(0.14f, 2f, 0.14f), wood)
            .Part(ModelShape.Cylinder, ModelBone.Root, new Vector3(0.35f, 1f, -0.35f), new Vector3(0.14f, 2f, 0.14f), wood)
            .Part(ModelShape.Cylinder, ModelBone.Root, new Vector3(-0.35f, 1f, 0.35f), new Vector3(0.14f, 2f, 0.14f), wood)
            .Part(ModelShape.Cylinder, ModelBone.Root, new Vector3(0.35f, 1f, 0.35f), new Vector3(0.14f, 2f, 0.14f), wood)
            .Part(ModelShape.Box, ModelBone.Root, new Vector3(0, 2.05f, 0), new Vector3(1.1f, 0.12f, 1.1f), C(0x9a6b40))
            .Part(ModelShape.Box, ModelBone.Root, new Vector3(0, 2.3f, 0.5f), new Vector3(1.1f, 0.4f, 0.08f), wood)
            .Part(ModelShape.Box, ModelBone.Root, new Vector3(0, 2.3f, -0.5f), new Vector3(1.1f, 0.4f, 0.08f), wood)
            .Part(ModelShape.Cone, ModelBone.Root, new Vector3(0, 3.2f, 0), new Vector3(1.5f, 0.8f, 1.5f), roof));
        // The stakes lean alternately by 25 degrees. A stake 0.8 long then reaches 0.4 x cos 25 =
        // 0.36 below its centre at 0.4, so its foot stays close to the ground; a new length or
        // angle needs a new centre height.
        ModelRecipes.Register(new ModelRecipe(Barrier)
            .Part(ModelShape.Box, ModelBone.Root, new Vector3(0, 0.35f, 0), new Vector3(1f, 0.12f, 0.12f), wood, new Vector3(0, 0, 0))
            .Part(ModelShape.Cylinder, ModelBone.Root, new Vector3(-0.35f, 0.4f, 0), new Vector3(0.12f, 0.8f, 0.12f), wood, new Vector3(25, 0, 0))
            .Part(ModelShape.Cylinder, ModelBone.Root, new Vector3(0, 0.4f, 0), new Vector3(0.12f, 0.8f, 0.12f), wood, new Vector3(-25, 0, 0))
            .Part(ModelShape.Cylinder, ModelBone.Root, new Vector3(0.35f, 0.4f, 0), new Vector3(0.12f, 0.8f, 0.12f), wood, new Vector3(25, 0, 0))
            .Part(ModelShape.Cone, ModelBone.Root, new Vector3(0, 0.85f, 0.17f), new Vector3(0.12f, 0.18f, 0.12f), C(0xc9c2b0), new Vector3(-25, 0, 0)));
        // The cloth starts at the pole's axis (0.3 - 0.3 = 0) and flies towards +X. It takes the
        // side's colour slot instead of a fixed colour, so one recipe serves either side.
        ModelRecipes.Register(new ModelRecipe(Flag)
            .Part(ModelShape.Cylinder, ModelBone.Root, new Vector3(0, 1f, 0), new Vector3(0.06f, 2f, 0.06f), wood)
            .Part(ModelShape.Box, ModelBone.Root, new Vector3(0.3f, 1.7f, 0), new Vector3(0.6f, 0.4f, 0.02f), ColorSlot.Side));
        // The tower's blast: light added over the walls, swelling and fading (the smoke and stones are particles).
        ModelRecipes.Register(new ModelRecipe(Explosion)
            .Part(ModelShape.Sphere, ModelBone.Root, new Vector3(0, 1.5f, 0), new Vector3(4.5f, 2.8f, 2.6f), ColorSlot.Glow, C(0xff7a24))
            .Part(ModelShape.Sphere, ModelBone.Root, new Vector3(0.8f, 2.3f, 0), new Vector3(2.2f), ColorSlot.Glow, C(0xffd24a))
            .Part(ModelShape.Sphere, ModelBone.Root, new Vector3(-1.6f, 2f, 0.3f), new Vector3(1.8f), ColorSlot.Glow, C(0xff9a3a)));
        // Both stones reach a little below y = 0 (the larger to -0.05), so they look bedded in the
        // ground.
        ModelRecipes.Register(new ModelRecipe(Rock)
            .Part(ModelShape.Sphere, ModelBone.Root, new Vector3(0, 0.25f, 0), new Vector3(1f, 0.6f, 0.8f), C(0x8a8780))
            .Part(ModelShape.Sphere, ModelBone.Root, new Vector3(0.35f, 0.15f, 0.2f), new Vector3(0.5f, 0.35f, 0.45f), C(0x75726c)));
        // The trunk ends at 1.2, inside the crown that starts at 1; the smaller, offset sphere
        // makes the outline uneven.
        ModelRecipes.Register(new ModelRecipe(Tree)
            .Part(ModelShape.Cylinder, ModelBone.Root, new Vector3(0, 0.6f, 0), new Vector3(0.2f, 1.2f, 0.2f), wood)
            .Part(ModelShape.Sphere, ModelBone.Root, new Vector3(0, 1.6f, 0), new Vector3(1.3f, 1.2f, 1.3f), C(0x3f7d35))
            .Part(ModelShape.Sphere, ModelBone.Root, new Vector3(0.3f, 2.1f, 0.1f), new Vector3(0.8f), C(0x4b8f3e)));
        ModelRecipes.Register(new ModelRecipe(Bush)
            .Part(ModelShape.Sphere, ModelBone.Root, new Vector3(0, 0.25f, 0), new Vector3(0.8f, 0.5f, 0.7f), C(0x4e8a3a)));
        ModelRecipes.Register(new ModelRecipe(Cactus)
            .Part(ModelShape.Cylinder, ModelBone.Root, new Vector3(0, 0.7f, 0), new Vector3(0.3f, 1.4f, 0.3f), C(0x5d8f3f))
            .Part(ModelShape.Cylinder, ModelBone.Root, new Vector3(0.28f, 0.9f, 0), new Vector3(0.16f, 0.5f, 0.16f), C(0x5d8f3f))
            .Part(ModelShape.Cylinder, ModelBone.Root, new Vector3(-0.26f, 0.75f, 0), new Vector3(0.16f, 0.4f, 0.16f), C(0x5d8f3f)));
        // Centred on the ground, so only the upper half shows: a mound 0.4 high.
        ModelRecipes.Register(new ModelRecipe(Dune)
            .Part(ModelShape.Sphere, ModelBone.Root, new Vector3(0, 0, 0), new Vector3(3f, 0.8f, 2f), C(0xd9b877)));
        // The pale upper cone starts at 1.3, below the green one's tip at 1.75, and is wider there
        // than the green, so it sits over it like snow.
        ModelRecipes.Register(new ModelRecipe(Pine)
            .Part(ModelShape.Cylinder, ModelBone.Root, new Vector3(0, 0.3f, 0), new Vector3(0.2f, 0.6f, 0.2f), wood)
            .Part(ModelShape.Cone, ModelBone.Root, new Vector3(0, 1.1f, 0), new Vector3(1.2f, 1.3f, 1.2f), C(0x2f5d45))
            .Part(ModelShape.Cone, ModelBone.Root, new Vector3(0, 1.8f, 0), new Vector3(0.8f, 1f, 0.8f), C(0xe8eef2)));
        // The white cap tops out at 0.575 against the rock's 0.55, so it covers the summit and
        // leaves the flanks bare.
        ModelRecipes.Register(new ModelRecipe(SnowRock)
            .Part(ModelShape.Sphere, ModelBone.Root, new Vector3(0, 0.25f, 0), new Vector3(1f, 0.6f, 0.8f), C(0x9aa3ad))
            .Part(ModelShape.Sphere, ModelBone.Root, new Vector3(0, 0.45f, 0), new Vector3(0.8f, 0.25f, 0.6f), C(0xf4f7fa)));
        // The lamp is a plain fixed colour, not the glow slot the explosion uses. Its box starts
        // at 1.52, so the post's top is hidden inside it.
        ModelRecipes.Register(new ModelRecipe(Lantern)
            .Part(ModelShape.Cylinder, ModelBone.Root, new Vector3(0, 0.8f, 0), new Vector3(0.08f, 1.6f, 0.08f), C(0x3a2c22))
            .Part(ModelShape.Box, ModelBone.Root, new Vector3(0, 1.7f, 0), new Vector3(0.3f, 0.36f, 0.3f), C(0xffc65a)));
        // Tilted by -40 degrees, the branch has its lower end near x = 0.03, y = 1.13, inside the
        // trunk's radius of 0.09; moving or turning it alone would detach it.
        ModelRecipes.Register(new ModelRecipe(DeadTree)
            .Part(ModelShape.Cylinder, ModelBone.Root, new Vector3(0, 0.8f, 0), new Vector3(0.18f, 1.6f, 0.18f), C(0x4a3a2e))
            .Part(ModelShape.Cylinder, ModelBone.Root, new Vector3(0.25f, 1.4f, 0), new Vector3(0.08f, 0.7f, 0.08f), C(0x4a3a2e), new Vector3(0, 0, -40)));
    }
}
