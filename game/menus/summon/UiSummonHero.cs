using System.Globalization;
using System.Numerics;
using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>
/// The summon house: one or ten cards drawn for diamonds (or summon scrolls) or gold, each a soldier or a hero by the
/// odds tables; single diamond draws count toward a hero every tenth draw, every draw fills a point bar whose box
/// gives a hero at 200 points. Opens from campaign level 20 and pushes its slice when it closes after a draw. This
/// file holds the fields in their design order, opening, closing and the prices; the draw, the reveal, the points
/// and the odds panel have files of their own.
/// </summary>
public partial class UiSummonHero
{
    public const int UnlockLevel = 20;
    /// <summary>The x1 diamond draw's fixed price.</summary>
    public const int Diamond1Price = 225;
    public const int DiscountPercent = 10;
    /// <summary>Single diamond draws up to a guaranteed hero.</summary>
    public const int PityDraws = 10;
    public const int PointsForBox = 200;
    public const float OddsRowScale = 0.18f;

    public GameObject? _PnlSummon;
    public UiLabel? _TxtDiamond;
    public UiLabel? _TxtScroll;
    public UiLabel? _TxtOtherSummon;
    public UiGrid? _GridParent;
    public UiSprite? _SpriteFillGiftOpen;
    /// <summary>The point box: enabled (wobbling) while it can be opened.</summary>
    public UiTweenRotation? _GiftOpen;
    public UiLabel? _TxtAmountGiftSummon;
    public List<Card> ListCardSummon = new();
    /// <summary>Local position of the card at each draw index.</summary>
    public List<Vector2> _ListPosiShow10InSummon = new();
    public UiLabel? _TxtDiamond1;
    public UiLabel? _TxtDiamond2;
    public UiLabel? _TxtCoin1;
    public UiLabel? _TxtCoin2;
    public int Diamon1 = 250;
    public int Diamon2 = 2250;
    public int Coin1 = 10000;
    public int Coin2 = 90000;
    /// <summary>A draw or the box happened since the panel opened.</summary>
    public bool _canPushDataToSv;
    public GameObject? _PnlSummon1;
    public GameObject? _PnlShowSummon;
    public GameObject? _BtnBack;
    public UiLabel? _TxtCoundDownToGetHero;
    public GameObject? _BtnQuickOpen;
    public GameObject? _BtnSummonAgain;
    /// <summary>The repeat button's cost labels: 0 scrolls, 1 diamonds, 2 gold, each shown through its parent.</summary>
    public List<UiLabel> _AllTxtSummonAgain = new();
    public TypeRollInSummonHouse _typeRollInSummonHouseBefore;
    public int _numSumBefore;
    /// <summary>Cards turned in the current reveal.</summary>
    public int _IndexCount;
    public GameObject? _PnlShowInformRoll;
    public UiGrid? _GridInformRoll;
    /// <summary>The odds-row template the pool spawns rows from.</summary>
    public Template? _CardInformShowPrefab;
    public Transform? _BtnDetail1;
    public Transform? _BtnDetail2;
    public TypeRollInSummonHouse TypeRollInSummonHouseCurrent;

    private static MainMenuCTL? Menu => MainMenuCTL._instance;
    private static GameController? Profile => GameController.instance;

    /// <summary>Opens the house (from campaign level 20) or closes it, pushing the draws made.</summary>
    public virtual void ActivePnlSummon()
    {
        var menu = Menu;
        var gc = Profile;
        menu?.PlaySoundBtn();
        if (_PnlSummon == null || menu == null || gc == null) return;
        if (_PnlSummon.ActiveSelf)
        {
            Close();
            return;
        }
        if (gc.LevelPlay < UnlockLevel)
        {
            menu.ShowNotification(NoticeTexts.UnlockAtCampaign20);
            return;
        }
        _PnlSummon.SetActive(true);
        _PnlSummon1?.SetActive(true);
        _PnlShowSummon?.SetActive(false);
        CloseOdds();
        WriteCounts();
        WritePity(gc.IndexRollCardHero);
        SetAmountGiftSummon(0, TypeRollInSummonHouse.Diamond);
        SetText(_TxtDiamond1, PriceLabel(Diamon1));
        SetText(_TxtDiamond2, PriceLabel(Diamon2));
        SetText(_TxtCoin1, PriceLabel(Coin1));
        SetText(_TxtCoin2, PriceLabel(Coin2));
    }

    /// <summary>Closes the panel when it is open, sending what its draws changed.</summary>
    public void Close()
    {
        if (_PnlSummon is not { ActiveSelf: true }) return;
        PushPending();
        _PnlSummon.SetActive(false);
    }

    /// <summary>The draws and boxes not pushed yet go out as the summon slice.</summary>
    public void PushPending()
    {
        if (!_canPushDataToSv) return;
        _canPushDataToSv = false;
        Profile?.PushDataToSV(TypePushData.SummonInHouse);
    }

    /// <summary>The price charged for a base price: 10 % off in whole numbers, truncated.</summary>
    public static int Discounted(int basePrice) => basePrice - basePrice * DiscountPercent / 100;

    public int PriceDiamond1 => Diamond1Price;
    public int PriceDiamond10 => Discounted(Diamon2);
    public int PriceCoin1 => Discounted(Coin1);
    public int PriceCoin10 => Discounted(Coin2);

    /// <summary>A price label: the base less 10 %, in floating point, "N0" in the invariant culture.</summary>
    public static string PriceLabel(int basePrice) =>
        (basePrice - basePrice * (DiscountPercent / 100f)).ToString(SummonTexts.PriceFormat, CultureInfo.InvariantCulture);

    private void WriteCounts()
    {
        var gc = Profile;
        if (gc == null) return;
        SetText(_TxtDiamond, gc.Diamond.ToString(CultureInfo.InvariantCulture));
        SetText(_TxtScroll, gc.ScrollSummonHero.ToString(CultureInfo.InvariantCulture));
        SetText(_TxtOtherSummon, gc.OtherSummonHero.ToString(CultureInfo.InvariantCulture));
    }

    private void WritePity(int counter) =>
        SetText(_TxtCoundDownToGetHero, SummonTexts.PityBefore + (PityDraws - counter).ToString(CultureInfo.InvariantCulture) + SummonTexts.PityAfter);

    private static void SetText(UiLabel? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
