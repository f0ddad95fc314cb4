using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// The five tabs of the menus: each tab's page (castle, second map, home, heroes, chat) and the tab bar along the
/// bottom with the selection marker. The home page holds the campaign button; the other pages of 3D tabs only frame
/// their scene, and the chat page has nothing yet.
/// </summary>
public static class TabsPanel
{
    public const string Name = "Tabs";
    public static readonly GamePanel Panel = new(Name, Build, Preview);

    public const float BarHeight = 180f;
    public static readonly Vector2 ButtonSize = new(196, 160);
    public static readonly Vector2 CampaignAt = new(290, -640), CampaignSize = new(400, 170);
    /// <summary>The tab bar lies over the home screen's widgets and the heroes screen, under the panels opened over them.</summary>
    public const int BarDepth = 24, HomeDepth = 14, PageDepth = 6;
    public static float BarY => -UiCanvas.Height / 2f + BarHeight / 2f;

    private static readonly (string Icon, string Caption)[] Tabs =
    [
        ("castle", TopBarTexts.Castle), ("treasure-map", TopBarTexts.Map), ("house", TopBarTexts.Home),
        ("visored-helm", TopBarTexts.Heroes), ("envelope", TopBarTexts.Chat),
    ];

    private static GameObject Build(GameSceneContext context)
    {
        var menu = context.Menu;
        var main = menu._UiMainMenu;
        var root = PanelParts.MenuRoot(context);
        for (int tab = 1; tab <= Tabs.Length; tab++)
        {
            var page = tab == UiMainMenu.TabHome ? PanelParts.HomePage(context).GameObject : PanelParts.Root(root, "PnlBottom" + Num(tab), PageDepth);
            page.SetActive(tab == UiMainMenu.TabHome);
            main._AllPnlBottom.Add(page);
        }
        BuildPhuBanPage(main._AllPnlBottom[UiMainMenu.TabPhuBan - 1].Transform);
        BuildChatPage(main._AllPnlBottom[UiMainMenu.TabChat - 1].Transform);
        BuildHomeScreen(context);

        var bar = PanelParts.Root(root, "PnlTabBar", BarDepth, new Vector2(0, BarY));
        bar.SetActive(true);
        var b = bar.Transform;
        UiFactory.Sprite(b, "Bg", GameTheme.HomeAtlas, "TabBar", Vector2.Zero, new Vector2(UiCanvas.Width + 16, BarHeight), 0).Interactive = true;
        var select = UiFactory.Sprite(b, "SpriteSelect", GameTheme.HomeAtlas, "TabSelect", Vector2.Zero, ButtonSize, 1);
        main._SpriteSelect = select.GameObject;
        Action[] actions = [menu.ActiveCastle, menu.ActivePhuBan, menu.ActiveHome, menu.ActiveHeroes, menu.ActiveChat];
        float step = (UiCanvas.Width - 2 * GameTheme.Margin) / Tabs.Length;
        for (int i = 0; i < Tabs.Length; i++)
        {
            var at = new Vector2(-UiCanvas.Width / 2f + GameTheme.Margin + step * (i + 0.5f), 0);
            var button = UiFactory.Container(b, "BtnTab" + Num(i + 1), at, ButtonSize, 2);
            button.Interactive = true;
            button.GameObject.AddComponent<UiButton>().Clicked += actions[i];
            button.GameObject.AddComponent<UiButtonScale>();
            UiFactory.Sprite(button.Transform, "Icon", GameTheme.IconAtlas, Tabs[i].Icon, new Vector2(0, 18), new Vector2(92, 92), 3, GameTheme.Text);
            PanelParts.Text(button.Transform, "Label", Tabs[i].Caption, new Vector2(0, -52), new Vector2(ButtonSize.X - 12, 40), GameTheme.FontSizes.Tiny, 4);
            main._AllSpriteButtonBottom.Add(button.Transform);
        }
        select.Transform.LocalPosition = main._AllSpriteButtonBottom[UiMainMenu.TabHome - 1].LocalPosition;
        return bar;
    }

    // The home screen's own widgets: the campaign button (the idle chest and the side menus join them).
    private static void BuildHomeScreen(GameSceneContext context)
    {
        var menu = context.Menu;
        var screen = PanelParts.Root(PanelParts.HomeScreen(context), "PnlHomeButtons", HomeDepth);
        screen.SetActive(true);
        var campaign = PanelParts.PressButton(screen.Transform, "BtnCampaign", GameTheme.ButtonMain, TopBarTexts.Campaign, CampaignAt, menu.ActivePnlCampaign, 2, CampaignSize);
        var caption = campaign.GameObject.GetComponentInChildren<UiLabel>(true)!;
        caption.Transform.LocalPosition = new Vector3(50, 0, 0);
        caption.Size = new Vector2(CampaignSize.X - 150, 80);
        UiFactory.Sprite(campaign.Transform, "Icon", GameTheme.IconAtlas, "crossed-swords", new Vector2(-CampaignSize.X / 2f + 80, 0), new Vector2(104, 104), 4, GameTheme.Text);
        PanelParts.Breathe(campaign.GameObject, 0.03f, 1.6f);
    }

    // Tab 2: the ravine gate's sign; its battles are not open yet.
    private static void BuildPhuBanPage(Transform page)
    {
        var sign = UiFactory.Sprite(page, "Sign", GameTheme.HomeAtlas, "Wall", new Vector2(0, 430), new Vector2(620, 150), 1);
        PanelParts.Text(sign.Transform, "TxtSign", NoticeTexts.CommingSoon, Vector2.Zero, new Vector2(560, 90), GameTheme.FontSizes.Title, 2, GameTheme.Gold);
    }

    // Tab 5: no scene behind it, only its own page.
    private static void BuildChatPage(Transform page)
    {
        PanelParts.Box(page, "Bg", new Vector2(0, -40), new Vector2(UiCanvas.Width - 2 * GameTheme.Margin, UiCanvas.Height - 560), GameTheme.Panel, 0);
        UiFactory.Sprite(page, "Icon", GameTheme.IconAtlas, "envelope", new Vector2(0, 120), new Vector2(260, 260), 2, GameTheme.TextMuted);
        PanelParts.Text(page, "TxtComming", NoticeTexts.CommingSoon, new Vector2(0, -110), new Vector2(800, 100), GameTheme.FontSizes.Title, 2, GameTheme.Gold);
    }

    private static string Num(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    // The bar over the home screen.
    private static void Preview(GameSceneContext context) => context.Roots[Name].SetActive(true);
}
