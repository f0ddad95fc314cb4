using System.Numerics;

namespace QuietLantern.Platform.Nav;

/// <summary>
/// The blocked cells of a grid graph that touch a walkable one, bucketed in coarse squares so an agent finds the wall
/// cells near it without looking at the whole grid. Rebuilt when the graph's version changes.
/// </summary>
internal sealed class StaticObstacleMap
{
    private const int BucketNodes = 8;

    private readonly GridGraph _graph;
    private readonly int _bucketsX;
    private readonly int _bucketsZ;
    private readonly int[] _bucketStart;
    // Farthest clearance measured: beyond it a node counts as that far from a wall.
    private const float MaxClearance = 8f;

    private readonly float[] _clearance;
    private int[] _cells = [];
    private int _version = -1;

    public StaticObstacleMap(GridGraph graph)
    {
        _graph = graph;
        _bucketsX = (graph.Width + BucketNodes - 1) / BucketNodes;
        _bucketsZ = (graph.Depth + BucketNodes - 1) / BucketNodes;
        _bucketStart = new int[_bucketsX * _bucketsZ + 1];
        _clearance = new float[graph.Width * graph.Depth];
    }

    public GridGraph Graph => _graph;
    public float HalfCell => _graph.NodeSize * 0.5f;

    public void RefreshIfChanged()
    {
        if (_version == _graph.Version) return;
        _version = _graph.Version;
        int width = _graph.Width, depth = _graph.Depth;
        Array.Clear(_bucketStart);
        int total = 0;
        for (int pass = 0; pass < 2; pass++)
        {
            for (int z = 0; z < depth; z++)
            {
                for (int x = 0; x < width; x++)
                {
                    if (!_graph.IsScanned || _graph.IsWalkable(x, z)) continue;
                    bool edge = _graph.IsWalkable(x - 1, z) || _graph.IsWalkable(x + 1, z) || _graph.IsWalkable(x, z - 1) || _graph.IsWalkable(x, z + 1);
                    if (!edge) continue;
                    int bucket = (z / BucketNodes) * _bucketsX + x / BucketNodes;
                    if (pass == 0) { _bucketStart[bucket + 1]++; total++; }
                    else _cells[_bucketStart[bucket + 1]++] = z * width + x;
                }
            }
            if (pass == 0)
            {
                if (_cells.Length < total) _cells = new int[total];
                for (int b = 0; b < _bucketStart.Length - 1; b++) _bucketStart[b + 1] += _bucketStart[b];
                // Second pass advances entry b + 1 from bucket b's start to its end.
                for (int b = _bucketStart.Length - 1; b > 0; b--) _bucketStart[b] = _bucketStart[b - 1];
            }
        }
        MeasureClearance();
    }

    private float BucketSize => BucketNodes * _graph.NodeSize;

    // How near a wall cell comes to each node's square, up to MaxClearance: an agent standing in a node clear of
    // walls by its range skips the search.
    private void MeasureClearance()
    {
        int width = _graph.Width, depth = _graph.Depth;
        float node = _graph.NodeSize, half = HalfCell;
        var origin = _graph.Origin;
        for (int z = 0; z < depth; z++)
        {
            for (int x = 0; x < width; x++)
            {
                var low = origin + new Vector2(x, z) * node;
                var high = low + new Vector2(node);
                var middle = (low + high) * 0.5f;
                float nearest = MaxClearance;
                if (GetBucketRange(middle, MaxClearance + node, out int bx0, out int bz0, out int bx1, out int bz1))
                {
                    for (int bz = bz0; bz <= bz1; bz++)
                    {
                        for (int bx = bx0; bx <= bx1; bx++)
                        {
                            for (int s = BucketStart(bx, bz), end = BucketEnd(bx, bz); s < end; s++)
                            {
                                var center = CellCenter(s);
                                float dx = MathF.Max(0f, MathF.Max(low.X - (center.X + half), center.X - half - high.X));
                                float dz = MathF.Max(0f, MathF.Max(low.Y - (center.Y + half), center.Y - half - high.Y));
                                nearest = MathF.Min(nearest, MathF.Sqrt(dx * dx + dz * dz));
                            }
                        }
                    }
                }
                _clearance[z * width + x] = nearest;
            }
        }
    }

    /// <summary>
    /// Whether no wall cell comes within <paramref name="range"/> of a point, by its node's clearance (a thousandth
    /// short, so rounding never hides a wall the search would find).
    /// </summary>
    public bool IsClear(Vector2 point, float range)
    {
        var local = (point - _graph.Origin) / _graph.NodeSize;
        if (!(local.X >= 0f && local.Y >= 0f && local.X < _graph.Width && local.Y < _graph.Depth)) return false;
        return _clearance[(int)local.Y * _graph.Width + (int)local.X] * 0.999f >= range;
    }

    /// <summary>Range of buckets covering the square of half side <paramref name="range"/> round a point.</summary>
    public bool GetBucketRange(Vector2 point, float range, out int bx0, out int bz0, out int bx1, out int bz1)
    {
        float bucketSize = BucketNodes * _graph.NodeSize;
        var origin = _graph.Origin;
        bx0 = Math.Max(0, (int)MathF.Floor((point.X - range - origin.X) / bucketSize));
        bz0 = Math.Max(0, (int)MathF.Floor((point.Y - range - origin.Y) / bucketSize));
        bx1 = Math.Min(_bucketsX - 1, (int)MathF.Floor((point.X + range - origin.X) / bucketSize));
        bz1 = Math.Min(_bucketsZ - 1, (int)MathF.Floor((point.Y + range - origin.Y) / bucketSize));
        return bx0 <= bx1 && bz0 <= bz1;
    }

    public int BucketStart(int bx, int bz) => _bucketStart[bz * _bucketsX + bx];
    public int BucketEnd(int bx, int bz) => _bucketStart[bz * _bucketsX + bx + 1];

    /// <summary>Centre (x, z) of the cell stored at a slot.</summary>
    public Vector2 CellCenter(int slot)
    {
        int index = _cells[slot];
        return _graph.NodeCenter(index % _graph.Width, index / _graph.Width);
    }
}
