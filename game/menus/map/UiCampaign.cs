namespace QuietLantern.Game;

/// <summary>The campaign map. The campaign map fills it.</summary>
public partial class UiCampaign
{
    // The campaign map fills this: its dots, one per level.
    public virtual void CreateDotMap() { }

    // The campaign map fills this: the campaign panel opens or closes.
    public virtual void ActivePnlCampaign() { }

    // The campaign map fills this: the battle of the current campaign level is set up.
    public virtual void CampaignStart() { }
}
