using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// Pieces of the heroes, summon, evolution and combination screens beyond the shared <see cref="PanelParts"/>: the
/// area below the top strip, titles, counter boxes, enlarged card grids, quality icons and display cards.
/// </summary>
public static class MenuWidgets
{
    /// <summary>The area below the top strip: its centre's height and its size.</summary>
    public static readonly float ScreenCentreY = -GameTheme.TopStripHeight / 2f;
    public static readonly Vector2 ScreenSize = new(UiCanvas.Width, UiCanvas.Height - GameTheme.TopStripHeight);
    /// <summary>The top of the tab bar in that area's own space: a page the tab bar stays over ends there.</summary>
    public static readonly float TabBarTopY = -UiCanvas.Height / 2f + TabsPanel.BarHeight - ScreenCentreY;

    /// <summary>Centre and size of a box from a top edge down to just over the tab bar, in the area's space.</summary>
    public static (Vector2 At, Vector2 Size) DownToTabBar(float top, float width)
    {
        float bottom = TabBarTopY + GameTheme.Gap;
        return (new Vector2(0, (top + bottom) / 2f), new Vector2(width, top - bottom));
    }

    /// <summary>A shown object with a UI panel of its own depth (draw and hit order).</summary>
    public static GameObject Panel(Transform parent, string name, int depth, Vector2 at = default)
    {
        var go = PanelParts.Root(parent, name, depth, at);
        go.SetActive(true);
        return go;
    }

    /// <summary>A screen's title in the title size.</summary>
    public static UiLabel Title(Transform t, string text, Vector2 at, float width = 700)
    {
        var label = PanelParts.Text(t, "Title", text, at, new Vector2(width, 72), GameTheme.FontSizes.Title, 5, GameTheme.Gold);
        label.Alignment = TextAlignment.Left;
        return label;
    }

    /// <summary>A caption that shrinks to fit, aligned as asked.</summary>
    public static UiLabel Text(Transform t, string name, string text, Vector2 at, Vector2 size, int fontSize, int depth, UiColor colour,
        TextAlignment alignment = TextAlignment.Center)
    {
        var label = PanelParts.Text(t, name, text, at, size, fontSize, depth, colour);
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A counter box: an icon (of any atlas) at its left and the count beside it.</summary>
    public static UiLabel IconCount(Transform t, string name, string atlas, string icon, Vector2 at, float width, UiColor iconTint, int depth = 5)
    {
        var box = UiFactory.Sprite(t, "Pnl" + name, GameTheme.UiAtlas, GameTheme.PanelLight.Sprite, at, new Vector2(width, 84), depth, new UiColor(0.35f, 0.38f, 0.48f));
        UiFactory.Sprite(box.Transform, "Ic" + name, atlas, icon, new Vector2(-width / 2f + 42, 0), new Vector2(64, 64), depth + 1, iconTint);
        return Text(box.Transform, "Txt" + name, "0", new Vector2(30, 0), new Vector2(width - 100, 60), GameTheme.FontSizes.Counter, depth + 1, GameTheme.Text);
    }

    /// <summary>
    /// A framed, clipped, scrolling grid of cards, centred in its frame with its first row at the top. The cards keep
    /// the scale of their place; the grid around them is enlarged by <paramref name="scale"/> so they read on the screen.
    /// </summary>
    public static UiGrid CardGrid(Transform parent, string name, Vector2 at, Vector2 size, int perRow, int depth, float scale = 1f)
    {
        var frame = UiFactory.Sprite(parent, name, GameTheme.UiAtlas, GameTheme.PanelLight.Sprite, at, size, 1, new UiColor(0.30f, 0.34f, 0.44f));
        frame.Interactive = true;
        var grid = PanelParts.ScrollList(frame.Transform, "Scroll", Vector2.Zero, size - new Vector2(GameTheme.Margin, GameTheme.Margin), GameTheme.CardCell,
            perRow, ScrollMovement.Vertical, depth);
        grid.Transform.LocalScale = new Vector3(scale);
        float left = -(perRow - 1) * GameTheme.CardCell.X * scale / 2f;
        grid.Transform.LocalPosition = new Vector3(left, size.Y / 2f - GameTheme.Margin / 2f - GameTheme.CardCell.Y * scale / 2f - 6, 0);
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
