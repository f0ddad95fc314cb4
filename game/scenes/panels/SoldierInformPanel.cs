/*
 * Builds the soldier information window with the purchase panel nested in it, and stores the
 * widgets that change in menu._UiHome, where the menu's code can fill them later. Build lays the
 * window out from top to bottom, then calls BuyPanel, which makes its level and amount rows
 * through Stepper and Step. The menu's _UiHome and _UiCardCtl must exist beforehand, since Build
 * writes to the one and takes a card from the other. Presses go straight to methods of the menu,
 * and Preview opens the finished window with sample data.
 */
using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// The soldier information panel and, under it, the buy panel: the soldier's large card, name, description, where it
/// is trained and its stats; the player's cards of it with "Merge All"; then the level and amount to buy (held + and
/// − repeat), the total and the purchase.
/// </summary>
public static class SoldierInformPanel
{
    public const string Name = "SoldierInform";
    /// <summary>
    /// Static fields are set in textual order, so Build and Preview must not run inside this
    /// constructor: BoxSize, BoxAt, ListSize and StepButton below would still be zero.
    /// </summary>
    public static readonly GamePanel Panel = new(Name, Build, Preview);

    /// <summary>
    /// The card list takes Depth + 1 (43) and the buy panel Depth + 2 (44), so a panel meant to
    /// cover this window needs more than 44.
    /// </summary>
    public const int Depth = 42;
    public static readonly Vector2 BoxSize = new(1000, 1560);
    public static readonly Vector2 BoxAt = new(0, -50);
    /// <summary>The large card stands at twice its place's size.</summary>
    public const float LargeCardScale = 2f;
    public static readonly Vector2 ListSize = new(940, 330);
    public static readonly Vector2 StepButton = new(110, 96);

    private static GameObject Build(GameSceneContext context)
    {
        var menu = context.Menu;
        var home = menu._UiHome;
        var root = PanelParts.Modal(context.UiRoot, "PnlSoldierInform", Depth);
        var box = PanelParts.Box(root.Transform, "Box", BoxAt, BoxSize, GameTheme.Panel);
        var b = box.Transform;
        float top = BoxSize.Y / 2f;

        home._SpriteColorCardSoldier = UiFactory.Sprite(b, "SpriteColorCardSoldier", GameTheme.CardAtlas, CardTexts.FrameBlue,
            new Vector2(0, top - 70), new Vector2(620, 100), -4);
        home._TxtNameSoldier = UiFactory.Label(b, "TxtNameSoldier", "", new Vector2(0, top - 70), new Vector2(560, 80), GameTheme.FontSizes.Title, 10, GameTheme.Text);
        PanelParts.Close(b, new Vector2(BoxSize.X / 2f - 70, top - 70), menu.UnactivePnlSoldierInform);

        var large = UiFactory.Container(b, "CardHolder", new Vector2(-300, top - 330), Vector2.One, 0);
        large.Transform.LocalScale = new Vector3(LargeCardScale);
        home._CardSoliderShowInInform = menu._UiCardCtl.CardSoldierUnPool(large.Transform);

        home._TxtDescriptionsoldier = MenuWidgets.Text(b, "TxtDescriptionsoldier", "", new Vector2(140, top - 250), new Vector2(620, 200), GameTheme.FontSizes.Small, 10,
            GameTheme.TextMuted, TextAlignment.Left);
        var suggest = MenuWidgets.Text(b, "TxtSuggestSoldier", "", new Vector2(140, top - 390), new Vector2(620, 56), GameTheme.FontSizes.Small, 10, GameTheme.Gold,
            TextAlignment.Left);
        suggest.MarkupEnabled = false;
        home._TxtSuggestSoldier = suggest;

        // Stats in two columns.
        float statsY = top - 560;
        // The index gives the cell: i % 2 picks the column and the whole-number i / 2 the row, 64
        // units apart. With statsY at 220, i = 3 lands at (230, 156) and i = 4 at (-230, 92).
        UiLabel Stat(string name, string icon, UiColor tint, int i) =>
            PanelParts.IconValue(b, name, icon, tint, new Vector2(i % 2 == 0 ? -230 : 230, statsY - i / 2 * 64), 440, GameTheme.FontSizes.Body);
        home._TxtHeathSoldier = Stat("Heath", "hearts", GameTheme.Bad, 0);
        home._TxtAttackSoldier = Stat("Attack", "broadsword", GameTheme.Text, 1);
        home._TxtArmorSoldier = Stat("Armor", "round-shield", GameTheme.Diamond, 2);
        home._TxtSpeedAttackSoldier = Stat("SpeedAttack", "lightning-helix", GameTheme.Gold, 3);
        home._TxtAmountSoldier = Stat("Amount", "rally-the-troops", GameTheme.Good, 4);
        home._TxtCostSoldier = Stat("Cost", "coins", GameTheme.Gold, 5);

        // Takes three stat rows, half the list's height and a gap off statsY: 220 - 192 - 165 - 40
        // = -177, so the list runs from -12 to -342. A fourth stat row needs the 3 raised as well.
        float listY = statsY - 3 * 64 - ListSize.Y / 2f - 40;
        UiFactory.Sprite(b, "ListBg", GameTheme.UiAtlas, GameTheme.PanelDark.Sprite, new Vector2(0, listY), ListSize + new Vector2(20, 20), -4);
        home._GridSoldierUpgradeMainMenu = PanelParts.ScrollList(b, "ScrollCards", new Vector2(0, listY), ListSize, GameTheme.CardCell, 7,
            ScrollMovement.Vertical, Depth + 1);
        // Shifts the grid from the place ScrollList has already given it, so this must stay a +=
        // after that call; a plain assignment would lose that starting offset.
        home._GridSoldierUpgradeMainMenu.Transform.LocalPosition += new Vector3(20, -10, 0);

        float actionsY = listY - ListSize.Y / 2f - 80;
        PanelParts.PressButton(b, "BtnAutoUpgrade", GameTheme.ButtonSecondary, HomeTexts.MergeAll, new Vector2(-220, actionsY), menu.AutoUpgradeCard, 5);
        PanelParts.PressButton(b, "BtnBuySoldier", GameTheme.ButtonMain, HomeTexts.BuyTitle, new Vector2(220, actionsY), menu.ActivePnlBuySoldier, 5,
            GameTheme.ButtonSecondary.Size);

        // The buy panel opens over the list, from under the stats to the bottom.
        home._PnlBuySoldier = BuyPanel(b, menu, listY + ListSize.Y / 2f + 20, -top + GameTheme.Margin);
        // The top edge passed to BuyPanel is -177 + 165 + 20 = 8, clear of the last stat row at
        // 92. The panel is switched off apart from the root, so showing the window does not open
        // it.
        home._PnlBuySoldier.SetActive(false);
        home._PnlSoldierInform = root;
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Takes two edges in the box's coordinates and turns them into a height, top - bottom, and a
    /// middle, (top + bottom) / 2. Its children are then placed from that middle, so up and left
    /// are half-sizes of this panel, not of the box. Hiding the returned holder is left to Build.
    /// </summary>
    private static GameObject BuyPanel(Transform parent, MainMenuCTL menu, float top, float bottom)
    {
        var home = menu._UiHome;
        var size = new Vector2(BoxSize.X - 2 * GameTheme.Margin, top - bottom);
        var holder = new GameObject("PnlBuySoldier", parent) { Layer = UiCanvas.Layer };
        holder.Transform.LocalPosition = new Vector3(0, (top + bottom) / 2f, 0);
        // Its own depth, over the list's cards.
        holder.AddComponent<UiPanel>().Depth = Depth + 2;
        var t = PanelParts.Box(holder.Transform, "Bg", Vector2.Zero, size, GameTheme.PanelDark, 0).Transform;
        float up = size.Y / 2f;
        float left = -size.X / 2f;

        UiFactory.Label(t, "Title", HomeTexts.BuyTitle, new Vector2(0, up - 56), new Vector2(500, 70), GameTheme.FontSizes.Heading, 4, GameTheme.Gold);
        // This is the same method that BtnBuySoldier calls to open the panel, so it has to tell an
        // open panel from a closed one.
        PanelParts.Close(t, new Vector2(size.X / 2f - 66, up - 56), menu.ActivePnlBuySoldier, 6);

        float cardX = left + 160;
        home._SpriteColorCardSoldierBuy = UiFactory.Sprite(t, "SpriteColorCardSoldierBuy", GameTheme.CardAtlas, CardTexts.FrameBlue,
            new Vector2(cardX, up - 290), new Vector2(220, 308), 2);
        home._SpriteSoldierBuy = UiFactory.Sprite(t, "SpriteSoldierBuy", GameTheme.CardAtlas, "None", new Vector2(cardX, up - 260), new Vector2(184, 184), 3);
        home._TxtNameSoldierBuy = UiFactory.Label(t, "TxtNameSoldierBuy", "", new Vector2(cardX, up - 400), new Vector2(200, 48), GameTheme.FontSizes.Small, 4, GameTheme.Text);
        home._TxtNameSoldierBuy.Overflow = LabelOverflow.Shrink;

        // Stats of the chosen level: plain values beside their icons.
        float cx = 150;
        // Five values stand 128 apart, centred on cx: i = 0 gives 150 - 256 = -106, i = 2 gives
        // 150 and i = 4 gives 406. A width of 124 leaves 4 units between neighbours.
        UiLabel Value(string name, string icon, UiColor tint, int i) =>
            PanelParts.IconValue(t, name, icon, tint, new Vector2(cx + (i - 2) * 128, up - 140), 124, GameTheme.FontSizes.Small);
        home._TxtHeathSoldierBuy = Value("HeathBuy", "hearts", GameTheme.Bad, 0);
        home._TxtAttackSoldierBuy = Value("AttackBuy", "broadsword", GameTheme.Text, 1);
        home._TxtArmorSoldierBuy = Value("ArmorBuy", "round-shield", GameTheme.Diamond, 2);
        home._TxtSpeedAttackSoldierBuy = Value("SpeedBuy", "lightning-helix", GameTheme.Gold, 3);
        home._TxtAmountSoldierBuy = Value("AmountBuy", "rally-the-troops", GameTheme.Good, 4);

        (home._TxtBuyLevelMax, home._SpriteBuyfillLevel) = Stepper(t, "Level", HomeTexts.Level, cx, up - 270,
            menu.PreviousLevelBuySoldier, menu.NextLevelBuySoldier, null);
        (home._TxtBuyAmountMax, home._SpriteBuyfillAmount) = Stepper(t, "Amount", HomeTexts.AmountCaption, cx, up - 440,
            menu.PressPrevioursBuyAmountSoldier, menu.PressNextBuyAmountSoldier, menu.PressUpBuyAmountSoldier);

        float totalY = up - 570;
        UiFactory.Label(t, "TxtTotal", HomeTexts.Total, new Vector2(cx - 170, totalY), new Vector2(160, 56), GameTheme.FontSizes.Body, 4, GameTheme.TextMuted);
        home._TxtAllCostMustPay = PanelParts.IconValue(t, "AllCostMustPay", "coins", GameTheme.Gold, new Vector2(cx + 60, totalY), 280, GameTheme.FontSizes.Heading);
        PanelParts.PressButton(t, "BtnBuySoldierAccept", GameTheme.ButtonMain, HomeTexts.Accept, new Vector2(cx, -up + 90), menu.BuySoldierAccept, 5);
        return holder;
    }

    // A value with - and + on its sides and a bar under it. With a release action the buttons act on press and repeat
    // while held (the release reaches the pressed button wherever the pointer went); otherwise on click.
    private static (UiLabel Value, UiSprite Fill) Stepper(Transform parent, string name, string caption, float x, float y, Action less, Action more, Action? release)
    {
        UiFactory.Label(parent, "Txt" + name + "Caption", caption, new Vector2(x, y + 66), new Vector2(260, 48), GameTheme.FontSizes.Small, 4, GameTheme.TextMuted);
        var value = UiFactory.Label(parent, "TxtBuy" + name + "Max", "", new Vector2(x, y + 8), new Vector2(240, 60), GameTheme.FontSizes.Heading, 4, GameTheme.Text);
        var fill = PanelParts.Bar(parent, "SpriteBuyfill" + name, new Vector2(x, y - 40), new Vector2(240, 24), GameTheme.Gold, 3);
        Step(parent, "Btn" + name + "Less", "-", new Vector2(x - 210, y), less, release);
        Step(parent, "Btn" + name + "More", "+", new Vector2(x + 210, y), more, release);
        return (value, fill);
    }

    /// <summary>
    /// Wires the button in one of two ways. A null release, as in the level row, ties act to the
    /// click. A given release, as in the amount row, ties act to the press and release to letting
    /// go. No timer runs here, so act has to start the repeating and release has to end it.
    /// </summary>
    private static void Step(Transform parent, string name, string caption, Vector2 at, Action act, Action? release)
    {
        var button = UiFactory.Button(parent, name, GameTheme.ButtonSecondary.Sprite, caption, at, StepButton, 5, GameTheme.FontSizes.Title);
        button.GameObject.AddComponent<UiButtonScale>();
        if (release == null)
        {
            button.Clicked += act;
            // Leaving here keeps act off Pressed as well; with both events wired, one tap would
            // run it twice.
            return;
        }
        button.Pressed += act;
        button.Released += release;
    }

    // The information of the prepared profile's best Swordsman, with the buy panel open.
    private static void Preview(GameSceneContext context)
    {
        context.Roots[TopStripPanel.Name].SetActive(true);
        var menu = context.Menu;
        var gc = GameController.instance;
        // The record is asked for first, so a missing controller or soldier ends the preview
        // before a card is taken from the pool.
        if (gc?.GetDisposeSoliderWithLevelMax(0) is not { } record || menu._UiCardCtl.CardSoldierUnPool(context.UiRoot) is not { } card) return;
        // The card serves here just to carry data into the window, so it is hidden. InnitCard
        // comes before the window is opened because card.FrameName is read for that call, and the
        // buy panel comes last because it lies inside the window.
        card.GameObject.SetActive(false);
        card.InnitCard(Card.InWhere.MainMenu, gc.GetDataCharacter(0)!, record);
        menu.ActivePnlSoldierInform(card, record, card.FrameName, "");
        menu.ActivePnlBuySoldier();
    }
}
