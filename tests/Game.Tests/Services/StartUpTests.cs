/*
 * Runs the game from launch to scene 1 twice over the same paths, with the backend either embedded
 * or served over HTTP. NewPlayerThenReturning is the shared script: the first run becomes a new
 * player, pushes a slice and is disposed once that slice has drained. The record is then read
 * straight from the backend, and a second run must come up as the same player with the same data.
 * The two facts differ only in the settings and in how the backend is obtained.
 */
using QuietLantern.Backend;
using QuietLantern.Backend.Client;
using QuietLantern.Backend.Http;
using QuietLantern.Game.Scenes;
using QuietLantern.Game.Services;
using QuietLantern.Platform;
using Tavrin.Bridge;

namespace QuietLantern.Game.Tests.Services;

/// <summary>Whole start-ups on the real ports: the first scene, sign-in, the version gate, a record on the backend.</summary>
[Collection(ServicesCollection.Name)]
public class StartUpTests
{
    /// <summary>
    /// The backend comes as a factory because it is called only after the first run is disposed, so
    /// the embedded case opens its own GameBackend on the data directory after that run has let go.
    /// </summary>
    private static void NewPlayerThenReturning(AppPaths paths, Settings settings, Func<GameBackend> backend)
    {
        string player;
        using (var first = new RealPortsRun(paths, settings))
        {
            Assert.True(first.RunUntil(() => first.Host.Engine.Scenes.ActiveScene?.BuildIndex == 1));
            Assert.Equal("{}", first.StartUpRead());
            BrigdePlayfab.instance!.DataUser(new Dictionary<string, object?> { ["Gold"] = 2400, ["GiftCode"] = "" }, null, null);
            // The push completes while the engine runs, so the outbox must be empty before
            // disposal or the backend read below could miss the slice.
            Assert.True(first.RunUntil(() => first.Outbox.PendingKeys == 0));
            Assert.True(first.RunUntil(() => BrigdePlayfab.instance!.isCheckedTimeOnline));
            Assert.NotEqual(DateTime.MinValue, BrigdePlayfab.instance!.GetCurrentTime());
            player = BrigdePlayfab.instance.IDPlayer;
        }
        Assert.Equal("""{"Gold":2400,"GiftCode":""}""", backend().PlayerData.Read(player));

        using var second = new RealPortsRun(paths, settings);
        Assert.True(second.RunUntil(() => second.Host.Engine.Scenes.ActiveScene?.BuildIndex == 1));
        Assert.Equal(player, BrigdePlayfab.instance!.IDPlayer);
        Assert.Equal("""{"Gold":2400,"GiftCode":""}""", second.StartUpRead());
    }

    [Fact]
    public void ANewPlayerReachesTheLoadingSceneWithARecordAndASecondStartIsTheSamePlayer_Embedded()
    {
        var paths = AppPaths.CreateTemporary();
        NewPlayerThenReturning(paths, new Settings(), () => new GameBackend(paths.DataDir, "1.0.4"));
    }

    [Fact]
    public void TheSameWithTheBackendOverHttp()
    {
        var paths = AppPaths.CreateTemporary();
        var backend = new GameBackend(paths.DataDir, "1.0.4");
        var app = BackendHttpHost.Build(backend, ["http://127.0.0.1:0"]);
#pragma warning disable xUnit1031 // the engine's main thread is the test thread
        app.StartAsync().GetAwaiter().GetResult();
        try
        {
            var settings = new Settings();
            // Port 0 makes the system pick a free port, so the real address is known only after
            // the host has started.
            settings.Set("backend.url", app.Urls.Single());
            NewPlayerThenReturning(paths, settings, () => backend);
        }
        finally
        {
            app.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
#pragma warning restore xUnit1031
    }
}
