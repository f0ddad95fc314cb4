using System.Globalization;
using System.Numerics;
using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>
/// The lucky wheel: ten sectors of the design table's slots, a single spin (free once a day, else a ticket, else 180
/// diamonds) and five spins for 810 diamonds; every spin adds 10 points to a 200-point track of five chests. Opening,
/// the sectors and the buttons are here; the spin in <c>UiSpin.Spin.cs</c>, the track in <c>UiSpin.Points.cs</c>.
/// </summary>
public partial class UiSpin
{
    public GameObject? _PnlSpin;
    public bool _canPushDataToSv;
    public Transform? _Circle;
    public GameObject? _LightComplete;
    public List<GameObject> _AllBtnHide = new();
    public UiSprite? _SpriteFill;
    public UiLabel? _TxtPointGift;
    public float _currentLerpRotationTime;
    public float _startAngle;
    public float _finalAngle;
    public float[] _sectorsAngles = [];
    public int indexGiftCurrent;
    public bool _IsStart;
    /// <summary>The template of a sector's reward that is no card.</summary>
    public Template? _ItemInSpinPrefab;
    public List<Transform> _ListTransformParentSpin = new();
    public UiSprite? _SpriteX1Spin;
    public UiLabel? _TxtSpriteX1Spin;
    public UiLabel? _TxtX1Spin;
    public UiLabel? _TxtAountTicketSpin;
    public GameObject? _CountDown;
    public UiLabel? _TxtTimeCountDown;
    public GameObject? _SpriteNotification;
    public List<BtnGiftSpin> ListbtnGiftSpins = new();

    /// <summary>The count-down to the next free spin (one at a time).</summary>
    public Routine? _CoroCountDown;

    /// <summary>The prices: a single spin without ticket, five spins.</summary>
    public const int PriceX1 = 180, PriceX5 = 810;
    /// <summary>Where a sector's card and item stand from the wheel's middle.</summary>
    public static readonly Vector3 CardAt = new(0, 284, 0), ItemAt = new(0, 265, 0);

    private static MainMenuCTL? Menu => MainMenuCTL._instance;

    /// <summary>Opens the panel (the sectors filled the first time, the buttons and the track shown) or closes it, pushing nothing.</summary>
    public void ActivePnlSpin()
    {
        var menu = Menu;
        menu?.PlaySoundBtn();
        if (_PnlSpin is not { } panel) return;
        if (panel.ActiveSelf)
        {
            panel.SetActive(false);
            _LightComplete?.SetActive(false);
            _canPushDataToSv = false;
            ShowNotificationIfHaveSpin();
            menu?._UiHome.LoadStartTrainerInformShow(false);
            return;
        }
        panel.SetActive(true);
        InnitStartSpin();
        SetBtnSpin();
        SetAmountGift(0);
    }

    /// <summary>Fills the sectors from the wheel's slots, once a scene: cards for heroes and soldiers, items for the rest.</summary>
    public void InnitStartSpin()
    {
        if (_IsStart) return;
        var gc = GameController.instance;
        var menu = Menu;
        if (gc == null || menu == null) return;
        _IsStart = true;
        var slots = gc._ListSpinPercent;
        for (int k = 0; k < _ListTransformParentSpin.Count && k < slots.Count; k++)
        {
            var gift = slots[k].gift;
            var parent = _ListTransformParentSpin[k];
            switch (gift.typeGift)
            {
                case TypeItem.Hero when gc.GetDataHero(gift.ID) is { } hero:
                    // Copies of their own, outside the pools the reward panels sweep.
                    var heroCard = menu._UiCardCtl.CardHeroUnPool(parent);
                    heroCard?.InnitCard(Card.InWhere.Spin, UiGiftPanel2.WithQuality(hero, (QualityHero)gift.Quality), null);
                    if (heroCard != null) heroCard.Transform.LocalPosition = CardAt;
                    break;
                case TypeItem.Soldier when gc.GetDataCharacter(gift.ID) is { } soldier:
                    var soldierCard = menu._UiCardCtl.CardSoldierUnPool(parent);
                    soldierCard?.InnitCard(Card.InWhere.Spin, soldier, null);
                    if (soldierCard != null) soldierCard.Transform.LocalPosition = CardAt;
                    break;
                case TypeItem.Hero or TypeItem.Soldier:
                    Log.Warning($"wheel slot {k.ToString(CultureInfo.InvariantCulture)} names no card in the tables; its sector stays empty");
                    break;
                default:
                    if (_ItemInSpinPrefab == null) break;
                    var item = _ItemInSpinPrefab.Instantiate(parent);
                    item.Transform.LocalPosition = ItemAt;
                    item.GetComponent<ItemInSpin>()?.Innit(gift.typeGift, gift.Amount);
                    break;
            }
        }
        CreateGiftSpin();
    }

    /// <summary>Shows the single spin's caption and cost, the ticket count and, without a free spin, the count-down.</summary>
    public virtual void SetBtnSpin()
    {
        var gc = GameController.instance;
        var menu = Menu;
        if (gc == null) return;
        var costParent = _SpriteX1Spin?.Transform.Parent?.GameObject;
        if (gc.FreeSpin)
        {
            if (_TxtX1Spin != null) _TxtX1Spin.Text = SpinTexts.Free;
            costParent?.SetActive(false);
            _CountDown?.SetActive(false);
        }
        else
        {
            if (_TxtX1Spin != null) _TxtX1Spin.Text = SpinTexts.SpinX1;
            _CountDown?.SetActive(true);
            if (menu != null)
            {
                // A new count-down replaces the running one.
                menu.StopRoutine(_CoroCountDown);
                _CoroCountDown = menu.StartRoutine(CountDown.ToNextDay(_TxtTimeCountDown, () => gc.ServerNow));
            }
            costParent?.SetActive(true);
        }
        var ticket = gc.SpinTicket >= 1;
        if (_SpriteX1Spin != null)
        {
            _SpriteX1Spin.SpriteName = ticket ? SpinTexts.IconTicket : SpinTexts.IconCostDiamond;
            _SpriteX1Spin.MakePixelPerfect();
        }
        if (_TxtSpriteX1Spin != null) _TxtSpriteX1Spin.Text = ticket ? SpinTexts.CostTicket : SpinTexts.CostDiamonds;
        if (_TxtAountTicketSpin != null) _TxtAountTicketSpin.Text = SpinTexts.Times + gc.SpinTicket.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The home screen's dot: a free spin or a ticket waits.</summary>
    public virtual void ShowNotificationIfHaveSpin()
    {
        var gc = GameController.instance;
        _SpriteNotification?.SetActive(gc != null && (gc.FreeSpin || gc.SpinTicket >= 1));
    }

    /// <summary>Adds wheel tickets and shows the buttons again.</summary>
    public void SetSpinTicket(int amount, bool isOutSpinPnl)
    {
        var gc = GameController.instance;
        if (gc == null) return;
        gc.SpinTicket += amount;
        SetBtnSpin();
    }

    /// <summary>Pays the wheel's gifts at once, without a panel.</summary>
    public void GetGift(List<Gift> gifts) => Menu?.GetGift(gifts, false, true, false);
}
