using System.Globalization;

namespace QuietLantern.Game;

/// <summary>The wheel's point track: 200 points over five chests, starting over after the fifth claim.</summary>
public partial class UiSpin
{
    public const int TrackPoints = 200;
    /// <summary>Claims after which the track starts over.</summary>
    public const int ChestsBeforeReset = 4;

    /// <summary>Adds points (stored), redraws the bar and lets every chest check whether it can be claimed.</summary>
    public void SetAmountGift(int amount)
    {
        var gc = GameController.instance;
        if (gc == null) return;
        gc.AmountPointSpin += amount;
        var points = gc.AmountPointSpin;
        if (_SpriteFill != null) _SpriteFill.FillAmount = points / (float)TrackPoints;
        if (_TxtPointGift != null) _TxtPointGift.Text = points.ToString(CultureInfo.InvariantCulture) + SpinTexts.PointsOf + TrackPoints.ToString(CultureInfo.InvariantCulture);
        foreach (var chest in ListbtnGiftSpins) chest.CheckCanClaim();
    }

    /// <summary>Sets chest i up with spin-point row i.</summary>
    public void CreateGiftSpin()
    {
        var gc = GameController.instance;
        if (gc == null) return;
        for (int i = 0; i < ListbtnGiftSpins.Count; i++)
            if (gc.GetDataGiftSpin(i) is { } row) ListbtnGiftSpins[i].Innit(i, row.PointCanGet, row.gift);
    }

    /// <summary>The track starts over: no chest claimed, no points.</summary>
    public void ResetGiftSpin()
    {
        var gc = GameController.instance;
        if (gc == null) return;
        gc.ResetGiftSpinHaveClaim();
        CreateGiftSpin();
        gc.AmountPointSpin = 0;
        SetAmountGift(0);
    }
}
