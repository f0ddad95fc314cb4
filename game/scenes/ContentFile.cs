using System.Text.Json.Nodes;
using QuietLantern.Platform;
using QuietLantern.Platform.Json;
using QuietLantern.Platform.Resources;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// Reads one JSON content file; a missing or broken file is logged under its <c>kind</c> ("menu content ...",
/// "combat content ...") and reads as null, so each reader falls back to its own defaults.
/// </summary>
public static class ContentFile
{
    public static JsonNode? Read(TextResources resources, string path, string kind)
    {
        var text = resources.Load(path);
        if (text == null)
        {
            Log.Error($"{kind} content {path} is missing");
            return null;
        }
        if (JsonRead.TryParse(text, out var node, out var error)) return node;
        Log.Error($"{kind} content {path} is not valid JSON: {error}");
        return null;
    }
}
