using System.Numerics;

namespace QuietLantern.Platform;

/// <summary>One mouse-button press or release, where the pointer was when it happened.</summary>
public readonly record struct ButtonEvent(int Button, bool Pressed, Vector2 Position);

/// <summary>
/// This frame's input, fed by a host before the frame runs: pointer position in window pixels (origin top-left,
/// y down), three mouse buttons (0 left = touch 0, 1 right, 2 middle), the wheel, keys and typed text. Tests script it
/// through the same calls the desktop host makes. A pinch is emulated from the wheel (or Ctrl + vertical drag)
/// as two touches around the pointer.
/// </summary>
public sealed class InputState
{
    private const float PinchPixelsPerWheelStep = 40f;
    private const float PinchBaseSpan = 200f;

    private readonly bool[] _buttons = new bool[3];
    private readonly bool[] _buttonsPrev = new bool[3];
    // Presses and releases of this frame in the order they happened; a quick click has both.
    private readonly List<ButtonEvent> _events = new(8);
    private readonly bool[] _pressedNow = new bool[3];
    private readonly bool[] _releasedNow = new bool[3];
    private readonly HashSet<Key> _keyPresses = new();
    private readonly HashSet<Key> _keys = new();
    private readonly HashSet<Key> _keysPrev = new();
    private readonly Touch[] _touches = new Touch[2];
    private Vector2 _mousePrev;
    private float _pinchSpan = PinchBaseSpan;
    private bool _pinching;

    public Vector2 MousePosition { get; private set; }
    public Vector2 MouseDelta { get; private set; }
    public float ScrollDelta { get; private set; }
    public string TypedText { get; private set; } = "";
    public int TouchCount { get; private set; }
    public int ScreenWidth { get; private set; } = 540;
    public int ScreenHeight { get; private set; } = 960;

    /// <summary>Sets the window size in pixels.</summary>
    public void SetScreen(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
    }

    /// <summary>This frame's presses and releases, in order (a press and its release within one frame both show).</summary>
    public IReadOnlyList<ButtonEvent> ButtonEvents => _events;

    /// <summary>
    /// Feeds one frame of input. <paramref name="keysDown"/> are the keys held at the end of the frame. A host that
    /// sees the events themselves passes <paramref name="buttonEvents"/> (every press and release since the last
    /// frame, in order) and <paramref name="keyPresses"/> (every key pressed since then, even if already let go);
    /// without them the events are read off the change in held state.
    /// </summary>
    public void Feed(Vector2 mouse, bool left, bool right, bool middle, float wheel, IEnumerable<Key>? keysDown = null, string typed = "",
        IReadOnlyList<ButtonEvent>? buttonEvents = null, IReadOnlyList<Key>? keyPresses = null)
    {
        Array.Copy(_buttons, _buttonsPrev, 3);
        _buttons[0] = left; _buttons[1] = right; _buttons[2] = middle;
        RecordButtonEvents(mouse, buttonEvents);
        _keysPrev.Clear();
        _keysPrev.UnionWith(_keys);
        _keys.Clear();
        if (keysDown != null) _keys.UnionWith(keysDown);
        _keyPresses.Clear();
        if (keyPresses != null)
            for (int i = 0; i < keyPresses.Count; i++) _keyPresses.Add(keyPresses[i]);
        _mousePrev = MousePosition;
        MousePosition = mouse;
        MouseDelta = mouse - _mousePrev;
        ScrollDelta = wheel;
        TypedText = typed;
        BuildTouches();
    }

    // The given events, then whatever it takes to reach the held state from the last frame's (a host that sees no
    // events, or missed one): each button's events alternate press and release from where it stood.
    private void RecordButtonEvents(Vector2 mouse, IReadOnlyList<ButtonEvent>? given)
    {
        _events.Clear();
        Array.Clear(_pressedNow);
        Array.Clear(_releasedNow);
        Span<bool> state = stackalloc bool[3];
        for (int b = 0; b < 3; b++) state[b] = _buttonsPrev[b];
        // Indexed, not enumerated: this runs every frame and must not allocate.
        for (int i = 0; given != null && i < given.Count; i++)
        {
            var e = given[i];
            if ((uint)e.Button >= 3 || state[e.Button] == e.Pressed) continue;
            state[e.Button] = e.Pressed;
            Add(e);
        }
        for (int b = 0; b < 3; b++)
            if (state[b] != _buttons[b]) Add(new ButtonEvent(b, _buttons[b], mouse));
    }

    private void Add(ButtonEvent e)
    {
        _events.Add(e);
        if (e.Pressed) _pressedNow[e.Button] = true;
        else _releasedNow[e.Button] = true;
    }

    /// <summary>Repeats the last frame's held state (nothing new pressed or released).</summary>
    public void FeedUnchanged() => Feed(MousePosition, _buttons[0], _buttons[1], _buttons[2], 0, _keys.ToArray());

    private void BuildTouches()
    {
        bool ctrl = _keys.Contains(Key.LeftControl) || _keys.Contains(Key.RightControl);
        float spanChange = ScrollDelta * PinchPixelsPerWheelStep;
        if (ctrl && _buttons[0] && _buttonsPrev[0]) spanChange += -MouseDelta.Y;
        if (spanChange != 0 || (ctrl && _buttons[0]))
        {
            // Emulated pinch: two fingers either side of the pointer, spreading apart or closing in.
            var began = !_pinching;
            if (began) _pinchSpan = PinchBaseSpan;
            var oldSpan = _pinchSpan;
            _pinchSpan = Math.Max(10f, _pinchSpan + spanChange);
            var half = new Vector2(_pinchSpan / 2, 0);
            var dHalf = new Vector2((_pinchSpan - oldSpan) / 2, 0);
            var phase = began ? TouchPhase.Began : TouchPhase.Moved;
            _touches[0] = new Touch(0, MousePosition - half, began ? Vector2.Zero : -dHalf, phase);
            _touches[1] = new Touch(1, MousePosition + half, began ? Vector2.Zero : dHalf, phase);
            TouchCount = 2;
            _pinching = true;
            return;
        }
        _pinching = false;
        if (_buttons[0] || _buttonsPrev[0] || _pressedNow[0])
        {
            // A tap within one frame began and ended; it shows as ended.
            var phase = !_buttons[0] ? TouchPhase.Ended : !_buttonsPrev[0] || _releasedNow[0] ? TouchPhase.Began
                : MouseDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            _touches[0] = new Touch(0, MousePosition, phase == TouchPhase.Began ? Vector2.Zero : MouseDelta, phase);
            TouchCount = 1;
        }
        else TouchCount = 0;
    }

    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)TouchCount) throw new ArgumentOutOfRangeException(nameof(index));
        return _touches[index];
    }

    public bool GetMouseButton(int button) => (uint)button < 3 && _buttons[button];
    /// <summary>Pressed this frame (it may already be released again).</summary>
    public bool GetMouseButtonDown(int button) => (uint)button < 3 && _pressedNow[button];
    /// <summary>Released this frame (it may have been pressed within the same frame).</summary>
    public bool GetMouseButtonUp(int button) => (uint)button < 3 && _releasedNow[button];
    public bool GetKey(Key key) => _keys.Contains(key);
    public bool GetKeyDown(Key key) => (_keys.Contains(key) && !_keysPrev.Contains(key)) || _keyPresses.Contains(key);
    public bool GetKeyUp(Key key) => !_keys.Contains(key) && (_keysPrev.Contains(key) || _keyPresses.Contains(key));
}
