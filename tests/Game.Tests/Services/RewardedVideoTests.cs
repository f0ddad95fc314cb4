using QuietLantern.Game.Services;
using QuietLantern.Platform;
using QuietLantern.Platform.Services;
using QuietLantern.Platform.UI;
using TavrinMobileAds;

namespace QuietLantern.Game.Tests.Services;

[Collection(ServicesCollection.Name)]
public sealed class RewardedVideoTests
{
    /// <summary>
    /// Builds a reward and close pair that write their names to one shared list, so the list shows
    /// both which ran and in what order. The tag tells requests apart: with tag "2" the reward adds
    /// "reward2".
    /// </summary>
    private static (EngineEvent Reward, EngineEvent Close) Continuations(List<string> runs, string tag = "") =>
        (new EngineEvent(() => runs.Add("reward" + tag)), new EngineEvent(() => runs.Add("close" + tag)));

    [Fact]
    public void StartUpRunsTheNetworksStepsInOrderOnceAndRegistersEveryNotification()
    {
        using var f = new ServicesFixture();
        f.Settings.Set("ads.appKey", "1a2b3c4d");
        f.Start();
        // The whole list is compared, so a step that is added, dropped or moved fails here. The
        // app key set above has to appear in the init step.
        Assert.Equal(
            ["client-side callbacks True", "advertising id", "validate integration", "consent True",
             "user id 00000000-0000-0000-0000-000000000000", "init 1a2b3c4d", "track network state True"],
            f.FakeAds.Calls);
        Assert.Equal(8, f.FakeAds.ListenerCount);
        Assert.True(IronController.instance!.initialized);
        // A second initialisation must be a no-op: the call count stays at the seven steps listed
        // above.
        IronController.instance.InitializeAds();
        Assert.Equal(7, f.FakeAds.Calls.Count);
        Assert.Same(IronController.instance, ServiceController.instance!.Iron);
        Assert.NotNull(ServiceController.instance.Inapp);
        Assert.NotNull(ServiceController.instance.Communnity);
    }

    public enum Script { RewardThenClose, CloseAlone, TwoRequestsThenRewardAndClose, NoneAvailable, ShowFailed }

    /// <summary>
    /// In each row, shown is what the request returns and expected is the one continuation that
    /// runs, with an empty string for none. With two requests in a row, one reward and one close
    /// give just "reward2": the later request replaces the first pair, and the close after a reward
    /// is swallowed.
    /// </summary>
    [Theory]
    [InlineData(Script.RewardThenClose, true, "reward")]
    [InlineData(Script.CloseAlone, true, "close")]
    [InlineData(Script.TwoRequestsThenRewardAndClose, true, "reward2")]
    [InlineData(Script.NoneAvailable, false, "close")]
    [InlineData(Script.ShowFailed, true, "")]
    public void AtMostOneContinuationRunsPerRequestAndTheLatestRequestsOnes(Script script, bool shown, string expected)
    {
        using var f = new ServicesFixture();
        f.Start();
        var runs = new List<string>();
        var (reward, close) = Continuations(runs);
        var facade = BridgeController.instance!;
        // Availability is set before the request because the request's return value depends on it.
        // With no advert available the request returns false and runs the close itself, without
        // any notification.
        f.FakeAds.Available = script != Script.NoneAvailable;

        var result = facade.ShowRewardedAd(reward, close);
        switch (script)
        {
            case Script.RewardThenClose:
                f.FakeAds.RaiseRewarded(new RewardedPlacement("p", "coins", 1));
                f.FakeAds.RaiseClosed();
                break;
            case Script.CloseAlone:
                f.FakeAds.RaiseClosed();
                break;
            case Script.TwoRequestsThenRewardAndClose:
                var (reward2, close2) = Continuations(runs, "2");
                facade.ShowRewardedAd(reward2, close2);
                f.FakeAds.RaiseRewarded(new RewardedPlacement("p", "coins", 1));
                f.FakeAds.RaiseClosed();
                break;
            case Script.ShowFailed:
                // The request had already returned true, so the failure arrives too late to change
                // the result, and neither continuation runs.
                f.FakeAds.RaiseShowFailed("no fill");
                break;
        }
        Assert.Equal(shown, result);
        // An empty expected text has to become an empty list, since a list holding one empty
        // string would not equal a list with no runs.
        Assert.Equal(expected.Length == 0 ? [] : [expected], runs);
    }

    [Fact]
    public void AFailedShowSchedulesTheReloadThatDoesNothing()
    {
        // The reload is a delayed invoke of about 15 seconds. It is still pending after 14.9
        // seconds and gone after 15.1, which pins the delay from both sides without depending on
        // the exact frame.
        using var f = new ServicesFixture();
        f.Start();
        var ads = IronController.instance!;
        BridgeController.instance!.ShowRewardedAd(null, null);
        f.FakeAds.RaiseShowFailed("no fill");
        Assert.True(ads.IsInvoking(nameof(IronController.LoadRewardedVideo)));
        f.Host.RunFor(14.9);
        Assert.True(ads.IsInvoking(nameof(IronController.LoadRewardedVideo)));
        f.Host.RunFor(0.2);
        Assert.False(ads.IsInvoking(nameof(IronController.LoadRewardedVideo)));
        // The first eight recorded calls are skipped so that the show made by the request itself
        // does not count. A "show" after them would mean the reload had put up an advert by
        // itself.
        Assert.DoesNotContain("show", f.FakeAds.Calls.Skip(8));
    }

    [Fact]
    public void AnInterstitialRunsItsCloseBeforeItReturnsFalse()
    {
        using var f = new ServicesFixture();
        f.Start();
        var closed = false;
        // No frame is stepped between the request and the checks, so the close must have run
        // inside the call. A caller that waits for the close to go on is therefore not left
        // hanging by the false result.
        var result = BridgeController.instance!.ShowIntersitialAd(true, new EngineEvent(() => closed = true));
        Assert.True(closed);
        Assert.False(result);
        Assert.DoesNotContain("show", f.FakeAds.Calls);
    }

    [Fact]
    public void PauseAndResumeReachTheNetwork()
    {
        using var f = new ServicesFixture();
        f.Start();
        f.Host.Engine.SetPaused(true);
        f.Host.Engine.SetPaused(false);
        Assert.Equal(["paused True", "paused False"], f.FakeAds.Calls.Where(c => c.StartsWith("paused", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The null row leaves both keys unwritten and so tests the default. The row with 2 shows that
    /// the flag means exactly one and not merely non-zero.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void StoredFlagsAreOnOnlyForAStoredOne(int? stored, bool on)
    {
        using var f = new ServicesFixture();
        f.Start();
        if (stored is { } v)
        {
            GameServices.Preferences.SetInt("IsRewardRateGame", v);
            GameServices.Preferences.SetInt("IsFreeContinue", v);
        }
        var facade = BridgeController.instance!;
        Assert.Equal(on, facade.IsRewardRateGame);
        Assert.Equal(on, facade.IsFreeContinue);
        // The setter is checked against the raw preference, because the stored form has to be 1 or
        // 0 for the getter to read it back.
        facade.IsFreeContinue = true;
        Assert.Equal(1, GameServices.Preferences.GetInt("IsFreeContinue"));
        facade.IsFreeContinue = false;
        Assert.Equal(0, GameServices.Preferences.GetInt("IsFreeContinue"));
    }
}

/// <summary>The stand-in advert through the real wrapper, the stand-in network and the overlay, pressed like a player.</summary>
[Collection(ServicesCollection.Name)]
public sealed class StandInAdvertTests
{
    private static (ServicesFixture F, StandInAdvert Advert) Start()
    {
        var f = new ServicesFixture(ads: new StandInRewardedVideos());
        f.Start();
        var advert = (StandInAdvert)((StandInRewardedVideos)f.Ports.Ads).View!;
        return (f, advert);
    }

    private static void Press(ServicesFixture f, StandInAdvert advert, string button)
    {
        // Finds the button by its child name and clicks at its position in the window, so the
        // press goes through the host's pointer input instead of calling a handler directly.
        var widget = advert.Transform.Find(button)!.GameObject.GetComponent<Widget>()!;
        f.Host.Click(UiCamera.WindowPointOf(widget));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void ClosedBeforeFiveSecondsPaysNothing(float timeScale)
    {
        // Running with time scales 1 and 0 and expecting the same countdown shows that it follows
        // real time, so an advert shown over a paused game still counts down.
        var (f, advert) = Start();
        using var _ = f;
        var runs = new List<string>();
        Time.TimeScale = timeScale;
        Assert.True(BridgeController.instance!.ShowRewardedAd(new EngineEvent(() => runs.Add("reward")), new EngineEvent(() => runs.Add("close"))));
        f.Host.Step();
        Assert.True(advert.IsShown);
        Assert.Equal("Reward in 5", advert.CountdownText);
        // With the step above this makes 293 frames of 1/60 second, about 4.88 seconds. The
        // remaining 0.12 seconds is shown rounded up as 1, and Collect is still hidden.
        f.Host.Step(292);
        Assert.Equal("Reward in 1", advert.CountdownText);
        Assert.False(advert.CollectShown);
        Press(f, advert, "Close");
        Assert.False(advert.IsShown);
        Assert.Equal(["close"], runs);
        // The time scale is static and outlives the fixture, so it is put back for the tests that
        // follow.
        Time.TimeScale = 1;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void CollectedAfterFiveSecondsOfRealTimePaysTheReward(float timeScale)
    {
        var (f, advert) = Start();
        using var _ = f;
        var runs = new List<string>();
        Time.TimeScale = timeScale;
        BridgeController.instance!.ShowRewardedAd(new EngineEvent(() => runs.Add("reward")), new EngineEvent(() => runs.Add("close")));
        // Just past the five seconds: the countdown text gives way to the Collect button.
        f.Host.RunFor(5.05);
        Assert.True(advert.CollectShown);
        Assert.Equal("", advert.CountdownText);
        // Reaching the end of the countdown pays nothing by itself; the reward runs on the press
        // below.
        Assert.Empty(runs);
        Press(f, advert, "Collect");
        Assert.False(advert.IsShown);
        Assert.Equal(["reward"], runs);
        // Available again for the next request.
        Assert.True(BridgeController.instance.ShowRewardedAd(null, null));
        Time.TimeScale = 1;
    }

    [Fact]
    public void TheOverlayCatchesThePointerAndIdentifiesNobody()
    {
        // The capture starts before the services do, because the advertising id line is looked for
        // among the entries logged from start-up on.
        using var log = Log.Capture();
        var (f, advert) = Start();
        using var _ = f;
        BridgeController.instance!.ShowRewardedAd(null, null);
        f.Host.Step();
        // The shade has to be interactive and cover the full 1080 by 1920 area, otherwise a press
        // beside the buttons could land on the game underneath.
        var shade = advert.Transform.Find("Shade")!.GameObject.GetComponent<Widget>()!;
        Assert.True(shade.Interactive);
        Assert.Equal(new System.Numerics.Vector2(1080, 1920), shade.Size);
        Assert.Contains(log.Entries, e => e.Text is var l && l.Contains("advertising id 00000000-0000-0000-0000-000000000000", StringComparison.Ordinal));
    }
}
