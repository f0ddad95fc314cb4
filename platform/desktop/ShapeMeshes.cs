using System.Numerics;
using Raylib_cs;

namespace QuietLantern.Platform.Desktop;

/// <summary>
/// The unit meshes every model part is drawn with (box, cylinder, sphere, cone, wedge, pyramid), each at two levels of
/// detail (the round ones with fewer facets for figures small on screen), plus the ground quad (also the square each
/// blob shadow is faded into a disc on), built once and shared. Each corner is stored once, whatever faces meet
/// there: the model shader lights every face flat from its own slope, so a box is eight corners, not twenty-four, and
/// a software rasteriser, which pays for every corner of every instance, does a third of the work. Triangles are
/// wound clockwise seen from outside, because the Z mirror into right-handed space turns them counter-clockwise, the
/// front faces the graphics library keeps.
/// </summary>
internal sealed class ShapeMeshes : IDisposable
{
    private const int Segments = 8;
    private const int SphereRings = 5;
    private const int CoarseSegments = 5;
    private const int CoarseRings = 2;

    private readonly Mesh[] _shapes = new Mesh[6 * ModelBatch.LodCount];
    private readonly Vector3[][] _corners = new Vector3[6 * ModelBatch.LodCount][];
    private readonly ushort[][] _indices = new ushort[6 * ModelBatch.LodCount][];
    private readonly (Vector3 Min, Vector3 Max)[] _boxes = new (Vector3, Vector3)[6 * ModelBatch.LodCount];

    public Mesh Ground { get; }

    public ShapeMeshes()
    {
        for (int lod = 0; lod < ModelBatch.LodCount; lod++)
        {
            int segments = lod == 0 ? Segments : CoarseSegments;
            int rings = lod == 0 ? SphereRings : CoarseRings;
            Keep(ModelShape.Box, lod, BuildBox());
            Keep(ModelShape.Cylinder, lod, BuildCylinder(segments));
            Keep(ModelShape.Sphere, lod, BuildSphere(segments, rings));
            Keep(ModelShape.Cone, lod, BuildCone(segments));
            Keep(ModelShape.Wedge, lod, BuildWedge());
            Keep(ModelShape.Pyramid, lod, BuildPyramid());
        }
        Ground = Upload(BuildQuad());
    }

    private static int Index(ModelShape shape, int lod) => (int)shape * ModelBatch.LodCount + lod;

    // The flat-sided shapes are the same at both levels: one mesh serves.
    private void Keep(ModelShape shape, int lod, Builder b)
    {
        int i = Index(shape, lod);
        bool same = lod > 0 && shape is ModelShape.Box or ModelShape.Wedge or ModelShape.Pyramid;
        _shapes[i] = same ? _shapes[Index(shape, 0)] : Upload(b);
        _corners[i] = [.. b.Positions];
        _indices[i] = [.. b.Indices];
        _boxes[i] = BoxOf(_corners[i]);
    }

    private static (Vector3 Min, Vector3 Max) BoxOf(Vector3[] corners)
    {
        if (corners.Length == 0) return (Vector3.Zero, Vector3.Zero);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in corners) { min = Vector3.Min(min, p); max = Vector3.Max(max, p); }
        return (min, max);
    }

    /// <summary>A shape's corners in its own space, for placing copies of it on the processor.</summary>
    public ReadOnlySpan<Vector3> CornersOf(ModelShape shape, int lod) => _corners[Index(shape, lod)];

    /// <summary>The box (min, max) round a shape's corners in its own space.</summary>
    public (Vector3 Min, Vector3 Max) BoxOf(ModelShape shape, int lod) => _boxes[Index(shape, lod)];

    /// <summary>A shape's triangles as corner numbers, three each, wound as the meshes are.</summary>
    public ReadOnlySpan<ushort> IndicesOf(ModelShape shape, int lod) => _indices[Index(shape, lod)];

    public Mesh this[ModelShape shape] => _shapes[Index(shape, 0)];

    public Mesh this[ModelShape shape, int lod] => _shapes[Index(shape, lod)];

    /// <summary>Triangles per shape, for reporting.</summary>
    public int Triangles(ModelShape shape, int lod = 0) => _shapes[Index(shape, lod)].TriangleCount;

    /// <summary>Corners per shape, for reporting.</summary>
    public int Corners(ModelShape shape, int lod = 0) => _shapes[Index(shape, lod)].VertexCount;

    private sealed class Builder
    {
        public readonly List<Vector3> Positions = new();
        public readonly List<ushort> Indices = new();

        public int Corner(Vector3 p)
        {
            Positions.Add(p);
            return Positions.Count - 1;
        }

        /// <summary>A triangle given counter-clockwise seen from outside; stored the other way round (see the class note).</summary>
        public void Triangle(int a, int b, int c)
        {
            Indices.Add((ushort)a);
            Indices.Add((ushort)c);
            Indices.Add((ushort)b);
        }

        /// <summary>A flat convex face over corners already added, in either winding, turned to face along <paramref name="outward"/>.</summary>
        public void Face(Vector3 outward, params int[] corners)
        {
            var p = Positions;
            if (Vector3.Dot(Vector3.Cross(p[corners[1]] - p[corners[0]], p[corners[2]] - p[corners[0]]), outward) < 0) Array.Reverse(corners);
            for (int i = 1; i + 1 < corners.Length; i++) Triangle(corners[0], corners[i], corners[i + 1]);
        }
    }

    private static Builder BuildBox()
    {
        var b = new Builder();
        for (int i = 0; i < 8; i++) b.Corner(new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f));
        // Corner i has x from bit 0, y from bit 1, z from bit 2.
        b.Face(Vector3.UnitX, 1, 3, 7, 5);
        b.Face(-Vector3.UnitX, 0, 2, 6, 4);
        b.Face(Vector3.UnitY, 2, 3, 7, 6);
        b.Face(-Vector3.UnitY, 0, 1, 5, 4);
        b.Face(Vector3.UnitZ, 4, 5, 7, 6);
        b.Face(-Vector3.UnitZ, 0, 1, 3, 2);
        return b;
    }

    private static Vector3 Ring(int i, float radius, float y, int segments)
    {
        var a = 2 * MathF.PI * i / segments;
        return new Vector3(MathF.Cos(a) * radius, y, MathF.Sin(a) * radius);
    }

    // A ring of corners and, over it, a flat fan (segments − 2 triangles).
    private static int RingOf(Builder b, float y, int segments)
    {
        int first = b.Positions.Count;
        for (int i = 0; i < segments; i++) b.Corner(Ring(i, 0.5f, y, segments));
        return first;
    }

    private static void Cap(Builder b, int first, int segments, bool up)
    {
        var corners = new int[segments];
        for (int i = 0; i < segments; i++) corners[i] = first + i;
        b.Face(up ? Vector3.UnitY : -Vector3.UnitY, corners);
    }

    private static Builder BuildCylinder(int segments)
    {
        var b = new Builder();
        int bottom = RingOf(b, -0.5f, segments), top = RingOf(b, 0.5f, segments);
        for (int i = 0; i < segments; i++)
        {
            int j = (i + 1) % segments;
            var outward = Ring(i, 1f, 0, segments) + Ring(j, 1f, 0, segments);
            b.Face(outward, bottom + i, bottom + j, top + j, top + i);
        }
        Cap(b, top, segments, up: true);
        Cap(b, bottom, segments, up: false);
        return b;
    }

    private static Builder BuildCone(int segments)
    {
        var b = new Builder();
        int bottom = RingOf(b, -0.5f, segments);
        int tip = b.Corner(new Vector3(0, 0.5f, 0));
        for (int i = 0; i < segments; i++)
        {
            int j = (i + 1) % segments;
            var outward = Ring(i, 1f, 0, segments) + Ring(j, 1f, 0, segments) + new Vector3(0, 0.5f, 0);
            b.Face(outward, bottom + i, bottom + j, tip);
        }
        Cap(b, bottom, segments, up: false);
        return b;
    }

    private static Builder BuildWedge()
    {
        var b = new Builder();
        int l0 = b.Corner(new(-0.5f, -0.5f, -0.5f)), l1 = b.Corner(new(-0.5f, -0.5f, 0.5f));
        int r0 = b.Corner(new(0.5f, -0.5f, -0.5f)), r1 = b.Corner(new(0.5f, -0.5f, 0.5f));
        int t0 = b.Corner(new(0, 0.5f, -0.5f)), t1 = b.Corner(new(0, 0.5f, 0.5f));
        b.Face(-Vector3.UnitY, l0, r0, r1, l1);
        b.Face(new Vector3(-1, 0.5f, 0), l0, l1, t1, t0);
        b.Face(new Vector3(1, 0.5f, 0), r0, t0, t1, r1);
        b.Face(-Vector3.UnitZ, l0, t0, r0);
        b.Face(Vector3.UnitZ, l1, r1, t1);
        return b;
    }

    private static Builder BuildPyramid()
    {
        var b = new Builder();
        int apex = b.Corner(new(0, 0.5f, 0));
        int a = b.Corner(new(-0.5f, -0.5f, -0.5f)), c = b.Corner(new(0.5f, -0.5f, -0.5f));
        int d = b.Corner(new(0.5f, -0.5f, 0.5f)), e = b.Corner(new(-0.5f, -0.5f, 0.5f));
        b.Face(-Vector3.UnitY, a, c, d, e);
        b.Face(new Vector3(0, 0.5f, -1), a, c, apex);
        b.Face(new Vector3(1, 0.5f, 0), c, d, apex);
        b.Face(new Vector3(0, 0.5f, 1), d, e, apex);
        b.Face(new Vector3(-1, 0.5f, 0), e, a, apex);
        return b;
    }

    private static Builder BuildSphere(int segments, int rings)
    {
        var b = new Builder();
        int top = b.Corner(new Vector3(0, 0.5f, 0));
        var rows = new int[rings - 1];
        for (int r = 1; r < rings; r++)
        {
            var phi = MathF.PI * r / rings;
            rows[r - 1] = b.Positions.Count;
            for (int i = 0; i < segments; i++)
            {
                // Every other row turns half a facet, so the facets interlock like a cut stone.
                var theta = 2 * MathF.PI * (i + 0.5f * (r % 2)) / segments;
                b.Corner(new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta)) * 0.5f);
            }
        }
        int bottom = b.Corner(new Vector3(0, -0.5f, 0));
        for (int i = 0; i < segments; i++)
        {
            int j = (i + 1) % segments;
            var p = b.Positions;
            b.Face(p[rows[0] + i] + p[rows[0] + j] + p[top], top, rows[0] + i, rows[0] + j);
            int last = rows[^1];
            b.Face(p[last + i] + p[last + j] + p[bottom], bottom, last + j, last + i);
        }
        for (int r = 0; r + 1 < rows.Length; r++)
        {
            int a = rows[r], c = rows[r + 1];
            var p = b.Positions;
            for (int i = 0; i < segments; i++)
            {
                int j = (i + 1) % segments;
                // The lower row is half a facet on (or back) from the upper: its corner i sits between the upper i and i + 1 (or i − 1 and i).
                int k = (r + 1) % 2 == 1 ? i : (i + segments - 1) % segments;
                int kj = (k + 1) % segments;
                b.Face(p[a + i] + p[a + j] + p[c + kj], a + i, a + j, c + kj);
                b.Face(p[a + i] + p[c + k] + p[c + kj], a + i, c + kj, c + k);
            }
        }
        return b;
    }

    private static Builder BuildQuad()
    {
        var b = new Builder();
        int i0 = b.Corner(new Vector3(-0.5f, 0, -0.5f));
        int i1 = b.Corner(new Vector3(-0.5f, 0, 0.5f));
        int i2 = b.Corner(new Vector3(0.5f, 0, 0.5f));
        int i3 = b.Corner(new Vector3(0.5f, 0, -0.5f));
        b.Face(Vector3.UnitY, i0, i1, i2, i3);
        return b;
    }

    private static unsafe Mesh Upload(Builder b)
    {
        var mesh = new Mesh(b.Positions.Count, b.Indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var pos = mesh.VerticesAs<Vector3>();
        var uv = mesh.TexCoordsAs<Vector2>();
        var idx = mesh.IndicesAs<ushort>();
        // Every mesh the model shader draws carries coordinates on its XZ plane (the blob shadow's disc reads them).
        for (int i = 0; i < b.Positions.Count; i++) { pos[i] = b.Positions[i]; uv[i] = new Vector2(b.Positions[i].X, b.Positions[i].Z); }
        for (int i = 0; i < b.Indices.Count; i++) idx[i] = b.Indices[i];
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        for (int i = 0; i < _shapes.Length; i++)
        {
            // The flat-sided shapes share one mesh across both levels.
            bool shared = false;
            for (int j = 0; j < i; j++) if (_shapes[j].VaoId == _shapes[i].VaoId) shared = true;
            if (!shared) Raylib.UnloadMesh(_shapes[i]);
        }
        Raylib.UnloadMesh(Ground);
    }
}
