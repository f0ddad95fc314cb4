using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>A soldier that shoots a projectile from its launch point at its target or at the tower.</summary>
public class RangedTroop : Troop
{
    public const string boneParentWeapon = "weaponparent";

    /// <summary>The projectile template.</summary>
    public Template? prefabWeapon;
    /// <summary>The launch point, a child of the unit.</summary>
    public Transform? parentWeapon;

    public override void Attack()
    {
        base.Attack();
        if (IsDie) return;
        if (Target != null) SpawnWeapon(prefabWeapon, parentWeapon ?? CacheTransform)?.OnStart(Target, this, CharacterInfo.Attack, CharacterInfo.BlastRadius);
        else if (Tower != null) SpawnWeapon(prefabWeapon, parentWeapon ?? CacheTransform)?.OnStart(Tower, this);
        SetState(StateCharacter.Move);
    }

    public void FineBoneWeaponParent() => parentWeapon = GamePlayProcess.GetChildGameObject(Transform, boneParentWeapon);
}
