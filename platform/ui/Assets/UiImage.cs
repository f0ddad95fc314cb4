namespace QuietLantern.Platform.UI;

/// <summary>A picture made or loaded at run time (an avatar, a screenshot): RGBA pixels the renderer uploads once per <see cref="Version"/>.</summary>
public sealed class UiImage
{
    public int Width { get; }
    public int Height { get; }
    /// <summary>Row-major RGBA, 4 bytes a pixel, top row first.</summary>
    public byte[] Pixels { get; }
    /// <summary>Raised by <see cref="Changed"/> so that renderers upload the pixels again.</summary>
    public int Version { get; private set; }

    public UiImage(int width, int height, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "image size must be positive");
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size", nameof(pixels));
    }

    public void Changed() => Version++;
}
