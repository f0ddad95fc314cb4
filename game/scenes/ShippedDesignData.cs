using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.Resources;

namespace QuietLantern.Game.Scenes;

/// <summary>Loads the shipped design tables into a data facade, for scenes and fixtures that run without the profile.</summary>
public static class ShippedDesignData
{
    /// <summary>
    /// Reads the three editor assets and the enciphered tables from <paramref name="resources"/>, deciphered with the
    /// cipher settings of <paramref name="settings"/>.
    /// </summary>
    public static GameController Load(TextResources resources, Settings settings)
    {
        var assets = DesignAssets.Load(resources);
        assets.allDataAsset.bridge = new BridgeController { resources = resources, giaima = new GiaiMa(settings) };
        var data = new GameController();
        data.LoadDesignData(assets);
        return data;
    }

    /// <summary>The shipped tables beside the executable, with the shipped cipher settings.</summary>
    public static GameController LoadDefault()
    {
        var settings = new Settings();
        settings.MergeFile(Path.Combine(AppContext.BaseDirectory, "settings.json"));
        return Load(TextResources.Default, settings);
    }

    /// <summary>The targeting rules of a soldier type; an unknown type has none.</summary>
    public static List<PriorityAttack> Rules(GameController data, int id) => data.GetDataCharacter(id)?.priorityAttacks ?? [];
}
