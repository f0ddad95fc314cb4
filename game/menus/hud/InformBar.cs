using System.Collections;
using System.Globalization;
using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>The name-and-level bar over a squad while it is dragged or merged: pips up to level 5, a badge from 6.</summary>
public partial class InformBar : Behaviour
{
    /// <summary>Levels from this one show the badge.</summary>
    public const int BadgeLevel = 6;
    public const string LevelPrefix = "Lv.";
    public const string BadgePrefix = "IcLv";

    public UiGrid? _LevelSmaller5;
    public GameObject? _LevelBigger5;
    public UiLabel? _TxtLevelCard;
    public UiLabel? _TxtNameCard;
    public UIFollowTarget? _UifollowTarget;
    public UiSprite? _SpriteLevelBigger5;

    /// <summary>Shows the name and level over <paramref name="Target"/>; with <paramref name="timeHide"/> it returns to the pool after that many real seconds.</summary>
    public void Innit(string nameSolider, int level, Camera? gameCam, UiCamera? UiCam, Transform Target, Vector3 vectorbonus, float timeHide)
    {
        if (_TxtNameCard != null) _TxtNameCard.Text = nameSolider;
        ShowFollowLevel(level);
        _UifollowTarget?.Innit(gameCam, UiCam, Target, vectorbonus);
        if (timeHide != 0) StartRoutine(HideAfter(timeHide));
    }

    private IEnumerator HideAfter(float seconds)
    {
        yield return new WaitForRealSeconds(seconds);
        Engine.Current.Pool.Recycle(GameObject);
    }

    /// <summary>Level 1 to 5 as that many pips; 6 and above as "Lv." and the level's badge.</summary>
    public virtual void ShowFollowLevel(int level)
    {
        bool badge = level >= BadgeLevel;
        _LevelBigger5?.SetActive(badge);
        _LevelSmaller5?.GameObject.SetActive(!badge);
        if (!badge)
        {
            if (_LevelSmaller5 == null) return;
            var pips = _LevelSmaller5.Transform;
            for (int i = 0; i < pips.ChildCount; i++) pips.GetChild(i).GameObject.SetActive(level >= i + 1);
            _LevelSmaller5.Reposition();
            return;
        }
        var text = level.ToString(CultureInfo.InvariantCulture);
        if (_TxtLevelCard != null) _TxtLevelCard.Text = LevelPrefix + text;
        if (_SpriteLevelBigger5 != null) _SpriteLevelBigger5.SpriteName = BadgePrefix + text;
    }
}
