namespace QuietLantern.Platform;

/// <summary>
/// A state machine playing a profile: the current state and its normalised time, bool and trigger parameters,
/// transitions evaluated once per frame in the animator phase, <see cref="Play"/> to jump at once, and a speed.
/// The renderer poses the model from <see cref="CurrentStateId"/> and <see cref="NormalizedTime"/>.
/// </summary>
public sealed class Animator : LiveComponent
{
    // Sized at creation, so a unit's first attack or state change in a fight allocates nothing.
    private readonly HashSet<int> _boolsOn = new(8);
    private readonly HashSet<int> _triggersSet = new(4);
    private AnimatorProfile? _profile;

    public float Speed { get; set; } = 1f;
    public bool Enabled { get; set; } = true;
    public int CurrentStateId { get; private set; } = -1;
    /// <summary>Played fraction of the current clip; grows past 1 on looping clips (whole loops).</summary>
    public float NormalizedTime { get; private set; }

    public AnimatorProfile? Profile
    {
        get => _profile;
        set
        {
            _profile = value;
            _boolsOn.Clear();
            _triggersSet.Clear();
            CurrentStateId = value?.DefaultStateId ?? -1;
            NormalizedTime = 0;
        }
    }

    public string CurrentStateName => AnimatorNames.Name(CurrentStateId);

    /// <summary>Back to the profile's default state with every parameter cleared, as a new copy starts.</summary>
    public void Rebind() => Profile = _profile;

    /// <summary>Whether the current state of layer 0 has this name.</summary>
    public bool IsInState(string name) => CurrentStateId == AnimatorNames.Id(name);
    public bool IsInState(int id) => CurrentStateId == id;

    public void SetBool(string name, bool value) => SetBool(AnimatorNames.Id(name), value);
    public void SetBool(int id, bool value) { if (value) _boolsOn.Add(id); else _boolsOn.Remove(id); }
    public bool GetBool(string name) => _boolsOn.Contains(AnimatorNames.Id(name));
    public void SetTrigger(string name) => _triggersSet.Add(AnimatorNames.Id(name));
    public void SetTrigger(int id) => _triggersSet.Add(id);
    public void ResetTrigger(string name) => _triggersSet.Remove(AnimatorNames.Id(name));
    public bool IsTriggerSet(string name) => _triggersSet.Contains(AnimatorNames.Id(name));

    /// <summary>Jumps to a state at once, from its start.</summary>
    public void Play(string state) => Play(AnimatorNames.Id(state));

    public void Play(int stateId)
    {
        if (_profile != null && !_profile.HasState(stateId))
        {
            Log.Error($"animator {_profile.Name} has no state {AnimatorNames.Name(stateId)}");
            return;
        }
        CurrentStateId = stateId;
        NormalizedTime = 0;
    }

    internal override void OnLiveChanged(bool live)
    {
        var system = Engine.Current.Animators;
        if (live) system.Add(this); else system.Remove(this);
    }

    internal void Step(float dt)
    {
        if (!Enabled || _profile == null || CurrentStateId < 0) return;
        var state = _profile.GetState(CurrentStateId);
        if (state == null) return;
        NormalizedTime += dt * Speed / state.Length;
        if (!state.Loop && NormalizedTime > 1f && !HasExitFrom(CurrentStateId)) NormalizedTime = 1f;
        // At most one transition per frame, in the profile's order.
        var list = _profile.Transitions;
        for (int i = 0; i < list.Count; i++)
        {
            var tr = list[i];
            if (tr.FromId >= 0 && tr.FromId != CurrentStateId) continue;
            if (tr.FromId < 0 && tr.ToId == CurrentStateId) continue; // no self-transition from any state
            if (tr.ExitWhenDone && NormalizedTime < 1f) continue;
            if (!ConditionsHold(tr)) continue;
            foreach (var c in tr.Conditions) if (c.Kind == ConditionKind.Trigger) _triggersSet.Remove(c.ParameterId);
            CurrentStateId = tr.ToId;
            NormalizedTime = 0;
            break;
        }
    }

    private bool HasExitFrom(int id)
    {
        // By index: the read-only view's enumerator would be allocated every frame a held clip is checked.
        var list = _profile!.Transitions;
        for (int i = 0; i < list.Count; i++) if (list[i].FromId == id && list[i].ExitWhenDone) return true;
        return false;
    }

    private bool ConditionsHold(AnimatorTransition tr)
    {
        foreach (var c in tr.Conditions)
        {
            switch (c.Kind)
            {
                case ConditionKind.BoolTrue: if (!_boolsOn.Contains(c.ParameterId)) return false; break;
                case ConditionKind.BoolFalse: if (_boolsOn.Contains(c.ParameterId)) return false; break;
                case ConditionKind.Trigger: if (!_triggersSet.Contains(c.ParameterId)) return false; break;
            }
        }
        return true;
    }
}

/// <summary>Steps every active animator once per frame, in the animator phase.</summary>
public sealed class AnimatorSystem : IEngineSystem
{
    private readonly SwapSet<Animator> _animators = new(256);

    public int Count => _animators.Count;

    internal void Add(Animator a) => _animators.Add(a);
    internal void Remove(Animator a) => _animators.Remove(a);

    public void Tick()
    {
        var dt = Time.DeltaTime;
        for (int i = 0; i < _animators.Count; i++) _animators[i].Step(dt);
    }
}
