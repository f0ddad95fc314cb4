using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace QuietLantern.Platform.Json;

/// <summary>
/// Lenient reads of JSON values: numbers may be JSON numbers or texts holding an invariant number;
/// a missing key, a null or a value that is not a number reads as the given default.
/// </summary>
public static class JsonRead
{
    private static readonly JsonDocumentOptions Strict = new() { AllowTrailingCommas = true, AllowDuplicateProperties = false };
    private static readonly JsonDocumentOptions Lenient = new() { AllowTrailingCommas = true };

    /// <summary>
    /// Parses a text into a node; a text that is not JSON gives false and the parser's message. An object that holds
    /// a key twice keeps the last value of it (as the stored profile's reader does) and the key is logged.
    /// </summary>
    public static bool TryParse(string text, out JsonNode? node, out string error)
    {
        try
        {
            // Checked while parsing: a node tree with a duplicate key would only throw later, when a member is read.
            node = JsonNode.Parse(text, documentOptions: Strict);
            error = "";
            return true;
        }
        catch (JsonException e)
        {
            node = null;
            error = e.Message;
        }
        try
        {
            using var document = JsonDocument.Parse(text, Lenient);
            var duplicates = new List<string>();
            node = ToNode(document.RootElement, duplicates);
            if (duplicates.Count == 0) return true;
            Log.Warning("JSON text holds the key(s) " + string.Join(", ", duplicates.Distinct().Select(k => "\"" + k + "\"")) + " more than once; the last value of each is used");
            error = "";
            return true;
        }
        catch (JsonException)
        {
            node = null;
            return false;
        }
    }

    private static JsonNode? ToNode(JsonElement element, List<string> duplicates)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var obj = new JsonObject();
                foreach (var member in element.EnumerateObject())
                {
                    if (obj.ContainsKey(member.Name)) duplicates.Add(member.Name);
                    obj[member.Name] = ToNode(member.Value, duplicates);
                }
                return obj;
            case JsonValueKind.Array:
                var array = new JsonArray();
                foreach (var item in element.EnumerateArray()) array.Add(ToNode(item, duplicates));
                return array;
            case JsonValueKind.Null:
                return null;
            default:
                return JsonValue.Create(element.Clone());
        }
    }

    /// <summary>The member <paramref name="key"/> of an object node, or null when absent or not an object.</summary>
    public static JsonNode? Member(JsonNode? obj, string key) =>
        obj is JsonObject o && o.TryGetPropertyValue(key, out var v) ? v : null;

    /// <summary>A number or numeric text as a double; anything else gives <paramref name="fallback"/>.</summary>
    public static double ToDouble(JsonNode? value, double fallback = 0)
    {
        if (value is not JsonValue v) return fallback;
        switch (v.GetValueKind())
        {
            case JsonValueKind.Number:
                return v.TryGetValue(out double d) ? d : fallback;
            case JsonValueKind.String:
                var s = v.GetValue<string>().Trim();
                return double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) ? parsed : fallback;
            default:
                return fallback;
        }
    }

    /// <summary>A number or numeric text truncated toward zero and clamped to the 32-bit range.</summary>
    public static int ToInt(JsonNode? value, int fallback = 0)
    {
        var d = ToDouble(value, double.NaN);
        if (double.IsNaN(d)) return fallback;
        d = Math.Truncate(d);
        if (d >= int.MaxValue) return int.MaxValue;
        if (d <= int.MinValue) return int.MinValue;
        return (int)d;
    }

    /// <summary>A number or numeric text as a 32-bit float.</summary>
    public static float ToFloat(JsonNode? value, float fallback = 0f)
    {
        var d = ToDouble(value, double.NaN);
        return double.IsNaN(d) ? fallback : (float)d;
    }

    /// <summary>A text value; a number or boolean gives its JSON text; anything else gives <paramref name="fallback"/>.</summary>
    public static string ToText(JsonNode? value, string fallback = "")
    {
        if (value is not JsonValue v) return fallback;
        return v.GetValueKind() switch
        {
            JsonValueKind.String => v.GetValue<string>(),
            JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => v.ToJsonString(),
            _ => fallback,
        };
    }

    /// <summary>true, false, or a number (non-zero is true); anything else gives <paramref name="fallback"/>.</summary>
    public static bool ToBool(JsonNode? value, bool fallback = false)
    {
        if (value is not JsonValue v) return fallback;
        return v.GetValueKind() switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            JsonValueKind.Number => ToDouble(v) != 0,
            JsonValueKind.String => bool.TryParse(v.GetValue<string>(), out var b) ? b : ToDouble(v) != 0,
            _ => fallback,
        };
    }

    public static int Int(JsonNode? obj, string key, int fallback = 0) => ToInt(Member(obj, key), fallback);
    public static float Float(JsonNode? obj, string key, float fallback = 0f) => ToFloat(Member(obj, key), fallback);
    public static double Double(JsonNode? obj, string key, double fallback = 0) => ToDouble(Member(obj, key), fallback);
    public static string String(JsonNode? obj, string key, string fallback = "") => ToText(Member(obj, key), fallback);
    public static bool Bool(JsonNode? obj, string key, bool fallback = false) => ToBool(Member(obj, key), fallback);

    /// <summary>The member as an array node, or null when absent or of another kind.</summary>
    public static JsonArray? Array(JsonNode? obj, string key) => Member(obj, key) as JsonArray;
}
