using System.Numerics;

namespace QuietLantern.Platform.UI;

/// <summary>Lets a press and drag on a child (a card, a row) scroll the scroll view above it.</summary>
public sealed class UiDragScrollView : Behaviour, IUiPressHandler, IUiDragHandler, IUiScrollHandler
{
    private bool _pressing;

    /// <summary>The scroll view driven; found among the parents when not set. Setting null makes it forget it until <see cref="FindScrollView"/>.</summary>
    public UiScrollView? ScrollView { get; set; }

    protected override void Awake()
    {
        if (GameObject.GetComponent<Widget>() is { } own) own.Interactive = true;
    }

    protected override void Start()
    {
        if (ScrollView is null) FindScrollView();
    }

    /// <summary>Looks for the scroll view among the parents again (after the object moved).</summary>
    public void FindScrollView() => ScrollView = Transform.Parent?.GameObject.GetComponentInParent<UiScrollView>();

    protected override void OnDisable()
    {
        // A drag item turned this off mid-press: let the scroll view go, or it would think it is still held.
        if (_pressing) ScrollView?.Press(false);
        _pressing = false;
    }

    public void OnPress(bool pressed)
    {
        if (ScrollView is not { } view || !view.IsActiveAndEnabled) return;
        if (!pressed && !_pressing) return;
        _pressing = pressed;
        view.Press(pressed);
    }

    public void OnDrag(Vector2 delta)
    {
        if (_pressing && ScrollView is { } view && view.IsActiveAndEnabled) view.Drag(delta);
    }

    public void OnScroll(float delta)
    {
        if (ScrollView is { } view && view.IsActiveAndEnabled) view.Scroll(delta);
    }
}
