using System.Text.Json.Nodes;
using QuietLantern.Platform;
using QuietLantern.Platform.Json;
using QuietLantern.Platform.Resources;

namespace QuietLantern.Game.Scenes;

/// <summary>Reads one JSON file of the menu world's content; a missing or broken file is logged and reads as null.</summary>
public static class MenuContentFile
{
    public static JsonNode? Read(TextResources resources, string path)
    {
        var text = resources.Load(path);
        if (text == null)
        {
            Log.Error($"menu content {path} is missing");
            return null;
        }
        if (JsonRead.TryParse(text, out var node, out var error)) return node;
        Log.Error($"menu content {path} is not valid JSON: {error}");
        return null;
    }
}
