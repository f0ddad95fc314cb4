namespace QuietLantern.Platform;

/// <summary>A loaded scene: its build index, name and root objects in order.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    public int BuildIndex { get; }
    public string Name { get; }
    public bool IsLoaded { get; internal set; } = true;
    public IReadOnlyList<GameObject> Roots => _roots;

    internal Scene(int buildIndex, string name)
    {
        BuildIndex = buildIndex;
        Name = name;
    }

    internal void AddRoot(GameObject go)
    {
        if (!_roots.Contains(go)) _roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => Transform.RemoveLast(_roots, go);

    /// <summary>Room for <paramref name="count"/> more roots than the scene has now.</summary>
    internal void ReserveRoots(int count) => _roots.EnsureCapacity(_roots.Count + count);
    internal int RootIndexOf(GameObject go) => _roots.IndexOf(go);

    internal void SetRootIndex(GameObject go, int index)
    {
        if (!_roots.Remove(go)) return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
    }

    /// <summary>An object by name among the roots and their descendants (active ones first found depth-first).</summary>
    public GameObject? Find(string name)
    {
        foreach (var r in _roots)
        {
            if (string.Equals(r.Name, name, StringComparison.Ordinal)) return r;
            var t = r.Transform.FindDeep(name);
            if (t != null) return t.GameObject;
        }
        return null;
    }

    public override string ToString() => $"{Name} ({BuildIndex})";
}
