/*
 * Checks how the service objects live across scene loads and what happens when the remote
 * configuration cannot be fetched. The first class loads scene 0 a second time and expects the
 * first bridge and service root to stay in charge. The second lets the fetch fail, expects a
 * notice and no backend call, then makes the fake succeed and retries.
 */
using Tavrin.Bridge;
using TavrinMobileAds;

namespace QuietLantern.Game.Tests.Services;

[Collection(ServicesCollection.Name)]
public class FirstSceneTests
{
    [Fact]
    public void TheServicesSurviveSceneLoadsAndASecondCopyDestroysItself()
    {
        using var f = new ServicesFixture();
        f.Start();
        var bridge = BrigdePlayfab.instance!;
        var root = ServiceController.instance!;
        Assert.True(f.RunUntil(() => f.ActiveScene == 1));
        Assert.Same(bridge, BrigdePlayfab.instance);
        Assert.False(bridge.IsDestroyed);
        // As a child of the bridge, the popup outlives scene loads along with it.
        Assert.True(bridge.loadingPopup!.Transform.IsChildOf(bridge.Transform));

        // Scene 0 brings its own copies of both objects; the step gives them a frame to run and
        // give way.
        f.Host.Load(0);
        f.Host.Step();
        Assert.Same(bridge, BrigdePlayfab.instance);
        Assert.Same(root, ServiceController.instance);
        // A second copy that went on working would sign in again.
        Assert.Single(f.FakeBackend.Calls, c => c.Kind == "signin");
    }
}

[Collection(ServicesCollection.Name)]
public class RemoteConfigurationFailureTests
{
    [Theory]
    [InlineData(QuietLantern.Platform.Services.FetchFailureReason.Error)]
    [InlineData(QuietLantern.Platform.Services.FetchFailureReason.Throttled)]
    public void A_failed_fetch_tells_the_player_and_a_retry_opens_the_way_in(QuietLantern.Platform.Services.FetchFailureReason reason)
    {
        using var f = new ServicesFixture("1.0.4");
        f.RemoteConfig.Values["currentVersionAndroid"] = "1.0.4";
        f.RemoteConfig.FetchState = QuietLantern.Platform.Services.FetchTaskState.Faulted;
        // State and outcome are set together before the start, so that they agree when the fetch
        // is read.
        f.RemoteConfig.FetchOutcome = new(QuietLantern.Platform.Services.LastFetchStatus.Failure, reason, DateTime.UtcNow.AddMinutes(5));
        f.Start();
        var notice = ServiceController.instance!._configFailedNotice!;
        Assert.True(f.RunUntil(() => notice.ActiveSelf));
        Assert.Equal(0, f.ActiveScene);
        // Sign-in waits for the configuration, so the backend has not been called yet.
        Assert.Empty(f.FakeBackend.Calls);

        // The fake has to change before RetryFetch, or the retry would meet the same failure.
        f.RemoteConfig.FetchState = QuietLantern.Platform.Services.FetchTaskState.Completed;
        f.RemoteConfig.FetchOutcome = new(QuietLantern.Platform.Services.LastFetchStatus.Success, QuietLantern.Platform.Services.FetchFailureReason.None, DateTime.MinValue);
        ServiceController.instance!.RetryFetch();
        // The notice closes within the retry call, before any frame runs.
        Assert.False(notice.ActiveSelf);
        Assert.True(f.RunUntil(() => f.ActiveScene == 1));
    }
}
