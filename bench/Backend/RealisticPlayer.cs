using System.Globalization;
using System.Text.Json.Nodes;

namespace QuietLantern.Bench.Backend;

/// <summary>
/// What one client of the load sends: a new player's complete record of 41 keys, then slices of 2 to 10 keys with
/// fresh values, as the game does after each change. Remembers the last value it sent for every key, so the record
/// read back afterwards can be checked for lost or reordered writes.
/// </summary>
internal sealed class RealisticPlayer(int seed)
{
    private static readonly string[] IntegerKeys =
    [
        "MaxSlotSoldierCurrent", "MaxSlotHeroCurrent", "Gold", "Diamond", "IsFirstPlay", "IsTutorial", "ExpPlayerCurrent",
        "LevelPlayer", "LevelPlay", "ScrollSummonHero", "X2GoldTicket", "AmountGiftSummonCurrent", "LevelTownCenter",
        "LevelBarracks", "LevelArcheryRange", "LevelStable", "LevelSiegeWorkshop", "LevelTemple", "IndexDailyMissionCurrent",
        "PointGiftDailyMissionCurrent", "IsFirstTimeGetHeroInSummon", "IndexRollCardSoldier", "DayCurrent",
        "AmountGiftFast2h", "SpinTicket", "AmountPointSpin", "FreeSpin", "ChestFreeAmount", "IsHaveFreeChest", "GoldBuyInShopFreeAmount",
    ];
    private static readonly string[] ListKeys = ["ListHeroCanClaim", "TrainerUnLock", "DailyMissionGiftId", "SpinGiftId"];
    private static readonly string[] RecordKeys = ["DisposeSolider", "DisposeHero", "DisposeDailyMission", "DisposeMainMission"];
    private static readonly string[] DateKeys = ["DateTimeGiftAfkOld", "DateTimeFreeChestOld"];
    private const string GiftCodeKey = "GiftCode";

    /// <summary>Every key of the new player's record, in the order the game sends them.</summary>
    public static readonly string[] AllKeys = [.. IntegerKeys, .. ListKeys, .. RecordKeys, .. DateKeys, GiftCodeKey];

    private readonly Random _random = new(seed);
    private int _counter;

    /// <summary>The last value sent for each key.</summary>
    public JsonObject Expected { get; } = [];

    /// <summary>The body of the client's next call: the whole record first, then slices.</summary>
    public string NextBody()
    {
        var update = new JsonObject();
        if (Expected.Count == 0)
        {
            foreach (var key in AllKeys) update[key] = Value(key);
        }
        else
        {
            var count = _random.Next(2, 11);
            while (update.Count < count)
            {
                var key = AllKeys[_random.Next(AllKeys.Length)];
                if (!update.ContainsKey(key)) update[key] = Value(key);
            }
        }
        foreach (var (key, value) in update) Expected[key] = value!.DeepClone();
        return update.ToJsonString();
    }

    private JsonNode Value(string key)
    {
        var n = ++_counter;
        if (Array.IndexOf(IntegerKeys, key) >= 0) return JsonValue.Create(n);
        if (Array.IndexOf(ListKeys, key) >= 0) return JsonValue.Create(string.Join('-', Enumerable.Range(n % 7, 1 + n % 5)));
        if (Array.IndexOf(RecordKeys, key) >= 0) return JsonValue.Create(Records(key, n));
        if (Array.IndexOf(DateKeys, key) >= 0)
            return JsonValue.Create(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc).AddMinutes(n).ToString("M/d/yyyy h:mm:ss tt", CultureInfo.InvariantCulture));
        return JsonValue.Create("/GIFT" + n.ToString(CultureInfo.InvariantCulture));
    }

    // A compact JSON array of record texts of a size a player of a few days has: soldiers and missions by the dozen.
    private static string Records(string key, int n)
    {
        var count = key switch { "DisposeSolider" => 24, "DisposeHero" => 8, "DisposeDailyMission" => 10, _ => 40 };
        var records = new JsonArray();
        for (var i = 0; i < count; i++)
            records.Add(string.Create(CultureInfo.InvariantCulture, $"{i}:{(i + n) % 5}:{1 + i % 3}:{3 + n % 4}:{i % 2}"));
        return records.ToJsonString();
    }
}
