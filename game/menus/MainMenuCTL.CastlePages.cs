namespace QuietLantern.Game;

/// <summary>The castle tab's own pages, which stand over its scene with the tab bar still in reach.</summary>
public partial class MainMenuCTL
{
    /// <summary>Closes the summon house, the evolution and the combination when open (leaving the castle's tab).</summary>
    public void CloseCastlePages()
    {
        _UiSummonHero.Close();
        _UiUpgradeHero.Close();
        _UiConstrue.Close();
    }
}
