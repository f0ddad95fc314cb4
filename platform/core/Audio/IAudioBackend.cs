namespace QuietLantern.Platform;

/// <summary>
/// Plays clips on a sound device on behalf of <see cref="AudioSource"/>. A voice is one playing copy of a clip,
/// named by the non-zero handle <see cref="Start"/> returns; 0 means nothing plays and is never passed back.
/// A backend without a device stays silent and never fails.
/// </summary>
public interface IAudioBackend
{
    /// <summary>True when sound reaches a device.</summary>
    bool IsAvailable { get; }

    /// <summary>Starts <paramref name="clip"/> from its beginning; returns the voice, or 0 when it cannot play.</summary>
    int Start(AudioClip clip, float volume, bool loop);

    /// <summary>Stops the voice and frees it; the handle is not used again.</summary>
    void Stop(int voice);

    void Pause(int voice);

    void Resume(int voice);

    /// <summary>Sets the voice's volume in [0, 1] (0 while its source is muted).</summary>
    void SetVolume(int voice, float volume);

    void SetLoop(int voice, bool loop);
}
