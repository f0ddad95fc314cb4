namespace QuietLantern.Game;

/// <summary>Forwarders of the campaign map, and its scroll step in the controller's frame.</summary>
public partial class MainMenuCTL
{
    public void ActivePnlCampaign() => _uiCampaign.ActivePnlCampaign();

    public void CampaignStart() => _uiCampaign.CampaignStart();

    /// <summary>The deployment panel's home button: back to the campaign map.</summary>
    public void BackPnlFight() => _uiCampaign.BackPnlFight();

    partial void CampaignMapStep() => _uiCampaign.NewScrollTest();
}
