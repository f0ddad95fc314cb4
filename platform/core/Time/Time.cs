namespace QuietLantern.Platform;

/// <summary>The current engine's clock, for game code: frame times, elapsed times and the global time scale.</summary>
public static class Time
{
    private static EngineClock Clock => Engine.Current.Clock;

    /// <summary>Scaled seconds of this frame (0.02 inside a fixed step).</summary>
    public static float DeltaTime => Clock.DeltaTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static float FixedDeltaTime => EngineClock.FixedStepSeconds;
    /// <summary>Scaled seconds since the engine started.</summary>
    public static float TimeSinceStart => Clock.Time;

    /// <summary>Scaled seconds since the engine started, in double precision: differences of it do not depend on how long the game has run.</summary>
    public static double TimeAsDouble => EngineClock.TicksToSeconds(Clock.InFixedStep ? Clock.FixedTicks : Clock.ScaledTicks);
    public static float UnscaledTime => Clock.UnscaledTime;

    /// <summary>Real (wall-clock) seconds since start-up: keeps counting while frames are dropped or the process sleeps.</summary>
    public static double RealTimeSinceStartup => Clock.RealTime;

    /// <summary>Real seconds of this frame.</summary>
    public static float RealDeltaTime => Clock.RealDeltaTime;
    public static long FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}
