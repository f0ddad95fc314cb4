/*
 * Pins the table lookups of AllDataAsset with small hand-built tables: which row an index selects,
 * what comes back outside the table, and which log line goes with it. Most tests fill an asset,
 * start Log.Capture, make one lookup and pass the recorder to AssertLog. The later tests cover
 * weighted draws, where percentages are added row by row until the running sum reaches the draw.
 * Draws that the asset makes itself come from a scripted random source, so each expected row is
 * exact.
 */
using QuietLantern.Game.Data;
using QuietLantern.Platform;
using ScriptedRandom = QuietLantern.Platform.ScriptedRandom;

namespace QuietLantern.Game.Tests.Data;

[Collection(LogCollection.Name)]
public class LookupTests
{
    private static DataCharacterUpgrade SoldierLevel(int id, int level) => new(id, level, 1, 1, 0, 1, 1, 0, 0, 1, 1);

    /// <summary>
    /// Each argument is the level count of one soldier, whose id is its position: (10, 10, 5) gives
    /// soldier 2 the levels 1 to 5.
    /// </summary>
    private static AllDataAsset WithSoldierLevels(params int[] levelsPerSoldier)
    {
        var a = new AllDataAsset();
        for (var id = 0; id < levelsPerSoldier.Length; id++)
            a._AllDataSoldierUpgrade2.Add(new DataCharacterUpgrade2(id, [.. Enumerable.Range(1, levelsPerSoldier[id]).Select(l => SoldierLevel(id, l))]));
        return a;
    }

    /// <summary>
    /// A null channel demands an empty log and ignores the text, so callers may pass the text in
    /// both cases. Otherwise exactly one matching entry must exist, which also catches a lookup
    /// that logs twice.
    /// </summary>
    private static void AssertLog(LogRecorder log, LogChannel? channel, string? text)
    {
        if (channel is null) Assert.Empty(log.Entries);
        else Assert.Equal([new LogEntry(channel.Value, text!)], log.Entries);
    }

    /// <summary>
    /// Only overruns are logged: level 6 of soldier 2, who has five, and id 3 in a table of three.
    /// Level 0 and id -1 return null silently. The two overruns carry different texts, which shows
    /// that the id is checked apart from the level.
    /// </summary>
    [Theory]
    [InlineData(2, 5, true, null, null)]
    [InlineData(2, 6, false, LogChannel.Error, "Quá giới hạn Level r đm")]
    [InlineData(2, 0, false, null, null)]
    [InlineData(3, 1, false, LogChannel.Error, "Quá giới hạn r đm")]
    [InlineData(-1, 1, false, null, null)]
    public void Soldier_levels_are_guarded_by_id_then_level(int id, int level, bool found, LogChannel? channel, string? text)
    {
        var a = WithSoldierLevels(10, 10, 5);
        using var log = Log.Capture();
        Assert.Equal(found, a.GetDataCharacterUpgrade(id, level) is not null);
        AssertLog(log, channel, text);
    }

    [Theory]
    [InlineData(30, true, null)]
    [InlineData(31, false, "Quá giới hạn r đm")]
    [InlineData(0, false, null)]
    public void Hero_level_prices_are_guarded(int level, bool found, string? text)
    {
        var a = new AllDataAsset();
        for (var l = 1; l <= 30; l++) a._AllDataNeedToUpgradeLevels.Add(new DataNeedToUpgradeLevel(l, l * 10, 0));
        using var log = Log.Capture();
        var row = a.GetDataNeedToUpgradeLevel(level);
        Assert.Equal(found, row is not null);
        if (found) Assert.Same(a._AllDataNeedToUpgradeLevels[level - 1], row);
        AssertLog(log, text is null ? null : LogChannel.Error, text);
        // A price row pays for the step out of its level, so 30 rows allow hero level 31.
        Assert.Equal(31, new GameController { allDataAsset = a }.MaxLevelHeroCanUpgrade);
    }

    /// <summary>
    /// Running past the pass table is logged as information, not as an error as in the soldier and
    /// hero tables.
    /// </summary>
    [Theory]
    [InlineData(100, true, false)]
    [InlineData(101, false, true)]
    public void Pass_rewards_past_the_table_log_as_information(int level, bool found, bool logged)
    {
        var a = new AllDataAsset();
        for (var l = 1; l <= 100; l++) a.ListGiftPassLevel.Add(new DataGiftPassLevel(l, l, 0, l));
        using var log = Log.Capture();
        Assert.Equal(found, a.GetDataGiftPassLevel(level) is not null);
        AssertLog(log, logged ? LogChannel.Information : null, "Quá giới hạn quà cấp rồi");
    }

    /// <summary>
    /// Three bands cover levels 1 to 30, so 10 still belongs to row 0 and 11 starts row 1. In the
    /// expected column, -1 means null without a log line and -2 means null with one.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(10, 0)]
    [InlineData(11, 1)]
    [InlineData(20, 1)]
    [InlineData(21, 2)]
    [InlineData(0, -1)]
    [InlineData(31, -2)]
    public void Idle_chest_bands_are_tens_of_levels(int level, int row)
    {
        var a = new AllDataAsset();
        for (var b = 0; b < 3; b++) a.ListGiftAKF.Add(new DataGiftAFK(b * 10 + 1, b * 10 + 10, b, 0, 0));
        using var log = Log.Capture();
        var got = a.GetDataGiftAFK(level);
        if (row >= 0) Assert.Same(a.ListGiftAKF[row], got);
        else Assert.Null(got);
        AssertLog(log, row == -2 ? LogChannel.Information : null, "Quá giới hạn quà AFK rồi");
    }

    /// <summary>
    /// Rows exist for ids 0 and 1, yet the main and weekly tracks get null for id 0, and silently.
    /// Only a daily id past the table is logged.
    /// </summary>
    [Theory]
    [InlineData(TypeMission.Daily, 1, true, null)]
    [InlineData(TypeMission.Daily, 2, false, LogChannel.Information)]
    [InlineData(TypeMission.Main, 0, false, null)]
    [InlineData(TypeMission.Weekly, 0, false, null)]
    public void Daily_point_chests_only_answer_the_daily_track(TypeMission type, int id, bool found, LogChannel? channel)
    {
        var a = new AllDataAsset();
        a._AllGiftDailyMission.Add(new DataGiftMission(0, 20, [TypeDataGiftMission.Gold], [5]));
        a._AllGiftDailyMission.Add(new DataGiftMission(1, 40, [TypeDataGiftMission.Diamond], [5]));
        using var log = Log.Capture();
        Assert.Equal(found, a.GetDataGiftMission(type, id) is not null);
        AssertLog(log, channel, "Quá giới hạn quà nhiệm vụ ngày rồi");
    }

    [Theory]
    [InlineData(0, 6, true)]
    [InlineData(0, 7, false)]
    [InlineData(1, 0, false)]
    public void Daily_missions_are_guarded_by_set_and_position(int day, int id, bool found)
    {
        var a = new AllDataAsset();
        a._AllDailyMissison.Add(new DataDailyMission(0, [.. Enumerable.Range(0, 7).Select(i => new DataMission(i, -1, TypeDataMission.GetGold, 1, 1, 0, 0, TypeCard.Hero, -1, 0, 0))]));
        using var log = Log.Capture();
        Assert.Equal(found, a.GetDataDailyMission(day, id) is not null);
        AssertLog(log, found ? null : LogChannel.Error, "Quá giới hạn r");
    }

    /// <summary>
    /// The expected hp is the level row times the quality row: 1000 * 1.5 = 1500 at level 1 and
    /// 2000 * 1.5 = 3000 at level 2. Attack is 10 * 2 = 20 in both. The stored rows are built with
    /// 7 and 8 as their second value, so the level assertion shows that the result reports the
    /// requested level.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 1500f, null)]
    [InlineData(1, 2, 1, 3000f, null)]
    [InlineData(1, 3, 0, 0f, "Quá giới hạn r")]
    [InlineData(1, 1, 2, 0f, "Quá giới hạn r")]
    [InlineData(2, 1, 0, 0f, "Quá giới hạn r")]
    public void Hero_stats_multiply_the_level_row_by_the_quality_row_and_guard_every_argument(int id, int level, int quality, float hp, string? text)
    {
        var a = new AllDataAsset();
        for (var h = 0; h < 2; h++)
        {
            a._AllDataHeroUpgradeLevel.Add(new DataHeroUpgradeLevel2(h, [
                new DataHeroUpgradeLevel(h, 7, 1000, 10, 1, 1, 1, 1, 0, 0, 0, 0, 0, 0, 0),
                new DataHeroUpgradeLevel(h, 8, 2000, 10, 1, 1, 1, 1, 0, 0, 0, 0, 0, 0, 0)]));
            a._AllDataHeroUpgradeQuality.Add(new DataHeroUpgradeQuality2(h, [
                new DataHeroUpgradeQuality(h, QualityHero.Blue, 1.5f, 2, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1),
                new DataHeroUpgradeQuality(h, QualityHero.Blue1, 1.5f, 2, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1)]));
        }
        // Hero 2 has an entry in the level table, but an empty one, and has no quality entry. A
        // check of the id against the level table alone would let it through.
        a._AllDataHeroUpgradeLevel.Add(new DataHeroUpgradeLevel2(2, []));
        using var log = Log.Capture();
        var stats = a.GetDataHeroUpgradeLevel(id, level, quality);
        AssertLog(log, text is null ? null : LogChannel.Error, text);
        if (text is not null) return;
        Assert.Equal(hp, stats!.hp);
        Assert.Equal(20f, stats.attack);
        Assert.Equal(level, stats.level);
        // The product is a new object on each call, unlike the plain lookups, which return the
        // stored row.
        Assert.NotSame(a.GetDataHeroUpgradeLevel(id, level, quality), stats);
    }

    /// <summary>
    /// Level 3 is the last row: its 300 is still returned, but already with a log line. A level
    /// without a row gives int.MaxValue, a threshold that gathered experience does not reach in
    /// practice.
    /// </summary>
    [Theory]
    [InlineData(1, 100, null)]
    [InlineData(3, 300, "Quá giới hạn r")]
    [InlineData(4, int.MaxValue, "Quá giới hạn r")]
    [InlineData(0, int.MaxValue, "Quá giới hạn r")]
    public void Experience_past_the_table_logs_and_a_missing_level_never_levels_up(int level, int exp, string? text)
    {
        var a = new AllDataAsset { ListExpLevelUp = { [1] = 100, [2] = 200, [3] = 300 } };
        using var log = Log.Capture();
        Assert.Equal(exp, a.GetExpLevelUp(level));
        AssertLog(log, text is null ? null : LogChannel.Error, text);
    }

    [Fact]
    public void Lookups_hand_out_the_stored_rows()
    {
        var a = WithSoldierLevels(3);
        a._AllDataTrainer.Add(new DataTrainer(0, "Town Center", null));
        Assert.Same(a.GetDataCharacterUpgrade(0, 2), a.GetDataCharacterUpgrade(0, 2));
        Assert.Same(a._AllDataTrainer[0], a.GetDataTrainer(0));
        Assert.Equal(3, a.MaxLevelSoldierUpgrade(0));
        // A soldier without an entry has a top level of 0, and the call does not throw.
        Assert.Equal(0, a.MaxLevelSoldierUpgrade(5));
    }

    /// <summary>
    /// The price is the star's start price plus its increment for each roll already made: 200 + 3 *
    /// 20 = 260, and 600 + 1 * 50 = 650. A star level without a row costs int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 200)]
    [InlineData(1, 3, 260)]
    [InlineData(2, 1, 650)]
    [InlineData(5, 0, int.MaxValue)]
    public void Roll_prices_grow_with_each_roll(int star, int rolls, int price)
    {
        var a = new AllDataAsset();
        a._ListDataCoinNeedRollCardSoldierInGames.Add(new DataCoinNeedRollCardSoldierInGame(1, 200, 20));
        a._ListDataCoinNeedRollCardSoldierInGames.Add(new DataCoinNeedRollCardSoldierInGame(2, 600, 50));
        Assert.Equal(price, a.GetCoinNeedToRollSoldier(star, rolls));
    }

    /// <summary>
    /// The running sums are 10, 30 and 100, and a draw equal to a sum belongs to that row. Draws up
    /// to 100.1 still give the last row; 100.2, zero and negative draws give -1. The small weights
    /// pin single-precision adding: 0.1f + 0.2f rounds to exactly 0.3f, so 0.3f picks row 1 and the
    /// next float up picks row 2. Adding in double would give a sum just below 0.3f and move that
    /// draw to row 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10f, 20f, 70f }, 5f, 0)]
    [InlineData(new[] { 10f, 20f, 70f }, 10f, 0)]
    [InlineData(new[] { 10f, 20f, 70f }, 10.5f, 1)]
    [InlineData(new[] { 10f, 20f, 70f }, 95f, 2)]
    [InlineData(new[] { 10f, 20f, 70f }, 100.05f, 2)]
    [InlineData(new[] { 10f, 20f, 70f }, 100.1f, 2)]
    [InlineData(new[] { 10f, 20f, 70f }, 100.2f, -1)]
    [InlineData(new[] { 10f, 20f, 70f }, 0f, -1)]
    [InlineData(new[] { 10f, 20f, 70f }, -3f, -1)]
    [InlineData(new[] { 0.1f, 0.2f, 0.7f }, 0.3f, 1)]
    [InlineData(new[] { 0.1f, 0.2f, 0.7f }, 0.30000004f, 2)]
    [InlineData(new float[0], 50f, -1)]
    public void Cumulative_picks_give_boundaries_to_the_earlier_row(float[] percents, float draw, int picked)
    {
        Assert.Equal(picked, AllDataAsset.CumulativePick(percents, p => p, draw));
    }

    /// <summary>
    /// A draw of 0 lands on slot 0 here, although CumulativePick answers -1 for it, so the wheel
    /// has a slot for the whole range. The long decimal is the exact float value of 100.1.
    /// </summary>
    [Theory]
    [InlineData(5.0, 0)]
    [InlineData(0.0, 0)]
    [InlineData(30.5, 2)]
    [InlineData(100.0999984741211, 2)]
    public void Wheel_slot_draws_from_zero_to_100_1(double draw, int slot)
    {
        var a = new AllDataAsset { random = new ScriptedRandom(draw) };
        foreach (var p in new[] { 10f, 20f, 70f }) a._ListSpinPercent.Add(new PercentSpin(AllDataAsset.EmptyGift(), p));
        Assert.Equal(slot, a.IndexSpin());
    }

    /// <summary>
    /// A draw of 60 tells the tables apart: it sits on the boundary of diamond row 0 but lies past
    /// the first 50 of the coin table. Unlike the wheel, a draw of 0 yields null.
    /// </summary>
    [Theory]
    [InlineData(0f, TypeRollInSummonHouse.Diamond, -1)]
    [InlineData(60f, TypeRollInSummonHouse.Diamond, 0)]
    [InlineData(100.1f, TypeRollInSummonHouse.Diamond, 2)]
    [InlineData(60f, TypeRollInSummonHouse.Coin, 1)]
    public void Summon_odds_pick_from_the_table_of_the_currency(float draw, TypeRollInSummonHouse type, int row)
    {
        var a = new AllDataAsset();
        foreach (var p in new[] { 60f, 30f, 10f }) a.ListPercentRandomInSummonCards.Add(new PercentRandomInSummonCard(TypeCard.Soldier, p, 0));
        foreach (var p in new[] { 50f, 50f }) a.ListPercentRandomInSummonCoinCards.Add(new PercentRandomInSummonCard(TypeCard.Soldier, p, 0));
        var list = type == TypeRollInSummonHouse.Diamond ? a.ListPercentRandomInSummonCards : a.ListPercentRandomInSummonCoinCards;
        var got = a.GetPercentRandomInSummonCard(draw, type);
        if (row < 0) Assert.Null(got);
        else Assert.Same(list[row], got);
    }

    /// <summary>
    /// Only Blue and Violet are owned, so their weights 50 and 30 form the range: 50 is still Blue,
    /// 50.5 is Violet, and 80.1 falls to the last owned row.
    /// </summary>
    [Theory]
    [InlineData(0.0, null)]
    [InlineData(25.0, ColorSoldier.Blue)]
    [InlineData(50.0, ColorSoldier.Blue)]
    [InlineData(50.5, ColorSoldier.Violet)]
    [InlineData(80.0999984741211, ColorSoldier.Violet)]
    public void In_battle_roll_draws_only_over_owned_colours(double draw, ColorSoldier? colour)
    {
        var a = new AllDataAsset { random = new ScriptedRandom(draw) };
        // The empty first row shows that the two methods count differently: the roll with argument
        // 1 reads the second row, while the plain lookup with 1 returns this first one.
        a.ListPercentRandomSummonSoldierInGamePlay.Add(new PercentRandomInSummonCardSoldierInGamePlay([]));
        a.ListPercentRandomSummonSoldierInGamePlay.Add(new PercentRandomInSummonCardSoldierInGamePlay([
            new(TypeCard.Soldier, 50, (int)ColorSoldier.Blue), new(TypeCard.Soldier, 30, (int)ColorSoldier.Violet),
            new(TypeCard.Soldier, 15, (int)ColorSoldier.Yellow), new(TypeCard.Soldier, 5, (int)ColorSoldier.Red)]));
        // The scripted source refuses a draw outside the range asked for, so 80.1 also proves the range is 0 to 80.1.
        var got = a.GetPercentRandomInSummonSoldierInGamePlay(1, [ColorSoldier.Blue, ColorSoldier.Violet]);
        Assert.Equal(colour, got is null ? null : (ColorSoldier)got.Quality);
        Assert.Same(a.ListPercentRandomSummonSoldierInGamePlay[0], a.GetDataPercentRandomInSummonSoldierInGamePlay(1));
    }
}
