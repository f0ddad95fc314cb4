using Microsoft.Data.Sqlite;
using QuietLantern.Backend.Client;
using QuietLantern.Game.Scenes;
using QuietLantern.Game.Services;
using QuietLantern.Platform;
using QuietLantern.Platform.Services;
using Tavrin.Bridge;

namespace QuietLantern.Game.Tests.Services;

/// <summary>
/// One start of the game's services on the real ports of a data folder: the backend (embedded, or over HTTP when the
/// settings say so), the outbox, the sign-in memo, and the first scene loaded.
/// </summary>
internal sealed class RealPortsRun : IDisposable
{
    public HeadlessHost Host { get; }
    public BackendPorts Backend { get; }
    public ProfileOutbox Outbox { get; }
    /// <summary>What the services asked of the outside world that a test stands in for ("quit").</summary>
    public List<string> Effects { get; } = [];

    /// <param name="wholeGame">registers the game's own scenes, so the run goes on into the loading and the game scene</param>
    /// <param name="store">the in-app store, made with the main thread's post (none when not given)</param>
    public RealPortsRun(AppPaths paths, Settings? settings = null, bool rememberSignIn = false, bool wholeGame = false,
        Func<Action<Action>, IStore>? store = null, IRewardedVideos? ads = null)
    {
        settings ??= new Settings();
        Host = new HeadlessHost(paths: paths);
        // The services layer keeps its own keys in the device's preference store.
        GameServices.Reset();
        GameServices.Paths = Host.Paths;
        Backend = BackendPorts.Open(paths, settings, Host.Engine.MainThread.Post, appVersion: "1.0.4");
        Outbox = ProfileOutbox.Open(paths);
        ServicePorts.Current = new ServicePorts
        {
            Backend = Backend.Connection, Reachability = Backend.Connection, Http = Backend.Http, RemoteConfig = Backend.RemoteConfig,
            Analytics = Backend.Analytics, Social = Backend.Social, Device = Backend.Device, Urls = new RecordingUrlOpener(),
            Settings = settings, Outbox = Outbox, AppVersion = "1.0.4",
            SignInMemo = rememberSignIn ? SignInMemo.Open(paths) : SignInMemo.InMemory(),
            HasLocalAccounts = Backend.HasLocalAccounts,
            KeepStoresAside = () => Backend.LocalDatabase is { } db && DatabaseFile.CopyAside(db, "before-new-game") is { } copy ? [copy] : [],
            Quit = () => Effects.Add("quit"),
            Store = store?.Invoke(Host.Engine.MainThread.Post) ?? IStore.None,
            Ads = ads ?? IRewardedVideos.None,
        };
        if (wholeGame) GameScenes.Register(Host.Engine.Scenes);
        FirstScene.Register(Host.Engine.Scenes);
        Host.Load(FirstScene.BuildIndex);
    }

    public PlayfabCtrll Controller => BrigdePlayfab.instance!.TavrinPlayfabCtrll!;
    public SignInNotice Notice => Controller._signInFailedNotice!;
    public int Scene => Host.Engine.Scenes.ActiveScene?.BuildIndex ?? -1;

    public bool RunUntil(Func<bool> condition, double seconds = 20) => Host.RunUntilWithWorkers(condition, seconds);

    /// <summary>The start-up read of the stored record, as the profile asks for it.</summary>
    public string StartUpRead()
    {
        string? record = null;
        BrigdePlayfab.instance!.DataUser([], r => record = r, null);
        Assert.True(RunUntil(() => record != null));
        return record!;
    }

    public void Dispose()
    {
        Host.Dispose();
        GameServices.Reset();
        Outbox.Dispose();
        Backend.Dispose();
        ServicePorts.Current = null;
        SqliteConnection.ClearAllPools();
    }
}
