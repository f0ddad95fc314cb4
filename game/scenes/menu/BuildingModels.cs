using System.Globalization;
using System.Text.Json.Nodes;
using QuietLantern.Platform;
using QuietLantern.Platform.Json;
using QuietLantern.Platform.Resources;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// The training buildings' models, read from <c>models/buildings.json</c>: per building its ruins (level 0) and what each
/// level adds (and which tagged parts it takes away, as when stone replaces timber). The recipe of level n is named
/// after the building and the level ("TownCenter0" … "Temple10") and holds the ruins at 0, else every level's parts up
/// to n. Also registers the file's materials. A missing or broken file is logged; the buildings then have no model.
/// </summary>
public static class BuildingModels
{
    public const string Path = "models/buildings.json";

    /// <summary>Reads the file and registers its recipes and materials; gives the names registered, in file order.</summary>
    public static List<string> Register(TextResources resources)
    {
        var rows = RecipeRows.Open(resources, Path, out var root);
        var names = new List<string>();
        foreach (var building in JsonRead.Array(root, "buildings") ?? [])
        {
            var name = JsonRead.String(building, "name");
            if (name.Length == 0) continue;
            RecipeRows.Register(Name(name, 0), rows.Read(JsonRead.Member(building, "ruins"), Name(name, 0)));
            names.Add(Name(name, 0));
            var parts = new List<RecipeRow>();
            int level = 0;
            foreach (var step in JsonRead.Array(building, "levels") ?? [])
            {
                level++;
                foreach (var tag in JsonRead.Array(step, "remove") ?? [])
                {
                    var t = JsonRead.ToText(tag);
                    if (parts.RemoveAll(p => p.Tag == t) == 0) Log.Warning($"{Path}: {Name(name, level)} takes away '{t}', which no part carries");
                }
                parts.AddRange(rows.Read(JsonRead.Member(step, "add"), Name(name, level)));
                RecipeRows.Register(Name(name, level), parts);
                names.Add(Name(name, level));
            }
        }
        return names;
    }

    /// <summary>The recipe name of a building's level: "TownCenter" and 3 give "TownCenter3".</summary>
    public static string Name(string building, int level) => building + level.ToString(CultureInfo.InvariantCulture);
}
