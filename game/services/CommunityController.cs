using System.Collections;
using QuietLantern.Game;
using QuietLantern.Game.Services;
using QuietLantern.Platform;

namespace TavrinMobileAds;

/// <summary>
/// The store page, the makers' social and developer pages, the rating prompt and screenshot sharing; a child of the
/// services root. Every address is a setting; an empty one is logged and opens nothing, and whatever is opened goes
/// through the URL opener's policy (web and mail addresses only).
/// </summary>
public sealed class CommunityController : Behaviour
{
    /// <summary>This app's store page (the setting "store.url"), read before the first frame.</summary>
    public string url = "";

    private static ServicePorts Ports => ServicePorts.Require();

    protected override void Awake() => url = Setting(CommunityTexts.StoreUrlSetting);

    /// <summary>Stores "Rate" = 1 (the prompt is not offered again through the facade) and shows the rating prompt.</summary>
    public void RateGame()
    {
        GameServices.Preferences.SetInt(BridgeController.RateKey, 1);
        RateController.instance?.EnablePanelRate(true);
    }

    /// <summary>Starts the screenshot-share routine on this component.</summary>
    public void ShareGame() => StartRoutine(TakeSSAndShare());

    /// <summary>
    /// Once the frame is drawn, captures the screen as RGB into "shared img.png" in the cache folder (replacing an
    /// earlier one) and opens the share sheet with it, the store page as subject and the game's name as text.
    /// </summary>
    public IEnumerator TakeSSAndShare()
    {
        yield return WaitForEndOfFrame.Instance;
        var paths = GameServices.Paths;
        if (paths == null)
        {
            Log.Error("no cache folder: the screenshot is not shared");
            yield break;
        }
        var file = paths.CacheFile(CommunityTexts.SharedImage);
        try
        {
            // An earlier picture must not be shared should this capture fail.
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"the earlier shared picture {file} could not be replaced: {e.Message}");
            yield break;
        }
        var capture = ScreenCapture.Request(file, rgb: true);
        while (!capture.IsDone) yield return null;
        if (!capture.Succeeded || !File.Exists(file))
        {
            Log.Error("the screen could not be captured: nothing shared");
            yield break;
        }
        Ports.Share.Share(file, url, CommunityTexts.ShareText);
    }

    /// <summary>Opens <see cref="url"/>.</summary>
    public void OpenStoreGame() => Open("the store page", url, CommunityTexts.StoreUrlSetting);

    /// <summary>Opens the makers' developer page on the store.</summary>
    public void OpenMoreGames() => OpenSetting("the developer page", CommunityTexts.DeveloperSetting);

    /// <summary>Opens the makers' first social page.</summary>
    public void OpenSocialPage1() => OpenSetting("the first social page", CommunityTexts.Page1Setting);

    /// <summary>Opens the makers' second social page.</summary>
    public void OpenSocialPage2() => OpenSetting("the second social page", CommunityTexts.Page2Setting);

    /// <summary>Opens the website, whose address is empty unless set: then nothing opens.</summary>
    public void VisitGame() => OpenSetting("the website", CommunityTexts.WebsiteSetting);

    private static string Setting(string key) => ServicePorts.Current?.Settings.GetString(key, "") ?? "";

    private static void OpenSetting(string what, string key) => Open(what, Setting(key), key);

    private static void Open(string what, string address, string key)
    {
        if (address.Length == 0)
        {
            Log.Info($"{what} has no address (setting {key}); nothing opened");
            return;
        }
        Ports.Urls.Open(address);
    }
}
