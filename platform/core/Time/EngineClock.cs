namespace QuietLantern.Platform;

/// <summary>
/// The engine's clock, in integer ticks so that waits end on exact frames: one frame is 1/60 s of game time,
/// the scaled clock advances by the frame times the time scale, fixed steps are 0.02 s of scaled time.
/// Beside the frame-counted clocks runs the real elapsed time (wall time): a real-time host reads it from a
/// monotonic stopwatch, so it keeps counting while frames are dropped or the process is suspended; a headless host
/// advances it by the frame time plus any scripted stall, so tests stay exact.
/// </summary>
public sealed class EngineClock
{
    public const long TicksPerSecond = 60_000_000;
    public const long TicksPerFrame = TicksPerSecond / 60;
    public const long FixedStepTicks = TicksPerSecond / 50;
    public const float FrameSeconds = 1f / 60f;
    public const float FixedStepSeconds = 0.02f;

    private float _timeScale = 1f;
    private Func<double>? _realSeconds;
    private long _pendingStallTicks;

    public long FrameCount { get; private set; }
    public long ScaledTicks { get; private set; }
    public long UnscaledTicks { get; private set; }
    public long FixedTicks { get; private set; }
    public long LastScaledDeltaTicks { get; private set; }

    /// <summary>Real elapsed ticks at the start of this frame (never runs backwards).</summary>
    public long RealTicks { get; private set; }

    /// <summary>Real ticks between the starts of the previous frame and this one.</summary>
    public long LastRealDeltaTicks { get; private set; }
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

    /// <summary>Reads the real elapsed time from a monotonic source (seconds since the host started) from the next frame on.</summary>
    public void UseRealTimeSource(Func<double> secondsSinceStart) => _realSeconds = secondsSinceStart;

    /// <summary>Without a real-time source: the next frame begins this many real seconds later than its frame time (a scripted suspend or slow stretch).</summary>
    public void Stall(double seconds)
    {
        if (double.IsNaN(seconds) || seconds < 0) throw new ArgumentOutOfRangeException(nameof(seconds), "a stall lasts 0 seconds or more");
        _pendingStallTicks += SecondsToTicks(seconds);
    }

    /// <summary>Begins a new frame: the frame counter and the clocks advance.</summary>
    internal void BeginFrame()
    {
        FrameCount++;
        LastScaledDeltaTicks = (long)Math.Round(TicksPerFrame * (double)_timeScale);
        ScaledTicks += LastScaledDeltaTicks;
        UnscaledTicks += TicksPerFrame;
        var real = _realSeconds is { } source
            ? Math.Max(RealTicks, SecondsToTicks(source()))
            : RealTicks + TicksPerFrame + _pendingStallTicks;
        _pendingStallTicks = 0;
        LastRealDeltaTicks = real - RealTicks;
        RealTicks = real;
    }

    /// <summary>True while another fixed step fits into the scaled time of this frame.</summary>
    internal bool NextFixedStepDue() => FixedTicks + FixedStepTicks <= ScaledTicks;

    internal void AdvanceFixed() => FixedTicks += FixedStepTicks;

    public float DeltaTime => InFixedStep ? FixedStepSeconds : (float)TicksToSeconds(LastScaledDeltaTicks);
    public float UnscaledDeltaTime => FrameSeconds;
    public float Time => (float)TicksToSeconds(InFixedStep ? FixedTicks : ScaledTicks);
    public double TimeAsDouble => TicksToSeconds(ScaledTicks);
    public float UnscaledTime => (float)TicksToSeconds(UnscaledTicks);

    /// <summary>Real seconds elapsed since the engine's first frame began counting (wall time).</summary>
    public double RealTime => TicksToSeconds(RealTicks);

    /// <summary>Real seconds of the last frame (wall time: long after a stall).</summary>
    public float RealDeltaTime => (float)TicksToSeconds(LastRealDeltaTicks);
}
