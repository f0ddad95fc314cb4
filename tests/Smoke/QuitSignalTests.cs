using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using QuietLantern.Backend;
using QuietLantern.Backend.Http;
using QuietLantern.Game.Services;
using Xunit.Abstractions;

namespace QuietLantern.Smoke;

/// <summary>
/// A quit signal ends the game as closing its window does: exit 0, the closing log line, and nothing that was
/// waiting to be sent lost. The game runs in a real window; the signal goes to the game process itself.
/// </summary>
public sealed class QuitSignalTests(ITestOutputHelper output) : IDisposable
{
    private const int SigTerm = 15;
    private readonly string _dir = Directory.CreateTempSubdirectory("quit-").FullName;
    private string Data => Path.Combine(_dir, "data");

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }

    [SkippableFact]
    public void Sigterm_on_the_home_screen_quits_cleanly_and_keeps_the_unsent_slice()
    {
        // The backend answers sign-in and the start-up read but never the new player's record: that push stays pending.
        using var backend = StallingBackend.Start(Path.Combine(_dir, "backend"));
        var game = StartGame(["--set", "backend.url=" + backend.Url]);
        Assert.True(backend.Held.Wait(TimeSpan.FromSeconds(60)), "the new player's record was never pushed");

        var result = Terminate(game);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}:\n{result.Output}");
        Assert.EndsWith("[info] closed: the profile and the outbox are saved", LastLogLine(), StringComparison.Ordinal);
        using var outbox = new ProfileOutbox(Path.Combine(Data, "prefs.db"));
        Assert.True(outbox.AllKeys > 10, $"{outbox.AllKeys} keys waiting");
    }

    [SkippableFact]
    public void Sigterm_during_a_battle_quits_cleanly_and_removes_the_scratch_profile()
    {
        var game = StartGame(["--battle", "3"]);
        var scratch = WaitFor(() => Directory.GetDirectories(Path.GetTempPath(), "quiet-lantern-data-*").FirstOrDefault(d => File.Exists(Path.Combine(d, "data", "prefs.db"))));
        Thread.Sleep(TimeSpan.FromSeconds(3)); // into the fight

        var result = Terminate(game);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}:\n{result.Output}");
        Assert.EndsWith("[info] closed: the profile and the outbox are saved", LastLogLine(), StringComparison.Ordinal);
        Assert.False(Directory.Exists(scratch), "the battle's scratch profile was left behind");
    }

    private sealed record Game(Process Process, int Pid, Task<string> Output);

    // The game under the display prefix; a shell prints its own id and then becomes the game, so the signal reaches
    // the game and not xvfb-run.
    private Game StartGame(IEnumerable<string> args)
    {
        var prefix = Display.Prefix(out var reason);
        if (prefix == null)
        {
            if (Display.InCi) Assert.Fail(reason + " (CI is set, so this test cannot be skipped)");
            Skip.If(true, reason);
        }
        var (exe, exeArgs) = GameProcess.Command();
        var command = string.Join(' ', new[] { exe }.Concat(exeArgs).Concat(["--data-dir", Data]).Concat(args).Select(Quote));
        var info = new ProcessStartInfo(prefix!.Count > 0 ? prefix[0] : "sh") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in prefix.Skip(1)) info.ArgumentList.Add(a);
        if (prefix.Count > 0) info.ArgumentList.Add("sh");
        info.ArgumentList.Add("-c");
        info.ArgumentList.Add("echo $$; exec " + command);
        var process = Process.Start(info)!;
        var pid = int.Parse(process.StandardOutput.ReadLine()!, System.Globalization.CultureInfo.InvariantCulture);
        var outputText = Task.WhenAll(process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync()).ContinueWith(t => string.Concat(t.Result), TaskScheduler.Default);
        WaitFor(() => File.Exists(LogPath) && File.ReadAllText(LogPath).Contains("data folder", StringComparison.Ordinal) ? "" : null);
        return new Game(process, pid, outputText);
    }

    private GameProcess.Result Terminate(Game game)
    {
        Assert.Equal(0, Kill(game.Pid, SigTerm));
        if (!game.Process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            game.Process.Kill(entireProcessTree: true);
            Assert.Fail("the game did not quit within a minute of SIGTERM");
        }
        game.Process.WaitForExit();
        var text = game.Output.Result;
        output.WriteLine(text);
        return new GameProcess.Result(game.Process.ExitCode, text);
    }

    private string LogPath => Path.Combine(Data, "quiet-lantern.log");

    private string LastLogLine() => File.ReadAllLines(LogPath).Last(l => l.Length > 0);

    private static string WaitFor(Func<string?> found)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(60);
        while (DateTime.UtcNow < deadline)
        {
            if (found() is { } value) return value;
            Thread.Sleep(100);
        }
        throw new TimeoutException("the game did not get there within a minute");
    }

    private static string Quote(string s) => "'" + s.Replace("'", "'\\''", StringComparison.Ordinal) + "'";

    /// <summary>The real backend over HTTP, except that a profile push with data in it is held without an answer.</summary>
    private sealed class StallingBackend : IDisposable
    {
        private readonly WebApplication _app;
        private readonly CancellationTokenSource _stop = new();

        public string Url { get; }
        public ManualResetEventSlim Held { get; } = new();

        private StallingBackend(WebApplication app, string url)
        {
            _app = app;
            Url = url;
        }

        public static StallingBackend Start(string dataDir)
        {
            var app = BackendHttpHost.Build(new GameBackend(dataDir, "1.0.0"), ["http://127.0.0.1:0"]);
            StallingBackend? self = null;
            app.Use(async (http, next) =>
            {
                if (http.Request.Path == "/functions/updatePlayerData")
                {
                    http.Request.EnableBuffering();
                    var body = await new StreamReader(http.Request.Body).ReadToEndAsync();
                    http.Request.Body.Position = 0;
                    if (JsonNode.Parse(body) is JsonObject { Count: > 0 })
                    {
                        self!.Held.Set();
                        await Task.Delay(Timeout.Infinite, self._stop.Token).ContinueWith(_ => { }, TaskScheduler.Default);
                        http.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
                        return;
                    }
                }
                await next(http);
            });
            app.Start();
            var url = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
            self = new StallingBackend(app, url);
            return self;
        }

        public void Dispose()
        {
            _stop.Cancel();
            _app.StopAsync().Wait(TimeSpan.FromSeconds(10));
            _app.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(10));
        }
    }
}
