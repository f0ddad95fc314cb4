namespace QuietLantern.Platform;

/// <summary>The backend without a sound device: plays nothing, so sources keep only their model state.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    public static readonly NullAudioBackend Instance = new();

    public bool IsAvailable => false;
    public int Start(AudioClip clip, float volume, bool loop) => 0;
    public void Stop(int voice) { }
    public void Pause(int voice) { }
    public void Resume(int voice) { }
    public void SetVolume(int voice, float volume) { }
    public void SetLoop(int voice, bool loop) { }
}
