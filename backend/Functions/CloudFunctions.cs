using System.Text.Json;
using System.Text.Json.Nodes;
using QuietLantern.Backend.Config;
using QuietLantern.Backend.GiftCodes;
using QuietLantern.Backend.PlayerData;

namespace QuietLantern.Backend.Functions;

/// <summary>
/// The cloud functions a signed-in player may call, by name: "updatePlayerData", "checkGiftCode" and
/// "LatestVersionGame". Each takes a JSON object and answers JSON text.
/// </summary>
public sealed class CloudFunctions(PlayerDataService playerData, GiftCodeService giftCodes, ConfigService config)
{
    /// <summary>Largest accepted argument, in bytes of JSON text.</summary>
    public const int MaxArgumentBytes = 1024 * 1024;

    /// <summary>Runs function <paramref name="name"/> for the player with the argument text; unknown names and malformed arguments are refused.</summary>
    public string Call(string playerId, string name, string argumentJson)
    {
        if (argumentJson.Length > MaxArgumentBytes) throw new BackendException("RequestTooLarge", "the argument is too large");
        using var argument = Parse(argumentJson);
        return CallAsync(playerId, name, argument.RootElement).GetAwaiter().GetResult();
    }

    /// <summary>Runs function <paramref name="name"/> for the player with an argument already parsed; it must be a JSON object.</summary>
    public Task<string> CallAsync(string playerId, string name, JsonElement argument)
    {
        if (argument.ValueKind != JsonValueKind.Object) throw new BackendException("InvalidArgument", "the argument must be a JSON object");
        return name switch
        {
            "updatePlayerData" => playerData.MergeAsync(playerId, argument),
            "checkGiftCode" => giftCodes.RedeemAsync(playerId, TextMember(argument, "giftCode")),
            "LatestVersionGame" => Task.FromResult(new JsonObject { ["isOK"] = config.IsAccepted(TextMember(argument, "version")) }.ToJsonString()),
            _ => throw new BackendException("FunctionNotFound", "no cloud function of that name"),
        };
    }

    private static JsonDocument Parse(string json)
    {
        try
        {
            return JsonDocument.Parse(json.Length == 0 ? "{}" : json);
        }
        catch (JsonException)
        {
            throw new BackendException("InvalidArgument", "the argument is not valid JSON");
        }
    }

    /// <summary>A text member of the argument, or "" when it is missing or not a text.</summary>
    internal static string TextMember(JsonElement argument, string member) =>
        argument.TryGetProperty(member, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString()! : "";
}
