using QuietLantern.Platform;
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

    /// <summary>Registers this scene, and a stand-in loading scene when none is registered yet.</summary>
    public static void Register(SceneManager scenes)
    {
        scenes.Register(BuildIndex, Name, Build);
        if (!scenes.IsRegistered(PlayfabCtrll.LoadingSceneIndex)) scenes.Register(PlayfabCtrll.LoadingSceneIndex, LoadingSceneStub.Name, LoadingSceneStub.Build);
    }

    public static void Build(Scene scene)
    {
        var services = new GameObject("ServiceController");
        services.AddComponent<ServiceController>();
        // The services facade lives on the same persistent object; its decipher child reads the tables' cipher settings.
        var facade = services.AddComponent<BridgeController>();
        var giaima = new GameObject("GiaiMa", services.Transform).AddComponent<GiaiMa>();
        giaima.Configure(QuietLantern.Game.Services.ServicePorts.Current?.Settings ?? GameServices.Settings);
        facade.giaima = giaima;

        var bridgeObject = new GameObject("BrigdePlayfab");
        var bridge = bridgeObject.AddComponent<BrigdePlayfab>();
        var controller = new GameObject("PlayfabCtrll", bridgeObject.Transform).AddComponent<PlayfabCtrll>();

        // The popups live under the bridge, so the loading popup follows it across scene loads.
        bridge.loadingPopup = Hidden("LoadingPopup", bridgeObject);
        controller._updatePopup = Hidden("UpdatePopup", bridgeObject);
        controller._signInFailedNotice = Hidden("SignInFailedNotice", bridgeObject);
    }

    private static GameObject Hidden(string name, GameObject parent)
    {
        var obj = new GameObject(name, parent.Transform);
        obj.SetActive(false);
        return obj;
    }
}

/// <summary>A stand-in for the loading scene (build index 1) until the profile's loading scene is registered.</summary>
public static class LoadingSceneStub
{
    public const string Name = "Loading";

    public static void Build(Scene scene) => _ = new GameObject("LoadingScene");
}
