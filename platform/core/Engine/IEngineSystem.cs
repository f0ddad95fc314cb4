namespace QuietLantern.Platform;

/// <summary>Where in the frame a registered subsystem runs.</summary>
public enum EnginePhase
{
    /// <summary>Before anything else: input sampling.</summary>
    Input,
    /// <summary>UI events (hit tests, press/drag/click notifications), after input.</summary>
    UiEvents,
    /// <summary>After every Update, before routines and delayed calls (e.g. path results delivered).</summary>
    AfterUpdate,
    /// <summary>With the tweens.</summary>
    Tweens,
    /// <summary>With the animators.</summary>
    Animators,
    /// <summary>The avoidance solve, once per frame.</summary>
    Avoidance,
    /// <summary>After LateUpdate and the camera brain, before end-of-frame waits.</summary>
    AfterLateUpdate,
}

/// <summary>A subsystem the engine ticks once per frame in its phase.</summary>
public interface IEngineSystem
{
    void Tick();
}
