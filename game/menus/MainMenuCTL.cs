using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>
/// The scene controller of the game scene, reached as <see cref="_instance"/>. It owns the panels (plain objects, one
/// field each, filled by the scene's builders), forwards the scene's buttons to them, and gives every subsystem the
/// shared services: currency changes, notices, sounds, the daily gift and the quality colours. This file holds the
/// fields in their design order; start-up, services and the forwarders of each panel area have files of their own.
/// </summary>
public partial class MainMenuCTL : Behaviour
{
    /// <summary>The scene's controller, set at every creation.</summary>
    public static MainMenuCTL? _instance;

    /// <summary>Parent under which pooled bars and pop-ups are spawned.</summary>
    public Transform? _objectPool;
    /// <summary>0.5625 divided by the screen's width over height; the home camera presets multiply their view by it.</summary>
    public float IntFitSizeScreen;
    public UiLabel? _TxtCoin;
    public UiLabel? _TxtDiamond;
    public UiCardCtl _UiCardCtl = new();
    public UiGamePlay _UiGamePlay = new();
    public UiBar _UiBar = new();
    public UiCoinShowInGamePlay _UiCoinShowInGame = new();
    public UiMainMenu _UiMainMenu = new();
    public UiSetting _UiSetting = new();
    public UiGuild _UiGuild = new();
    public UiUpgradeHero _UiUpgradeHero = new();
    public UiSummonHero _UiSummonHero = new();
    public UiConstrue _UiConstrue = new();
    public UiShop _UiShop = new();
    public UiHome _UiHome = new();
    public UiCampaign _uiCampaign = new();
    /// <summary>The drag of placed units back into the barracks; made with the controller, not by the scene.</summary>
    public DragAllCard _DragAllCard = new();
    /// <summary>The copy being carried by a drag started from code (a field unit turned into a card).</summary>
    public DragCard? _DragCardCurrent;
    /// <summary>The card whose copy is being dragged; while it is set no other card drag starts and barracks taps are ignored.</summary>
    public Card? _CardDragCurrent;
    public UiHero _UiHero = new();
    public UiScrollInHome _UiScrollInHome = new();
    public UiMission _UiMission = new();
    public UiBag _UiBag = new();
    /// <summary>The friends panel; it has no behaviour.</summary>
    public GameObject? _PnlFriend;
    public UiBuyMoreSlot _UiBuyMoreSlot = new();
    public UiGiftPanel _uiGiftPanel = new();
    public UiGiftPanel2 _uiGiftPanel2 = new();
    public UiTutorial _UiTutorial = new();
    public UiSpin _UiSpin = new();
    public UiNotification _UiNotification = new();
    public SoundCtl _SoundCtl = new();
    public ColorFollowColorCard _ColorFollowColorCard = new();
}
