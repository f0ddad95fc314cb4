/*
 * Checks path answers on grids built from BoxWorldProbe, a world of boxes: their corners, errors,
 * timing and response to graph updates. Many tests go through Run, which files a request with a
 * new seeker and ticks the service until the callback hands over the path. A request is searched
 * in one tick and delivered in a later one, so the timing tests call Tick themselves. The default
 * graph is centred on the origin with nodes of size 1, which puts node centres at halves such as
 * -2.5 and 0.5. Clear judges segments against the boxes, so it can contradict the graph.
 */
using System.Numerics;
using QuietLantern.Platform.Nav;

namespace QuietLantern.Platform.Tests.Nav;

public class PathServiceTests
{
    private static NavPath Run(PathService service, Vector3 start, Vector3 end)
    {
        NavPath? result = null;
        service.CreateSeeker().StartPath(start, end, p => result = p);
        // Never answered inside the request, errors included.
        Assert.Null(result);
        // A lone request needs two ticks, so ten leave room, and a lost completion ends in an
        // exception instead of an endless loop.
        for (int tick = 0; tick < 10 && result is null; tick++) service.Tick();
        return result ?? throw new InvalidOperationException("no completion");
    }

    /// <summary>Obstacle layouts (x0, z0, x1, z1 per box) between (-6, -6) and (6, 6) on the 20 × 20 graph.</summary>
    public static TheoryData<string, float[]> Layouts => new()
    {
        { "wall", [-8f, -1f, 4f, 1f] },
        { "box", [-3f, -3f, 3f, 3f] },
        { "cup open away from the start", [-4f, -4f, 4f, -3f, -4f, -4f, -3f, 4f, 3f, -4f, 4f, 4f] },
        { "two staggered walls", [-10f, -3f, 4f, -2f, -4f, 2f, 10f, 3f] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void PathGoesRoundObstaclesWithCornersOnlyAtTurns(string layout, float[] boxes)
    {
        var world = new BoxWorldProbe();
        // Four numbers make one box, so the twelve of the cup give three. The staggered walls
        // touch opposite edges of the graph, which forces the path round x = 4 and then back round
        // x = -4.
        for (int i = 0; i < boxes.Length; i += 4) world.Block(boxes[i], boxes[i + 1], boxes[i + 2], boxes[i + 3]);
        var service = new PathService(BoxWorldProbe.Graph(world));
        // Both ends lie off their node centres, (-6.5, -6.5) and (6.5, 6.5), so the equality
        // checks below show that the path keeps the requested points.
        var start = new Vector3(-6.2f, 0f, -6.3f);
        var end = new Vector3(6.1f, 0f, 6.4f);

        var path = Run(service, start, end);

        Assert.False(path.Error, layout);
        var corners = path.VectorPath;
        Assert.Equal(start, corners[0]);
        Assert.Equal(end, corners[^1]);
        Assert.True(corners.Count >= 3, $"{layout}: a straight line cannot be clear");
        for (int i = 0; i + 1 < corners.Count; i++) Assert.True(Clear(world, corners[i], corners[i + 1]), $"{layout}: segment {i} crosses an obstacle");
        // Every kept corner is needed: skipping it would cut through an obstacle.
        for (int i = 1; i + 1 < corners.Count; i++) Assert.False(Clear(world, corners[i - 1], corners[i + 1]), $"{layout}: corner {i} is not a turn");
    }

    [Fact]
    public void ClearSegmentIsAnsweredWithItsTwoEnds()
    {
        var service = new PathService(BoxWorldProbe.Graph(new BoxWorldProbe().Block(-8f, 4f, 8f, 5f)));
        var path = Run(service, new Vector3(-5f, 0f, -5f), new Vector3(5f, 0f, 2f));
        Assert.Equal([new Vector3(-5f, 0f, -5f), new Vector3(5f, 0f, 2f)], path.VectorPath);
        // Zero expanded nodes means the clear line was answered without a grid search. The wall
        // starts at z = 4, beyond the goal at z = 2.
        Assert.Equal(0, path.ExpandedNodes);
    }

    /// <summary>
    /// The ring leaves open ground in [5, 8], so its goal is walkable but cut off. x = 14 lies past
    /// the graph edge at 10. (-6, 6) is 5 units from the nearest open ground, too far for the goal
    /// to be moved to a walkable node.
    /// </summary>
    public static TheoryData<string, float, float, PathError> Errors => new()
    {
        { "goal enclosed by walls", 6.5f, 6.5f, PathError.Unreachable },
        { "goal off the graph", 14f, 0f, PathError.EndOffGraph },
        { "goal deep inside a large block", -6f, 6f, PathError.EndUnwalkable },
    };

    [Theory]
    [MemberData(nameof(Errors))]
    public void UnreachableRequestsCompleteWithAnError(string reason, float x, float z, PathError expected)
    {
        var world = new BoxWorldProbe()
            .Block(4f, 4f, 9f, 5f).Block(4f, 8f, 9f, 9f).Block(4f, 4f, 5f, 9f).Block(8f, 4f, 9f, 9f) // ring round (6.5, 6.5)
            .Block(-10f, 1f, -1f, 10f); // large block
        var service = new PathService(BoxWorldProbe.Graph(world));
        var path = Run(service, new Vector3(0.5f, 0f, -5f), new Vector3(x, 0f, z));
        Assert.True(path.Error, reason);
        Assert.Equal(expected, path.ErrorKind);
        Assert.Empty(path.VectorPath);
        // A failed path has no corners but still carries the requested start.
        Assert.Equal(new Vector3(0.5f, 0f, -5f), path.StartPoint);
    }

    [Fact]
    public void StartOffTheGraphOrBeforeTheScanIsAnError()
    {
        Assert.Equal(PathError.StartOffGraph, Run(new PathService(BoxWorldProbe.Graph(new BoxWorldProbe())), new Vector3(-30f, 0f, 0f), Vector3.Zero).ErrorKind);
        var unscanned = new PathService(BoxWorldProbe.Graph(new BoxWorldProbe(), scan: false));
        Assert.False(unscanned.IsReady);
        // A missing scan is reported through the callback on a later tick, like the other errors,
        // so Run works here too.
        Assert.Equal(PathError.GraphNotScanned, Run(unscanned, Vector3.Zero, Vector3.One).ErrorKind);
        unscanned.Scan();
        Assert.True(unscanned.IsReady);
    }

    [Fact]
    public void StartOnABlockedNodeBeginsAtTheNearestWalkableNode()
    {
        var service = new PathService(BoxWorldProbe.Graph(new BoxWorldProbe().Block(-2f, -2f, 2f, 2f)));
        var path = Run(service, new Vector3(-1.4f, 0f, 0.2f), new Vector3(-6f, 0f, 0.5f));
        Assert.False(path.Error);
        // The start falls in the blocked node centred at (-1.5, 0.5). Its left neighbour is the
        // nearest open one, and the path begins at that centre while StartPoint keeps the request.
        Assert.Equal(new Vector3(-2.5f, 0f, 0.5f), path.VectorPath[0]);
        Assert.Equal(new Vector3(-1.4f, 0f, 0.2f), path.StartPoint);
    }

    [Fact]
    public void SameInputsGiveTheSameCorners()
    {
        // The layout and the two ends are symmetric about the origin, so passing the middle box on
        // either side is equally long. Such ties have to be settled the same way in both runs,
        // each with a fresh world and service.
        float[] boxes = [-10f, -3f, 4f, -2f, -4f, 2f, 10f, 3f, -1f, -1f, 1f, 1f];
        List<Vector3>[] answers = new List<Vector3>[2];
        for (int run = 0; run < 2; run++)
        {
            var world = new BoxWorldProbe();
            for (int i = 0; i < boxes.Length; i += 4) world.Block(boxes[i], boxes[i + 1], boxes[i + 2], boxes[i + 3]);
            answers[run] = [.. Run(new PathService(BoxWorldProbe.Graph(world)), new Vector3(-7f, 0f, -8f), new Vector3(7f, 0f, 8f)).VectorPath];
        }
        Assert.Equal(answers[0], answers[1]);
    }

    [Fact]
    public void CompletionFiresOnceOnALaterTickAndOnlyForTheLatestRequest()
    {
        var service = new PathService(BoxWorldProbe.Graph(new BoxWorldProbe()));
        var seeker = service.CreateSeeker();
        var calls = new List<(string Which, Vector3 End, int Tick)>();
        int tick = 0;
        seeker.StartPath(Vector3.Zero, new Vector3(3f, 0f, 3f), p => calls.Add(("first", p.EndPoint, tick)));
        service.Tick();
        tick++;
        // The first request has been searched but not delivered; a new request replaces it.
        var second = seeker.StartPath(Vector3.Zero, new Vector3(-3f, 0f, 3f), p => calls.Add(("second", p.EndPoint, tick)));
        Assert.Empty(calls);
        Assert.False(seeker.IsDone);
        // These ticks run with the counter at 1 to 4. The second request is searched at 1 and
        // delivered at 2; the two ticks after that would reveal a repeated call.
        for (; tick < 5; tick++) service.Tick();
        Assert.Equal([("second", new Vector3(-3f, 0f, 3f), 2)], calls);
        Assert.True(second.IsDone);
        Assert.Same(second, seeker.LastPath);
        Assert.Same(second, service.RecentPath(0));
    }

    [Fact]
    public void ResultStaysValidUntilTheSeekersNextResultIsDelivered()
    {
        var service = new PathService(BoxWorldProbe.Graph(new BoxWorldProbe()));
        var seeker = service.CreateSeeker();
        NavPath? held = null;
        seeker.StartPath(Vector3.Zero, new Vector3(3f, 0f, 3f), p => held = p);
        service.Tick(); service.Tick();
        // Copied, because comparing the held list with itself could not reveal an overwrite.
        var corners = held!.VectorPath.ToArray();
        // Asked from inside a completion or later, the next request does not overwrite the held result.
        seeker.StartPath(Vector3.Zero, new Vector3(-3f, 0f, -3f), _ => { });
        // One tick, not two: the new request is searched but not yet delivered, and the held
        // result has to survive exactly that.
        service.Tick();
        Assert.Equal(corners, held.VectorPath);
    }

    [Fact]
    public void BurstOfRequestsIsSpreadOverTicksAndEveryOneCompletes()
    {
        // The wall leaves a gap at x = -10 to -8. Each straight line from (x, -8) to (-x, 8)
        // crosses the origin, inside the wall, so no request is answered without a search and the
        // budget of 500 expansions takes effect.
        var world = new BoxWorldProbe().Block(-8f, -1f, 10f, 1f);
        var service = new PathService(BoxWorldProbe.Graph(world)) { MaxExpansionsPerTick = 500 };
        int completed = 0;
        for (int i = 0; i < 1000; i++)
        {
            float x = -9.5f + i % 19;
            service.CreateSeeker().StartPath(new Vector3(x, 0f, -8f), new Vector3(-x, 0f, 8f), p => { Assert.False(p.Error); completed++; });
        }
        service.Tick();
        Assert.Equal(0, completed);
        Assert.True(service.QueuedCount > 900, $"{service.QueuedCount} left after one tick");
        int ticks = 1;
        while (completed < 1000 && ticks < 10_000) { service.Tick(); ticks++; }
        Assert.Equal(1000, completed);
        Assert.Equal(0, service.QueuedCount);
    }

    [Fact]
    public void UpdateGraphChangesOnlyTheNodesInsideTheBox()
    {
        var world = new BoxWorldProbe();
        // 80 × 60 nodes of 0.25 cover x in [-10, 10] and z in [-7.5, 7.5]. The box is given by
        // centre and size, so it spans z from 4.94 - 1.1 = 3.84 to 6.04.
        var graph = BoxWorldProbe.Graph(world, nodeSize: 0.25f, width: 80, depth: 60);
        var box = new NavBox(new Vector3(0f, 0f, 4.94f), new Vector3(15f, 0f, 2.2f));

        // A barrier wider and deeper than the box appears: only nodes inside the box close.
        world.Block(-10f, 3f, 10f, 7f);
        graph.UpdateGraph(box);
        AssertWalkableOutsideOnly(graph, box, insideWalkable: false);

        // It disappears again, and the world elsewhere changes too: the box reopens, the rest is left as scanned.
        world.Boxes.Clear();
        world.Block(-10f, -7f, 10f, -6f);
        graph.UpdateGraph(box);
        AssertWalkableOutsideOnly(graph, box, insideWalkable: true);
    }

    private static void AssertWalkableOutsideOnly(GridGraph graph, NavBox box, bool insideWalkable)
    {
        int inside = 0;
        for (int z = 0; z < graph.Depth; z++)
        {
            for (int x = 0; x < graph.Width; x++)
            {
                bool inBox = box.Contains(graph.NodePosition(x, z));
                inside += inBox ? 1 : 0;
                // Outside the box the scanned state, open, has to remain even where the world now
                // holds an obstacle.
                Assert.Equal(inBox ? insideWalkable : true, graph.IsWalkable(x, z));
            }
        }
        // Without this count a box that matched no node would pass unnoticed. The nine centres run
        // from 3.875 (row 45) to 5.875 (row 53).
        Assert.Equal(60 * 9, inside); // 15 / 0.25 nodes across, the 9 node rows with centres in [3.84, 6.04]
    }

    [Fact]
    public void PathsSeeAGraphUpdate()
    {
        var world = new BoxWorldProbe();
        var service = new PathService(BoxWorldProbe.Graph(world));
        var start = new Vector3(0.5f, 0f, -5f);
        var end = new Vector3(0.5f, 0f, 5f);
        Assert.Equal(2, Run(service, start, end).VectorPath.Count);
        world.Block(-10f, 0f, 10f, 1f);
        // Blocking the world leaves the graph as it was until this call rereads the box. The wall
        // closes the whole node row at z = 0.5, which cuts the grid in two.
        service.UpdateGraph(new NavBox(new Vector3(0f, 0f, 0.5f), new Vector3(30f, 0f, 1f)));
        Assert.Equal(PathError.Unreachable, Run(service, start, end).ErrorKind);
    }

    /// <summary>Samples the segment finely against the world's boxes, independently of the graph.</summary>
    private static bool Clear(BoxWorldProbe world, Vector3 a, Vector3 b)
    {
        // The added 1 keeps the step below 0.02 and the divisor above zero when both ends
        // coincide: a length of 1.01 gives 50 + 1 = 51 samples. The loop includes both ends.
        int samples = (int)(Vector3.Distance(a, b) / 0.02f) + 1;
        for (int i = 0; i <= samples; i++)
        {
            if (world.IsInside(Vector3.Lerp(a, b, i / (float)samples))) return false;
        }
        return true;
    }
}
