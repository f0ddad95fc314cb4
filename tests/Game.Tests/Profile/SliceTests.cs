/*
 * Pins down which keys each kind of push sends to the backend, in which order, and how record
 * lists turn into text. The Slices table pairs a kind with its comma-joined keys, and one theory
 * pushes each row once from a freshly started player. The remaining tests cover a kind without a
 * slice, empty lists, the full record of a new player and a flag that was not set. Start-up sends
 * data of its own, so tests that count sends clear f.Backend.Sent first.
 */
using QuietLantern.Game.Data;

namespace QuietLantern.Game.Tests.Profile;

[Collection(ProfileCollection.Name)]
public class SliceTests
{
    /// <summary>
    /// Shared runs of keys. The comparison is on the joined string, so the order inside them counts
    /// as well.
    /// </summary>
    private const string M = "DisposeDailyMission,DisposeMainMission";
    private const string C = "DisposeSolider,DisposeHero";

    /// <summary>
    /// A key added to a slice needs the same place in its row here. The shared runs are not bound
    /// to the end: DateTimeOpenChestAfk has DateTimeGiftAfkOld after the missions.
    /// </summary>
    public static TheoryData<TypePushData, string> Slices => new()
    {
        { TypePushData.Trainer, $"LevelTownCenter,LevelBarracks,LevelArcheryRange,LevelStable,LevelSiegeWorkshop,LevelTemple,TrainerUnLock,Gold,Diamond,{M}" },
        { TypePushData.Hero, $"Gold,Diamond,DisposeHero,{M}" },
        { TypePushData.Soldier, $"Gold,Diamond,IndexRollCardSoldier,DisposeSolider,{M}" },
        { TypePushData.Mission, $"Gold,Diamond,PointGiftDailyMissionCurrent,DailyMissionGiftId,{C},{M}" },
        { TypePushData.DailyMission, "IndexDailyMissionCurrent,DailyMissionGiftId,PointGiftDailyMissionCurrent,DisposeDailyMission,DayCurrent,FreeSpin,ChestFreeAmount,IsHaveFreeChest,GoldBuyInShopFreeAmount,AmountGiftFast2h" },
        { TypePushData.Play, $"Gold,Diamond,IsTutorial,{C},{M}" },
        { TypePushData.Win, $"Gold,Diamond,LevelPlay,LevelPlayer,ExpPlayerCurrent,X2GoldTicket,{M}" },
        { TypePushData.LevelUp, $"Gold,Diamond,LevelPlayer,ExpPlayerCurrent,{M}" },
        { TypePushData.SummonInHouse, $"Gold,Diamond,AmountGiftSummonCurrent,ScrollSummonHero,IndexRollCardHero,IsFirstTimeGetHeroInSummon,{C},{M}" },
        { TypePushData.GiftFast2h, $"Gold,Diamond,LevelPlayer,ExpPlayerCurrent,AmountGiftFast2h,{M}" },
        { TypePushData.DateTimeOpenChestAfk, $"Gold,Diamond,LevelPlayer,ExpPlayerCurrent,{M},DateTimeGiftAfkOld" },
        { TypePushData.BuyShop, $"Gold,Diamond,DateTimeFreeChestOld,X2GoldTicket,ScrollSummonHero,SpinTicket,ChestFreeAmount,IsHaveFreeChest,GoldBuyInShopFreeAmount,MaxSlotSoldierCurrent,MaxSlotHeroCurrent,{C},Purchases" },
        { TypePushData.Spin, $"Gold,Diamond,SpinTicket,AmountPointSpin,X2GoldTicket,ScrollSummonHero,FreeSpin,SpinGiftId,{C}" },
        { TypePushData.GiftCode, $"Gold,Diamond,SpinTicket,X2GoldTicket,ScrollSummonHero,LevelPlayer,ExpPlayerCurrent,{C},GiftCode" },
    };

    [Theory]
    [MemberData(nameof(Slices))]
    public void Each_slice_carries_its_keys_in_order(TypePushData kind, string keys)
    {
        using var f = new ProfileFixture();
        var gc = f.Start("{}");
        // The start has already sent its read and the new record; left in place, they would break
        // the Assert.Single below.
        f.Backend.Sent.Clear();
        gc.PushDataToSV(kind);
        var slice = Assert.Single(f.Backend.Sent);
        Assert.Equal(keys, string.Join(',', slice.Keys));
    }

    [Fact]
    public void A_kind_outside_the_table_sends_nothing_and_empty_lists_travel_as_empty_arrays()
    {
        using var f = new ProfileFixture();
        var gc = f.Start("{}");
        f.Backend.Sent.Clear();
        // C# casts any int to an enum, so the push has to cope with a value that has no slice.
        gc.PushDataToSV((TypePushData)14);
        Assert.Empty(f.Backend.Sent);
        gc.dataUserDisposeTroop.disposeSoliders.Clear();
        // Number 1 picks the soldier list, whose empty form is a two-character array. A number
        // without a list, such as 9, gives an empty string instead.
        Assert.Equal("[]", gc.ConvertDataDisposeToString(1));
        Assert.Equal("", gc.ConvertDataDisposeToString(9));
    }

    [Fact]
    public void The_main_mission_array_fills_an_empty_list_first()
    {
        using var f = new ProfileFixture();
        var gc = f.Start("{}");
        // Unlike the soldier list, an emptied main mission list does not travel as an empty array:
        // the conversion refills it from the design table first.
        gc.dataUserDisposeTroop.disposeMainMissions.Clear();
        var text = gc.ConvertDataDisposeToString(4);
        // A chain with ID 3 becomes "3_1_-1_0": not complete, with an amount of 0.
        var chains = gc.DataMainMisson.Select(c => $"\"{c.ID}_1_-1_0\"");
        Assert.Equal("[" + string.Join(',', chains) + "]", text);
    }

    [Fact]
    public void The_new_player_record_holds_every_key_in_order()
    {
        using var f = new ProfileFixture();
        f.Start("{}");
        // The start-up read is not among the pushes, so the first push is the new player's record.
        var record = f.Backend.Pushes.First();
        Assert.Equal(
            "MaxSlotSoldierCurrent,MaxSlotHeroCurrent,Gold,Diamond,IsFirstPlay,IsTutorial,ExpPlayerCurrent,LevelPlayer,LevelPlay," +
            "ScrollSummonHero,X2GoldTicket,AmountGiftSummonCurrent,LevelTownCenter,LevelBarracks,LevelArcheryRange,LevelStable," +
            "LevelSiegeWorkshop,LevelTemple,IndexDailyMissionCurrent,PointGiftDailyMissionCurrent,IsFirstTimeGetHeroInSummon," +
            "ListHeroCanClaim,IndexRollCardSoldier,TrainerUnLock,DailyMissionGiftId,DisposeSolider,DisposeHero,DisposeDailyMission," +
            "DisposeMainMission,DayCurrent,DateTimeGiftAfkOld,DateTimeFreeChestOld,AmountGiftFast2h,SpinTicket,AmountPointSpin,FreeSpin," +
            "SpinGiftId,ChestFreeAmount,IsHaveFreeChest,GoldBuyInShopFreeAmount,GiftCode",
            string.Join(',', record.Keys));
        Assert.Equal(2400, record["Gold"]);
        // Lists travel as one string holding a JSON array, not as a nested array.
        Assert.Equal("[\"0_0_1_3_0\"]", record["DisposeSolider"]);
        Assert.Equal("", record["GiftCode"]);
        Assert.Equal("", record["DailyMissionGiftId"]);
        // The summon slice does send this key, so the full record is not simply the sum of the
        // slices.
        Assert.False(record.ContainsKey("IndexRollCardHero"));
        // The server time is unknown here, so the day is the device's.
        Assert.Equal(26, record["DayCurrent"]);
    }

    [Fact]
    public void A_flag_never_set_travels_as_zero()
    {
        using var f = new ProfileFixture();
        // Without f.Start no starter profile has set the flag. BuildSlice only returns the slice
        // and sends nothing.
        var gc = new GameController { Backend = f.Backend };
        var slice = gc.BuildSlice(TypePushData.Play)!;
        // The key has to be present with 0; leaving it out would make this lookup throw.
        Assert.Equal(0, slice["IsTutorial"]);
    }
}
