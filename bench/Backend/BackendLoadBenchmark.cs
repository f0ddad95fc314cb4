using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Microsoft.AspNetCore.Builder;
using QuietLantern.Backend;
using QuietLantern.Backend.Http;
using QuietLantern.Platform;

namespace QuietLantern.Bench.Backend;

/// <summary>Which service the load runs against.</summary>
public enum LoadHost
{
    /// <summary>The bare reference endpoint: one upsert per key under a lock, no sign-in.</summary>
    Ceiling,
    /// <summary>The backend's HTTP service as <c>serve</c> builds it, signed-in players calling "updatePlayerData".</summary>
    Serve,
}

/// <summary>
/// Player-data writes over loopback from a pool of clients in this process, each client a new player that sends
/// its complete record and then slices of 2 to 10 keys, one call after another, all clients at once. One operation
/// is the whole load of about 10 000 calls; the extra columns give calls per second, latency percentiles, failed
/// calls and writes lost (every client's last value of every key is read back after each run).
/// </summary>
[Config(typeof(Config))]
public class BackendLoadBenchmark
{
    private const int TotalCalls = 10_000, Measured = 5;

    private sealed class Config : ManualConfig
    {
        public Config()
        {
            // In-process: the columns read the figures the runs leave behind in this process.
            AddJob(Job.Default.WithToolchain(InProcessEmitToolchain.Instance).WithStrategy(RunStrategy.Monitoring)
                .WithLaunchCount(1).WithWarmupCount(1).WithIterationCount(Measured));
            AddColumn(LoadFigures.Columns(Measured));
        }
    }

    [Params(LoadHost.Ceiling, LoadHost.Serve)]
    public LoadHost Host { get; set; }

    [Params(50, 200)]
    public int Clients { get; set; }

    private AppPaths _paths = null!;
    private WebApplication? _serve;
    private GameBackend? _backend;
    private CeilingHost? _ceiling;
    private HttpClient _http = null!;
    private string[] _players = [];
    private string[] _tokens = [];
    private RealisticPlayer[] _load = [];
    private long[] _latencies = [];
    private int _errors, _round;
    private TimeSpan _elapsed, _cpu;
    private long _allocated;

    private int CallsPerClient => TotalCalls / Clients;

    [GlobalSetup]
    public void Setup()
    {
        _paths = AppPaths.CreateTemporary();
        string url;
        if (Host == LoadHost.Serve)
        {
            _backend = new GameBackend(_paths.DataDir, "1.0.0");
            _serve = BackendHttpHost.Build(_backend, ["http://127.0.0.1:0"]);
            _serve.StartAsync().GetAwaiter().GetResult();
            url = _serve.Urls.Single();
        }
        else
        {
            _ceiling = new CeilingHost(Path.Combine(_paths.DataDir, "ceiling.db"));
            url = _ceiling.Url;
        }
        _http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = Clients }) { BaseAddress = new Uri(url) };
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _http.Dispose();
        _serve?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        ((object?)_backend as IDisposable)?.Dispose();
        _ceiling?.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    /// <summary>Every run is a fresh set of new players.</summary>
    [IterationSetup]
    public void NewPlayers()
    {
        _round++;
        _load = [.. Enumerable.Range(0, Clients).Select(c => new RealisticPlayer(_round * 10_007 + c))];
        _latencies = new long[Clients * CallsPerClient];
        _errors = 0;
        var devices = Enumerable.Range(0, Clients).Select(c => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"load{_round:D4}x{c:D6}")).ToArray();
        if (Host == LoadHost.Ceiling)
        {
            _players = devices;
            return;
        }
        var signIns = Task.WhenAll(devices.Select(async device =>
        {
            var body = new JsonObject { ["deviceId"] = device, ["secret"] = "secret-" + device, ["create"] = true }.ToJsonString();
            using var response = await _http.PostAsync("/auth/device", new StringContent(body, Encoding.UTF8, "application/json"));
            var reply = JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
            return (Player: reply["playerId"]!.GetValue<string>(), Token: reply["sessionToken"]!.GetValue<string>());
        })).GetAwaiter().GetResult();
        _players = [.. signIns.Select(s => s.Player)];
        _tokens = [.. signIns.Select(s => s.Token)];
    }

    [Benchmark]
    public void PlayerDataWrites()
    {
        var process = Process.GetCurrentProcess();
        var (cpu, allocated) = (process.TotalProcessorTime, GC.GetTotalAllocatedBytes(precise: false));
        var clock = Stopwatch.StartNew();
        Task.WhenAll(Enumerable.Range(0, Clients).Select(c => Task.Run(() => Client(c)))).GetAwaiter().GetResult();
        _elapsed = clock.Elapsed;
        _allocated = GC.GetTotalAllocatedBytes(precise: false) - allocated;
        process.Refresh();
        _cpu = process.TotalProcessorTime - cpu;
    }

    private async Task Client(int c)
    {
        var path = Host == LoadHost.Serve ? "/functions/updatePlayerData" : "/ceiling/" + _players[c];
        for (var i = 0; i < CallsPerClient; i++)
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new StringContent(_load[c].NextBody(), Encoding.UTF8, "application/json") };
            if (Host == LoadHost.Serve) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", _tokens[c]);
            var started = Stopwatch.GetTimestamp();
            try
            {
                using var response = await _http.SendAsync(request);
                await response.Content.ReadAsByteArrayAsync();
                if (response.StatusCode != HttpStatusCode.OK) Interlocked.Increment(ref _errors);
            }
            catch (HttpRequestException)
            {
                Interlocked.Increment(ref _errors);
            }
            _latencies[c * CallsPerClient + i] = Stopwatch.GetTimestamp() - started;
        }
    }

    /// <summary>Keeps the run's figures, checking the stored records outside the timed part.</summary>
    [IterationCleanup]
    public void Record()
    {
        var elapsed = _elapsed;
        var sorted = _latencies.Order().ToArray();
        double Ms(double fraction) => sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * fraction))] * 1000.0 / Stopwatch.Frequency;
        LoadFigures.Add(LoadFigures.Key(Host, Clients), new LoadRun(sorted.Length / elapsed.TotalSeconds, Ms(0.50), Ms(0.99), _errors, LostWrites(),
            _cpu / elapsed, _allocated / 1024.0 / sorted.Length));
    }

    /// <summary>Keys whose stored value is not the last one its client sent.</summary>
    private int LostWrites()
    {
        var lost = 0;
        for (var c = 0; c < Clients; c++)
        {
            var expected = _load[c].Expected;
            if (_ceiling != null)
            {
                var stored = _ceiling.Read(_players[c]);
                foreach (var (key, value) in expected)
                    if (!stored.TryGetValue(key, out var json) || !JsonNode.DeepEquals(JsonNode.Parse(json), value)) lost++;
            }
            else
            {
                var stored = JsonNode.Parse(_backend!.PlayerData.Read(_players[c]))!.AsObject();
                foreach (var (key, value) in expected)
                    if (!JsonNode.DeepEquals(stored[key], value)) lost++;
            }
        }
        return lost;
    }
}
