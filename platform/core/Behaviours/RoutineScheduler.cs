namespace QuietLantern.Platform;

/// <summary>Keeps every waiting routine and resumes each in its phase of the frame, in the order they started.</summary>
internal sealed class RoutineScheduler(EngineClock clock)
{
    private readonly List<Routine> _frame = new(256);
    private readonly List<Routine> _endOfFrame = new(16);
    private readonly List<Routine> _fixed = new(16);
    private readonly List<Routine> _swap = new(256);

    public int Count => _frame.Count + _endOfFrame.Count + _fixed.Count;

    public void Start(Routine r)
    {
        if (r.Advance(clock)) Park(r);
    }

    private void Park(Routine r)
    {
        switch (r.Kind)
        {
            case Routine.WaitKind.EndOfFrame: _endOfFrame.Add(r); break;
            case Routine.WaitKind.FixedStep: _fixed.Add(r); break;
            default: _frame.Add(r); break;
        }
    }

    /// <summary>Resumes the frame-phase waits (frames, seconds, predicates, other routines).</summary>
    public void RunFramePhase() => Run(_frame, ready: true);

    public void RunEndOfFrame() => Run(_endOfFrame, ready: false);

    public void RunFixedStep() => Run(_fixed, ready: false);

    private void Run(List<Routine> list, bool ready)
    {
        if (list.Count == 0) return;
        // Routines parked while this pass runs go to the live lists, so work on a swapped copy.
        _swap.Clear();
        _swap.AddRange(list);
        list.Clear();
        foreach (var r in _swap)
        {
            if (r.IsDone) continue;
            if (r.IsStopped) { r.Finish(); continue; }
            if (ready && !r.Ready(clock)) { list.Add(r); continue; }
            if (r.IsDone) continue;
            if (r.Advance(clock)) Park(r);
        }
        _swap.Clear();
    }

    public void Clear()
    {
        _frame.Clear(); _endOfFrame.Clear(); _fixed.Clear();
    }
}
