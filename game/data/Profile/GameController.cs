using QuietLantern.Game.Data;
using QuietLantern.Platform;


namespace QuietLantern.Game;

/// <summary>
/// The process-wide player profile and design-data facade. The first copy becomes <see cref="instance"/>, loads the
/// design tables, survives scene loads and asks the backend for the stored player data; a later copy destroys itself.
/// </summary>
public partial class GameController : Behaviour
{
    public static GameController? instance;

    /// <summary>Raised once the profile is ready; the loading screen waits for it. Never lowered.</summary>
    public bool CanLoadNextScene;

    /// <summary>The roster and mission records; present from creation with four empty lists.</summary>
    public DataDisposeTroop dataUserDisposeTroop = new();

    /// <summary>A returning player's parsed backend record, kept for the daily reset and the roster loaders.</summary>
    public System.Text.Json.Nodes.JsonNode? nodeData;

    /// <summary>The device's preference store every setter writes through to.</summary>
    public Preferences Prefs => _prefs ??= GameServices.Preferences;
    private Preferences? _prefs;

    /// <summary>Where the profile goes to and comes from: the backend bridge and its server clock.</summary>
    public IProfileBackend Backend { get => _backend ??= new BridgeProfileBackend(); set => _backend = value; }
    private IProfileBackend? _backend;

    /// <summary>The device's clock (UTC); replaced in tests.</summary>
    public Func<DateTime> DeviceUtcNow = static () => DateTime.UtcNow;

    /// <summary>Random draws of the profile: the hero hand-out order, the daily set, soldier picks.</summary>
    public IRandomSource random = SeededRandom.FromEntropy();

    protected override void Awake()
    {
        if (!Singleton.ClaimPersistent(ref instance, this, static () => instance = null)) return;
        var resources = BridgeController.instance?.resources ?? Platform.Resources.TextResources.Default;
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        // Read ahead on a worker from the start of the process when the app asked for it; else read here.
        LoadDesignData(DesignDataPreload.Take() ?? DesignAssets.Load(resources));
        Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"design data loaded in {System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds:0.0} ms"));
        ReportUnreadableDesignData();
        ReadPlayerData();
    }

    protected override void OnDestroy() => Singleton.Release(ref instance, this);

    /// <summary>The server clock, or the minimum date-time while the server time has not arrived.</summary>
    public DateTime ServerNow => Backend.GetCurrentTime();

    /// <summary>True once the server time has arrived.</summary>
    public bool HasServerTime => ServerNow != DateTime.MinValue;
}
