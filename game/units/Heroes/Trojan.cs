using System.Collections;
using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// A melee hero: the opening multiplies the attack of the player's siege machines; skill 2 is a heavy blow that
/// also heals him; skill 3 strengthens his attack and armour for a while; his ultimate strikes the enemy soldiers
/// around him, pushes them away and stuns them.
/// </summary>
public sealed class Trojan : MeleeHero
{
    /// <summary>How far the ultimate pushes its victims.</summary>
    public const float PushDistance = 1.5f;
    public const float PushSeconds = 0.2f;
    /// <summary>The share of the blow's damage that skill 2 heals.</summary>
    public const float HealShare = 0.3f;

    private static readonly WaitForSeconds OpeningWindUp = new(0.75f);
    private static readonly WaitForSeconds BlowStart = new(0.25f);
    private static readonly WaitForSeconds BlowWindUp = new(1.75f);
    private static readonly WaitForSeconds GuardWindUp = new(1.2f);
    private static readonly WaitForSeconds UltimateWindUp = new(1.5f);

    /// <summary>The enemy soldiers struck by the latest ultimate.</summary>
    public List<Character> solider = new();

    public override void OnStart() => OpenOrRestart();

    public override IEnumerator CoroutineSkill1() => Opening(OpeningWindUp, static (info, v) =>
    {
        // Here the value is a fraction (0.3 makes the attack 1.3 times as high).
        if (info.Role == Role.Machine) info.Attack = (v + 1) * info.Attack;
    });

    public override IEnumerator CoroutineSkill2()
    {
        yield return BlowStart;
        PlayEffect(2);
        yield return BlowWindUp;
        var v = SkillValue(2);
        DealtDamageSkill(Target, v);
        var info = CharacterInfo;
        info.CurHp = info.CurHp + HealShare * v;
        yield return BackInRun;
        Complete();
    }

    public override IEnumerator CoroutineSkill3()
    {
        yield return GuardWindUp;
        PlayEffect(3);
        var fa = 1 + SkillValue(3, 0) / 100;
        var fb = 1 + SkillValue(3, 1) / 100;
        var info = CharacterInfo;
        info.Attack = fa * info.Attack;
        info.Armor = fb * info.Armor;
        RunRoutine(ResetSkill3(SkillDuration(3), fa, fb));
        yield return BackInRun;
        Complete();
    }

    /// <summary>After <paramref name="timeWait"/> seconds the raise of one cast is undone.</summary>
    public IEnumerator ResetSkill3(float timeWait, float temp1, float temp2)
    {
        yield return new WaitForSeconds(timeWait);
        var info = CharacterInfo;
        info.Attack /= temp1;
        info.Armor /= temp2;
    }

    public override IEnumerator CoroutineSkill4()
    {
        yield return UltimateWindUp;
        PlayEffect(4);
        var v = SkillValue(4);
        var t = SkillDuration(4);
        var centre = CacheTransform.Position;
        var cast = new Cast(EnemiesWithin(centre, SkillRadius(4)));
        solider = cast.Victims;
        for (int i = 0; i < cast.Victims.Count; i++)
        {
            var victim = cast.Victims[i];
            DealtDamageSkill(victim, v);
            // Tower shooters stand in the enemy's soldiers too; pushed, they would leave their tower.
            if (victim is FightCharacter fighter) Push(fighter, centre, cast);
        }
        RunRelease(ResetSkill4(t, cast));
        yield return BackInRun;
        Complete();
    }

    private void Push(FightCharacter victim, Vector3 centre, Cast cast)
    {
        var tf = victim.CacheTransform;
        var away = tf.Position - centre;
        var direction = away.LengthSquared() > 1e-10f ? Vector3.Normalize(away) : CacheTransform.Forward;
        tf.Move(tf.Position + direction * PushDistance, PushSeconds).SetEase(Ease.Linear).OnComplete(() =>
        {
            // A stun that ended before the push did is not begun.
            if (cast.Released || !StillStands(victim)) return;
            victim.Stop();
            victim.CharacterInfo.isStun = true;
            cast.Stunned.Add(victim);
        });
    }

    /// <summary>After <paramref name="timeWait"/> seconds from the cast, the victims that cast stunned walk on.</summary>
    private static IEnumerator ResetSkill4(float timeWait, Cast cast)
    {
        yield return new WaitForSeconds(timeWait);
        cast.Released = true;
        for (int i = 0; i < cast.Stunned.Count; i++)
        {
            var victim = cast.Stunned[i];
            if (!StillStands(victim)) continue;
            victim.CharacterInfo.isStun = false;
            (victim as FightCharacter)?.Resume();
        }
    }

    /// <summary>One cast of the ultimate: its victims, those its push stunned, and whether it has released them.</summary>
    private sealed class Cast(List<Character> victims)
    {
        public readonly List<Character> Victims = victims;
        public readonly List<Character> Stunned = new(victims.Count);
        public bool Released;
    }
}
