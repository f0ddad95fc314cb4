using System.Numerics;
using QuietLantern.Game.Services;
using QuietLantern.Platform;
using QuietLantern.Platform.Services;
using QuietLantern.Platform.UI;
using Tavrin.Bridge;
using TavrinMobileAds;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// The first scene (build index 0): the services root, the backend bridge with its controller, the loading popup,
/// the update prompt and the sign-in notice. It hands over to the loading scene once the version gate passes.
/// </summary>
public static class FirstScene
{
    public const int BuildIndex = 0;
    public const string Name = "Start";

    /// <summary>Registers this scene, and a bare scene 1 when the game's own scenes are not registered (the services on their own, as in their tests).</summary>
    public static void Register(SceneManager scenes)
    {
        scenes.Register(BuildIndex, Name, Build);
        if (!scenes.IsRegistered(PlayfabCtrll.LoadingSceneIndex)) scenes.Register(PlayfabCtrll.LoadingSceneIndex, LoadingSceneStub.Name, LoadingSceneStub.Build);
    }

    public static void Build(Scene scene)
    {
        var services = new GameObject("ServiceController");
        var root = services.AddComponent<ServiceController>();
        // The services facade lives on the same persistent object; its decipher child reads the tables' cipher settings.
        var facade = services.AddComponent<BridgeController>();
        var giaima = new GameObject("GiaiMa", services.Transform).AddComponent<GiaiMa>();
        giaima.Configure(QuietLantern.Game.Services.ServicePorts.Current?.Settings ?? GameServices.Settings);
        facade.giaima = giaima;
        // The advertising network's wrapper, the store and the social links are children of the services root.
        _ = new GameObject("IronController", services.Transform).AddComponent<IronController>();
        _ = new GameObject("IAPController", services.Transform).AddComponent<IAPController>();
        _ = new GameObject("CommunityController", services.Transform).AddComponent<CommunityController>();

        var bridgeObject = new GameObject("BrigdePlayfab");
        var bridge = bridgeObject.AddComponent<BrigdePlayfab>();
        var controller = new GameObject("PlayfabCtrll", bridgeObject.Transform).AddComponent<PlayfabCtrll>();

        BuildSplash();
        // The popups live in a UI of their own under the bridge, so they follow it across scene loads and draw over
        // every other screen.
        var ui = new GameObject("ServicesUI", bridgeObject.Transform);
        ui.AddComponent<UiRoot>().Depth = PopupDepth;
        ui.AddComponent<UiCamera>();
        var loading = SignInNotice.Build(ui.Transform, "LoadingPopup");
        loading.AddChoice(BrigdePlayfab.RetryChoice, BrigdePlayfab.RetryCaption, bridge.RetryNow);
        loading.AddChoice(BrigdePlayfab.OkChoice, BrigdePlayfab.OkCaption, bridge.CloseNotice);
        bridge.loadingNotice = loading;
        bridge.loadingPopup = loading.GameObject;
        controller._updatePopup = Popup(ui.Transform, "UpdatePopup", "A new version of the game is out.\nUpdate to keep playing.", "Update", controller.UpdateNewVer);
        var signIn = SignInNotice.Build(ui.Transform, "SignInFailedNotice");
        signIn.AddChoice(PlayfabCtrll.RetryChoice, PlayfabCtrll.RetryCaption, controller.RetryLogin);
        signIn.AddChoice(PlayfabCtrll.PlayOnDeviceChoice, PlayfabCtrll.PlayOnDeviceCaption, controller.PlayOnDeviceAccount, "ButtonBlue");
        signIn.AddChoice(PlayfabCtrll.NewGameChoice, PlayfabCtrll.NewGameCaption, controller.StartNewGame, "ButtonBlue");
        signIn.AddChoice(PlayfabCtrll.QuitChoice, PlayfabCtrll.QuitCaption, controller.QuitFromSignIn, "ButtonRed");
        controller._signInFailedNotice = signIn;
        root._configFailedNotice = Popup(ui.Transform, "ConfigFailedNotice", "Could not reach the game's server.", "Retry", root.RetryFetch);
        RatePrompt.Build(ui.Transform);
        BuildStandIns(ui.Transform);
    }

    /// <summary>The stand-in advert and the sandbox store's dialog, attached to their ports when those are the stand-ins.</summary>
    private static void BuildStandIns(Transform ui)
    {
        var advert = StandInAdvert.Build(ui);
        var dialog = SandboxStoreDialog.Build(ui);
        var ports = QuietLantern.Game.Services.ServicePorts.Current;
        if (ports?.Ads is StandInRewardedVideos videos) videos.View = advert;
        if (ports?.Store is SandboxStore store) store.View = dialog;
        if (ports?.Share is PicturesShareSheet sheet) sheet.Saved = ScreenshotSaved;
    }

    // The desktop's share stand-in saved the picture: the player is told where, over the game's screen.
    private static void ScreenshotSaved(string path)
    {
        var notice = CommunityTexts.ScreenshotSaved + path;
        if (MainMenuCTL._instance is { } menu) menu.ShowNotification(notice);
        else Log.Info(notice);
    }

    /// <summary>Above every screen of the game.</summary>
    public const int PopupDepth = 100;

    /// <summary>What the first scene shows while it signs in and checks the version.</summary>
    private static void BuildSplash()
    {
        var ui = UiRoot.Create("SplashUI").Transform;
        UiFactory.Sprite(ui, "Backdrop", "ui", "White", Vector2.Zero, new Vector2(1080, 1920), 0, UiColor.FromHex("141a29"));
        UiFactory.Label(ui, "Title", "Quiet Lantern", new Vector2(0, 300), new Vector2(1000, 160), 96, 2, UiColor.FromHex("fadb80"));
        UiFactory.Label(ui, "Status", "Signing in…", new Vector2(0, -590), new Vector2(800, 80), 44, 2, UiColor.FromHex("9aa4bd"));
    }

    /// <summary>A hidden full-screen popup: a shade, a panel with a message and an optional button.</summary>
    private static GameObject Popup(Transform ui, string name, string message, string? button, Action? onClick)
    {
        var popup = UiFactory.Container(ui, name, Vector2.Zero, new Vector2(1080, 1920)).GameObject;
        var t = popup.Transform;
        // The shade catches the pointer, so nothing behind the popup can be pressed.
        UiFactory.Sprite(t, "Shade", "ui", "Shade", Vector2.Zero, new Vector2(1080, 1920), 0).Interactive = true;
        UiFactory.Sprite(t, "Panel", "ui", "Panel", new Vector2(0, 40), new Vector2(860, button == null ? 300 : 460), 1);
        UiFactory.Label(t, "Message", message, new Vector2(0, button == null ? 40 : 110), new Vector2(780, 200), 48, 3);
        if (button != null && onClick != null)
            UiFactory.Button(t, "Button", "ButtonGreen", button, new Vector2(0, -80), new Vector2(420, 130), 4).Clicked += onClick;
        popup.SetActive(false);
        return popup;
    }
}

/// <summary>A bare scene 1 for running the services without the game: the version gate has somewhere to hand over to.</summary>
public static class LoadingSceneStub
{
    public const string Name = "Loading";

    public static void Build(Scene scene) => _ = new GameObject("LoadingScene");
}
