using System.Collections;
using System.Text.Json;
using QuietLantern.Game;
using QuietLantern.Game.Services;
using QuietLantern.Platform;
using QuietLantern.Platform.Services;
using Tavrin.Bridge;

namespace TavrinMobileAds;

/// <summary>
/// The root of the services layer in the first scene: starts remote configuration and analytics and the country
/// lookup, and, once the remote configuration has arrived, hands the accepted app versions to the version gate —
/// the only road from the first scene into the game. Worker-thread continuations only park their results and raise
/// a flag; the per-frame step applies them on the main thread.
/// </summary>
public sealed class ServiceController : Behaviour
{
    /// <summary>Name of the local fallback ads configuration resource.</summary>
    public const string LocalFallback = "jsonData";

    public static ServiceController? instance;

    public FileData? s3Data;
    public bool ischeckS3;
    public string remoteConfigString = "mobile_ads_android";
    public string curVersion = "currentVersionAndroid";
    public DependencyStatus? dependencyStatus;
    public volatile bool isloadDataComplete;
    public int levelAllowADS;

    // Raised by a worker when the local fallback must be applied; the per-frame step applies it.
    private volatile bool _applyLocalFallback;

    // Raised by a worker when the fetch failed or was throttled; the per-frame step shows the notice.
    private volatile bool _fetchFailed;

    /// <summary>
    /// Shown when the remote configuration could not be fetched: without it the version gate, and with it the way into
    /// the game, never starts, so the player is told and offered a retry instead of a silent splash screen.
    /// </summary>
    public GameObject? _configFailedNotice;

    // The configuration a worker read, parked until the per-frame step takes it (so a fallback applied on the
    // main thread in the meantime cannot be mixed up with it).
    private FileData? _fetchedData;

    private static ServicePorts Ports => ServicePorts.Require();

    /// <summary>The advertising network's wrapper among the root's children.</summary>
    public IronController? Iron => GetComponentInChildren<IronController>(includeInactive: true);

    /// <summary>The store among the root's children.</summary>
    public IAPController? Inapp => GetComponentInChildren<IAPController>(includeInactive: true);

    /// <summary>The social links, rating prompt and sharing among the root's children.</summary>
    public CommunityController? Communnity => GetComponentInChildren<CommunityController>(includeInactive: true);

    protected override void Awake()
    {
        if (!Singleton.ClaimPersistent(ref instance, this, static () => { instance = null; BridgeController.curVersion = ""; })) return;
        Ports.RemoteConfig.CheckAndFixDependencies(OnDependencies);
    }

    protected override void Start()
    {
        if (instance == this) StartRoutine(LookUpCountry());
    }

    protected override void Update()
    {
        if (_fetchFailed)
        {
            _fetchFailed = false;
            _configFailedNotice?.SetActive(true);
        }
        if (_applyLocalFallback)
        {
            _applyLocalFallback = false;
            LoadJsonLocal(LocalFallback);
        }
        if (!isloadDataComplete) return;
        isloadDataComplete = false;
        Log.Info("thanh cong roi");
        if (_fetchedData != null)
        {
            s3Data = _fetchedData;
            SetUpAds(s3Data);
        }
        BrigdePlayfab.instance?.TavrinPlayfabCtrll?.Version(BridgeController.curVersion);
    }

    public void SetUpAds(FileData model)
    {
        ischeckS3 = true;
        levelAllowADS = model.LevelAllowADS;
    }

    public void LoadJsonLocal(string name)
    {
        var text = Ports.TextResource(name);
        if (text is null)
        {
            Log.Warning($"text resource {name} not found; no ads configuration applied");
            return;
        }
        try
        {
            if (FileData.Parse(text) is { } data)
            {
                s3Data = data;
                SetUpAds(data);
            }
        }
        catch (JsonException e)
        {
            Log.Error(e.Message);
        }
    }

    public void LoadNetWordLocal() => StartRoutine(LookUpCountry());

    /// <summary>The notice's retry button: fetches the remote configuration again.</summary>
    public void RetryFetch()
    {
        _configFailedNotice?.SetActive(false);
        FetchDataAsync();
    }

    public void FetchDataAsync()
    {
        Log.Info("Fetching data...");
        Ports.RemoteConfig.Fetch(TimeSpan.Zero, OnFetched);
    }

    public void LogFirstPurchase(long days)
    {
        Ports.Analytics.LogEvent("muahang", AnalyticsParameter.Of("thoigianmua", days + 1));
        Log.Info("purchase first time: " + (days + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    // Worker thread.
    private void OnDependencies(DependencyStatus status)
    {
        dependencyStatus = status;
        if (status != DependencyStatus.Available)
        {
            Log.Error("Could not resolve all remote configuration dependencies: " + status);
            return;
        }
        Ports.Analytics.LogEvent(IAnalytics.AppOpenEvent);
        FetchDataAsync();
    }

    // Worker thread.
    private void OnFetched(FetchTaskState state)
    {
        Log.Info(state switch
        {
            FetchTaskState.Canceled => "Fetch canceled.",
            FetchTaskState.Faulted => "Fetch encountered an error.",
            _ => "Fetch completed successfully!",
        });
        var info = Ports.RemoteConfig.LastFetch;
        switch (info.Status)
        {
            case LastFetchStatus.Success:
                Ports.RemoteConfig.Activate();
                ReadConfiguration();
                break;
            case LastFetchStatus.Pending:
                Log.Info("Latest Fetch call still pending.");
                break;
            default:
                if (info.FailureReason == FetchFailureReason.Throttled)
                    Log.Info("Fetch throttled until " + info.ThrottledEndTime.ToString("o", System.Globalization.CultureInfo.InvariantCulture));
                else Log.Info("Fetch failed for unknown reason");
                _fetchFailed = true;
                break;
        }
    }

    // Worker thread: data first, then the flag (a volatile write publishes it).
    private void ReadConfiguration()
    {
        var ads = Ports.RemoteConfig.GetString(remoteConfigString);
        BridgeController.curVersion = Ports.RemoteConfig.GetString(curVersion);
        Log.Debug(ads);
        try
        {
            _fetchedData = FileData.Parse(ads);
        }
        catch (JsonException e)
        {
            // A malformed ads configuration must not keep the player out: apply the local one, still run the gate.
            Log.Error(e.Message);
            _fetchedData = null;
            _applyLocalFallback = true;
        }
        isloadDataComplete = true;
    }

    private IEnumerator LookUpCountry()
    {
        var url = Ports.Settings.GetString("geo.url", "");
        if (url.Length == 0)
        {
            // No lookup service configured: nothing about the player leaves the machine.
            LoadJsonLocal(LocalFallback);
            yield break;
        }
        var operation = Ports.Http.Get(url, TimeSpan.FromSeconds(10));
        yield return new WaitUntil(() => operation.IsDone);
        var result = operation.Result!;
        if (result.IsNetworkError || result.Status >= 400)
        {
            Log.Error("Could not download config file " + (result.NetworkError ?? "HTTP " + result.Status.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            LoadJsonLocal(LocalFallback);
            yield break;
        }
        Log.Info("Local current   :   " + result.Body);
        const string open = "<country_code>";
        var start = result.Body.IndexOf(open, StringComparison.Ordinal);
        var end = start < 0 ? -1 : result.Body.IndexOf('<', start + open.Length);
        if (end < 0)
        {
            Log.Error("the country lookup's answer has no country code");
            LoadJsonLocal(LocalFallback);
            yield break;
        }
        Log.Info("load file s3");
    }
}
