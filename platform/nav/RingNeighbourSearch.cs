using System.Numerics;

namespace QuietLantern.Platform.Nav;

/// <summary>
/// The earlier neighbour search: agents hashed into cells of half the neighbour distance, searched ring by ring
/// outward. Kept as the reference the cell grid is checked and measured against; the simulator uses
/// <see cref="NeighbourGrid"/>.
/// </summary>
internal sealed class RingNeighbourSearch : INeighbourSearch
{
    private readonly AgentSpatialHash _hash = new();
    private Neighbour[] _found = new Neighbour[16];

    public void GatherAll(ReadOnlySpan<Vector2> positions, ReadOnlySpan<float> ranges, ReadOnlySpan<int> limits, int stride,
        Span<int> neighbours, Span<int> counts)
    {
        int count = positions.Length;
        float cellSize = 0.25f;
        int mostNeighbours = 0;
        for (int i = 0; i < count; i++)
        {
            cellSize = MathF.Max(cellSize, ranges[i] * 0.5f);
            mostNeighbours = Math.Max(mostNeighbours, limits[i]);
        }
        if (_found.Length < mostNeighbours) _found = new Neighbour[mostNeighbours];
        _hash.Build(positions, cellSize);
        for (int i = 0; i < count; i++)
        {
            int found = Gather(positions, i, ranges[i], limits[i]);
            counts[i] = found;
            for (int n = 0; n < found; n++) neighbours[i * stride + n] = _found[n].Index;
        }
    }

    private int Gather(ReadOnlySpan<Vector2> positions, int self, float range, int limit)
    {
        if (limit <= 0 || range <= 0f) return 0;
        var position = positions[self];
        float rangeSq = range * range;
        float cell = _hash.CellSize;
        int found = 0;
        int cx = _hash.CellOf(position.X), cy = _hash.CellOf(position.Y);
        int rings = (int)MathF.Ceiling(range / cell);
        // Rings of cells outward from the agent's own; once the list is full its range shrinks, and a ring whose
        // nearest point lies beyond the range ends the search.
        for (int ring = 0; ring <= rings; ring++)
        {
            float reach = (ring - 1) * cell;
            if (ring > 1 && reach * reach >= rangeSq) break;
            for (int dy = -ring; dy <= ring; dy++)
            {
                bool edgeRow = dy == -ring || dy == ring;
                for (int dx = -ring; dx <= ring; dx += edgeRow || ring == 0 ? 1 : 2 * ring)
                {
                    int x = cx + dx, y = cy + dy;
                    int bucket = _hash.Bucket(x, y);
                    for (int s = _hash.BucketStart(bucket), end = _hash.BucketEnd(bucket); s < end; s++)
                    {
                        int other = _hash.Item(s);
                        if (other == self || !_hash.IsIn(other, x, y)) continue;
                        float distSq = Vector2.DistanceSquared(positions[other], position);
                        if (!(distSq < rangeSq)) continue; // also drops a broken (NaN) position
                        found = NearestList.Insert(_found, found, limit, new Neighbour(distSq, other));
                        if (found == limit) rangeSq = _found[found - 1].DistanceSq;
                    }
                }
            }
        }
        return found;
    }
}
