using QuietLantern.Game.Data;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>Forwarders of the card lists.</summary>
public partial class MainMenuCTL
{
    public void ReMoveUpgradeCard(CardSoldier card, bool isRemoveData) => _UiCardCtl.ReMoveUpgradeCard(card, isRemoveData);

    /// <summary>Follow-up of a merge made on the grid.</summary>
    public void UpgradeCard(DisposeSolider upgraded, DisposeSolider removed) => _UiCardCtl.UpgradeCard(upgraded, removed);

    /// <summary>Follow-up of a placed unit replaced by one from the list.</summary>
    public void ChangeCardPosition(DisposeSolider set, DisposeSolider removed) => _UiCardCtl.ChangeCardPosition(set, removed);

    public void ChangeCardHeroPosition(DisposeHero set, DisposeHero removed) => _UiCardCtl.ChangeCardHeroPosition(set, removed);

    public void SortCardHero(IReadOnlyList<CardHero> list, UiGrid? grid) => UiCardCtl.SortCardHero(list, grid);
}
