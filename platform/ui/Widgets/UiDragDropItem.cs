using System.Numerics;

namespace QuietLantern.Platform.UI;

/// <summary>When a press may turn into a drag of a drag-and-drop item.</summary>
public enum DragRestriction
{
    None,
    /// <summary>Only a mostly horizontal movement drags (a vertical one is left to a scroll view).</summary>
    Horizontal,
    /// <summary>Only a mostly vertical movement drags.</summary>
    Vertical,
    /// <summary>Only holding the press for <see cref="UiDragDropItem.PressAndHoldDelay"/> real seconds drags.</summary>
    PressAndHold,
}

/// <summary>
/// A widget the player can pick up and drop: it follows the pointer above everything (under the drag-drop root),
/// and on release goes into the drop container under the pointer, or back where it came from. With
/// <see cref="CloneOnDrag"/> a copy is dragged and the original stays; a copy dropped outside any container is
/// destroyed. Subclasses refine the steps (start, move, release, end).
/// </summary>
public class UiDragDropItem : Behaviour, IUiPressHandler, IUiDragStartHandler, IUiDragHandler, IUiDragEndHandler
{
    private static readonly List<UiDragDropItem> Dragged = new();

    private bool _pressed, _dragging;
    private float _dragStartTime;
    private UiPointer? _touch;
    private Transform? _parent;
    private UiDragScrollView? _dragScroll;
    private bool _wasInteractive;

    public DragRestriction Restriction { get; set; } = DragRestriction.None;
    public bool CloneOnDrag { get; set; }
    public float PressAndHoldDelay { get; set; } = 1f;
    public bool Interactable { get; set; } = true;

    /// <summary>Builds the copy for <see cref="CloneOnDrag"/>; when not set, the object's template is instantiated.</summary>
    public Func<GameObject, GameObject>? CloneFactory { get; set; }

    /// <summary>Items being dragged now.</summary>
    public static IReadOnlyList<UiDragDropItem> DraggedItems => Dragged;

    public bool IsDragging { get => _dragging; protected set => _dragging = value; }
    public bool IsPressed { get => _pressed; protected set => _pressed = value; }
    /// <summary>The pointer that pressed this item (a subclass carrying a drag from code sets it).</summary>
    public UiPointer? Touch { get => _touch; protected set => _touch = value; }
    /// <summary>The parent before the drag.</summary>
    public Transform? ParentBeforeDrag => _parent;

    /// <summary>Raised after a drop with the object released over (null for none) and whether a container took the item.</summary>
    public event Action<UiDragDropItem, GameObject?, bool>? Dropped;

    internal static void ResetStatics() => Dragged.Clear();

    protected override void Awake()
    {
        if (GameObject.GetComponent<Widget>() is { } own) own.Interactive = true;
    }

    protected override void Start() => _dragScroll = GameObject.GetComponent<UiDragScrollView>();

    protected override void OnDisable()
    {
        if (!_dragging) return;
        _dragging = false;
        OnDragDropRelease(UiCamera.HoveredObject);
    }

    public virtual void OnPress(bool pressed)
    {
        if (!Interactable) return;
        int id = UiCamera.CurrentTouchId;
        if (pressed)
        {
            if (id == UiPointer.RightMouse || id == UiPointer.MiddleMouse || _pressed) return;
            _touch = UiCamera.CurrentTouch;
            _pressed = true;
            _dragStartTime = Time.UnscaledTime + PressAndHoldDelay;
        }
        else if (_touch == UiCamera.CurrentTouch)
        {
            _pressed = false;
        }
    }

    protected override void Update()
    {
        if (Restriction != DragRestriction.PressAndHold || !_pressed || _dragging || Time.UnscaledTime < _dragStartTime) return;
        if (UiCamera.Current?.Raycast(Input.MousePosition) == GameObject) StartDragging();
        else _pressed = false;
    }

    public virtual void OnDragStart()
    {
        if (!Interactable || !IsActiveAndEnabled || _touch is null || _touch != UiCamera.CurrentTouch) return;
        var total = _touch.TotalDelta;
        switch (Restriction)
        {
            case DragRestriction.PressAndHold: return;
            case DragRestriction.Vertical when MathF.Abs(total.X) > MathF.Abs(total.Y): return;
            case DragRestriction.Horizontal when MathF.Abs(total.Y) > MathF.Abs(total.X): return;
        }
        StartDragging();
    }

    /// <summary>Picks the item (or, with <see cref="CloneOnDrag"/>, a copy of it) up under the pressing pointer.</summary>
    public virtual void StartDragging()
    {
        if (!Interactable || _dragging) return;
        if (!CloneOnDrag)
        {
            _dragging = true;
            OnDragDropStart();
            return;
        }

        var copy = MakeClone();
        if (copy is null) return;
        _pressed = false;
        var item = copy.GetComponent<UiDragDropItem>();
        if (item is null)
        {
            Log.Error($"the copy of {Name} has no drag-drop item");
            GameObject.Destroy(copy);
            return;
        }
        copy.Transform.Position = Transform.Position;
        copy.Transform.LocalRotation = Transform.LocalRotation;
        // A press effect may be part way through: the copy takes the scale the item has at rest.
        var effect = GameObject.GetComponent<UiButtonScale>();
        copy.Transform.LocalScale = effect is not null && (effect.TweenTarget is null || effect.TweenTarget == Transform) ? effect.UnpressedScale : Transform.LocalScale;
        var touch = _touch ?? UiCamera.CurrentTouch;
        if (touch is not null && touch.Pressed == GameObject)
        {
            touch.Current = touch.Pressed = touch.Dragged = touch.Last = copy;
        }
        item._touch = touch;
        item._pressed = true;
        item._dragging = true;
        item.CloneOnDrag = false;
        item.IsClone = true;
        item.OnClone(this);
        item.OnDragDropStart();
        if (UiCamera.CurrentTouch is null) UiCamera.CurrentTouch = touch;
        _touch = null;
        UiCamera.NotifyPress(GameObject, false);
        UiCamera.NotifyHover(GameObject, false);
    }

    /// <summary>This item is a dragged copy; it is destroyed when dropped outside a container.</summary>
    public bool IsClone { get; protected set; }

    /// <summary>Called on a fresh copy before it is picked up, with the item it copies.</summary>
    protected virtual void OnClone(UiDragDropItem original) { }

    private GameObject? MakeClone()
    {
        var parent = Transform.Parent;
        if (CloneFactory is not null) return CloneFactory(GameObject);
        if (GameObject.Template is { } template)
        {
            var copy = template.Instantiate(parent);
            return copy;
        }
        Log.Error($"drag item {Name} clones on drag but has neither a clone factory nor a template");
        return null;
    }

    public virtual void OnDrag(Vector2 delta)
    {
        if (!Interactable || !_dragging || !IsActiveAndEnabled || _touch != UiCamera.CurrentTouch) return;
        OnDragDropMove(delta);
    }

    public virtual void OnDragEnd()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        if (!_dragging) return;
        _dragging = false;
        _pressed = false;
        OnDragDropRelease(UiCamera.HoveredObject);
    }

    /// <summary>The drag begins: the item leaves its grid for the drag-drop root and stops catching hits, so the pointer sees what lies below.</summary>
    protected virtual void OnDragDropStart()
    {
        if (!Dragged.Contains(this)) Dragged.Add(this);
        _dragScroll ??= GameObject.GetComponent<UiDragScrollView>();
        if (_dragScroll is not null) _dragScroll.Enabled = false;
        if (GameObject.GetComponent<Widget>() is { } own)
        {
            _wasInteractive = own.Interactive;
            own.Interactive = false;
        }
        _parent = Transform.Parent;
        if (UiDragDropRoot.Root is { } root) Transform.SetParent(root, true);
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, p.Y, 0);
        MarkLayoutChanged(_parent);
    }

    /// <summary>Moves by a UI-pixel delta of the pointer.</summary>
    protected virtual void OnDragDropMove(Vector2 delta)
    {
        var parent = Transform.Parent;
        var world = Transform.Position;
        var worldDelta = UiRoot.Current is { } root
            ? root.Transform.TransformPoint(new Vector3(delta, 0)) - root.Transform.Position
            : new Vector3(delta * UiCanvas.WorldUnitsPerPixel, 0);
        if (parent is null)
        {
            Transform.Position = world + worldDelta;
            return;
        }
        var localDelta = parent.InverseTransformPoint(world + worldDelta) - parent.InverseTransformPoint(world);
        Transform.LocalPosition += localDelta;
    }

    /// <summary>Drops over <paramref name="surface"/>: into the drop container among its parents, else back (or, for a copy, away).</summary>
    protected virtual void OnDragDropRelease(GameObject? surface)
    {
        if (GameObject.GetComponent<Widget>() is { } own) own.Interactive = _wasInteractive;
        if (_dragScroll is not null)
        {
            _dragScroll.Enabled = true;
            _dragScroll.FindScrollView();
        }
        var container = surface?.GetComponentInParent<UiDragDropContainer>();
        bool taken = container is not null && container.IsActiveAndEnabled;
        if (taken)
        {
            Transform.SetParent(container!.ReparentTarget ?? container.Transform, true);
            var p = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(p.X, p.Y, 0);
            MarkLayoutChanged(Transform.Parent);
            _dragScroll?.FindScrollView();
        }
        else if (IsClone)
        {
            OnDragDropEnd();
            Dropped?.Invoke(this, surface, false);
            GameObject.Destroy(GameObject);
            return;
        }
        else
        {
            Transform.SetParent(_parent, true);
            MarkLayoutChanged(_parent);
        }
        OnDragDropEnd();
        Dropped?.Invoke(this, surface, taken);
    }

    /// <summary>The drag is over.</summary>
    protected virtual void OnDragDropEnd() => Dragged.Remove(this);

    // The grid or table that holds the item lays its children out again.
    protected static void MarkLayoutChanged(Transform? parent)
    {
        if (parent is null) return;
        if (parent.GameObject.GetComponentInParent<UiGrid>() is { } grid) grid.Reposition();
        if (parent.GameObject.GetComponentInParent<UiTable>() is { } table) table.Reposition();
    }
}
