namespace QuietLantern.Platform.Nav;

/// <summary>
/// Puts a scene's path service and avoidance simulator into the engine's frame: path answers are delivered after
/// the behaviours' Update, the avoidance step runs in the avoidance phase with the frame's scaled time.
/// </summary>
public sealed class NavigationSystems : IDisposable
{
    private readonly Engine _engine;
    private readonly PathTicker _paths;
    private readonly AvoidanceTicker _avoidance;

    private NavigationSystems(Engine engine, PathService paths, AvoidanceSimulator avoidance)
    {
        _engine = engine;
        _paths = new PathTicker(paths);
        _avoidance = new AvoidanceTicker(avoidance, engine.Clock);
        engine.AddSystem(EnginePhase.AfterUpdate, _paths);
        engine.AddSystem(EnginePhase.Avoidance, _avoidance);
    }

    /// <summary>Registers both; dispose the result when the scene that owns them goes away.</summary>
    public static NavigationSystems Register(Engine engine, PathService paths, AvoidanceSimulator avoidance)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(paths);
        ArgumentNullException.ThrowIfNull(avoidance);
        return new NavigationSystems(engine, paths, avoidance);
    }

    public void Dispose()
    {
        _engine.RemoveSystem(EnginePhase.AfterUpdate, _paths);
        _engine.RemoveSystem(EnginePhase.Avoidance, _avoidance);
    }

    private sealed class PathTicker(PathService paths) : IEngineSystem
    {
        public void Tick() => paths.Tick();
    }

    private sealed class AvoidanceTicker(AvoidanceSimulator simulator, EngineClock clock) : IEngineSystem
    {
        public void Tick() => simulator.Step(clock.DeltaTime);
    }
}
