using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Scenes;

/// <summary>The pop-ups' pieces (the battle's panels, the rewards, the bag): a root, a veil, a box, captions, pressing buttons and opening tweens.</summary>
public static partial class PanelParts
{
    /// <summary>How long a panel's opening pop takes; it runs in real time, so it plays while the game is paused.</summary>
    public const float PopSeconds = 0.25f;

    /// <summary>A root object on the UI layer with its own draw depth, switched off.</summary>
    public static GameObject Root(Transform parent, string name, int depth, Vector2 at = default)
    {
        var go = new GameObject(name, parent) { Layer = UiCanvas.Layer };
        go.Transform.LocalPosition = new Vector3(at, 0);
        go.AddComponent<UiPanel>().Depth = depth;
        go.SetActive(false);
        return go;
    }

    /// <summary>A dark veil over the whole canvas that takes the pointer, so nothing behind a pop-up is pressed.</summary>
    public static UiSprite Veil(Transform parent, float alpha = 0.6f)
    {
        var veil = UiFactory.Sprite(parent, "Veil", GameTheme.UiAtlas, "White", Vector2.Zero, new Vector2(UiCanvas.Width, UiCanvas.Height) * 1.5f, 0,
            new UiColor(0, 0, 0, alpha));
        veil.Interactive = true;
        return veil;
    }

    /// <summary>A panel box of the theme's style at a point.</summary>
    public static UiSprite PopupBox(Transform parent, string name, Vector2 at, Vector2 size, int depth = 1, GameTheme.PanelStyle? style = null)
    {
        var s = style ?? GameTheme.Panel;
        var box = UiFactory.Sprite(parent, name, GameTheme.UiAtlas, s.Sprite, at, size, depth, s.Tint);
        box.Interactive = true;
        return box;
    }

    /// <summary>
    /// The ribbon across the top edge of a box of <paramref name="boxSize"/>, with <paramref name="title"/> on it inset
    /// from the ribbon's ends and edges.
    /// </summary>
    public static UiLabel Ribbon(Transform box, Vector2 boxSize, Vector2 size, string title, int fontSize, UiColor? colour = null)
    {
        var ribbon = UiFactory.Sprite(box, "Ribbon", GameTheme.UiAtlas, "Ribbon", new Vector2(0, boxSize.Y / 2f - 10), size, 3);
        return Text(ribbon.Transform, "Title", title, new Vector2(0, 6), size - new Vector2(80, 50), fontSize, 4, colour);
    }

    /// <summary>A caption that shrinks to fit.</summary>
    public static UiLabel Text(Transform parent, string name, string text, Vector2 at, Vector2 size, int fontSize, int depth, UiColor? colour = null)
    {
        var label = UiFactory.Label(parent, name, text, at, size, fontSize, depth, colour ?? GameTheme.Text);
        label.Overflow = LabelOverflow.Shrink;
        return label;
    }

    /// <summary>A button of a theme style with a caption, pressing in a little, that runs <paramref name="onClick"/>.</summary>
    public static UiButton PressButton(Transform parent, string name, GameTheme.ButtonStyle style, string caption, Vector2 at, Action onClick, int depth = 4, Vector2? size = null)
    {
        var button = UiFactory.Button(parent, name, style.Sprite, caption, at, size ?? style.Size, depth, style.FontSize);
        Press(button.GameObject);
        button.Clicked += onClick;
        return button;
    }

    /// <summary>A round button of a sprite with an icon of the icon atlas on it.</summary>
    public static UiButton RoundButton(Transform parent, string name, string sprite, string icon, Vector2 at, float size, Action onClick, int depth = 4)
    {
        var bg = UiFactory.Sprite(parent, name, GameTheme.UiAtlas, sprite, at, new Vector2(size, size), depth);
        UiFactory.Sprite(bg.Transform, "Icon", GameTheme.IconAtlas, icon, Vector2.Zero, new Vector2(size * 0.6f, size * 0.6f), depth + 1);
        var button = bg.GameObject.AddComponent<UiButton>();
        Press(bg.GameObject);
        button.Clicked += onClick;
        return button;
    }

    /// <summary>A sprite of the hud atlas that is itself the button (the switches: their sprite shows the state).</summary>
    public static UiSprite SpriteButton(Transform parent, string name, string atlas, string sprite, Vector2 at, Vector2 size, Action onClick, int depth = 4)
    {
        var s = UiFactory.Sprite(parent, name, atlas, sprite, at, size, depth);
        s.GameObject.AddComponent<UiButton>().Clicked += onClick;
        Press(s.GameObject);
        return s;
    }

    // The press effect every button of the game has.
    private static void Press(GameObject go)
    {
        var scale = go.AddComponent<UiButtonScale>();
        scale.Hover = Vector3.One;
        scale.PressedScale = new Vector3(0.92f);
    }

    /// <summary>An opening pop on the object: it grows from <paramref name="from"/> to full size in real time, after <paramref name="delay"/>.</summary>
    public static UiTweenScale Pop(GameObject go, float from = 0.6f, float delay = 0f)
    {
        var pop = go.AddComponent<UiTweenScale>();
        pop.From = new Vector3(from, from, 1);
        pop.To = Vector3.One;
        pop.Duration = PopSeconds;
        pop.Delay = delay;
        pop.Ease = Ease.OutBack;
        pop.IgnoreTimeScale = true;
        pop.Enabled = false;
        return pop;
    }

    /// <summary>A fade in of the object's widget or panel, in real time.</summary>
    public static UiTweenAlpha FadeIn(GameObject go, float seconds = PopSeconds)
    {
        var fade = go.AddComponent<UiTweenAlpha>();
        fade.From = 0;
        fade.To = 1;
        fade.Duration = seconds;
        fade.IgnoreTimeScale = true;
        fade.Enabled = false;
        return fade;
    }

    /// <summary>A slow grow-and-shrink that plays while the object is shown, in real time.</summary>
    public static UiTweenScale Breathe(GameObject go, float amount = 0.06f, float seconds = 1.2f)
    {
        var pulse = go.AddComponent<UiTweenScale>();
        pulse.From = new Vector3(1 - amount, 1 - amount, 1);
        pulse.To = new Vector3(1 + amount, 1 + amount, 1);
        pulse.Duration = seconds;
        pulse.Style = TweenStyle.PingPong;
        pulse.Ease = Ease.InOutQuad;
        pulse.IgnoreTimeScale = true;
        return pulse;
    }

    /// <summary>A rocking from side to side, in real time, switched off until a chest can be claimed.</summary>
    public static UiTweenRotation Shake(GameObject go, float degrees, float seconds)
    {
        var shake = go.AddComponent<UiTweenRotation>();
        shake.From = new Vector3(0, 0, -degrees);
        shake.To = new Vector3(0, 0, degrees);
        shake.Duration = seconds;
        shake.Style = TweenStyle.PingPong;
        shake.IgnoreTimeScale = true;
        shake.Enabled = false;
        return shake;
    }

    /// <summary>A grid of cells laid out in rows.</summary>
    public static UiGrid Grid(Transform parent, string name, Vector2 at, Vector2 cell, int perLine)
    {
        var grid = new GameObject(name, parent) { Layer = UiCanvas.Layer }.AddComponent<UiGrid>();
        grid.Transform.LocalPosition = new Vector3(at, 0);
        grid.CellWidth = cell.X;
        grid.CellHeight = cell.Y;
        grid.MaxPerLine = perLine;
        return grid;
    }
}
