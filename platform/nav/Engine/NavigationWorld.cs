namespace QuietLantern.Platform.Nav;

/// <summary>
/// The navigation of one engine: a path service on a grid graph and an avoidance simulator, ticked by the engine
/// (path answers after the updates, the avoidance solve in its own phase). <see cref="Current"/> is what the agent
/// components of that engine use.
/// </summary>
public sealed class NavigationWorld
{
    private static NavigationWorld? _current;
    private NavigationSystems? _systems;

    /// <summary>The navigation installed on the running engine, or null.</summary>
    public static NavigationWorld? Current => _current;

    public PathService Paths { get; }
    public AvoidanceSimulator Avoidance { get; }
    public GridGraph Graph => Paths.Graph;

    private NavigationWorld(GridGraph graph)
    {
        Paths = new PathService(graph);
        Avoidance = new AvoidanceSimulator(graph);
    }

    /// <summary>
    /// Builds a grid graph whose walkability comes from the engine's physics, scans it, and registers the path and
    /// avoidance steps with the engine. A previous installation on the same engine is removed first.
    /// </summary>
    public static NavigationWorld Install(Engine engine, GridGraphSettings settings)
    {
        _current?.Uninstall();
        var graph = new GridGraph(settings, new PhysicsNavProbe(engine.Physics));
        var world = new NavigationWorld(graph);
        graph.Scan();
        world._systems = NavigationSystems.Register(engine, world.Paths, world.Avoidance);
        _current = world;
        engine.OnDispose(() => { if (ReferenceEquals(_current, world)) _current = null; });
        return world;
    }

    /// <summary>Takes the steps out of the engine; agents created later find no navigation.</summary>
    public void Uninstall()
    {
        _systems?.Dispose();
        _systems = null;
        if (ReferenceEquals(_current, this)) _current = null;
    }
}
