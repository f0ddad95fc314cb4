using System.Collections;
using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// A melee hero: the opening strengthens the armour of the player's melee infantry and cavalry; skill 2 is a
/// delayed heavy blow; skill 3 blocks part of the damage he takes for a while; his ultimate is a leap behind the
/// farthest enemy fighter followed by a blow.
/// </summary>
public sealed class HojoTukimune : MeleeHero
{
    private static readonly WaitForSeconds OneSecond = new(1f);
    private static readonly WaitForSeconds BlowStart = new(1.2f);
    private static readonly WaitForSeconds BlowWindUp = new(1.25f);
    private static readonly WaitForSeconds GuardWindUp = new(0.8f);
    private static readonly WaitForSeconds LeapWindUp = new(1.65f);
    private static readonly WaitForSeconds LeapBlow = new(1.5f);

    public override void OnStart() => OpenOrRestart();

    public override IEnumerator CoroutineSkill1() => Opening(OneSecond, static (info, v) =>
    {
        if (info.RangeAttack == RangeAttack.Melee && info.Role is Role.Cavalry or Role.Infantry) info.Armor = (v / 100 + 1) * info.Armor;
    });

    public override IEnumerator CoroutineSkill2()
    {
        yield return BlowStart;
        PlayEffect(2);
        yield return BlowWindUp;
        DealtDamageSkill(Target, SkillValue(2));
        yield return BackInRun;
        Complete();
    }

    public override IEnumerator CoroutineSkill3()
    {
        yield return GuardWindUp;
        PlayEffect(3);
        // The value is the blocked fraction itself (0.4 blocks 40 % of every hit).
        CharacterInfo.BlockEffect = SkillValue(3);
        RunRoutine(ResetSkill3(SkillDuration(3)));
        yield return BackInRun;
        Complete();
    }

    /// <summary>After <paramref name="timeWait"/> seconds he blocks nothing (an overlapping cast ends with the first).</summary>
    public IEnumerator ResetSkill3(float timeWait)
    {
        yield return new WaitForSeconds(timeWait);
        CharacterInfo.BlockEffect = 0;
    }

    public override IEnumerator CoroutineSkill4()
    {
        canTarget = false;
        var leap = SetTargetUltimate();
        yield return LeapWindUp;
        if (leap != null)
        {
            var tf = CacheTransform;
            tf.LocalEulerAngles = new Vector3(0, 180, 0);
            var p = leap.CacheTransform.Position;
            PlaceAt(new Vector3(p.X, p.Y, p.Z + leap.CharacterInfo.SizeCharacter));
        }
        yield return LeapBlow;
        PlayEffect(4);
        canTarget = true;
        // Without an enemy fighter to leap to he stays where he is and the blow strikes no one.
        if (leap != null) DealtDamageSkill(leap, SkillValue(4));
        yield return BackInRun;
        Complete();
    }

    /// <summary>
    /// The enemy fighter farthest from him becomes his target (the first of equally far ones); tower shooters are
    /// never leapt to. Returns it, or null (the target left as it was) when the enemy has no fighter.
    /// </summary>
    public Character? SetTargetUltimate()
    {
        var enemies = LegionOf(own: false)?.troop;
        if (enemies == null) return null;
        var position = CacheTransform.Position;
        Character? farthest = null;
        float best = -float.MaxValue;
        for (int i = 0; i < enemies.Count; i++)
        {
            if (enemies[i] is not FightCharacter fighter) continue;
            var d = Vector3.Distance(position, fighter.CacheTransform.Position);
            if (d > best) { best = d; farthest = fighter; }
        }
        if (farthest != null) Target = farthest;
        return farthest;
    }

    /// <summary>Puts him down at a point with his movement agent, which forgets the path it was following.</summary>
    private void PlaceAt(Vector3 point)
    {
        CacheTransform.Position = point;
        var agent = Agent;
        agent.vectorPath = null;
        agent.wp = 0;
        agent.SetTarget(point, true);
    }
}
