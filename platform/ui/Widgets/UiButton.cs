namespace QuietLantern.Platform.UI;

/// <summary>
/// Makes its object's widget clickable: raises <see cref="Pressed"/>, <see cref="Released"/>, <see cref="Clicked"/>
/// and <see cref="HoverChanged"/>, and tints its target widget for the normal, hover, pressed and disabled states.
/// A disabled button ignores the pointer.
/// </summary>
public sealed class UiButton : Behaviour, IUiPressHandler, IUiClickHandler, IUiHoverHandler
{
    private bool _interactable = true;
    private bool _pressed, _hovered;
    private bool _haveDefault;
    private UiColor _default;

    /// <summary>The widget tinted by state; the object's own widget when not set.</summary>
    public Widget? TweenTarget { get; set; }
    public UiColor HoverColor { get; set; } = new(1f, 1f, 1f);
    public UiColor PressedColor { get; set; } = new(0.85f, 0.85f, 0.85f);
    public UiColor DisabledColor { get; set; } = new(0.55f, 0.55f, 0.55f);

    /// <summary>The target's colour in the normal state (taken from the target when first needed).</summary>
    public UiColor DefaultColor
    {
        get { CaptureDefault(); return _default; }
        set { _default = value; _haveDefault = true; ApplyState(); }
    }

    public event Action? Pressed;
    public event Action? Released;
    public event Action? Clicked;
    public event Action<bool>? HoverChanged;

    public bool IsEnabled
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            if (!value) _pressed = _hovered = false;
            ApplyState();
        }
    }

    protected override void Awake()
    {
        TweenTarget ??= GameObject.GetComponent<Widget>();
        if (GameObject.GetComponent<Widget>() is { } own) own.Interactive = true;
        CaptureDefault();
    }

    protected override void OnEnable() => ApplyState();

    protected override void OnDisable()
    {
        _pressed = _hovered = false;
        if (TweenTarget is { } t && _haveDefault) t.Color = _default.WithAlpha(t.Alpha);
    }

    public void OnPress(bool pressed)
    {
        if (!_interactable) return;
        _pressed = pressed;
        ApplyState();
        (pressed ? Pressed : Released)?.Invoke();
    }

    public void OnClick()
    {
        if (_interactable) Clicked?.Invoke();
    }

    public void OnHover(bool hovering)
    {
        if (!_interactable) return;
        _hovered = hovering;
        ApplyState();
        HoverChanged?.Invoke(hovering);
    }

    private void CaptureDefault()
    {
        if (_haveDefault || TweenTarget is null) return;
        _default = TweenTarget.Color;
        _haveDefault = true;
    }

    private void ApplyState()
    {
        if (TweenTarget is not { } t) return;
        CaptureDefault();
        var c = !_interactable ? _default * DisabledColor : _pressed ? _default * PressedColor : _hovered ? _default * HoverColor : _default;
        t.Color = c.WithAlpha(t.Alpha);
    }
}
