using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Microsoft.AspNetCore.Builder;
using QuietLantern.Backend;
using QuietLantern.Backend.Http;
using QuietLantern.Platform;

namespace QuietLantern.Bench.Backend;

/// <summary>
/// The HTTP backend on loopback under a bounded load: 200 signed-in clients each sending 50 "updatePlayerData"
/// calls one after another, all clients at once. One operation is the whole load of 10 000 calls.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5)]
[MemoryDiagnoser]
public class BackendLoadBenchmark
{
    private const int Clients = 200, Calls = 50;
    private WebApplication _app = null!;
    private HttpClient _http = null!;
    private string[] _tokens = [];

    [GlobalSetup]
    public void Setup()
    {
        var paths = AppPaths.CreateTemporary();
        _app = BackendHttpHost.Build(new GameBackend(paths.DataDir, "1.0.0"), ["http://127.0.0.1:0"]);
        _app.StartAsync().GetAwaiter().GetResult();
        _http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = Clients }) { BaseAddress = new Uri(_app.Urls.Single()) };
        _tokens = Task.WhenAll(Enumerable.Range(0, Clients).Select(async i =>
        {
            var body = new JsonObject { ["deviceId"] = "bench" + i.ToString("D6", System.Globalization.CultureInfo.InvariantCulture), ["secret"] = "s", ["create"] = true };
            var reply = await (await _http.PostAsync("/auth/device", new StringContent(body.ToJsonString(), Encoding.UTF8, "application/json"))).Content.ReadAsStringAsync();
            return JsonNode.Parse(reply)!["sessionToken"]!.GetValue<string>();
        })).GetAwaiter().GetResult();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _http.Dispose();
        _app.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    [Benchmark(OperationsPerInvoke = Clients * Calls)]
    public Task UpdatePlayerDataCalls() => Task.WhenAll(_tokens.Select(token => Task.Run(async () =>
    {
        for (var i = 0; i < Calls; i++)
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, "/functions/updatePlayerData")
            {
                Content = new StringContent("{\"Gold\":" + i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "}", Encoding.UTF8, "application/json"),
            };
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
            using var response = await _http.SendAsync(request);
            response.EnsureSuccessStatusCode();
        }
    })));
}
