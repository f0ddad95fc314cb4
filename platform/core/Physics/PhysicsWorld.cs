using System.Numerics;

namespace QuietLantern.Platform;

/// <summary>
/// Every queryable collider and rigid body of the engine, with the scene queries: ray cast (nearest, with a layer
/// mask), ray cast all, box cast all along a direction, overlap box and sphere. Masks are bit sets of layers.
/// </summary>
public sealed class PhysicsWorld
{
    public const int AllLayers = ~0;

    private readonly SwapSet<Collider> _colliders = new(256);
    private readonly List<Rigidbody> _bodies = new(32);

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);
    public int ColliderCount => _colliders.Count;

    internal void Add(Collider c) { if (_colliders.Add(c)) _version++; }
    internal void Remove(Collider c) { if (_colliders.Remove(c)) _version++; }

    // Per layer mask, the colliders of the mask in the order of the full set, so the many ray casts of a frame with
    // one mask (every walking unit's ground probe) skip the others. Rebuilt after any collider comes or goes, or any
    // object changes layer.
    private sealed class MaskedColliders
    {
        public readonly List<Collider> Items = new(16);
        public int Version = -1;
        public int LayerEpoch = -1;
    }

    private readonly Dictionary<int, MaskedColliders> _masked = new();
    private int _version;

    /// <summary>Bumped whenever any object changes layer, which invalidates every world's masked lists.</summary>
    internal static int LayerEpoch;

    private List<Collider> CollidersIn(int mask)
    {
        if (!_masked.TryGetValue(mask, out var masked)) _masked[mask] = masked = new MaskedColliders();
        if (masked.Version == _version && masked.LayerEpoch == LayerEpoch) return masked.Items;
        masked.Items.Clear();
        for (int i = 0; i < _colliders.Count; i++)
            if (InMask(_colliders[i], mask)) masked.Items.Add(_colliders[i]);
        masked.Version = _version;
        masked.LayerEpoch = LayerEpoch;
        return masked.Items;
    }

    internal void AddBody(Rigidbody b) { if (!_bodies.Contains(b)) _bodies.Add(b); }
    internal void RemoveBody(Rigidbody b) => _bodies.Remove(b);

    private static bool InMask(Collider c, int mask) => (mask & (1 << (c.Layer & 31))) != 0;

    /// <summary>The nearest hit of a ray on colliders of the mask (triggers skipped).</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f) return false;
        var dir = Vector3.Normalize(direction);
        float best = float.PositiveInfinity;
        bool found = false;
        var colliders = layerMask == AllLayers ? null : CollidersIn(layerMask);
        int count = colliders?.Count ?? _colliders.Count;
        for (int i = 0; i < count; i++)
        {
            var c = colliders != null ? colliders[i] : _colliders[i];
            if (c.IsTrigger || !InMask(c, layerMask)) continue;
            var t = c.RayDistance(origin, dir, maxDistance, out var n);
            if (t is float d && d < best)
            {
                best = d;
                hit = new RaycastHit(c, origin + dir * d, n, d);
                found = true;
            }
        }
        return found;
    }

    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
        => Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask);

    /// <summary>Every hit of a ray on colliders of the mask, nearest first.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        if (direction.LengthSquared() < 1e-12f) return [];
        var dir = Vector3.Normalize(direction);
        var hits = new List<RaycastHit>();
        foreach (var c in _colliders)
        {
            if (c.IsTrigger || !InMask(c, layerMask)) continue;
            if (c.RayDistance(origin, dir, maxDistance, out var n) is float d) hits.Add(new RaycastHit(c, origin + dir * d, n, d));
        }
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits.ToArray();
    }

    /// <summary>
    /// Every collider of the mask that a box touches while it sweeps from <paramref name="center"/> along
    /// <paramref name="direction"/> for <paramref name="maxDistance"/>, nearest first; distance is where it first touches.
    /// </summary>
    public RaycastHit[] BoxCastAll(Vector3 center, Vector3 halfExtents, Vector3 direction, Quaternion orientation, float maxDistance = 1000f, int layerMask = AllLayers)
    {
        var dir = direction.LengthSquared() < 1e-12f ? Vector3.Zero : Vector3.Normalize(direction);
        var box = new OrientedBox(center, halfExtents, orientation);
        var minHalf = MathF.Max(0.01f, MathF.Min(box.Half.X, MathF.Min(box.Half.Y, box.Half.Z)));
        // Steps no longer than the box's smallest half extent cannot jump over a collider thicker than zero.
        var step = MathF.Min(minHalf, 0.25f);
        var hits = new List<RaycastHit>();
        var sweepRadius = box.Half.Length();
        foreach (var c in _colliders)
        {
            if (c.IsTrigger || !InMask(c, layerMask)) continue;
            var (bc, br) = c.BoundingSphere();
            // Broad phase: the segment of the sweep against the bounding spheres.
            var rel = bc - center;
            var along = Math.Clamp(Vector3.Dot(rel, dir), 0, maxDistance);
            if (Vector3.DistanceSquared(center + dir * along, bc) > (br + sweepRadius) * (br + sweepRadius)) continue;
            for (float t = 0; ; t = MathF.Min(maxDistance, t + step))
            {
                if (c.OverlapsBox(box.Moved(dir * t)))
                {
                    var p = center + dir * t;
                    hits.Add(new RaycastHit(c, p, -dir, t));
                    break;
                }
                if (t >= maxDistance || dir == Vector3.Zero) break;
            }
        }
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits.ToArray();
    }

    public Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = AllLayers)
    {
        var box = new OrientedBox(center, halfExtents, orientation);
        var list = new List<Collider>();
        foreach (var c in _colliders)
            if (!c.IsTrigger && InMask(c, layerMask) && c.OverlapsBox(box)) list.Add(c);
        return list.ToArray();
    }

    /// <summary>Whether any collider of the mask overlaps the box (no allocation).</summary>
    public bool CheckBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = AllLayers)
    {
        var box = new OrientedBox(center, halfExtents, orientation);
        foreach (var c in _colliders)
            if (!c.IsTrigger && InMask(c, layerMask) && c.OverlapsBox(box)) return true;
        return false;
    }

    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers)
    {
        var list = new List<Collider>();
        foreach (var c in _colliders)
            if (!c.IsTrigger && InMask(c, layerMask) && c.OverlapsSphere(center, radius)) list.Add(c);
        return list.ToArray();
    }

    /// <summary>One fixed step of the rigid bodies.</summary>
    internal void Step(float dt)
    {
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].Integrate(this, dt);
    }

    /// <summary>The highest plane collider under a point (ground), for resting bodies.</summary>
    internal bool GroundBelow(Vector3 p, out float height)
    {
        height = float.NegativeInfinity;
        bool found = false;
        foreach (var c in _colliders)
        {
            if (c is not PlaneCollider pc || c.IsTrigger) continue;
            if (pc.RayDistance(p + new Vector3(0, 1000, 0), -Vector3.UnitY, 2000, out _) is float d)
            {
                var h = p.Y + 1000 - d;
                if (h > height) { height = h; found = true; }
            }
        }
        return found;
    }
}

/// <summary>A ray: origin and direction.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Vector3.Normalize(Direction) * distance;
}
