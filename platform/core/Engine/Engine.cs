namespace QuietLantern.Platform;

/// <summary>
/// The engine: the clock, the scenes, every live behaviour, routines, delayed calls, the pool and the registered
/// subsystems, stepped one frame at a time by a host in one fixed order (see <see cref="Frame"/>).
/// </summary>
public sealed class Engine : IDisposable
{
    private static Engine? _current;

    public static Engine Current => _current ?? throw new InvalidOperationException("no engine is running");
    public static Engine? CurrentOrNull => _current;

    private readonly List<Behaviour?> _behaviours = new(1024);
    private int _holes;
    private readonly List<Behaviour> _pendingStart = new(64);
    private readonly List<Behaviour> _pendingStartSwap = new(64);
    private readonly List<Behaviour> _pendingWake = new(64);
    private int _buildDepth;
    private readonly List<IEngineSystem>[] _systems;
    private readonly List<Action> _staticResets = new();
    private bool _paused;

    public EngineClock Clock { get; } = new();
    public SceneManager Scenes { get; }
    public Pool Pool { get; }
    public InputState Input { get; } = new();
    /// <summary>Work posted from other threads, run once per frame after input.</summary>
    public MainThread MainThread { get; } = new();
    internal RoutineScheduler Routines { get; }
    internal InvokeScheduler Invokes { get; }

    /// <summary>Draws per second a real-time host paces itself to (1 to 60: the frames themselves are always 1/60 s of game time).</summary>
    public int TargetFrameRate { get; set; } = FramePacer.MaxTargetFrameRate;

    /// <summary>Behaviours whose callbacks threw; tests can assert none.</summary>
    public int CallbackErrors { get; private set; }

    public Engine()
    {
        Routines = new RoutineScheduler(Clock);
        Invokes = new InvokeScheduler(Clock);
        _systems = new List<IEngineSystem>[Enum.GetValues<EnginePhase>().Length];
        for (int i = 0; i < _systems.Length; i++) _systems[i] = new List<IEngineSystem>();
        _current = this;
        Scenes = new SceneManager(this);
        Pool = new Pool(this);
        Pool.Recycling += Tweens.KillTree;
        AddSystem(EnginePhase.Tweens, Tweens);
        AddSystem(EnginePhase.Animators, Animators);
        AddSystem(EnginePhase.AfterLateUpdate, Audio);
        AddSystem(EnginePhase.Input, Rendering);
        AddSystem(EnginePhase.Animators, Rendering.ParticleStep);
    }

    public void AddSystem(EnginePhase phase, IEngineSystem system) => _systems[(int)phase].Add(system);
    public void RemoveSystem(EnginePhase phase, IEngineSystem system) => _systems[(int)phase].Remove(system);

    /// <summary>Registers a reset of static state (singletons) that runs when this engine is disposed.</summary>
    public void OnDispose(Action reset) => _staticResets.Add(reset);

    /// <summary>
    /// One frame, always in this order: clock → input → main-thread queue → UI events → (pending Starts when a fixed step is due) fixed steps → Start and Update → routines and
    /// delayed calls → tweens → animators → avoidance → LateUpdate → camera brain → end-of-frame waits → scene loads.
    /// The host renders after it returns.
    /// </summary>
    public void Frame()
    {
        Clock.BeginFrame();
        Tick(EnginePhase.Input);
        MainThread.Pump();
        Scenes.AdvanceAsyncLoads();
        Tick(EnginePhase.UiEvents);

        // A behaviour starts before its first fixed step: one made last frame must not wait a frame longer for its
        // first FixedUpdate than a pooled copy that started in an earlier life.
        if (Clock.NextFixedStepDue()) RunPendingStarts();
        while (Clock.NextFixedStepDue())
        {
            Clock.AdvanceFixed();
            Clock.InFixedStep = true;
            try
            {
                ForEachLive(BehaviourHooks.FixedUpdate, static b => b.CallFixedUpdate(), "FixedUpdate");
                Physics.Step(EngineClock.FixedStepSeconds);
                Routines.RunFixedStep();
            }
            finally { Clock.InFixedStep = false; }
        }

        RunPendingStarts();
        ForEachLive(BehaviourHooks.Update, static b => b.CallUpdate(), "Update");
        Tick(EnginePhase.AfterUpdate);
        Routines.RunFramePhase();
        Invokes.Run();
        Tick(EnginePhase.Tweens);
        Tick(EnginePhase.Animators);
        Tick(EnginePhase.Avoidance);
        ForEachLive(BehaviourHooks.LateUpdate, static b => b.CallLateUpdate(), "LateUpdate");
        for (int i = 0; i < Brains.Count; i++) Brains[i].Drive();
        Tick(EnginePhase.AfterLateUpdate);
        Routines.RunEndOfFrame();
        Scenes.ProcessPendingLoads();
        Compact();
    }

    public PhysicsWorld Physics { get; } = new();
    public TweenManager Tweens { get; } = new();
    public AnimatorSystem Animators { get; } = new();
    public AudioSystem Audio { get; } = new();
    /// <summary>Models, lighting, overlay text and screen captures for the host to draw after each frame.</summary>
    public RenderWorld Rendering { get; } = new();
    internal List<CameraBrain> Brains { get; } = new();
    internal List<VirtualCamera> VirtualCameras { get; } = new();
    internal List<Camera> Cameras { get; } = new();

    private void Tick(EnginePhase phase)
    {
        var list = _systems[(int)phase];
        for (int i = 0; i < list.Count; i++)
        {
            try { list[i].Tick(); }
            catch (Exception e) { CallbackErrors++; Log.Error($"{phase} system {list[i].GetType().Name} failed: {e}"); }
        }
    }

    /// <summary>Tells every live behaviour that the application was paused or resumed.</summary>
    public void SetPaused(bool paused)
    {
        if (_paused == paused) return;
        _paused = paused;
        ForEachLive(BehaviourHooks.OnPause, paused ? static b => b.CallOnPause(true) : static b => b.CallOnPause(false), "OnPause");
    }

    private void ForEachLive(BehaviourHooks hook, Action<Behaviour> call, string what)
    {
        // Behaviours created during the pass start next frame, so the count is taken once.
        int n = _behaviours.Count;
        for (int i = 0; i < n; i++)
        {
            var b = _behaviours[i];
            if (b == null || !b.IsLive || !b.Started || (b.Hooks & hook) == 0) continue;
            Guard(b, call, what);
        }
    }

    internal void Guard(Behaviour b, Action<Behaviour> call, string what)
    {
        try { call(b); }
        catch (Exception e)
        {
            CallbackErrors++;
            Log.Error($"{what} of {b.GetType().Name} on {(b.IsDestroyed ? "(destroyed)" : b.GameObject.Name)} failed: {e}");
        }
    }

    private void RunPendingStarts()
    {
        if (_pendingStart.Count == 0) return;
        _pendingStartSwap.Clear();
        _pendingStartSwap.AddRange(_pendingStart);
        _pendingStart.Clear();
        foreach (var b in _pendingStartSwap)
        {
            if (b.Started || b.IsDestroyed || !b.IsLive) { if (!b.Started && !b.IsDestroyed) _pendingStart.Add(b); continue; }
            b.Started = true;
            Guard(b, static x => x.CallStart(), "Start");
        }
        _pendingStartSwap.Clear();
    }

    internal void Register(Behaviour b)
    {
        b.EngineSlot = _behaviours.Count;
        _behaviours.Add(b);
    }

    internal void Unregister(Behaviour b)
    {
        if (b.EngineSlot < 0) return;
        _behaviours[b.EngineSlot] = null;
        b.EngineSlot = -1;
        _holes++;
    }

    private void Compact()
    {
        if (_holes < 64 || _holes * 4 < _behaviours.Count) return;
        int w = 0;
        for (int r = 0; r < _behaviours.Count; r++)
        {
            var b = _behaviours[r];
            if (b == null) continue;
            b.EngineSlot = w;
            _behaviours[w++] = b;
        }
        _behaviours.RemoveRange(w, _behaviours.Count - w);
        _holes = 0;
    }

    public int LiveBehaviourCount => _behaviours.Count - _holes;

    internal void RequestStart(Behaviour b) => _pendingStart.Add(b);

    internal void RequestWake(Behaviour b)
    {
        if (_buildDepth > 0) _pendingWake.Add(b);
        else b.Wake();
    }

    /// <summary>
    /// Defers Awake/OnEnable of everything created until the matching <see cref="EndBuild"/>, so that a scene or a
    /// template is complete before any of its behaviours wakes. Builds nest.
    /// </summary>
    public void BeginBuild() => _buildDepth++;

    public void EndBuild()
    {
        if (_buildDepth == 0) throw new InvalidOperationException("EndBuild without BeginBuild");
        if (--_buildDepth > 0) return;
        // Waking can create more objects (which then wake at once); walk by index.
        for (int i = 0; i < _pendingWake.Count; i++) _pendingWake[i].Wake();
        _pendingWake.Clear();
    }

    /// <summary>
    /// Makes room for this many routines, delayed calls and tweens under way at once, so that a burst of them (a
    /// battle's first volleys, many deaths together) allocates nothing.
    /// </summary>
    public void Reserve(int routines, int delayedCalls, int tweens)
    {
        Routines.Reserve(routines);
        Invokes.Reserve(delayedCalls);
        Tweens.Reserve(tweens);
    }

    public void Dispose()
    {
        Scenes.UnloadAll();
        Audio.StopAll();
        Routines.Clear();
        Invokes.Clear();
        foreach (var reset in _staticResets)
        {
            try { reset(); } catch (Exception e) { Log.Error($"static reset failed: {e.Message}"); }
        }
        if (ReferenceEquals(_current, this)) _current = null;
    }
}
