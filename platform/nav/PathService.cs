using System.Numerics;

namespace QuietLantern.Platform.Nav;

/// <summary>
/// The pathfinder of a scene: owns the grid graph, queues the seekers' requests and answers them a slice at a time.
/// The host calls <see cref="Tick"/> once per frame; a request made in one frame is answered on a later one.
/// </summary>
public sealed class PathService
{
    private const int RecentCapacity = 64;

    private readonly AStarSearch _search;
    private readonly List<int> _route = new(256);
    private readonly List<Vector3> _corners = new(256);
    private readonly List<Request> _ready = new(256);
    private Request[] _queue = new Request[256];
    private int _queueHead;
    private int _queueCount;
    private readonly NavPath?[] _recent = new NavPath?[RecentCapacity];
    private int _recentNext;
    private int _recentCount;

    public PathService(GridGraph graph)
    {
        ArgumentNullException.ThrowIfNull(graph);
        Graph = graph;
        _search = new AStarSearch(graph);
    }

    public GridGraph Graph { get; }

    /// <summary>Raised once the start-up scan of the graph has finished.</summary>
    public bool IsReady => Graph.IsScanned;

    /// <summary>
    /// Search work allowed per tick, in expanded nodes (a straight-line answer counts as one). At least one request is
    /// answered per tick whatever its size, so every request finishes.
    /// </summary>
    public int MaxExpansionsPerTick { get; set; } = 8_000;

    /// <summary>Requests waiting to be searched.</summary>
    public int QueuedCount => _queueCount;

    /// <summary>The start-up scan.</summary>
    public void Scan() => Graph.Scan();

    /// <summary>Re-scans the nodes inside the box (barriers shown or hidden); later searches see the change.</summary>
    public int UpdateGraph(NavBox box) => Graph.UpdateGraph(box);

    public Seeker CreateSeeker() => new(this);

    /// <summary>Number of paths <see cref="RecentPath"/> can return, newest first (for debug drawing).</summary>
    public int RecentPathCount => _recentCount;

    /// <summary>The <paramref name="age"/>-th most recently delivered path (0 is the newest).</summary>
    public NavPath RecentPath(int age)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(age);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(age, _recentCount);
        return _recent[(_recentNext - 1 - age + RecentCapacity * 2) % RecentCapacity]!;
    }

    /// <summary>
    /// One frame's path work: delivers the answers found in earlier ticks, then searches queued requests until the
    /// tick's budget is spent. Answers found now are delivered by the next tick.
    /// </summary>
    public void Tick()
    {
        for (int i = 0; i < _ready.Count; i++)
        {
            var request = _ready[i];
            if (!request.Seeker.IsCurrent(request.Serial)) continue;
            var path = request.Seeker.PendingPath;
            _recent[_recentNext] = path;
            _recentNext = (_recentNext + 1) % RecentCapacity;
            _recentCount = Math.Min(_recentCount + 1, RecentCapacity);
            request.Seeker.Deliver();
        }
        _ready.Clear();

        int spent = 0;
        bool any = false;
        while (_queueCount > 0 && (spent < MaxExpansionsPerTick || !any))
        {
            var request = _queue[_queueHead];
            _queue[_queueHead] = default;
            _queueHead = (_queueHead + 1) % _queue.Length;
            _queueCount--;
            // A replaced request costs nothing: its seeker's newer request is further back in the queue.
            if (!request.Seeker.IsCurrent(request.Serial)) continue;
            spent += Search(request.Seeker.PendingPath);
            any = true;
            _ready.Add(request);
        }
    }

    internal void Enqueue(Seeker seeker, int serial)
    {
        if (_queueCount == _queue.Length)
        {
            var grown = new Request[_queue.Length * 2];
            for (int i = 0; i < _queueCount; i++) grown[i] = _queue[(_queueHead + i) % _queue.Length];
            _queue = grown;
            _queueHead = 0;
        }
        _queue[(_queueHead + _queueCount) % _queue.Length] = new Request(seeker, serial);
        _queueCount++;
    }

    /// <summary>Fills the path's corners or its error; returns the work done in expanded nodes.</summary>
    private int Search(NavPath path)
    {
        var graph = Graph;
        if (!graph.IsScanned) return Fail(path, PathError.GraphNotScanned);
        if (!graph.TryGetNode(path.StartPoint, out int sx, out int sz)) return Fail(path, PathError.StartOffGraph);
        if (!graph.TryGetNode(path.EndPoint, out int ex, out int ez)) return Fail(path, PathError.EndOffGraph);

        int start = sz * graph.Width + sx;
        var startPoint = path.StartPoint;
        if (!graph.IsWalkable(start))
        {
            start = graph.NearestWalkable(path.StartPoint, sx, sz);
            if (start < 0) return Fail(path, PathError.StartUnwalkable);
            startPoint = graph.NodePosition(start);
        }
        int end = ez * graph.Width + ex;
        var endPoint = path.EndPoint;
        if (!graph.IsWalkable(end))
        {
            end = graph.NearestWalkable(path.EndPoint, ex, ez);
            if (end < 0) return Fail(path, PathError.EndUnwalkable);
            endPoint = graph.NodePosition(end);
        }
        if (graph.Region(start) != graph.Region(end)) return Fail(path, PathError.Unreachable);

        if (graph.IsLineClear(startPoint, endPoint))
        {
            path.VectorPath.Add(startPoint);
            path.VectorPath.Add(endPoint);
            return 1;
        }

        int expanded = _search.Run(start, end, _route);
        path.ExpandedNodes = expanded;
        if (_route.Count == 0) return Fail(path, PathError.Unreachable, expanded);

        _corners.Clear();
        _corners.Add(startPoint);
        for (int i = 1; i < _route.Count - 1; i++) _corners.Add(graph.NodePosition(_route[i]));
        _corners.Add(endPoint);
        PullString(_corners, path.VectorPath);
        return Math.Max(1, expanded);
    }

    /// <summary>Keeps only the points where the straight way from the last kept point is blocked: the turns.</summary>
    private void PullString(List<Vector3> points, List<Vector3> result)
    {
        result.Add(points[0]);
        int anchor = 0;
        for (int i = 1; i < points.Count - 1; i++)
        {
            if (Graph.IsLineClear(points[anchor], points[i + 1])) continue;
            result.Add(points[i]);
            anchor = i;
        }
        result.Add(points[^1]);
    }

    private static int Fail(NavPath path, PathError error, int work = 1)
    {
        path.VectorPath.Clear();
        path.ErrorKind = error;
        return Math.Max(1, work);
    }

    private readonly record struct Request(Seeker Seeker, int Serial);
}
