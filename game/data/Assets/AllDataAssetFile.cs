/*
 * Builds an AllDataAsset from JSON text. FromJson parses the text once, copies the path strings,
 * then walks each list through Rows and appends one entry per element in file order. Offer, Odds
 * and Vector convert single elements, leaving gift and vector strings to AllDataAsset's own
 * parsers. The helpers keep no state, so each call fills a separate asset.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using QuietLantern.Platform;
using QuietLantern.Platform.Json;

namespace QuietLantern.Game.Data;

/// <summary>
/// The editor asset of <see cref="AllDataAsset"/>: the ten resource paths and the lists no resource fills (level caps,
/// shop offers, daily gift, building looks, summon and in-battle roll odds). Rewards are written as reward tuples.
/// </summary>
public static class AllDataAssetFile
{
    /// <summary>
    /// Text that cannot be used is logged under source and gives a new asset with nothing read into
    /// it, so the caller receives an object rather than null.
    /// </summary>
    public static AllDataAsset FromJson(string text, string source)
    {
        var a = new AllDataAsset();
        // A bare array or number can parse and still be refused here, because the reads below look
        // up keys on the root.
        if (!JsonRead.TryParse(text, out var root, out var error) || root is not JsonObject)
        {
            Log.Error($"{source}  is not a JSON object: {error}");
            return a;
        }
        a.SavePathTrainer = JsonRead.String(root, "SavePathTrainer");
        a.SavePathSolider = JsonRead.String(root, "SavePathSolider");
        a.SavePathSoliderUpgrade = JsonRead.String(root, "SavePathSoliderUpgrade");
        a.SavePathHero = JsonRead.String(root, "SavePathHero");
        a.SavePathHeroUpgrade = JsonRead.String(root, "SavePathHeroUpgrade");
        a.SavePathMission = JsonRead.String(root, "SavePathMission");
        a.SavePathGift = JsonRead.String(root, "SavePathGift");
        a.SavePathExpLevelUp = JsonRead.String(root, "SavePathExpLevelUp");
        a.SavePathOtherData = JsonRead.String(root, "SavePathOtherData");
        a.SavePathCampaingnMaps = JsonRead.String(root, "SavePathCampaingnMaps");
        // The enum is stored as its number and cast directly, so renumbering QualityHero would
        // change what existing files mean.
        foreach (var r in Rows(root, "_DataMaxLevelCanUpgradeWithQualities"))
            a._DataMaxLevelCanUpgradeWithQualities.Add(new MaxLevelCanUpgradeWithQuality((QualityHero)JsonRead.Int(r, "qualityHero"), JsonRead.Int(r, "LevelMax")));
        foreach (var r in Rows(root, "_ListBuyDiamond")) a._ListBuyDiamond.Add(Offer(r));
        foreach (var r in Rows(root, "_ListBuyCoin")) a._ListBuyCoin.Add(Offer(r));
        // Here the row itself is the gift, so the whole node is turned to text; shop offers keep
        // theirs under a Gift key.
        foreach (var r in Rows(root, "_DailyGiftList")) a._DailyGiftList.Add(AllDataAsset.StringToGift(JsonRead.ToText(r)));
        foreach (var r in Rows(root, "listDataSetModelTrainers"))
        {
            var looks = new List<DataSetModelTrainer>();
            foreach (var m in Rows(r, "dataSetModelTrainers"))
            {
                looks.Add(new DataSetModelTrainer(JsonRead.String(m, "MeshModel"), [.. Rows(m, "Materials").Select(n => JsonRead.ToText(n))],
                    Vector(m, "Position"), Vector(m, "Rotation"), Vector(m, "Scale")));
            }
            a.listDataSetModelTrainers.Add(new ListDataSetModelTrainer(JsonRead.Int(r, "ID"), JsonRead.String(r, "NameTrainer"), looks));
        }
        foreach (var r in Rows(root, "ListPercentRandomInSummonCards")) a.ListPercentRandomInSummonCards.Add(Odds(r));
        foreach (var r in Rows(root, "ListPercentRandomInSummonCoinCards")) a.ListPercentRandomInSummonCoinCards.Add(Odds(r));
        // Two levels deep: two outer rows of three odds give two entries holding three each. No id
        // is read, so order alone tells the entries apart.
        foreach (var star in Rows(root, "ListPercentRandomSummonSoldierInGamePlay"))
            a.ListPercentRandomSummonSoldierInGamePlay.Add(new PercentRandomInSummonCardSoldierInGamePlay([.. Rows(star, "percentRandomInSummonCards").Select(Odds)]));
        return a;
    }

    /// <summary>
    /// A null array becomes an empty sequence, leaving that list empty while the rest still loads.
    /// </summary>
    private static IEnumerable<JsonNode?> Rows(JsonNode? obj, string key) => JsonRead.Array(obj, key) ?? [];

    private static BuyDiamondOrGoldInShop Offer(JsonNode? r) =>
        new((TypeCostInShop)JsonRead.Int(r, "TypeCostInShop"), JsonRead.Float(r, "Cost"), AllDataAsset.StringToGift(JsonRead.String(r, "Gift")));

    private static PercentRandomInSummonCard Odds(JsonNode? r) =>
        new((TypeCard)JsonRead.Int(r, "typeCard"), JsonRead.Float(r, "Percent"), JsonRead.Int(r, "Quality"));

    private static Vector3 Vector(JsonNode? r, string key) => AllDataAsset.StringToVector3(JsonRead.String(r, key), '/');
}
