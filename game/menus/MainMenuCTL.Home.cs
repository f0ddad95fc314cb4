using QuietLantern.Game.Data;

namespace QuietLantern.Game;

/// <summary>Forwarders of the home base: the idle chest, the soldier panels, the side menus and the slot purchase.</summary>
public partial class MainMenuCTL
{
    /// <summary>The card slots on sale.</summary>
    public enum TypeBuyMoreSlot
    {
        Soldier = 0,
        Hero = 1,
    }

    public void ClaimGiftAFK() => _UiHome.ClaimGiftAFK(false);

    public void ClaimGiftFast2hAFK() => _UiHome.ClaimGiftAFK(true);

    /// <summary>A soldier card tapped on the home screen or in a building's list.</summary>
    public void ActivePnlSoldierInform(CardSoldier card, DisposeSolider record, string nameColor, string name) =>
        _UiHome.ActivePnlSoldierInform(card, record, nameColor, name);

    /// <summary>A soldier card tapped elsewhere in the menus.</summary>
    public void ShowInformSoldier(DisposeSolider record, string nameColor, string name) => _UiHome.ShowInformSoldier(record, nameColor, name);

    public void UnactivePnlSoldierInform() => _UiHome.UnactivePnlSoldierInform();

    public void AutoUpgradeCard() => _UiHome.AutoUpgradeCard();

    public void ActivePnlBuySoldier() => _UiHome.ActivePnlBuySoldier();

    public void ShowInformBuySoldier(int id, int level, bool start, string nameColor, string name) =>
        _UiHome.ShowInformBuySoldier(id, level, start, nameColor, name);

    public void NextLevelBuySoldier() => _UiHome.NextLevelBuySoldier();

    public void PreviousLevelBuySoldier() => _UiHome.PreviousLevelBuySoldier();

    public void BuySoldierAccept() => _UiHome.BuySoldierAccept();

    /// <summary>The "more" button is pressed: one step now, then the repeat while it is held.</summary>
    public void PressNextBuyAmountSoldier()
    {
        _UiHome.PressNextBuyAmountSoldier();
        HoldBuyAmount(1);
    }

    /// <summary>The "less" button is pressed: one step now, then the repeat while it is held.</summary>
    public void PressPrevioursBuyAmountSoldier()
    {
        _UiHome.PressPrevioursBuyAmountSoldier();
        HoldBuyAmount(2);
    }

    /// <summary>An amount button is let go: the repeat stops.</summary>
    public void PressUpBuyAmountSoldier() => _UiHome.StopHold();

    private void HoldBuyAmount(int direction)
    {
        StopRoutine(_UiHome.CoroPressBuyAmountSoldier);
        _UiHome.CoroPressBuyAmountSoldier = StartRoutine(_UiHome.PressBuyAmountSoldier(direction));
    }

    public void CreateAllCardSoldier(int n) => _UiHome.CreateAllCardSoldier(n);

    public void OnOffScrollRight() => _UiScrollInHome.OnOffScrollRight();

    public void EndScrollRight() => _UiScrollInHome.EndScrollRight();

    public void OnOffScrollLeft() => _UiScrollInHome.OnOffScrollLeft();

    public void EndScrollLeft() => _UiScrollInHome.EndScrollLeft();

    public void ActivePnlBuyMoreSlotSoldier() => _UiBuyMoreSlot.ActivePnlBuyMoreSlotSoldier(TypeBuyMoreSlot.Soldier);

    public void ActivePnlBuyMoreSlotHero() => _UiBuyMoreSlot.ActivePnlBuyMoreSlotSoldier(TypeBuyMoreSlot.Hero);

    public void BuyMoreSlot() => _UiBuyMoreSlot.BuySlot();
}
