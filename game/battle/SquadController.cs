using System.Collections;
using System.Numerics;
using QuietLantern.Game.Data;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// One squad on a deployment grid: soldiers of one type and level under <see cref="soliderParent"/>, standing on a
/// cell and showing a roster record (or an enemy layout entry). Merges raise its level through <see cref="IncreaseLevel"/>.
/// </summary>
public sealed class SquadController : Behaviour
{
    public Transform cacheTransform = null!;
    /// <summary>The collider by which deployment picks the squad up.</summary>
    public Collider? col;
    public Transform soliderParent = null!;
    public GroundUnit? groundUnit;
    public DisposeSolider? disposeSolider;

    protected override void Awake()
    {
        cacheTransform = Transform;
        soliderParent ??= Transform;
    }

    /// <summary>A squad fresh from the pool stands on no cell yet.</summary>
    public void OnStart() => groundUnit = null;

    public void SetPosition(Vector3 position) => cacheTransform.Position = position;

    /// <summary>False when the squad's type has no level above the record's: a merge at the cap is refused.</summary>
    public bool CanIncreaseLevel()
    {
        var gc = GameController.instance;
        return disposeSolider != null && gc != null && disposeSolider.levelSolider < gc.MaxLevelSoldierUpgrade(disposeSolider.idSolider);
    }

    /// <summary>Raises the player's squad by one level: new members at its centre, then one frame later the new stats,
    /// the relayout and the roster save. Returns false (and changes nothing) at the type's last level.</summary>
    public bool IncreaseLevel()
    {
        if (!CanIncreaseLevel()) return false;
        StartRoutine(Raise(isPlayer: true));
        return true;
    }

    /// <summary>The enemy twin of <see cref="IncreaseLevel"/>: no stats refresh and no save.</summary>
    public bool IncreaseLevelEnemy()
    {
        if (!CanIncreaseLevel()) return false;
        StartRoutine(Raise(isPlayer: false));
        return true;
    }

    /// <summary>Lowers the squad by one level: its first members leave, the rest take the relayout one frame later.</summary>
    public bool DecreaseLevel()
    {
        if (disposeSolider == null || disposeSolider.levelSolider <= 1) return false;
        StartRoutine(Lower());
        return true;
    }

    private IEnumerator Raise(bool isPlayer)
    {
        var record = disposeSolider!;
        var manager = Manager.instance;
        int m = Manager.SquadSize(record.idSolider, record.levelSolider);
        record.levelSolider++;
        int n = Manager.SquadSize(record.idSolider, record.levelSolider);
        for (int i = m; i < n && manager != null; i++)
            manager.SpawnSolider(record.idSolider, record.levelSolider, soliderParent, Vector3.Zero, isPlayer);
        yield return null;
        if (isPlayer)
        {
            var row = GameController.instance?.GetDataCharacterUpgrade(record.idSolider, record.levelSolider);
            if (row != null)
            {
                for (int i = 0; i < soliderParent.ChildCount; i++)
                {
                    var info = soliderParent.GetChild(i).GameObject.GetComponent<CharacterInfo>();
                    info?.OnStart(record.idSolider, row.hp, row.attack, row.armor, row.speedAttack, row.range, row.speedMove, row.blastRadius, true);
                }
            }
        }
        Relayout(n);
        if (isPlayer) GameController.instance?.ChangeUserDisposeSolider(record);
    }

    private IEnumerator Lower()
    {
        var record = disposeSolider!;
        int m = Manager.SquadSize(record.idSolider, record.levelSolider);
        record.levelSolider--;
        int n = Manager.SquadSize(record.idSolider, record.levelSolider);
        int leave = Math.Min(m - n, soliderParent.ChildCount);
        for (int i = 0; i < leave; i++)
        {
            // The first child leaves each time, so index 0 is always the next to go.
            var member = soliderParent.GetChild(0).GameObject;
            member.GetComponent<Character>()?.RemoveFromList();
            Engine.Current.Pool.Recycle(member);
        }
        yield return null;
        Relayout(n);
    }

    /// <summary>Lays the members out in the relayout formation of <paramref name="size"/>; any other size moves nobody.</summary>
    public void Relayout(int size)
    {
        if (!Formations.HasFormation(size)) return;
        var d = Manager.instance?.distTroop ?? Manager.DefaultDistTroop;
        int count = Math.Min(size, soliderParent.ChildCount);
        for (int i = 0; i < count; i++)
            soliderParent.GetChild(i).LocalPosition = Formations.RelayoutOffset(size, i, d);
    }
}
