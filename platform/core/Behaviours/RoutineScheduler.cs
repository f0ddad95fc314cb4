using System.Collections;

namespace QuietLantern.Platform;

/// <summary>Keeps every waiting routine and resumes each in its phase of the frame, in the order they started.</summary>
internal sealed class RoutineScheduler(EngineClock clock)
{
    private readonly List<Routine> _frame = new(256);
    private readonly List<Routine> _endOfFrame = new(16);
    private readonly List<Routine> _fixed = new(16);
    private readonly List<Routine> _swap = new(256);
    // Routines started without a handle, done and out of every list, ready for reuse.
    private readonly Stack<Routine> _free = new(64);

    public int Count => _frame.Count + _endOfFrame.Count + _fixed.Count;

    public void Start(Routine r)
    {
        if (r.Advance(clock)) Park(r);
        else Release(r);
    }

    /// <summary>Room for <paramref name="count"/> routines waiting at once, and as many records to reuse.</summary>
    public void Reserve(int count)
    {
        _frame.EnsureCapacity(count);
        _swap.EnsureCapacity(count);
        _free.EnsureCapacity(count);
        while (_free.Count < count) _free.Push(Routine.Spare());
    }

    /// <summary>A routine without a handle: a reused one when there is one.</summary>
    public Routine Rent(Behaviour owner, IEnumerator body)
    {
        if (_free.Count == 0) return new Routine(owner, body) { Reusable = true };
        var r = _free.Pop();
        r.Reuse(owner, body);
        return r;
    }

    // Called only once a routine has left the lists, so a reused one is never parked twice.
    private void Release(Routine r)
    {
        if (r.Reusable && r.IsDone) _free.Push(r);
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
            if (r.IsDone) { Release(r); continue; }
            if (r.IsStopped) { r.Finish(); Release(r); continue; }
            if (ready && !r.Ready(clock)) { list.Add(r); continue; }
            if (r.IsDone) { Release(r); continue; }
            if (r.Advance(clock)) Park(r);
            else Release(r);
        }
        _swap.Clear();
    }

    public void Clear()
    {
        _frame.Clear(); _endOfFrame.Clear(); _fixed.Clear();
    }
}
