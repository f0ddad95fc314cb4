using QuietLantern.Platform;
using TavrinMobileAds;

namespace QuietLantern.Game;

/// <summary>
/// Rewarded videos, interstitials and banners. No interstitial and no banner is ever loaded or shown: an
/// interstitial request only runs its close continuation.
/// </summary>
public partial class BridgeController
{
    /// <summary>Requests a rewarded video; true when one is being shown. Exactly one continuation runs when it closes.</summary>
    public virtual bool ShowRewardedAd(EngineEvent? onRewarded, EngineEvent? onClosed)
    {
        Log.Info("=====Rewarded Show success!=====");
        var ads = IronController.instance;
        if (ads != null) return ads.ShowRewarded(onRewarded, onClosed);
        // The services root is not running (a scene on its own): no video, as when none is available.
        onClosed?.Invoke();
        return false;
    }

    /// <summary>An interstitial request: its close continuation runs at once; always false.</summary>
    public bool ShowIntersitialAd(bool isNext, EngineEvent? onClosed)
    {
        Log.Info("=====Intersitial Show success!=====");
        onClosed?.Invoke();
        return false;
    }

    public void ShowBannerAd() => Log.Info("=====Banner Show success!=====");

    public void HideBannerAD() => Log.Info("=====Banner Hide success!=====");
}
