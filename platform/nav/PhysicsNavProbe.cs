/*
 * Answers ground queries with a downward raycast and blocking queries with an unrotated box check,
 * both against the one physics world given at construction.
 */
using System.Numerics;

namespace QuietLantern.Platform.Nav;

/// <summary>Answers the grid graph's scan questions with the engine's physics queries.</summary>
public sealed class PhysicsNavProbe : INavWorldProbe
{
    private readonly PhysicsWorld _world;

    public PhysicsNavProbe(PhysicsWorld world)
    {
        ArgumentNullException.ThrowIfNull(world);
        _world = world;
    }

    public bool TryFindGround(Vector3 origin, float maxDistance, int groundMask, out float height)
    {
        height = 0f;
        // On a miss the height stays 0, so only the return value tells it from ground at height 0.
        if (!_world.Raycast(origin, -Vector3.UnitY, out var hit, maxDistance, groundMask)) return false;
        height = hit.Point.Y;
        return true;
    }

    public bool IsBlocked(Vector3 center, Vector3 halfExtents, int obstacleMask)
        => _world.CheckBox(center, halfExtents, Quaternion.Identity, obstacleMask);
}
