namespace QuietLantern.Platform;

/// <summary>
/// A component that takes part in an engine system (physics, animators, drawing) exactly while it is live: attached,
/// not destroyed, its object active in the hierarchy, and whatever more <see cref="WantsLive"/> asks. It joins and
/// leaves its system in <see cref="OnLiveChanged"/>.
/// </summary>
public abstract class LiveComponent : Component
{
    private bool _live;

    /// <summary>Whether the component is in its system now.</summary>
    public bool IsLive => _live;

    /// <summary>A further condition of the subclass (e.g. its own enabled switch).</summary>
    internal virtual bool WantsLive => true;

    /// <summary>Joins (true) or leaves (false) the component's system.</summary>
    internal abstract void OnLiveChanged(bool live);

    internal override void OnAttached() => RefreshLive();
    internal override void OnHierarchyActiveChanged(bool active) => RefreshLive();

    internal override void OnOwnerDestroyed()
    {
        IsDestroyed = true;
        RefreshLive();
    }

    /// <summary>Re-evaluates whether the component should be in its system; call when a condition changes.</summary>
    internal void RefreshLive()
    {
        if (Engine.CurrentOrNull == null) return;
        bool want = !IsDestroyed && GameObject.ActiveInHierarchy && WantsLive;
        if (want == _live) return;
        _live = want;
        OnLiveChanged(want);
    }
}
