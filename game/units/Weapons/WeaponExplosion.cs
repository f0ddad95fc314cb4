using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>A stone on an arc that bursts within 0.2 of its aim point.</summary>
public class WeaponExplosion : FlyWeapon
{
    public const float HitDistance = 0.2f;

    /// <summary>The explosion effect template.</summary>
    public Template? prefabExplosion;

    protected override void FixedUpdate()
    {
        var d = DistanceAlongFlight(targetPosition);
        lastPosition = CacheTransform.Position;
        if (d >= HitDistance) return;
        if (prefabExplosion != null) Engine.Current.Pool.Spawn(prefabExplosion, CacheTransform.Position, null);
        DealtDamage();
        CacheRigidbody.IsKinematic = true;
    }
}
