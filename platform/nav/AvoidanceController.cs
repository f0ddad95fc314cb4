using System.Numerics;

namespace QuietLantern.Platform.Nav;

/// <summary>
/// One unit's local-avoidance agent: the owner gives it a steering target each frame and applies the movement it
/// returns; the simulator's step chooses its velocity so that it does not walk into its neighbours or into walls.
/// Enabling it adds it to the simulator, disabling takes it out.
/// </summary>
public sealed class AvoidanceController
{
    private bool _enabled;
    private Vector3 _position;

    public AvoidanceController(AvoidanceSimulator simulator)
    {
        ArgumentNullException.ThrowIfNull(simulator);
        Simulator = simulator;
    }

    public AvoidanceSimulator Simulator { get; }

    /// <summary>Body radius in world units.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Speed limit; each <see cref="SetTarget"/> replaces it.</summary>
    public float MaxSpeed { get; set; } = 2f;

    /// <summary>Seconds ahead within which collisions with other agents are avoided.</summary>
    public float TimeHorizon { get; set; } = 2f;

    /// <summary>Seconds ahead within which collisions with walls are avoided.</summary>
    public float ObstacleTimeHorizon { get; set; } = 1f;

    /// <summary>How far away other agents are considered.</summary>
    public float NeighbourDistance { get; set; } = 5f;

    /// <summary>How many of the nearest agents are considered.</summary>
    public int MaxNeighbours { get; set; } = 10;

    public MovementPlane Plane { get; set; } = MovementPlane.XZ;

    /// <summary>
    /// Where the agent is. The simulator reads <see cref="PositionSource"/> instead when one is given (the engine's
    /// wrapper passes its transform's position), so the owner need not copy it.
    /// </summary>
    public Vector3 Position
    {
        get => PositionSource?.Invoke() ?? _position;
        set => _position = value;
    }

    public Func<Vector3>? PositionSource { get; set; }

    /// <summary>The steering target last given.</summary>
    public Vector3 Target { get; private set; }

    public float DesiredSpeed { get; private set; }

    /// <summary>The velocity chosen by the last step, in the movement plane.</summary>
    public Vector2 Velocity2D { get; internal set; }

    /// <summary>The velocity chosen by the last step, in the world.</summary>
    public Vector3 Velocity => To3D(Velocity2D, 0f);

    /// <summary>Whether the agent takes part in the simulation.</summary>
    public bool IsEnabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (value)
            {
                // A unit returning from the pool starts from rest, not with the velocity it had when it left.
                Velocity2D = Vector2.Zero;
                MovedSinceStep = false;
                Target = Position;
                DesiredSpeed = 0f;
                Simulator.Add(this);
            }
            else
            {
                Simulator.Remove(this);
            }
        }
    }

    /// <summary>Set when the owner has taken this agent's movement since the last step; others yield less to it.</summary>
    internal bool MovedSinceStep { get; set; }

    /// <summary>Where the agent wants to go, how fast it would like to and how fast it may.</summary>
    public void SetTarget(Vector3 point, float desiredSpeed, float maxSpeed)
    {
        Target = point;
        DesiredSpeed = MathF.Max(0f, desiredSpeed);
        MaxSpeed = MathF.Max(0f, maxSpeed);
    }

    /// <summary>
    /// The movement for a frame of <paramref name="deltaTime"/> seconds along the last chosen velocity, never past the
    /// target. Calling it tells the simulator that the owner moves this agent.
    /// </summary>
    public Vector3 CalculateMovementDelta(float deltaTime)
    {
        MovedSinceStep = true;
        if (!_enabled || deltaTime <= 0f) return Vector3.Zero;
        var step = Velocity2D * deltaTime;
        var position = Position;
        var toTarget = To2D(Target) - To2D(position);
        if (step.LengthSquared() > toTarget.LengthSquared() && Vector2.Dot(step, toTarget) > 0f) step = toTarget;
        return To3D(step, 0f);
    }

    /// <summary>A world point's coordinates in the movement plane.</summary>
    public Vector2 To2D(Vector3 point) => Plane == MovementPlane.XZ ? new Vector2(point.X, point.Z) : new Vector2(point.X, point.Y);

    /// <summary>A world point's height above the movement plane.</summary>
    public float Elevation(Vector3 point) => Plane == MovementPlane.XZ ? point.Y : point.Z;

    /// <summary>A point of the movement plane lifted by <paramref name="elevation"/> out of it.</summary>
    public Vector3 To3D(Vector2 point, float elevation)
        => Plane == MovementPlane.XZ ? new Vector3(point.X, elevation, point.Y) : new Vector3(point.X, point.Y, elevation);
}
