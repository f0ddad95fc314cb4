namespace QuietLantern.Platform;

/// <summary>A decoded image: its size and 8-bit RGBA pixels, rows top to bottom.</summary>
public sealed class PngImage
{
    public PngImage(int width, int height, byte[] rgba)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        if (rgba.Length != (long)width * height * 4) throw new ArgumentException("pixel buffer does not match the size", nameof(rgba));
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    /// <summary>The pixel at (x, y) from the top left, packed as 0xRRGGBBAA.</summary>
    public uint GetPixel(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) throw new ArgumentOutOfRangeException(nameof(x));
        var i = (y * Width + x) * 4;
        return (uint)(Rgba[i] << 24 | Rgba[i + 1] << 16 | Rgba[i + 2] << 8 | Rgba[i + 3]);
    }

    /// <summary>True when every pixel has the same colour and alpha (a blank capture).</summary>
    public bool IsSingleColour
    {
        get
        {
            var pixels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(Rgba.AsSpan());
            var first = pixels[0];
            foreach (var p in pixels)
                if (p != first) return false;
            return true;
        }
    }
}
