namespace QuietLantern.Platform;

/// <summary>A part of a <see cref="GameObject"/>: the transform, a behaviour, a collider, a renderer.</summary>
public abstract class Component
{
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;
    public bool IsDestroyed { get; internal set; }
    /// <summary>Tweens of this component still in the tween manager's lists, so kills can skip components with none.</summary>
    internal int TweenCount;

    internal void Attach(GameObject owner) => _gameObject = owner;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Called once right after the component is added to its object.</summary>
    internal virtual void OnAttached() { }

    /// <summary>Called by the object when it becomes active or inactive in the hierarchy.</summary>
    internal virtual void OnHierarchyActiveChanged(bool active) { }

    /// <summary>Called once when the owning object is destroyed.</summary>
    internal virtual void OnOwnerDestroyed() { }

    public override string ToString() => $"{GetType().Name} on {_gameObject?.Name ?? "(none)"}";
}
