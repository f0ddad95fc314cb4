using System.Drawing;

namespace QuietLantern.Game;

/// <summary>One row of the quality colour table: a quality's name and its colour.</summary>
public sealed record ColorData(string nameColor, Color Color);

/// <summary>The quality colour table the scene fills, one row per quality name shown.</summary>
public sealed class ColorFollowColorCard
{
    public static readonly Color NoColour = Color.FromArgb(255, 0, 0, 0);

    public List<ColorData> colorDatas = new();

    /// <summary>The colour of the first row named exactly <paramref name="nameColor"/>; opaque black when none is.</summary>
    public Color GetColor(string nameColor)
    {
        for (int i = 0; i < colorDatas.Count; i++)
            if (string.Equals(colorDatas[i].nameColor, nameColor, StringComparison.Ordinal)) return colorDatas[i].Color;
        return NoColour;
    }
}
