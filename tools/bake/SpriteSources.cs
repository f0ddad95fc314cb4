/*
 * Produces the unpacked sprites of a recipe, icons first and then shapes, each group in recipe
 * order. Icons are drawn on a blank square; shapes come from ShapePainter and are then decorated
 * in place with an optional icon and text. Both routes draw collection icons through DrawIcon,
 * which fits the path data to the requested size. The returned bitmaps belong to the caller.
 */
using SkiaSharp;

namespace QuietLantern.Tools.Bake;

/// <summary>A rendered sprite before packing.</summary>
internal sealed record SpriteImage(string Name, SKBitmap Bitmap, int[]? Border);

/// <summary>Renders every sprite of a recipe: icons from the collection and generated shapes (with an icon or a text on top).</summary>
internal static class SpriteSources
{
    public static List<SpriteImage> Render(AtlasRecipe recipe, IconCollection icons, SKTypeface? font = null)
    {
        var sprites = new List<SpriteImage>();
        foreach (var icon in recipe.Icons)
            sprites.Add(new SpriteImage(icon.Name ?? icon.Icon, RenderIcon(icon, icons, recipe.IconSize), null));
        foreach (var shape in recipe.Shapes)
        {
            var bitmap = ShapePainter.Paint(shape);
            Decorate(bitmap, shape, icons, font);
            sprites.Add(new SpriteImage(shape.Name, bitmap, shape.Border));
        }
        // Icons and shapes share one set of names, compared case-sensitively. An icon used twice
        // therefore needs an explicit name on at least one entry, since the name defaults to the
        // icon's own.
        var duplicate = sprites.GroupBy(s => s.Name, StringComparer.Ordinal).FirstOrDefault(g => g.Count() > 1);
        if (duplicate is not null) throw new InvalidDataException($"{recipe.Atlas}: sprite '{duplicate.Key}' appears twice");
        return sprites;
    }

    private static SKBitmap RenderIcon(IconRecipe recipe, IconCollection icons, int size)
    {
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        DrawIcon(canvas, icons, recipe.Icon, recipe.Color, recipe.Outline, 0, 0, size);
        return bitmap;
    }

    // The icon or the text of a shape, centred over what the painter drew.
    private static void Decorate(SKBitmap bitmap, ShapeRecipe shape, IconCollection icons, SKTypeface? font)
    {
        if (shape.Icon is null && shape.Text is null) return;
        using var canvas = new SKCanvas(bitmap);
        if (shape.Icon is not null)
        {
            // A 64 by 40 shape with scale 0.5 gets an icon edge of 20, placed at x 22 and y 10
            // before the vertical offset. The outline here is always 3 pixels, not a recipe
            // setting.
            float edge = Math.Min(shape.Width, shape.Height) * shape.IconScale;
            DrawIcon(canvas, icons, shape.Icon, shape.IconColor, 3, (shape.Width - edge) / 2f, (shape.Height - edge) / 2f + shape.IconOffsetY, edge);
        }
        if (shape.Text is not null)
        {
            // A missing font stops the bake only when a shape actually has a text.
            if (font is null) throw new InvalidDataException($"shape '{shape.Name}' has a text but no font was given");
            using var typeface = new SKFont(font, shape.Height * shape.TextScale);
            using var paint = new SKPaint { IsAntialias = true, Color = SKColor.Parse(shape.TextColor) };
            using var rim = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 200), Style = SKPaintStyle.Stroke, StrokeWidth = shape.Height * 0.06f, StrokeJoin = SKStrokeJoin.Round };
            typeface.MeasureText(shape.Text, out var bounds);
            // The measured bounds are relative to the baseline origin, so Top is normally
            // negative. Subtracting Left and Top centres the visible glyphs rather than the
            // baseline: with height 64, Top -30 and bounds height 30, y is 17 + 30 = 47 and the
            // glyphs span 17 to 47.
            float x = (shape.Width - bounds.Width) / 2f - bounds.Left;
            float y = (shape.Height - bounds.Height) / 2f - bounds.Top + shape.TextOffsetY;
            // The rim goes first so that the fill covers its inner half and the letters keep their
            // full weight.
            canvas.DrawText(shape.Text, x, y, typeface, rim);
            canvas.DrawText(shape.Text, x, y, typeface, paint);
        }
    }

    private static void DrawIcon(SKCanvas canvas, IconCollection icons, string name, string color, float outline, float x, float y, float size)
    {
        canvas.Save();
        canvas.Translate(x, y);
        // One factor serves both axes, so the collection's view box is treated as square. Size 128
        // over a view box of 512 gives 0.25.
        float scale = size / icons.ViewBox;
        canvas.Scale(scale);
        foreach (string data in icons.Paths(name))
        {
            using var path = SKPath.ParseSvgPathData(data) ?? throw new InvalidDataException($"icon '{name}': bad path");
            if (outline > 0)
            {
                // The canvas scale also shrinks strokes, so the width is divided by it, and
                // doubled because the fill hides the inner half. Outline 3 at scale 0.25 gives 24
                // path units, or 6 pixels, of which 3 show. With several paths, a later rim lies
                // over earlier fills.
                using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, Color = new SKColor(0, 0, 0, 200), StrokeWidth = outline * 2 / scale, StrokeJoin = SKStrokeJoin.Round };
                canvas.DrawPath(path, rim);
            }
            using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = SKColor.Parse(color) };
            canvas.DrawPath(path, fill);
        }
        canvas.Restore();
    }
}
