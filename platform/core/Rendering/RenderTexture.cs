namespace QuietLantern.Platform;

/// <summary>
/// A picture that a camera draws into instead of the window (<see cref="Camera.TargetTexture"/>): only its size in
/// pixels lives here; the host keeps the pixels and shows them wherever a widget names this object.
/// </summary>
public sealed class RenderTexture
{
    private int _width, _height;

    public RenderTexture(int width, int height)
    {
        Width = width;
        Height = height;
    }

    /// <summary>Width in pixels, at least 1.</summary>
    public int Width { get => _width; set => _width = Math.Clamp(value, 1, MaxSide); }

    /// <summary>Height in pixels, at least 1.</summary>
    public int Height { get => _height; set => _height = Math.Clamp(value, 1, MaxSide); }

    /// <summary>The longest side a host is asked to make.</summary>
    public const int MaxSide = 4096;

    public float Aspect => _width / (float)_height;
}
