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
    public static float UnscaledTime => Clock.UnscaledTime;
    public static long FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}
