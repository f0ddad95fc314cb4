using System.Numerics;
using Raylib_cs;

namespace QuietLantern.Platform.Desktop;

/// <summary>
/// The unit meshes every model part is drawn with (box, cylinder, sphere, cone, wedge, pyramid), each at two levels of
/// detail (the round ones with fewer facets for figures small on screen), plus the ground quad (also the square each
/// blob shadow is faded into a disc on), built once and shared. Triangles are wound clockwise seen from outside, because the Z mirror into
/// right-handed space turns them counter-clockwise, the front faces the graphics library keeps.
/// </summary>
internal sealed class ShapeMeshes : IDisposable
{
    private const int Segments = 8;
    private const int SphereRings = 5;
    private const int CoarseSegments = 5;
    private const int CoarseRings = 2;

    private readonly Mesh[] _shapes = new Mesh[6 * ModelBatch.LodCount];

    public Mesh Ground { get; }

    public ShapeMeshes()
    {
        for (int lod = 0; lod < ModelBatch.LodCount; lod++)
        {
            int segments = lod == 0 ? Segments : CoarseSegments;
            int rings = lod == 0 ? SphereRings : CoarseRings;
            _shapes[Index(ModelShape.Box, lod)] = lod == 0 ? Upload(BuildBox()) : _shapes[Index(ModelShape.Box, 0)];
            _shapes[Index(ModelShape.Cylinder, lod)] = Upload(BuildCylinder(segments));
            _shapes[Index(ModelShape.Sphere, lod)] = Upload(BuildSphere(segments, rings));
            _shapes[Index(ModelShape.Cone, lod)] = Upload(BuildCone(segments));
            _shapes[Index(ModelShape.Wedge, lod)] = lod == 0 ? Upload(BuildWedge()) : _shapes[Index(ModelShape.Wedge, 0)];
            _shapes[Index(ModelShape.Pyramid, lod)] = lod == 0 ? Upload(BuildPyramid()) : _shapes[Index(ModelShape.Pyramid, 0)];
        }
        Ground = Upload(BuildQuad());
    }

    private static int Index(ModelShape shape, int lod) => (int)shape * ModelBatch.LodCount + lod;

    public Mesh this[ModelShape shape] => _shapes[Index(shape, 0)];

    public Mesh this[ModelShape shape, int lod] => _shapes[Index(shape, lod)];

    /// <summary>Triangles per shape, for reporting.</summary>
    public int Triangles(ModelShape shape, int lod = 0) => _shapes[Index(shape, lod)].TriangleCount;

    private sealed class Builder
    {
        public readonly List<Vector3> Positions = new();
        public readonly List<Vector3> Normals = new();
        public readonly List<ushort> Indices = new();

        public int Vertex(Vector3 p, Vector3 n)
        {
            Positions.Add(p);
            Normals.Add(Vector3.Normalize(n));
            return Positions.Count - 1;
        }

        /// <summary>A triangle given counter-clockwise seen from outside; stored the other way round (see the class note).</summary>
        public void Triangle(int a, int b, int c)
        {
            Indices.Add((ushort)a);
            Indices.Add((ushort)c);
            Indices.Add((ushort)b);
        }

        public void Quad(int a, int b, int c, int d)
        {
            Triangle(a, b, c);
            Triangle(a, c, d);
        }

        /// <summary>A flat face (a convex polygon) with its own vertices and outward normal, in either winding.</summary>
        public void Face(Vector3 normal, params Vector3[] corners)
        {
            // Put the corners counter-clockwise seen from outside: their turn must point along the normal.
            if (Vector3.Dot(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]), normal) < 0) Array.Reverse(corners);
            int first = Positions.Count;
            foreach (var c in corners) Vertex(c, normal);
            for (int i = 1; i + 1 < corners.Length; i++) Triangle(first, first + i, first + i + 1);
        }
    }

    private static Builder BuildBox()
    {
        var b = new Builder();
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            // Two axes spanning the face, with u × v = n so the corners run counter-clockwise seen from outside.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            u = Vector3.Cross(v, n);
            var c = n * 0.5f;
            int i0 = b.Vertex(c - u * 0.5f - v * 0.5f, n);
            int i1 = b.Vertex(c + u * 0.5f - v * 0.5f, n);
            int i2 = b.Vertex(c + u * 0.5f + v * 0.5f, n);
            int i3 = b.Vertex(c - u * 0.5f + v * 0.5f, n);
            b.Quad(i0, i1, i2, i3);
        }
        return b;
    }

    private static Vector3 Ring(int i, float radius, float y, int segments)
    {
        var a = 2 * MathF.PI * i / segments;
        return new Vector3(MathF.Cos(a) * radius, y, MathF.Sin(a) * radius);
    }

    // A flat fan over the ring's own corners (segments − 2 triangles: triangles are what a software rasteriser pays for).
    private static void Cap(Builder b, float y, bool up, int segments)
    {
        var n = up ? Vector3.UnitY : -Vector3.UnitY;
        int first = b.Positions.Count;
        for (int i = 0; i < segments; i++) b.Vertex(Ring(i, 0.5f, y, segments), n);
        for (int i = 1; i + 1 < segments; i++)
        {
            // Angles grow from +X towards +Z: seen from above (+Y) that runs clockwise.
            if (up) b.Triangle(first, first + i + 1, first + i); else b.Triangle(first, first + i, first + i + 1);
        }
    }

    private static Builder BuildCylinder(int segments)
    {
        var b = new Builder();
        int first = b.Positions.Count;
        for (int i = 0; i < segments; i++)
        {
            var n = Ring(i, 1f, 0, segments);
            b.Vertex(Ring(i, 0.5f, -0.5f, segments), n);
            b.Vertex(Ring(i, 0.5f, 0.5f, segments), n);
        }
        for (int i = 0; i < segments; i++)
        {
            int j = (i + 1) % segments;
            int lo0 = first + 2 * i, hi0 = lo0 + 1, lo1 = first + 2 * j, hi1 = lo1 + 1;
            b.Quad(lo0, hi0, hi1, lo1);
        }
        Cap(b, 0.5f, up: true, segments);
        Cap(b, -0.5f, up: false, segments);
        return b;
    }

    private static Builder BuildCone(int segments)
    {
        var b = new Builder();
        // Side normals lean up by the slope: radius 0.5 over height 1.
        for (int i = 0; i < segments; i++)
        {
            int j = (i + 1) % segments;
            var mid = 2 * MathF.PI * (i + 0.5f) / segments;
            var tipNormal = new Vector3(MathF.Cos(mid), 0.5f, MathF.Sin(mid));
            int p = b.Vertex(Ring(i, 0.5f, -0.5f, segments), Ring(i, 1f, 0, segments) + new Vector3(0, 0.5f, 0));
            int q = b.Vertex(Ring(j, 0.5f, -0.5f, segments), Ring(j, 1f, 0, segments) + new Vector3(0, 0.5f, 0));
            int tip = b.Vertex(new Vector3(0, 0.5f, 0), tipNormal);
            b.Triangle(p, tip, q);
        }
        Cap(b, -0.5f, up: false, segments);
        return b;
    }

    private static Builder BuildWedge()
    {
        var b = new Builder();
        Vector3 l0 = new(-0.5f, -0.5f, -0.5f), l1 = new(-0.5f, -0.5f, 0.5f), r0 = new(0.5f, -0.5f, -0.5f), r1 = new(0.5f, -0.5f, 0.5f);
        Vector3 t0 = new(0, 0.5f, -0.5f), t1 = new(0, 0.5f, 0.5f);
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
        Vector3 apex = new(0, 0.5f, 0);
        Vector3 a = new(-0.5f, -0.5f, -0.5f), c = new(0.5f, -0.5f, -0.5f), d = new(0.5f, -0.5f, 0.5f), e = new(-0.5f, -0.5f, 0.5f);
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
        for (int r = 0; r <= rings; r++)
        {
            var phi = MathF.PI * r / rings;
            for (int i = 0; i <= segments; i++)
            {
                var theta = 2 * MathF.PI * i / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                b.Vertex(n * 0.5f, n);
            }
        }
        int row = segments + 1;
        for (int r = 0; r < rings; r++)
        {
            for (int i = 0; i < segments; i++)
            {
                int a = r * row + i, c = (r + 1) * row + i;
                // Row r lies above row r + 1; the poles' degenerate triangles are skipped.
                if (r > 0) b.Triangle(a, a + 1, c);
                if (r < rings - 1) b.Triangle(a + 1, c + 1, c);
            }
        }
        return b;
    }

    private static Builder BuildQuad()
    {
        var b = new Builder();
        var n = Vector3.UnitY;
        int i0 = b.Vertex(new Vector3(-0.5f, 0, -0.5f), n);
        int i1 = b.Vertex(new Vector3(-0.5f, 0, 0.5f), n);
        int i2 = b.Vertex(new Vector3(0.5f, 0, 0.5f), n);
        int i3 = b.Vertex(new Vector3(0.5f, 0, -0.5f), n);
        b.Quad(i0, i1, i2, i3);
        return b;
    }

    private static unsafe Mesh Upload(Builder b)
    {
        var mesh = new Mesh(b.Positions.Count, b.Indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocIndices();
        var pos = mesh.VerticesAs<Vector3>();
        var nor = mesh.NormalsAs<Vector3>();
        var idx = mesh.IndicesAs<ushort>();
        for (int i = 0; i < b.Positions.Count; i++) { pos[i] = b.Positions[i]; nor[i] = b.Normals[i]; }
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
