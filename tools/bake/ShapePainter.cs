/*
 * Draws one recipe shape into a new transparent bitmap of the recipe's size, which the caller must
 * dispose. A plain rect returns early with a flat fill, and sectors and triangles go through
 * PaintPath. The other kinds are rounded rectangles that differ in corner radius, painted in
 * layers: body gradient, gloss, inner trim, then outer stroke. The order matters, since each layer
 * covers those below it.
 */
using SkiaSharp;

namespace QuietLantern.Tools.Bake;

/// <summary>Paints the generated UI shapes in the house style: gradient body, dark outline, metallic trim, optional gloss.</summary>
internal static class ShapePainter
{
    public static SKBitmap Paint(ShapeRecipe shape)
    {
        var bitmap = new SKBitmap(new SKImageInfo(shape.Width, shape.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var outer = new SKRect(0, 0, shape.Width, shape.Height);
        if (shape.Kind == "rect")
        {
            // A rect uses the top colour alone: gradient, stroke, trim and gloss settings have no
            // effect on it.
            using var solid = new SKPaint { Color = SKColor.Parse(shape.Fill) };
            canvas.DrawRect(outer, solid);
            return bitmap;
        }
        if (shape.Kind is "sector" or "triangle")
        {
            PaintPath(canvas, shape, shape.Kind == "sector" ? Sector(shape) : Triangle(shape));
            return bitmap;
        }

        // A circle is still a rounded rectangle, so it becomes a disc only when width and height
        // are equal. Kinds not named here take the recipe's radius.
        float radius = shape.Kind switch
        {
            "pill" => shape.Height / 2f,
            "circle" => Math.Min(shape.Width, shape.Height) / 2f,
            _ => shape.Radius,
        };
        // A stroke is centred on its outline, so the body is inset by half its width to keep the
        // stroke inside the bitmap. With width 64 and stroke 4 the body spans 2 to 62 and the
        // stroke covers 0 to 4 on the left; a radius of 12 becomes 10, which puts the stroke's
        // outer edge back at 12.
        float half = shape.StrokeWidth / 2f;
        var body = new SKRoundRect(Inset(outer, half), Math.Max(0, radius - half));

        using (var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill })
        {
            SKColor[] colours = [SKColor.Parse(shape.Fill), SKColor.Parse(shape.Fill2 ?? shape.Fill)];
            // The radial fill reaches its end colour at half the shorter side; Clamp continues
            // that colour into the corners.
            fill.Shader = shape.Gradient == "radial"
                ? SKShader.CreateRadialGradient(new SKPoint(shape.Width / 2f, shape.Height / 2f), Math.Min(shape.Width, shape.Height) / 2f, colours, SKShaderTileMode.Clamp)
                : SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, shape.Height), colours, SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(body, fill);
        }
        if (shape.Gloss > 0)
        {
            using var gloss = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
            // The clamp comes before the cast so that a gloss above 1 stays fully opaque instead
            // of overflowing the byte; 0.5 gives 127.
            byte alpha = (byte)Math.Clamp(shape.Gloss * 255, 0, 255);
            gloss.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, shape.Height * 0.55f),
                [new SKColor(255, 255, 255, alpha), new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp);
            // The clip holds the light band within the rounded corners, and Restore lifts it so
            // that the strokes drawn later are not cut.
            canvas.Save();
            canvas.ClipRoundRect(body, antialias: true);
            canvas.DrawRect(new SKRect(0, 0, shape.Width, shape.Height * 0.55f), gloss);
            canvas.Restore();
        }
        if (shape.Inner is not null && shape.InnerWidth > 0)
        {
            // The trim starts one pixel inside the outer stroke. With stroke 4 and trim 2 the
            // inset is 4 + 1 + 1 = 6, so the line covers pixels 5 to 7.
            float inset = shape.StrokeWidth + shape.InnerWidth / 2f + 1;
            using var inner = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = shape.InnerWidth, Color = SKColor.Parse(shape.Inner) };
            canvas.DrawRoundRect(new SKRoundRect(Inset(outer, inset), Math.Max(0, radius - inset)), inner);
        }
        if (shape.Stroke is not null && shape.StrokeWidth > 0)
        {
            using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = shape.StrokeWidth, Color = SKColor.Parse(shape.Stroke) };
            canvas.DrawRoundRect(body, stroke);
        }
        return bitmap;
    }

    // A path shape: the gradient (radial from the path's apex for a sector, else top to bottom) and the outline.
    private static void PaintPath(SKCanvas canvas, ShapeRecipe shape, SKPath path)
    {
        // PaintPath takes ownership of the path and disposes it, also on the early return for
        // shapes without a stroke.
        using (path)
        {
            SKColor[] colours = [SKColor.Parse(shape.Fill), SKColor.Parse(shape.Fill2 ?? shape.Fill)];
            using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
            fill.Shader = shape.Kind == "sector"
                ? SKShader.CreateRadialGradient(new SKPoint(shape.Width / 2f, shape.Height), shape.Height, colours, SKShaderTileMode.Clamp)
                : SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, shape.Height), colours, SKShaderTileMode.Clamp);
            canvas.DrawPath(path, fill);
            if (shape.Stroke is null || shape.StrokeWidth <= 0) return;
            using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = shape.StrokeWidth, Color = SKColor.Parse(shape.Stroke), StrokeJoin = SKStrokeJoin.Round };
            canvas.DrawPath(path, stroke);
        }
    }

    // A wedge of a disc with its apex at the bottom centre and its radius the height, centred on the vertical: the
    // width must be 2 h sin(angle / 2) for the arc to touch both sides. The stroke stays inside the sprite.
    private static SKPath Sector(ShapeRecipe shape)
    {
        // Half the stroke is taken off the radius so that the stroke along the top of the arc ends
        // at the bitmap's upper edge.
        float inset = shape.StrokeWidth / 2f;
        float r = shape.Height - inset;
        var apex = new SKPoint(shape.Width / 2f, shape.Height);
        var path = new SKPath();
        path.MoveTo(apex);
        // Skia measures angles clockwise from the right, so -90 points up. An opening of 36 sweeps
        // from -108 to -72; passing false joins the arc to the apex with a line, and Close draws
        // the other side.
        path.ArcTo(new SKRect(apex.X - r, apex.Y - r, apex.X + r, apex.Y + r), -90 - shape.Angle / 2f, shape.Angle, false);
        path.Close();
        return path;
    }

    // A triangle pointing down (a pointer), inside the stroke.
    private static SKPath Triangle(ShapeRecipe shape)
    {
        float i = shape.StrokeWidth;
        var path = new SKPath();
        path.MoveTo(i, i);
        path.LineTo(shape.Width - i, i);
        path.LineTo(shape.Width / 2f, shape.Height - i);
        path.Close();
        return path;
    }

    private static SKRect Inset(SKRect rect, float by) => new(rect.Left + by, rect.Top + by, rect.Right - by, rect.Bottom - by);
}
