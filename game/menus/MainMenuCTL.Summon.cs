namespace QuietLantern.Game;

/// <summary>Forwarders of the summon house.</summary>
public partial class MainMenuCTL
{
    /// <summary>A revealed card counts towards showing the summon house's back button.</summary>
    public void CountActiveBtnBackInSummon() => _UiSummonHero.CountActiveBtnBackInSummon();

    public void ActivePnlSummon() => _UiSummonHero.ActivePnlSummon();
}
