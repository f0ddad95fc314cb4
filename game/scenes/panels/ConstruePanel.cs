/*
 * Builds the hero combination screen once and hands its live parts to the controller through the
 * fields of menu._UiConstrue; the buttons call straight back into the menu. Build nests the slots,
 * the card grid and the confirmation under one root, each as a panel with its own depth, and
 * returns that root hidden. Nothing here selects or combines heroes: the display cards start
 * hidden and the grid empty, for the controller to fill. Preview opens the finished panel through
 * the same menu methods the buttons use.
 */
using System.Globalization;
using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// Hero combination: twelve slots (each an empty frame, its display card and a remove control), the automatic choice
/// and combine buttons, the roster's cards below, and the confirmation over it.
/// </summary>
public static class ConstruePanel
{
    public const string Name = "Construe";
    public static readonly GamePanel Panel = new(Name, Build, Preview);

    public const int Depth = 22;
    /// <summary>
    /// Must stay above the slots (Depth + 1 = 23) and the card grid (Depth + 2 = 24), or the
    /// confirmation would be drawn among the cards it has to cover.
    /// </summary>
    public const int ConfirmDepth = 26;
    public const int SlotsPerRow = 6;
    public const float SlotSpacingX = 165, SlotSpacingY = 220;

    private static GameObject Build(GameSceneContext context)
    {
        var menu = context.Menu;
        var ui = menu._UiConstrue;
        var root = MenuWidgets.Panel(PanelParts.MenuRoot(context), "PnlConstrue", Depth, new Vector2(0, MenuWidgets.ScreenCentreY));
        ui._PnlConstrue = root;
        var t = root.Transform;
        PanelParts.Box(t, "Bg", Vector2.Zero, MenuWidgets.ScreenSize, GameTheme.ConstrueBackdrop, 0);
        float top = MenuWidgets.ScreenSize.Y / 2f;
        MenuWidgets.Title(t, HeroTexts.ConstrueTitle, new Vector2(-200, top - 80), 500);
        // Close gets the method that Preview calls to open the panel, so one menu method serves
        // both directions.
        PanelParts.Close(t, new Vector2(470, top - 80), menu.ActivePnlConstrue);

        var slots = MenuWidgets.Panel(t, "Slots", Depth + 1, new Vector2(0, top - 300));
        for (int i = 0; i < UiConstrue.SlotCount; i++)
        {
            // Centres each row on x = 0 and puts later rows lower. For i = 7 the column is 1 and
            // the row 1, so x = (1 - 2.5) * 165 = -247.5 and y = -220; the integer division i /
            // SlotsPerRow picks the row.
            var at = new Vector2((i % SlotsPerRow - (SlotsPerRow - 1) / 2f) * SlotSpacingX, -(i / SlotsPerRow) * SlotSpacingY);
            // The faint frame belongs to the slots panel, not to the card, so it still marks the
            // place while the card is hidden.
            UiFactory.Sprite(slots.Transform, "Slot" + i.ToString(CultureInfo.InvariantCulture), GameTheme.CardAtlas, "CardSelect", at, new Vector2(118, 162), 0,
                new UiColor(1, 1, 1, 0.35f));
            var card = MenuWidgets.DisplayCard(slots.Transform, "CardShow" + i.ToString(CultureInfo.InvariantCulture), at);
            // The handler captures the card declared inside the loop body, so each remove button
            // keeps its own card.
            var remove = PanelParts.RoundButton(card.Transform, "BtnRemove", GameTheme.ButtonClose.Sprite, "cancel", new Vector2(104, 150), 90,
                () => menu.UnSelectCardInConstrue(card), 12);
            remove.GameObject.GetComponent<Widget>()!.Depth = 12;
            card.GameObject.SetActive(false);
            // Cards are added in slot order, so an index in ListCardShow is also the slot's
            // position on screen.
            ui.ListCardShow.Add(card);
        }

        // Leaves room for exactly two rows: the second is centred at top - 520 and the buttons at
        // top - 710. A third row would be centred at top - 740 and run into them.
        float buttonsY = top - 300 - SlotSpacingY - 190;
        PanelParts.PressButton(t, "BtnAutoSelect", GameTheme.ButtonSecondary, HeroTexts.AutoSelect, new Vector2(-220, buttonsY), menu.AutoSelect);
        PanelParts.PressButton(t, "BtnConstrue", GameTheme.ButtonMain, HeroTexts.Construe, new Vector2(220, buttonsY), menu.ConstrueHero);
        MenuWidgets.Text(t, "TxtHint", HeroTexts.ConstrueHint, new Vector2(0, buttonsY - 110), new Vector2(980, 50), GameTheme.FontSizes.Small, 3, GameTheme.TextMuted);
        var (gridAt, gridSize) = MenuWidgets.DownToTabBar(-30, 1020);
        ui._GridParent = MenuWidgets.CardGrid(t, "GridParent", gridAt, gridSize, GameTheme.MenuCardsPerRow, Depth + 2, GameTheme.MenuCardScale);

        // The root is shifted by ScreenCentreY; the opposite shift here puts the confirmation and
        // its veil back on the centre of the root's parent.
        var confirm = MenuWidgets.Panel(t, "PnlConstrueComplete", ConfirmDepth, new Vector2(0, -MenuWidgets.ScreenCentreY));
        ui._PnlConstrueComplete = confirm;
        PanelParts.Veil(confirm.Transform);
        var box = PanelParts.Box(confirm.Transform, "Box", Vector2.Zero, new Vector2(860, 460), GameTheme.Panel, 1).Transform;
        MenuWidgets.Text(box, "TxtQuestion", HeroTexts.ConstrueQuestion, new Vector2(0, 90), new Vector2(760, 120), GameTheme.FontSizes.Heading, 3, GameTheme.Text);
        PanelParts.PressButton(box, "BtnConfirm", GameTheme.ButtonMain, HeroTexts.Confirm, new Vector2(-200, -110), menu.ConfirmConstrueHero, 3, new Vector2(330, 130));
        PanelParts.PressButton(box, "BtnCancel", GameTheme.ButtonSecondary, HeroTexts.Cancel, new Vector2(200, -110), menu.CancelConstrueHero, 3, new Vector2(330, 130));
        confirm.SetActive(false);

        menu.JoinDeferredPushes(ui.PushPending);
        root.SetActive(false);
        return root;
    }

    // Opened on the prepared profile with its heroes chosen automatically.
    private static void Preview(GameSceneContext context)
    {
        // The panel is opened before the automatic choice, the order in which a player would reach
        // the button.
        context.Menu.ActivePnlConstrue();
        context.Menu.AutoSelect();
    }
}
