using System.Drawing;
using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using QuietLantern.Platform;
using QuietLantern.Platform.Json;
using QuietLantern.Platform.Resources;

namespace QuietLantern.Game.Scenes;

/// <summary>One authored part of a static model, with the tag a later level may take it away by.</summary>
public readonly record struct RecipeRow(ModelShape Shape, Vector3 Offset, Vector3 Size, Vector3 Rotation, ColorSlot Slot, Color Color, string Tag);

/// <summary>
/// Reads the compact part rows of the menu models: <c>[shape, [x, y, z], [sx, sy, sz], colour, options]</c>. The colour
/// is a palette name, <c>#rrggbb</c> or a colour slot (<c>Side</c>, <c>SideDark</c>, <c>Wood</c>...). The optional options
/// object may hold <c>r</c> (Euler degrees), <c>rep</c> ([n, dx, dy, dz]: n copies, each stepped), <c>ring</c>
/// ([n, start degrees]: n copies turned round the Y axis), <c>mx</c> (true: a copy mirrored across x = 0, applied last)
/// and <c>tag</c>. A row may also bring in a named set of rows of the file's <c>sets</c>: <c>"@name"</c> as it stands, or
/// <c>{"use": name, "at": [x, y, z], "yaw": degrees, "scale": s, "mx": true, "tag": t}</c> scaled, turned and moved (a
/// tower, a banner, a window placed again). A bad row is logged and skipped; every part hangs on the root bone.
/// </summary>
public sealed class RecipeRows
{
    private const int MaxSetDepth = 6;
    private readonly Dictionary<string, Color> _palette = new(StringComparer.Ordinal);
    private readonly JsonObject? _sets;
    private readonly string _source;

    /// <summary>A reader for rows of the file <paramref name="source"/> (named in log lines), with its palette and sets objects.</summary>
    public RecipeRows(string source, JsonNode? palette, JsonNode? sets = null)
    {
        _source = source;
        _sets = sets as JsonObject;
        if (palette is not JsonObject p) return;
        foreach (var (name, value) in p)
        {
            if (TryHex(JsonRead.ToText(value), out var c)) _palette[name] = c;
            else Log.Warning($"{source}: palette colour {name} '{JsonRead.ToText(value)}' is not #rrggbb");
        }
    }

    /// <summary>
    /// Reads a model file (<c>palette</c>, <c>sets</c>, <c>materials</c> and its models), registers its materials and
    /// gives a reader of its rows with the file's root; a missing or broken file is logged and reads as empty.
    /// </summary>
    public static RecipeRows Open(TextResources resources, string path, out JsonNode? root)
    {
        root = ContentFile.Read(resources, path, "menu");
        ModelMaterials.Read(JsonRead.Member(root, "materials"), path);
        return new RecipeRows(path, JsonRead.Member(root, "palette"), JsonRead.Member(root, "sets"));
    }

    /// <summary>Every part the rows of <paramref name="rows"/> expand to, in order; <paramref name="owner"/> names them in log lines.</summary>
    public List<RecipeRow> Read(JsonNode? rows, string owner)
    {
        var parts = new List<RecipeRow>();
        ReadInto(rows, owner, parts, 0);
        return parts;
    }

    private void ReadInto(JsonNode? rows, string owner, List<RecipeRow> parts, int depth)
    {
        if (rows is not JsonArray list) return;
        foreach (var row in list)
        {
            if (row is JsonArray) Expand(row, owner, parts);
            else Use(row, owner, parts, depth);
        }
    }

    private void Use(JsonNode? row, string owner, List<RecipeRow> parts, int depth)
    {
        var text = row is JsonObject ? JsonRead.String(row, "use") : JsonRead.ToText(row).TrimStart('@');
        var set = _sets != null && _sets.TryGetPropertyValue(text, out var s) ? s : null;
        if (set == null || depth >= MaxSetDepth)
        {
            Log.Warning($"{_source}: {owner} uses the set '{text}', which is {(set == null ? "not in the file's sets" : "nested too deep")}; skipped");
            return;
        }
        var used = new List<RecipeRow>();
        ReadInto(set, owner, used, depth + 1);
        if (row is not JsonObject)
        {
            parts.AddRange(used);
            return;
        }
        var at = Vec(JsonRead.Member(row, "at")) ?? Vector3.Zero;
        float yaw = JsonRead.Float(row, "yaw"), scale = JsonRead.Float(row, "scale", 1f);
        var turn = MathX.Euler(0, yaw, 0);
        var tag = JsonRead.String(row, "tag");
        bool mirror = JsonRead.Bool(row, "mx");
        foreach (var u in used)
        {
            var placed = u with
            {
                Offset = Vector3.Transform(u.Offset * scale, turn) + at,
                Size = u.Size * scale,
                Rotation = u.Rotation + new Vector3(0, yaw, 0),
                Tag = tag.Length > 0 ? tag : u.Tag,
            };
            parts.Add(placed);
            if (mirror) parts.Add(Mirrored(placed));
        }
    }

    private static RecipeRow Mirrored(RecipeRow c) =>
        c with { Offset = c.Offset * new Vector3(-1, 1, 1), Rotation = new Vector3(c.Rotation.X, -c.Rotation.Y, -c.Rotation.Z) };

    /// <summary>A registered recipe of <paramref name="name"/> made of <paramref name="parts"/>.</summary>
    public static ModelRecipe Register(string name, IEnumerable<RecipeRow> parts)
    {
        var recipe = new ModelRecipe(name);
        foreach (var p in parts)
        {
            if (p.Slot == ColorSlot.Fixed) recipe.Part(p.Shape, ModelBone.Root, p.Offset, p.Size, p.Color, p.Rotation);
            else recipe.Part(p.Shape, ModelBone.Root, p.Offset, p.Size, p.Slot, p.Rotation);
        }
        return ModelRecipes.Register(recipe);
    }

    private void Expand(JsonNode? row, string owner, List<RecipeRow> parts)
    {
        if (row is not JsonArray a || a.Count < 4 || !Enum.TryParse<ModelShape>(JsonRead.ToText(a[0]), out var shape)
            || Vec(a[1]) is not { } offset || Vec(a[2]) is not { } size)
        {
            Log.Warning($"{_source}: a part of {owner} is not [shape, [x, y, z], [sx, sy, sz], colour, options]; skipped");
            return;
        }
        var colour = JsonRead.ToText(a[3]);
        if (!TryColour(colour, out var slot, out var fixedColour))
        {
            Log.Warning($"{_source}: a part of {owner} has the unknown colour '{colour}'; skipped");
            return;
        }
        var options = a.Count > 4 ? a[4] as JsonObject : null;
        var rotation = Vec(JsonRead.Member(options, "r")) ?? Vector3.Zero;
        var tag = JsonRead.String(options, "tag");
        var first = new RecipeRow(shape, offset, size, rotation, slot, fixedColour, tag);

        var copies = new List<RecipeRow> { first };
        if (JsonRead.Member(options, "rep") is JsonArray { Count: 4 } rep)
        {
            int n = Math.Clamp(JsonRead.ToInt(rep[0], 1), 1, 64);
            var step = new Vector3(JsonRead.ToFloat(rep[1]), JsonRead.ToFloat(rep[2]), JsonRead.ToFloat(rep[3]));
            for (int i = 1; i < n; i++) copies.Add(first with { Offset = first.Offset + step * i });
        }
        if (JsonRead.Member(options, "ring") is JsonArray { Count: 2 } ring)
        {
            int n = Math.Clamp(JsonRead.ToInt(ring[0], 1), 1, 64);
            float start = JsonRead.ToFloat(ring[1]);
            var turned = new List<RecipeRow>(copies.Count * n);
            foreach (var c in copies)
                for (int i = 0; i < n; i++)
                {
                    float angle = start + 360f * i / n;
                    var offsetTurned = Vector3.Transform(c.Offset, MathX.Euler(0, angle, 0));
                    turned.Add(c with { Offset = offsetTurned, Rotation = c.Rotation + new Vector3(0, angle, 0) });
                }
            copies = turned;
        }
        if (JsonRead.Bool(options, "mx"))
        {
            int count = copies.Count;
            for (int i = 0; i < count; i++) copies.Add(Mirrored(copies[i]));
        }
        parts.AddRange(copies);
    }

    private bool TryColour(string text, out ColorSlot slot, out Color colour)
    {
        colour = Color.White;
        slot = ColorSlot.Fixed;
        if (_palette.TryGetValue(text, out colour)) return true;
        if (TryHex(text, out colour)) return true;
        colour = Color.White;
        return Enum.TryParse(text, out slot) && slot != ColorSlot.Fixed;
    }

    /// <summary>A <c>#rrggbb</c> text as an opaque colour.</summary>
    public static bool TryHex(string text, out Color colour)
    {
        colour = Color.White;
        if (text.Length != 7 || text[0] != '#'
            || !uint.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgb)) return false;
        colour = Color.FromArgb(255, (int)(rgb >> 16) & 255, (int)(rgb >> 8) & 255, (int)rgb & 255);
        return true;
    }

    /// <summary>A JSON array of three numbers as a vector, or null.</summary>
    public static Vector3? Vec(JsonNode? node) => node is JsonArray { Count: 3 } a
        ? new Vector3(JsonRead.ToFloat(a[0]), JsonRead.ToFloat(a[1]), JsonRead.ToFloat(a[2]))
        : null;
}
