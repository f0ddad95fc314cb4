using TavrinMobileAds;

namespace QuietLantern.Game;

/// <summary>Forwarders of the settings panel.</summary>
public partial class MainMenuCTL
{
    /// <summary>Whether the social account is connected (the settings' button state).</summary>
    public void SetConnectFb(bool connected) => _UiSetting.SetConnectFb(connected);

    public void ActivePnlSetting() => _UiSetting.ActivePnlSetting();

    public void Fb() => _UiSetting.Fb();

    public void Restore() => _UiSetting.Restore();

    public void ActivePnlGiftCode() => _UiSetting.ActivePnlGiftCode();

    public void GetCode() => _UiSetting.GetCode();

    /// <summary>"Rate us": the rating prompt, always (it also stops the prompt being offered again).</summary>
    public void RateGame()
    {
        PlaySoundBtn();
        ServiceController.instance?.Communnity?.RateGame();
    }

    /// <summary>"Share": a screenshot through the services facade.</summary>
    public void ShareGame()
    {
        PlaySoundBtn();
        BridgeController.instance?.ShareGame(null);
    }

    public void OpenSocialPage1()
    {
        PlaySoundBtn();
        BridgeController.instance?.OpenSocialPage1(null);
    }

    public void OpenSocialPage2()
    {
        PlaySoundBtn();
        BridgeController.instance?.OpenSocialPage2(null);
    }
}
