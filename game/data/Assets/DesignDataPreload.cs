using System.Diagnostics;
using System.Globalization;
using QuietLantern.Platform;
using QuietLantern.Platform.Resources;

namespace QuietLantern.Game.Data;

/// <summary>
/// Reads the design data on a worker thread from the start of the process, while the window opens and the services
/// sign in, so the profile object takes it ready instead of holding the loading scene's first frame for it. Read
/// cold, the tables cost several times what they cost warm (the code that reads them is compiled on first use).
/// </summary>
public static class DesignDataPreload
{
    private static Task<DesignAssets>? _pending;

    /// <summary>Starts reading the editor assets and the ten tables from <paramref name="resources"/>, deciphered with the
    /// cipher settings of <paramref name="settings"/>.</summary>
    public static void Start(TextResources resources, Settings settings)
    {
        var bridge = new BridgeController { resources = resources, giaima = new GiaiMa(settings) };
        _pending = Task.Run(() =>
        {
            long started = Stopwatch.GetTimestamp();
            var assets = DesignAssets.Load(resources);
            assets.LoadTables(bridge);
            Log.Info(string.Create(CultureInfo.InvariantCulture,
                $"design data read ahead in {Stopwatch.GetElapsedTime(started).TotalMilliseconds:0.0} ms on a worker"));
            return assets;
        });
    }

    /// <summary>The design data read ahead, waiting for the worker if it is still reading; null when none was started
    /// (or it was taken already). A fault of the read is thrown here, as a read on the spot would throw it.</summary>
    public static DesignAssets? Take() => Interlocked.Exchange(ref _pending, null)?.GetAwaiter().GetResult();
}
