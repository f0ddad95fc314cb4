using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>A projectile launched on a ballistic arc that lands on its aim point; its nose follows its velocity.</summary>
public class FlyWeapon : WeaponGeneral
{
    /// <summary>Degrees added to the elevation with no tower on the field.</summary>
    public const float LiftDegrees = 10f;
    /// <summary>Degrees added to the elevation while a tower stands.</summary>
    public const float TowerLiftDegrees = 35f;

    private Rigidbody? cacheRigidbody;
    public Rigidbody CacheRigidbody => cacheRigidbody ??= GetComponent<Rigidbody>() ?? GameObject.AddComponent<Rigidbody>();
    public float initialAngle;

    /// <summary>Where the projectile was at the last hit test, so a fast projectile cannot pass through its hit sphere.</summary>
    protected Vector3 lastPosition;

    public override void OnStart(Character target, Character owner, float attack, float blastRadius)
    {
        base.OnStart(target, owner, attack, blastRadius);
        Fire();
    }

    public override void OnStart(Tower tower, Character owner)
    {
        base.OnStart(tower, owner);
        Fire();
    }

    /// <summary>Launches towards <see cref="WeaponGeneral.targetPosition"/>.</summary>
    public void Fire()
    {
        var body = CacheRigidbody;
        var p = CacheTransform.Position;
        lastPosition = p;
        var lift = Manager.instance?.tower == null ? LiftDegrees : TowerLiftDegrees;
        if (LaunchVelocity(p, targetPosition, Engine.Current.Physics.Gravity.Length(), lift) is { } velocity)
        {
            body.IsKinematic = false;
            body.Velocity = velocity;
            return;
        }
        // No real arc (aim point too close, or too high for the angle): drop onto the aim point at once.
        body.IsKinematic = true;
        body.Velocity = Vector3.Zero;
        CacheTransform.Position = targetPosition;
    }

    /// <summary>
    /// The launch velocity of the arc from p to t at the elevation plus <paramref name="liftDegrees"/>, or null when
    /// there is none: zero distance, a denominator that is not positive, or a result that is not finite.
    /// </summary>
    public static Vector3? LaunchVelocity(Vector3 p, Vector3 t, float gravity, float liftDegrees)
    {
        var flat = new Vector2(t.X - p.X, t.Z - p.Z);
        var d = flat.Length();
        if (d < 1e-4f || !(gravity > 0)) return null;
        var a0 = MathF.Atan2(t.Y - p.Y, d);
        var a = a0 + liftDegrees * MathX.Deg2Rad;
        var denominator = p.Y - t.Y + d * MathF.Tan(a);
        if (!(denominator > 0)) return null;
        var v = MathF.Sqrt(0.5f * gravity * d * d / denominator) / MathF.Cos(a);
        if (!float.IsFinite(v) || v <= 0) return null;
        // The local velocity (0, v sin a, v cos a) turned about the vertical to face the aim point.
        var direction = flat / d;
        var velocity = new Vector3(direction.X * v * MathF.Cos(a), v * MathF.Sin(a), direction.Y * v * MathF.Cos(a));
        return float.IsFinite(velocity.X) && float.IsFinite(velocity.Y) && float.IsFinite(velocity.Z) ? velocity : null;
    }

    protected override void LateUpdate()
    {
        var body = CacheRigidbody;
        var v = body.Velocity;
        if (body.IsKinematic || v.LengthSquared() < 1e-8f) return;
        CacheTransform.Rotation = MathX.LookRotation(v);
    }

    /// <summary>Distance from a point to the path flown since the last hit test.</summary>
    protected float DistanceAlongFlight(Vector3 point)
    {
        var now = CacheTransform.Position;
        var from = lastPosition;
        var segment = now - from;
        var lengthSquared = segment.LengthSquared();
        var t = lengthSquared < 1e-10f ? 1f : Math.Clamp(Vector3.Dot(point - from, segment) / lengthSquared, 0f, 1f);
        return Vector3.Distance(point, from + segment * t);
    }
}
