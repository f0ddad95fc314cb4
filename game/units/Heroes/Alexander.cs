using System.Collections;
using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// A melee hero: the opening strengthens the armour of the player's infantry; skill 2 strikes the enemy soldiers
/// around him; skill 3 sets his health to a share of its maximum and also revives him, once per start of the fight,
/// 2.5 s after his first death; his ultimate strikes his target.
/// </summary>
public sealed class Alexander : MeleeHero
{
    /// <summary>Seconds from the first death to the revive.</summary>
    public const float ReviveDelay = 2.5f;

    private static readonly WaitForSeconds OpeningWindUp = new(0.75f);
    private static readonly WaitForSeconds OneSecond = new(1f);
    private static readonly WaitForSeconds HealWindUp = new(1.2f);

    /// <summary>The revive of the current start has begun.</summary>
    public bool isRevive;
    /// <summary>A death is now final.</summary>
    public bool canDie;

    public override void OnStart()
    {
        canDie = false;
        canTarget = true;
        isRevive = false;
        CharacterInfo.IsDie = false;
        Effect(4)?.Hide();
        OpenOrRestart();
    }

    /// <summary>The first death of a start begins the revive; a death after the revive is final; one in between does nothing.</summary>
    public override void Die()
    {
        if (!isRevive)
        {
            canTarget = false;
            isRevive = true;
            Agent.canMove = false;
            SetState(StateCharacter.Lose);
            Invoke(nameof(Skill3), ReviveDelay);
        }
        else if (canDie) base.Die();
    }

    public override IEnumerator CoroutineSkill1() => Opening(OpeningWindUp, static (info, v) =>
    {
        if (info.Role == Role.Infantry) info.Armor = (v / 100 + 1) * info.Armor;
    });

    public override IEnumerator CoroutineSkill2()
    {
        yield return OneSecond;
        PlayEffect(2);
        var v = SkillValue(2);
        var r = SkillRadius(2);
        var position = CacheTransform.Position;
        var enemies = Snapshot(own: false);
        for (int i = 0; i < enemies.Count; i++)
            if (Vector3.Distance(enemies[i].CacheTransform.Position, position) <= r) DealtDamageSkill(enemies[i], v);
        ReturnSnapshot(enemies);
        yield return BackInRun;
        Complete();
    }

    public override IEnumerator CoroutineSkill3()
    {
        PlayEffect(3);
        yield return HealWindUp;
        var v = SkillValue(3);
        var info = CharacterInfo;
        info.CurHp = v / 100 * info.MaxHp;
        yield return BackInRun;
        MainMenuCTL._instance?.ContinueRunSkill(Slot);
        canDie = true;
        StartFighting();
        canTarget = true;
        SetState(StateCharacter.Move);
    }

    public override IEnumerator CoroutineSkill4()
    {
        var effect = Effect(4);
        effect?.Show();
        effect?.Play();
        yield return OneSecond;
        DealtDamageSkill(Target, SkillValue(4));
        yield return OneSecond;
        effect?.Hide();
        yield return BackInRun;
        Complete();
    }
}
