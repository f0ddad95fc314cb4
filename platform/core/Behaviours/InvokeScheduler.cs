using System.Collections.Concurrent;
using System.Reflection;

namespace QuietLantern.Platform;

/// <summary>
/// Delayed calls by method name. A name is resolved once per behaviour type against its own methods, most-derived
/// first, to a parameterless method; an unknown name is a logged error. Calls fire in the routine phase of the frame.
/// </summary>
internal sealed class InvokeScheduler(EngineClock clock)
{
    private sealed class Entry
    {
        public Behaviour Owner = null!;
        public string Name = "";
        public Action<Behaviour> Call = null!;
        public long DueTicks;
        public long RepeatTicks; // < 0: once
        public bool Cancelled;
    }

    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();
    // One open delegate per (behaviour type, name), called with the owner: scheduling binds nothing per behaviour.
    private static readonly ConcurrentDictionary<(Type, string), Action<Behaviour>> Calls = new();
    private static readonly MethodInfo OpenCallOf = typeof(InvokeScheduler).GetMethod(nameof(OpenCall), BindingFlags.NonPublic | BindingFlags.Static)!;
    private readonly List<Entry> _entries = new(64);
    private readonly List<Entry> _swap = new(64);
    // Finished entries are reused and the calls are shared per type, so steady delayed calls allocate nothing.
    private readonly Stack<Entry> _free = new(64);

    public int Count => _entries.Count;

    /// <summary>Room for <paramref name="count"/> delayed calls pending at once, and as many entries to reuse.</summary>
    public void Reserve(int count)
    {
        _entries.EnsureCapacity(count);
        _swap.EnsureCapacity(count);
        _free.EnsureCapacity(count);
        while (_free.Count < count) _free.Push(new Entry());
    }

    public void Schedule(Behaviour owner, string name, float seconds, float repeat)
    {
        var call = CallOf(owner.GetType(), name);
        if (call == null)
        {
            Log.Error($"Invoke: {owner.GetType().Name} has no parameterless method named {name}");
            return;
        }
        var entry = _free.Count > 0 ? _free.Pop() : new Entry();
        entry.Owner = owner;
        entry.Name = name;
        entry.Call = call;
        entry.Cancelled = false;
        owner.PendingInvokes++;
        entry.DueTicks = clock.ScaledTicks + EngineClock.SecondsToTicks(Math.Max(0, seconds));
        entry.RepeatTicks = repeat < 0 ? -1 : Math.Max(EngineClock.TicksPerFrame / 1000, EngineClock.SecondsToTicks(repeat));
        _entries.Add(entry);
    }

    internal static MethodInfo? Resolve(Type type, string name) => Methods.GetOrAdd((type, name), static key =>
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = key.Item1; t != null && t != typeof(object); t = t.BaseType)
        {
            var m = t.GetMethod(key.Item2, flags, Type.EmptyTypes);
            if (m != null && m.ReturnType == typeof(void)) return m;
        }
        return null;
    });

    private static Action<Behaviour>? CallOf(Type type, string name)
    {
        if (Calls.TryGetValue((type, name), out var call)) return call;
        var method = Resolve(type, name);
        if (method == null) return null;
        call = (Action<Behaviour>)OpenCallOf.MakeGenericMethod(method.DeclaringType!).Invoke(null, [method])!;
        return Calls.GetOrAdd((type, name), call);
    }

    // T is the method's declaring type, which may lie above Behaviour (a method of Component).
    private static Action<Behaviour> OpenCall<T>(MethodInfo method) where T : class
    {
        var call = method.CreateDelegate<Action<T>>();
        return b => call((T)(object)b);
    }

    public void Run()
    {
        if (_entries.Count == 0) return;
        _swap.Clear();
        _swap.AddRange(_entries);
        foreach (var e in _swap)
        {
            if (e.Cancelled || e.DueTicks > clock.ScaledTicks) continue;
            if (e.RepeatTicks < 0) Retire(e);
            else e.DueTicks += e.RepeatTicks;
            if (e.Owner.IsDestroyed) { Retire(e); continue; }
            try { e.Call(e.Owner); }
            catch (Exception ex) { Log.Error($"Invoke {e.Name} of {e.Owner.GetType().Name} failed: {ex}"); }
        }
        _swap.Clear();
        int w = 0;
        for (int r = 0; r < _entries.Count; r++)
        {
            var e = _entries[r];
            if (!e.Cancelled) { _entries[w++] = e; continue; }
            e.Owner = null!;
            e.Call = null!;
            _free.Push(e);
        }
        _entries.RemoveRange(w, _entries.Count - w);
    }

    // Each behaviour counts its pending calls, so cancelling or asking about one with none (every pool recycle
    // does) skips the walk over all pending calls.
    private static void Retire(Entry e)
    {
        if (e.Cancelled) return;
        e.Cancelled = true;
        e.Owner.PendingInvokes--;
    }

    public void Cancel(Behaviour owner, string name)
    {
        if (owner.PendingInvokes == 0) return;
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (!e.Cancelled && ReferenceEquals(e.Owner, owner) && string.Equals(e.Name, name, StringComparison.Ordinal)) Retire(e);
        }
    }

    public void CancelAll(Behaviour owner)
    {
        for (int i = 0; i < _entries.Count && owner.PendingInvokes > 0; i++)
        {
            var e = _entries[i];
            if (ReferenceEquals(e.Owner, owner)) Retire(e);
        }
    }

    public bool IsInvoking(Behaviour owner, string? name)
    {
        if (owner.PendingInvokes == 0) return false;
        if (name == null) return true;
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (!e.Cancelled && ReferenceEquals(e.Owner, owner) && string.Equals(e.Name, name, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    public void Clear()
    {
        for (int i = 0; i < _entries.Count; i++) Retire(_entries[i]);
        _entries.Clear();
    }
}
