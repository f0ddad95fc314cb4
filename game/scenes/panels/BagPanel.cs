/*
 * Builds the bag popup once as a tree of UI objects and hands its parts to the menu's _UiBag,
 * which receives the tab buttons, pages, grid and root. Build lays out the box from the top down:
 * ribbon and close button, tabs, then one item list shared by the tabs, with a page per tab over
 * it. Tabs, handlers, buttons and pages are matched by position, so their orders must agree.
 * Preview fills sample counts and opens the bag through the menu.
 */
using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// The bag: four tabs over a list of what the player holds. The list shows under the item tabs; the gear and spirit
/// tabs cover it with an empty page (the game has neither). The home screen's side menu opens it.
/// </summary>
public static class BagPanel
{
    public const string Name = "Bag";
    public static readonly GamePanel Panel = new(Name, Build, Preview);
    public const int Depth = 65;
    public const string Title = "Bag", Empty = "Nothing here yet";
    /// <summary>
    /// The order matters: Build pairs each name with the handler at the same index and gives the
    /// first two an opaque page.
    /// </summary>
    public static readonly string[] Tabs = ["Gears", "Spirit", "Items", "All"];
    /// <summary>The tab shown when the bag first opens.</summary>
    public const int FirstTab = 4;
    public const int PerLine = 5;
    public static readonly Vector2 BoxSize = new(1000, 1300);
    public static readonly Vector2 TabSize = new(220, 88);

    private static GameObject Build(GameSceneContext context)
    {
        var menu = context.Menu;
        var bag = menu._UiBag;
        var root = PanelParts.Root(context.UiRoot, "PnlBag", Depth);
        var t = root.Transform;
        PanelParts.Veil(t);
        var box = PanelParts.PopupBox(t, "Box", Vector2.Zero, BoxSize, 1);
        bag.AllTweenUi.Add(PanelParts.Pop(box.GameObject));
        var b = box.Transform;
        PanelParts.Ribbon(b, BoxSize, new Vector2(520, 130), Title, GameTheme.FontSizes.Title);
        PanelParts.RoundButton(b, "BtnClose", GameTheme.ButtonClose.Sprite, "cancel", new Vector2(BoxSize.X / 2f - 40, BoxSize.Y / 2f - 40), 96, menu.ActivePnlBag, 6);

        Action[] select = [menu.ActivePnlGears, menu.ActivePnlSpirit, menu.ActivePnlItems, menu.ActivePnlAll];
        // Tab centres sit at -1.5, -0.5, 0.5 and 1.5 pitches, which centres exactly four; another
        // count needs a new factor. With a box 1300 high, tabY is 650 - 150 = 500.
        float tabY = BoxSize.Y / 2f - 150, firstX = -1.5f * (TabSize.X + GameTheme.Gap);
        for (int i = 0; i < Tabs.Length; i++)
        {
            var tab = PanelParts.SpriteButton(b, "Tab" + Tabs[i], GameTheme.HudAtlas, RewardTexts.TabOff, new Vector2(firstX + i * (TabSize.X + GameTheme.Gap), tabY), TabSize, select[i], 3);
            PanelParts.Text(tab.Transform, "Label", Tabs[i], Vector2.Zero, TabSize - new Vector2(24, 16), GameTheme.FontSizes.Body, 4);
            bag.AllBtnPnlBag.Add(tab);
        }

        // The list under the tabs, then the pages over it: the first two hide it.
        float listTop = tabY - TabSize.Y / 2f - GameTheme.Margin;
        // Coordinates run from the box's centre, so adding half its height to listTop gives the
        // distance to the bottom edge, less one margin.
        var listArea = new Vector2(BoxSize.X - 2 * GameTheme.Margin, listTop + BoxSize.Y / 2f - GameTheme.Margin);
        var listCentre = new Vector2(0, listTop - listArea.Y / 2f);
        // The holder is scaled, so half a cell is scaled too before moving down; the first row
        // then starts one gap below listTop.
        var holder = UiFactory.Container(b, "Items", new Vector2(0, listTop - GameTheme.ItemCell.Y * GameTheme.ItemGridScale / 2f - GameTheme.Gap), Vector2.Zero, 3);
        holder.Transform.LocalScale = new Vector3(GameTheme.ItemGridScale, GameTheme.ItemGridScale, 1);
        // Depth 66 puts the list over the bag's own 65 and under the covering pages' 67.
        holder.GameObject.AddComponent<UiPanel>().Depth = Depth + 1;
        // Starts two cells left of centre, so five columns spread evenly around x = 0.
        var grid = PanelParts.Grid(holder.Transform, "GridAllItemInBag", new Vector2(-(PerLine - 1) / 2f * GameTheme.ItemCell.X, 0), GameTheme.ItemCell, PerLine);
        bag._GridAllItemInBag = grid;
        for (int i = 0; i < Tabs.Length; i++)
        {
            var page = UiFactory.Container(b, "Pnl" + Tabs[i], listCentre, listArea, 5);
            if (i < 2)
            {
                // Over the list's own panel, so the cover hides it.
                page.GameObject.AddComponent<UiPanel>().Depth = Depth + 2;
                UiFactory.Sprite(page.Transform, "Cover", GameTheme.UiAtlas, GameTheme.PanelLight.Sprite, Vector2.Zero, listArea, 6, new UiColor(0.3f, 0.34f, 0.45f));
                PanelParts.Text(page.Transform, "Empty", Empty, Vector2.Zero, new Vector2(700, 70), GameTheme.FontSizes.Heading, 7, GameTheme.TextMuted);
            }
            // Pages without a cover are added too, keeping this list's indices in step with the
            // tabs.
            bag.AllPnlBag.Add(page.GameObject);
        }
        bag._PnlBag = root;
        // Runs last, once the buttons, pages, grid and root it may switch are in place.
        bag.ActiveIndexPnlBag(FirstTab);
        return root;
    }

    private static void Preview(GameSceneContext context)
    {
        var gc = context.Profile;
        // Without a profile the bag still opens, only without the sample counts.
        if (gc != null)
        {
            gc.ExpStone = 12;
            gc.ScrollSummonHero = 3;
            gc.X2GoldTicket = 2;
            gc.SpinTicket = 5;
        }
        context.Menu.ActivePnlBag();
    }
}
