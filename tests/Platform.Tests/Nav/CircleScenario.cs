/*
 * Sets up a crowd in which all the straight paths cross near the centre, which makes it a
 * demanding case for avoidance. The constructor places and enables the agents; the caller then
 * repeats Step and reads AllHome or DeepestOverlap in between. Agents and Goals are parallel
 * lists, so index i must mean the same walker in both.
 */
using System.Numerics;
using QuietLantern.Platform.Nav;

namespace QuietLantern.Platform.Tests.Nav;

/// <summary>Agents evenly spaced on a circle, each walking to the opposite point, moved as their owners would.</summary>
internal sealed class CircleScenario
{
    public const float AgentRadius = 1.5f;
    public const float PreferredSpeed = 2f;

    public CircleScenario(int count, float circleRadius, int seed = 0)
    {
        var random = new Random(seed);
        Simulator = new AvoidanceSimulator();
        for (int i = 0; i < count; i++)
        {
            float angle = i * 2f * MathF.PI / count;
            // A seeded jitter of a few centimetres, so the seed is an input of the run.
            var start = circleRadius * new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) + new Vector3((float)random.NextDouble() * 0.01f, 0f, 0f);
            var agent = new AvoidanceController(Simulator)
            {
                Radius = AgentRadius, MaxSpeed = 2f, NeighbourDistance = 15f, MaxNeighbours = 10, TimeHorizon = 10f, Position = start,
            };
            agent.IsEnabled = true;
            Agents.Add(agent);
            // Negating the start, jitter included, gives the point straight across the centre.
            Goals.Add(-start);
        }
    }

    public AvoidanceSimulator Simulator { get; }
    public List<AvoidanceController> Agents { get; } = [];
    public List<Vector3> Goals { get; } = [];

    public void Step(float dt)
    {
        for (int i = 0; i < Agents.Count; i++) Agents[i].SetTarget(Goals[i], PreferredSpeed, 2f);
        Simulator.Step(dt);
        foreach (var agent in Agents) agent.Position += agent.CalculateMovementDelta(dt);
    }

    public bool AllHome()
    {
        for (int i = 0; i < Agents.Count; i++)
        {
            // Home means within one radius, 1.5, of the goal; comparing squares (2.25) avoids a
            // square root.
            if (Vector3.DistanceSquared(Agents[i].Position, Goals[i]) > AgentRadius * AgentRadius) return false;
        }
        return true;
    }

    /// <summary>The deepest overlap of two agents' bodies right now.</summary>
    public float DeepestOverlap()
    {
        float deepest = 0f;
        for (int i = 0; i < Agents.Count; i++)
        {
            // Starting at i + 1 visits each pair once and never compares an agent with itself.
            for (int j = i + 1; j < Agents.Count; j++)
            {
                float gap = Vector3.Distance(Agents[i].Position, Agents[j].Position) - 2f * AgentRadius;
                // Centres 2.9 apart give a gap of -0.1 and so an overlap of 0.1. Separated pairs
                // give a negative value, which leaves the result at zero or above.
                deepest = MathF.Max(deepest, -gap);
            }
        }
        return deepest;
    }
}
