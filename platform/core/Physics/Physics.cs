/*
 * Forwards static query calls to the PhysicsWorld of the current engine, holding no state of its
 * own. All of these queries skip trigger colliders and filter by a bit mask of layers.
 */
using System.Numerics;

namespace QuietLantern.Platform;

/// <summary>The current engine's physics queries, for game code.</summary>
public static class Physics
{
    /// <summary>
    /// Looked up on each call, so queries follow a change of the current engine.
    /// </summary>
    private static PhysicsWorld World => Engine.Current.Physics;

    /// <summary>
    /// With the default mask the world scans its full collider set; any other mask uses a cached
    /// list for that mask.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = PhysicsWorld.AllLayers)
        => World.Raycast(origin, direction, out hit, maxDistance, layerMask);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = PhysicsWorld.AllLayers)
        => World.Raycast(ray, out hit, maxDistance, layerMask);

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = PhysicsWorld.AllLayers)
        => World.RaycastAll(ray.Origin, ray.Direction, maxDistance, layerMask);

    /// <summary>
    /// The sweep tests the box in steps of at most 0.25 units, so a longer maxDistance costs more
    /// tests per candidate collider.
    /// </summary>
    public static RaycastHit[] BoxCastAll(Vector3 center, Vector3 halfExtents, Vector3 direction, Quaternion orientation, float maxDistance = 1000f, int layerMask = PhysicsWorld.AllLayers)
        => World.BoxCastAll(center, halfExtents, direction, orientation, maxDistance, layerMask);

    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = PhysicsWorld.AllLayers)
        => World.OverlapBox(center, halfExtents, orientation, layerMask);

    public static bool CheckBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = PhysicsWorld.AllLayers)
        => World.CheckBox(center, halfExtents, orientation, layerMask);

    /// <summary>
    /// Results come in the collider set's order, not by distance.
    /// </summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = PhysicsWorld.AllLayers)
        => World.OverlapSphere(center, radius, layerMask);

    /// <summary>The mask bit of a layer.</summary>
    public static int LayerBit(int layer) => 1 << layer;
}
