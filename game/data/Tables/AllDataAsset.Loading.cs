/*
 * Fills the in-memory tables that the lookup methods read, one resource per loader. Each loader
 * gets its parsed root from ReadRoot, which fetches the text through _GetData, and then turns rows
 * into records, either one by one or through GroupById where several rows share an ID. A list is
 * cleared only after its root, and its section if it has one, has been found, so a failed reload
 * leaves the earlier rows in place. Most lookups go by position, not by a stored ID or level, so
 * the order of the rows in a resource matters. Failed resources are collected in
 * UnreadableResources.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using QuietLantern.Platform;
using QuietLantern.Platform.Json;

namespace QuietLantern.Game.Data;

/// <summary>The ten table loaders: decipher each resource, parse its JSON, and fill the lists.</summary>
public sealed partial class AllDataAsset
{
    public void LoadAllData() => Load();

    /// <summary>Runs the loaders in order; the reward table comes before the missions, whose coin rule reads it.</summary>
    public void Load()
    {
        // Emptied first so that after a full load the list names just the resources that failed in
        // this run. A loader called on its own does not clear it.
        UnreadableResources.Clear();
        LoadDataTrainer();
        LoadDataSoldier();
        LoadDataSoldierUpgrade();
        LoadDataHero();
        LoadDataHeroUpgrade();
        LoadDataGift();
        LoadDataExpLevelUp();
        LoadOtherData();
        LoadDataMapCampaign();
        // When LoadDataGift could not read its resource, the coin rule works on the LevelPass rows
        // of an earlier load, or on none, in which case the missions it applies to keep their own
        // coins.
        LoadDataMission();
    }

    /// <summary>The deciphered text of a resource, or null (the services facade logs why).</summary>
    public string? _GetData(string path)
    {
        // A bridge set on this object wins over the shared instance. With neither, the null result
        // makes ReadRoot record the resource as unreadable.
        var source = bridge ?? BridgeController.instance;
        if (source is null)
        {
            Log.Error(path + "  Đường dẫn sai cmnr");
            return null;
        }
        return source._GetData(path);
    }

    /// <summary>
    /// GetDataTrainer indexes the list with the ID instead of searching for it, so the rows must
    /// stand in ID order from 0; a row out of place would be returned for another trainer.
    /// </summary>
    public void LoadDataTrainer()
    {
        if (ReadRoot(SavePathTrainer, array: false) is not JsonObject root) return;
        if (Section(root, "Trainer") is { } trainers)
        {
            _AllDataTrainer.Clear();
            foreach (var row in trainers)
                _AllDataTrainer.Add(new DataTrainer(JsonRead.Int(row, "ID"), JsonRead.String(row, "Name"), StringtoArrayInt(JsonRead.String(row, "IDTroops"))));
        }
        if (Section(root, "TrainerUpgrade") is { } upgrades)
        {
            _AllDataUpgradeTrainer.Clear();
            // GetDataTrainerUpgrade takes the group at position ID and the row at level - 1 inside
            // it, so the rows of one trainer must stand together and rise from level 1 without
            // gaps.
            GroupById(upgrades, _AllDataUpgradeTrainer, GroupIdRule.PreviousOfNext, row =>
            {
                var (ids, levels) = StringToRequirements(JsonRead.String(row, "DetailUpdate"));
                var giftText = JsonRead.String(row, "Gift");
                // The empty text needs its own case: StringToGift would turn it into type 0 with
                // level 1, while EmptyGift gives TypeItem.None with level 0.
                var gift = string.IsNullOrEmpty(giftText) ? EmptyGift() : StringToGift(giftText);
                return new DataTrainerUpgrade(JsonRead.Int(row, "ID"), JsonRead.Int(row, "Level"), JsonRead.Int(row, "LevelPlayer"), ids, levels, JsonRead.Int(row, "Coin"), gift);
            }, (id, list) => new DataTrainerUpgrade2(id, list));
        }
    }

    public void LoadDataSoldier()
    {
        if (ReadRoot(SavePathSolider, array: true) is not JsonArray rows) return;
        _AllDataSoldier.Clear();
        foreach (var row in rows)
        {
            // Enum numbers are cast without a check here and in the other loaders, so a number
            // with no named member is stored as it is. The record's position must equal its ID,
            // because GetDataCharacter indexes by it.
            _AllDataSoldier.Add(new DataCharacter(JsonRead.Int(row, "ID"), JsonRead.String(row, "Name"), JsonRead.Int(row, "IDTrainer"),
                JsonRead.Int(row, "LevelUnlock"), (ColorSoldier)JsonRead.Int(row, "Color"), JsonRead.String(row, "Info"),
                StringToListPriorityAttack(JsonRead.String(row, "PriorityAttacks"))));
        }
    }

    public void LoadDataSoldierUpgrade()
    {
        if (ReadRoot(SavePathSoliderUpgrade, array: true) is not JsonArray rows) return;
        _AllDataSoldierUpgrade2.Clear();
        // MaxLevelSoldierUpgrade answers with the number of rows in a group, so a missing or
        // doubled level changes the soldier's maximum level as well as the row found for a level.
        GroupById(rows, _AllDataSoldierUpgrade2, GroupIdRule.PreviousOfNext, row => new DataCharacterUpgrade(
            JsonRead.Int(row, "ID"), JsonRead.Int(row, "Level"), JsonRead.Float(row, "HP"), JsonRead.Float(row, "Attack"),
            JsonRead.Float(row, "Armor"), JsonRead.Float(row, "SpeedAttack"), JsonRead.Float(row, "SpeedMove"),
            JsonRead.Float(row, "Range"), JsonRead.Float(row, "BlastRadius"), JsonRead.Int(row, "Amount"), JsonRead.Int(row, "Cost")),
            (id, list) => new DataCharacterUpgrade2(id, list));
    }

    public void LoadDataHero()
    {
        if (ReadRoot(SavePathHero, array: true) is not JsonArray rows) return;
        _AllDataHero.Clear();
        foreach (var row in rows)
        {
            _AllDataHero.Add(new DataHero(JsonRead.Int(row, "ID"), (PropertyHero)JsonRead.Int(row, "Property"),
                (QualityHero)JsonRead.Int(row, "Quality"), (QualityHero)JsonRead.Int(row, "MaxQuality"),
                JsonRead.Float(row, "Mana"), JsonRead.Float(row, "ManaRegen"), JsonRead.String(row, "Name"), (OriginHero)JsonRead.Int(row, "Origin")));
        }
    }

    public void LoadDataHeroUpgrade()
    {
        if (ReadRoot(SavePathHeroUpgrade, array: false) is not JsonObject root) return;
        if (Section(root, "Quality") is { } qualities)
        {
            // These rows are factors: GetDataHeroUpgradeLevel multiplies them stat by stat with
            // the level rows. A stat of 0 here therefore zeroes that stat at every level. The
            // row's position in its group is the quality, counted from 0.
            _AllDataHeroUpgradeQuality.Clear();
            GroupById(qualities, _AllDataHeroUpgradeQuality, GroupIdRule.PreviousOfNext, row =>
            {
                var s = Stats(row);
                return new DataHeroUpgradeQuality(JsonRead.Int(row, "ID"), (QualityHero)JsonRead.Int(row, "Quality"),
                    s[0], s[1], s[2], s[3], s[4], s[5], s[6], s[7], s[8], s[9], s[10], s[11], s[12]);
            }, (id, list) => new DataHeroUpgradeQuality2(id, list));
        }
        if (Section(root, "Level") is { } levels)
        {
            _AllDataHeroUpgradeLevel.Clear();
            // Unlike the quality rows, these are found at level - 1, and the size of a group is
            // the hero's maximum level in MaxLevelUpgradeHero.
            GroupById(levels, _AllDataHeroUpgradeLevel, GroupIdRule.Next, row =>
            {
                var s = Stats(row);
                return new DataHeroUpgradeLevel(JsonRead.Int(row, "ID"), JsonRead.Int(row, "Level"),
                    s[0], s[1], s[2], s[3], s[4], s[5], s[6], s[7], s[8], s[9], s[10], s[11], s[12]);
            }, (id, list) => new DataHeroUpgradeLevel2(id, list));
        }
        if (Section(root, "UpgradeQuality") is { } evolutions)
        {
            _AllDataHeroNeedToUpgradeQuality.Clear();
            foreach (var row in evolutions)
            {
                var slots = new List<DataDetailHeroNeedToUpgradeQuality>();
                foreach (var key in EvolutionSlotKeys)
                {
                    var text = JsonRead.String(row, key);
                    // Empty slots are left out rather than stored, so a row with only IDNeed2
                    // filled has that slot at index 0.
                    if (!string.IsNullOrEmpty(text)) slots.Add(StringToEvolutionSlot(text));
                }
                _AllDataHeroNeedToUpgradeQuality.Add(new DataHeroNeedToUpgradeQuality(JsonRead.Int(row, "ID"),
                    (QualityHero)JsonRead.Int(row, "Quality"), (QualityHero)JsonRead.Int(row, "QualityNext"), slots));
            }
        }
        if (Section(root, "DataItemNeedUpgradeLevel") is { } prices)
        {
            // Found by position level - 1, so the row for level 1 comes first; the stored Level is
            // not used to find it.
            _AllDataNeedToUpgradeLevels.Clear();
            foreach (var row in prices)
                _AllDataNeedToUpgradeLevels.Add(new DataNeedToUpgradeLevel(JsonRead.Int(row, "Level"), JsonRead.Int(row, "Gold"), JsonRead.Int(row, "Diamond")));
        }
    }

    public void LoadDataGift()
    {
        if (ReadRoot(SavePathGift, array: false) is not JsonObject root) return;
        if (Section(root, "GiftAFK") is { } bands)
        {
            ListGiftAKF.Clear();
            foreach (var row in bands)
            {
                // A band such as "11-20" gives 11 and 20, and a missing bound gives 0. The bounds
                // do not steer the lookup: GetDataGiftAFK works out the position from the level in
                // steps of ten, so level 15 takes row 1 whatever its text says.
                var band = StringToListInt(JsonRead.String(row, "Level"), '-');
                ListGiftAKF.Add(new DataGiftAFK(band.Count > 0 ? band[0] : 0, band.Count > 1 ? band[1] : 0,
                    JsonRead.Int(row, "Coin"), JsonRead.Int(row, "Diamond"), JsonRead.Int(row, "ExpPlayer")));
            }
        }
        if (Section(root, "LevelPass") is { } passes)
        {
            // GetDataGiftPassLevel reads position level - 1, and through it so does the coin rule
            // of the main missions. A missing level would shift the reward of each later one.
            ListGiftPassLevel.Clear();
            foreach (var row in passes)
                ListGiftPassLevel.Add(new DataGiftPassLevel(JsonRead.Int(row, "Level"), JsonRead.Int(row, "Coin"), 0, JsonRead.Int(row, "ExpPlayer")));
        }
    }

    public void LoadDataExpLevelUp()
    {
        if (ReadRoot(SavePathExpLevelUp, array: true) is not JsonArray rows) return;
        // Keyed by level, so the order of the rows matters only when a level is repeated.
        ListExpLevelUp.Clear();
        // A repeated level keeps its last row.
        foreach (var row in rows) ListExpLevelUp[JsonRead.Int(row, "Level")] = JsonRead.Int(row, "Exp");
    }

    public void LoadOtherData()
    {
        if (ReadRoot(SavePathOtherData, array: false) is not JsonObject root) return;
        if (Section(root, "CoinNeedRollCardSoldierInGame") is { } prices)
        {
            // Indexed by star level - 1. GetCoinNeedToRollSoldier adds CoinMore for each roll
            // counted to CoinStart: 10 and 5 with 3 rolls cost 25.
            _ListDataCoinNeedRollCardSoldierInGames.Clear();
            foreach (var row in prices)
                _ListDataCoinNeedRollCardSoldierInGames.Add(new DataCoinNeedRollCardSoldierInGame(JsonRead.Int(row, "Level"), JsonRead.Int(row, "CoinStart"), JsonRead.Int(row, "CoinMore")));
        }
        if (Section(root, "SpinPercent") is { } slots)
        {
            _ListSpinPercent.Clear();
            foreach (var row in slots) _ListSpinPercent.Add(StringToPercentSpin(JsonRead.String(row, "Value")));
        }
        if (Section(root, "SpinGift") is { } chests)
        {
            _ListGiftSpin.Clear();
            // The id of a wheel chest is its place in the array from 0, not a field of the row,
            // which keeps it equal to the index that GetDataGiftSpin takes.
            var position = 0;
            foreach (var row in chests)
                _ListGiftSpin.Add(new GiftSpin(position++, JsonRead.Int(row, "PointCanGet"), StringToGift(JsonRead.String(row, "Value"))));
        }
        FillGifts(root, "BeginPack", _BeginPack);
        FillGifts(root, "FreeChest", _FreeChest);
        FillGifts(root, "BronzeChest", _BronzeChest);
        FillGifts(root, "SliverChest", _SliverChest);
        FillGifts(root, "GoldChest", _GoldChest);
    }

    public void LoadDataMapCampaign()
    {
        if (ReadRoot(SavePathCampaingnMaps, array: true) is not JsonArray rows) return;
        _ListDataCampaingnMaps.Clear();
        // Reads the "x/y/z" texts in the form MapJson writes them, with invariant decimals. Levels
        // there start at 1 while positions start at 0, so the row with Level 1 is at index 0.
        foreach (var row in rows)
            _ListDataCampaingnMaps.Add(new DataCampaingnMap(JsonRead.Int(row, "Level"), StringToVector3(JsonRead.String(row, "Position"), '/')));
    }

    public void LoadDataMission()
    {
        if (ReadRoot(SavePathMission, array: false) is not JsonObject root) return;
        if (Section(root, "Daily") is { } daily)
        {
            _AllDailyMissison.Clear();
            var pending = new List<DataMission>(7);
            foreach (var row in daily)
            {
                // Daily rows never read CardCanGet and skip the coin rule; both belong to the main
                // chains only.
                pending.Add(MissionRow(row, withCard: false));
                if (pending.Count < 7) continue;
                // Sets are cut by count, not by any ID: 16 rows give sets 0 and 1 and leave two
                // rows over. The spread copies the rows, so clearing pending afterwards does not
                // empty the stored set.
                _AllDailyMissison.Add(new DataDailyMission(_AllDailyMissison.Count, [.. pending]));
                pending.Clear();
            }
            // Rows after the last complete set of seven are ignored.
        }
        if (Section(root, "Main") is { } main)
        {
            _AllMainMissison.Clear();
            // The coin rule runs while the rows are read, so ListGiftPassLevel must be filled by
            // then. Calling this loader alone relies on an earlier LoadDataGift.
            GroupById(main, _AllMainMissison, GroupIdRule.MainChain, row => ApplyCoinRule(MissionRow(row, withCard: true)),
                (id, list) => new DataDailyMission(id, list));
        }
        if (Section(root, "GiftDaily") is { } chests)
        {
            _AllGiftDailyMission.Clear();
            foreach (var row in chests)
            {
                _AllGiftDailyMission.Add(new DataGiftMission(JsonRead.Int(row, "ID"), JsonRead.Int(row, "PointCanGet"),
                    StringToListTypeDataGiftMission(JsonRead.String(row, "TypeDataGiftMission")),
                    StringToListInt(JsonRead.String(row, "AmountCanGet"), '-')));
            }
        }
    }

    private static readonly string[] EvolutionSlotKeys = ["IDNeed1", "IDNeed2"];

    /// <summary>
    /// The order is a contract with the constructors of DataHeroUpgradeQuality and
    /// DataHeroUpgradeLevel, which receive s[0] to s[12] by position. Moving a key puts values into
    /// the wrong stat without an error, and removing one makes s[12] go out of range.
    /// </summary>
    private static readonly string[] StatKeys =
        ["HP", "Attack", "Armor", "SpeedAttack", "SpeedMove", "Range", "BlastRadius", "BlastDamage", "Critical", "Dodge", "Haste", "MagicResist", "LifeSteal"];

    private static float[] Stats(JsonNode? row)
    {
        var s = new float[StatKeys.Length];
        for (var i = 0; i < s.Length; i++) s[i] = JsonRead.Float(row, StatKeys[i]);
        return s;
    }

    private static DataMission MissionRow(JsonNode? row, bool withCard)
    {
        var card = TypeCard.Hero;
        // A card id of -1 marks a mission without a card, since a text that is present but lacks
        // the id gives 0 instead.
        int cardId = -1, quality = 0, count = 0;
        if (withCard)
        {
            var text = JsonRead.String(row, "CardCanGet");
            if (!string.IsNullOrEmpty(text))
            {
                // Type, id, quality and count in that order: "1-5-2-3" is type 1, id 5, quality 2,
                // count 3. Because "-" is the separator, no part can be negative.
                var p = StringToListInt(text, '-');
                card = (TypeCard)(p.Count > 0 ? p[0] : 0);
                cardId = p.Count > 1 ? p[1] : 0;
                quality = p.Count > 2 ? p[2] : 0;
                count = p.Count > 3 ? p[3] : 0;
            }
        }
        return new DataMission(JsonRead.Int(row, "ID"), JsonRead.Int(row, "IdExtra"), (TypeDataMission)JsonRead.Int(row, "typeDataMission"),
            JsonRead.Int(row, "Amount"), JsonRead.Int(row, "PointCanGet"), JsonRead.Int(row, "CoinCanGet"), JsonRead.Int(row, "DiamondCanGet"),
            card, cardId, quality, count);
    }

    /// <summary>A campaign chain step at a level that ends in 5 pays three times that level's win gold.</summary>
    private DataMission ApplyCoinRule(DataMission mission)
    {
        // Passes amounts such as 5, 15 and 25; multiples of ten end in 0 and keep their own coins,
        // as do missions of other types.
        if (mission.typeDataMission != TypeDataMission.PassLevelCampaign || mission.Amount % 5 != 0 || mission.Amount % 10 == 0) return mission;
        var pass = GetDataGiftPassLevel(mission.Amount);
        if (pass is null)
        {
            Log.Error(string.Create(CultureInfo.InvariantCulture,
                $"main mission {mission.ID}: no LevelPass row for level {mission.Amount}; keeping its own CoinCanGet {mission.CoinCanGet}"));
            return mission;
        }
        // Overwrites the coins read from the row: level 15 with a pass gold of 200 pays 600.
        mission.CoinCanGet = 3 * pass.Gold;
        return mission;
    }

    private void FillGifts(JsonObject root, string key, List<Gift> target)
    {
        // Leaves before the clear when the section is absent, so the target keeps its former
        // gifts.
        if (Section(root, key) is not { } rows) return;
        target.Clear();
        foreach (var row in rows) target.Add(StringToGift(JsonRead.String(row, "Value")));
    }

    /// <summary>A present section as its rows; an absent section (or one that is no array) leaves its list alone.</summary>
    private static JsonArray? Section(JsonObject root, string key) => root.TryGetPropertyValue(key, out var v) ? v as JsonArray : null;

    /// <summary>The parsed root of a resource when it is of the expected kind; otherwise null and the lists stay.</summary>
    private JsonNode? ReadRoot(string path, bool array)
    {
        var text = _GetData(path);
        // Why a resource could not be read is logged where it fails (the services facade, the parser).
        if (text is null) return Unreadable(path);
        if (!JsonRead.TryParse(text, out var root, out var error))
        {
            Log.Error($"{path}  is not valid JSON: {error}");
            return Unreadable(path);
        }
        // A root of the wrong kind becomes null here, as does the JSON literal null, and both are
        // logged and recorded below like a parse failure.
        var typed = array ? root as JsonArray : (JsonNode?)(root as JsonObject);
        if (typed is null) Log.Error($"{path}  is not a JSON {(array ? "array" : "object")}");
        return typed ?? Unreadable(path);
    }

    private JsonNode? Unreadable(string path)
    {
        var name = ResourceName(path);
        // Keeps each name once, even when a loader is run again without the clear in Load. The
        // null return lets ReadRoot record the failure and leave in one expression.
        if (!UnreadableResources.Contains(name)) UnreadableResources.Add(name);
        return null;
    }

    /// <summary>How a group's own ID is set when it is closed (only the main chains' ID is read).</summary>
    private enum GroupIdRule { PreviousOfNext, Next, MainChain }

    /// <summary>Groups rows that stand together by "ID": a group is closed at every change of ID (also when empty).</summary>
    private static void GroupById<TRow, TGroup>(JsonArray rows, List<TGroup> target, GroupIdRule rule, Func<JsonNode?, TRow> read, Func<int, List<TRow>, TGroup> make)
    {
        var pending = new List<TRow>();
        // Starting at 0 means that rows beginning with ID 0 close nothing at first, while rows
        // beginning with ID 1 first add an empty group at position 0, so group 1 still lands at
        // position 1. Only one group is closed per change, so a jump from 1 to 3 puts ID 3 at
        // position 2.
        var previous = 0;
        var last = 0;
        var any = false;
        foreach (var row in rows)
        {
            var id = JsonRead.Int(row, "ID");
            if (id != previous)
            {
                // Closes the group before the current row is added. For IDs 0, 0, 1, 2 the three
                // groups are numbered 0, 1, 1 under PreviousOfNext, 1, 2, 2 under Next and 0, 1, 2
                // under MainChain, the last number of each coming from the final close after the
                // loop. The copy is needed because pending is reused.
                target.Add(make(rule == GroupIdRule.Next ? id : id - 1, [.. pending]));
                pending.Clear();
                previous = id;
            }
            pending.Add(read(row));
            last = id;
            any = true;
        }
        // Without this an empty array would still add one empty group.
        if (!any) return;
        // The last group has no following ID to close it, so it is closed here.
        target.Add(make(rule == GroupIdRule.PreviousOfNext ? last - 1 : last, [.. pending]));
    }
}
