using Color = System.Drawing.Color;
using System.Numerics;
using Raylib_cs;

namespace QuietLantern.Platform.Desktop;

/// <summary>
/// Draws the 3D world: first every enabled camera that draws into a texture (a model view of the UI) into its own
/// picture, then the window from the main camera: the sky (clear colour), the ground of the scene lighting, then
/// every visible model part as a few instanced draws of the shared unit meshes, opaque first, blended after without
/// depth writes. Every camera goes through one view drawing. Engine space is mirrored into the library's
/// right-handed space here and nowhere else.
/// </summary>
internal sealed class WorldRenderer : IDisposable
{
    private static readonly ModelShape[] Shapes = [ModelShape.Box, ModelShape.Cylinder, ModelShape.Sphere, ModelShape.Cone, ModelShape.Wedge, ModelShape.Pyramid];

    private readonly ShapeMeshes _meshes = new();
    private readonly ModelShader _shader = new();
    private readonly ModelBatch _batch = new();
    private readonly ModelBatch _offscreen = new();
    private Matrix4x4[] _gpu = new Matrix4x4[1024];
    private readonly Matrix4x4[] _one = new Matrix4x4[1];

    /// <summary>What the window's camera drew last.</summary>
    public ModelBatch Batch => _batch;

    /// <summary>Developer drawing over the world (the navigation look, F4).</summary>
    public NavigationDebugDrawer NavigationDebug { get; } = new();
    public bool IsValid => _shader.IsValid;

    public void Draw(Engine engine)
    {
        var world = engine.Rendering;
        DrawTextureCameras(world);
        var lighting = world.Lighting;
        var camera = Camera.Main;
        var sky = lighting?.SkyColor ?? camera?.ClearColor ?? Color.Black;
        Raylib.ClearBackground(ToRaylib(sky));
        if (camera == null) return;
        _batch.Collect(world, camera, Camera.Aspect);
        DrawView(camera, lighting, _batch, debug: true);
    }

    // Each enabled camera with a target texture, into its picture, cleared to the camera's colour (transparent for
    // a model view, so the UI behind it shows).
    private void DrawTextureCameras(RenderWorld world)
    {
        var cameras = Camera.AllCameras;
        for (int i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera.TargetTexture is not { } texture || !camera.IsActiveAndEnabled) continue;
            Raylib.BeginTextureMode(RenderTargets.Acquire(texture));
            Raylib.ClearBackground(ToRaylib(camera.ClearColor));
            _offscreen.Collect(world, camera, texture.Aspect);
            DrawView(camera, camera.Lighting ?? world.Lighting, _offscreen, debug: false);
            Raylib.EndTextureMode();
        }
        RenderTargets.EndDraw();
    }

    private void DrawView(Camera camera, SceneLighting? lighting, ModelBatch batch, bool debug)
    {
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(ToRaylib(camera));
        SetLight(lighting);
        if (lighting is { GroundSize: > 0 }) DrawGround(lighting);
        foreach (var shape in Shapes) DrawGroup(batch, shape, blended: false);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        foreach (var shape in Shapes) DrawGroup(batch, shape, blended: true);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        if (debug) NavigationDebug.Draw();
        Raylib.EndMode3D();
    }

    private static Camera3D ToRaylib(Camera camera)
    {
        var (position, forward, up) = camera.ViewPose();
        return new Camera3D
        {
            Position = RenderSpace.ToRightHanded(position),
            Target = RenderSpace.ToRightHanded(position + forward),
            Up = RenderSpace.ToRightHanded(up),
            // Raylib's orthographic "field of view" is the full view height.
            FovY = camera.Orthographic ? camera.OrthographicSize * 2 : camera.FieldOfView,
            Projection = camera.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
        };
    }

    private void SetLight(SceneLighting? lighting)
    {
        var sunDir = lighting?.SunDirection ?? Vector3.Normalize(new Vector3(0.35f, -1f, 0.55f));
        if (sunDir.LengthSquared() < 1e-8f) sunDir = -Vector3.UnitY;
        var towardsSun = RenderSpace.ToRightHanded(Vector3.Normalize(-sunDir));
        var sun = Rgb(lighting?.SunColor ?? Color.FromArgb(255, 255, 244, 222));
        var ambient = Rgb(lighting?.AmbientColor ?? Color.FromArgb(255, 120, 126, 140));
        var ground = Rgb(lighting?.GroundColor ?? Color.FromArgb(255, 104, 140, 72));
        // Light from below: the ambient darkened, picking up the ground's colour.
        var bounce = ambient * 0.45f + ground * 0.25f;
        _shader.SetLight(towardsSun, sun * 0.8f, ambient, bounce);
    }

    private static Vector3 Rgb(Color c) => new(c.R / 255f, c.G / 255f, c.B / 255f);

    private void DrawGround(SceneLighting lighting)
    {
        var m = Matrix4x4.CreateScale(lighting.GroundSize, 1, lighting.GroundSize) * Matrix4x4.CreateTranslation(0, lighting.GroundHeight, 0);
        var c = ModelPalette.ToVector(lighting.GroundColor);
        m.M14 = c.X; m.M24 = c.Y; m.M34 = c.Z; m.M44 = 1;
        _one[0] = Matrix4x4.Transpose(RenderSpace.ToRightHanded(m));
        Raylib.DrawMeshInstanced(_meshes.Ground, _shader.Material, _one, 1);
    }

    private void DrawGroup(ModelBatch batch, ModelShape shape, bool blended)
    {
        var instances = batch.Instances(shape, blended);
        if (instances.Length == 0) return;
        if (_gpu.Length < instances.Length) _gpu = new Matrix4x4[Math.Max(instances.Length, _gpu.Length * 2)];
        RenderSpace.ToRightHandedColumnMajor(instances, _gpu);
        Raylib.DrawMeshInstanced(_meshes[shape], _shader.Material, _gpu, instances.Length);
    }

    internal static Raylib_cs.Color ToRaylib(Color c) => new(c.R, c.G, c.B, c.A);

    public void Dispose()
    {
        RenderTargets.ReleaseAll();
        _shader.Dispose();
        _meshes.Dispose();
    }
}
