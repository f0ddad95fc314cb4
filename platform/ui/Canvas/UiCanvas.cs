using System.Numerics;

namespace QuietLantern.Platform.UI;

/// <summary>
/// The virtual portrait canvas every screen is laid out in: 1080×1920 UI pixels, origin at the centre, y up.
/// Under the UI root one UI pixel is <see cref="WorldUnitsPerPixel"/> world units, everywhere.
/// </summary>
public static class UiCanvas
{
    public const float Width = 1080f;
    public const float Height = 1920f;

    /// <summary>The physics layer of UI objects (drop zones and boxes the game casts against).</summary>
    public const int Layer = 5;

    /// <summary>World units of one UI pixel: the UI root is scaled by this, so the canvas is 1 world unit wide.</summary>
    public const float WorldUnitsPerPixel = 1f / 1080f;

    /// <summary>A UI-pixel point (centre origin, y up) to canvas raster coordinates (top-left origin, y down) used by draw lists.</summary>
    public static Vector2 UiToRaster(Vector2 ui) => new(ui.X + Width / 2f, Height / 2f - ui.Y);

    public static Vector2 RasterToUi(Vector2 raster) => new(raster.X - Width / 2f, Height / 2f - raster.Y);
}

/// <summary>How the canvas sits in a window of any size: uniformly scaled to fit, centred, bars on the long side.</summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY, int WindowWidth, int WindowHeight)
{
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        float scale = MathF.Min(Math.Max(windowWidth, 1) / UiCanvas.Width, Math.Max(windowHeight, 1) / UiCanvas.Height);
        return new Letterbox(scale,
            (windowWidth - UiCanvas.Width * scale) / 2f,
            (windowHeight - UiCanvas.Height * scale) / 2f,
            windowWidth, windowHeight);
    }

    /// <summary>Window pixels (top-left origin, y down) to UI pixels (centre origin, y up).</summary>
    public Vector2 WindowToUi(Vector2 window) => UiCanvas.RasterToUi(WindowToRaster(window));

    public Vector2 UiToWindow(Vector2 ui) => RasterToWindow(UiCanvas.UiToRaster(ui));

    public Vector2 WindowToRaster(Vector2 window) => new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);

    public Vector2 RasterToWindow(Vector2 raster) => new(raster.X * Scale + OffsetX, raster.Y * Scale + OffsetY);

    /// <summary>True when a window pixel falls on the canvas rather than on a bar.</summary>
    public bool Contains(Vector2 window)
    {
        var r = WindowToRaster(window);
        return r.X >= 0 && r.Y >= 0 && r.X < UiCanvas.Width && r.Y < UiCanvas.Height;
    }
}
