using System.Numerics;

namespace QuietLantern.Platform.UI;

/// <summary>A quad of sprite geometry in a widget's local space (y up), corners in order with their texture coordinates (0–1, v down). A triangle repeats its last corner.</summary>
public struct LocalQuad
{
    public Vector2 P0, P1, P2, P3;
    public Vector2 Uv0, Uv1, Uv2, Uv3;

    /// <summary>Area of the quad (shoelace formula), for checking coverage.</summary>
    public readonly float Area
    {
        get
        {
            float s = Cross(P0, P1) + Cross(P1, P2) + Cross(P2, P3) + Cross(P3, P0);
            return MathF.Abs(s) / 2f;
        }
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
