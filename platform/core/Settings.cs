using System.Globalization;
using System.Text.Json;

namespace QuietLantern.Platform;

/// <summary>
/// Named configuration values. Layers, later ones winning: built-in defaults given at the call site,
/// <c>settings.json</c> beside the executable, <c>settings.json</c> in the data folder, then
/// command-line <c>--set key=value</c> options. Keys and pass phrases live here, never as literals in code.
/// A settings file that cannot be read is logged and skipped; the game runs on the other layers.
/// </summary>
public sealed class Settings
{
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);

    public Settings() { }

    public Settings(IEnumerable<KeyValuePair<string, string>> values)
    {
        foreach (var (k, v) in values) _values[k] = v;
    }

    /// <summary>Loads the standard layers for the given data folder and command-line overrides.</summary>
    public static Settings Load(AppPaths paths, IEnumerable<KeyValuePair<string, string>>? overrides = null)
    {
        var settings = new Settings();
        settings.MergeFile(Path.Combine(AppContext.BaseDirectory, "settings.json"));
        settings.MergeFile(paths.DataFile("settings.json"));
        if (overrides != null) foreach (var (k, v) in overrides) settings._values[k] = v;
        return settings;
    }

    /// <summary>Merges a flat JSON object of strings, numbers and booleans; nested objects become dotted keys.</summary>
    public void MergeFile(string path)
    {
        if (!File.Exists(path)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"settings file {path} is not a JSON object; ignored");
                return;
            }
            Merge(doc.RootElement, "");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"settings file {path} could not be read: {e.Message}");
        }
    }

    private void Merge(JsonElement obj, string prefix)
    {
        foreach (var p in obj.EnumerateObject())
        {
            var key = prefix + p.Name;
            switch (p.Value.ValueKind)
            {
                case JsonValueKind.Object: Merge(p.Value, key + "."); break;
                case JsonValueKind.String: _values[key] = p.Value.GetString()!; break;
                case JsonValueKind.Number: _values[key] = p.Value.GetRawText(); break;
                case JsonValueKind.True: _values[key] = "true"; break;
                case JsonValueKind.False: _values[key] = "false"; break;
                default: Log.Warning($"setting {key} has an unsupported kind and is ignored"); break;
            }
        }
    }

    public void Set(string key, string value) => _values[key] = value;

    public bool Has(string key) => _values.ContainsKey(key);

    public string GetString(string key, string fallback) => _values.TryGetValue(key, out var v) ? v : fallback;

    public int GetInt(string key, int fallback)
    {
        if (!_values.TryGetValue(key, out var v)) return fallback;
        if (int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i)) return i;
        Log.Error($"setting {key} is not an integer; using {fallback.ToString(CultureInfo.InvariantCulture)}");
        return fallback;
    }

    public double GetDouble(string key, double fallback)
    {
        if (!_values.TryGetValue(key, out var v)) return fallback;
        if (double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var d)) return d;
        Log.Error($"setting {key} is not a number; using {fallback.ToString(CultureInfo.InvariantCulture)}");
        return fallback;
    }

    public bool GetBool(string key, bool fallback)
    {
        if (!_values.TryGetValue(key, out var v)) return fallback;
        if (bool.TryParse(v, out var b)) return b;
        Log.Error($"setting {key} is not true or false; using {(fallback ? "true" : "false")}");
        return fallback;
    }
}
