using System.Collections;

namespace QuietLantern.Platform;

/// <summary>
/// A component the engine calls: <c>Awake</c> once when first active, <c>OnEnable</c>/<c>OnDisable</c> as it turns on and
/// off, <c>Start</c> before its first <c>Update</c>, then <c>Update</c>, <c>FixedUpdate</c> and <c>LateUpdate</c> each frame
/// while active and enabled. It owns resumable routines and delayed calls by method name.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    internal bool Awoken;
    internal bool Started;
    internal bool IsLive; // enabled and active in the hierarchy, OnEnable has run
    internal int EngineSlot = -1;
    internal List<Routine>? Routines;
    internal int PendingInvokes; // delayed calls scheduled and not yet fired or cancelled
    internal BehaviourHooks Hooks;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!IsDestroyed && GameObject.ActiveInHierarchy) SetLive(value);
        }
    }

    /// <summary>Enabled and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => IsLive;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnPause(bool paused) { }

    // The engine calls the lifecycle through these, so overrides stay protected in every assembly.
    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallOnPause(bool paused) => OnPause(paused);

    internal void OnAdded()
    {
        Hooks = BehaviourHookCache.Get(GetType());
        var engine = Engine.Current;
        engine.Register(this);
        if (GameObject.ActiveInHierarchy) engine.RequestWake(this);
    }

    internal override void OnHierarchyActiveChanged(bool active)
    {
        if (active)
        {
            if (!Awoken) { Engine.Current.RequestWake(this); return; }
            if (_enabled) SetLive(true);
        }
        else if (IsLive) SetLive(false);
    }

    /// <summary>Runs Awake (once) and OnEnable; called by the engine, possibly deferred until a scene or template is built.</summary>
    internal void Wake()
    {
        if (IsDestroyed || !GameObject.ActiveInHierarchy) return;
        if (!Awoken)
        {
            Awoken = true;
            Engine.Current.Guard(this, static b => b.CallAwake(), "Awake");
        }
        if (_enabled && !IsLive && !IsDestroyed && GameObject.ActiveInHierarchy) SetLive(true);
    }

    private void SetLive(bool live)
    {
        if (IsLive == live) return;
        if (live && !Awoken) return; // the pending wake will turn it live
        IsLive = live;
        var engine = Engine.Current;
        if (live)
        {
            engine.Guard(this, static b => b.CallOnEnable(), "OnEnable");
            if (!Started) engine.RequestStart(this);
        }
        else
        {
            StopAllRoutines();
            engine.Guard(this, static b => b.CallOnDisable(), "OnDisable");
        }
    }

    internal override void OnOwnerDestroyed()
    {
        if (IsLive) SetLive(false);
        var engine = Engine.Current;
        StopAllRoutines();
        engine.Invokes.CancelAll(this);
        if (Awoken) engine.Guard(this, static b => b.CallOnDestroy(), "OnDestroy");
        engine.Unregister(this);
    }

    /// <summary>Destroys this behaviour only (not its object).</summary>
    public void DestroySelf()
    {
        if (IsDestroyed) return;
        OnOwnerDestroyed();
        IsDestroyed = true;
    }

    // ---- routines ----

    /// <summary>Starts a resumable routine; it runs synchronously up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        var r = new Routine(this, routine);
        if (!IsLive)
        {
            Log.Error($"routine not started: {GetType().Name} on {Name} is inactive");
            r.Finish();
            return r;
        }
        (Routines ??= new List<Routine>(2)).Add(r);
        Engine.Current.Routines.Start(r);
        return r;
    }

    /// <summary>
    /// Starts a routine that nobody stops or waits for by handle (it still stops with its behaviour, and with
    /// <see cref="StopAllRoutines"/>). Its record is reused once it ends, so a routine started this way every frame
    /// allocates nothing but its body.
    /// </summary>
    public void RunRoutine(IEnumerator routine)
    {
        if (!IsLive)
        {
            Log.Error($"routine not started: {GetType().Name} on {Name} is inactive");
            return;
        }
        var scheduler = Engine.Current.Routines;
        var r = scheduler.Rent(this, routine);
        (Routines ??= new List<Routine>(2)).Add(r);
        scheduler.Start(r);
    }

    /// <summary>Room for <paramref name="count"/> routines of this behaviour at once, so starting them later allocates no list.</summary>
    public void ReserveRoutines(int count) => (Routines ??= new List<Routine>(count)).EnsureCapacity(count);

    public void StopRoutine(Routine? routine)
    {
        if (routine == null || routine.Owner != this) return;
        routine.Stop();
    }

    public void StopAllRoutines()
    {
        if (Routines == null) return;
        for (int i = Routines.Count - 1; i >= 0; i--) Routines[i].Stop();
        Routines.Clear();
    }

    internal void RoutineEnded(Routine r) => Routines?.Remove(r);

    // ---- delayed calls by name ----

    /// <summary>Calls the named method of this behaviour (most-derived override) after a delay in scaled seconds.</summary>
    public void Invoke(string methodName, float seconds) => Engine.Current.Invokes.Schedule(this, methodName, seconds, -1);

    /// <summary>Calls the named method after a delay, then every <paramref name="repeatRate"/> scaled seconds.</summary>
    public void InvokeRepeating(string methodName, float seconds, float repeatRate)
        => Engine.Current.Invokes.Schedule(this, methodName, seconds, repeatRate);

    public void CancelInvoke() => Engine.Current.Invokes.CancelAll(this);
    public void CancelInvoke(string methodName) => Engine.Current.Invokes.Cancel(this, methodName);
    public bool IsInvoking() => Engine.Current.Invokes.IsInvoking(this, null);
    public bool IsInvoking(string methodName) => Engine.Current.Invokes.IsInvoking(this, methodName);
}

/// <summary>Which per-frame methods a behaviour type overrides, so the engine calls only those.</summary>
[Flags]
internal enum BehaviourHooks
{
    None = 0, Update = 1, FixedUpdate = 2, LateUpdate = 4, OnPause = 8,
}


internal static class BehaviourHookCache
{
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, BehaviourHooks> Cache = new();

    internal static BehaviourHooks Get(Type t) => Cache.GetOrAdd(t, static type =>
    {
        var h = BehaviourHooks.None;
        if (Overrides(type, "Update")) h |= BehaviourHooks.Update;
        if (Overrides(type, "FixedUpdate")) h |= BehaviourHooks.FixedUpdate;
        if (Overrides(type, "LateUpdate")) h |= BehaviourHooks.LateUpdate;
        if (Overrides(type, "OnPause", typeof(bool))) h |= BehaviourHooks.OnPause;
        return h;
    });

    // Looked up with the hook's own parameters: OnPause takes the paused flag.
    private static bool Overrides(Type type, string name, params Type[] parameters)
    {
        var m = type.GetMethod(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public, parameters);
        return m != null && m.DeclaringType != typeof(Behaviour);
    }
}
