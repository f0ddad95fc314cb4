using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.Nav;

namespace QuietLantern.Game;

/// <summary>
/// The walking part of a mobile fighter: asks for paths to its destination on a spread-out schedule, follows them
/// with a look-ahead point, steers through the local-avoidance agent, turns towards its movement and keeps to the
/// ground. The owning unit calls <see cref="Move"/> once per frame.
/// </summary>
public class RVOAgentMovement : Behaviour
{
    /// <summary>Draws of the path schedule (shared by every agent; seeded for reproducible fights).</summary>
    public static IRandomSource random = new SeededRandom(0x5eed_0001);

    public float repathRate = 0.5f;
    public double nextRepath;
    public Vector3 target;
    public bool canSearchAgain = true;
    public AvoidanceAgent? controller;
    public float maxSpeed = 10f;
    public NavPath? path;
    public List<Vector3>? vectorPath;
    public int wp;
    public float moveNextDist = 1f;
    public float slowdownDistance = 1f;
    public int groundMask;
    public bool enableRotation = true;
    public bool canMove;
    public float rotationSpeed = 360f;
    public PathSeeker? seeker;

    private Action<NavPath>? _onPathComplete;

    private AvoidanceController? Agent => controller?.Controller;

    protected override void Awake()
    {
        controller = GameObject.GetComponentInChildren<AvoidanceAgent>(includeInactive: true);
        seeker = GameObject.GetComponentInChildren<PathSeeker>(includeInactive: true);
        _onPathComplete = OnPathComplete;
    }

    /// <summary>Back to the pool: the path and schedule of this life go, so a unit spawned again walks like a new one.</summary>
    protected override void OnDisable()
    {
        seeker?.Seeker?.Cancel();
        path?.Release(this);
        path = null;
        vectorPath = null;
        wp = 0;
        canSearchAgain = true;
        nextRepath = 0;
        canMove = false;
        enableRotation = true;
    }

    /// <summary>
    /// The unit's fight begins from rest: the avoidance agent forgets the velocity, target and speed it had before
    /// (the pre-fight steps, or a life before the pool) and rejoins the simulation now.
    /// </summary>
    public void StartFromRest()
    {
        var agent = Agent;
        if (agent is not { IsEnabled: true }) return;
        agent.IsEnabled = false;
        agent.IsEnabled = true;
        agent.SetTarget(Transform.Position, 0f, maxSpeed);
    }

    /// <summary>Stores the destination; asks for a path at once only when told to.</summary>
    public void SetTarget(Vector3 target, bool isRecalculate)
    {
        this.target = target;
        if (isRecalculate) RecalculatePath();
    }

    public void RecalculatePath()
    {
        canSearchAgain = false;
        nextRepath = Time.TimeAsDouble + repathRate * (random.Value + 0.5f);
        var s = seeker?.Seeker;
        if (s == null) return;
        s.StartPath(Transform.Position, target, _onPathComplete ??= OnPathComplete);
    }

    public void OnPathComplete(NavPath p)
    {
        canSearchAgain = true;
        path?.Release(this);
        p.Claim(this);
        path = p;
        if (p.Error)
        {
            vectorPath = null;
            wp = 0;
            return;
        }
        var agent = Agent;
        var p2 = Transform.Position;
        var p1 = new Vector3(p.StartPoint.X, p2.Y, p.StartPoint.Z);
        var d = Vector3.Distance(p2, p1);
        wp = 0;
        vectorPath = p.VectorPath;
        if (moveNextDist <= 0 || vectorPath.Count == 0) return;
        // Skip the corners passed while the request was under way, probing along the travel since the request.
        var direction = d > 1e-6f ? (p2 - p1) / d : Vector3.Zero;
        for (float t = 0; t <= d; t += 0.6f * moveNextDist)
        {
            wp--;
            var probe = p1 + direction * t;
            do
            {
                wp++;
            }
            while (Distance2D(agent, probe, vectorPath[wp]) < moveNextDist && wp != vectorPath.Count - 1);
        }
    }

    /// <summary>One movement step.</summary>
    public void Move()
    {
        if (!canMove) return;
        var now = Time.TimeAsDouble;
        if (now >= nextRepath && canSearchAgain) RecalculatePath();

        var tf = Transform;
        var pos = tf.Position;
        var agent = Agent;
        var points = vectorPath;
        if (points != null && points.Count >= 2)
        {
            int last = points.Count - 1;
            while ((wp < last && Distance2D(agent, pos, points[wp]) < moveNextDist) || wp == 0) wp++;
            var p1 = points[wp - 1];
            var p2 = points[wp];
            var t = LineCircleFactor(agent, p1, p2, pos, moveNextDist);
            var waypoint = p1 + (p2 - p1) * t;
            var remaining = Distance2D(agent, waypoint, pos) + Distance2D(agent, waypoint, p2);
            for (int i = wp; i < last; i++) remaining += Distance2D(agent, points[i], points[i + 1]);
            var toWaypoint = waypoint - pos;
            var len = toWaypoint.Length();
            var steering = len > 1e-6f ? pos + toWaypoint / len * remaining : pos;
            var desired = Math.Clamp(remaining / slowdownDistance, 0f, 1f) * maxSpeed;
            agent?.SetTarget(steering, desired, maxSpeed);
        }
        else
        {
            agent?.SetTarget(pos, maxSpeed, maxSpeed);
        }

        var dt = Time.DeltaTime;
        var delta = agent?.CalculateMovementDelta(dt) ?? Vector3.Zero;
        pos += delta;

        if (enableRotation && dt > 0 && delta.Length() / dt > 0.01f)
        {
            var up = agent?.To3D(Vector2.Zero, 1f) ?? MathX.Up;
            var goal = MathX.LookRotation(delta, up);
            if (agent is { Plane: MovementPlane.XY }) goal *= MathX.Euler(-90, 180, 0);
            tf.Rotation = Quaternion.Slerp(tf.Rotation, goal, MathF.Min(1f, dt * rotationSpeed));
        }

        if (agent == null || agent.Plane == MovementPlane.XZ)
        {
            if (Platform.Physics.Raycast(pos + new Vector3(0, 1, 0), new Vector3(0, -1, 0), out var hit, 2f, groundMask))
                pos.Y = hit.Point.Y;
        }
        tf.Position = pos;
    }

    /// <summary>Empties the point list when there is one.</summary>
    public void ClearVectorPath() => vectorPath?.Clear();

    private static float Distance2D(AvoidanceController? agent, Vector3 a, Vector3 b)
    {
        if (agent == null) return Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
        return Vector2.Distance(agent.To2D(a), agent.To2D(b));
    }

    /// <summary>Where along p1→p2 the circle of radius r around the position leaves the segment (0 to 1).</summary>
    internal static float LineCircleFactor(AvoidanceController? agent, Vector3 p1, Vector3 p2, Vector3 position, float r)
    {
        Vector2 a, b, c;
        if (agent == null) { a = new(p1.X, p1.Z); b = new(p2.X, p2.Z); c = new(position.X, position.Z); }
        else { a = agent.To2D(p1); b = agent.To2D(p2); c = agent.To2D(position); }
        var length = Vector2.Distance(a, b);
        if (length < 1e-6f) return 1f;
        var u = (b - a) / length;
        var s = a - c;
        var k = Vector2.Dot(s, u);
        var discriminant = MathF.Max(0, k * k - (s.LengthSquared() - r * r));
        var t = (-k + MathF.Sqrt(discriminant)) / length;
        return Math.Clamp(t, 0f, 1f);
    }
}
