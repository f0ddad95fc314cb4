/*
 * Supplies the summon house's fixed captions, the fragments its labels are built from and the
 * number format of its prices.
 */
namespace QuietLantern.Game;

/// <summary>The texts of the summon house, word for word.</summary>
public static class SummonTexts
{
    /// <summary>
    /// Joined around the draws left with no space added, so both fragments carry their own: a
    /// counter of 3 reads "Get a hero on 7 tries".
    /// </summary>
    public const string PityBefore = "Get a hero on ";
    public const string PityAfter = " tries";
    public const string Once = "x1";
    public const string Ten = "x10";
    public const string Percent = "%";
    public const string PointsOf = "/";
    /// <summary>The number format of the prices.</summary>
    public const string PriceFormat = "N0";

    public const string Title = "Summon house";
    public const string DiamondSummon = "Diamond summon";
    public const string GoldSummon = "Gold summon";
    public const string SummonOnce = "Summon x1";
    public const string SummonTen = "Summon x10";
    public const string Odds = "Odds";
    public const string PointBox = "Point box";
    public const string QuickOpen = "Open all";
    public const string Back = "Back";
    public const string Again = "Again";
}
