using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using QuietLantern.Platform.Nav;

namespace QuietLantern.Bench.Nav;

/// <summary>
/// Avoidance step of the circle scenario, measured in the crowd at the centre, with the reference ring search of
/// neighbours (baseline) and with the cell grid the simulator uses. For an evenly spaced row the set-up also runs the
/// whole scenario once with the method's search and prints the steps until every agent is home, the deepest overlap
/// and the mean step time of that run.
/// </summary>
[MemoryDiagnoser]
public class CircleAvoidanceBenchmark
{
    private const float Dt = 0.25f;
    private CircleScenario _scenario = null!;

    [ParamsSource(nameof(Cases))]
    public CircleCase Case { get; set; } = null!;

    public static IEnumerable<CircleCase> Cases => CircleCase.All;

    [GlobalSetup(Target = nameof(StepWithRingSearch))]
    public void SetupRings() => Setup(new RingNeighbourSearch(), "rings");

    [GlobalSetup(Target = nameof(StepWithCellGrid))]
    public void SetupCells() => Setup(new NeighbourGrid(), "cells");

    [Benchmark(Baseline = true)]
    public void StepWithRingSearch() => StepInTheCrowd();

    [Benchmark]
    public void StepWithCellGrid() => StepInTheCrowd();

    private void StepInTheCrowd()
    {
        _scenario.Restore();
        _scenario.Step(Dt);
    }

    private void Setup(INeighbourSearch search, string name)
    {
        // The measured state, the same for both searches: built with the shipped one.
        _scenario = new CircleScenario(Case.Agents, Case.KeepSpacing);
        for (int i = 0, steps = Case.StepsToTheCentre(_scenario.CircleRadius, Dt); i < steps; i++) _scenario.Step(Dt);
        _scenario.Save();
        _scenario.Simulator.NeighbourSearch = search;
        if (Case.KeepSpacing) RunWhole(search, name);
    }

    private void RunWhole(INeighbourSearch search, string name)
    {
        Thread.Sleep(200); // let the warm-up above finish compiling before the timed run
        var run = new CircleScenario(Case.Agents, Case.KeepSpacing);
        run.Simulator.NeighbourSearch = search;
        float initial = run.DeepestOverlap();
        float deepest = 0f;
        int steps = 0;
        var watch = Stopwatch.StartNew();
        long stepTicks = 0;
        while (!run.AllHome() && steps < 20_000)
        {
            long before = watch.ElapsedTicks;
            run.Step(Dt);
            stepTicks += watch.ElapsedTicks - before;
            deepest = MathF.Max(deepest, run.DeepestOverlap());
            steps++;
        }
        double meanMs = stepTicks * 1000.0 / Stopwatch.Frequency / Math.Max(1, steps);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"// circle {Case} ({name}) radius={run.CircleRadius:F0}: {run.HomeCount()} of {Case.Agents} home after {steps} steps, overlap at placement {initial / CircleScenario.AgentRadius:P1} of a radius, deepest overlap {deepest / CircleScenario.AgentRadius:P1} of a radius, mean {meanMs:F3} ms/step"));
    }
}
