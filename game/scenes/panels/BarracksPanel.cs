using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// The barracks of the deployment phase as the card drag reads it: the panel along the bottom with its two pages
/// ("PnlAllHero" above, "PnlAllSoldier" below, each a drop container with a pick-up box on the UI layer and a
/// scrolling card grid), and the field's drop zone "BoxCheckGamePlay" over the upper screen. Between the zone and
/// the panel a band is left free, so a unit carried across turns into a card (or back) once, not every frame.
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
    public static readonly Vector2 HeroPageSize = new(1060, 170);
    public static readonly Vector2 SoldierPageSize = new(1060, 400);
    public const int SoldiersPerRow = 8;
    public const int Depth = 20;

    private static GameObject Build(GameSceneContext context)
    {
        var barracks = context.Menu._UiGamePlay;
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

        float heroY = PanelSize.Y / 2f - GameTheme.Gap / 2f - HeroPageSize.Y / 2f;
        float soldierY = heroY - HeroPageSize.Y / 2f - GameTheme.Gap - SoldierPageSize.Y / 2f;
        var (heroPage, heroGrid) = Page(t, DeploymentTexts.HeroPage, new Vector2(0, heroY), HeroPageSize, ScrollMovement.Horizontal, 0, "spartan-helmet");
        var (soldierPage, soldierGrid) = Page(t, DeploymentTexts.SoldierPage, new Vector2(0, soldierY), SoldierPageSize, ScrollMovement.Vertical, SoldiersPerRow, "crossed-swords");
        barracks._PnlBarrack = root;
        barracks._GridHeroBarrack = heroGrid;
        barracks._GridSoldierBarrack = soldierGrid;
        barracks.AllPnlBarrack.Add(heroPage);
        barracks.AllPnlBarrack.Add(soldierPage);
        root.SetActive(false);
        return root;
    }

    // A page: its background (hit by the pointer), its pick-up box, a drop container and a clipped, scrolling grid.
    private static (GameObject Page, UiGrid Grid) Page(Transform parent, string name, Vector2 at, Vector2 size, ScrollMovement movement, int perRow, string icon)
    {
        var page = UiFactory.Sprite(parent, name, GameTheme.UiAtlas, GameTheme.PanelLight.Sprite, at, size, 1, new UiColor(0.42f, 0.46f, 0.58f));
        page.Interactive = true;
        page.GameObject.AddComponent<BoxCollider>().Size = new Vector3(size - new Vector2(PageBoxInset * 2, PageBoxInset * 2), 1);
        page.GameObject.AddComponent<UiDragDropContainer>();
        UiFactory.Sprite(page.Transform, "Icon", GameTheme.IconAtlas, icon, new Vector2(-size.X / 2f + 40, size.Y / 2f - 40), new Vector2(52, 52), 2,
            new UiColor(1, 1, 1, 0.5f));

        var view = new GameObject("Scroll", page.Transform) { Layer = UiCanvas.Layer };
        var clip = view.AddComponent<UiPanel>();
        clip.Depth = Depth + 1;
        clip.Clipping = true;
        clip.ClipSize = size - new Vector2(GameTheme.Margin * 2 + 40, GameTheme.Margin);
        clip.ClipOffset = new Vector2(30, 0);
        view.AddComponent<UiScrollView>().Movement = movement;

        var grid = new GameObject("Grid", view.Transform) { Layer = UiCanvas.Layer }.AddComponent<UiGrid>();
        grid.CellWidth = GameTheme.CardCell.X;
        grid.CellHeight = GameTheme.CardCell.Y;
        grid.MaxPerLine = perRow;
        float left = -size.X / 2f + GameTheme.Margin + 40 + GameTheme.CardCell.X / 2f + 20;
        float top = perRow == 0 ? 0 : size.Y / 2f - GameTheme.Margin / 2f - GameTheme.CardCell.Y / 2f;
        grid.Transform.LocalPosition = new Vector3(left, top, 0);
        return (page.GameObject, grid);
    }

    // The barracks open with the prepared profile's cards, both pages shown.
    private static void Preview(GameSceneContext context) => Open(context.Menu);

    /// <summary>Shows the panel and fills both pages from the roster (the barracks' own opening is the fight HUD's).</summary>
    public static void Open(MainMenuCTL menu)
    {
        var barracks = menu._UiGamePlay;
        // The battle covers the menus.
        menu._UiMainMenu._PnlMainMenu?.SetActive(false);
        barracks._PnlBarrack?.SetActive(true);
        foreach (var page in barracks.AllPnlBarrack) page.SetActive(true);
        if (barracks._GridSoldierBarrack != null) menu._UiCardCtl.CreateAllSoldierCard(barracks._GridSoldierBarrack, Card.InWhere.GamePlay, false, 0, true);
        if (barracks._GridHeroBarrack != null) menu._UiCardCtl.CreateAllHeroCard(barracks._GridHeroBarrack, Card.InWhere.GamePlay, false, 0);
    }
}
