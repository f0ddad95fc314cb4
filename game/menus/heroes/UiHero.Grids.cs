using System.Globalization;

namespace QuietLantern.Game;

/// <summary>The heroes screen's two grids: built when tab 4 is entered, given back to the card pool when it is left.</summary>
public partial class UiHero
{
    /// <summary>Called by every tab switch: builds the screen when entering tab 4, empties it otherwise.</summary>
    public void AvtivePnlHero(bool IsActive)
    {
        if (!IsActive)
        {
            // A detail left open would show (and level) a card the pool lends elsewhere next: close it as its button does.
            if (_PnlDetailHero is { ActiveSelf: true }) UnActivePnlInformHero();
            RemoveAllCardInUpGrade();
            return;
        }
        if (_PnlHero is { ActiveSelf: true }) return;
        if (_TxtSlotHero != null) _TxtSlotHero.Text = OwnedOverCapacity();
        CreateHeroCardInUpgrade();
        SetNumHero();
        PlayAllTween.PlayTween(AllTweenUi);
    }

    /// <summary>Owned cards in roster order, then a placeholder card for every hero not owned, in table order.</summary>
    public void CreateHeroCardInUpgrade()
    {
        var gc = Profile;
        var cards = Menu?._UiCardCtl;
        if (gc == null || cards == null) return;
        var owned = new HashSet<int>();
        foreach (var record in gc.dataUserDisposeTroop.disposeHeros)
        {
            var row = gc.GetDataHero(record.idHero);
            if (row == null) continue;
            var card = cards.CardHeroPool(_GridHeroUnLockMainMenu?.Transform);
            if (card == null) break;
            card.InnitCard(Card.InWhere.MainMenu, row, record);
            _AllCardHeroUpgradeUnLockMainMenu.Add(card);
            owned.Add(record.idHero);
        }
        foreach (var row in gc.AllDataHero)
        {
            if (owned.Contains(row.id)) continue;
            var card = cards.CardHeroPool(_GridHeroLockMainMenu?.Transform);
            if (card == null) break;
            card.InnitCard(Card.InWhere.MainMenu, row, null);
            _AllCardHeroUpgradeLockMainMenu.Add(card);
        }
        _GridHeroUnLockMainMenu?.Reposition();
        _GridHeroLockMainMenu?.Reposition();
        UiCardCtl.SortCardHero(_AllCardHeroUpgradeUnLockMainMenu, _GridHeroUnLockMainMenu);
    }

    /// <summary>The second count label: owned heroes over the slot capacity (also after buying hero slots).</summary>
    public virtual void SetNumHero()
    {
        if (_TxtNumHero != null) _TxtNumHero.Text = OwnedOverCapacity();
    }

    /// <summary>Every hero card goes back to the pool and both lists empty.</summary>
    public void RemoveAllCardInUpGrade()
    {
        Menu?._UiCardCtl.RemoveAllCardToPool(false);
        _AllCardHeroUpgradeUnLockMainMenu.Clear();
        _AllCardHeroUpgradeLockMainMenu.Clear();
    }

    private static string OwnedOverCapacity()
    {
        var gc = Profile;
        if (gc == null) return "";
        return gc.dataUserDisposeTroop.disposeHeros.Count.ToString(CultureInfo.InvariantCulture) + HeroTexts.Slash +
            gc.MaxSlotHeroCurrent.ToString(CultureInfo.InvariantCulture);
    }
}
