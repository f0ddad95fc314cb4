using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Attributes;

namespace QuietLantern.Bench.Nav;

/// <summary>
/// Avoidance step of the circle scenario, measured in the crush at the centre. The set-up runs the whole scenario
/// once and prints the steps until every agent is home, the deepest overlap and the mean step time of that run.
/// </summary>
[MemoryDiagnoser]
public class CircleAvoidanceBenchmark
{
    private const float Dt = 0.25f;
    private CircleScenario _scenario = null!;

    [Params(250, 1000, 4000)]
    public int Agents { get; set; }

    [Params(false, true)]
    public bool KeepSpacing { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var run = new CircleScenario(Agents, KeepSpacing);
        float initial = run.DeepestOverlap();
        float deepest = 0f;
        int steps = 0;
        var watch = Stopwatch.StartNew();
        long stepTicks = 0;
        while (!run.AllHome() && steps < 16_000)
        {
            long before = watch.ElapsedTicks;
            run.Step(Dt);
            stepTicks += watch.ElapsedTicks - before;
            deepest = MathF.Max(deepest, run.DeepestOverlap());
            steps++;
        }
        double meanMs = stepTicks * 1000.0 / Stopwatch.Frequency / Math.Max(1, steps);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"// circle N={Agents} radius={run.CircleRadius:F0}: {run.HomeCount()} of {Agents} home after {steps} steps, overlap at placement {initial / CircleScenario.AgentRadius:P1} of a radius, deepest overlap {deepest / CircleScenario.AgentRadius:P1} of a radius, mean {meanMs:F3} ms/step"));

        // The measured state: half way, when the agents crowd the centre.
        _scenario = new CircleScenario(Agents, KeepSpacing);
        for (int i = 0; i < steps / 2; i++) _scenario.Step(Dt);
        _scenario.Save();
    }

    [Benchmark]
    public void StepInTheCrush()
    {
        _scenario.Restore();
        _scenario.Step(Dt);
    }
}
