using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using QuietLantern.Backend.Store;
using QuietLantern.Platform;

namespace QuietLantern.Backend.PlayerData;

/// <summary>
/// The player's data record: merges the allowed keys of an update into it and returns the whole record.
/// Keys outside the allow-list, values of the wrong kind and values over the size limit are logged and skipped,
/// never an error, because a refused update would be retried for ever by the game.
/// </summary>
public sealed class PlayerDataService(BackendDatabase database)
{
    // Replies are parsed as JSON, never embedded in HTML: keep quotes and apostrophes as they were sent.
    internal static readonly JsonSerializerOptions Wire = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Merges <paramref name="update"/> into the player's record and returns the record as JSON text ("{}" when empty).</summary>
    public string Merge(string playerId, JsonObject update)
    {
        var accepted = update.Select(p => (p.Key, Json: Accept(p.Key, p.Value))).Where(p => p.Json != null).ToArray();
        return database.Write((connection, tx) =>
        {
            foreach (var (key, json) in accepted)
                connection.Run(tx,
                    "INSERT INTO player_data(player_id, key, value_json) VALUES ($p, $k, $v) ON CONFLICT(player_id, key) DO UPDATE SET value_json = excluded.value_json",
                    ("$p", playerId), ("$k", key), ("$v", json));
            return Read(connection, tx, playerId);
        });
    }

    /// <summary>The player's whole record as JSON text, keys in the order they were first stored.</summary>
    public string Read(string playerId)
    {
        using var connection = database.Open();
        return Read(connection, null, playerId);
    }

    /// <summary>The stored text value of one key, or null.</summary>
    internal static string? ReadText(SqliteConnection connection, SqliteTransaction? tx, string playerId, string key)
    {
        if (connection.Scalar(tx, "SELECT value_json FROM player_data WHERE player_id = $p AND key = $k", ("$p", playerId), ("$k", key)) is not string json) return null;
        using var doc = JsonDocument.Parse(json);
        return doc.RootElement.ValueKind == JsonValueKind.String ? doc.RootElement.GetString() : doc.RootElement.GetRawText();
    }

    private static string Read(SqliteConnection connection, SqliteTransaction? tx, string playerId)
    {
        using var command = connection.Command(tx, "SELECT key, value_json FROM player_data WHERE player_id = $p ORDER BY rowid", ("$p", playerId));
        using var reader = command.ExecuteReader();
        var text = new StringBuilder("{");
        var first = true;
        while (reader.Read())
        {
            if (!first) text.Append(',');
            first = false;
            text.Append(JsonSerializer.Serialize(reader.GetString(0), Wire)).Append(':').Append(reader.GetString(1));
        }
        return text.Append('}').ToString();
    }

    /// <summary>The compact JSON of an acceptable value, or null (logged) when the key or value is refused.</summary>
    internal static string? Accept(string key, JsonNode? value)
    {
        if (!PlayerDataKeys.Kinds.TryGetValue(key, out var kind))
        {
            Log.Warning($"updatePlayerData: unknown key {Quote(key)} ignored");
            return null;
        }
        var json = value?.ToJsonString(Wire) ?? "null";
        if (Encoding.UTF8.GetByteCount(json) > PlayerDataKeys.MaxValueBytes)
        {
            Log.Warning($"updatePlayerData: value of {key} is over {PlayerDataKeys.MaxValueBytes.ToString(CultureInfo.InvariantCulture)} bytes and is refused");
            return null;
        }
        if (!HasKind(kind, json))
        {
            Log.Warning($"updatePlayerData: value of {key} is not of kind {kind} and is ignored");
            return null;
        }
        return json;
    }

    private static bool HasKind(PlayerValueKind kind, string json)
    {
        using var doc = JsonDocument.Parse(json);
        var element = doc.RootElement;
        if (kind == PlayerValueKind.Integer)
        {
            return element.ValueKind switch
            {
                JsonValueKind.Number => element.TryGetInt32(out _),
                JsonValueKind.String => int.TryParse(element.GetString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _),
                _ => false,
            };
        }
        if (element.ValueKind != JsonValueKind.String) return false;
        var text = element.GetString()!;
        return kind switch
        {
            PlayerValueKind.IntegerList => IsIntegerList(text),
            PlayerValueKind.RecordArray => IsStringArray(text),
            _ => true,
        };
    }

    private static bool IsIntegerList(string text) =>
        text.Length == 0 || text.Split('-').All(p => p.Length > 0 && p.All(char.IsAsciiDigit) && p.Length <= 10);

    private static bool IsStringArray(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            return doc.RootElement.ValueKind == JsonValueKind.Array && doc.RootElement.EnumerateArray().All(e => e.ValueKind == JsonValueKind.String);
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static string Quote(string key) => key.Length > 64 ? JsonSerializer.Serialize(key[..64]) + "…" : JsonSerializer.Serialize(key);
}
