/*
 * The service is tested over real HTTP, covering its address rules, session tokens, size limit,
 * headers and behaviour under load. xUnit awaits InitializeAsync before a test and DisposeAsync
 * after it, so every test has its own host, client and backend. Most tests get a token from
 * SignIn, send requests through Post, and then check the reply or look directly into the backend.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using QuietLantern.Backend.Http;
using Xunit.Abstractions;

namespace QuietLantern.Backend.Tests;

/// <summary>The HTTP service on a loopback port.</summary>
public sealed class HttpServiceTests(ITestOutputHelper output) : IAsyncLifetime
{
    private readonly TestBackend _t = new();
    /// <summary>
    /// InitializeAsync fills this field and the next one before a test body runs, which is why
    /// null! is acceptable here.
    /// </summary>
    private WebApplication _app = null!;
    private HttpClient _http = null!;

    public async Task InitializeAsync()
    {
        _app = BackendHttpHost.Build(_t.Backend, ["http://127.0.0.1:0"]);
        await _app.StartAsync();
        _http = new HttpClient { BaseAddress = new Uri(_app.Urls.Single()) };
    }

    public async Task DisposeAsync()
    {
        _http.Dispose();
        await _app.DisposeAsync();
    }

    /// <summary>
    /// The response is handed back undisposed so that callers can still inspect its headers.
    /// Leaving out the token sends no Authorization header at all, which the unauthorized cases
    /// need.
    /// </summary>
    private async Task<(HttpStatusCode Status, string Body, HttpResponseMessage Response)> Post(string path, string body, string? token = null, HttpClient? client = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new StringContent(body, Encoding.UTF8, "application/json") };
        if (token != null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        var response = await (client ?? _http).SendAsync(request);
        return (response.StatusCode, await response.Content.ReadAsStringAsync(), response);
    }

    /// <summary>
    /// The secret is derived from the device name, so signing in twice with one name would present
    /// the same credential. With create set, an unknown device gets a new player.
    /// </summary>
    private async Task<string> SignIn(string device, HttpClient? client = null)
    {
        var (status, body, _) = await Post("/auth/device", new JsonObject { ["deviceId"] = device, ["secret"] = "secret-" + device, ["create"] = true }.ToJsonString(), client: client);
        Assert.Equal(HttpStatusCode.OK, status);
        return JsonNode.Parse(body)!["sessionToken"]!.GetValue<string>();
    }

    [Fact]
    public void ItListensOnLoopbackOnlyAndRefusesOtherAddresses()
    {
        Assert.StartsWith("http://127.0.0.1:", _app.Urls.Single(), StringComparison.Ordinal);
        // The refusal comes from Build, before anything listens. The list includes https on the
        // loopback address, so the scheme matters as well as the host.
        foreach (var url in new[] { "http://0.0.0.0:5000", "http://192.168.1.2:5000", "http://example.com:80", "https://127.0.0.1:5000", "http://*:5000", "http://+:5000" })
            Assert.Throws<ArgumentException>(() => BackendHttpHost.Build(_t.Backend, [url]));
    }

    [Theory]
    [InlineData("/functions/updatePlayerData", null)]
    [InlineData("/functions/updatePlayerData", "not-a-token")]
    [InlineData("/auth/link", null)]
    [InlineData("/auth/unlink", null)]
    [InlineData("/analytics", null)]
    public async Task CallsWithoutAValidSessionTokenAreUnauthorized(string path, string? token)
    {
        var (status, body, _) = await Post(path, "{}", token);
        // A missing token and an unknown one must give the same status and the same body. The
        // check comes before the function runs, as "{}" would otherwise be a valid argument.
        Assert.Equal((HttpStatusCode.Unauthorized, """{"error":"Unauthorized","message":"a valid session token is required"}"""), (status, body));
    }

    [Fact]
    public async Task ThePlayerIsTakenFromTheTokenOnly()
    {
        var a = await SignIn("deviceA001");
        var b = await SignIn("deviceB001");
        await Post("/functions/updatePlayerData", """{"Gold":111}""", a);
        var players = _t.Backend.Accounts;
        // A player id in the body or the path is not a way into another record.
        var (_, reply, _) = await Post("/functions/updatePlayerData", new JsonObject { ["playerId"] = players.PlayerForSession(a) }.ToJsonString(), b);
        // The playerId key is not a known record key, so it is skipped and B sees its own empty
        // record instead of A's 111 gold.
        Assert.Equal("{}", reply);
        // The last path segment is read as a function name, so a player id there is simply a
        // function that does not exist.
        Assert.Equal(HttpStatusCode.NotFound, (await Post("/functions/" + players.PlayerForSession(a), "{}", b)).Status);
        Assert.Equal("""{"Gold":111}""", (await Post("/functions/updatePlayerData", "{}", a)).Body);
    }

    [Fact]
    public async Task ABodyOverTheLimitIsRefused()
    {
        var token = await SignIn("deviceC001");
        // The filler alone equals the limit, and the 15 ASCII characters of JSON around it push
        // the body 15 bytes over.
        var big = "{\"GiftCode\":\"" + new string('A', (int)BackendHttpHost.MaxRequestBytes) + "\"}";
        // The service answers before reading the body; asking for "100 Continue" lets the client hear that answer.
        using var request = new HttpRequestMessage(HttpMethod.Post, "/functions/updatePlayerData") { Content = new StringContent(big, Encoding.UTF8, "application/json") };
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        request.Headers.ExpectContinue = true;
        using var response = await _http.SendAsync(request);
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, response.StatusCode);
        // The empty record shows that nothing of the refused body was stored, and that the token
        // still works afterwards.
        Assert.Equal("{}", (await Post("/functions/updatePlayerData", "{}", token)).Body);
    }

    [Fact]
    public async Task EveryResponseCarriesADateHeader()
    {
        var token = await SignIn("deviceD001");
        // The list mixes successes with an unknown page, broken JSON, a missing token and a bad
        // credential, because error paths need the header too. The first two entries must stay in
        // place, as they are read by index below.
        var responses = new List<HttpResponseMessage>
        {
            await _http.GetAsync("/time"),
            await _http.GetAsync("/config"),
            await _http.GetAsync("/no-such-page"),
            (await Post("/functions/updatePlayerData", "{}", token)).Response,
            (await Post("/functions/updatePlayerData", "[", token)).Response,
            (await Post("/functions/updatePlayerData", "{}")).Response,
            (await Post("/auth/device", """{"deviceId":"x","secret":""}""")).Response,
        };
        Assert.All(responses, r => Assert.NotNull(r.Headers.Date));
        var body = JsonNode.Parse(await responses[0].Content.ReadAsStringAsync())!;
        Assert.True(DateTime.TryParse(body["utc"]!.GetValue<string>(), System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.RoundtripKind, out _));
        // The version is the default that TestBackend passes to the backend.
        Assert.Equal("1.0.4", JsonNode.Parse(await responses[1].Content.ReadAsStringAsync())!["currentVersionAndroid"]!.GetValue<string>());
    }

    [Fact]
    public async Task AnalyticsEventsAreStoredForTheSignedInPlayer()
    {
        var token = await SignIn("deviceE001");
        Assert.Equal(HttpStatusCode.OK, (await Post("/analytics", """{"name":"muahang","parameters":{"thoigianmua":4}}""", token)).Status);
        var stored = Assert.Single(_t.Backend.Analytics.All());
        // The request names no player, so the stored id can only come from the token. The
        // parameters are kept as JSON text.
        Assert.Equal((_t.Backend.Accounts.PlayerForSession(token), "muahang", """{"thoigianmua":4}"""), stored);
    }

    [Fact]
    public async Task ABoundedLoadOfManyClientsLosesNoWrite()
    {
        const int clients = 200, calls = 50;
        // Allowing 200 connections lets the clients really overlap; a lower cap would make
        // requests queue inside the client.
        using var shared = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = clients }) { BaseAddress = _http.BaseAddress };
        var tokens = await Task.WhenAll(Enumerable.Range(0, clients).Select(i => SignIn("load" + i.ToString("D6", System.Globalization.CultureInfo.InvariantCulture), shared)));
        var latencies = new double[clients * calls];
        var clock = Stopwatch.StartNew();
        // A client sends its 50 calls one after another while the clients run side by side, so the
        // last value per player is predictable.
        await Task.WhenAll(tokens.Select((token, c) => Task.Run(async () =>
        {
            for (var i = 0; i < calls; i++)
            {
                var started = Stopwatch.GetTimestamp();
                var (status, body, _) = await Post("/functions/updatePlayerData", $$"""{"Gold":{{i}},"LevelPlay":{{c}}}""", token, shared);
                // Every call has its own slot, for example client 3, call 7 writes index 157, so
                // the tasks share the array without a lock.
                latencies[c * calls + i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
                Assert.Equal(HttpStatusCode.OK, status);
                Assert.Equal($$"""{"Gold":{{i}},"LevelPlay":{{c}}}""", body);
            }
        })));
        clock.Stop();
        // The final state is read from the backend, not over HTTP: each player must hold Gold 49
        // and its own client number.
        for (var c = 0; c < clients; c++)
            Assert.Equal($$"""{"Gold":{{calls - 1}},"LevelPlay":{{c}}}""", _t.Backend.PlayerData.Read(_t.Backend.Accounts.PlayerForSession(tokens[c])!));
        // The percentiles below are picked by position, 5000 and 9900 of 10,000, so the array must
        // be sorted first. The figures are printed and not asserted, so a slow machine does not
        // fail the test.
        Array.Sort(latencies);
        output.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{clients} clients x {calls} calls: {latencies.Length / clock.Elapsed.TotalSeconds:F0} calls/s, p50 {latencies[latencies.Length / 2]:F1} ms, p99 {latencies[(int)(latencies.Length * 0.99)]:F1} ms, total {clock.Elapsed.TotalSeconds:F2} s"));
    }
}
