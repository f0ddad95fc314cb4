using System.Drawing;
using System.Globalization;
using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// One scenery set standing round a field: the light of the set (sun, sky and ground ambient, fog, shadows), the
/// wide ground plane in the far colour, the low-poly ground over the field and its edges, and the set's props
/// scattered along both sides and beyond the far end.
/// </summary>
public static class BattleScenery
{
    /// <summary>The ground plane lies just under the low-poly ground, which covers it where it reaches.</summary>
    public const float PlaneHeight = -0.03f;

    /// <summary>
    /// Builds the set under <paramref name="parent"/> round a field centred on <paramref name="fieldCentre"/> whose
    /// walkable half extents are <paramref name="flat"/>; the low-poly ground reaches <paramref name="margin"/> further.
    /// Returns the set's root (named after it), active.
    /// </summary>
    public static GameObject Build(Transform parent, SceneryEntry entry, Vector3 fieldCentre, Vector2 flat, Vector2 margin, int index = 0, bool props = true)
    {
        var map = new GameObject("Map" + index.ToString(CultureInfo.InvariantCulture) + " " + entry.Name, parent);
        Light(map.AddComponent<SceneLighting>(), entry);
        var groundObject = new GameObject("Ground", map.Transform);
        var size = new Vector2(2 * (flat.X + margin.X), 2 * (flat.Y + margin.Y));
        groundObject.Transform.Position = new Vector3(fieldCentre.X, 0, fieldCentre.Z);
        BattleGround.Fill(groundObject.AddComponent<GroundSurface>(), entry.GroundLook, fieldCentre, size, fieldCentre, flat);
        if (props) Scatter(map.Transform, entry, index, fieldCentre, flat);
        FieldDust.Add(map, entry.GroundLook.Dust);
        return map;
    }

    /// <summary>A small field of its own (a dev scene's), with the set's light and ground but no props.</summary>
    public static GameObject Build(Transform parent, SceneryEntry entry, Vector3 fieldCentre, Vector2 size)
        => Build(parent, entry, fieldCentre, size / 2, new Vector2(10, 10), props: false);

    /// <summary>Gives a lighting the set's sky, sun, ambient, bounce, fog, shadow and the wide plane in the far colour.</summary>
    public static void Light(SceneLighting light, SceneryEntry entry)
    {
        light.SkyColor = entry.Sky;
        light.GroundColor = entry.GroundLook.Far;
        light.AmbientColor = entry.Ambient;
        light.SunColor = entry.Sun;
        if (entry.SunDirection != Vector3.Zero) light.SunDirection = Vector3.Normalize(entry.SunDirection);
        light.GroundLight = entry.Light.GroundLight;
        light.Softness = entry.Light.Softness;
        light.FogColor = entry.Light.Fog;
        light.FogStart = entry.Light.FogStart;
        light.FogEnd = entry.Light.FogEnd;
        light.ShadowColor = entry.Light.Shadow;
        light.ShadowStrength = entry.Light.ShadowStrength;
        light.GroundSize = 400f;
        light.GroundHeight = PlaneHeight;
    }

    // The same scatter for every build of a set, so a level always looks the same: along both edges of the field and
    // beyond the enemy's lines, where the narrow view still sees them, never on the walkable field.
    private static void Scatter(Transform map, SceneryEntry entry, int index, Vector3 fieldCentre, Vector2 flat)
    {
        var random = new SeededRandom(0xba77_1e00UL + (ulong)index);
        float nearZ = fieldCentre.Z - flat.Y, farZ = fieldCentre.Z + flat.Y;
        foreach (var (recipe, count) in entry.Props)
            for (int k = 0; k < count; k++)
            {
                var prop = new GameObject(recipe, map);
                float side = random.Value < 0.5f ? -1 : 1;
                bool far = random.Value < 0.3f;
                var at = far
                    ? new Vector3(random.Range(-9f, 9f), 0, random.Range(farZ - 2f, farZ + 10f))
                    : new Vector3(side * random.Range(flat.X - 1.9f, flat.X + 3.5f), 0, random.Range(nearZ, farZ + 4f));
                at.Y = Height(entry, at, fieldCentre, flat);
                prop.Transform.Position = at;
                prop.Transform.Rotation = MathX.Euler(0, random.Range(0f, 360f), 0);
                prop.Transform.LocalScale = new Vector3(random.Range(0.8f, 1.4f));
                BattleWorld.Standing(prop, recipe);
            }
    }

    // Props stand on the rising land beyond the field: sunk a little below its lowest guess of the height there.
    private static float Height(SceneryEntry entry, Vector3 at, Vector3 fieldCentre, Vector2 flat)
    {
        float edge = BattleGround.Edge(new Vector2(at.X, at.Z), fieldCentre, flat);
        return entry.GroundLook.EdgeHeight * edge * edge * 0.5f;
    }
}
