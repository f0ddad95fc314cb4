using System.Numerics;
using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>
/// Missions: the daily and main rows (built once at start-up, living for the whole scene), their progress from every
/// game event (<see cref="SetAmountMission"/>), the notice dots, the daily point track with its chests and the
/// count-down to the next day. This file holds the fields in their design order, the rows and the progress; the
/// point track and the panel itself have files of their own.
/// </summary>
public partial class UiMission
{
    public GameObject? _PnlMission;
    public List<UiTweener?> AllTweenUi = new();
    /// <summary>The point bar.</summary>
    public UiSprite? _SpriteFillRun;
    public Template? _BtnGiftMissionPrefabs;
    public Transform? _GridBtnGiftParent;
    /// <summary>Where the chest of each ten points stands on the bar (chest of p points at index p / 10 − 1).</summary>
    public List<Vector2> PosiBtnGiftMission = new();
    public UiLabel? _TxtPointCurrent;
    public List<BtnGiftMission> AllBtnGiftMission = new();
    /// <summary>Raised once the panel has been opened (its first opening selects page 1 and builds the chests).</summary>
    public bool isOpenFirstTime;
    /// <summary>A claim was made since the missions slice was last sent.</summary>
    public bool _canPushDataToSv;
    public UiLabel? _TxtTimeCountDown;
    public Routine? _CoroCountDown;
    public List<GameObject> AllPnlMission = new();
    public List<UiSprite> AllBtnPnl = new();
    public Template? _BtnMissionPrefabs;
    public UiGrid? _GridParentDailyMission;
    public List<BtnMission> AllDailyBtnMisison = new();
    public UiGrid? _GridParentMainMission;
    public List<BtnMission> AllMainBtnMisison = new();
    public GameObject? _PnlGetGiftMission;
    public UiGrid? _GridParentGift;
    public List<GameObject> AllItemGift = new();
    public GameObject? _SpriteNotification;
    public GameObject? _SpriteNotificationDaily;
    public GameObject? _SpriteNotificationMain;

    /// <summary>One row per daily record, then one per main record; then the claimable rows go up and the dots light.</summary>
    public virtual void CreateAllMissionStart()
    {
        var gc = GameController.instance;
        if (gc == null) return;
        var troop = gc.dataUserDisposeTroop;
        foreach (var record in troop.disposeDailyMissions)
            AddRow(TypeMission.Daily, gc.GetDataDailyMission(record.Id), record, _GridParentDailyMission, AllDailyBtnMisison);
        foreach (var record in troop.disposeMainMissions)
            AddRow(TypeMission.Main, gc.GetDataMainMission(record.Id, record.Level), record, _GridParentMainMission, AllMainBtnMisison);
        _GridParentDailyMission?.Reposition();
        _GridParentMainMission?.Reposition();
        ActiveNotificationMisison(true);
        MainMenuCTL._instance?.JoinDeferredPushes(FlushPush);
    }

    private void AddRow(TypeMission type, DataMission? data, DisposeMission record, UiGrid? grid, List<BtnMission> rows)
    {
        if (data == null)
        {
            // The record stays in the profile as stored; only its row is missing.
            Log.Error($"{type} mission record {record.Id} at level {record.Level} has no design row; it is kept but not shown");
            return;
        }
        if (_BtnMissionPrefabs == null || grid == null) return;
        var row = _BtnMissionPrefabs.Instantiate(grid.Transform).GetComponent<BtnMission>();
        if (row == null) return;
        row.Innit(type, data, record);
        rows.Add(row);
    }

    /// <summary>
    /// One game event's progress: every open row of that kind advances (kills only of the row's soldier or of any
    /// soldier; a main building upgrade only for the row's building), then rows are re-ordered and the dots lit.
    /// </summary>
    public virtual void SetAmountMission(TypeDataMission typeDataMission, int amount, int IdExtra)
    {
        foreach (var row in AllDailyBtnMisison)
        {
            if (row._DataMission is not { } d || d.typeDataMission != typeDataMission) continue;
            if (typeDataMission == TypeDataMission.KillSoldier && d.IdExtra != IdExtra && d.IdExtra != -1) continue;
            row.SetAmount(amount, false);
        }
        foreach (var row in AllMainBtnMisison)
        {
            if (row._DataMission is not { } d || d.typeDataMission != typeDataMission) continue;
            if (typeDataMission == TypeDataMission.KillSoldier && d.IdExtra != IdExtra && d.IdExtra != -1) continue;
            if (typeDataMission == TypeDataMission.UpgradeTrainer && d.IdExtra != IdExtra) continue;
            row.SetAmount(amount, false);
        }
        ActiveNotificationMisison(false);
    }

    /// <summary>Claimable rows to the top of their list, claimed rows to the bottom; each list's dot and the panel's.</summary>
    public void ActiveNotificationMisison(bool start)
    {
        bool daily = Arrange(AllDailyBtnMisison, _GridParentDailyMission);
        bool main = Arrange(AllMainBtnMisison, _GridParentMainMission);
        _SpriteNotificationDaily?.SetActive(daily);
        _SpriteNotificationMain?.SetActive(main);
        _SpriteNotification?.SetActive(daily || main);
    }

    private static bool Arrange(List<BtnMission> rows, UiGrid? grid)
    {
        bool any = false;
        bool moved = false;
        // Walked backwards so the claimable rows keep their list order at the top.
        for (int i = rows.Count - 1; i >= 0; i--)
        {
            if (!rows[i].CheckCanClaim()) continue;
            rows[i].Transform.SetAsFirstSibling();
            any = moved = true;
        }
        foreach (var row in rows)
        {
            if (!row.CheckHaveClaim()) continue;
            row.Transform.SetAsLastSibling();
            moved = true;
        }
        if (moved && grid != null) grid.Reposition();
        return any;
    }
}
