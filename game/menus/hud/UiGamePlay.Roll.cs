using System.Globalization;
using System.Numerics;
using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>
/// The in-battle soldier roll: star options (the first one only until the 16th roll), each with a price that grows
/// with every roll and the odds of each colour; a roll buys a random soldier of a colour the player owns at the
/// chosen star level. The reveal that shows it is in <c>UiGamePlay.Reveal.cs</c>.
/// </summary>
public partial class UiGamePlay
{
    public GameObject? _PnlRollCardSoldier;
    public GameObject? _PnlShowCardOpen;
    /// <summary>The options in star order, named "1", "2", ... after their star level.</summary>
    public List<GameObject> ListCardRoll = new();
    /// <summary>Every price label of the roll panel.</summary>
    public List<UiLabel> _TxtCoinNeedOpenCard = new();
    public UiScrollView? _ScrollView;
    public UiCenterOnChild? _centerOnChild;
    public UiGrid? _GridParentCardOpen;
    /// <summary>The reveal's tweens: entry 2 is the roll's own element, entry 3 moves the card.</summary>
    public List<UiTweener> AllTweenUiShowOpenCard = new();
    /// <summary>The odds labels, one per colour row.</summary>
    public List<UiLabel> _ListTxtPercent = new();
    public bool isFirstStart;
    public Vector2 _vectorScrollStart;
    public GameObject? _BtnRoll;
    public GameObject? _BtnCancel;
    public int indexSelectCurrent;
    public int CoinNeedRollSoldier;
    public int LevelSoldierCurrent = 1;
    /// <summary>The caption of a gifted soldier on the reveal.</summary>
    public UiLabel? _TxtGift;

    /// <summary>From this many rolls made, every option after the first is offered.</summary>
    public const int RollsBeforeAllOptions = 14;
    /// <summary>Where the revealed card comes to rest: beside the roll's element, or in the middle for a gift.</summary>
    public static readonly Vector3 RollCardAt = new(-200, -580, 0), GiftCardAt = new(0, -580, 0);
    public const int RevealRollElement = 2, RevealCardMove = 3;
    private static readonly string[] OddsPrefixes = ["Common ", "Rare ", "Epic "];

    /// <summary>Opens the roll panel (time runs again if it was paused) with the currency bar, or closes both.</summary>
    public void ActivePnlRollCardSoldier()
    {
        if (Time.TimeScale == 0) Time.TimeScale = 1;
        var menu = Menu;
        menu?.PlaySoundBtn();
        if (_PnlRollCardSoldier == null) return;
        if (_PnlRollCardSoldier.ActiveSelf)
        {
            _PnlRollCardSoldier.SetActive(false);
            menu?._UiMainMenu.SetActivePnlCoin(false);
            return;
        }
        _PnlRollCardSoldier.SetActive(true);
        CheckHideAndShowCardRoll();
        if (!isFirstStart)
        {
            isFirstStart = true;
            if (_ScrollView != null) _ScrollView.DragStarted += _OnDragStart;
            if (_centerOnChild != null) _centerOnChild.Finished += _OnDragEnd;
            SetDetailRollCardSoldier(0);
        }
        // The selected option comes to the middle of the scroll.
        if (_centerOnChild != null && indexSelectCurrent >= 0 && indexSelectCurrent < ListCardRoll.Count && ListCardRoll[indexSelectCurrent].ActiveSelf)
            _centerOnChild.CenterOn(ListCardRoll[indexSelectCurrent].Transform);
        menu?._UiMainMenu.SetActivePnlCoin(true);
        menu?.TutorialWithCase(7);
    }

    /// <summary>Every option after the first is offered once more than <see cref="RollsBeforeAllOptions"/> rolls were made.</summary>
    public void CheckHideAndShowCardRoll()
    {
        bool all = (Profile?.IndexRollCardSoldier ?? 0) > RollsBeforeAllOptions;
        for (int i = 1; i < ListCardRoll.Count; i++) ListCardRoll[i].SetActive(all);
        // The options' row closes up around those offered.
        if (ListCardRoll.Count > 0) ListCardRoll[0].Transform.Parent?.GameObject.GetComponent<UiGrid>()?.Reposition();
    }

    /// <summary>The options' scroll started: the buttons step aside.</summary>
    public void _OnDragStart()
    {
        _BtnRoll?.SetActive(false);
        _BtnCancel?.SetActive(false);
    }

    /// <summary>The scroll snapped: the centred option (named after its star level) is selected and the buttons come back.</summary>
    public void _OnDragEnd()
    {
        var centred = _centerOnChild?.CenteredObject;
        if (centred != null)
        {
            if (int.TryParse(centred.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var star))
                SelectCard(star - 1);
            else
                Log.Warning("roll option " + centred.Name + " is named by no star level");
        }
        _BtnRoll?.SetActive(true);
        _BtnCancel?.SetActive(true);
    }

    /// <summary>Selects option <paramref name="option"/> (0-based).</summary>
    public void SelectCard(int option)
    {
        indexSelectCurrent = option;
        SetDetailRollCardSoldier(option);
    }

    /// <summary>The option's price on every price label and its odds per colour.</summary>
    public void SetDetailRollCardSoldier(int option)
    {
        var gc = Profile;
        if (gc == null) return;
        int star = option + 1;
        int price = gc.GetCoinNeedToRollSoldier(star);
        var priceText = HudTexts.Number(price);
        foreach (var label in _TxtCoinNeedOpenCard) label.Text = priceText;
        CoinNeedRollSoldier = price;
        LevelSoldierCurrent = star;
        var odds = gc.GetDataPercentRandomInSummonSoldierInGamePlay(star)?.percentRandomInSummonCards;
        for (int k = 0; k < _ListTxtPercent.Count; k++)
        {
            if (odds == null || k >= odds.Count)
            {
                _ListTxtPercent[k].Text = "";
                continue;
            }
            var prefix = k < OddsPrefixes.Length ? OddsPrefixes[k] : "";
            _ListTxtPercent[k].Text = prefix + odds[k].Percent.ToString(CultureInfo.InvariantCulture) + "%";
        }
    }

    /// <summary>
    /// Buys a roll: the colour and the soldier are drawn first (a player owning none of the odds' colours pays nothing),
    /// then the gold is taken, the roll counted, and the soldier joins the roster at the selected star level and is revealed.
    /// </summary>
    public void BuyCardRoll()
    {
        var menu = Menu;
        var gc = Profile;
        menu?.PlaySoundBtn();
        if (gc == null || menu == null) return;
        if (gc.Gold < CoinNeedRollSoldier)
        {
            menu.ShowNotification(NoticeTexts.NotEnoughGold);
            return;
        }
        var colour = gc.GetPercentRandomInSummonSoldierInGamePlay(LevelSoldierCurrent - 1);
        var type = colour == null ? null : gc.GetRandomSoldierFollowQuality((ColorSoldier)colour.Quality, false);
        if (type == null)
        {
            Log.Warning("the roll of star " + HudTexts.Number(LevelSoldierCurrent) + " finds no soldier of a colour the player owns; nothing is bought");
            return;
        }
        OpenReveal(true, RollCardAt);
        gc.IndexRollCardSoldier += 1;
        menu.SetCoin(-CoinNeedRollSoldier, TypeCost.Gold, 0);
        menu.TutorialWithCase(8);
        menu.SetAmountMission(TypeDataMission.OpenSoldier, 1, 0);
        SetDetailRollCardSoldier(indexSelectCurrent);
        CreateSoldierInRoll(type, LevelSoldierCurrent);
    }
}
