/*
 * Forwards design-data lookups to the table holder allDataAsset, so callers need only the profile
 * object. LoadDesignData must have run first: it replaces the initial empty holder with the loaded
 * one, and a list fetched before that belongs to the old holder. Some methods add a profile value
 * such as LevelPlay, LevelPlayer or a roll index to the lookup, so their answer changes with the
 * profile. Lookups with a nullable result can find no row, and callers have to handle null.
 */
using QuietLantern.Game.Data;

namespace QuietLantern.Game;

/// <summary>
/// The design-data facade of the profile object: every lookup into the tables goes through here. Operations without a
/// level or index argument read the current profile value at the moment of the call.
/// </summary>
public partial class GameController
{
    /// <summary>The one table holder, filled at creation.</summary>
    public AllDataAsset allDataAsset = new();

    /// <summary>
    /// The list properties ask the current holder at each access, so they follow a replaced
    /// allDataAsset; a list kept by the caller does not.
    /// </summary>
    public List<DataTrainer> AllDataTrainer => allDataAsset._AllDataTrainer;
    public DataTrainer? GetDataTrainer(int ID) => allDataAsset.GetDataTrainer(ID);
    public DataTrainerUpgrade? GetDataTrainerUpgrade(int ID, int level) => allDataAsset.GetDataTrainerUpgrade(ID, level);
    public int GetMaxLevelTrainerUpgrade(int ID) => allDataAsset.GetMaxLevelTrainerUpgrade(ID);
    public DataSetModelTrainer? GetDataSetModelTrainer(int idTrainer, int Level) => allDataAsset.GetDataSetModelTrainer(idTrainer, Level);

    public List<DataCharacter> AllDataSoldier => allDataAsset._AllDataSoldier;
    public DataCharacter? GetDataCharacter(int ID) => allDataAsset.GetDataCharacter(ID);
    public List<DataCharacterUpgrade2> AllDataSoldierUpgrade => allDataAsset._AllDataSoldierUpgrade2;
    public int MaxLevelSoldierUpgrade(int ID) => allDataAsset.MaxLevelSoldierUpgrade(ID);
    /// <summary>
    /// Returns a DataCharacterUpgrade, while AllDataSoldierUpgrade lists DataCharacterUpgrade2
    /// rows, so the two results cannot stand in for each other.
    /// </summary>
    public DataCharacterUpgrade? GetDataCharacterUpgrade(int ID, int Level) => allDataAsset.GetDataCharacterUpgrade(ID, Level);

    public List<DataHero> AllDataHero => allDataAsset._AllDataHero;
    public DataHero? GetDataHero(int ID) => allDataAsset.GetDataHero(ID);
    /// <summary>
    /// Level and quality are both part of the key, so after either changes the caller has to look
    /// the row up again.
    /// </summary>
    public DataHeroUpgradeLevel? GetDataHeroUpgrade(int ID, int level, int quality) => allDataAsset.GetDataHeroUpgradeLevel(ID, level, quality);
    /// <summary>
    /// Asks for the limit of one hero. MaxLevelHeroCanUpgrade below takes no hero and counts the
    /// shared price rows instead: 3 rows give level 4.
    /// </summary>
    public int GetMaxLevelUpgradeHero(int ID) => allDataAsset.MaxLevelUpgradeHero(ID);
    public DataHeroNeedToUpgradeQuality? GetDataHeroNeedToUpgradeQuality(int qualityHero) => allDataAsset.GetDataHeroNeedToUpgradeQuality(qualityHero);
    public DataNeedToUpgradeLevel? GetDataNeedToUpgradeLevel(int level) => allDataAsset.GetDataNeedToUpgradeLevel(level);

    /// <summary>The highest hero level: one more than the number of level-up price rows.</summary>
    public int MaxLevelHeroCanUpgrade => allDataAsset._AllDataNeedToUpgradeLevels.Count + 1;

    public MaxLevelCanUpgradeWithQuality? GetLevelCanUpgradeWithQuality(int qualityHero) => allDataAsset.GetLevelCanUpgradeWithQuality(qualityHero);

    /// <summary>
    /// Uses the campaign level, LevelPlay, at the moment of the call. Code that advances LevelPlay
    /// must fetch the gift first if it wants the row of the level before the change; the same holds
    /// for GetDataGiftPassLevel.
    /// </summary>
    public DataGiftAFK? GetDataGiftAFK() => allDataAsset.GetDataGiftAFK(LevelPlay);
    public DataGiftPassLevel? GetDataGiftPassLevel() => allDataAsset.GetDataGiftPassLevel(LevelPlay);
    /// <summary>
    /// Uses LevelPlayer, the player's own level, not the campaign level LevelPlay that the two gift
    /// lookups above use.
    /// </summary>
    public int GetExpLevelUp() => allDataAsset.GetExpLevelUp(LevelPlayer);

    /// <summary>
    /// Takes the level from the caller, so maps other than the current one can be looked up without
    /// touching LevelPlay.
    /// </summary>
    public DataCampaingnMap? GetDataCampaingnMap(int Level) => allDataAsset.GetDataCampaingnMap(Level);
    public List<DataCampaingnMap> ListDataCampaingnMaps => allDataAsset._ListDataCampaingnMaps;

    /// <summary>
    /// The caller draws the random number and passes it in, so repeating the call with the same
    /// number does not roll again here. The summon type is passed along because diamond and coin
    /// summons have separate odds lists, exposed below.
    /// </summary>
    public PercentRandomInSummonCard? GetPercentRandomInSummonCard(float floatRandomPercent, TypeRollInSummonHouse typeRollInSummonHouse) =>
        allDataAsset.GetPercentRandomInSummonCard(floatRandomPercent, typeRollInSummonHouse);
    public List<PercentRandomInSummonCard> ListpercentRandomInSummonCardsDiamond => allDataAsset.ListPercentRandomInSummonCards;
    public List<PercentRandomInSummonCard> ListpercentRandomInSummonCardsCoin => allDataAsset.ListPercentRandomInSummonCoinCards;
    /// <summary>
    /// Depends on the star alone, unlike GetPercentRandomInSummonSoldierInGamePlay, which also
    /// passes the soldier colours that ListColorSoldierHaveCurrent gives at that moment. The same
    /// star can therefore be answered differently there once those colours change.
    /// </summary>
    public PercentRandomInSummonCardSoldierInGamePlay? GetDataPercentRandomInSummonSoldierInGamePlay(int star) =>
        allDataAsset.GetDataPercentRandomInSummonSoldierInGamePlay(star);
    public PercentRandomInSummonCard? GetPercentRandomInSummonSoldierInGamePlay(int star) =>
        allDataAsset.GetPercentRandomInSummonSoldierInGamePlay(star, ListColorSoldierHaveCurrent());

    /// <summary>
    /// The current daily index is part of the key, so an ID is only meaningful together with that
    /// index; after IndexDailyMissionCurrent changes, fetch the mission again.
    /// </summary>
    public DataMission? GetDataDailyMission(int ID) => allDataAsset.GetDataDailyMission(IndexDailyMissionCurrent, ID);
    /// <summary>
    /// Holds the daily missions only, despite the general name; the main missions are in
    /// DataMainMisson.
    /// </summary>
    public List<DataDailyMission> AllDataMission => allDataAsset._AllDailyMissison;

    /// <summary>
    /// The price also depends on IndexRollCardSoldier, so read it before that index advances, or
    /// the price shown and the price charged can differ.
    /// </summary>
    public int GetCoinNeedToRollSoldier(int levelSoldierRoll) => allDataAsset.GetCoinNeedToRollSoldier(levelSoldierRoll, IndexRollCardSoldier);

    public List<PercentSpin> _ListSpinPercent => allDataAsset._ListSpinPercent;
    public int IndexSpin() => allDataAsset.IndexSpin();
    /// <summary>
    /// Takes an index, whereas GetDataGiftSpin takes an id; both are plain ints, so the compiler
    /// does not catch a mix-up.
    /// </summary>
    public PercentSpin? GetDataSpin(int index) => allDataAsset.GetDataSpin(index);
    public GiftSpin? GetDataGiftSpin(int id) => allDataAsset.GetDataGiftSpin(id);

    public List<Gift> _BeginPack => allDataAsset._BeginPack;
    public List<Gift> _FreeChest => allDataAsset._FreeChest;
    public List<Gift> _BronzeChest => allDataAsset._BronzeChest;
    public List<Gift> _SliverChest => allDataAsset._SliverChest;
    public List<Gift> _GoldChest => allDataAsset._GoldChest;

    public List<BuyDiamondOrGoldInShop> _ListBuyDiamond => allDataAsset._ListBuyDiamond;
    public List<BuyDiamondOrGoldInShop> _ListBuyCoin => allDataAsset._ListBuyCoin;
    /// <summary>
    /// The gold and diamond lookups take the same kind of id and return the same type, so the
    /// caller has to choose the one that matches the offer's list.
    /// </summary>
    public BuyDiamondOrGoldInShop? GetDataBuyGoldInShop(int id) => allDataAsset.GetDataBuyGoldInShop(id);
    public BuyDiamondOrGoldInShop? GetDataBuyDiamondInShop(int id) => allDataAsset.GetDataBuyDiamondInShop(id);

    public List<Gift> DailyGiftList => allDataAsset._DailyGiftList;

    public List<DataGiftMission> DataGiftDailyMission => allDataAsset._AllGiftDailyMission;
    /// <summary>
    /// The mission type selects the gifts, so the same Id can be asked for under Daily, Weekly or
    /// Main; DataGiftDailyMission exposes the daily list alone.
    /// </summary>
    public DataGiftMission? DataGiftMission(TypeMission typeMission, int Id) => allDataAsset.GetDataGiftMission(typeMission, Id);
    public List<DataDailyMission> DataMainMisson => allDataAsset._AllMainMissison;
    /// <summary>
    /// A main mission is keyed by id and level, both given by the caller, while the daily lookup
    /// takes its index from the profile. GetLevelMaxMainMissionFollowId gives the highest level for
    /// an id.
    /// </summary>
    public DataMission? GetDataMainMission(int id, int level) => allDataAsset.GetDataMainMission(id, level);
    public int GetLevelMaxMainMissionFollowId(int id) => allDataAsset.GetLevelMaxMainMissionFollowId(id);
}
