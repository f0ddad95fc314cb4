using System.Globalization;

namespace QuietLantern.Game.Data;

/// <summary>
/// The text forms the profile is stored in: integer lists joined by "-", date-times in the invariant culture's
/// general form with whole seconds (the same on every machine and culture, so a profile moves intact).
/// </summary>
public static class ProfileText
{
    public const string DateTimeFormat = "G";

    public static string ListIntToString(IReadOnlyList<int> list)
    {
        if (list.Count == 0) return "";
        var parts = new string[list.Count];
        for (int i = 0; i < list.Count; i++) parts[i] = list[i].ToString(CultureInfo.InvariantCulture);
        return string.Join('-', parts);
    }

    /// <summary>Splits at every "-", skipping empty pieces; a piece that is not a decimal integer is logged and skipped.</summary>
    public static List<int> StringToListInt(string? text)
    {
        var list = new List<int>();
        if (string.IsNullOrEmpty(text)) return list;
        foreach (var piece in text.Split('-', StringSplitOptions.RemoveEmptyEntries))
        {
            if (int.TryParse(piece, NumberStyles.None, CultureInfo.InvariantCulture, out var v)) list.Add(v);
            else QuietLantern.Platform.Log.Error($"integer list \"{text}\": \"{piece}\" is not a number; skipped");
        }
        return list;
    }

    public static string DateToText(DateTime value) =>
        new DateTime(value.Ticks - value.Ticks % TimeSpan.TicksPerSecond, value.Kind).ToString(DateTimeFormat, CultureInfo.InvariantCulture);

    /// <summary>Parses a stored date-time text (UTC); false for a missing or malformed text.</summary>
    public static bool TryParseDate(string? text, out DateTime value)
    {
        if (!string.IsNullOrWhiteSpace(text) && DateTime.TryParse(text, CultureInfo.InvariantCulture,
                DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out value))
            return true;
        value = default;
        return false;
    }
}
