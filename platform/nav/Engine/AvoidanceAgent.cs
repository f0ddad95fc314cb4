namespace QuietLantern.Platform.Nav;

/// <summary>
/// The engine's component for a local-avoidance agent: it takes part in the current navigation's simulation exactly
/// while its object is active in the hierarchy, and the simulator reads its transform's position.
/// </summary>
public sealed class AvoidanceAgent : Component
{
    private AvoidanceController? _controller;

    /// <summary>The agent of the simulator; null when no navigation was installed when the component was added.</summary>
    public AvoidanceController? Controller => _controller;

    internal override void OnAttached()
    {
        var world = NavigationWorld.Current;
        if (world == null) return;
        _controller = new AvoidanceController(world.Avoidance) { PositionSource = () => Transform.Position };
        Sync();
    }

    internal override void OnHierarchyActiveChanged(bool active) => Sync();

    internal override void OnOwnerDestroyed()
    {
        IsDestroyed = true;
        Sync();
    }

    private void Sync()
    {
        if (_controller == null) return;
        _controller.IsEnabled = !IsDestroyed && GameObject.ActiveInHierarchy;
    }
}
