using System.Numerics;

namespace QuietLantern.Platform.Nav;

/// <summary>
/// Reciprocal velocity-obstacle avoidance for every enabled controller: each step picks for each agent the velocity
/// nearest its preferred one that avoids its nearest neighbours and the graph's blocked cells within their time
/// horizons. Agents are solved in the order they were enabled, all from the same snapshot, so the same inputs give
/// the same velocities. The host calls <see cref="Step"/> once per frame, after animators and before late updates.
/// </summary>
public sealed class AvoidanceSimulator
{
    // A fixed turn of the preferred velocity of every agent whose way is constrained: two agents meeting exactly
    // head-on both sidestep the same way instead of stopping nose to nose, and a crowd flows round itself instead of
    // jamming. Unconstrained agents walk straight at their target.
    private const float SideStepAngle = 0.2f;
    private const int MaxObstacleLines = 12;

    private static readonly float SideCos = MathF.Cos(SideStepAngle);
    private static readonly float SideSin = MathF.Sin(SideStepAngle);

    private readonly List<AvoidanceController> _agents = new(1024);
    private readonly StaticObstacleMap? _obstacles;
    private Vector2[] _position = new Vector2[64];
    private Vector2[] _velocity = new Vector2[64];
    private Vector2[] _preferred = new Vector2[64];
    private Vector2[] _result = new Vector2[64];
    private float[] _radius = new float[64];
    private bool[] _still = new bool[64];
    private float[] _range = new float[64];
    private int[] _limit = new int[64];
    // Every agent's neighbours of this step, MaxNeighbours slots per agent: a pair yields half each only when each
    // agent has the other among its neighbours; otherwise the one that sees the other does all of it.
    private int[] _neighbourOf = new int[64 * 16];
    private int[] _neighbourCount = new int[64];
    private int _slotsPerAgent = 16;
    private Neighbour[] _walls = new Neighbour[MaxObstacleLines];
    private Vector2[] _wallPoints = new Vector2[MaxObstacleLines];
    private OrcaLine[] _lines = new OrcaLine[MaxObstacleLines + 16];
    private OrcaLine[] _scratch = new OrcaLine[MaxObstacleLines + 16];

    /// <param name="graph">The graph whose blocked cells are static obstacles for agents on the x–z plane, or null.</param>
    public AvoidanceSimulator(GridGraph? graph = null)
    {
        if (graph is not null) _obstacles = new StaticObstacleMap(graph);
    }

    /// <summary>The enabled agents in step order (for debug drawing and tests).</summary>
    public IReadOnlyList<AvoidanceController> Agents => _agents;

    /// <summary>
    /// Clearance the solver keeps between two bodies, as a fraction of their combined radius. In a crush where no
    /// velocity satisfies every neighbour, the least-violation answer eats into this margin before the bodies.
    /// </summary>
    public float ContactMargin { get; set; } = 0.1f;

    /// <summary>How every step finds each agent's nearest neighbours (the benchmarks swap in the reference search).</summary>
    internal INeighbourSearch NeighbourSearch { get; set; } = new NeighbourGrid();

    /// <summary>
    /// Every agent's neighbours found by the last step (slots of <see cref="NeighbourSlots"/> per agent) and their
    /// counts; the next step starts its search from them. The benchmarks save and restore them with the agents.
    /// </summary>
    internal int[] NeighbourLists => _neighbourOf;
    internal int[] NeighbourCounts => _neighbourCount;
    internal int NeighbourSlots => _slotsPerAgent;

    /// <summary>Steps taken so far.</summary>
    public long StepCount { get; private set; }

    internal void Add(AvoidanceController agent) => _agents.Add(agent);

    // Order-preserving removal keeps the step order of the others, hence determinism; deaths are rare per frame.
    internal void Remove(AvoidanceController agent) => _agents.Remove(agent);

    /// <summary>Chooses every agent's velocity for the next <paramref name="deltaTime"/> seconds.</summary>
    public void Step(float deltaTime)
    {
        if (deltaTime <= 0f) return; // paused: velocities stay as they were
        int count = _agents.Count;
        EnsureCapacity(count);
        _obstacles?.RefreshIfChanged();

        int mostNeighbours = 0;
        for (int i = 0; i < count; i++)
        {
            var agent = _agents[i];
            var position = agent.To2D(agent.Position);
            _position[i] = position;
            _radius[i] = agent.Radius;
            // An agent its owner does not move (attacking, stunned) stands like a post: others go round it fully.
            _still[i] = !agent.MovedSinceStep;
            _velocity[i] = _still[i] ? Vector2.Zero : agent.Velocity2D;
            _preferred[i] = Preferred(agent, position, deltaTime);
            _range[i] = agent.NeighbourDistance;
            _limit[i] = agent.MaxNeighbours;
            mostNeighbours = Math.Max(mostNeighbours, agent.MaxNeighbours);
        }
        if (_lines.Length < MaxObstacleLines + mostNeighbours)
        {
            _lines = new OrcaLine[MaxObstacleLines + mostNeighbours];
            _scratch = new OrcaLine[MaxObstacleLines + mostNeighbours];
        }
        if (_slotsPerAgent < mostNeighbours || _neighbourOf.Length < _slotsPerAgent * count)
        {
            _slotsPerAgent = Math.Max(_slotsPerAgent, mostNeighbours);
            _neighbourOf = new int[_slotsPerAgent * Math.Max(count, _position.Length)];
        }
        NeighbourSearch.GatherAll(_position.AsSpan(0, count), _range.AsSpan(0, count), _limit.AsSpan(0, count), _slotsPerAgent,
            _neighbourOf, _neighbourCount);

        for (int i = 0; i < count; i++) _result[i] = Solve(i, _agents[i], deltaTime);
        for (int i = 0; i < count; i++)
        {
            _agents[i].Velocity2D = _result[i];
            _agents[i].MovedSinceStep = false;
        }
        StepCount++;
    }

    private static Vector2 Preferred(AvoidanceController agent, Vector2 position, float deltaTime)
    {
        var toTarget = agent.To2D(agent.Target) - position;
        float distance = toTarget.Length();
        if (distance < 1e-5f) return Vector2.Zero;
        // No faster than reaches the target within the step, so agents arrive instead of circling their goal.
        float speed = MathF.Min(MathF.Min(agent.DesiredSpeed, agent.MaxSpeed), distance / deltaTime);
        return toTarget * (speed / distance);
    }

    private Vector2 Solve(int self, AvoidanceController agent, float deltaTime)
    {
        var position = _position[self];
        var velocity = _velocity[self];
        float radius = _radius[self];
        float maxSpeed = agent.MaxSpeed;
        int lineCount = 0;

        if (_obstacles is not null && agent.Plane == MovementPlane.XZ && _obstacles.Graph.IsScanned)
        {
            int walls = GatherWalls(position, agent.ObstacleTimeHorizon * maxSpeed + radius);
            float wallInverseHorizon = 1f / MathF.Max(agent.ObstacleTimeHorizon, 1e-3f);
            for (int w = 0; w < walls; w++)
            {
                _lines[lineCount++] = Line(_wallPoints[w] - position, velocity, radius, wallInverseHorizon, deltaTime, velocity, 1f);
            }
        }
        int fixedCount = lineCount;

        int found = _neighbourCount[self];
        var preferred = _preferred[self];

        float inverseHorizon = 1f / MathF.Max(agent.TimeHorizon, 1e-3f);
        float contactScale = 1f + MathF.Max(0f, ContactMargin);
        for (int n = 0; n < found; n++)
        {
            int other = _neighbourOf[self * _slotsPerAgent + n];
            // A still neighbour, or one that does not count this agent among its own, will not yield.
            float share = _still[other] || !Sees(other, self) ? 1f : 0.5f;
            _lines[lineCount++] = Line(_position[other] - position, velocity - _velocity[other],
                (radius + _radius[other]) * contactScale, inverseHorizon, deltaTime, velocity, share);
        }

        var result = Vector2.Zero;
        var lines = _lines.AsSpan(0, lineCount);
        int failed;
        // The straight answer is kept only when it lands within 1e-4 of the preferred velocity; a line that velocity
        // misses by clearly more rules that out, so the program is not run only to be thrown away.
        if (!MissesClearly(lines, preferred))
        {
            failed = VelocityProgram.Solve(lines, maxSpeed, preferred, false, ref result);
            if (failed == lineCount && Vector2.DistanceSquared(result, preferred) < 1e-8f) return result;
        }
        preferred = new Vector2(preferred.X * SideCos + preferred.Y * SideSin, -preferred.X * SideSin + preferred.Y * SideCos);
        failed = VelocityProgram.Solve(lines, maxSpeed, preferred, false, ref result);
        if (failed < lineCount) VelocityProgram.SolveLeastViolation(lines, fixedCount, failed, maxSpeed, _scratch, ref result);
        return result;
    }

    /// <summary>
    /// Whether a velocity lies farther than twice the kept distance outside one of the half-planes. Every answer of
    /// the program meets all of them, so it then lies at least that far from the velocity.
    /// </summary>
    private static bool MissesClearly(ReadOnlySpan<OrcaLine> lines, Vector2 velocity)
    {
        for (int i = 0; i < lines.Length; i++)
        {
            if (VelocityProgram.Det(lines[i].Direction, lines[i].Point - velocity) > 2e-4f) return true;
        }
        return false;
    }

    /// <summary>The half-plane of velocities that keep the pair apart for the horizon, this agent taking its share.</summary>
    private static OrcaLine Line(Vector2 relativePosition, Vector2 relativeVelocity, float combinedRadius, float inverseHorizon,
        float deltaTime, Vector2 velocity, float share)
    {
        float distSq = relativePosition.LengthSquared();
        float radiusSq = combinedRadius * combinedRadius;
        Vector2 direction, u;
        if (distSq > radiusSq)
        {
            var w = relativeVelocity - inverseHorizon * relativePosition;
            float wLengthSq = w.LengthSquared();
            float dot = Vector2.Dot(w, relativePosition);
            if (dot < 0f && dot * dot > radiusSq * wLengthSq)
            {
                // Nearest to the cut-off circle of the truncated cone.
                float wLength = MathF.Sqrt(wLengthSq);
                var unit = w / wLength;
                direction = new Vector2(unit.Y, -unit.X);
                u = (combinedRadius * inverseHorizon - wLength) * unit;
            }
            else
            {
                // Nearest to one of the cone's legs.
                float leg = MathF.Sqrt(distSq - radiusSq);
                if (VelocityProgram.Det(relativePosition, w) > 0f)
                {
                    direction = new Vector2(relativePosition.X * leg - relativePosition.Y * combinedRadius,
                        relativePosition.X * combinedRadius + relativePosition.Y * leg) / distSq;
                }
                else
                {
                    direction = -new Vector2(relativePosition.X * leg + relativePosition.Y * combinedRadius,
                        -relativePosition.X * combinedRadius + relativePosition.Y * leg) / distSq;
                }
                u = Vector2.Dot(relativeVelocity, direction) * direction - relativeVelocity;
            }
        }
        else
        {
            // Already overlapping: part within this step.
            float inverseStep = 1f / deltaTime;
            var w = relativeVelocity - inverseStep * relativePosition;
            float wLength = w.Length();
            var unit = wLength > 1e-6f ? w / wLength : new Vector2(-1f, 0f);
            direction = new Vector2(unit.Y, -unit.X);
            u = (combinedRadius * inverseStep - wLength) * unit;
        }
        return new OrcaLine { Point = velocity + share * u, Direction = direction };
    }

    private bool Sees(int agent, int other)
    {
        int start = agent * _slotsPerAgent;
        return _neighbourOf.AsSpan(start, _neighbourCount[agent]).Contains(other);
    }

    private int GatherWalls(Vector2 position, float range)
    {
        var map = _obstacles!;
        if (map.IsClear(position, range)) return 0;
        if (!map.GetBucketRange(position, range, out int bx0, out int bz0, out int bx1, out int bz1)) return 0;
        float half = map.HalfCell;
        float rangeSq = range * range;
        int found = 0;
        for (int bz = bz0; bz <= bz1; bz++)
        {
            for (int bx = bx0; bx <= bx1; bx++)
            {
                for (int s = map.BucketStart(bx, bz), end = map.BucketEnd(bx, bz); s < end; s++)
                {
                    var center = map.CellCenter(s);
                    var nearest = Vector2.Clamp(position, center - new Vector2(half), center + new Vector2(half));
                    float distSq = Vector2.DistanceSquared(nearest, position);
                    if (!(distSq < rangeSq)) continue; // also drops a broken (NaN) position
                    found = NearestList.Insert(_walls, found, MaxObstacleLines, new Neighbour(distSq, s));
                    if (found == MaxObstacleLines) rangeSq = _walls[found - 1].DistanceSq;
                }
            }
        }
        for (int w = 0; w < found; w++)
        {
            var center = map.CellCenter(_walls[w].Index);
            _wallPoints[w] = Vector2.Clamp(position, center - new Vector2(half), center + new Vector2(half));
        }
        return found;
    }

    private void EnsureCapacity(int count)
    {
        if (_position.Length >= count) return;
        int size = Math.Max(count, _position.Length * 2);
        _position = new Vector2[size];
        _velocity = new Vector2[size];
        _preferred = new Vector2[size];
        _result = new Vector2[size];
        _radius = new float[size];
        _still = new bool[size];
        _range = new float[size];
        _limit = new int[size];
        _neighbourCount = new int[size];
        _neighbourOf = new int[size * _slotsPerAgent];
    }
}
