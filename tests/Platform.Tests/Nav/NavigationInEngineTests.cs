/*
 * Checks, inside a running headless engine, that a scan turns colliders into open and blocked
 * nodes, and that path answers and agent movement come out of the frame loop. Both tests create a
 * host and empty the scene before calling Field, which adds its objects to that scene and reads
 * the physics of the current engine. The second test also registers the navigation systems with
 * the engine, so stepping the host drives the path service and the avoidance simulator, while a
 * Walker records the frames of its request and its answer.
 */
using System.Numerics;
using QuietLantern.Platform.Nav;
using QuietLantern.Platform.Tests.Core;

namespace QuietLantern.Platform.Tests.Nav;

[Collection(EngineCollection.Name)]
public class NavigationInEngineTests
{
    private const int GroundLayer = 0;
    private const int ObstacleLayer = 9;

    /// <summary>
    /// The colliders have to stand before Scan, which reads them through the physics probe. The
    /// masks are bit sets, so layer 9 becomes 1 &lt;&lt; 9 = 512.
    /// </summary>
    private static (GridGraph Graph, PathService Paths) Field()
    {
        var ground = new GameObject("ground") { Layer = GroundLayer };
        ground.AddComponent<PlaneCollider>().Size = new Vector2(20f, 20f);
        var barrier = new GameObject("barrier") { Layer = ObstacleLayer };
        barrier.Transform.Position = new Vector3(0f, 0.5f, 0f);
        barrier.AddComponent<BoxCollider>().Size = new Vector3(4f, 1f, 1f);
        var graph = new GridGraph(new GridGraphSettings
        {
            Width = 20, Depth = 20, NodeSize = 1f, GroundMask = 1 << GroundLayer, ObstacleMask = 1 << ObstacleLayer,
        }, new PhysicsNavProbe(Engine.Current.Physics));
        var paths = new PathService(graph);
        paths.Scan();
        return (graph, paths);
    }

    [Fact]
    public void ScanReadsGroundAndObstacleCollidersOfTheirLayers()
    {
        using var host = new HeadlessHost();
        host.EmptyScene();
        var (graph, paths) = Field();
        Assert.True(paths.IsReady);
        // The barrier covers x in [-2, 2], z in [-0.5, 0.5]: the nodes of row z = 9 or 10 whose cells overlap it.
        for (int x = 0; x < 20; x++)
        {
            // Node x spans [x - 10, x - 9], so 8 to 11 cover [-2, 2]. Under the barrier one
            // blocked row of the two is enough; elsewhere both must be open.
            bool underBarrier = x >= 8 && x <= 11;
            Assert.Equal(!underBarrier, graph.IsWalkable(x, 9) && graph.IsWalkable(x, 10));
        }
        Assert.True(graph.IsWalkable(0, 0));
        Assert.Equal(0f, graph.HeightAt(0, 0));
    }

    [Fact]
    public void PathAnswersArriveAfterUpdateOfALaterFrameAndAgentsMoveAfterTheAvoidanceStep()
    {
        using var host = new HeadlessHost();
        host.EmptyScene();
        var (_, paths) = Field();
        var avoidance = new AvoidanceSimulator(paths.Graph);
        // Disposed before the host, since using declarations unwind in reverse order.
        using var systems = NavigationSystems.Register(host.Engine, paths, avoidance);
        var walker = new GameObject("walker").AddComponent<Walker>();
        walker.Setup(paths, avoidance, new Vector3(0.3f, 0f, -5f), new Vector3(0.3f, 0f, 5f));

        host.Step(1);
        Assert.Equal(-1, walker.AnsweredFrame);
        host.Step(2);
        Assert.True(walker.AnsweredFrame > walker.RequestFrame, $"asked {walker.RequestFrame}, answered {walker.AnsweredFrame}");
        Assert.True(walker.Corners > 2); // round the barrier

        host.RunFor(1);
        Assert.True(walker.Transform.Position.Z > -5f + 0.5f, "the agent walked");
        Assert.True(avoidance.StepCount >= 60);
    }

    private sealed class Walker : Behaviour
    {
        private Seeker _seeker = null!;
        private AvoidanceController _controller = null!;
        private Vector3 _goal;
        private Action<NavPath> _onComplete = null!;

        public long RequestFrame { get; private set; } = -1;
        public long AnsweredFrame { get; private set; } = -1;
        public int Corners { get; private set; }

        public void Setup(PathService paths, AvoidanceSimulator avoidance, Vector3 start, Vector3 goal)
        {
            Transform.Position = start;
            _goal = goal;
            _seeker = paths.CreateSeeker();
            _controller = new AvoidanceController(avoidance) { PositionSource = () => Transform.Position, Radius = 0.3f };
            _controller.IsEnabled = true;
            _onComplete = p =>
            {
                AnsweredFrame = Time.FrameCount;
                Corners = p.VectorPath.Count;
            };
        }

        protected override void Update()
        {
            // RequestFrame doubles as the guard that lets a single request through; without it the
            // walker would ask again in each frame.
            if (RequestFrame < 0)
            {
                RequestFrame = Time.FrameCount;
                _seeker.StartPath(Transform.Position, _goal, _onComplete);
            }
            // The walker steers straight for the goal; the corners of the path are counted, not
            // followed.
            _controller.SetTarget(_goal, 2f, 2f);
            Transform.Position += _controller.CalculateMovementDelta(Time.DeltaTime);
        }
    }
}
