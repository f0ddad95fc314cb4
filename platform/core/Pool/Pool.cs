using System.Numerics;

namespace QuietLantern.Platform;

/// <summary>
/// The object pool, keyed by template. Spawned copies are "lent"; <see cref="Recycle"/> returns one (idempotent):
/// it stops its routines and delayed calls, kills its tweens, deactivates it and parks it under the pool root.
/// Pooled objects keep their fields; their creation code runs once, OnEnable on every spawn.
/// </summary>
public sealed class Pool
{
    private sealed class Bucket
    {
        public readonly Stack<GameObject> Free = new();
        public readonly List<GameObject> Lent = new();
    }

    private sealed class PoolTag
    {
        public required Bucket Bucket;
        public int LentIndex = -1;
    }

    private readonly Engine _engine;
    private readonly Dictionary<Template, Bucket> _buckets = new();
    private readonly Dictionary<GameObject, PoolTag> _tags = new(ReferenceEqualityComparer.Instance);
    private GameObject? _root;

    /// <summary>Copies built so far, by spawns that found no free copy and by <see cref="Warm"/>.</summary>
    public long CopiesBuilt { get; private set; }

    /// <summary>Called on each recycled object before it is parked (tweens are killed here).</summary>
    public event Action<GameObject>? Recycling;

    internal Pool(Engine engine) => _engine = engine;

    private Transform Root
    {
        get
        {
            if (_root == null || _root.IsDestroyed)
            {
                _root = new GameObject("[Pool]");
                _root.SetActive(false);
            }
            return _root.Transform;
        }
    }

    public GameObject Spawn(Template template, Transform? parent = null) => Spawn(template, Vector3.Zero, Quaternion.Identity, parent, local: true);

    public GameObject Spawn(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
        => Spawn(template, position, rotation, parent, local: false);

    public GameObject Spawn(Template template, Vector3 position, Transform? parent = null)
        => Spawn(template, position, Quaternion.Identity, parent, local: false);

    private Bucket BucketOf(Template template)
    {
        if (!_buckets.TryGetValue(template, out var bucket)) _buckets[template] = bucket = new Bucket();
        return bucket;
    }

    private GameObject Spawn(Template template, Vector3 position, Quaternion rotation, Transform? parent, bool local)
    {
        var bucket = BucketOf(template);
        GameObject go;
        while (bucket.Free.Count > 0)
        {
            go = bucket.Free.Pop();
            if (go.IsDestroyed) { _tags.Remove(go); continue; }
            Place(go, position, rotation, parent, local);
            Lend(bucket, go);
            go.SetActive(true);
            return go;
        }
        go = Build(template, bucket, position, rotation, parent);
        if (local) { go.Transform.LocalPosition = position; go.Transform.LocalRotation = rotation; }
        return go;
    }

    private GameObject Build(Template template, Bucket bucket, Vector3 position, Quaternion rotation, Transform? parent)
    {
        var go = template.Instantiate(position, rotation, parent);
        CopiesBuilt++;
        _tags[go] = new PoolTag { Bucket = bucket };
        Lend(bucket, go);
        return go;
    }

    /// <summary>
    /// Builds copies of a template until <paramref name="count"/> exist (lent or free), and makes room to lend them
    /// all, so that spawning that many later builds and allocates nothing. Each new copy wakes once (Awake and
    /// OnEnable run as they would on a first spawn) and is parked at once.
    /// </summary>
    public void Warm(Template template, int count)
    {
        var bucket = BucketOf(template);
        int copies = Math.Max(count, bucket.Free.Count + bucket.Lent.Count);
        bucket.Lent.EnsureCapacity(copies);
        bucket.Free.EnsureCapacity(copies);
        for (int missing = count - bucket.Free.Count - bucket.Lent.Count; missing > 0; missing--)
            Recycle(Build(template, bucket, Vector3.Zero, Quaternion.Identity, null));
    }

    private static void Place(GameObject go, Vector3 position, Quaternion rotation, Transform? parent, bool local)
    {
        go.Transform.SetParent(parent, false);
        if (local) { go.Transform.LocalPosition = position; go.Transform.LocalRotation = rotation; }
        else { go.Transform.Position = position; go.Transform.Rotation = rotation; }
    }

    private void Lend(Bucket bucket, GameObject go)
    {
        var tag = _tags[go];
        tag.LentIndex = bucket.Lent.Count;
        bucket.Lent.Add(go);
    }

    public bool IsLent(GameObject go) => _tags.TryGetValue(go, out var t) && t.LentIndex >= 0;

    /// <summary>Returns a copy to the pool; recycling one that is not lent (or twice) does nothing.</summary>
    public void Recycle(GameObject? go)
    {
        if (go == null || go.IsDestroyed) return;
        if (!_tags.TryGetValue(go, out var tag) || tag.LentIndex < 0) return;
        var lent = tag.Bucket.Lent;
        // Swap-remove keeps this O(1).
        var last = lent[^1];
        lent[tag.LentIndex] = last;
        _tags[last].LentIndex = tag.LentIndex;
        lent.RemoveAt(lent.Count - 1);
        tag.LentIndex = -1;

        StopEverything(go);
        go.SetActive(false);
        go.Transform.SetParent(Root, false);
        tag.Bucket.Free.Push(go);
    }

    private void StopEverything(GameObject go)
    {
        Recycling?.Invoke(go);
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b)
            {
                b.StopAllRoutines();
                _engine.Invokes.CancelAll(b);
            }
        }
        var t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++) StopEverything(t.GetChild(i).GameObject);
    }

    /// <summary>
    /// Room for <paramref name="count"/> copies spawned without a parent at once: they become roots of the scene the
    /// pool parks its copies in.
    /// </summary>
    public void ReserveUnparented(int count) => Root.GameObject.Scene?.ReserveRoots(count);

    /// <summary>Recycles every lent copy of a template, wherever it is.</summary>
    public void RecycleAll(Template template)
    {
        if (!_buckets.TryGetValue(template, out var bucket)) return;
        for (int i = bucket.Lent.Count - 1; i >= 0; i--)
        {
            if (i >= bucket.Lent.Count) continue;
            Recycle(bucket.Lent[i]);
        }
    }

    /// <summary>Lent copies of a template (read-only view).</summary>
    public IReadOnlyList<GameObject> LentCopies(Template template) => _buckets.TryGetValue(template, out var b) ? b.Lent : Array.Empty<GameObject>();

    public int LentCount
    {
        get { int n = 0; foreach (var b in _buckets.Values) n += b.Lent.Count; return n; }
    }

    /// <summary>A destroyed object leaves the pool's books.</summary>
    internal void Forget(GameObject go)
    {
        if (!_tags.Remove(go, out var tag)) return;
        if (tag.LentIndex >= 0)
        {
            var lent = tag.Bucket.Lent;
            var last = lent[^1];
            lent[tag.LentIndex] = last;
            if (!ReferenceEquals(last, go)) _tags[last].LentIndex = tag.LentIndex;
            lent.RemoveAt(lent.Count - 1);
        }
    }

    internal void ForgetScene(Scene scene)
    {
        foreach (var go in _tags.Keys.ToArray())
            if (go.Scene == scene) Forget(go);
        if (_root != null && _root.Scene == scene) _root = null;
        foreach (var b in _buckets.Values)
        {
            var keep = b.Free.Where(g => g.Scene != scene && !g.IsDestroyed).Reverse().ToArray();
            b.Free.Clear();
            foreach (var g in keep) b.Free.Push(g);
        }
    }
}
