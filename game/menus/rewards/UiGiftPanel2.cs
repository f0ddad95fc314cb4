using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>
/// The one path every reward is paid through (<see cref="GetGift"/>), and the two reward panels that show what was
/// received: panel 1 for the shop and gift codes, panel 2 for chests and missions. Checking a gift before it is paid
/// is in <c>UiGiftPanel2.Checks.cs</c>.
/// </summary>
public partial class UiGiftPanel2
{
    /// <summary>Reward panel 1 and reward panel 2.</summary>
    public GameObject? _PnlUiGift;
    public GameObject? _PnlUiGift2;
    public UiGrid? _GridParentGfit;
    public UiGrid? _GridParentGift2;
    public List<UiTweener> ListTweenAnimPnlGift = new();
    public List<UiTweener> ListTweenAnimPnlGift2 = new();

    /// <summary>Scale of a reward grid that shows a single gift, on panel 2 and on panel 1.</summary>
    public const float SingleGiftScalePanel2 = 1.25f, SingleGiftScalePanel1 = 1.5f;

    /// <summary>
    /// Pays every sound gift into the profile in list order, then, with <paramref name="showPanelGift"/>, shows what was
    /// received on panel 2 (<paramref name="ShowPnlGift2"/>) or panel 1. Nothing is pushed here: each caller pushes its slice.
    /// </summary>
    public virtual void GetGift(List<Gift> gifts, bool showPanelGift, bool isRecycle, bool ShowPnlGift2)
    {
        var gc = GameController.instance;
        var menu = MainMenuCTL._instance;
        if (gc == null) return;
        var shown = showPanelGift ? new List<Gift>() : null;
        foreach (var gift in gifts)
        {
            if (!IsSound(gc, gift)) continue;
            switch (gift.typeGift)
            {
                case TypeItem.Soldier:
                    for (int i = 0; i < gift.Amount; i++)
                    {
                        var id = gift.ID != -1 ? gift.ID : RandomSoldier(gc, gift.Quality);
                        if (id < 0 || !IsSoundLevel(gc, id, gift)) continue;
                        var card = new DisposeSolider(gc.GenerateNewIdSoliderOnBag(), id, gift.Level);
                        gc.AddUserDisposeSolider(card);
                        UIManager.instance?.AutoDisposeSolider(card);
                        shown?.Add(new Gift(TypeItem.Soldier, id, gift.Quality, gift.Level, gift.Amount));
                    }
                    break;
                case TypeItem.Hero:
                    for (int i = 0; i < gift.Amount; i++)
                    {
                        var id = gift.ID != -1 ? gift.ID : gc.random.Range(0, gc.AllDataHero.Count);
                        var card = new DisposeHero(gc.GenerateNewIdHeroOnBag(), id, gift.Quality, 1);
                        gc.AddUserDisposeHero(card);
                        UIManager.instance?.AutoDisposeHero(card);
                        shown?.Add(new Gift(TypeItem.Hero, id, gift.Quality, gift.Level, gift.Amount));
                    }
                    break;
                default:
                    PayItem(gc, menu, gift);
                    shown?.Add(new Gift(gift.typeGift, gift.ID, gift.Quality, gift.Level, gift.Amount));
                    break;
            }
        }
        if (shown != null) ActivePnlUiGift2(shown, isRecycle, ShowPnlGift2);
    }

    // A soldier of the colour (any colour for -1), locked or not; -1 when the tables hold none.
    private static int RandomSoldier(GameController gc, int colour)
    {
        if (colour == -1) return gc.AllDataSoldier.Count == 0 ? -1 : gc.AllDataSoldier[gc.random.Range(0, gc.AllDataSoldier.Count)].ID;
        return gc.GetRandomSoldierFollowQuality((ColorSoldier)colour, true)?.ID ?? -1;
    }

    // The currencies and items: the counters go through SetCoin, the rest straight into the profile.
    private static void PayItem(GameController gc, MainMenuCTL? menu, Gift gift)
    {
        switch (gift.typeGift)
        {
            case TypeItem.Diamond:
                if (menu != null) menu.SetCoin(gift.Amount, TypeCost.Diamond, 0);
                else gc.Diamond += gift.Amount;
                break;
            case TypeItem.Gold:
                if (menu != null) menu.SetCoin(gift.Amount, TypeCost.Gold, 0);
                else gc.Gold += gift.Amount;
                break;
            case TypeItem.SpinTicket:
                gc.SpinTicket += gift.Amount;
                menu?._UiSpin.SetBtnSpin();
                break;
            case TypeItem.TicketGoldX2:
                gc.X2GoldTicket += gift.Amount;
                break;
            case TypeItem.ScrollSummon1:
                gc.ScrollSummonHero += gift.Amount;
                break;
            case TypeItem.ExpPlayer:
                menu?.SetExpLevel(gift.Amount);
                break;
            // Stones, the second scroll and None are shown but credit nothing.
        }
    }

    /// <summary>Shows gifts without paying them: their cards and item cells on panel 2 or panel 1; a toggle while panel 1 is shown.</summary>
    public void ActivePnlUiGift2(List<Gift> list, bool isRecycle, bool ShowPnlGift2)
    {
        if (_PnlUiGift is { ActiveSelf: true })
        {
            UnActivePnlUiGift();
            return;
        }
        var menu = MainMenuCTL._instance;
        var gc = GameController.instance;
        if (menu == null || gc == null) return;
        menu._UiCardCtl.RemoveAllCardToPool(true);
        menu._UiCardCtl.RemoveAllCardToPool(false);
        var grid = ShowPnlGift2 ? _GridParentGift2 : _GridParentGfit;
        var lines = new List<DataBag>();
        foreach (var gift in list)
        {
            switch (gift.typeGift)
            {
                case TypeItem.Soldier:
                    if (gc.GetDataCharacter(gift.ID) is { } row)
                        menu._UiCardCtl.CardSoldierPool(grid?.Transform)?.InnitCard(Card.InWhere.GiftPanel2, row, new DisposeSolider(ShownCardId, gift.ID, gift.Level));
                    break;
                case TypeItem.Hero:
                    if (gc.GetDataHero(gift.ID) is { } hero)
                        menu._UiCardCtl.CardHeroPool(grid?.Transform)?.InnitCard(Card.InWhere.GiftPanel2, WithQuality(hero, (QualityHero)gift.Quality), null);
                    break;
                default:
                    lines.Add(new DataBag(1, gift.Amount, gift.typeGift));
                    break;
            }
        }
        _PnlUiGift?.SetActive(!ShowPnlGift2);
        _PnlUiGift2?.SetActive(ShowPnlGift2);
        PlayAllTween.PlayTween(ListTweenAnimPnlGift);
        PlayAllTween.PlayTween(ListTweenAnimPnlGift2);
        if (grid == null) return;
        menu._UiBag.CreateListItem(lines, grid, ItemInBag.InWhere.Other, isRecycle);
        float scale = list.Count == 1 ? (ShowPnlGift2 ? SingleGiftScalePanel2 : SingleGiftScalePanel1) : 1f;
        grid.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, scale);
        grid.Reposition();
    }

    /// <summary>The card id of a soldier shown on a reward panel: it stands for no roster record.</summary>
    public const int ShownCardId = -99;

    /// <summary>A copy of a hero's design row with another quality, for a card that shows a reward.</summary>
    public static DataHero WithQuality(DataHero row, QualityHero quality) =>
        new(row.id, row.property, quality, row.maxQuality, row.mana, row.manaRegeneration, row.name, row.origin) { probabilityAttack = row.probabilityAttack };

    /// <summary>Hides both reward panels.</summary>
    public void UnActivePnlUiGift()
    {
        _PnlUiGift?.SetActive(false);
        _PnlUiGift2?.SetActive(false);
    }
}
