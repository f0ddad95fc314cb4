using QuietLantern.Platform.Json;
using QuietLantern.Platform.Resources;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// The menu world's scenery and castle models, read from <c>models/menu.json</c> (recipes of compact part rows, see
/// <see cref="RecipeRows"/>) with its materials (the castle parts' locked and unlocked looks). A missing or broken file
/// is logged; the scenes then lack those models.
/// </summary>
public static class MenuModels
{
    public const string Path = "models/menu.json";

    /// <summary>Reads the file and registers its recipes and materials; gives the recipe names, in file order.</summary>
    public static List<string> Register(TextResources resources)
    {
        var rows = RecipeRows.Open(resources, Path, out var root);
        var names = new List<string>();
        foreach (var r in JsonRead.Array(root, "recipes") ?? [])
        {
            var name = JsonRead.String(r, "name");
            if (name.Length == 0) continue;
            RecipeRows.Register(name, rows.Read(JsonRead.Member(r, "parts"), name));
            names.Add(name);
        }
        return names;
    }
}
