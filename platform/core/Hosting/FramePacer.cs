namespace QuietLantern.Platform;

/// <summary>
/// Decides how many 1/60 s engine frames a real-time host runs before drawing, so the game keeps up with the wall
/// clock: the first frame runs at once, then one per 1/60 s elapsed. Draws fall on a grid of
/// 1/<see cref="TargetFrameRate"/> s (at 60, every frame is drawn; at 30, two frames run per draw). When drawing falls
/// so far behind that more than <see cref="MaxFramesPerRender"/> are due, the rest of the backlog is dropped (the game
/// slows instead of stalling); the engine's real-time clock still counts the dropped time.
/// </summary>
public sealed class FramePacer(int maxFramesPerRender = 4)
{
    /// <summary>The engine's frames are 1/60 s: a host cannot usefully draw more often.</summary>
    public const int MaxTargetFrameRate = 60;

    private long _run;
    private long _lastSlot = -1;
    private int _target = MaxTargetFrameRate;

    public int MaxFramesPerRender { get; } = Math.Max(1, maxFramesPerRender);

    /// <summary>Draws per second aimed at, 1 to 60 (out-of-range values are clamped; 0 or less means 60).</summary>
    public int TargetFrameRate
    {
        get => _target;
        set => _target = value <= 0 ? MaxTargetFrameRate : Math.Min(value, MaxTargetFrameRate);
    }

    /// <summary>Frames run so far plus frames dropped from a backlog.</summary>
    public long FramesAccounted => _run;

    /// <summary>Frames dropped because drawing could not keep up.</summary>
    public long FramesDropped { get; private set; }

    /// <summary>The frames to run now, at <paramref name="elapsedSeconds"/> since the host started; counts them as run.</summary>
    public int Take(double elapsedSeconds)
    {
        var elapsed = Math.Max(0, elapsedSeconds);
        long slot = (long)Math.Floor(elapsed * _target + 1e-9);
        if (slot <= _lastSlot) return 0;
        long target = (long)Math.Floor(elapsed * 60 + 1e-9) + 1;
        long due = target - _run;
        if (due <= 0) return 0;
        _lastSlot = slot;
        if (due > MaxFramesPerRender)
        {
            FramesDropped += due - MaxFramesPerRender;
            due = MaxFramesPerRender;
        }
        _run = target;
        return (int)due;
    }

    /// <summary>Seconds until the next draw falls due (0 when one is due now).</summary>
    public double SecondsUntilNext(double elapsedSeconds) =>
        Math.Max(0, Math.Max(_run / 60.0, (_lastSlot + 1) / (double)_target) - elapsedSeconds);
}
