/*
 * Builds the modal box where the player buys card slots, hidden until the menu opens it. Build
 * hands the title, both diamond labels and the root to menu._UiBuyMoreSlot, and routes the close
 * and buy presses to methods of the menu, so the purchase itself is not handled here. Preview
 * opens the same box through the menu's hero variant and needs the built roots to exist.
 */
using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Scenes;

/// <summary>The slot purchase: five more card slots for 100 diamonds, with the player's diamonds shown.</summary>
public static class BuyMoreSlotPanel
{
    public const string Name = "BuyMoreSlot";
    public static readonly GamePanel Panel = new(Name, Build, Preview);

    public const int Depth = 44;
    public static readonly Vector2 BoxSize = new(760, 560);

    private static GameObject Build(GameSceneContext context)
    {
        var menu = context.Menu;
        var slots = menu._UiBuyMoreSlot;
        var root = PanelParts.Modal(context.UiRoot, "PnlBuyMoreSlot", Depth);
        var b = PanelParts.Box(root.Transform, "Box", Vector2.Zero, BoxSize, GameTheme.Panel).Transform;
        // Children are placed from the box's centre with y upwards, so top is 560 / 2 = 280: the
        // title and the close button land at 210, the buy button at -280 + 100 = -180.
        float top = BoxSize.Y / 2f;

        // One box serves the soldier and the hero offer. It starts with the soldier wording, and
        // keeping the label on slots lets the text be changed later.
        slots._TxtTitle = UiFactory.Label(b, "Title", HomeTexts.SoldierSlotOffer, new Vector2(0, top - 70), new Vector2(520, 80), GameTheme.FontSizes.Title, 10, GameTheme.Gold);
        // Whichever kind is on sale, the close button and a second press of a side-menu button both close it.
        PanelParts.Close(b, new Vector2(BoxSize.X / 2f - 70, top - 70), menu.ActivePnlBuyMoreSlotSoldier);

        slots._TxtDiamondCurrent = PanelParts.IconValue(b, "DiamondCurrent", "cut-diamond", GameTheme.Diamond, new Vector2(0, 50), 320, GameTheme.FontSizes.Heading);
        var price = UiFactory.Container(b, "Price", new Vector2(0, -60), new Vector2(520, 90), 10);
        UiFactory.Label(price.Transform, "TxtPrice", HomeTexts.SlotPriceCaption, new Vector2(-150, 0), new Vector2(160, 70), GameTheme.FontSizes.Heading, 11, GameTheme.Text);
        slots._TxtDiamondMustPayForSlotSoldier = PanelParts.IconValue(price.Transform, "DiamondMustPayForSlotSoldier", "cut-diamond", GameTheme.Diamond,
            new Vector2(80, 0), 260, GameTheme.FontSizes.Heading);
        slots._TxtDiamondMustPayForSlotSoldier.Text = HomeTexts.SlotPrice;
        PanelParts.PressButton(b, "BtnBuyMoreSlot", GameTheme.ButtonMain, HomeTexts.SlotBuy, new Vector2(0, -top + 100), menu.BuyMoreSlot, 5);
        slots._PnlBuyMoreSlot = root;
        root.SetActive(false);
        return root;
    }

    // The hero-slot offer, opened from the left side menu.
    private static void Preview(GameSceneContext context)
    {
        context.Roots[TopStripPanel.Name].SetActive(true);
        context.Menu.ActivePnlBuyMoreSlotHero();
    }
}
