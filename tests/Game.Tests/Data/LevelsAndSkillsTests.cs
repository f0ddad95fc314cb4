/*
 * Checks hero skill thresholds and the life of campaign level data: loading into play, numbering
 * placements, saving, reading back and converting. WithThresholds and Level build the smallest
 * controller and level each test needs. LoadEnemyLevel moves levels from levelDataAsset to
 * allLevel, SaveEnemyLevel writes allLevel to a folder, and ConvertDataEnemy reads that folder, so
 * the round-trip test must save before it converts.
 */
using QuietLantern.Game.Data;

namespace QuietLantern.Game.Tests.Data;

public class LevelsAndSkillsTests
{
    private static GameController WithThresholds(params int[] thresholds) => new()
    {
        skillHeroAsset = new SkillHeroAsset { levelUnlockSkill1 = thresholds, levelUnlockSkill2 = [3], levelUnlockSkill3 = [], levelUnlockSkill4 = [7, 8] },
    };

    /// <summary>
    /// The skill level is the number of thresholds at or below the hero level. With 1, 5, 10 and
    /// 20, level 19 has reached three, and level 99 still gives four.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(19, 3)]
    [InlineData(20, 4)]
    [InlineData(99, 4)]
    public void Skill_level_counts_the_thresholds_reached(int heroLevel, int skillLevel)
    {
        Assert.Equal(skillLevel, WithThresholds(1, 5, 10, 20).GetDataLevelSkillHero(heroLevel, 0));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 3)]
    [InlineData(2, 0)]
    [InlineData(3, 7)]
    [InlineData(4, 0)]
    [InlineData(-1, 0)]
    public void Unlock_level_is_the_first_threshold(int skill, int level)
    {
        var gc = WithThresholds(1, 5, 10, 20);
        Assert.Equal(level, gc.GetLevelUnLockSkillHero(skill));
        // Index 2 has an empty threshold list, and 4 and -1 match no skill, so even hero level 50
        // gives skill level 0 instead of an exception.
        if (skill is 4 or -1 or 2) Assert.Equal(0, gc.GetDataLevelSkillHero(50, skill));
    }

    private static DataLevel Level(int n, params int[] placementIds) =>
        new(n, 1, 1, 0, 0, 1, 0, 0, [.. placementIds.Select(id => new DisposeSolider(id, 0, 1, id, 0))]);

    /// <summary>
    /// LoadEnemyLevel makes new level objects but reuses their placement lists. A changed hpTower
    /// therefore stays in play, while an added placement also appears in the asset and brings its
    /// count from 1 to 2. A second load replaces the levels instead of appending to them.
    /// </summary>
    [Fact]
    public void Levels_in_play_copy_the_scalars_and_share_the_placements()
    {
        var gc = new GameController();
        gc.levelDataAsset.dataAllLevel.dataLevels.Add(Level(1, 0));
        gc.LoadEnemyLevel();
        var inPlay = gc.allLevel.dataLevels[0];
        var asset = gc.levelDataAsset.dataAllLevel.dataLevels[0];
        inPlay.hpTower = 500;
        Assert.Equal(0, asset.hpTower);
        inPlay.disposeSoliders.Add(new DisposeSolider(1, 2, 3));
        Assert.Equal(2, asset.disposeSoliders.Count);
        gc.LoadEnemyLevel();
        Assert.Single(gc.allLevel.dataLevels);
    }

    [Theory]
    [InlineData(new[] { 3, 7 }, 8)]
    [InlineData(new int[0], 0)]
    public void A_new_enemy_placement_id_follows_the_last(int[] ids, int next)
    {
        // levelPlay counts from 1, so 2 selects the second level. The new id is the last
        // placement's id plus one, 7 + 1 = 8 here, or 0 for an empty list.
        var gc = new GameController { levelPlay = 2 };
        gc.allLevel.dataLevels.Add(Level(1));
        gc.allLevel.dataLevels.Add(Level(2, ids));
        Assert.Equal(next, gc.GenerateNewIdSoliderEnemy());
    }

    [Fact]
    public void Saved_levels_read_back_whole_and_the_converter_keeps_only_its_three_fields()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ql-levels-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var gc = new GameController();
            gc.allLevel.dataLevels.Add(new DataLevel(1, 0.5f, 0.75f, 2, 3, 1.25f, 1500, 600, [new DisposeSolider(4, 1, 2, 17, 1)]));
            gc.SaveEnemyLevel(dir);
            var text = File.ReadAllText(Path.Combine(dir, "DataAllLevel.json"));
            Assert.Contains("\n  \"dataLevels\": [", text.Replace("\r\n", "\n"));
            var back = LevelDataAsset.FromJson(text, "test").dataAllLevel.dataLevels.Single();
            Assert.Equal((1, 0.5f, 0.75f, 2, 3, 1.25f, 1500f, 600f), (back.level, back.damageDecrease, back.hpDecrease, back.barrier, back.amountEnemy, back.ratio, back.hpTower, back.hpWatchTower));
            var p = back.disposeSoliders.Single();
            Assert.Equal((4, 1, 2, 17, 1), (p.idDisposeSolider, p.idSolider, p.levelSolider, p.position, p.isLock));

            // The converter appends to the levels it already holds, so the one read from the
            // folder lands at index 1 behind Level(9). Level number, damageDecrease, barrier and
            // the placements survive; the other scalars come back as zero.
            var convert = new ConvertDataEnemy();
            convert.levelDataAsset.dataAllLevel.dataLevels.Add(Level(9));
            convert.CreateMyAsset(dir);
            var added = convert.levelDataAsset.dataAllLevel.dataLevels[1];
            Assert.Equal((1, 0.5f, 2, 0f, 0, 0f, 0f, 0f), (added.level, added.damageDecrease, added.barrier, added.hpDecrease, added.amountEnemy, added.ratio, added.hpTower, added.hpWatchTower));
            Assert.Single(added.disposeSoliders);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void Campaign_map_authoring_writes_the_table_rows()
    {
        // The level number comes from the list position plus one, and the coordinates are written
        // with a decimal point and joined by slashes.
        var json = AllDataAsset.MapJson([new(1.5f, 0, -240), new(0, 2, 0)]);
        Assert.Equal("[{\"Level\":1,\"Position\":\"1.5/0/-240\"},{\"Level\":2,\"Position\":\"0/2/0\"}]", json);
    }
}
