using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace QuietLantern.Tools.Bake;

/// <summary>The icon collection in its registry form: a JSON object of icons, each an SVG body of filled paths.</summary>
internal sealed partial class IconCollection
{
    private readonly Dictionary<string, string[]> _paths = new(StringComparer.Ordinal);

    public int ViewBox { get; private init; } = 512;

    public static IconCollection Load(string path)
    {
        var root = JsonNode.Parse(File.ReadAllText(path))?.AsObject()
            ?? throw new InvalidDataException($"{path}: not a JSON object");
        var collection = new IconCollection { ViewBox = root["width"]?.GetValue<int>() ?? 512 };
        foreach (var (name, icon) in root["icons"]?.AsObject() ?? [])
        {
            string body = icon?["body"]?.GetValue<string>() ?? "";
            collection._paths[name] = PathData().Matches(body).Select(m => m.Groups[1].Value).ToArray();
        }
        return collection;
    }

    /// <summary>The SVG path data of an icon; throws for a name the collection lacks, so a recipe typo fails the bake.</summary>
    public string[] Paths(string name) =>
        _paths.TryGetValue(name, out var paths) ? paths : throw new KeyNotFoundException($"icon '{name}' is not in the collection");

    [GeneratedRegex("\\sd=\"([^\"]*)\"")]
    private static partial Regex PathData();
}
