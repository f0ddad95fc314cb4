using System.Numerics;

namespace QuietLantern.Platform.UI;

/// <summary>
/// A rectangle of the UI: size, pivot, depth, colour and alpha (inherited by child widgets), visibility, and whether
/// the UI camera's hit tests see it. Its position is its transform's local position in UI pixels. The plain widget
/// draws nothing and serves as a container; labels, sprites and textures draw themselves.
/// </summary>
public class Widget : Behaviour, IAlphaTarget
{
    private float _width = 100, _height = 100;

    public float Width { get => _width; set { if (_width != value) { _width = Math.Max(0, value); OnGeometryChanged(); } } }
    public float Height { get => _height; set { if (_height != value) { _height = Math.Max(0, value); OnGeometryChanged(); } } }

    /// <summary>The point of the rectangle that sits at the transform's position: (0,0) bottom-left, (0.5,0.5) centre, (0,1) top-left.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Draw order inside its panel: higher depths draw over lower ones and win hit tests.</summary>
    public int Depth { get; set; }

    /// <summary>Tint; its alpha is the widget's alpha.</summary>
    public UiColor Color { get; set; } = UiColor.White;

    /// <summary>The widget's own alpha; what is drawn is this times the alphas of the widgets and panels above it.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Hidden widgets draw nothing, hide their child widgets too and are not hit, without deactivating anything.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>Hit by the UI camera (buttons, drag items and the like turn it on).</summary>
    public bool Interactive { get; set; }

    /// <summary>When set, the widget keeps its pivot at a point of another widget's rectangle (relative 0–1) plus an offset in UI pixels.</summary>
    public Widget? AnchorTarget { get; set; }
    public Vector2 AnchorPoint { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorOffset { get; set; }

    /// <summary>The rectangle in the widget's local space (UI pixels, y up).</summary>
    public UiRect LocalRect => new(-Pivot.X * _width, -Pivot.Y * _height, _width, _height);

    public Vector2 Size
    {
        get => new(_width, _height);
        set { Width = value.X; Height = value.Y; }
    }

    /// <summary>Sets both size and pivot-relative position so that the rectangle covers the given UI-pixel corners in the parent's space.</summary>
    public void SetRect(float x, float y, float width, float height)
    {
        Width = width;
        Height = height;
        Transform.LocalPosition = new Vector3(x + Pivot.X * width, y + Pivot.Y * height, Transform.LocalPosition.Z);
    }

    /// <summary>Adds this widget's drawing; <paramref name="toRaster"/> maps local UI pixels to canvas raster space.</summary>
    internal virtual void Fill(UiDrawList list, in Matrix3x2 toRaster, float alpha, int clip) { }

    /// <summary>Called when the size changes, for widgets that cache layout.</summary>
    protected virtual void OnGeometryChanged() { }

    internal void ApplyAnchor()
    {
        var target = AnchorTarget;
        if (target is null || target.IsDestroyed) return;
        var r = target.LocalRect;
        var point = new Vector3(r.X + r.Width * AnchorPoint.X + AnchorOffset.X, r.Y + r.Height * AnchorPoint.Y + AnchorOffset.Y, 0);
        var world = target.Transform.TransformPoint(point);
        var parent = Transform.Parent;
        var local = parent is null ? world : parent.InverseTransformPoint(world);
        Transform.LocalPosition = new Vector3(local.X, local.Y, Transform.LocalPosition.Z);
    }
}
