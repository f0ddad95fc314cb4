/*
 * Measures how long a path service needs to answer a whole burst of requests. Setup builds the
 * graph and one seeker with a fixed start and end per request; Burst queues them all and ticks the
 * service until the shared callback has counted every answer. Field also supplies the graph for
 * the battle avoidance benchmark.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using QuietLantern.Platform.Nav;

namespace QuietLantern.Bench.Nav;

/// <summary>
/// A burst of 1,000 path requests on a 60 × 80 grid (nodes of 0.25 over the 15 × 20 field) with scattered obstacles,
/// answered tick by tick with the default search budget. The set-up prints the ticks the burst takes and the slowest tick.
/// </summary>
[MemoryDiagnoser]
public class PathRequestBenchmark
{
    private const int Requests = 1000;
    private PathService _service = null!;
    private Seeker[] _seekers = null!;
    private Vector3[] _starts = null!;
    private Vector3[] _ends = null!;
    private Action<NavPath> _onComplete = null!;
    private int _completed;

    [GlobalSetup]
    public void Setup()
    {
        _service = new PathService(Field(seed: 1, pillars: 0, scattered: 120));
        var random = new Random(2);
        _seekers = new Seeker[Requests];
        _starts = new Vector3[Requests];
        _ends = new Vector3[Requests];
        var graph = _service.Graph;
        for (int i = 0; i < Requests; i++)
        {
            _seekers[i] = _service.CreateSeeker();
            _starts[i] = RandomWalkable(graph, random);
            _ends[i] = RandomWalkable(graph, random);
        }
        // One delegate serves all requests, so a burst allocates none of its own.
        _onComplete = _ => _completed++;

        // Warm the code up first, so the slowest tick is a search tick and not the compiler.
        for (int i = 0; i < 20; i++) Burst(null, null);
        var watch = new Stopwatch();
        double slowest = 0;
        // The two callbacks bracket only the Tick call, so queuing the requests is left out of the
        // slowest tick.
        int ticks = Burst(() => watch.Restart(), () => slowest = Math.Max(slowest, watch.Elapsed.TotalMilliseconds));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"// path burst: {Requests} requests answered in {ticks} ticks, slowest tick {slowest:F3} ms, budget {_service.MaxExpansionsPerTick} nodes/tick"));
    }

    [Benchmark]
    public int BurstOfThousand() => Burst(null, null);

    /// <summary>
    /// Returns the ticks used. The loop ends only when each request has called back once, so a
    /// request that never completes would keep it running forever.
    /// </summary>
    private int Burst(Action? beforeTick, Action? afterTick)
    {
        // Reset before queuing, so a completion that arrives during StartPath would still count.
        _completed = 0;
        for (int i = 0; i < Requests; i++) _seekers[i].StartPath(_starts[i], _ends[i], _onComplete);
        int ticks = 0;
        while (_completed < Requests)
        {
            beforeTick?.Invoke();
            _service.Tick();
            afterTick?.Invoke();
            ticks++;
        }
        return ticks;
    }

    /// <summary>
    /// Draws nodes until one is walkable, so the graph must have at least one. The shift of 0.05 on
    /// X and Z, small against the node size of 0.25, keeps points off the exact node position.
    /// </summary>
    private static Vector3 RandomWalkable(GridGraph graph, Random random)
    {
        while (true)
        {
            int x = random.Next(graph.Width), z = random.Next(graph.Depth);
            if (graph.IsWalkable(x, z)) return graph.NodePosition(x, z) + new Vector3(0.05f, 0f, -0.05f);
        }
    }

    /// <summary>The 15 × 20 field as a 60 × 80 graph with square pillars of 1 m and scattered obstacles of 0.5 to 1.5 m.</summary>
    internal static GridGraph Field(int seed, int pillars, int scattered)
    {
        // A fixed seed gives the same obstacles on every run.
        var random = new Random(seed);
        var probe = new BoxProbe();
        // Pillar 0 spans X from -4.5 to -3.5 and pillar 1 from 3.5 to 4.5, both with Z from -0.5
        // to 0.5.
        for (int i = 0; i < pillars; i++) probe.Boxes.Add((new Vector2(-4f + 8f * i - 0.5f, -0.5f), new Vector2(-4f + 8f * i + 0.5f, 0.5f)));
        for (int i = 0; i < scattered; i++)
        {
            var c = new Vector2((float)random.NextDouble() * 15f - 7.5f, (float)random.NextDouble() * 20f - 10f);
            // Half the side, from 0.25 to 0.75. Only the centre is kept within the field, so a
            // square may reach over its edge.
            float h = 0.25f + (float)random.NextDouble() * 0.5f;
            probe.Boxes.Add((c - new Vector2(h), c + new Vector2(h)));
        }
        var graph = new GridGraph(new GridGraphSettings { Width = 60, Depth = 80, NodeSize = 0.25f, ObstacleMask = 2, GroundMask = 1 }, probe);
        graph.Scan();
        return graph;
    }

    /// <summary>Flat ground with square obstacles.</summary>
    private sealed class BoxProbe : INavWorldProbe
    {
        public List<(Vector2 Min, Vector2 Max)> Boxes { get; } = [];

        /// <summary>
        /// Ground is found everywhere at height 0, whatever the distance or mask.
        /// </summary>
        public bool TryFindGround(Vector3 origin, float maxDistance, int groundMask, out float height)
        {
            height = 0f;
            return true;
        }

        /// <summary>
        /// Overlap test on X and Z only, with the box's Y holding world Z. The comparisons are
        /// strict, so boxes that merely touch do not block.
        /// </summary>
        public bool IsBlocked(Vector3 center, Vector3 halfExtents, int obstacleMask)
            => Boxes.Exists(b => center.X - halfExtents.X < b.Max.X && center.X + halfExtents.X > b.Min.X
                && center.Z - halfExtents.Z < b.Max.Y && center.Z + halfExtents.Z > b.Min.Y);
    }
}
