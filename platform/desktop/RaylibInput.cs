using System.Numerics;
using Raylib_cs;

namespace QuietLantern.Platform.Desktop;

/// <summary>Reads the window's mouse, wheel, keys and typed text from Raylib into the engine's input model.</summary>
internal sealed class RaylibInput
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
    private readonly List<Key> _held = new(16);
    private readonly System.Text.StringBuilder _typed = new();

    /// <summary>
    /// Feeds one engine frame. Wheel steps and typed characters go to the first frame of a drawn frame only; held
    /// buttons and keys repeat, so presses and releases are seen exactly once.
    /// </summary>
    public void Feed(InputState input, bool firstOfBatch)
    {
        input.SetScreen(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _held.Clear();
        foreach (var k in AllKeys)
            if (Raylib.IsKeyDown((KeyboardKey)(int)k)) _held.Add(k);
        float wheel = 0;
        string typed = "";
        if (firstOfBatch)
        {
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
            wheel, _held, typed);
    }
}
