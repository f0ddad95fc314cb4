using QuietLantern.Game.Scenes;
using QuietLantern.Game.Services;
using QuietLantern.Platform;
using QuietLantern.Platform.Services;
using QuietLantern.Platform.Services.Fakes;
using Tavrin.Bridge;

namespace QuietLantern.Game.Tests.Services;

/// <summary>Tests that use the services layer's process-wide singletons run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ServicesCollection
{
    public const string Name = "services singletons";
}

/// <summary>
/// A headless engine with the first scene and the service ports composed from fakes (or any real port a test
/// passes), on a temporary data folder.
/// </summary>
internal sealed class ServicesFixture : IDisposable
{
    public HeadlessHost Host { get; }
    public FakeBackendClient FakeBackend { get; }
    public FakeReachability Reachability { get; } = new();
    public FakeHttpGet Http { get; }
    public FakeRemoteConfig RemoteConfig { get; } = new();
    public FakeAnalytics Analytics { get; } = new();
    public FakeSocialSignIn Social { get; }
    public RecordingUrlOpener Urls { get; } = new();
    public Settings Settings { get; } = new();
    public ProfileOutbox Outbox { get; }
    public ServicePorts Ports { get; }
    public List<string> Effects { get; } = [];

    public FakeRewardedVideos FakeAds { get; } = new();
    public FakeStore FakeStore { get; } = new();
    public FakeShareSheet FakeShare { get; } = new();

    /// <param name="ads">the advertising network (the recording fake when none is given)</param>
    /// <param name="store">the in-app store, made with the main thread's post (the recording fake when none is given)</param>
    public ServicesFixture(string appVersion = "1.0.4", AppPaths? paths = null, Func<Action<Action>, IBackendClient>? backend = null, SignInMemo? memo = null,
        IRewardedVideos? ads = null, Func<AppPaths, Action<Action>, IStore>? store = null)
    {
        Host = new HeadlessHost(paths: paths);
        // The services layer keeps its own keys in the device's preference store.
        GameServices.Reset();
        GameServices.Paths = Host.Paths;
        Action<Action> post = Host.Engine.MainThread.Post;
        FakeBackend = new FakeBackendClient(post);
        Http = new FakeHttpGet(post);
        Social = new FakeSocialSignIn(post);
        Outbox = ProfileOutbox.Open(Host.Paths);
        RemoteConfig.Values["currentVersionAndroid"] = "1.0.4";
        RemoteConfig.Values["mobile_ads_android"] = """{"LevelAllowADS":5,"timeIntersitialDefault":60,"timeIntersitialBonusPurchase":0,"firstTime":1,"countries":[]}""";
        Ports = new ServicePorts
        {
            Backend = backend?.Invoke(post) ?? FakeBackend,
            Reachability = Reachability,
            Http = Http,
            RemoteConfig = RemoteConfig,
            Analytics = Analytics,
            Social = Social,
            Device = new FakeDeviceCredential(),
            Urls = new EffectUrlOpener(Urls, Effects),
            Settings = Settings,
            Outbox = Outbox,
            SignInMemo = memo ?? SignInMemo.InMemory(),
            Quit = () => Effects.Add("quit"),
            AppVersion = appVersion,
            Ads = ads ?? FakeAds,
            Store = store?.Invoke(Host.Paths, post) ?? FakeStore,
            Share = FakeShare,
            LocalNow = () => LocalNow,
            TextResource = name => name == "jsonData" ? """{"LevelAllowADS":1,"timeIntersitialDefault":30,"timeIntersitialBonusPurchase":0,"firstTime":0,"countries":[]}""" : null,
        };
        ServicePorts.Current = Ports;
        FirstScene.Register(Host.Engine.Scenes);
    }

    /// <summary>The device's local clock as the services read it.</summary>
    public DateTime LocalNow { get; set; } = new(2026, 3, 2, 10, 0, 0, DateTimeKind.Local);

    public BrigdePlayfab Bridge => BrigdePlayfab.instance!;
    public PlayfabCtrll Controller => Bridge.TavrinPlayfabCtrll!;
    public int ActiveScene => Host.Engine.Scenes.ActiveScene?.BuildIndex ?? -1;

    /// <summary>Loads the first scene and runs frames until the remote configuration's workers are done.</summary>
    public void Start()
    {
        Host.Load(FirstScene.BuildIndex);
        Host.Step();
    }

    /// <summary>Runs frames, with a little real time for worker threads, until the condition holds.</summary>
    public bool RunUntil(Func<bool> condition, double seconds = 10) => Host.RunUntilWithWorkers(condition, seconds);

    public void Dispose()
    {
        Host.Dispose();
        GameServices.Reset();
        Outbox.Dispose();
        if (Ports.Backend is IDisposable d && !ReferenceEquals(d, FakeBackend)) d.Dispose();
        ServicePorts.Current = null;
    }

    private sealed class EffectUrlOpener(RecordingUrlOpener inner, List<string> effects) : IUrlOpener
    {
        public bool Open(string? url)
        {
            effects.Add("open " + url);
            return inner.Open(url);
        }
    }
}
