using System.Drawing;
using System.Text.Json.Nodes;
using QuietLantern.Platform;
using QuietLantern.Platform.Json;

namespace QuietLantern.Game.Scenes;

/// <summary>A named look a model renderer takes: the colour of its Side parts and a tint over every part.</summary>
public sealed record ModelMaterial(string Name, Color Side, Color Tint)
{
    public void ApplyTo(ModelRenderer renderer)
    {
        renderer.SideColor = Side;
        renderer.Tint = Tint;
    }
}

/// <summary>
/// The named materials of the menu models (the ruins, one per training building, the castle parts' locked and unlocked
/// looks), filled from the model files at start-up. A missing name is logged once and gives null.
/// </summary>
public static class ModelMaterials
{
    private static readonly Dictionary<string, ModelMaterial> ByName = new(StringComparer.Ordinal);
    private static readonly HashSet<string> ReportedMissing = new(StringComparer.Ordinal);
    private static readonly object Gate = new();

    public static void Register(ModelMaterial material)
    {
        lock (Gate)
        {
            ByName[material.Name] = material;
            ReportedMissing.Remove(material.Name);
        }
    }

    public static ModelMaterial? Get(string name)
    {
        lock (Gate)
        {
            if (ByName.TryGetValue(name, out var m)) return m;
            if (ReportedMissing.Add(name)) Log.Error($"material {name} is not registered");
            return null;
        }
    }

    public static bool Contains(string name) { lock (Gate) return ByName.ContainsKey(name); }

    /// <summary>Registers every entry of a <c>materials</c> object: <c>{"Name": {"side": "#rrggbb", "tint": "#rrggbb"}}</c>.</summary>
    public static void Read(JsonNode? materials, string source)
    {
        if (materials is not JsonObject all) return;
        foreach (var (name, entry) in all)
        {
            var side = Colour(entry, "side", Color.FromArgb(255, 150, 150, 150), source, name);
            var tint = Colour(entry, "tint", Color.White, source, name);
            Register(new ModelMaterial(name, side, tint));
        }
    }

    private static Color Colour(JsonNode? entry, string key, Color fallback, string source, string name)
    {
        var text = JsonRead.String(entry, key);
        if (text.Length == 0) return fallback;
        if (RecipeRows.TryHex(text, out var c)) return c;
        Log.Warning($"{source}: material {name} has the {key} '{text}', not #rrggbb");
        return fallback;
    }
}
