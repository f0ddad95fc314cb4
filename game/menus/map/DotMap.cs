using System.Globalization;
using QuietLantern.Game.Scenes;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>One level's dot on the campaign map: locked, current or passed, with the normal or the special sign, and its level label.</summary>
public sealed class DotMap : Behaviour
{
    public GameObject? _DotLock;
    public GameObject? _DotUnLock;
    public GameObject? _DotCurrent;
    /// <summary>Declared, not used.</summary>
    public GameObject? _ObjectSelect;
    public UiLabel? _TxtLevel;
    public bool _isSpecial;
    public int Level;

    // The dots are made while the map is hidden, before their Awake could run: the looks are found on first use.
    private void FindLooks()
    {
        if (_DotLock != null || _DotUnLock != null || _DotCurrent != null) return;
        _DotLock = Transform.Find(CampaignDots.Lock)?.GameObject;
        _DotUnLock = Transform.Find(CampaignDots.UnLock)?.GameObject;
        _DotCurrent = Transform.Find(CampaignDots.Current)?.GameObject;
        _ObjectSelect = Transform.Find(CampaignDots.Select)?.GameObject;
    }

    /// <summary>The dot of <paramref name="level"/>; the label's anchor stands further out on a special dot.</summary>
    public void Innit(int level, bool isSpecialMap)
    {
        FindLooks();
        _isSpecial = isSpecialMap;
        Level = level;
        if (_TxtLevel != null) _TxtLevel.Text = level.ToString(CultureInfo.InvariantCulture);
        if (Transform.Find(CampaignDots.Label) is { } anchor) anchor.LocalPosition = isSpecialMap ? CampaignDots.LabelSpecial : CampaignDots.LabelNormal;
        ActivePassLevel();
    }

    /// <summary>The look against the current campaign level: locked above it, current on it, passed below it.</summary>
    public void ActivePassLevel()
    {
        FindLooks();
        // The label shows where its dot is on screen; the follower hides it elsewhere.
        var follower = _TxtLevel?.GameObject.GetComponentInParent<UIFollowTarget>();
        _TxtLevel?.GameObject.SetActive(follower == null || follower.mIsVisible != 0);
        int p = GameController.instance?.LevelPlay ?? 0;
        Show(_DotLock, Level > p);
        Show(_DotCurrent, Level == p);
        Show(_DotUnLock, Level < p);
    }

    // One look on or off, with its normal sign unless special and its special sign only when special.
    private void Show(GameObject? look, bool on)
    {
        if (look == null) return;
        look.SetActive(on);
        var t = look.Transform;
        if (t.ChildCount > 0) t.GetChild(0).GameObject.SetActive(!_isSpecial);
        if (t.ChildCount > 1) t.GetChild(1).GameObject.SetActive(_isSpecial);
    }
}
