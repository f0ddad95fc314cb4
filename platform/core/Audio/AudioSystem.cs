namespace QuietLantern.Platform;

/// <summary>
/// The engine's audio: the backend that makes sources audible (silent until a host sets a real one) and every source
/// created through it, advanced once per frame by real time (sound does not follow the time scale).
/// </summary>
public sealed class AudioSystem : IEngineSystem
{
    private readonly List<AudioSource> _sources = new();

    public IAudioBackend Backend { get; set; } = NullAudioBackend.Instance;

    public AudioSource CreateSource()
    {
        var source = new AudioSource(Backend);
        _sources.Add(source);
        return source;
    }

    public void Release(AudioSource source)
    {
        source.Stop();
        _sources.Remove(source);
    }

    public void Tick()
    {
        var dt = EngineClock.FrameSeconds;
        for (int i = 0; i < _sources.Count; i++) _sources[i].Advance(dt);
    }

    internal void StopAll()
    {
        foreach (var s in _sources) s.Stop();
        _sources.Clear();
    }
}
