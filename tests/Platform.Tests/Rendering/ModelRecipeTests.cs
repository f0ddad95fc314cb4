/*
 * Checks what a ModelRecipe works out from its parts, namely joints, height, back depth and
 * whether it has a mount, and how the ModelRecipes registry freezes, finds and reports recipes.
 * The expected numbers follow from the part sizes in TestRecipes and must change with them.
 */
using System.Numerics;

namespace QuietLantern.Platform.Tests.Rendering;

public class ModelRecipeTests
{
    [Theory]
    [InlineData(ModelBone.ArmRight, 0.29f, 1.32f, 0f)] // shoulder: top of the arm
    [InlineData(ModelBone.LegLeft, -0.1f, 0.84f, 0f)] // hip: top of the leg
    [InlineData(ModelBone.Head, 0f, 1.35f, 0f)] // neck: bottom of the head
    [InlineData(ModelBone.Body, 0f, 0.82f, 0f)] // waist: bottom of the body
    [InlineData(ModelBone.Weapon, 0.29f, 0.82f, 0f)] // the hand: bottom of the right arm
    [InlineData(ModelBone.Root, 0f, 0f, 0f)]
    public void Joints_not_given_are_derived_from_the_parts(ModelBone bone, float x, float y, float z)
    {
        var pivot = TestRecipes.Soldier().Pivot(bone);
        Assert.True(Vector3.Distance(new Vector3(x, y, z), pivot) < 1e-4f, $"{bone} at {pivot}");
    }

    [Fact]
    public void Given_joints_win_and_the_recipe_is_measured()
    {
        // Joint is allowed here because this recipe was never registered.
        var recipe = TestRecipes.Soldier().Joint(ModelBone.ArmRight, new Vector3(0.3f, 1.3f, 0.01f));
        Assert.Equal(new Vector3(0.3f, 1.3f, 0.01f), recipe.Pivot(ModelBone.ArmRight));
        // The top of the head, 1.5 + 0.3 / 2. The back depth below is the head's radius of 0.15,
        // just more than the body's 0.27 / 2 = 0.135.
        Assert.Equal(1.65f, recipe.Height, 4);
        Assert.False(recipe.HasMount);
        Assert.True(TestRecipes.Rider().HasMount);
        Assert.Equal(0.15f, recipe.BackDepth, 4); // the head reaches furthest back
    }

    [Fact]
    public void A_registered_recipe_is_frozen_and_found_by_name()
    {
        var recipe = ModelRecipes.Register(TestRecipes.Soldier("FrozenSoldier"));
        Assert.Same(recipe, ModelRecipes.Get("FrozenSoldier"));
        Assert.Throws<InvalidOperationException>(() => recipe.Joint(ModelBone.Head, Vector3.Zero));
    }

    [Fact]
    public void A_missing_recipe_is_logged_once()
    {
        using var log = Log.Capture();
        Assert.Null(ModelRecipes.Get("NoSuchRecipe"));
        // The second lookup must stay silent, so use a name that no other test looks up first.
        Assert.Null(ModelRecipes.Get("NoSuchRecipe"));
        Assert.Equal(["model recipe NoSuchRecipe is not registered"], log.Texts(LogChannel.Error));
    }
}
