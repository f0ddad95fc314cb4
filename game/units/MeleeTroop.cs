namespace QuietLantern.Game;

/// <summary>A soldier that strikes hand to hand: its target, or else the tower or watch tower it attacks.</summary>
public class MeleeTroop : Troop
{
    public override void Attack()
    {
        base.Attack();
        if (IsDie) return;
        if (Target != null)
        {
            // A target that died or changed side during the wind-up is not hit.
            if (IsLiveEnemy(Target)) Target.TakeDamage(CharacterInfo.Attack);
        }
        else if (Tower != null) Tower.TakeDamage(CharacterInfo.Attack);
        else if (WatchTower != null) WatchTower.TakeDamage(CharacterInfo.Attack);
        SetState(StateCharacter.Move);
    }
}
