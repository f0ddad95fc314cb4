using System.Numerics;

namespace QuietLantern.Platform.Nav;

/// <summary>A half-plane of permitted velocities: those on the left of the directed line through the point.</summary>
internal struct OrcaLine
{
    public Vector2 Point;
    public Vector2 Direction;
}
