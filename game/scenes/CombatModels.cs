using System.Drawing;
using QuietLantern.Platform;

namespace QuietLantern.Game.Scenes;

/// <summary>Registers the combat content's model recipes with the renderer's recipe table.</summary>
public static class CombatModels
{
    /// <summary>Registers every recipe that has parts (again, harmlessly, on every scene load); bad parts are logged and skipped.</summary>
    public static void Register(CombatContent content)
    {
        foreach (var entry in content.Models.Values)
        {
            if (entry.Parts.Count == 0) continue;
            var recipe = new ModelRecipe(entry.Name);
            foreach (var part in entry.Parts)
            {
                if (!Enum.TryParse<ModelShape>(part.Shape, out var shape) || !Enum.TryParse<ModelBone>(part.Bone, out var bone))
                {
                    Log.Warning($"model {entry.Name}: part {part.Shape} on {part.Bone} skipped");
                    continue;
                }
                if (part.Colour is { } colour) recipe.Part(shape, bone, part.Offset, part.Size, ToColor(colour), part.Rotation);
                else recipe.Part(shape, bone, part.Offset, part.Size, Enum.TryParse<ColorSlot>(part.Slot, out var slot) ? slot : ColorSlot.Side, part.Rotation);
            }
            ModelRecipes.Register(recipe);
        }
    }

    /// <summary>A 0xRRGGBB colour, opaque.</summary>
    public static Color ToColor(uint rgb) => Color.FromArgb(255, (int)((rgb >> 16) & 0xFF), (int)((rgb >> 8) & 0xFF), (int)(rgb & 0xFF));
}
