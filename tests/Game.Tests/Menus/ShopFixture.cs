using QuietLantern.Game.Data;
using QuietLantern.Game.Services;
using QuietLantern.Platform;
using QuietLantern.Platform.Services;
using QuietLantern.Platform.Services.Fakes;
using TavrinMobileAds;

namespace QuietLantern.Game.Tests.Menus;

/// <summary>
/// The game scene with the services layer's facade, advert wrapper and store beside it, on recording ports, and a
/// reward panel that records what the shop pays.
/// </summary>
public sealed class ShopFixture : IDisposable
{
    public MenuFixture Menu { get; }
    public FakeRewardedVideos Ads { get; } = new();
    public FakeStore Store { get; } = new();
    public FakeAnalytics Analytics { get; } = new();
    public RecordingUrlOpener Urls { get; } = new();
    public Settings Settings { get; } = new();
    public RecordingShopGifts Gifts { get; } = new();

    public ShopFixture(Action<GameController>? prepare = null)
    {
        Menu = new MenuFixture(prepare: gc =>
        {
            ServicePorts.Current = new ServicePorts
            {
                Backend = new FakeBackendClient(_ => { }), Reachability = new FakeReachability(), Http = new FakeHttpGet(_ => { }),
                RemoteConfig = new FakeRemoteConfig(), Analytics = Analytics, Social = new FakeSocialSignIn(_ => { }),
                Device = new FakeDeviceCredential(), Urls = Urls, Settings = Settings, Outbox = null!, Quit = () => { },
                Ads = Ads, Store = Store,
            };
            // The services' persistent object, as the first scene makes it (it outlives the scene that follows).
            var services = new GameObject("ServiceController");
            services.AddComponent<ServiceController>();
            services.AddComponent<BridgeController>();
            new GameObject("IronController", services.Transform).AddComponent<IronController>();
            new GameObject("IAPController", services.Transform).AddComponent<IAPController>();
            // The day's gift would be paid through the recording panel too.
            gc.IsPassDay = false;
            prepare?.Invoke(gc);
        }, beforeStart: menu => menu._uiGiftPanel2 = Gifts);
        Menu.Host.Step();
    }

    public MainMenuCTL Ctl => Menu.Menu;
    public UiShop Shop => Ctl._UiShop;
    public GameController Profile => Menu.Profile;
    public HeadlessHost Host => Menu.Host;

    /// <summary>The slices the shop pushed.</summary>
    public List<OrderedDictionary<string, object>> ShopPushes =>
        Menu.Backend.Pushes.Where(p => p.ContainsKey("GoldBuyInShopFreeAmount") && p.ContainsKey("Purchases")).ToList();

    /// <summary>Reports the video of the last request watched to its end and closed.</summary>
    public void WatchVideo()
    {
        Ads.RaiseRewarded(new RewardedPlacement("p", "r", 1));
        Ads.RaiseClosed();
    }

    public void Dispose()
    {
        Menu.Dispose();
        ServicePorts.Current = null;
    }
}

/// <summary>The reward path, recording every list the shop pays (and paying nothing).</summary>
public sealed class RecordingShopGifts : UiGiftPanel2
{
    public readonly List<(List<Gift> Gifts, bool Show, bool Recycle, bool Panel2)> Paid = new();

    public override void GetGift(List<Gift> gifts, bool showPanelGift, bool isRecycle, bool ShowPnlGift2) =>
        Paid.Add((new List<Gift>(gifts), showPanelGift, isRecycle, ShowPnlGift2));

    /// <summary>Each paid list as "kind:amount" texts.</summary>
    public List<string> Lists => Paid.Select(p => string.Join(",", p.Gifts.Select(g => g.typeGift + ":" + g.Amount))).ToList();
}
