/*
 * Builds the hero evolution screen as one hidden object tree and stores its changeable widgets in
 * the menu's upgrade controller, which shares them with the button handlers. Build lays out the
 * main panel, using ShowRow and RemoveControl for the display cards, then calls BuildCompare for
 * the overlay, a child of the same root. Both panels end up inactive and are opened through menu
 * methods. Widgets kept in lists are found by position, so the order in which the loops add them
 * matters. Preview opens the finished screen and clicks a hero as a player would.
 */
using System.Globalization;
using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// Hero evolution: the chosen hero (name, quality, preview model, skill pictures), its card and the two requirement
/// slots with their counters and remove controls, the evolve and compare buttons, the roster's cards below, and the
/// comparison of the hero now and after evolving over it.
/// </summary>
public static class UpgradeHeroPanel
{
    public const string Name = "UpgradeHero";
    public static readonly GamePanel Panel = new(Name, Build, Preview);

    public const int Depth = 22;
    /// <summary>
    /// Has to stay above the display rows (Depth + 1 = 23) and the roster grid (Depth + 2 = 24), or
    /// they would show through the comparison. The comparison's own card panels use 27.
    /// </summary>
    public const int CompareDepth = 26;
    public static readonly Vector2 ModelViewAt = new(0, 450);
    public static readonly Vector2 ModelViewSize = new(560, 440);
    /// <summary>The row of display cards (the chosen hero, then the two requirement rows), enlarged as a whole.</summary>
    public static readonly Vector2 ShowRowAt = new(-330, -10);
    public const float ShowRowScale = 1.5f;
    /// <summary>
    /// Measured before the row's enlargement: 220 × 1.5 puts neighbouring cards 330 apart on the
    /// panel.
    /// </summary>
    public const float ShowCell = 220f;
    /// <summary>The comparison's two cards are enlarged as a pair around their place's scale.</summary>
    public const float CompareCardsScale = 2.2f;
    /// <summary>
    /// The order fixes the comparison's rows: entry i labels the row whose value texts are entry i
    /// of the current and next lists. Reordering the names alone would put labels beside the wrong
    /// numbers.
    /// </summary>
    public static readonly string[] StatNames = [HeroTexts.Health, HeroTexts.Attack, HeroTexts.AttackSpeed, HeroTexts.Armor];

    private static GameObject Build(GameSceneContext context)
    {
        var menu = context.Menu;
        var ui = menu._UiUpgradeHero;
        var root = MenuWidgets.Panel(PanelParts.MenuRoot(context), "PnlUpgradeHero", Depth, new Vector2(0, MenuWidgets.ScreenCentreY));
        ui._PnlUpgradeHero = root;
        var t = root.Transform;
        PanelParts.Box(t, "Bg", Vector2.Zero, MenuWidgets.ScreenSize, GameTheme.EvolveBackdrop, 0);
        // The panel's origin is its centre, so half the height is the upper edge, and the header
        // widgets are placed by their distance below it.
        float top = MenuWidgets.ScreenSize.Y / 2f;
        MenuWidgets.Title(t, HeroTexts.EvolveTitle, new Vector2(-200, top - 80), 500);
        // Preview opens the panel with the same method this close button calls, so that method has
        // to serve both directions.
        PanelParts.Close(t, new Vector2(470, top - 80), menu.ActivePnlUpgradeHero);

        var view = UiFactory.Add<UiModelView>(t, "ModelView", ModelViewAt, ModelViewSize, 2);
        ui._TransParentModel = view.ModelRoot;
        ui._SpriteIconQuality = MenuWidgets.QualityIcon(t, "SpriteIconQuality", new Vector2(-200, top - 190), 90, 4);
        ui._TxtNameHero = MenuWidgets.Text(t, "TxtNameHero", "", new Vector2(40, top - 190), new Vector2(360, 60), GameTheme.FontSizes.Heading, 4, GameTheme.Gold, TextAlignment.Left);
        // The offset of 1.5 centres the four pictures on the panel: x is -180, -60, 60 and 180.
        // They stay hidden until a hero's skills are shown, and list entry k is the picture at
        // place k.
        for (int k = 0; k < 4; k++)
        {
            var skill = UiFactory.Sprite(t, "SpriteSkill" + (k + 1).ToString(CultureInfo.InvariantCulture), GameTheme.UiAtlas, "White",
                new Vector2((k - 1.5f) * 120, 190), IconSkillHero.IconSize, 3);
            skill.GameObject.SetActive(false);
            ui._ListSpriteSkill.Add(skill);
        }

        // The cards' own scale is their place's; the row around them is enlarged so they read on this screen.
        var under = ShowRow(t, "GridObecjtUnderCard", ShowRowAt + new Vector2(ShowCell * ShowRowScale, 0));
        ui.GridObecjtUnderCard = under;
        for (int i = 0; i < 2; i++)
        {
            var plate = UiFactory.Sprite(under.Transform, "UnderCard" + (i + 1).ToString(CultureInfo.InvariantCulture), GameTheme.UiAtlas, "Frame",
                Vector2.Zero, new Vector2(96, 126), 0, new UiColor(1, 1, 1, 0.5f));
            ui._ListObjectUnderCard.Add(plate.GameObject);
            // The counter is a child of its plate, so hiding the plate hides it too. The plate
            // reaches down to -63 and the counter starts at -69, just below it. Both lists are
            // filled in the same pass, so one index finds a plate and its counter.
            var counter = MenuWidgets.Text(plate.Transform, "TxtCount", "", new Vector2(0, -86), new Vector2(110, 34), GameTheme.FontSizes.Small, 3, GameTheme.Text);
            ui._ListTextShow.Add(counter);
        }
        var shows = ShowRow(t, "GridHeroShow", ShowRowAt);
        ui._GridHeroShow = shows;
        // Card 0 is the chosen hero and cards 1 and 2 are the requirement slots. The ID equals the
        // card's index in the list, so the two must stay in step.
        for (int i = 0; i < 3; i++)
        {
            var card = MenuWidgets.DisplayCard(shows.Transform, "CardShow" + i.ToString(CultureInfo.InvariantCulture), Vector2.Zero);
            card.ID = i;
            // Set in the scene: the requirement slots' own set-up leaves the place alone, and the remove control asks for it.
            card.ChangeTypeFollowWhere(Card.InWhere.DetailUpgradeHero);
            RemoveControl(card);
            card.GameObject.SetActive(false);
            ui._ListCardHeroShowUpgrade.Add(card);
        }
        // The arrow from the chosen hero to its materials goes with the chosen hero's card (card space, before its scale).
        var chosen = ui._ListCardHeroShowUpgrade[0].Transform;
        // The arrow is a child of the card, so its place and size are multiplied by the card's
        // scale. Dividing by that scale first cancels it: the arrow lands 110 row units from the
        // card's centre, half a cell, midway to the next card. Only the row's 1.5 still applies,
        // making it 165 away and 72 wide on the panel.
        float cardScale = Card.SizeOf(Card.InWhere.DetailUpgradeHero);
        UiFactory.Sprite(chosen, "Arrow", GameTheme.IconAtlas, "plain-arrow", new Vector2(ShowCell / 2f / cardScale, 0), new Vector2(48 / cardScale, 48 / cardScale), 11, GameTheme.Gold)
            .Transform.LocalRotation = MathX.Euler(0, 0, 90);

        ui._BtnEvolve = PanelParts.PressButton(t, "BtnEvolve", GameTheme.ButtonMain, HeroTexts.Evolve, new Vector2(200, -250), menu.EvolveHero).GameObject;
        PanelParts.PressButton(t, "BtnCompare", GameTheme.ButtonSecondary, HeroTexts.Preview, new Vector2(-200, -250), menu.ActivePnlHeroUpgradeShow);
        MenuWidgets.Text(t, "TxtHint", HeroTexts.EvolveHint, new Vector2(0, -345), new Vector2(980, 50), GameTheme.FontSizes.Small, 3, GameTheme.TextMuted);
        var (gridAt, gridSize) = MenuWidgets.DownToTabBar(-375, 1020);
        // Depth + 2 puts the roster one step above the display rows and still below the
        // comparison.
        ui._GridParent = MenuWidgets.CardGrid(t, "GridParent", gridAt, gridSize, GameTheme.MenuCardsPerRow, Depth + 2, GameTheme.MenuCardScale);

        BuildCompare(menu, t);
        menu.JoinDeferredPushes(ui.PushPending);
        root.SetActive(false);
        return root;
    }

    // A row of the display area: its own panel over the panel's background, laid out in cells, enlarged.
    private static UiGrid ShowRow(Transform t, string name, Vector2 at)
    {
        // A separate panel gives the row its own depth, one above the main panel, and one
        // transform to scale, so cards and plates keep their usual sizes inside it.
        var row = MenuWidgets.Panel(t, name, Depth + 1, at);
        row.Transform.LocalScale = new Vector3(ShowRowScale);
        var grid = row.AddComponent<UiGrid>();
        grid.CellWidth = ShowCell;
        grid.CellHeight = ShowCell;
        return grid;
    }

    // A display card's remove control over its top right corner (card space: 240 × 336 before the card's scale).
    private static void RemoveControl(CardHero card)
    {
        // Half the card is 120 by 168, so the button's centre sits 10 units inside the corner. The
        // handler is bound to this card, so each control unselects its own card.
        var button = PanelParts.RoundButton(card.Transform, "BtnRemove", GameTheme.ButtonClose.Sprite, "cancel", new Vector2(110, 158), 130, card.UnSelect, 12);
        // Puts the button's own widget above the arrow, which has depth 11 on the chosen hero's
        // card.
        button.GameObject.GetComponent<Widget>()!.Depth = 12;
    }

    private static void BuildCompare(MainMenuCTL menu, Transform parent)
    {
        var ui = menu._UiUpgradeHero;
        // The parent panel is shifted up by ScreenCentreY; the opposite offset here cancels that,
        // so the comparison is centred on the menu root instead of on the panel.
        var compare = MenuWidgets.Panel(parent, "PnlHeroUpgradeShow", CompareDepth, new Vector2(0, -MenuWidgets.ScreenCentreY));
        ui._PnlHeroUpgradeShow = compare;
        var c = compare.Transform;
        PanelParts.Veil(c);
        var frame = PanelParts.Box(c, "Frame", Vector2.Zero, new Vector2(960, 1260), GameTheme.Panel, 1).Transform;
        PanelParts.Close(frame, new Vector2(410, 560), menu.UnactivePnlHeroUpgradeShow);
        MenuWidgets.Text(frame, "TxtNow", HeroTexts.Now, new Vector2(-250, 540), new Vector2(300, 50), GameTheme.FontSizes.Body, 3, GameTheme.TextMuted);
        MenuWidgets.Text(frame, "TxtNext", HeroTexts.Next, new Vector2(250, 540), new Vector2(300, 50), GameTheme.FontSizes.Body, 3, GameTheme.TextMuted);

        var cards = MenuWidgets.Panel(frame, "Cards", CompareDepth + 1, new Vector2(0, 400));
        cards.Transform.LocalScale = new Vector3(CompareCardsScale);
        // Dividing by the pair's scale cancels it: -250 / 2.2 is about -113.6, which the enlarged
        // parent brings back to -250, directly under the "now" heading. The second card mirrors
        // this at 250.
        ui.cardHeroShow1 = MenuWidgets.DisplayCard(cards.Transform, "CardHeroShow1", new Vector2(-250 / CompareCardsScale, 0));
        ui.cardHeroShow2 = MenuWidgets.DisplayCard(cards.Transform, "CardHeroShow2", new Vector2(250 / CompareCardsScale, 0));
        UiFactory.Sprite(frame, "Arrow", GameTheme.IconAtlas, "plain-arrow", new Vector2(0, 400), new Vector2(90, 90), 3, GameTheme.Gold)
            .Transform.LocalRotation = MathX.Euler(0, 0, 90);
        ui._SpriteIconQuality1 = MenuWidgets.QualityIcon(frame, "SpriteIconQuality1", new Vector2(-330, 250), 80, 3);
        ui._TxtQuality1 = MenuWidgets.Text(frame, "TxtQuality1", "", new Vector2(-150, 250), new Vector2(200, 50), GameTheme.FontSizes.Body, 3, GameTheme.Text, TextAlignment.Left);
        ui._SpriteIconQuality2 = MenuWidgets.QualityIcon(frame, "SpriteIconQuality2", new Vector2(170, 250), 80, 3);
        ui._TxtQuality2 = MenuWidgets.Text(frame, "TxtQuality2", "", new Vector2(350, 250), new Vector2(200, 50), GameTheme.FontSizes.Body, 3, GameTheme.Text, TextAlignment.Left);

        for (int i = 0; i < StatNames.Length; i++)
        {
            // Rows go down in steps of 80 from 130, giving 130, 50, -30 and -110. They are 70
            // high, so 10 stays free between them. A fifth stat would land at -190 and run into
            // the "consumed" heading at -200.
            float y = 130 - i * 80;
            UiFactory.Sprite(frame, "Row" + i.ToString(CultureInfo.InvariantCulture), GameTheme.UiAtlas, GameTheme.PanelDark.Sprite, new Vector2(0, y), new Vector2(880, 70), 2);
            MenuWidgets.Text(frame, "TxtStat" + i.ToString(CultureInfo.InvariantCulture), StatNames[i], new Vector2(0, y), new Vector2(300, 50), GameTheme.FontSizes.Small, 3, GameTheme.TextMuted);
            ui._ListTxtDetailCurrent.Add(MenuWidgets.Text(frame, "TxtCurrent" + i.ToString(CultureInfo.InvariantCulture), "", new Vector2(-300, y), new Vector2(220, 50), GameTheme.FontSizes.Body, 3, GameTheme.Text));
            ui._ListTxtDetailNext.Add(MenuWidgets.Text(frame, "TxtNext" + i.ToString(CultureInfo.InvariantCulture), "", new Vector2(300, y), new Vector2(220, 50), GameTheme.FontSizes.Body, 3, GameTheme.Good));
        }

        MenuWidgets.Text(frame, "TxtConsumed", HeroTexts.Consumed, new Vector2(0, -200), new Vector2(400, 50), GameTheme.FontSizes.Body, 3, GameTheme.TextMuted);
        var materials = MenuWidgets.Panel(frame, "Materials", CompareDepth + 1, new Vector2(0, -320));
        var grid = materials.AddComponent<UiGrid>();
        grid.CellWidth = GameTheme.CardCell.X;
        grid.CellHeight = GameTheme.CardCell.Y;
        // Centres the materials again after each layout, since their number varies. The grid moves
        // left by half the distance between its first and last cells: one card gives 0, three
        // cards give one full cell width. The whole position is overwritten, so the -320 here must
        // match the height the panel was created at.
        grid.Repositioned += () => grid.Transform.LocalPosition = new Vector3(-(grid.GetChildList().Count - 1) * grid.CellWidth / 2f, -320, 0);
        ui._GridListCardHeroShowUpgradeInShowUpgrade = grid;
        PanelParts.PressButton(frame, "BtnEvolve", GameTheme.ButtonMain, HeroTexts.Evolve, new Vector2(0, -520), menu.EvolveHero);
        // Starts hidden even when the main panel opens; the compare button's handler shows it and
        // its close button hides it.
        compare.SetActive(false);
    }

    // Opened on the prepared profile at campaign 40, with its first hero chosen.
    private static void Preview(GameSceneContext context)
    {
        var gc = GameController.instance;
        // Lifts the campaign level to the unlock level before opening the panel, and leaves a
        // higher level as it is. The change is made on the running game controller, not on a copy.
        if (gc != null && gc.LevelPlay < UiUpgradeHero.UnlockLevel) gc.LevelPlay = UiUpgradeHero.UnlockLevel;
        context.Menu.ActivePnlUpgradeHero();
        var listed = context.Menu._UiCardCtl.AllCardHeroCurrent;
        // Clicking the card takes the same route as a player's choice, so the display cards and
        // counters are filled by the normal code. With an empty roster the panel just stays open
        // with no hero chosen.
        if (listed.Count > 0) listed[0].Click();
    }
}
