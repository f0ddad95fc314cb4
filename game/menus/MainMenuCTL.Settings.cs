namespace QuietLantern.Game;

/// <summary>Forwarders of the settings panel.</summary>
public partial class MainMenuCTL
{
    /// <summary>Whether the social account is connected (the settings' button state).</summary>
    public void SetConnectFb(bool connected) => _UiSetting.SetConnectFb(connected);
}
