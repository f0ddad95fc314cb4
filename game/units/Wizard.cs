using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>A soldier that calls a projectile down on its target; it never strikes a structure.</summary>
public class Wizard : Troop
{
    /// <summary>The projectile template.</summary>
    public Template? prefabWeapon;

    protected override bool CanStrikeStructures => false;

    public override void Attack()
    {
        base.Attack();
        if (IsDie) return;
        if (Target != null) SpawnWeapon(prefabWeapon, null)?.OnStart(Target, this, CharacterInfo.Attack, CharacterInfo.BlastRadius);
        SetState(StateCharacter.Move);
    }
}
