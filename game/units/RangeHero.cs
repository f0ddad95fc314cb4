using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>A hero that launches its projectile at its target, or at the tower; it never shoots at a watch tower.</summary>
public abstract class RangeHero : Hero
{
    public const string boneParentWeapon = "weaponparent";

    /// <summary>The projectile template.</summary>
    public Template? prefabWeapon;
    /// <summary>Where projectiles leave from, a child of the hero.</summary>
    public Transform? parentWeapon;

    public override void Attack()
    {
        base.Attack();
        if (IsDie) return;
        if (Target != null) Launch()?.OnStart(Target, this, CharacterInfo.Attack, CharacterInfo.BlastRadius);
        else if (Tower != null) Launch()?.OnStart(Tower, this);
        CompleteAction();
    }

    private WeaponGeneral? Launch()
    {
        if (prefabWeapon == null) return null;
        return Engine.Current.Pool.Spawn(prefabWeapon, LaunchPosition, null).GetComponent<WeaponGeneral>();
    }

    /// <summary>The launch point: the descendant named "weaponparent".</summary>
    public void FineBoneWeaponParent() => parentWeapon = GamePlayProcess.GetChildGameObject(Transform, boneParentWeapon);

    /// <summary>The launch point's world position (the hero's own without one).</summary>
    protected System.Numerics.Vector3 LaunchPosition => (parentWeapon ?? CacheTransform).Position;
}
