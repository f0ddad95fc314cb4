using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using QuietLantern.Game.Data;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// Reads the backend's answer to a gift code into the gifts it pays, checking the whole answer before anything is
/// paid: integers only, three fields an entry, item kinds 2 to 9, heroes, qualities and soldiers of the tables,
/// soldier levels 0 (read as 1) to the soldier's last one, no negative amounts, at most 100 heroes or soldiers an
/// entry and 100,000,000 of anything else, and no balance pushed past the largest 32-bit value. An answer that fails
/// any check pays nothing.
/// </summary>
public static class GiftCodeReply
{
    public enum Verdict { Accepted, Expired, NotValid }

    /// <summary>The backend's "code" values.</summary>
    public const int AcceptedCode = 1, ExpiredCode = 3;

    /// <summary>The most heroes or soldiers one entry may give, and the most of anything else.</summary>
    public const int MaxCards = 100, MaxAmount = 100_000_000;

    /// <summary>The item kinds an "item" entry may carry (Diamond to ExpPlayer).</summary>
    public const TypeItem FirstItemKind = TypeItem.Diamond, LastItemKind = TypeItem.ExpPlayer;

    /// <summary>Reads <paramref name="json"/>; <paramref name="gifts"/> holds what an accepted answer pays, in paying order.</summary>
    public static Verdict Read(string json, GameController gc, out List<Gift> gifts)
    {
        gifts = [];
        JsonObject? reply;
        try
        {
            reply = JsonNode.Parse(json) as JsonObject;
        }
        catch (JsonException e)
        {
            return Refuse("not JSON: " + e.Message);
        }
        if (reply == null || !TryInteger(reply["code"], out var code)) return Refuse("no integer \"code\"");
        if (code == ExpiredCode) return Verdict.Expired;
        if (code != AcceptedCode) return Verdict.NotValid;

        var list = new List<Gift>();
        if (!Currency(reply, "GM", TypeItem.Gold, list) || !Currency(reply, "DM", TypeItem.Diamond, list)) return Verdict.NotValid;
        if (!Entries(reply, "item", list, (kind, amount, quality) =>
                kind < (int)FirstItemKind || kind > (int)LastItemKind ? "unknown item kind" :
                amount > MaxAmount ? "too many" : null,
                (kind, amount, quality) => new Gift((TypeItem)kind, 0, quality, 0, amount))) return Verdict.NotValid;
        if (!Entries(reply, "hero", list, (id, amount, quality) =>
                gc.GetDataHero(id) == null ? "unknown hero" :
                !Enum.IsDefined((QualityHero)quality) ? "unknown quality" :
                amount > MaxCards ? "too many" : null,
                (id, amount, quality) => new Gift(TypeItem.Hero, id, quality, 1, amount))) return Verdict.NotValid;
        if (!Entries(reply, "solider", list, (id, amount, level) =>
                gc.GetDataCharacter(id) == null ? "unknown soldier" :
                level > gc.MaxLevelSoldierUpgrade(id) ? "no such level" :
                amount > MaxCards ? "too many" : null,
                (id, amount, level) => new Gift(TypeItem.Soldier, id, 0, level == 0 ? 1 : level, amount))) return Verdict.NotValid;
        if (Overflow(gc, list) is { } kind) return Refuse($"the {kind} balance would pass {int.MaxValue.ToString(CultureInfo.InvariantCulture)}");
        // An amount of 0 pays nothing.
        list.RemoveAll(g => g.Amount == 0);
        gifts = list;
        return Verdict.Accepted;
    }

    private static Verdict Refuse(string why)
    {
        Log.Warning("gift code reply refused, nothing paid: " + why);
        return Verdict.NotValid;
    }

    private static bool Currency(JsonObject reply, string member, TypeItem kind, List<Gift> list)
    {
        var node = reply[member];
        if (node == null) return true;
        if (!TryInteger(node, out var amount) || amount < 0 || amount > MaxAmount)
        {
            Refuse($"\"{member}\" is not an amount from 0 to {MaxAmount.ToString(CultureInfo.InvariantCulture)}");
            return false;
        }
        if (amount > 0) list.Add(new Gift(kind, 0, 0, 0, amount));
        return true;
    }

    // A JSON number that is a whole 32-bit integer (never a text holding one).
    private static bool TryInteger(JsonNode? node, out int value)
    {
        value = 0;
        return node is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out value);
    }

    private static bool Entries(JsonObject reply, string member, List<Gift> list, Func<int, int, int, string?> fault, Func<int, int, int, Gift> gift)
    {
        var node = reply[member];
        if (node == null) return true;
        if (node is not JsonValue v || v.GetValueKind() != JsonValueKind.String)
        {
            Refuse($"\"{member}\" is not a text");
            return false;
        }
        var text = v.GetValue<string>();
        if (text.Length == 0) return true;
        foreach (var entry in text.Split('/'))
        {
            var fields = entry.Split('-');
            if (fields.Length != 3 || !TryField(fields[0], out var a) || !TryField(fields[1], out var amount) || !TryField(fields[2], out var c))
            {
                Refuse($"{member} entry \"{entry}\" is not three integers joined by \"-\"");
                return false;
            }
            if (fault(a, amount, c) is { } problem)
            {
                Refuse($"{member} entry \"{entry}\": {problem}");
                return false;
            }
            list.Add(gift(a, amount, c));
        }
        return true;
    }

    // Decimal digits only: no sign (a "-" is the separator), no blanks.
    private static bool TryField(string text, out int value)
    {
        value = 0;
        return text.Length > 0 && text.All(char.IsAsciiDigit) && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);
    }

    // The first balance the gifts would push past the largest 32-bit value, or null.
    private static string? Overflow(GameController gc, List<Gift> gifts)
    {
        foreach (var (kind, balance) in new (TypeItem, int)[]
                 {
                     (TypeItem.Gold, gc.Gold), (TypeItem.Diamond, gc.Diamond), (TypeItem.SpinTicket, gc.SpinTicket),
                     (TypeItem.TicketGoldX2, gc.X2GoldTicket), (TypeItem.ScrollSummon1, gc.ScrollSummonHero), (TypeItem.ExpPlayer, gc.ExpPlayerCurrent),
                 })
        {
            long total = balance;
            foreach (var g in gifts) if (g.typeGift == kind) total += g.Amount;
            if (total > int.MaxValue) return kind.ToString();
        }
        return null;
    }
}
