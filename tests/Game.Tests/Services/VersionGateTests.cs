/*
 * Checks how start-up chooses between loading scene 1 and showing the update popup. The app's
 * version is first looked up in the comma-separated remote config value, and only if it is missing
 * there is LatestVersionGame called with the version as JSON. Replies are queued on the fake
 * backend before Start, and the engine then runs until one of the two outcomes shows. A failed
 * call is repeated after RetrySeconds and does not count as a refusal.
 */
using QuietLantern.Platform;
using QuietLantern.Platform.Services.Fakes;

namespace QuietLantern.Game.Tests.Services;

[Collection(ServicesCollection.Name)]
public class VersionGateTests
{
    /// <summary>
    /// Entries are compared without trimming, so "1.0.3, 1.0.4" does not match 1.0.4 and the
    /// backend is asked, as it is for an empty list. Only a boolean true in isOK passes: a missing
    /// field, the string "true" and text that is not JSON all lead to the prompt. The last row
    /// fails twice and then passes, which makes three calls.
    /// </summary>
    [Theory]
    [InlineData("1.0.3,1.0.4", "1.0.4", "", 1, 0)]
    [InlineData("1.0.3,1.0.4", "1.0.5", """{"isOK":true}""", 1, 1)]
    [InlineData("1.0.3, 1.0.4", "1.0.4", """{"isOK":true}""", 1, 1)]
    [InlineData("", "1.0.4", """{"isOK":true}""", 1, 1)]
    [InlineData("1.0.3", "1.0.4", """{"isOK":false}""", 0, 1)]
    [InlineData("1.0.3", "1.0.4", "{}", 0, 1)]
    [InlineData("1.0.3", "1.0.4", """{"isOK":"true"}""", 0, 1)]
    [InlineData("1.0.3", "1.0.4", "not json", 0, 1)]
    [InlineData("1.0.3", "1.0.4", "error|error|" + """{"isOK":true}""", 1, 3)]
    public void TheGateLoadsTheLoadingSceneOrShowsTheUpdatePrompt(string accepted, string app, string replies, int scene, int latestCalls)
    {
        using var f = new ServicesFixture(app);
        f.RemoteConfig.Values["currentVersionAndroid"] = accepted;
        // Replies in order, separated by "|"; "error" is a failed call.
        foreach (var r in replies.Length == 0 ? [] : replies.Split('|'))
            f.FakeBackend.Enqueue("LatestVersionGame", r == "error" ? FakeBackendReply.Fail() : FakeBackendReply.Ok(r));

        f.Start();
        // The scene is tested first, so the popup is not touched once scene 1 is active. The limit
        // has to cover the two retry waits of the last row.
        var done = f.RunUntil(() => f.ActiveScene == 1 || f.Controller._updatePopup!.ActiveSelf, seconds: 20);

        Assert.True(done);
        Assert.Equal(scene == 1, f.ActiveScene == 1);
        Assert.Equal(scene == 0, f.Controller._updatePopup?.ActiveSelf ?? false);
        Assert.Equal(latestCalls, f.FakeBackend.FunctionCalls("LatestVersionGame").Count());
        Assert.All(f.FakeBackend.FunctionCalls("LatestVersionGame"), c => Assert.Equal("{\"version\":\"" + app + "\"}", c.Argument));
        Assert.Single(f.FakeBackend.Calls, c => c.Kind == "signin");
    }

    [Fact]
    public void AFailedVersionCallKeepsTheLoadingPopupUntilTheServiceAnswers()
    {
        using var f = new ServicesFixture("1.0.4");
        f.RemoteConfig.Values["currentVersionAndroid"] = "1.0.3";
        f.FakeBackend.Enqueue("LatestVersionGame", FakeBackendReply.Fail(), FakeBackendReply.Ok("""{"isOK":true}"""));
        f.Start();
        Assert.True(f.RunUntil(() => f.FakeBackend.FunctionCalls("LatestVersionGame").Any()));
        f.Host.Step(2);
        Assert.True(f.Bridge.loadingPopup!.ActiveSelf);
        Assert.False(f.Controller._updatePopup!.ActiveSelf);
        // Stopping a tenth of a second short of the retry delay shows that no second call is made
        // early; the next wait lets it happen.
        f.Host.RunFor(RetrySeconds - 0.1);
        Assert.Single(f.FakeBackend.FunctionCalls("LatestVersionGame"));
        Assert.True(f.RunUntil(() => f.ActiveScene == 1));
        Assert.False(f.Bridge.loadingPopup!.ActiveSelf);
    }

    private const double RetrySeconds = Tavrin.Bridge.PlayfabCtrll.RetrySeconds;

    [Fact]
    public void TheUpdateButtonOpensTheStorePageAndThenQuits()
    {
        using var f = new ServicesFixture("1.0.4");
        f.Settings.Set("store.url", "https://store.example/quiet-lantern");
        f.RemoteConfig.Values["currentVersionAndroid"] = "1.0.3";
        f.FakeBackend.Enqueue("LatestVersionGame", FakeBackendReply.Ok("""{"isOK":false}"""));
        using var log = Log.Capture();
        f.Start();
        Assert.True(f.RunUntil(() => f.Controller._updatePopup!.ActiveSelf));
        Assert.Contains("KHong lo gin duoc dau", log.Texts(LogChannel.Information));
        f.Controller.UpdateNewVer();
        // The page must be opened before the quit is requested, and the list checks that order as
        // well as the effects.
        Assert.Equal(["open https://store.example/quiet-lantern", "quit"], f.Effects);
        Assert.False(f.Controller._updatePopup!.ActiveSelf);
    }
}
