using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// A soldier of a squad: joins its side's roster lists by role, range and blast, and strikes by a delayed hit after
/// its attack trigger. The concrete kinds differ only in their hit.
/// </summary>
public abstract class Troop : FightCharacter
{
    // The lists this unit joined, so it leaves exactly those even if its stats changed meanwhile.
    private readonly List<List<Character>> _joined = new(6);

    /// <summary>The roster lists this unit is in now.</summary>
    public IReadOnlyList<List<Character>> JoinedLists => _joined;

    public override void AddToList()
    {
        var manager = Manager.instance;
        if (manager == null) return;
        if (_joined.Count > 0) RemoveFromList();
        var info = CharacterInfo;
        var legion = manager.Own(info.TypePlayer);
        Join(legion.troop);
        bool blast = info.BlastRadius > 0;
        switch (info.Role)
        {
            case Role.Priest:
                Join(legion.priest);
                Join(legion.ranged);
                break;
            case Role.Infantry when info.RangeAttack == RangeAttack.Melee:
                Join(legion.meleeInfantry);
                Join(legion.melee);
                if (blast) { Join(legion.meleeSpread); Join(legion.spread); }
                break;
            case Role.Infantry:
                Join(legion.rangedInfantry);
                Join(legion.ranged);
                if (blast) { Join(legion.rangedSpread); Join(legion.spread); }
                break;
            case Role.Cavalry when info.RangeAttack == RangeAttack.Melee:
                Join(legion.meleeCavalry);
                Join(legion.melee);
                if (blast) { Join(legion.meleeSpread); Join(legion.spread); }
                break;
            case Role.Cavalry:
                Join(legion.rangedCavalry);
                Join(legion.ranged);
                if (blast) { Join(legion.rangedSpread); Join(legion.spread); }
                break;
            case Role.Machine:
                break;
        }
    }

    private void Join(List<Character> list)
    {
        list.Add(this);
        _joined.Add(list);
    }

    public override void RemoveFromList()
    {
        for (int i = 0; i < _joined.Count; i++) _joined[i].Remove(this);
        _joined.Clear();
    }

    /// <summary>The attack trigger, then the hit after <see cref="Character.timeAttack"/> seconds.</summary>
    public override void RunAttack()
    {
        SetState(StateCharacter.Attack);
        Invoke(nameof(Attack), timeAttack);
    }

    /// <summary>Whether a target is still a live enemy of this soldier.</summary>
    protected bool IsLiveEnemy(Character? target)
        => target != null && !target.IsDie && target.CharacterInfo.TypePlayer != CharacterInfo.TypePlayer;

    /// <summary>Takes a projectile from the pool at a point (or, with none, where the pool leaves it).</summary>
    protected static WeaponGeneral? SpawnWeapon(Template? template, Transform? launchPoint)
    {
        if (template == null) return null;
        var pool = Engine.Current.Pool;
        var go = launchPoint != null ? pool.Spawn(template, launchPoint.Position, null) : pool.Spawn(template);
        return go.GetComponent<WeaponGeneral>();
    }
}
