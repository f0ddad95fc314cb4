namespace QuietLantern.Game.Data;

/// <summary>
/// Weighted picks over cumulative percents: row i owns the draws above the sum of the earlier percents (32-bit,
/// summed in order) up to that sum plus its own percent, the last row up to 100.1; a draw at or below 0 picks nothing.
/// </summary>
public sealed partial class AllDataAsset
{
    public const float LastUpperBound = 100.1f;

    /// <summary>The position picked by draw r among the percents, or -1.</summary>
    public static int CumulativePick<T>(IReadOnlyList<T> rows, Func<T, float> percent, float r)
    {
        var lower = 0f;
        for (var i = 0; i < rows.Count; i++)
        {
            var p = percent(rows[i]);
            var upper = i == rows.Count - 1 ? LastUpperBound : lower + p;
            if (lower < r && r <= upper) return i;
            lower += p;
        }
        return -1;
    }

    /// <summary>A lucky-wheel slot: a draw from 0 to 100.1; no pick gives slot 0.</summary>
    public int IndexSpin()
    {
        var r = Draw(LastUpperBound);
        var i = CumulativePick(_ListSpinPercent, s => s.Percent, r);
        return i < 0 ? 0 : i;
    }

    /// <summary>The summon odds row hit by the caller's draw, from the diamond or the gold table.</summary>
    public PercentRandomInSummonCard? GetPercentRandomInSummonCard(float floatRandomPercent, TypeRollInSummonHouse typeRollInSummonHouse)
    {
        var list = typeRollInSummonHouse == TypeRollInSummonHouse.Diamond ? ListPercentRandomInSummonCards : ListPercentRandomInSummonCoinCards;
        var i = CumulativePick(list, row => row.Percent, floatRandomPercent);
        return i < 0 ? null : list[i];
    }

    /// <summary>
    /// The in-battle roll at the entry of position star: only rows of an owned colour take part, and the draw runs
    /// from 0 to their total + 0.1.
    /// </summary>
    public PercentRandomInSummonCard? GetPercentRandomInSummonSoldierInGamePlay(int star, IReadOnlyCollection<ColorSoldier> ownedColours)
    {
        if (star < 0 || star >= ListPercentRandomSummonSoldierInGamePlay.Count) return null;
        var eligible = new List<PercentRandomInSummonCard>();
        var total = 0f;
        foreach (var row in ListPercentRandomSummonSoldierInGamePlay[star].percentRandomInSummonCards)
        {
            if (!ownedColours.Contains((ColorSoldier)row.Quality)) continue;
            eligible.Add(row);
            total += row.Percent;
        }
        var r = Draw(total + 0.1f);
        var i = CumulativePick(eligible, row => row.Percent, r);
        return i < 0 ? null : eligible[i];
    }

    private float Draw(float max) => random.Range(0f, max);
}
