namespace QuietLantern.Platform.Services;

/// <summary>
/// The desktop's stand-in for an advertising network: no network is connected, so a "video" is a clearly labelled
/// local advert played by the overlay the first scene attaches. It is available once initialised while none is
/// playing; it identifies nobody (the advertising identifier is all zeros).
/// </summary>
public sealed class StandInRewardedVideos : IRewardedVideos
{
    /// <summary>The identifier reported in place of a device's advertising identifier.</summary>
    public static readonly string ZeroAdvertisingId = Guid.Empty.ToString();

    public static readonly RewardedPlacement Placement = new("StandIn", "Reward", 1);

    private bool _initialised;
    private bool _playing;

    /// <summary>The overlay the first scene attaches; without one no advert can play.</summary>
    public IStandInAdvertView? View { get; set; }

    public bool IsRewardedVideoAvailable => _initialised && View != null && !_playing;

    public void SetClientSideCallbacks(bool enabled) { }

    public string AdvertisingId() => ZeroAdvertisingId;

    public void ValidateIntegration() => Log.Info("stand-in adverts: no advertising network is connected");

    public void SetConsent(bool consent) { }

    public void SetUserId(string userId) { }

    public void Init(string appKey)
    {
        _initialised = true;
        AvailabilityChanged?.Invoke(IsRewardedVideoAvailable);
    }

    public void TrackNetworkState(bool track) { }

    public void SetPaused(bool paused) { }

    public void ShowRewardedVideo()
    {
        if (!IsRewardedVideoAvailable || View is not { } view)
        {
            ShowFailed?.Invoke(_playing ? "an advert is already playing" : "the stand-in advert is not ready");
            return;
        }
        _playing = true;
        AvailabilityChanged?.Invoke(false);
        Opened?.Invoke();
        Started?.Invoke();
        view.Play(
            rewarded: () =>
            {
                Ended?.Invoke();
                Rewarded?.Invoke(Placement);
            },
            closed: () =>
            {
                _playing = false;
                Closed?.Invoke();
                AvailabilityChanged?.Invoke(IsRewardedVideoAvailable);
            });
    }

    public event Action? Opened;
    public event Action? Closed;
    public event Action<bool>? AvailabilityChanged;
    public event Action? Started;
    public event Action? Ended;
    public event Action<RewardedPlacement>? Rewarded;
    public event Action<string>? ShowFailed;
    public event Action? Clicked { add { } remove { } }
}
