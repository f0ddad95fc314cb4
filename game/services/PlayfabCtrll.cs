using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;
using QuietLantern.Game.Services;
using QuietLantern.Platform;
using TavrinMobileAds;

namespace Tavrin.Bridge;

/// <summary>
/// The game's client of the game backend: sign-in, the app-version gate that lets the first scene hand over to the
/// loading scene, the cloud functions with their retries behind the loading popup, and the social-network link.
/// A child of the backend bridge; everything runs on the main thread.
/// </summary>
public sealed partial class PlayfabCtrll : Behaviour
{
    /// <summary>Game-time seconds between two attempts of a call that could not be made or failed.</summary>
    public const float RetrySeconds = 3f;

    /// <summary>Build index of the loading scene.</summary>
    public const int LoadingSceneIndex = 1;

    public bool isLoginSuccess;
    public GameObject? _updatePopup;
    public bool isCheckGiftCode;

    /// <summary>The notice shown when sign-in fails: Retry (<see cref="RetryLogin"/>) and, for a social player, play on this device (<see cref="PlayOnDeviceAccount"/>).</summary>
    public SignInNotice? _signInFailedNotice;

    private bool _versionStarted;

    private static ServicePorts Ports => ServicePorts.Require();

    private static BrigdePlayfab? Bridge => BrigdePlayfab.instance;

    /// <summary>The version gate: compares the app version with each accepted version, signs in, and starts the version routine once.</summary>
    public void Version(string ver)
    {
        if (_versionStarted) return;
        _versionStarted = true;
        var app = Ports.AppVersion;
        // Exact, ordinal comparison of every part: no trimming.
        var accepted = ver.Split(',').Any(part => string.Equals(part, app, StringComparison.Ordinal));
        Log.Info(accepted ? "successfully" : "failed");
        StartLogin();
        StartRoutine(CheckVersionGame(app, VersionSuccess, VersionFail, accepted));
    }

    /// <summary>Waits for sign-in, then loads the loading scene or asks the backend whether this version is accepted.</summary>
    public IEnumerator CheckVersionGame(string versionss, Action onSuccess, Action onFail, bool loadDirectly)
    {
        while (!isLoginSuccess) yield return null;
        if (loadDirectly)
        {
            onSuccess();
            yield break;
        }
        var argument = new JsonObject { ["version"] = versionss }.ToJsonString();
        while (true)
        {
            string? reply = null;
            string? error = null;
            Ports.Backend.CallFunction("LatestVersionGame", argument, r => reply = r, e => error = e.Report);
            while (reply is null && error is null) yield return null;
            if (reply != null)
            {
                Bridge?.CheckInternet(false);
                Log.Debug(reply);
                var isOk = ReadIsOk(reply);
                Log.Info(isOk ? "True" : "False");
                if (isOk) onSuccess();
                else onFail();
                yield break;
            }
            // A failed call is not a refusal of this version: keep the popup and ask again.
            Log.Error(error!);
            Bridge?.CheckInternet(true);
            yield return new WaitForSeconds(RetrySeconds);
        }
    }

    public void VersionSuccess() => Engine.Current.Scenes.LoadScene(LoadingSceneIndex);

    public void VersionFail()
    {
        Log.Info("KHong lo gin duoc dau");
        _updatePopup?.SetActive(true);
    }

    /// <summary>Button of the update prompt: opens the store page, then quits.</summary>
    public void UpdateNewVer()
    {
        _updatePopup?.SetActive(false);
        if (ServiceController.instance?.Communnity is { } community) community.OpenStoreGame();
        else Log.Warning("no services root: no store page to open");
        Ports.Quit();
    }

    private static bool ReadIsOk(string reply)
    {
        try
        {
            return JsonNode.Parse(reply) is JsonObject o && o["isOK"] is JsonValue v && v.TryGetValue<bool>(out var ok) && ok;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
