/*
 * Static access to the current engine's InputState and window size; nothing is stored here, so
 * answers change when a host next calls Feed or SetScreen.
 */
using System.Numerics;

namespace QuietLantern.Platform;

/// <summary>The current engine's input for game code.</summary>
public static class Input
{
    /// <summary>
    /// Looked up on each access, so a change of current engine shows in the next query.
    /// </summary>
    private static InputState State => Engine.Current.Input;

    public static Vector2 MousePosition => State.MousePosition;
    public static float MouseScrollDelta => State.ScrollDelta;
    public static string InputString => State.TypedText;
    public static int TouchCount => State.TouchCount;
    /// <summary>
    /// Throws ArgumentOutOfRangeException unless index is below TouchCount: a pinch allows 0 and 1,
    /// a plain click only 0.
    /// </summary>
    public static Touch GetTouch(int index) => State.GetTouch(index);
    /// <summary>This frame's mouse-button presses and releases, in order.</summary>
    public static IReadOnlyList<ButtonEvent> ButtonEvents => State.ButtonEvents;
    /// <summary>
    /// Buttons outside 0 to 2 read as false instead of throwing.
    /// </summary>
    public static bool GetMouseButton(int button) => State.GetMouseButton(button);
    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);
    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);
    public static bool GetKey(Key key) => State.GetKey(key);
    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);
    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);
}

/// <summary>The window size in pixels.</summary>
public static class Screen
{
    /// <summary>
    /// At least 1, since SetScreen raises smaller sizes, so dividing by it is defined.
    /// </summary>
    public static int Width => Engine.Current.Input.ScreenWidth;
    public static int Height => Engine.Current.Input.ScreenHeight;
}
