namespace QuietLantern.Platform;

/// <summary>Interned animator state and parameter names, so per-frame checks compare integers.</summary>
public static class AnimatorNames
{
    private static readonly Dictionary<string, int> Ids = new(StringComparer.Ordinal);
    private static readonly List<string> Names = new();
    private static readonly object Gate = new();

    public static int Id(string name)
    {
        lock (Gate)
        {
            if (Ids.TryGetValue(name, out var id)) return id;
            id = Names.Count;
            Names.Add(name);
            Ids[name] = id;
            return id;
        }
    }

    public static string Name(int id) { lock (Gate) return (uint)id < (uint)Names.Count ? Names[id] : ""; }
}

/// <summary>One state of an animator profile: a clip with its length in seconds and whether it loops.</summary>
public sealed record AnimatorStateInfo(string Name, float Length, bool Loop)
{
    public int Id { get; } = AnimatorNames.Id(Name);
}

/// <summary>What a transition waits for.</summary>
public enum ConditionKind { BoolTrue, BoolFalse, Trigger }

public readonly record struct AnimatorCondition(string Parameter, ConditionKind Kind)
{
    public int ParameterId { get; } = AnimatorNames.Id(Parameter);
}

/// <summary>
/// A transition: from a state (or any state when <see cref="From"/> is null) to another, when all conditions hold;
/// with <see cref="ExitWhenDone"/>, only once the source clip has played to its end.
/// </summary>
public sealed record AnimatorTransition(string? From, string To, bool ExitWhenDone, params AnimatorCondition[] Conditions)
{
    public int FromId { get; } = From == null ? -1 : AnimatorNames.Id(From);
    public int ToId { get; } = AnimatorNames.Id(To);
}

/// <summary>
/// A template's animation controller: states with clip lengths, bool and trigger parameters, transitions and the
/// default state. Shared read-only by every animator built from the template.
/// </summary>
public sealed class AnimatorProfile
{
    private readonly Dictionary<int, AnimatorStateInfo> _states = new();
    private readonly List<AnimatorTransition> _transitions = new();
    private readonly HashSet<int> _bools = new();
    private readonly HashSet<int> _triggers = new();

    public string Name { get; }
    public int DefaultStateId { get; private set; } = -1;
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    public AnimatorProfile(string name) => Name = name;

    public AnimatorProfile State(string name, float length, bool loop = true)
    {
        var s = new AnimatorStateInfo(name, Math.Max(0.01f, length), loop);
        _states[s.Id] = s;
        if (DefaultStateId < 0) DefaultStateId = s.Id;
        return this;
    }

    public AnimatorProfile Default(string name) { DefaultStateId = AnimatorNames.Id(name); return this; }
    public AnimatorProfile Bool(string name) { _bools.Add(AnimatorNames.Id(name)); return this; }
    public AnimatorProfile Trigger(string name) { _triggers.Add(AnimatorNames.Id(name)); return this; }

    public AnimatorProfile Transition(string? from, string to, bool exitWhenDone, params AnimatorCondition[] conditions)
    {
        _transitions.Add(new AnimatorTransition(from, to, exitWhenDone, conditions));
        return this;
    }

    public bool HasState(int id) => _states.ContainsKey(id);
    public AnimatorStateInfo? GetState(int id) => _states.GetValueOrDefault(id);
    public bool IsBool(int id) => _bools.Contains(id);
    public bool IsTrigger(int id) => _triggers.Contains(id);
    public IEnumerable<AnimatorStateInfo> States => _states.Values;
}
