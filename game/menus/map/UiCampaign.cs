namespace QuietLantern.Game;

/// <summary>The campaign map. The campaign map fills it.</summary>
public partial class UiCampaign
{
    // The campaign map fills this: its dots, one per level.
    public virtual void CreateDotMap() { }

    // The campaign map fills this: the map closes (the battle's home button).
    public virtual void UnActivePnlCamp() { }

    // The campaign map fills this: dots, camera and marker brought up to date.
    public virtual void SetMapAgain(bool Start) { }

    // The campaign map fills this: from the deployment back to the map.
    public virtual void BackPnlFight() { }
}
