namespace QuietLantern.Game;

/// <summary>Forwarders of the campaign map.</summary>
public partial class MainMenuCTL
{
    public void ActivePnlCampaign() => _uiCampaign.ActivePnlCampaign();

    public void CampaignStart() => _uiCampaign.CampaignStart();

    /// <summary>The deployment panel's home button: back to the campaign map.</summary>
    public void BackPnlFight() => _uiCampaign.BackPnlFight();
}
