using System.Numerics;

namespace QuietLantern.Platform.UI;

/// <summary>
/// A layer of widgets: everything under it draws together at its depth (higher panels over lower ones), takes its
/// alpha, and, with clipping on, is cut to its clip rectangle and only hit inside it. Scroll views move the panel and
/// shift <see cref="ClipOffset"/> the other way, so the window stays where it is while the content slides.
/// </summary>
public class UiPanel : Behaviour, IAlphaTarget
{
    private float _alpha = 1f;

    public int Depth { get; set; }

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Clipping { get; set; }

    /// <summary>Clip rectangle size in UI pixels, centred on the panel's origin plus <see cref="ClipOffset"/>.</summary>
    public Vector2 ClipSize { get; set; } = new(UiCanvas.Width, UiCanvas.Height);

    public Vector2 ClipOffset { get; set; }

    /// <summary>The clip rectangle in the panel's local space.</summary>
    public UiRect LocalClipRect => new(ClipOffset.X - ClipSize.X / 2f, ClipOffset.Y - ClipSize.Y / 2f, ClipSize.X, ClipSize.Y);
}
