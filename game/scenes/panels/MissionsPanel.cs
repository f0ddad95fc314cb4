/*
 * Builds the missions panel and fills the fields and lists of the menu's _UiMission, which the tab
 * and mission code works through. Build makes the box, then the tabs, then the three pages, and
 * hands over the row and chest templates; no mission row or chest is created here. Tabs and pages
 * go into two separate lists that share one order: Daily, Weekly, Main. The root is left hidden,
 * and Preview opens it through ActivePnlMission, the same method the close button calls.
 */
using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// The missions panel: title and close, the Daily, Weekly and Main tabs with their dots, the daily page (point track
/// with its chests, the count-down to the next day, the daily rows) and the main page (the main chains' rows).
/// </summary>
public static class MissionsPanel
{
    public const string Name = "Missions";
    public static readonly GamePanel Panel = new(Name, Build, Preview);

    public const int Depth = 40;
    public static readonly Vector2 BoxSize = new(1020, 1640);
    /// <summary>
    /// The box lies 70 below the panel's centre. TabsY, TrackY and CountDownY are measured from the
    /// panel's centre, so code that places things inside the box subtracts BoxAt.Y: 600 becomes
    /// 670.
    /// </summary>
    public static readonly Vector2 BoxAt = new(0, -70);
    public static readonly Vector2 TabSize = new(300, 96);
    public const float TabsY = 600f;
    public const float TrackY = 440f;
    public const float TrackWidth = 680f;
    /// <summary>Chests of 10, 20, … 100 points stand at these fractions of the bar's length.</summary>
    public const int TrackSlots = 10;
    public const float CountDownY = 300f;
    /// <summary>
    /// One list step: the row's height plus a gap, so rows never touch.
    /// </summary>
    public static readonly Vector2 RowCell = new(MissionTemplates.RowSize.X, MissionTemplates.RowSize.Y + GameTheme.Gap);

    /// <summary>
    /// Needs menu._UiMission to exist already, since everything built here is stored in it.
    /// </summary>
    private static GameObject Build(GameSceneContext context)
    {
        var menu = context.Menu;
        var ui = menu._UiMission;
        var root = PanelParts.Modal(context.UiRoot, "PnlMission", Depth);
        var t = root.Transform;
        var box = PanelParts.Box(t, "Box", BoxAt, BoxSize, GameTheme.Panel);
        // The opening pop of the box, from 0.9 to full size with a slight overshoot. It is built
        // disabled and put in AllTweenUi to be started from there, and it ignores the time scale
        // so that a paused game does not freeze it.
        var pop = box.GameObject.AddComponent<UiTweenScale>();
        pop.From = new Vector3(0.9f);
        pop.To = Vector3.One;
        pop.Duration = 0.18f;
        pop.Ease = Ease.OutBack;
        pop.IgnoreTimeScale = true;
        pop.Enabled = false;
        ui.AllTweenUi.Add(pop);
        var b = box.Transform;
        float top = BoxSize.Y / 2f;

        UiFactory.Label(b, "Title", MissionTexts.Title, new Vector2(0, top - 70), new Vector2(600, 80), GameTheme.FontSizes.Title, 10, GameTheme.Gold);
        PanelParts.Close(b, new Vector2(BoxSize.X / 2f - 70, top - 70), menu.ActivePnlMission);

        (string Caption, Action Select)[] tabs = [(MissionTexts.Daily, menu.ActivePnlDaily), (MissionTexts.Weekly, menu.ActivePnlWeekly), (MissionTexts.Main, menu.ActivePnlMain)];
        // The index places the tab: i - 1 gives -1, 0 and 1, so Weekly sits in the middle and the
        // others one tab width plus a gap to each side. A fourth tab would need a new offset here.
        for (int i = 0; i < tabs.Length; i++)
        {
            var tab = UiFactory.Sprite(b, "Tab" + tabs[i].Caption, GameTheme.MissionsAtlas, MissionTexts.TabOff,
                new Vector2((i - 1) * (TabSize.X + GameTheme.Gap), TabsY - BoxAt.Y), TabSize, 5);
            tab.GameObject.AddComponent<UiButton>().Clicked += tabs[i].Select;
            UiFactory.Label(tab.Transform, "Label", tabs[i].Caption, Vector2.Zero, TabSize - new Vector2(20, 16), GameTheme.FontSizes.Body, 6, GameTheme.Text);
            // Added in tab order; AllPnlMission below must be filled in the same order so that one
            // index means the same tab and page.
            ui.AllBtnPnl.Add(tab);
            // Weekly gets no dot, as its page holds only a notice.
            if (i == 1) continue;
            var dot = UiFactory.Sprite(tab.Transform, "Notification", GameTheme.UiAtlas, "Dot", new Vector2(TabSize.X / 2f - 20, TabSize.Y / 2f - 16),
                new Vector2(36, 36), 8, GameTheme.Bad);
            dot.GameObject.SetActive(false);
            // Only indices 0 and 2 reach this point, so the else branch is the Main tab.
            if (i == 0) ui._SpriteNotificationDaily = dot.GameObject;
            else ui._SpriteNotificationMain = dot.GameObject;
        }

        // The pages' upper limit in box space: 670 less half a tab (48) is 622, less the gap. The
        // lower limit is the box's bottom edge, -820, raised by the margin.
        float listTop = TabsY - BoxAt.Y - TabSize.Y / 2f - GameTheme.Gap;
        float listBottom = -top + GameTheme.Margin;
        ui.AllPnlMission.Add(DailyPage(b, ui, listTop, listBottom));
        ui.AllPnlMission.Add(WeeklyPage(b, listTop, listBottom));
        ui.AllPnlMission.Add(MainPage(b, ui, listTop, listBottom));

        // The reward list panel is kept for the design; nothing fills it.
        var gifts = UiFactory.Container(t, "PnlGetGiftMission", Vector2.Zero, new Vector2(800, 400), 50);
        ui._PnlGetGiftMission = gifts.GameObject;
        ui._GridParentGift = new GameObject("Grid", gifts.Transform) { Layer = UiCanvas.Layer }.AddComponent<UiGrid>();
        gifts.GameObject.SetActive(false);

        // The row template is made for this menu because its cards come from the menu's card
        // controller.
        ui._BtnMissionPrefabs = MissionTemplates.Row(menu);
        ui._BtnGiftMissionPrefabs = MissionTemplates.Chest;
        ui._PnlMission = root;
        // Hidden only after everything is built and stored.
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Builds the daily page from top to bottom: point badge and track, count-down, then the rows.
    /// The page object stays at the box's centre, so its children use box coordinates.
    /// </summary>
    private static GameObject DailyPage(Transform parent, UiMission ui, float top, float bottom)
    {
        var page = new GameObject("PnlDaily", parent) { Layer = UiCanvas.Layer };
        var t = page.Transform;
        float trackY = TrackY - BoxAt.Y;
        // The bar starts 250 in from the box's left edge (-510 + 250 = -260), leaving room for the
        // point badge. Its centre is then -260 + 340 = 80.
        float barLeft = -BoxSize.X / 2f + 250;

        var points = UiFactory.Sprite(t, "PointBg", GameTheme.UiAtlas, "Badge", new Vector2(-BoxSize.X / 2f + 130, trackY - 20), new Vector2(150, 110), 4);
        UiFactory.Sprite(points.Transform, "Icon", GameTheme.IconAtlas, "round-star", new Vector2(0, 70), new Vector2(64, 64), 5, GameTheme.Gold);
        ui._TxtPointCurrent = UiFactory.Label(points.Transform, "TxtPointCurrent", "0", Vector2.Zero, new Vector2(130, 80), GameTheme.FontSizes.Heading, 6, GameTheme.Text);

        var track = UiFactory.Container(t, "Track", new Vector2(barLeft + TrackWidth / 2f, trackY - 40), new Vector2(TrackWidth, 40), 4);
        ui._SpriteFillRun = PanelParts.Bar(track.Transform, "SpriteFillRun", Vector2.Zero, new Vector2(TrackWidth, 40), GameTheme.Gold, 4);
        // The chests stand over the bar at the end of their tenth of it.
        var chests = new GameObject("GridBtnGiftParent", track.Transform) { Layer = UiCanvas.Layer };
        // Moves the origin to the bar's left end, so chest positions can be counted from zero
        // along the bar.
        chests.Transform.LocalPosition = new Vector3(-TrackWidth / 2f, 70, 0);
        ui._GridBtnGiftParent = chests.Transform;
        // One position per tenth, in rising order of points: slot 1 is 68 - 36 = 32 and slot 10 is
        // 680 - 36 = 644. The 36 pulls each chest's centre back from the end of its tenth.
        for (int i = 1; i <= TrackSlots; i++) ui.PosiBtnGiftMission.Add(new Vector2(TrackWidth * i / TrackSlots - 36, 0));

        float countY = CountDownY - BoxAt.Y;
        UiFactory.Sprite(t, "IconTime", GameTheme.IconAtlas, "hourglass", new Vector2(-230, countY), new Vector2(52, 52), 4, GameTheme.TextMuted);
        var caption = UiFactory.Label(t, "TxtNextDay", MissionTexts.NextDay, new Vector2(-70, countY), new Vector2(240, 48), GameTheme.FontSizes.Small, 4, GameTheme.TextMuted);
        // The caption is right-aligned and the time left-aligned, so the two meet around a fixed
        // point whatever the text's length.
        caption.Alignment = TextAlignment.Right;
        ui._TxtTimeCountDown = UiFactory.Label(t, "TxtTimeCountDown", CountDown.HhMmSs(0), new Vector2(160, countY), new Vector2(200, 52), GameTheme.FontSizes.Body, 4, GameTheme.Text);
        ui._TxtTimeCountDown.Alignment = TextAlignment.Left;

        // The rows begin 44 under the count-down's centre: 370 - 44 = 326.
        float listTop = countY - 44;
        ui._GridParentDailyMission = Rows(t, "ScrollDaily", listTop, bottom);
        return page;
    }

    /// <summary>
    /// Holds only the notice, centred between the limits, but must still exist to keep Main at
    /// index 2 in the page list.
    /// </summary>
    private static GameObject WeeklyPage(Transform parent, float top, float bottom)
    {
        var page = new GameObject("PnlWeekly", parent) { Layer = UiCanvas.Layer };
        UiFactory.Label(page.Transform, "TxtSoon", NoticeTexts.CommingSoon, new Vector2(0, (top + bottom) / 2f), new Vector2(800, 80),
            GameTheme.FontSizes.Heading, 4, GameTheme.TextMuted);
        return page;
    }

    private static GameObject MainPage(Transform parent, UiMission ui, float top, float bottom)
    {
        var page = new GameObject("PnlMain", parent) { Layer = UiCanvas.Layer };
        ui._GridParentMainMission = Rows(page.Transform, "ScrollMain", top, bottom);
        return page;
    }

    /// <summary>
    /// Makes a one-column vertical list from its edges: the centre is their midpoint and the height
    /// top - bottom, so top must be the larger. It lies one depth above the panel.
    /// </summary>
    private static UiGrid Rows(Transform parent, string name, float top, float bottom) =>
        PanelParts.ScrollList(parent, name, new Vector2(0, (top + bottom) / 2f), new Vector2(RowCell.X, top - bottom), RowCell, 1, ScrollMovement.Vertical, Depth + 1);

    // The panel opens on the daily page with the profile's missions.
    private static void Preview(GameSceneContext context)
    {
        // Shows the top strip as well, so the panel is seen with the strip above it as on the menu
        // screens.
        context.Roots[TopStripPanel.Name].SetActive(true);
        context.Menu.ActivePnlMission();
    }
}
