using System.Numerics;

namespace QuietLantern.Platform.UI;

/// <summary>Press effect: scales a target while hovered or pressed and back to its rest scale on release, in real time (so it works while paused).</summary>
public sealed class UiButtonScale : Behaviour, IUiPressHandler, IUiHoverHandler
{
    private bool _started;
    private Vector3 _restScale = Vector3.One;
    private bool _pressed;

    /// <summary>The transform scaled; this object's when not set.</summary>
    public Transform? TweenTarget { get; set; }
    public Vector3 Hover { get; set; } = new(1.1f, 1.1f, 1.1f);
    public Vector3 PressedScale { get; set; } = new(1.05f, 1.05f, 1.05f);
    public float Duration { get; set; } = 0.2f;

    /// <summary>The scale presses return to.</summary>
    public Vector3 RestScale => _restScale;

    /// <summary>The target's scale without the press effect: its rest scale once started, else its current scale.</summary>
    public Vector3 UnpressedScale => _started ? _restScale : (TweenTarget ?? Transform).LocalScale;

    protected override void Start()
    {
        if (!_started) ResetmScale();
    }

    /// <summary>Marks the effect started, takes this object's transform as target when none is set, and makes the target's current scale the rest scale (call it after resizing the target).</summary>
    public void ResetmScale()
    {
        _started = true;
        TweenTarget ??= Transform;
        _restScale = TweenTarget.LocalScale;
    }

    protected override void OnDisable()
    {
        if (!_started || TweenTarget is null) return;
        Tweens.Kill(TweenTarget);
        TweenTarget.LocalScale = _restScale;
        _pressed = false;
    }

    public void OnPress(bool pressed)
    {
        if (!Enabled) return;
        if (!_started) ResetmScale();
        _pressed = pressed;
        To(pressed ? Vector3.Multiply(_restScale, PressedScale) : Vector3.Multiply(_restScale, UiCamera.HoveredObject == GameObject ? Hover : Vector3.One));
    }

    public void OnHover(bool hovering)
    {
        if (!Enabled || _pressed) return;
        if (!_started) ResetmScale();
        To(hovering ? Vector3.Multiply(_restScale, Hover) : _restScale);
    }

    private void To(Vector3 scale)
    {
        var target = TweenTarget!;
        Tweens.Kill(target);
        target.Scale(scale, Duration).SetUpdate(true);
    }
}
