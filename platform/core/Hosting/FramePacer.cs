namespace QuietLantern.Platform;

/// <summary>
/// Decides how many 1/60 s engine frames a real-time host runs before drawing, so the game keeps up with the wall
/// clock: the first frame runs at once, then one per 1/60 s elapsed. When drawing falls so far behind that more than
/// <see cref="MaxFramesPerRender"/> are due, the rest of the backlog is dropped (the game slows instead of stalling).
/// </summary>
public sealed class FramePacer(int maxFramesPerRender = 4)
{
    private long _run;

    public int MaxFramesPerRender { get; } = Math.Max(1, maxFramesPerRender);

    /// <summary>Frames run so far plus frames dropped from a backlog.</summary>
    public long FramesAccounted => _run;

    /// <summary>Frames dropped because drawing could not keep up.</summary>
    public long FramesDropped { get; private set; }

    /// <summary>The frames to run now, at <paramref name="elapsedSeconds"/> since the host started; counts them as run.</summary>
    public int Take(double elapsedSeconds)
    {
        long target = (long)Math.Floor(Math.Max(0, elapsedSeconds) * 60 + 1e-9) + 1;
        long due = target - _run;
        if (due <= 0) return 0;
        if (due > MaxFramesPerRender)
        {
            FramesDropped += due - MaxFramesPerRender;
            due = MaxFramesPerRender;
        }
        _run = target;
        return (int)due;
    }

    /// <summary>Seconds until the next frame falls due (0 when one is due now).</summary>
    public double SecondsUntilNext(double elapsedSeconds) => Math.Max(0, _run / 60.0 - elapsedSeconds);
}
