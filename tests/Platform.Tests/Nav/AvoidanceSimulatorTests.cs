/*
 * Drives the avoidance simulator with small groups of walking agents and checks how close they
 * come, how fast they move and whether they arrive. Each frame sets the movers' targets, solves
 * all agents together in one step, and only then adds each mover's delta to its position. The
 * simulator does not move agents itself, so an agent whose delta is never applied stays put. Two
 * larger runs use a circle of agents swapping sides.
 */
using System.Numerics;
using QuietLantern.Platform.Nav;

namespace QuietLantern.Platform.Tests.Nav;

public class AvoidanceSimulatorTests
{
    private const float Dt = 0.1f;

    private static AvoidanceController Agent(AvoidanceSimulator simulator, Vector3 position, MovementPlane plane = MovementPlane.XZ, float radius = 0.5f)
    {
        // Enabling comes last, so the agent joins the simulation with its radius, plane and
        // position already set.
        var agent = new AvoidanceController(simulator)
        {
            Radius = radius, MaxSpeed = 2f, TimeHorizon = 2f, NeighbourDistance = 6f, MaxNeighbours = 10, Plane = plane, Position = position,
        };
        agent.IsEnabled = true;
        return agent;
    }

    /// <summary>One frame as the movement agent does it: steer, solve, then apply each moving agent's delta.</summary>
    private static void Frame(AvoidanceSimulator simulator, params (AvoidanceController Agent, Vector3 Goal)[] movers)
    {
        // Targets for all movers are set before the solve, and positions change only after it, so
        // no agent reacts to a neighbour that has already moved in this frame.
        foreach (var (agent, goal) in movers) agent.SetTarget(goal, 2f, 2f);
        simulator.Step(Dt);
        foreach (var (agent, _) in movers) agent.Position += agent.CalculateMovementDelta(Dt);
    }

    [Theory]
    [InlineData(MovementPlane.XZ)]
    [InlineData(MovementPlane.XY)]
    public void TwoAgentsHeadOnPassWithoutOverlapWithinTheirSpeed(MovementPlane plane)
    {
        var simulator = new AvoidanceSimulator();
        // This agent is never enabled. It only converts plane coordinates to 3D, so the same test
        // serves both planes, with the height out of the plane at 3.
        var probe = new AvoidanceController(simulator) { Plane = plane };
        var left = probe.To3D(new Vector2(-8f, 0f), 3f);
        var right = probe.To3D(new Vector2(8f, 0f), 3f);
        var a = Agent(simulator, left, plane);
        var b = Agent(simulator, right, plane);
        float closest = float.MaxValue;
        for (int frame = 0; frame < 200; frame++)
        {
            var beforeA = a.Position;
            var beforeB = b.Position;
            Frame(simulator, (a, right), (b, left));
            // At speed 2 and 0.1 s a frame may cover at most 0.2; the small margin absorbs float
            // rounding.
            Assert.True(Vector3.Distance(beforeA, a.Position) <= 2f * Dt + 1e-4f);
            Assert.True(Vector3.Distance(beforeB, b.Position) <= 2f * Dt + 1e-4f);
            Assert.True(a.Velocity2D.Length() <= 2f + 1e-4f && b.Velocity2D.Length() <= 2f + 1e-4f);
            closest = MathF.Min(closest, Vector3.Distance(a.Position, b.Position));
        }
        // Two radii of 0.5 touch at a distance of 1, so anything clearly below that is an overlap.
        Assert.True(closest >= 1f - 1e-3f, $"closest {closest}");
        Assert.True(Vector3.Distance(a.Position, right) < 0.05f && Vector3.Distance(b.Position, left) < 0.05f);
        // Movement stays in the plane: the height out of it is untouched.
        Assert.Equal(3f, a.Elevation(a.Position), 4);
    }

    [Fact]
    public void WalkerGoesRoundAnAgentThatIsNotMoving()
    {
        var simulator = new AvoidanceSimulator();
        var post = Agent(simulator, Vector3.Zero);
        var walker = Agent(simulator, new Vector3(-6f, 0f, 0f));
        // The post stands on the straight line from -6 to 6, so the walker cannot arrive without
        // leaving that line. 150 frames allow 30 units of travel for a distance of 12.
        var goal = new Vector3(6f, 0f, 0f);
        float closest = float.MaxValue;
        for (int frame = 0; frame < 150; frame++)
        {
            // The post's owner never takes its movement (an attacking unit), so it must not be pushed aside either.
            post.SetTarget(post.Position, 0f, 2f);
            Frame(simulator, (walker, goal));
            closest = MathF.Min(closest, Vector3.Distance(walker.Position, post.Position));
        }
        Assert.Equal(Vector3.Zero, post.Position);
        Assert.True(closest >= 1f - 1e-3f, $"closest {closest}");
        Assert.True(Vector3.Distance(walker.Position, goal) < 0.05f);
    }

    [Fact]
    public void WalkerStopsAtAWallOfBlockedCells()
    {
        // The wall spans the full 20-unit width of the graph, so there is no way round it.
        var world = new BoxWorldProbe().Block(-10f, 0f, 10f, 1f); // the node row z in [0, 1]
        var graph = BoxWorldProbe.Graph(world);
        var simulator = new AvoidanceSimulator(graph);
        var walker = Agent(simulator, new Vector3(0.3f, 0f, -4f));
        var goal = new Vector3(0.3f, 0f, 5f);
        for (int frame = 0; frame < 100; frame++)
        {
            Frame(simulator, (walker, goal));
            // With a radius of 0.5 and the wall's face at z = 0, the centre may come no nearer
            // than -0.5, give or take 0.02. Unhindered, 100 frames would carry the walker 20
            // units, well past the goal.
            Assert.True(walker.Position.Z <= -0.5f + 0.02f, $"z {walker.Position.Z}");
        }
    }

    [Fact]
    public void DisabledAgentLeavesTheSimulationAndIsNotAvoided()
    {
        var simulator = new AvoidanceSimulator();
        var ghost = Agent(simulator, Vector3.Zero);
        var walker = Agent(simulator, new Vector3(-4f, 0f, 0f));
        // Disabling removes the agent from the simulator's list and makes its movement delta zero,
        // although it still sits at the origin on the walker's path.
        ghost.IsEnabled = false;
        Assert.Equal([walker], simulator.Agents);
        Assert.Equal(Vector3.Zero, ghost.CalculateMovementDelta(Dt));
        for (int frame = 0; frame < 60; frame++) Frame(simulator, (walker, new Vector3(4f, 0f, 0f)));
        // Nothing stood in the way: it walked the straight line.
        Assert.Equal(0f, walker.Position.Z, 4);
        Assert.Equal(4f, walker.Position.X, 2);
    }

    [Fact]
    public void AgentWithABrokenPositionDoesNotSpoilItsNeighbours()
    {
        // The blocked cell lies at z 2 to 3, clear of the walker's line at z = 0. It gives the
        // simulator walls to consider while one agent's position is NaN.
        var simulator = new AvoidanceSimulator(BoxWorldProbe.Graph(new BoxWorldProbe().Block(2f, 2f, 3f, 3f)));
        var broken = Agent(simulator, new Vector3(float.NaN, 0f, 0f));
        var walker = Agent(simulator, new Vector3(-4f, 0f, 0f));
        for (int frame = 0; frame < 60; frame++) Frame(simulator, (walker, new Vector3(4f, 0f, 0f)), (broken, Vector3.Zero));
        Assert.Equal(4f, walker.Position.X, 2);
    }

    [Fact]
    public void CircleOfAHundredReachesHomeWithoutDeepOverlap()
    {
        var scenario = new CircleScenario(100, 200f);
        float deepest = 0f;
        int steps = 0;
        // Crossing 400 units at 0.5 per step takes about 800 steps, so 4000 leaves room for
        // detours. The cap keeps a deadlock from looping forever, and the check after the loop
        // tells arrival from giving up.
        while (!scenario.AllHome() && steps < 4000)
        {
            scenario.Step(0.25f);
            deepest = MathF.Max(deepest, scenario.DeepestOverlap());
            steps++;
        }
        Assert.True(scenario.AllHome(), $"not home after {steps} steps");
        // Contact in the crowd may be slightly soft: 5% of a 1.5 radius allows an overlap of
        // 0.075.
        Assert.True(deepest <= 0.05f * CircleScenario.AgentRadius, $"overlap {deepest}");
    }

    [Fact]
    public void SameSeedAndInputsGiveTheSameTrajectories()
    {
        var first = new CircleScenario(40, 40f, seed: 7);
        var second = new CircleScenario(40, 40f, seed: 7);
        for (int step = 0; step < 150; step++)
        {
            first.Step(0.25f);
            second.Step(0.25f);
            // Positions are compared exactly, without tolerance, since equal inputs must give
            // equal floats at each step.
            for (int i = 0; i < first.Agents.Count; i++) Assert.Equal(first.Agents[i].Position, second.Agents[i].Position);
        }
        // And the run did something: agents left their circle.
        Assert.True(first.Agents[0].Position.X < 30f);
    }
}
