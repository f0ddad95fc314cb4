using BenchmarkDotNet.Attributes;
using QuietLantern.Game;
using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.Resources;

namespace QuietLantern.Bench;

/// <summary>Start-up cost of the design data: deciphering and loading the ten tables, and the whole load with the editor assets.</summary>
[MemoryDiagnoser]
public class TableLoadingBenchmarks
{
    private TextResources _resources = null!;
    private BridgeController _bridge = null!;
    private string _assetText = "";

    [GlobalSetup]
    public void Setup()
    {
        var settings = new Settings();
        settings.MergeFile(Path.Combine(AppContext.BaseDirectory, "settings.json"));
        _resources = TextResources.Default;
        _bridge = new BridgeController { resources = _resources, giaima = new GiaiMa(settings) };
        _assetText = _resources.Load(DesignAssets.AllDataAssetPath) ?? throw new InvalidOperationException("no content folder next to the benchmark");
    }

    /// <summary>The ten loaders over the enciphered resources (read, decipher, parse, group).</summary>
    [Benchmark]
    public AllDataAsset LoadTenTables()
    {
        var asset = AllDataAssetFile.FromJson(_assetText, DesignAssets.AllDataAssetPath);
        asset.bridge = _bridge;
        asset.LoadAllData();
        return asset;
    }

    /// <summary>Everything the profile object does with the design data at creation: editor assets, tables, levels in play.</summary>
    [Benchmark]
    public GameController LoadDesignDataAtStart()
    {
        var assets = DesignAssets.Load(_resources);
        assets.allDataAsset.bridge = _bridge;
        var game = new GameController();
        game.LoadDesignData(assets);
        return game;
    }
}
