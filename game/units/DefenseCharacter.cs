/*
 * Runs a tower shooter's attack cycle, which Move advances through canAttack and attacked. Within
 * reach, Move calls BeginAttack, whose turn ends in AfterTurn, which schedules Attack after
 * timeAttack seconds. Attack launches the projectile and sets attacked to 1; Move then waits for
 * the animator's idle state, sets 2 and times the cooldown. SetTarget picks the unit to aim at
 * when Move finds the current one unusable.
 */
using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// A stationary archer on the enemy tower or a watch tower: it aims at the nearest player unit within reach, turns,
/// shoots and waits for its animator's "Idle" and its cooldown. Its structure steps it each frame.
/// </summary>
public class DefenseCharacter : Character
{
    /// <summary>Seconds of the turn towards the target before each shot.</summary>
    public const float TurnSeconds = 0.5f;

    /// <summary>The projectile template.</summary>
    public Template? prefabWeapon;
    /// <summary>The launch point.</summary>
    public Transform? parentWeapon;

    /// <summary>
    /// The legion whose lists hold this shooter, or null when it is in none; removal uses it rather
    /// than asking the manager again.
    /// </summary>
    private Legion? _joinedLegion;
    private Action? _afterTurn;

    protected override void Awake() => _afterTurn = AfterTurn;

    public override void SetTarget(bool isStartGame)
    {
        var manager = Manager.instance;
        if (manager == null) return;
        var side = CharacterInfo.TypePlayer;
        var enemies = manager.Opposing(side);
        if (!enemies.HasUnits)
        {
            SetState(StateCharacter.Win);
            if (!manager.isEndGame) manager.OnEndGame();
            return;
        }
        // Shooters always aim at the player's side.
        var position = CacheTransform.Position;
        // Stays null when the lists below are empty, so the next Move searches again.
        Character? best = null;
        float bestDistance = float.PositiveInfinity;
        var troop = manager.legion1.troop;
        for (int i = 0; i < troop.Count; i++)
        {
            var d = Vector3.DistanceSquared(position, troop[i].CacheTransform.Position);
            // Squared distances order the same way as real ones and spare a root; on a tie the
            // earlier unit stays, so troops win over heroes.
            if (d < bestDistance) { bestDistance = d; best = troop[i]; }
        }
        var heroes = manager.legion1.heroes;
        for (int i = 0; i < heroes.Count; i++)
        {
            var d = Vector3.DistanceSquared(position, heroes[i].CacheTransform.Position);
            if (d < bestDistance) { bestDistance = d; best = heroes[i]; }
        }
        Target = best;
        canAttack = true;
        SetState(StateCharacter.Idle);
    }

    public override void Move()
    {
        var info = CharacterInfo;
        var target = Target;
        if (target == null || target.IsDie || target.CharacterInfo.TypePlayer == info.TypePlayer)
        {
            SetTarget(false);
            return;
        }
        // With Range 10 and two body sizes of 0.5 the reach is 11, and a target at exactly 11 is
        // still too far. The return below also skips the cooldown steps.
        var reach = info.Range + info.SizeCharacter + target.CharacterInfo.SizeCharacter;
        if (Vector3.Distance(CacheTransform.Position, target.CacheTransform.Position) >= reach) return;
        if (canAttack)
        {
            canAttack = false;
            // At 0 neither branch below runs, so the cycle rests until Attack sets 1.
            attacked = 0;
            BeginAttack();
            return;
        }
        var now = Time.TimeAsDouble;
        if (attacked == 2)
        {
            // With SpeedAttack 2 and a start at 10.0, the first call at or after 12.0 allows the
            // attack, which begins on a later call.
            if (now - timeStartAttack >= info.SpeedAttack)
            {
                timeStartAttack = now;
                canAttack = true;
            }
        }
        else if (attacked == 1 && CharacterAnimation.IsInState(CharacterAnimation.IdleId))
        {
            attacked = 2;
            // The cooldown counts from the return to idle, not from the hit.
            timeStartAttack = now;
        }
    }

    public override void BeginAttack()
    {
        CharacterInfo.StateCharacter = StateCharacter.Attack;
        var tf = CacheTransform;
        var position = tf.Position;
        var look = Target != null ? Target.CacheTransform.Position : position + tf.Forward;
        // Taking the shooter's own height keeps the turn level; a target straight above or below
        // leaves no direction, so the rotation stays.
        var direction = new Vector3(look.X, position.Y, look.Z) - position;
        var rotation = direction.LengthSquared() > 1e-10f ? MathX.LookRotation(direction) : tf.Rotation;
        tf.RotateTo(rotation, TurnSeconds).SetEase(Ease.Linear).SetRecyclable().OnComplete(_afterTurn ??= AfterTurn);
    }

    private void AfterTurn()
    {
        CharacterAnimation.SetAnimState(StateCharacter.Attack);
        SetState(StateCharacter.Attack);
        Invoke(nameof(Attack), timeAttack);
    }

    public override void Attack()
    {
        base.Attack();
        // A shooter killed before the hit fires nothing and keeps its Lose state.
        if (IsDie) return;
        if (Target != null && prefabWeapon != null)
        {
            var launch = parentWeapon ?? CacheTransform;
            var go = Engine.Current.Pool.Spawn(prefabWeapon, launch.Position, null);
            go.GetComponent<WeaponGeneral>()?.OnStart(Target, this, CharacterInfo.Attack, CharacterInfo.BlastRadius);
        }
        SetState(StateCharacter.Idle);
    }

    /// <summary>Shooters join the enemy legion's defenders and soldiers, whatever their side.</summary>
    public override void AddToList()
    {
        var manager = Manager.instance;
        if (manager == null) return;
        // Leaving first prevents double entries when it is added again.
        if (_joinedLegion != null) RemoveFromList();
        _joinedLegion = manager.legion2;
        _joinedLegion.defenseTroops.Add(this);
        _joinedLegion.troop.Add(this);
    }

    public override void RemoveFromList()
    {
        if (_joinedLegion == null) return;
        _joinedLegion.defenseTroops.Remove(this);
        _joinedLegion.troop.Remove(this);
        _joinedLegion = null;
    }
}
