/*
 * Ties a named node of the scene tree to its components and decides when those components are
 * active, found and destroyed. Two flags drive it: the object's own switch and a cached hierarchy
 * state that also depends on the ancestors. SetActive, Transform.SetParent and destruction all go
 * through RefreshHierarchyActive, which updates the cache and notifies components. Parent and
 * child links live in Transform, so walks over the tree go through it. Destroying deactivates the
 * whole subtree first, then destroys children before parents, and finally unlinks just the top
 * object.
 */
namespace QuietLantern.Platform;

/// <summary>An object of a scene: a name, a tag, a layer, an active flag, a transform and its components.</summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new(4);
    private bool _activeSelf = true;
    private bool _activeInHierarchy;

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    /// <summary>Physics layer, 0–31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            // An unchanged value returns early, because each bump of the epoch makes the per-mask
            // collider lists rebuild at their next masked ray cast.
            if (_layer == value) return;
            _layer = value;
            PhysicsWorld.LayerEpoch++;
        }
    }
    private int _layer;
    public Transform Transform { get; }
    public Scene? Scene { get; internal set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>The template this object was built from, when it came from one.</summary>
    public Template? Template { get; internal set; }

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy;

    public IReadOnlyList<Component> Components => _components;

    public GameObject(string name = "GameObject") : this(name, null) { }

    public GameObject(string name, Transform? parent)
    {
        Name = name;
        Transform = new Transform();
        // The transform is attached and listed by hand, so it is the first component and the
        // object has a position in the tree before anything else is added.
        Transform.Attach(this);
        _components.Add(Transform);
        var engine = Engine.CurrentOrNull;
        Scene = engine?.Scenes.ActiveScene;
        if (parent != null)
        {
            // SetParent also takes over the parent's scene and active state, so a child of an
            // inactive parent starts inactive.
            Transform.SetParent(parent, false);
        }
        else
        {
            Scene?.AddRoot(this);
            // Set directly, with no notification: the transform is the only component yet and does
            // not react to the change.
            _activeInHierarchy = true;
        }
    }

    /// <summary>Adds a component; a behaviour wakes at once unless the engine is building a scene or template.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AddComponent(c);
        return c;
    }

    public Component AddComponent(Component c)
    {
        if (IsDestroyed) throw new InvalidOperationException($"cannot add a component to destroyed object {Name}");
        // Attaching and listing come before OnAttached, since a LiveComponent reads GameObject
        // there to decide whether to join its system, and that getter throws while unattached.
        c.Attach(this);
        _components.Add(c);
        c.OnAttached();
        if (c is Behaviour b) b.OnAdded();
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        // Components are tried in the order they were added, so the first of several matches wins.
        // T may also be an interface.
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            // Depth first: a child's whole subtree is searched before its next sibling. An
            // inactive child returns null for itself and its descendants unless includeInactive is
            // set.
            var found = t.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        // Matches are appended and the list is not cleared, which lets the recursion gather into
        // one list; a caller reusing a list must clear it.
        GetComponents(results);
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
            t.GetChild(i).GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // The search starts at this object itself and ignores whether the objects on the way up
        // are active.
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        _activeSelf = active;
        var parent = Transform.Parent;
        // Under an inactive parent only the own switch changes here; components hear of it when
        // the parent becomes active.
        RefreshHierarchyActive(parent == null ? IsRootLive : parent.GameObject._activeInHierarchy);
    }

    private bool IsRootLive => !IsDestroyed;

    /// <summary>Recomputes active-in-hierarchy from the parent's and tells components of a change, top-down.</summary>
    internal void RefreshHierarchyActive(bool parentActive)
    {
        var now = parentActive && _activeSelf && !IsDestroyed;
        // An unchanged state ends the walk. For example, a child switched off under a parent that
        // becomes active computes false, was false already, and its subtree stays untouched.
        if (now == _activeInHierarchy) return;
        _activeInHierarchy = now;
        if (now)
        {
            // Becoming active: this object's components first, then the children (parents wake before children).
            for (int i = 0; i < _components.Count; i++) _components[i].OnHierarchyActiveChanged(true);
            var t = Transform;
            for (int i = 0; i < t.ChildCount; i++) t.GetChild(i).GameObject.RefreshHierarchyActive(true);
        }
        else
        {
            // The reverse of activation: children are told before this object's components, so
            // parents are still marked inactive but notified last.
            var t = Transform;
            for (int i = 0; i < t.ChildCount; i++) t.GetChild(i).GameObject.RefreshHierarchyActive(false);
            for (int i = 0; i < _components.Count; i++) _components[i].OnHierarchyActiveChanged(false);
        }
    }

    /// <summary>Destroys the object and its children: OnDisable, then OnDestroy, then it leaves its parent.</summary>
    public static void Destroy(GameObject? obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        obj.DestroyTree();
        // Only the top object is unlinked; destroyed descendants keep their links to each other.
        obj.Transform.DetachFromParentOnDestroy();
    }

    private void DestroyTree()
    {
        if (_activeInHierarchy) RefreshHierarchyActiveForDestroy();
        var t = Transform;
        for (int i = t.ChildCount - 1; i >= 0; i--) t.GetChild(i).GameObject.DestroyTree();
        // Set before the components are told, so their handlers already see the owner as
        // destroyed.
        IsDestroyed = true;
        foreach (var c in _components)
        {
            c.OnOwnerDestroyed();
            c.IsDestroyed = true;
        }
        Engine.CurrentOrNull?.Pool.Forget(this);
    }

    private void RefreshHierarchyActiveForDestroy()
    {
        // Deactivate the whole subtree (OnDisable) before anything is destroyed.
        var keep = _activeSelf;
        // ActiveSelf reads false while the components are being notified, then gets its earlier
        // value back.
        _activeSelf = false;
        RefreshHierarchyActive(false);
        _activeSelf = keep;
    }

    /// <summary>Marks a root object as surviving scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj)
    {
        var root = obj.Transform.Root.GameObject;
        Engine.Current.Scenes.MakePersistent(root);
    }

    /// <summary>Finds an active object by name among the roots of the loaded scenes and their descendants.</summary>
    public static GameObject? Find(string name) => Engine.Current.Scenes.FindObject(name);

    public override string ToString() => Name;
}
