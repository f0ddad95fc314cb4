/*
 * The HTTP client is run against a real host on a loopback port, with the backend object behind it
 * open to direct checks. Client callbacks are handed to main.Post, so a test starts a call, then
 * pumps the test main thread until a local variable shows that the answer came. Calls that must
 * succeed get an error callback that throws.
 */
using QuietLantern.Backend.Client;
using QuietLantern.Backend.Http;
using QuietLantern.Platform.Services;

namespace QuietLantern.Backend.Tests;

public class HttpClientTests
{
    [Fact]
    public async Task TheHttpClientSignsInCallsAndRecoversReachabilityAfterTheServiceWasStopped()
    {
        var t = new TestBackend();
        var main = new TestMainThread();
        // Port 0 lets the system choose a free port, so the real address can be read from Urls
        // only after the start.
        var app = BackendHttpHost.Build(t.Backend, ["http://127.0.0.1:0"]);
        await app.StartAsync();
        var url = app.Urls.Single();
        using var client = new HttpBackendClient(new Uri(url), main.Post);

        BackendSignIn? signIn = null;
        client.SignInWithDevice(new DeviceCredential("device0001", "secret"), true, s => signIn = s, e => throw new InvalidOperationException(e.Report));
        main.PumpUntil(() => signIn != null);
        string? reply = null;
        client.CallFunction("updatePlayerData", """{"Gold":7}""", r => reply = r, e => throw new InvalidOperationException(e.Report));
        main.PumpUntil(() => reply != null);
        Assert.Equal("""{"Gold":7}""", reply);

        BackendError? unknown = null;
        client.CallFunction("noSuchFunction", "{}", _ => { }, e => unknown = e);
        main.PumpUntil(() => unknown != null);
        Assert.Equal("FunctionNotFound", unknown!.Code);
        // An error answered by the service still proves that it can be reached, so the flag stays
        // true here and drops only after the stop below.
        Assert.True(client.IsReachable);

        await app.StopAsync();
        await app.DisposeAsync();
        BackendError? down = null;
        client.CallFunction("updatePlayerData", """{"Gold":8}""", _ => { }, e => down = e);
        main.PumpUntil(() => down != null);
        Assert.Equal("ServiceUnavailable", down!.Code);
        Assert.False(client.IsReachable);

        // The new host must take the old address because the client keeps the one it was built
        // with. It also reuses the same backend, so the player and session are still known.
        var again = BackendHttpHost.Build(t.Backend, [url]);
        await again.StartAsync();
        // No call is made while waiting, so the client has to notice the returned service on its
        // own.
        main.PumpUntil(() => client.IsReachable, seconds: 15);
        reply = null;
        client.CallFunction("updatePlayerData", """{"Gold":9}""", r => reply = r, e => throw new InvalidOperationException(e.Report));
        main.PumpUntil(() => reply != null);
        Assert.Equal("""{"Gold":9}""", reply);
        await again.DisposeAsync();
    }

    [Fact]
    public async Task AnExpiredSessionIsRenewedWithTheSameCredentialAndTheCallGoesThrough()
    {
        var t = new TestBackend();
        var main = new TestMainThread();
        await using var app = BackendHttpHost.Build(t.Backend, ["http://127.0.0.1:0"]);
        await app.StartAsync();
        using var client = new HttpBackendClient(new Uri(app.Urls.Single()), main.Post);
        BackendSignIn? signIn = null;
        client.SignInWithDevice(new DeviceCredential("device0001", "secret"), true, s => signIn = s, e => throw new InvalidOperationException(e.Report));
        main.PumpUntil(() => signIn != null);

        // Moving the clock 31 days ahead outlasts the session. The test does not sign in again, so
        // the next call succeeds only if the client renews the session itself.
        t.Now = t.Now.AddDays(31);
        string? reply = null;
        client.CallFunction("updatePlayerData", """{"Gold":3}""", r => reply = r, e => throw new InvalidOperationException(e.Report));
        main.PumpUntil(() => reply != null);
        Assert.Equal("""{"Gold":3}""", reply);
        // Reading by the player id of the first sign-in shows that the renewal reached the same
        // player and did not create a new one.
        Assert.Equal(reply, t.Backend.PlayerData.Read(signIn!.PlayerId));
    }
}
