using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Scenes;

/// <summary>The strip along the top: the player's name and the gold and diamond counters with their icons.</summary>
public static class TopStripPanel
{
    public const string Name = "TopStrip";
    public static readonly GamePanel Panel = new(Name, Build, Preview);

    public static readonly Vector2 NameAt = new(-250, 0);
    public static readonly Vector2 CoinAt = new(150, 0);
    public static readonly Vector2 DiamondAt = new(400, 0);
    public static readonly Vector2 CounterSize = new(230, 84);
    /// <summary>Over the battle's roll panel, under the pause panel and the pop-ups.</summary>
    public const int Depth = 47;

    private static GameObject Build(GameSceneContext context)
    {
        var menu = context.Menu;
        var strip = UiFactory.Sprite(context.UiRoot, "PnlTopStrip", GameTheme.UiAtlas, GameTheme.Strip.Sprite,
            new Vector2(0, UiCanvas.Height / 2f - GameTheme.TopStripHeight / 2f), new Vector2(UiCanvas.Width, GameTheme.TopStripHeight), 30, GameTheme.Strip.Tint);
        strip.Interactive = true;
        // The currency bar: it also shows over the in-battle roll.
        strip.GameObject.AddComponent<UiPanel>().Depth = Depth;
        menu._UiMainMenu._PnlCoin = strip.GameObject;
        var t = strip.Transform;

        UiFactory.Sprite(t, "Avatar", GameTheme.IconAtlas, "person", new Vector2(-470, 0), new Vector2(84, 84), 31, GameTheme.TextMuted);
        var name = UiFactory.Label(t, "TxtName", "", NameAt + new Vector2(-10, 0), new Vector2(400, 52), GameTheme.FontSizes.Body, 32, GameTheme.Text);
        name.Alignment = TextAlignment.Left;
        name.Overflow = LabelOverflow.Shrink;
        name.MarkupEnabled = false;
        menu._UiMainMenu._AllTxtName.Add(name);

        menu._TxtCoin = Counter(t, "Coin", CoinAt, "coins", GameTheme.Gold);
        menu._TxtDiamond = Counter(t, "Diamond", DiamondAt, "cut-diamond", GameTheme.Diamond);
        return strip.GameObject;
    }

    // A dark box with the currency's icon on its left and the amount beside it.
    private static UiLabel Counter(Transform t, string name, Vector2 at, string icon, UiColor tint)
    {
        var box = UiFactory.Sprite(t, "Pnl" + name, GameTheme.UiAtlas, GameTheme.PanelLight.Sprite, at, CounterSize, 31, new UiColor(0.35f, 0.38f, 0.48f));
        UiFactory.Sprite(box.Transform, "Ic" + name, GameTheme.IconAtlas, icon, new Vector2(-CounterSize.X / 2f + 6, 0),
            new Vector2(GameTheme.CounterIcon, GameTheme.CounterIcon), 33, tint);
        var label = UiFactory.Label(box.Transform, "Txt" + name, "0", new Vector2(24, 0), new Vector2(CounterSize.X - 70, 64),
            GameTheme.FontSizes.Counter, 33, GameTheme.Text);
        label.Alignment = TextAlignment.Right;
        label.Overflow = LabelOverflow.Shrink;
        return label;
    }

    // The counters count up and down, and a notice shows.
    private static void Preview(GameSceneContext context)
    {
        context.Roots[NoticePanel.Name].SetActive(true);
        var menu = context.Menu;
        menu.SetCoin(1250, Game.Data.TypeCost.Gold, 0.3f);
        menu.SetCoin(60, Game.Data.TypeCost.Diamond, 0.6f);
        menu.ShowNotification(NoticeTexts.CommingSoon);
    }
}
