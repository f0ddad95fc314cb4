using System.Runtime.CompilerServices;
using Raylib_cs;

namespace QuietLantern.Platform.Desktop;

/// <summary>
/// Plays clips through Raylib's sound device: each clip is loaded once as a sound, each voice is an alias of it so
/// copies overlap. Raylib sounds do not loop by themselves, so <see cref="Update"/> restarts looping voices that ran
/// out; the host calls it once per drawn frame.
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private sealed class Voice
    {
        public Sound Sound;
        public bool Loop;
        public bool Paused;
    }

    private readonly ConditionalWeakTable<AudioClip, StrongBox<Sound>> _sounds = new();
    private readonly List<Sound> _loaded = new();
    private readonly Dictionary<int, Voice> _voices = new();
    private int _nextHandle;

    public bool IsAvailable => true;

    public int Start(AudioClip clip, float volume, bool loop)
    {
        if (clip.SampleCount == 0) return 0;
        var alias = Raylib.LoadSoundAlias(SoundOf(clip));
        Raylib.SetSoundVolume(alias, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(alias);
        int handle = ++_nextHandle;
        if (handle <= 0) handle = _nextHandle = 1;
        _voices[handle] = new Voice { Sound = alias, Loop = loop };
        return handle;
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        Raylib.StopSound(v.Sound);
        Raylib.UnloadSoundAlias(v.Sound);
    }

    public void Pause(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        v.Paused = true;
        Raylib.PauseSound(v.Sound);
    }

    public void Resume(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        v.Paused = false;
        Raylib.ResumeSound(v.Sound);
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) Raylib.SetSoundVolume(v.Sound, Math.Clamp(volume, 0f, 1f));
    }

    public void SetLoop(int voice, bool loop)
    {
        if (_voices.TryGetValue(voice, out var v)) v.Loop = loop;
    }

    /// <summary>Restarts looping voices that reached their end.</summary>
    public void Update()
    {
        foreach (var v in _voices.Values)
            if (v.Loop && !v.Paused && !Raylib.IsSoundPlaying(v.Sound)) Raylib.PlaySound(v.Sound);
    }

    private unsafe Sound SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var box)) return box.Value;
        var pcm = new short[clip.SampleCount];
        clip.CopyToPcm16(pcm);
        Sound sound;
        fixed (short* data = pcm)
        {
            // Raylib copies the samples into its own buffer, so the pinned array may go afterwards.
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        _sounds.Add(clip, new StrongBox<Sound>(sound));
        _loaded.Add(sound);
        return sound;
    }

    public void Dispose()
    {
        foreach (var id in _voices.Keys.ToArray()) Stop(id);
        foreach (var s in _loaded) Raylib.UnloadSound(s);
        _loaded.Clear();
    }
}
