using QuietLantern.Platform;
using QuietLantern.Platform.Json;

namespace QuietLantern.Game.Data;

/// <summary>Authoring: appends the levels of a "DataAllLevel.json" file of the data folder to a level asset.</summary>
public sealed class ConvertDataEnemy
{
    public LevelDataAsset levelDataAsset = new();

    /// <summary>Appends one level per entry with "level", "damageDecrease", "barrier" and the placements; other fields stay 0.</summary>
    public void CreateMyAsset(string dataFolder)
    {
        var file = Path.Combine(dataFolder, GameController.DataAllLevelFileName);
        if (!File.Exists(file))
        {
            Log.Error(file + "  Đường dẫn sai cmnr");
            return;
        }
        if (!JsonRead.TryParse(File.ReadAllText(file), out var root, out var error))
        {
            Log.Error($"{file}  is not valid JSON: {error}");
            return;
        }
        foreach (var row in JsonRead.Array(root, "dataLevels") ?? [])
        {
            levelDataAsset.dataAllLevel.dataLevels.Add(new DataLevel(JsonRead.Int(row, "level"), JsonRead.Float(row, "damageDecrease"), 0,
                JsonRead.Int(row, "barrier"), 0, 0, 0, 0, LevelDataAsset.ReadPlacements(row)));
        }
    }
}
