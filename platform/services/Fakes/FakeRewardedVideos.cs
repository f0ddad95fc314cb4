namespace QuietLantern.Platform.Services.Fakes;

/// <summary>
/// A recording advertising network: every call is written to <see cref="Calls"/>; availability is set by the test,
/// and the test raises the notifications (on the main thread, as the network would).
/// </summary>
public sealed class FakeRewardedVideos : IRewardedVideos
{
    public List<string> Calls { get; } = [];

    /// <summary>Whether a video is ready to show.</summary>
    public bool Available { get; set; } = true;

    /// <summary>The advertising identifier the device reports.</summary>
    public string DeviceAdvertisingId { get; set; } = "00000000-0000-0000-0000-000000000000";

    public void SetClientSideCallbacks(bool enabled) => Calls.Add("client-side callbacks " + enabled);
    public string AdvertisingId() { Calls.Add("advertising id"); return DeviceAdvertisingId; }
    public void ValidateIntegration() => Calls.Add("validate integration");
    public void SetConsent(bool consent) => Calls.Add("consent " + consent);
    public void SetUserId(string userId) => Calls.Add("user id " + userId);
    public void Init(string appKey) => Calls.Add("init " + appKey);
    public void TrackNetworkState(bool track) => Calls.Add("track network state " + track);
    public bool IsRewardedVideoAvailable => Available;
    public void ShowRewardedVideo() => Calls.Add("show");
    public void SetPaused(bool paused) => Calls.Add("paused " + paused);

    public event Action? Opened;
    public event Action? Closed;
    public event Action<bool>? AvailabilityChanged;
    public event Action? Started;
    public event Action? Ended;
    public event Action<RewardedPlacement>? Rewarded;
    public event Action<string>? ShowFailed;
    public event Action? Clicked;

    /// <summary>How many listeners each notification has (a test of registration).</summary>
    public int ListenerCount =>
        Count(Opened) + Count(Closed) + Count(AvailabilityChanged) + Count(Started) + Count(Ended) + Count(Rewarded) + Count(ShowFailed) + Count(Clicked);

    public void RaiseOpened() => Opened?.Invoke();
    public void RaiseClosed() => Closed?.Invoke();
    public void RaiseAvailabilityChanged(bool available) => AvailabilityChanged?.Invoke(available);
    public void RaiseStarted() => Started?.Invoke();
    public void RaiseEnded() => Ended?.Invoke();
    public void RaiseRewarded(RewardedPlacement placement) => Rewarded?.Invoke(placement);
    public void RaiseShowFailed(string error) => ShowFailed?.Invoke(error);
    public void RaiseClicked() => Clicked?.Invoke();

    private static int Count(Delegate? d) => d?.GetInvocationList().Length ?? 0;
}
