/*
 * Builds the training buildings' interface once and hands nearly all later control to UiHome.
 * Build creates the root on the home page, then the name plates, the building panel, the level
 * detail and the requirement popup, storing the widgets that change later in fields and lists of
 * context.Menu._UiHome. Clicks go to methods of the menu, of UiHome or of the icon itself, so no
 * game rule is decided here. The requirement icons are not built with the rest: BuildIcon is
 * handed over in a Template. Preview needs the built roots in context.Roots and opens a building
 * the way a tap on its plate does.
 */
using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// The training buildings' UI on the home page, <c>_UiHouseTrainer</c>: the name plates that follow the buildings,
/// the building panel along the bottom (name and level, browsing, the next level's requirements and the upgrade, the
/// soldiers it trains, the detail button), the detail panel of every level and the requirement popup.
/// </summary>
public static class TrainersPanel
{
    /// <summary>
    /// Key of this panel's root in context.Roots. TutorialPanel also looks the root up by it to
    /// find the upgrade button.
    /// </summary>
    public const string Name = "Trainers";
    public static readonly GamePanel Panel = new(Name, Build, Preview);

    /// <summary>
    /// Eight pixels wider than the canvas, so a centred box reaches 4 pixels past each side and its
    /// side edges stay off the screen.
    /// </summary>
    public static readonly Vector2 PanelSize = new(UiCanvas.Width + 8, 880);
    public static readonly Vector2 UpgradeSize = new(330, 136);
    public static readonly Vector2 IconCell = new(178, 190);
    public static readonly Vector2 DetailSize = new(1010, 1580);
    /// <summary>
    /// Cell size of the detail list and also the width of its viewport, so a row fills the list
    /// from side to side.
    /// </summary>
    public static readonly Vector2 RowSize = new(940, 260);
    public static readonly Vector2 PlateSize = new(310, 58);
    /// <summary>A plate stands this far over its building's anchor, in UI pixels.</summary>
    public static readonly Vector3 PlateOffset = new(0, 36, 0);
    /// <summary>
    /// Plates lie under the home buttons (14) and the tab bar (24), while the building panel, its
    /// detail and the popup lie over both, in that order, and all stay under the currency bar (47).
    /// The detail's scroll list takes DetailDepth + 1, so keep a gap before PopupDepth.
    /// TutorialPanel reuses PlateDepth for its hand's fixed depth.
    /// </summary>
    public const int PlateDepth = 5, TrainerDepth = 30, DetailDepth = 34, PopupDepth = 38;
    /// <summary>
    /// Upper bound on the cards in the building panel; fewer are kept when the card pool returns
    /// null.
    /// </summary>
    public const int SoldierCards = 2;
    /// <summary>
    /// Scales of the card holders, not of the cards: a 130 by 160 grid cell shows as 208 by 256 in
    /// the building panel, and a 75 by 100 cell as 150 by 200 in a detail row.
    /// </summary>
    public const float CardScale = 1.6f, DetailCardScale = 2f;
    public const float SlideSeconds = 0.3f;
    /// <summary>
    /// Centre of the open building panel. Half its height above the canvas bottom, less 4, puts its
    /// lower edge 4 pixels below the screen, matching the overhang at the sides.
    /// </summary>
    public static float PanelY => -UiCanvas.Height / 2f + PanelSize.Y / 2f - 4;

    /// <summary>
    /// The root goes under the home page, so the plates and panels belong to that tab. UiHome gets
    /// the root before the parts are built, and the returned object is the one TutorialPanel
    /// searches, so its targets must stay below it.
    /// </summary>
    private static GameObject Build(GameSceneContext context)
    {
        var menu = context.Menu;
        var home = menu._UiHome;
        var root = new GameObject("UiHouseTrainer", PanelParts.HomePage(context)) { Layer = UiCanvas.Layer };
        home._UiHouseTrainer = root;
        BuildPlates(context, root.Transform);
        BuildTrainerPanel(context, root.Transform);
        BuildDetail(context, root.Transform);
        BuildPopup(context, root.Transform);
        // Only passes the builder on: BuildIcon runs when the template is used, not during this
        // call.
        home._iconUpgradeTrainerPrefabs = new Template("IconUpgradeTrainer", BuildIcon);
        return root;
    }

    // One plate per building over its anchor: the name and level, the upgrade or unlock bubble, the "can" mark.
    private static void BuildPlates(GameSceneContext context, Transform parent)
    {
        // The plates depend on the menu world: without one the layer is still created and stored,
        // but the list of plates gets no entries.
        var home = context.Menu._UiHome;
        var layer = PanelParts.Root(parent, "PnlInformHouse", PlateDepth);
        layer.SetActive(true);
        home._PnlInformHouse = layer;
        var trainers = context.MenuWorld?.Home.Trainers ?? [];
        for (int id = 0; id < trainers.Length; id++)
        {
            var go = new GameObject("TrainerInformShow" + Num(id), layer.Transform) { Layer = UiCanvas.Layer };
            go.AddComponent<Widget>().Size = PlateSize;
            var plate = go.AddComponent<TrainerInformShow>();
            // The plate keeps the zero-based index, while SeLectTrainer takes the building number
            // from 1: index 1 is building 2.
            plate.ID = id;
            var body = UiFactory.Sprite(go.Transform, "Body", GameTheme.HomeAtlas, "Plate", Vector2.Zero, PlateSize, 1);
            // A fresh copy for each pass. A lambda capturing the loop variable itself would read
            // its final value, and every plate would select the same wrong building.
            int n = id + 1;
            body.GameObject.AddComponent<UiButton>().Clicked += () => home.SeLectTrainer(n);
            body.GameObject.AddComponent<UiButtonScale>();
            plate._TxtNameAndLevel = PanelParts.Text(body.Transform, "TxtNameAndLevel", "", Vector2.Zero, PlateSize - new Vector2(28, 10), GameTheme.FontSizes.Tiny, 2);
            plate._IconCanUnLock = UiFactory.Sprite(body.Transform, "IconCanUnLock", GameTheme.HomeAtlas, "CanUnlockMark", new Vector2(PlateSize.X / 2f - 6, PlateSize.Y / 2f - 4),
                new Vector2(56, 56), 4).GameObject;
            PanelParts.Breathe(plate._IconCanUnLock, 0.12f, 0.8f);
            // The bubble is 62 high and centred 60 up, so its lower edge is at 29, exactly the top
            // edge of the 58 high plate. Change PlateSize.Y and this offset together.
            var bubble = UiFactory.Sprite(body.Transform, "Lock", GameTheme.HomeAtlas, "PlateBubble", new Vector2(0, 60), new Vector2(200, 62), 2);
            plate._Lock = bubble.GameObject;
            plate._SpriteLock = UiFactory.Sprite(bubble.Transform, "SpriteLock", GameTheme.HomeAtlas, TrainerTexts.SpriteLock, new Vector2(-66, 0), new Vector2(56, 56), 3);
            plate._TxtLock = PanelParts.Text(bubble.Transform, "TxtLock", "", new Vector2(26, 0), new Vector2(124, 50), GameTheme.FontSizes.Tiny, 3, GameTheme.Ink);
            // The follower goes on the outer object and the button scaling on the body inside it,
            // so the press effect does not touch the object that tracks the anchor.
            var follow = go.AddComponent<UIFollowTarget>();
            follow.target = trainers[id].PlateAnchor;
            follow.vectorBonus = PlateOffset;
            home.AllTrainerInformShow.Add(plate);
        }
    }

    private static void BuildTrainerPanel(GameSceneContext context, Transform parent)
    {
        var menu = context.Menu;
        var home = menu._UiHome;
        var root = PanelParts.Root(parent, "PnlTrainer", TrainerDepth);
        home._PnlTrainer = root;
        var box = PanelParts.PopupBox(root.Transform, "Box", new Vector2(0, PanelY), PanelSize, 0);
        var slide = box.GameObject.AddComponent<UiTweenPosition>();
        // A full panel height below the open position, which puts the box's top edge 4 pixels
        // under the canvas bottom: the slide starts wholly out of sight.
        slide.From = new Vector3(0, PanelY - PanelSize.Y, 0);
        slide.To = new Vector3(0, PanelY, 0);
        slide.Duration = SlideSeconds;
        slide.Ease = Ease.OutQuad;
        // Lets the slide run even when game time is slowed or stopped.
        slide.IgnoreTimeScale = true;
        // Left off at build time; UiHome reaches the tween through ListTweenUi.
        slide.Enabled = false;
        home.ListTweenUi.Add(slide);
        var b = box.Transform;
        float top = PanelSize.Y / 2f;

        home._TxtNameTrainer = PanelParts.Text(b, "TxtNameTrainer", "", new Vector2(0, top - 70), new Vector2(640, 76), GameTheme.FontSizes.Title, 3, GameTheme.Gold);
        home._TxtLevelTrainer = PanelParts.Text(b, "TxtLevelTrainer", "", new Vector2(0, top - 138), new Vector2(300, 56), GameTheme.FontSizes.Heading, 3);
        var previous = PanelParts.RoundButton(b, "BtnPrevious", GameTheme.ButtonSecondary.Sprite, "play-button", new Vector2(-400, top - 100), 112, menu.PreviousTrainer, 3);
        // Both arrows use the same sprite, pointing right for the next building, so the previous
        // one is turned half round.
        previous.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
        PanelParts.RoundButton(b, "BtnNext", GameTheme.ButtonSecondary.Sprite, "play-button", new Vector2(400, top - 100), 112, menu.NextTrainer, 3);
        PanelParts.Close(b, new Vector2(PanelSize.X / 2f - 62, top + 8), menu.UnActivePnlTrainer, 5);

        var show = UiFactory.Container(b, "PnlUpgradeTrainerShow", new Vector2(0, top - 330), new Vector2(PanelSize.X, 240), 2);
        home._PnlUpgradeTrainerShow = show.GameObject;
        var s = show.Transform;
        Caption(s, TrainerTexts.Requirements, new Vector2(-PanelSize.X / 2f + 60, 118));
        var icons = PanelParts.Grid(s, "GridParentIconUpgradeTrainer", new Vector2(-150, -10), IconCell, 0);
        icons.Centered = true;
        home._GridParentIconUpgradeTrainer = icons;
        // TutorialPanel finds this button by its object name as the hand's last target; renaming
        // it leaves a null target there and logs an error. Half the button's width plus 50 is
        // taken off the panel's half width, so its right edge stays 50 inside the panel.
        var upgrade = UiFactory.Sprite(s, "BtnUpgradeTrainer", GameTheme.HomeAtlas, TrainerTexts.SpriteCanUpgrade, new Vector2(PanelSize.X / 2f - UpgradeSize.X / 2f - 50, -10), UpgradeSize, 4);
        upgrade.GameObject.AddComponent<UiButton>().Clicked += menu.UpgradeTrainer;
        upgrade.GameObject.AddComponent<UiButtonScale>();
        home._BtnUpgradeTrainer = upgrade;
        home._TxtUpgradeBtn = PanelParts.Text(upgrade.Transform, "TxtUpgradeBtn", TrainerTexts.Upgrade, Vector2.Zero, UpgradeSize - new Vector2(30, 20), GameTheme.FontSizes.Heading, 6);

        Caption(b, TrainerTexts.Soldiers, new Vector2(-PanelSize.X / 2f + 60, top - 500));
        // The cards keep their list size; their holder shows them larger here.
        var holder = UiFactory.Container(b, "Cards", new Vector2(-230, top - 650), Vector2.Zero, 3);
        holder.Transform.LocalScale = new Vector3(CardScale, CardScale, 1);
        var cards = PanelParts.Grid(holder.Transform, "GridParentCardSoldierUnLock", Vector2.Zero, new Vector2(130, 160), 0);
        cards.Centered = true;
        home._GridParentCardSoldierUnLock = cards;
        // Cards come from the card controller and are parented to the grid straight away. Each
        // starts hidden and is listed for UiHome; a null card is skipped, so the list's count can
        // be below SoldierCards.
        for (int i = 0; i < SoldierCards; i++)
            if (menu._UiCardCtl.CardSoldierUnPool(cards.Transform) is { } card)
            {
                card.GameObject.SetActive(false);
                home._AllCardSoldierUnLock.Add(card);
            }
        var detail = PanelParts.PressButton(b, "BtnDetail", GameTheme.ButtonSecondary, TrainerTexts.Detail, new Vector2(330, top - 640), menu.ActivePnlDetailTrainer, 4,
            new Vector2(300, 120));
        // PressButton has already made the label, which is fetched back here. It moves 36 to the
        // right and narrows to 190 within the 300 wide button, making room for the icon centred at
        // -90.
        var label = detail.GameObject.GetComponentInChildren<UiLabel>(true)!;
        label.Transform.LocalPosition = new Vector3(36, 0, 0);
        label.Size = new Vector2(190, 80);
        UiFactory.Sprite(detail.Transform, "Icon", GameTheme.IconAtlas, "info", new Vector2(-90, 0), new Vector2(72, 72), 7);
    }

    // The detail: one row per level in a scrolling list.
    private static void BuildDetail(GameSceneContext context, Transform parent)
    {
        var menu = context.Menu;
        var home = menu._UiHome;
        var root = PanelParts.Root(parent, "PnlDetailTrainer", DetailDepth);
        home._PnlDetailTrainer = root;
        var t = root.Transform;
        PanelParts.Veil(t, 0.55f);
        var box = PanelParts.PopupBox(t, "Box", new Vector2(0, -20), DetailSize, 1);
        var b = box.Transform;
        home._TxtNameTrainerInDetail = PanelParts.Text(b, "TxtNameTrainerInDetail", "", new Vector2(0, DetailSize.Y / 2f - 70), new Vector2(700, 76), GameTheme.FontSizes.Title, 3,
            GameTheme.Gold);
        // The same handler serves this close button and the BtnDetail button that opens the panel,
        // so a change to it affects both directions.
        PanelParts.Close(b, new Vector2(DetailSize.X / 2f - 60, DetailSize.Y / 2f - 60), menu.ActivePnlDetailTrainer, 5);
        // The viewport is 1380 high and a row 260, so a little over five of the ten rows show at
        // once and the rest need scrolling.
        var rows = PanelParts.ScrollList(b, "ScrollDetail", new Vector2(0, -50), new Vector2(RowSize.X, DetailSize.Y - 200), RowSize, 1, ScrollMovement.Vertical, DetailDepth + 1);
        // The two lists are filled in step: entry a of both belongs to the same row, counted from
        // 0, while the object names count from 1. Adding to or reordering one list alone would put
        // lock marks on the wrong rows.
        for (int a = 0; a < 10; a++)
        {
            var row = Row(rows.Transform, a, out var mark);
            home.ListtrainerInformDetails.Add(row);
            home.ListSpriteLockUnLock.Add(mark);
        }
        // Done after the loop, so the layout takes in all ten rows at once.
        rows.Reposition();
    }

    /// <summary>
    /// Builds one row and returns its component. The lock mark comes back separately because the
    /// row component holds no reference to it; UiHome keeps it in its own list.
    /// </summary>
    private static TrainerInformDetail Row(Transform grid, int a, out UiSprite mark)
    {
        var go = new GameObject("TrainerInformDetail" + Num(a + 1), grid) { Layer = UiCanvas.Layer };
        go.AddComponent<Widget>().Size = RowSize;
        var row = go.AddComponent<TrainerInformDetail>();
        var t = go.Transform;
        // Twelve less than the cell's height, which leaves a 12 pixel gap between neighbouring
        // rows. The drag component sits on this background, so a drag begun on the row's body can
        // move the list.
        UiFactory.Sprite(t, "Bg", GameTheme.UiAtlas, GameTheme.PanelLight.Sprite, Vector2.Zero, RowSize - new Vector2(0, 12), 1, new UiColor(0.42f, 0.46f, 0.58f))
            .GameObject.AddComponent<UiDragScrollView>();
        row._UnderLineTop = UiFactory.Sprite(t, "UnderLineTop", GameTheme.HomeAtlas, "Line", new Vector2(0, RowSize.Y / 2f - 2), new Vector2(RowSize.X - 40, 6), 2).GameObject;
        row._UnderLineBot = UiFactory.Sprite(t, "UnderLineBot", GameTheme.HomeAtlas, "Line", new Vector2(0, -RowSize.Y / 2f + 2), new Vector2(RowSize.X - 40, 6), 2).GameObject;
        row._SpriteTrainer = UiFactory.Sprite(t, "SpriteTrainer", GameTheme.HomeAtlas, "", new Vector2(-RowSize.X / 2f + 130, 0), new Vector2(112, 112), 3);
        mark = UiFactory.Sprite(t, "SpriteLockUnLock", GameTheme.HomeAtlas, TrainerTexts.SpriteRowLocked, new Vector2(-RowSize.X / 2f + 50, RowSize.Y / 2f - 50), new Vector2(72, 72), 5);
        row._TxtNameTrainer = PanelParts.Text(t, "TxtNameTrainer", "", new Vector2(120, 88), new Vector2(600, 56), GameTheme.FontSizes.Heading, 3);
        // Shares its centre (120, -30) with the CommingSoon text below. Both are exposed on the
        // row so that one can be shown in place of the other.
        var enough = UiFactory.Container(t, "EnoughLevel", new Vector2(120, -30), new Vector2(600, 150), 3);
        row._EnoughLevel = enough.GameObject;
        var title = UiFactory.Container(enough.Transform, "Tittle", new Vector2(-220, 0), new Vector2(160, 50), 3);
        row._Tittle = title.GameObject;
        row._TxtTittle = PanelParts.Text(title.Transform, "TxtTittle", TrainerTexts.Soldiers, Vector2.Zero, new Vector2(160, 44), GameTheme.FontSizes.Small, 3, GameTheme.TextMuted);
        // The cards keep their detail size; their holder shows them larger.
        var holder = UiFactory.Container(enough.Transform, "Cards", new Vector2(-40, 0), Vector2.Zero, 3);
        holder.Transform.LocalScale = new Vector3(DetailCardScale, DetailCardScale, 1);
        var cards = PanelParts.Grid(holder.Transform, "GridParentCard", Vector2.Zero, new Vector2(75, 100), 0);
        row._GridParentCard = cards;
        row._CommingSoon = PanelParts.Text(t, "CommingSoon", NoticeTexts.CommingSoon, new Vector2(120, -30), new Vector2(600, 60), GameTheme.FontSizes.Body, 3, GameTheme.TextMuted).GameObject;
        return row;
    }

    // The requirement popup: a bubble above the tapped icon; a tap on it closes it.
    private static void BuildPopup(GameSceneContext context, Transform parent)
    {
        var menu = context.Menu;
        var root = PanelParts.Root(parent, "TrainerShowInformUpgrade", PopupDepth);
        var popup = root.AddComponent<TrainerShowInformUpgrade>();
        // The bubble hangs 150 above the root's origin, its lower edge at 85, so moving the root
        // moves the whole popup while the spot under it stays uncovered.
        var bubble = UiFactory.Sprite(root.Transform, "Bubble", GameTheme.HomeAtlas, "Popup", new Vector2(0, 150), new Vector2(480, 130), 1);
        bubble.GameObject.AddComponent<UiButton>().Clicked += menu.UnactiveTrainerShowInformUpgrade;
        popup._SpriteItem = UiFactory.Sprite(bubble.Transform, "SpriteItem", GameTheme.HomeAtlas, TrainerTexts.SpriteCoinPopup, new Vector2(-170, 0), new Vector2(96, 96), 2);
        // Lies on the same spot as SpriteItem, slightly larger: the two are alternative pictures
        // for one place, not a pair to be seen together.
        popup._SpriteTrainer = UiFactory.Sprite(bubble.Transform, "SpriteTrainer", GameTheme.HomeAtlas, "", new Vector2(-170, 0), new Vector2(112, 112), 2);
        popup._TxtText1 = PanelParts.Text(bubble.Transform, "TxtText1", "", new Vector2(60, 0), new Vector2(320, 90), GameTheme.FontSizes.Body, 3, GameTheme.Ink);
        menu._UiHome._TrainerShowInformUpgrade = popup;
    }

    // A requirement icon: its picture in a cell, the amount under it, the met mark, the plus before the next one.
    private static void BuildIcon(GameObject root)
    {
        root.Layer = UiCanvas.Layer;
        var t = root.Transform;
        root.AddComponent<Widget>().Size = IconCell;
        // Needed before the cell, since the cell's click is bound to this very instance.
        var icon = root.AddComponent<IconUpgradeTrainer>();
        var cell = UiFactory.Sprite(t, "Bg", GameTheme.HomeAtlas, "RequirementCell", new Vector2(0, 20), new Vector2(132, 132), 1);
        cell.GameObject.AddComponent<UiButton>().Clicked += icon.Click;
        cell.GameObject.AddComponent<UiButtonScale>();
        icon._SpriteItem = UiFactory.Sprite(t, "SpriteItem", GameTheme.HomeAtlas, "", new Vector2(0, 20), new Vector2(96, 96), 2);
        icon._SpriteTrainer = UiFactory.Sprite(t, "SpriteTrainer", GameTheme.HomeAtlas, "", new Vector2(0, 20), new Vector2(112, 112), 2);
        icon._TxtInform = PanelParts.Text(t, "TxtInform", "", new Vector2(0, -72), new Vector2(IconCell.X - 10, 44), GameTheme.FontSizes.Small, 3);
        icon._IconSelect = UiFactory.Sprite(t, "IconSelect", GameTheme.HomeAtlas, "Met", new Vector2(52, 72), new Vector2(48, 48), 4).GameObject;
        // Centred on the cell's right edge (89 of 178), so it straddles the border with the next
        // icon. It therefore relies on the grid using IconCell as its spacing.
        icon._IconPlus = UiFactory.Sprite(t, "IconPlus", GameTheme.HomeAtlas, "Plus", new Vector2(IconCell.X / 2f, 20), new Vector2(44, 44), 4).GameObject;
        // The cell and both pictures form the group recoloured together; the amount, the met mark
        // and the plus are left out and keep their own colours.
        icon._AllSpriteChangeColor.Add(cell);
        icon._AllSpriteChangeColor.Add(icon._SpriteItem);
        icon._AllSpriteChangeColor.Add(icon._SpriteTrainer);
    }

    /// <summary>
    /// Text positions are centres, so half of the 400 width is added to make leftAt the point where
    /// the left-aligned text begins.
    /// </summary>
    private static void Caption(Transform parent, string text, Vector2 leftAt)
    {
        var label = PanelParts.Text(parent, "Caption" + text, text, leftAt + new Vector2(200, 0), new Vector2(400, 44), GameTheme.FontSizes.Small, 3, GameTheme.TextMuted);
        label.Alignment = TextAlignment.Left;
    }

    /// <summary>
    /// The invariant culture keeps object names the same whatever the device's language.
    /// </summary>
    private static string Num(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The developer scene's building (1 to 6), its level, and whether its detail opens.</summary>
    public const string BuildingSetting = "home.building", LevelSetting = "home.level", DetailSetting = "home.detail";

    // A building's panel on the prepared profile: the Barracks unless home.building names another, at home.level when given.
    private static void Preview(GameSceneContext context)
    {
        context.Roots[Name].SetActive(true);
        context.Roots[TabsPanel.Name].SetActive(true);
        context.Roots[TopStripPanel.Name].SetActive(true);
        var settings = GameServices.Settings;
        // The number counts from 1 and is clamped, so 0 or a negative value gives building 1 and
        // one too high gives the last building. The profile and model calls below count from 0,
        // hence n - 1.
        int n = Math.Clamp(settings.GetInt(BuildingSetting, 2), 1, UiHome.TrainerCount);
        // The profile is changed only when the level setting is present and a profile exists;
        // otherwise the building opens at the level it already has.
        if (settings.Has(LevelSetting) && context.Profile is { } gc)
        {
            int level = Math.Clamp(settings.GetInt(LevelSetting, 1), 0, gc.GetMaxLevelTrainerUpgrade(n - 1));
            gc.SetLevelTrainer(n - 1, level);
            // Level 0 stands for a building not yet unlocked, so it is not added to the unlocked
            // ones.
            if (level > 0) gc.AddTrainerUnLock(n - 1);
            context.Menu._UiHome.ChangeModelTrainer(n - 1, level, true);
        }
        // Comes after the level change, so the panel is opened on the new level, and before the
        // detail, which opens for the selected building.
        context.Menu._UiHome.SeLectTrainer(n);
        if (settings.GetBool(DetailSetting, false)) context.Menu.ActivePnlDetailTrainer();
    }
}
