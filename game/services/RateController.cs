using System.Net;
using QuietLantern.Game;
using QuietLantern.Game.Services;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace TavrinMobileAds;

/// <summary>
/// The five-star rating prompt: a slider sets the rating; four or five stars go to the store page, two or three to a
/// feedback mail, one or none only close. The first "no thanks" of a run swaps that button for "don't ask again"
/// until the slider moves.
/// </summary>
public sealed class RateController : Behaviour
{
    public static RateController? instance;

    /// <summary>The first "no thanks" of the run is still to come.</summary>
    public static bool isCheckDontAgain = true;

    public List<GameObject> startList = [];
    public int _startCount;
    public UiLabel? titlegame;
    public UiLabel? question;
    public UiLabel? noRate;
    public UiLabel? yesRate;
    public UiLabel? dontAgain;
    public UiSlider? mainSlider;
    public GameObject? RatePanel;
    public string gamename = CommunityTexts.GameName;

    /// <summary>The feedback address (the setting "rate.email").</summary>
    public string email = "";

    protected override void Awake()
    {
        instance = this;
        Engine.Current.OnDispose(static () => { instance = null; isCheckDontAgain = true; });
        email = ServicePorts.Current?.Settings.GetString(CommunityTexts.EmailSetting, "") ?? "";
        if (titlegame != null) titlegame.Text = CommunityTexts.TitlePrefix + gamename;
        if (question != null) question.Text = CommunityTexts.QuestionPrefix + gamename + CommunityTexts.QuestionSuffix;
    }

    protected override void Start()
    {
        if (mainSlider != null) mainSlider.Changed += _ => SetLevelStart();
    }

    public void EnablePanelRate(bool enable) => RatePanel?.SetActive(enable);

    /// <summary>The slider moved: the no button comes back, and the rating follows the slider.</summary>
    public void SetLevelStart()
    {
        if (Button(noRate) is { ActiveSelf: false } no)
        {
            no.SetActive(true);
            Button(dontAgain)?.SetActive(false);
        }
        _startCount = Rating(mainSlider?.Value ?? 0);
        ShowStartRate(_startCount);
    }

    /// <summary>Stars for a slider value: 0.8 and up 5, from 0.6 4, from 0.4 3, from 0.2 2, above 0.01 1, else 0.</summary>
    public static int Rating(float v) => v switch
    {
        >= 0.8f and <= 1f => 5,
        >= 0.6f and < 0.8f => 4,
        >= 0.4f and < 0.6f => 3,
        >= 0.2f and < 0.4f => 2,
        > 0.01f and < 0.2f => 1,
        _ => 0,
    };

    public void ShowStartRate(int index)
    {
        for (var i = 0; i < startList.Count; i++) startList[i].SetActive(i < index);
        ChangeText(index);
    }

    public void ChangeText(int count)
    {
        var good = count >= 4;
        if (question != null) question.Text = good ? CommunityTexts.QuestionGood : CommunityTexts.QuestionBad;
        if (yesRate != null) yesRate.Text = good ? CommunityTexts.RateNow : CommunityTexts.SendFeedback;
    }

    /// <summary>The yes button.</summary>
    public void RateNow()
    {
        Log.Info("Rate Now");
        EnablePanelRate(false);
        switch (_startCount)
        {
            case >= 4:
                ServiceController.instance?.Communnity?.OpenStoreGame();
                break;
            case >= 2:
                SendMail();
                break;
        }
    }

    public void SendMail()
    {
        var subject = MyEscapeURL(gamename);
        var body = MyEscapeURL(CommunityTexts.MailBody);
        ServicePorts.Require().Urls.Open("mailto:" + email + "?subject=" + subject + "&body=" + body);
    }

    /// <summary>Form escaping (a blank becomes "+"), then every "+" written "%20".</summary>
    public static string MyEscapeURL(string url) => WebUtility.UrlEncode(url).Replace("+", "%20", StringComparison.Ordinal);

    public void NoThanks()
    {
        Log.Info("No Thanks");
        if (mainSlider != null) mainSlider.Value = 0;
        _startCount = 0;
        if (isCheckDontAgain)
        {
            isCheckDontAgain = false;
            Button(dontAgain)?.SetActive(true);
            Button(noRate)?.SetActive(false);
        }
        EnablePanelRate(false);
    }

    public void DontShowAgain()
    {
        Log.Info("DOn't");
        GameServices.Preferences.SetInt(BridgeController.RateKey, 1);
        EnablePanelRate(false);
    }

    // Each button is its label's parent object.
    private static GameObject? Button(UiLabel? label) => label?.Transform.Parent?.GameObject;
}
