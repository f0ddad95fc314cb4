using System.Numerics;

namespace QuietLantern.Platform;

/// <summary>
/// The one conversion from the engine's left-handed space to the right-handed space of the graphics library:
/// Z is negated. Only the drawing code calls it, at draw time.
/// </summary>
public static class RenderSpace
{
    public static Vector3 ToRightHanded(Vector3 p) => new(p.X, p.Y, -p.Z);

    /// <summary>
    /// A world matrix (row-vector convention, p × M) followed by the Z mirror: the third column is negated. The
    /// mirror reverses triangle winding, so meshes drawn through it are wound the other way round.
    /// </summary>
    public static Matrix4x4 ToRightHanded(in Matrix4x4 m)
    {
        var r = m;
        r.M13 = -r.M13; r.M23 = -r.M23; r.M33 = -r.M33; r.M43 = -r.M43;
        return r;
    }

    /// <summary>Mirrors packed instances (see <see cref="ModelBatch"/>) and transposes them to the column-vector layout GPUs take.</summary>
    public static void ToRightHandedColumnMajor(ReadOnlySpan<Matrix4x4> source, Span<Matrix4x4> destination)
    {
        for (int i = 0; i < source.Length; i++)
            destination[i] = Matrix4x4.Transpose(ToRightHanded(source[i]));
    }
}
