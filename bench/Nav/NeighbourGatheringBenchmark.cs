/*
 * Runs the circle scenario into its crowd once, then copies positions, ranges, limits and the last
 * neighbour lists into flat arrays that both searches are given. Both benchmarks go through
 * Gather, which puts the saved lists back before searching, so each call begins from the same
 * state.
 */
using BenchmarkDotNet.Attributes;
using QuietLantern.Platform.Nav;

namespace QuietLantern.Bench.Nav;

/// <summary>
/// Neighbour gathering alone, over the circle scenario's crowd at the centre: the reference ring search (baseline)
/// against the cell grid, both answering every agent's ten nearest within 15. Each gathering starts from the lists of
/// the step before, as in the simulator.
/// </summary>
[MemoryDiagnoser]
public class NeighbourGatheringBenchmark
{
    /// <summary>
    /// Slots per agent in the flat lists: agent 3 owns indices 48 to 63. It must not be below the
    /// scenario's limit of 10 neighbours.
    /// </summary>
    private const int Stride = 16;
    private readonly RingNeighbourSearch _rings = new();
    private readonly NeighbourGrid _cells = new();
    private System.Numerics.Vector2[] _positions = null!;
    private float[] _ranges = null!;
    private int[] _limits = null!;
    private int[] _neighbours = null!;
    private int[] _counts = null!;
    private int[] _previousNeighbours = null!;
    private int[] _previousCounts = null!;

    [ParamsSource(nameof(Cases))]
    public CircleCase Case { get; set; } = null!;

    public static IEnumerable<CircleCase> Cases => CircleCase.All;

    [GlobalSetup]
    public void Setup()
    {
        const float Dt = 0.25f;
        var scenario = new CircleScenario(Case.Agents, Case.KeepSpacing);
        // For 250 agents the radius is 200, so at speed 2 this takes 200 / 2 / 0.25 = 400 steps.
        for (int i = 0, steps = Case.StepsToTheCentre(scenario.CircleRadius, Dt); i < steps; i++) scenario.Step(Dt);
        _previousNeighbours = new int[Stride * Case.Agents];
        _previousCounts = new int[Case.Agents];
        var simulator = scenario.Simulator;
        for (int i = 0; i < Case.Agents; i++)
        {
            _previousCounts[i] = simulator.NeighbourCounts[i];
            // The simulator's rows are NeighbourSlots wide and these are Stride wide, so each row
            // is copied to its own offset, and only its used entries.
            simulator.NeighbourLists.AsSpan(i * simulator.NeighbourSlots, _previousCounts[i]).CopyTo(_previousNeighbours.AsSpan(i * Stride));
        }
        _positions = Array.ConvertAll(scenario.Agents, a => a.To2D(a.Position));
        _ranges = Array.ConvertAll(scenario.Agents, a => a.NeighbourDistance);
        _limits = Array.ConvertAll(scenario.Agents, a => a.MaxNeighbours);
        _neighbours = new int[Stride * Case.Agents];
        _counts = new int[Case.Agents];
    }

    [Benchmark(Baseline = true)]
    public void GatherWithRingSearch() => Gather(_rings);

    [Benchmark]
    public void GatherWithCellGrid() => Gather(_cells);

    private void Gather(INeighbourSearch search)
    {
        // The search is handed these arrays to work on, so without the copy a call would start
        // from the previous call's lists.
        _previousNeighbours.CopyTo(_neighbours, 0);
        _previousCounts.CopyTo(_counts, 0);
        search.GatherAll(_positions, _ranges, _limits, Stride, _neighbours, _counts);
    }
}
