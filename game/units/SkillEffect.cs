using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// The effect object of one hero skill. Shown, it draws its body (when it has one); played, its burst grows from a
/// fraction of its size and fades out over its life, the way pooled effects do. The routines show, hide, move and
/// play it; between battles it goes back to where and how the template left it.
/// </summary>
public sealed class SkillEffect : Behaviour
{
    /// <summary>Drawn while the effect is shown; null for an effect that is only a burst.</summary>
    public ModelRenderer? body;
    /// <summary>The burst played on <see cref="Play"/>; invisible between plays.</summary>
    public ModelRenderer? burst;
    public float life = 0.8f;
    /// <summary>The burst's full size; it starts from <see cref="startScale"/> of it.</summary>
    public float size = 1f;
    public float startScale = 0.3f;
    /// <summary>Whether the effect stands shown at rest (a burst-only effect is played without being shown first).</summary>
    public bool shownAtRest = true;

    private Transform? _restParent;
    private Vector3 _restPosition;
    private Quaternion _restRotation;
    private bool _rested;

    /// <summary>How many times the burst was played (tests and the battle report read it).</summary>
    public int Plays { get; private set; }

    public bool IsShown => GameObject.ActiveSelf;

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    /// <summary>Plays the burst from its start.</summary>
    public void Play()
    {
        Plays++;
        if (burst == null) return;
        var t = burst.Transform;
        Tweens.Kill(t);
        Tweens.Kill(burst);
        t.LocalScale = new Vector3(startScale * size);
        t.Scale(size, life).SetEase(Ease.OutQuad).SetRecyclable();
        burst.Alpha = 1f;
        burst.Fade(0f, life).SetRecyclable();
    }

    /// <summary>Back to the template's place, parent and look: no burst showing, shown or hidden as at rest.</summary>
    public void ResetLook()
    {
        RememberRest();
        var t = Transform;
        Tweens.Kill(t);
        if (_restParent != null && !ReferenceEquals(t.Parent, _restParent)) t.SetParent(_restParent, false);
        t.LocalPosition = _restPosition;
        t.LocalRotation = _restRotation;
        if (burst != null)
        {
            Tweens.Kill(burst.Transform);
            Tweens.Kill(burst);
            burst.Alpha = 0f;
        }
        Plays = 0;
        GameObject.SetActive(shownAtRest);
    }

    protected override void Awake() => RememberRest();

    private void RememberRest()
    {
        if (_rested) return;
        _rested = true;
        var t = Transform;
        _restParent = t.Parent;
        _restPosition = t.LocalPosition;
        _restRotation = t.LocalRotation;
        if (burst != null) burst.Alpha = 0f;
    }
}
