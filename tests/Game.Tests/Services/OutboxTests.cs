/*
 * Checks the outbox that carries player data from the game to the backend: how pushes are merged,
 * retried, kept on disk and held back for their owner. Tests push with `Bridge.DataUser`, step the
 * host until callbacks arrive or `PendingKeys` reaches zero, and compare the JSON that was sent.
 * Restart tests run several fixtures or processes on one `AppPaths` folder, which is where unsent
 * keys survive. Two tests replace the fake with a real `GameBackend`, one embedded and one over
 * HTTP.
 */
using System.Text.Json.Nodes;
using QuietLantern.Backend;
using QuietLantern.Backend.Client;
using QuietLantern.Platform;
using QuietLantern.Platform.Services.Fakes;
using Tavrin.Bridge;

namespace QuietLantern.Game.Tests.Services;

[Collection(ServicesCollection.Name)]
public class OutboxTests
{
    /// <summary>
    /// The pairs become one push. Their order matters, because most tests compare the sent JSON as
    /// text; a key given twice makes `ToDictionary` throw.
    /// </summary>
    private static Dictionary<string, object?> Slice(params (string Key, object? Value)[] pairs) => pairs.ToDictionary(p => p.Key, p => p.Value);

    /// <summary>
    /// Returns once scene 1 is active, which means the sign-in is over. Pass `paths` to continue on
    /// an existing data folder, and `backend` to build another client from the `post` callback.
    /// </summary>
    private static ServicesFixture SignedIn(AppPaths? paths = null, Func<Action<Action>, QuietLantern.Platform.Services.IBackendClient>? backend = null)
    {
        var f = new ServicesFixture("1.0.4", paths, backend);
        f.Start();
        Assert.True(f.RunUntil(() => f.ActiveScene == 1));
        return f;
    }

    [Fact]
    public void TwoFailingPushesReachTheBackendInOrder()
    {
        using var f = SignedIn();
        // The queue holds two failures, so the third attempt gets the fake's normal answer.
        f.FakeBackend.Enqueue("updatePlayerData", FakeBackendReply.Fail(), FakeBackendReply.Fail());
        var heard = new List<string>();
        f.Bridge.DataUser(Slice(("Gold", 1), ("LevelPlay", 4)), r => heard.Add("A ok"), e => heard.Add("A fail"));
        f.Bridge.DataUser(Slice(("Gold", 2), ("Diamond", 3)), r => heard.Add("B ok " + r), e => heard.Add("B fail"));
        Assert.True(f.RunUntil(() => heard.Contains("A ok")));

        // Attempt 1 carries push A alone. Push B then replaces Gold 1 by Gold 2, which moves Gold
        // behind LevelPlay, and adds Diamond, so attempts 2 and 3 carry the merged slice.
        var sent = f.FakeBackend.FunctionCalls("updatePlayerData").Select(c => c.Argument).ToArray();
        // The second push waits while the first is in flight, then travels merged with it; nothing is dropped.
        Assert.Equal(["""{"Gold":1,"LevelPlay":4}""", """{"LevelPlay":4,"Gold":2,"Diamond":3}""", """{"LevelPlay":4,"Gold":2,"Diamond":3}"""], sent);
        // Callbacks follow the attempts: A fails alone in the first, A and B fail together in the
        // second, and both succeed in the third.
        Assert.Equal(["A fail", "A fail", "B fail", "A ok", "B ok {}"], heard);
        Assert.Equal(0, f.Outbox.PendingKeys);
        Assert.False(f.Bridge.loadingPopup!.ActiveSelf);
    }

    [Fact]
    public void APushWhileFailingShowsThePopupAndRetriesEveryThreeSecondsOfGameTime()
    {
        using var f = SignedIn();
        f.FakeBackend.Enqueue("updatePlayerData", FakeBackendReply.Fail());
        f.Bridge.DataUser(Slice(("Gold", 1)), null, null);
        Assert.True(f.RunUntil(() => f.Bridge.loadingPopup!.ActiveSelf));
        // Stops 0.2 seconds short of the retry, when there must still be a single call; the popup
        // closes after the second one succeeds.
        f.Host.RunFor(PlayfabCtrll.RetrySeconds - 0.2);
        Assert.Single(f.FakeBackend.FunctionCalls("updatePlayerData"));
        Assert.True(f.RunUntil(() => !f.Bridge.loadingPopup!.ActiveSelf));
        Assert.Equal(2, f.FakeBackend.FunctionCalls("updatePlayerData").Count());
    }

    [Fact]
    public void APushMadeOfflineWhilePausedIsNotSentUntilTimeRuns()
    {
        using var f = SignedIn();
        f.Reachability.IsReachable = false;
        // Game time stands still from here on, while the host goes on running frames.
        Time.TimeScale = 0;
        f.Bridge.DataUser(Slice(("Gold", 7)), null, null);
        f.Host.Step();
        Assert.True(f.Bridge.loadingPopup!.ActiveSelf);
        f.Reachability.IsReachable = true;
        // The network is back for ten host seconds, but the retry counts game time, so nothing may
        // be sent yet.
        f.Host.RunFor(10);
        Assert.Empty(f.FakeBackend.FunctionCalls("updatePlayerData"));
        Time.TimeScale = 1;
        f.Host.RunFor(PlayfabCtrll.RetrySeconds + 0.1);
        Assert.Equal(["""{"Gold":7}"""], f.FakeBackend.FunctionCalls("updatePlayerData").Select(c => c.Argument));
    }

    [Fact]
    public void AProcessKilledBetweenAPushAndItsReplyLosesNothing()
    {
        var paths = AppPaths.CreateTemporary();
        var device = new FakeDeviceCredential().Credential;
        // The account is made beforehand on the real backend, and the fake is told its id. Both
        // fixtures then sign in as the same player; with different ids the second one would hold
        // the unsent keys back.
        var player = new GameBackend(paths.DataDir, "1.0.4").Accounts.SignInWithDevice(device.PublicId, device.Secret, true).PlayerId;
        using (var first = new ServicesFixture("1.0.4", paths))
        {
            first.FakeBackend.PlayerId = player;
            first.Start();
            Assert.True(first.RunUntil(() => first.ActiveScene == 1));
            // The call is recorded but not answered, so the outbox cannot clear its keys before
            // the fixture goes away.
            first.FakeBackend.HoldReplies = true;
            first.Bridge.DataUser(Slice(("Gold", 2400), ("DisposeSolider", """["0:0:1:3:0"]""")), null, null);
            first.Host.Step(5);
            Assert.Single(first.FakeBackend.FunctionCalls("updatePlayerData"));
            // The process ends here: the reply never arrives.
        }

        using var second = SignedIn(paths, post => new EmbeddedBackendClient(new GameBackend(paths.DataDir, "1.0.4"), post));
        string? record = null;
        // An empty slice adds no data, yet its reply brings the stored record, which shows what
        // the backend has received.
        second.Bridge.DataUser([], r => record = r, null);
        Assert.True(second.RunUntil(() => record != null));
        Assert.Equal("""{"Gold":2400,"DisposeSolider":"[\"0:0:1:3:0\"]"}""", record);
        Assert.Equal(0, second.Outbox.PendingKeys);
    }

    [Fact]
    public void KilledMidPushThenStartedAsAnotherPlayerAndThenAsTheFirstNothingIsLostOrCrossed()
    {
        var paths = AppPaths.CreateTemporary();
        // A separate process that is killed runs no dispose or flush, so only what the push had
        // already written can survive. Waiting for "pushed" keeps the kill from coming too early.
        using (var child = QuietLantern.Tests.Support.ChildProcess.Start("outbox-push-and-hang", paths.DataDir, "PLAYER-A"))
        {
            QuietLantern.Tests.Support.ChildProcess.WaitForLine(child, "pushed");
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }

        static string[] Sent(ServicesFixture f) => [.. f.FakeBackend.FunctionCalls("updatePlayerData").Select(c => c.Argument)];

        using (var b = new ServicesFixture("1.0.4", paths))
        {
            b.FakeBackend.PlayerId = "PLAYER-B";
            // The capture has to be in place before `Start`, because the message about held keys
            // may be written during sign-in.
            using var log = Log.Capture();
            b.Start();
            Assert.True(b.RunUntil(() => b.ActiveScene == 1));
            b.Bridge.DataUser(Slice(("Gold", 5)), null, null);
            Assert.True(b.RunUntil(() => b.Outbox.PendingKeys == 0));
            // Both players have a Gold key. B's 5 is sent alone, while A's Gold and LevelPlay stay
            // in the outbox as the 2 held keys.
            Assert.Equal(["""{"Gold":5}"""], Sent(b));
            Assert.Equal(2, b.Outbox.HeldKeys);
            Assert.Contains("outbox: 2 key(s) of another player are held back until that player signs in", log.Texts(LogChannel.Information));
        }

        using var a = new ServicesFixture("1.0.4", paths);
        a.FakeBackend.PlayerId = "PLAYER-A";
        a.Start();
        // No `DataUser` call is made here: A's sign-in alone releases the held keys.
        Assert.True(a.RunUntil(() => a.ActiveScene == 1 && a.Outbox.PendingKeys == 0 && !a.Outbox.InFlight));
        Assert.Equal(["""{"Gold":2417,"LevelPlay":7}"""], Sent(a));
        Assert.Equal(0, a.Outbox.HeldKeys);
    }

    [Fact]
    public void AnOutboxFromBeforeOwnersWereKeptGoesToTheNextPlayerWhoSignsIn()
    {
        var paths = AppPaths.CreateTemporary();
        // Builds an outbox table that has no owner column, with Gold 31 waiting in it, before the
        // game first opens the file.
        using (var db = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + paths.DataFile(Preferences.FileName)))
        {
            db.Open();
            using var command = db.CreateCommand();
            command.CommandText = "CREATE TABLE outbox (key TEXT PRIMARY KEY, value_json TEXT NOT NULL, seq INTEGER NOT NULL); INSERT INTO outbox VALUES ('Gold', '31', 1);";
            command.ExecuteNonQuery();
        }
        // A pooled connection keeps the file open after it is disposed; clearing the pools
        // releases it before the game starts.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        using var f = SignedIn(paths);
        Assert.True(f.RunUntil(() => f.FakeBackend.FunctionCalls("updatePlayerData").Any() && !f.Outbox.InFlight));
        Assert.Equal(["""{"Gold":31}"""], f.FakeBackend.FunctionCalls("updatePlayerData").Select(c => c.Argument));
        Assert.Equal(0, f.Outbox.PendingKeys);
    }

    // The engine's main thread is the test thread, so the service is started and stopped by blocking, not awaiting.
#pragma warning disable xUnit1031
    [Fact]
    public void ABackendStoppedForAWhileReceivesEverythingOnceItIsBack()
    {
        var paths = AppPaths.CreateTemporary();
        var backend = new GameBackend(paths.DataDir, "1.0.4");
        // Port 0 lets the system pick a free port, so the address can be read from `Urls` only
        // after the start.
        var app = QuietLantern.Backend.Http.BackendHttpHost.Build(backend, ["http://127.0.0.1:0"]);
        app.StartAsync().GetAwaiter().GetResult();
        var url = app.Urls.Single();
        HttpBackendClient? client = null;
        using var f = SignedIn(paths, post => client = new HttpBackendClient(new Uri(url), post));

        app.StopAsync().GetAwaiter().GetResult();
        app.DisposeAsync().AsTask().GetAwaiter().GetResult();
        // The backend is down, so the pushes pile up on the same keys and the last values win: i =
        // 5 leaves Gold 500 and LevelPlay 5, and the next push adds Diamond 9.
        for (var i = 1; i <= 5; i++) f.Bridge.DataUser(Slice(("Gold", i * 100), ("LevelPlay", i)), null, null);
        f.Bridge.DataUser(Slice(("Diamond", 9)), null, null);
        Assert.True(f.RunUntil(() => f.Bridge.loadingPopup!.ActiveSelf, seconds: 20));
        // Six seconds cover further failed retries; the popup must stay open through them.
        f.Host.RunFor(6);
        Assert.True(f.Bridge.loadingPopup!.ActiveSelf);

        // The new host takes the old address, since the client keeps its URL, and the same
        // `backend` object with its accounts.
        var again = QuietLantern.Backend.Http.BackendHttpHost.Build(backend, [url]);
        again.StartAsync().GetAwaiter().GetResult();
        try
        {
            Assert.True(f.RunUntil(() => f.Outbox.PendingKeys == 0 && !f.Bridge.loadingPopup!.ActiveSelf, seconds: 30));
            // Signing in with the same device credential gives the id under which the game's data
            // was stored.
            var player = backend.Accounts.SignInWithDevice(new FakeDeviceCredential().Credential.PublicId, new FakeDeviceCredential().Credential.Secret, false).PlayerId;
            Assert.Equal("""{"Gold":500,"LevelPlay":5,"Diamond":9}""", backend.PlayerData.Read(player));
        }
        finally
        {
            // Runs even when an assertion fails, so the port is freed.
            again.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }
#pragma warning restore xUnit1031

    [Fact]
    public void ARecordArrayAndTextsTravelAsTheyWereGiven()
    {
        using var f = SignedIn();
        // The text contains a quote, a slash and SQL, and Gold is 0: the text must arrive
        // unchanged and the zero must not be dropped as empty.
        f.Bridge.DataUser(Slice(("TrainerUnLock", "0-1"), ("GiftCode", "/'); DROP TABLE x;--"), ("Gold", 0)), null, null);
        Assert.True(f.RunUntil(() => f.FakeBackend.FunctionCalls("updatePlayerData").Any()));
        var sent = JsonNode.Parse(f.FakeBackend.FunctionCalls("updatePlayerData").Single().Argument)!;
        Assert.Equal(("0-1", "/'); DROP TABLE x;--", 0), (sent["TrainerUnLock"]!.GetValue<string>(), sent["GiftCode"]!.GetValue<string>(), sent["Gold"]!.GetValue<int>()));
    }
}
