using System.Globalization;
using System.Text.Json.Nodes;
using QuietLantern.Backend.PlayerData;
using QuietLantern.Backend.Store;

namespace QuietLantern.Backend.GiftCodes;

/// <summary>
/// Gift codes: definition by the admin and redemption by players, each redemption in one transaction so a
/// capped code pays at most its limit and a player is paid at most once.
/// </summary>
public sealed class GiftCodeService(BackendDatabase database, Func<DateTime>? utcNow = null)
{
    /// <summary>Reply codes of "checkGiftCode".</summary>
    public const int Accepted = 1, NotValid = 2, Expired = 3;

    private readonly Func<DateTime> _utcNow = utcNow ?? (() => DateTime.UtcNow);

    /// <summary>Stores a validated definition; a code that already exists is refused.</summary>
    public void Define(GiftCodeDefinition definition, IGiftCatalogue? catalogue)
    {
        var problems = definition.Validate(catalogue);
        if (problems.Count > 0) throw new BackendException("InvalidGiftCode", string.Join("; ", problems));
        var inserted = database.Write(store => store.Run(
            """
            INSERT OR IGNORE INTO gift_codes(code, gold, diamonds, items, heroes, soldiers, starts_at, expires_at, max_redemptions, created_at)
            VALUES ($c, $g, $d, $i, $h, $s, $start, $end, $max, $at)
            """,
            ("$c", definition.Code), ("$g", definition.Gold), ("$d", definition.Diamonds), ("$i", definition.Items),
            ("$h", definition.Heroes), ("$s", definition.Soldiers),
            ("$start", definition.StartsAt is { } s ? Sql.Stamp(s) : null), ("$end", definition.ExpiresAt is { } e ? Sql.Stamp(e) : null),
            ("$max", definition.MaxRedemptions), ("$at", Sql.Stamp(_utcNow()))));
        if (inserted == 0) throw new BackendException("GiftCodeExists", $"gift code {definition.Code} already exists");
    }

    /// <summary>Redeems <paramref name="code"/> for the player and returns the reply JSON text.</summary>
    public string Redeem(string playerId, string code) => RedeemAsync(playerId, code).GetAwaiter().GetResult();

    /// <summary>Redeems <paramref name="code"/> for the player in the writer's next transaction; answers the reply JSON text.</summary>
    public Task<string> RedeemAsync(string playerId, string code) => database.WriteAsync(store => Redeem(store, playerId, code));

    private string Redeem(StoreConnection store, string playerId, string code)
    {
        var now = _utcNow();
        using (var reader = store.Query("SELECT gold, diamonds, items, heroes, soldiers, starts_at, expires_at, max_redemptions FROM gift_codes WHERE code = $c", ("$c", code)))
        {
            if (!reader.Read()) return Reply(NotValid);
            if (!reader.IsDBNull(5) && Sql.ParseStamp(reader.GetString(5)) > now) return Reply(NotValid);
            if (!reader.IsDBNull(6) && Sql.ParseStamp(reader.GetString(6)) <= now) return Reply(Expired);

            if (store.Scalar("SELECT reply FROM gift_redemptions WHERE code = $c AND player_id = $p", ("$c", code), ("$p", playerId)) is string earlier)
            {
                // Paid before: once the game has recorded the code it is used; until then the reply was lost on the way, so send it again.
                return RecordListsCode(store, playerId, code) ? Reply(NotValid) : earlier;
            }
            if (!reader.IsDBNull(7))
            {
                var count = Convert.ToInt64(store.Scalar("SELECT COUNT(*) FROM gift_redemptions WHERE code = $c", ("$c", code)), CultureInfo.InvariantCulture);
                if (count >= reader.GetInt64(7)) return Reply(NotValid);
            }
            var accepted = new JsonObject
            {
                ["code"] = Accepted,
                ["GM"] = reader.GetInt32(0),
                ["DM"] = reader.GetInt32(1),
                ["item"] = reader.GetString(2),
                ["hero"] = reader.GetString(3),
                ["solider"] = reader.GetString(4),
            }.ToJsonString();
            store.Run("INSERT INTO gift_redemptions(code, player_id, reply, redeemed_at) VALUES ($c, $p, $r, $at)",
                ("$c", code), ("$p", playerId), ("$r", accepted), ("$at", Sql.Stamp(now)));
            return accepted;
        }
    }

    private static bool RecordListsCode(StoreConnection store, string playerId, string code) =>
        (PlayerDataService.ReadText(store, playerId, PlayerDataKeys.GiftCode) ?? "").Split('/').Contains(code, StringComparer.Ordinal);

    private static string Reply(int code) => new JsonObject { ["code"] = code }.ToJsonString();
}
