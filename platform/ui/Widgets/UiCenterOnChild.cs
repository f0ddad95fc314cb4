using System.Numerics;

namespace QuietLantern.Platform.UI;

/// <summary>
/// Put on the content under a scroll view (usually its grid): when a drag ends, the scroll view springs so that the
/// child nearest the window's centre sits at the centre; <see cref="Finished"/> is raised once when it arrives, with
/// <see cref="CenteredObject"/> the child that was centred.
/// </summary>
public sealed class UiCenterOnChild : Behaviour
{
    private UiScrollView? _view;

    public GameObject? CenteredObject { get; private set; }

    /// <summary>Raised once per centring, when the spring arrives.</summary>
    public event Action? Finished;

    public UiScrollView? ScrollView => _view;

    protected override void Start()
    {
        _view = Transform.Parent?.GameObject.GetComponentInParent<UiScrollView>();
        if (_view is null)
        {
            Log.Warning($"centre-on-child {Name} has no scroll view above it");
            return;
        }
        _view.RestrictWithinPanel = false;
        _view.DragFinished += Recenter;
    }

    protected override void OnDestroy()
    {
        if (_view is not null) _view.DragFinished -= Recenter;
    }

    /// <summary>Centres on the active child nearest the window's centre.</summary>
    public void Recenter()
    {
        if (_view is null) return;
        var centre = WindowCentreWorld(_view);
        Transform? best = null;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var c = Transform.GetChild(i);
            if (!c.GameObject.ActiveInHierarchy) continue;
            float d = Vector3.DistanceSquared(c.Position, centre);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = c;
            }
        }
        if (best is not null) CenterOn(best);
    }

    /// <summary>Springs the scroll view so that <paramref name="target"/> sits at the window's centre.</summary>
    public void CenterOn(Transform target)
    {
        // Asked before its first frame (its panel just opened): the scroll view is looked up now.
        _view ??= Transform.Parent?.GameObject.GetComponentInParent<UiScrollView>();
        if (_view is null) return;
        CenteredObject = target.GameObject;
        var panelT = _view.Transform;
        // Offset in the panel's parent space, where the scroll view moves.
        var parent = panelT.Parent;
        var centre = WindowCentreWorld(_view);
        var a = parent is null ? target.Position : parent.InverseTransformPoint(target.Position);
        var b = parent is null ? centre : parent.InverseTransformPoint(centre);
        var delta = new Vector2(b.X - a.X, b.Y - a.Y);
        delta = _view.Movement switch
        {
            ScrollMovement.Horizontal => new Vector2(delta.X, 0),
            ScrollMovement.Vertical => new Vector2(0, delta.Y),
            _ => delta,
        };
        _view.SpringBy(delta, () => Finished?.Invoke());
    }

    private static Vector3 WindowCentreWorld(UiScrollView view)
    {
        var clip = view.Panel.LocalClipRect;
        return view.Transform.TransformPoint(new Vector3(clip.Center, 0));
    }
}
