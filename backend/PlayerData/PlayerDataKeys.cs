namespace QuietLantern.Backend.PlayerData;

/// <summary>What a stored player-data value must be.</summary>
public enum PlayerValueKind
{
    /// <summary>A signed 32-bit integer (a JSON number, or a text holding a decimal integer).</summary>
    Integer,
    /// <summary>A "-"-joined list of integers, as text ("" when empty).</summary>
    IntegerList,
    /// <summary>A text holding a compact JSON array of record texts.</summary>
    RecordArray,
    /// <summary>A date-and-time text.</summary>
    DateTime,
    /// <summary>Any text (the used gift codes, the granted store transactions).</summary>
    Text,
}

/// <summary>The allow-list of player-data keys the game's profile slices use, with their kinds.</summary>
public static class PlayerDataKeys
{
    /// <summary>The key under which the game records its used gift codes, each preceded by "/".</summary>
    public const string GiftCode = "GiftCode";

    /// <summary>The key under which the game records the store transactions it granted, each preceded by "/".</summary>
    public const string Purchases = "Purchases";

    /// <summary>Largest accepted value, in UTF-8 bytes of its JSON form.</summary>
    public const int MaxValueBytes = 64 * 1024;

    public static readonly IReadOnlyDictionary<string, PlayerValueKind> Kinds = Build();

    private static Dictionary<string, PlayerValueKind> Build()
    {
        var kinds = new Dictionary<string, PlayerValueKind>(StringComparer.Ordinal);
        string[] integers =
        [
            "MaxSlotSoldierCurrent", "MaxSlotHeroCurrent", "Gold", "Diamond", "IsFirstPlay", "IsTutorial", "ExpPlayerCurrent",
            "LevelPlayer", "LevelPlay", "ScrollSummonHero", "X2GoldTicket", "AmountGiftSummonCurrent", "LevelTownCenter",
            "LevelBarracks", "LevelArcheryRange", "LevelStable", "LevelSiegeWorkshop", "LevelTemple", "IndexDailyMissionCurrent",
            "PointGiftDailyMissionCurrent", "IsFirstTimeGetHeroInSummon", "IndexRollCardSoldier", "IndexRollCardHero", "DayCurrent",
            "AmountGiftFast2h", "SpinTicket", "AmountPointSpin", "FreeSpin", "ChestFreeAmount", "IsHaveFreeChest", "GoldBuyInShopFreeAmount",
        ];
        foreach (var k in integers) kinds.Add(k, PlayerValueKind.Integer);
        foreach (var k in new[] { "ListHeroCanClaim", "TrainerUnLock", "DailyMissionGiftId", "SpinGiftId" }) kinds.Add(k, PlayerValueKind.IntegerList);
        foreach (var k in new[] { "DisposeSolider", "DisposeHero", "DisposeDailyMission", "DisposeMainMission" }) kinds.Add(k, PlayerValueKind.RecordArray);
        foreach (var k in new[] { "DateTimeGiftAfkOld", "DateTimeFreeChestOld" }) kinds.Add(k, PlayerValueKind.DateTime);
        kinds.Add(GiftCode, PlayerValueKind.Text);
        kinds.Add(Purchases, PlayerValueKind.Text);
        return kinds;
    }
}
