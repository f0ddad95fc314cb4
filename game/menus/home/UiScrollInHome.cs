using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>
/// The two side menus of the home screen that slide in and out on their arrow buttons (the right one holds the
/// missions and bag buttons, the left one the slot purchases). A press while a menu slides is ignored.
/// </summary>
public partial class UiScrollInHome
{
    public UiSprite? _BtnOnOfScroll;
    public List<UiTweenPosition> _TweenPosiRunScroll = new();
    public bool _IsScrollRightOn;
    public bool _IsRunningScrollRight;
    public UiSprite? _BtnOnOfScrollLeft;
    public List<UiTweenPosition> _TweenPosiRunScrollLeft = new();
    public bool _IsScrollLeftOn;
    public bool _IsRunningScrollLeft;

    public void OnOffScrollRight()
    {
        MainMenuCTL._instance?.PlaySoundBtn();
        if (_IsRunningScrollRight) return;
        _IsRunningScrollRight = true;
        _IsScrollRightOn = Slide(_TweenPosiRunScroll, _BtnOnOfScroll, _IsScrollRightOn);
    }

    public void OnOffScrollLeft()
    {
        if (_IsRunningScrollLeft) return;
        _IsRunningScrollLeft = true;
        _IsScrollLeftOn = Slide(_TweenPosiRunScrollLeft, _BtnOnOfScrollLeft, _IsScrollLeftOn);
    }

    /// <summary>The right menu's slide has finished; a menu slid back in shows its arrow unflipped.</summary>
    public void EndScrollRight()
    {
        _IsRunningScrollRight = false;
        if (!_IsScrollRightOn && _BtnOnOfScroll != null) _BtnOnOfScroll.FlipVertical = false;
    }

    public void EndScrollLeft()
    {
        _IsRunningScrollLeft = false;
        if (!_IsScrollLeftOn && _BtnOnOfScrollLeft != null) _BtnOnOfScrollLeft.FlipVertical = false;
    }

    // A menu that is out plays its tweens forward (in); one that is in flips its arrow and plays them in reverse (out).
    // Each tween then starts over from the beginning of that direction. Answers the new state.
    private static bool Slide(List<UiTweenPosition> tweens, UiSprite? arrow, bool isOn)
    {
        if (!isOn && arrow != null) arrow.FlipVertical = true;
        foreach (var tween in tweens)
        {
            tween.Play(isOn);
            tween.ResetToBeginning();
        }
        return !isOn;
    }
}
