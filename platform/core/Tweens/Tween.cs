using System.Numerics;

namespace QuietLantern.Platform;

/// <summary>Easing curves of tweens.</summary>
public enum Ease { Linear, InQuad, OutQuad, InOutQuad, OutBack }

/// <summary>Something with an alpha that tweens can fade (widgets, renderers).</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}

/// <summary>
/// One running tween: it waits its delay, captures its start value, then eases towards its end value over its
/// duration in scaled (or real) seconds and calls its completion once. Configure it fluently right after creating it.
/// </summary>
public sealed class Tween
{
    internal enum Kind { Position, LocalPosition, PositionAxis, LocalPositionAxis, Rotation, LocalRotation, Scale, Alpha, Float }

    internal Kind What;
    internal int Axis;
    internal Transform? TargetTransform;
    internal IAlphaTarget? AlphaTarget;
    internal Action<float>? Setter;
    internal Func<float>? Getter;
    internal Vector3 From, To;
    internal Quaternion FromRot, ToRot;
    internal long ElapsedTicks;
    internal bool Began;

    public object Target { get; internal set; } = null!;
    public float Duration { get; internal set; }
    public float Delay { get; private set; }
    public Ease EaseKind { get; private set; } = Ease.Linear;
    public bool IgnoreTimeScale { get; private set; }
    public bool IsActive { get; internal set; } = true;
    public bool IsComplete { get; internal set; }
    internal Action? Completed;

    public Tween SetDelay(float seconds) { Delay = Math.Max(0, seconds); return this; }
    public Tween SetEase(Ease ease) { EaseKind = ease; return this; }
    /// <summary>Runs on real time, also while the game is paused.</summary>
    public Tween SetUpdate(bool ignoreTimeScale) { IgnoreTimeScale = ignoreTimeScale; return this; }
    public Tween OnComplete(Action callback) { Completed += callback; return this; }

    internal bool Recyclable;

    /// <summary>
    /// Lets the manager reuse this tween object for a later tween once it has finished or been killed, so per-frame
    /// callers allocate nothing. The caller promises to keep no reference to it.
    /// </summary>
    public Tween SetRecyclable() { Recyclable = true; return this; }

    /// <summary>Back to a fresh tween, for reuse.</summary>
    internal void Reset()
    {
        What = default; Axis = 0; TargetTransform = null; AlphaTarget = null; Setter = null; Getter = null;
        From = To = default; FromRot = ToRot = default; ElapsedTicks = 0; Began = false;
        Target = null!; Duration = 0; Delay = 0; EaseKind = Ease.Linear; IgnoreTimeScale = false;
        IsActive = true; IsComplete = false; Completed = null; Recyclable = false;
    }

    internal static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2 - t),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : -1 + (4 - 2 * t) * t,
        Ease.OutBack => 1 + 2.70158f * MathF.Pow(t - 1, 3) + 1.70158f * MathF.Pow(t - 1, 2),
        _ => t,
    };
}
