/*
 * Turns an effect's particle list into ParticleBurst values, in file order. ReadUnits calls Bursts
 * for each named effect, and an effect without particles gets an empty list. A bad pair or colour
 * costs just that field, which takes its fallback, while an unknown shape or pass costs the whole
 * burst.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using QuietLantern.Platform;
using QuietLantern.Platform.Json;

namespace QuietLantern.Game.Scenes;

/// <summary>Reading an effect's particle bursts from <c>units/combat.json</c>.</summary>
public sealed partial class CombatContent
{
    internal static List<ParticleBurst> Bursts(JsonNode? effect, string name)
    {
        var bursts = new List<ParticleBurst>();
        foreach (var b in JsonRead.Array(effect, "particles") ?? [])
        {
            var shapeText = JsonRead.String(b, "shape", nameof(ModelShape.Sphere));
            var passText = JsonRead.String(b, "pass", nameof(RenderPass.Glow));
            if (!Enum.TryParse<ModelShape>(shapeText, out var shape) || !Enum.TryParse<RenderPass>(passText, out var pass))
            {
                Log.Warning($"effect {name}: particles of shape {shapeText} in pass {passText} skipped");
                continue;
            }
            // The count is held to 0 to 256, so 1000 becomes 256 and -3 becomes 0. Without colours
            // a burst goes from opaque white to white with alpha 0.
            bursts.Add(new ParticleBurst(Math.Clamp(JsonRead.Int(b, "count", 6), 0, 256), shape, pass,
                Pair(b, "speed", new Vector2(1, 2)), JsonRead.Float(b, "up", 0.5f), Pair(b, "life", new Vector2(0.3f, 0.5f)),
                Pair(b, "size", new Vector2(0.06f, 0.02f)), Rgba(JsonRead.String(b, "from"), Vector4.One),
                Rgba(JsonRead.String(b, "to"), new Vector4(1, 1, 1, 0)), JsonRead.Float(b, "gravity", 0f), JsonRead.Float(b, "drag", 0f),
                JsonRead.Bool(b, "lands", false), JsonRead.Float(b, "spin", 0f), JsonRead.Float(b, "spread", 0.05f)));
        }
        return bursts;
    }

    private static Vector2 Pair(JsonNode? obj, string key, Vector2 fallback)
        => JsonRead.Array(obj, key) is { Count: 2 } a ? new Vector2(JsonRead.ToFloat(a[0]), JsonRead.ToFloat(a[1])) : fallback;

    /// <summary>"#rrggbb" (opaque) or "#rrggbbaa" as 0–1 components.</summary>
    internal static Vector4 Rgba(string text, Vector4 fallback)
    {
        // The length is tested first, so empty text never reaches the index.
        if (text.Length is not (7 or 9) || text[0] != '#'
            || !uint.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return fallback;
        // Moves six digits up to make room for a full alpha: "#FF8000" becomes 0xFF8000FF, read
        // below as about (1, 0.5, 0, 1).
        if (text.Length == 7) v = (v << 8) | 0xFF;
        return new Vector4((v >> 24) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
    }
}
