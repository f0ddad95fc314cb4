/*
 * Plays music and effects through three audio sources that Awake creates once the instance has
 * claimed the singleton slot. AssignClips fills the clip fields by name and has to run before
 * Start for the home music to be there. The on/off settings live in GameController and are read at
 * each play request, while the SetState methods apply a changed setting to sources already
 * running.
 */
using QuietLantern.Game.Data;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// The process-wide audio service: a music source, a one-shot effect source whose sounds may overlap and a source
/// for longer or looping effects, with the game's clips. It plays nothing while the matching setting is off.
/// </summary>
public class SoundAndAudioManager : Behaviour
{
    public static SoundAndAudioManager? instance;

    /// <summary>
    /// The three sources are null until Awake has claimed the instance, so the play and stop
    /// methods must not be called earlier.
    /// </summary>
    public AudioSource bgSource = null!;
    public AudioSource shortAudioSource = null!;
    public AudioSource mediumAudioSource = null!;

    public AudioClip[] soliderAttacks = [];
    public AudioClip? soliderDie;
    public AudioClip? upgradeSoliderComplete;
    public AudioClip? disposeSoliderComplete;
    public AudioClip[] soliderUIAttack = [];
    public AudioClip? endGame, loseGame, winGame;
    public AudioClip? towerBreak;
    public AudioClip? preBattle, battle, homeBG, campaignBG, shortBattle;
    /// <summary>The click every button plays first.</summary>
    public AudioClip? buttonClick;

    /// <summary>
    /// Without a GameController instance both settings count as off, so play requests are ignored.
    /// </summary>
    private static bool Music => GameController.instance?.Music ?? false;
    private static bool SoundFx => GameController.instance?.SoundFx ?? false;

    protected override void Awake()
    {
        // An instance that fails the claim leaves here and creates no sources.
        if (!Singleton.ClaimPersistent(ref instance, this, static () => instance = null)) return;
        var audio = Engine.Current.Audio;
        bgSource = audio.CreateSource();
        shortAudioSource = audio.CreateSource();
        mediumAudioSource = audio.CreateSource();
    }

    /// <summary>Takes the clips by name from the synthesized library (what an editor would assign).</summary>
    public void AssignClips(IReadOnlyDictionary<string, AudioClip> clips)
    {
        AudioClip? Get(string name) => clips.TryGetValue(name, out var c) ? c : null;
        // Missing clips are dropped, not kept as null, so the array can be shorter and later clips
        // move up: without "attack2", "attack3" sits at index 1. Pick by the array's length, not
        // by a fixed count.
        AudioClip[] Many(params string[] names) => names.Select(Get).Where(c => c != null).Select(c => c!).ToArray();
        soliderAttacks = Many("attack1", "attack2", "attack3");
        soliderDie = Get("soliderDie");
        upgradeSoliderComplete = Get("upgradeSoliderComplete");
        disposeSoliderComplete = Get("disposeSoliderComplete");
        soliderUIAttack = Many("uiAttack1", "uiAttack2");
        endGame = Get("endGame"); loseGame = Get("loseGame"); winGame = Get("winGame");
        towerBreak = Get("towerBreak");
        preBattle = Get("preBattle"); battle = Get("battle"); homeBG = Get("homeBG"); campaignBG = Get("campaignBG"); shortBattle = Get("shortBattle");
        buttonClick = Get("buttonClick");
    }

    protected override void Start()
    {
        PlayBGAudioSource(homeBG, true);
        SetStateMusic();
    }

    protected override void OnDestroy() => Singleton.Release(ref instance, this);

    public virtual void PlayBGAudioSource(AudioClip? audioEffect, bool isLoop)
    {
        // With music off the request is dropped before the source is touched, so its clip and loop
        // flag stay as they were.
        if (!Music) return;
        bgSource.Loop = isLoop;
        bgSource.Clip = audioEffect;
        bgSource.Play();
    }

    public void SetStateMusic()
    {
        // The IsPlaying check keeps a running track from being started again when the setting is
        // merely reapplied.
        if (Music) { if (!bgSource.IsPlaying) bgSource.Play(); }
        else bgSource.Stop();
    }

    public virtual void PlayAudioEffect(AudioClip? audioEffect, float volume)
    {
        if (!SoundFx || audioEffect == null) return;
        // The volume belongs to the source that all one-shot effects share, so each call sets it
        // again before playing.
        shortAudioSource.Volume = volume;
        shortAudioSource.PlayOneShot(audioEffect);
    }

    public void PlayMediumAudioSource(AudioClip? audioEffect, bool isLoop)
    {
        if (!SoundFx) return;
        mediumAudioSource.Loop = isLoop;
        mediumAudioSource.Clip = audioEffect;
        mediumAudioSource.Play();
    }

    public void StopMediumAudioSource() => mediumAudioSource.Stop();
    public void StopBGAudioSource() => bgSource.Stop();
    public void PauseBGAudioSource() => bgSource.Pause();
    public void ResumeBGAudioSource() => bgSource.Play();

    public void ControlSoundFx()
    {
        var gc = GameController.instance;
        // The setting must be flipped first, because SetStateSoundFx reads it back to decide
        // whether to stop the sources.
        if (gc != null) gc.SoundFx = !gc.SoundFx;
        SetStateSoundFx();
    }

    public void SetStateSoundFx()
    {
        // Switching effects on starts nothing; the next play request is simply let through.
        // Switching them off cuts both effect sources at once.
        if (SoundFx) return;
        mediumAudioSource.Stop();
        shortAudioSource.Stop();
    }

    public void ControlMusic()
    {
        var gc = GameController.instance;
        // Flipped before SetStateMusic, which starts or stops the music source by the new value.
        if (gc != null) gc.Music = !gc.Music;
        SetStateMusic();
    }
}
