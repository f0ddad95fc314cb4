namespace QuietLantern.Platform;

/// <summary>
/// A sound emitter: one main clip (play, stop, pause, resume, loop) plus any number of overlapping one-shots,
/// with a volume and a mute switch. The source keeps its own play state and clock, advanced by its owner every
/// frame with real seconds through <see cref="Advance"/>, so game logic sees the same state with or without a
/// sound device; the <see cref="IAudioBackend"/> only makes it audible.
/// </summary>
public sealed class AudioSource
{
    /// <summary>One-shots sounding at once at most; a further one stops the oldest.</summary>
    public const int MaxOneShots = 16;

    private readonly IAudioBackend _backend;
    private readonly List<OneShot> _oneShots = new(MaxOneShots);
    private AudioClip? _clip;
    private MainState _state;
    private int _mainVoice;
    private double _time;
    private bool _loop;
    private float _volume = 1f;
    private bool _mute;

    public AudioSource(IAudioBackend backend)
    {
        ArgumentNullException.ThrowIfNull(backend);
        _backend = backend;
    }

    /// <summary>The main clip. Assigning it stops the main clip and rewinds to its start (one-shots go on).</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            StopMain();
            _clip = value;
        }
    }

    /// <summary>Whether the main clip starts over when it ends; applies to a clip already playing.</summary>
    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_mainVoice != 0) _backend.SetLoop(_mainVoice, value);
        }
    }

    /// <summary>Volume in [0, 1] of the main clip and, scaled, of every one-shot; applies at once.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            ApplyVolumes();
        }
    }

    /// <summary>A muted source keeps playing silently.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolumes();
        }
    }

    /// <summary>True while the main clip plays (not paused, not stopped or ended); one-shots do not count.</summary>
    public bool IsPlaying => _state == MainState.Playing;

    /// <summary>Seconds into the main clip; 0 when stopped or ended.</summary>
    public float Time => (float)_time;

    /// <summary>One-shots still sounding.</summary>
    public int OneShotCount => _oneShots.Count;

    /// <summary>
    /// Plays the main clip: a paused source resumes where it was (its one-shots too); otherwise the clip starts from
    /// its beginning, restarting it when already playing. Without a clip nothing happens.
    /// </summary>
    public void Play()
    {
        if (_state == MainState.Paused)
        {
            UnPause();
            return;
        }
        if (_clip == null) return;
        StopMain();
        _state = MainState.Playing;
        _mainVoice = _backend.Start(_clip, EffectiveVolume(1f), _loop);
    }

    /// <summary>Stops the main clip and every one-shot; the main clip rewinds.</summary>
    public void Stop()
    {
        StopMain();
        for (var i = 0; i < _oneShots.Count; i++)
            if (_oneShots[i].Voice != 0) _backend.Stop(_oneShots[i].Voice);
        _oneShots.Clear();
    }

    /// <summary>Holds the main clip and the one-shots where they are.</summary>
    public void Pause()
    {
        if (_state == MainState.Playing)
        {
            _state = MainState.Paused;
            if (_mainVoice != 0) _backend.Pause(_mainVoice);
        }
        SetOneShotsPaused(true);
    }

    /// <summary>Continues what <see cref="Pause"/> held.</summary>
    public void UnPause()
    {
        if (_state == MainState.Paused)
        {
            _state = MainState.Playing;
            if (_mainVoice != 0) _backend.Resume(_mainVoice);
        }
        SetOneShotsPaused(false);
    }

    private void SetOneShotsPaused(bool paused)
    {
        for (var i = 0; i < _oneShots.Count; i++)
        {
            var shot = _oneShots[i];
            if (shot.Paused == paused) continue;
            shot.Paused = paused;
            _oneShots[i] = shot;
            if (shot.Voice == 0) continue;
            if (paused) _backend.Pause(shot.Voice);
            else _backend.Resume(shot.Voice);
        }
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever this source plays, at <see cref="Volume"/> × <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var scale = float.IsNaN(volumeScale) ? 0f : Math.Clamp(volumeScale, 0f, 1f);
        if (_oneShots.Count == MaxOneShots)
        {
            var oldest = 0;
            for (var i = 1; i < _oneShots.Count; i++)
                if (_oneShots[i].Elapsed > _oneShots[oldest].Elapsed) oldest = i;
            RemoveOneShot(oldest);
        }
        var voice = _backend.Start(clip, EffectiveVolume(scale), false);
        _oneShots.Add(new OneShot { Clip = clip, Voice = voice, Scale = scale });
    }

    /// <summary>Moves the clocks on by <paramref name="seconds"/> of real time: ends finished clips and wraps looping ones.</summary>
    public void Advance(float seconds)
    {
        if (!(seconds > 0)) return;
        if (_state == MainState.Playing)
        {
            _time += seconds;
            var length = _clip!.LengthSeconds;
            if (_time >= length)
            {
                if (_loop && length > 0) _time %= length;
                else StopMain();
            }
        }
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var shot = _oneShots[i];
            if (shot.Paused) continue;
            shot.Elapsed += seconds;
            if (shot.Elapsed >= shot.Clip.LengthSeconds) RemoveOneShot(i);
            else _oneShots[i] = shot;
        }
    }

    private void StopMain()
    {
        if (_mainVoice != 0) _backend.Stop(_mainVoice);
        _mainVoice = 0;
        _state = MainState.Stopped;
        _time = 0;
    }

    // Order of one-shots does not matter: the last takes the freed place.
    private void RemoveOneShot(int index)
    {
        var voice = _oneShots[index].Voice;
        if (voice != 0) _backend.Stop(voice);
        _oneShots[index] = _oneShots[^1];
        _oneShots.RemoveAt(_oneShots.Count - 1);
    }

    private float EffectiveVolume(float scale) => _mute ? 0f : _volume * scale;

    private void ApplyVolumes()
    {
        if (_mainVoice != 0) _backend.SetVolume(_mainVoice, EffectiveVolume(1f));
        foreach (var shot in _oneShots)
            if (shot.Voice != 0) _backend.SetVolume(shot.Voice, EffectiveVolume(shot.Scale));
    }

    private enum MainState { Stopped, Playing, Paused }

    private struct OneShot
    {
        public AudioClip Clip;
        public int Voice;
        public float Scale;
        public double Elapsed;
        public bool Paused;
    }
}
