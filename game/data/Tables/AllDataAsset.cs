using QuietLantern.Platform;

namespace QuietLantern.Game.Data;

/// <summary>
/// The one holder of every design table for the life of the process. The resource paths and the editor lists come
/// with the editor asset (<see cref="AllDataAssetFile"/>); the ten enciphered tables are read by <see cref="LoadAllData"/>.
/// Other subsystems read it only through the data facade of <see cref="GameController"/>.
/// </summary>
public sealed partial class AllDataAsset
{
    public string SavePathTrainer = "";
    public List<DataTrainer> _AllDataTrainer = [];
    public List<DataTrainerUpgrade2> _AllDataUpgradeTrainer = [];
    public string SavePathSolider = "";
    public List<DataCharacter> _AllDataSoldier = [];
    public string SavePathSoliderUpgrade = "";
    public List<DataCharacterUpgrade2> _AllDataSoldierUpgrade2 = [];
    public string SavePathHero = "";
    public List<DataHero> _AllDataHero = [];
    public string SavePathHeroUpgrade = "";
    public List<DataHeroUpgradeQuality2> _AllDataHeroUpgradeQuality = [];
    public List<DataHeroUpgradeLevel2> _AllDataHeroUpgradeLevel = [];
    public List<DataHeroNeedToUpgradeQuality> _AllDataHeroNeedToUpgradeQuality = [];
    public List<DataNeedToUpgradeLevel> _AllDataNeedToUpgradeLevels = [];
    public List<MaxLevelCanUpgradeWithQuality> _DataMaxLevelCanUpgradeWithQualities = [];
    public string SavePathMission = "";
    public List<DataDailyMission> _AllDailyMissison = [];
    public List<DataGiftMission> _AllGiftDailyMission = [];
    public List<DataDailyMission> _AllMainMissison = [];
    public string SavePathGift = "";
    public List<DataGiftAFK> ListGiftAKF = [];
    public List<DataGiftPassLevel> ListGiftPassLevel = [];
    public string SavePathExpLevelUp = "";
    public Dictionary<int, int> ListExpLevelUp = [];
    public string SavePathOtherData = "";
    public List<DataCoinNeedRollCardSoldierInGame> _ListDataCoinNeedRollCardSoldierInGames = [];
    public List<PercentSpin> _ListSpinPercent = [];
    public List<GiftSpin> _ListGiftSpin = [];
    public List<Gift> _BeginPack = [];
    public List<Gift> _FreeChest = [];
    public List<Gift> _BronzeChest = [];
    public List<Gift> _SliverChest = [];
    public List<Gift> _GoldChest = [];
    public List<BuyDiamondOrGoldInShop> _ListBuyDiamond = [];
    public List<BuyDiamondOrGoldInShop> _ListBuyCoin = [];
    public List<Gift> _DailyGiftList = [];
    public List<ListDataSetModelTrainer> listDataSetModelTrainers = [];
    public string SavePathCampaingnMaps = "";
    public List<DataCampaingnMap> _ListDataCampaingnMaps = [];
    public List<PercentRandomInSummonCard> ListPercentRandomInSummonCards = [];
    public List<PercentRandomInSummonCard> ListPercentRandomInSummonCoinCards = [];
    public List<PercentRandomInSummonCardSoldierInGamePlay> ListPercentRandomSummonSoldierInGamePlay = [];

    /// <summary>The resources the last <see cref="LoadAllData"/> could not read (missing, not deciphered, not JSON of the right kind).</summary>
    public List<string> UnreadableResources = [];

    /// <summary>Whether every table at these resource paths was read at the last load.</summary>
    public bool WasRead(params string[] paths) => paths.All(p => !UnreadableResources.Contains(ResourceName(p)));

    /// <summary>How a resource is named in <see cref="UnreadableResources"/> and the log.</summary>
    public static string ResourceName(string path) => path.Length == 0 ? "(a table without a resource path)" : path;

    /// <summary>Where <see cref="_GetData"/> reads resources; when unset, the services facade's single instance.</summary>
    public BridgeController? bridge;

    /// <summary>The random source of the wheel and in-battle picks; replace it to script the draws.</summary>
    public IRandomSource random = SeededRandom.FromEntropy();
}
