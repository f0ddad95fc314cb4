using System.Collections;
using QuietLantern.Game.Data;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>The spins: their price, and the wheel's eased turn in fixed steps to the drawn sector.</summary>
public partial class UiSpin
{
    /// <summary>Seconds a turn lasts, the full turns it makes on top of the sector's angle, and the sector's width.</summary>
    public const float SpinSeconds = 4f, ExtraTurnDegrees = 1800f, SectorDegrees = 36f;
    /// <summary>Points a spin adds to the track.</summary>
    public const int PointsPerSpin = 10;
    /// <summary>The pause after each stop, and before the won gifts show (real time).</summary>
    public const float AfterStopSeconds = 2f, BeforePanelSeconds = 0.5f;

    /// <summary>Slot k's angle, 360 − 36k: turning the wheel back by it brings the slot under the pointer.</summary>
    public static float[] SectorAngles() => [360, 324, 288, 252, 216, 180, 144, 108, 72, 36];

    /// <summary>One spin: the free one, else a ticket, else 180 diamonds (refused below that).</summary>
    public void SpinX1()
    {
        var gc = GameController.instance;
        var menu = Menu;
        menu?.PlaySoundBtn();
        if (gc == null || menu == null) return;
        if (gc.FreeSpin) gc.FreeSpin = false;
        else if (gc.SpinTicket >= 1) gc.SpinTicket -= 1;
        else if (gc.Diamond < PriceX1)
        {
            menu.ShowNotification(NoticeTexts.NotEnoughDiamond);
            SetBtnSpin();
            return;
        }
        else menu.SetCoin(-PriceX1, TypeCost.Diamond, 0);
        menu.StartRoutine(_Spin(1));
        SetBtnSpin();
    }

    /// <summary>Five spins for 810 diamonds; tickets and the free spin are not used.</summary>
    public void SpinX5()
    {
        var gc = GameController.instance;
        var menu = Menu;
        menu?.PlaySoundBtn();
        if (gc == null || menu == null) return;
        if (gc.Diamond < PriceX5) menu.ShowNotification(NoticeTexts.NotEnoughDiamond);
        else
        {
            menu.SetCoin(-PriceX5, TypeCost.Diamond, 0);
            menu.StartRoutine(_Spin(5));
        }
        SetBtnSpin();
    }

    /// <summary>
    /// The spin routine: each spin turns the wheel back five turns plus the drawn slot's angle from where it stopped,
    /// eased, in fixed steps, with a click at each sector boundary; then points, and after the last one the gifts are
    /// paid together, shown on one panel, and the wheel's slice pushed.
    /// </summary>
    public IEnumerator _Spin(int amount)
    {
        var gc = GameController.instance;
        var menu = Menu;
        if (gc == null || menu == null) yield break;
        var won = new List<Gift>(amount);
        _canPushDataToSv = true;
        for (int s = 0; s < amount; s++)
        {
            _LightComplete?.SetActive(false);
            _currentLerpRotationTime = 0;
            _sectorsAngles = SectorAngles();
            indexGiftCurrent = gc.IndexSpin();
            _finalAngle = -(_sectorsAngles[indexGiftCurrent % _sectorsAngles.Length] + ExtraTurnDegrees);
            foreach (var go in _AllBtnHide) go.SetActive(false);
            float angle = _startAngle;
            while (true)
            {
                yield return WaitForFixedStep.Instance;
                _currentLerpRotationTime += Time.FixedDeltaTime;
                float t = Math.Clamp(_currentLerpRotationTime / SpinSeconds, 0f, 1f);
                float eased = t * t * t * (t * (6 * t - 15) + 10);
                float next = _startAngle + (_finalAngle - _startAngle) * eased;
                for (int c = BoundariesCrossed(angle, next); c > 0; c--) menu._SoundCtl.PlaySoundSpin();
                angle = next;
                if (_Circle != null) _Circle.LocalRotation = MathX.Euler(0, 0, angle);
                if (_currentLerpRotationTime > SpinSeconds || angle == _finalAngle) break;
            }
            _LightComplete?.SetActive(true);
            // In −360..0: the next spin turns on from this stop.
            _startAngle = _finalAngle % 360f;
            if (gc.GetDataSpin(indexGiftCurrent) is { } slot) won.Add(slot.gift);
            SetAmountGift(PointsPerSpin);
            yield return new WaitForRealSeconds(AfterStopSeconds);
        }
        GetGift(won);
        yield return new WaitForRealSeconds(BeforePanelSeconds);
        foreach (var go in _AllBtnHide) go.SetActive(true);
        menu._uiGiftPanel2.ActivePnlUiGift2(won, true, false);
        gc.PushDataToSV(TypePushData.Spin);
    }

    /// <summary>
    /// The sector boundaries (multiples of 36°) the wheel passes turning from <paramref name="from"/> down to
    /// <paramref name="to"/>: those at or above <paramref name="to"/> and below <paramref name="from"/>.
    /// </summary>
    public static int BoundariesCrossed(float from, float to) =>
        to >= from ? 0 : (int)(MathF.Ceiling(from / SectorDegrees) - MathF.Ceiling(to / SectorDegrees));
}
