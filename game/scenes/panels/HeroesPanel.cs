/*
 * Builds the heroes screen and its two overlays, the hero detail and the skill popup, and stores
 * the widgets in menu._UiHero for the controller to fill. Build makes the page and its grids, then
 * calls BuildDetail, which adds the stats and skill icons through small helpers and ends with
 * BuildSkillPopup. The overlays are nested, page over detail over popup, so hiding an outer one
 * hides those inside it, and all three start hidden. Texts and grids are left empty here, and
 * clicks go to menu or _UiHero methods. Build also puts its root in the bottom tabs' page list, so
 * that list has to be filled beforehand.
 */
using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// The heroes screen (bottom tab 4): the owned and the not-yet-owned hero grids with the slot counts, and over it the
/// hero detail (quality, name, the preview model in its victory pose, level and stats, four skill icons, the
/// level-up with its costs and caps, browsing) with the skill description popup.
/// </summary>
public static class HeroesPanel
{
    public const string Name = "Heroes";
    public static readonly GamePanel Panel = new(Name, Build, Preview);

    public const int Depth = 22;
    /// <summary>
    /// Depths rise with the nesting: the page at 22, its grids at 23, the detail at 26 and the
    /// skill popup at 28. Keep that order when changing one, or cards would show through an
    /// overlay.
    /// </summary>
    public const int DetailDepth = 26;
    /// <summary>
    /// The parts of the detail are placed from the frame's centre, so y runs from 780 at the top to
    /// -780 at the bottom.
    /// </summary>
    public static readonly Vector2 DetailSize = new(1000, 1560);
    public static readonly Vector2 ModelViewAt = new(0, 290);
    /// <summary>
    /// With its centre at y 290 the view reaches from 670 down to -90, which is exactly where the
    /// row of stat boxes begins (centre -155, height 130). Making the view taller would cover them.
    /// </summary>
    public static readonly Vector2 ModelViewSize = new(640, 760);
    /// <summary>
    /// One x for each skill icon, 180 apart and symmetric about the centre. SkillIcon indexes this
    /// array with the loop counter of BuildDetail, so it needs at least as many entries as that
    /// loop has steps.
    /// </summary>
    public static readonly float[] SkillXs = [-270, -90, 90, 270];
    public const float SkillY = -340;
    public const float LevelUpY = -560;

    private static GameObject Build(GameSceneContext context)
    {
        var menu = context.Menu;
        var ui = menu._UiHero;
        var root = MenuWidgets.Panel(PanelParts.MenuRoot(context), "PnlHero", Depth, new Vector2(0, MenuWidgets.ScreenCentreY));
        ui._PnlHero = root;
        // The heroes screen is tab 4's page: the tab shows it and any other tab hides it.
        var pages = menu._UiMainMenu._AllPnlBottom;
        if (pages.Count >= UiMainMenu.TabHeroes)
        {
            // The list is indexed from zero while tab numbers start at one, hence the - 1. The
            // former page is destroyed before its entry is overwritten, since afterwards the list
            // no longer refers to it. If the list is too short for this tab, the step is skipped
            // and the root is reachable only through _PnlHero and the returned value.
            GameObject.Destroy(pages[UiMainMenu.TabHeroes - 1]);
            pages[UiMainMenu.TabHeroes - 1] = root;
        }
        var t = root.Transform;
        // The top bar's halves are hidden on this tab: the screen's ground covers the whole canvas.
        PanelParts.Box(t, "Bg", new Vector2(0, -MenuWidgets.ScreenCentreY), new Vector2(UiCanvas.Width, UiCanvas.Height), GameTheme.HeroesBackdrop, 0);
        float top = MenuWidgets.ScreenSize.Y / 2f;

        MenuWidgets.Title(t, HeroTexts.Title, new Vector2(-200, top - 80), 500);
        ui._TxtSlotHero = MenuWidgets.IconCount(t, "SlotHero", GameTheme.IconAtlas, "spartan-helmet", new Vector2(360, top - 80), 260, GameTheme.Gold);

        MenuWidgets.Text(t, "TxtOwned", HeroTexts.Owned, new Vector2(-300, top - 170), new Vector2(440, 50), GameTheme.FontSizes.Body, 3, GameTheme.TextMuted, TextAlignment.Left);
        // A grid's position is its centre, so it is written as the top edge less half the height:
        // top - 200 - 330 covers top - 200 to top - 860, just above the next heading at top - 900.
        ui._GridHeroUnLockMainMenu = MenuWidgets.CardGrid(t, "GridHeroUnLock", new Vector2(0, top - 200 - 330), new Vector2(1020, 660), GameTheme.MenuCardsPerRow, Depth + 1, GameTheme.MenuCardScale);
        MenuWidgets.Text(t, "TxtNotOwned", HeroTexts.NotOwned, new Vector2(-300, top - 900), new Vector2(440, 50), GameTheme.FontSizes.Body, 3, GameTheme.TextMuted, TextAlignment.Left);
        // By the same sum this grid covers top - 930 to top - 1290. Changing either grid's height
        // means moving everything below it.
        ui._GridHeroLockMainMenu = MenuWidgets.CardGrid(t, "GridHeroLock", new Vector2(0, top - 930 - 180), new Vector2(1020, 360), GameTheme.MenuCardsPerRow, Depth + 1, GameTheme.MenuCardScale);

        // The bottom row stands over the tab bar; the back button is the home tab's.
        float bottom = -top + TabsPanel.BarHeight + 70;
        ui._TxtNumHero = MenuWidgets.IconCount(t, "NumHero", GameTheme.IconAtlas, "spartan-helmet", new Vector2(-360, bottom), 260, GameTheme.Gold);
        PanelParts.PressButton(t, "BtnBack", GameTheme.ButtonSecondary, HeroTexts.Back, new Vector2(330, bottom), menu.ActiveHome);
        // A short growth from 96% to full size. It ignores the time scale, so it also plays while
        // the game's time is stopped, and it is built disabled: it waits in AllTweenUi to be
        // started instead of running during the build.
        var opening = root.AddComponent<UiTweenScale>();
        opening.From = new Vector3(0.96f);
        opening.To = Vector3.One;
        opening.Duration = 0.18f;
        opening.IgnoreTimeScale = true;
        opening.Enabled = false;
        ui.AllTweenUi.Add(opening);

        BuildDetail(context, t);
        // The preview models come from the battle world's units. Without a world the list stays
        // empty, and the rest of the screen is still built.
        if (context.World is { } world) ui._ListModelHeroShow.AddRange(ModelShowTemplates.Build(world.Units));
        menu.JoinDeferredPushes(ui.PushPending);
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Builds the detail over the page and fills the matching _UiHero fields. It is a child of the
    /// page's root, so it can only be seen while the page is shown.
    /// </summary>
    private static void BuildDetail(GameSceneContext context, Transform parent)
    {
        var menu = context.Menu;
        var ui = menu._UiHero;
        // Undoes the root's ScreenCentreY shift, as the ground does, so that the veil is centred
        // on the canvas and not on the menu area.
        var detail = MenuWidgets.Panel(parent, "PnlDetailHero", DetailDepth, new Vector2(0, -MenuWidgets.ScreenCentreY));
        ui._PnlDetailHero = detail;
        var d = detail.Transform;
        PanelParts.Veil(d);
        var frame = PanelParts.Box(d, "Frame", new Vector2(0, -40), DetailSize, GameTheme.Panel, 1).Transform;
        float top = DetailSize.Y / 2f;

        ui._SpriteQualityHero = MenuWidgets.QualityIcon(frame, "SpriteQuality", new Vector2(-400, top - 80), 110, 4);
        ui._TxtNameHero = MenuWidgets.Text(frame, "TxtName", "", new Vector2(0, top - 80), new Vector2(600, 76), GameTheme.FontSizes.Title, 4, GameTheme.Gold);
        PanelParts.Close(frame, new Vector2(DetailSize.X / 2f - 70, top - 70), menu.UnActivePnlInformHero);

        var view = UiFactory.Add<UiModelView>(frame, "ModelView", ModelViewAt, ModelViewSize, 3);
        // The controller gets the view's model root, not the view itself; a hero model has to be
        // parented there to appear in the view.
        ui._TransParentBornModel = view.ModelRoot;
        Arrow(PanelParts.RoundButton(frame, "BtnPrevious", "ButtonBlue", "plain-arrow", new Vector2(-420, ModelViewAt.Y), 100, menu.PrevioursHero), -90);
        Arrow(PanelParts.RoundButton(frame, "BtnNext", "ButtonBlue", "plain-arrow", new Vector2(420, ModelViewAt.Y), 100, menu.NextHero), 90);

        float statsY = -155;
        // The four boxes are 210 wide and stand 230 apart, which leaves gaps of 20. Each call
        // returns only the value label, since the icon does not change with the hero.
        ui._TxtLevel = Stat(frame, "Level", "upgrade", -345, statsY, GameTheme.Gold);
        ui._TxtHp = Stat(frame, "Hp", "hearts", -115, statsY, GameTheme.Bad);
        ui._TxtAttack = Stat(frame, "Attack", "broadsword", 115, statsY, GameTheme.Text);
        ui._TxtAmor = Stat(frame, "Amor", "checked-shield", 345, statsY, GameTheme.Diamond);

        MenuWidgets.Text(frame, "TxtSkills", HeroTexts.Skills, new Vector2(-330, SkillY + 90), new Vector2(200, 44), GameTheme.FontSizes.Small, 4, GameTheme.TextMuted, TextAlignment.Left);
        // The order ties each handler to its icon: clicks[k] goes to the icon at SkillXs[k], which
        // becomes entry k of _ListIconSKillHero. Reordering one without the others would open the
        // wrong skill.
        Action[] clicks = [menu.ClickShowDetailSkill1, menu.ClickShowDetailSkill2, menu.ClickShowDetailSkill3, menu.ClickShowDetailSkill4];
        for (int k = 0; k < 4; k++) ui._ListIconSKillHero.Add(SkillIcon(frame, k, clicks[k]));

        // Everything that concerns levelling an owned hero hangs under this container, so the
        // controller can switch it as a whole.
        var unlocked = UiFactory.Container(frame, "PnlUnLockDetailHero", new Vector2(0, LevelUpY), new Vector2(900, 260), 0);
        ui._PnlUnLockDetailHero = unlocked.GameObject;
        var costs = new GameObject("GridNeedToUpgradeLevel", unlocked.Transform) { Layer = UiCanvas.Layer }.AddComponent<UiGrid>();
        // The Repositioned handler below uses this width to centre the row. Three cells give -(3 -
        // 1) * 300 / 2 = -300, so they stand at -300, 0 and 300; two give -150, so they stand at
        // -150 and 150.
        costs.CellWidth = 300;
        costs.CellHeight = 120;
        // The rows shown stay centred when the diamond row hides.
        costs.Repositioned += () => costs.Transform.LocalPosition = new Vector3(-(costs.GetChildList().Count - 1) * costs.CellWidth / 2f, 0, 0);
        ui._GridParentNeedToUpgradeLevel = costs;
        ui._TxtDiamondNeedToUpgrade = MenuWidgets.IconCount(costs.Transform, "DiamondNeed", GameTheme.IconAtlas, "cut-diamond", Vector2.Zero, 280, GameTheme.Diamond);
        // IconCount returns the number's label, whose parent holds the icon as well. Storing the
        // parent lets the controller hide the whole cost; hiding the label alone would leave its
        // icon and its grid cell behind.
        ui._DiamondNeedToUpgrade = ui._TxtDiamondNeedToUpgrade.Transform.Parent!.GameObject;
        ui._TxtCoinNeedToUpgrade = MenuWidgets.IconCount(costs.Transform, "CoinNeed", GameTheme.IconAtlas, "coins", Vector2.Zero, 280, GameTheme.Gold);
        ui._CoinNeedToUpgrade = ui._TxtCoinNeedToUpgrade.Transform.Parent!.GameObject;
        // The button is a child of the grid too, created after the two costs, and counts as a cell
        // when the row is centred. Its width of 280 fits the 300 cell.
        ui._BtnLevelUp = PanelParts.PressButton(costs.Transform, "BtnLevelUp", GameTheme.ButtonMain, HeroTexts.LevelUp, Vector2.Zero, menu.UpgradeLevelHero,
            size: new Vector2(280, 120)).GameObject;
        // This notice and the next have separate lines, 60 apart, so they do not overlap even when
        // both are active. Both hold their final text from the start, so the controller only has
        // to show or hide them.
        ui._TxtNeedToUprageQuality = MenuWidgets.Text(unlocked.Transform, "TxtNeedToUprageQuality", HeroTexts.NeedBetterQuality, new Vector2(0, -110),
            new Vector2(880, 56), GameTheme.FontSizes.Body, 4, GameTheme.Gold);
        ui._TxtIsMaxLevel = MenuWidgets.Text(unlocked.Transform, "TxtIsMaxLevel", HeroTexts.IsMaxLevel, new Vector2(0, -170), new Vector2(880, 56),
            GameTheme.FontSizes.Body, 4, GameTheme.Good);

        // Has the same place and size as PnlUnLockDetailHero, so the two are meant as
        // alternatives. Nothing here chooses between them; both are left active, and the
        // controller has to switch them for the hero shown.
        var locked = UiFactory.Container(frame, "PnlLockDetailHero", new Vector2(0, LevelUpY), new Vector2(900, 260), 0);
        ui._PnlLockDetailHero = locked.GameObject;
        var lockText = MenuWidgets.Text(locked.Transform, "TxtLocked", HeroTexts.NotOwnedDetail, Vector2.Zero, new Vector2(820, 140), GameTheme.FontSizes.Body, 4, GameTheme.TextMuted);
        // Lets the label grow in height with its text, so a longer translation is not held to the
        // 140 given above.
        lockText.Overflow = LabelOverflow.ResizeHeight;

        BuildSkillPopup(context, frame);
        detail.SetActive(false);
    }

    // The arrow icon (pointing up) of a browse button turned to its side; the button itself stays upright.
    private static void Arrow(UiButton button, float degrees) => button.Transform.Find("Icon")!.LocalRotation = MathX.Euler(0, 0, degrees);

    // A stat: its icon over its value.
    private static UiLabel Stat(Transform t, string name, string icon, float x, float y, UiColor tint)
    {
        // The icon and the label are children of the box, so their offsets of 30 and -30 are
        // measured from its centre and a stat moves as one piece.
        var box = UiFactory.Sprite(t, "Pnl" + name, GameTheme.UiAtlas, GameTheme.PanelDark.Sprite, new Vector2(x, y), new Vector2(210, 130), 3);
        UiFactory.Sprite(box.Transform, "Ic" + name, GameTheme.IconAtlas, icon, new Vector2(0, 30), new Vector2(56, 56), 4, tint);
        return MenuWidgets.Text(box.Transform, "Txt" + name, "", new Vector2(0, -30), new Vector2(190, 50), GameTheme.FontSizes.Counter, 4, GameTheme.Text);
    }

    /// <summary>
    /// Builds one clickable skill frame and returns the component through which the controller sets
    /// its picture, lock and level text. The index k counts from zero for SkillXs, while the
    /// object's name counts from one, as the click handlers do.
    /// </summary>
    private static IconSkillHero SkillIcon(Transform t, int k, Action click)
    {
        var frame = UiFactory.Sprite(t, "IconSkill" + (k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), GameTheme.UiAtlas, "Frame",
            new Vector2(SkillXs[k], SkillY), new Vector2(130, 130), 3);
        frame.GameObject.AddComponent<UiButton>().Clicked += click;
        var icon = frame.GameObject.AddComponent<IconSkillHero>();
        icon._SpriteIcon = UiFactory.Sprite(frame.Transform, "Icon", GameTheme.UiAtlas, "White", Vector2.Zero, IconSkillHero.IconSize, 4);
        // The padlock is a child of this shade, so switching the one object stored in _Lock shows
        // or hides both. The shade has the icon's size and a higher depth, so it darkens the
        // picture but not the frame's border.
        var shade = UiFactory.Sprite(frame.Transform, "Lock", GameTheme.UiAtlas, "Shade", Vector2.Zero, IconSkillHero.IconSize, 5, new UiColor(0, 0, 0, 0.6f));
        UiFactory.Sprite(shade.Transform, "Padlock", GameTheme.IconAtlas, "padlock", Vector2.Zero, new Vector2(54, 54), 6, GameTheme.TextMuted);
        icon._Lock = shade.GameObject;
        icon._TxtLevelNeed = MenuWidgets.Text(frame.Transform, "TxtLevelNeed", "", new Vector2(0, -92), new Vector2(150, 40), GameTheme.FontSizes.Small, 4, GameTheme.TextMuted);
        return icon;
    }

    /// <summary>
    /// Builds the popup under the skill icons as a child of the detail's frame. Its box is centred
    /// at y -640 and 330 high, so it covers most of the level-up area while open; its depth, two
    /// above the detail's, keeps it in front.
    /// </summary>
    private static void BuildSkillPopup(GameSceneContext context, Transform frame)
    {
        var menu = context.Menu;
        var popup = MenuWidgets.Panel(frame, "ShowInformSkillHero", DetailDepth + 2, new Vector2(0, SkillY - 300));
        var p = popup.Transform;
        var box = PanelParts.Box(p, "Box", Vector2.Zero, new Vector2(900, 330), GameTheme.PanelDark, 0);
        // The click is taken by the box itself, so a tap on the description closes the popup. The
        // lambda looks up _UiHero when clicked, not when built.
        box.GameObject.AddComponent<UiButton>().Clicked += () => menu._UiHero.UnActiveShowSkillHero();
        var show = popup.AddComponent<ShowInFormSkillHero>();
        // Centred 180 above the popup's middle, the arrow overlaps the box's upper edge (at 165)
        // by 15 and ends 25 below the icons. At x 0 it stands between the second and third icon;
        // the component gets its transform so that it can be moved.
        var arrow = UiFactory.Sprite(p, "Arrow", GameTheme.IconAtlas, "plain-arrow", new Vector2(0, 180), new Vector2(60, 60), 1, GameTheme.Gold);
        arrow.Transform.LocalRotation = MathX.Euler(0, 0, 180);
        show._TransFormArrow = arrow.Transform;
        show._SpriteSkill = UiFactory.Sprite(p, "SpriteSkill", GameTheme.UiAtlas, "White", new Vector2(-360, 70), IconSkillHero.IconSize, 1);
        show._TxtNameSkill = MenuWidgets.Text(p, "TxtNameSkill", "", new Vector2(40, 100), new Vector2(640, 56), GameTheme.FontSizes.Heading, 1, GameTheme.Gold, TextAlignment.Left);
        show._TxtLevelSkill = MenuWidgets.Text(p, "TxtLevelSkill", "", new Vector2(40, 45), new Vector2(640, 40), GameTheme.FontSizes.Small, 1, GameTheme.TextMuted, TextAlignment.Left);
        show._TxtDescription = MenuWidgets.Text(p, "TxtDescription", "", new Vector2(0, -80), new Vector2(840, 150), GameTheme.FontSizes.Small, 1, GameTheme.Text, TextAlignment.Left);
        menu._UiHero._ShowInformSkillHero = show;
        popup.SetActive(false);
    }

    // The screen entered as tab 4 does it, on the prepared profile's heroes, with the first owned hero's detail open.
    private static void Preview(GameSceneContext context)
    {
        // The tab bar is shown first because ActiveHeroes enters the screen as one of its tabs.
        context.Roots[TabsPanel.Name].SetActive(true);
        context.Menu.ActiveHeroes();
        var owned = context.Menu._UiHero._AllCardHeroUpgradeUnLockMainMenu;
        // Goes through the card's own click, so the detail opens by the same path as in play. With
        // no owned hero only the grids are shown.
        if (owned.Count > 0) owned[0].Click();
    }
}
