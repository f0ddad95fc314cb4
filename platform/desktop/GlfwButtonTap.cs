using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace QuietLantern.Platform.Desktop;

/// <summary>
/// Every mouse-button press and release, in order. Raylib keeps only each button's state at its once-a-frame poll,
/// so a press and its release that arrive in the same poll (a quick click, a touch-pad tap, a click sent by a tool)
/// cancel out and the click is lost. The window library underneath (GLFW, linked into Raylib's own binary) hands
/// each event to a callback; this tap takes the mouse-button place in the window's callback table, records the
/// event with the pointer position, and passes it on to Raylib's callback unchanged.
/// <para>
/// GLFW's table is not exported, so it is found by its shape: seventeen function pointers in GLFW's order, the ones
/// Raylib sets (mouse button, cursor, scroll, key, character) pointing into Raylib's code and the ones it leaves
/// (close, refresh, character with modifiers) empty, at exactly one place near the start of the window record. When
/// no such place is found (a different Raylib build) nothing is changed and the input falls back to polled states.
/// </para>
/// </summary>
internal static unsafe class GlfwButtonTap
{
    // GLFW 3.4's window callbacks: pos, size, close, refresh, focus, iconify, maximize, fbsize, scale, mouseButton,
    // cursorPos, cursorEnter, scroll, key, character, charmods, drop.
    private const int Slots = 17, MouseButton = 9;
    private static readonly int[] SetByRaylib = [9, 10, 12, 13, 14];
    private static readonly int[] LeftEmpty = [2, 3, 15];
    private const int ScanBytes = 1536;
    // Raylib's binary is a few megabytes; its callbacks lie within this distance of its exported functions.
    private const long CodeReach = 32L * 1024 * 1024;

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _raylibCallback;
    private static readonly List<(int Button, bool Pressed, Vector2 Position)> Pending = new(8);

    /// <summary>Whether the tap is in place (else the input uses polled button states).</summary>
    public static bool Installed { get; private set; }

    /// <summary>Puts the tap in front of Raylib's mouse-button callback of the open window; false when it cannot.</summary>
    public static bool Install()
    {
        if (Installed) return true;
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, "InitWindow", out var reference))
            return false;
        var window = (nint)Raylib.GetWindowHandle();
        if (window == 0) return false;
        int found = -1;
        for (int offset = 0; offset + Slots * sizeof(nint) <= ScanBytes; offset += sizeof(nint))
        {
            if (!LooksLikeCallbacks(window + offset, reference)) continue;
            if (found >= 0) return false; // two candidates: not sure which, so leave both alone
            found = offset;
        }
        if (found < 0) return false;
        var slot = (nint*)(window + found) + MouseButton;
        _raylibCallback = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)*slot;
        *slot = (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnMouseButton;
        Installed = true;
        return true;
    }

    /// <summary>Moves the events recorded since the last call into <paramref name="into"/>, in order.</summary>
    public static void Drain(List<ButtonEvent> into)
    {
        foreach (var (button, pressed, position) in Pending)
            if (button is >= 0 and < 3) into.Add(new ButtonEvent(button, pressed, position));
        Pending.Clear();
    }

    private static bool LooksLikeCallbacks(nint at, nint reference)
    {
        var slots = (nint*)at;
        foreach (var i in LeftEmpty) if (slots[i] != 0) return false;
        foreach (var i in SetByRaylib) if (slots[i] == 0 || Math.Abs((long)slots[i] - reference) > CodeReach) return false;
        for (int i = 0; i < Slots; i++)
            if (slots[i] != 0 && Math.Abs((long)slots[i] - reference) > CodeReach) return false;
        return true;
    }

    // Runs inside Raylib's event poll, on the main thread. GLFW: action 1 press, 0 release.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        if (action is 0 or 1) Pending.Add((button, action == 1, Raylib.GetMousePosition()));
        _raylibCallback(window, button, action, mods);
    }
}
