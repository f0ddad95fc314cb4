/*
 * Holds the player's progress, currencies, settings and timers as pairs of a lower-case field and
 * a property, with the store's key names in a nested class. Getters answer from the field alone,
 * so a loader such as GetDataOpenGame must fill the fields before the properties mean anything.
 * Loaders assign fields to avoid writing back; code that wants a change kept goes through the
 * property. The lists have no property, so whoever changes one must also save its text, as
 * AddTrainerUnLock does. No setter checks its value or touches a related one; that is left to the
 * caller.
 */
using QuietLantern.Game.Data;

namespace QuietLantern.Game;

/// <summary>
/// The profile's values: every property writes its field and then the device's preference store at once, under the
/// key named beside it. Flags are stored as 1 (on) and -1 (off) and read as on only for a stored 1.
/// </summary>
public partial class GameController
{
    /// <summary>Preference-store keys of the profile.</summary>
    public static class Keys
    {
        /// <summary>
        /// Each text is the name a value is stored under. Changing a text makes later reads miss
        /// what was saved and fall back to the default, while renaming only the constant affects
        /// nothing stored.
        /// </summary>
        public const string MaxSlotSoldierCurrent = "MaxSlotSoldierCurrent";
        public const string MaxSlotHeroCurrent = "MaxSlotHeroCurrent";
        public const string Gold = "Gold";
        public const string Diamond = "Diamond";
        public const string ExpStone = "ExpStone";
        public const string ScrollSummonHero = "ScrollSummonHero";
        public const string OtherSummonHero = "OtherSummonHero";
        public const string X2GoldTicket = "X2GoldTicket";
        public const string AmountGiftSummonCurrent = "AmountGiftSummonCurrent";
        public const string IndexRollCardHero = "IndexRollCardHero";
        public const string SpinTicket = "SpinTicket";
        public const string AmountPointSpin = "AmountPointSpin";
        public const string LevelPlay = "LevelPlay";
        /// <summary>
        /// The stored text begins with a lower-case x, unlike the constant, and has to keep that
        /// spelling for saved values to be found.
        /// </summary>
        public const string XSpeed = "xSpeed";
        public const string LevelTownCenter = "LevelTownCenter";
        public const string LevelBarracks = "LevelBarracks";
        public const string LevelArcheryRange = "LevelArcheryRange";
        public const string LevelStable = "LevelStable";
        public const string LevelSiegeWorkshop = "LevelSiegeWorkshop";
        public const string LevelTemple = "LevelTemple";
        /// <summary>
        /// The stored text is shorter than the constant's name, so search for "SortCard" when
        /// looking for this value in the store.
        /// </summary>
        public const string SortCardSoldier = "SortCard";
        public const string DayCurrent = "DayCurrent";
        public const string IndexDailyMissionCurrent = "IndexDailyMissionCurrent";
        public const string PointGiftDailyMissionCurrent = "PointGiftDailyMissionCurrent";
        public const string LevelPlayer = "LevelPlayer";
        public const string ExpPlayerCurrent = "ExpPlayerCurrent";
        public const string IndexRollCardSoldier = "IndexRollCardSoldier";
        public const string ChestFreeAmount = "ChestFreeAmount";
        public const string GoldBuyInShopFreeAmount = "GoldBuyInShopFreeAmount";
        public const string AmountGiftFast2h = "AmountGiftFast2h";
        public const string FreeSpin = "FreeSpin";
        public const string IsFirstTimeGetHeroInSummon = "IsFirstTimeGetHeroInSummon";
        public const string Music = "Music";
        public const string SoundFx = "SoundFx";
        public const string Vibration = "Vibration";
        public const string Notification = "Notification";
        public const string AutoPlay = "autoPlay";
        public const string IsHaveFreeChest = "IsHaveFreeChest";
        public const string IsTutorial = "IsTutorial";
        /// <summary>
        /// Holds the whole list as one text, written by SaveTrainerUnLock and read by
        /// LoadTrainerUnLock.
        /// </summary>
        public const string TrainerUnLock = "TrainerUnLock";
        public const string SpinGiftId = "SpinGiftId";
        public const string ListHeroCanClaim = "ListHeroCanClaim";
        public const string DailyMissionGiftId = "DailyMissionGiftId";
        public const string DateTimeGiftAfkOld = "DateTimeGiftAfkOld";
        public const string DateTimeFreeChestOld = "DateTimeFreeChestOld";
        public const string DisposeSolider = "DisposeSolider";
        public const string DisposeHero = "DisposeHero";
        public const string DisposeDailyMission = "DisposeDailyMission";
        public const string DisposeMainMission = "DisposeMainMission";
        public const string IsFirstPlay = "IsFirstPlay";
        public const string GiftCode = "GiftCode";
        public const string Purchases = "Purchases";
    }

    // ---- fields, in the profile's declaration order ----

    public List<int> TrainerUnLock = new();
    public List<int> SpinGiftId = new();
    /// <summary>
    /// Hero ids in hand-out order. SetListHeroCanClaim replaces the list with a new one and saves
    /// it, so a reference taken earlier goes on showing the old order.
    /// </summary>
    public List<int> ListHeroCanClaim = new();
    /// <summary>Set at creation and never read.</summary>
    public float TimeCountDownSpawnSoldier = 2, TimeCountDownHeroSkill = 2;
    /// <summary>Raised by the daily reset; the menus read and clear it.</summary>
    public bool IsPassDay;
    /// <summary>
    /// The integer fields from here on start at 0. Assigning one directly changes what its property
    /// returns but leaves the store as it was, so the change is lost at the next load unless the
    /// property is set too.
    /// </summary>
    public int maxSlotSoldierCurrent;
    public int maxSlotHeroCurrent;
    public int gold;
    public int diamond;
    public int expStone;
    public int scrollSummonHero;
    public int otherSummonHero;
    public int x2GoldTicket;
    public int amountGiftSummonCurrent;
    public int indexRollCardHero;
    public int spinTicket;
    public int amountPointSpin;
    public int levelPlay;
    public int xSpeed;
    public int levelTownCenter;
    public int levelBarracks;
    public int levelArcheryRange;
    public int levelStable;
    public int levelSiegeWorkshop;
    public int levelTemple;
    public int sortCardSoldier;
    public int dayCurrent;
    public int indexDailyMissionCurrent;
    public int pointGiftDailyMissionCurrent;
    public int levelPlayer;
    public int expPlayerCurrent;
    public int indexRollCardSoldier;
    public int chestFreeAmount;
    public int goldBuyInShopFreeAmount;
    public int amountGiftFast2h;
    // Flags hold the stored integer: 1 on, -1 off, 0 before anything was stored.
    public int freeSpin;
    /// <summary>
    /// The device copy reads this flag with default 1, so it counts as on until something stores
    /// -1.
    /// </summary>
    public int isFirstTimeGetHeroInSummon;
    public int music;
    public int soundfx;
    public int vibration;
    public int notification;
    public int autoPlay;
    public int isHaveFreeChest;
    public int isTutorial;
    /// <summary>
    /// Both dates start as DateTime's own default, the smallest value it can hold, until a loader
    /// or a setter assigns them.
    /// </summary>
    public DateTime dateTimeGiftAfkOld;
    public DateTime dateTimeFreeChestOld;
    public List<int> DailyMissionGiftId = new();

    /// <summary>
    /// The setter pattern shared by the integer properties: the field changes first, then the same
    /// number goes to the store. Setting an equal value still writes, and zero or a negative number
    /// is kept as given.
    /// </summary>
    public int MaxSlotSoldierCurrent
    {
        get => maxSlotSoldierCurrent;
        set { maxSlotSoldierCurrent = value; Prefs.SetInt(Keys.MaxSlotSoldierCurrent, value); }
    }

    public int MaxSlotHeroCurrent
    {
        get => maxSlotHeroCurrent;
        set { maxSlotHeroCurrent = value; Prefs.SetInt(Keys.MaxSlotHeroCurrent, value); }
    }

    /// <summary>
    /// A compound assignment reads the field and writes once: with gold at 200, Gold += 50 sets
    /// both the field and the store to 250. The sum is made at the caller, so a check that the
    /// player can afford a price has to come before the assignment.
    /// </summary>
    public int Gold
    {
        get => gold;
        set { gold = value; Prefs.SetInt(Keys.Gold, value); }
    }

    public int Diamond
    {
        get => diamond;
        set { diamond = value; Prefs.SetInt(Keys.Diamond, value); }
    }

    public int ExpStone
    {
        get => expStone;
        set { expStone = value; Prefs.SetInt(Keys.ExpStone, value); }
    }

    public int ScrollSummonHero
    {
        get => scrollSummonHero;
        set { scrollSummonHero = value; Prefs.SetInt(Keys.ScrollSummonHero, value); }
    }

    public int OtherSummonHero
    {
        get => otherSummonHero;
        set { otherSummonHero = value; Prefs.SetInt(Keys.OtherSummonHero, value); }
    }

    public int X2GoldTicket
    {
        get => x2GoldTicket;
        set { x2GoldTicket = value; Prefs.SetInt(Keys.X2GoldTicket, value); }
    }

    /// <summary>
    /// A counter of its own: changing the summon scrolls does not move it.
    /// </summary>
    public int AmountGiftSummonCurrent
    {
        get => amountGiftSummonCurrent;
        set { amountGiftSummonCurrent = value; Prefs.SetInt(Keys.AmountGiftSummonCurrent, value); }
    }

    public int IndexRollCardHero
    {
        get => indexRollCardHero;
        set { indexRollCardHero = value; Prefs.SetInt(Keys.IndexRollCardHero, value); }
    }

    public int SpinTicket
    {
        get => spinTicket;
        set { spinTicket = value; Prefs.SetInt(Keys.SpinTicket, value); }
    }

    public int AmountPointSpin
    {
        get => amountPointSpin;
        set { amountPointSpin = value; Prefs.SetInt(Keys.AmountPointSpin, value); }
    }

    /// <summary>The campaign level the next battle is fought on, 1-based.</summary>
    public int LevelPlay
    {
        get => levelPlay;
        set { levelPlay = value; Prefs.SetInt(Keys.LevelPlay, value); }
    }

    public int XSpeed
    {
        get => xSpeed;
        set { xSpeed = value; Prefs.SetInt(Keys.XSpeed, value); }
    }

    /// <summary>
    /// Building id 0 in GetLevelTrainer. It is not among the training buildings, so raising it
    /// unlocks no soldier in the roster queries.
    /// </summary>
    public int LevelTownCenter
    {
        get => levelTownCenter;
        set { levelTownCenter = value; Prefs.SetInt(Keys.LevelTownCenter, value); }
    }

    /// <summary>
    /// Building id 1. IsSoldierUnLock compares this level on each call, so going from 1 to 2 makes
    /// the building's soldiers with unlock level 2 available at once, with no list to refresh.
    /// </summary>
    public int LevelBarracks
    {
        get => levelBarracks;
        set { levelBarracks = value; Prefs.SetInt(Keys.LevelBarracks, value); }
    }

    public int LevelArcheryRange
    {
        get => levelArcheryRange;
        set { levelArcheryRange = value; Prefs.SetInt(Keys.LevelArcheryRange, value); }
    }

    public int LevelStable
    {
        get => levelStable;
        set { levelStable = value; Prefs.SetInt(Keys.LevelStable, value); }
    }

    public int LevelSiegeWorkshop
    {
        get => levelSiegeWorkshop;
        set { levelSiegeWorkshop = value; Prefs.SetInt(Keys.LevelSiegeWorkshop, value); }
    }

    /// <summary>
    /// Building id 5, the last one GetLevelTrainer and SetLevelTrainer know; a further building
    /// needs a case in both and an entry in TrainingBuildings.
    /// </summary>
    public int LevelTemple
    {
        get => levelTemple;
        set { levelTemple = value; Prefs.SetInt(Keys.LevelTemple, value); }
    }

    public int SortCardSoldier
    {
        get => sortCardSoldier;
        set { sortCardSoldier = value; Prefs.SetInt(Keys.SortCardSoldier, value); }
    }

    /// <summary>
    /// Reads -99 after a device load with nothing stored, so code that compares days must expect a
    /// negative number here.
    /// </summary>
    public int DayCurrent
    {
        get => dayCurrent;
        set { dayCurrent = value; Prefs.SetInt(Keys.DayCurrent, value); }
    }

    public int IndexDailyMissionCurrent
    {
        get => indexDailyMissionCurrent;
        set { indexDailyMissionCurrent = value; Prefs.SetInt(Keys.IndexDailyMissionCurrent, value); }
    }

    public int PointGiftDailyMissionCurrent
    {
        get => pointGiftDailyMissionCurrent;
        set { pointGiftDailyMissionCurrent = value; Prefs.SetInt(Keys.PointGiftDailyMissionCurrent, value); }
    }

    public int LevelPlayer
    {
        get => levelPlayer;
        set { levelPlayer = value; Prefs.SetInt(Keys.LevelPlayer, value); }
    }

    /// <summary>
    /// Setting experience does not raise LevelPlayer; code that grants a level has to set both
    /// properties.
    /// </summary>
    public int ExpPlayerCurrent
    {
        get => expPlayerCurrent;
        set { expPlayerCurrent = value; Prefs.SetInt(Keys.ExpPlayerCurrent, value); }
    }

    public int IndexRollCardSoldier
    {
        get => indexRollCardSoldier;
        set { indexRollCardSoldier = value; Prefs.SetInt(Keys.IndexRollCardSoldier, value); }
    }

    /// <summary>
    /// Starts at 3 on a device with nothing stored. The setter does not stop at 0, so the caller
    /// checks what is left before taking one away.
    /// </summary>
    public int ChestFreeAmount
    {
        get => chestFreeAmount;
        set { chestFreeAmount = value; Prefs.SetInt(Keys.ChestFreeAmount, value); }
    }

    public int GoldBuyInShopFreeAmount
    {
        get => goldBuyInShopFreeAmount;
        set { goldBuyInShopFreeAmount = value; Prefs.SetInt(Keys.GoldBuyInShopFreeAmount, value); }
    }

    /// <summary>
    /// GetDataOpenGame does not load this value, so after a device load alone it is still whatever
    /// the field held, 0 on a new controller.
    /// </summary>
    public int AmountGiftFast2h
    {
        get => amountGiftFast2h;
        set { amountGiftFast2h = value; Prefs.SetInt(Keys.AmountGiftFast2h, value); }
    }

    /// <summary>
    /// The pattern shared by the flags: true becomes 1 and false becomes -1. A flag turned off
    /// therefore differs in the store from one never set, though both read as false here.
    /// </summary>
    public bool FreeSpin
    {
        get => freeSpin == 1;
        // The store is given the field, not the bool, because SetInt needs the integer form just
        // worked out.
        set { freeSpin = value ? 1 : -1; Prefs.SetInt(Keys.FreeSpin, freeSpin); }
    }

    public bool IsFirstTimeGetHeroInSummon
    {
        get => isFirstTimeGetHeroInSummon == 1;
        set { isFirstTimeGetHeroInSummon = value ? 1 : -1; Prefs.SetInt(Keys.IsFirstTimeGetHeroInSummon, isFirstTimeGetHeroInSummon); }
    }

    public bool Music
    {
        get => music == 1;
        set { music = value ? 1 : -1; Prefs.SetInt(Keys.Music, music); }
    }

    public bool SoundFx
    {
        get => soundfx == 1;
        set { soundfx = value ? 1 : -1; Prefs.SetInt(Keys.SoundFx, soundfx); }
    }

    public bool Vibration
    {
        get => vibration == 1;
        set { vibration = value ? 1 : -1; Prefs.SetInt(Keys.Vibration, vibration); }
    }

    public bool Notification
    {
        get => notification == 1;
        set { notification = value ? 1 : -1; Prefs.SetInt(Keys.Notification, notification); }
    }

    public bool AutoPlay
    {
        get => autoPlay == 1;
        set { autoPlay = value ? 1 : -1; Prefs.SetInt(Keys.AutoPlay, autoPlay); }
    }

    /// <summary>
    /// Independent of ChestFreeAmount: setting the flag leaves the count alone, and the count
    /// reaching 0 does not clear the flag.
    /// </summary>
    public bool IsHaveFreeChest
    {
        get => isHaveFreeChest == 1;
        set { isHaveFreeChest = value ? 1 : -1; Prefs.SetInt(Keys.IsHaveFreeChest, isHaveFreeChest); }
    }

    /// <summary>
    /// On after a device load with nothing stored, since the default there is 1; it must be set to
    /// false once to stay off.
    /// </summary>
    public bool IsTutorial
    {
        get => isTutorial == 1;
        set { isTutorial = value ? 1 : -1; Prefs.SetInt(Keys.IsTutorial, isTutorial); }
    }

    /// <summary>
    /// The store holds the date as text made by ProfileText.DateToText, and GetDataOpenGame reads
    /// it back with TryParseDate, so the two have to agree on the format.
    /// </summary>
    public DateTime DateTimeGiftAfkOld
    {
        get => dateTimeGiftAfkOld;
        set { dateTimeGiftAfkOld = value; Prefs.SetString(Keys.DateTimeGiftAfkOld, ProfileText.DateToText(value)); }
    }

    /// <summary>
    /// Saved like the date above, but GetDataOpenGame does not read this key back, so a device load
    /// alone leaves the field unchanged.
    /// </summary>
    public DateTime DateTimeFreeChestOld
    {
        get => dateTimeFreeChestOld;
        set { dateTimeFreeChestOld = value; Prefs.SetString(Keys.DateTimeFreeChestOld, ProfileText.DateToText(value)); }
    }

}
