/*
 * Checks that the menu world reports missing or broken content in the log and still builds or
 * changes everything else. Most tests build the shipped world with MenuWorldFixture, call
 * TrainerModels or CastleScene on it, and then compare the scene objects and the logged errors.
 * The fixture's design data is static and outlives a test, so faulty looks are passed in as
 * separate sets instead of being written into it. Tests that need absent files or hand-written
 * rows capture the log themselves before they load or parse anything.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using QuietLantern.Game.Data;
using QuietLantern.Game.Scenes;
using QuietLantern.Game.Tests.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.Resources;

namespace QuietLantern.Game.Tests.Menu;

[Collection(LogCollection.Name)]
public sealed class MenuWorldFailureTests
{
    [Fact]
    public void A_model_swap_takes_the_recipe_material_placement_and_sizes_the_collider_to_the_model()
    {
        using var f = new MenuWorldFixture();
        var stable = f.World.Home.Trainers[3];
        Assert.True(TrainerModels.ChangeModelTrainer(f.World.Home, MenuWorldFixture.Data, 3, 7, changePosi: true));
        // Placement and scale are read from the same design data the swap uses, so tuning those
        // numbers doesn't break the test. Only the recipe name is fixed here.
        var set = MenuWorldFixture.Data.GetDataSetModelTrainer(3, 7)!;
        Assert.Equal("Stable7", stable.Renderer.RecipeName);
        Assert.Equal(ModelMaterials.Get("Stable")!.Side, stable.Renderer.SideColor);
        Assert.Equal(set.Position, stable.Object.Transform.LocalPosition);
        Assert.Equal(set.Scale, stable.Object.Transform.LocalScale);
        // The collider is compared with the unscaled bounds of the recipe, because the set's scale
        // is already on the transform.
        var bounds = ModelBounds.Of(ModelRecipes.Get("Stable7")!);
        Assert.Equal(bounds.Size, stable.Collider.Size);
        Assert.Equal(bounds.Center, stable.Collider.Center);
        Assert.Equal(MenuLayers.HomeBuilding, stable.Object.Layer);
        // The plate hangs from this anchor, so it has to lie above the highest point of the model
        // just put in.
        Assert.True(stable.PlateAnchor.LocalPosition.Y > bounds.Max.Y);
        // Without changePosi the building keeps its place.
        stable.Object.Transform.LocalPosition = new Vector3(1, 2, 3);
        TrainerModels.ChangeModelTrainer(f.World.Home, MenuWorldFixture.Data, 3, 8, changePosi: false);
        Assert.Equal(new Vector3(1, 2, 3), stable.Object.Transform.LocalPosition);
        Assert.Empty(f.Errors);
    }

    /// <summary>
    /// Columns are a label, the set to apply, the recipe shown afterwards and a part of the logged
    /// text. An unknown model leaves Barracks4 in place, while a fault in the material alone still
    /// ends with the Barracks5 shape, so a failed call can have changed the model.
    /// </summary>
    public static TheoryData<string, DataSetModelTrainer?, string, string> MissingLooks => new()
    {
        { "no set for the level", null, "Barracks4", "has no model set for level" },
        { "unknown model", new DataSetModelTrainer("Barracks99", ["Barracks"], Vector3.Zero, Vector3.Zero, Vector3.One), "Barracks4", "model recipe Barracks99 is not registered" },
        { "unknown material", new DataSetModelTrainer("Barracks5", ["Gilded"], Vector3.Zero, Vector3.Zero, Vector3.One), "Barracks5", "material Gilded is not registered" },
        { "no material", new DataSetModelTrainer("Barracks5", [], Vector3.Zero, Vector3.Zero, Vector3.One), "Barracks5", "names no material" },
    };

    [Theory]
    [MemberData(nameof(MissingLooks))]
    public void A_missing_model_set_model_or_material_is_logged_and_the_building_keeps_what_it_shows(
        string _, DataSetModelTrainer? set, string recipeAfter, string logged)
    {
        using var f = new MenuWorldFixture();
        // Level 4 is applied first to give the building a known look, Barracks4, against which the
        // failed change is measured.
        TrainerModels.ChangeModelTrainer(f.World.Home, MenuWorldFixture.Data, 1, 4, changePosi: true);
        var barracks = f.World.Home.Trainers[1];
        var size = barracks.Collider.Size;
        // A null set stands for the lookup itself failing, at level 99. The other cases go
        // straight to Apply with a set that the design data doesn't contain.
        bool complete = set == null
            ? TrainerModels.ChangeModelTrainer(f.World.Home, MenuWorldFixture.Data, 1, 99, changePosi: true)
            : TrainerModels.Apply(barracks, set, changePosi: true);
        Assert.False(complete);
        Assert.Equal(recipeAfter, barracks.Renderer.RecipeName);
        // The collider is compared only where the model was refused, since a new model may bring
        // another size.
        if (recipeAfter == "Barracks4") Assert.Equal(size, barracks.Collider.Size);
        Assert.Contains(f.Errors, e => e.Contains(logged, StringComparison.Ordinal));
    }

    /// <summary>
    /// Each threshold is tried from both sides: part 1 opens at 20 and not at 19, part 4 at 40 and
    /// not at 39. Part 0 is open throughout, and parts 2 and 3 are still closed at 40.
    /// </summary>
    [Theory]
    [InlineData(19, new[] { true, false, false, false, false })]
    [InlineData(20, new[] { true, true, false, false, false })]
    [InlineData(39, new[] { true, true, false, false, false })]
    [InlineData(40, new[] { true, true, false, false, true })]
    public void The_castle_parts_open_with_the_campaign(int levelPlay, bool[] open)
    {
        using var f = new MenuWorldFixture();
        var castle = f.World.Castle;
        Assert.Equal(CastleScene.PartCount, castle.Parts.Count);
        CastleScene.SetUnLockCastle(castle, levelPlay);
        for (int i = 0; i < CastleScene.PartCount; i++)
        {
            // IsUnlocked and the tint painted by SetUnLockCastle are checked against the same
            // column, so the rule and the picture can't drift apart.
            Assert.Equal(open[i], CastleScene.IsUnlocked(i, levelPlay));
            var expected = open[i] ? castle.MaterialsUnLock[i]! : castle.MaterialsLock[i]!;
            Assert.Equal(expected.Tint, castle.Parts[i].Tint);
        }
    }

    [Fact]
    public void A_castle_part_without_its_material_is_logged_and_the_others_still_change()
    {
        using var f = new MenuWorldFixture();
        var castle = f.World.Castle;
        // Level 40 opens parts 0 and 4, so both ask for their unlocked material. Part 4 comes
        // after the gap and shows that the loop goes on past it.
        castle.MaterialsUnLock[0] = null;
        CastleScene.SetUnLockCastle(castle, 40);
        Assert.Contains(f.Errors, e => e.Contains("castle part 0 has no unlocked material", StringComparison.Ordinal));
        Assert.Equal(castle.MaterialsUnLock[4]!.Tint, castle.Parts[4].Tint);
    }

    [Fact]
    public void Missing_or_broken_menu_files_are_logged_and_the_menus_still_get_scenes_and_every_preset()
    {
        using var log = Log.Capture();
        using var host = new HeadlessHost();
        host.EmptyScene("Menu");
        // The fresh identifier in the name gives a folder that doesn't exist, so each content file
        // is missing.
        var empty = new TextResources(Path.Combine(Path.GetTempPath(), "no-menu-content-" + Guid.NewGuid().ToString("N")));
        var world = MenuWorld.Build(MenuWorldFixture.Data, empty, brain: null);
        // Presets and trainers keep their full number without any file, because other code indexes
        // them by position; the castle simply has no parts.
        Assert.Equal(MenuCameras.TrainerPresetCount, world.Cameras.TrainerCinemaDetail.Count);
        Assert.Equal(HomeScene.TrainerCount, world.Home.Trainers.Length);
        Assert.Empty(world.Castle.Parts);
        var errors = log.Texts(LogChannel.Error).ToList();
        foreach (var path in new[] { MenuCameras.Path, HomeScene.Path, CastleScene.Path, PhuBanScene.Path, CampaignMapScene.Path, BuildingModels.Path, MenuModels.Path })
            Assert.Contains(errors, e => e.Contains(path, StringComparison.Ordinal));

        // One preset is given and the presets returned all have its position, so it also serves
        // for those the file leaves out. The absent _CamCampaing entry is logged and doesn't stop
        // the reading.
        var cameras = MenuCameras.Read(JsonNode.Parse("""{"TrainerCinemaDetail": [{"position": [1, 2, 3], "rotation": [10, 0, 0], "fov": 30}]}"""));
        Assert.All(cameras.TrainerCinemaDetail, p => Assert.Equal(new Vector3(1, 2, 3), p.Position));
        Assert.Contains(log.Texts(LogChannel.Error), e => e.Contains("_CamCampaing is missing", StringComparison.Ordinal));
    }

    [Fact]
    public void A_map_without_dot_rows_is_logged_and_still_has_its_road_and_one_band()
    {
        using var f = new MenuWorldFixture();
        // The empty list leaves the map without dot rows; one band must still come out.
        var map = CampaignMapScene.Build(TextResources.Default, [], BattleWorldContent.Load(TextResources.Default));
        Assert.Single(map.Bands);
        Assert.Contains(f.Errors, e => e.Contains("no dot rows", StringComparison.Ordinal));
    }

    [Fact]
    public void Part_rows_expand_their_repeats_rings_mirrors_and_placed_sets()
    {
        using var log = Log.Capture();
        // The second argument names the colours that rows may use, the third the part sets that a
        // row can place with "use".
        var rows = new RecipeRows("test", JsonNode.Parse("""{"stone": "#808080"}"""),
            JsonNode.Parse("""{"post": [["Box", [1, 0, 0], [1, 2, 1], "stone"]]}"""));
        var parts = rows.Read(JsonNode.Parse("""
            [
             ["Box", [1, 0, 0], [1, 1, 1], "Side", {"r": [0, 30, 10], "mx": true}],
             ["Cylinder", [0, 0, 0], [1, 1, 1], "#ff0000", {"rep": [3, 0, 1, 0]}],
             ["Cone", [0, 0, 2], [1, 1, 1], "Wood", {"ring": [4, 0]}],
             {"use": "post", "at": [0, 0, 5], "yaw": 90, "scale": 2, "tag": "t"},
             ["Blob", [0, 0, 0], [1, 1, 1], "stone"],
             ["Box", [0, 0, 0], [1, 1, 1], "teal"],
             "@nothing"
            ]
            """), "fixture");
        // Rows expand in order, which fixes the indexes below: box and mirror 0-1, repeats 2-4,
        // ring 5-8, placed post 9. The last three rows, with an unknown shape, colour and set, add
        // no part and cause the three warnings.
        Assert.Equal(2 + 3 + 4 + 1, parts.Count);
        // The mirror negates X of the offset and the Y and Z turns, so (0, 30, 10) becomes (0,
        // -30, -10).
        Assert.Equal(new Vector3(-1, 0, 0), parts[1].Offset);
        Assert.Equal(new Vector3(0, -30, -10), parts[1].Rotation);
        Assert.Equal(ColorSlot.Side, parts[0].Slot);
        // The third copy lies two steps of (0, 1, 0) from the first.
        Assert.Equal(new Vector3(0, 2, 0), parts[4].Offset);
        // Four copies in a ring are 90 degrees apart, so the second turns (0, 0, 2) into (2, 0,
        // 0). The tolerance absorbs rounding in the rotation.
        Assert.Equal(90f, parts[6].Rotation.Y, 3);
        Assert.True(Vector3.Distance(new Vector3(2, 0, 0), parts[6].Offset) < 1e-4f);
        var post = parts[9];
        // The post is scaled, then turned, then moved: (1, 0, 0) becomes (2, 0, 0), then (0, 0,
        // -2), and with (0, 0, 5) added (0, 0, 3).
        Assert.True(Vector3.Distance(new Vector3(0, 0, 3), post.Offset) < 1e-4f, post.Offset.ToString());
        Assert.Equal(new Vector3(2, 4, 2), post.Size);
        Assert.Equal("t", post.Tag);
        Assert.Equal(3, log.Texts(LogChannel.Warning).Count());
    }
}
