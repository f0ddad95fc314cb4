using System.Numerics;

namespace QuietLantern.Platform.Nav;

/// <summary>
/// An axis-aligned box given by centre and size, the region of a graph update. An axis of size zero is ignored, so a
/// box of zero height selects nodes by x and z alone.
/// </summary>
public readonly record struct NavBox(Vector3 Center, Vector3 Size)
{
    /// <summary>Whether the point lies inside the box (boundaries included) on every axis of non-zero size.</summary>
    public bool Contains(Vector3 point)
    {
        var half = Size * 0.5f;
        return Within(point.X, Center.X, half.X) && Within(point.Y, Center.Y, half.Y) && Within(point.Z, Center.Z, half.Z);
    }

    private static bool Within(float value, float center, float half)
        => half <= 0f || MathF.Abs(value - center) <= MathF.Abs(half);
}
