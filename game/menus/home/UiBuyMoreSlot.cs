using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>The purchase of five more soldier or hero card slots for diamonds.</summary>
public partial class UiBuyMoreSlot
{
    public const int SlotPrice = 100;
    public const int SlotsPerPurchase = 5;

    public GameObject? _PnlBuyMoreSlot;
    public UiLabel? _TxtDiamondMustPayForSlotSoldier;
    public UiLabel? _TxtDiamondCurrent;
    /// <summary>The offer's title, naming the kind on sale.</summary>
    public UiLabel? _TxtTitle;
    /// <summary>The kind the open panel sells.</summary>
    public MainMenuCTL.TypeBuyMoreSlot TypeBuyMoreSlot;

    /// <summary>Closes an open panel; opens a closed one for that kind with the player's diamonds shown.</summary>
    public void ActivePnlBuyMoreSlotSoldier(MainMenuCTL.TypeBuyMoreSlot type)
    {
        if (_PnlBuyMoreSlot == null) return;
        if (_PnlBuyMoreSlot.ActiveSelf)
        {
            _PnlBuyMoreSlot.SetActive(false);
            return;
        }
        _PnlBuyMoreSlot.SetActive(true);
        if (_TxtDiamondCurrent != null)
            _TxtDiamondCurrent.Text = (GameController.instance?.Diamond ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        TypeBuyMoreSlot = type;
        if (_TxtTitle != null) _TxtTitle.Text = type == MainMenuCTL.TypeBuyMoreSlot.Hero ? HomeTexts.HeroSlotOffer : HomeTexts.SoldierSlotOffer;
    }

    /// <summary>
    /// Buys five slots of the panel's kind for 100 diamonds. The capacity is sent to the backend at once with the
    /// diamonds, so neither can outlive the other.
    /// </summary>
    public void BuySlot()
    {
        var gc = GameController.instance;
        var menu = MainMenuCTL._instance;
        if (gc == null || menu == null) return;
        if (gc.Diamond < SlotPrice)
        {
            menu.ShowNotification(NoticeTexts.NotEnoughDiamond);
            return;
        }
        menu.SetCoin(-SlotPrice, TypeCost.Diamond, 0);
        _PnlBuyMoreSlot?.SetActive(false);
        if (TypeBuyMoreSlot == MainMenuCTL.TypeBuyMoreSlot.Hero)
        {
            gc.MaxSlotHeroCurrent += SlotsPerPurchase;
            menu._UiHero.SetNumHero();
        }
        else gc.MaxSlotSoldierCurrent += SlotsPerPurchase;
        gc.PushDataToSV(TypePushData.BuyShop);
    }
}
