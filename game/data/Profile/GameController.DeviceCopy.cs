/*
 * Fills the profile's fields from the preference store in one pass, with a starting value for each
 * key that has nothing stored. It assigns fields because the property setters would write each
 * value, defaults included, straight back. Lists and the date are stored as text and go through
 * ProfileText. AmountGiftFast2h, DateTimeFreeChestOld and DailyMissionGiftId are not read here and
 * keep what they held.
 */
using QuietLantern.Game.Data;

namespace QuietLantern.Game;

/// <summary>Reading the device copy of the profile, used once, on a new player's first start.</summary>
public partial class GameController
{
    /// <summary>
    /// Reads every profile key with a device default into the fields (not through the setters), in the stored
    /// table's order. "FreeSpin" is read with default 1 and then again with default -1; the later read wins.
    /// </summary>
    public void GetDataOpenGame()
    {
        maxSlotSoldierCurrent = Prefs.GetInt(Keys.MaxSlotSoldierCurrent, 100);
        maxSlotHeroCurrent = Prefs.GetInt(Keys.MaxSlotHeroCurrent, 100);
        gold = Prefs.GetInt(Keys.Gold, 0);
        diamond = Prefs.GetInt(Keys.Diamond, 0);
        expStone = Prefs.GetInt(Keys.ExpStone, 0);
        scrollSummonHero = Prefs.GetInt(Keys.ScrollSummonHero, 0);
        otherSummonHero = Prefs.GetInt(Keys.OtherSummonHero, 0);
        x2GoldTicket = Prefs.GetInt(Keys.X2GoldTicket, 0);
        amountGiftSummonCurrent = Prefs.GetInt(Keys.AmountGiftSummonCurrent, 0);
        indexRollCardHero = Prefs.GetInt(Keys.IndexRollCardHero, 0);
        spinTicket = Prefs.GetInt(Keys.SpinTicket, 0);
        amountPointSpin = Prefs.GetInt(Keys.AmountPointSpin, 0);
        freeSpin = Prefs.GetInt(Keys.FreeSpin, 1);
        // With nothing stored the first read leaves 1 and this one replaces it with -1, so
        // FreeSpin reads as off; a stored 1 or -1 comes back the same from both.
        freeSpin = Prefs.GetInt(Keys.FreeSpin, -1);
        isFirstTimeGetHeroInSummon = Prefs.GetInt(Keys.IsFirstTimeGetHeroInSummon, 1);
        // The default 0 is neither 1 nor -1, and the getter reads it as off.
        music = Prefs.GetInt(Keys.Music, 0);
        soundfx = Prefs.GetInt(Keys.SoundFx, 0);
        vibration = Prefs.GetInt(Keys.Vibration, 0);
        notification = Prefs.GetInt(Keys.Notification, 0);
        autoPlay = Prefs.GetInt(Keys.AutoPlay, 0);
        levelPlay = Prefs.GetInt(Keys.LevelPlay, 1);
        xSpeed = Prefs.GetInt(Keys.XSpeed, 0);
        // With nothing stored, a soldier of building 1 with unlock level 1 passes IsSoldierUnLock
        // at once, while one of building 2 with the same unlock level does not, as 0 >= 1 fails.
        levelTownCenter = Prefs.GetInt(Keys.LevelTownCenter, 1);
        levelBarracks = Prefs.GetInt(Keys.LevelBarracks, 1);
        levelArcheryRange = Prefs.GetInt(Keys.LevelArcheryRange, 0);
        levelStable = Prefs.GetInt(Keys.LevelStable, 0);
        levelSiegeWorkshop = Prefs.GetInt(Keys.LevelSiegeWorkshop, 0);
        levelTemple = Prefs.GetInt(Keys.LevelTemple, 0);
        sortCardSoldier = Prefs.GetInt(Keys.SortCardSoldier, 0);
        dayCurrent = Prefs.GetInt(Keys.DayCurrent, -99);
        indexDailyMissionCurrent = Prefs.GetInt(Keys.IndexDailyMissionCurrent, 0);
        pointGiftDailyMissionCurrent = Prefs.GetInt(Keys.PointGiftDailyMissionCurrent, 0);
        levelPlayer = Prefs.GetInt(Keys.LevelPlayer, 1);
        expPlayerCurrent = Prefs.GetInt(Keys.ExpPlayerCurrent, 0);
        ListHeroCanClaim = ProfileText.StringToListInt(Prefs.GetString(Keys.ListHeroCanClaim, ""));
        indexRollCardSoldier = Prefs.GetInt(Keys.IndexRollCardSoldier, 0);
        isTutorial = Prefs.GetInt(Keys.IsTutorial, 1);
        SpinGiftId = ProfileText.StringToListInt(Prefs.GetString(Keys.SpinGiftId, ""));
        chestFreeAmount = Prefs.GetInt(Keys.ChestFreeAmount, 3);
        isHaveFreeChest = Prefs.GetInt(Keys.IsHaveFreeChest, 0);
        goldBuyInShopFreeAmount = Prefs.GetInt(Keys.GoldBuyInShopFreeAmount, 3);
        // The default is made as text so that a missing entry passes through the same parse as a
        // stored one.
        var afkDefault = ProfileText.DateToText(DeviceUtcNow());
        // A failed parse has already overwritten the out field, so the second parse is needed to
        // put the current device time there.
        if (!ProfileText.TryParseDate(Prefs.GetString(Keys.DateTimeGiftAfkOld, afkDefault), out dateTimeGiftAfkOld))
            ProfileText.TryParseDate(afkDefault, out dateTimeGiftAfkOld);
        LoadTrainerUnLock();
    }
}
