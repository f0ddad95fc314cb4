namespace QuietLantern.Game;

/// <summary>Forwarders of the campaign map.</summary>
public partial class MainMenuCTL
{
    /// <summary>The deployment panel's home button: back to the campaign map.</summary>
    public void BackPnlFight() => _uiCampaign.BackPnlFight();
}
