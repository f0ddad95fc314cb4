using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// The audio service, reached as <see cref="instance"/>: the clips the battle plays and the calls that play them.
/// This file holds what the fighters use; the audio service's owner adds the sources, the settings and the music.
/// </summary>
public partial class SoundAndAudioManager : Behaviour
{
    public static SoundAndAudioManager? instance;

    /// <summary>A fighter's death.</summary>
    public AudioClip? soliderDie;
    /// <summary>Melee hits in early levels.</summary>
    public AudioClip[] soliderUIAttack = [];
    /// <summary>The battle music after its first melee hit.</summary>
    public AudioClip? shortBattle;

    protected override void Awake()
    {
        if (instance != null) return;
        instance = this;
        Engine.Current.OnDispose(static () => instance = null);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>Plays a one-shot effect over whatever is playing.</summary>
    public virtual void PlayAudioEffect(AudioClip? audioEffect, float volume) { }

    /// <summary>Plays music from its start.</summary>
    public virtual void PlayBGAudioSource(AudioClip? audioEffect, bool isLoop) { }
}
