using System.Text.Json;
using System.Text.Json.Serialization;

namespace QuietLantern.Tools.Bake;

/// <summary>One atlas to bake: its name and the sprites in it, read from a recipe file.</summary>
internal sealed class AtlasRecipe
{
    [JsonPropertyName("atlas")] public string Atlas { get; set; } = "";
    [JsonPropertyName("padding")] public int Padding { get; set; } = 2;
    [JsonPropertyName("maxWidth")] public int MaxWidth { get; set; } = 1024;
    /// <summary>Edge length of icons rendered from the collection.</summary>
    [JsonPropertyName("iconSize")] public int IconSize { get; set; } = 128;
    [JsonPropertyName("icons")] public List<IconRecipe> Icons { get; set; } = [];
    [JsonPropertyName("shapes")] public List<ShapeRecipe> Shapes { get; set; } = [];

    public static AtlasRecipe Load(string path)
    {
        var recipe = JsonSerializer.Deserialize<AtlasRecipe>(File.ReadAllText(path))
            ?? throw new InvalidDataException($"{path}: empty recipe");
        if (recipe.Atlas.Length == 0) throw new InvalidDataException($"{path}: no atlas name");
        return recipe;
    }
}

/// <summary>An icon of the collection baked as a sprite, white so that widgets tint it.</summary>
internal sealed class IconRecipe
{
    /// <summary>Name of the icon in the collection.</summary>
    [JsonPropertyName("icon")] public string Icon { get; set; } = "";
    /// <summary>Sprite name in the atlas; the icon name when absent.</summary>
    [JsonPropertyName("name")] public string? Name { get; set; }
    /// <summary>Fill colour; white by default so that tints colour it.</summary>
    [JsonPropertyName("color")] public string Color { get; set; } = "#ffffff";
    /// <summary>Optional dark outline width in pixels, for icons shown on busy backgrounds.</summary>
    [JsonPropertyName("outline")] public float Outline { get; set; }
}

/// <summary>A generated shape (panel, button, bar, badge, disc, pill) baked as a sprite.</summary>
internal sealed class ShapeRecipe
{
    [JsonPropertyName("name")] public string Name { get; set; } = "";
    /// <summary>rect, panel, pill, circle, sector (a wedge of <see cref="Angle"/> degrees, apex at the bottom) or triangle (pointing down).</summary>
    [JsonPropertyName("kind")] public string Kind { get; set; } = "panel";
    [JsonPropertyName("w")] public int Width { get; set; } = 64;
    [JsonPropertyName("h")] public int Height { get; set; } = 64;
    [JsonPropertyName("radius")] public float Radius { get; set; }
    /// <summary>A sector's opening in degrees.</summary>
    [JsonPropertyName("angle")] public float Angle { get; set; } = 36;
    /// <summary>Top colour of the vertical gradient fill: #RRGGBB or #AARRGGBB.</summary>
    [JsonPropertyName("fill")] public string Fill { get; set; } = "#ffffff";
    /// <summary>Bottom colour of the gradient; the top colour when absent.</summary>
    [JsonPropertyName("fill2")] public string? Fill2 { get; set; }
    /// <summary>"radial": the fill runs from the centre (fill) to the edge (fill2) instead of top to bottom (glows).</summary>
    [JsonPropertyName("gradient")] public string? Gradient { get; set; }
    [JsonPropertyName("stroke")] public string? Stroke { get; set; }
    [JsonPropertyName("strokeWidth")] public float StrokeWidth { get; set; }
    /// <summary>A second, inner line (a trim) inset from the outer stroke.</summary>
    [JsonPropertyName("inner")] public string? Inner { get; set; }
    [JsonPropertyName("innerWidth")] public float InnerWidth { get; set; }
    /// <summary>A soft light band over the upper half (glossy buttons).</summary>
    [JsonPropertyName("gloss")] public float Gloss { get; set; }
    /// <summary>Nine-slice borders: left, top, right, bottom; absent for sprites that only scale.</summary>
    [JsonPropertyName("border")] public int[]? Border { get; set; }
    /// <summary>An icon of the collection drawn centred over the shape (portraits, marks).</summary>
    [JsonPropertyName("icon")] public string? Icon { get; set; }
    [JsonPropertyName("iconColor")] public string IconColor { get; set; } = "#ffffff";
    /// <summary>The icon's edge as a fraction of the shape's shorter side.</summary>
    [JsonPropertyName("iconScale")] public float IconScale { get; set; } = 0.7f;
    /// <summary>Vertical offset of the icon's centre, in pixels (down is positive).</summary>
    [JsonPropertyName("iconOffsetY")] public float IconOffsetY { get; set; }
    /// <summary>A short text drawn centred over the shape (level badges), in the game's font.</summary>
    [JsonPropertyName("text")] public string? Text { get; set; }
    [JsonPropertyName("textColor")] public string TextColor { get; set; } = "#ffffff";
    /// <summary>Text height as a fraction of the shape's height.</summary>
    [JsonPropertyName("textScale")] public float TextScale { get; set; } = 0.5f;
    /// <summary>Vertical offset of the text's centre, in pixels (down is positive).</summary>
    [JsonPropertyName("textOffsetY")] public float TextOffsetY { get; set; }
}
