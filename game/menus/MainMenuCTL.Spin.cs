namespace QuietLantern.Game;

/// <summary>Forwarders of the lucky wheel.</summary>
public partial class MainMenuCTL
{
    /// <summary>The wheel's notice dot on the home screen.</summary>
    public void SetShowInHome() => _UiSpin.ShowNotificationIfHaveSpin();
}
