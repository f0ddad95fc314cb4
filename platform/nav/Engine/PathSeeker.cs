namespace QuietLantern.Platform.Nav;

/// <summary>The engine's component for a unit's path requester on the current navigation's path service.</summary>
public sealed class PathSeeker : Component
{
    /// <summary>The requester; null when no navigation was installed when the component was added.</summary>
    public Seeker? Seeker { get; private set; }

    internal override void OnAttached() => Seeker = NavigationWorld.Current?.Paths.CreateSeeker();
}
