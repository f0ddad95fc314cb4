using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>
/// The win panel, which pays the level's reward at once and three times more after a rewarded video, counts the
/// win's missions and pushes the win; and the lose panel with its replays.
/// </summary>
public partial class UiGamePlay
{
    public GameObject? _PnlWin;
    public List<UiTweener> AllTweenWin = new();
    /// <summary>The grid of the win's reward cells.</summary>
    public UiGrid? _GridParent;
    /// <summary>The win's burst: shown and replayed when the panel opens, hidden when it closes.</summary>
    public GameObject? _EffectWin;
    public GameObject? _BtnWatchVideoToX3Reward;
    public GameObject? _PnlLose;
    public List<UiTweener> AllTweenLose = new();

    /// <summary>How many times over the video pays the level's reward again.</summary>
    public const int VideoMultiplier = 3;

    /// <summary>Opens the win panel: the reward is paid and shown, the missions counted and the win pushed; or closes it.</summary>
    public virtual void ActivePnlWin()
    {
        if (_PnlWin == null) return;
        if (_PnlWin.ActiveSelf)
        {
            _EffectWin?.SetActive(false);
            _PnlWin.SetActive(false);
            return;
        }
        var menu = Menu;
        var gc = Profile;
        _PnlWin.SetActive(true);
        _BtnWatchVideoToX3Reward?.SetActive(true);
        PlayAllTween.PlayTween(AllTweenWin);
        if (_EffectWin != null)
        {
            _EffectWin.SetActive(true);
            PlayAllTween.PlayTween([_EffectWin]);
        }
        CreateItemWin(false);
        menu?.TutorialWithCase(10);
        if (menu != null && gc != null)
        {
            if (IsHaveHeroInGamePlay()) menu.SetAmountMission(TypeDataMission.FightWithHero, 1, 0);
            menu.SetAmountMission(TypeDataMission.CompleteBattleCampaign, 1, 0);
            menu.SetAmountMission(TypeDataMission.PassLevelCampaign, gc.LevelPlay, 0);
        }
        gc?.PushDataToSV(TypePushData.Win);
    }

    /// <summary>
    /// Pays the reward row of the level after the one won: once (gold doubled by a double-gold ticket when one is
    /// held) into the win panel's grid, or, after the video, three times more through the second reward panel.
    /// </summary>
    public void CreateItemWin(bool x3)
    {
        var gc = Profile;
        var menu = Menu;
        if (gc == null || menu == null) return;
        var row = gc.GetDataGiftPassLevel();
        var lines = new List<DataBag>();
        var gifts = new List<Gift>();
        if (row == null) Log.Warning("no reward row for campaign level " + HudTexts.Number(gc.LevelPlay));
        else
        {
            int m = x3 ? VideoMultiplier : 1;
            if (row.Gold != 0)
            {
                long gold = (long)row.Gold * m;
                if (!x3 && gc.X2GoldTicket >= 1)
                {
                    gc.X2GoldTicket -= 1;
                    gold *= 2;
                }
                Add(lines, gifts, TypeItem.Gold, gold);
            }
            if (row.Diamond != 0) Add(lines, gifts, TypeItem.Diamond, (long)row.Diamond * m);
            if (row.ExpPlayer != 0) Add(lines, gifts, TypeItem.ExpPlayer, (long)row.ExpPlayer * m);
        }
        if (!x3)
        {
            if (_GridParent != null) menu._UiBag.CreateListItem(lines, _GridParent, ItemInBag.InWhere.Win, true);
            menu.GetGift(gifts, false, true, false);
        }
        else
        {
            menu.GetGift(gifts, true, false, true);
            // The tripled payout reaches the backend as the win did.
            gc.PushDataToSV(TypePushData.Win);
        }
    }

    // One reward line and its gift; an amount past the 32-bit range is paid as the largest one.
    private static void Add(List<DataBag> lines, List<Gift> gifts, TypeItem kind, long amount)
    {
        int a = (int)Math.Clamp(amount, int.MinValue, int.MaxValue);
        lines.Add(new DataBag(-1, a, kind));
        gifts.Add(new Gift(kind, 0, 0, 0, a));
    }

    /// <summary>The x3 button: after a rewarded video the button goes and the reward is paid three times more.</summary>
    public void WatchVideoToX3Reward()
    {
        Menu?.PlaySoundBtn();
        // A reward continuation only: closed early or no video, nothing more is paid.
        BridgeController.instance?.ShowRewardedAd(new EngineEvent(() =>
        {
            _BtnWatchVideoToX3Reward?.SetActive(false);
            CreateItemWin(true);
        }), null);
    }

    /// <summary>Opens the lose panel with its tweens, or closes it.</summary>
    public virtual void ActivePnlLose()
    {
        if (_PnlLose == null) return;
        if (_PnlLose.ActiveSelf)
        {
            _PnlLose.SetActive(false);
            return;
        }
        _PnlLose.SetActive(true);
        PlayAllTween.PlayTween(AllTweenLose);
    }

    /// <summary>Replay after a rewarded video: the replayed battle's units are stronger.</summary>
    public void WatchVideoToRePlay()
    {
        Menu?.PlaySoundBtn();
        BridgeController.instance?.ShowRewardedAd(new EngineEvent(() =>
        {
            UIManager.instance?.OnReplayWithAds();
            _PnlLose?.SetActive(false);
            RePlayInGame();
            Log.Info("Watch Video to Replay");
        }), null);
    }

    /// <summary>The lose panel's replay.</summary>
    public void Replay()
    {
        RePlayInGame();
        _PnlLose?.SetActive(false);
        Log.Info("Replay");
    }
}
