using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>A soldier that converts an enemy soldier to its own side instead of dealing damage.</summary>
public class Priest : Troop
{
    /// <summary>The conversion effect templates, indexed by the priest's side.</summary>
    public Template?[] effectConversations = [];

    protected override bool CanStrikeStructures => false;

    /// <summary>A priest chooses only what it can convert: soldiers, never a tower shooter or a hero.</summary>
    public override bool CanAffect(Character target) => target is Troop;

    protected override bool CanAffectShooters => false;

    protected override bool MayNotAffect(Legion enemies) => enemies.defenseTroops.Count > 0 || enemies.heroes.Count > 0;

    public override void Attack()
    {
        base.Attack();
        if (IsDie) return;
        // Only soldiers turn: never a tower shooter (not a troop) and never a hero.
        if (Target is Troop target && IsLiveEnemy(target))
        {
            var side = CharacterInfo.TypePlayer;
            var effect = (int)side < effectConversations.Length ? effectConversations[(int)side] : null;
            if (effect != null) Engine.Current.Pool.Spawn(effect, target.CacheTransform.Position, null);
            target.Target = null;
            target.RemoveFromList();
            target.CharacterInfo.SetTypeCharacter(side);
            target.AddToList();
            Target = null;
        }
        SetState(StateCharacter.Move);
    }
}
