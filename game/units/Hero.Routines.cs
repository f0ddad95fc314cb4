using System.Collections;
using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// What the skill routines share: the opening tail, the completion, the effects, the roster sweeps over a snapshot,
/// the releases that act on other units (run by the battle manager, so they outlive a recycled hero), and the clean
/// start of a hero taken from the pool.
/// </summary>
public abstract partial class Hero
{
    // Sweeps walk a copy of the roster, so a death in the loop skips no one; nested sweeps take their own copy.
    private static readonly Stack<List<Character>> Snapshots = new();

    /// <summary>
    /// The end of every opening skill, once the animator is back in "Run": the rules rebuilt, walking and attacking
    /// allowed, a target chosen, state Move. It switches no avoidance on and clears no target.
    /// </summary>
    protected void FinishOpening()
    {
        RebuildRules();
        var agent = Agent;
        agent.maxSpeed = CharacterInfo.SpeedMove;
        agent.canMove = true;
        canAttack = true;
        SetTarget(true);
        SetState(StateCharacter.Move);
    }

    /// <summary>
    /// The opening skill of every hero: after its wind-up the effect plays and <paramref name="apply"/> strengthens
    /// each of the side's soldiers with the skill's value (never undone); then the opening tail.
    /// </summary>
    protected IEnumerator Opening(WaitForSeconds windUp, Action<CharacterInfo, float> apply)
    {
        yield return windUp;
        PlayEffect(1);
        var v = SkillValue(1);
        var own = Snapshot(own: true);
        for (int i = 0; i < own.Count; i++) apply(own[i].CharacterInfo, v);
        ReturnSnapshot(own);
        yield return BackInRun;
        FinishOpening();
    }

    /// <summary>
    /// A thrown or dropped effect (placed by the caller): shown and played, it moves to <paramref name="aim"/>; where
    /// it lands an explosion bursts, the enemy soldiers within the skill's radius of the hero (not of the spot) take
    /// the skill's value, and it is hidden. The routine does not wait for it.
    /// </summary>
    protected void Land(SkillEffect effect, Vector3 aim, float seconds, Template? explosion, int skill)
    {
        effect.Show();
        effect.Play();
        effect.Transform.Move(aim, seconds).SetEase(Ease.Linear).OnComplete(() =>
        {
            SpawnAt(explosion, effect.Transform.Position);
            DamageAll(EnemiesWithin(CacheTransform.Position, SkillRadius(skill)), SkillValue(skill));
            effect.Hide();
        });
    }

    /// <summary>The end of a skill 2 to 4, once the animator is back in "Run".</summary>
    protected void Complete() => SetState(StateCharacter.Move);

    /// <summary>The effect of skill <paramref name="skill"/> (1 to 4), or null when the template has none.</summary>
    protected SkillEffect? Effect(int skill) => skill - 1 < skills.Length ? skills[skill - 1] : null;

    protected void PlayEffect(int skill) => Effect(skill)?.Play();

    /// <summary>The side's legion of the battle (the hero's own for <paramref name="own"/>, else the other).</summary>
    protected static Legion? LegionOf(bool own)
    {
        var manager = Manager.instance;
        if (manager == null) return null;
        // Heroes always fight for the player: legion 1 is their own side.
        return own ? manager.legion1 : manager.legion2;
    }

    /// <summary>A copy of a side's soldiers to walk; give it back with <see cref="ReturnSnapshot"/>.</summary>
    protected static List<Character> Snapshot(bool own)
    {
        var list = Snapshots.Count > 0 ? Snapshots.Pop() : new List<Character>(256);
        list.Clear();
        var legion = LegionOf(own);
        if (legion != null) list.AddRange(legion.troop);
        return list;
    }

    protected static void ReturnSnapshot(List<Character> list)
    {
        list.Clear();
        Snapshots.Push(list);
    }

    /// <summary>The enemy soldiers within <paramref name="radius"/> of <paramref name="centre"/>, in roster order, into a new list.</summary>
    protected static List<Character> EnemiesWithin(Vector3 centre, float radius) => SoldiersWithin(own: false, centre, radius);

    /// <summary>A side's live soldiers within <paramref name="radius"/> of <paramref name="centre"/>, in roster order, into a new list.</summary>
    protected static List<Character> SoldiersWithin(bool own, Vector3 centre, float radius)
    {
        var snapshot = Snapshot(own);
        var found = new List<Character>(snapshot.Count);
        for (int i = 0; i < snapshot.Count; i++)
        {
            var unit = snapshot[i];
            if (!unit.IsDie && Vector3.Distance(unit.CacheTransform.Position, centre) <= radius) found.Add(unit);
        }
        ReturnSnapshot(snapshot);
        return found;
    }

    /// <summary>Skill damage to each unit of a list.</summary>
    protected void DamageAll(List<Character> victims, float damage)
    {
        for (int i = 0; i < victims.Count; i++) DealtDamageSkill(victims[i], damage);
    }

    /// <summary>Where a skill aims: its target unit's spot, or the hero's own when it has none.</summary>
    protected Vector3 AimPoint() => Target != null ? Target.CacheTransform.Position : CacheTransform.Position;

    /// <summary>Takes a copy of a pooled effect at a world point (it returns itself to the pool).</summary>
    protected static void SpawnAt(Template? effect, Vector3 at)
    {
        if (effect != null) Engine.Current.Pool.Spawn(effect, at, null);
    }

    /// <summary>Runs a release that acts on other units on the battle manager (on the hero when there is none).</summary>
    protected void RunRelease(IEnumerator release)
    {
        var manager = Manager.instance;
        if (manager != null && manager.IsActiveAndEnabled) manager.RunRoutine(release);
        else RunRoutine(release);
    }

    /// <summary>Whether a unit remembered by a skill still stands on the field.</summary>
    protected static bool StillStands(Character unit) => !unit.IsDestroyed && unit.GameObject.ActiveInHierarchy && !unit.IsDie;

    /// <summary>
    /// The clean start of a hero just taken from the pool: nothing blocked, no ultimate waiting, avoidance on, no
    /// target or structure, no cast counted, every effect at rest, no projectile left under it.
    /// </summary>
    public virtual void PrepareForBattle()
    {
        CharacterInfo.BlockEffect = 0;
        castUltimate = false;
        SetControllerActive(true);
        Target = null;
        Tower = null;
        WatchTower = null;
        attacked = 0;
        canTarget = true;
        Array.Clear(skillCasts);
        for (int i = 0; i < skills.Length; i++) skills[i]?.ResetLook();
        if (parentSkill != null)
        {
            var pool = Engine.Current.Pool;
            for (int i = parentSkill.ChildCount - 1; i >= 0; i--) pool.Recycle(parentSkill.GetChild(i).GameObject);
        }
    }
}
