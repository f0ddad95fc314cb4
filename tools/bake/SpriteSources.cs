using SkiaSharp;

namespace QuietLantern.Tools.Bake;

/// <summary>A rendered sprite before packing.</summary>
internal sealed record SpriteImage(string Name, SKBitmap Bitmap, int[]? Border);

/// <summary>Renders every sprite of a recipe: icons from the collection and generated shapes.</summary>
internal static class SpriteSources
{
    public static List<SpriteImage> Render(AtlasRecipe recipe, IconCollection icons)
    {
        var sprites = new List<SpriteImage>();
        foreach (var icon in recipe.Icons)
            sprites.Add(new SpriteImage(icon.Name ?? icon.Icon, RenderIcon(icon, icons, recipe.IconSize), null));
        foreach (var shape in recipe.Shapes)
            sprites.Add(new SpriteImage(shape.Name, ShapePainter.Paint(shape), shape.Border));
        var duplicate = sprites.GroupBy(s => s.Name, StringComparer.Ordinal).FirstOrDefault(g => g.Count() > 1);
        if (duplicate is not null) throw new InvalidDataException($"{recipe.Atlas}: sprite '{duplicate.Key}' appears twice");
        return sprites;
    }

    private static SKBitmap RenderIcon(IconRecipe recipe, IconCollection icons, int size)
    {
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        float scale = size / (float)icons.ViewBox;
        canvas.Scale(scale);
        foreach (string data in icons.Paths(recipe.Icon))
        {
            using var path = SKPath.ParseSvgPathData(data) ?? throw new InvalidDataException($"icon '{recipe.Icon}': bad path");
            if (recipe.Outline > 0)
            {
                using var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, Color = new SKColor(0, 0, 0, 200), StrokeWidth = recipe.Outline * 2 / scale, StrokeJoin = SKStrokeJoin.Round };
                canvas.DrawPath(path, outline);
            }
            using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = SKColor.Parse(recipe.Color) };
            canvas.DrawPath(path, fill);
        }
        return bitmap;
    }
}
