using System.Numerics;

namespace QuietLantern.Platform.Nav;

/// <summary>Answers the grid graph's scan questions from the engine's physics world (ray casts and box checks).</summary>
public sealed class PhysicsNavProbe(PhysicsWorld world) : INavWorldProbe
{
    public bool TryFindGround(Vector3 origin, float maxDistance, int groundMask, out float height)
    {
        if (world.Raycast(origin, -Vector3.UnitY, out var hit, maxDistance, groundMask))
        {
            height = hit.Point.Y;
            return true;
        }
        height = 0f;
        return false;
    }

    public bool IsBlocked(Vector3 center, Vector3 halfExtents, int obstacleMask)
        => obstacleMask != 0 && world.CheckBox(center, halfExtents, Quaternion.Identity, obstacleMask);
}
