/*
 * Answers ray, box-overlap, sphere-overlap and bounding-sphere queries for box, sphere and flat
 * rectangle colliders. Each query first derives the world-space shape from the current Transform;
 * nothing is cached here, so a moved or resized collider counts from the next query. Box and plane
 * hand their overlap tests to an OrientedBox, while the sphere does its own arithmetic.
 */
using System.Numerics;

namespace QuietLantern.Platform;

/// <summary>A box collider: centre and size in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    internal OrientedBox WorldBox()
    {
        var t = Transform;
        var s = t.LossyScale;
        return new OrientedBox(t.TransformPoint(Center), Size * s / 2, t.Rotation);
    }

    internal override float? RayDistance(Vector3 o, Vector3 d, float max, out Vector3 n) => WorldBox().Ray(o, d, max, out n);
    internal override bool OverlapsBox(in OrientedBox box) => WorldBox().Overlaps(box);

    internal override bool OverlapsSphere(Vector3 c, float r)
    {
        var q = WorldBox().ClosestPoint(c);
        // Touching counts as overlap; squared distances avoid a square root.
        return Vector3.DistanceSquared(q, c) <= r * r;
    }

    internal override (Vector3, float) BoundingSphere()
    {
        var b = WorldBox();
        // The half diagonal reaches the corners: a size of (2, 2, 2) at scale 1 gives about 1.73.
        return (b.Center, b.Half.Length());
    }
}

/// <summary>A sphere collider: centre in local space, radius scaled by the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }
    public float Radius { get; set; } = 0.5f;

    internal (Vector3 C, float R) World()
    {
        // Absolute values keep a mirrored scale from shrinking the radius: (-2, 1, 1) doubles it.
        var s = Vector3.Abs(Transform.LossyScale);
        return (Transform.TransformPoint(Center), Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }

    internal override float? RayDistance(Vector3 o, Vector3 d, float max, out Vector3 n)
    {
        // Solves the ray-sphere quadratic with its leading term dropped, so d must be unit length.
        // From (0, 0, -2) along +Z to a radius of 0.5 at the origin, b = -2, cc = 3.75, disc =
        // 0.25 and t = 1.5.
        var (c, r) = World();
        n = default;
        var m = o - c;
        var b = Vector3.Dot(m, d);
        var cc = Vector3.Dot(m, m) - r * r;
        // Starts outside and heads away, so it cannot hit.
        if (cc > 0 && b > 0) return null;
        var disc = b * b - cc;
        if (disc < 0) return null;
        // A start inside gives a negative near root, clamped to a hit at distance 0.
        var t = MathF.Max(0, -b - MathF.Sqrt(disc));
        if (t > max) return null;
        var p = o + d * t;
        n = Vector3.Normalize(p - c);
        return t;
    }

    internal override bool OverlapsBox(in OrientedBox box)
    {
        var (c, r) = World();
        return Vector3.DistanceSquared(box.ClosestPoint(c), c) <= r * r;
    }

    internal override bool OverlapsSphere(Vector3 center, float radius)
    {
        var (c, r) = World();
        return Vector3.DistanceSquared(c, center) <= (r + radius) * (r + radius);
    }

    internal override (Vector3, float) BoundingSphere() => World();
}

/// <summary>A flat rectangle collider through the object's origin, facing its up axis (default 10 × 10 units).</summary>
public sealed class PlaneCollider : Collider
{
    public Vector2 Size { get; set; } = new(10, 10);

    internal OrientedBox WorldBox()
    {
        var s = Transform.LossyScale;
        // Zero half height makes the box a flat sheet; Size.Y runs along local Z.
        return new OrientedBox(Transform.Position, new Vector3(Size.X * s.X / 2, 0, Size.Y * s.Z / 2), Transform.Rotation);
    }

    internal override float? RayDistance(Vector3 o, Vector3 d, float max, out Vector3 n)
    {
        n = Transform.Up;
        var denom = Vector3.Dot(n, d);
        // A ray parallel to the plane misses, which also avoids dividing by almost zero.
        if (MathF.Abs(denom) < 1e-9f) return null;
        var t = Vector3.Dot(Transform.Position - o, n) / denom;
        if (t < 0 || t > max) return null;
        // In local space the bounds are the unscaled Size, with a small tolerance at the edges.
        var local = Transform.InverseTransformPoint(o + d * t);
        if (MathF.Abs(local.X) > Size.X / 2 + 1e-4f || MathF.Abs(local.Z) > Size.Y / 2 + 1e-4f) return null;
        // Both faces can be hit; the normal is turned against the ray.
        if (denom > 0) n = -n;
        return t;
    }

    internal override bool OverlapsBox(in OrientedBox box) => WorldBox().Overlaps(box);

    internal override bool OverlapsSphere(Vector3 c, float r) => Vector3.DistanceSquared(WorldBox().ClosestPoint(c), c) <= r * r;

    internal override (Vector3, float) BoundingSphere()
    {
        var b = WorldBox();
        return (b.Center, b.Half.Length());
    }
}
