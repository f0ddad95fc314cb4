using System.Numerics;
using Raylib_cs;

namespace QuietLantern.Platform.Desktop;

/// <summary>
/// The batched draws of a view: the blob shadows in one instanced draw over the ground, then every shape's opaque
/// parts at both levels of detail, the blended ones without depth writes, and the glowing ones added on top.
/// </summary>
internal sealed partial class WorldRenderer
{
    private static readonly ModelShape[] Shapes = [ModelShape.Box, ModelShape.Cylinder, ModelShape.Sphere, ModelShape.Cone, ModelShape.Wedge, ModelShape.Pyramid];

    /// <summary>Instanced draws made for the window's view in the last draw (parts and shadows).</summary>
    public int DrawCalls { get; private set; }

    private void DrawShadows(ModelBatch batch)
    {
        var shadows = batch.Shadows;
        if (shadows.Length == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        _shader.SetBlob(true);
        DrawInstances(_meshes.Ground, shadows);
        _shader.SetBlob(false);
        Rlgl.EnableDepthMask();
    }

    private void DrawParts(ModelBatch batch)
    {
        if (ReferenceEquals(batch, _batch)) DrawCalls = batch.Shadows.Length > 0 ? 1 : 0;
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
        foreach (var shape in Shapes)
            for (int lod = 0; lod < ModelBatch.LodCount; lod++)
            {
                var instances = batch.Instances(shape, pass, lod);
                if (instances.Length == 0) continue;
                DrawInstances(_meshes[shape, lod], instances);
                if (ReferenceEquals(batch, _batch)) DrawCalls++;
            }
    }

    private void DrawInstances(Mesh mesh, ReadOnlySpan<Matrix4x4> instances)
    {
        if (_gpu.Length < instances.Length) _gpu = new Matrix4x4[Math.Max(instances.Length, _gpu.Length * 2)];
        RenderSpace.ToRightHandedColumnMajor(instances, _gpu);
        Raylib.DrawMeshInstanced(mesh, _shader.Material, _gpu, instances.Length);
    }
}
