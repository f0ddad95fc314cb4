using System.Text.Json;

namespace QuietLantern.Backend.PlayerData;

/// <summary>
/// A player's data record as it is stored: keys in the order they were first stored, each with its value's compact
/// JSON. Never changed once made (<see cref="With"/> makes the next one), so it can be shared between the writer
/// and the callers that turn it into a reply.
/// </summary>
internal sealed class PlayerRecord
{
    public static readonly PlayerRecord Empty = new([]);

    private readonly Entry[] _entries;

    private PlayerRecord(Entry[] entries) => _entries = entries;

    public int Count => _entries.Length;

    /// <summary>A record of the given stored pairs, in their order.</summary>
    public static PlayerRecord Of(IEnumerable<(string Key, string Json)> pairs) => new([.. pairs.Select(p => new Entry(p.Key, p.Json))]);

    /// <summary>This record with <paramref name="changes"/> merged in: later values overwrite, new keys go last.</summary>
    public PlayerRecord With(IReadOnlyList<(string Key, string Json)> changes)
    {
        if (changes.Count == 0) return this;
        var entries = new List<Entry>(_entries.Length + changes.Count);
        entries.AddRange(_entries);
        foreach (var (key, json) in changes)
        {
            var at = IndexOf(entries, key);
            if (at >= 0) entries[at] = entries[at] with { Json = json };
            else entries.Add(new Entry(key, json));
        }
        return new PlayerRecord([.. entries]);
    }

    // A record has a few dozen keys: a scan is cheaper than keeping an index beside it.
    private static int IndexOf(List<Entry> entries, string key)
    {
        for (var i = 0; i < entries.Count; i++)
            if (string.Equals(entries[i].Key, key, StringComparison.Ordinal)) return i;
        return -1;
    }

    /// <summary>The record as one JSON object's text ("{}" when empty).</summary>
    public string ToJson()
    {
        var length = 2 + Math.Max(0, _entries.Length - 1);
        foreach (var e in _entries) length += e.QuotedKey.Length + 1 + e.Json.Length;
        return string.Create(length, _entries, static (span, entries) =>
        {
            span[0] = '{';
            var at = 1;
            for (var i = 0; i < entries.Length; i++)
            {
                if (i > 0) span[at++] = ',';
                entries[i].QuotedKey.CopyTo(span[at..]);
                at += entries[i].QuotedKey.Length;
                span[at++] = ':';
                entries[i].Json.CopyTo(span[at..]);
                at += entries[i].Json.Length;
            }
            span[at] = '}';
        });
    }

    private readonly record struct Entry(string Key, string Json)
    {
        public string QuotedKey { get; } = Quote(Key);
    }

    private static string Quote(string key) =>
        QuotedKeys.TryGetValue(key, out var quoted) ? quoted : JsonSerializer.Serialize(key, PlayerDataService.Wire);

    // The allowed keys are plain ASCII names; their quoted forms are made once.
    private static readonly Dictionary<string, string> QuotedKeys =
        PlayerDataKeys.Kinds.Keys.ToDictionary(k => k, k => JsonSerializer.Serialize(k, PlayerDataService.Wire), StringComparer.Ordinal);
}
