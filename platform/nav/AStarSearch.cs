namespace QuietLantern.Platform.Nav;

/// <summary>
/// A* over a grid graph with eight moves (diagonals only between two free side nodes) and the octile heuristic.
/// Its buffers are sized once for the graph and reused by every search.
/// </summary>
internal sealed class AStarSearch
{
    private const float Diagonal = 1.41421356f;

    private readonly GridGraph _graph;
    private readonly float[] _g;
    private readonly int[] _parent;
    private readonly uint[] _seen;     // search stamp when the node was first reached
    private readonly uint[] _closed;   // search stamp when the node was expanded
    private int[] _heapNode;
    private float[] _heapKey;
    private uint _stamp;

    public AStarSearch(GridGraph graph)
    {
        _graph = graph;
        int n = graph.NodeCount;
        _g = new float[n];
        _parent = new int[n];
        _seen = new uint[n];
        _closed = new uint[n];
        // A node enters the heap once per improvement of its cost; the heap grows in the rare search that needs more.
        _heapNode = new int[n + 16];
        _heapKey = new float[n + 16];
    }

    /// <summary>
    /// Searches from <paramref name="start"/> to <paramref name="goal"/> (walkable nodes of one region) and writes the
    /// node indices from start to goal into <paramref name="route"/>. Returns the number of nodes expanded.
    /// </summary>
    public int Run(int start, int goal, List<int> route)
    {
        route.Clear();
        if (++_stamp == 0)
        {
            Array.Clear(_seen);
            Array.Clear(_closed);
            _stamp = 1;
        }
        int width = _graph.Width;
        int gx = goal % width, gz = goal / width;
        int heapCount = 0;
        _g[start] = 0f;
        _parent[start] = -1;
        _seen[start] = _stamp;
        Push(ref heapCount, start, Heuristic(start % width, start / width, gx, gz));
        int expanded = 0;

        while (heapCount > 0)
        {
            int current = Pop(ref heapCount);
            if (_closed[current] == _stamp) continue;
            _closed[current] = _stamp;
            expanded++;
            if (current == goal) break;

            int cx = current % width, cz = current / width;
            float gCurrent = _g[current];
            bool left = _graph.IsWalkable(cx - 1, cz), right = _graph.IsWalkable(cx + 1, cz);
            bool down = _graph.IsWalkable(cx, cz - 1), up = _graph.IsWalkable(cx, cz + 1);
            // Fixed neighbour order keeps equal-cost answers identical from run to run.
            if (left) Relax(ref heapCount, current, cx - 1, cz, gCurrent + 1f, gx, gz);
            if (right) Relax(ref heapCount, current, cx + 1, cz, gCurrent + 1f, gx, gz);
            if (down) Relax(ref heapCount, current, cx, cz - 1, gCurrent + 1f, gx, gz);
            if (up) Relax(ref heapCount, current, cx, cz + 1, gCurrent + 1f, gx, gz);
            if (left && down && _graph.IsWalkable(cx - 1, cz - 1)) Relax(ref heapCount, current, cx - 1, cz - 1, gCurrent + Diagonal, gx, gz);
            if (right && down && _graph.IsWalkable(cx + 1, cz - 1)) Relax(ref heapCount, current, cx + 1, cz - 1, gCurrent + Diagonal, gx, gz);
            if (left && up && _graph.IsWalkable(cx - 1, cz + 1)) Relax(ref heapCount, current, cx - 1, cz + 1, gCurrent + Diagonal, gx, gz);
            if (right && up && _graph.IsWalkable(cx + 1, cz + 1)) Relax(ref heapCount, current, cx + 1, cz + 1, gCurrent + Diagonal, gx, gz);
        }

        if (_closed[goal] != _stamp) return expanded;
        for (int n = goal; n >= 0; n = _parent[n]) route.Add(n);
        route.Reverse();
        return expanded;
    }

    private void Relax(ref int heapCount, int from, int x, int z, float g, int gx, int gz)
    {
        int n = z * _graph.Width + x;
        if (_closed[n] == _stamp) return;
        if (_seen[n] == _stamp && _g[n] <= g) return;
        _seen[n] = _stamp;
        _g[n] = g;
        _parent[n] = from;
        Push(ref heapCount, n, g + Heuristic(x, z, gx, gz));
    }

    private static float Heuristic(int x, int z, int gx, int gz)
    {
        int dx = Math.Abs(x - gx), dz = Math.Abs(z - gz);
        int min = Math.Min(dx, dz), max = Math.Max(dx, dz);
        return max - min + min * Diagonal;
    }

    private void Push(ref int count, int node, float key)
    {
        if (count == _heapNode.Length)
        {
            Array.Resize(ref _heapNode, count * 2);
            Array.Resize(ref _heapKey, count * 2);
        }
        int i = count++;
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (_heapKey[parent] <= key) break;
            _heapNode[i] = _heapNode[parent];
            _heapKey[i] = _heapKey[parent];
            i = parent;
        }
        _heapNode[i] = node;
        _heapKey[i] = key;
    }

    private int Pop(ref int count)
    {
        int top = _heapNode[0];
        count--;
        if (count == 0) return top;
        int node = _heapNode[count];
        float key = _heapKey[count];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= count) break;
            if (child + 1 < count && _heapKey[child + 1] < _heapKey[child]) child++;
            if (_heapKey[child] >= key) break;
            _heapNode[i] = _heapNode[child];
            _heapKey[i] = _heapKey[child];
            i = child;
        }
        _heapNode[i] = node;
        _heapKey[i] = key;
        return top;
    }
}
