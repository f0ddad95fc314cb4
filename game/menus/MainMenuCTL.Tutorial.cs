namespace QuietLantern.Game;

/// <summary>Forwarders of the opening tutorial.</summary>
public partial class MainMenuCTL
{
    public void TutorialWithCase(int step) => _UiTutorial.TutorialWithCase(step);

    /// <summary>The tutorial's first step, run just after creation.</summary>
    public void Tutorial1() => TutorialWithCase(1);

    /// <summary>Shows or hides the in-battle set-the-flag hint.</summary>
    public void UnActivePnlTutorialSetflagInGame(bool active) => _UiTutorial.UnActivePnlTutorialSetflagInGame(active);

    /// <summary>The upgrade hint's close button.</summary>
    public void UnActivePnlTutorialUpgradeSoldier() => _UiTutorial.UnActivePnlTutorialUpgradeSoldier();
}
