using System.Drawing;
using System.Numerics;
using System.Text.Json.Nodes;
using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.Json;
using QuietLantern.Platform.Resources;

namespace QuietLantern.Game.Scenes;

/// <summary>What the campaign map scene is made of that the map panel works with.</summary>
public sealed class CampaignMapObjects
{
    /// <summary>The scene root, <c>_PnlModelCampaign</c>; its children are in map units.</summary>
    public GameObject Root { get; init; } = null!;
    /// <summary>Where the dots are made (<c>_ParentBornDotMap</c>), in map units.</summary>
    public Transform ParentBornDotMap { get; init; } = null!;
    /// <summary>The dot template (<c>_DotMapPrefabs</c>).</summary>
    public Template DotMapPrefabs { get; init; } = null!;
    /// <summary>The battle marker (<c>_AnimTwoSoldierBattle</c>), put on the current level's dot.</summary>
    public Transform AnimTwoSoldierBattle { get; init; } = null!;
    public IReadOnlyList<MapBand> Bands { get; init; } = [];
}

/// <summary>
/// Builds the campaign map scene <c>_PnlModelCampaign</c> from <c>menu/campaign.json</c>: a road through the design
/// table's dots, ground bands in the battle's four scenery sets (the set of each dot's level, as a battle of that
/// level picks it) with their props along the road, the dot template and the battle marker. The map is laid out in
/// map units (the dot table's), scaled into the world by the file's <c>scale</c>.
/// </summary>
public static class CampaignMapScene
{
    public const string Path = "menu/campaign.json";
    public const string RootName = "_PnlModelCampaign";

    public static CampaignMapObjects Build(TextResources resources, IReadOnlyList<DataCampaingnMap> dots, BattleWorldContent scenery) =>
        Build(ContentFile.Read(resources, Path, "menu"), dots, scenery);

    public static CampaignMapObjects Build(JsonNode? file, IReadOnlyList<DataCampaingnMap> dots, BattleWorldContent scenery)
    {
        var root = new GameObject(RootName);
        root.Transform.LocalPosition = RecipeRows.Vec(JsonRead.Member(file, "position")) ?? Vector3.Zero;
        root.Transform.LocalScale = new Vector3(JsonRead.Float(file, "scale", 1f));
        var light = MenuSceneFile.AddLighting(root, JsonRead.Member(file, "lighting") ?? new JsonObject());
        MenuSceneFile.Build(root, file, Path, lit: false);

        var road = JsonRead.Member(file, "road");
        float before = JsonRead.Float(road, "before", 600f), after = JsonRead.Float(road, "after", 600f);
        var points = RoadPoints(dots, before, after);
        var bands = Bands(dots, scenery, points[0].Y, points[^1].Y);
        BuildGround(root.Transform, JsonRead.Member(file, "ground"), bands);
        BuildRoad(root.Transform, road, points, bands);
        BuildProps(root.Transform, JsonRead.Member(file, "bands"), bands, points);

        var sky = root.AddComponent<MapSkyBands>();
        sky.light = light;
        sky.bands = bands;
        sky.BlendLength = JsonRead.Float(JsonRead.Member(file, "bands"), "blend", 200f);
        sky.Apply(points[0].Y);

        var parent = new GameObject("_ParentBornDotMap", root.Transform).Transform;
        var marker = DuelMarker.Build(root.Transform, JsonRead.Member(file, "marker"));
        if (dots.Count > 0) marker.LocalPosition = dots[0].Position;
        return new CampaignMapObjects
        {
            Root = root,
            ParentBornDotMap = parent,
            DotMapPrefabs = CampaignDots.Template(JsonRead.Member(file, "dot")),
            AnimTwoSoldierBattle = marker,
            Bands = bands,
        };
    }

    /// <summary>The road's control points (x, z): a lead-in before the first dot, every dot, a run-out after the last.</summary>
    public static List<Vector2> RoadPoints(IReadOnlyList<DataCampaingnMap> dots, float before, float after)
    {
        var points = new List<Vector2>();
        if (dots.Count == 0)
        {
            Log.Error("the campaign map has no dot rows; it shows an empty road");
            return [new Vector2(0, before), new Vector2(0, -after)];
        }
        points.Add(new Vector2(dots[0].Position.X * 0.5f, dots[0].Position.Z + before));
        foreach (var d in dots) points.Add(new Vector2(d.Position.X, d.Position.Z));
        points.Add(new Vector2(dots[^1].Position.X * 0.5f, dots[^1].Position.Z - after));
        return points;
    }

    /// <summary>The scenery bands along the road: each run of dots whose levels share a battle scenery set, met halfway between dots.</summary>
    public static List<MapBand> Bands(IReadOnlyList<DataCampaingnMap> dots, BattleWorldContent scenery, float zStart, float zEnd)
    {
        var bands = new List<MapBand>();
        int Set(DataCampaingnMap d) => Math.Clamp(EnvironmentManager.MapIndex(d.Level), 0, scenery.Maps.Count - 1);
        float start = zStart;
        for (int i = 0; i < dots.Count; i++)
        {
            int set = Set(dots[i]);
            bool last = i == dots.Count - 1;
            if (!last && Set(dots[i + 1]) == set) continue;
            float end = last ? zEnd : (dots[i].Position.Z + dots[i + 1].Position.Z) / 2;
            bands.Add(new MapBand(set, start, end, scenery.Maps[set]));
            start = end;
        }
        if (bands.Count == 0) bands.Add(new MapBand(0, zStart, zEnd, scenery.Maps[0]));
        return bands;
    }

    private static void BuildGround(Transform root, JsonNode? ground, List<MapBand> bands)
    {
        var recipe = JsonRead.String(ground, "recipe", "MapGround");
        float width = JsonRead.Float(ground, "width", 3000f);
        float edge = JsonRead.Float(ground, "edge", 120f);
        var parent = new GameObject("Ground", root).Transform;
        for (int i = 0; i < bands.Count; i++)
        {
            var b = bands[i];
            // Each band stops short of its inner edges, where a strip of the two sets' mixed colour stands.
            float hi = i > 0 ? b.ZStart - edge / 2 : b.ZStart + 2000f;
            float lo = i < bands.Count - 1 ? b.ZEnd + edge / 2 : b.ZEnd - 2000f;
            Slab(parent, recipe, width, hi, lo, b.Scenery.Ground);
            if (i < bands.Count - 1)
                Slab(parent, recipe, width, b.ZEnd + edge / 2, b.ZEnd - edge / 2, Mix(b.Scenery.Ground, bands[i + 1].Scenery.Ground));
        }
    }

    private static void Slab(Transform parent, string recipe, float width, float hi, float lo, Color colour)
    {
        var model = MenuSceneFile.Place(parent, recipe, new Vector3(0, 0, (hi + lo) / 2), 0, new Vector3(width, 20, hi - lo));
        model.SideColor = colour;
    }

    private static void BuildRoad(Transform root, JsonNode? road, List<Vector2> points, List<MapBand> bands)
    {
        var recipe = JsonRead.String(road, "recipe", "MapRoad");
        var joint = JsonRead.String(road, "joint");
        float width = JsonRead.Float(road, "width", 30f), y = JsonRead.Float(road, "y", 0.5f);
        int samples = Math.Clamp(JsonRead.Int(road, "samples", 4), 1, 16);
        var dirt = RecipeRows.TryHex(JsonRead.String(road, "colour"), out var c) ? c : Color.FromArgb(255, 168, 130, 88);
        var parent = new GameObject("Road", root).Transform;
        var path = Smooth(points, samples);
        for (int i = 0; i + 1 < path.Count; i++)
        {
            var (a, b) = (path[i], path[i + 1]);
            var d = b - a;
            var mid = (a + b) / 2;
            var tone = RoadTone(dirt, bands[MapSkyBands.IndexAt(bands, mid.Y)].Scenery.Ground);
            var piece = MenuSceneFile.Place(parent, recipe, new Vector3(mid.X, y, mid.Y), MathF.Atan2(d.X, d.Y) * MathX.Rad2Deg, new Vector3(width, 1, d.Length()));
            piece.SideColor = tone;
            if (joint.Length == 0 || i == 0) continue;
            var j = MenuSceneFile.Place(parent, joint, new Vector3(a.X, y, a.Y), 0, new Vector3(width, 1, width));
            j.SideColor = tone;
        }
    }

    private static void BuildProps(Transform root, JsonNode? settings, List<MapBand> bands, List<Vector2> road)
    {
        float perUnit = JsonRead.Float(settings, "propsPer1000", 60f) / 1000f;
        var scale = JsonRead.Array(settings, "scale");
        float lo = scale is { Count: 2 } ? JsonRead.ToFloat(scale[0], 20) : 20, hi = scale is { Count: 2 } ? JsonRead.ToFloat(scale[1], 30) : 30;
        float clear = JsonRead.Float(settings, "clear", 60f), reach = JsonRead.Float(settings, "reach", 700f);
        var extra = JsonRead.Member(settings, "extra");
        var parent = new GameObject("Scenery", root).Transform;
        var random = new SeededRandom(0x3a9_0d07UL);
        foreach (var band in bands)
        {
            var set = band.Scenery;
            var group = new GameObject("Band " + set.Name, parent).Transform;
            int total = set.Props.Sum(p => p.Count);
            float length = band.ZStart - band.ZEnd;
            foreach (var (recipe, weight) in set.Props)
            {
                int count = total == 0 ? 0 : (int)MathF.Round(length * perUnit * weight / total);
                for (int k = 0; k < count; k++) Scatter(group, recipe, band, road, random, clear, reach, lo, hi);
            }
            // Larger landmarks of the set (hills, dunes, peaks), further from the road.
            foreach (var e in JsonRead.Array(extra, set.Name) ?? [])
            {
                if (e is not JsonArray { Count: 5 } row) continue;
                var recipe = JsonRead.ToText(row[0]);
                int count = (int)MathF.Round(length * JsonRead.ToFloat(row[1]) / 1000f);
                for (int k = 0; k < count; k++)
                    Scatter(group, recipe, band, road, random, JsonRead.ToFloat(row[3]), JsonRead.ToFloat(row[4]), JsonRead.ToFloat(row[2]) * 0.8f, JsonRead.ToFloat(row[2]) * 1.25f);
            }
        }
    }

    private static void Scatter(Transform parent, string recipe, MapBand band, List<Vector2> road, SeededRandom random,
        float clear, float reach, float lo, float hi)
    {
        float z = random.Range(band.ZEnd, band.ZStart);
        float side = random.Value < 0.5f ? -1 : 1;
        float x = RoadX(road, z) + side * random.Range(clear, reach);
        MenuSceneFile.Place(parent, recipe, new Vector3(x, 0, z), random.Range(0f, 360f), new Vector3(random.Range(lo, hi)));
    }

    /// <summary>The road's x at <paramref name="z"/>, between its control points.</summary>
    public static float RoadX(List<Vector2> road, float z)
    {
        for (int i = 0; i + 1 < road.Count; i++)
        {
            var (a, b) = (road[i], road[i + 1]);
            if (z > a.Y || z < b.Y) continue;
            float t = MathF.Abs(a.Y - b.Y) < 1e-4f ? 0 : (a.Y - z) / (a.Y - b.Y);
            return a.X + (b.X - a.X) * t;
        }
        return z > road[0].Y ? road[0].X : road[^1].X;
    }

    /// <summary>A Catmull-Rom curve through the points, <paramref name="samples"/> pieces between two of them.</summary>
    private static List<Vector2> Smooth(List<Vector2> p, int samples)
    {
        var result = new List<Vector2>();
        for (int i = 0; i + 1 < p.Count; i++)
        {
            var p0 = p[Math.Max(i - 1, 0)];
            var p1 = p[i];
            var p2 = p[i + 1];
            var p3 = p[Math.Min(i + 2, p.Count - 1)];
            for (int s = 0; s < samples; s++) result.Add(CatmullRom(p0, p1, p2, p3, s / (float)samples));
        }
        result.Add(p[^1]);
        return result;
    }

    private static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3);
    }

    // The road's dirt takes on a little of the land it runs through.
    private static Color RoadTone(Color dirt, Color ground) => Color.FromArgb(255,
        (dirt.R * 3 + ground.R) / 4, (dirt.G * 3 + ground.G) / 4, (dirt.B * 3 + ground.B) / 4);

    private static Color Mix(Color a, Color b) => Color.FromArgb(255, (a.R + b.R) / 2, (a.G + b.G) / 2, (a.B + b.B) / 2);
}
