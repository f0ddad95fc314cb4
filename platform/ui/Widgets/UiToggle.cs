namespace QuietLantern.Platform.UI;

/// <summary>An on/off control: a click flips <see cref="Value"/>, shows or hides its checkmark and raises <see cref="Changed"/>. Toggles sharing a non-zero <see cref="Group"/> act as radio buttons.</summary>
public sealed class UiToggle : Behaviour, IUiClickHandler
{
    private static readonly List<UiToggle> Live = new();
    private bool _value;

    /// <summary>Shown when on, hidden when off; may be absent.</summary>
    public Widget? Checkmark { get; set; }
    public int Group { get; set; }
    /// <summary>In a group, a click on the toggle that is on leaves it on.</summary>
    public bool KeepOneOn { get; set; } = true;

    public event Action<bool>? Changed;

    public bool Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    protected override void Awake()
    {
        if (GameObject.GetComponent<Widget>() is { } own) own.Interactive = true;
        if (Checkmark is { } c) c.Visible = _value;
    }

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);

    /// <summary>Sets the value; with <paramref name="notify"/> false no event is raised (for restoring saved state).</summary>
    public void Set(bool value, bool notify)
    {
        if (_value == value) return;
        _value = value;
        if (Checkmark is { } c) c.Visible = value;
        if (value && Group != 0)
        {
            for (int i = Live.Count - 1; i >= 0; i--)
            {
                var other = Live[i];
                if (other != this && other.Group == Group) other.Set(false, notify);
            }
        }
        if (notify) Changed?.Invoke(value);
    }

    public void OnClick()
    {
        if (Group != 0 && KeepOneOn && _value) return;
        Value = !_value;
    }
}
