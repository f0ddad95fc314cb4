using QuietLantern.Game.Data;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>The campaign levels in play and the hero skill data of the profile object, and their authoring helpers.</summary>
public partial class GameController
{
    public const string DataAllLevelFileName = "DataAllLevel.json";

    /// <summary>The campaign levels as made in the level editor.</summary>
    public LevelDataAsset levelDataAsset = new();

    /// <summary>The heroes' skills and the skill unlock thresholds.</summary>
    public SkillHeroAsset skillHeroAsset = new();

    /// <summary>The campaign levels in play: campaign level n at position n − 1.</summary>
    public DataAllLevel allLevel = new();

    /// <summary>Takes the three editor assets, loads the ten tables (unless read ahead) and copies the levels into play (once, at creation).</summary>
    public void LoadDesignData(DesignAssets assets)
    {
        allDataAsset = assets.allDataAsset;
        levelDataAsset = assets.levelDataAsset;
        skillHeroAsset = assets.skillHeroAsset;
        if (!assets.TablesLoaded) allDataAsset.LoadAllData();
        LoadEnemyLevel();
    }

    /// <summary>Copies the levels' scalar fields; each copy shares the asset level's placement list.</summary>
    public void LoadEnemyLevel()
    {
        allLevel.dataLevels.Clear();
        foreach (var l in levelDataAsset.dataAllLevel.dataLevels)
        {
            allLevel.dataLevels.Add(new DataLevel(l.level, l.damageDecrease, l.hpDecrease, l.barrier, l.amountEnemy, l.ratio,
                l.hpTower, l.hpWatchTower, l.disposeSoliders));
        }
    }

    /// <summary>The four skills of a hero; a hero ID outside the asset gives no entry.</summary>
    public DataSkill? GetDataSkill(int idHero) =>
        idHero >= 0 && idHero < skillHeroAsset.dataSkills.Count ? skillHeroAsset.dataSkills[idHero] : null;

    /// <summary>The hero level that unlocks skill idSkill (0 to 3); any other idSkill gives 0.</summary>
    public int GetLevelUnLockSkillHero(int idSkill)
    {
        var t = Thresholds(idSkill);
        return t is { Length: > 0 } ? t[0] : 0;
    }

    /// <summary>The level of skill idSkill at hero level <paramref name="level"/>: the number of thresholds at or below it.</summary>
    public int GetDataLevelSkillHero(int level, int idSkill)
    {
        var t = Thresholds(idSkill);
        if (t is null) return 0;
        for (var i = 0; i < t.Length; i++)
            if (t[i] > level) return i;
        return t.Length;
    }

    private int[]? Thresholds(int idSkill) => idSkill switch
    {
        0 => skillHeroAsset.levelUnlockSkill1,
        1 => skillHeroAsset.levelUnlockSkill2,
        2 => skillHeroAsset.levelUnlockSkill3,
        3 => skillHeroAsset.levelUnlockSkill4,
        _ => null,
    };

    /// <summary>Authoring: writes the levels in play to "DataAllLevel.json" in the data folder.</summary>
    public void SaveEnemyLevel(string dataFolder)
    {
        Log.Info(dataFolder);
        File.WriteAllText(Path.Combine(dataFolder, DataAllLevelFileName), LevelDataAsset.ToJson(allLevel));
    }

    /// <summary>Authoring: the identifier of a new enemy placement in the current level.</summary>
    public int GenerateNewIdSoliderEnemy()
    {
        var index = LevelPlay - 1;
        if (index < 0 || index >= allLevel.dataLevels.Count) return 0;
        var placements = allLevel.dataLevels[index].disposeSoliders;
        return placements.Count == 0 ? 0 : placements[^1].idDisposeSolider + 1;
    }
}
