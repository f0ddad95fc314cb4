/*
 * Translates between the profile's fields and the keyed record the backend stores. Outward,
 * PushDataToSV has BuildSlice gather the keys one kind of event changes, drops values whose design
 * tables were unreadable, and sends the rest. Inward, LoadStartPrefab parses the stored record,
 * keeps it in nodeData and fills the plain values. Cards and missions are not restored there:
 * OnDataUserLoaded runs LoadPassDay, LoadMainMission and LoadUserDisposeTroop afterwards, and
 * these read nodeData. A key added to a slice needs a matching read on the way in, or the value is
 * lost at the next start.
 */
using System.Text.Json.Nodes;
using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.Json;

namespace QuietLantern.Game;

/// <summary>
/// The profile's slices for the backend (one per <see cref="TypePushData"/> kind, keys in a fixed order), the new
/// player's complete record, and reading a returning player's record back into the profile.
/// </summary>
public partial class GameController
{
    /// <summary>The record-array text of a list: 1 soldier cards, 2 hero cards, 3 daily missions, 4 main missions.</summary>
    public string ConvertDataDisposeToString(int caseType)
    {
        var troop = dataUserDisposeTroop;
        switch (caseType)
        {
            case 1: return RecordText.JsonArray(troop.disposeSoliders.Select(RecordText.Of));
            case 2: return RecordText.JsonArray(troop.disposeHeros.Select(RecordText.Of));
            case 3:
                var daily = RecordText.JsonArray(troop.disposeDailyMissions.Select(RecordText.Of));
                // Written at each build of a slice that carries the daily missions, so this line
                // appears often in a debug log.
                Log.Debug(daily);
                return daily;
            case 4:
                // Building the text can change the profile: an empty list is filled from the
                // tables first, in memory only, so the backend is not sent an empty list while the
                // tables have chains.
                if (troop.disposeMainMissions.Count == 0) FillMainMissionsFromTables(troop.disposeMainMissions);
                return RecordText.JsonArray(troop.disposeMainMissions.Select(RecordText.Of));
            // An unknown number gives a zero-length text and no exception, so a wrong argument
            // shows up only in the data sent.
            default: return "";
        }
    }

    /// <summary>Builds the slice of that kind from the current profile and sends it, with no continuations.</summary>
    public void PushDataToSV(TypePushData typePushData)
    {
        // The slice is a snapshot taken now, so change the profile before calling. A kind without
        // a slice sends nothing.
        var slice = BuildSlice(typePushData);
        if (slice != null) Backend.DataUser(slice, null, null);
    }

    /// <summary>The slice of a kind, keys in their fixed order; null for a kind outside 0 to 13.</summary>
    public OrderedDictionary<string, object>? BuildSlice(TypePushData kind)
    {
        // Keys keep the order in which they are first set, so the order of the statements and
        // helper calls in each case is the order of the record. Moving a call moves its keys.
        var d = new OrderedDictionary<string, object>();
        void Money() { d["Gold"] = gold; d["Diamond"] = diamond; }
        // Goes through case 4, so any kind that calls this may fill an empty main mission list.
        void Missions() { d[Keys.DisposeDailyMission] = ConvertDataDisposeToString(3); d[Keys.DisposeMainMission] = ConvertDataDisposeToString(4); }
        void Cards() { d[Keys.DisposeSolider] = ConvertDataDisposeToString(1); d[Keys.DisposeHero] = ConvertDataDisposeToString(2); }
        void LevelAndExp() { d["LevelPlayer"] = levelPlayer; d["ExpPlayerCurrent"] = expPlayerCurrent; }

        switch (kind)
        {
            case TypePushData.Trainer:
                d["LevelTownCenter"] = levelTownCenter; d["LevelBarracks"] = levelBarracks; d["LevelArcheryRange"] = levelArcheryRange;
                d["LevelStable"] = levelStable; d["LevelSiegeWorkshop"] = levelSiegeWorkshop; d["LevelTemple"] = levelTemple;
                d[Keys.TrainerUnLock] = ProfileText.ListIntToString(TrainerUnLock);
                Money(); Missions();
                break;
            // Only the hero cards go out; a change that also touches soldiers needs a kind that
            // calls Cards, such as Play or SummonInHouse.
            case TypePushData.Hero:
                Money(); d[Keys.DisposeHero] = ConvertDataDisposeToString(2); Missions();
                break;
            case TypePushData.Soldier:
                Money(); d["IndexRollCardSoldier"] = indexRollCardSoldier; d[Keys.DisposeSolider] = ConvertDataDisposeToString(1); Missions();
                break;
            case TypePushData.Mission:
                Money(); d["PointGiftDailyMissionCurrent"] = pointGiftDailyMissionCurrent;
                // The cards too: a claim's card and the claim that paid it travel together.
                d[Keys.DailyMissionGiftId] = ProfileText.ListIntToString(DailyMissionGiftId); Cards(); Missions();
                break;
            // Pushed by LoadPassDay after a reset. It carries the new set, the emptied claims and
            // the refilled offers, but no gold or diamonds.
            case TypePushData.DailyMission:
                d["IndexDailyMissionCurrent"] = indexDailyMissionCurrent;
                d[Keys.DailyMissionGiftId] = ProfileText.ListIntToString(DailyMissionGiftId);
                d["PointGiftDailyMissionCurrent"] = pointGiftDailyMissionCurrent;
                d[Keys.DisposeDailyMission] = ConvertDataDisposeToString(3);
                // Taken from the server clock, not from the stored day. LoadPassDay pushes this
                // kind only once the server time is known, so the day is then a real one.
                d["DayCurrent"] = ServerNow.Day;
                d["FreeSpin"] = freeSpin; d["ChestFreeAmount"] = chestFreeAmount; d["IsHaveFreeChest"] = isHaveFreeChest;
                d["GoldBuyInShopFreeAmount"] = goldBuyInShopFreeAmount; d["AmountGiftFast2h"] = amountGiftFast2h;
                break;
            case TypePushData.Play:
                Money(); d["IsTutorial"] = isTutorial; Cards(); Missions();
                break;
            // LevelPlay is taken out again below when the campaign levels could not be read; the
            // gold and experience of the win still go out.
            case TypePushData.Win:
                Money(); d["LevelPlay"] = levelPlay; LevelAndExp(); d["X2GoldTicket"] = x2GoldTicket; Missions();
                break;
            case TypePushData.LevelUp:
                Money(); LevelAndExp(); Missions();
                break;
            case TypePushData.SummonInHouse:
                Money(); d["AmountGiftSummonCurrent"] = amountGiftSummonCurrent; d["ScrollSummonHero"] = scrollSummonHero;
                d["IndexRollCardHero"] = indexRollCardHero; d["IsFirstTimeGetHeroInSummon"] = isFirstTimeGetHeroInSummon;
                Cards(); Missions();
                break;
            case TypePushData.GiftFast2h:
                Money(); LevelAndExp(); d["AmountGiftFast2h"] = amountGiftFast2h; Missions();
                break;
            case TypePushData.DateTimeOpenChestAfk:
                Money(); LevelAndExp(); Missions();
                // Uses the same choice of clock as GetSecondDateTimeGiftAFK, which sets the claim
                // time and then pushes this kind. The clock is read again here, so the text can be
                // slightly later than the time held in memory.
                d[Keys.DateTimeGiftAfkOld] = ProfileText.DateToText(HasServerTime ? ServerNow : DeviceUtcNow());
                break;
            case TypePushData.BuyShop:
                Money(); d[Keys.DateTimeFreeChestOld] = ProfileText.DateToText(dateTimeFreeChestOld); d["X2GoldTicket"] = x2GoldTicket;
                // The chests and the starter pack pay summon scrolls and spin tickets too.
                d["ScrollSummonHero"] = scrollSummonHero; d["SpinTicket"] = spinTicket;
                d["ChestFreeAmount"] = chestFreeAmount; d["IsHaveFreeChest"] = isHaveFreeChest; d["GoldBuyInShopFreeAmount"] = goldBuyInShopFreeAmount;
                // The bought capacity goes with the diamonds that paid for it.
                d[Keys.MaxSlotSoldierCurrent] = maxSlotSoldierCurrent; d[Keys.MaxSlotHeroCurrent] = maxSlotHeroCurrent;
                Cards();
                // Sent beside the goods a purchase pays, and read back through
                // RestoreGrantedPurchases.
                d[Keys.Purchases] = sPurchasesSave;
                break;
            // Carries the spin claims, so a list emptied by ResetGiftSpinHaveClaim reaches the
            // backend with this kind.
            case TypePushData.Spin:
                Money(); d["SpinTicket"] = spinTicket; d["AmountPointSpin"] = amountPointSpin; d["X2GoldTicket"] = x2GoldTicket;
                d["ScrollSummonHero"] = scrollSummonHero; d["FreeSpin"] = freeSpin; d[Keys.SpinGiftId] = ProfileText.ListIntToString(SpinGiftId);
                Cards();
                break;
            case TypePushData.GiftCode:
                Money(); d["SpinTicket"] = spinTicket; d["X2GoldTicket"] = x2GoldTicket; d["ScrollSummonHero"] = scrollSummonHero;
                // A code may pay player experience (and with it a level).
                LevelAndExp();
                Cards(); d[Keys.GiftCode] = sGiftCodeSave;
                break;
            default:
                // Leaves before the hold-back step; PushDataToSV takes the null as nothing to
                // send.
                return null;
        }
        // Has to come after the switch, because it removes keys already set. With the hero tables
        // unread, a Hero slice goes out with money and missions but without Keys.DisposeHero.
        HoldBackUnverified(d, kind);
        return d;
    }

    /// <summary>The new player's complete record, keys in their fixed order.</summary>
    public OrderedDictionary<string, object> BuildFirstTimeRecord()
    {
        // Read once, so the comparison and both uses below see the same moment. If the server time
        // is still the minimum date and the device is on the 17th, DayCurrent becomes 17; the free
        // chest date stays at the minimum.
        var server = ServerNow;
        var device = DeviceUtcNow();
        // Most values are fixed starting amounts, but the cards, the daily set with its index, and
        // the hero list come from the profile. StartNewPlayer therefore adds the first soldier,
        // calls SetListHeroCanClaim and runs LoadPassDay(true) before sending this. The main
        // missions need no earlier call, since case 4 fills them.
        return new OrderedDictionary<string, object>
        {
            ["MaxSlotSoldierCurrent"] = 100, ["MaxSlotHeroCurrent"] = 100,
            ["Gold"] = 2400, ["Diamond"] = 0,
            [Keys.IsFirstPlay] = 1, ["IsTutorial"] = 1,
            ["ExpPlayerCurrent"] = 0, ["LevelPlayer"] = 1, ["LevelPlay"] = 1,
            ["ScrollSummonHero"] = 0, ["X2GoldTicket"] = 0, ["AmountGiftSummonCurrent"] = 0,
            ["LevelTownCenter"] = 1, ["LevelBarracks"] = 1, ["LevelArcheryRange"] = 0, ["LevelStable"] = 0, ["LevelSiegeWorkshop"] = 0, ["LevelTemple"] = 0,
            ["IndexDailyMissionCurrent"] = indexDailyMissionCurrent,
            ["PointGiftDailyMissionCurrent"] = 0, ["IsFirstTimeGetHeroInSummon"] = 1,
            [Keys.ListHeroCanClaim] = ProfileText.ListIntToString(ListHeroCanClaim),
            ["IndexRollCardSoldier"] = 0,
            [Keys.TrainerUnLock] = "0-1", [Keys.DailyMissionGiftId] = "",
            [Keys.DisposeSolider] = ConvertDataDisposeToString(1), [Keys.DisposeHero] = ConvertDataDisposeToString(2),
            [Keys.DisposeDailyMission] = ConvertDataDisposeToString(3), [Keys.DisposeMainMission] = ConvertDataDisposeToString(4),
            ["DayCurrent"] = server.Day == 1 && server == DateTime.MinValue ? device.Day : server.Day,
            [Keys.DateTimeGiftAfkOld] = ProfileText.DateToText(device),
            [Keys.DateTimeFreeChestOld] = ProfileText.DateToText(server),
            ["AmountGiftFast2h"] = 1, ["SpinTicket"] = 0, ["AmountPointSpin"] = 0, ["FreeSpin"] = 1,
            [Keys.SpinGiftId] = "",
            ["ChestFreeAmount"] = 3, ["IsHaveFreeChest"] = 1, ["GoldBuyInShopFreeAmount"] = 3,
            [Keys.GiftCode] = "",
        };
    }

    /// <summary>Sends the new player's complete record, with no continuations.</summary>
    public void LoadFirstTimeTest() => Backend.DataUser(BuildFirstTimeRecord(), null, null);

    /// <summary>Reads a returning player's record (a JSON object's text) into the profile and keeps it in <see cref="nodeData"/>.</summary>
    public void LoadStartPrefab(string s)
    {
        // Checked before the first assignment, so a bad text cannot leave the profile half
        // restored.
        if (!JsonRead.TryParse(s, out var node, out var error) || node is not JsonObject)
        {
            // The caller only passes replies that parsed as an object; anything else keeps the profile as it is.
            Log.Error($"player data is not a JSON object ({error}); not restored");
            return;
        }
        // Kept because the daily reset and the mission and card loaders read their arrays from it
        // after this method returns.
        nodeData = node;
        int Int(string key) => JsonRead.Int(node, key);
        string Text(string key) => JsonRead.String(node, key);

        MaxSlotSoldierCurrent = Int("MaxSlotSoldierCurrent");
        MaxSlotHeroCurrent = Int("MaxSlotHeroCurrent");
        Gold = Int("Gold");
        Diamond = Int("Diamond");
        AmountGiftSummonCurrent = Int("AmountGiftSummonCurrent");
        // The stored campaign level passes through RosterCheck with this profile before it is
        // used, unlike the plain numbers around it.
        LevelPlay = RosterCheck.ClampLevelPlay(this, Int("LevelPlay"));
        // A level of 0 or below becomes 1, the level a new player starts with.
        LevelPlayer = Math.Max(1, Int("LevelPlayer"));
        ExpPlayerCurrent = Int("ExpPlayerCurrent");
        LevelTownCenter = Int("LevelTownCenter");
        LevelBarracks = Int("LevelBarracks");
        LevelArcheryRange = Int("LevelArcheryRange");
        LevelStable = Int("LevelStable");
        LevelSiegeWorkshop = Int("LevelSiegeWorkshop");
        LevelTemple = Int("LevelTemple");
        // Not checked against the number of sets here. DrawTodaysMissions checks it before use and
        // draws another index when it is out of range.
        IndexDailyMissionCurrent = Int("IndexDailyMissionCurrent");
        PointGiftDailyMissionCurrent = Int("PointGiftDailyMissionCurrent");

        x2GoldTicket = Int("X2GoldTicket");
        ScrollSummonHero = Int("ScrollSummonHero");
        isFirstTimeGetHeroInSummon = Int("IsFirstTimeGetHeroInSummon");
        ListHeroCanClaim = ProfileText.StringToListInt(Text(Keys.ListHeroCanClaim));
        IndexRollCardHero = Int("IndexRollCardHero");
        TrainerUnLock = ProfileText.StringToListInt(Text(Keys.TrainerUnLock));

        // Must be restored before LoadPassDay compares it with the server's day: a stored 14
        // against a server day of 15 draws new missions, while 15 against 15 restores the stored
        // ones.
        DayCurrent = Int("DayCurrent");
        // An unreadable claim time counts as claimed just now, so the idle chest starts again from
        // about zero seconds instead of paying for an enormous span.
        DateTimeGiftAfkOld = ReadDate(Text(Keys.DateTimeGiftAfkOld), Keys.DateTimeGiftAfkOld, DeviceUtcNow());
        // The opposite choice: an unreadable time counts as long ago. Once the server time is
        // known, the elapsed seconds exceed the 32-bit range and ClampSeconds returns 2147483647.
        DateTimeFreeChestOld = ReadDate(Text(Keys.DateTimeFreeChestOld), Keys.DateTimeFreeChestOld, DateTime.MinValue);
        AmountGiftFast2h = Int("AmountGiftFast2h");

        spinTicket = Int("SpinTicket");
        amountPointSpin = Int("AmountPointSpin");
        // The record holds a number, while FreeSpin and IsHaveFreeChest are set with true
        // elsewhere, so the numeric members are assigned directly here and for the free chest.
        freeSpin = Int("FreeSpin");
        SpinGiftId = ProfileText.StringToListInt(Text(Keys.SpinGiftId));
        chestFreeAmount = Int("ChestFreeAmount");
        isHaveFreeChest = Int("IsHaveFreeChest");
        goldBuyInShopFreeAmount = Int("GoldBuyInShopFreeAmount");
        isTutorial = Int("IsTutorial");
        indexRollCardSoldier = Int("IndexRollCardSoldier");

        ReadSettingsFromDevice();
        // Replaces the code text and the list together, so codes held in memory before the load do
        // not remain.
        RestoreGiftCodes(Text(Keys.GiftCode));
        RestoreGrantedPurchases(Text(Keys.Purchases));
    }

    /// <summary>The settings have no backend copy: they always come from the device store.</summary>
    private void ReadSettingsFromDevice()
    {
        // The second argument is the value used when the device has no entry, as on a newly
        // installed device: sound, music, vibration and notifications start at 1, automatic play
        // and speed at 0.
        music = Prefs.GetInt(Keys.Music, 1);
        soundfx = Prefs.GetInt(Keys.SoundFx, 1);
        vibration = Prefs.GetInt(Keys.Vibration, 1);
        notification = Prefs.GetInt(Keys.Notification, 1);
        autoPlay = Prefs.GetInt(Keys.AutoPlay, 0);
        xSpeed = Prefs.GetInt(Keys.XSpeed, 0);
    }

    /// <summary>A stored date-time; a missing or malformed one is logged and replaced by the fallback.</summary>
    private static DateTime ReadDate(string text, string key, DateTime fallback)
    {
        // A bad date does not stop the load. Each caller picks the fallback, because it decides
        // whether the timer looks just started or long expired.
        if (ProfileText.TryParseDate(text, out var value)) return value;
        Log.Error($"player data {key} \"{text}\" is not a date-time; using {ProfileText.DateToText(fallback)}");
        return fallback;
    }
}
