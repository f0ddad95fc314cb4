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
            using var solid = new SKPaint { Color = SKColor.Parse(shape.Fill) };
            canvas.DrawRect(outer, solid);
            return bitmap;
        }

        float radius = shape.Kind switch
        {
            "pill" => shape.Height / 2f,
            "circle" => Math.Min(shape.Width, shape.Height) / 2f,
            _ => shape.Radius,
        };
        float half = shape.StrokeWidth / 2f;
        var body = new SKRoundRect(Inset(outer, half), Math.Max(0, radius - half));

        using (var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill })
        {
            SKColor[] colours = [SKColor.Parse(shape.Fill), SKColor.Parse(shape.Fill2 ?? shape.Fill)];
            fill.Shader = shape.Gradient == "radial"
                ? SKShader.CreateRadialGradient(new SKPoint(shape.Width / 2f, shape.Height / 2f), Math.Min(shape.Width, shape.Height) / 2f, colours, SKShaderTileMode.Clamp)
                : SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, shape.Height), colours, SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(body, fill);
        }
        if (shape.Gloss > 0)
        {
            using var gloss = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
            byte alpha = (byte)Math.Clamp(shape.Gloss * 255, 0, 255);
            gloss.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, shape.Height * 0.55f),
                [new SKColor(255, 255, 255, alpha), new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp);
            canvas.Save();
            canvas.ClipRoundRect(body, antialias: true);
            canvas.DrawRect(new SKRect(0, 0, shape.Width, shape.Height * 0.55f), gloss);
            canvas.Restore();
        }
        if (shape.Inner is not null && shape.InnerWidth > 0)
        {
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

    private static SKRect Inset(SKRect rect, float by) => new(rect.Left + by, rect.Top + by, rect.Right - by, rect.Bottom - by);
}
