using System.Globalization;
using System.Text.Json.Nodes;
using QuietLantern.Platform;
using QuietLantern.Platform.Json;

namespace QuietLantern.Game.Data;

/// <summary>
/// The "_"-joined texts of the roster and mission records, and the compact JSON arrays of such texts that travel to
/// the backend. A text that does not read is logged and skipped (stored data is outside input), never a crash.
/// </summary>
public static class RecordText
{
    private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);

    public static string Of(DisposeSolider s) => $"{I(s.idDisposeSolider)}_{I(s.idSolider)}_{I(s.levelSolider)}_{I(s.position)}_{I(s.isLock)}";

    public static string Of(DisposeHero h) =>
        string.Join('_', I(h.idDisposeHero), I(h.idHero), I(h.qualityHero), I(h.levelHero), I(h.position), I(h.isLock),
            I(h.idEquip1), I(h.idEquip2), I(h.idEquip3), I(h.idEquip4), I(h.idEquip5), I(h.idEquip6));

    public static string Of(DisposeMission m) => $"{I(m.Id)}_{I(m.Level)}_{(m.IsComplete ? "1" : "-1")}_{I(m.Amount)}";

    private static int[]? Numbers(string? text, int count, string what)
    {
        if (text == null) { Log.Error($"{what} record is missing"); return null; }
        var parts = text.Split('_');
        if (parts.Length < count)
        {
            Log.Error($"{what} record \"{text}\" has {I(parts.Length)} fields, needs {I(count)}; skipped");
            return null;
        }
        var values = new int[count];
        for (int i = 0; i < count; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out values[i]))
            {
                Log.Error($"{what} record \"{text}\" has a field that is not a number; skipped");
                return null;
            }
        }
        return values;
    }

    public static DisposeSolider? ReadSolider(string? text)
    {
        var v = Numbers(text, 5, "soldier");
        return v == null ? null : new DisposeSolider(v[0], v[1], v[2], v[3], v[4]);
    }

    public static DisposeHero? ReadHero(string? text)
    {
        var v = Numbers(text, 12, "hero");
        return v == null ? null : new DisposeHero(v[0], v[1], v[2], v[3], v[4], v[5], v[6], v[7], v[8], v[9], v[10], v[11]);
    }

    public static DisposeMission? ReadMission(string? text)
    {
        var v = Numbers(text, 4, "mission");
        return v == null ? null : new DisposeMission(v[0], v[1], v[2] == 1, v[3]);
    }

    /// <summary>One compact JSON array of the record texts, e.g. ["0_0_1_3_0"]; [] when empty.</summary>
    public static string JsonArray(IEnumerable<string> texts) => JsonWrite.Compact(JsonWrite.Array(texts.Select(t => (JsonNode?)JsonValue.Create(t))));

    /// <summary>
    /// The texts of a JSON array held as text (how the backend keeps the record arrays). A missing or empty value
    /// reads as no records; anything else that is not an array of texts is logged and reads as no records.
    /// </summary>
    public static List<string> ReadJsonArray(string? json, string key)
    {
        var list = new List<string>();
        if (string.IsNullOrWhiteSpace(json)) return list;
        if (!JsonRead.TryParse(json, out var node, out var error) || node is not JsonArray array)
        {
            Log.Error($"record array {key} is not a JSON array ({error}); read as empty");
            return list;
        }
        foreach (var item in array)
        {
            if (item is JsonValue v && v.TryGetValue<string>(out var s)) list.Add(s);
            else Log.Error($"record array {key} holds a value that is not a text; skipped");
        }
        return list;
    }
}
