using System.Numerics;
using Raylib_cs;

namespace QuietLantern.Platform.Desktop;

/// <summary>
/// The meshes of the low-poly grounds (<see cref="GroundSurface"/>): three corners of their own per triangle, so each
/// triangle keeps its flat colour and its facet's normal; uploaded once per version of the surface, drawn lit as one
/// instance each, and unloaded when a surface goes away.
/// </summary>
internal sealed class GroundMeshes : IDisposable
{
    private readonly Dictionary<GroundSurface, (Mesh Mesh, int Version)> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly List<GroundSurface> _gone = new();
    private readonly Matrix4x4[] _one = new Matrix4x4[1];

    public void Draw(RenderWorld? world, Camera camera, Material material)
    {
        if (world == null) return;
        var surfaces = world.GroundSurfaces;
        for (int i = 0; i < surfaces.Count; i++)
        {
            var surface = surfaces[i];
            if (surface.Columns == 0 || (camera.CullingMask & (1 << surface.GameObject.Layer)) == 0) continue;
            var mesh = MeshOf(surface);
            var m = surface.Transform.LocalToWorld;
            m.M14 = 1; m.M24 = 1; m.M34 = 1; m.M44 = 1;
            _one[0] = Matrix4x4.Transpose(RenderSpace.ToRightHanded(m));
            Raylib.DrawMeshInstanced(mesh, material, _one, 1);
        }
        ForgetGone(surfaces);
    }

    private Mesh MeshOf(GroundSurface surface)
    {
        if (_meshes.TryGetValue(surface, out var entry) && entry.Version == surface.Version) return entry.Mesh;
        if (entry.Mesh.VertexCount > 0) Raylib.UnloadMesh(entry.Mesh);
        var mesh = Build(surface);
        _meshes[surface] = (mesh, surface.Version);
        return mesh;
    }

    // Surfaces no longer live (a battle's ground switched off) keep their mesh a while; destroyed ones give it back.
    private void ForgetGone(IReadOnlyList<GroundSurface> live)
    {
        if (_meshes.Count <= live.Count) return;
        _gone.Clear();
        foreach (var surface in _meshes.Keys) if (surface.IsDestroyed) _gone.Add(surface);
        foreach (var surface in _gone)
        {
            Raylib.UnloadMesh(_meshes[surface].Mesh);
            _meshes.Remove(surface);
        }
    }

    private static Mesh Build(GroundSurface s)
    {
        int columns = s.Columns, rows = s.Rows;
        var mesh = new Mesh(columns * rows * 6, columns * rows * 2);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocTexCoords();
        var pos = mesh.VerticesAs<Vector3>();
        var nor = mesh.NormalsAs<Vector3>();
        var col = mesh.ColorsAs<byte>();
        var heights = s.Heights;
        var colours = s.Colours;
        int v = 0;
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
            {
                var p00 = Point(s, c, r, heights);
                var p10 = Point(s, c + 1, r, heights);
                var p01 = Point(s, c, r + 1, heights);
                var p11 = Point(s, c + 1, r + 1, heights);
                int t = (r * columns + c) * 2;
                // Wound clockwise seen from above, which the Z mirror turns into the front face.
                v = Triangle(pos, nor, col, v, p00, p10, p11, colours[t]);
                v = Triangle(pos, nor, col, v, p00, p11, p01, colours[t + 1]);
            }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static Vector3 Point(GroundSurface s, int column, int row, float[] heights)
    {
        var xz = s.Corner(column, row);
        return new Vector3(xz.X, heights[row * (s.Columns + 1) + column], xz.Y);
    }

    private static int Triangle(Span<Vector3> pos, Span<Vector3> nor, Span<byte> col, int v, Vector3 a, Vector3 b, Vector3 c, System.Drawing.Color colour)
    {
        // The facet's normal in the surface's own space, pointing up; the instance matrix mirrors it with the corners.
        var n = Vector3.Cross(c - a, b - a);
        n = n.LengthSquared() < 1e-12f ? Vector3.UnitY : Vector3.Normalize(n);
        if (n.Y < 0) n = -n;
        Span<Vector3> corners = [a, b, c];
        foreach (var p in corners)
        {
            pos[v] = p;
            nor[v] = n;
            col[v * 4] = colour.R; col[v * 4 + 1] = colour.G; col[v * 4 + 2] = colour.B; col[v * 4 + 3] = colour.A;
            v++;
        }
        return v;
    }

    public void Dispose()
    {
        foreach (var (mesh, _) in _meshes.Values) Raylib.UnloadMesh(mesh);
        _meshes.Clear();
    }
}
