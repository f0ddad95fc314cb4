namespace QuietLantern.Game;

/// <summary>The order of the card lists: stable sorts, names compared ordinally so every culture sees one order.</summary>
public partial class UiCardCtl
{
    /// <summary>Colour (highest first), then level (highest first), then the soldier's name; equal cards keep their order.</summary>
    public void SortAllCardSoldier(bool changeSort)
    {
        var sorted = _AllCardSoldierCurrent
            .OrderByDescending(c => (int)c._ColorCard)
            .ThenByDescending(c => c.Level)
            .ThenBy(c => c._DataCharacter?.name ?? "", StringComparer.Ordinal)
            .ToList();
        _AllCardSoldierCurrent.Clear();
        _AllCardSoldierCurrent.AddRange(sorted);
        SetAllPosiCard();
    }

    /// <summary>The soldier cards take their list order in the grid.</summary>
    public void SetAllPosiCard()
    {
        foreach (var card in _AllCardSoldierCurrent) card.Transform.SetAsLastSibling();
        _GridCurrent?.Reposition();
    }

    /// <summary>Quality (highest first), then the hero's name, shown in that order in the grid; the list itself keeps its order.</summary>
    public static void SortCardHero(IReadOnlyList<CardHero> list, Platform.UI.UiGrid? grid)
    {
        foreach (var card in list
            .OrderByDescending(c => (int)c._ColorCard)
            .ThenBy(c => c._DataHero?.name ?? "", StringComparer.Ordinal))
            card.Transform.SetAsLastSibling();
        grid?.Reposition();
    }
}
