/*
 * Exercises the services a game client uses when the backend runs inside its own process: function
 * calls, sign-in, social linking, remote configuration, analytics and the clock. Most replies are
 * posted to a test main thread and run only when a test pumps it, so the usual pattern is to start
 * a call, pump until a captured variable is set, then assert. Remote configuration differs: it
 * answers on a worker thread, so those tests block on an event or a task. A second class checks
 * the fetch limit with a clock it moves by hand.
 */
using System.Globalization;
using QuietLantern.Backend.Client;
using QuietLantern.Platform.Services;

namespace QuietLantern.Backend.Tests;

public sealed class EmbeddedClientTests : IDisposable
{
    private readonly TestBackend _t = new();
    private readonly TestMainThread _main = new();
    private readonly EmbeddedBackendClient _client;

    /// <summary>
    /// The client hands its callbacks to Post, so they stay queued until the test pumps.
    /// </summary>
    public EmbeddedClientTests() => _client = new EmbeddedBackendClient(_t.Backend, _main.Post);

    public void Dispose() => _client.Dispose();

    /// <summary>
    /// Turns the callback sign-in into a plain call by pumping until the result arrives. Create is
    /// on, so an unknown device gets an account; an error is thrown with its report.
    /// </summary>
    private BackendSignIn SignIn(IBackendClient client, DeviceCredential credential)
    {
        BackendSignIn? result = null;
        client.SignInWithDevice(credential, true, s => result = s, e => throw new InvalidOperationException(e.Report));
        _main.PumpUntil(() => result != null);
        return result!;
    }

    [Fact]
    public void RepliesArriveOnTheMainThreadOnALaterFrameInCallOrder()
    {
        // Function calls need a signed-in client; without this each one would end in the error
        // callback.
        SignIn(_client, new DeviceCredential("device0001", "secret"));
        var replies = new List<string>();
        var thread = Environment.CurrentManagedThreadId;
        for (var i = 0; i < 20; i++)
            _client.CallFunction("updatePlayerData", "{\"Gold\":" + i.ToString(CultureInfo.InvariantCulture) + "}", r =>
            {
                Assert.Equal(thread, Environment.CurrentManagedThreadId);
                replies.Add(r);
            }, e => throw new InvalidOperationException(e.Report));
        // Gives the work time to finish in the background. The list must still be empty, since
        // nothing has pumped the queue yet.
        Thread.Sleep(50);
        Assert.Empty(replies);
        _main.PumpUntil(() => replies.Count == 20);
        // Each reply repeats its own argument, so the values 0 to 19 in sequence prove the call
        // order.
        Assert.Equal(Enumerable.Range(0, 20).Select(i => "{\"Gold\":" + i.ToString(CultureInfo.InvariantCulture) + "}"), replies);
    }

    [Fact]
    public void ACallBeforeSignInIsAnErrorReport()
    {
        BackendError? error = null;
        _client.CallFunction("updatePlayerData", "{}", _ => { }, e => error = e);
        _main.PumpUntil(() => error != null);
        Assert.Equal("NotSignedIn: sign in first", error!.Report);
    }

    [Fact]
    public void ASecondStartWithTheSameDeviceFileSignsInAsTheSamePlayer()
    {
        // Reading the credential from the data folder twice must give the same device, which is
        // what lets the second start find the first player.
        var credential = new FileDeviceCredential(_t.Paths.DataDir).Credential;
        var first = SignIn(_client, credential);
        // A new backend and client on the same folder stand for a restart; only what is on disk
        // links them to the first pair.
        using var restarted = new EmbeddedBackendClient(new GameBackend(_t.Paths.DataDir, "1.0.4"), _main.Post);
        var again = SignIn(restarted, new FileDeviceCredential(_t.Paths.DataDir).Credential);
        Assert.Equal((first.PlayerId, true, false), (again.PlayerId, first.NewlyCreated, again.NewlyCreated));
        Assert.Matches("^[0-9a-f]{32}$", credential.PublicId);
        // Keeps the secret out of logs that print the credential.
        Assert.DoesNotContain(credential.Secret, credential.ToString(), StringComparison.Ordinal);
        // Unix file modes can't be read on Windows, so the check is limited to other systems.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(_t.Paths.DataDir, FileDeviceCredential.FileName)));
    }

    [Fact]
    public void TheLocalSocialAccountSignsInOnlyOnceLinked()
    {
        var social = new LocalSocialSignIn(_t.Backend.Identities, _t.Paths.DataDir, "Lan", _main.Post);
        var loggedIn = false;
        social.LogIn(["public_profile"], _ => loggedIn = true);
        _main.PumpUntil(() => loggedIn);

        BackendError? refused = null;
        // Logging in locally yields a token but links no player, so sign-in with create off must
        // be refused.
        _client.SignInWithSocial(social.AccessToken!, false, _ => { }, e => refused = e);
        _main.PumpUntil(() => refused != null);
        Assert.Equal("AccountNotFound", refused!.Code);

        var player = SignIn(_client, new DeviceCredential("device0001", "secret"));
        var linked = false;
        // Linking attaches the identity to the player the client is signed in as, so the device
        // sign-in above has to come first.
        _client.LinkSocial(social.AccessToken!, false, () => linked = true, e => throw new InvalidOperationException(e.Report));
        _main.PumpUntil(() => linked);

        // A new object on the same folder is logged in without calling LogIn, so the login state
        // must have been saved there.
        var reloaded = new LocalSocialSignIn(_t.Backend.Identities, _t.Paths.DataDir, "Lan", _main.Post);
        Assert.True(reloaded.IsLoggedIn);
        BackendSignIn? viaSocial = null;
        _client.SignInWithSocial(reloaded.AccessToken!, false, s => viaSocial = s, e => throw new InvalidOperationException(e.Report));
        _main.PumpUntil(() => viaSocial != null);
        Assert.Equal(player.PlayerId, viaSocial!.PlayerId);

        SocialGraphResult? me = null, picture = null;
        reloaded.QueryGraph("/me", r => me = r);
        // The two queries differ in their leading slash, and both forms must be answered.
        reloaded.QueryGraph("me/picture?type=square&height=128&width=128", r => picture = r);
        _main.PumpUntil(() => me != null && picture != null);
        Assert.Equal("Lan", System.Text.Json.Nodes.JsonNode.Parse(me!.Text)!["name"]!.GetValue<string>());
        // The picture has four bytes a pixel: 128 × 128 × 4 = 65,536 bytes.
        Assert.Equal((128, 128, 128 * 128 * 4), (picture!.PictureWidth, picture.PictureHeight, picture.PictureRgba!.Length));
    }

    [Fact]
    public void TheRemoteConfigurationReadsTheSeededValuesOnAWorkerThread()
    {
        var config = new RemoteConfig(_client.FetchConfigAsync);
        var main = Environment.CurrentManagedThreadId;
        // The callback doesn't go through the test main thread, so pumping would never see it; an
        // event is waited on instead.
        var done = new ManualResetEventSlim();
        var thread = 0;
        config.Fetch(TimeSpan.Zero, _ => { thread = Environment.CurrentManagedThreadId; done.Set(); });
        Assert.True(done.Wait(TimeSpan.FromSeconds(10)));
        Assert.NotEqual(main, thread);
        Assert.Equal(LastFetchStatus.Success, config.LastFetch.Status);
        // A fetch alone changes nothing that readers see: the value stays empty until Activate
        // publishes what was fetched.
        Assert.Equal("", config.GetString("currentVersionAndroid"));
        Assert.True(config.Activate());
        Assert.Equal("1.0.4", config.GetString("currentVersionAndroid"));
        Assert.Contains("LevelAllowADS", config.GetString("mobile_ads_android"), StringComparison.Ordinal);
    }

    [Fact]
    public void AnalyticsEventsBeforeSignInAreKeptAndStoredOnceSignedIn()
    {
        var analytics = new BackendAnalytics(_client);
        // Logged while no player is known, so the event has to be held back until sign-in.
        analytics.LogEvent(IAnalytics.AppOpenEvent);
        var player = SignIn(_client, new DeviceCredential("device0001", "secret"));
        analytics.LogEvent("muahang", AnalyticsParameter.Of("thoigianmua", 4));
        _main.PumpUntil(() => _t.Backend.Analytics.All().Count == 2);
        // Both events carry the player's id, including the one logged before sign-in, and they
        // keep the order in which they were logged.
        Assert.Equal([(player.PlayerId, "app_open", "{}"), (player.PlayerId, "muahang", """{"thoigianmua":4}""")], _t.Backend.Analytics.All());
    }

    [Fact]
    public void TheEmbeddedClockAnswersWithAStandardDateHeader()
    {
        var now = new DateTime(2026, 6, 1, 12, 30, 5, DateTimeKind.Utc);
        var get = new BackendClockHttpGet(new Platform.Services.Fakes.FakeHttpGet(_main.Post), _main.Post, () => now);
        var operation = get.Get(BackendClockHttpGet.TimeAddress, TimeSpan.FromSeconds(5));
        // Even with the time at hand, the operation may not complete inside Get; it finishes on a
        // later pump.
        Assert.False(operation.IsDone);
        _main.PumpUntil(() => operation.IsDone);
        Assert.Equal((200, "Mon, 01 Jun 2026 12:30:05 GMT"), (operation.Result!.Status, operation.Result.Header("date")));
    }
}

/// <summary>
/// Needs no backend: the source is a lambda that counts its calls, and the clock is a local
/// variable the test moves.
/// </summary>
public class RemoteConfigThrottleTests
{
    [Fact]
    public void ASixthFetchWithinAnHourIsThrottledUntilTheFirstIsAnHourOld()
    {
        var now = new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);
        var sourceCalls = 0;
        var config = new RemoteConfig(_ =>
        {
            // The source can run on a worker thread, so the count is raised atomically.
            Interlocked.Increment(ref sourceCalls);
            return Task.FromResult<IReadOnlyDictionary<string, string>>(new Dictionary<string, string> { ["k"] = "v" });
        }, utcNow: () => now);
        FetchTaskState Fetch()
        {
            // Turns the callback into a blocking call; the ten-second limit makes a lost callback
            // fail instead of hanging the run.
            var done = new TaskCompletionSource<FetchTaskState>();
            config.Fetch(TimeSpan.Zero, s => done.SetResult(s));
            Assert.True(done.Task.Wait(TimeSpan.FromSeconds(10)));
            return done.Task.Result;
        }
        // The allowed fetches are a minute apart. With five an hour they fall at 12:00 to 12:04,
        // and the refused sixth comes at 12:05.
        for (var i = 0; i < RemoteConfig.FetchesPerHour; i++)
        {
            Assert.Equal(FetchTaskState.Completed, Fetch());
            now = now.AddMinutes(1);
        }
        Assert.Equal(FetchTaskState.Faulted, Fetch());
        // The reported end of the throttle is the first fetch plus one hour, 13:00, not an hour
        // after the refused attempt.
        Assert.Equal(new FetchInfo(LastFetchStatus.Failure, FetchFailureReason.Throttled, new DateTime(2026, 6, 1, 13, 0, 0, DateTimeKind.Utc)), config.LastFetch);
        // Exactly one hour after the first fetch is already enough, so the boundary itself is
        // allowed.
        now = new DateTime(2026, 6, 1, 13, 0, 0, DateTimeKind.Utc);
        Assert.Equal(FetchTaskState.Completed, Fetch());
        // The extra one is the fetch at 13:00; the throttled attempt never reached the source.
        Assert.Equal(RemoteConfig.FetchesPerHour + 1, sourceCalls);
    }
}
