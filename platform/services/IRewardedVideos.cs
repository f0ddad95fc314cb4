namespace QuietLantern.Platform.Services;

/// <summary>The reward of a rewarded-video placement, as the advertising network reports it.</summary>
public sealed record RewardedPlacement(string PlacementName, string RewardName, int RewardAmount);

/// <summary>
/// An advertising network that shows rewarded videos. The start-up steps are called once, in order; every
/// notification arrives on the main thread.
/// </summary>
public interface IRewardedVideos
{
    /// <summary>The network reports rewards to the game itself rather than to a server of the game's makers.</summary>
    void SetClientSideCallbacks(bool enabled);

    /// <summary>The device's advertising identifier.</summary>
    string AdvertisingId();

    /// <summary>Asks the network to check its own integration (it writes what it finds to its log).</summary>
    void ValidateIntegration();

    /// <summary>Declares whether the user consented to personalised advertising.</summary>
    void SetConsent(bool consent);

    void SetUserId(string userId);

    void Init(string appKey);

    /// <summary>The network follows the device's connectivity to load videos when it returns.</summary>
    void TrackNetworkState(bool track);

    bool IsRewardedVideoAvailable { get; }

    void ShowRewardedVideo();

    /// <summary>The application was paused (true) or resumed (false).</summary>
    void SetPaused(bool paused);

    event Action? Opened;
    event Action? Closed;
    event Action<bool>? AvailabilityChanged;
    event Action? Started;
    event Action? Ended;
    event Action<RewardedPlacement>? Rewarded;
    event Action<string>? ShowFailed;
    event Action? Clicked;

    /// <summary>No advertising network: never a video to show.</summary>
    public static IRewardedVideos None { get; } = new NoRewardedVideos();

    private sealed class NoRewardedVideos : IRewardedVideos
    {
        public void SetClientSideCallbacks(bool enabled) { }
        public string AdvertisingId() => Guid.Empty.ToString();
        public void ValidateIntegration() { }
        public void SetConsent(bool consent) { }
        public void SetUserId(string userId) { }
        public void Init(string appKey) { }
        public void TrackNetworkState(bool track) { }
        public bool IsRewardedVideoAvailable => false;
        public void ShowRewardedVideo() => ShowFailed?.Invoke("no advertising network");
        public void SetPaused(bool paused) { }
        public event Action? Opened { add { } remove { } }
        public event Action? Closed { add { } remove { } }
        public event Action<bool>? AvailabilityChanged { add { } remove { } }
        public event Action? Started { add { } remove { } }
        public event Action? Ended { add { } remove { } }
        public event Action<RewardedPlacement>? Rewarded { add { } remove { } }
        public event Action<string>? ShowFailed;
        public event Action? Clicked { add { } remove { } }
    }
}
