using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// The idle chest on the home screen: the chest (a tap claims it), the label of how long it has been filling, and
/// the day's fast claim beside it.
/// </summary>
public static class IdleChestPanel
{
    public const string Name = "IdleChest";
    public static readonly GamePanel Panel = new(Name, Build, Preview);

    public static readonly Vector2 At = new(-330, -470);
    public static readonly Vector2 ChestSize = new(220, 220);
    public static readonly Vector2 FastSize = new(150, 150);
    /// <summary>The home screen's own widgets lie under every panel opened over it.</summary>
    public const int Depth = 12;

    private static GameObject Build(GameSceneContext context)
    {
        var menu = context.Menu;
        var root = new GameObject("PnlIdleChest", PanelParts.HomeScreen(context)) { Layer = UiCanvas.Layer };
        root.Transform.LocalPosition = new Vector3(At, 0);
        root.AddComponent<UiPanel>().Depth = Depth;
        var t = root.Transform;

        var chest = UiFactory.Sprite(t, "BtnClaimGiftAFK", GameTheme.MissionsAtlas, "IdleChest", Vector2.Zero, ChestSize, 1);
        chest.GameObject.AddComponent<UiButton>().Clicked += menu.ClaimGiftAFK;
        chest.GameObject.AddComponent<UiButtonScale>();
        // The title on a dark plate, as the buildings' names are: bare gold on the grass does not read.
        UiFactory.Sprite(chest.Transform, "TitleBar", GameTheme.UiAtlas, GameTheme.PanelDark.Sprite, new Vector2(0, ChestSize.Y / 2f + 40), new Vector2(220, 50), 2);
        UiFactory.Label(chest.Transform, "Title", HomeTexts.ChestTitle, new Vector2(0, ChestSize.Y / 2f + 40), new Vector2(300, 48),
            GameTheme.FontSizes.Small, 3, GameTheme.Gold);
        UiFactory.Sprite(t, "TimeBar", GameTheme.UiAtlas, GameTheme.PanelDark.Sprite, new Vector2(0, -ChestSize.Y / 2f - 34), new Vector2(240, 64), 2);
        menu._UiHome._TxtTimeCountDown = UiFactory.Label(t, "TxtTimeCountDown", CountDown.HhMmSs(0), new Vector2(0, -ChestSize.Y / 2f - 34),
            new Vector2(220, 56), GameTheme.FontSizes.Body, 3, GameTheme.Text);

        var fast = UiFactory.Sprite(t, "BtnClaimGiftFast2hAFK", GameTheme.UiAtlas, GameTheme.ButtonSecondary.Sprite,
            new Vector2(ChestSize.X / 2f + FastSize.X / 2f + GameTheme.Gap, -20), FastSize, 1);
        fast.GameObject.AddComponent<UiButton>().Clicked += menu.ClaimGiftFast2hAFK;
        fast.GameObject.AddComponent<UiButtonScale>();
        UiFactory.Sprite(fast.Transform, "Icon", GameTheme.IconAtlas, "fast-forward-button", new Vector2(0, 16), new Vector2(76, 76), 2, GameTheme.Gold);
        UiFactory.Label(fast.Transform, "Label", HomeTexts.Fast2h, new Vector2(0, -44), new Vector2(140, 44), GameTheme.FontSizes.Tiny, 3, GameTheme.Text);
        return root;
    }

    // The chest as it stands on the home screen, its label counting.
    private static void Preview(GameSceneContext context)
    {
        context.Roots[Name].SetActive(true);
        context.Roots[TopStripPanel.Name].SetActive(true);
    }
}
