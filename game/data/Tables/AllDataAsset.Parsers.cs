using System.Globalization;
using System.Numerics;

namespace QuietLantern.Game.Data;

/// <summary>The value texts of the tables: "," separates entries, "-" joins pairs and integer lists, ":" joins reward tuples, "/" joins positions.</summary>
public sealed partial class AllDataAsset
{
    /// <summary>An integer list joined by "-"; an empty text gives no array.</summary>
    public static int[]? StringtoArrayInt(string text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        var parts = text.Split('-');
        var result = new int[parts.Length];
        for (var i = 0; i < parts.Length; i++) result[i] = ParseInt(parts[i]);
        return result;
    }

    /// <summary>The integers between the separators; an empty text gives an empty list.</summary>
    public static List<int> StringToListInt(string text, char separator)
    {
        var result = new List<int>();
        if (string.IsNullOrEmpty(text)) return result;
        foreach (var part in text.Split(separator)) result.Add(ParseInt(part));
        return result;
    }

    /// <summary>Targeting rules: entries joined by ",", each a rule type and a probability joined by "-".</summary>
    public static List<PriorityAttack> StringToListPriorityAttack(string text)
    {
        var result = new List<PriorityAttack>();
        if (string.IsNullOrEmpty(text)) return result;
        foreach (var entry in text.Split(',')) result.Add(StringToPriorityAttack(entry));
        return result;
    }

    public static PriorityAttack StringToPriorityAttack(string text)
    {
        var parts = text.Split('-');
        return new PriorityAttack((TypePriorityAttack)ParseInt(Part(parts, 0)), ParseFloat(Part(parts, 1)));
    }

    public static List<TypeDataGiftMission> StringToListTypeDataGiftMission(string text)
    {
        var result = new List<TypeDataGiftMission>();
        if (string.IsNullOrEmpty(text)) return result;
        foreach (var part in text.Split('-')) result.Add((TypeDataGiftMission)ParseInt(part));
        return result;
    }

    /// <summary>x, y and z joined by the separator; missing coordinates are 0.</summary>
    public static Vector3 StringToVector3(string text, char separator)
    {
        var parts = (text ?? "").Split(separator);
        return new Vector3(ParseFloat(Part(parts, 0)), ParseFloat(Part(parts, 1)), ParseFloat(Part(parts, 2)));
    }

    /// <summary>A reward tuple "type:id:quality:level:amount"; a level of 0 reads as 1.</summary>
    internal static Gift StringToGift(string text)
    {
        var p = text.Split(':');
        return MakeGift(ParseInt(Part(p, 0)), ParseInt(Part(p, 1)), ParseInt(Part(p, 2)), ParseInt(Part(p, 3)), ParseInt(Part(p, 4)));
    }

    /// <summary>A wheel slot "type:id:percent:quality:level:amount".</summary>
    internal static PercentSpin StringToPercentSpin(string text)
    {
        var p = text.Split(':');
        var gift = MakeGift(ParseInt(Part(p, 0)), ParseInt(Part(p, 1)), ParseInt(Part(p, 3)), ParseInt(Part(p, 4)), ParseInt(Part(p, 5)));
        return new PercentSpin(gift, ParseFloat(Part(p, 2)));
    }

    /// <summary>Building requirements: "0" (or nothing) for none, else "id-level" entries joined by ",".</summary>
    internal static (List<int> Ids, List<int> Levels) StringToRequirements(string text)
    {
        var ids = new List<int>();
        var levels = new List<int>();
        var trimmed = (text ?? "").Trim();
        if (trimmed.Length == 0 || trimmed == "0") return (ids, levels);
        foreach (var entry in trimmed.Split(','))
        {
            var pair = entry.Split('-');
            ids.Add(ParseInt(Part(pair, 0)));
            levels.Add(ParseInt(Part(pair, 1)));
        }
        return (ids, levels);
    }

    /// <summary>An evolution slot "quality-amount-same" (same is 1 when the materials must be the same hero).</summary>
    internal static DataDetailHeroNeedToUpgradeQuality StringToEvolutionSlot(string text)
    {
        var p = text.Split('-');
        return new DataDetailHeroNeedToUpgradeQuality((QualityHero)ParseInt(Part(p, 0)), ParseInt(Part(p, 1)), ParseInt(Part(p, 2)) == 1);
    }

    internal static Gift MakeGift(int type, int id, int quality, int level, int amount) =>
        new((TypeItem)type, id, quality, level == 0 ? 1 : level, amount);

    /// <summary>The empty reward.</summary>
    public static Gift EmptyGift() => new(TypeItem.None, 0, 0, 0, 0);

    private static string Part(string[] parts, int index) => index < parts.Length ? parts[index] : "";

    /// <summary>A decimal number truncated toward zero; a text that is no number reads as 0.</summary>
    internal static int ParseInt(string text)
    {
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) || double.IsNaN(d)) return 0;
        d = Math.Truncate(d);
        return d >= int.MaxValue ? int.MaxValue : d <= int.MinValue ? int.MinValue : (int)d;
    }

    internal static float ParseFloat(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : 0f;
}
