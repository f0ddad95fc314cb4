using System.Collections;
using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// A ranged hero: the opening raises the maximum health of the player's soldiers and heals them fully; skills 2 and
/// 4 drop a falling effect where her target stood and hurt the enemy soldiers around her; skill 3 raises her
/// critical stat for a while.
/// </summary>
public sealed class Elissa : RangeHero
{
    /// <summary>Where the falling star of skill 2 starts, above and beside the spot it falls on.</summary>
    public static readonly Vector3 StarDropOffset = new(11, 14.19f, 3.5f);
    /// <summary>Where the ultimate's effect starts, relative to its holder.</summary>
    public static readonly Vector3 UltimateStart = new(0, 1.4f, 1.17f);
    /// <summary>The critical factor of skill 3.</summary>
    public const float CriticalFactor = 1.12f;

    private static readonly WaitForSeconds OneSecond = new(1f);
    private static readonly WaitForSeconds WindUp = new(1.5f);
    private static readonly WaitForSeconds HalfSecond = new(0.5f);
    private static readonly WaitForSeconds UltimateWindUp = new(2f);

    /// <summary>The explosion where skill 2 lands (a self-recycling pooled effect).</summary>
    public Template? explosionSkill2;
    /// <summary>The explosion where the ultimate lands.</summary>
    public Template? explosionSkill4;

    public override void OnStart() => OpenOrRestart();

    public override IEnumerator CoroutineSkill1() => Opening(OneSecond, static (info, v) =>
    {
        if (info.IsDie) return;
        info.MaxHp = info.MaxHp + v / 100 * info.MaxHp;
        info.CurHp = info.MaxHp;
    });

    public override IEnumerator CoroutineSkill2()
    {
        var aim = AimPoint();
        yield return WindUp;
        if (Effect(2) is { } effect)
        {
            effect.Transform.Position = aim + StarDropOffset;
            Land(effect, aim, 0.5f, explosionSkill2, 2);
        }
        yield return BackInRun;
        Complete();
    }

    public override IEnumerator CoroutineSkill3()
    {
        yield return WindUp;
        var effect = Effect(3);
        effect?.Show();
        effect?.Play();
        HeroInfo.Critical *= CriticalFactor;
        RunRoutine(ResetSkill3(SkillDuration(3)));
        yield return HalfSecond;
        effect?.Hide();
        yield return BackInRun;
        Complete();
    }

    /// <summary>After <paramref name="timeWait"/> seconds the critical raise of one cast is undone.</summary>
    public IEnumerator ResetSkill3(float timeWait)
    {
        yield return new WaitForSeconds(timeWait);
        HeroInfo.Critical /= CriticalFactor;
    }

    public override IEnumerator CoroutineSkill4()
    {
        var aim = AimPoint();
        yield return UltimateWindUp;
        if (Effect(4) is { } effect)
        {
            effect.Transform.LocalPosition = UltimateStart;
            Land(effect, aim, 0.2f, explosionSkill4, 4);
        }
        yield return BackInRun;
        Complete();
    }
}
