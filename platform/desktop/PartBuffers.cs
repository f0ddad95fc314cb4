using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace QuietLantern.Platform.Desktop;

/// <summary>
/// Turns a view's instance lists into a few large buffers of placed corners: every part's corners are moved to
/// where the part stands (and into the drawing space) here, with the part's colour on each corner, so a whole pass
/// goes to the graphics library as a handful of draws of up to 65 535 corners. On a software rasteriser an instanced
/// draw pays a fixed price for every instance on its one submitting thread; placing the corners here costs a small
/// part of that. The buffers are a ring of meshes made once and refilled each frame; nothing is allocated per frame.
/// </summary>
internal sealed unsafe class PartBuffers : IDisposable
{
    private const int MaxCorners = 65535;
    private const int MaxIndices = MaxCorners * 4;
    private const int RingSize = 8;
    private bool _cull;
    private Vector3 _eye;

    /// <summary>Sets the eye (drawing space) whose turned-away faces are left out, or none (an orthographic view).</summary>
    public void CullFrom(Vector3? eye)
    {
        _cull = eye.HasValue;
        _eye = eye ?? Vector3.Zero;
    }

    private readonly Mesh[] _ring = new Mesh[RingSize];
    private int _next;
    private readonly Matrix4x4[] _identity = [Matrix4x4.Transpose(WhiteIdentity())];

    // The chunk being filled.
    private Mesh _mesh;
    private int _corners, _indices;
    private Vector3* _position;
    private byte* _colour;
    private Vector2* _uv;
    private ushort* _index;

    /// <summary>Draws made by the last frame, for reporting.</summary>
    public int Draws { get; private set; }

    public PartBuffers()
    {
        for (int i = 0; i < RingSize; i++)
        {
            var mesh = new Mesh(MaxCorners, MaxIndices / 3);
            mesh.AllocVertices();
            mesh.AllocColors();
            mesh.AllocTexCoords();
            mesh.AllocIndices();
            Raylib.UploadMesh(ref mesh, true);
            _ring[i] = mesh;
        }
    }

    private static Matrix4x4 WhiteIdentity()
    {
        var m = Matrix4x4.Identity;
        m.M14 = 1; m.M24 = 1; m.M34 = 1; m.M44 = 1;
        return m;
    }

    public void BeginFrame() => Draws = 0;

    /// <summary>Starts filling a chunk for one pass's draws.</summary>
    public void Begin()
    {
        _mesh = _ring[_next];
        _next = (_next + 1) % RingSize;
        _corners = 0;
        _indices = 0;
        _position = (Vector3*)_mesh.Vertices;
        _colour = _mesh.Colors;
        _uv = (Vector2*)_mesh.TexCoords;
        _index = _mesh.Indices;
    }

    /// <summary>Places every instance of a shape (packed matrices with their colours, engine space).</summary>
    public void Add(ReadOnlySpan<Matrix4x4> instances, ReadOnlySpan<Vector3> corners, ReadOnlySpan<ushort> indices, Material material)
    {
        int nc = corners.Length, ni = indices.Length;
        fixed (Vector3* shape = corners)
        fixed (ushort* shapeIndices = indices)
        {
            int k = 0;
            while (k < instances.Length)
            {
                // As many instances as the chunk still holds, in one tight loop over locals.
                int room = Math.Min((MaxCorners - _corners) / nc, (MaxIndices - _indices) / ni);
                if (room <= 0) { Flush(material); continue; }
                int end = Math.Min(instances.Length, k + room);
                Vector3* position = _position + _corners;
                uint* colour = (uint*)_colour + _corners;
                Vector2* uv = _uv + _corners;
                ushort* index = _index + _indices;
                int first = _corners;
                for (; k < end; k++)
                {
                    ref readonly var m = ref instances[k];
                    uint rgba = (uint)ToByte(m.M14) | ((uint)ToByte(m.M24) << 8) | ((uint)ToByte(m.M34) << 16) | ((uint)ToByte(m.M44) << 24);
                    for (int c = 0; c < nc; c++)
                    {
                        var p = shape[c];
                        // Row-vector placing, then the Z mirror into the library's right-handed space.
                        position[c] = new Vector3(
                            p.X * m.M11 + p.Y * m.M21 + p.Z * m.M31 + m.M41,
                            p.X * m.M12 + p.Y * m.M22 + p.Z * m.M32 + m.M42,
                            -(p.X * m.M13 + p.Y * m.M23 + p.Z * m.M33 + m.M43));
                        colour[c] = rgba;
                        uv[c] = new Vector2(p.X, p.Z);
                    }
                    int kept = ni;
                    if (_cull)
                    {
                        // Faces turned away from the eye are left out here, which is cheaper than in the rasteriser.
                        kept = 0;
                        for (int i = 0; i < ni; i += 3)
                        {
                            int ia = shapeIndices[i], ib = shapeIndices[i + 1], ic = shapeIndices[i + 2];
                            var a = position[ia];
                            if (Vector3.Dot(Vector3.Cross(position[ib] - a, position[ic] - a), _eye - a) <= 0f) continue;
                            index[kept] = (ushort)(first + ia);
                            index[kept + 1] = (ushort)(first + ib);
                            index[kept + 2] = (ushort)(first + ic);
                            kept += 3;
                        }
                    }
                    else for (int i = 0; i < ni; i++) index[i] = (ushort)(first + shapeIndices[i]);
                    position += nc; colour += nc; uv += nc; index += kept;
                    first += nc;
                }
                _corners = first;
                _indices = (int)(index - _index);
            }
        }
    }

    /// <summary>Draws what the chunk holds with <paramref name="material"/> and starts the next one.</summary>
    public void Flush(Material material)
    {
        if (_indices > 0)
        {
            Raylib.UpdateMeshBuffer(_mesh, 0, _position, _corners * sizeof(Vector3), 0);
            Raylib.UpdateMeshBuffer(_mesh, 1, _uv, _corners * sizeof(Vector2), 0);
            Raylib.UpdateMeshBuffer(_mesh, 3, _colour, _corners * 4, 0);
            Rlgl.UpdateVertexBufferElements(_mesh.VboId[6], _index, _indices * sizeof(ushort), 0);
            var draw = _mesh;
            draw.TriangleCount = _indices / 3;
            Raylib.DrawMeshInstanced(draw, material, _identity, 1);
            Draws++;
        }
        Begin();
    }

    private static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);

    public void Dispose()
    {
        foreach (var mesh in _ring) Raylib.UnloadMesh(mesh);
    }
}
