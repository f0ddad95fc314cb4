using Color = System.Drawing.Color;
using System.Numerics;
using Raylib_cs;

namespace QuietLantern.Platform.Desktop;

/// <summary>
/// Draws the 3D world: first every enabled camera that draws into a texture (a model view of the UI) into its own
/// picture, then the window from every enabled window camera in depth order, each with its culling mask: the first
/// over the sky (clear colour) and the ground of the scene lighting, each later one over what is drawn with the depth
/// cleared (drawn into a transparent picture of the window's size with a depth buffer of its own, then laid over),
/// so its layers lie on top. A view is every visible model part as a few instanced draws of the shared unit meshes,
/// opaque first, blended after without depth writes. Every camera goes through one view drawing. Engine space is
/// mirrored into the library's right-handed space here and nowhere else.
/// </summary>
internal sealed partial class WorldRenderer : IDisposable
{
    private readonly ShapeMeshes _meshes = new();
    private readonly ModelShader _shader = new();
    private readonly ModelBatch _batch = new() { SizedToScreen = true };
    private readonly ModelBatch _offscreen = new() { SizedToScreen = true };
    private readonly GroundMeshes _grounds = new();
    private readonly List<Camera> _windowCameras = new(4);
    // The picture a later window camera draws into before it is laid over the window.
    private RenderTexture2D _overlay;
    private readonly Matrix4x4[] _one = new Matrix4x4[1];

    /// <summary>What the window's first camera drew last.</summary>
    public ModelBatch Batch => _batch;

    /// <summary>Model parts drawn into the window by every window camera in the last draw.</summary>
    public int WindowParts { get; private set; }

    /// <summary>Developer drawing over the world (the navigation look, F4).</summary>
    public NavigationDebugDrawer NavigationDebug { get; } = new();
    public bool IsValid => _shader.IsValid;

    public void Draw(Engine engine)
    {
        var world = engine.Rendering;
        _world = world;
        DrawTextureCameras(world);
        var lighting = world.Lighting;
        Camera.WindowCameras(_windowCameras);
        var first = _windowCameras.Count > 0 ? _windowCameras[0] : null;
        var sky = lighting?.SkyColor ?? first?.ClearColor ?? Color.Black;
        Raylib.ClearBackground(ToRaylib(sky));
        WindowParts = 0;
        if (first == null) return;
        _batch.Collect(world, first, Camera.Aspect);
        bool mapped = RenderShadowMap(world, first, lighting);
        DrawView(first, lighting, _batch, debug: true, shadowMap: mapped);
        WindowParts = _batch.PartCount;
        world.LastDraw = new DrawStats(_batch.ModelCount, _batch.PartCount, _batch.ParticleCount, _batch.Shadows.Length,
            DrawCalls + (mapped ? _batch.BatchCount : 0), world.LastDraw.SubmitMilliseconds);
        for (int i = 1; i < _windowCameras.Count; i++) DrawOver(world, _windowCameras[i], lighting);
    }

    // A later window camera: its view into the transparent overlay picture (colour and depth cleared), then the
    // picture over the window, both within the rectangle its parts can cover. Nothing in its layers in view: nothing
    // to lay over.
    private void DrawOver(RenderWorld world, Camera camera, SceneLighting? lighting)
    {
        _offscreen.Collect(world, camera, Camera.Aspect);
        if (_offscreen.PartCount == 0) return;
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        if (_overlay.Id == 0 || _overlay.Texture.Width != width || _overlay.Texture.Height != height)
        {
            if (_overlay.Id != 0) Raylib.UnloadRenderTexture(_overlay);
            _overlay = Raylib.LoadRenderTexture(width, height);
        }
        // Only the rectangle its parts and shadows can cover: the rest of the picture would stay transparent.
        if (!OverlayArea(camera, _offscreen, width, height, out var area)) return;
        Raylib.BeginTextureMode(_overlay);
        Raylib.BeginScissorMode(area.X, area.Y, area.Width, area.Height);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        DrawView(camera, camera.Lighting ?? lighting, _offscreen, debug: false, ground: false);
        Raylib.EndScissorMode();
        Raylib.EndTextureMode();
        // Render textures are stored bottom up.
        float toScreenX = Raylib.GetScreenWidth() / (float)width, toScreenY = Raylib.GetScreenHeight() / (float)height;
        Raylib.DrawTexturePro(_overlay.Texture, new Rectangle(area.X, height - area.Y - area.Height, area.Width, -area.Height),
            new Rectangle(area.X * toScreenX, area.Y * toScreenY, area.Width * toScreenX, area.Height * toScreenY), Vector2.Zero, 0, Raylib_cs.Color.White);
        WindowParts += _offscreen.PartCount;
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

    private void DrawView(Camera camera, SceneLighting? lighting, ModelBatch batch, bool debug, bool ground = true, bool shadowMap = false)
    {
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(ToRaylib(camera));
        SetLight(lighting, camera);
        _buffers.CullFrom(camera.Orthographic ? null : RenderSpace.ToRightHanded(camera.ViewPose().Position));
        UseShadowMap(shadowMap ? _shadowMap : null, lighting);
        // The low-poly grounds first: the wide plane under them then fails the depth test wherever they cover it.
        if (ground) _grounds.Draw(_world, camera, _material);
        if (ground && lighting is { GroundSize: > 0 }) DrawGround(lighting);
        DrawShadows(batch);
        DrawParts(batch);
        UseShadowMap(null, lighting);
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

    private void DrawGround(SceneLighting lighting)
    {
        var m = Matrix4x4.CreateScale(lighting.GroundSize, 1, lighting.GroundSize) * Matrix4x4.CreateTranslation(0, lighting.GroundHeight, 0);
        var c = ModelPalette.ToVector(lighting.GroundColor);
        m.M14 = c.X; m.M24 = c.Y; m.M34 = c.Z; m.M44 = 1;
        _one[0] = Matrix4x4.Transpose(RenderSpace.ToRightHanded(m));
        Raylib.DrawMeshInstanced(_meshes.Ground, _material, _one, 1);
    }

    internal static Raylib_cs.Color ToRaylib(Color c) => new(c.R, c.G, c.B, c.A);

    public void Dispose()
    {
        RenderTargets.ReleaseAll();
        _grounds.Dispose();
        _shadowMap?.Dispose();
        _buffers.Dispose();
        if (_overlay.Id != 0) Raylib.UnloadRenderTexture(_overlay);
        _shader.Dispose();
        _meshes.Dispose();
    }
}
