using System.Drawing;
using System.Numerics;

namespace QuietLantern.Platform;

/// <summary>The shared material colours of model parts and how a part's colour slot resolves against a side colour.</summary>
public static class ModelPalette
{
    public static readonly Color Skin = Color.FromArgb(255, 233, 188, 150);
    public static readonly Color Metal = Color.FromArgb(255, 168, 174, 186);
    public static readonly Color Wood = Color.FromArgb(255, 128, 86, 52);
    public static readonly Color Cloth = Color.FromArgb(255, 214, 200, 166);

    /// <summary>How much of the side colour remains in its dark shade.</summary>
    public const float SideDarkFactor = 0.55f;

    /// <summary>A colour as linear 0–1 components (r, g, b, a).</summary>
    public static Vector4 ToVector(Color c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    /// <summary>The trim colour of a renderer that names none: a light cream.</summary>
    public static readonly Color DefaultTrim = Color.FromArgb(255, 240, 230, 200);

    /// <summary>The colour of a slot for a renderer whose side colour is <paramref name="side"/> (trim: the default).</summary>
    public static Vector4 Resolve(ColorSlot slot, Vector4 fixedColor, Vector4 side) => Resolve(slot, fixedColor, side, DefaultTrimVector);

    /// <summary>The colour of a slot for a renderer of side colour <paramref name="side"/> and trim colour <paramref name="trim"/>.</summary>
    public static Vector4 Resolve(ColorSlot slot, Vector4 fixedColor, Vector4 side, Vector4 trim) => slot switch
    {
        ColorSlot.Side or ColorSlot.SideGlow => side,
        ColorSlot.Trim => trim,
        ColorSlot.SideDark => new Vector4(side.X * SideDarkFactor, side.Y * SideDarkFactor, side.Z * SideDarkFactor, side.W),
        ColorSlot.Skin => SkinVector,
        ColorSlot.Metal => MetalVector,
        ColorSlot.Wood => WoodVector,
        ColorSlot.Cloth => ClothVector,
        _ => fixedColor,
    };

    /// <summary>The pass a part of this slot is drawn in when the model is opaque.</summary>
    public static RenderPass PassOf(ColorSlot slot) => slot is ColorSlot.Glow or ColorSlot.SideGlow ? RenderPass.Glow : RenderPass.Opaque;

    internal static readonly Vector4 DefaultTrimVector = ToVector(DefaultTrim);
    private static readonly Vector4 SkinVector = ToVector(Skin);
    private static readonly Vector4 MetalVector = ToVector(Metal);
    private static readonly Vector4 WoodVector = ToVector(Wood);
    private static readonly Vector4 ClothVector = ToVector(Cloth);
}
