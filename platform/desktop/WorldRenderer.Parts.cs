using System.Numerics;
using Raylib_cs;

namespace QuietLantern.Platform.Desktop;

/// <summary>
/// The batched draws of a view: the blob shadows over the ground, then every shape's opaque parts at both levels of
/// detail, the blended ones without depth writes, and the glowing ones added on top; each pass placed corner by
/// corner into a few large buffers (<see cref="PartBuffers"/>).
/// </summary>
internal sealed partial class WorldRenderer
{
    private static readonly ModelShape[] Shapes = [ModelShape.Box, ModelShape.Cylinder, ModelShape.Sphere, ModelShape.Cone, ModelShape.Wedge, ModelShape.Pyramid];

    /// <summary>Draws made for the window's view in the last draw (parts and shadows).</summary>
    public int DrawCalls => _buffers.Draws;

    private readonly PartBuffers _buffers = new();

    private void DrawShadows(ModelBatch batch)
    {
        var shadows = batch.Shadows;
        if (shadows.Length == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        _shader.SetBlob(true);
        _buffers.Begin();
        _buffers.Add(shadows, _quadCorners, _quadIndices, _material);
        _buffers.Flush(_material);
        _shader.SetBlob(false);
        Rlgl.EnableDepthMask();
    }

    // The blob shadow's square: diameter 1 on the XZ plane, its corners' own X and Z the disc's coordinates.
    private static readonly Vector3[] _quadCorners = [new(-0.5f, 0, -0.5f), new(-0.5f, 0, 0.5f), new(0.5f, 0, 0.5f), new(0.5f, 0, -0.5f)];
    private static readonly ushort[] _quadIndices = [0, 2, 1, 0, 3, 2];

    private void DrawParts(ModelBatch batch)
    {
        if (ReferenceEquals(batch, _batch)) _buffers.BeginFrame();
        DrawPass(batch, RenderPass.Opaque);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        DrawPass(batch, RenderPass.Blended);
        _shader.SetGlow();
        Rlgl.SetBlendMode(BlendMode.Additive);
        DrawPass(batch, RenderPass.Glow);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        _shader.SetLit(true);
        Rlgl.EnableDepthMask();
    }

    private void DrawPass(ModelBatch batch, RenderPass pass)
    {
        _buffers.Begin();
        foreach (var shape in Shapes)
            for (int lod = 0; lod < ModelBatch.LodCount; lod++)
            {
                var instances = batch.Instances(shape, pass, lod);
                if (instances.Length > 0) _buffers.Add(instances, _meshes.CornersOf(shape, lod), _meshes.IndicesOf(shape, lod), _material);
            }
        _buffers.Flush(_material);
    }
}
