using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// The campaign map's panel over the map scene: its title, the dots' level labels (each follows its dot), and the bar
/// along the bottom with the start of the current level's battle and the way back home. The drag area beside it is
/// where the map scrolls.
/// </summary>
public static class CampaignPanel
{
    public const string Name = "Campaign";
    public static readonly GamePanel Panel = new(Name, Build, Preview);

    public const float BarHeight = 260f;
    public static readonly Vector2 StartSize = new(420, 160);
    public static readonly Vector2 LabelSize = new(96, 60);
    /// <summary>Over the tab bar, which it covers while the map is open.</summary>
    public const int Depth = 25, LabelDepth = 17;

    private static GameObject Build(GameSceneContext context)
    {
        var menu = context.Menu;
        var map = menu._uiCampaign;
        var root = PanelParts.MenuRoot(context);

        var drag = UiFactory.Container(root, "BoxScrollCampaign", Vector2.Zero, new Vector2(UiCanvas.Width, UiCanvas.Height), 0);
        drag.GameObject.SetActive(false);
        map._BoxScrollCampaign = drag.GameObject;

        var panel = PanelParts.Root(root, "PnlCampaign", Depth);
        var t = panel.Transform;
        var labels = PanelParts.Root(t, "DotLabels", LabelDepth);
        labels.SetActive(true);
        map._ParentDotLabel = labels.Transform;
        map._DotLabelPrefabs = new Template("DotLabel", BuildLabel);

        var banner = UiFactory.Sprite(t, "Banner", GameTheme.HomeAtlas, "Wall", new Vector2(-UiCanvas.Width / 2f + 300, UiCanvas.Height / 2f - 100), new Vector2(520, 120), 1);
        PanelParts.Text(banner.Transform, "TxtTitle", TopBarTexts.Campaign, Vector2.Zero, new Vector2(460, 80), GameTheme.FontSizes.Title, 2, GameTheme.Gold);

        var bar = UiFactory.Sprite(t, "Bar", GameTheme.HomeAtlas, "MapBar", new Vector2(0, -UiCanvas.Height / 2f + BarHeight / 2f - 10), new Vector2(UiCanvas.Width + 16, BarHeight), 1);
        bar.Interactive = true;
        var start = PanelParts.PressButton(bar.Transform, "BtnStart", GameTheme.ButtonMain, TopBarTexts.Start, new Vector2(80, 10), menu.CampaignStart, 3, StartSize);
        PanelParts.Breathe(start.GameObject, 0.04f, 1.2f);
        PanelParts.RoundButton(bar.Transform, "BtnBack", GameTheme.ButtonSecondary.Sprite, "house", new Vector2(-UiCanvas.Width / 2f + 110, 10), 130, menu.ActivePnlCampaign, 3);
        map._PnlCampaign = panel;
        return panel;
    }

    // A dot's level: a dark pill with the number; the follower's only child, so it hides with its dot off screen.
    private static void BuildLabel(GameObject root)
    {
        root.Layer = UiCanvas.Layer;
        root.AddComponent<Widget>().Size = LabelSize;
        root.AddComponent<UIFollowTarget>();
        var label = PanelParts.Text(root.Transform, "TxtLevel", "", Vector2.Zero, LabelSize - new Vector2(16, 8), GameTheme.FontSizes.Body, 2);
        UiFactory.Sprite(label.Transform, "Pill", GameTheme.HomeAtlas, "DotLabel", Vector2.Zero, LabelSize, 1);
    }

    /// <summary>The developer scene's campaign level.</summary>
    public const string LevelSetting = "map.level";

    // The map at the prepared profile's level, or at map.level; it opens once the start-up has made its dots.
    private static void Preview(GameSceneContext context)
    {
        context.Roots[TabsPanel.Name].SetActive(true);
        context.Roots[TopStripPanel.Name].SetActive(true);
        if (context.Profile is { } gc) gc.LevelPlay = Math.Max(1, GameServices.Settings.GetInt(LevelSetting, gc.LevelPlay));
        context.Menu.StartRoutine(OpenWhenReady(context.Menu));
    }

    private static System.Collections.IEnumerator OpenWhenReady(MainMenuCTL menu)
    {
        while (menu._uiCampaign.ListAllDotMap.Count == 0) yield return null;
        menu.ActivePnlCampaign();
    }
}
