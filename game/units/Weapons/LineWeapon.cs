using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>A bolt that flies straight at its aim point with a trail and hits within 0.6.</summary>
public class LineWeapon : WeaponGeneral
{
    public const float HitDistance = 0.6f;

    public WeaponTrail? trailRenderer;
    /// <summary>Flight speed in units per second.</summary>
    public float speed = 12f;

    public override void OnStart(Character target, Character owner, float attack, float blastRadius)
    {
        base.OnStart(target, owner, attack, blastRadius);
        trailRenderer?.Clear();
        CacheTransform.LookAt(targetPosition);
    }

    protected override void Update()
    {
        base.Update();
        if (!IsActiveAndEnabled) return;
        var tf = CacheTransform;
        var p = tf.Position;
        var t = targetPosition;
        var dxy = new Vector2(t.X - p.X, t.Y - p.Y).Length();
        var d = Vector3.Distance(p, t);
        if (Target != null) d = MathF.Min(d, Vector3.Distance(p, Target.CacheTransform.Position));
        if (d < HitDistance)
        {
            DealtDamage();
            return;
        }
        var dt = Time.DeltaTime;
        if (dt <= 0) return; // paused
        // With no x–y distance left the step would divide by zero: it arrives instead.
        var factor = dxy > 1e-6f ? Math.Clamp(dt * speed / dxy, 0f, 1f) : 1f;
        tf.Position = Vector3.Lerp(p, t, factor);
    }
}
