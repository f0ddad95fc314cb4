using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Scenes;

/// <summary>Where the home tab's widgets live: the home page (tab 3's panel) and, in it, the home screen's own widgets.</summary>
public static partial class PanelParts
{
    /// <summary>Tab 3's page, <c>_PnlHome</c>: hidden on the other tabs and while the map is open.</summary>
    public static Transform HomePage(GameSceneContext context)
    {
        var map = context.Menu._uiCampaign;
        if (map._PnlHome == null)
        {
            map._PnlHome = new GameObject("PnlHome", MenuRoot(context)) { Layer = UiCanvas.Layer };
            map._PnlHome.AddComponent<Widget>().Size = new Vector2(UiCanvas.Width, UiCanvas.Height);
        }
        return map._PnlHome.Transform;
    }

    /// <summary>
    /// The home screen's own widgets (the campaign button, the idle chest, the side menus), <c>UiHome._PnlTop</c>:
    /// hidden while a building or the map is open.
    /// </summary>
    public static Transform HomeScreen(GameSceneContext context)
    {
        var home = context.Menu._UiHome;
        if (home._PnlTop == null)
        {
            home._PnlTop = new GameObject("PnlHomeScreen", HomePage(context)) { Layer = UiCanvas.Layer };
            home._PnlTop.AddComponent<Widget>().Size = new Vector2(UiCanvas.Width, UiCanvas.Height);
        }
        return home._PnlTop.Transform;
    }
}
