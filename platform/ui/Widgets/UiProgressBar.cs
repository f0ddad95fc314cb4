using System.Numerics;

namespace QuietLantern.Platform.UI;

/// <summary>A bar showing a value from 0 to 1 through its foreground: a filled sprite's fill amount, or else the foreground's width.</summary>
public class UiProgressBar : Behaviour
{
    private float _value = 1f;
    private float _fullWidth = -1;

    public Widget? Foreground { get; set; }

    public event Action<float>? Changed;

    public float Value
    {
        get => _value;
        set
        {
            float v = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            if (v == _value) return;
            _value = v;
            Refresh();
            Changed?.Invoke(v);
        }
    }

    protected override void Start() => Refresh();

    /// <summary>Shows the value on the foreground.</summary>
    public void Refresh()
    {
        switch (Foreground)
        {
            case UiSprite { Type: SpriteType.Filled } filled:
                filled.FillAmount = _value;
                break;
            case { } w:
                if (_fullWidth < 0) _fullWidth = w.Width;
                w.Width = _fullWidth * _value;
                break;
        }
    }
}

/// <summary>A progress bar the player can set by pressing or dragging along it.</summary>
public sealed class UiSlider : UiProgressBar, IUiPressHandler, IUiDragHandler
{
    /// <summary>Optional handle moved to the value's place.</summary>
    public Transform? Thumb { get; set; }

    protected override void Awake()
    {
        if (GameObject.GetComponent<Widget>() is { } own) own.Interactive = true;
        Changed += _ => PlaceThumb();
    }

    public void OnPress(bool pressed)
    {
        if (pressed && UiCamera.CurrentTouch is { } p) SetFromPointer(p.Position);
    }

    public void OnDrag(Vector2 delta)
    {
        if (UiCamera.CurrentTouch is { } p) SetFromPointer(p.Position);
    }

    private void SetFromPointer(Vector2 uiPoint)
    {
        if (GameObject.GetComponent<Widget>() is not { } bar || UiRoot.Current is not { } root) return;
        var world = root.Transform.TransformPoint(new Vector3(uiPoint, 0));
        var local = Transform.InverseTransformPoint(world);
        var r = bar.LocalRect;
        Value = r.Width <= 0 ? 0 : (local.X - r.X) / r.Width;
    }

    private void PlaceThumb()
    {
        if (Thumb is null || GameObject.GetComponent<Widget>() is not { } bar) return;
        var r = bar.LocalRect;
        Thumb.LocalPosition = new Vector3(r.X + r.Width * Value, Thumb.LocalPosition.Y, Thumb.LocalPosition.Z);
    }
}
