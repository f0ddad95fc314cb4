using QuietLantern.Platform;

namespace QuietLantern.Game.Scenes;

/// <summary>Where the home tab's widgets live: the home page (tab 3's panel) and, in it, the home screen's own widgets.</summary>
public static partial class PanelParts
{
    /// <summary>Tab 3's page, <c>_PnlHome</c>: hidden on the other tabs and while the map is open.</summary>
    public static Transform HomePage(GameSceneContext context) => Holder(ref context.Menu._uiCampaign._PnlHome, "PnlHome", MenuRoot(context));

    /// <summary>
    /// The home screen's own widgets (the campaign button, the idle chest, the side menus), <c>UiHome._PnlTop</c>:
    /// hidden while a building or the map is open.
    /// </summary>
    public static Transform HomeScreen(GameSceneContext context) => Holder(ref context.Menu._UiHome._PnlTop, "PnlHomeScreen", HomePage(context));
}
