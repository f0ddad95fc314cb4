/*
 * Turns campaign levels from JSON text into DataLevel records and back. FromJson parses the text
 * and adds one level per row, passing the row to ReadPlacements for its enemy placements;
 * ConvertDataEnemy uses the same placement reader. ToJson does the reverse for any DataAllLevel
 * and writes the same keys that the readers look up, so a key renamed on one side must be renamed
 * on the other or the value is lost on the next load.
 */
using System.Text.Json.Nodes;
using QuietLantern.Platform;
using QuietLantern.Platform.Json;

namespace QuietLantern.Game.Data;

/// <summary>The campaign levels with their enemy placements, as made with the level editor ("DataAllLevel.json" format).</summary>
public sealed class LevelDataAsset
{
    public DataAllLevel dataAllLevel = new();

    /// <summary>Reads every field of every level from a text in the "DataAllLevel.json" format; a bad text gives no levels (logged).</summary>
    public static LevelDataAsset FromJson(string text, string source)
    {
        // Created before parsing, so the failure paths below return an asset with an empty level
        // list instead of null.
        var asset = new LevelDataAsset();
        if (!JsonRead.TryParse(text, out var root, out var error))
        {
            Log.Error($"{source}  is not valid JSON: {error}");
            return asset;
        }
        // Only a missing array counts as an error here; an empty one passes and gives no levels
        // without a log entry.
        if (JsonRead.Array(root, "dataLevels") is not { } levels)
        {
            Log.Error($"{source}  has no \"dataLevels\" array");
            return asset;
        }
        foreach (var row in levels)
        {
            // Rows keep their file order and the "level" value is not checked against it.
            // GenerateNewIdSoliderEnemy looks up level n at position n − 1, so the rows must be
            // sorted from level 1 without gaps.
            asset.dataAllLevel.dataLevels.Add(new DataLevel(JsonRead.Int(row, "level"), JsonRead.Float(row, "damageDecrease"),
                JsonRead.Float(row, "hpDecrease"), JsonRead.Int(row, "barrier"), JsonRead.Int(row, "amountEnemy"), JsonRead.Float(row, "ratio"),
                JsonRead.Float(row, "hpTower"), JsonRead.Float(row, "hpWatchTower"), ReadPlacements(row)));
        }
        return asset;
    }

    internal static List<DisposeSolider> ReadPlacements(JsonNode? level)
    {
        var list = new List<DisposeSolider>();
        // A level without placements gets a new empty list, so callers can count or loop over it
        // without a null check.
        if (JsonRead.Array(level, "disposeSoliders") is not { } rows) return list;
        foreach (var p in rows)
        {
            list.Add(new DisposeSolider(JsonRead.Int(p, "idDisposeSolider"), JsonRead.Int(p, "idSolider"), JsonRead.Int(p, "levelSolider"),
                JsonRead.Int(p, "position"), JsonRead.Int(p, "isLock")));
        }
        return list;
    }

    /// <summary>The levels in the "DataAllLevel.json" format: one object with "dataLevels", fields under their names, indented.</summary>
    public static string ToJson(DataAllLevel all)
    {
        var levels = new JsonArray();
        foreach (var l in all.dataLevels)
        {
            var placements = new JsonArray();
            foreach (var p in l.disposeSoliders)
            {
                // Placements keep their list order, on which GenerateNewIdSoliderEnemy relies when
                // it derives the next identifier from the last one.
                placements.Add(JsonWrite.Object(("idDisposeSolider", p.idDisposeSolider), ("idSolider", p.idSolider),
                    ("levelSolider", p.levelSolider), ("position", p.position), ("isLock", p.isLock)));
            }
            levels.Add(JsonWrite.Object(("level", l.level), ("damageDecrease", l.damageDecrease), ("hpDecrease", l.hpDecrease),
                ("barrier", l.barrier), ("amountEnemy", l.amountEnemy), ("ratio", l.ratio), ("hpTower", l.hpTower),
                ("hpWatchTower", l.hpWatchTower), ("disposeSoliders", placements)));
        }
        return JsonWrite.Indented(JsonWrite.Object(("dataLevels", levels)));
    }
}
