using System.Text.Json.Nodes;
using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.Json;

namespace QuietLantern.Game;

/// <summary>Start-up of the profile: the answer to the first player-data read decides new or returning player; the daily reset.</summary>
public partial class GameController
{
    /// <summary>The reply of a player who has no record yet: exactly this text.</summary>
    public const string EmptyRecord = "{}";

    /// <summary>The longest wait, in real seconds, between two start-up reads whose replies could not be read.</summary>
    public const float MaxReadRetrySeconds = 30f;

    public const string ReadProblemText = "Your progress could not be read from the server.\nTrying again…";

    private bool _dataUserHandled;
    private int _unreadableReplies;
    private Routine? _readRetry;

    /// <summary>Asks the backend for the stored player data (an empty slice); the answer arrives on a later frame.</summary>
    public void ReadPlayerData() => Backend.DataUser(new OrderedDictionary<string, object>(), OnDataUserLoaded, null);

    /// <summary>Real seconds before the read after the n-th unreadable reply: 1, 2, 4, … at most 30.</summary>
    public static float ReadRetryDelay(int unreadableReplies) =>
        (float)Math.Min(MaxReadRetrySeconds, Math.Pow(2, Math.Clamp(unreadableReplies, 1, 16) - 1));

    /// <summary>
    /// Decides new or returning player from the start-up reply. Exactly "{}" starts a new player; any other JSON
    /// object restores a returning one. A reply that is not a JSON object is a failed read: it is logged, the player
    /// is told (with a Retry) and the read is asked again after a growing pause (a captive portal's page would
    /// otherwise be asked for every frame), so a broken reply never starts a new player nor writes zeros over the
    /// backend's record.
    /// </summary>
    public void OnDataUserLoaded(string s)
    {
        if (_dataUserHandled) return;
        if (s == EmptyRecord)
        {
            ReadWentThrough();
            StartNewPlayer();
            return;
        }
        if (!JsonRead.TryParse(s, out var node, out var error) || node is not JsonObject)
        {
            var delay = ReadRetryDelay(++_unreadableReplies);
            Log.Error(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"player data reply is not a JSON object ({(error.Length > 0 ? error : "another JSON kind")}); asking again in {delay:0} s"));
            if (_readRetry is { IsDone: false }) _readRetry.Stop();
            _readRetry = StartRoutine(ReadAgainAfter(delay));
            Backend.ShowReadProblem(ReadProblemText, RetryReadNow);
            return;
        }
        ReadWentThrough();
        LoadStartPrefab(s);
        LoadPassDay(false);
        LoadMainMission(false);
        CanLoadNextScene = true;
        LoadUserDisposeTroop(true);
    }

    private System.Collections.IEnumerator ReadAgainAfter(float seconds)
    {
        yield return new WaitForRealSeconds(seconds);
        _readRetry = null;
        ReadPlayerData();
    }

    /// <summary>The notice's Retry: the read goes out now instead of at the end of the pause.</summary>
    private void RetryReadNow()
    {
        if (_dataUserHandled) return;
        _readRetry?.Stop();
        _readRetry = null;
        ReadPlayerData();
    }

    private void ReadWentThrough()
    {
        _dataUserHandled = true;
        _readRetry?.Stop();
        _readRetry = null;
        if (_unreadableReplies > 0) Backend.HideReadProblem();
    }

    private void StartNewPlayer()
    {
        Prefs.DeleteAll();
        SetListHeroCanClaim();
        SoundFx = true;
        Music = true;
        AddUserDisposeSolider(new DisposeSolider(0, 0, 1, 3, 0));
        LoadPassDay(true);
        LoadFirstTimeTest();
        GetDataOpenGame();
        LoadMainMission(true);
        if (HasServerTime) DateTimeGiftAfkOld = ServerNow;
        CanLoadNextScene = true;
        Gold = 2400;
    }

    /// <summary>
    /// The daily reset: on the first start, or when the server clock's day of the month differs from the stored one
    /// (never while the server time is unknown), today's missions are drawn anew and the daily offers refilled;
    /// otherwise today's missions and claims are restored from the backend record.
    /// </summary>
    public void LoadPassDay(bool isFirstTime)
    {
        var t = ServerNow;
        var d = t.Day;
        var newDay = d != DayCurrent && t != DateTime.MinValue;
        var daily = dataUserDisposeTroop.disposeDailyMissions;
        if (isFirstTime || newDay)
        {
            ClearAllDailyMission();
            PointGiftDailyMissionCurrent = 0;
            DayCurrent = d;
            var sets = AllDataMission;
            IndexDailyMissionCurrent = sets.Count == 0 ? 0 : random.Range(0, sets.Count);
            if (sets.Count > 0)
                foreach (var m in sets[IndexDailyMissionCurrent].AllDataMission) AddDailyMission(new DisposeMission(m.ID, 1, false, 0));
            FreeSpin = true;
            GoldBuyInShopFreeAmount = 3;
            ChestFreeAmount = 3;
            IsHaveFreeChest = true;
            IsPassDay = true;
            amountGiftFast2h = 1;
            if (!isFirstTime) PushDataToSV(TypePushData.DailyMission);
            return;
        }
        // A record without the array (or with a broken one) reads as no missions; nothing throws.
        foreach (var text in RecordText.ReadJsonArray(JsonRead.String(nodeData, Keys.DisposeDailyMission), Keys.DisposeDailyMission))
            if (RecordText.ReadMission(text) is { } m) daily.Add(m);
        DailyMissionGiftId = ProfileText.StringToListInt(JsonRead.String(nodeData, Keys.DailyMissionGiftId));
        if (daily.Count == 0) DrawTodaysMissions();
    }

    /// <summary>A record that lost today's missions gets today's set again (progress starts at 0) instead of none.</summary>
    private void DrawTodaysMissions()
    {
        var sets = AllDataMission;
        if (sets.Count == 0) return;
        if (IndexDailyMissionCurrent < 0 || IndexDailyMissionCurrent >= sets.Count) IndexDailyMissionCurrent = random.Range(0, sets.Count);
        Log.Error("player data holds no daily missions for today; today's set is drawn again");
        foreach (var m in sets[IndexDailyMissionCurrent].AllDataMission) AddDailyMission(new DisposeMission(m.ID, 1, false, 0));
    }
}
