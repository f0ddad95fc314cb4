using QuietLantern.Game.Data;

namespace QuietLantern.Game;

/// <summary>The card lists kept in step with merges and replacements: by a drag between cards, on the grid, and the merge-all button.</summary>
public partial class UiCardCtl
{
    /// <summary>The card used up by a merge leaves the list (with <paramref name="isRemoveData"/> its record leaves the roster too).</summary>
    public void ReMoveUpgradeCard(CardSoldier card, bool isRemoveData)
    {
        _AllCardSoldierCurrent.Remove(card);
        RemoveCardToPool(card);
        if (isRemoveData && card._DataSoldierCurrent != null) GameController.instance?.RemoveUserDisposeSolider(card._DataSoldierCurrent);
        MainMenuCTL._instance?._UiGamePlay.SetAmountTxtInBarrack();
        SortAllCardSoldier(false);
    }

    /// <summary>The card showing <paramref name="record"/> leaves the list and goes back to the pool.</summary>
    public void ReMoveUpgradeCard(DisposeSolider record)
    {
        var card = CardOf(record);
        if (card == null) return;
        _AllCardSoldierCurrent.Remove(card);
        RemoveCardToPool(card);
        SortAllCardSoldier(false);
    }

    /// <summary>A merge made on the grid: the upgraded record's card absorbs the removed one's, records untouched (the grid changed them).</summary>
    public void UpgradeCard(DisposeSolider upgraded, DisposeSolider removed)
    {
        var (up, gone) = (CardOf(upgraded), CardOf(removed));
        if (up != null && gone != null) up.UpgradeCard(gone, false);
    }

    /// <summary>A unit from the list replaced a placed one: the new card is marked, the replaced one unmarked and taken off the field.</summary>
    public void ChangeCardPosition(DisposeSolider set, DisposeSolider removed)
    {
        var (on, off) = (CardOf(set), CardOf(removed));
        if (on == null || off == null) return;
        on.ActiveSelectInGamePlay(true);
        off.ActiveSelectInGamePlay(false);
    }

    /// <summary>The same for the hero slot.</summary>
    public void ChangeCardHeroPosition(DisposeHero set, DisposeHero removed)
    {
        var on = _AllCardHeroCurrent.Find(c => ReferenceEquals(c._DataHeroCurrent, set));
        var off = _AllCardHeroCurrent.Find(c => ReferenceEquals(c._DataHeroCurrent, removed));
        if (on == null || off == null) return;
        on.ActiveSelectInGamePlay(true);
        off.ActiveSelectInGamePlay(false);
    }

    /// <summary>
    /// Merges every pair of equal cards of the list (same soldier, same level), leaving alone cards whose unit stands on
    /// the field and cards at their type's last level. Each merge re-sorts the list and the walk goes on over the new
    /// order with the same counters, so one press can raise a card more than once.
    /// </summary>
    public void AutoUpgradeCardSoldier()
    {
        MainMenuCTL._instance?.PlaySoundBtn();
        var gc = GameController.instance;
        var list = _AllCardSoldierCurrent;
        for (int i = 0; i < list.Count; i++)
        {
            for (int j = 0; j < list.Count && i < list.Count; j++)
            {
                var a = list[i];
                var b = list[j];
                if (i == j || a._IsOnTheGamePlay || b._IsOnTheGamePlay) continue;
                var ra = a._DataSoldierCurrent;
                var rb = b._DataSoldierCurrent;
                if (ra == null || rb == null || ra.idSolider != rb.idSolider || ra.levelSolider != rb.levelSolider) continue;
                if (gc != null && ra.levelSolider >= gc.MaxLevelSoldierUpgrade(ra.idSolider)) continue;
                a.UpgradeCard(b, true);
            }
        }
    }

    // Cards are matched to records by the record objects themselves, not by ids.
    private CardSoldier? CardOf(DisposeSolider record) => _AllCardSoldierCurrent.Find(c => ReferenceEquals(c._DataSoldierCurrent, record));
}
