using System.Numerics;

namespace QuietLantern.Platform.UI;

/// <summary>
/// The UI's eyes and hands: each frame, in the UI-events phase, it maps the mouse into the canvas, finds the topmost
/// interactive widget, and sends hover, press, release, click, drag start, drag, drag end, drop and scroll
/// notifications to the objects concerned. It answers "is the pointer over UI" and keeps a record per mouse button.
/// </summary>
public sealed class UiCamera : Behaviour
{
    private static readonly UiPointer[] Pointers = [new(UiPointer.LeftMouse), new(UiPointer.RightMouse), new(UiPointer.MiddleMouse)];
    private static readonly List<UiCamera> All = new();

    /// <summary>Distance in UI pixels a press must travel before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 16f;

    public UiRoot? Root { get; set; }

    public static UiCamera? Current => All.Count > 0 ? All[0] : null;

    /// <summary>The interactive object under the pointer, or null.</summary>
    public static GameObject? HoveredObject { get; private set; }

    /// <summary>The pointer is over an interactive widget.</summary>
    public static bool IsOverUi => HoveredObject is not null;

    private static GameObject? _hoverNotified;

    /// <summary>The pointer whose notification is being delivered (or the last one that was); code may set it when carrying a drag.</summary>
    public static UiPointer? CurrentTouch { get; set; }

    /// <summary>Id of <see cref="CurrentTouch"/>: -1 left, -2 right, -3 middle; 0 when none.</summary>
    public static int CurrentTouchId => CurrentTouch?.Id ?? 0;

    /// <summary>The left button's record (touch 0).</summary>
    public static UiPointer Primary => Pointers[0];

    /// <summary>The record of a mouse button id (-1, -2, -3) or index (0, 1, 2).</summary>
    public static UiPointer GetPointer(int id) => Pointers[id < 0 ? -id - 1 : id];

    protected override void Awake()
    {
        UiSystems.Ensure();
        Root ??= GameObject.GetComponent<UiRoot>() ?? GameObject.GetComponentInParent<UiRoot>() ?? UiRoot.Current;
    }

    protected override void OnEnable()
    {
        if (!All.Contains(this)) All.Add(this);
    }

    protected override void OnDisable() => All.Remove(this);

    internal static void ResetStatics()
    {
        All.Clear();
        HoveredObject = null;
        _hoverNotified = null;
        CurrentTouch = null;
        foreach (var p in Pointers)
        {
            p.Clear();
            p.Current = p.Last = null;
            p.Position = p.LastPosition = p.Delta = Vector2.Zero;
        }
    }

    /// <summary>The letterbox of the canvas in the current window.</summary>
    public static Letterbox Letterbox => Letterbox.Fit(Screen.Width, Screen.Height);

    /// <summary>Window pixels to UI pixels.</summary>
    public static Vector2 ScreenToUi(Vector2 window) => Letterbox.WindowToUi(window);

    /// <summary>Window pixels to a world point on the UI plane (through the root's transform).</summary>
    public Vector3 ScreenToWorldPoint(Vector2 window)
    {
        var ui = ScreenToUi(window);
        return Root is null ? new Vector3(ui * UiCanvas.WorldUnitsPerPixel, 0) : Root.Transform.TransformPoint(new Vector3(ui, 0));
    }

    /// <summary>A world point on the UI plane to window pixels.</summary>
    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var ui = Root is null ? new Vector2(world.X, world.Y) / UiCanvas.WorldUnitsPerPixel : ToVector2(Root.Transform.InverseTransformPoint(world));
        return Letterbox.UiToWindow(ui);
    }

    /// <summary>The UI camera that draws a layer: the one whose root is on it, else the current one.</summary>
    public static UiCamera? FindCameraForLayer(int layer)
    {
        foreach (var c in All)
            if (c.Root is { } r && r.GameObject.Layer == layer) return c;
        return Current;
    }

    /// <summary>The window pixel at the centre of a widget, so tests and tools can click it through the same path as the mouse.</summary>
    public static Vector2 WindowPointOf(Widget widget)
    {
        var root = widget.GameObject.GetComponentInParent<UiRoot>() ?? UiRoot.Current;
        var centre = widget.Transform.TransformPoint(new Vector3(widget.LocalRect.Center, 0));
        var ui = root is null ? new Vector2(centre.X, centre.Y) : ToVector2(root.Transform.InverseTransformPoint(centre));
        return Letterbox.UiToWindow(ui);
    }

    /// <summary>The interactive object under a window point, or null (what the UI's ray hits).</summary>
    public GameObject? Raycast(Vector2 window)
    {
        var roots = UiRoot.RootsInDrawOrder;
        // By index: a foreach over the read-only list would box its enumerator every frame.
        for (int i = 0; i < roots.Count; i++) roots[i].Collect();
        return HitTopmost(roots, ScreenToUi(window));
    }

    // The topmost root that has an interactive widget under the point decides.
    private static GameObject? HitTopmost(IReadOnlyList<UiRoot> roots, Vector2 ui)
    {
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            if (!roots[i].IsActiveAndEnabled) continue;
            var hit = roots[i].HitTest(ui);
            if (hit is not null) return hit.GameObject;
        }
        return null;
    }

    private static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);

    /// <summary>One event pass; run by the engine in the UI-events phase.</summary>
    internal void ProcessEvents()
    {
        Root ??= UiRoot.Current;
        var roots = UiRoot.RootsInDrawOrder;
        // By index: a foreach over the read-only list would box its enumerator every frame.
        for (int i = 0; i < roots.Count; i++) roots[i].Collect();
        var window = Input.MousePosition;
        var pos = ScreenToUi(window);
        bool onCanvas = Letterbox.Contains(window);
        var hovered = onCanvas ? HitTopmost(roots, pos) : null;
        bool anyHeld = Input.GetMouseButton(0) || Input.GetMouseButton(1) || Input.GetMouseButton(2);

        // Hover notifications follow the pointer only while no button is held; a held press keeps its object.
        HoveredObject = hovered;
        if (!anyHeld && hovered != _hoverNotified)
        {
            var old = _hoverNotified;
            _hoverNotified = hovered;
            CurrentTouch = Pointers[0];
            NotifyHover(old, false);
            NotifyHover(hovered, true);
        }

        // Presses and releases in the order they happened, each where the pointer was then: a press and its
        // release within one frame are a click like any other.
        var events = Input.ButtonEvents;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            var at = ScreenToUi(e.Position);
            var under = Letterbox.Contains(e.Position) ? HitTopmost(roots, at) : null;
            var p = Pointers[e.Button];
            Track(p, at, under);
            if (e.Pressed) Press(p, under);
            else Release(p, under);
        }
        for (int b = 0; b < 3; b++) ProcessButton(b, pos, hovered);

        float wheel = Input.MouseScrollDelta;
        if (wheel != 0 && ScrollTarget(hovered) is { } scrolled)
        {
            CurrentTouch = Pointers[0];
            NotifyScroll(scrolled, wheel);
        }
    }

    // The wheel goes to the nearest object from the hovered one up that takes it: a button in a list (which has no
    // wheel of its own) scrolls the list around it.
    private static GameObject? ScrollTarget(GameObject? hovered)
    {
        for (var t = hovered?.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is IUiScrollHandler && Live(components[i])) return t.GameObject;
        }
        return null;
    }

    // The pointer's move since the last look, and what it is over now.
    private static void Track(UiPointer p, Vector2 pos, GameObject? hovered)
    {
        p.LastPosition = p.Position;
        p.Position = pos;
        p.Delta = pos - p.LastPosition;
        p.Last = p.Current;
        p.Current = hovered;
    }

    // The frame's end state of a button: a held press drags; a frame that pressed or released it was handled above.
    private void ProcessButton(int button, Vector2 pos, GameObject? hovered)
    {
        var p = Pointers[button];
        bool changed = Input.GetMouseButtonDown(button) || Input.GetMouseButtonUp(button);
        if (!changed)
        {
            Track(p, pos, hovered);
            p.TouchBegan = false;
        }
        if (changed || !Input.GetMouseButton(button) || !p.PressStarted) return;

        p.TotalDelta += p.Delta;
        CurrentTouch = p;
        if (!p.DragStarted && p.Dragged is not null && p.TotalDelta.Length() > DragThreshold)
        {
            p.DragStarted = true;
            NotifyDragStart(p.Dragged);
            // The first drag carries the whole movement so far, so the dragged object catches up with the pointer.
            NotifyDrag(p.Dragged, p.TotalDelta);
        }
        else if (p.DragStarted && p.Delta != Vector2.Zero)
        {
            NotifyDrag(p.Dragged, p.Delta);
        }
    }

    private static void Press(UiPointer p, GameObject? hovered)
    {
        p.Clear();
        p.TouchBegan = true;
        p.PressStarted = true;
        p.Pressed = hovered;
        p.Dragged = hovered;
        p.PressTime = Time.UnscaledTime;
        CurrentTouch = p;
        NotifyPress(p.Pressed, true);
    }

    private static void Release(UiPointer p, GameObject? hovered)
    {
        if (!p.PressStarted) return;
        CurrentTouch = p;
        var pressed = p.Pressed;
        if (p.DragStarted)
        {
            var dragged = p.Dragged;
            NotifyDragEnd(dragged);
            if (hovered is not null && dragged is not null && hovered != dragged) NotifyDrop(hovered, dragged);
        }
        NotifyPress(pressed, false);
        if (!p.DragStarted && pressed is not null && pressed == hovered) NotifyClick(pressed);
        p.Clear();
    }

    // ---- notifications: every enabled handler on the object, in component order ----

    public static void NotifyPress(GameObject? go, bool pressed) => Deliver<IUiPressHandler, bool>(go, pressed, static (h, p) => h.OnPress(p));

    public static void NotifyClick(GameObject? go) => Deliver<IUiClickHandler, bool>(go, false, static (h, _) => h.OnClick());

    public static void NotifyHover(GameObject? go, bool hovering) => Deliver<IUiHoverHandler, bool>(go, hovering, static (h, on) => h.OnHover(on));

    public static void NotifyDragStart(GameObject? go) => Deliver<IUiDragStartHandler, bool>(go, false, static (h, _) => h.OnDragStart());

    public static void NotifyDrag(GameObject? go, Vector2 delta) => Deliver<IUiDragHandler, Vector2>(go, delta, static (h, d) => h.OnDrag(d));

    public static void NotifyDragEnd(GameObject? go) => Deliver<IUiDragEndHandler, bool>(go, false, static (h, _) => h.OnDragEnd());

    public static void NotifyDrop(GameObject? go, GameObject dragged) => Deliver<IUiDropHandler, GameObject>(go, dragged, static (h, d) => h.OnDrop(d));

    public static void NotifyScroll(GameObject? go, float delta) => Deliver<IUiScrollHandler, float>(go, delta, static (h, d) => h.OnScroll(d));

    private static void Deliver<THandler, TArg>(GameObject? go, TArg arg, Action<THandler, TArg> call) where THandler : class
    {
        if (!Deliverable(go)) return;
        foreach (var c in Snapshot(go!)) if (c is THandler h && Live(c)) call(h, arg);
    }

    private static bool Deliverable(GameObject? go) => go is not null && !go.IsDestroyed && go.ActiveInHierarchy;

    private static bool Live(Component c) => !c.IsDestroyed && (c is not Behaviour b || b.IsActiveAndEnabled);

    // Handlers may add components or destroy the object; deliver to the components present when the notification began.
    private static readonly Stack<List<Component>> Buffers = new();

    private static ComponentSnapshot Snapshot(GameObject go) => new(go);

    private readonly struct ComponentSnapshot
    {
        private readonly List<Component> _list;

        public ComponentSnapshot(GameObject go)
        {
            _list = Buffers.Count > 0 ? Buffers.Pop() : new List<Component>(8);
            _list.Clear();
            var components = go.Components;
            for (int i = 0; i < components.Count; i++) _list.Add(components[i]);
        }

        public Enumerator GetEnumerator() => new(_list);

        public struct Enumerator
        {
            private readonly List<Component> _list;
            private int _index;

            public Enumerator(List<Component> list)
            {
                _list = list;
                _index = -1;
            }

            public readonly Component Current => _list[_index];

            public bool MoveNext()
            {
                if (++_index < _list.Count) return true;
                _list.Clear();
                Buffers.Push(_list);
                return false;
            }
        }
    }
}

/// <summary>Runs the UI camera's event pass once per frame.</summary>
internal sealed class UiEventSystem : IEngineSystem
{
    public void Tick() => UiCamera.Current?.ProcessEvents();
}
