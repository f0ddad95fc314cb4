using System.Collections;

namespace QuietLantern.Platform;

/// <summary>A running resumable routine of a behaviour; a handle to stop it or to wait for it.</summary>
public sealed class Routine
{
    internal enum WaitKind { None, NextFrame, ScaledTime, RealTime, Predicate, PredicateWhile, EndOfFrame, FixedStep, Routine }

    // The running body; the bodies it is nested in wait below it (allocated only when a routine nests one).
    private IEnumerator? _top;
    private Stack<IEnumerator>? _outer;
    internal WaitKind Kind;
    internal long DueTicks;
    internal long WaitFrame;
    internal Func<bool>? Predicate;
    internal Routine? Awaited;
    internal bool Running; // inside MoveNext

    /// <summary>Started without a handle (<see cref="Behaviour.RunRoutine"/>): the scheduler reuses it once it is done.</summary>
    internal bool Reusable;

    public Behaviour Owner { get; private set; }
    public bool IsDone { get; private set; }
    public bool IsStopped { get; private set; }

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        _top = body;
    }

    /// <summary>A finished record kept for reuse before any routine needed it.</summary>
    internal static Routine Spare() => new(null!, null!) { Reusable = true, IsDone = true };

    /// <summary>Back to a fresh routine of another body, for reuse.</summary>
    internal void Reuse(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        _top = body;
        Kind = WaitKind.None;
        DueTicks = 0;
        WaitFrame = 0;
        Running = false;
        IsDone = false;
        IsStopped = false;
    }

    /// <summary>Stops the routine; one stopping itself finishes its current step first.</summary>
    public void Stop()
    {
        if (IsDone) return;
        IsStopped = true;
        if (!Running) Finish();
    }

    internal void Finish()
    {
        if (IsDone) return;
        IsDone = true;
        Kind = WaitKind.None;
        Predicate = null;
        Awaited = null;
        _top = null;
        _outer?.Clear();
        Owner.RoutineEnded(this);
    }

    /// <summary>Advances until the next wait or the end; returns false when finished.</summary>
    internal bool Advance(EngineClock clock)
    {
        while (true)
        {
            if (IsStopped) { Finish(); return false; }
            if (_top == null) { Finish(); return false; }
            var top = _top;
            bool moved;
            Running = true;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Running = false;
                Log.Error($"routine of {Owner.GetType().Name} on {Owner.GameObject.Name} failed: {e}");
                Finish();
                return false;
            }
            Running = false;
            if (IsStopped) { Finish(); return false; }
            if (!moved) { _top = _outer is { Count: > 0 } ? _outer.Pop() : null; continue; }
            switch (top.Current)
            {
                case null:
                    Kind = WaitKind.NextFrame; WaitFrame = clock.FrameCount; return true;
                case WaitForSeconds w:
                    Kind = WaitKind.ScaledTime; DueTicks = clock.ScaledTicks + EngineClock.SecondsToTicks(w.Seconds); return true;
                case WaitForRealSeconds w:
                    Kind = WaitKind.RealTime; DueTicks = clock.RealTicks + EngineClock.SecondsToTicks(w.Seconds); return true;
                case WaitForEndOfFrame:
                    Kind = WaitKind.EndOfFrame; return true;
                case WaitForFixedStep:
                    Kind = WaitKind.FixedStep; return true;
                case WaitUntil w:
                    if (SafeCheck(w.Predicate)) continue;
                    Kind = WaitKind.Predicate; Predicate = w.Predicate; return true;
                case WaitWhile w:
                    if (!SafeCheck(w.Predicate)) continue;
                    Kind = WaitKind.PredicateWhile; Predicate = w.Predicate; return true;
                case Routine other:
                    if (other.IsDone) continue;
                    Kind = WaitKind.Routine; Awaited = other; return true;
                case IEnumerator nested:
                    (_outer ??= new Stack<IEnumerator>(2)).Push(top);
                    _top = nested;
                    continue;
                default:
                    // Any other value waits one frame, like null.
                    Kind = WaitKind.NextFrame; WaitFrame = clock.FrameCount; return true;
            }
        }
    }

    private bool SafeCheck(Func<bool> p)
    {
        try { return p(); }
        catch (Exception e)
        {
            Log.Error($"wait predicate of {Owner.GetType().Name} failed: {e.Message}");
            IsStopped = true;
            return true;
        }
    }

    /// <summary>True when the current wait is over (frame-phase waits only).</summary>
    internal bool Ready(EngineClock clock)
    {
        switch (Kind)
        {
            case WaitKind.NextFrame: return clock.FrameCount > WaitFrame;
            case WaitKind.ScaledTime: return clock.ScaledTicks >= DueTicks;
            case WaitKind.RealTime: return clock.RealTicks >= DueTicks;
            case WaitKind.Predicate: return SafeCheck(Predicate!);
            case WaitKind.PredicateWhile: return !SafeCheck(Predicate!);
            case WaitKind.Routine: return Awaited!.IsDone;
            default: return false;
        }
    }
}
