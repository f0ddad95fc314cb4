using QuietLantern.Game.Data;

namespace QuietLantern.Game;

/// <summary>Forwarders of the home base.</summary>
public partial class MainMenuCTL
{
    /// <summary>A soldier card tapped on the home screen or in a building's list.</summary>
    public void ActivePnlSoldierInform(CardSoldier card, DisposeSolider record, string nameColor, string name) =>
        _UiHome.ActivePnlSoldierInform(card, record, nameColor, name);

    /// <summary>A soldier card tapped elsewhere in the menus.</summary>
    public void ShowInformSoldier(DisposeSolider record, string nameColor, string name) => _UiHome.ShowInformSoldier(record, nameColor, name);
}
