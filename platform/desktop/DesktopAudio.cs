using Raylib_cs;

namespace QuietLantern.Platform.Desktop;

/// <summary>
/// Opens the sound device through Raylib if there is one and hands out its backend; without a device the backend
/// is the silent one and the game runs on without sound.
/// </summary>
internal sealed class DesktopAudio : IDisposable
{
    private RaylibAudioBackend? _raylib;

    public IAudioBackend Backend => (IAudioBackend?)_raylib ?? NullAudioBackend.Instance;

    public void Open()
    {
        bool ready;
        NativeAudioQuiet.Install();
        // Raylib's own warnings about a missing device would repeat the one line written below.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        try
        {
            Raylib.InitAudioDevice();
            ready = Raylib.IsAudioDeviceReady();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            ready = false;
        }
        finally
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
        if (ready) _raylib = new RaylibAudioBackend();
        else Log.Info("no audio device: the game runs silent");
    }

    /// <summary>Once per drawn frame: keeps looping voices going.</summary>
    public void Update() => _raylib?.Update();

    public void Dispose()
    {
        if (_raylib == null) return;
        _raylib.Dispose();
        _raylib = null;
        Raylib.CloseAudioDevice();
    }
}
