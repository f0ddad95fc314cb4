namespace QuietLantern.Platform.Nav;

/// <summary>
/// A* over a grid graph with eight moves (diagonals only between two free side nodes) and the octile heuristic.
/// It works on its own copy of the walkable flags with a blocked border, so neighbour tests need no bounds checks,
/// and its buffers are sized once for the graph and reused by every search.
/// </summary>
internal sealed class AStarSearch
{
    private const float Diagonal = 1.41421356f;

    private readonly GridGraph _graph;
    private readonly int _stride;       // padded width
    private readonly bool[] _open;      // padded walkable flags
    private readonly float[] _g;
    private readonly int[] _parent;
    private readonly uint[] _seen;      // search stamp when the node was first reached
    private readonly uint[] _closed;    // search stamp when the node was expanded
    private HeapEntry[] _heap;
    private uint _stamp;
    private int _count;
    private int _version = -1;

    public AStarSearch(GridGraph graph)
    {
        _graph = graph;
        _stride = graph.Width + 2;
        int n = _stride * (graph.Depth + 2);
        _open = new bool[n];
        _g = new float[n];
        _parent = new int[n];
        _seen = new uint[n];
        _closed = new uint[n];
        // A node enters the heap once per improvement of its cost; the heap grows in the rare search that needs more.
        _heap = new HeapEntry[graph.NodeCount + 16];
    }

    /// <summary>
    /// Searches from <paramref name="start"/> to <paramref name="goal"/> (graph node indices of walkable nodes of one
    /// region) and writes the node indices from start to goal into <paramref name="route"/>. Returns the nodes expanded.
    /// </summary>
    public int Run(int start, int goal, List<int> route)
    {
        route.Clear();
        RefreshFlags();
        if (++_stamp == 0)
        {
            Array.Clear(_seen);
            Array.Clear(_closed);
            _stamp = 1;
        }
        int width = _graph.Width;
        int s = Pad(start % width, start / width);
        int gx = goal % width, gz = goal / width;
        int t = Pad(gx, gz);
        int stride = _stride;
        _count = 0;
        _g[s] = 0f;
        _parent[s] = -1;
        _seen[s] = _stamp;
        Push(s, Heuristic(start % width, start / width, gx, gz));
        int expanded = 0;

        while (_count > 0)
        {
            int current = Pop();
            if (_closed[current] == _stamp) continue;
            _closed[current] = _stamp;
            expanded++;
            if (current == t) break;

            float g = _g[current];
            int cx = current % stride - 1, cz = current / stride - 1;
            bool left = _open[current - 1], right = _open[current + 1];
            bool down = _open[current - stride], up = _open[current + stride];
            // Fixed neighbour order keeps equal-cost answers identical from run to run.
            if (left) Relax(current, current - 1, g + 1f, Heuristic(cx - 1, cz, gx, gz));
            if (right) Relax(current, current + 1, g + 1f, Heuristic(cx + 1, cz, gx, gz));
            if (down) Relax(current, current - stride, g + 1f, Heuristic(cx, cz - 1, gx, gz));
            if (up) Relax(current, current + stride, g + 1f, Heuristic(cx, cz + 1, gx, gz));
            if (left && down && _open[current - stride - 1]) Relax(current, current - stride - 1, g + Diagonal, Heuristic(cx - 1, cz - 1, gx, gz));
            if (right && down && _open[current - stride + 1]) Relax(current, current - stride + 1, g + Diagonal, Heuristic(cx + 1, cz - 1, gx, gz));
            if (left && up && _open[current + stride - 1]) Relax(current, current + stride - 1, g + Diagonal, Heuristic(cx - 1, cz + 1, gx, gz));
            if (right && up && _open[current + stride + 1]) Relax(current, current + stride + 1, g + Diagonal, Heuristic(cx + 1, cz + 1, gx, gz));
        }

        if (_closed[t] != _stamp) return expanded;
        for (int n = t; n >= 0; n = _parent[n]) route.Add((n / stride - 1) * width + n % stride - 1);
        route.Reverse();
        return expanded;
    }

    private int Pad(int x, int z) => (z + 1) * _stride + x + 1;

    private void RefreshFlags()
    {
        if (_version == _graph.Version) return;
        _version = _graph.Version;
        for (int z = 0; z < _graph.Depth; z++)
        {
            for (int x = 0; x < _graph.Width; x++) _open[Pad(x, z)] = _graph.IsWalkable(x, z);
        }
    }

    private void Relax(int from, int n, float g, float h)
    {
        if (_closed[n] == _stamp) return;
        if (_seen[n] == _stamp && _g[n] <= g) return;
        _seen[n] = _stamp;
        _g[n] = g;
        _parent[n] = from;
        Push(n, g + h);
    }

    // Among the many nodes of equal cost on open ground, the slightly raised estimate prefers those nearer the goal,
    // which saves most of the search; the answer stays within 0.1 % of the shortest.
    private const float TieBreak = 1.001f;

    private static float Heuristic(int x, int z, int gx, int gz)
    {
        int dx = Math.Abs(x - gx), dz = Math.Abs(z - gz);
        int min = Math.Min(dx, dz), max = Math.Max(dx, dz);
        return (max - min + min * Diagonal) * TieBreak;
    }

    private void Push(int node, float key)
    {
        if (_count == _heap.Length) Array.Resize(ref _heap, _count * 2);
        var heap = _heap;
        int i = _count++;
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (heap[parent].Key <= key) break;
            heap[i] = heap[parent];
            i = parent;
        }
        heap[i] = new HeapEntry(key, node);
    }

    private int Pop()
    {
        var heap = _heap;
        int top = heap[0].Node;
        int count = --_count;
        if (count == 0) return top;
        var last = heap[count];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= count) break;
            if (child + 1 < count && heap[child + 1].Key < heap[child].Key) child++;
            if (heap[child].Key >= last.Key) break;
            heap[i] = heap[child];
            i = child;
        }
        heap[i] = last;
        return top;
    }

    private readonly record struct HeapEntry(float Key, int Node);
}
