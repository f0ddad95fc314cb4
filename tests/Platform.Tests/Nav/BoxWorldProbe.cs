using System.Numerics;
using QuietLantern.Platform.Nav;

namespace QuietLantern.Platform.Tests.Nav;

/// <summary>A world of ground everywhere at height 0 and box obstacles that tests add and take away.</summary>
internal sealed class BoxWorldProbe : INavWorldProbe
{
    public List<(Vector3 Min, Vector3 Max)> Boxes { get; } = [];

    /// <summary>An obstacle covering x in [x0, x1] and z in [z0, z1], 3 high.</summary>
    public BoxWorldProbe Block(float x0, float z0, float x1, float z1)
    {
        Boxes.Add((new Vector3(x0, 0f, z0), new Vector3(x1, 3f, z1)));
        return this;
    }

    public bool IsInside(Vector3 p) => Boxes.Exists(b => p.X > b.Min.X && p.X < b.Max.X && p.Z > b.Min.Z && p.Z < b.Max.Z);

    public bool TryFindGround(Vector3 origin, float maxDistance, int groundMask, out float height)
    {
        height = 0f;
        return origin.Y >= 0f && origin.Y - maxDistance <= 0f;
    }

    public bool IsBlocked(Vector3 center, Vector3 halfExtents, int obstacleMask)
    {
        var min = center - halfExtents;
        var max = center + halfExtents;
        // Touching faces do not overlap, so a box on node borders blocks exactly the nodes it covers.
        return Boxes.Exists(b => min.X < b.Max.X && max.X > b.Min.X && min.Y < b.Max.Y && max.Y > b.Min.Y && min.Z < b.Max.Z && max.Z > b.Min.Z);
    }

    /// <summary>A scanned 20 × 20 graph of unit nodes centred on the origin, with obstacles on layer 1.</summary>
    public static GridGraph Graph(BoxWorldProbe probe, float nodeSize = 1f, int width = 20, int depth = 20, bool scan = true)
    {
        var graph = new GridGraph(new GridGraphSettings
        {
            Center = Vector3.Zero, Width = width, Depth = depth, NodeSize = nodeSize, ObstacleMask = 1 << 1, GroundMask = 1,
        }, probe);
        if (scan) graph.Scan();
        return graph;
    }
}
