using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>The barracks of the deployment phase as the card drag reads it: the panel, its two pages and their card grids.</summary>
public partial class UiGamePlay
{
    /// <summary>Position of the hero page in <see cref="AllPnlBarrack"/>.</summary>
    public const int HeroPage = 0;
    /// <summary>Position of the soldier page in <see cref="AllPnlBarrack"/>.</summary>
    public const int SoldierPage = 1;

    public GameObject? _PnlBarrack;
    public UiGrid? _GridSoldierBarrack;
    public UiGrid? _GridHeroBarrack;
    /// <summary>The two pages: the hero list "PnlAllHero", then the soldier list "PnlAllSoldier".</summary>
    public List<GameObject> AllPnlBarrack = new();

    /// <summary>The barracks panel is on screen.</summary>
    public bool IsBarrackOpen => _PnlBarrack is { ActiveInHierarchy: true };

    /// <summary>True when the soldier page is shown.</summary>
    public bool PnlSoldierIsActive() => AllPnlBarrack.Count > SoldierPage && AllPnlBarrack[SoldierPage].ActiveSelf;

    // The barracks fill this: opens or closes the panel with its lists.
    public virtual void ActivePnlBarrack() { }

    // The barracks fill this: the count of the open page's cards.
    public virtual void SetAmountTxtInBarrack() { }
}
