using System.Collections;
using System.Drawing;
using System.Globalization;
using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>The shared services every subsystem calls: currency changes with their counters, notices, sounds and quality colours.</summary>
public partial class MainMenuCTL
{
    /// <summary>Amounts up to this, either way, jump without steps.</summary>
    public const int CounterJumpLimit = 10;
    /// <summary>A counter that moves does so in this many steps.</summary>
    public const int CounterSteps = 10;
    /// <summary>Real seconds between two steps of a counter (ten steps make half a second).</summary>
    public const float CounterStepSeconds = 0.05f;

    /// <summary>
    /// Adds <paramref name="coin"/> (signed) to the profile's gold or diamonds at once, then animates that counter in
    /// real time after <paramref name="delay"/> seconds. Never refuses: callers test the balance before spending.
    /// </summary>
    public void SetCoin(int coin, TypeCost typeCost, float delay)
    {
        var gc = GameController.instance;
        if (gc == null || typeCost is not (TypeCost.Gold or TypeCost.Diamond)) return;
        int start = typeCost == TypeCost.Gold ? gc.Gold : gc.Diamond;
        // Widened, then clamped: a balance never wraps round.
        int after = (int)Math.Clamp((long)start + coin, int.MinValue, int.MaxValue);
        if (typeCost == TypeCost.Gold) gc.Gold = after;
        else gc.Diamond = after;
        StartRoutine(CountCoin(coin, start, typeCost, delay));
    }

    private IEnumerator CountCoin(int coin, int start, TypeCost typeCost, float delay)
    {
        if (delay > 0) yield return new WaitForRealSeconds(delay);
        var label = typeCost == TypeCost.Diamond ? _TxtDiamond : _TxtCoin;
        long size = Math.Abs((long)coin);
        if (size > CounterJumpLimit)
        {
            // Exactly ten steps, counted, each a tenth of the amount toward its sign.
            long step = size / CounterSteps * (long)Math.Sign(coin);
            long shown = start;
            for (int i = 0; i < CounterSteps; i++)
            {
                yield return new WaitForRealSeconds(CounterStepSeconds);
                shown += step;
                if (label != null) label.Text = shown.ToString(CultureInfo.InvariantCulture);
            }
        }
        // The profile's amount, so the steps' rounding and any change made meanwhile are corrected.
        var gc = GameController.instance;
        if (gc == null) yield break;
        int now = typeCost == TypeCost.Diamond ? gc.Diamond : gc.Gold;
        if (label != null) label.Text = now.ToString(CultureInfo.InvariantCulture);
        if (typeCost == TypeCost.Gold) SetAmountMission(TypeDataMission.GetGold, coin, 0);
    }

    /// <summary>Shows a short notice that fades by itself; a new one replaces the text and restarts the fade.</summary>
    public void ShowNotification(string text) => _UiNotification.ShowNotification(text);

    public void ShowNotifiCommingSoon() => ShowNotification(NoticeTexts.CommingSoon);

    public void PlaySoundBtn() => _SoundCtl.PlaySoundBtn();

    public void PlaySoundOpenCard() => _SoundCtl.PlaySoundOpenCard();

    /// <summary>The colour of a quality by its enumeration name; opaque black for a name the table lacks.</summary>
    public Color GetColorFollowColorCard(string nameColor) => _ColorFollowColorCard.GetColor(nameColor);
}
