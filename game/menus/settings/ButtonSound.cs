using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>
/// One on/off switch of the settings panel: the knob slides between the tween's "from" end (on) and its "to" end
/// (off), the captions and sprites follow, and a press flips the setting (sound and music through the audio service).
/// </summary>
public sealed class ButtonSound : Behaviour
{
    public enum Type { Sound = 0, Music = 1, Vibration = 2, Notification = 3 }

    public Type _type;
    public UiLabel? _TxtOn;
    public UiLabel? _TxtOff;
    public UiTweenPosition? tweenPosition;
    public UiSprite? _Sprite;
    public UiSprite? _SpritePnl;

    protected override void Start()
    {
        var on = IsOn;
        ShowTexts(on);
        if (tweenPosition != null) tweenPosition.Transform.LocalPosition = on ? tweenPosition.From : tweenPosition.To;
        ShowSprites(on);
    }

    /// <summary>Whether this switch's setting is on.</summary>
    public bool IsOn
    {
        get
        {
            var gc = GameController.instance;
            if (gc == null) return false;
            return _type switch
            {
                Type.Sound => gc.SoundFx,
                Type.Music => gc.Music,
                Type.Vibration => gc.Vibration,
                _ => gc.Notification,
            };
        }
    }

    public void Click()
    {
        MainMenuCTL._instance?.PlaySoundBtn();
        var on = IsOn;
        ShowTexts(!on);
        if (tweenPosition != null)
        {
            // Off slides from the "from" end to the "to" end; on slides back from the "to" end.
            tweenPosition.Play(on);
            tweenPosition.ResetToBeginning();
        }
        ShowSprites(!on);
        Flip(on);
    }

    private void Flip(bool wasOn)
    {
        var gc = GameController.instance;
        if (gc == null) return;
        var audio = SoundAndAudioManager.instance;
        switch (_type)
        {
            case Type.Sound:
                if (audio != null) audio.ControlSoundFx();
                else gc.SoundFx = !wasOn;
                break;
            case Type.Music:
                if (audio != null) audio.ControlMusic();
                else gc.Music = !wasOn;
                break;
            case Type.Vibration:
                gc.Vibration = !wasOn;
                break;
            default:
                gc.Notification = !wasOn;
                break;
        }
    }

    private void ShowTexts(bool on)
    {
        _TxtOn?.GameObject.SetActive(on);
        _TxtOff?.GameObject.SetActive(!on);
    }

    private void ShowSprites(bool on)
    {
        if (_Sprite != null) _Sprite.SpriteName = on ? SettingTexts.KnobOn : SettingTexts.KnobOff;
        if (_SpritePnl != null) _SpritePnl.SpriteName = on ? SettingTexts.TrackOn : SettingTexts.TrackOff;
    }
}
