using System.Collections;
using System.Globalization;
using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>
/// The buy-soldier panel beside the soldier information: a level up to the highest the player owns, an amount up to
/// what the gold pays for (held buttons repeat), the total, and the purchase itself.
/// </summary>
public partial class UiHome
{
    public GameObject? _PnlBuySoldier;
    public UiSprite? _SpriteColorCardSoldierBuy;
    public UiSprite? _SpriteSoldierBuy;
    public UiLabel? _TxtNameSoldierBuy;
    public UiLabel? _TxtHeathSoldierBuy;
    public UiLabel? _TxtAttackSoldierBuy;
    public UiLabel? _TxtArmorSoldierBuy;
    public UiLabel? _TxtSpeedAttackSoldierBuy;
    public UiLabel? _TxtAmountSoldierBuy;
    public int MaxLevelSoldierInformBuy;
    public int LevelCurrentSoldierBuy;
    public int CostSoldierCurrent;
    public int IdSoldierCurrent;
    public int CurrentBuyAmountSoldier;
    public int MaxCanBuySoldier;
    public int CostMustPaySoldierCurrent;
    public UiLabel? _TxtBuyLevelMax;
    public UiLabel? _TxtBuyAmountMax;
    public UiLabel? _TxtAllCostMustPay;
    public UiSprite? _SpriteBuyfillLevel;
    public UiSprite? _SpriteBuyfillAmount;
    public Routine? CoroPressBuyAmountSoldier;

    /// <summary>A held amount button starts repeating after this many real seconds…</summary>
    public const float HoldDelaySeconds = 0.5f;
    /// <summary>…and then steps once every this many.</summary>
    public const float HoldStepSeconds = 0.1f;

    public int _MaxLevelSoldierInformBuy { get => MaxLevelSoldierInformBuy; set => MaxLevelSoldierInformBuy = value; }
    public int _LevelCurrentSoldierBuy { get => LevelCurrentSoldierBuy; set => LevelCurrentSoldierBuy = value; }

    public void SetCardSoldierChoice(string nameColor)
    {
        if (_SpriteColorCardSoldierBuy != null) _SpriteColorCardSoldierBuy.SpriteName = nameColor;
    }

    /// <summary>Shows the buy panel when hidden, hides it when shown.</summary>
    public void ActivePnlBuySoldier()
    {
        if (_PnlBuySoldier == null) return;
        _PnlBuySoldier.SetActive(!_PnlBuySoldier.ActiveSelf);
        StopHold();
    }

    /// <summary>A hidden amount button gets no release: its repeat stops with the panel.</summary>
    public void StopHold()
    {
        MainMenuCTL._instance?.StopRoutine(CoroPressBuyAmountSoldier);
        CoroPressBuyAmountSoldier = null;
    }

    /// <summary>
    /// Fills the buy panel for a soldier. With <paramref name="Start"/> the level becomes the highest the player owns
    /// and the amount 0; the stats and price are those of the chosen level, so what is shown is what is bought. The
    /// amount is lowered to what the gold pays for.
    /// </summary>
    public void ShowInformBuySoldier(int id, int level, bool Start, string nameColor, string name)
    {
        var gc = GameController.instance;
        if (gc == null) return;
        if (Start)
        {
            MaxLevelSoldierInformBuy = LevelCurrentSoldierBuy = gc.GetLevelCurrentMaxSoldier(id);
            CurrentBuyAmountSoldier = 0;
            level = LevelCurrentSoldierBuy;
        }
        var row = gc.GetDataCharacter(id);
        var stats = gc.GetDataCharacterUpgrade(id, level);
        if (row == null || stats == null)
        {
            Log.Error($"soldier {id} at level {level} has no design rows; the buy panel is not filled");
            return;
        }
        SetText(_TxtBuyLevelMax, Num(LevelCurrentSoldierBuy) + HomeTexts.Separator + Num(MaxLevelSoldierInformBuy));
        if (_SpriteBuyfillLevel != null) _SpriteBuyfillLevel.FillAmount = Fraction(LevelCurrentSoldierBuy, MaxLevelSoldierInformBuy);
        if (!string.IsNullOrEmpty(nameColor)) SetCardSoldierChoice(nameColor);
        SetText(_TxtNameSoldierBuy, row.name);
        if (_SpriteSoldierBuy != null) _SpriteSoldierBuy.SpriteName = row.name;
        SetText(_TxtHeathSoldierBuy, Num(stats.hp));
        SetText(_TxtAttackSoldierBuy, Num(stats.attack));
        SetText(_TxtArmorSoldierBuy, Num(stats.armor));
        SetText(_TxtSpeedAttackSoldierBuy, Num(stats.speedAttack));
        SetText(_TxtAmountSoldierBuy, Num(stats.amount));
        CostSoldierCurrent = stats.Cost;
        IdSoldierCurrent = id;
        MaxCanBuySoldier = MaxFor(gc.Gold, CostSoldierCurrent, id, level);
        if (CurrentBuyAmountSoldier > MaxCanBuySoldier) CurrentBuyAmountSoldier = MaxCanBuySoldier;
        ShowAmount();
    }

    /// <summary>How many squads the gold pays for; a price of 0 or less pays for none (a design fault, logged).</summary>
    public static int MaxFor(int gold, int price, int id, int level)
    {
        if (price <= 0)
        {
            Log.Error($"soldier {id} at level {level} has the price {price}; it cannot be bought");
            return 0;
        }
        return Math.Max(0, gold / price);
    }

    public void NextLevelBuySoldier()
    {
        if (LevelCurrentSoldierBuy >= MaxLevelSoldierInformBuy) return;
        LevelCurrentSoldierBuy += 1;
        ShowInformBuySoldier(IdSoldierCurrent, LevelCurrentSoldierBuy, false, "", "");
    }

    public void PreviousLevelBuySoldier()
    {
        if (LevelCurrentSoldierBuy < 2) return;
        LevelCurrentSoldierBuy -= 1;
        ShowInformBuySoldier(IdSoldierCurrent, LevelCurrentSoldierBuy, false, "", "");
    }

    public void NextAmountBuySoldier()
    {
        if (CurrentBuyAmountSoldier >= MaxCanBuySoldier) return;
        CurrentBuyAmountSoldier += 1;
        ShowAmount();
    }

    public void PreviousAmountBuySoldier()
    {
        if (CurrentBuyAmountSoldier <= 0) return;
        CurrentBuyAmountSoldier -= 1;
        ShowAmount();
    }

    public void PressNextBuyAmountSoldier() => NextAmountBuySoldier();

    public void PressPrevioursBuyAmountSoldier() => PreviousAmountBuySoldier();

    /// <summary>The held amount button: after a pause, a step every tenth of a real second until it is let go (2 less, 1 more).</summary>
    public IEnumerator PressBuyAmountSoldier(int direction)
    {
        yield return new WaitForRealSeconds(HoldDelaySeconds);
        while (true)
        {
            if (direction == 2) PreviousAmountBuySoldier();
            else NextAmountBuySoldier();
            yield return new WaitForRealSeconds(HoldStepSeconds);
        }
    }

    /// <summary>
    /// Buys the chosen amount of the chosen level: the soldier must be unlocked by its building (otherwise where to
    /// unlock it is shown) and the gold must pay the total at the press. The gold is spent, the cards join the roster
    /// (and the grid when a battle is being set up), the list and the panel refill, and the cards are sent at once.
    /// </summary>
    public void BuySoldierAccept()
    {
        var gc = GameController.instance;
        var menu = MainMenuCTL._instance;
        if (gc == null || menu == null) return;
        menu.PlaySoundBtn();
        int amount = CurrentBuyAmountSoldier, id = IdSoldierCurrent, level = LevelCurrentSoldierBuy;
        if (amount <= 0) return;
        var row = gc.GetDataCharacter(id);
        var stats = gc.GetDataCharacterUpgrade(id, level);
        if (row == null || stats == null) return;
        if (!gc.IsSoldierUnLock(id))
        {
            menu.ShowNotification(SuggestText(row, gc.GetDataTrainer(row.IDTrainer)));
            return;
        }
        if (MaxFor(gc.Gold, stats.Cost, id, level) < amount)
        {
            menu.ShowNotification(NoticeTexts.NotEnoughGold);
            return;
        }
        int total = stats.Cost * amount;
        menu.SetCoin(-total, TypeCost.Gold, 0);
        for (int i = 0; i < amount; i++)
        {
            var card = new DisposeSolider(gc.GenerateNewIdSoliderOnBag(), id, level);
            gc.AddUserDisposeSolider(card);
            UIManager.instance?.AutoDisposeSolider(card);
        }
        if (_PnlSoldierInform is { ActiveSelf: true }) RefillSoldierList(id, _CardCurrentMainMenu?.IdDispose ?? -1);
        CurrentBuyAmountSoldier = 0;
        ShowInformBuySoldier(id, level, false, "", "");
        gc.PushDataToSV(TypePushData.Soldier);
    }

    // The amount over its maximum, the total and the amount bar.
    private void ShowAmount()
    {
        SetText(_TxtBuyAmountMax, Num(CurrentBuyAmountSoldier) + HomeTexts.Separator + Num(MaxCanBuySoldier));
        CostMustPaySoldierCurrent = (int)Math.Min(int.MaxValue, (long)CostSoldierCurrent * CurrentBuyAmountSoldier);
        SetText(_TxtAllCostMustPay, Num(CostMustPaySoldierCurrent));
        if (_SpriteBuyfillAmount != null) _SpriteBuyfillAmount.FillAmount = Fraction(CurrentBuyAmountSoldier, MaxCanBuySoldier);
    }

    private static float Fraction(int value, int max) => max > 0 ? Math.Clamp(value / (float)max, 0f, 1f) : 0f;
}
