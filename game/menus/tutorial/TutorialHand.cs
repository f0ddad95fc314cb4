using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>
/// The tutorial's hand on the pointer: its fingertip rests on the pointer's point and it bobs towards it, coming from
/// the side nearer the middle of the screen, so a target at an edge or a corner is never covered by a hand off screen;
/// it follows a target that moves and hides while its target is not shown.
/// </summary>
public sealed class TutorialHand : Behaviour
{
    public UiSprite? hand;
    public UiTweenPosition? bob;
    /// <summary>The fingertip, from the hand sprite's centre, as the sprite is drawn (pointing down and right).</summary>
    public Vector2 fingertip;
    /// <summary>How far the hand backs off while it bobs, in UI pixels.</summary>
    public float bobDistance = 26f;

    private int _sx, _sy;
    private Transform? _follow;

    /// <summary>Keeps the pointer on <paramref name="target"/> while it moves (a panel sliding or popping in); none: it stays put.</summary>
    public void Follow(Transform? target) => _follow = target;

    protected override void LateUpdate()
    {
        if (_follow != null) Transform.Position = _follow.Position;
        if (hand == null) return;
        // A target on a screen not shown (another tab) has nothing to point at.
        hand.Visible = _follow == null || _follow.GameObject.ActiveInHierarchy;
        var root = UiRoot.Current?.Transform;
        var at = root != null ? root.InverseTransformPoint(Transform.Position) : Transform.Position;
        int sx = at.X < 0 ? -1 : 1, sy = at.Y > 0 ? -1 : 1;
        if (sx == _sx && sy == _sy) return;
        _sx = sx;
        _sy = sy;
        hand.FlipHorizontal = sx < 0;
        hand.FlipVertical = sy < 0;
        var tip = new Vector2(fingertip.X * sx, fingertip.Y * sy);
        var rest = new Vector3(-tip, 0);
        hand.Transform.LocalPosition = rest;
        if (bob == null) return;
        bob.From = rest;
        bob.To = rest + new Vector3(-Vector2.Normalize(tip) * bobDistance, 0);
    }
}
