/*
 * Builds widget objects from code: one generic method creates the child, places it and sets size
 * and depth, and the sprite, label and container helpers go through it, while the button helper
 * combines a sprite with a child label.
 */
using System.Numerics;

namespace QuietLantern.Platform.UI;

/// <summary>Short-hands for scene builders: a child object with one widget, placed and sized in UI pixels.</summary>
public static class UiFactory
{
    public static T Add<T>(Transform parent, string name, Vector2 position, Vector2 size, int depth = 0) where T : Widget, new()
    {
        // Takes the parent's layer at creation, so set the parent's layer before adding children.
        var go = new GameObject(name, parent) { Layer = parent.GameObject.Layer };
        go.Transform.LocalPosition = new Vector3(position, 0);
        var w = go.AddComponent<T>();
        w.Size = size;
        w.Depth = depth;
        return w;
    }

    /// <summary>An empty container widget.</summary>
    public static Widget Container(Transform parent, string name, Vector2 position, Vector2 size, int depth = 0) =>
        Add<Widget>(parent, name, position, size, depth);

    public static UiSprite Sprite(Transform parent, string name, string atlas, string sprite, Vector2 position, Vector2 size, int depth = 0, UiColor? color = null)
    {
        var s = Add<UiSprite>(parent, name, position, size, depth);
        s.Atlas = atlas;
        s.SpriteName = sprite;
        // A null colour leaves the widget's initial one in place.
        if (color is { } c) s.Color = c;
        return s;
    }

    public static UiLabel Label(Transform parent, string name, string text, Vector2 position, Vector2 size, int fontSize, int depth = 0, UiColor? color = null)
    {
        var l = Add<UiLabel>(parent, name, position, size, depth);
        l.FontSize = fontSize;
        l.Text = text;
        if (color is { } c) l.Color = c;
        return l;
    }

    /// <summary>A sprite with a button on it and a centred caption.</summary>
    public static UiButton Button(Transform parent, string name, string sprite, string caption, Vector2 position, Vector2 size, int depth = 0, int fontSize = 44)
    {
        var bg = Sprite(parent, name, "ui", sprite, position, size, depth);
        // The sprite is already on this object, so the button's Awake finds it, makes it
        // interactive and tints it; the caption keeps its own colour.
        var button = bg.GameObject.AddComponent<UiButton>();
        // The caption box is 24 narrower and 12 lower than the button: 200 by 60 gives 176 by 48.
        Label(bg.Transform, "Label", caption, Vector2.Zero, size - new Vector2(24, 12), fontSize, depth + 2, UiColor.White);
        return button;
    }
}
