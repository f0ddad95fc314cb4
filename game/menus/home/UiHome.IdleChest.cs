using System.Collections;
using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>
/// The idle chest of the home screen: it fills with real time from its last normal claim, up to eight hours, and is
/// claimed for what it holds; once a day a fast claim pays two hours' worth and leaves the filling alone.
/// </summary>
public partial class UiHome
{
    /// <summary>How long the idle chest has been filling, "hh:mm:ss".</summary>
    public UiLabel? _TxtTimeCountDown;
    public Routine? _CoroCountDown;

    /// <summary>The chest holds at most this many seconds of filling.</summary>
    public const int ChestCapSeconds = 8 * 3600;
    public const int ChestCapMinutes = ChestCapSeconds / 60;
    /// <summary>A fast claim pays this many minutes, whatever the chest holds.</summary>
    public const int FastClaimMinutes = 120;

    /// <summary>Claims the chest (<paramref name="fast2h"/>: the day's fast claim) and pays it in the second reward panel.</summary>
    public void ClaimGiftAFK(bool fast2h)
    {
        var menu = MainMenuCTL._instance;
        var gc = GameController.instance;
        if (menu == null || gc == null) return;
        menu.PlaySoundBtn();
        if (fast2h && gc.AmountGiftFast2h <= 0)
        {
            menu.ShowNotification(NoticeTexts.WaitToTomorrow);
            return;
        }
        int seconds = gc.GetSecondDateTimeGiftAFK(false);
        int minutes = fast2h ? FastClaimMinutes : seconds >= ChestCapSeconds ? ChestCapMinutes : seconds / 60;
        if (minutes < 1)
        {
            menu.ShowNotification(NoticeTexts.ItIsEmpty);
            return;
        }
        var row = gc.GetDataGiftAFK();
        if (row == null)
        {
            // Nothing can be paid: the fast claim stays unused and the filling goes on.
            Log.Error($"no idle-chest row for campaign level {gc.LevelPlay}; nothing paid");
            return;
        }
        if (fast2h) gc.AmountGiftFast2h -= 1;
        var gifts = new List<Gift>();
        if (row.Gold != 0)
        {
            int gold = PerMinutes(minutes, row.Gold);
            gifts.Add(new Gift(TypeItem.Gold, 0, 0, 0, gold));
            menu.SetAmountMission(TypeDataMission.GetGoldInChestAFK, gold, 0);
        }
        if (row.Diamond != 0) gifts.Add(new Gift(TypeItem.Diamond, 0, 0, 0, PerMinutes(minutes, row.Diamond)));
        if (row.ExpPlayer != 0) gifts.Add(new Gift(TypeItem.ExpPlayer, 0, 0, 0, PerMinutes(minutes, row.ExpPlayer)));
        menu.GetGift(gifts, true, true, true);
        if (fast2h)
        {
            gc.PushDataToSV(TypePushData.GiftFast2h);
            return;
        }
        gc.GetSecondDateTimeGiftAFK(true);
        CountDownGiftAfkInHome(true);
    }

    /// <summary>An hourly rate's worth for some minutes: the product first, then divided, rounded toward zero.</summary>
    public static int PerMinutes(int minutes, int perHour) => (int)((long)minutes * perHour / 60);

    /// <summary>Stops the fill label and, when <paramref name="isStart"/>, starts it again from the stored time.</summary>
    public virtual void CountDownGiftAfkInHome(bool isStart)
    {
        var menu = MainMenuCTL._instance;
        if (menu == null) return;
        menu.StopRoutine(_CoroCountDown);
        _CoroCountDown = null;
        if (isStart) _CoroCountDown = menu.StartRoutine(enumeratorCountDown());
    }

    /// <summary>The fill label: counts up from the stored filling each real second and stops at eight hours.</summary>
    public IEnumerator enumeratorCountDown()
    {
        var gc = GameController.instance;
        if (gc == null) yield break;
        float t = gc.GetSecondDateTimeGiftAFK(false);
        const float cap = ChestCapSeconds;
        while (true)
        {
            t += 1;
            if (t >= cap) t = cap;
            // A clock behind the stored time reads as an empty chest, never as negative parts.
            if (_TxtTimeCountDown != null) _TxtTimeCountDown.Text = CountDown.HhMmSs((long)Math.Max(0f, t));
            if (t >= cap) yield break;
            yield return new WaitForRealSeconds(CountDown.StepSeconds);
        }
    }
}
