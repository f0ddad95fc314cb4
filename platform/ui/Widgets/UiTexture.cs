using System.Numerics;

namespace QuietLantern.Platform.UI;

/// <summary>A picture made at run time (an avatar), stretched over the widget and tinted by its colour.</summary>
public sealed class UiTexture : Widget
{
    public UiImage? Image { get; set; }
    public bool FlipHorizontal { get; set; }
    public bool FlipVertical { get; set; }
    /// <summary>Shifts the picture's texture coordinates (a scrolling texture); how it wraps is the renderer's.</summary>
    public Vector2 UvOffset { get; set; }

    /// <summary>Sizes the widget to the image's pixels.</summary>
    public void MakePixelPerfect()
    {
        if (Image is { } image) Size = new Vector2(image.Width, image.Height);
    }

    internal override void Fill(UiDrawList list, in Matrix3x2 toRaster, float alpha, int clip)
    {
        if (Image is null) return;
        Span<LocalQuad> quad = stackalloc LocalQuad[1];
        var uv = SpriteGeometry.UvRect.Full.Flipped(FlipHorizontal, FlipVertical);
        if (UvOffset != Vector2.Zero) uv = new SpriteGeometry.UvRect(uv.Left + UvOffset.X, uv.Right + UvOffset.X, uv.Top + UvOffset.Y, uv.Bottom + UvOffset.Y);
        SpriteGeometry.Simple(LocalRect, uv, quad);
        list.AddQuad(Image, quad[0], toRaster, Color.WithAlpha(alpha), clip);
    }
}
