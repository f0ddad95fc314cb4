/*
 * Checks that wedge and pyramid parts are batched under their own shapes and that ModelBounds
 * encloses a whole recipe. The first test goes through a headless host, a registered recipe and
 * ModelBatch; the second measures unregistered recipes directly and needs no engine.
 */
using System.Drawing;
using System.Numerics;
using QuietLantern.Platform.Tests.Core;

namespace QuietLantern.Platform.Tests.Rendering;

[Collection(EngineCollection.Name)]
public class RoofShapesTests
{
    [Fact]
    public void Wedges_and_pyramids_are_gathered_in_groups_of_their_own()
    {
        using var host = new HeadlessHost();
        host.EmptyScene();
        var recipe = ModelRecipes.Register(new ModelRecipe("RoofShapes")
            .Part(ModelShape.Wedge, ModelBone.Root, new Vector3(0, 1, 0), new Vector3(2, 1, 3), Color.Red)
            .Part(ModelShape.Pyramid, ModelBone.Root, new Vector3(0, 2, 0), new Vector3(1), Color.Blue)
            .Part(ModelShape.Box, ModelBone.Root, Vector3.Zero, new Vector3(1), Color.White));
        new GameObject("House").AddComponent<ModelRenderer>().RecipeName = recipe.Name;

        var batch = new ModelBatch();
        batch.Collect(host.Engine.Rendering);

        // With one part of each shape, a count of 1 everywhere shows that no shape was put in
        // another's group.
        Assert.Equal(1, batch.Count(ModelShape.Wedge, blended: false));
        Assert.Equal(1, batch.Count(ModelShape.Pyramid, blended: false));
        Assert.Equal(1, batch.Count(ModelShape.Box, blended: false));
        Assert.Equal(new Vector3(0, 1, 0), ModelBatch.MatrixOf(batch.Instances(ModelShape.Wedge, false)[0]).Translation);
    }

    [Fact]
    public void A_recipe_s_bounds_hold_every_part_turned_parts_included()
    {
        var recipe = new ModelRecipe("BoundsFixture")
            .Part(ModelShape.Box, ModelBone.Root, new Vector3(0, 0.5f, 0), new Vector3(2, 1, 2), Color.White)
            // A 1 × 1 × 4 beam turned a quarter round Y reaches 2 along X.
            .Part(ModelShape.Box, ModelBone.Root, new Vector3(3, 2, 0), new Vector3(1, 1, 4), Color.White, new Vector3(0, 90, 0));
        // The box spans −1 to 1 in X and Z and 0 to 1 in Y. The turned beam spans 1 to 5 in X, 1.5
        // to 2.5 in Y and −0.5 to 0.5 in Z. The union gives the corners below.
        var b = ModelBounds.Of(recipe);
        Assert.True(Vector3.Distance(new Vector3(-1, 0, -1), b.Min) < 1e-4f, b.Min.ToString());
        Assert.True(Vector3.Distance(new Vector3(5, 2.5f, 1), b.Max) < 1e-4f, b.Max.ToString());
        // With no parts the bounds collapse to the origin, so callers never see an inverted or
        // infinite box.
        Assert.Equal(new ModelBounds(Vector3.Zero, Vector3.Zero), ModelBounds.Of(new ModelRecipe("Empty")));
    }
}
