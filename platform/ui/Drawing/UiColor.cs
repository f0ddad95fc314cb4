using System.Globalization;

namespace QuietLantern.Platform.UI;

/// <summary>A colour with straight (not premultiplied) alpha, components 0 to 1.</summary>
public readonly record struct UiColor(float R, float G, float B, float A = 1f)
{
    public static readonly UiColor White = new(1, 1, 1);
    public static readonly UiColor Black = new(0, 0, 0);
    public static readonly UiColor Clear = new(0, 0, 0, 0);

    public UiColor WithAlpha(float alpha) => this with { A = alpha };

    public static UiColor operator *(UiColor a, UiColor b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>A colour from 0–255 components, as design data writes them.</summary>
    public static UiColor FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses RRGGBB or RRGGBBAA hexadecimal digits (no leading mark).</summary>
    public static bool TryParseHex(ReadOnlySpan<char> hex, out UiColor colour)
    {
        colour = White;
        if (hex.Length != 6 && hex.Length != 8) return false;
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v)) return false;
        if (hex.Length == 6) v = (v << 8) | 0xFF;
        colour = FromBytes((int)(v >> 24), (int)((v >> 16) & 0xFF), (int)((v >> 8) & 0xFF), (int)(v & 0xFF));
        return true;
    }

    public static UiColor FromHex(string hex) =>
        TryParseHex(hex.AsSpan().TrimStart('#'), out var c) ? c : throw new FormatException($"'{hex}' is not a RRGGBB colour");

    /// <summary>Component as a byte, rounded and clamped, for renderers.</summary>
    public static byte ToByte(float component) => (byte)Math.Clamp(MathF.Round(component * 255f), 0, 255);
}
