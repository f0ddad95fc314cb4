using System.Globalization;

namespace QuietLantern.Backend.GiftCodes;

/// <summary>
/// One gift code as the admin defines it: what it pays (gold, diamonds and the "/"-separated item, hero and soldier
/// entries of three integers each), when it is valid and how many players may redeem it.
/// </summary>
public sealed record GiftCodeDefinition(
    string Code, int Gold, int Diamonds, string Items, string Heroes, string Soldiers,
    DateTime? StartsAt, DateTime? ExpiresAt, int? MaxRedemptions)
{
    /// <summary>The problems that keep this definition from being stored; empty when it is valid.</summary>
    public IReadOnlyList<string> Validate(IGiftCatalogue? catalogue)
    {
        var problems = new List<string>();
        if (Code.Length is < 4 or > 32 || !Code.All(c => c is >= 'A' and <= 'Z' or >= '0' and <= '9'))
            problems.Add("the code must be 4 to 32 characters of A-Z and 0-9");
        if (Gold < 0) problems.Add("gold must be 0 or more");
        if (Diamonds < 0) problems.Add("diamonds must be 0 or more");
        if (MaxRedemptions is < 1) problems.Add("the redemption limit must be 1 or more");
        if (StartsAt is { } s && ExpiresAt is { } e && e <= s) problems.Add("the code expires before it starts");
        CheckEntries("item", Items, problems, (type, amount, quality) =>
            !(catalogue?.IsItemType(type) ?? DesignTableCatalogue.IsKnownItemType(type)) ? $"unknown item type {Text(type)}" : amount < 0 ? "amounts must be 0 or more" : quality < 0 ? "qualities must be 0 or more" : null);
        CheckEntries("hero", Heroes, problems, (id, amount, quality) =>
            catalogue is null ? "the design tables are not available to check hero ids" :
            !catalogue.IsHero(id) ? $"unknown hero {Text(id)}" : amount < 0 ? "amounts must be 0 or more" :
            !catalogue.IsHeroQuality(quality) ? $"unknown hero quality {Text(quality)}" : null);
        CheckEntries("solider", Soldiers, problems, (id, amount, level) =>
            catalogue is null ? "the design tables are not available to check soldier ids" :
            !catalogue.IsSoldier(id) ? $"unknown soldier {Text(id)}" : amount < 0 ? "amounts must be 0 or more" : level < 1 ? "soldier levels must be 1 or more" : null);
        return problems;
    }

    private static void CheckEntries(string what, string text, List<string> problems, Func<int, int, int, string?> check)
    {
        if (text.Length == 0) return;
        foreach (var entry in text.Split('/'))
        {
            var fields = entry.Split('-');
            var numbers = new int[3];
            if (fields.Length != 3 || !fields.Select((f, i) => f.All(char.IsAsciiDigit) && int.TryParse(f, NumberStyles.None, CultureInfo.InvariantCulture, out numbers[i])).All(ok => ok))
            {
                problems.Add($"{what} entry \"{entry}\" is not three integers joined by \"-\"");
                continue;
            }
            if (check(numbers[0], numbers[1], numbers[2]) is { } problem) problems.Add($"{what} entry \"{entry}\": {problem}");
        }
    }

    private static string Text(int i) => i.ToString(CultureInfo.InvariantCulture);
}
