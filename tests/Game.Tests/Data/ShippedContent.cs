/*
 * Loads the shipped tables, levels and skills into a GameController and keeps the log lines
 * written meanwhile. The culture is switched to de-DE for the load, so number parsing that depends
 * on the current culture shows up as wrong values or log lines.
 */
using System.Globalization;
using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.Resources;

namespace QuietLantern.Game.Tests.Data;

/// <summary>The shipped content loaded once the way the game loads it, under a comma-decimal culture.</summary>
public sealed class ShippedContent
{
    public static string ContentRoot => Path.Combine(AppContext.BaseDirectory, TextResources.DefaultFolderName);

    public GameController Game { get; } = new();
    public AllDataAsset Data => Game.allDataAsset;
    public IReadOnlyList<LogEntry> LoadLog { get; }

    public ShippedContent()
    {
        var saved = CultureInfo.CurrentCulture;
        using var log = Log.Capture();
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = new CultureInfo("de-DE");
            var settings = new Settings();
            settings.MergeFile(Path.Combine(AppContext.BaseDirectory, "settings.json"));
            var resources = new TextResources(ContentRoot);
            var assets = DesignAssets.Load(resources);
            // The bridge must be in place before LoadDesignData, so that table reads made there
            // have a content root and a configured cipher.
            assets.allDataAsset.bridge = new BridgeController { resources = resources, giaima = new GiaiMa(settings) };
            Game.LoadDesignData(assets);
        }
        finally
        {
            // Restored even when loading throws, because tests that run later in this context
            // would otherwise inherit the German culture.
            CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = saved;
        }
        LoadLog = log.Entries;
    }
}
