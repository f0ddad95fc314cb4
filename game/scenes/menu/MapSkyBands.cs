using System.Drawing;
using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game.Scenes;

/// <summary>One scenery band of the campaign map: the map-local z range it covers and the battle scenery set it matches.</summary>
public sealed record MapBand(int SetIndex, float ZStart, float ZEnd, SceneryEntry Scenery);

/// <summary>
/// Gives the campaign map's light the sky, ambient, sun and ground of the band the main camera looks at, blended over
/// <see cref="BlendLength"/> map units at each band's edge, so the map's light turns as the road crosses sets.
/// </summary>
public sealed class MapSkyBands : Behaviour
{
    public SceneLighting light = null!;
    public List<MapBand> bands = new();
    /// <summary>Map units over which two neighbouring bands' light is mixed.</summary>
    public float BlendLength = 200f;

    protected override void LateUpdate()
    {
        var camera = Camera.Main;
        if (camera == null || bands.Count == 0) return;
        // Where the camera's view meets the map's ground, in map units.
        var t = camera.Transform;
        var local = Transform.InverseTransformPoint(t.Position);
        var forward = Transform.InverseTransformDirection(t.Forward);
        float z = forward.Y < -1e-4f ? local.Z + forward.Z * (-local.Y / forward.Y) : local.Z;
        Apply(z);
    }

    /// <summary>Sets the light for a view centred on map-local <paramref name="z"/>.</summary>
    public void Apply(float z)
    {
        int i = IndexAt(bands, z);
        var band = bands[i];
        var (sky, ambient, sun, ground, direction) = Colours(band.Scenery);
        // Within half the blend length of an edge, the neighbour's light joins in.
        float half = BlendLength / 2;
        int other = -1;
        float w = 0;
        if (i > 0 && band.ZStart - z < half) { other = i - 1; w = 0.5f - (band.ZStart - z) / BlendLength; }
        else if (i + 1 < bands.Count && z - band.ZEnd < half) { other = i + 1; w = 0.5f - (z - band.ZEnd) / BlendLength; }
        if (other >= 0 && w > 0)
        {
            var o = Colours(bands[other].Scenery);
            sky = Mix(sky, o.Sky, w); ambient = Mix(ambient, o.Ambient, w); sun = Mix(sun, o.Sun, w); ground = Mix(ground, o.Ground, w);
            direction = Vector3.Lerp(direction, o.Direction, w);
        }
        light.SkyColor = sky;
        light.AmbientColor = ambient;
        light.SunColor = sun;
        light.GroundColor = ground;
        if (direction.LengthSquared() > 1e-6f) light.SunDirection = Vector3.Normalize(direction);
    }

    /// <summary>The band holding map-local <paramref name="z"/>: bands run from high z to low z, ZStart is a band's high edge; past the end, the last.</summary>
    public static int IndexAt(List<MapBand> bands, float z)
    {
        for (int i = 0; i < bands.Count; i++) if (z >= bands[i].ZEnd) return i;
        return bands.Count - 1;
    }

    private static (Color Sky, Color Ambient, Color Sun, Color Ground, Vector3 Direction) Colours(SceneryEntry s) =>
        (s.Sky, s.Ambient, s.Sun, s.Ground, s.SunDirection == Vector3.Zero ? new Vector3(0.35f, -1, 0.55f) : Vector3.Normalize(s.SunDirection));

    private static Color Mix(Color a, Color b, float w) => Color.FromArgb(255,
        (int)MathF.Round(a.R + (b.R - a.R) * w), (int)MathF.Round(a.G + (b.G - a.G) * w), (int)MathF.Round(a.B + (b.B - a.B) * w));
}
