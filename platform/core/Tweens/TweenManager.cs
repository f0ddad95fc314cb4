/*
 * Advances property, alpha and float tweens by one frame per Tick and drops those that ended. A
 * tween is taken from Rent, configured, then given to Add; Tick passes each live one to Advance,
 * which captures the start value, applies the eased value and finishes it. Ending a tween, by
 * completion or by Kill, only clears IsActive; the sweep at the end of Tick removes it from the
 * list, lowers its component's TweenCount and recycles it if allowed. Tweens added while Tick runs
 * wait in a second list, so the walked list keeps its length and order.
 */
using System.Numerics;

namespace QuietLantern.Platform;

/// <summary>Runs every tween of an engine in the tween phase of the frame; kills by target, safely from inside a completion.</summary>
public sealed class TweenManager : IEngineSystem
{
    private readonly List<Tween> _active = new(128);
    private readonly List<Tween> _added = new(32);
    /// <summary>
    /// Holds ended tweens still in their old state; Rent resets them on the way out.
    /// </summary>
    private readonly Stack<Tween> _free = new(32);
    private bool _ticking;

    /// <summary>
    /// Includes killed and finished tweens until the next sweep removes them.
    /// </summary>
    public int Count => _active.Count + _added.Count;

    /// <summary>Room for <paramref name="count"/> tweens running at once, and as many fresh ones to hand out.</summary>
    public void Reserve(int count)
    {
        _active.EnsureCapacity(count);
        _added.EnsureCapacity(count);
        _free.EnsureCapacity(count);
        while (_free.Count < count) _free.Push(new Tween());
    }

    /// <summary>A fresh tween: a finished recyclable one when there is one, else a new one.</summary>
    internal Tween Rent()
    {
        // The tween handed out is in no list yet and does not run until Add receives it.
        if (_free.Count == 0) return new Tween();
        var t = _free.Pop();
        t.Reset();
        return t;
    }

    /// <summary>
    /// Target must be set before this call and stay the same until the sweep, because TweenCount is
    /// raised here and lowered there through the same property.
    /// </summary>
    internal Tween Add(Tween t)
    {
        if (t.Target is Component c) c.TweenCount++;
        (_ticking ? _added : _active).Add(t);
        return t;
    }

    public void Tick()
    {
        _ticking = true;
        // Elapsed time is kept in engine ticks so a delay or duration ends on an exact frame.
        var clock = Engine.Current.Clock;
        // Tweens that ignore the time scale advance by the fixed frame length, so they still move
        // at time scale 0, where the scaled delta is 0.
        long scaled = clock.LastScaledDeltaTicks, real = EngineClock.TicksPerFrame;
        try
        {
            for (int i = 0; i < _active.Count; i++)
            {
                var t = _active[i];
                // An earlier tween's completion may have killed this one during the same walk.
                if (!t.IsActive) continue;
                Advance(t, t.IgnoreTimeScale ? real : scaled);
            }
        }
        finally
        {
            // Runs even when a setter throws, so the flag is cleared and tweens added so far still
            // join the list.
            _ticking = false;
            // Compacts in place, keeping order: with A live, B ended and C live, C moves to index
            // 1, w ends at 2 and one trailing slot is removed.
            int w = 0;
            for (int r = 0; r < _active.Count; r++)
            {
                var t = _active[r];
                if (t.IsActive) { _active[w++] = t; continue; }
                if (t.Target is Component c) c.TweenCount--;
                if (t.Recyclable) _free.Push(t);
            }
            _active.RemoveRange(w, _active.Count - w);
            if (_added.Count > 0) { _active.AddRange(_added); _added.Clear(); }
        }
    }

    private static void Advance(Tween t, long dt)
    {
        // A destroyed transform ends the tween without calling its completion, and IsComplete
        // stays false.
        if (t.TargetTransform is { IsDestroyed: true }) { t.IsActive = false; return; }
        t.ElapsedTicks += dt;
        var delay = EngineClock.SecondsToTicks(t.Delay);
        // At normal speed a 0.5 s delay is 30,000,000 ticks, reached on the 30th advance of
        // 1,000,000; with a 0.1 s duration the tween finishes on the 36th.
        if (t.ElapsedTicks < delay) return;
        if (!t.Began) Begin(t);
        var duration = EngineClock.SecondsToTicks(t.Duration);
        // A zero duration goes straight to the end value, which also avoids dividing by zero.
        var p = duration <= 0 ? 1f : (float)Math.Clamp((t.ElapsedTicks - delay) / (double)duration, 0, 1);
        Apply(t, p >= 1f ? 1f : Tween.Evaluate(t.EaseKind, p));
        if (p >= 1f) Finish(t);
    }

    /// <summary>
    /// Called once the delay has passed, so movement during the delay is part of the start value. A
    /// float tween without a getter keeps the From it was given.
    /// </summary>
    private static void Begin(Tween t)
    {
        t.Began = true;
        var tr = t.TargetTransform;
        switch (t.What)
        {
            case Tween.Kind.Position: t.From = tr!.Position; break;
            case Tween.Kind.LocalPosition: t.From = tr!.LocalPosition; break;
            case Tween.Kind.PositionAxis: t.From = tr!.Position; break;
            case Tween.Kind.LocalPositionAxis: t.From = tr!.LocalPosition; break;
            case Tween.Kind.Rotation: t.FromRot = tr!.Rotation; break;
            case Tween.Kind.LocalRotation: t.FromRot = tr!.LocalRotation; break;
            case Tween.Kind.Scale: t.From = tr!.LocalScale; break;
            case Tween.Kind.Alpha: t.From = new Vector3(t.AlphaTarget!.Alpha, 0, 0); break;
            case Tween.Kind.Float: if (t.Getter != null) t.From = new Vector3(t.Getter(), 0, 0); break;
        }
    }

    private static void Apply(Tween t, float e)
    {
        var tr = t.TargetTransform;
        if (e >= 1f) { ApplyEnd(t); return; }
        switch (t.What)
        {
            case Tween.Kind.Position: tr!.Position = Vector3.Lerp(t.From, t.To, e); break;
            case Tween.Kind.LocalPosition: tr!.LocalPosition = Vector3.Lerp(t.From, t.To, e); break;
            // To.X holds the end value whichever axis is used. With Axis 1, From (3, 4, 5), To.X
            // 10 and e 0.5, Y becomes 7, while X and Z keep their current values.
            case Tween.Kind.PositionAxis: tr!.Position = WithAxis(tr.Position, t.Axis, Lerp(Get(t.From, t.Axis), t.To.X, e)); break;
            case Tween.Kind.LocalPositionAxis: tr!.LocalPosition = WithAxis(tr.LocalPosition, t.Axis, Lerp(Get(t.From, t.Axis), t.To.X, e)); break;
            case Tween.Kind.Rotation: tr!.Rotation = Quaternion.Slerp(t.FromRot, t.ToRot, e); break;
            case Tween.Kind.LocalRotation: tr!.LocalRotation = Quaternion.Slerp(t.FromRot, t.ToRot, e); break;
            case Tween.Kind.Scale: tr!.LocalScale = Vector3.Lerp(t.From, t.To, e); break;
            case Tween.Kind.Alpha: t.AlphaTarget!.Alpha = Lerp(t.From.X, t.To.X, e); break;
            case Tween.Kind.Float: t.Setter!(Lerp(t.From.X, t.To.X, e)); break;
        }
    }

    /// <summary>
    /// Assigns the stored end value itself, so no interpolation rounding remains.
    /// </summary>
    private static void ApplyEnd(Tween t)
    {
        var tr = t.TargetTransform;
        switch (t.What)
        {
            case Tween.Kind.Position: tr!.Position = t.To; break;
            case Tween.Kind.LocalPosition: tr!.LocalPosition = t.To; break;
            case Tween.Kind.PositionAxis: tr!.Position = WithAxis(tr.Position, t.Axis, t.To.X); break;
            case Tween.Kind.LocalPositionAxis: tr!.LocalPosition = WithAxis(tr.LocalPosition, t.Axis, t.To.X); break;
            case Tween.Kind.Rotation: tr!.Rotation = t.ToRot; break;
            case Tween.Kind.LocalRotation: tr!.LocalRotation = t.ToRot; break;
            case Tween.Kind.Scale: tr!.LocalScale = t.To; break;
            case Tween.Kind.Alpha: t.AlphaTarget!.Alpha = t.To.X; break;
            case Tween.Kind.Float: t.Setter!(t.To.X); break;
        }
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
    private static float Get(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
    private static Vector3 WithAxis(Vector3 v, int axis, float value)
    {
        if (axis == 0) v.X = value; else if (axis == 1) v.Y = value; else v.Z = value;
        return v;
    }

    private static void Finish(Tween t)
    {
        // State is settled before the callback runs: a completion that kills its own target skips
        // this tween and cannot trigger itself again.
        t.IsActive = false;
        t.IsComplete = true;
        var done = t.Completed;
        t.Completed = null;
        if (done == null) return;
        try { done(); }
        catch (Exception e) { Log.Error($"tween completion failed: {e}"); }
    }

    /// <summary>Kills every tween of a target; with <paramref name="complete"/>, jumps each to its end and calls its completion.</summary>
    public int Kill(object target, bool complete = false)
    {
        // A component with no tweens (what a recycled projectile or soldier usually is) needs no walk over them all.
        if (target is Component { TweenCount: 0 }) return 0;
        // Both lists are searched, since a completion may kill a tween that was added earlier in
        // the same Tick.
        int n = 0;
        n += KillIn(_active, target, complete);
        n += KillIn(_added, target, complete);
        return n;
    }

    private static int KillIn(List<Tween> list, object target, bool complete)
    {
        int n = 0;
        // By index with a fresh count: a completion may start or kill other tweens.
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            // Ended tweens stay listed until the sweep; skipping them keeps them out of the
            // returned count.
            if (!t.IsActive || !ReferenceEquals(t.Target, target)) continue;
            n++;
            if (complete)
            {
                // Completing works during the delay too: the rest of the wait is skipped.
                if (!t.Began) Begin(t);
                Apply(t, 1f);
                Finish(t);
            }
            else t.IsActive = false;
        }
        return n;
    }

    /// <summary>Kills the tweens of an object's transforms and components, children included, without completing.</summary>
    public void KillTree(GameObject go)
    {
        // Spares the recursive walk when nothing is listed.
        if (Count == 0) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++) Kill(components[i]);
        var t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++) KillTree(t.GetChild(i).GameObject);
    }

    public bool IsTweening(object target)
    {
        // A zero count proves there is none; a higher one may include ended tweens not yet swept,
        // hence the IsActive checks. A tween still in its delay counts as tweening.
        if (target is Component { TweenCount: 0 }) return false;
        foreach (var t in _active) if (t.IsActive && ReferenceEquals(t.Target, target)) return true;
        foreach (var t in _added) if (t.IsActive && ReferenceEquals(t.Target, target)) return true;
        return false;
    }
}
