using System.Numerics;
using Raylib_cs;

namespace QuietLantern.Platform.Desktop;

/// <summary>
/// The sun's shadow map (the setting render.shadows=map): each frame the window's first camera draws, the opaque
/// parts are drawn once more, depth only, from the sun over the stretch of ground that camera looks at, into a square
/// depth picture; the model shader then darkens what that picture says the sun cannot see. It costs a second pass
/// over every opaque part and a few texture reads a pixel, which a software rasteriser feels.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    public const int Size = 1024;

    private const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        layout(location = 6) in mat4 instanceTransform;
        uniform mat4 mvp;
        void main()
        {
            mat4 m = instanceTransform;
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
            gl_Position = mvp * m * vec4(vertexPosition, 1.0);
        }
        """;

    private const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    private readonly RenderTexture2D _target;
    private readonly Material _depth;
    private Matrix4x4[] _gpu = new Matrix4x4[1024];

    /// <summary>The sun's view and projection of the last pass, in the graphics library's own matrix layout.</summary>
    public Matrix4x4 LightViewProjection { get; private set; }

    /// <summary>The depth picture of the last pass.</summary>
    public Texture2D Depth => _target.Depth;

    public bool IsValid { get; }

    public unsafe ShadowMap()
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        target.Texture.Width = Size;
        target.Texture.Height = Size;
        if (target.Id > 0)
        {
            Rlgl.EnableFramebuffer(target.Id);
            target.Depth.Id = Rlgl.LoadTextureDepth(Size, Size, false);
            target.Depth.Width = Size;
            target.Depth.Height = Size;
            target.Depth.Format = PixelFormat.UncompressedGrayscale;
            target.Depth.Mipmaps = 1;
            Rlgl.FramebufferAttach(target.Id, target.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
            IsValid = Rlgl.FramebufferComplete(target.Id);
            Rlgl.DisableFramebuffer();
        }
        _target = target;
        var shader = Raylib.LoadShaderFromMemory(DepthVertex, DepthFragment);
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        _depth = material;
        IsValid &= Raylib.IsShaderValid(shader);
    }

    /// <summary>
    /// Draws the opaque parts of <paramref name="batch"/> as the sun sees them over the ground the camera looks at.
    /// Call it outside any other drawing into a picture.
    /// </summary>
    public void Render(ModelBatch batch, ShapeMeshes meshes, Camera camera, Vector3 sunDirection)
    {
        var (focus, radius) = Coverage(camera);
        var sun = sunDirection.LengthSquared() < 1e-8f ? -Vector3.UnitY : Vector3.Normalize(sunDirection);
        var eye = focus - sun * 60f;
        var up = MathF.Abs(sun.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var light = new Camera3D
        {
            Position = RenderSpace.ToRightHanded(eye),
            Target = RenderSpace.ToRightHanded(focus),
            Up = RenderSpace.ToRightHanded(up),
            FovY = radius * 2,
            Projection = CameraProjection.Orthographic,
        };
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(Color.White);
        Rlgl.ClearScreenBuffers();
        Rlgl.SetClipPlanes(1f, 140f);
        Raylib.BeginMode3D(light);
        LightViewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        // Back faces into the map: the front faces a lit surface shows stay clear of their own depth.
        Rlgl.SetCullFace(0);
        for (int s = 0; s < 6; s++)
            for (int lod = 0; lod < ModelBatch.LodCount; lod++)
            {
                var instances = batch.Instances((ModelShape)s, RenderPass.Opaque, lod);
                if (instances.Length == 0) continue;
                if (_gpu.Length < instances.Length) _gpu = new Matrix4x4[Math.Max(instances.Length, _gpu.Length * 2)];
                RenderSpace.ToRightHandedColumnMajor(instances, _gpu);
                Raylib.DrawMeshInstanced(meshes[(ModelShape)s, lod], _depth, _gpu, instances.Length);
            }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
    }

    // The ground the camera looks at: where its view's centre meets the ground, and as far round it as it sees.
    private static (Vector3 Focus, float Radius) Coverage(Camera camera)
    {
        var (position, forward, _) = camera.ViewPose();
        float t = forward.Y < -0.05f ? -position.Y / forward.Y : 25f;
        t = Math.Clamp(t, 2f, 80f);
        var focus = position + forward * t;
        focus.Y = 0;
        float radius = Math.Clamp(t * MathF.Tan(Math.Clamp(camera.FieldOfView, 10f, 120f) * MathX.Deg2Rad / 2) * 1.8f, 6f, 32f);
        return (focus, radius);
    }

    public void Dispose()
    {
        if (_target.Id > 0) Raylib.UnloadRenderTexture(_target);
        Raylib.UnloadMaterial(_depth);
    }
}
