using System.Text.Json;
using QuietLantern.Backend.Store;

namespace QuietLantern.Backend.PlayerData;

/// <summary>
/// The player's data record: merges the allowed keys of an update into it and answers with the whole record.
/// Keys outside the allow-list, values of the wrong kind and values over the size limit are logged and skipped,
/// never an error, because a refused update would be retried for ever by the game. Merges go through the
/// database's single writer; the record it answers with is kept from the last commit, not read back.
/// </summary>
public sealed class PlayerDataService
{
    // Replies are parsed as JSON, never embedded in HTML: keep quotes and apostrophes as they were sent.
    internal static readonly JsonSerializerOptions Wire = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private const int CachedRecords = 10_000;
    private const string Upsert =
        "INSERT INTO player_data(player_id, key, value_json) VALUES ($p, $k, $v) ON CONFLICT(player_id, key) DO UPDATE SET value_json = excluded.value_json";

    private readonly BackendDatabase _database;
    private readonly PlayerRecordCache _records = new(CachedRecords);

    public PlayerDataService(BackendDatabase database)
    {
        _database = database;
        database.Follow(_records);
    }

    /// <summary>Merges <paramref name="update"/> (a JSON object) into the player's record; answers the record as JSON text ("{}" when empty).</summary>
    public async Task<string> MergeAsync(string playerId, JsonElement update)
    {
        var accepted = PlayerValues.Accept(update);
        var record = await _database.WriteAsync(store => Store(store, playerId, accepted));
        return record.ToJson();
    }

    /// <summary>The player's whole record as stored, keys in the order they were first stored.</summary>
    public string Read(string playerId) => _database.Read(store => Load(store, playerId)).ToJson();

    /// <summary>The stored text value of one key, or null.</summary>
    internal static string? ReadText(StoreConnection store, string playerId, string key)
    {
        if (store.Scalar("SELECT value_json FROM player_data WHERE player_id = $p AND key = $k", ("$p", playerId), ("$k", key)) is not string json) return null;
        using var doc = JsonDocument.Parse(json);
        return doc.RootElement.ValueKind == JsonValueKind.String ? doc.RootElement.GetString() : doc.RootElement.GetRawText();
    }

    // Runs on the writer thread.
    private PlayerRecord Store(StoreConnection store, string playerId, List<(string Key, string Json)> accepted)
    {
        var current = _records.Find(playerId) ?? Load(store, playerId);
        foreach (var (key, json) in accepted) store.Run(Upsert, ("$p", playerId), ("$k", key), ("$v", json));
        var next = current.With(accepted);
        // Last, so a write that failed above leaves nothing staged.
        _records.Stage(playerId, next);
        return next;
    }

    private static PlayerRecord Load(StoreConnection store, string playerId)
    {
        var pairs = new List<(string, string)>();
        using (var reader = store.Query("SELECT key, value_json FROM player_data WHERE player_id = $p ORDER BY rowid", ("$p", playerId)))
            while (reader.Read()) pairs.Add((reader.GetString(0), reader.GetString(1)));
        return pairs.Count == 0 ? PlayerRecord.Empty : PlayerRecord.Of(pairs);
    }
}
