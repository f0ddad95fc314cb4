using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace QuietLantern.Platform.Json;

/// <summary>
/// Builders and writers for JSON nodes: objects keep their members in insertion order, and the writers
/// give compact or two-space indented text with non-ASCII letters written as themselves.
/// </summary>
public static class JsonWrite
{
    private static readonly JsonSerializerOptions CompactOptions = new()
    {
        WriteIndented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly JsonSerializerOptions IndentedOptions = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>An object whose members stand in the order given.</summary>
    public static JsonObject Object(params (string Key, JsonNode? Value)[] members)
    {
        var obj = new JsonObject();
        foreach (var (key, value) in members) obj[key] = value;
        return obj;
    }

    /// <summary>An array of the given nodes, in order.</summary>
    public static JsonArray Array(IEnumerable<JsonNode?> items)
    {
        var arr = new JsonArray();
        foreach (var item in items) arr.Add(item);
        return arr;
    }

    public static string Compact(JsonNode? node) => node is null ? "null" : node.ToJsonString(CompactOptions);

    public static string Indented(JsonNode? node) => node is null ? "null" : node.ToJsonString(IndentedOptions);
}
