namespace QuietLantern.Game;

/// <summary>The campaign map. The campaign map fills it.</summary>
public partial class UiCampaign
{
    // The campaign map fills this: its dots, one per level.
    public virtual void CreateDotMap() { }
}
