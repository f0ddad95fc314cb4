using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Scenes;

/// <summary>The small building blocks the menu panels share: panel roots, veils, titled frames, buttons and scrolling card grids.</summary>
public static class MenuWidgets
{
    /// <summary>The area below the top strip: its centre's height and its size.</summary>
    public static readonly float ScreenCentreY = -GameTheme.TopStripHeight / 2f;
    public static readonly Vector2 ScreenSize = new(UiCanvas.Width, UiCanvas.Height - GameTheme.TopStripHeight);

    /// <summary>An object with a UI panel of its own depth (draw order, hit order) under a parent.</summary>
    public static GameObject Panel(Transform parent, string name, int depth, Vector2 at = default)
    {
        var go = new GameObject(name, parent) { Layer = UiCanvas.Layer };
        go.Transform.LocalPosition = new Vector3(at, 0);
        go.AddComponent<UiPanel>().Depth = depth;
        return go;
    }

    /// <summary>A sprite that takes the pointer, so nothing under it is hit.</summary>
    public static UiSprite Blocker(Transform t, string name, string sprite, Vector2 at, Vector2 size, int depth, UiColor tint)
    {
        var s = UiFactory.Sprite(t, name, GameTheme.UiAtlas, sprite, at, size, depth, tint);
        s.Interactive = true;
        return s;
    }

    /// <summary>The dark veil over the whole canvas behind a pop-up.</summary>
    public static UiSprite Veil(Transform t) => Blocker(t, "Veil", "White", Vector2.Zero, new Vector2(UiCanvas.Width, UiCanvas.Height), 0, GameTheme.Veil);

    /// <summary>A caption in the heading size.</summary>
    public static UiLabel Title(Transform t, string text, Vector2 at, float width = 700)
    {
        var label = UiFactory.Label(t, "Title", text, at, new Vector2(width, 72), GameTheme.FontSizes.Title, 5, GameTheme.Gold);
        label.Overflow = LabelOverflow.Shrink;
        return label;
    }

    public static UiLabel Text(Transform t, string name, string text, Vector2 at, Vector2 size, int fontSize, int depth, UiColor colour,
        TextAlignment alignment = TextAlignment.Center)
    {
        var label = UiFactory.Label(t, name, text, at, size, fontSize, depth, colour);
        label.Overflow = LabelOverflow.Shrink;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A button of a theme style bound to an action; its caption label is its child "Label".</summary>
    public static UiButton Button(Transform t, string name, GameTheme.ButtonStyle style, string caption, Vector2 at, Action onClick, int depth = 5, Vector2? size = null)
    {
        var button = UiFactory.Button(t, name, style.Sprite, caption, at, size ?? style.Size, depth, style.FontSize);
        button.Clicked += onClick;
        return button;
    }

    /// <summary>A round button showing an icon of the icon atlas.</summary>
    public static UiButton IconButton(Transform t, string name, string sprite, string icon, Vector2 at, float side, Action onClick, int depth = 5)
    {
        var bg = UiFactory.Sprite(t, name, GameTheme.UiAtlas, sprite, at, new Vector2(side, side), depth);
        UiFactory.Sprite(bg.Transform, "Icon", GameTheme.IconAtlas, icon, Vector2.Zero, new Vector2(side * 0.62f, side * 0.62f), depth + 1);
        var button = bg.GameObject.AddComponent<UiButton>();
        button.Clicked += onClick;
        return button;
    }

    /// <summary>The red close button of a panel.</summary>
    public static UiButton Close(Transform t, Vector2 at, Action onClick, int depth = 6) =>
        IconButton(t, "BtnClose", GameTheme.ButtonClose.Sprite, "cancel", at, GameTheme.ButtonClose.Size.X, onClick, depth);

    /// <summary>An icon of the icon atlas with a label to its right (a counter, a stat).</summary>
    public static UiLabel IconCount(Transform t, string name, string atlas, string icon, Vector2 at, float width, UiColor iconTint, int depth = 5)
    {
        var box = UiFactory.Sprite(t, "Pnl" + name, GameTheme.UiAtlas, GameTheme.PanelLight.Sprite, at, new Vector2(width, 84), depth, new UiColor(0.35f, 0.38f, 0.48f));
        UiFactory.Sprite(box.Transform, "Ic" + name, atlas, icon, new Vector2(-width / 2f + 42, 0), new Vector2(64, 64), depth + 1, iconTint);
        return Text(box.Transform, "Txt" + name, "0", new Vector2(30, 0), new Vector2(width - 100, 60), GameTheme.FontSizes.Counter, depth + 1, GameTheme.Text);
    }

    /// <summary>A framed, clipped, scrolling grid of cards; the grid's first cell sits at the frame's top left.</summary>
    public static UiGrid CardGrid(Transform parent, string name, Vector2 at, Vector2 size, int perRow, int depth)
    {
        var frame = UiFactory.Sprite(parent, name, GameTheme.UiAtlas, GameTheme.PanelLight.Sprite, at, size, 1, new UiColor(0.30f, 0.34f, 0.44f));
        frame.Interactive = true;
        var view = new GameObject("Scroll", frame.Transform) { Layer = UiCanvas.Layer };
        var clip = view.AddComponent<UiPanel>();
        clip.Depth = depth;
        clip.Clipping = true;
        clip.ClipSize = size - new Vector2(GameTheme.Margin, GameTheme.Margin);
        view.AddComponent<UiScrollView>().Movement = ScrollMovement.Vertical;
        var grid = new GameObject("Grid", view.Transform) { Layer = UiCanvas.Layer }.AddComponent<UiGrid>();
        grid.CellWidth = GameTheme.CardCell.X;
        grid.CellHeight = GameTheme.CardCell.Y;
        grid.MaxPerLine = perRow;
        float left = -(perRow - 1) * GameTheme.CardCell.X / 2f;
        grid.Transform.LocalPosition = new Vector3(left, size.Y / 2f - GameTheme.Margin / 2f - GameTheme.CardCell.Y / 2f - 6, 0);
        return grid;
    }

    /// <summary>A quality icon ("Icon" + frame name) with its plus marker as its first child, hidden until a plus quality shows.</summary>
    public static UiSprite QualityIcon(Transform t, string name, Vector2 at, float side, int depth)
    {
        var icon = UiFactory.Sprite(t, name, GameTheme.UiAtlas, "IconCardBlue", at, new Vector2(side, side), depth);
        var plus = UiFactory.Sprite(icon.Transform, "Plus", GameTheme.UiAtlas, "IconPlus", new Vector2(side * 0.36f, side * 0.36f), new Vector2(side * 0.42f, side * 0.42f), depth + 1);
        plus.GameObject.SetActive(false);
        return icon;
    }

    /// <summary>A card of the hero template made for a panel of its own (not pooled), its taps off; the panel's controls act on it.</summary>
    public static CardHero DisplayCard(Transform parent, string name, Vector2 at)
    {
        var go = CardTemplates.Hero.Instantiate(parent);
        go.Name = name;
        go.Transform.LocalPosition = new Vector3(at, 0);
        if (go.GetComponent<Widget>() is { } body) body.Interactive = false;
        var card = go.GetComponent<CardHero>()!;
        if (card._DragCard != null) card._DragCard.Enabled = false;
        return card;
    }
}
