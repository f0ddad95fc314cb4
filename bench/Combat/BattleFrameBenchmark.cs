using BenchmarkDotNet.Attributes;
using QuietLantern.Game;
using QuietLantern.Game.Scenes;

namespace QuietLantern.Bench.Combat;

/// <summary>One engine frame of a full fight: 441 soldiers a side of mixed types, their projectiles and avoidance.</summary>
[MemoryDiagnoser]
public class BattleFrameBenchmark
{
    private FullBattle _battle = null!;

    [GlobalSetup]
    public void Setup() => _battle = new FullBattle(seed: 11, warmUpSeconds: 6);

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    [Benchmark]
    public void Frame() => _battle.Host.Step();
}

/// <summary>The target choice alone: every soldier of both sides of a full fight chooses again.</summary>
[MemoryDiagnoser]
public class TargetChoiceBenchmark
{
    private FullBattle _battle = null!;
    private readonly List<Character> _units = new(1024);

    [GlobalSetup]
    public void Setup()
    {
        _battle = new FullBattle(seed: 12, warmUpSeconds: 1);
        _units.AddRange(_battle.Skirmish.Manager.legion1.troop);
        _units.AddRange(_battle.Skirmish.Manager.legion2.troop);
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    [Benchmark]
    public void ChooseAll()
    {
        for (int i = 0; i < _units.Count; i++) _units[i].SetTarget(false);
    }
}
