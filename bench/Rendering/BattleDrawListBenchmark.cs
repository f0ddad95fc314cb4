using BenchmarkDotNet.Attributes;
using QuietLantern.Bench.Battle;
using QuietLantern.Game.Scenes;
using QuietLantern.Platform;

namespace QuietLantern.Bench.Rendering;

/// <summary>
/// The draw list of a full-army campaign battle (441 soldiers of every type a side, two seconds into the fight:
/// running, shooting, dying, projectiles and effects in the air) as the window's batch gathers it every drawn frame
/// for the battle camera at 540 × 960: parts, shadows and particles sorted into instance lists. The set-up prints
/// what one frame submits (models, parts, particles, shadows, instance lists).
/// </summary>
[MemoryDiagnoser]
public class BattleDrawListBenchmark
{
    private BattleRun _run = null!;
    private Camera _camera = null!;
    // The window's batch at 540 × 960 with blob shadows, as the desktop host sets it up.
    private readonly ModelBatch _batch = new() { ViewportHeight = 960, CollectShadows = true };

    [GlobalSetup]
    public void Setup()
    {
        _run = FullArmyBattle.Prepare(seed: 7);
        _run.PreStart();
        FullArmyBattle.CheckFull(_run);
        _run.Manager.OnStart();
        _run.Host.RunFor(2.0);
        _camera = Camera.Main ?? throw new InvalidOperationException("the battle has no main camera");
        _batch.Collect(_run.Host.Engine.Rendering, _camera, 540f / 960f);
        Console.WriteLine($"// draw list: {_batch.ModelCount} models, {_batch.PartCount} parts, {_batch.ParticleCount} particles, " +
            $"{_batch.Shadows.Length} shadows, {_batch.BatchCount} instance lists, {_batch.DetailCulledCount} parts too small, {_batch.CulledCount} models out of view");
    }

    [Benchmark]
    public int Collect()
    {
        _batch.Collect(_run.Host.Engine.Rendering, _camera, 540f / 960f);
        return _batch.PartCount;
    }

    [GlobalCleanup]
    public void Cleanup() => _run.Dispose();
}
