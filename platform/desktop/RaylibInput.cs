using System.Numerics;
using Raylib_cs;

namespace QuietLantern.Platform.Desktop;

/// <summary>Reads the window's mouse, wheel, keys and typed text from Raylib into the engine's input model.</summary>
internal sealed class RaylibInput
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
    private readonly List<Key> _held = new(16);
    private readonly List<Key> _pressed = new(8);
    private readonly List<ButtonEvent> _events = new(8);
    private readonly System.Text.StringBuilder _typed = new();
    private bool _tapTried;

    /// <summary>
    /// Feeds one engine frame. Wheel steps, typed characters and the button and key events go to the first frame of a
    /// drawn frame only; held buttons and keys repeat, so presses and releases are seen exactly once.
    /// </summary>
    public void Feed(InputState input, bool firstOfBatch)
    {
        input.SetScreen(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _held.Clear();
        foreach (var k in AllKeys)
            if (Raylib.IsKeyDown((KeyboardKey)(int)k)) _held.Add(k);
        float wheel = 0;
        string typed = "";
        _events.Clear();
        _pressed.Clear();
        if (!_tapTried)
        {
            _tapTried = true;
            if (!GlfwButtonTap.Install()) Log.Debug("mouse buttons are read as polled states: a press and release within one frame may be missed");
        }
        if (firstOfBatch)
        {
            // Presses and releases since the last poll, in order; Raylib's key queue keeps presses already let go.
            GlfwButtonTap.Drain(_events);
            for (int k = Raylib.GetKeyPressed(); k > 0; k = Raylib.GetKeyPressed())
                if (Enum.IsDefined((Key)k)) _pressed.Add((Key)k);
            wheel = Raylib.GetMouseWheelMove();
            _typed.Clear();
            for (int c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed())
                _typed.Append(char.ConvertFromUtf32(c));
            if (_typed.Length > 0) typed = _typed.ToString();
        }
        Vector2 mouse = Raylib.GetMousePosition();
        input.Feed(mouse,
            Raylib.IsMouseButtonDown(MouseButton.Left),
            Raylib.IsMouseButtonDown(MouseButton.Right),
            Raylib.IsMouseButtonDown(MouseButton.Middle),
            wheel, _held, typed, GlfwButtonTap.Installed ? _events : null, _pressed);
    }
}
