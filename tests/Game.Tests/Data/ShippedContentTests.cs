/*
 * Checks the shipped design content as a whole: value ranges, references between tables, orderings
 * and the game's progress rules. xUnit builds one ShippedContent for the class and hands it to
 * each test, so tests read through _d and _g and must leave the shared data unchanged. Helpers
 * such as PlayerLevelAfterWins, SquadPower and AssertConcreteCard turn rows into quantities that
 * can be compared. Most failures point at a content file, not at code, and many messages name the
 * row.
 */
using System.Globalization;
using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.Crypto;
using QuietLantern.Platform.Json;

namespace QuietLantern.Game.Tests.Data;

/// <summary>Every rule the game relies on, checked over the shipped content.</summary>
[Collection(LogCollection.Name)]
public class ShippedContentTests(ShippedContent content) : IClassFixture<ShippedContent>
{
    private readonly AllDataAsset _d = content.Data;
    private readonly GameController _g = content.Game;

    private const int NewPlayerGold = 2400;
    private const int HeroLevelCap = 60;
    private const int SceneBarriers = 2;
    private const int CampaignLevels = 40;
    /// <summary>
    /// Winning campaign level 40 leads on to 41, so the reward, map and idle tables need a row for
    /// a level that has no battle of its own.
    /// </summary>
    private const int LastReachableLevel = CampaignLevels + 1;

    /// <summary>The store catalogue: every Dollar offer must be one of these products.</summary>
    private static readonly HashSet<string> StoreProducts =
    [
        "ql_bronzechest", "ql_sliverchest", "ql_goldchest", "ql_beginpack",
        "ql_buydiamond099", "ql_buydiamond499", "ql_buydiamond999", "ql_buydiamond1999", "ql_buydiamond4999", "ql_buydiamond9999",
        "ql_buycoin999", "ql_buycoin3999", "ql_buycoin9999",
    ];

    private static readonly TypeDataMission[] NeverSent =
        [TypeDataMission.CompleteArena, TypeDataMission.WinInArena, TypeDataMission.WatchVideo, TypeDataMission.GetGoldInWatchVideo];

    [Fact]
    public void All_tables_load_without_a_log_line_under_a_comma_decimal_culture()
    {
        // The log was recorded while the fixture loaded, so a line here comes from loading the
        // content and not from another test.
        Assert.Empty(content.LoadLog);
        Assert.Equal(6, _d._AllDataTrainer.Count);
        // A fractional value is chosen on purpose: under de-DE the dot groups digits, so a
        // culture-dependent parse would turn "1.5" into 15.
        Assert.Equal(1.5f, _d.GetDataCharacterUpgrade(3, 1)!.blastRadius);
    }

    [Fact]
    public void Enciphered_resources_agree_with_the_plain_tables()
    {
        var settings = new Settings();
        settings.MergeFile(Path.Combine(AppContext.BaseDirectory, "settings.json"));
        var vector = TextCipher.VectorBytes(settings.GetString(GiaiMa.VectorSetting, ""))!;
        var passphrase = settings.GetString(GiaiMa.PassphraseSetting, "");
        var tables = Directory.GetFiles(Path.Combine(ShippedContent.ContentRoot, "tables"), "*.json").Select(Path.GetFileNameWithoutExtension).Order().ToList();
        var resources = Directory.GetFiles(Path.Combine(ShippedContent.ContentRoot, "resources"), "*.txt").Select(Path.GetFileNameWithoutExtension).Order().ToList();
        Assert.Equal(10, tables.Count);
        // Both folders must hold the same ten names, so a table added on one side only fails here
        // before any text is compared.
        Assert.Equal(tables, resources);
        foreach (var name in tables)
        {
            var plain = File.ReadAllText(Path.Combine(ShippedContent.ContentRoot, "tables", name + ".json"));
            var cipher = File.ReadAllText(Path.Combine(ShippedContent.ContentRoot, "resources", name + ".txt"));
            Assert.True(TextCipher.TryDecrypt(cipher, passphrase, vector, out var back, out var error), $"{name}: {error}");
            // The comparison is exact, so a change of whitespace in the plain table also calls for
            // enciphering it again.
            Assert.True(plain == back, $"resources/{name}.txt does not match tables/{name}.json: run the MaHoa tool again");
        }
        string[] paths = [_d.SavePathTrainer, _d.SavePathSolider, _d.SavePathSoliderUpgrade, _d.SavePathHero, _d.SavePathHeroUpgrade,
            _d.SavePathGift, _d.SavePathExpLevelUp, _d.SavePathOtherData, _d.SavePathCampaingnMaps, _d.SavePathMission];
        // Sorting both sides makes this a one-to-one match: a path without a file, a file without
        // a path, or two properties with the same path would fail.
        Assert.Equal(resources.Select(r => $"resources/{r}.txt").Order(), paths.Order());
    }

    // ---------------- buildings ----------------

    [Fact]
    public void Six_buildings_with_ten_levels_and_contiguous_ids()
    {
        // Buildings are looked up by id, so the ids must equal the list positions from 0 to 5.
        Assert.Equal(Enumerable.Range(0, 6), _d._AllDataTrainer.Select(t => t.ID));
        // Building 0 trains nobody and holds null, not an empty list. Code that walks the troop
        // lists therefore starts at building 1 or checks for null.
        Assert.Null(_d.GetDataTrainer(0)!.IDTroops);
        Assert.Equal(6, _d._AllDataUpgradeTrainer.Count);
        Assert.Equal(6, _d.listDataSetModelTrainers.Count);
        for (var b = 0; b < 6; b++)
        {
            Assert.Equal(10, _d.GetMaxLevelTrainerUpgrade(b));
            Assert.Equal(Enumerable.Range(1, 10), _d._AllDataUpgradeTrainer[b].AllDataTrainerUpgrade.Select(r => r.Level));
            Assert.All(_d._AllDataUpgradeTrainer[b].AllDataTrainerUpgrade, r => Assert.Equal(b, r.ID));
            Assert.Equal(b, _d.listDataSetModelTrainers[b].ID);
            // There are eleven model entries for ten upgrade rows, which matches building levels 0
            // to 10 with 0 as not yet built.
            Assert.Equal(11, _d.listDataSetModelTrainers[b].dataSetModelTrainers.Count);
            for (var l = 1; l <= 10; l++)
            {
                var row = _d.GetDataTrainerUpgrade(b, l)!;
                // The two lists are parallel: entry i says that building IdTrainerUpgrade[i] must
                // have reached LevelTrainerUpgrade[i]. A missing entry would pair a building with
                // no level. A row may not name its own building either.
                Assert.Equal(row.IdTrainerUpgrade.Count, row.LevelTrainerUpgrade.Count);
                Assert.All(row.IdTrainerUpgrade, id => Assert.InRange(id, 0, 5));
                Assert.DoesNotContain(b, row.IdTrainerUpgrade);
                Assert.All(row.LevelTrainerUpgrade, lv => Assert.InRange(lv, 1, 10));
                Assert.InRange(row.LevelPlayer, 0, _d.ListExpLevelUp.Count);
                Assert.True(row.CoinNeedUpgrade >= 0);
                Assert.True(row.Gift.typeGift is TypeItem.None or TypeItem.Soldier);
                if (row.Gift.typeGift == TypeItem.Soldier) Assert.NotNull(_d.GetDataCharacter(row.Gift.ID));
            }
        }
    }

    [Fact]
    public void Every_building_can_reach_its_top_level_and_prices_rise()
    {
        // These are the building levels of a new player: the first two stand at level 1 and the
        // rest are unbuilt.
        var levels = new[] { 1, 1, 0, 0, 0, 0 };
        // Each pass raises every building whose requirements are met by one level, until a pass
        // changes nothing. The loop ends because a level only rises and stops at 10. If two rows
        // wait for each other, their buildings stay below 10 and the check after the loop fails.
        // Gold and player level play no part in this simulation.
        for (var progress = true; progress;)
        {
            progress = false;
            for (var b = 0; b < 6; b++)
            {
                if (levels[b] >= 10) continue;
                var row = _d.GetDataTrainerUpgrade(b, levels[b] + 1)!;
                if (row.IdTrainerUpgrade.Select((id, i) => levels[id] >= row.LevelTrainerUpgrade[i]).All(ok => ok))
                {
                    levels[b]++;
                    progress = true;
                }
            }
        }
        Assert.All(levels, l => Assert.Equal(10, l));
        for (var b = 0; b < 6; b++)
        {
            // Range(2, 9) covers levels 2 to 10, so the first level's price is left out. Comparing
            // the list with its sorted copy allows equal neighbours and refuses only a fall.
            var prices = Enumerable.Range(2, 9).Select(l => _d.GetDataTrainerUpgrade(b, l)!.CoinNeedUpgrade).ToList();
            Assert.Equal(prices.Order(), prices);
            var players = Enumerable.Range(2, 9).Select(l => _d.GetDataTrainerUpgrade(b, l)!.LevelPlayer).ToList();
            Assert.Equal(players.Order(), players);
        }
    }

    [Fact]
    public void The_archery_range_is_affordable_by_campaign_level_three()
    {
        var row = _d.GetDataTrainerUpgrade(2, 1)!;
        // The budget is the starting gold plus the rewards of the first two wins, held in rows 2
        // and 3, less one first roll at star level 1. If rewards fall or that roll gets dearer,
        // this test can fail although the building's price did not change.
        var gold = NewPlayerGold + _d.GetDataGiftPassLevel(2)!.Gold + _d.GetDataGiftPassLevel(3)!.Gold - _d.GetCoinNeedToRollSoldier(1, 0);
        Assert.True(gold >= row.CoinNeedUpgrade, $"{gold} gold for a price of {row.CoinNeedUpgrade}");
        Assert.True(PlayerLevelAfterWins(2) >= row.LevelPlayer);
        int[] newPlayer = [1, 1, 0, 0, 0, 0];
        Assert.All(row.IdTrainerUpgrade.Select((id, i) => newPlayer[id] >= row.LevelTrainerUpgrade[i]), Assert.True);
    }

    /// <summary>
    /// Replays the experience of the given number of wins, starting at player level 1. Win w pays
    /// from reward row w + 1, because the reward belongs to the level being reached. What is left
    /// after a level-up carries over, and one win may give several: with thresholds of 100 and 200,
    /// 350 points lead to level 3 with 50 left. The loop relies on positive thresholds and on a row
    /// for each level it passes.
    /// </summary>
    private int PlayerLevelAfterWins(int wins)
    {
        int level = 1, exp = 0;
        for (var w = 1; w <= wins; w++)
        {
            exp += _d.GetDataGiftPassLevel(w + 1)!.ExpPlayer;
            while (exp >= _d.ListExpLevelUp[level]) { exp -= _d.ListExpLevelUp[level]; level++; }
        }
        return level;
    }

    // ---------------- soldiers ----------------

    [Fact]
    public void Eight_soldier_types_cover_every_colour_and_building()
    {
        var soldiers = _d._AllDataSoldier;
        Assert.Equal(Enumerable.Range(0, 8), soldiers.Select(s => s.ID));
        Assert.Equal(Enum.GetValues<ColorSoldier>(), soldiers.Select(s => s.ColorSoldier).Distinct().Order());
        // Soldier 0 comes from building 1 at level 1, which a new player already has, so the
        // starter is available without building anything.
        Assert.Equal((1, 1), (soldiers[0].IDTrainer, soldiers[0].LevelUnlock));
        foreach (var s in soldiers)
        {
            Assert.InRange(s.IDTrainer, 1, 5);
            Assert.InRange(s.LevelUnlock, 1, 10);
            // This checks the link from soldier to building, and the loop below checks it from
            // building to soldier. Both are needed, since the relation is stored on each side and
            // the two could drift apart.
            Assert.Contains(s.ID, _d.GetDataTrainer(s.IDTrainer)!.IDTroops!);
            Assert.False(string.IsNullOrWhiteSpace(s.name));
            Assert.False(string.IsNullOrWhiteSpace(s.info));
        }
        for (var b = 1; b <= 5; b++)
        {
            var troops = _d.GetDataTrainer(b)!.IDTroops!;
            Assert.NotEmpty(troops);
            Assert.All(troops, id => Assert.Equal(b, _d.GetDataCharacter(id)!.IDTrainer));
            // Each training building must offer a soldier at its first level, otherwise building
            // it would unlock nobody.
            Assert.Contains(troops, id => _d.GetDataCharacter(id)!.LevelUnlock == 1);
        }
    }

    [Fact]
    public void Soldier_levels_give_squads_of_one_to_nine_and_sound_stats()
    {
        // Squad size by soldier level: it grows by two per level up to 9 at level 5 and then stays
        // there, so later levels improve stats only.
        int[] sizes = [1, 3, 5, 7, 9, 9, 9, 9, 9, 9];
        Assert.Equal(_d._AllDataSoldier.Count, _d._AllDataSoldierUpgrade2.Count);
        foreach (var s in _d._AllDataSoldier)
        {
            Assert.Equal(10, _d.MaxLevelSoldierUpgrade(s.ID));
            var rows = Enumerable.Range(1, 10).Select(l => _d.GetDataCharacterUpgrade(s.ID, l)!).ToList();
            Assert.Equal(sizes, rows.Select(r => r.amount));
            Assert.Equal(Enumerable.Range(1, 10), rows.Select(r => r.level));
            foreach (var r in rows)
            {
                // Armour is either exactly 0 or at least 1; a fraction such as 0.5 is refused.
                Assert.True(r.armor == 0 || r.armor >= 1, $"soldier {s.ID} armour {r.armor}");
                Assert.True(r.Cost > 0 && r.hp > 0 && r.attack > 0 && r.speedAttack > 0 && r.speedMove > 0);
                Assert.True(r.range >= 0 && r.blastRadius >= 0);
            }
            Assert.Equal(rows.Select(r => r.hp).Order(), rows.Select(r => r.hp));
        }
        var ranged = _d._AllDataSoldier.Where(s => _d.GetDataCharacterUpgrade(s.ID, 1)!.range > 0).ToList();
        Assert.NotEmpty(ranged);
        Assert.Contains(_d._AllDataSoldier, s => _d.GetDataCharacterUpgrade(s.ID, 1)!.range == 0);
        Assert.Contains(_d._AllDataSoldier, s => _d.GetDataCharacterUpgrade(s.ID, 1)!.blastRadius > 0);
        // Soldier 1 is pinned by id as a ranged unit without blast from building 2, so reordering
        // the soldier table fails here even when the rows stay valid.
        var archer = _d.GetDataCharacterUpgrade(1, 1)!;
        Assert.True(archer.range > 0 && archer.blastRadius == 0 && _d.GetDataCharacter(1)!.IDTrainer == 2, "soldier 1 is the archer of the archery range");
    }

    [Fact]
    public void Every_targeting_list_can_always_pick_someone()
    {
        foreach (var s in _d._AllDataSoldier)
        {
            Assert.NotEmpty(s.priorityAttacks);
            Assert.All(s.priorityAttacks, r => Assert.True(Enum.IsDefined(r.typePriorityAttack) && r.probability >= 0));
            // Nearest, LeastHealth and Random can be met by any target, so one of them needs a
            // positive probability. A list whose only positive rules are of other types could find
            // nobody to attack.
            Assert.Contains(s.priorityAttacks, r => r.probability > 0 &&
                r.typePriorityAttack is TypePriorityAttack.Nearest or TypePriorityAttack.LeastHealth or TypePriorityAttack.Random);
        }
    }

    // ---------------- heroes ----------------

    [Fact]
    public void Six_heroes_with_full_quality_level_price_evolution_and_cap_tables()
    {
        Assert.Equal(["Elissa", "Trojan", "Psamtik", "Alexander", "Minos", "Hojo Tukimune"], _d._AllDataHero.Select(h => h.name));
        Assert.Equal(Enumerable.Range(0, 6), _d._AllDataHero.Select(h => h.id));
        Assert.Equal(6, _d._AllDataHeroUpgradeQuality.Count);
        Assert.Equal(6, _d._AllDataHeroUpgradeLevel.Count);
        foreach (var h in _d._AllDataHero)
        {
            Assert.InRange((int)h.quality, 0, (int)h.maxQuality);
            Assert.InRange((int)h.maxQuality, 0, 12);
            // Quality rows must run from 0 to 12 in order, because GetDataHeroUpgradeLevel takes
            // the quality as an index into them.
            Assert.Equal(Enumerable.Range(0, 13), _d._AllDataHeroUpgradeQuality[h.id].AllDataHeroUpgrade.Select(q => (int)q.quality));
            Assert.Equal(Enumerable.Range(1, HeroLevelCap), _d._AllDataHeroUpgradeLevel[h.id].AllDataHeroUpgrade.Select(l => l.level));
            Assert.Equal(HeroLevelCap, _d.MaxLevelUpgradeHero(h.id));
            for (var level = 1; level <= HeroLevelCap; level++)
                for (var q = 0; q <= 12; q++)
                {
                    // Goes through the same multiplication the game uses for 60 levels times 13
                    // qualities, 780 combinations per hero, so a bad factor in either table shows
                    // up in the product.
                    var stats = _d.GetDataHeroUpgradeLevel(h.id, level, q)!;
                    Assert.True(stats.hp > 0 && stats.attack > 0 && stats.speedAttack > 0 && (stats.armor == 0 || stats.armor >= 1));
                }
        }
        Assert.Equal(HeroLevelCap, _g.MaxLevelHeroCanUpgrade);
        // Prices stop at level 59: a row pays for the step to the next level, so 59 rows lead to
        // the cap of 60 and a sixtieth would raise it to 61.
        Assert.Equal(Enumerable.Range(1, HeroLevelCap - 1), _d._AllDataNeedToUpgradeLevels.Select(p => p.Level));
        Assert.All(_d._AllDataNeedToUpgradeLevels, p => Assert.True(p.Gold > 0 && p.Diamond >= 0));
        Assert.Equal(12, _d._AllDataHeroNeedToUpgradeQuality.Count);
        for (var q = 0; q < 12; q++)
        {
            var e = _d.GetDataHeroNeedToUpgradeQuality(q)!;
            // Evolution row q leads from quality q to q + 1, so twelve rows join the thirteen
            // qualities without a gap. The materials may not be of a higher quality than the one
            // being left.
            Assert.Equal((q, q, q + 1), (e.ID, (int)e.QualityFrom, (int)e.QualityTo));
            Assert.InRange(e.ListDataDetailHeroNeedToUpgradeQualities.Count, 1, 2);
            Assert.All(e.ListDataDetailHeroNeedToUpgradeQualities, s => Assert.True(s.Amount > 0 && (int)s.QualityNeed <= q));
        }
        var caps = _d._DataMaxLevelCanUpgradeWithQualities;
        Assert.Equal(Enumerable.Range(0, 13), caps.Select(c => (int)c.qualityHero));
        // The level cap may stay the same from one quality to the next but may not fall, so
        // evolving a hero does not take levels away.
        Assert.Equal(caps.Select(c => c.LevelMax).Order(), caps.Select(c => c.LevelMax));
        Assert.All(caps, c => Assert.InRange(c.LevelMax, 1, _g.MaxLevelHeroCanUpgrade));
    }

    // ---------------- campaign ----------------

    private static string Kind(DataLevel l) =>
        l.hpTower > 0 ? "tower" : l.hpWatchTower > 0 ? "watch" : l.barrier > 0 ? "barrier" : "open";

    /// <summary>
    /// Estimates the strength of a level's enemies as the sum of amount * hp * attack /
    /// speedAttack, with attack counted as at least 20. A larger speedAttack lowers the result.
    /// Despite their names, hpDecrease and damageDecrease are multipliers, so larger values make a
    /// level harder. Three soldiers with 100 hp, attack 10 and speedAttack 2 give 3 * 100 * 20 / 2
    /// = 3000, and 750 when both multipliers are 0.5.
    /// </summary>
    private float SquadPower(DataLevel l) => l.disposeSoliders.Sum(p =>
    {
        var r = _d.GetDataCharacterUpgrade(p.idSolider, p.levelSolider)!;
        return r.amount * r.hp * Math.Max(r.attack, 20) / r.speedAttack;
    }) * l.hpDecrease * l.damageDecrease;

    [Fact]
    public void Forty_campaign_levels_with_valid_placements()
    {
        var levels = _g.allLevel.dataLevels;
        Assert.Equal(CampaignLevels, levels.Count);
        Assert.Equal(Enumerable.Range(1, CampaignLevels), levels.Select(l => l.level));
        foreach (var l in levels)
        {
            Assert.NotEmpty(l.disposeSoliders);
            Assert.Equal(l.disposeSoliders.Count, l.disposeSoliders.Select(p => p.position).Distinct().Count());
            // Placement ids must equal their list positions. GenerateNewIdSoliderEnemy continues
            // from the last id, so this order keeps the next generated one unique.
            Assert.Equal(Enumerable.Range(0, l.disposeSoliders.Count), l.disposeSoliders.Select(p => p.idDisposeSolider));
            foreach (var p in l.disposeSoliders)
            {
                Assert.InRange(p.position, 0, 48);
                Assert.NotNull(_d.GetDataCharacterUpgrade(p.idSolider, p.levelSolider));
            }
            Assert.InRange(l.barrier, 0, SceneBarriers);
            Assert.True(l.hpDecrease > 0 && l.damageDecrease > 0 && l.ratio > 0);
            // A tower level must also state amountEnemy; the other kinds may leave it at zero.
            if (l.hpTower > 0) Assert.True(l.amountEnemy > 0);
        }
    }

    [Fact]
    public void Every_scenery_set_holds_every_kind_of_level_and_open_levels_follow_barriers()
    {
        var levels = _g.allLevel.dataLevels;
        // Each number is the first level of a block of ten. All four kinds must occur inside each
        // block, so moving a level across a block border can break two blocks at once.
        foreach (var first in new[] { 1, 11, 21, 31 })
        {
            var kinds = levels.Skip(first - 1).Take(10).Select(Kind).ToHashSet();
            Assert.Equal(["barrier", "open", "tower", "watch"], kinds.Order());
        }
        // Here i is the number of the earlier level, so levels[i - 1] and levels[i] are
        // neighbours. At least one barrier level must be followed directly by an open one.
        Assert.Contains(Enumerable.Range(1, CampaignLevels - 1), i => Kind(levels[i - 1]) == "barrier" && Kind(levels[i]) == "open");
        Assert.Contains(levels, l => l.barrier == 1);
        Assert.Contains(levels, l => l.barrier == 2);
    }

    [Fact]
    public void Difficulty_ramps_smoothly()
    {
        var levels = _g.allLevel.dataLevels;
        for (var i = 1; i < levels.Count; i++)
        {
            var ratio = SquadPower(levels[i]) / SquadPower(levels[i - 1]);
            // A level may be up to a tenth weaker than the one before and at most 1.6 times as
            // strong. Together with the thousandfold growth required below, the 39 steps must
            // average about 1.19.
            Assert.True(ratio is >= 0.9f and <= 1.6f, $"level {i + 1} is {ratio:0.00} times level {i}");
            Assert.True(levels[i].hpDecrease >= levels[i - 1].hpDecrease && levels[i].damageDecrease >= levels[i - 1].damageDecrease);
        }
        Assert.True(SquadPower(levels[^1]) > 1000 * SquadPower(levels[0]));
        // Levels without a tower are left out first, since their zeros between tower levels would
        // break the order. Watch towers are treated the same way.
        var towers = levels.Where(l => l.hpTower > 0).Select(l => l.hpTower).ToList();
        Assert.Equal(towers.Order(), towers);
        var watches = levels.Where(l => l.hpWatchTower > 0).Select(l => l.hpWatchTower).ToList();
        Assert.Equal(watches.Order(), watches);
    }

    [Fact]
    public void The_first_three_levels_fit_the_opening_tutorial()
    {
        var levels = _g.allLevel.dataLevels;
        Assert.All(levels.Take(3), l => Assert.True(l.hpTower == 0 && l.hpWatchTower == 0));
        var first = Assert.Single(levels[0].disposeSoliders);
        Assert.Equal((0, 1), (first.idSolider, first.levelSolider));
        var starter = _d.GetDataCharacterUpgrade(0, 1)!;
        // The right side is the starter squad's strength by the same formula, without the attack
        // floor and level multipliers, and then halved. Level 1 must stay below it, so raising its
        // multipliers or weakening the starter can both break this.
        Assert.True(SquadPower(levels[0]) < starter.amount * starter.hp * starter.attack / starter.speedAttack / 2, "level 1 is easy for the starter squad");
        // The first win must lift the player to level 2 and not beyond, which ties reward row 2 to
        // the first experience thresholds.
        Assert.Equal(2, PlayerLevelAfterWins(1));
    }

    [Fact]
    public void Every_reachable_level_has_a_reward_a_map_dot_an_idle_band()
    {
        Assert.Equal(Enumerable.Range(1, LastReachableLevel), _d.ListGiftPassLevel.Select(p => p.Level));
        Assert.All(_d.ListGiftPassLevel, p => Assert.True(p.Gold > 0 && p.ExpPlayer > 0 && p.Diamond == 0));
        Assert.Equal(Enumerable.Range(1, LastReachableLevel), _d._ListDataCampaingnMaps.Select(m => m.Level));
        var z = _d._ListDataCampaingnMaps.Select(m => m.Position.Z).ToList();
        // Z must fall strictly from dot to dot, so two dots at the same Z also fail.
        Assert.All(Enumerable.Range(1, z.Count - 1), i => Assert.True(z[i] < z[i - 1]));
        // Only the distance between the first and last dot counts. Solved for it, the limit is
        // (899848.6 + 89690) / 100, or about 9895.4 units of Z.
        Assert.True((z[0] - z[^1]) * 100 - 89690 <= 899848.6f, "the last dot lies within the map's scroll range");
        for (var level = 1; level <= LastReachableLevel; level++)
        {
            var band = _d.GetDataGiftAFK(level)!;
            Assert.InRange(level, band.LevelMin, band.LevelMax);
            Assert.True(band.Gold > 0);
        }
        // The keys must run from 1 to 60 without a gap, because PlayerLevelAfterWins reads the
        // threshold by level and a missing key would throw.
        Assert.Equal(Enumerable.Range(1, 60), _d.ListExpLevelUp.Keys.Order());
        var exp = Enumerable.Range(1, 60).Select(l => _d.ListExpLevelUp[l]).ToList();
        Assert.Equal(exp.Order(), exp);
        // With the values in rising order, a positive first one makes them all positive, so a loop
        // that subtracts thresholds comes to an end.
        Assert.True(exp[0] > 0);
    }

    // ---------------- skills ----------------

    /// <summary>Numbers each skill's value text must hold, per hero (skill 1 to 4); then whether it needs a duration and a radius.</summary>
    private static readonly (int Fields, bool Duration, bool Radius)[][] SkillLayout =
    [
        [(1, false, false), (1, false, true), (0, true, false), (1, false, true)],   // Elissa
        [(1, false, false), (1, false, false), (2, true, false), (1, true, true)],  // Trojan
        [(1, false, false), (1, false, false), (0, true, true), (1, false, true)],  // Psamtik
        [(1, false, false), (1, false, true), (1, false, false), (1, false, false)], // Alexander
        [(1, false, false), (1, false, true), (2, true, true), (1, false, true)],   // Minos
        [(1, false, false), (1, false, false), (1, true, false), (1, false, false)], // HojoTukimune
    ];

    [Fact]
    public void Skill_thresholds_ascend_within_the_hero_levels()
    {
        var a = _g.skillHeroAsset;
        foreach (var t in new[] { a.levelUnlockSkill1, a.levelUnlockSkill2, a.levelUnlockSkill3, a.levelUnlockSkill4 })
        {
            Assert.Equal(4, t.Length);
            Assert.Equal(t.Order(), t);
            // Sorted order alone would allow equal thresholds, and two skill levels would then
            // arrive at the same hero level. With this check the order is strict.
            Assert.Equal(t.Length, t.Distinct().Count());
            Assert.InRange(t[0], 1, HeroLevelCap);
            Assert.InRange(t[^1], 1, HeroLevelCap);
        }
        // A hero's first skill opens at hero level 1, so a new hero has a skill from the start.
        Assert.Equal(1, _g.GetLevelUnLockSkillHero(0));
    }

    [Fact]
    public void Every_skill_has_values_for_every_level_in_its_hero_layout()
    {
        Assert.Equal(6, _g.skillHeroAsset.dataSkills.Count);
        for (var hero = 0; hero < 6; hero++)
        {
            var skills = _g.GetDataSkill(hero)!.skills;
            Assert.Equal(4, skills.Count);
            // The activation chances of the second and third skill must fit into 100 together, so
            // raising one may mean lowering the other.
            Assert.InRange(skills[1].probabilityActive + skills[2].probabilityActive, 0, 100);
            for (var k = 0; k < 4; k++)
            {
                var s = skills[k];
                // A hero level of int.MaxValue passes each threshold and so yields the top skill
                // level. One more entry is needed because the arrays also have one for level 0:
                // four thresholds require five entries.
                var levels = _g.GetDataLevelSkillHero(int.MaxValue, k) + 1;
                var (fields, duration, radius) = SkillLayout[hero][k];
                Assert.True(s.countDown > 0, $"hero {hero} skill {k + 1} cool-down");
                Assert.True(s.probabilityActive >= 0);
                Assert.False(string.IsNullOrWhiteSpace(s.name));
                Assert.True(s.value.Length >= levels && s.existTime.Length >= levels, $"hero {hero} skill {k + 1} needs {levels} entries");
                if (radius) Assert.True(s.aoeRadius > 0, $"hero {hero} skill {k + 1} radius");
                for (var l = 0; l < levels; l++)
                {
                    // Several numbers share one text joined by hyphens, so "30-5" is read as 30
                    // and 5. A negative number cannot be written this way.
                    var parts = s.value[l].Split('-');
                    Assert.True(parts.Length >= fields, $"hero {hero} skill {k + 1} level {l}: '{s.value[l]}'");
                    // A part that does not parse becomes null. Among the required fields this
                    // fails, since null > 0 is false, while further parts may hold anything.
                    var numbers = parts.Select(p => float.TryParse(p, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? (float?)f : null).ToList();
                    Assert.All(numbers.Take(fields), n => Assert.True(n > 0));
                    if (duration) Assert.True(s.existTime[l] > 0);
                    // The skill text receives the numbers in order and then the duration, so with
                    // a single number {0} is the value and {1} the duration. A placeholder past
                    // the arguments makes string.Format throw, which fails the test as well.
                    var args = numbers.Select(n => (object)(n ?? 0)).Append(s.existTime[l]).ToArray();
                    var text = string.Format(CultureInfo.InvariantCulture, s.content, args);
                    Assert.DoesNotContain("{", text);
                }
            }
            // The third skill of hero 5 holds a fraction from 0 to 1 and not a percentage, so a
            // value of 30 is refused.
            Assert.All(_g.GetDataSkill(5)!.skills[2].value, v => Assert.InRange(float.Parse(v, CultureInfo.InvariantCulture), 0f, 1f));
        }
    }

    // ---------------- missions ----------------

    [Fact]
    public void Three_daily_sets_of_seven_missions_the_game_can_count()
    {
        Assert.Equal(3, _d._AllDailyMissison.Count);
        // The goal is the point mark of the last chest. Each daily set must offer at least that
        // many points in total, so raising the mark means raising points in all three sets.
        var lastChest = _d._AllGiftDailyMission[^1].PointCanGet;
        foreach (var (set, index) in _d._AllDailyMissison.Select((s, i) => (s, i)))
        {
            Assert.Equal(index, set.ID);
            // In a daily set the mission ids are positions from 0 to 6, while in a main chain each
            // mission carries the id of its chain.
            Assert.Equal(Enumerable.Range(0, 7), set.AllDataMission.Select(m => m.ID));
            Assert.All(set.AllDataMission, m => Assert.True(!NeverSent.Contains(m.typeDataMission) && m.Amount > 0 && m.PointCanGet >= 0));
            Assert.True(set.AllDataMission.Sum(m => m.PointCanGet) >= lastChest, $"set {index} reaches the last chest");
            for (var id = 0; id < 7; id++) Assert.NotNull(_d.GetDataDailyMission(index, id));
        }
    }

    [Fact]
    public void Daily_chests_stand_at_tens_of_points_up_to_one_hundred()
    {
        var chests = _d._AllGiftDailyMission;
        Assert.Equal(Enumerable.Range(0, chests.Count), chests.Select(c => c.ID));
        Assert.Equal(100, chests[^1].PointCanGet);
        Assert.Equal(chests.Select(c => c.PointCanGet).Order(), chests.Select(c => c.PointCanGet));
        foreach (var c in chests)
        {
            Assert.True(c.PointCanGet % 10 == 0 && c.PointCanGet is >= 10 and <= 100);
            Assert.NotEmpty(c.typeDataGiftMission);
            // Gift types and amounts are parallel lists read by the same index, so they must have
            // the same length.
            Assert.Equal(c.typeDataGiftMission.Count, c.AllAmountGift.Count);
            Assert.All(c.AllAmountGift, a => Assert.True(a > 0));
            Assert.All(c.typeDataGiftMission, t => Assert.True(Enum.IsDefined(t)));
        }
    }

    [Fact]
    public void Six_main_chains_with_reachable_targets()
    {
        var chains = _d._AllMainMissison;
        Assert.Equal(6, chains.Count);
        Assert.Equal(Enumerable.Range(0, 6), chains.Select(c => c.ID));
        foreach (var c in chains)
        {
            Assert.NotEmpty(c.AllDataMission);
            Assert.Equal(c.AllDataMission.Count, _d.GetLevelMaxMainMissionFollowId(c.ID));
            var targets = c.AllDataMission.Select(m => m.Amount).ToList();
            Assert.Equal(targets.Order(), targets);
            // Targets must rise strictly: two steps with the same target would be completed
            // together.
            Assert.Equal(targets.Count, targets.Distinct().Count());
            foreach (var m in c.AllDataMission)
            {
                Assert.Equal(c.ID, m.ID);
                Assert.DoesNotContain(m.typeDataMission, NeverSent);
                Assert.True(m.CoinCanGet > 0 || m.DiamondCanGet > 0 || m.NumCardCanGet > 0);
                // The meaning of Amount and IdExtra depends on the mission type, so the limits do
                // too. Campaign and player levels start at 2 because a new player already stands
                // at 1, and they end where their tables end. An IdExtra of -1 on a kill mission
                // means no particular soldier. Types not listed here get only the general checks
                // above.
                switch (m.typeDataMission)
                {
                    case TypeDataMission.PassLevelCampaign: Assert.InRange(m.Amount, 2, LastReachableLevel); break;
                    case TypeDataMission.LevelPlayer: Assert.InRange(m.Amount, 2, _d.ListExpLevelUp.Count); break;
                    case TypeDataMission.UpgradeTrainer: Assert.InRange(m.IdExtra, 0, 5); Assert.InRange(m.Amount, 1, 10); break;
                    case TypeDataMission.KillSoldier: Assert.True(m.IdExtra == -1 || _d.GetDataCharacter(m.IdExtra) is not null); break;
                }
                if (m.NumCardCanGet > 0)
                {
                    Assert.Equal(TypeCard.Soldier, m.CardCanGet);
                    Assert.NotNull(_d.GetDataCharacter(m.IdCardCanGet));
                }
                // Campaign targets ending in 5 pay three times the gold of that level's reward, so
                // target 15 pays three times reward row 15. Changing such a reward means changing
                // the mission too.
                if (m.typeDataMission == TypeDataMission.PassLevelCampaign && m.Amount % 10 == 5)
                    Assert.Equal(3 * _d.GetDataGiftPassLevel(m.Amount)!.Gold, m.CoinCanGet);
            }
        }
    }

    // ---------------- wheel, rolls, summons ----------------

    private void AssertConcreteCard(Gift g)
    {
        if (g.typeGift == TypeItem.Soldier)
        {
            var s = _d.GetDataCharacter(g.ID)!;
            Assert.Equal((int)s.ColorSoldier, g.Quality);
        }
        if (g.typeGift == TypeItem.Hero)
        {
            Assert.NotNull(_d.GetDataHero(g.ID));
            Assert.InRange(g.Quality, 0, 12);
        }
        Assert.True(g.Amount > 0 && g.Level >= 1);
        Assert.True(Enum.IsDefined(g.typeGift) && g.typeGift != TypeItem.None);
    }

    [Fact]
    public void The_wheel_has_ten_concrete_slots_and_five_point_chests_up_to_200()
    {
        Assert.Equal(10, _d._ListSpinPercent.Count);
        // The sum may miss 100 by a tenth for rounding but may not exceed it. The wheel draws up
        // to 100.1, so a lower total could leave draws that no row covers.
        Assert.InRange(_d._ListSpinPercent.Sum(s => s.Percent), 99.9f, 100f);
        Assert.All(_d._ListSpinPercent, s => { Assert.True(s.Percent > 0); AssertConcreteCard(s.gift); });
        Assert.Equal(5, _d._ListGiftSpin.Count);
        Assert.Equal(200, _d._ListGiftSpin[^1].PointCanGet);
        var points = _d._ListGiftSpin.Select(g => g.PointCanGet).ToList();
        Assert.Equal(points.Order(), points);
        Assert.All(_d._ListGiftSpin, g => AssertConcreteCard(g.gift));
    }

    [Fact]
    public void Roll_prices_and_odds_cover_four_star_levels()
    {
        Assert.Equal(Enumerable.Range(1, 4), _d._ListDataCoinNeedRollCardSoldierInGames.Select(r => r.Level));
        Assert.All(_d._ListDataCoinNeedRollCardSoldierInGames, r => Assert.True(r.CoinStart > 0 && r.CoinMore >= 0));
        Assert.Equal(4, _d.ListPercentRandomSummonSoldierInGamePlay.Count);
        for (var star = 1; star <= 4; star++)
        {
            var rows = _d.GetDataPercentRandomInSummonSoldierInGamePlay(star)!.percentRandomInSummonCards;
            // The rows stand in colour order from 0 to 3, with Quality holding the number of the
            // colour.
            Assert.Equal([0, 1, 2, 3], rows.Select(r => r.Quality));
            Assert.All(rows, r => Assert.Equal(TypeCard.Soldier, r.typeCard));
            Assert.InRange(rows.Sum(r => r.Percent), 99.9f, 100f);
            // Battle rolls weigh only the colours the player owns. With a zero weight here, a
            // player who owns just this colour would have nothing to draw from.
            Assert.True(rows[0].Percent > 0, "the starter's colour can always be rolled");
        }
    }

    [Theory]
    [InlineData(TypeRollInSummonHouse.Diamond)]
    [InlineData(TypeRollInSummonHouse.Coin)]
    public void Summon_odds_add_up_and_every_soldier_colour_has_a_soldier(TypeRollInSummonHouse type)
    {
        var rows = type == TypeRollInSummonHouse.Diamond ? _g.ListpercentRandomInSummonCardsDiamond : _g.ListpercentRandomInSummonCardsCoin;
        Assert.InRange(rows.Sum(r => r.Percent), 99.9f, 100f);
        Assert.All(rows, r => Assert.True(r.Percent > 0));
        // A summon first decides on a colour, so each soldier colour in the odds needs at least
        // one soldier to hand out.
        foreach (var r in rows.Where(r => r.typeCard == TypeCard.Soldier))
            Assert.Contains(_d._AllDataSoldier, s => (int)s.ColorSoldier == r.Quality);
        Assert.All(rows.Where(r => r.typeCard == TypeCard.Hero), r => Assert.InRange(r.Quality, 0, 12));
        Assert.Contains(rows, r => r.typeCard == TypeCard.Hero);
        // 100.1 is the highest draw that must still give a card, so the sum of the percentages has
        // to lie close enough to 100.
        Assert.NotNull(_g.GetPercentRandomInSummonCard(100.1f, type));
    }

    // ---------------- shop, packs, gifts ----------------

    private static string ProductId(string word, float cost) => "ql_buy" + word + cost.ToString(CultureInfo.InvariantCulture).Replace(".", "");

    [Fact]
    public void Shop_offers_are_priced_as_the_store_sells_them()
    {
        var diamonds = _g._ListBuyDiamond;
        Assert.Equal([0.99f, 4.99f, 9.99f, 19.99f, 49.99f, 99.99f], diamonds.Select(o => o.Cost));
        Assert.All(diamonds, o => Assert.True(o.TypeCostInShop == TypeCostInShop.Dollar && o.Gift.typeGift == TypeItem.Diamond && o.Gift.Amount > 0));
        var gold = _g._ListBuyCoin;
        // The gold list starts with the free offer, so matching six diamond offers takes at least
        // seven entries.
        Assert.True(gold.Count >= diamonds.Count + 1, "the shop fills a gold button per diamond button after the free entry");
        Assert.Equal(TypeCostInShop.Free, gold[0].TypeCostInShop);
        Assert.Equal([9.99f, 39.99f, 99.99f], gold.Where(o => o.TypeCostInShop == TypeCostInShop.Dollar).Select(o => o.Cost));
        // Apart from the first entry, an offer without a Dollar price must cost a whole number of
        // diamonds. A second free offer would fail here.
        Assert.All(gold.Skip(1).Where(o => o.TypeCostInShop != TypeCostInShop.Dollar), o =>
            Assert.True(o.TypeCostInShop == TypeCostInShop.Diamond && o.Cost > 0 && o.Cost == MathF.Truncate(o.Cost)));
        Assert.All(gold, o => Assert.True(o.Gift.typeGift == TypeItem.Gold && o.Gift.Amount > 0));
        foreach (var (offers, word) in new[] { (diamonds, "diamond"), (gold, "coin") })
            foreach (var o in offers.Where(o => o.TypeCostInShop == TypeCostInShop.Dollar))
                Assert.Contains(ProductId(word, o.Cost), StoreProducts);
    }

    [Fact]
    public void Packs_chests_and_the_daily_gift_pay_something_real()
    {
        foreach (var list in new[] { _g._BeginPack, _g._FreeChest, _g._BronzeChest, _g._SliverChest, _g._GoldChest, _g.DailyGiftList })
        {
            Assert.NotEmpty(list);
            foreach (var g in list)
            {
                Assert.True(g.Amount > 0 && g.Level >= 1 && g.typeGift != TypeItem.None && Enum.IsDefined(g.typeGift));
                // An id of -1 leaves the card open and is allowed in these lists; any other id
                // must exist in the soldier or hero table.
                if (g.typeGift == TypeItem.Soldier) Assert.True(g.ID == -1 || _d.GetDataCharacter(g.ID) is not null);
                if (g.typeGift == TypeItem.Hero) Assert.True(g.ID == -1 || _d.GetDataHero(g.ID) is not null);
            }
        }
    }
}
