using System.Collections;
using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// A ranged hero: the opening strengthens the armour of the player's cavalry; skill 2 throws an effect at his
/// target's spot and hurts the enemy soldiers around him; skill 3 raises the attack of his own soldiers around him
/// and lowers that of the enemy soldiers around him for a while; his ultimate throws a projectile at his target's
/// spot and hurts the enemy soldiers around him.
/// </summary>
public sealed class Minos : RangeHero
{
    public const float ThrowSeconds = 0.2f;

    private static readonly WaitForSeconds OneSecond = new(1f);
    private static readonly WaitForSeconds UltimateWindUp = new(1.25f);
    private static readonly WaitForSeconds UltimateAim = new(0.25f);

    /// <summary>The explosion where the ultimate lands.</summary>
    public Template? explosionSkill4;
    /// <summary>The projectile the ultimate throws (carried under the skill parent).</summary>
    public Template? projectileSkill4;
    /// <summary>The explosion where skill 2 lands.</summary>
    public Template? explosionSkill2;
    /// <summary>The own soldiers strengthened by the latest skill 3.</summary>
    public List<Character> solider1 = new();
    /// <summary>The enemy soldiers weakened by the latest skill 3.</summary>
    public List<Character> solider2 = new();

    public override void OnStart() => OpenOrRestart();

    public override IEnumerator CoroutineSkill1() => Opening(OneSecond, static (info, v) =>
    {
        if (info.Role == Role.Cavalry) info.Armor = (v / 100 + 1) * info.Armor;
    });

    public override IEnumerator CoroutineSkill2()
    {
        var aim = AimPoint();
        yield return OneSecond;
        if (Effect(2) is { } effect)
        {
            effect.Transform.Position = LaunchPosition;
            Land(effect, aim, ThrowSeconds, explosionSkill2, 2);
        }
        yield return BackInRun;
        Complete();
    }

    public override IEnumerator CoroutineSkill3()
    {
        yield return OneSecond;
        var effect = Effect(3);
        if (effect != null)
        {
            effect.Transform.Position = LaunchPosition;
            effect.Play();
        }
        var fa = 1 + SkillValue(3, 0) / 100;
        var fb = 1 + SkillValue(3, 1) / 100;
        var t = SkillDuration(3);
        var r = SkillRadius(3);
        var position = CacheTransform.Position;
        var own = SoldiersWithin(own: true, position, r);
        var enemies = SoldiersWithin(own: false, position, r);
        solider1 = own;
        solider2 = enemies;
        for (int i = 0; i < own.Count; i++) own[i].CharacterInfo.Attack = fa * own[i].CharacterInfo.Attack;
        for (int i = 0; i < enemies.Count; i++) enemies[i].CharacterInfo.Attack = enemies[i].CharacterInfo.Attack / fb;
        RunRelease(ResetSkill3(t, fa, fb, own, enemies));
        yield return BackInRun;
        Complete();
    }

    /// <summary>After <paramref name="timeWait"/> seconds each soldier of one cast gets its attack back.</summary>
    private static IEnumerator ResetSkill3(float timeWait, float temp1, float temp2, List<Character> own, List<Character> enemies)
    {
        yield return new WaitForSeconds(timeWait);
        for (int i = 0; i < own.Count; i++)
            if (StillStands(own[i])) own[i].CharacterInfo.Attack /= temp1;
        for (int i = 0; i < enemies.Count; i++)
            if (StillStands(enemies[i])) enemies[i].CharacterInfo.Attack *= temp2;
    }

    public override IEnumerator CoroutineSkill4()
    {
        var aim = AimPoint();
        yield return UltimateWindUp;
        var effect = Effect(4);
        effect?.Play();
        if (effect != null) effect.Transform.Position = LaunchPosition;
        yield return UltimateAim;
        if (projectileSkill4 != null)
        {
            var copy = Engine.Current.Pool.Spawn(projectileSkill4, parentSkill ?? CacheTransform);
            copy.Transform.Position = (effect?.Transform ?? CacheTransform).Position;
            copy.Transform.Move(aim, ThrowSeconds).SetEase(Ease.Linear).OnComplete(() =>
            {
                SpawnAt(explosionSkill4, copy.Transform.Position);
                DamageAll(EnemiesWithin(CacheTransform.Position, SkillRadius(4)), SkillValue(4));
                Engine.Current.Pool.Recycle(copy);
            });
        }
        yield return BackInRun;
        Complete();
    }
}
