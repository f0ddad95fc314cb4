using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// The top bar in two halves: on the left the player (avatar, name, level and experience bar), part of the menus;
/// on the right the currency bar with the gold and diamond counters, which also shows over the battle's roll.
/// </summary>
public static class TopStripPanel
{
    public const string Name = "TopStrip";
    public static readonly GamePanel Panel = new(Name, Build, Preview);

    public static readonly Vector2 LeftSize = new(560, 156);
    public static readonly Vector2 AvatarSize = new(132, 132);
    public static readonly Vector2 CounterSize = new(230, 84);
    public static readonly Vector2 ExpBarSize = new(330, 34);
    /// <summary>Over the battle's roll panel, under the pause panel and the pop-ups.</summary>
    public const int Depth = 47;
    /// <summary>The player half lies over the castle's pages (which reach up under it) and under the tab bar, the map and the panels opened over them.</summary>
    public const int LeftDepth = 23;
    public static float TopY => UiCanvas.Height / 2f - LeftSize.Y / 2f - GameTheme.Gap;

    private static GameObject Build(GameSceneContext context)
    {
        BuildPlayer(context);
        var menu = context.Menu;
        var right = new GameObject("PnlTopRight", context.UiRoot) { Layer = UiCanvas.Layer };
        right.Transform.LocalPosition = new Vector3(UiCanvas.Width / 2f - CounterSize.X - GameTheme.Margin - GameTheme.Gap / 2f, TopY, 0);
        right.AddComponent<UiPanel>().Depth = Depth;
        var coin = UiFactory.Container(right.Transform, "PnlCoin", Vector2.Zero, new Vector2(2 * CounterSize.X + GameTheme.Gap, CounterSize.Y), 0);
        menu._TxtCoin = Counter(coin.Transform, "Coin", new Vector2(-CounterSize.X / 2f - GameTheme.Gap / 2f, 0), "coins", GameTheme.Gold);
        menu._TxtDiamond = Counter(coin.Transform, "Diamond", new Vector2(CounterSize.X / 2f + GameTheme.Gap / 2f, 0), "cut-diamond", GameTheme.Diamond);
        menu._UiMainMenu._PnlTopRight = right;
        menu._UiMainMenu._PnlCoin = coin.GameObject;
        return right;
    }

    // The player's half: the avatar in its frame, the name, "Level N" and the experience bar.
    private static void BuildPlayer(GameSceneContext context)
    {
        var main = context.Menu._UiMainMenu;
        var left = PanelParts.Root(PanelParts.MenuRoot(context), "PnlTopLeft", LeftDepth, new Vector2(-UiCanvas.Width / 2f + LeftSize.X / 2f + GameTheme.Margin, TopY));
        left.SetActive(true);
        var t = left.Transform;
        PanelParts.Box(t, "Bg", Vector2.Zero, LeftSize, GameTheme.Strip, 0);
        float avatarX = -LeftSize.X / 2f + AvatarSize.X / 2f + GameTheme.Gap;
        var avatar = UiFactory.Sprite(t, "SpriteAvatar", GameTheme.HomeAtlas, main._SpriteDefaultAvatar, new Vector2(avatarX, 0), AvatarSize, 2);
        var photo = UiFactory.Add<UiTexture>(avatar.Transform, "Photo", Vector2.Zero, AvatarSize * 0.84f, 3);
        photo.GameObject.SetActive(false);
        main._ListSpriteAvatar.Add(avatar);

        float textX = avatarX + AvatarSize.X / 2f + GameTheme.Gap + ExpBarSize.X / 2f;
        var name = PanelParts.Text(t, "TxtName", "", new Vector2(textX, 42), new Vector2(ExpBarSize.X, 52), GameTheme.FontSizes.Body, 3);
        name.Alignment = TextAlignment.Left;
        name.MarkupEnabled = false;
        main._AllTxtName.Add(name);
        var level = PanelParts.Text(t, "TxtLevel", "", new Vector2(textX, -2), new Vector2(ExpBarSize.X, 44), GameTheme.FontSizes.Small, 3, GameTheme.Gold);
        level.Alignment = TextAlignment.Left;
        main._TxtLevel.Add(level);
        UiFactory.Sprite(t, "ExpFrame", GameTheme.HomeAtlas, "ExpFrame", new Vector2(textX, -46), ExpBarSize, 2);
        var fill = UiFactory.Sprite(t, "SpriteExpFillRun", GameTheme.HomeAtlas, "ExpFill", new Vector2(textX, -46), ExpBarSize - new Vector2(8, 8), 3);
        fill.Type = SpriteType.Filled;
        fill.FillAmount = 0;
        main._SpriteExpFillRun.Add(fill);
        main._PnlTopLeft = left;
        context.Menu._UiHome._PnlTopLeft = left;
    }

    // A dark box with the currency's icon on its left and the amount beside it.
    private static UiLabel Counter(Transform t, string name, Vector2 at, string icon, UiColor tint)
    {
        var box = UiFactory.Sprite(t, "Pnl" + name, GameTheme.UiAtlas, GameTheme.PanelDark.Sprite, at, CounterSize, 1, GameTheme.Strip.Tint);
        box.Interactive = true;
        UiFactory.Sprite(box.Transform, "Ic" + name, GameTheme.IconAtlas, icon, new Vector2(-CounterSize.X / 2f + 14, 0),
            new Vector2(GameTheme.CounterIcon, GameTheme.CounterIcon), 3, tint);
        var label = UiFactory.Label(box.Transform, "Txt" + name, "0", new Vector2(24, 0), new Vector2(CounterSize.X - 80, 64),
            GameTheme.FontSizes.Counter, 3, GameTheme.Text);
        label.Alignment = TextAlignment.Right;
        label.Overflow = LabelOverflow.Shrink;
        return label;
    }

    // The counters count up and down, and a notice shows.
    private static void Preview(GameSceneContext context)
    {
        context.Roots[NoticePanel.Name].SetActive(true);
        context.Roots[Name].SetActive(true);
        var menu = context.Menu;
        menu.SetCoin(1250, Game.Data.TypeCost.Gold, 0.3f);
        menu.SetCoin(60, Game.Data.TypeCost.Diamond, 0.6f);
        menu.SetExpLevel(3);
        menu.ShowNotification(NoticeTexts.CommingSoon);
    }
}
