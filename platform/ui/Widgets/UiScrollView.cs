using System.Numerics;

namespace QuietLantern.Platform.UI;

/// <summary>Which way a scroll view moves.</summary>
public enum ScrollMovement
{
    Horizontal,
    Vertical,
    Unrestricted,
}

/// <summary>
/// A clipped window onto content that the player drags: it sits on a clipping panel and moves the panel while
/// shifting its clip the other way, keeps moving with momentum after release, springs back inside its bounds, and
/// can be sprung to a point (see <see cref="UiCenterOnChild"/>). Children receive drags through <see cref="UiDragScrollView"/>; the wheel over any child scrolls it.
/// All motion runs in real time, so it also works while the game is paused.
/// </summary>
public sealed class UiScrollView : Behaviour, IUiScrollHandler
{
    private UiPanel? _panel;
    private bool _pressed, _dragging;
    private Vector2 _momentum;
    private Vector2? _springTo;
    private Action? _springDone;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Vertical;
    /// <summary>How quickly momentum dies away, per second.</summary>
    public float Dampening { get; set; } = 6f;
    /// <summary>Spring strength towards a target or back inside the bounds, per second.</summary>
    public float SpringStrength { get; set; } = 10f;
    /// <summary>UI pixels per wheel step.</summary>
    public float ScrollWheelFactor { get; set; } = 120f;
    /// <summary>Keep the content inside the window after drags (off when a centring component decides where it stops).</summary>
    public bool RestrictWithinPanel { get; set; } = true;

    public UiPanel Panel => _panel ??= GameObject.GetComponent<UiPanel>() ?? throw new InvalidOperationException($"scroll view {Name} needs a panel");

    public bool IsDragging => _dragging;
    public bool IsMoving => _dragging || _momentum != Vector2.Zero || _springTo is not null;

    /// <summary>Raised at the first movement of a drag.</summary>
    public event Action? DragStarted;
    /// <summary>Raised when the pointer that dragged is released.</summary>
    public event Action? DragFinished;
    /// <summary>Raised when a press on the content begins (true) or ends (false).</summary>
    public event Action<bool>? Pressed;

    protected override void Awake()
    {
        _panel = GameObject.GetComponent<UiPanel>();
        if (_panel is not null) _panel.Clipping = true;
    }

    /// <summary>A press on the content: stops momentum and springs.</summary>
    public void Press(bool pressed)
    {
        if (pressed)
        {
            _pressed = true;
            _momentum = Vector2.Zero;
            _springTo = null;
            _springDone = null;
            Pressed?.Invoke(true);
            return;
        }
        if (!_pressed) return;
        _pressed = false;
        bool wasDragging = _dragging;
        _dragging = false;
        Pressed?.Invoke(false);
        if (wasDragging) DragFinished?.Invoke();
        if (RestrictWithinPanel && _momentum == Vector2.Zero && _springTo is null) SpringInside();
    }

    /// <summary>A drag of the content by a UI-pixel delta.</summary>
    public void Drag(Vector2 delta)
    {
        if (!_pressed) return;
        if (!_dragging)
        {
            _dragging = true;
            DragStarted?.Invoke();
        }
        var d = Constrain(delta);
        MoveRelative(d);
        // Momentum follows the recent pointer speed (UI pixels per second).
        float dt = Math.Max(Time.UnscaledDeltaTime, 1e-4f);
        _momentum = Vector2.Lerp(_momentum, d / dt, 0.5f);
    }

    /// <summary>The wheel over the content: <see cref="ScrollWheelFactor"/> UI pixels a step.</summary>
    public void OnScroll(float steps) => Scroll(steps);

    public void Scroll(float steps)
    {
        var d = Movement == ScrollMovement.Horizontal ? new Vector2(steps * ScrollWheelFactor, 0) : new Vector2(0, -steps * ScrollWheelFactor);
        _springTo = null;
        MoveRelative(d);
        if (RestrictWithinPanel) SpringInside();
    }

    /// <summary>Moves the content by a delta (UI pixels) while the window stays.</summary>
    public void MoveRelative(Vector2 delta)
    {
        if (delta == Vector2.Zero) return;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X + delta.X, p.Y + delta.Y, p.Z);
        Panel.ClipOffset -= delta;
    }

    /// <summary>Springs the content by a total delta; <paramref name="done"/> runs once when it arrives.</summary>
    public void SpringBy(Vector2 delta, Action? done = null)
    {
        _momentum = Vector2.Zero;
        var p = Transform.LocalPosition;
        _springTo = new Vector2(p.X, p.Y) + delta;
        _springDone = done;
    }

    /// <summary>The content's bounds in the panel's local space, or null when empty.</summary>
    public UiRect? ContentBounds() => UiBounds.Calculate(Transform, Transform);

    /// <summary>How far the content must move to sit inside the window (top-left aligned when smaller).</summary>
    public Vector2 OffsetToRestrict()
    {
        if (ContentBounds() is not { } b) return Vector2.Zero;
        var clip = Panel.LocalClipRect;
        float dx = Movement == ScrollMovement.Vertical ? 0 : Axis(b.X, b.XMax, clip.X, clip.XMax, alignMin: true);
        float dy = Movement == ScrollMovement.Horizontal ? 0 : Axis(b.Y, b.YMax, clip.Y, clip.YMax, alignMin: false);
        return new Vector2(dx, dy);
    }

    private static float Axis(float min, float max, float clipMin, float clipMax, bool alignMin)
    {
        if (max - min <= clipMax - clipMin) return alignMin ? clipMin - min : clipMax - max;
        if (min > clipMin) return clipMin - min;
        if (max < clipMax) return clipMax - max;
        return 0;
    }

    private void SpringInside()
    {
        var offset = OffsetToRestrict();
        if (offset.LengthSquared() > 0.25f) SpringBy(offset);
    }

    private Vector2 Constrain(Vector2 delta) => Movement switch
    {
        ScrollMovement.Horizontal => new Vector2(delta.X, 0),
        ScrollMovement.Vertical => new Vector2(0, delta.Y),
        _ => delta,
    };

    protected override void LateUpdate()
    {
        float dt = Time.UnscaledDeltaTime;
        if (_springTo is { } target)
        {
            var p = Transform.LocalPosition;
            var now = new Vector2(p.X, p.Y);
            var rest = target - now;
            if (rest.LengthSquared() < 0.25f)
            {
                MoveRelative(rest);
                _springTo = null;
                var done = _springDone;
                _springDone = null;
                done?.Invoke();
            }
            else MoveRelative(rest * (1f - MathF.Exp(-SpringStrength * dt)));
            return;
        }
        if (_pressed || _momentum == Vector2.Zero) return;
        MoveRelative(_momentum * dt);
        _momentum *= MathF.Exp(-Dampening * dt);
        bool outside = RestrictWithinPanel && OffsetToRestrict().LengthSquared() > 0.25f;
        if (_momentum.LengthSquared() < 100f || outside)
        {
            _momentum = Vector2.Zero;
            if (RestrictWithinPanel) SpringInside();
        }
    }
}
