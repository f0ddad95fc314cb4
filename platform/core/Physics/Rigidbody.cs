using System.Numerics;

namespace QuietLantern.Platform;

/// <summary>How a force is applied.</summary>
public enum ForceMode { Force, Impulse, VelocityChange }

/// <summary>
/// A minimal rigid body: gravity, velocity, impulses and torque, kinematic switch, and rest on the ground planes
/// (with a little bounce and friction). Moved in the fixed steps.
/// </summary>
public sealed class Rigidbody : Component
{
    public Vector3 Velocity { get; set; }
    /// <summary>Angular velocity in radians per second, world axes.</summary>
    public Vector3 AngularVelocity { get; set; }
    public float Mass { get; set; } = 1f;
    public bool UseGravity { get; set; } = true;
    public bool IsKinematic { get; set; }
    public float Bounciness { get; set; } = 0.3f;
    public float Drag { get; set; }
    /// <summary>Half height of the body above its pivot when resting on the ground.</summary>
    public float RestOffset { get; set; } = 0.05f;

    internal override void OnAttached() => Engine.CurrentOrNull?.Physics.AddBody(this);
    internal override void OnOwnerDestroyed() => Engine.CurrentOrNull?.Physics.RemoveBody(this);

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        Velocity += mode switch
        {
            ForceMode.Impulse => force / Mass,
            ForceMode.VelocityChange => force,
            _ => force / Mass * EngineClock.FixedStepSeconds,
        };
    }

    /// <summary>Adds torque about the body's own axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        var world = Transform.TransformDirection(torque);
        AngularVelocity += mode switch
        {
            ForceMode.Impulse => world / Mass,
            ForceMode.VelocityChange => world,
            _ => world / Mass * EngineClock.FixedStepSeconds,
        };
    }

    internal void Integrate(PhysicsWorld world, float dt)
    {
        if (IsKinematic || IsDestroyed || !GameObject.ActiveInHierarchy) return;
        var v = Velocity;
        if (UseGravity) v += world.Gravity * dt;
        if (Drag > 0) v *= MathF.Max(0, 1 - Drag * dt);
        var t = Transform;
        var p = t.Position + v * dt;
        if (world.GroundBelow(p, out var ground) && p.Y < ground + RestOffset)
        {
            p.Y = ground + RestOffset;
            if (v.Y < 0) v.Y = MathF.Abs(v.Y) < 1f ? 0 : -v.Y * Bounciness;
            v.X *= 0.9f; v.Z *= 0.9f;
            AngularVelocity *= 0.9f;
        }
        t.Position = p;
        var w = AngularVelocity;
        var angle = w.Length();
        if (angle > 1e-6f) t.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(w / angle, angle * dt) * t.Rotation);
        Velocity = v;
    }
}
