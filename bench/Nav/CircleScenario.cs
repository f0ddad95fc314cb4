using System.Numerics;
using QuietLantern.Platform.Nav;

namespace QuietLantern.Bench.Nav;

/// <summary>
/// The circle scenario of reciprocal-avoidance research: agents evenly spaced on a circle walk to the opposite point
/// (radius 1.5, max speed 2, neighbour distance 15, 10 neighbours, time horizon 10).
/// </summary>
internal sealed class CircleScenario
{
    public const float AgentRadius = 1.5f;
    public const float Speed = 2f;

    private readonly Vector3[] _savedPositions;
    private readonly Vector2[] _savedVelocities;
    private int[] _savedLists = [];
    private int[] _savedCounts = [];
    private readonly int[] _cellHead;
    private readonly int[] _cellNext;

    /// <param name="keepSpacing">
    /// Off: radius 200 for 250 agents, growing with the square root of the count beyond (beyond about 440 agents
    /// neighbours then start closer than a body's width). On: the radius grows with the count, keeping the spacing.
    /// </param>
    public CircleScenario(int count, bool keepSpacing = false)
    {
        float growth = MathF.Max(1f, count / 250f);
        CircleRadius = 200f * (keepSpacing ? growth : MathF.Sqrt(growth));
        Simulator = new AvoidanceSimulator();
        Agents = new AvoidanceController[count];
        Goals = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            float angle = i * 2f * MathF.PI / count;
            var start = CircleRadius * new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            Agents[i] = new AvoidanceController(Simulator)
            {
                Radius = AgentRadius, MaxSpeed = Speed, NeighbourDistance = 15f, MaxNeighbours = 10, TimeHorizon = 10f, Position = start,
            };
            Agents[i].IsEnabled = true;
            Goals[i] = -start;
        }
        _savedPositions = new Vector3[count];
        _savedVelocities = new Vector2[count];
        _cellHead = new int[1 << 16];
        _cellNext = new int[count];
    }

    public float CircleRadius { get; }
    public AvoidanceSimulator Simulator { get; }
    public AvoidanceController[] Agents { get; }
    public Vector3[] Goals { get; }

    public void Step(float dt)
    {
        for (int i = 0; i < Agents.Length; i++) Agents[i].SetTarget(Goals[i], Speed, Speed);
        Simulator.Step(dt);
        for (int i = 0; i < Agents.Length; i++) Agents[i].Position += Agents[i].CalculateMovementDelta(dt);
    }

    public bool AllHome() => HomeCount() == Agents.Length;

    /// <summary>Agents within one radius of their goal.</summary>
    public int HomeCount()
    {
        int home = 0;
        for (int i = 0; i < Agents.Length; i++)
        {
            if (Vector3.DistanceSquared(Agents[i].Position, Goals[i]) <= AgentRadius * AgentRadius) home++;
        }
        return home;
    }

    /// <summary>Keeps the agents and the neighbour lists of the last step, which the next step starts from.</summary>
    public void Save()
    {
        for (int i = 0; i < Agents.Length; i++) { _savedPositions[i] = Agents[i].Position; _savedVelocities[i] = Agents[i].Velocity2D; }
        _savedLists = (int[])Simulator.NeighbourLists.Clone();
        _savedCounts = (int[])Simulator.NeighbourCounts.Clone();
    }

    public void Restore()
    {
        for (int i = 0; i < Agents.Length; i++) { Agents[i].Position = _savedPositions[i]; Agents[i].Velocity2D = _savedVelocities[i]; }
        _savedLists.CopyTo(Simulator.NeighbourLists, 0);
        _savedCounts.CopyTo(Simulator.NeighbourCounts, 0);
    }

    /// <summary>Deepest overlap of two bodies now, through a hashed grid of cells one diameter wide.</summary>
    public float DeepestOverlap()
    {
        const float Cell = 2f * AgentRadius;
        int mask = _cellHead.Length - 1;
        Array.Fill(_cellHead, -1);
        for (int i = 0; i < Agents.Length; i++)
        {
            int h = Hash(Cell, Agents[i].Position, 0, 0) & mask;
            _cellNext[i] = _cellHead[h];
            _cellHead[h] = i;
        }
        float deepest = 0f;
        for (int i = 0; i < Agents.Length; i++)
        {
            for (int dz = -1; dz <= 1; dz++)
            {
                for (int dx = -1; dx <= 1; dx++)
                {
                    for (int j = _cellHead[Hash(Cell, Agents[i].Position, dx, dz) & mask]; j >= 0; j = _cellNext[j])
                    {
                        if (j <= i) continue;
                        float gap = Vector3.Distance(Agents[i].Position, Agents[j].Position) - 2f * AgentRadius;
                        deepest = MathF.Max(deepest, -gap);
                    }
                }
            }
        }
        return deepest;
    }

    private static int Hash(float cell, Vector3 p, int dx, int dz)
    {
        int x = (int)MathF.Floor(p.X / cell) + dx, z = (int)MathF.Floor(p.Z / cell) + dz;
        return (int)(((uint)x * 73856093u) ^ ((uint)z * 19349663u));
    }
}
