namespace QuietLantern.Game;

/// <summary>Forwarders of the campaign map.</summary>
public partial class MainMenuCTL
{
    public void ActivePnlCampaign() => _uiCampaign.ActivePnlCampaign();

    public void CampaignStart() => _uiCampaign.CampaignStart();
}
