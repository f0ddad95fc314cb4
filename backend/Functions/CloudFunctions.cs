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
        JsonObject argument;
        try
        {
            argument = JsonNode.Parse(argumentJson.Length == 0 ? "{}" : argumentJson) as JsonObject
                ?? throw new BackendException("InvalidArgument", "the argument must be a JSON object");
        }
        catch (JsonException)
        {
            throw new BackendException("InvalidArgument", "the argument is not valid JSON");
        }
        return name switch
        {
            "updatePlayerData" => playerData.Merge(playerId, argument),
            "checkGiftCode" => giftCodes.Redeem(playerId, TextMember(argument, "giftCode")),
            "LatestVersionGame" => new JsonObject { ["isOK"] = config.IsAccepted(TextMember(argument, "version")) }.ToJsonString(),
            _ => throw new BackendException("FunctionNotFound", "no cloud function of that name"),
        };
    }

    private static string TextMember(JsonObject argument, string member)
    {
        try
        {
            return argument[member]?.GetValue<string>() ?? "";
        }
        catch (InvalidOperationException)
        {
            return "";
        }
    }
}
