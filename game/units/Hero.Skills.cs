using System.Collections;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>The shared skill machinery: casting, cooldowns of skills 2 and 3, the attack choice, the deferred ultimate, death and skill damage.</summary>
public abstract partial class Hero
{
    /// <summary>Draws of the attack choice (seeded for reproducible fights).</summary>
    public static IRandomSource randomAttack = new SeededRandom(0x5eed_0006);

    /// <summary>The effect of each skill, index 0 for skill 1 (children of the hero).</summary>
    public SkillEffect?[] skills = new SkillEffect?[4];
    /// <summary>The parent of projectiles a skill carries along with the hero.</summary>
    public Transform? parentSkill;
    /// <summary>An ultimate was asked for and waits until the hero is free.</summary>
    public bool castUltimate;
    /// <summary>How many times each skill was cast since the hero was spawned (the battle report reads them).</summary>
    public readonly int[] skillCasts = new int[4];

    private HeroInfo? _heroInfo;

    /// <summary>The hero's stats.</summary>
    public HeroInfo HeroInfo => _heroInfo ??= CharacterInfo as HeroInfo
        ?? throw new InvalidOperationException($"{GameObject.Name} has no hero stats");

    /// <summary>The opening skill.</summary>
    public void Skill1()
    {
        SetState(StateCharacter.Skill1);
        skillCasts[0]++;
        RunRoutine(CoroutineSkill1());
    }

    public void Skill2() => CastInPlaceOfAttack(StateCharacter.Skill2, 1);

    /// <summary>Skill 3 (public: a delayed call by its name revives one hero through it).</summary>
    public void Skill3() => CastInPlaceOfAttack(StateCharacter.Skill3, 2);

    private void CastInPlaceOfAttack(StateCharacter state, int index)
    {
        SetState(state);
        skillCasts[index]++;
        RunRoutine(index == 1 ? CoroutineSkill2() : CoroutineSkill3());
        var info = HeroInfo;
        info.stateActiveSkill[index] = false;
        var cooldown = info.timeResetSkill[index];
        if (cooldown > 0) RunRoutine(ResetSkill(index, cooldown));
    }

    /// <summary>After <paramref name="timeWait"/> seconds the skill may be chosen again.</summary>
    public IEnumerator ResetSkill(int idSkill, float timeWait)
    {
        yield return new WaitForSeconds(timeWait);
        HeroInfo.stateActiveSkill[idSkill] = true;
    }

    /// <summary>The ultimate request: cast now when the hero walks, else as soon as it is back in "Run" and Move.</summary>
    public void Skill4()
    {
        if (IsFree) CastUltimate();
        else castUltimate = true;
    }

    /// <summary>Walking and back in "Run": nothing under way that a cast would cut short.</summary>
    public bool IsFree => CharacterInfo.StateCharacter == StateCharacter.Move && CharacterAnimation.IsInState(CharacterAnimation.RunId);

    private void CastUltimate()
    {
        attacked = 1;
        castUltimate = false;
        SetState(StateCharacter.Skill4);
        skillCasts[3]++;
        RunRoutine(CoroutineSkill4());
    }

    /// <summary>The per-frame step: the fighter's, or, while an ultimate waits, only the check whether it can be cast.</summary>
    public override void Move()
    {
        if (!castUltimate)
        {
            base.Move();
            return;
        }
        if (IsFree) CastUltimate();
    }

    /// <summary>The attack choice: against the tower always a normal attack, else weighted between it and skills 2 and 3.</summary>
    public override void RunAttack()
    {
        attacked = 1;
        if (Tower != null)
        {
            NormalAttack();
            return;
        }
        var info = HeroInfo;
        var weights = info.probabilityAttack;
        float total = 0;
        for (int k = 0; k < weights.Length; k++)
            if (IsCandidate(info, k)) total += weights[k];
        float x = randomAttack.Range(0f, total);
        int winner = 0;
        float sum = 0;
        for (int k = 0; k < weights.Length; k++)
        {
            if (!IsCandidate(info, k)) continue;
            sum += weights[k];
            if (sum >= x) { winner = k; break; }
        }
        switch (winner)
        {
            case 2: Skill3(); break;
            case 1: Skill2(); break;
            default: NormalAttack(); break;
        }
    }

    private static bool IsCandidate(HeroInfo info, int k)
        => k < info.stateActiveSkill.Length && info.stateActiveSkill[k] && (k == 0 || info.levelSkills[k] >= 1);

    private void NormalAttack()
    {
        SetState(StateCharacter.Attack);
        Invoke(nameof(Attack), timeAttack);
    }

    /// <summary>The hero's place among the player's heroes of the battle: its ultimate button's slot.</summary>
    public int Slot => Manager.instance?.heroSession1.IndexOf(this) ?? -1;

    /// <summary>Death: the HUD is told (once), then the fighter dies.</summary>
    public override void Die()
    {
        if (CharacterInfo.IsDie) return;
        var slot = Slot;
        Log.Info($"hero {GameObject.Name} in slot {slot} died");
        MainMenuCTL._instance?.SetUiWhenHeroDie(slot);
        base.Die();
    }

    /// <summary>Skill damage to one unit: nothing from a dead hero, to none, to a dead unit or to the hero's own side.</summary>
    public void DealtDamageSkill(Character? target, float damage)
    {
        if (CharacterInfo.IsDie || target == null || target.IsDie) return;
        if (target.CharacterInfo.TypePlayer == CharacterInfo.TypePlayer) return;
        target.TakeDamage(damage);
    }
}
