using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>The battle's ways to the facade's videos and interstitials, for moves written as plain continuations.</summary>
public partial class BridgeController
{
    /// <summary>What the log says when a rewarded video was asked for and the scene has no services facade.</summary>
    public const string NoRewardedVideo = "no rewarded video: the services facade is not running";

    /// <summary>An interstitial through the facade, then <paramref name="onClosed"/>; at once when the scene has no facade.</summary>
    public static void RequestIntersitialAd(Action onClosed)
    {
        if (instance != null) instance.ShowIntersitialAd(false, new EngineEvent(onClosed));
        else onClosed();
    }

    /// <summary>A rewarded video through the facade; <paramref name="onRewarded"/> runs only once the video has paid.</summary>
    public static void RequestRewardedAd(Action onRewarded)
    {
        if (instance != null) instance.ShowRewardedAd(new EngineEvent(onRewarded), null);
        else Log.Info(NoRewardedVideo);
    }
}
