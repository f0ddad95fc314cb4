using System.Drawing;
using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// Registers the combat content's model recipes with the renderer's recipe table: each recipe as it stands, and for
/// a recipe with teams one more per side, its base parts plus that side's own (named by <see cref="TeamLooks.Name"/>).
/// A plain grey figure, <see cref="TeamLooks.Fallback"/>, stands in for any unit whose look is missing.
/// </summary>
public static class CombatModels
{
    /// <summary>Registers every recipe that has parts (again, harmlessly, on every scene load); bad parts are logged and skipped.</summary>
    public static void Register(CombatContent content)
    {
        RegisterFallback();
        foreach (var entry in content.Models.Values)
        {
            if (entry.Parts.Count == 0) continue;
            ModelRecipes.Register(Build(entry.Name, entry, null));
            if (entry.Teams == null) continue;
            foreach (var (team, parts) in entry.Teams) ModelRecipes.Register(Build(TeamLooks.Name(entry.Name, team), entry, parts));
        }
    }

    private static ModelRecipe Build(string name, ModelRecipeEntry entry, IReadOnlyList<ModelPartEntry>? teamParts)
    {
        var recipe = new ModelRecipe(name).Pose(entry.Pose);
        foreach (var (boneName, at) in entry.Joints ?? new Dictionary<string, Vector3>())
        {
            if (Enum.TryParse<ModelBone>(boneName, out var bone)) recipe.Joint(bone, at);
            else Log.Warning($"model {entry.Name}: joint of unknown bone {boneName} skipped");
        }
        Add(recipe, entry.Name, entry.Parts);
        if (teamParts != null) Add(recipe, name, teamParts);
        return recipe;
    }

    private static void Add(ModelRecipe recipe, string owner, IReadOnlyList<ModelPartEntry> parts)
    {
        foreach (var part in parts)
        {
            if (!Enum.TryParse<ModelShape>(part.Shape, out var shape) || !Enum.TryParse<ModelBone>(part.Bone, out var bone))
            {
                Log.Warning($"model {owner}: part {part.Shape} on {part.Bone} skipped");
                continue;
            }
            var slot = Enum.TryParse<ColorSlot>(part.Slot, out var s) ? s : ColorSlot.Side;
            // A colour with no slot, or a fixed one, is the part's own; a glowing part may carry one too.
            if (part.Colour is { } colour) recipe.Part(shape, bone, part.Offset, part.Size, slot is ColorSlot.Glow ? ColorSlot.Glow : ColorSlot.Fixed, ToColor(colour), part.Rotation);
            else recipe.Part(shape, bone, part.Offset, part.Size, slot, part.Rotation);
        }
    }

    // A grey figure wearing only a patch of its side's colour: plainly a stand-in, never nothing.
    private static void RegisterFallback()
    {
        if (ModelRecipes.Contains(TeamLooks.Fallback)) return;
        ModelRecipes.Register(new ModelRecipe(TeamLooks.Fallback)
            .Part(ModelShape.Box, ModelBone.LegLeft, new Vector3(-0.05f, 0.13f, 0), new Vector3(0.07f, 0.26f, 0.08f), ColorSlot.SideDark)
            .Part(ModelShape.Box, ModelBone.LegRight, new Vector3(0.05f, 0.13f, 0), new Vector3(0.07f, 0.26f, 0.08f), ColorSlot.SideDark)
            .Part(ModelShape.Box, ModelBone.Body, new Vector3(0, 0.385f, 0), new Vector3(0.2f, 0.23f, 0.13f), Color.FromArgb(255, 128, 128, 128))
            .Part(ModelShape.Box, ModelBone.Body, new Vector3(0, 0.4f, 0.07f), new Vector3(0.1f, 0.1f, 0.02f), ColorSlot.Side)
            .Part(ModelShape.Sphere, ModelBone.Head, new Vector3(0, 0.585f, 0), new Vector3(0.13f), ColorSlot.Skin)
            .Part(ModelShape.Box, ModelBone.ArmLeft, new Vector3(-0.135f, 0.385f, 0), new Vector3(0.06f, 0.22f, 0.065f), Color.FromArgb(255, 128, 128, 128))
            .Part(ModelShape.Box, ModelBone.ArmRight, new Vector3(0.135f, 0.385f, 0), new Vector3(0.06f, 0.22f, 0.065f), Color.FromArgb(255, 128, 128, 128)));
    }

    /// <summary>A 0xRRGGBB colour, opaque.</summary>
    public static Color ToColor(uint rgb) => Color.FromArgb(255, (int)((rgb >> 16) & 0xFF), (int)((rgb >> 8) & 0xFF), (int)(rgb & 0xFF));
}
