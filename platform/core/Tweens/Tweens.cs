/*
 * Builds tweens for transforms, alpha targets and arbitrary floats and hands them to the current
 * engine's tween manager. Each starter rents a tween from the manager, fills in its target, kind,
 * duration and end value, and only then passes it to Add, whose result goes back to the caller. No
 * start value is read here; only the end value is stored. The object stored as Target is the kind
 * of key that Kill and IsTweening pass to the manager.
 */
using System.Numerics;

namespace QuietLantern.Platform;

/// <summary>Starts tweens on the current engine: move, local move, one axis, rotate to Euler angles, scale, alpha, any float.</summary>
public static class Tweens
{
    /// <summary>
    /// Looked up again at each use, so a change of Engine.Current takes effect on the next call.
    /// </summary>
    private static TweenManager Manager => Engine.Current.Tweens;

    /// <summary>
    /// Leaves the tween without an end value and not yet added; the caller must set To or ToRot
    /// before Manager.Add.
    /// </summary>
    private static Tween Of(Transform t, Tween.Kind kind, float duration)
    {
        var tween = Manager.Rent();
        tween.Target = t;
        tween.TargetTransform = t;
        tween.What = kind;
        tween.Duration = duration;
        return tween;
    }

    public static Tween Move(this Transform t, Vector3 to, float duration) => Manager.Add(With(Of(t, Tween.Kind.Position, duration), to));
    public static Tween LocalMove(this Transform t, Vector3 to, float duration) => Manager.Add(With(Of(t, Tween.Kind.LocalPosition, duration), to));
    public static Tween MoveX(this Transform t, float to, float duration) => Manager.Add(Axis(Of(t, Tween.Kind.PositionAxis, duration), 0, to));
    public static Tween MoveY(this Transform t, float to, float duration) => Manager.Add(Axis(Of(t, Tween.Kind.PositionAxis, duration), 1, to));
    public static Tween MoveZ(this Transform t, float to, float duration) => Manager.Add(Axis(Of(t, Tween.Kind.PositionAxis, duration), 2, to));
    public static Tween LocalMoveX(this Transform t, float to, float duration) => Manager.Add(Axis(Of(t, Tween.Kind.LocalPositionAxis, duration), 0, to));
    public static Tween LocalMoveY(this Transform t, float to, float duration) => Manager.Add(Axis(Of(t, Tween.Kind.LocalPositionAxis, duration), 1, to));
    public static Tween LocalMoveZ(this Transform t, float to, float duration) => Manager.Add(Axis(Of(t, Tween.Kind.LocalPositionAxis, duration), 2, to));

    /// <summary>Rotates to world Euler angles (degrees, the engine's Z-X-Y order).</summary>
    public static Tween Rotate(this Transform t, Vector3 euler, float duration)
    {
        var tw = Of(t, Tween.Kind.Rotation, duration);
        // The angles become a quaternion, which keeps no count of turns: 370 degrees about one
        // axis ends at the same orientation as 10.
        tw.ToRot = MathX.Euler(euler);
        return Manager.Add(tw);
    }

    public static Tween LocalRotate(this Transform t, Vector3 euler, float duration)
    {
        var tw = Of(t, Tween.Kind.LocalRotation, duration);
        tw.ToRot = MathX.Euler(euler);
        return Manager.Add(tw);
    }

    public static Tween RotateTo(this Transform t, Quaternion to, float duration)
    {
        var tw = Of(t, Tween.Kind.Rotation, duration);
        // Stored exactly as given, with no normalising here.
        tw.ToRot = to;
        return Manager.Add(tw);
    }

    public static Tween Scale(this Transform t, Vector3 to, float duration) => Manager.Add(With(Of(t, Tween.Kind.Scale, duration), to));
    public static Tween Scale(this Transform t, float to, float duration) => t.Scale(new Vector3(to), duration);

    public static Tween Fade(this IAlphaTarget target, float to, float duration)
    {
        var tween = Manager.Rent();
        tween.Target = target;
        tween.AlphaTarget = target;
        tween.What = Tween.Kind.Alpha;
        tween.Duration = duration;
        // A single float travels in the X component of To; Y and Z are just filler.
        tween.To = new Vector3(to, 0, 0);
        return Manager.Add(tween);
    }

    /// <summary>Tweens any float from its current value (read by <paramref name="getter"/>) to <paramref name="to"/>.</summary>
    public static Tween Float(object target, Func<float> getter, Action<float> setter, float to, float duration)
    {
        var tween = Manager.Rent();
        // Serves as the key for Kill and IsTweening; the value itself goes through the getter and
        // setter, so target need not own it.
        tween.Target = target;
        tween.Getter = getter;
        tween.Setter = setter;
        tween.What = Tween.Kind.Float;
        tween.Duration = duration;
        tween.To = new Vector3(to, 0, 0);
        return Manager.Add(tween);
    }

    /// <summary>Kills every tween of the target (a transform, widget, or any key object).</summary>
    public static int Kill(object target, bool complete = false) => Manager.Kill(target, complete);

    public static bool IsTweening(object target) => Manager.IsTweening(target);

    private static Tween With(Tween t, Vector3 to) { t.To = to; return t; }
    /// <summary>
    /// The end value sits in X whatever the axis: MoveZ to 7 gives Axis = 2 and To = (7, 0, 0), not
    /// (0, 0, 7).
    /// </summary>
    private static Tween Axis(Tween t, int axis, float to) { t.Axis = axis; t.To = new Vector3(to, 0, 0); return t; }
}
