using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Scenes;

/// <summary>Pieces the menu panels share: a modal root over a veil, framed boxes, buttons with an icon, bars and clipped scrolling lists.</summary>
public static partial class PanelParts
{
    /// <summary>The menu UI's root (<see cref="UiMainMenu._PnlMainMenu"/>), made by the first panel that lives under it.</summary>
    public static Transform MenuRoot(GameSceneContext context) => Holder(ref context.Menu._UiMainMenu._PnlMainMenu, "PnlMainMenu", context.UiRoot);

    /// <summary>A full-canvas holder in a controller's field, made on first use under <paramref name="parent"/>.</summary>
    public static Transform Holder(ref GameObject? slot, string name, Transform parent)
    {
        if (slot == null)
        {
            slot = new GameObject(name, parent) { Layer = UiCanvas.Layer };
            slot.AddComponent<Widget>().Size = new Vector2(UiCanvas.Width, UiCanvas.Height);
        }
        return slot.Transform;
    }

    /// <summary>A full-canvas root with its own draw depth and a veil that takes the taps behind the panel.</summary>
    public static GameObject Modal(Transform uiRoot, string name, int depth)
    {
        var go = new GameObject(name, uiRoot) { Layer = UiCanvas.Layer };
        go.AddComponent<UiPanel>().Depth = depth;
        var veil = UiFactory.Sprite(go.Transform, "Veil", GameTheme.UiAtlas, "White", Vector2.Zero, new Vector2(UiCanvas.Width, UiCanvas.Height), -20, GameTheme.Veil);
        veil.Interactive = true;
        return go;
    }

    /// <summary>A framed box (a nine-sliced panel sprite) that takes taps, so nothing behind it is hit.</summary>
    public static UiSprite Box(Transform parent, string name, Vector2 at, Vector2 size, GameTheme.PanelStyle style, int depth = -10)
    {
        var box = UiFactory.Sprite(parent, name, GameTheme.UiAtlas, style.Sprite, at, size, depth, style.Tint);
        box.Interactive = true;
        return box;
    }

    /// <summary>A round button with an icon and a caption under it (the side menus' buttons).</summary>
    public static UiButton IconButton(Transform parent, string name, string icon, string caption, Vector2 at, Vector2 size, Action onClick, int depth = 10)
    {
        var bg = UiFactory.Sprite(parent, name, GameTheme.UiAtlas, GameTheme.PanelLight.Sprite, at, size, depth, new UiColor(0.42f, 0.46f, 0.58f));
        UiFactory.Sprite(bg.Transform, "Icon", GameTheme.IconAtlas, icon, new Vector2(0, 14), size * 0.56f, depth + 1, GameTheme.Gold);
        var label = UiFactory.Label(bg.Transform, "Label", caption, new Vector2(0, -size.Y / 2f + 26), new Vector2(size.X - 8, 40), GameTheme.FontSizes.Tiny, depth + 2, GameTheme.Text);
        label.Overflow = LabelOverflow.Shrink;
        var button = bg.GameObject.AddComponent<UiButton>();
        button.Clicked += onClick;
        return button;
    }

    /// <summary>A close button (a red square with a cross) at a panel's corner.</summary>
    public static UiButton Close(Transform parent, Vector2 at, Action onClick, int depth = 10)
    {
        var style = GameTheme.ButtonClose;
        var button = UiFactory.Button(parent, "BtnClose", style.Sprite, "", at, style.Size, depth, style.FontSize);
        UiFactory.Sprite(button.Transform, "Cross", GameTheme.IconAtlas, "cancel", Vector2.Zero, style.Size * 0.6f, depth + 1, GameTheme.Text);
        button.Clicked += onClick;
        return button;
    }

    /// <summary>A bar: its frame and a fill revealed from the left (the fill is returned).</summary>
    public static UiSprite Bar(Transform parent, string name, Vector2 at, Vector2 size, UiColor fill, int depth = 2)
    {
        UiFactory.Sprite(parent, name + "Bg", GameTheme.UiAtlas, "BarBg", at, size, depth);
        var bar = UiFactory.Sprite(parent, name, GameTheme.UiAtlas, "BarFill", at, size - new Vector2(8, 8), depth + 1, fill);
        bar.Type = SpriteType.Filled;
        bar.FillAmount = 0;
        return bar;
    }

    /// <summary>A label with an icon on its left (a reward block, a stat): the block is the label's parent.</summary>
    public static UiLabel IconValue(Transform parent, string name, string icon, UiColor tint, Vector2 at, float width, int fontSize, int depth = 12)
    {
        var block = UiFactory.Container(parent, name, at, new Vector2(width, fontSize + 20), depth);
        float iconEdge = fontSize + 14;
        UiFactory.Sprite(block.Transform, "Icon", GameTheme.IconAtlas, icon, new Vector2(-width / 2f + iconEdge / 2f, 0), new Vector2(iconEdge, iconEdge), depth, tint);
        var label = UiFactory.Label(block.Transform, "Txt" + name, "", new Vector2(iconEdge / 2f + 4, 0), new Vector2(width - iconEdge - 8, fontSize + 12), fontSize, depth + 1, GameTheme.Text);
        label.Alignment = TextAlignment.Left;
        label.Overflow = LabelOverflow.Shrink;
        return label;
    }

    /// <summary>A clipped, scrolling area with a grid in it, the grid's first cell at its top (vertical) or left (horizontal).</summary>
    public static UiGrid ScrollList(Transform parent, string name, Vector2 at, Vector2 size, Vector2 cell, int perLine, ScrollMovement movement, int panelDepth)
    {
        var view = new GameObject(name, parent) { Layer = UiCanvas.Layer };
        view.Transform.LocalPosition = new Vector3(at, 0);
        var clip = view.AddComponent<UiPanel>();
        clip.Depth = panelDepth;
        clip.Clipping = true;
        clip.ClipSize = size;
        view.AddComponent<UiScrollView>().Movement = movement;
        // The empty parts of the list scroll it too.
        var back = UiFactory.Container(view.Transform, "DragArea", Vector2.Zero, size, -30);
        back.GameObject.AddComponent<UiDragScrollView>();
        var grid = new GameObject("Grid", view.Transform) { Layer = UiCanvas.Layer }.AddComponent<UiGrid>();
        grid.CellWidth = cell.X;
        grid.CellHeight = cell.Y;
        grid.MaxPerLine = perLine;
        float left = perLine == 1 ? 0 : -size.X / 2f + cell.X / 2f;
        float top = movement == ScrollMovement.Horizontal && perLine == 0 ? 0 : size.Y / 2f - cell.Y / 2f;
        grid.Transform.LocalPosition = new Vector3(left, top, 0);
        return grid;
    }
}
