using System.Numerics;
using BenchmarkDotNet.Attributes;
using QuietLantern.Platform.Nav;

namespace QuietLantern.Bench.Nav;

/// <summary>
/// One frame of a full battle's avoidance: 441 against 441 soldiers in 21 × 21 formations closing on each other on a
/// 15 × 20 field, stepped at 60 Hz, with the field's grid graph (two pillars) as static obstacles; with the reference
/// ring search of neighbours (baseline) and with the cell grid the simulator uses.
/// </summary>
[MemoryDiagnoser]
public class BattleAvoidanceBenchmark
{
    private const float Dt = 1f / 60f;
    private const int Side = 21;
    private AvoidanceSimulator _simulator = null!;
    private AvoidanceController[] _agents = null!;
    private Vector3[] _goals = null!;
    private Vector3[] _savedPositions = null!;
    private Vector2[] _savedVelocities = null!;
    private int[] _savedLists = null!;
    private int[] _savedCounts = null!;

    [GlobalSetup(Target = nameof(FrameWithRingSearch))]
    public void SetupRings()
    {
        Setup();
        _simulator.NeighbourSearch = new RingNeighbourSearch();
    }

    [GlobalSetup(Target = nameof(FrameOfFullBattle))]
    public void Setup()
    {
        var graph = PathRequestBenchmark.Field(seed: 0, pillars: 2, scattered: 0);
        _simulator = new AvoidanceSimulator(graph);
        int count = 2 * Side * Side;
        _agents = new AvoidanceController[count];
        _goals = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            bool player = i < Side * Side;
            int k = i % (Side * Side);
            // Formation spacing 0.35 as in the squads; the player's army at the near end, the enemy's at the far end.
            float x = (k % Side - Side / 2) * 0.35f;
            float z = (k / Side) * 0.35f;
            var position = player ? new Vector3(x, 0f, -9.5f + z) : new Vector3(x, 0f, 9.5f - z);
            _agents[i] = new AvoidanceController(_simulator)
            {
                Radius = 0.15f, MaxSpeed = 2.25f, NeighbourDistance = 2f, MaxNeighbours = 10, TimeHorizon = 1f, ObstacleTimeHorizon = 0.5f, Position = position,
            };
            _agents[i].IsEnabled = true;
            _goals[i] = new Vector3(position.X, 0f, player ? 9.5f : -9.5f);
        }
        // Measure the step once the armies have met in the middle.
        for (int frame = 0; frame < 150; frame++) Frame();
        _savedPositions = Array.ConvertAll(_agents, a => a.Position);
        _savedVelocities = Array.ConvertAll(_agents, a => a.Velocity2D);
        // The lists the next step starts from.
        _savedLists = (int[])_simulator.NeighbourLists.Clone();
        _savedCounts = (int[])_simulator.NeighbourCounts.Clone();
    }

    [Benchmark(Baseline = true)]
    public void FrameWithRingSearch() => FrameOfFullBattle();

    [Benchmark]
    public void FrameOfFullBattle()
    {
        for (int i = 0; i < _agents.Length; i++) { _agents[i].Position = _savedPositions[i]; _agents[i].Velocity2D = _savedVelocities[i]; }
        _savedLists.CopyTo(_simulator.NeighbourLists, 0);
        _savedCounts.CopyTo(_simulator.NeighbourCounts, 0);
        Frame();
    }

    private void Frame()
    {
        for (int i = 0; i < _agents.Length; i++) _agents[i].SetTarget(_goals[i], 2.25f, 2.25f);
        _simulator.Step(Dt);
        for (int i = 0; i < _agents.Length; i++) _agents[i].Position += _agents[i].CalculateMovementDelta(Dt);
    }
}
