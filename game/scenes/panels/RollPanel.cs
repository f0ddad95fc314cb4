/*
 * Builds the battle's roll pop-up and hands its live pieces to the menu code. Build creates the
 * object tree once and stores the scroll, the option tiles, the odds and price labels, the two
 * buttons and the root in menu._UiGamePlay. The odds and price labels start empty, so their text
 * has to be set through those stored references. A click on an option first runs the menu's select
 * method for it and then centres its tile, while buying and closing go straight to menu methods.
 * Preview puts a prepared battle behind the panel and then opens it through the menu.
 */
using System.Globalization;
using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// The in-battle roll: the star options in a scroll that snaps to the one in the middle (named "1" to "4" after
/// their star level), the odds of each colour for the selected option, and the buy button with its price.
/// </summary>
public static class RollPanel
{
    public const string Name = "Roll";
    public static readonly GamePanel Panel = new(Name, Build, Preview);
    public const int Options = 4;
    public static readonly Vector2 BoxSize = new(1000, 1180);
    public static readonly Vector2 OptionSize = new(300, 380);
    /// <summary>
    /// Distance between the centres of neighbouring options. With tiles 300 wide it leaves 40
    /// between them.
    /// </summary>
    public const float OptionPitch = 340f;
    /// <summary>The colour of each odds row, as the soldier cards' frames.</summary>
    private static readonly UiColor[] RowColours = [UiColor.FromHex("7fb6ff"), UiColor.FromHex("c79bff"), UiColor.FromHex("f5c95a"), UiColor.FromHex("ff8a7a")];

    private static GameObject Build(GameSceneContext context)
    {
        var menu = context.Menu;
        var roll = menu._UiGamePlay;
        var root = PanelParts.Root(BattleUiPanel.Parent(context), "PnlRollCardSoldier", BattleUiPanel.RollDepth);
        var t = root.Transform;
        PanelParts.Veil(t, 0.6f);
        var box = PanelParts.PopupBox(t, "Box", new Vector2(0, -40), BoxSize, 1);
        var b = box.Transform;
        PanelParts.Ribbon(b, BoxSize, new Vector2(700, 130), HudTexts.RollTitle, GameTheme.FontSizes.Heading);

        // The options: a clipped horizontal scroll whose grid snaps its middle option to the centre.
        var view = new GameObject("ScrollView", b) { Layer = UiCanvas.Layer };
        view.Transform.LocalPosition = new Vector3(0, 250, 0);
        var clip = view.AddComponent<UiPanel>();
        clip.Depth = BattleUiPanel.RollDepth + 1;
        clip.Clipping = true;
        // The window is 940 by 420. The middle tile spans -150 to 150 and its neighbours begin 190
        // from the centre and end at 490, so they are cut at 470 and hint that the row scrolls.
        clip.ClipSize = new Vector2(BoxSize.X - 60, OptionSize.Y + 40);
        var scroll = view.AddComponent<UiScrollView>();
        scroll.Movement = ScrollMovement.Horizontal;
        var grid = PanelParts.Grid(view.Transform, "Grid", Vector2.Zero, new Vector2(OptionPitch, OptionSize.Y), 0);
        grid.Centered = true;
        var centre = grid.GameObject.AddComponent<UiCenterOnChild>();
        // Index i selects the option of i + 1 stars. The array needs at least Options entries, or
        // a click on a later tile runs past its end.
        Action[] select = [menu.SelectCard1, menu.SelectCard2, menu.SelectCard3, menu.SelectCard4];
        for (int i = 0; i < Options; i++)
        {
            var option = Option(grid.Transform, i + 1);
            // The handler needs its own copy of the index. A for loop has one shared variable, so
            // capturing i would make each click read 4, its value after the loop, and fail on the
            // array.
            int k = i;
            option.GameObject.AddComponent<UiButton>().Clicked += () =>
            {
                select[k]();
                centre.CenterOn(option.Transform);
            };
            // Added in star order, so index 0 holds the one-star tile and index 3 the four-star
            // tile.
            roll.ListCardRoll.Add(option.GameObject);
        }
        roll._ScrollView = scroll;
        roll._centerOnChild = centre;

        // The odds of the selected option, a row per colour.
        var odds = PanelParts.PopupBox(b, "Odds", new Vector2(0, -110), new Vector2(760, 300), 2, GameTheme.PanelDark);
        for (int k = 0; k < RowColours.Length; k++)
        {
            // Rows are centred at 105, 35, -35 and -105. At 60 high the last one ends at -135,
            // inside the 300-high box whose edge is at -150. A fifth colour would need a taller
            // box or a smaller step.
            var row = PanelParts.Text(odds.Transform, "TxtPercent" + k.ToString(CultureInfo.InvariantCulture), "", new Vector2(0, 105 - k * 70), new Vector2(660, 60),
                GameTheme.FontSizes.Body, 3, RowColours[k]);
            roll._ListTxtPercent.Add(row);
        }

        // Both buttons share this line, 110 above the box's bottom edge: -590 + 110 = -480.
        float rowY = -BoxSize.Y / 2f + 110;
        var buy = PanelParts.PressButton(b, "BtnRoll", GameTheme.ButtonMain, HudTexts.RollBuy, new Vector2(200, rowY), menu.BuyCardRoll, 4, new Vector2(400, 130));
        // The caption goes up to make room for the price.
        var caption = buy.Transform.GetChild(0);
        // The caption is found by position, as the button's first child, and must carry a UiLabel,
        // or the next line fails on null. It moves up 24 and the coin and price go 28 below the
        // centre.
        caption.LocalPosition = new Vector3(0, 24, 0);
        caption.GameObject.GetComponent<UiLabel>()!.Size = new Vector2(360, 56);
        UiFactory.Sprite(buy.Transform, "IcCoin", GameTheme.IconAtlas, "coins", new Vector2(-70, -28), new Vector2(50, 50), 6, GameTheme.Gold);
        var price = PanelParts.Text(buy.Transform, "TxtCoinNeedOpenCard", "", new Vector2(30, -28), new Vector2(180, 50), GameTheme.FontSizes.Body, 6, GameTheme.Gold);
        roll._TxtCoinNeedOpenCard.Add(price);
        roll._BtnRoll = buy.GameObject;
        // Close uses the same menu method that Preview calls to open the panel.
        roll._BtnCancel = PanelParts.PressButton(b, "BtnCancel", GameTheme.ButtonSecondary, HudTexts.Close, new Vector2(-230, rowY), menu.ActivePnlRollCardSoldier, 4,
            new Vector2(320, 120)).GameObject;
        roll._PnlRollCardSoldier = root;
        return root;
    }

    // One option: a card-like tile named after its star level, with that many stars.
    private static UiSprite Option(Transform grid, int star)
    {
        var name = star.ToString(CultureInfo.InvariantCulture);
        var tile = UiFactory.Sprite(grid, name, GameTheme.CardAtlas, "CardBehind", Vector2.Zero, OptionSize, 2);
        // Lets a drag that begins on a tile move the scroll, although the tile also takes clicks.
        tile.GameObject.AddComponent<UiDragScrollView>();
        var stars = PanelParts.Grid(tile.Transform, "Stars", new Vector2(0, 40), new Vector2(56, 56), 0);
        stars.Centered = true;
        for (int i = 0; i < star; i++) UiFactory.Sprite(stars.Transform, "Star" + i.ToString(CultureInfo.InvariantCulture), GameTheme.CardAtlas, "Pip", Vector2.Zero, new Vector2(64, 64), 4);
        // The pips are all created at the grid's origin, so the layout has to run after the loop
        // has added the last one. At a step of 56 and a size of 64 they overlap by 8, and four of
        // them span 232 of the tile's 300.
        stars.Reposition();
        PanelParts.Text(tile.Transform, "Label", HudTexts.Star + name, new Vector2(0, -120), new Vector2(240, 60), GameTheme.FontSizes.Heading, 4);
        return tile;
    }

    /// <summary>
    /// The order matters: the battle is prepared first, then the profile's roll index is set, and
    /// the panel opens last so that it opens on that state. Without a profile the index is left
    /// alone.
    /// </summary>
    private static void Preview(GameSceneContext context)
    {
        BattleUiPanel.ShowAlone(context, context.Roots[DeploymentPanel.Name]);
        BattleUiPanel.OpenPreparedBattle(context);
        if (context.Profile != null) context.Profile.IndexRollCardSoldier = 15;
        context.Menu.ActivePnlRollCardSoldier();
    }
}
