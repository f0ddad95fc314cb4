using System.Runtime.InteropServices;

namespace QuietLantern.Platform.Desktop;

/// <summary>
/// Keeps the sound library's device probing off the console. Raylib's audio looks through the system's sound
/// back ends, and the ALSA library prints a dozen lines to standard error for every device it cannot find; its error
/// handler is pointed at a function that says nothing. The game reports the outcome itself, in one line.
/// </summary>
internal static class NativeAudioQuiet
{
    // void handler(const char *file, int line, const char *function, int err, const char *fmt, ...): the extra
    // arguments are the caller's to pass and are never read here.
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void ErrorHandler(nint file, int line, nint function, int err, nint format);

    // Kept alive for the life of the process: the library holds the pointer.
    private static readonly ErrorHandler Silent = static (_, _, _, _, _) => { };
    private static bool _installed;

    [DllImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static extern int SetErrorHandler(nint handler);

    /// <summary>Silences the ALSA library's messages where it is present; elsewhere there is nothing to silence.</summary>
    public static void Install()
    {
        if (_installed || !OperatingSystem.IsLinux()) return;
        _installed = true;
        try
        {
            SetErrorHandler(Marshal.GetFunctionPointerForDelegate(Silent));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            // No ALSA library: the sound library will not print its messages either.
        }
    }
}
