/*
 * Covers the start-up sequence that ServiceController runs: check the dependencies, fetch the
 * remote configuration on worker threads, then pass the version gate on the main thread and go on
 * to sign-in. The tests set the fake remote configuration before loading the first scene and watch
 * the log, the recorded calls and the active scene for how far the sequence got. They also cover
 * the adverts configuration, with its local fallback, and the first purchase event. Since workers
 * run in real time, the tests wait on a condition before they check that something did not happen.
 */
using QuietLantern.Platform;
using QuietLantern.Platform.Services;
using TavrinMobileAds;

namespace QuietLantern.Game.Tests.Services;

[Collection(ServicesCollection.Name)]
public class ServiceControllerTests
{
    /// <summary>Records the thread and frame of each "successfully"/"failed" line: the version gate's first words.</summary>
    private sealed class GateSink(Func<long> frame) : ILogSink
    {
        public List<(int Thread, long Frame)> Gates { get; } = [];

        public void Write(in LogEntry entry)
        {
            // The lock is there because log lines can be written from worker threads while the
            // test reads on its own. Thread and frame are taken at the moment of writing, which is
            // what the test compares.
            if (entry.Text is "successfully" or "failed") lock (Gates) Gates.Add((Environment.CurrentManagedThreadId, frame()));
        }
    }

    [Fact]
    public void TheGateRunsOnceOnTheMainThreadOnTheFrameAfterTheWorkerReadTheConfiguration()
    {
        using var f = new ServicesFixture("1.0.4");
        var sink = new GateSink(() => Time.FrameCount);
        Log.Attach(sink);
        try
        {
            // The scene is loaded directly instead of through the fixture's Start, because Start
            // also steps a frame and the gate could then run before the test looks.
            f.Host.Load(0);
            var controller = ServiceController.instance!;
            // The workers run on their own: wait in real time, without stepping frames, until the flag is up.
            Assert.True(SpinWait.SpinUntil(() => controller.isloadDataComplete, TimeSpan.FromSeconds(10)));
            // The flag is up but no frame has passed, so the gate must not have run yet, and the
            // configuration's continuations must have run on other threads than this one.
            Assert.Empty(sink.Gates);
            Assert.DoesNotContain(Environment.CurrentManagedThreadId, f.RemoteConfig.ContinuationThreads);
            var frame = Time.FrameCount;
            f.Host.Step();
            // One step gives one gate line, on this thread and on the very next frame. The 30
            // further frames below must not add a second.
            Assert.Equal([(Environment.CurrentManagedThreadId, frame + 1)], sink.Gates);
            f.Host.Step(30);
            Assert.Single(sink.Gates);
            // The fixture's remote configuration says 5 and its local fallback says 1, so 5 shows
            // that the remote value was applied last.
            Assert.Equal(5, controller.levelAllowADS);
            Assert.Equal([IAnalytics.AppOpenEvent], f.Analytics.Events.Select(e => e.Name));
            Assert.Equal([TimeSpan.Zero], f.RemoteConfig.Fetches);
        }
        finally
        {
            Log.Detach(sink);
        }
    }

    /// <summary>
    /// The three rows take different branches of the fetch result: a general error, a throttled
    /// fetch whose line includes the end time set below, and a fetch that completed but is still
    /// pending.
    /// </summary>
    [Theory]
    [InlineData(FetchTaskState.Faulted, LastFetchStatus.Failure, FetchFailureReason.Error, "Fetch failed for unknown reason")]
    [InlineData(FetchTaskState.Faulted, LastFetchStatus.Failure, FetchFailureReason.Throttled, "Fetch throttled until 2026-06-01T13:00:00.0000000Z")]
    [InlineData(FetchTaskState.Completed, LastFetchStatus.Pending, FetchFailureReason.None, "Latest Fetch call still pending.")]
    public void AFetchThatDidNotSucceedIsLoggedAndLeavesTheGameInTheFirstScene(FetchTaskState state, LastFetchStatus status, FetchFailureReason reason, string line)
    {
        using var f = new ServicesFixture();
        f.RemoteConfig.FetchState = state;
        f.RemoteConfig.FetchOutcome = new FetchInfo(status, reason, new DateTime(2026, 6, 1, 13, 0, 0, DateTimeKind.Utc));
        using var log = Log.Capture();
        f.Start();
        Assert.True(f.RunUntil(() => log.Texts(LogChannel.Information).Contains(line)));
        // Sixty more frames after the log line give the gate time to run by mistake before the
        // checks that no sign-in was sent and scene 0 is still active.
        f.Host.Step(60);
        Assert.Empty(f.FakeBackend.Calls);
        Assert.Equal(0, f.ActiveScene);
    }

    [Fact]
    public void UnavailableDependenciesStopEverything()
    {
        using var f = new ServicesFixture();
        f.RemoteConfig.Dependencies = DependencyStatus.Unavailable;
        f.Start();
        // Waits until the dependency check's continuation has finished. Without this the empty
        // lists below could pass just because the worker had not got that far.
        Assert.True(SpinWait.SpinUntil(() => f.RemoteConfig.ContinuationThreads.Count == 1 && f.RemoteConfig.LastContinuation.IsCompleted, TimeSpan.FromSeconds(10)));
        f.Host.Step(30);
        Assert.Empty(f.RemoteConfig.Fetches);
        Assert.Empty(f.Analytics.Events);
        Assert.Empty(f.FakeBackend.Calls);
    }

    [Theory]
    [InlineData("{not json")]
    [InlineData("")]
    public void AMalformedOrEmptyAdsConfigurationStillRunsTheGate(string ads)
    {
        using var f = new ServicesFixture("1.0.4");
        f.RemoteConfig.Values["mobile_ads_android"] = ads;
        f.Start();
        Assert.True(f.RunUntil(() => f.ActiveScene == 1));
        // The country lookup has no endpoint by default, so the local fallback (LevelAllowADS 1) was applied at start;
        // a malformed remote value applies it again, an empty one applies nothing.
        Assert.Equal(1, ServiceController.instance!.levelAllowADS);
        Assert.True(ServiceController.instance.s3Data is { LevelAllowADS: 1 } || (ads.Length == 0 && ServiceController.instance.s3Data is null));
    }

    [Fact]
    public void TheCountryLookupWithoutAnEndpointSendsNothingAndAppliesTheLocalFallback()
    {
        using var f = new ServicesFixture();
        f.RemoteConfig.Dependencies = DependencyStatus.Unavailable;
        f.Start();
        f.Host.Step(5);
        // Requests to "backend:" addresses are left out because the server clock sends those by
        // default. Anything else would come from the country lookup.
        Assert.DoesNotContain(f.Http.Requests, r => !r.Url.StartsWith("backend:", StringComparison.Ordinal));
        Assert.Equal(1, ServiceController.instance!.levelAllowADS);
    }

    [Fact]
    public void TheShippedLocalFallbackIsAnAdsConfiguration()
    {
        // Loads the real embedded resource, not the short text the fixture supplies, so a broken
        // shipped file is caught here.
        var text = QuietLantern.Platform.Resources.TextResources.Default.Load("resources/" + ServiceController.LocalFallback + ".json");
        Assert.NotNull(FileData.Parse(text!));
    }

    [Fact]
    public void TheFirstPurchaseEventCountsDaysFromOne()
    {
        using var f = new ServicesFixture();
        f.Start();
        // The argument counts days from zero and the event from one: 3 is sent as 4, and a
        // purchase on day 0 would be sent as 1.
        ServiceController.instance!.LogFirstPurchase(3);
        var e = f.Analytics.Events.Single(x => x.Name == "muahang");
        Assert.Equal([AnalyticsParameter.Of("thoigianmua", 4)], e.Parameters);
    }
}
