using QuietLantern.Game.Data;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// The sound bank of the menus: ten clips the scene supplies, each played as a one-shot effect at full volume through
/// the audio service (silent while the sound setting is off, skipped without an audio service).
/// </summary>
public sealed class SoundCtl
{
    public AudioClip? _AudioClipBtn;
    public AudioClip? _AudioClipUpgradeHero;
    public AudioClip? _AudioClipOpenCard;
    public AudioClip? _AudioClipGetGift;
    public AudioClip? _AudioClipSoundSummonHero;
    public AudioClip? _AudioClipSpin;
    public AudioClip? _AudioClipThangThien;
    public AudioClip? _AudioClipLevelUp;
    public AudioClip? _AudioClipSoldierLevelUp;
    public AudioClip? _AudioClipTrainerLevelUp;

    /// <summary>The recipe names of the ten clips, in field order.</summary>
    public static readonly IReadOnlyList<string> ClipNames =
        ["buttonClick", "upgradeHero", "openCard", "getGift", "summonHero", "spin", "thangThien", "levelUp", "soldierLevelUp", "trainerLevelUp"];

    /// <summary>Takes the ten clips from the synthesized set by their recipe names; a missing one stays silent (logged).</summary>
    public void AssignClips(IReadOnlyDictionary<string, AudioClip> clips)
    {
        AudioClip? Get(string name)
        {
            if (clips.TryGetValue(name, out var clip)) return clip;
            Log.Warning($"the menus' sound bank has no clip '{name}'");
            return null;
        }
        _AudioClipBtn = Get(ClipNames[0]);
        _AudioClipUpgradeHero = Get(ClipNames[1]);
        _AudioClipOpenCard = Get(ClipNames[2]);
        _AudioClipGetGift = Get(ClipNames[3]);
        _AudioClipSoundSummonHero = Get(ClipNames[4]);
        _AudioClipSpin = Get(ClipNames[5]);
        _AudioClipThangThien = Get(ClipNames[6]);
        _AudioClipLevelUp = Get(ClipNames[7]);
        _AudioClipSoldierLevelUp = Get(ClipNames[8]);
        _AudioClipTrainerLevelUp = Get(ClipNames[9]);
    }

    public void PlaySoundBtn() => Play(_AudioClipBtn);
    public void PlaySoundOpenCard() => Play(_AudioClipOpenCard);
    public void PlaySoundUpgradeHero() => Play(_AudioClipUpgradeHero);
    public void PlaySoundGetGift() => Play(_AudioClipGetGift);
    public void PlaySoundSummonHero() => Play(_AudioClipSoundSummonHero);
    public void PlaySoundSpin() => Play(_AudioClipSpin);
    public void PlaySoundThangThien() => Play(_AudioClipThangThien);
    public void PlaySoundLevelUp() => Play(_AudioClipLevelUp);
    public void PlaySoundSoldierLevelUp() => Play(_AudioClipSoldierLevelUp);
    public void PlaySoundTrainerLevelUp() => Play(_AudioClipTrainerLevelUp);

    private static void Play(AudioClip? clip) => SoundAndAudioManager.instance?.PlayAudioEffect(clip, 1f);
}
