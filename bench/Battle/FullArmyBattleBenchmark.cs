using BenchmarkDotNet.Attributes;
using QuietLantern.Game;
using QuietLantern.Game.Data;
using QuietLantern.Game.Scenes;

namespace QuietLantern.Bench.Battle;

/// <summary>The full-army campaign battle both benchmarks use: both grids full, 49 squads of 9 (441 soldiers) a side.</summary>
public static class FullArmyBattle
{
    /// <summary>A plain campaign level (no tower, watch towers or barrier) past the early levels.</summary>
    public const int Level = 12;
    private static readonly int[] Types = [0, 5, 2, 1, 6, 4, 7, 3];

    /// <summary>The hero placed with the full army when one is asked for: a melee hero with every skill unlocked.</summary>
    public const int HeroId = 3, HeroLevel = 30, HeroQuality = 5;

    /// <summary>
    /// Mixed types on every cell of both grids; the enemy at full strength so both sides stay large for longer; with
    /// <paramref name="withHero"/> a hero on the hero slot, casting its ultimate whenever it may; with
    /// <paramref name="withMenus"/> in the whole game scene.
    /// </summary>
    public static BattleRun Prepare(ulong seed, bool withHero = false, bool withMenus = false)
    {
        var data = ShippedDesignData.LoadDefault();
        int NineLevel(int id) => Enumerable.Range(1, data.MaxLevelSoldierUpgrade(id)).First(l => data.GetDataCharacterUpgrade(id, l)!.amount == 9);
        var roster = new DataDisposeTroop();
        var layout = new List<DisposeSolider>();
        for (int cell = 0; cell < GroundController.CellCount; cell++)
        {
            int id = Types[cell % Types.Length];
            roster.disposeSoliders.Add(new DisposeSolider(cell, id, NineLevel(id), cell, 0));
            int enemy = Types[(cell + 3) % Types.Length];
            layout.Add(new DisposeSolider(cell, enemy, NineLevel(enemy), cell, 0));
        }
        if (withHero) roster.disposeHeros.Add(new DisposeHero(0, HeroId, HeroQuality, HeroLevel, 0, 0, -1, -1, -1, -1, -1, -1));
        var run = new BattleRun(Level, seed, roster, autoUltimates: withHero, withMenus: withMenus);
        // The level's own copy in play takes the full layout; the editor asset keeps its list.
        var row = run.Profile.CurrentLevelRow()!;
        row.disposeSoliders = layout;
        row.hpDecrease = 1;
        row.damageDecrease = 1;
        return run;
    }

    /// <summary>The set-up's manager, after checking that both grids stood up full.</summary>
    public static Manager CheckFull(BattleRun run)
    {
        var m = run.Manager;
        if (m.legion1.troop.Count != 441 || m.legion2.troop.Count != 441)
            throw new InvalidOperationException($"expected 441 a side, got {m.legion1.troop.Count} and {m.legion2.troop.Count}");
        return m;
    }
}

/// <summary>
/// Engine frames of a full-army campaign battle run by the battle manager, measured over the half second in which
/// the two armies of 441 meet, and over half a second in the thick of the fight once the pools have filled
/// (each iteration sets a fresh battle up and starts it, outside the measurement).
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class FullArmyBattleBenchmark
{
    public const int FramesMeasured = 30;
    private BattleRun? _run;

    /// <summary>Seconds of fight before the measured frames: 0.75 as the armies meet (the first volleys fill the
    /// projectile pools), 4 once both sides are engaged and dying.</summary>
    [Params(0.75, 4.0)]
    public double FightSeconds { get; set; }

    /// <summary>Whether a hero fights with the player's army.</summary>
    [Params(false, true)]
    public bool WithHero { get; set; }

    [IterationSetup]
    public void NewFight()
    {
        _run?.Dispose();
        _run = FullArmyBattle.Prepare(31, WithHero);
        _run.PreStart();
        var m = FullArmyBattle.CheckFull(_run);
        m.OnStart();
        // The start routine, the armies' first steps towards each other, and for the later frames the fight itself.
        _run.Host.RunFor(FightSeconds);
    }

    [GlobalCleanup]
    public void Cleanup() => _run?.Dispose();

    [Benchmark(OperationsPerInvoke = FramesMeasured)]
    public void Frame() => _run!.Host.Step(FramesMeasured);
}

/// <summary>A full-army level's set-up (882 soldiers from the pool onto both grids) and the clean-up that returns them.</summary>
[MemoryDiagnoser]
public class FullArmySetUpBenchmark
{
    private BattleRun _run = null!;

    [GlobalSetup]
    public void Setup() => _run = FullArmyBattle.Prepare(32);

    [GlobalCleanup]
    public void Cleanup() => _run.Dispose();

    [Benchmark]
    public void SetUpAndClear()
    {
        _run.Manager.OnPreStart();
        _run.Manager.RecycleCharacter();
    }
}

/// <summary>
/// The full-army battle in the whole game scene beside the bare battle: the controller, the fight HUD started by its
/// Fight button (counters, spawn charges), a health bar following each of the player's 49 squads, and a coin label
/// over every death, measured in the thick of the fight once every pool has filled.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class FullArmyHudBenchmark
{
    public const int FramesMeasured = 120;
    private BattleRun? _run;

    /// <summary>Seconds of fight before the measured frames: soldiers have been dying for a while, the coin labels' pool is warm.</summary>
    [Params(4.0, 8.0)]
    public double FightSeconds { get; set; }

    /// <summary>The bare battle (false) or the battle in the game scene with its HUD and bars (true).</summary>
    [Params(false, true)]
    public bool WithHud { get; set; }

    [IterationSetup]
    public void NewFight()
    {
        _run?.Dispose();
        _run = FullArmyBattle.Prepare(31, withMenus: WithHud);
        // The battle UI opens as the campaign's start opens it (the idle chest's count-down stops).
        if (WithHud && MainMenuCTL._instance is { } opening) BattleUiPanel.OpenBattle(opening, null);
        _run.PreStart();
        var m = FullArmyBattle.CheckFull(_run);
        if (WithHud && MainMenuCTL._instance is { } menu)
        {
            foreach (var squad in m.troop1!.GameObject.GetComponentsInChildren<SquadController>()) menu.ShowHeathBar(squad.Transform, 9);
            menu.Fight();
        }
        else m.OnStart();
        _run.Host.RunFor(FightSeconds);
    }

    [GlobalCleanup]
    public void Cleanup() => _run?.Dispose();

    [Benchmark(OperationsPerInvoke = FramesMeasured)]
    public void Frame() => _run!.Host.Step(FramesMeasured);
}
