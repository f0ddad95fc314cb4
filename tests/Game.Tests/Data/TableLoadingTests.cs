/*
 * Checks how AllDataAsset turns enciphered JSON tables into its typed lists, and what it keeps and
 * logs when a table is broken. Most tests follow one path: write a small table with TableFiles,
 * call one load method, then compare the lists it filled. Tests that check messages open a log
 * capture before loading, because the entries are produced during the load. Tests of failed loads
 * first put a marker row in a list and then look for it afterwards.
 */
using System.Numerics;
using QuietLantern.Game.Data;
using QuietLantern.Platform;

namespace QuietLantern.Game.Tests.Data;

/// <summary>
/// Log.Capture is static, and xUnit does not run tests of one collection in parallel, so captures
/// here do not overlap with those of other classes in the collection.
/// </summary>
[Collection(LogCollection.Name)]
public class TableLoadingTests
{
    /// <summary>
    /// Level follows the row's place in the whole array and does not restart for each ID: ids 0, 0,
    /// 1 get levels 1, 2, 3. HP is written as a JSON string, so these rows also need numbers to be
    /// read from text.
    /// </summary>
    private static string UpgradeRows(params int[] ids) =>
        "[" + string.Join(",", ids.Select((id, i) => $"{{\"ID\":{id},\"Level\":{i + 1},\"HP\":\"10.5\",\"Amount\":1,\"Cost\":5}}")) + "]";

    /// <summary>
    /// A group's list position must equal its ID, so a missing ID still takes up a place. Ids 1, 1,
    /// 2, 2 give sizes 0, 2, 2, where the empty first group stands for ID 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0, 1, 1, 1 }, new[] { 3, 3 })]
    [InlineData(new[] { 1, 1, 2, 2 }, new[] { 0, 2, 2 })]
    [InlineData(new[] { 0, 0, 1 }, new[] { 2, 1 })]
    [InlineData(new int[0], new int[0])]
    public void Soldier_upgrade_rows_are_grouped_by_id_at_their_position(int[] ids, int[] groupSizes)
    {
        using var files = new TableFiles().Put("soldierUpgrade.txt", UpgradeRows(ids));
        files.Asset.LoadDataSoldierUpgrade();
        Assert.Equal(groupSizes, files.Asset._AllDataSoldierUpgrade2.Select(g => g.AllDataSoldierUpgrade.Count));
        // An empty group passes this check without testing anything; the size comparison above is
        // what covers it.
        foreach (var (group, position) in files.Asset._AllDataSoldierUpgrade2.Select((g, i) => (g, i)))
            Assert.All(group.AllDataSoldierUpgrade, row => Assert.Equal(position, row.id));
    }

    [Fact]
    public void A_table_row_with_a_duplicate_key_takes_the_last_value_and_names_the_key()
    {
        using var files = new TableFiles().Put("soldier.txt", """[{"ID":0,"Name":"Swordsman","Name":"Spearman","IDTrainer":1}]""");
        using var log = Log.Capture();
        files.Asset.LoadDataSoldier();
        Assert.Equal("Spearman", Assert.Single(files.Asset._AllDataSoldier).name);
        Assert.Contains(log.Texts(LogChannel.Warning), t => t.Contains("\"Name\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Nine_daily_rows_give_one_set_of_seven()
    {
        // IDs run 0 to 6 and then 0, 1, while Amount runs 1 to 9. The last two rows cannot fill a
        // second set of seven, so only amounts 1 to 7 are expected.
        var rows = string.Join(",", Enumerable.Range(0, 9).Select(i => $"{{\"ID\":{i % 7},\"typeDataMission\":5,\"Amount\":{i + 1}}}"));
        using var files = new TableFiles().Put("mission.txt", $"{{\"Daily\":[{rows}]}}");
        files.Asset.LoadDataMission();
        var set = Assert.Single(files.Asset._AllDailyMissison);
        Assert.Equal(0, set.ID);
        Assert.Equal(Enumerable.Range(1, 7), set.AllDataMission.Select(m => m.Amount));
        // The rows name no card, so this pins the values for "no card": type Hero with id -1 and
        // an amount of 0.
        Assert.All(set.AllDataMission, m => Assert.Equal((TypeCard.Hero, -1, 0, 0), (m.CardCanGet, m.IdCardCanGet, m.Quality, m.NumCardCanGet)));
    }

    /// <summary>
    /// Only the first case meets both conditions, typeDataMission 16 and an Amount ending in five.
    /// It takes the Coin of pass level 15, which is 200, times three: 600. The others break one
    /// condition each and keep the row's own 7.
    /// </summary>
    [Theory]
    [InlineData(16, 15, 600)]
    [InlineData(16, 20, 7)]
    [InlineData(16, 12, 7)]
    [InlineData(5, 15, 7)]
    public void Main_campaign_missions_at_levels_ending_in_five_pay_three_times_the_win_gold(int kind, int amount, int coin)
    {
        var pass = string.Join(",", Enumerable.Range(1, 20).Select(l => $"{{\"Level\":{l},\"Coin\":{(l == 15 ? 200 : 1)},\"ExpPlayer\":1}}"));
        using var files = new TableFiles()
            .Put("gift.txt", $"{{\"LevelPass\":[{pass}]}}")
            .Put("mission.txt", $"{{\"Main\":[{{\"ID\":0,\"typeDataMission\":{kind},\"Amount\":{amount},\"CoinCanGet\":7}}]}}");
        // Load is used here because the reward depends on two tables: the LevelPass rows from the
        // gift table must be available when the mission coin is worked out.
        files.Asset.Load();
        Assert.Equal(coin, files.Asset._AllMainMissison[0].AllDataMission[0].CoinCanGet);
    }

    [Fact]
    public void Coin_rule_without_a_pass_row_keeps_the_row_coin_and_logs()
    {
        // Level 25 ends in five, so the coin rule applies, but no gift table was written and there
        // is no pass row to take a price from.
        using var files = new TableFiles().Put("mission.txt", "{\"Main\":[{\"ID\":0,\"typeDataMission\":16,\"Amount\":25,\"CoinCanGet\":9}]}");
        using var log = Log.Capture();
        files.Asset.LoadDataMission();
        Assert.Equal(9, files.Asset._AllMainMissison[0].AllDataMission[0].CoinCanGet);
        // Compares the whole log, so the order of the two entries matters and any extra entry
        // fails the test.
        Assert.Equal(
            [new LogEntry(LogChannel.Information, "Quá giới hạn quà cấp rồi"), new LogEntry(LogChannel.Error, "main mission 0: no LevelPass row for level 25; keeping its own CoinCanGet 9")],
            log.Entries);
    }

    [Fact]
    public void Main_chains_are_grouped_with_their_chain_ids_and_card_rewards()
    {
        // CardCanGet holds type, id, quality and amount: "0-3-1-2" reads as Soldier, 3, 1, 2. The
        // second row leaves the key out and the third has an empty text; both must give an amount
        // of 0.
        using var files = new TableFiles().Put("mission.txt",
            "{\"Main\":[{\"ID\":0,\"Amount\":1,\"CardCanGet\":\"0-3-1-2\"},{\"ID\":0,\"Amount\":2},{\"ID\":1,\"Amount\":3,\"CardCanGet\":\"\"}]}");
        files.Asset.LoadDataMission();
        var chains = files.Asset._AllMainMissison;
        Assert.Equal([0, 1], chains.Select(c => c.ID));
        var first = chains[0].AllDataMission[0];
        Assert.Equal((TypeCard.Soldier, 3, 1, 2), (first.CardCanGet, first.IdCardCanGet, first.Quality, first.NumCardCanGet));
        Assert.All([chains[0].AllDataMission[1], chains[1].AllDataMission[0]], m => Assert.Equal(0, m.NumCardCanGet));
    }

    [Fact]
    public void Trainer_rows_read_requirements_rewards_and_troops()
    {
        // "0-5" in IDTroops is a list of the two ids 0 and 5, not a range. DetailUpdate holds
        // trainer-level pairs, so "1-3,2-2" splits into the parallel lists 1, 2 and 3, 2, while a
        // bare "0" means no requirement.
        using var files = new TableFiles().Put("trainer.txt", """
            {"Trainer":[{"ID":0,"Name":"Town Center","IDTroops":""},{"ID":1,"Name":"Barracks","IDTroops":"0-5"}],
             "TrainerUpgrade":[{"ID":0,"Level":1,"DetailUpdate":"0","LevelPlayer":0,"Coin":0,"Gift":""},
                               {"ID":1,"Level":1,"DetailUpdate":"1-3,2-2","LevelPlayer":"4","Coin":"150","Gift":"1:-1:2:0:1"}]}
            """);
        files.Asset.LoadDataTrainer();
        // Empty troops give null, unlike the requirement lists below, which are empty but present.
        Assert.Null(files.Asset._AllDataTrainer[0].IDTroops);
        Assert.Equal([0, 5], files.Asset._AllDataTrainer[1].IDTroops!);
        var none = files.Asset._AllDataUpgradeTrainer[0].AllDataTrainerUpgrade[0];
        Assert.Empty(none.IdTrainerUpgrade);
        Assert.Empty(none.LevelTrainerUpgrade);
        Assert.Equal((TypeItem.None, 0, 0, 0, 0), (none.Gift.typeGift, none.Gift.ID, none.Gift.Quality, none.Gift.Level, none.Gift.Amount));
        var two = files.Asset._AllDataUpgradeTrainer[1].AllDataTrainerUpgrade[0];
        Assert.Equal([1, 2], two.IdTrainerUpgrade);
        Assert.Equal([3, 2], two.LevelTrainerUpgrade);
        Assert.Equal((4, 150), (two.LevelPlayer, two.CoinNeedUpgrade));
        // The gift text has level 0 in fourth place, yet the gift is read with level 1. The empty
        // gift above keeps level 0.
        Assert.Equal((TypeItem.Hero, -1, 2, 1, 1), (two.Gift.typeGift, two.Gift.ID, two.Gift.Quality, two.Gift.Level, two.Gift.Amount));
    }

    [Fact]
    public void Other_data_reads_wheel_slots_with_percent_third_and_numbers_chests_by_position()
    {
        // A wheel slot has six parts with the percent in third place, so "3:0:12.5:0:0:100" is
        // Gold, id 0, 12.5 percent, quality 0, level 0 read as 1, amount 100. Other gifts have
        // five parts and no percent.
        using var files = new TableFiles().Put("other.txt", """
            {"SpinPercent":[{"Value":"3:0:12.5:0:0:100"}],
             "SpinGift":[{"PointCanGet":40,"Value":"2:0:0:0:5"},{"PointCanGet":80,"Value":"2:0:0:0:6"}],
             "BeginPack":[{"Value":"0:4:1:0:2"}]}
            """);
        files.Asset.LoadOtherData();
        var slot = Assert.Single(files.Asset._ListSpinPercent);
        Assert.Equal(12.5f, slot.Percent);
        Assert.Equal((TypeItem.Gold, 0, 0, 1, 100), (slot.gift.typeGift, slot.gift.ID, slot.gift.Quality, slot.gift.Level, slot.gift.Amount));
        // Neither SpinGift row has an ID, and both values carry 0 in second place, so 0 and 1 can
        // only come from the row positions.
        Assert.Equal([0, 1], files.Asset._ListGiftSpin.Select(g => g.ID));
        var pack = Assert.Single(files.Asset._BeginPack);
        Assert.Equal((TypeItem.Soldier, 4, 1, 1, 2), (pack.typeGift, pack.ID, pack.Quality, pack.Level, pack.Amount));
    }

    /// <summary>
    /// Parts are split at slashes, so a minus sign stays with its number. A missing third part
    /// gives z = 0, and an empty text gives the zero vector.
    /// </summary>
    [Theory]
    [InlineData("1.5/2", 1.5f, 2f, 0f)]
    [InlineData("1/-2.25/-480", 1f, -2.25f, -480f)]
    [InlineData("", 0f, 0f, 0f)]
    public void Map_positions_read_two_or_three_numbers(string text, float x, float y, float z)
    {
        using var files = new TableFiles().Put("map.txt", $"[{{\"Level\":1,\"Position\":\"{text}\"}}]");
        files.Asset.LoadDataMapCampaign();
        Assert.Equal(new Vector3(x, y, z), files.Asset._ListDataCampaingnMaps[0].Position);
    }

    [Fact]
    public void Hero_upgrade_reads_stats_slots_and_prices()
    {
        // Each IDNeed text is quality, amount and a same-hero flag: "0-2-1" asks for two Blue of
        // the same hero. An empty IDNeed2 adds no entry, which is why the first evolution has a
        // single requirement.
        using var files = new TableFiles().Put("heroUpgrade.txt", """
            {"Quality":[{"ID":0,"Quality":0,"HP":1,"Critical":2},{"ID":0,"Quality":1,"HP":1.5}],
             "Level":[{"ID":0,"Level":1,"HP":1000,"Critical":"3"}],
             "UpgradeQuality":[{"ID":0,"Quality":0,"QualityNext":1,"IDNeed1":"0-2-1","IDNeed2":""},{"ID":1,"Quality":1,"QualityNext":2,"IDNeed1":"1-1-1","IDNeed2":"0-3-0"}],
             "DataItemNeedUpgradeLevel":[{"Level":1,"Gold":100,"Diamond":0}]}
            """);
        files.Asset.LoadDataHeroUpgrade();
        Assert.Equal(2f, files.Asset._AllDataHeroUpgradeQuality[0].AllDataHeroUpgrade[0].crititcal);
        Assert.Equal(3f, files.Asset._AllDataHeroUpgradeLevel[0].AllDataHeroUpgrade[0].crititcal);
        var evolutions = files.Asset._AllDataHeroNeedToUpgradeQuality;
        var only = Assert.Single(evolutions[0].ListDataDetailHeroNeedToUpgradeQualities);
        Assert.Equal((QualityHero.Blue, 2, true), (only.QualityNeed, only.Amount, only.isSameHero));
        Assert.Equal([true, false], evolutions[1].ListDataDetailHeroNeedToUpgradeQualities.Select(s => s.isSameHero));
        Assert.Equal(100, Assert.Single(files.Asset._AllDataNeedToUpgradeLevels).Gold);
    }

    [Fact]
    public void Pass_rewards_never_carry_diamonds_and_idle_bands_read_their_levels()
    {
        // Both rows carry diamonds, but only the idle band keeps its 2; the 50 in the pass row
        // must read as 0. Here "11-20" is a range, giving LevelMin 11 and LevelMax 20.
        using var files = new TableFiles().Put("gift.txt",
            "{\"GiftAFK\":[{\"Level\":\"11-20\",\"Coin\":5,\"Diamond\":2,\"ExpPlayer\":1}],\"LevelPass\":[{\"Level\":1,\"Coin\":9,\"Diamond\":50,\"ExpPlayer\":3}]}");
        files.Asset.LoadDataGift();
        var band = files.Asset.ListGiftAKF[0];
        Assert.Equal((11, 20, 5, 2, 1), (band.LevelMin, band.LevelMax, band.Gold, band.Diamond, band.ExpPlayer));
        Assert.Equal(0, files.Asset.ListGiftPassLevel[0].Diamond);
    }

    [Fact]
    public void Missing_values_read_as_zero_or_empty()
    {
        // The only value present is an ID written as text, which must still be read as the number
        // 2.
        using var files = new TableFiles().Put("soldier.txt", "[{\"ID\":\"2\"}]");
        files.Asset.LoadDataSoldier();
        var s = files.Asset._AllDataSoldier[0];
        Assert.Equal((2, "", 0, 0, ColorSoldier.Blue, ""), (s.ID, s.name, s.IDTrainer, s.LevelUnlock, s.ColorSoldier, s.info));
        Assert.Empty(s.priorityAttacks);
    }

    /// <summary>
    /// Each case pairs the raw resource with the last log line expected. Null means that no file is
    /// written, the second text is not valid base64, and the third is valid base64 that does not
    /// decipher.
    /// </summary>
    public static TheoryData<string?, string> BrokenResources => new()
    {
        { null, "soldier.txt  Đường dẫn sai cmnr" },
        { "not base64!", "soldier.txt  could not be deciphered" },
        { "AAAAAAAAAAAAAAAAAAAAAA==", "soldier.txt  could not be deciphered" },
    };

    [Theory]
    [MemberData(nameof(BrokenResources))]
    public void A_missing_or_undecipherable_resource_logs_and_keeps_the_lists(string? raw, string line)
    {
        using var files = new TableFiles();
        if (raw != null) files.PutRaw("soldier.txt", raw);
        var kept = new DataCharacter(9, "kept", 0, 0, ColorSoldier.Red, "", []);
        files.Asset._AllDataSoldier.Add(kept);
        using var log = Log.Capture();
        files.Asset.LoadDataSoldier();
        // Assert.Same shows that the very object added before the load is still there, not an
        // equal row built again.
        Assert.Same(kept, Assert.Single(files.Asset._AllDataSoldier));
        // Only the last entry is compared, so a failure may log other lines first, provided they
        // are errors too.
        Assert.Equal(line, log.Entries.Last().Text);
        Assert.All(log.Entries, e => Assert.Equal(LogChannel.Error, e.Channel));
    }

    [Fact]
    public void A_resource_that_is_not_json_logs_and_keeps_the_lists()
    {
        // The cut-off JSON is enciphered properly, so deciphering succeeds and the failure comes
        // from parsing.
        using var files = new TableFiles().Put("hero.txt", "[{\"ID\":");
        files.Asset._AllDataHero.Add(new DataHero(0, PropertyHero.AnhSang, QualityHero.Blue, QualityHero.Red, 1, 1, "kept", OriginHero.Greek));
        using var log = Log.Capture();
        files.Asset.LoadDataHero();
        Assert.Equal("kept", Assert.Single(files.Asset._AllDataHero).name);
        var line = Assert.Single(log.Entries);
        Assert.Equal(LogChannel.Error, line.Channel);
        // Only the start is fixed, which leaves the detail after the colon free to vary.
        Assert.StartsWith("hero.txt  is not valid JSON: ", line.Text);
    }

    [Fact]
    public void A_root_of_the_wrong_kind_or_an_absent_section_keeps_the_lists_and_an_empty_section_empties_them()
    {
        // The soldier table has an object where an array is expected. The other table lacks the
        // BeginPack section but has an empty FreeChest, so one load must keep the first list and
        // clear the second.
        using var files = new TableFiles()
            .Put("soldier.txt", "{\"rows\":[]}")
            .Put("other.txt", "{\"FreeChest\":[]}");
        files.Asset._AllDataSoldier.Add(new DataCharacter(0, "kept", 0, 0, ColorSoldier.Blue, "", []));
        files.Asset._BeginPack.Add(AllDataAsset.EmptyGift());
        files.Asset._FreeChest.Add(AllDataAsset.EmptyGift());
        files.Asset.LoadDataSoldier();
        files.Asset.LoadOtherData();
        Assert.Single(files.Asset._AllDataSoldier);
        Assert.Single(files.Asset._BeginPack);
        Assert.Empty(files.Asset._FreeChest);
    }

    [Fact]
    public void Known_cipher_text_deciphers_through_the_facade()
    {
        // This cipher text is fixed instead of being made by Put. A change made alike to
        // enciphering and deciphering would pass the other tests but fail here. It depends on the
        // passphrase and vector in TableFiles, and the "Ä" checks that a non-ASCII letter
        // survives.
        using var files = new TableFiles().PutRaw("soldier.txt", "EvdyLtXqURbxamIN/z7fCUbirccYpB5HSRoXc7WQdEY=");
        Assert.Equal("[{\"ID\":0,\"Name\":\"Ä\"}]", files.Asset._GetData("soldier.txt"));
        files.Asset.LoadDataSoldier();
        Assert.Equal("Ä", files.Asset._AllDataSoldier[0].name);
    }

    /// <summary>
    /// Commas separate rules, and a dash separates type from probability: "3-1.5,8-20" gives type 3
    /// with 1.5 and type 8 with 20. Values above 1 are kept as they are, and an empty text gives an
    /// empty list.
    /// </summary>
    [Theory]
    [InlineData("3-1.5,8-20", new[] { 3, 8 }, new[] { 1.5f, 20f })]
    [InlineData("", new int[0], new float[0])]
    public void Targeting_rules_read_type_and_probability(string text, int[] types, float[] weights)
    {
        var rules = AllDataAsset.StringToListPriorityAttack(text);
        Assert.Equal(types, rules.Select(r => (int)r.typePriorityAttack));
        Assert.Equal(weights, rules.Select(r => r.probability));
    }
}
