using System.Numerics;

namespace QuietLantern.Platform.Nav;

/// <summary>
/// One unit's path requester. At most one request is pending: a new one replaces it, and the replaced request's
/// completion never fires. Completions are delivered by <see cref="PathService.Tick"/>, never inside the request.
/// </summary>
public sealed class Seeker
{
    private readonly PathService _service;
    private readonly NavPath _first;
    private readonly NavPath _second;
    private NavPath? _delivered;
    private int _serial;

    internal Seeker(PathService service)
    {
        _service = service;
        _first = new NavPath(this);
        _second = new NavPath(this);
    }

    /// <summary>The request under way, or null.</summary>
    public NavPath? Pending { get; private set; }

    /// <summary>The last path delivered, or null.</summary>
    public NavPath? LastPath => _delivered;

    public bool IsDone => Pending is null;

    /// <summary>
    /// Asks for a path from <paramref name="start"/> to <paramref name="end"/>; <paramref name="onComplete"/> is called
    /// with the result on a later frame, errors included.
    /// </summary>
    public NavPath StartPath(Vector3 start, Vector3 end, Action<NavPath>? onComplete)
    {
        // The pending object was never handed out, so it can be rewritten; otherwise take the one not last delivered.
        var path = Pending ?? (ReferenceEquals(_delivered, _first) ? _second : _first);
        path.Reset(start, end, onComplete, ++_serial);
        Pending = path;
        _service.Enqueue(this, _serial);
        return path;
    }

    /// <summary>Drops the request under way: its completion never fires and the service skips it.</summary>
    public void Cancel() => Pending = null;

    internal bool IsCurrent(int serial) => Pending is not null && Pending.Serial == serial;

    internal NavPath PendingPath => Pending!;

    internal void Deliver()
    {
        var path = Pending!;
        Pending = null;
        _delivered = path;
        path.IsDone = true;
        path.Completion?.Invoke(path);
    }
}
