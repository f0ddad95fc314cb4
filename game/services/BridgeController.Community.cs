using System.Globalization;
using QuietLantern.Game.Services;
using QuietLantern.Platform;
using TavrinMobileAds;

namespace QuietLantern.Game;

/// <summary>The rating prompt, sharing, social pages, score and analytics operations; scene buttons may call them.</summary>
public partial class BridgeController
{
    /// <summary>Preference key: 1 when the rating prompt is not offered again.</summary>
    public const string RateKey = "Rate";

    private static CommunityController? Community => ServiceController.instance?.Communnity;

    public void RateGame(EngineEvent? onRateRewarded)
    {
        Log.Info("=====Rate Success=====");
        onRateRewarded?.Invoke();
        if (GameServices.Preferences.GetInt(RateKey) != 1) Community?.RateGame();
    }

    public void ShareGame(EngineEvent? onShareRewarded)
    {
        Log.Info("=====Share Success=====");
        onShareRewarded?.Invoke();
        if (Community is { } community) StartRoutine(community.TakeSSAndShare());
    }

    /// <summary>The makers' first social page.</summary>
    public void OpenSocialPage1(EngineEvent? onDone)
    {
        Log.Info("=====Social Page 1 success!=====");
        onDone?.Invoke();
        Community?.OpenSocialPage1();
    }

    /// <summary>The makers' second social page.</summary>
    public void OpenSocialPage2(EngineEvent? onDone)
    {
        Log.Info("=====Social Page 2 success!=====");
        onDone?.Invoke();
        Community?.OpenSocialPage2();
    }

    /// <summary>A third social page; the makers have none, so nothing opens.</summary>
    public void OpenSocialPage3(EngineEvent? onDone)
    {
        Log.Info("=====Social Page 3 success!=====");
        onDone?.Invoke();
    }

    public void Moregames()
    {
        Log.Info("=====Show Moregames success!=====");
        Community?.OpenMoreGames();
    }

    public void PublishHighScore(int score) => Log.Info("=====Publish Score:" + score.ToString(CultureInfo.InvariantCulture) + "Success=====");

    public void ShowLeaderBoard() => Log.Info("=====Show Leaderboard success!=====");

    public void ShowWebsite() => Log.Info("=====Show Website success!=====");

    public void CheckTutComplete(bool isComplete) => Log.Info("=====Tuturial success!=====");

    public void ShowBeginPack() { }

    public void TrackingDataGame(string eventName) => ServicePorts.Current?.Analytics.LogEvent(eventName);
}
