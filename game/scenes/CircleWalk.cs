using System.Collections;
using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// Walks its figure round a circle in steps: a routine tweens it to the next point on the circle and turns it to
/// face the way it goes, with the animator in Run. With <see cref="FallAfterSeconds"/> set it falls over then.
/// </summary>
public sealed class CircleWalk : Behaviour
{
    public Vector3 Centre { get; set; }
    public float Radius { get; set; } = 3f;
    /// <summary>Where on the circle it starts, in degrees.</summary>
    public float StartAngle { get; set; }
    public float DegreesPerStep { get; set; } = 15f;
    public float StepSeconds { get; set; } = 0.35f;
    /// <summary>Seconds after starting at which it falls and lies still; 0 never.</summary>
    public float FallAfterSeconds { get; set; }

    private float _angle;
    private Animator? _animator;

    protected override void Start()
    {
        _animator = GameObject.GetComponentInChildren<Animator>();
        _angle = StartAngle;
        Transform.Position = PointAt(_angle);
        _animator?.Play("Run");
        StartRoutine(Walk());
        if (FallAfterSeconds > 0) Invoke(nameof(FallOver), FallAfterSeconds);
    }

    private Vector3 PointAt(float degrees)
    {
        var a = degrees * MathX.Deg2Rad;
        return Centre + new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * Radius;
    }

    private IEnumerator Walk()
    {
        while (true)
        {
            _angle += DegreesPerStep;
            var from = Transform.Position;
            var to = PointAt(_angle);
            var d = to - from;
            Transform.Rotate(new Vector3(0, MathF.Atan2(d.X, d.Z) * MathX.Rad2Deg, 0), StepSeconds * 0.5f);
            Transform.Move(to, StepSeconds);
            yield return new WaitForSeconds(StepSeconds);
        }
    }

    /// <summary>Stops walking and plays the fall.</summary>
    public void FallOver()
    {
        StopAllRoutines();
        Tweens.Kill(Transform);
        _animator?.Play("Lose");
    }
}
