using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// The two side menus of the home screen. Each is a column of buttons that waits off the screen's edge with its
/// arrow showing and slides in on the arrow: the right one with the missions (and its notice dot), the bag and the shop, the
/// left one with the soldier-slot and hero-slot purchases.
/// </summary>
public static class SideMenusPanel
{
    public const string Name = "SideMenus";
    public static readonly GamePanel Panel = new(Name, Build, Preview);

    public static readonly Vector2 ButtonSize = new(170, 170);
    public const float ColumnY = 260f;
    public const float SlideSeconds = 0.3f;
    public const float ArrowEdge = 112f;
    /// <summary>The home screen's own widgets lie under every panel opened over it.</summary>
    public const int Depth = 13;

    private static GameObject Build(GameSceneContext context)
    {
        var menu = context.Menu;
        var scroll = menu._UiScrollInHome;
        var root = new GameObject("PnlSideMenus", PanelParts.HomeScreen(context)) { Layer = UiCanvas.Layer };
        root.AddComponent<UiPanel>().Depth = Depth;

        var (right, rightArrow, rightTween) = Column(root.Transform, "ScrollRight", +1, menu.OnOffScrollRight, menu.EndScrollRight);
        scroll._BtnOnOfScroll = rightArrow;
        scroll._TweenPosiRunScroll.Add(rightTween);
        var missions = PanelParts.IconButton(right, "BtnMission", "scroll-unfurled", HomeTexts.Missions, Row(0), ButtonSize, menu.ActivePnlMission);
        var dot = UiFactory.Sprite(missions.Transform, "Notification", GameTheme.UiAtlas, "Dot", new Vector2(ButtonSize.X / 2f - 22, ButtonSize.Y / 2f - 22),
            new Vector2(40, 40), 14, GameTheme.Bad);
        dot.GameObject.SetActive(false);
        menu._UiMission._SpriteNotification = dot.GameObject;
        PanelParts.IconButton(right, "BtnBag", "backpack", HomeTexts.Bag, Row(1), ButtonSize, menu.ActivePnlBag);
        var wheel = PanelParts.IconButton(right, "BtnSpin", "spinning-wheel", SpinTexts.Wheel, Row(3), ButtonSize, menu.ActivePnlSpin);
        var wheelDot = UiFactory.Sprite(wheel.Transform, "Notification", GameTheme.UiAtlas, "Dot", new Vector2(ButtonSize.X / 2f - 22, ButtonSize.Y / 2f - 22),
            new Vector2(40, 40), 14, GameTheme.Bad);
        wheelDot.GameObject.SetActive(false);
        menu._UiSpin._SpriteNotification = wheelDot.GameObject;
        PanelParts.IconButton(right, "BtnShop", "shop", ShopTexts.Title, Row(2), ButtonSize, menu.ActivePnlShop);

        var (left, leftArrow, leftTween) = Column(root.Transform, "ScrollLeft", -1, menu.OnOffScrollLeft, menu.EndScrollLeft);
        scroll._BtnOnOfScrollLeft = leftArrow;
        scroll._TweenPosiRunScrollLeft.Add(leftTween);
        PanelParts.IconButton(left, "BtnBuySlotSoldier", "crossed-swords", HomeTexts.SoldierSlots, Row(0), ButtonSize, menu.ActivePnlBuyMoreSlotSoldier);
        PanelParts.IconButton(left, "BtnBuySlotHero", "spartan-helmet", HomeTexts.HeroSlots, Row(1), ButtonSize, menu.ActivePnlBuyMoreSlotHero);
        return root;
    }

    private static Vector2 Row(int i) => new(0, -i * (ButtonSize.Y + GameTheme.Gap));

    // A column at one edge (side +1 right, -1 left): hidden just past the edge, shown inside it; its arrow rides on
    // its inner side, so the arrow stays at the edge while the column is away. The tween runs from shown to hidden.
    private static (Transform Column, UiSprite Arrow, UiTweenPosition Tween) Column(Transform parent, string name, int side, Action toggle, Action finished)
    {
        var column = new GameObject(name, parent) { Layer = UiCanvas.Layer };
        float half = ButtonSize.X / 2f;
        float hiddenX = side * (UiCanvas.Width / 2f + half + GameTheme.Gap);
        float shownX = side * (UiCanvas.Width / 2f - half - GameTheme.Gap);
        column.Transform.LocalPosition = new Vector3(hiddenX, ColumnY, 0);
        var tween = column.AddComponent<UiTweenPosition>();
        tween.From = new Vector3(shownX, ColumnY, 0);
        tween.To = new Vector3(hiddenX, ColumnY, 0);
        tween.Duration = SlideSeconds;
        tween.Ease = Ease.OutQuad;
        tween.IgnoreTimeScale = true;
        tween.Enabled = false;
        tween.Finished += _ => finished();

        // The arrow points outward-in (toward the screen) while the column is away; flipped, it points back out.
        var arrow = UiFactory.Sprite(column.Transform, "BtnOnOfScroll", GameTheme.MissionsAtlas, "MenuArrow",
            new Vector2(-side * (half + GameTheme.Gap + ArrowEdge / 2f), 0), new Vector2(ArrowEdge, ArrowEdge), 5);
        arrow.Transform.LocalRotation = MathX.Euler(new Vector3(0, 0, side > 0 ? -90 : 90));
        arrow.GameObject.AddComponent<UiButton>().Clicked += toggle;
        arrow.GameObject.AddComponent<UiButtonScale>();
        return (column.Transform, arrow, tween);
    }

    // Both menus slide out.
    private static void Preview(GameSceneContext context)
    {
        context.Roots[Name].SetActive(true);
        context.Roots[IdleChestPanel.Name].SetActive(true);
        context.Roots[TopStripPanel.Name].SetActive(true);
        context.Menu.OnOffScrollRight();
        context.Menu.OnOffScrollLeft();
    }
}
