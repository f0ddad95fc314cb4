using System.Drawing;
using System.Numerics;
using System.Text.Json.Nodes;
using QuietLantern.Platform;
using QuietLantern.Platform.Json;

namespace QuietLantern.Game.Scenes;

/// <summary>The kinds of ground pattern a scenery set lays over its colours.</summary>
public enum GroundPattern
{
    /// <summary>Grass: scattered tufts of lighter and darker green in soft patches.</summary>
    Tufts,
    /// <summary>Sand: ripples running across the field, waving a little.</summary>
    Ripples,
    /// <summary>Snow: broad drifts with blue hollows between them.</summary>
    Drifts,
    /// <summary>Dusk moor: dark moss with pale patches of dead grass.</summary>
    Moss,
}

/// <summary>
/// How a scenery set's ground is coloured: its base and far colours, the patches the pattern mixes in, the worn
/// path down the middle of the field, how large and how strong the pattern is, how high the land rises beyond the
/// field's edges, and the colour of the dust a running squad raises.
/// </summary>
public sealed record GroundRecipe(GroundPattern Pattern, Color Base, Color Far, Color Path, IReadOnlyList<Color> Patches,
    float Scale, float Strength, float EdgeHeight, Color Dust, ulong Seed);

/// <summary>A scenery set's light beyond its sky, ambient and sun: the bounce from the ground, soft shading, fog and shadows.</summary>
public sealed record SceneryLight(Color GroundLight, float Softness, Color Fog, float FogStart, float FogEnd, Color Shadow, float ShadowStrength);

/// <summary>Reads the light and ground of a scenery set from its entry in <c>battle/world.json</c>, with fallbacks.</summary>
public static class SceneryLookReader
{
    public static SceneryLight Light(JsonNode? m, Color sky, Color ground, Color ambient)
    {
        var light = JsonRead.Member(m, "light");
        var bounce = Color.FromArgb(255, ambient.R * 45 / 100 + ground.R / 4, ambient.G * 45 / 100 + ground.G / 4, ambient.B * 45 / 100 + ground.B / 4);
        return new SceneryLight(Colour(light, "groundLight", bounce), JsonRead.Float(light, "softness", 0.35f),
            Colour(light, "fog", sky), JsonRead.Float(light, "fogStart", 0f), JsonRead.Float(light, "fogEnd", 0f),
            Colour(light, "shadow", Color.FromArgb(255, 20, 24, 40)), JsonRead.Float(light, "shadowStrength", 0.42f));
    }

    public static GroundRecipe Ground(JsonNode? m, Color groundColour, int index)
    {
        var g = JsonRead.Member(m, "terrain");
        var patternText = JsonRead.String(g, "pattern", nameof(GroundPattern.Tufts));
        if (!Enum.TryParse<GroundPattern>(patternText, out var pattern))
        {
            Log.Warning($"battle content: ground pattern {patternText} is not known; grass tufts are used");
            pattern = GroundPattern.Tufts;
        }
        var patches = new List<Color>();
        foreach (var p in JsonRead.Array(g, "patches") ?? [])
            if (BattleWorldContent.ParseColour(JsonRead.ToText(p)) is { } c) patches.Add(c);
        if (patches.Count == 0) patches.Add(Scale(groundColour, 0.9f));
        return new GroundRecipe(pattern, groundColour, Colour(g, "far", groundColour), Colour(g, "path", Scale(groundColour, 0.85f)), patches,
            Math.Max(0.2f, JsonRead.Float(g, "scale", 3f)), Math.Clamp(JsonRead.Float(g, "strength", 0.6f), 0f, 1f),
            JsonRead.Float(g, "edgeHeight", 0.6f), Colour(g, "dust", Scale(groundColour, 1.15f)), 0x9a0d_0000UL + (ulong)index);
    }

    private static Color Scale(Color c, float k) => Color.FromArgb(255, Math.Clamp((int)(c.R * k), 0, 255), Math.Clamp((int)(c.G * k), 0, 255), Math.Clamp((int)(c.B * k), 0, 255));

    private static Color Colour(JsonNode? obj, string key, Color fallback)
    {
        var text = JsonRead.String(obj, key);
        if (text.Length == 0) return fallback;
        if (BattleWorldContent.ParseColour(text) is { } c) return c;
        Log.Warning($"battle content: colour {key} '{text}' is not #rrggbb");
        return fallback;
    }
}
