using System.Numerics;
using QuietLantern.Platform.Nav;

namespace QuietLantern.Platform.Tests.Nav;

public class NeighbourGridTests
{
    private const int Stride = 12;

    /// <summary>A seeded crowd: a dense knot in a sparse field, a few agents with shorter sight or none, a broken one and maybe one far away.</summary>
    private static (Vector2[] Positions, float[] Ranges, int[] Limits) Crowd(int count, float spread, int seed, bool farAway = true)
    {
        var random = new Random(seed);
        var positions = new Vector2[count];
        var ranges = new float[count];
        var limits = new int[count];
        for (int i = 0; i < count; i++)
        {
            float reach = i % 3 == 0 ? spread * 0.1f : spread; // a third packed in the middle
            positions[i] = new Vector2((float)(random.NextDouble() * 2 - 1) * reach, (float)(random.NextDouble() * 2 - 1) * reach);
            ranges[i] = i % 7 == 0 ? 4f : 15f;
            limits[i] = i % 11 == 0 ? 3 : i == 5 ? 0 : 10;
        }
        positions[1] = new Vector2(float.NaN, 0f);
        if (farAway) positions[2] = new Vector2(1e7f, -1e7f);
        return (positions, ranges, limits);
    }

    private static (int[] Neighbours, int[] Counts) Gather(INeighbourSearch search, Vector2[] positions, float[] ranges, int[] limits)
    {
        var neighbours = new int[positions.Length * Stride];
        var counts = new int[positions.Length];
        search.GatherAll(positions, ranges, limits, Stride, neighbours, counts);
        return (neighbours, counts);
    }

    private static int[] ListOf((int[] Neighbours, int[] Counts) result, int agent)
        => result.Neighbours.AsSpan(agent * Stride, result.Counts[agent]).ToArray();

    [Theory]
    [InlineData(400, 60f, 1, true)]
    [InlineData(2000, 200f, 2, true)]
    [InlineData(3000, 12f, 3, true)] // a crush: far more agents within range than are kept
    [InlineData(300, 400f, 7, false)] // sparse: wider cells
    public void CellGridFindsTheSameNeighboursAsTheRingSearch(int count, float spread, int seed, bool farAway)
    {
        var (positions, ranges, limits) = Crowd(count, spread, seed, farAway);
        var grid = new NeighbourGrid();
        // Twice through one grid: a second step reuses its arrays and must not see the first.
        Gather(grid, Crowd(count / 2, spread * 3f, seed + 100).Positions, ranges[..(count / 2)], limits[..(count / 2)]);
        var cells = Gather(grid, positions, ranges, limits);
        var rings = Gather(new RingNeighbourSearch(), positions, ranges, limits);
        for (int i = 0; i < count; i++) Assert.Equal(ListOf(rings, i), ListOf(cells, i));
        Assert.Equal(0, cells.Counts[1]); // the broken position sees nobody
        Assert.True(cells.Counts.Max() == 10 && cells.Counts.Count(c => c == 0) > 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ListsOfTheStepBeforeOnlySpeedTheSearchUp(bool garbage)
    {
        var (positions, ranges, limits) = Crowd(1500, 40f, 4);
        var grid = new NeighbourGrid();
        var (lists, counts) = Gather(grid, positions, ranges, limits);
        if (garbage)
        {
            // Whatever the lists hold: agents named twice, the agent itself, numbers out of range, too many.
            var random = new Random(5);
            for (int i = 0; i < lists.Length; i++) lists[i] = random.Next(-3, 40);
            for (int i = 0; i < counts.Length; i++) counts[i] = random.Next(-2, 2 * Stride);
        }
        // The crowd moves on, and agents drift apart and together.
        var random2 = new Random(6);
        for (int i = 0; i < positions.Length; i++) positions[i] += new Vector2(random2.NextSingle() - 0.5f, random2.NextSingle() - 0.5f) * 3f;
        grid.GatherAll(positions, ranges, limits, Stride, lists, counts);
        var rings = Gather(new RingNeighbourSearch(), positions, ranges, limits);
        for (int i = 0; i < positions.Length; i++) Assert.Equal(ListOf(rings, i), ListOf((lists, counts), i));
    }

    [Fact]
    public void EqualDistancesAreSettledByIndexInAnyCellOrder()
    {
        // A lattice, where whole rings of neighbours stand at the same distance and the tenth place is a tie.
        var positions = new Vector2[15 * 15];
        for (int i = 0; i < positions.Length; i++) positions[i] = new Vector2(i % 15 - 7, i / 15 - 7) * 1.5f;
        var ranges = Enumerable.Repeat(4f, positions.Length).ToArray();
        var limits = Enumerable.Repeat(10, positions.Length).ToArray();
        var cells = Gather(new NeighbourGrid(), positions, ranges, limits);
        for (int i = 0; i < positions.Length; i++)
        {
            var expected = Enumerable.Range(0, positions.Length)
                .Where(j => j != i && Vector2.DistanceSquared(positions[j], positions[i]) < 16f)
                .OrderBy(j => Vector2.DistanceSquared(positions[j], positions[i])).ThenBy(j => j)
                .Take(10).ToArray();
            Assert.Equal(expected, ListOf(cells, i));
        }
    }
}
