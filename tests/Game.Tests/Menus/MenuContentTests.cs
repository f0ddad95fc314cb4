/*
 * Checks that menu content held as data and looked up by name fits together: the design data
 * against the model recipes and materials, the building levels against each other, the built
 * scenes against the names expected in them, and the map's bands against the battle scenery. The
 * first two tests fill the model registries themselves through RegisterModels before looking
 * anything up. The others build a MenuWorldFixture and inspect the finished world.
 */
using QuietLantern.Game.Scenes;
using QuietLantern.Game.Tests.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.Resources;

namespace QuietLantern.Game.Tests.Menu;

[Collection(LogCollection.Name)]
public sealed class MenuContentTests
{
    [Fact]
    public void Every_model_set_of_the_design_data_names_a_registered_recipe_and_material()
    {
        MenuWorld.RegisterModels(TextResources.Default);
        var sets = MenuWorldFixture.Data.allDataAsset.listDataSetModelTrainers;
        Assert.Equal(HomeScene.TrainerCount, sets.Count);
        var names = new List<string>();
        foreach (var building in sets)
            foreach (var set in building.dataSetModelTrainers)
            {
                names.Add(set.MeshModel);
                Assert.True(ModelRecipes.Contains(set.MeshModel), set.MeshModel);
                Assert.NotEmpty(set.Materials);
                foreach (var m in set.Materials) Assert.True(ModelMaterials.Contains(m), m);
            }
        // Six buildings with levels 0 to 10 make 6 * 11 = 66 names; fewer distinct ones would mean
        // that two levels share a model.
        Assert.Equal(66, names.Distinct().Count());
        Assert.Contains("TownCenter0", names);
        Assert.Contains("Temple10", names);
    }

    [Theory]
    [InlineData("TownCenter")]
    [InlineData("Barracks")]
    [InlineData("ArcheryRange")]
    [InlineData("Stable")]
    [InlineData("SiegeWorkshop")]
    [InlineData("Temple")]
    public void Each_level_of_a_building_has_more_parts_than_the_one_before(string building)
    {
        // Registered here as well, since the test must not depend on another having run before it.
        MenuWorld.RegisterModels(TextResources.Default);
        // Starts at 1 because each level is compared with the one below it, down to the ruins at
        // level 0.
        for (int level = 1; level <= 10; level++)
        {
            var before = ModelRecipes.Get(BuildingModels.Name(building, level - 1))!;
            var now = ModelRecipes.Get(BuildingModels.Name(building, level))!;
            Assert.True(now.Parts.Count > before.Parts.Count, $"{now.Name} has {now.Parts.Count} parts, {before.Name} {before.Parts.Count}");
        }
        // The ruins and a finished building use the building's own colour only once it is built.
        Assert.DoesNotContain(ModelRecipes.Get(BuildingModels.Name(building, 0))!.Parts, p => p.Slot == ColorSlot.Side);
        Assert.Contains(ModelRecipes.Get(BuildingModels.Name(building, 10))!.Parts, p => p.Slot == ColorSlot.Side);
    }

    [Fact]
    public void The_whole_menu_world_builds_from_the_shipped_files_without_a_complaint_and_every_model_resolves()
    {
        using var f = new MenuWorldFixture();
        // The fixture's log covers the building of the world, so a missing file or name that is
        // reported there fails the test here.
        Assert.Empty(f.Errors);
        Assert.Empty(f.Log.Texts(LogChannel.Warning));
        foreach (var root in new[] { f.World.Home.Root, f.World.Castle.Root, f.World.PhuBan, f.World.Campaign.Root })
        {
            // The search below does not ask for inactive objects, so a scene that starts switched
            // off would yield no models.
            root.SetActive(true);
            var models = root.GetComponentsInChildren<ModelRenderer>();
            Assert.NotEmpty(models);
            // A null recipe means that the renderer's model name was not found.
            Assert.All(models, m => Assert.NotNull(m.Recipe));
        }
        Assert.Equal(["_UiHouseHome", "_UiHouseCastle", "_UiHousePhuBan", "_PnlModelCampaign"],
            new[] { f.World.Home.Root.Name, f.World.Castle.Root.Name, f.World.PhuBan.Name, f.World.Campaign.Root.Name });
        Assert.Equal("_AnimTwoSoldierBattle", f.World.Campaign.AnimTwoSoldierBattle.GameObject.Name);
        // The dot template's three looks, each with its normal and special sign.
        var dot = f.World.Campaign.DotMapPrefabs.Instantiate(f.World.Campaign.ParentBornDotMap);
        foreach (var look in new[] { CampaignDots.Lock, CampaignDots.UnLock, CampaignDots.Current })
        {
            var child = dot.Transform.Find(look)!;
            // One child for the normal sign and one for the special sign; a look that is missing
            // altogether already fails on the line before.
            Assert.Equal(2, child.ChildCount);
            Assert.All(child.Children, sign => Assert.NotNull(sign.GetComponent<ModelRenderer>()!.Recipe));
        }
        Assert.NotNull(dot.Transform.Find(CampaignDots.Label));
    }

    [Fact]
    public void The_map_bands_follow_the_battle_scenery_set_of_each_dot_level()
    {
        using var f = new MenuWorldFixture();
        var dots = MenuWorldFixture.Data.ListDataCampaingnMaps;
        var bands = f.World.Campaign.Bands;
        // 1-10 grass, 11-20 desert, 21-30 snow, 31-40 dusk, and level 41 starts the cycle again.
        Assert.Equal([0, 1, 2, 3, 0], bands.Select(b => b.SetIndex));
        // Z falls along the road, so a band runs from ZStart down to ZEnd, both included. A dot on
        // a shared border takes the earlier band in the list, and a dot outside them all makes
        // First throw.
        foreach (var d in dots)
        {
            var band = bands.First(b => d.Position.Z <= b.ZStart && d.Position.Z >= b.ZEnd);
            // The map and the battle must agree on the scenery: level 41, for example, belongs to
            // set 0 again.
            Assert.Equal(EnvironmentManager.MapIndex(d.Level), band.SetIndex);
        }
    }
}
