namespace QuietLantern.Game;

/// <summary>A hero that hits its target in close combat; without one, the tower, else its watch tower.</summary>
public abstract class MeleeHero : Hero
{
    public override void Attack()
    {
        base.Attack();
        if (IsDie) return;
        var target = Target;
        if (target != null)
        {
            if (!target.IsDie && target.CharacterInfo.TypePlayer != CharacterInfo.TypePlayer) target.TakeDamage(CharacterInfo.Attack);
        }
        else if (Tower != null) Tower.TakeDamage(CharacterInfo.Attack);
        else WatchTower?.TakeDamage(CharacterInfo.Attack);
        CompleteAction();
    }
}
