namespace QuietLantern.Game;

/// <summary>An arrow on an arc that hits within 0.6 of its aim point or of its target.</summary>
public class WeaponTarget : FlyWeapon
{
    public const float HitDistance = 0.6f;

    public WeaponTrail? trailRenderer;

    public override void OnStart(Character target, Character owner, float attack, float blastRadius)
    {
        base.OnStart(target, owner, attack, blastRadius);
        trailRenderer?.Clear();
    }

    protected override void FixedUpdate()
    {
        var d = DistanceAlongFlight(targetPosition);
        if (Target != null) d = System.MathF.Min(d, DistanceAlongFlight(Target.CacheTransform.Position));
        lastPosition = CacheTransform.Position;
        if (d >= HitDistance) return;
        DealtDamage();
        CacheRigidbody.IsKinematic = true;
    }
}
