namespace QuietLantern.Platform;

/// <summary>
/// Scenes by build index: registration with a builder, synchronous and asynchronous loads, and the persistent
/// scene whose objects survive loads. Loading replaces every non-persistent object; builders run inside a build
/// so that all Awake calls of the new scene happen after it is complete, before any Start.
/// </summary>
public sealed class SceneManager
{
    private readonly Engine _engine;
    private readonly Dictionary<int, (string Name, Action<Scene> Build)> _registry = new();
    private readonly List<SceneLoad> _asyncLoads = new();
    private int? _pendingSync;

    public Scene? ActiveScene { get; private set; }
    /// <summary>Holds objects that survive scene loads.</summary>
    public Scene PersistentScene { get; } = new(-1, "DontDestroyOnLoad");

    internal SceneManager(Engine engine) => _engine = engine;

    public void Register(int buildIndex, string name, Action<Scene> build) => _registry[buildIndex] = (name, build);

    public bool IsRegistered(int buildIndex) => _registry.ContainsKey(buildIndex);

    /// <summary>Loads a scene at the end of the current frame.</summary>
    public void LoadScene(int buildIndex)
    {
        if (!_registry.ContainsKey(buildIndex)) { Log.Error($"scene {buildIndex} is not registered"); return; }
        _pendingSync = buildIndex;
    }

    /// <summary>Loads a scene now (hosts at start-up, tests).</summary>
    public Scene LoadSceneNow(int buildIndex)
    {
        if (!_registry.TryGetValue(buildIndex, out var entry)) throw new ArgumentException($"scene {buildIndex} is not registered");
        UnloadActive();
        var scene = new Scene(buildIndex, entry.Name);
        ActiveScene = scene;
        _engine.BeginBuild();
        try { entry.Build(scene); }
        catch (Exception e) { Log.Error($"building scene {entry.Name} failed: {e}"); }
        finally { _engine.EndBuild(); }
        return scene;
    }

    /// <summary>An empty scene for tests and tools that build objects by hand.</summary>
    public Scene CreateEmptyScene(string name = "Scene")
    {
        UnloadActive();
        ActiveScene = new Scene(-2, name);
        return ActiveScene;
    }

    public SceneLoad LoadSceneAsync(int buildIndex)
    {
        var op = new SceneLoad(buildIndex);
        if (!_registry.ContainsKey(buildIndex))
        {
            Log.Error($"scene {buildIndex} is not registered");
            return op;
        }
        _asyncLoads.Add(op);
        return op;
    }

    internal void AdvanceAsyncLoads()
    {
        foreach (var op in _asyncLoads)
            if (op.Progress < 0.9f) op.Progress = Math.Min(0.9f, op.Progress + SceneLoad.ProgressPerFrame);
    }

    internal void ProcessPendingLoads()
    {
        for (int i = 0; i < _asyncLoads.Count; i++)
        {
            var op = _asyncLoads[i];
            if (op.Progress < 0.9f || !op.AllowSceneActivation) continue;
            _asyncLoads.RemoveAt(i);
            LoadSceneNow(op.BuildIndex);
            op.Complete();
            return; // one activation per frame
        }
        if (_pendingSync is int index)
        {
            _pendingSync = null;
            LoadSceneNow(index);
        }
    }

    internal void MakePersistent(GameObject root)
    {
        if (root.Scene == PersistentScene) return;
        root.Scene?.RemoveRoot(root);
        SetScene(root.Transform, PersistentScene);
        PersistentScene.AddRoot(root);
    }

    private static void SetScene(Transform t, Scene s)
    {
        t.GameObject.Scene = s;
        for (int i = 0; i < t.ChildCount; i++) SetScene(t.GetChild(i), s);
    }

    public GameObject? FindObject(string name) => ActiveScene?.Find(name) ?? PersistentScene.Find(name);

    private void UnloadActive()
    {
        var old = ActiveScene;
        if (old == null) return;
        _engine.Pool.ForgetScene(old);
        foreach (var root in old.Roots.ToArray()) GameObject.Destroy(root);
        old.IsLoaded = false;
        ActiveScene = null;
    }

    internal void UnloadAll()
    {
        UnloadActive();
        foreach (var root in PersistentScene.Roots.ToArray()) GameObject.Destroy(root);
    }
}
