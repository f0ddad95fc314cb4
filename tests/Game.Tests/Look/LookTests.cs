using System.Drawing;
using System.Numerics;
using QuietLantern.Game.Scenes;
using QuietLantern.Game.Tests.Battle;
using QuietLantern.Game.Tests.Combat;
using QuietLantern.Game.Tests.Profile;
using QuietLantern.Platform;
using QuietLantern.Platform.Resources;

namespace QuietLantern.Game.Tests.Look;

/// <summary>The battlefield's looks: scenery light and ground, the units' side looks and their fallbacks.</summary>
[Collection(CombatCollection.Name)]
public class LookTests
{
    /// <summary>
    /// Loaded once and shared by the scenery tests, which read it without changing it.
    /// </summary>
    private static readonly BattleWorldContent World = BattleWorldContent.Load(TextResources.Default);

    [Fact]
    public void Every_scenery_set_has_light_and_ground_of_its_own()
    {
        var maps = World.Maps;
        Assert.Equal(["Grass", "Desert", "Snow", "Dusk"], maps.Select(m => m.Name));
        for (int i = 0; i < maps.Count; i++)
            for (int j = i + 1; j < maps.Count; j++)
            {
                var (a, b) = (maps[i], maps[j]);
                // The sets differ in light, not only in the ground's colour.
                Assert.NotEqual((a.Sky, a.Ambient, a.Sun, a.Light.GroundLight, a.Light.Fog), (b.Sky, b.Ambient, b.Sun, b.Light.GroundLight, b.Light.Fog));
                Assert.NotEqual(a.SunDirection, b.SunDirection);
                Assert.NotEqual(a.GroundLook.Pattern, b.GroundLook.Pattern);
            }
        foreach (var m in maps)
        {
            // Fog must end beyond its start, and the ground's base colour must repeat the set's
            // own Ground, so that the two entries cannot drift apart.
            Assert.True(m.Light.FogEnd > m.Light.FogStart, m.Name);
            Assert.Equal(m.Ground, m.GroundLook.Base);
            Assert.True(m.GroundLook.Patches.Count >= 2, m.Name);
        }
    }

    /// <summary>
    /// Units stand at height 0 on the field, so the ground there must be exactly flat, edges
    /// included. Hills may begin outside it.
    /// </summary>
    [Fact]
    public void A_set_ground_is_level_on_the_field_varied_in_colour_and_rises_beyond_it()
    {
        using var host = new HeadlessHost();
        host.EmptyScene();
        foreach (var m in World.Maps)
        {
            var map = BattleScenery.Build(new GameObject("Root").Transform, m, BattleWorld.FieldCentre, BattleWorld.FlatField, new Vector2(10, 14), props: false);
            var ground = map.GetComponentInChildren<GroundSurface>()!;
            var heights = ground.Heights;
            // The loops run to Rows and Columns inclusive because heights belong to the corners,
            // and a row has one corner more than it has cells. That is also why the index
            // multiplies by Columns + 1.
            for (int r = 0; r <= ground.Rows; r++)
                for (int c = 0; c <= ground.Columns; c++)
                {
                    // Corner gives a place relative to the field's centre, and adding the centre
                    // turns it into a world position whose Y holds the world's Z. FlatField holds
                    // half sizes, so the distance from the centre is compared with it directly.
                    var at = ground.Corner(c, r) + new Vector2(BattleWorld.FieldCentre.X, BattleWorld.FieldCentre.Z);
                    bool onField = MathF.Abs(at.X) <= BattleWorld.FlatField.X && MathF.Abs(at.Y - BattleWorld.FieldCentre.Z) <= BattleWorld.FlatField.Y;
                    if (onField) Assert.Equal(0f, heights[r * (ground.Columns + 1) + c]);
                }
            // The highest corner must reach more than 0.3 of the set's EdgeHeight; flat land
            // everywhere would pass the check on the field but fail here.
            Assert.True(heights.Max() > 0.3f * m.GroundLook.EdgeHeight, $"{m.Name}: the land beyond the field rises");
            // Varied, and close to the set's own colour on average (not a stand-in grey).
            Assert.True(ground.Colours.Distinct().Count() > 50, m.Name);
            var mean = new Vector3((float)ground.Colours.Average(c => c.R), (float)ground.Colours.Average(c => c.G), (float)ground.Colours.Average(c => c.B));
            var expected = new Vector3(m.Ground.R, m.Ground.G, m.Ground.B);
            // Average colour and expected colour are compared as points in RGB space, so 40 is a
            // distance over the three channels together, not a limit for each one.
            Assert.True(Vector3.Distance(mean, expected) < 40, $"{m.Name}: mean {mean} against {expected}");
            Assert.NotNull(map.GetComponent<FieldDust>());
        }
    }

    [Fact]
    public void A_broken_set_entry_falls_back_to_plain_ground_with_a_warning()
    {
        using var log = Log.Capture();
        // Three values are broken at once: an unknown pattern, a patch that is not a hex colour,
        // and a far colour given as a word.
        var node = System.Text.Json.Nodes.JsonNode.Parse("""{ "terrain": { "pattern": "Lava", "patches": ["#zzzzzz"], "far": "red" } }""");
        var recipe = SceneryLookReader.Ground(node, Color.FromArgb(255, 10, 20, 30), 0);
        // Each broken value falls back on its own: the pattern to Tufts, the far colour to the
        // ground colour passed in. The patch list still ends up with one entry.
        Assert.Equal(GroundPattern.Tufts, recipe.Pattern);
        Assert.Equal(Color.FromArgb(255, 10, 20, 30), recipe.Far);
        Assert.Single(recipe.Patches);
        Assert.Contains(log.Texts(LogChannel.Warning), t => t.Contains("Lava", StringComparison.Ordinal));
        Assert.Contains(log.Texts(LogChannel.Warning), t => t.Contains("far", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_soldier_type_and_the_shooter_wear_a_look_of_their_own_on_each_side()
    {
        using var f = new FightFixture();
        var content = FightFixture.Content;
        // Add returns false for a name already present, so a look shared by two types or by both
        // sides fails at once.
        var names = new HashSet<string>();
        var templates = f.Skirmish.Templates;
        foreach (var (id, entry) in content.Soldiers)
        {
            foreach (var side in new[] { TypePlayer.Player1, TypePlayer.Player2 })
            {
                var unit = f.Unit(id, side, id, side == TypePlayer.Player1 ? 0 : 6);
                var model = unit.GameObject.GetComponentInChildren<ModelRenderer>()!;
                Assert.Equal(TeamLooks.Name(entry.Recipe, side.ToString()), model.RecipeName);
                Assert.NotNull(model.Recipe);
                Assert.True(names.Add(model.RecipeName), model.RecipeName);
            }
        }
        var shooter = f.Host.Engine.Pool.Spawn(templates.TowerShooter, Vector3.Zero, null).GetComponent<Character>()!;
        // One shooter is given first one side and then the other, which shows that an existing
        // unit changes its look when its side changes.
        foreach (var side in new[] { TypePlayer.Player2, TypePlayer.Player1 })
        {
            shooter.CharacterInfo.SetTypeCharacter(side);
            var model = shooter.GameObject.GetComponentInChildren<ModelRenderer>()!;
            Assert.Equal(TeamLooks.Name("TowerArcher", side.ToString()), model.RecipeName);
            Assert.True(names.Add(model.RecipeName));
        }
        // Two sides for every soldier type plus the shooter; with 8 types, for example, that would
        // be 18 names.
        Assert.Equal(2 * (content.Soldiers.Count + 1), names.Count);
    }

    [Fact]
    public void The_sides_differ_in_shape_and_in_lightness_not_only_in_hue()
    {
        var content = FightFixture.Content;
        CombatModels.Register(content);
        foreach (var entry in content.Soldiers.Values.Select(s => s.Recipe).Append("TowerArcher"))
        {
            var teams = content.Models[entry].Teams!;
            // Each side's own parts: different shapes or a different count of them.
            var shapes = teams.ToDictionary(t => t.Key, t => string.Join(",", t.Value.Select(p => p.Shape + p.Bone).Order()));
            Assert.NotEqual(shapes["Player1"], shapes["Player2"]);
        }
        // Unpacks 0xRRGGBB and weighs the channels by how bright they appear, on a scale of 0 to
        // 255: white gives 255, pure red about 54. Sides told apart by hue alone would come out
        // close together.
        static float Luma(uint rgb) => 0.2126f * ((rgb >> 16) & 255) + 0.7152f * ((rgb >> 8) & 255) + 0.0722f * (rgb & 255);
        Assert.True(Luma(content.SideColours[0]) - Luma(content.SideColours[1]) > 40, "the player's colour is the lighter");
        Assert.True(Luma(content.TrimColours[0]) - Luma(content.TrimColours[1]) > 120, "the player's trim is light, the enemy's dark");
    }

    [Fact]
    public void A_unit_without_a_side_look_or_without_any_recipe_is_logged_and_drawn_as_a_stand_in()
    {
        using var host = new HeadlessHost();
        host.EmptyScene();
        using var log = Log.Capture();
        ModelRecipes.Register(new ModelRecipe("PlainOnly").Part(ModelShape.Box, ModelBone.Body, Vector3.One, Vector3.One, ColorSlot.Side));
        CombatModels.Register(new CombatContent());
        var plain = Unit("PlainOnly", TypePlayer.Player2);
        var missing = Unit("NeverDrawn", TypePlayer.Player1);
        Assert.Equal("PlainOnly", plain.RecipeName);
        Assert.Equal(TeamLooks.Fallback, missing.RecipeName);
        Assert.Contains(log.Texts(LogChannel.Error), t => t.Contains("PlainOnly has no look for Player2", StringComparison.Ordinal));
        Assert.Contains(log.Texts(LogChannel.Error), t => t.Contains("NeverDrawn is missing", StringComparison.Ordinal));
        var batch = new ModelBatch();
        batch.Collect(host.Engine.Rendering);
        // Both units must still reach the draw list, so a missing look never makes a unit
        // invisible.
        Assert.Equal(2, batch.ModelCount);

        // Builds a unit by hand with a single side material. The recipe and the teamLooks flag are
        // set before SetMaterials, and the caller reads RecipeName without a step in between, so
        // the look has to be settled by then.
        static ModelRenderer Unit(string recipe, TypePlayer side)
        {
            var go = new GameObject(recipe);
            var model = go.AddComponent<ModelRenderer>();
            var look = go.AddComponent<UnitRenderer>();
            look.recipe = recipe;
            look.teamLooks = true;
            look.SetMaterials([new TeamMaterial(side.ToString(), 0x336699, 0xEEDDCC)]);
            return model;
        }
    }
}
