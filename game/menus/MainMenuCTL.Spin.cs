namespace QuietLantern.Game;

/// <summary>Forwarders of the lucky wheel.</summary>
public partial class MainMenuCTL
{
    /// <summary>The wheel's notice dot on the home screen.</summary>
    public void SetShowInHome() => _UiSpin.ShowNotificationIfHaveSpin();

    public void ActivePnlSpin() => _UiSpin.ActivePnlSpin();

    public void SpinX1() => _UiSpin.SpinX1();

    public void SpinX5() => _UiSpin.SpinX5();

    public void ResetGiftSpin() => _UiSpin.ResetGiftSpin();
}
