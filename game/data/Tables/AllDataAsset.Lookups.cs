using QuietLantern.Platform;

namespace QuietLantern.Game.Data;

/// <summary>
/// Lookups by ID, level, quality or position. Levels count from 1 (row = level − 1); IDs and qualities from 0.
/// A guarded lookup past its table writes its log line and gives no row; the stored rows themselves are returned.
/// </summary>
public sealed partial class AllDataAsset
{
    internal const string OutOfRange = "Quá giới hạn r đm";
    internal const string OutOfRangeLevel = "Quá giới hạn Level r đm";
    internal const string OutOfRangeShort = "Quá giới hạn r";
    internal const string OutOfRangeDailyGift = "Quá giới hạn quà nhiệm vụ ngày rồi";
    internal const string OutOfRangePassGift = "Quá giới hạn quà cấp rồi";
    internal const string OutOfRangeAfkGift = "Quá giới hạn quà AFK rồi";

    public DataTrainer? GetDataTrainer(int ID) => ById(_AllDataTrainer, ID);

    public DataTrainerUpgrade? GetDataTrainerUpgrade(int ID, int level)
    {
        var group = ById(_AllDataUpgradeTrainer, ID);
        return group is null ? null : At(group.AllDataTrainerUpgrade, level - 1);
    }

    public int GetMaxLevelTrainerUpgrade(int ID) => At(_AllDataUpgradeTrainer, ID)?.AllDataTrainerUpgrade.Count ?? 0;

    public DataCharacter? GetDataCharacter(int ID) => ById(_AllDataSoldier, ID);

    public DataCharacterUpgrade? GetDataCharacterUpgrade(int ID, int Level)
    {
        var group = ById(_AllDataSoldierUpgrade2, ID);
        if (group is null) return null;
        if (Level > group.AllDataSoldierUpgrade.Count)
        {
            Log.Error(OutOfRangeLevel);
            return null;
        }
        return At(group.AllDataSoldierUpgrade, Level - 1);
    }

    public int MaxLevelSoldierUpgrade(int ID) => At(_AllDataSoldierUpgrade2, ID)?.AllDataSoldierUpgrade.Count ?? 0;

    public DataHero? GetDataHero(int ID) => ById(_AllDataHero, ID);

    public int MaxLevelUpgradeHero(int Id) => At(_AllDataHeroUpgradeLevel, Id)?.AllDataHeroUpgrade.Count ?? 0;

    /// <summary>A new record: the hero's level row times its quality row, stat by stat, with the asked level.</summary>
    public DataHeroUpgradeLevel? GetDataHeroUpgradeLevel(int Id, int level, int quality)
    {
        var levels = At(_AllDataHeroUpgradeLevel, Id);
        var qualities = At(_AllDataHeroUpgradeQuality, Id);
        // The hero id, the level and the quality are all guarded: a bad one logs and gives no row.
        var l = levels is null ? null : At(levels.AllDataHeroUpgrade, level - 1);
        var q = qualities is null ? null : At(qualities.AllDataHeroUpgrade, quality);
        if (l is null || q is null)
        {
            Log.Error(OutOfRangeShort);
            return null;
        }
        return new DataHeroUpgradeLevel(l.id, level, l.hp * q.hp, l.attack * q.attack, l.armor * q.armor, l.speedAttack * q.speedAttack,
            l.speedMove * q.speedMove, l.range * q.range, l.blastRadius * q.blastRadius, l.blastDamage * q.blastDamage,
            l.crititcal * q.crititcal, l.dodge * q.dodge, l.haste * q.haste, l.magicResist * q.magicResist, l.lifeSteal * q.lifeSteal);
    }

    public DataHeroNeedToUpgradeQuality? GetDataHeroNeedToUpgradeQuality(int qualityHero) => ById(_AllDataHeroNeedToUpgradeQuality, qualityHero);

    public DataNeedToUpgradeLevel? GetDataNeedToUpgradeLevel(int level) => ById(_AllDataNeedToUpgradeLevels, level - 1);

    public MaxLevelCanUpgradeWithQuality? GetLevelCanUpgradeWithQuality(int qualityHero) => ById(_DataMaxLevelCanUpgradeWithQualities, qualityHero);

    public DataMission? GetDataDailyMission(int indexDay, int Id)
    {
        if (indexDay < 0 || Id < 0) return null;
        if (indexDay >= _AllDailyMissison.Count || Id >= _AllDailyMissison[indexDay].AllDataMission.Count)
        {
            Log.Error(OutOfRangeShort);
            return null;
        }
        return _AllDailyMissison[indexDay].AllDataMission[Id];
    }

    public int GetLevelMaxMainMissionFollowId(int id) => At(_AllMainMissison, id)?.AllDataMission.Count ?? 0;

    public DataMission? GetDataMainMission(int id, int level)
    {
        if (id < 0 || level < 1) return null;
        if (id >= _AllMainMissison.Count || level - 1 >= _AllMainMissison[id].AllDataMission.Count)
        {
            Log.Error(OutOfRangeShort);
            return null;
        }
        return _AllMainMissison[id].AllDataMission[level - 1];
    }

    public DataGiftMission? GetDataGiftMission(TypeMission typeMission, int Id)
    {
        if (typeMission != TypeMission.Daily || Id < 0) return null;
        if (Id >= _AllGiftDailyMission.Count)
        {
            Log.Info(OutOfRangeDailyGift);
            return null;
        }
        return _AllGiftDailyMission[Id];
    }

    public DataGiftPassLevel? GetDataGiftPassLevel(int level)
    {
        if (level < 1) return null;
        if (level > ListGiftPassLevel.Count)
        {
            Log.Info(OutOfRangePassGift);
            return null;
        }
        return ListGiftPassLevel[level - 1];
    }

    /// <summary>The idle-chest row of the level's band of ten: 1–10 row 0, 11–20 row 1, and so on.</summary>
    public DataGiftAFK? GetDataGiftAFK(int level)
    {
        var band = level / 10 - (level % 10 == 0 ? 1 : 0);
        if (band < 0) return null;
        if (band >= ListGiftAKF.Count)
        {
            Log.Info(OutOfRangeAfkGift);
            return null;
        }
        return ListGiftAKF[band];
    }

    /// <summary>
    /// The experience needed at a player level. A level past the table logs; a level with no entry also answers
    /// int.MaxValue so that the player never levels past the table.
    /// </summary>
    public int GetExpLevelUp(int level)
    {
        var logged = false;
        if (level >= ListExpLevelUp.Count)
        {
            Log.Error(OutOfRangeShort);
            logged = true;
        }
        if (ListExpLevelUp.TryGetValue(level, out var exp)) return exp;
        if (!logged) Log.Error(OutOfRangeShort);
        return int.MaxValue;
    }

    /// <summary>The price of the next in-battle roll; a star level outside the table is never affordable.</summary>
    public int GetCoinNeedToRollSoldier(int levelSoldierRoll, int numOfRoll)
    {
        var row = At(_ListDataCoinNeedRollCardSoldierInGames, levelSoldierRoll - 1);
        if (row is null) return int.MaxValue;
        var price = row.CoinStart + (long)numOfRoll * row.CoinMore;
        return (int)Math.Clamp(price, 0, int.MaxValue);
    }

    public PercentSpin? GetDataSpin(int index) => At(_ListSpinPercent, index);

    public GiftSpin? GetDataGiftSpin(int id) => At(_ListGiftSpin, id);

    public BuyDiamondOrGoldInShop? GetDataBuyGoldInShop(int id) => At(_ListBuyCoin, id);

    public BuyDiamondOrGoldInShop? GetDataBuyDiamondInShop(int id) => At(_ListBuyDiamond, id);

    /// <summary>The look at position Level (level 0 is the unbuilt look).</summary>
    public DataSetModelTrainer? GetDataSetModelTrainer(int idTrainer, int Level)
    {
        var entry = At(listDataSetModelTrainers, idTrainer);
        return entry is null ? null : At(entry.dataSetModelTrainers, Level);
    }

    /// <summary>The dot at position Level (not Level − 1).</summary>
    public DataCampaingnMap? GetDataCampaingnMap(int Level) => At(_ListDataCampaingnMaps, Level);

    public PercentRandomInSummonCardSoldierInGamePlay? GetDataPercentRandomInSummonSoldierInGamePlay(int star) =>
        At(ListPercentRandomSummonSoldierInGamePlay, star - 1);

    /// <summary>Position index of a list; past the end logs "Quá giới hạn r đm"; negative gives no row silently.</summary>
    private static T? ById<T>(List<T> list, int index) where T : class
    {
        if (index < 0) return null;
        if (index >= list.Count)
        {
            Log.Error(OutOfRange);
            return null;
        }
        return list[index];
    }

    /// <summary>Unguarded lookups: an index outside the list gives no row and logs nothing.</summary>
    private static T? At<T>(List<T> list, int index) where T : class => index >= 0 && index < list.Count ? list[index] : null;
}
