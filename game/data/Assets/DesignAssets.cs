using QuietLantern.Platform;
using QuietLantern.Platform.Resources;

namespace QuietLantern.Game.Data;

/// <summary>The three editor assets of the design data, read from the content folder by their fixed paths.</summary>
public sealed class DesignAssets
{
    public const string AllDataAssetPath = "assets/AllDataAsset.json";
    public const string LevelDataAssetPath = "levels/DataAllLevel.json";
    public const string SkillHeroAssetPath = "skills/SkillHeroAsset.json";

    public required AllDataAsset allDataAsset { get; init; }
    public required LevelDataAsset levelDataAsset { get; init; }
    public required SkillHeroAsset skillHeroAsset { get; init; }

    /// <summary>Whether the ten tables of <see cref="allDataAsset"/> are loaded already (read ahead).</summary>
    public bool TablesLoaded { get; private set; }

    /// <summary>Loads the ten tables through <paramref name="bridge"/>; later reads of the asset go to the live services
    /// facade again.</summary>
    public void LoadTables(BridgeController bridge)
    {
        var previous = allDataAsset.bridge;
        allDataAsset.bridge = bridge;
        allDataAsset.LoadAllData();
        allDataAsset.bridge = previous;
        TablesLoaded = true;
    }

    /// <summary>Reads the three assets; a missing one is logged and comes back empty.</summary>
    public static DesignAssets Load(TextResources resources) => new()
    {
        allDataAsset = AllDataAssetFile.FromJson(Read(resources, AllDataAssetPath), AllDataAssetPath),
        levelDataAsset = LevelDataAsset.FromJson(Read(resources, LevelDataAssetPath), LevelDataAssetPath),
        skillHeroAsset = SkillHeroAsset.FromJson(Read(resources, SkillHeroAssetPath), SkillHeroAssetPath),
    };

    private static string Read(TextResources resources, string path)
    {
        var text = resources.Load(path);
        if (text is null) Log.Error(path + "  Đường dẫn sai cmnr");
        return text ?? "{}";
    }
}
