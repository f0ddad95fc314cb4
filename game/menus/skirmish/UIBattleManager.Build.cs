using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.Nav;

namespace QuietLantern.Game;

/// <summary>Building a skirmish, replacing a fallen red soldier, and clearing it all away.</summary>
public partial class UIBattleManager
{
    /// <summary>The strip of the battlefield's graph the skirmish stands on, rescanned at each start.</summary>
    public static readonly NavBox GraphBox = new(new Vector3(0, 0, 4.94f), new Vector3(15, 0, 2.2f));

    /// <summary>Seconds from the build to the fight's start.</summary>
    public const float StartDelay = 0.1f;

    /// <summary>
    /// Set once a skirmish has rescanned its strip and its stage of the battlefield's graph without the battle's
    /// ground and obstacles; the battle's set-up takes it and rescans both with its own.
    /// </summary>
    public static bool StripRescanned { get; private set; }

    /// <summary>
    /// The stretch of the battlefield's graph around the stage (set by the scene): rescanned with the strip at each
    /// start, so that only the skirmish's own ground is walkable there and the fight stays on it.
    /// </summary>
    public static NavBox? StageBox { get; set; }

    /// <summary>Whether the strip was rescanned since the last call (and no more).</summary>
    public static bool TakeStripRescanned()
    {
        var was = StripRescanned;
        StripRescanned = false;
        return was;
    }

    /// <summary>Builds the eight units and starts their fight 0.1 s later.</summary>
    public virtual void OnStart()
    {
        // A second start while one runs would double the field: the running one goes first.
        if (isFighting || target1.troop.Count > 0 || target2.troop.Count > 0 || coinContainter.Count > 0) RecycleSoliderUI();
        canCollectCoin = true;
        // The camera carries the skirmish's ground: on before the graph is rescanned over it.
        camBattleUI?.SetActive(true);
        if (NavigationWorld.Current is { } navigation)
        {
            navigation.Graph.UpdateGraph(GraphBox);
            if (StageBox is { } stage) navigation.Graph.UpdateGraph(stage);
            StripRescanned = true;
        }
        Spawn(rangePrefab, blueSoliderparent, posRanger1, TypePlayer.Player1, BlueArcher);
        Spawn(rangePrefab, blueSoliderparent, posRanger2, TypePlayer.Player1, BlueArcher);
        for (int i = 0; i < 3; i++)
        {
            if (i < posMeleeBlues.Length) Spawn(meleePrefab, blueSoliderparent, posMeleeBlues[i], TypePlayer.Player1, BlueMelee);
            if (i < posMeleeReds.Length) Spawn(meleePrefab, redSoliderparent, posMeleeReds[i], TypePlayer.Player2, RedMelee);
        }
        Invoke(nameof(StartFightUI), StartDelay);
    }

    /// <summary>A red soldier in place of a fallen one, at one of the red places, fighting at once.</summary>
    public void SpawnSolider()
    {
        if (posMeleeReds.Length == 0) return;
        var at = posMeleeReds[MeleeSoliderUI.random.Range(0, posMeleeReds.Length)];
        Spawn(meleePrefab, redSoliderparent, at, TypePlayer.Player2, RedReplacement)?.OnStart();
    }

    /// <summary>Clears the skirmish: the pending calls, the camera, every unit, the flying arrows and the coins.</summary>
    public virtual void RecycleSoliderUI()
    {
        CancelInvoke();
        isFighting = false;
        camBattleUI?.SetActive(false);
        var pool = Engine.Current.Pool;
        ClearSide(target2, pool);
        ClearSide(target1, pool);
        // Soldiers still lying dead are out of the lists already: they go back too, their death routine stopped.
        ClearLent(meleePrefab, pool);
        ClearLent(rangePrefab, pool);
        if (Manager.instance?.weapon is { } weapons)
        {
            _weapons.Clear();
            _weapons.AddRange(weapons);
            // Each leaves the battle's list as it goes back to the pool.
            for (int i = 0; i < _weapons.Count; i++) pool.Recycle(_weapons[i]);
            _weapons.Clear();
        }
        _coins.Clear();
        _coins.AddRange(coinContainter);
        coinContainter.Clear();
        for (int i = 0; i < _coins.Count; i++)
        {
            var coin = _coins[i];
            coin.CancelInvoke();
            Engine.Current.Tweens.KillTree(coin.GameObject);
            pool.Recycle(coin.GameObject);
        }
        _coins.Clear();
    }

    private void ClearSide(LegionSoliderUI side, Pool pool)
    {
        _units.Clear();
        _units.AddRange(side.troop);
        for (int i = 0; i < _units.Count; i++)
        {
            var unit = _units[i];
            unit.ResetCharacter();
            unit.RemoveFromList();
            pool.Recycle(unit.GameObject);
        }
        _units.Clear();
    }

    private void ClearLent(Template? template, Pool pool)
    {
        if (template == null) return;
        _lent.Clear();
        _lent.AddRange(pool.LentCopies(template));
        for (int i = 0; i < _lent.Count; i++)
        {
            _lent[i].GetComponent<Character>()?.ResetCharacter();
            pool.Recycle(_lent[i]);
        }
        _lent.Clear();
    }

    /// <summary>The stats of a skirmish unit: hp, attack, armour, attack speed, range and walking speed (before the fighters' factor).</summary>
    private readonly record struct Stats(float Hp, float Attack, float Armor, float SpeedAttack, float Range, float SpeedMove);

    private static readonly Stats BlueArcher = new(1, 1, 1, 0.1f, 20, 0);
    private static readonly Stats BlueMelee = new(1, 1, 0, 0.1f, 0, 0.75f);
    private static readonly Stats RedMelee = new(5, 1, 0, 0.1f, 0, 1.5f);
    private static readonly Stats RedReplacement = new(5, 1, 0, 0.1f, 0, 2f);

    private static Character? Spawn(Template? template, Transform? parent, Vector3 local, TypePlayer side, Stats stats)
    {
        if (template == null || parent == null) return null;
        var go = Engine.Current.Pool.Spawn(template, parent);
        go.Transform.LocalPosition = local;
        var unit = go.GetComponent<Character>();
        if (unit == null) return null;
        var info = unit.CharacterInfo;
        info.SetTypeCharacter(side);
        info.OnStart(0, stats.Hp, stats.Attack, stats.Armor, stats.SpeedAttack, stats.Range, stats.SpeedMove, 0, isCampaign: false);
        unit.AddToList();
        return unit;
    }
}
