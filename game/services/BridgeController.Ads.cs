using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// Videos and interstitials. The desktop game shows no adverts: an interstitial request runs its move at once, and a
/// rewarded video is never ready, so its reward is not paid. A services stand-in (or a test) overrides both.
/// </summary>
public partial class BridgeController
{
    /// <summary>What the log says when a rewarded video was asked for and none can be shown.</summary>
    public const string NoRewardedVideo = "no rewarded video is ready";

    /// <summary>Shows an interstitial, then runs <paramref name="onClosed"/>; with no adverts it runs at once.</summary>
    public virtual void ShowIntersitialAd(Action onClosed) => onClosed();

    /// <summary>Shows a rewarded video and runs <paramref name="onRewarded"/> once it has paid; with none ready nothing runs.</summary>
    public virtual void ShowRewardedAd(Action onRewarded) => Log.Info(NoRewardedVideo);

    /// <summary>An interstitial through the facade, or the move at once when the scene has no facade.</summary>
    public static void RequestIntersitialAd(Action onClosed)
    {
        if (instance != null) instance.ShowIntersitialAd(onClosed);
        else onClosed();
    }

    /// <summary>A rewarded video through the facade; with no facade no video plays and nothing is paid.</summary>
    public static void RequestRewardedAd(Action onRewarded)
    {
        if (instance != null) instance.ShowRewardedAd(onRewarded);
        else Log.Info(NoRewardedVideo);
    }
}
