/*
 * Builds the summon house as one menu panel with three parts and stores their changing widgets in
 * menu._UiSummonHero, which must exist beforehand. Build makes the shared heading and counters,
 * then calls BuildChoice for the draws, BuildReveal for the drawn cards and BuildOdds for the odds
 * list. The reveal and odds parts start hidden, so showing the root brings up the choice. Apart
 * from the odds box, which closes itself, clicks are passed to the menu, which does the drawing
 * and paying. Odds rows come from a template filled by BuildOddsRow.
 */
using System.Globalization;
using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// The summon house: the choice screen (counts of diamonds and scrolls, the pity line, the point bar with its box, the
/// diamond and gold draws with their prices and odds buttons), the reveal screen (ten places for face-down cards,
/// open all, back, again with its cost) and the odds panel.
/// </summary>
public static class SummonPanel
{
    public const string Name = "Summon";
    public static readonly GamePanel Panel = new(Name, Build, Preview);

    public const int Depth = 22;
    /// <summary>
    /// Must stay above the reveal screen's card panel, which takes Depth + 1 = 23; otherwise the
    /// drawn cards could cover the odds.
    /// </summary>
    public const int OddsDepth = 25;
    /// <summary>The drawn cards' places (in the enlarged card area) and that area's enlargement.</summary>
    public const float CardSpacingX = 155, CardSpacingY = 410;
    public const float CardsScale = 1.4f;
    /// <summary>The odds row template's own size; each row is shown at 0.18 of it.</summary>
    public static readonly Vector2 OddsRowSize = new(1000, 300);

    private static GameObject Build(GameSceneContext context)
    {
        var menu = context.Menu;
        var ui = menu._UiSummonHero;
        // The panel is moved to the middle of the menu's screen area, so the y values below count
        // from that middle and top is half the screen's height.
        var root = MenuWidgets.Panel(PanelParts.MenuRoot(context), "PnlSummon", Depth, new Vector2(0, MenuWidgets.ScreenCentreY));
        ui._PnlSummon = root;
        var t = root.Transform;
        PanelParts.Box(t, "Bg", Vector2.Zero, MenuWidgets.ScreenSize, GameTheme.SummonBackdrop, 0);
        float top = MenuWidgets.ScreenSize.Y / 2f;
        MenuWidgets.Title(t, SummonTexts.Title, new Vector2(-160, top - 80), 600);
        PanelParts.Close(t, new Vector2(470, top - 80), menu.ActivePnlSummon);
        ui._TxtDiamond = MenuWidgets.IconCount(t, "Diamond", GameTheme.IconAtlas, "cut-diamond", new Vector2(-330, top - 190), 300, GameTheme.Diamond);
        ui._TxtScroll = MenuWidgets.IconCount(t, "Scroll", GameTheme.UiAtlas, "IconScroll", new Vector2(0, top - 190), 300, UiColor.White);
        ui._TxtOtherSummon = MenuWidgets.IconCount(t, "OtherSummon", GameTheme.UiAtlas, "IconScrollOther", new Vector2(330, top - 190), 300, UiColor.White);

        BuildChoice(menu, t, top);
        BuildReveal(menu, t);
        BuildOdds(menu, t);
        // Hands over the method, not a result: PushPending runs when the menu calls it, not during
        // the build.
        menu.JoinDeferredPushes(ui.PushPending);
        root.SetActive(false);
        return root;
    }

    private static void BuildChoice(MainMenuCTL menu, Transform t, float top)
    {
        var ui = menu._UiSummonHero;
        // The choice and reveal screens are full-size containers on the same spot. This one is
        // left active and the other is switched off, and code that changes screens has to switch
        // both or they overlap.
        var choice = UiFactory.Container(t, "PnlSummon1", Vector2.Zero, MenuWidgets.ScreenSize, 0);
        ui._PnlSummon1 = choice.GameObject;
        var c = choice.Transform;
        var orb = UiFactory.Sprite(c, "Orb", GameTheme.UiAtlas, "IconSummon", new Vector2(0, 370), new Vector2(400, 400), 2);
        var breathe = orb.GameObject.AddComponent<UiTweenScale>();
        breathe.From = new Vector3(0.96f);
        breathe.To = new Vector3(1.04f);
        breathe.Duration = 1.6f;
        breathe.Style = TweenStyle.PingPong;
        // Keeps the breathing going when game time is slowed or stopped, as the box's glow and
        // wobble below do too.
        breathe.IgnoreTimeScale = true;
        ui._TxtCoundDownToGetHero = MenuWidgets.Text(c, "TxtCoundDownToGetHero", "", new Vector2(0, 130), new Vector2(900, 56), GameTheme.FontSizes.Heading, 3, GameTheme.Gold);

        // The point bar with the box at its end.
        MenuWidgets.Text(c, "TxtPointBox", SummonTexts.PointBox, new Vector2(-300, 55), new Vector2(300, 40), GameTheme.FontSizes.Small, 3, GameTheme.TextMuted, TextAlignment.Left);
        UiFactory.Sprite(c, "BarBg", GameTheme.UiAtlas, "BarBg", new Vector2(-70, 0), new Vector2(760, 48), 2);
        var fill = UiFactory.Sprite(c, "SpriteFillGiftOpen", GameTheme.UiAtlas, "BarFill", new Vector2(-70, 0), new Vector2(744, 34), 3, GameTheme.Gold);
        fill.Type = SpriteType.Filled;
        fill.FillDirection = FillDirection.Horizontal;
        fill.FillAmount = 0;
        ui._SpriteFillGiftOpen = fill;
        ui._TxtAmountGiftSummon = MenuWidgets.Text(c, "TxtAmountGiftSummon", "", new Vector2(-70, 0), new Vector2(400, 40), GameTheme.FontSizes.Small, 4, GameTheme.Text);
        var box = UiFactory.Sprite(c, "GiftOpen", GameTheme.UiAtlas, "IconPointBox", new Vector2(400, 10), new Vector2(150, 150), 4);
        // No field keeps the glow, so code that shows it has to reach it through the box's
        // transform; renaming or moving it can break that.
        var glow = UiFactory.Sprite(box.Transform, "Glow", GameTheme.CardAtlas, "Glow", Vector2.Zero, new Vector2(260, 260), 3, GameTheme.Gold);
        var pulse = glow.GameObject.AddComponent<UiTweenScale>();
        pulse.From = new Vector3(0.9f);
        pulse.To = new Vector3(1.15f);
        pulse.Duration = 0.6f;
        pulse.Style = TweenStyle.PingPong;
        pulse.IgnoreTimeScale = true;
        glow.GameObject.SetActive(false);
        // The click is wired whatever the points are, so checking that there are enough of them is
        // the called method's task.
        box.GameObject.AddComponent<UiButton>().Clicked += menu.GetGiftWhenEnoughPoint;
        var wobble = box.GameObject.AddComponent<UiTweenRotation>();
        wobble.From = new Vector3(0, 0, -12);
        wobble.To = new Vector3(0, 0, 12);
        wobble.Duration = 0.22f;
        wobble.Style = TweenStyle.PingPong;
        wobble.IgnoreTimeScale = true;
        // The wobble is built switched off, and the component itself is what UiSummonHero
        // receives, so the box can be set rocking by enabling it.
        wobble.Enabled = false;
        ui._GiftOpen = wobble;

        // The suffixes 1 and 2 mean the single draw and the draw of ten, not amounts: _TxtDiamond2
        // is the price of ten.
        var (d1, d2, detail1) = Section(c, "Diamond", SummonTexts.DiamondSummon, -205, "cut-diamond", GameTheme.Diamond, menu.SummonDiamond1, menu.SummonDiamond10, menu.ShowDetailSummonWithDiamond);
        ui._TxtDiamond1 = d1;
        ui._TxtDiamond2 = d2;
        ui._BtnDetail1 = detail1;
        var (c1, c2, detail2) = Section(c, "Coin", SummonTexts.GoldSummon, -545, "coins", GameTheme.Gold, menu.SummonCoin1, menu.SummonCoin10, menu.ShowDetailSummonWithCoin);
        ui._TxtCoin1 = c1;
        ui._TxtCoin2 = c2;
        ui._BtnDetail2 = detail2;
    }

    // One currency's draws: its caption, the odds button, and the x1 and x10 buttons with their prices.
    private static (UiLabel Once, UiLabel Ten, Transform Odds) Section(Transform t, string name, string caption, float y, string icon, UiColor tint,
        Action once, Action ten, Action odds)
    {
        // The frame is 300 high, so the sections at -205 and -545 cover -55 to -355 and -395 to
        // -695, with 40 between them. Making the frame taller means moving the second section
        // down.
        var frame = UiFactory.Sprite(t, "Pnl" + name, GameTheme.UiAtlas, GameTheme.Panel.Sprite, new Vector2(0, y), new Vector2(1000, 300), 1).Transform;
        MenuWidgets.Text(frame, "Caption", caption, new Vector2(-40, 105), new Vector2(660, 56), GameTheme.FontSizes.Heading, 3, GameTheme.Text, TextAlignment.Left);
        var detail = PanelParts.RoundButton(frame, "BtnDetail", "ButtonBlue", "info", new Vector2(-430, 105), 76, odds, 3);
        var first = DrawButton(frame, name + "1", SummonTexts.SummonOnce, new Vector2(-230, -30), icon, tint, once);
        var second = DrawButton(frame, name + "2", SummonTexts.SummonTen, new Vector2(230, -30), icon, tint, ten);
        return (first, second, detail.Transform);
    }

    private static UiLabel DrawButton(Transform t, string name, string caption, Vector2 at, string icon, UiColor tint, Action click)
    {
        var button = PanelParts.PressButton(t, "Btn" + name, GameTheme.ButtonMain, caption, at, click, 3, new Vector2(400, 150));
        // Relies on the child named "Label" that PressButton makes. Raising it to 28 and cutting
        // its height to 56 frees the line at -32 for the icon and the price, whose label is
        // returned for later filling.
        var label = button.Transform.Find("Label")!.GetComponent<UiLabel>()!;
        label.Transform.LocalPosition = new Vector3(0, 28, 0);
        label.Size = new Vector2(360, 56);
        UiFactory.Sprite(button.Transform, "Ic", GameTheme.IconAtlas, icon, new Vector2(-95, -32), new Vector2(48, 48), 6, tint);
        return MenuWidgets.Text(button.Transform, "TxtPrice", "", new Vector2(30, -32), new Vector2(190, 48), GameTheme.FontSizes.Body, 6, GameTheme.Text, TextAlignment.Left);
    }

    private static void BuildReveal(MainMenuCTL menu, Transform t)
    {
        var ui = menu._UiSummonHero;
        var reveal = UiFactory.Container(t, "PnlShowSummon", Vector2.Zero, MenuWidgets.ScreenSize, 0);
        ui._PnlShowSummon = reveal.GameObject;
        var r = reveal.Transform;
        var cards = MenuWidgets.Panel(r, "Cards", Depth + 1, new Vector2(0, 230));
        cards.Transform.LocalScale = new Vector3(CardsScale);
        ui._GridParent = cards.AddComponent<UiGrid>();
        // The cards' places come from the list filled below, so the grid is kept from arranging
        // them by itself at the start.
        ui._GridParent.RepositionNow = false;
        // Two rows of five around the panel's middle: i = 0 gives (-310, 205) and i = 7 gives (0,
        // -205). The scale of 1.4 then spreads these to -434 across and 287 up or down on the
        // screen.
        for (int i = 0; i < 10; i++)
            ui._ListPosiShow10InSummon.Add(new Vector2((i % 5 - 2) * CardSpacingX, (i < 5 ? 1 : -1) * CardSpacingY / 2f));

        var quick = PanelParts.PressButton(r, "BtnQuickOpen", GameTheme.ButtonMain, SummonTexts.QuickOpen, new Vector2(0, -380), menu.QuickOpenCardHero);
        ui._BtnQuickOpen = quick.GameObject;
        ui._BtnBack = PanelParts.PressButton(r, "BtnBack", GameTheme.ButtonSecondary, SummonTexts.Back, new Vector2(-250, -380), menu.UnActiveShowSummon,
            size: new Vector2(360, 150)).GameObject;
        var again = PanelParts.PressButton(r, "BtnSummonAgain", GameTheme.ButtonMain, SummonTexts.Again, new Vector2(250, -380), menu.SummonHeroAgain, size: new Vector2(360, 150));
        var caption = again.Transform.Find("Label")!;
        caption.LocalPosition = new Vector3(0, 28, 0);
        ui._BtnSummonAgain = again.GameObject;
        (string Atlas, string Icon, UiColor Tint)[] costs = [(GameTheme.UiAtlas, "IconScroll", UiColor.White), (GameTheme.IconAtlas, "cut-diamond", GameTheme.Diamond), (GameTheme.IconAtlas, "coins", GameTheme.Gold)];
        // The order is a contract: index 0 of _AllTxtSummonAgain is the scroll price, 1 the
        // diamond price and 2 the gold price. All three holders share one place and start hidden,
        // so one at a time should be shown. The list holds the labels, while the object to switch
        // on is the label's parent.
        foreach (var (atlas, icon, tint) in costs)
        {
            var holder = UiFactory.Container(again.Transform, "Cost" + icon, new Vector2(0, -32), new Vector2(300, 50), 6);
            UiFactory.Sprite(holder.Transform, "Ic", atlas, icon, new Vector2(-70, 0), new Vector2(48, 48), 6, tint);
            ui._AllTxtSummonAgain.Add(MenuWidgets.Text(holder.Transform, "Txt", "", new Vector2(30, 0), new Vector2(170, 48), GameTheme.FontSizes.Body, 6, GameTheme.Text, TextAlignment.Left));
            holder.GameObject.SetActive(false);
        }
        reveal.GameObject.SetActive(false);
    }

    private static void BuildOdds(MainMenuCTL menu, Transform t)
    {
        var ui = menu._UiSummonHero;
        var odds = MenuWidgets.Panel(t, "PnlShowInformRoll", OddsDepth);
        ui._PnlShowInformRoll = odds;
        // The list opens above and to the right of its button.
        var box = PanelParts.Box(odds.Transform, "Box", new Vector2(260, 300), new Vector2(460, 560), GameTheme.PanelDark, 0);
        // A click anywhere on the box hides the odds without going through the menu. The box's
        // near corner is at (30, 20) from the panel's origin, so the panel has to be moved to the
        // pressed button for the list to open beside it.
        box.GameObject.AddComponent<UiButton>().Clicked += () => odds.SetActive(false);
        MenuWidgets.Text(box.Transform, "Caption", SummonTexts.Odds, new Vector2(0, 240), new Vector2(400, 50), GameTheme.FontSizes.Body, 2, GameTheme.Gold);
        var grid = new GameObject("GridInformRoll", box.Transform) { Layer = UiCanvas.Layer }.AddComponent<UiGrid>();
        grid.Arrangement = GridArrangement.Vertical;
        grid.CellWidth = OddsRowSize.X * UiSummonHero.OddsRowScale;
        // A row of 300 shown at 0.18 is 54 high, so 58 leaves 4 between rows. Counting down from
        // 180, the eighth row ends at -253, inside the box's edge at -280; a ninth would cross it.
        grid.CellHeight = 58;
        grid.Transform.LocalPosition = new Vector3(-20, 180, 0);
        ui._GridInformRoll = grid;
        ui._CardInformShowPrefab = new Template("CardInformShow", BuildOddsRow);
        odds.SetActive(false);
    }

    // One odds row at its own large size: the frame of the colour, the soldier or hero mark on it, the percent.
    private static void BuildOddsRow(GameObject root)
    {
        root.Layer = UiCanvas.Layer;
        var body = root.AddComponent<Widget>();
        body.Size = OddsRowSize;
        var row = root.AddComponent<CardInformShow>();
        var t = root.Transform;
        row._SpriteCard = UiFactory.Sprite(t, "Frame", GameTheme.CardAtlas, CardTexts.FrameBlue, new Vector2(-380, 0), new Vector2(200, 280), 2);
        // The soldier and hero marks share one place and are both built active, so the code that
        // fills a row has to hide one of them.
        var soldier = UiFactory.Sprite(t, "Soldier", GameTheme.IconAtlas, "crossed-swords", new Vector2(-380, 0), new Vector2(170, 170), 3);
        row._Soldier = soldier.GameObject;
        row._Hero = UiFactory.Sprite(t, "Hero", GameTheme.IconAtlas, "spartan-helmet", new Vector2(-380, 0), new Vector2(170, 170), 3);
        // The font size looks huge because the row is shrunk when shown: 200 * 0.18 comes to 36 on
        // the screen.
        row._TxtShow = UiFactory.Label(t, "TxtShow", "", new Vector2(170, 0), new Vector2(720, 260), 200, 3);
        row._TxtShow.Alignment = TextAlignment.Left;
        row._TxtShow.Overflow = LabelOverflow.Shrink;
    }

    // Opened on the prepared profile (campaign 20 or more), with the diamond odds shown.
    private static void Preview(GameSceneContext context)
    {
        var gc = GameController.instance;
        // Raises the level before opening, so the unlock level is already met, and leaves a higher
        // one as it is. Without a controller the screen is still opened. The odds come last
        // because their panel is a child of the summon root.
        if (gc != null && gc.LevelPlay < UiSummonHero.UnlockLevel) gc.LevelPlay = UiSummonHero.UnlockLevel;
        context.Menu.ActivePnlSummon();
        context.Menu.ShowDetailSummonWithDiamond();
    }
}
