namespace QuietLantern.Game;

/// <summary>Forwarders of the heroes screen, hero evolution and combination.</summary>
public partial class MainMenuCTL
{
    public void ShowInformHeroCard(CardHero card, bool isUnLock, string nameColor) => _UiHero.ShowInformHeroCard(card, isUnLock, nameColor);

    public void SelectCardInUpgrade(CardHero card, bool isSelect) => _UiUpgradeHero.SelectCardInUpgrade(card, isSelect);

    public void UnSelectCardInUpgrade(CardHero card) => _UiUpgradeHero.UnSelectCardInUpgrade(card);

    public void SelectCardInConstrue(CardHero card) => _UiConstrue.SelectCardInConstrue(card);

    public void UnSelectCardInConstrue(CardHero card) => _UiConstrue.UnSelectCardInConstrue(card);
}
