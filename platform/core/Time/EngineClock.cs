namespace QuietLantern.Platform;

/// <summary>
/// The engine's clock, in integer ticks so that waits end on exact frames: one frame is 1/60 s of real time,
/// the scaled clock advances by the frame times the time scale, fixed steps are 0.02 s of scaled time.
/// </summary>
public sealed class EngineClock
{
    public const long TicksPerSecond = 60_000_000;
    public const long TicksPerFrame = TicksPerSecond / 60;
    public const long FixedStepTicks = TicksPerSecond / 50;
    public const float FrameSeconds = 1f / 60f;
    public const float FixedStepSeconds = 0.02f;

    private float _timeScale = 1f;

    public long FrameCount { get; private set; }
    public long ScaledTicks { get; private set; }
    public long UnscaledTicks { get; private set; }
    public long FixedTicks { get; private set; }
    public long LastScaledDeltaTicks { get; private set; }
    internal bool InFixedStep;

    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (float.IsNaN(value) || value < 0) throw new ArgumentOutOfRangeException(nameof(value), "time scale must be 0 or more");
            _timeScale = value;
        }
    }

    public static long SecondsToTicks(double seconds) => (long)Math.Round(seconds * TicksPerSecond);
    public static double TicksToSeconds(long ticks) => ticks / (double)TicksPerSecond;

    /// <summary>Begins a new frame: the frame counter and both clocks advance.</summary>
    internal void BeginFrame()
    {
        FrameCount++;
        LastScaledDeltaTicks = (long)Math.Round(TicksPerFrame * (double)_timeScale);
        ScaledTicks += LastScaledDeltaTicks;
        UnscaledTicks += TicksPerFrame;
    }

    /// <summary>True while another fixed step fits into the scaled time of this frame.</summary>
    internal bool NextFixedStepDue() => FixedTicks + FixedStepTicks <= ScaledTicks;

    internal void AdvanceFixed() => FixedTicks += FixedStepTicks;

    public float DeltaTime => InFixedStep ? FixedStepSeconds : (float)TicksToSeconds(LastScaledDeltaTicks);
    public float UnscaledDeltaTime => FrameSeconds;
    public float Time => (float)TicksToSeconds(InFixedStep ? FixedTicks : ScaledTicks);
    public double TimeAsDouble => TicksToSeconds(ScaledTicks);
    public float UnscaledTime => (float)TicksToSeconds(UnscaledTicks);
}
