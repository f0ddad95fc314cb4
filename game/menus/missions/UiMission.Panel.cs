using QuietLantern.Game.Data;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>The missions panel itself: opening and closing, its pages, the count-down and the missions slice.</summary>
public partial class UiMission
{
    /// <summary>
    /// Opens the panel (the first time on page 1, with the chests built) with its count-down running, or closes it:
    /// the count-down stops, a claim since the last push sends the missions slice, and the buildings' notices refresh.
    /// </summary>
    public void ActivePnlMission()
    {
        var menu = MainMenuCTL._instance;
        menu?.PlaySoundBtn();
        if (_PnlMission == null) return;
        if (_PnlMission.ActiveSelf)
        {
            _PnlMission.SetActive(false);
            menu?.StopRoutine(_CoroCountDown);
            _CoroCountDown = null;
            FlushPush();
            menu?._UiHome.LoadStartTrainerInformShow(false);
            return;
        }
        _PnlMission.SetActive(true);
        if (!isOpenFirstTime)
        {
            isOpenFirstTime = true;
            ActiveIndexPnlMission(1);
            CreateBtnGift(TypeMission.Daily);
        }
        if (menu != null && GameController.instance is { } gc)
        {
            menu.StopRoutine(_CoroCountDown);
            _CoroCountDown = menu.StartRoutine(CountDown.ToNextDay(_TxtTimeCountDown, () => gc.ServerNow));
        }
        PlayAllTween.PlayTween(AllTweenUi);
        _GridParentDailyMission?.Reposition();
        _GridParentMainMission?.Reposition();
    }

    /// <summary>Shows page <paramref name="index"/> (from 1) and lights its tab; page 1 refreshes the point track.</summary>
    public void ActiveIndexPnlMission(int index)
    {
        MainMenuCTL._instance?.PlaySoundBtn();
        for (int i = 0; i < AllPnlMission.Count; i++) AllPnlMission[i].SetActive(i + 1 == index);
        for (int i = 0; i < AllBtnPnl.Count; i++) AllBtnPnl[i].SpriteName = i + 1 == index ? MissionTexts.TabOn : MissionTexts.TabOff;
        if (index == 1) SetPointGift(TypeMission.Daily, 0);
    }

    /// <summary>Toggles the reward list panel; closing it returns its items to the pool.</summary>
    public void ActivePnlGetGiftMission()
    {
        if (_PnlGetGiftMission == null) return;
        bool open = !_PnlGetGiftMission.ActiveSelf;
        _PnlGetGiftMission.SetActive(open);
        if (open) return;
        foreach (var item in AllItemGift) Engine.Current.Pool.Recycle(item);
    }

    /// <summary>
    /// After a claim the missions slice is sent at once: it carries the currencies, the points, the chests taken,
    /// the cards and the missions, so a reward never reaches the backend without the completion that paid it.
    /// </summary>
    public void PushAfterClaim()
    {
        _canPushDataToSv = false;
        GameController.instance?.PushDataToSV(TypePushData.Mission);
    }

    /// <summary>Sends the missions slice when a claim is still unsent (the panel closes, the game leaves the menus).</summary>
    public void FlushPush()
    {
        if (!_canPushDataToSv) return;
        PushAfterClaim();
    }
}
