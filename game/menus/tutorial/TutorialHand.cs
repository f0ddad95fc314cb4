using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>
/// The tutorial's hand on the pointer: its fingertip rests on the pointer's point and it bobs towards it, coming from
/// the side nearer the middle of the screen, so a target at an edge or a corner is never covered by a hand off screen;
/// it follows a target that moves and hides while its target is not shown or something drawn over it takes its
/// taps (a pop-up, the settings, the wheel), as it would otherwise point through that at what lies beneath.
/// </summary>
public sealed class TutorialHand : Behaviour
{
    public UiSprite? hand;
    public UiTweenPosition? bob;
    /// <summary>The fingertip, from the hand sprite's centre, as the sprite is drawn (pointing down and right).</summary>
    public Vector2 fingertip;
    /// <summary>How far the hand backs off while it bobs, in UI pixels.</summary>
    public float bobDistance = 26f;

    /// <summary>While the pointer rests on a fixed point: the screen it points into (hidden while that is not shown) and the panel depth of what it points at there.</summary>
    public Transform? fixedScreen;
    public int fixedDepth;

    private int _sx, _sy;
    private UiRoot? _root;
    private Transform? _follow;

    /// <summary>Keeps the pointer on <paramref name="target"/> while it moves (a panel sliding or popping in); none: it stays put.</summary>
    public void Follow(Transform? target) => _follow = target;

    protected override void LateUpdate()
    {
        if (_follow != null) Transform.Position = _follow.Position;
        if (hand == null) return;
        var ui = _root ??= OwnRoot();
        var root = ui?.Transform;
        var at = root != null ? root.InverseTransformPoint(Transform.Position) : Transform.Position;
        // A target on a screen not shown (another tab) has nothing to point at.
        var shownWith = _follow ?? fixedScreen;
        bool visible = shownWith == null || shownWith.GameObject.ActiveInHierarchy;
        hand.Visible = visible && (ui == null || !Covered(ui, new Vector2(at.X, at.Y)));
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

    // The topmost widget that takes taps at the point lies in a panel drawn over the target's and is not part of it.
    private bool Covered(UiRoot ui, Vector2 point)
    {
        ui.Collect();
        var hit = ui.HitTest(point, Transform.Parent ?? Transform);
        if (hit == null) return false;
        if (_follow != null && (hit.Transform == _follow || hit.Transform.IsChildOf(_follow))) return false;
        return PanelDepth(hit.Transform) > (_follow != null ? PanelDepth(_follow) : fixedDepth);
    }

    // The root the hand is drawn in (the game's own, not the services' pop-up root that may come first).
    private UiRoot? OwnRoot()
    {
        for (var at = Transform.Parent; at != null; at = at.Parent)
            if (at.GameObject.GetComponent<UiRoot>() is { } own) return own;
        return UiRoot.Current;
    }

    private static int PanelDepth(Transform t)
    {
        for (var at = t; at != null; at = at.Parent)
        {
            var panel = at.GameObject.GetComponent<UiPanel>();
            if (panel != null && panel.Enabled) return panel.Depth;
        }
        return 0;
    }
}
