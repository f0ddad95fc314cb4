using System.Globalization;
using QuietLantern.Game.Data;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>Turning the drawn cards, back to the choice screen, the point bar and its box.</summary>
public partial class UiSummonHero
{
    /// <summary>Turns every drawn card at once.</summary>
    public void QuickOpenCardHero()
    {
        Menu?.PlaySoundBtn();
        foreach (var card in ListCardSummon.ToList()) card.Click();
        _BtnQuickOpen?.SetActive(false);
    }

    /// <summary>A card finished turning; with every card turned the back and repeat buttons show.</summary>
    public virtual void CountActiveBtnBackInSummon()
    {
        _IndexCount += 1;
        if (_IndexCount != ListCardSummon.Count) return;
        _BtnBack?.SetActive(true);
        _BtnSummonAgain?.SetActive(true);
        _BtnQuickOpen?.SetActive(false);
    }

    /// <summary>Back from the reveal to the choice screen.</summary>
    public void UnActiveShowSummon()
    {
        Menu?.PlaySoundBtn();
        _PnlSummon1?.SetActive(true);
        _PnlShowSummon?.SetActive(false);
        WriteCounts();
    }

    /// <summary>Adds points (amount for gold, ten times it for diamonds) and writes the bar; at 200 the box wobbles.</summary>
    public void SetAmountGiftSummon(int amount, TypeRollInSummonHouse type)
    {
        var gc = Profile;
        if (gc == null) return;
        long points = (long)gc.AmountGiftSummonCurrent + (type == TypeRollInSummonHouse.Coin ? amount : amount * 10L);
        gc.AmountGiftSummonCurrent = (int)Math.Clamp(points, 0, int.MaxValue);
        WritePoints(gc.AmountGiftSummonCurrent);
        if (gc.AmountGiftSummonCurrent >= PointsForBox) BoxEffect(true);
    }

    /// <summary>Opens the point box at 200 points: a random hero at quality Blue through the gifted-hero reveal.</summary>
    public void GetGiftWhenEnoughPoint()
    {
        var menu = Menu;
        var gc = Profile;
        menu?.PlaySoundBtn();
        CloseOdds();
        if (menu == null || gc == null || gc.AmountGiftSummonCurrent < PointsForBox) return;
        var row = RandomHero(gc);
        if (row == null) return;
        gc.AmountGiftSummonCurrent -= PointsForBox;
        menu.GetGiftHero(row, QualityHero.Blue);
        WritePoints(gc.AmountGiftSummonCurrent);
        _canPushDataToSv = true;
        BoxEffect(false);
    }

    private void WritePoints(int points)
    {
        SetText(_TxtAmountGiftSummon, points.ToString(CultureInfo.InvariantCulture) + SummonTexts.PointsOf + PointsForBox.ToString(CultureInfo.InvariantCulture));
        if (_SpriteFillGiftOpen != null) _SpriteFillGiftOpen.FillAmount = Math.Clamp(points / (float)PointsForBox, 0f, 1f);
    }

    // The box wobbles and glows (its first child) while it can be opened; at rest it stands straight.
    private void BoxEffect(bool on)
    {
        if (_GiftOpen == null) return;
        _GiftOpen.Enabled = on;
        if (_GiftOpen.Transform.ChildCount > 0) _GiftOpen.Transform.GetChild(0).GameObject.SetActive(on);
        if (!on) _GiftOpen.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
    }
}
