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

    // The campaign map fills this: the map closes (the battle's home button).
    public virtual void UnActivePnlCamp() { }

    // The campaign map fills this: dots, camera and marker brought up to date.
    public virtual void SetMapAgain(bool Start) { }

    // The campaign map fills this: from the deployment back to the map.
    public virtual void BackPnlFight() { }
}
