/*
 * Gives colliders and queries an oriented box with overlap, closest-point and ray tests. The
 * rotation is turned into three world axes once, at construction, and the tests project onto those
 * axes instead of rotating anything. The struct is immutable, so a sweep makes a shifted copy for
 * each step.
 */
using System.Numerics;

namespace QuietLantern.Platform;

/// <summary>A box in world space: centre, half extents along its own three axes.</summary>
internal readonly struct OrientedBox
{
    public readonly Vector3 Center;
    public readonly Vector3 Half;
    public readonly Vector3 AxisX, AxisY, AxisZ;

    public OrientedBox(Vector3 center, Vector3 half, Quaternion rotation)
    {
        Center = center;
        // Negative extents are made positive, because the radius sums assume it and Math.Clamp in
        // ClosestPoint throws when its minimum exceeds its maximum.
        Half = Vector3.Abs(half);
        AxisX = Vector3.Transform(Vector3.UnitX, rotation);
        AxisY = Vector3.Transform(Vector3.UnitY, rotation);
        AxisZ = Vector3.Transform(Vector3.UnitZ, rotation);
    }

    /// <summary>
    /// Reuses the axes, so moving a box along a sweep costs no quaternion work.
    /// </summary>
    public OrientedBox Moved(Vector3 offset) => new(Center + offset, Half, AxisX, AxisY, AxisZ);

    private OrientedBox(Vector3 c, Vector3 h, Vector3 x, Vector3 y, Vector3 z) { Center = c; Half = h; AxisX = x; AxisY = y; AxisZ = z; }

    public Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;
    public float HalfOf(int i) => i == 0 ? Half.X : i == 1 ? Half.Y : Half.Z;

    /// <summary>Projected radius of the box on an axis.</summary>
    public float Radius(Vector3 axis) =>
        Half.X * MathF.Abs(Vector3.Dot(AxisX, axis)) + Half.Y * MathF.Abs(Vector3.Dot(AxisY, axis)) + Half.Z * MathF.Abs(Vector3.Dot(AxisZ, axis));

    /// <summary>Separating-axis test of two oriented boxes (touching counts as overlap).</summary>
    public bool Overlaps(in OrientedBox o)
    {
        // Up to 15 axes are tried: three face axes of each box, then nine cross products of their
        // edges. One separating axis is enough to rule out overlap.
        var d = o.Center - Center;
        for (int i = 0; i < 3; i++)
        {
            if (Separated(Axis(i), d, o)) return false;
            if (Separated(o.Axis(i), d, o)) return false;
        }
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(Axis(i), o.Axis(j));
                if (axis.LengthSquared() < 1e-10f) continue; // parallel edges: covered by the face axes
                if (Separated(Vector3.Normalize(axis), d, o)) return false;
            }
        return true;
    }

    /// <summary>
    /// The axis must have unit length for the small tolerance to be a distance. Two boxes of half
    /// extent 0.5 with centres 1 apart still overlap; at 1.1 they are separated.
    /// </summary>
    private bool Separated(Vector3 axis, Vector3 d, in OrientedBox o) => MathF.Abs(Vector3.Dot(d, axis)) > Radius(axis) + o.Radius(axis) + 1e-6f;

    public Vector3 ClosestPoint(Vector3 p)
    {
        var d = p - Center;
        var q = Center;
        for (int i = 0; i < 3; i++)
        {
            var a = Axis(i);
            var h = HalfOf(i);
            // Clamping along each axis leaves a point inside the box unchanged and pulls an
            // outside one to the surface.
            q += Math.Clamp(Vector3.Dot(d, a), -h, h) * a;
        }
        return q;
    }

    /// <summary>Slab test of a ray against the box.</summary>
    public float? Ray(Vector3 origin, Vector3 dir, float maxDistance, out Vector3 normal)
    {
        float tMin = 0, tMax = maxDistance;
        normal = default;
        var p = Center - origin;
        Vector3 enterNormal = default;
        for (int i = 0; i < 3; i++)
        {
            var a = Axis(i);
            var h = HalfOf(i);
            var e = Vector3.Dot(a, p);
            var f = Vector3.Dot(a, dir);
            if (MathF.Abs(f) > 1e-9f)
            {
                // Distances to the slab's two faces. For a centre 5 ahead and half extent 1 they
                // are 6 and 4, swapped to enter at 4 and leave at 6; with maxDistance 3 the ray
                // misses.
                var t1 = (e + h) / f;
                var t2 = (e - h) / f;
                var n = -a * MathF.Sign(f);
                if (t1 > t2) (t1, t2) = (t2, t1);
                if (t1 > tMin) { tMin = t1; enterNormal = n; }
                if (t2 < tMax) tMax = t2;
                if (tMin > tMax) return null;
            }
            else if (-e - h > 0 || -e + h < 0) return null;
        }
        // No face was entered when the ray starts inside the box: the distance is then 0 and the
        // normal points back along the ray.
        normal = enterNormal == default ? -dir : enterNormal;
        return tMin;
    }
}
