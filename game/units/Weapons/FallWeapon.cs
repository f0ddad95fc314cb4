/*
 * Each launch first lets the base fix the aim point, then starts a timed fall whose completion
 * spawns the explosion and deals the damage.
 */
using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>A projectile that drops from the sky onto its aim point and bursts there.</summary>
public class FallWeapon : WeaponGeneral
{
    public const float DropHeight = 15f;
    public const float DropSeconds = 0.75f;

    /// <summary>The explosion effect template.</summary>
    public Template? prefabExplosion;

    private Action? _landed;

    public override void OnStart(Character target, Character owner, float attack, float blastRadius)
    {
        base.OnStart(target, owner, attack, blastRadius);
        Drop();
    }

    public override void OnStart(Tower tower, Character owner)
    {
        base.OnStart(tower, owner);
        Drop();
    }

    private void Drop()
    {
        if (Transform.ChildCount > 0) Transform.GetChild(0).GameObject.SetActive(true);
        var t = targetPosition;
        // The height is absolute, not added to the aim point's: aiming at (4, 1, 6) starts the
        // fall at (4, 15, 4), so it slants forward.
        CacheTransform.Position = new Vector3(t.X, DropHeight, t.Z - 2);
        // The delegate is kept, so later drops of this instance reuse it.
        CacheTransform.Move(t, DropSeconds).SetEase(Ease.Linear).SetRecyclable().OnComplete(_landed ??= Landed);
    }

    private void Landed()
    {
        // Comes before the damage call, which recycles this projectile.
        if (prefabExplosion != null) Engine.Current.Pool.Spawn(prefabExplosion, CacheTransform.Position, null);
        DealtDamage();
    }
}
