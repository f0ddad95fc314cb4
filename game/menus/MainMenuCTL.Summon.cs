namespace QuietLantern.Game;

/// <summary>Forwarders of the summon house.</summary>
public partial class MainMenuCTL
{
    public void ActivePnlSummon() => _UiSummonHero.ActivePnlSummon();

    public void SummonDiamond1() => _UiSummonHero.SummonDiamond1();

    public void SummonDiamond10() => _UiSummonHero.SummonDiamond10();

    public void SummonCoin1() => _UiSummonHero.SummonCoin1();

    public void SummonCoin10() => _UiSummonHero.SummonCoin10();

    /// <summary>The second scrolls have no draw of their own.</summary>
    public void SummonOther1() { }

    /// <summary>The second scrolls have no draw of their own.</summary>
    public void SummonOther10() { }

    public void UnActiveShowSummon() => _UiSummonHero.UnActiveShowSummon();

    public void SummonHeroAgain() => _UiSummonHero.SummonHeroAgain();

    public void QuickOpenCardHero() => _UiSummonHero.QuickOpenCardHero();

    public void GetGiftWhenEnoughPoint() => _UiSummonHero.GetGiftWhenEnoughPoint();

    /// <summary>A revealed card counts towards showing the summon house's back button.</summary>
    public void CountActiveBtnBackInSummon() => _UiSummonHero.CountActiveBtnBackInSummon();

    public void ShowDetailSummonWithDiamond() => _UiSummonHero.ShowDetailSummonWithDiamond();

    public void ShowDetailSummonWithCoin() => _UiSummonHero.ShowDetailSummonWithCoin();
}
