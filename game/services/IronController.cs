using QuietLantern.Game.Services;
using QuietLantern.Platform;
using QuietLantern.Platform.Services;

namespace TavrinMobileAds;

/// <summary>
/// The advertising network's wrapper, a child of the services root: starts the network before its first frame and
/// runs the rewarded-video flow. One request is tracked at a time; a new one replaces the continuations of the last.
/// At most one continuation runs per closed video: the reward when the network reported it, otherwise the close.
/// </summary>
public sealed class IronController : Behaviour
{
    public static IronController? instance;

    /// <summary>The network's application key (the setting "ads.appKey").</summary>
    public string appKey = "";

    public EngineEvent? onRewardedComplete;
    public EngineEvent? onRewardClose;
    public bool isrewardcompleted;
    public bool initialized;

    /// <summary>Seconds before a reload request after a video failed to show.</summary>
    public float timeReload = 15;

    private IRewardedVideos? _ads;

    private static ServicePorts Ports => ServicePorts.Require();

    protected override void Awake()
    {
        instance = this;
        Engine.Current.OnDispose(static () => instance = null);
        appKey = Ports.Settings.GetString("ads.appKey", appKey);
    }

    protected override void Start() => InitializeAds();

    protected override void OnDestroy()
    {
        if (_ads != null) Unregister(_ads);
        if (instance == this) instance = null;
    }

    public void InitializeAds()
    {
        if (initialized) return;
        var ads = Ports.Ads;
        Log.Info("ads: client-side reward callbacks");
        ads.SetClientSideCallbacks(true);
        var advertisingId = ads.AdvertisingId();
        Log.Info("ads: advertising id " + advertisingId);
        Log.Info("ads: validating the integration");
        ads.ValidateIntegration();
        Log.Info("ads: consent declared");
        ads.SetConsent(true);
        Log.Info("ads: user id set to the advertising id");
        ads.SetUserId(advertisingId);
        Log.Info("ads: initialising");
        ads.Init(appKey);
        Log.Info("ads: tracking the network state");
        ads.TrackNetworkState(true);
        _ads = ads;
        ads.Opened += RewardedVideoOnAdOpenedEvent;
        ads.Closed += RewardedVideoOnAdClosedEvent;
        ads.AvailabilityChanged += RewardedVideoOnAdAvailable;
        ads.Started += RewardedVideoOnAdStartedEvent;
        ads.Ended += RewardedVideoOnAdEndedEvent;
        ads.Rewarded += RewardedVideoOnAdRewardedEvent;
        ads.ShowFailed += RewardedVideoOnAdShowFailedEvent;
        ads.Clicked += RewardedVideoOnAdClickedEvent;
        initialized = true;
    }

    /// <summary>Shows a rewarded video; true when one is being shown. With none available the close continuation runs at once.</summary>
    public bool ShowRewarded(EngineEvent? onCompletedEvent, EngineEvent? onCloseEvent)
    {
        onRewardedComplete = onCompletedEvent;
        onRewardClose = onCloseEvent;
        if (_ads is { IsRewardedVideoAvailable: true } ads)
        {
            Log.Info("ads: rewarded video available, showing it");
            isrewardcompleted = false;
            ads.ShowRewardedVideo();
            return true;
        }
        Log.Info("ads: no rewarded video available");
        onRewardClose?.Invoke();
        return false;
    }

    /// <summary>The delayed call after a video failed to show; the network reloads on its own, so it does nothing.</summary>
    public void LoadRewardedVideo() { }

    protected override void OnPause(bool paused)
    {
        Log.Info("ads: application paused " + paused);
        _ads?.SetPaused(paused);
    }

    private void RewardedVideoOnAdRewardedEvent(RewardedPlacement placement)
    {
        Log.Info($"ads: rewarded {placement.RewardAmount.ToString(System.Globalization.CultureInfo.InvariantCulture)} {placement.RewardName}");
        isrewardcompleted = true;
    }

    private void RewardedVideoOnAdClosedEvent()
    {
        Log.Info("ads: rewarded video closed");
        if (isrewardcompleted) onRewardedComplete?.Invoke();
        else onRewardClose?.Invoke();
        isrewardcompleted = false;
    }

    private void RewardedVideoOnAdShowFailedEvent(string error)
    {
        Log.Info("ads: rewarded video failed to show: " + error);
        Invoke(nameof(LoadRewardedVideo), timeReload);
    }

    private void RewardedVideoOnAdOpenedEvent() => Log.Info("ads: rewarded video opened");

    private void RewardedVideoOnAdStartedEvent() => Log.Info("ads: rewarded video started");

    private void RewardedVideoOnAdEndedEvent() => Log.Info("ads: rewarded video ended");

    private void RewardedVideoOnAdClickedEvent() => Log.Info("ads: rewarded video clicked");

    private void RewardedVideoOnAdAvailable(bool available) => Log.Info("ads: rewarded video availability " + available);

    private void Unregister(IRewardedVideos ads)
    {
        ads.Opened -= RewardedVideoOnAdOpenedEvent;
        ads.Closed -= RewardedVideoOnAdClosedEvent;
        ads.AvailabilityChanged -= RewardedVideoOnAdAvailable;
        ads.Started -= RewardedVideoOnAdStartedEvent;
        ads.Ended -= RewardedVideoOnAdEndedEvent;
        ads.Rewarded -= RewardedVideoOnAdRewardedEvent;
        ads.ShowFailed -= RewardedVideoOnAdShowFailedEvent;
        ads.Clicked -= RewardedVideoOnAdClickedEvent;
    }
}
