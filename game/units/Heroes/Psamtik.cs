using System.Collections;
using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// A ranged hero: the opening raises the attack of all the player's soldiers; skill 2 strikes every enemy soldier
/// standing level with him across the field; skill 3 stuns the enemy soldiers around him for a while; his ultimate
/// launches a special projectile at his target.
/// </summary>
public sealed class Psamtik : RangeHero
{
    /// <summary>How high the lance of skill 2 and the orb of the ultimate rise above the launch point.</summary>
    public const float LanceRise = 5f, OrbRise = 10f;
    public const float RiseSeconds = 0.2f;

    private static readonly WaitForSeconds OpeningWindUp = new(0.75f);
    private static readonly WaitForSeconds LanceWindUp = new(1.5f);
    private static readonly WaitForSeconds OneSecond = new(1f);
    private static readonly WaitForSeconds UltimateWindUp = new(2f);

    /// <summary>The enemy soldiers stunned by the latest skill 3.</summary>
    public List<Character> solider = new();
    /// <summary>The projectile of the ultimate.</summary>
    public Template? weaponUlti;

    public override void OnStart() => OpenOrRestart();

    public override IEnumerator CoroutineSkill1() => Opening(OpeningWindUp, static (info, v) =>
    {
        info.Attack = (v / 100 + 1) * info.Attack;
    });

    public override IEnumerator CoroutineSkill2()
    {
        yield return LanceWindUp;
        var effect = Effect(2);
        if (effect != null)
        {
            Hold(effect);
            var v = SkillValue(2);
            effect.Transform.LocalMoveY(LanceRise, RiseSeconds).SetEase(Ease.Linear).OnComplete(() =>
            {
                StrikeBand(v);
                effect.Hide();
            });
        }
        yield return BackInRun;
        Complete();
    }

    /// <summary>Every enemy soldier whose z differs from his by at most its own size takes the lance's damage.</summary>
    private void StrikeBand(float damage)
    {
        var z = CacheTransform.Position.Z;
        var enemies = Snapshot(own: false);
        for (int i = 0; i < enemies.Count; i++)
        {
            var unit = enemies[i];
            if (MathF.Abs(unit.CacheTransform.Position.Z - z) <= unit.CharacterInfo.SizeCharacter) DealtDamageSkill(unit, damage);
        }
        ReturnSnapshot(enemies);
    }

    public override IEnumerator CoroutineSkill3()
    {
        yield return OneSecond;
        var t = SkillDuration(3);
        var effect = Effect(3);
        effect?.Show();
        effect?.Play();
        var victims = EnemiesWithin(CacheTransform.Position, SkillRadius(3));
        solider = victims;
        for (int i = 0; i < victims.Count; i++) victims[i].CharacterInfo.isStun = true;
        RunRelease(ResetSkill3(t, victims));
        yield return BackInRun;
        Complete();
    }

    /// <summary>After <paramref name="timeWait"/> seconds the victims of one cast are no longer stunned.</summary>
    private static IEnumerator ResetSkill3(float timeWait, List<Character> victims)
    {
        yield return new WaitForSeconds(timeWait);
        for (int i = 0; i < victims.Count; i++)
            if (StillStands(victims[i])) victims[i].CharacterInfo.isStun = false;
    }

    public override IEnumerator CoroutineSkill4()
    {
        var target = Target;
        yield return UltimateWindUp;
        var effect = Effect(4);
        if (effect != null)
        {
            Hold(effect);
            var v = SkillValue(4);
            var r = SkillRadius(4);
            effect.Transform.LocalMoveY(OrbRise, RiseSeconds).SetEase(Ease.Linear).OnComplete(() =>
            {
                // Without a target unit the orb rises and fades, and nothing is launched.
                if (target != null && weaponUlti != null)
                    Engine.Current.Pool.Spawn(weaponUlti, Vector3.Zero, null).GetComponent<WeaponGeneral>()?.OnStart(target, this, v, r);
                effect.Hide();
            });
        }
        yield return BackInRun;
        Complete();
    }

    /// <summary>Shows an effect held at the launch point, from where it rises.</summary>
    private void Hold(SkillEffect effect)
    {
        effect.Show();
        var t = effect.Transform;
        if (parentWeapon != null) t.SetParent(parentWeapon, false);
        t.LocalPosition = Vector3.Zero;
        t.LocalEulerAngles = Vector3.Zero;
    }
}
