using Color = System.Drawing.Color;
using System.Numerics;

namespace QuietLantern.Platform.Desktop;

/// <summary>The view's light: the sun, the sky and ground ambient, and the fog that fades the far field into the sky.</summary>
internal sealed partial class WorldRenderer
{
    private RenderWorld? _world;
    private ShadowMap? _shadowMap;
    private bool _shadowMapFailed;
    private Raylib_cs.Material _material;

    // The sun's depth picture for the window's first camera, when the world asks for mapped shadows; false (and the
    // view unshadowed) when it does not, or when the picture cannot be made here.
    private bool RenderShadowMap(RenderWorld world, Camera camera, SceneLighting? lighting)
    {
        if (world.Shadows != ShadowMode.Map || lighting == null || _shadowMapFailed) return false;
        if (_shadowMap == null)
        {
            _shadowMap = new ShadowMap();
            if (!_shadowMap.IsValid)
            {
                Log.Warning("the shadow map could not be made on this graphics driver; models cast no shadows");
                _shadowMap.Dispose();
                _shadowMap = null;
                _shadowMapFailed = true;
                return false;
            }
        }
        _shadowMap.Render(_batch, _meshes, camera, lighting.SunDirection);
        return true;
    }

    private void UseShadowMap(ShadowMap? map, SceneLighting? lighting)
    {
        _shader.UseShadowMap(map, lighting?.ShadowStrength ?? 0.4f);
        _material = map == null ? _shader.Material : _shader.ShadowedMaterial;
    }

    private void SetLight(SceneLighting? lighting, Camera camera)
    {
        var sunDir = lighting?.SunDirection ?? Vector3.Normalize(new Vector3(0.35f, -1f, 0.55f));
        if (sunDir.LengthSquared() < 1e-8f) sunDir = -Vector3.UnitY;
        var towardsSun = RenderSpace.ToRightHanded(Vector3.Normalize(-sunDir));
        var sun = Rgb(lighting?.SunColor ?? Color.FromArgb(255, 255, 244, 222));
        var ambient = Rgb(lighting?.AmbientColor ?? Color.FromArgb(255, 120, 126, 140));
        var ground = Rgb(lighting?.GroundColor ?? Color.FromArgb(255, 104, 140, 72));
        // Light from below: the ambient darkened, picking up the ground's colour, unless the scene names its own.
        var bounce = lighting?.GroundLight is { } up ? Rgb(up) : ambient * 0.45f + ground * 0.25f;
        _shader.SetLight(towardsSun, sun * 0.8f, ambient, bounce, lighting?.Softness ?? 0f);
        var eye = RenderSpace.ToRightHanded(camera.ViewPose().Position);
        var fog = lighting == null ? Vector3.Zero : Rgb(lighting.FogColor ?? lighting.SkyColor);
        _shader.SetFog(eye, lighting?.FogStart ?? 0f, lighting?.FogEnd ?? 0f, fog);
    }

    private static Vector3 Rgb(Color c) => new(c.R / 255f, c.G / 255f, c.B / 255f);
}
