using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using QuietLantern.Platform;

namespace QuietLantern.Backend.PlayerData;

/// <summary>
/// Which keys and values of an update may be stored, and the compact JSON each is stored as. Keys outside the
/// allow-list, values of the wrong kind and values over the size limit are logged and skipped.
/// </summary>
internal static class PlayerValues
{
    /// <summary>The acceptable keys of <paramref name="update"/> (a JSON object) with their compact JSON, in the order sent.</summary>
    public static List<(string Key, string Json)> Accept(JsonElement update)
    {
        var accepted = new List<(string, string)>();
        foreach (var property in update.EnumerateObject())
            if (Accept(property.Name, property.Value) is { } json) accepted.Add((property.Name, json));
        return accepted;
    }

    /// <summary>The compact JSON of an acceptable value, or null (logged) when the key or value is refused.</summary>
    public static string? Accept(string key, JsonElement value)
    {
        if (!PlayerDataKeys.Kinds.TryGetValue(key, out var kind))
        {
            Log.Warning($"updatePlayerData: unknown key {Quote(key)} ignored");
            return null;
        }
        var json = Compact(value);
        if (json != null && json.Length > PlayerDataKeys.MaxValueBytes / 3 && Encoding.UTF8.GetByteCount(json) > PlayerDataKeys.MaxValueBytes)
        {
            Log.Warning($"updatePlayerData: value of {key} is over {PlayerDataKeys.MaxValueBytes.ToString(CultureInfo.InvariantCulture)} bytes and is refused");
            return null;
        }
        if (json is null || !HasKind(kind, value))
        {
            Log.Warning($"updatePlayerData: value of {key} is not of kind {kind} and is ignored");
            return null;
        }
        return json;
    }

    /// <summary>
    /// The value as it is stored: a number as sent, a text in compact JSON with quotes and apostrophes kept as they
    /// are; null for any other kind of value, which no key accepts.
    /// </summary>
    public static string? Compact(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number => value.GetRawText(),
        JsonValueKind.String => IsPlainText(value.GetRawText()) is { } raw ? raw : JsonSerializer.Serialize(value.GetString(), PlayerDataService.Wire),
        _ => null,
    };

    // Printable ASCII whose only escapes are \" and \\ is already in the form the serializer writes.
    private static string? IsPlainText(string raw)
    {
        for (var i = 1; i < raw.Length - 1; i++)
        {
            var c = raw[i];
            if (c is < ' ' or > '~') return null;
            if (c == '\\')
            {
                var next = raw[++i];
                if (next is not ('"' or '\\')) return null;
            }
        }
        return raw;
    }

    private static bool HasKind(PlayerValueKind kind, JsonElement value)
    {
        if (kind == PlayerValueKind.Integer)
        {
            return value.ValueKind switch
            {
                JsonValueKind.Number => value.TryGetInt32(out _),
                JsonValueKind.String => int.TryParse(value.GetString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _),
                _ => false,
            };
        }
        if (value.ValueKind != JsonValueKind.String) return false;
        return kind switch
        {
            PlayerValueKind.IntegerList => IsIntegerList(value.GetString()!),
            PlayerValueKind.RecordArray => IsStringArray(value.GetString()!),
            _ => true,
        };
    }

    private static bool IsIntegerList(string text)
    {
        if (text.Length == 0) return true;
        foreach (var range in text.AsSpan().Split('-'))
        {
            var part = text.AsSpan(range);
            if (part.Length is 0 or > 10 || part.ContainsAnyExceptInRange('0', '9')) return false;
        }
        return true;
    }

    private static bool IsStringArray(string text)
    {
        var buffer = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(text.Length));
        try
        {
            var reader = new Utf8JsonReader(buffer.AsSpan(0, Encoding.UTF8.GetBytes(text, buffer)));
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartArray) return false;
            while (reader.Read())
            {
                if (reader.TokenType == JsonTokenType.EndArray) return !reader.Read();
                if (reader.TokenType != JsonTokenType.String) return false;
            }
            return false;
        }
        catch (JsonException)
        {
            return false;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    private static string Quote(string key) => key.Length > 64 ? JsonSerializer.Serialize(key[..64]) + "…" : JsonSerializer.Serialize(key);
}
