using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// The barracks of the deployment phase: the panel along the bottom with its two tabs and the count of the open
/// page's cards, the hero page "PnlAllHero" and the soldier page "PnlAllSoldier" in one place (each a drop container
/// with a pick-up box on the UI layer and a scrolling card grid), a footer with the recall button (the deployment's
/// Fight and barracks buttons show beside it), and the field's drop zone "BoxCheckGamePlay" over the upper screen.
/// Between the zone and the panel a band is left free, so a unit carried across turns into a card (or back) once,
/// not every frame.
/// </summary>
public static class BarracksPanel
{
    public const string Name = "Barracks";
    public static readonly GamePanel Panel = new(Name, Build, Preview);

    /// <summary>Where the panel's top edge stands (UI pixels from the centre): the barracks camera shows the whole grid above it.</summary>
    public const float PanelTop = -360f;
    public static readonly Vector2 PanelSize = new(UiCanvas.Width, UiCanvas.Height / 2f + PanelTop);
    /// <summary>
    /// The free band between the drop zone and the panel. With the pages' boxes inset by <see cref="PageBoxInset"/>, a
    /// unit turned into a card (its box half a card tall, the pointer's 108 pixels) stays clear of the zone.
    /// </summary>
    public const float FreeBand = 120f;
    /// <summary>A page's pick-up box is this much smaller than the page on every side.</summary>
    public const float PageBoxInset = 60f;
    /// <summary>
    /// The pick-up box leaves this much more of the page's top free: a card carried up from the top row turns into a
    /// unit with the pointer (its box 108 pixels each way) still that far below the zone, and must not turn back.
    /// </summary>
    public const float PageBoxTopClear = 100f;
    public const float TabRowHeight = 84f;
    /// <summary>The footer along the panel's bottom: recall, and the deployment's own buttons.</summary>
    public const float FooterHeight = 150f;
    public static readonly Vector2 TabSize = new(240, 84);
    public static readonly Vector2 PageSize = new(1060, PanelSize.Y - TabRowHeight - FooterHeight - 3 * GameTheme.Gap / 2f);
    public const int CardsPerRow = 8;
    public const int Depth = 20;
    /// <summary>The tab the barracks shows when the scene starts: the soldiers.</summary>
    public const int FirstTab = 2;

    private static GameObject Build(GameSceneContext context)
    {
        var menu = context.Menu;
        var barracks = menu._UiGamePlay;
        float centreY = -UiCanvas.Height / 2f + PanelSize.Y / 2f;
        var root = new GameObject("PnlBarrack", context.UiRoot) { Layer = UiCanvas.Layer };
        root.Transform.LocalPosition = new Vector3(0, centreY, 0);
        root.AddComponent<UiPanel>().Depth = Depth;
        var t = root.Transform;

        // The field above the panel: a card whose box reaches it becomes a unit. It draws nothing and takes no hits.
        float zoneBottom = PanelTop + FreeBand, zoneTop = UiCanvas.Height / 2f - GameTheme.TopStripHeight;
        var zone = UiFactory.Container(t, DeploymentTexts.DropZone, new Vector2(0, (zoneBottom + zoneTop) / 2f - centreY),
            new Vector2(UiCanvas.Width, zoneTop - zoneBottom));
        zone.GameObject.AddComponent<BoxCollider>().Size = new Vector3(zone.Size, 1);

        var background = UiFactory.Sprite(t, "Bg", GameTheme.UiAtlas, GameTheme.PanelDark.Sprite, Vector2.Zero, PanelSize + new Vector2(24, 24), 0);
        background.Interactive = true;

        // Tabs and the count along the top.
        float tabY = PanelSize.Y / 2f - GameTheme.Gap / 2f - TabRowHeight / 2f;
        Action[] select = [menu.ActivePnlHeroBarrack, menu.ActivePnlSoldierBarrack];
        string[] captions = [HudTexts.HeroesTab, HudTexts.SoldiersTab];
        for (int i = 0; i < 2; i++)
        {
            var tab = PanelParts.SpriteButton(t, "Tab" + captions[i], GameTheme.HudAtlas, UiGamePlay.TabOff,
                new Vector2(-PanelSize.X / 2f + GameTheme.Margin + TabSize.X / 2f + i * (TabSize.X + GameTheme.Gap), tabY), TabSize, select[i], 2);
            PanelParts.Text(tab.Transform, "Label", captions[i], Vector2.Zero, TabSize - new Vector2(24, 16), GameTheme.FontSizes.Body, 3);
            barracks.AllBtnPnlBarrack.Add(tab);
        }
        var count = PanelParts.Text(t, "TxtAmountSoldier", "", new Vector2(PanelSize.X / 2f - GameTheme.Margin - 130, tabY), new Vector2(260, 60), GameTheme.FontSizes.Heading, 2, GameTheme.Gold);
        count.Alignment = TextAlignment.Right;
        barracks._TxtAmountSoldier = count;

        float pageY = tabY - TabRowHeight / 2f - GameTheme.Gap / 2f - PageSize.Y / 2f;
        var (heroPage, heroGrid) = Page(t, DeploymentTexts.HeroPage, new Vector2(0, pageY), "spartan-helmet");
        var (soldierPage, soldierGrid) = Page(t, DeploymentTexts.SoldierPage, new Vector2(0, pageY), "crossed-swords");

        // The footer: recall in the middle, the deployment's barracks and Fight buttons to its sides.
        float footerY = -PanelSize.Y / 2f + FooterHeight / 2f;
        PanelParts.PressButton(t, "BtnRecall", GameTheme.ButtonSecondary, HudTexts.Recall, new Vector2(0, footerY), menu.RecallAllBarrack, 2, new Vector2(260, 110));

        barracks._PnlBarrack = root;
        barracks._GridHeroBarrack = heroGrid;
        barracks._GridSoldierBarrack = soldierGrid;
        barracks.AllPnlBarrack.Add(heroPage);
        barracks.AllPnlBarrack.Add(soldierPage);
        barracks.ShowBarrackTab(FirstTab);
        root.SetActive(false);
        return root;
    }

    // A page: its background (hit by the pointer), its pick-up box, a drop container and a clipped, scrolling grid.
    private static (GameObject Page, UiGrid Grid) Page(Transform parent, string name, Vector2 at, string icon)
    {
        var size = PageSize;
        var page = UiFactory.Sprite(parent, name, GameTheme.UiAtlas, GameTheme.PanelLight.Sprite, at, size, 1, new UiColor(0.42f, 0.46f, 0.58f));
        page.Interactive = true;
        var box = page.GameObject.AddComponent<BoxCollider>();
        box.Size = new Vector3(size - new Vector2(PageBoxInset * 2, PageBoxInset * 2 + PageBoxTopClear), 1);
        box.Center = new Vector3(0, -PageBoxTopClear / 2f, 0);
        page.GameObject.AddComponent<UiDragDropContainer>();
        UiFactory.Sprite(page.Transform, "Icon", GameTheme.IconAtlas, icon, new Vector2(-size.X / 2f + 40, size.Y / 2f - 40), new Vector2(52, 52), 2,
            new UiColor(1, 1, 1, 0.5f));

        var view = new GameObject("Scroll", page.Transform) { Layer = UiCanvas.Layer };
        var clip = view.AddComponent<UiPanel>();
        clip.Depth = Depth + 1;
        clip.Clipping = true;
        clip.ClipSize = size - new Vector2(GameTheme.Margin * 2 + 40, GameTheme.Margin);
        clip.ClipOffset = new Vector2(30, 0);
        view.AddComponent<UiScrollView>().Movement = ScrollMovement.Vertical;

        var grid = new GameObject("Grid", view.Transform) { Layer = UiCanvas.Layer }.AddComponent<UiGrid>();
        grid.CellWidth = GameTheme.CardCell.X;
        grid.CellHeight = GameTheme.CardCell.Y;
        grid.MaxPerLine = CardsPerRow;
        float left = -size.X / 2f + GameTheme.Margin + 40 + GameTheme.CardCell.X / 2f + 20;
        float top = size.Y / 2f - GameTheme.Margin / 2f - GameTheme.CardCell.Y / 2f;
        grid.Transform.LocalPosition = new Vector3(left, top, 0);
        return (page.GameObject, grid);
    }

    // The barracks open with the prepared profile's cards.
    private static void Preview(GameSceneContext context) => Open(context.Menu);

    /// <summary>
    /// Shows the panel on a tab with its lists filled from the roster, without the click, the camera or the counters of
    /// the barracks button (developer scenes and tests that drag cards).
    /// </summary>
    public static void Open(MainMenuCTL menu, int tab = FirstTab)
    {
        var barracks = menu._UiGamePlay;
        // The battle covers the menus.
        menu._UiMainMenu._PnlMainMenu?.SetActive(false);
        barracks._PnlBarrack?.SetActive(true);
        barracks.ShowBarrackTab(tab);
        if (barracks._GridSoldierBarrack != null) menu._UiCardCtl.CreateAllSoldierCard(barracks._GridSoldierBarrack, Card.InWhere.GamePlay, false, 0, true);
        if (barracks._GridHeroBarrack != null) menu._UiCardCtl.CreateAllHeroCard(barracks._GridHeroBarrack, Card.InWhere.GamePlay, false, 0);
    }
}
