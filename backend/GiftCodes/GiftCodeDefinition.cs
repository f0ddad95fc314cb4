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
        CheckAmount("gold", Gold, MaxAmount, problems);
        CheckAmount("diamonds", Diamonds, MaxAmount, problems);
        if (MaxRedemptions is < 1) problems.Add("the redemption limit must be 1 or more");
        if (StartsAt is { } s && ExpiresAt is { } e && e <= s) problems.Add("the code expires before it starts");
        CheckEntries("item", Items, problems, (type, amount, quality) =>
            !(catalogue?.IsItemType(type) ?? DesignTableCatalogue.IsKnownItemType(type)) ? $"unknown item type {Text(type)}" :
            AmountProblem(amount, MaxAmount) ?? (quality < 0 ? "qualities must be 0 or more" : null));
        CheckEntries("hero", Heroes, problems, (id, amount, quality) =>
            catalogue is null ? "the design tables are not available to check hero ids" :
            !catalogue.IsHero(id) ? $"unknown hero {Text(id)}" : AmountProblem(amount, MaxCards) ??
            (!catalogue.IsHeroQuality(quality) ? $"unknown hero quality {Text(quality)}" : null));
        CheckEntries("solider", Soldiers, problems, (id, amount, level) =>
            catalogue is null ? "the design tables are not available to check soldier ids" :
            !catalogue.IsSoldier(id) ? $"unknown soldier {Text(id)}" : AmountProblem(amount, MaxCards) ??
            (level < 0 || level > catalogue.SoldierLastLevel(id) ? $"soldier {Text(id)} has levels 0 (read as 1) to {Text(catalogue.SoldierLastLevel(id))}" : null));
        return problems;
    }

    /// <summary>The most heroes or soldiers one entry may give, and the most of anything else: the game refuses more.</summary>
    public const int MaxCards = 100, MaxAmount = 100_000_000;

    private static void CheckAmount(string what, int amount, int max, List<string> problems)
    {
        if (AmountProblem(amount, max) is { } problem) problems.Add(what + ": " + problem);
    }

    private static string? AmountProblem(int amount, int max) =>
        amount < 0 ? "amounts must be 0 or more" : amount > max ? $"amounts must be at most {Text(max)}" : null;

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
