using System.Collections;
using QuietLantern.Game.Data;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>The free chest with its two-hour count-down, and the free gold, each for a rewarded video.</summary>
public partial class UiShop
{
    public void BuyFreeChest()
    {
        Menu.PlaySoundBtn();
        if (Gc.ChestFreeAmount <= 0 || _CoroCountDownFreeChest != null) return;
        RequestRewardedVideo(() =>
        {
            Gc.IsHaveFreeChest = false;
            Gc.ChestFreeAmount -= 1;
            WriteFreeChestCounter();
            Menu.GetGift(new List<Gift>(Gc._FreeChest), true, true, false);
            Gc.DateTimeFreeChestOld = Gc.ServerNow;
            StartCountDownFreeChest();
            _canPushDataToSv = true;
        });
    }

    public void BuyFreeGold()
    {
        Menu.PlaySoundBtn();
        if (Gc.GoldBuyInShopFreeAmount <= 0) return;
        RequestRewardedVideo(() =>
        {
            Gc.GoldBuyInShopFreeAmount -= 1;
            WriteFreeGoldCounter();
            // Entry 0 of the gold table is the free offer.
            BuyGoldOrDiamond(0, TypeCost.Gold);
            _canPushDataToSv = true;
        });
    }

    // A routine that ends before its first wait (nothing to wait for) has already cleared the handle: a finished
    // handle must not be kept, or the free chest could never be claimed again.
    private void StartCountDownFreeChest()
    {
        var routine = Menu.StartRoutine(CountDownFreeChest());
        _CoroCountDownFreeChest = routine.IsDone ? null : routine;
    }

    private IEnumerator CountDownFreeChest()
    {
        SetFreeChestFace(FreeChestWaitingFace);
        if (!Gc.IsHaveFreeChest)
        {
            // A claim stamped ahead of the server clock (the clock moved back) waits no longer than the full two hours.
            var seconds = Math.Min(FreeChestWaitSeconds, FreeChestWaitSeconds - Gc.GetSecondCountDownFreeChest());
            if (_TxtTimeCountDownFreeChest != null)
            {
                _TxtTimeCountDownFreeChest.Text = CountDown.HhMmSs(Math.Max(0, seconds));
                _TxtTimeCountDownFreeChest.GameObject.SetActive(true);
            }
            while (seconds > 0)
            {
                yield return new WaitForRealSeconds(1);
                seconds--;
                if (_TxtTimeCountDownFreeChest != null) _TxtTimeCountDownFreeChest.Text = CountDown.HhMmSs(seconds);
            }
        }
        _CoroCountDownFreeChest = null;
        Gc.IsHaveFreeChest = true;
        _TxtTimeCountDownFreeChest?.GameObject.SetActive(false);
        SetFreeChestFace(FreeChestReadyFace);
    }

    private void SetFreeChestFace(string sprite)
    {
        if (_spriteBtnFreeChest != null) _spriteBtnFreeChest.SpriteName = sprite;
    }

    /// <summary>A rewarded video with this reward and no close continuation: closed early or none available, nothing is granted.</summary>
    private static void RequestRewardedVideo(Action onRewarded)
    {
        if (BridgeController.instance is { } facade) facade.ShowRewardedAd(new EngineEvent(onRewarded), null);
        else Log.Info("no services facade; no rewarded video, nothing granted");
    }
}
