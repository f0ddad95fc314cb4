using System.Numerics;

namespace QuietLantern.Platform;

/// <summary>A shape the physics queries can hit; it takes its layer and tag from its object.</summary>
public abstract class Collider : LiveComponent
{
    private bool _enabled = true;

    public bool Enabled
    {
        get => _enabled;
        set { _enabled = value; RefreshLive(); }
    }

    public bool IsTrigger { get; set; }
    public int Layer => GameObject.Layer;
    public Rigidbody? AttachedRigidbody => GameObject.GetComponentInParent<Rigidbody>();

    /// <summary>Counts in queries: enabled, its object active and not destroyed.</summary>
    public bool IsQueryable => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    internal override bool WantsLive => _enabled;

    internal override void OnLiveChanged(bool live)
    {
        var world = Engine.Current.Physics;
        if (live) world.Add(this); else world.Remove(this);
    }

    /// <summary>Distance along a unit-length ray to the first point of the shape, or null.</summary>
    internal abstract float? RayDistance(Vector3 origin, Vector3 unitDirection, float maxDistance, out Vector3 normal);

    /// <summary>Whether an oriented box overlaps the shape.</summary>
    internal abstract bool OverlapsBox(in OrientedBox box);

    internal abstract bool OverlapsSphere(Vector3 center, float radius);

    /// <summary>A world-space bounding sphere for broad tests.</summary>
    internal abstract (Vector3 Center, float Radius) BoundingSphere();
}

/// <summary>One result of a ray or box cast.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Transform Transform => Collider.Transform;
    public GameObject GameObject => Collider.GameObject;
}
