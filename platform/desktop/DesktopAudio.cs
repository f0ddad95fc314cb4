using Raylib_cs;

namespace QuietLantern.Platform.Desktop;

/// <summary>Opens the sound device through Raylib if there is one; without a device the game runs silent.</summary>
internal sealed class DesktopAudio : IDisposable
{
    public bool IsReady { get; private set; }

    public void Open()
    {
        try
        {
            Raylib.InitAudioDevice();
            IsReady = Raylib.IsAudioDeviceReady();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            IsReady = false;
        }
        if (!IsReady) Log.Info("no audio device: the game runs silent");
    }

    public void Dispose()
    {
        if (!IsReady) return;
        Raylib.CloseAudioDevice();
        IsReady = false;
    }
}
