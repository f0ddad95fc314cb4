using System.Numerics;

namespace QuietLantern.Platform.Nav;

/// <summary>
/// Agents bucketed by square cells through a hash table, rebuilt each step by counting sort. Buckets keep the agents in
/// index order, and each agent remembers its cell, so a query can tell apart cells that share a bucket.
/// </summary>
internal sealed class AgentSpatialHash
{
    private int[] _bucketStart = new int[2];
    private int[] _items = [];
    private int[] _bucketOf = [];
    private int[] _cellX = [];
    private int[] _cellY = [];
    private int _mask;
    private float _inverseCell = 1f;

    public float CellSize { get; private set; } = 1f;

    public void Build(ReadOnlySpan<Vector2> positions, float cellSize)
    {
        int count = positions.Length;
        CellSize = cellSize;
        _inverseCell = 1f / cellSize;
        int tableSize = 16;
        while (tableSize < count * 2) tableSize <<= 1;
        if (_bucketStart.Length < tableSize + 1) _bucketStart = new int[tableSize + 1];
        if (_items.Length < count)
        {
            _items = new int[Math.Max(count, _items.Length * 2)];
            _bucketOf = new int[_items.Length];
            _cellX = new int[_items.Length];
            _cellY = new int[_items.Length];
        }
        _mask = tableSize - 1;

        Array.Clear(_bucketStart, 0, tableSize + 1);
        for (int i = 0; i < count; i++)
        {
            int cx = CellOf(positions[i].X), cy = CellOf(positions[i].Y);
            _cellX[i] = cx;
            _cellY[i] = cy;
            int b = Bucket(cx, cy);
            _bucketOf[i] = b;
            _bucketStart[b + 1]++;
        }
        for (int b = 0; b < tableSize; b++) _bucketStart[b + 1] += _bucketStart[b];
        // Filled from the back, each bucket lists its agents in ascending index, and entry b + 1 ends at the bucket's
        // first slot; moving the entries down one gives starts and ends.
        for (int i = count - 1; i >= 0; i--) _items[--_bucketStart[_bucketOf[i] + 1]] = i;
        for (int b = 0; b < tableSize; b++) _bucketStart[b] = _bucketStart[b + 1];
        _bucketStart[tableSize] = count;
    }

    public int CellOf(float coordinate) => (int)MathF.Floor(Math.Clamp(coordinate * _inverseCell, -1e9f, 1e9f));

    public int Bucket(int cx, int cy) => (int)(((uint)cx * 73856093u) ^ ((uint)cy * 19349663u)) & _mask;

    public int BucketStart(int bucket) => _bucketStart[bucket];
    public int BucketEnd(int bucket) => _bucketStart[bucket + 1];
    public int Item(int slot) => _items[slot];

    /// <summary>Whether an agent lies in the given cell (a bucket can hold several cells).</summary>
    public bool IsIn(int agent, int cx, int cy) => _cellX[agent] == cx && _cellY[agent] == cy;
}
