using System.Numerics;

namespace QuietLantern.Platform.Nav;

/// <summary>The questions the grid graph asks the physics world when it scans its cells.</summary>
public interface INavWorldProbe
{
    /// <summary>
    /// Casts straight down from <paramref name="origin"/> for at most <paramref name="maxDistance"/> against the layers of
    /// <paramref name="groundMask"/>; on a hit gives the height of the hit point.
    /// </summary>
    bool TryFindGround(Vector3 origin, float maxDistance, int groundMask, out float height);

    /// <summary>True when an enabled collider of a layer in <paramref name="obstacleMask"/> overlaps the box.</summary>
    bool IsBlocked(Vector3 center, Vector3 halfExtents, int obstacleMask);
}
