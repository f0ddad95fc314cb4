using System.Drawing;
using System.Numerics;
using System.Text.Json.Nodes;
using QuietLantern.Platform;
using QuietLantern.Platform.Json;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// Builds the authored scenery of a menu scene file under its root, in scene-local units:
/// <list type="bullet">
/// <item><c>lighting</c>: sky, ambient, sun, sunDirection and ground (the light from below) of the scene.</item>
/// <item><c>pieces</c>: <c>[recipe, [x, y, z], yaw, scale, material]</c>, the last three optional (scale a number or [sx, sy, sz]).</item>
/// <item><c>strips</c>: a recipe of a 1 × 1 footprint stretched along a polyline (paths, water): <c>{recipe, points: [[x, z]…], width, y, joint}</c>.</item>
/// <item><c>lines</c>: a recipe repeated along a polyline every <c>step</c> units, its length along local Z (walls, fences), with an optional <c>corner</c> recipe at each point.</item>
/// <item><c>scatter</c>: <c>count</c> pieces of <c>recipes</c> at seeded places in <c>area</c> [x0, z0, x1, z1] outside every <c>avoid</c> rectangle.</item>
/// </list>
/// Bad entries are logged and skipped.
/// </summary>
public static class MenuSceneFile
{
    /// <summary>Adds the file's lighting to <paramref name="root"/> (when it has one and <paramref name="lit"/>) and builds its scenery under it.</summary>
    public static void Build(GameObject root, JsonNode? file, string source, bool lit = true)
    {
        if (lit && JsonRead.Member(file, "lighting") is { } lighting) AddLighting(root, lighting);
        foreach (var piece in JsonRead.Array(file, "pieces") ?? []) Piece(root.Transform, piece, source);
        foreach (var strip in JsonRead.Array(file, "strips") ?? []) Strip(root.Transform, strip, source);
        foreach (var line in JsonRead.Array(file, "lines") ?? []) Line(root.Transform, line, source);
        foreach (var scatter in JsonRead.Array(file, "scatter") ?? []) Scatter(root.Transform, scatter, source);
    }

    public static SceneLighting AddLighting(GameObject root, JsonNode lighting)
    {
        var light = root.AddComponent<SceneLighting>();
        light.GroundSize = 0;
        if (Colour(lighting, "sky") is { } sky) light.SkyColor = sky;
        if (Colour(lighting, "ambient") is { } ambient) light.AmbientColor = ambient;
        if (Colour(lighting, "sun") is { } sun) light.SunColor = sun;
        if (Colour(lighting, "ground") is { } ground) light.GroundColor = ground;
        if (RecipeRows.Vec(JsonRead.Member(lighting, "sunDirection")) is { } d && d != Vector3.Zero) light.SunDirection = Vector3.Normalize(d);
        return light;
    }

    /// <summary>A model object of <paramref name="recipe"/> under <paramref name="parent"/> at a local pose.</summary>
    public static ModelRenderer Place(Transform parent, string recipe, Vector3 position, float yaw, Vector3 scale, string? material = null)
    {
        var go = new GameObject(recipe, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = MathX.Euler(0, yaw, 0);
        go.Transform.LocalScale = scale;
        var model = go.AddComponent<ModelRenderer>();
        model.RecipeName = recipe;
        if (!string.IsNullOrEmpty(material)) ModelMaterials.Get(material)?.ApplyTo(model);
        return model;
    }

    private static void Piece(Transform parent, JsonNode? row, string source)
    {
        if (row is not JsonArray { Count: >= 2 } a || JsonRead.ToText(a[0]) is not { Length: > 0 } recipe || RecipeRows.Vec(a[1]) is not { } position)
        {
            Log.Warning($"{source}: a piece is not [recipe, [x, y, z], yaw, scale, material]; skipped");
            return;
        }
        float yaw = a.Count > 2 ? JsonRead.ToFloat(a[2]) : 0;
        var scale = a.Count > 3 ? Scale(a[3]) : Vector3.One;
        Place(parent, recipe, position, yaw, scale, a.Count > 4 ? JsonRead.ToText(a[4]) : null);
    }

    private static void Strip(Transform parent, JsonNode? strip, string source)
    {
        var recipe = JsonRead.String(strip, "recipe");
        var points = Points(strip, source);
        if (recipe.Length == 0 || points.Count < 2) return;
        float width = JsonRead.Float(strip, "width", 1f);
        float y = JsonRead.Float(strip, "y");
        var joint = JsonRead.String(strip, "joint");
        var material = JsonRead.String(strip, "material");
        for (int i = 0; i + 1 < points.Count; i++)
        {
            var (a, b) = (points[i], points[i + 1]);
            var d = b - a;
            float length = d.Length();
            if (length < 1e-4f) continue;
            float yaw = MathF.Atan2(d.X, d.Y) * MathX.Rad2Deg;
            var mid = (a + b) / 2;
            Place(parent, recipe, new Vector3(mid.X, y, mid.Y), yaw, new Vector3(width, 1, length), material);
            if (joint.Length > 0 && i + 1 < points.Count - 1)
                Place(parent, joint, new Vector3(b.X, y, b.Y), 0, new Vector3(width, 1, width), material);
        }
    }

    private static void Line(Transform parent, JsonNode? line, string source)
    {
        var recipe = JsonRead.String(line, "recipe");
        var points = Points(line, source);
        if (recipe.Length == 0 || points.Count < 2) return;
        if (JsonRead.Bool(line, "closed")) points.Add(points[0]);
        float step = MathF.Max(0.1f, JsonRead.Float(line, "step", 1f));
        float y = JsonRead.Float(line, "y");
        var corner = JsonRead.String(line, "corner");
        var scale = JsonRead.Member(line, "scale") is { } s ? Scale(s) : Vector3.One;
        for (int i = 0; i + 1 < points.Count; i++)
        {
            var (a, b) = (points[i], points[i + 1]);
            var d = b - a;
            float length = d.Length();
            if (length < 1e-4f) continue;
            float yaw = MathF.Atan2(d.X, d.Y) * MathX.Rad2Deg;
            int n = Math.Max(1, (int)MathF.Round(length / step));
            // Each piece stretched a little so the run fills its segment exactly.
            float stretch = length / (n * step);
            for (int k = 0; k < n; k++)
            {
                var p = a + d * ((k + 0.5f) / n);
                Place(parent, recipe, new Vector3(p.X, y, p.Y), yaw, scale * new Vector3(1, 1, stretch));
            }
        }
        if (corner.Length == 0) return;
        int corners = JsonRead.Bool(line, "closed") ? points.Count - 1 : points.Count;
        for (int i = 0; i < corners; i++) Place(parent, corner, new Vector3(points[i].X, y, points[i].Y), 0, Vector3.One);
    }

    private static void Scatter(Transform parent, JsonNode? scatter, string source)
    {
        var recipes = (JsonRead.Array(scatter, "recipes") ?? []).Select(r => JsonRead.ToText(r)).Where(r => r.Length > 0).ToArray();
        var area = Rect(JsonRead.Member(scatter, "area"));
        if (recipes.Length == 0 || area is not { } box)
        {
            Log.Warning($"{source}: a scatter needs recipes and an area [x0, z0, x1, z1]; skipped");
            return;
        }
        var avoid = (JsonRead.Array(scatter, "avoid") ?? []).Select(Rect).OfType<Vector4>().ToArray();
        int count = Math.Clamp(JsonRead.Int(scatter, "count"), 0, 2000);
        var random = new SeededRandom((ulong)JsonRead.Int(scatter, "seed", 1));
        var sizes = JsonRead.Array(scatter, "scale");
        float lo = sizes is { Count: 2 } ? JsonRead.ToFloat(sizes[0], 1) : 1, hi = sizes is { Count: 2 } ? JsonRead.ToFloat(sizes[1], 1) : 1;
        float y = JsonRead.Float(scatter, "y");
        int placed = 0;
        // A bounded number of tries: an area mostly covered by rectangles to avoid gives fewer pieces, not a hang.
        for (int tries = 0; placed < count && tries < count * 20; tries++)
        {
            var x = random.Range(box.X, box.Z);
            var z = random.Range(box.Y, box.W);
            if (avoid.Any(r => x >= r.X && x <= r.Z && z >= r.Y && z <= r.W)) continue;
            var recipe = recipes[random.Range(0, recipes.Length)];
            Place(parent, recipe, new Vector3(x, y, z), random.Range(0f, 360f), new Vector3(random.Range(lo, hi)));
            placed++;
        }
    }

    private static List<Vector2> Points(JsonNode? owner, string source)
    {
        var points = new List<Vector2>();
        foreach (var p in JsonRead.Array(owner, "points") ?? [])
        {
            if (p is JsonArray { Count: 2 } xz) points.Add(new Vector2(JsonRead.ToFloat(xz[0]), JsonRead.ToFloat(xz[1])));
            else Log.Warning($"{source}: a point is not [x, z]; skipped");
        }
        return points;
    }

    /// <summary>[x0, z0, x1, z1] as (min x, min z, max x, max z).</summary>
    private static Vector4? Rect(JsonNode? node)
    {
        if (node is not JsonArray { Count: 4 } a) return null;
        float x0 = JsonRead.ToFloat(a[0]), z0 = JsonRead.ToFloat(a[1]), x1 = JsonRead.ToFloat(a[2]), z1 = JsonRead.ToFloat(a[3]);
        return new Vector4(MathF.Min(x0, x1), MathF.Min(z0, z1), MathF.Max(x0, x1), MathF.Max(z0, z1));
    }

    private static Vector3 Scale(JsonNode? node) => RecipeRows.Vec(node) ?? new Vector3(JsonRead.ToFloat(node, 1f));

    private static Color? Colour(JsonNode? obj, string key) => RecipeRows.TryHex(JsonRead.String(obj, key), out var c) ? c : null;
}
