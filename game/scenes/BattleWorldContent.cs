/*
 * Turns the battle world's JSON into cameras, pan limits, a zoom rate and scenery sets. Load gets
 * the parsed root from ContentFile and hands it to Read, which fills one new instance in a single
 * pass. A null root runs through the same steps as a file with no members. Read then pads both
 * lists, so once Load returns, indexes 0 to 1 of Cameras and 0 to 3 of Maps exist.
 */
using System.Drawing;
using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using QuietLantern.Platform;
using QuietLantern.Platform.Json;
using QuietLantern.Platform.Resources;

namespace QuietLantern.Game.Scenes;

/// <summary>One scenery set: backdrop and light, the ground's recipe, and how many of which props stand around the field.</summary>
public sealed record SceneryEntry(string Name, Color Sky, Color Ground, Color Ambient, Color Sun, Vector3 SunDirection,
    IReadOnlyList<(string Recipe, int Count)> Props)
{
    /// <summary>The bounce light, soft shading, fog and shadows of the set.</summary>
    public SceneryLight Light { get; init; } = new(Color.FromArgb(255, 80, 90, 70), 0.35f, Sky, 0f, 0f, Color.FromArgb(255, 20, 24, 40), 0.42f);
    /// <summary>How the set's ground is coloured and shaped.</summary>
    public GroundRecipe GroundLook { get; init; } = new(GroundPattern.Tufts, Ground, Ground, Ground, [Ground], 3f, 0.5f, 0.5f, Ground, 1);
}

/// <summary>
/// The authored values of the battle world, read from <c>battle/world.json</c>: camera presets, pan limits, zoom rate and
/// the four scenery sets. A missing or broken file is logged and gives built-in fallbacks, so the battle still runs.
/// </summary>
public sealed class BattleWorldContent
{
    public const string Path = "battle/world.json";

    public List<CameraData> Cameras { get; } = new();
    public Vector2 RestrictX { get; private set; } = new(4, 4);
    public Vector2 RestrictZ { get; private set; } = new(5, 7);
    public float RatioView { get; private set; } = 0.05f;
    public List<SceneryEntry> Maps { get; } = new();

    public static BattleWorldContent Load(TextResources resources)
    {
        var content = new BattleWorldContent();
        content.Read(ContentFile.Read(resources, Path, "battle"));
        return content;
    }

    private void Read(JsonNode? root)
    {
        foreach (var c in JsonRead.Array(root, "cameras") ?? [])
        {
            var data = new CameraData { fov = JsonRead.Int(c, "fov", 40) };
            var positions = JsonRead.Array(c, "positions");
            var angles = JsonRead.Array(c, "angles");
            // Fills three slots however many entries the file gives: a short list repeats its last
            // entry, so two positions land as 0, 1, 1. An absent or empty list gives zero vectors,
            // and entries past the third are ignored.
            for (int v = 0; v < 3; v++)
            {
                data.positions[v] = Vec(positions is { Count: > 0 } ? positions[Math.Min(v, positions.Count - 1)] : null);
                data.angleViewBattle[v] = Vec(angles is { Count: > 0 } ? angles[Math.Min(v, angles.Count - 1)] : null);
            }
            Cameras.Add(data);
        }
        // Runs after the file's own cameras, so those keep their indexes: one camera in the file
        // gets one built-in camera at index 1.
        while (Cameras.Count < 2)
        {
            Cameras.Add(new CameraData
            {
                fov = 40,
                positions = [new(0, 21, -16), new(0, 16.5f, -14), new(0, 18.5f, -10.5f)],
                angleViewBattle = [new(50, 0, 0), new(45, 0, 0), new(53, 0, 0)],
            });
        }
        // An absent member, or one that is not an array, keeps the initial limits; an array goes
        // through Vec2, which gives zero unless it has two elements.
        if (JsonRead.Member(root, "restrictX") is JsonArray rx) RestrictX = Vec2(rx);
        if (JsonRead.Member(root, "restrictZ") is JsonArray rz) RestrictZ = Vec2(rz);
        RatioView = JsonRead.Float(root, "ratioView", RatioView);
        foreach (var m in JsonRead.Array(root, "maps") ?? [])
        {
            // A prop is a two-element array, recipe then count; an entry of another form is passed
            // over without a log line.
            var props = new List<(string, int)>();
            foreach (var p in JsonRead.Array(m, "props") ?? [])
                if (p is JsonArray { Count: 2 } pair) props.Add((JsonRead.ToText(pair[0]), JsonRead.ToInt(pair[1])));
            var sky = Colour(m, "sky");
            var ground = Colour(m, "ground");
            var ambient = Colour(m, "ambient");
            // The argument is built before Add runs, so the Maps.Count given to the ground reader
            // is this entry's own index, 0 for the first map.
            Maps.Add(new SceneryEntry(JsonRead.String(m, "name"), sky, ground, ambient, Colour(m, "sun"), Vec(JsonRead.Member(m, "sunDirection")), props)
            {
                Light = SceneryLookReader.Light(m, sky, ground, ambient),
                GroundLook = SceneryLookReader.Ground(m, ground, Maps.Count),
            });
        }
        // Padding sets leave Light and GroundLook to the initialisers of SceneryEntry, which
        // derive them from the sky and ground colours given here.
        while (Maps.Count < 4)
            Maps.Add(new SceneryEntry("Plain", Color.LightSkyBlue, Color.OliveDrab, Color.Gray, Color.White, new Vector3(0.3f, -1, 0.5f), []));
    }

    private static Vector3 Vec(JsonNode? node) => node is JsonArray { Count: 3 } a
        ? new Vector3(JsonRead.ToFloat(a[0]), JsonRead.ToFloat(a[1]), JsonRead.ToFloat(a[2]))
        : Vector3.Zero;

    private static Vector2 Vec2(JsonArray a) => a.Count == 2 ? new Vector2(JsonRead.ToFloat(a[0]), JsonRead.ToFloat(a[1])) : Vector2.Zero;

    private static Color Colour(JsonNode? obj, string key)
    {
        var text = JsonRead.String(obj, key).TrimStart('#');
        if (ParseColour(text) is { } c) return c;
        Log.Warning($"battle content: colour {key} '{text}' is not #rrggbb");
        return Color.Gray;
    }

    /// <summary>A "#rrggbb" (or "rrggbb") text as an opaque colour, or null.</summary>
    internal static Color? ParseColour(string text)
    {
        text = text.TrimStart('#');
        // The length test turns away short forms such as "fff", which would otherwise parse as a
        // number. "3D7FE6" gives red 61, green 127 and blue 230.
        if (text.Length == 6 && uint.TryParse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgb))
            return Color.FromArgb(255, (int)(rgb >> 16) & 255, (int)(rgb >> 8) & 255, (int)rgb & 255);
        return null;
    }
}
