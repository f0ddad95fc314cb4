using System.Numerics;

namespace QuietLantern.Platform.Nav;

/// <summary>
/// The avoidance step's neighbour search. Each step the agents are sorted by square cells into flat arrays (x, y and
/// agent number side by side, cell after cell, row after row) over a dense grid laid over the crowd. An agent reads
/// the cells of the square round the circle of its cut: the range, or lower when its list of the step before still
/// names k different agents, since none of its k nearest can lie farther than the farthest of those now. Each row of
/// the square is one run of slots, read without a branch per agent into a buffer of candidates that is cut down to
/// the k nearest at the end. The result depends only on the positions, never on the order of visits: up to k agents
/// nearer than the range, nearest first, an equal distance ordered by agent number.
/// </summary>
internal sealed class NeighbourGrid : INeighbourSearch
{
    // Cells of half the farthest neighbour distance: the square round a crowded agent's cut reaches few cells beyond
    // its circle, and a sparse agent's 5 × 5 cells are still only five runs of slots.
    private const int CellsPerRange = 2;
    // A cell a hair wider than its share of the range keeps the search to CellsPerRange cells either side; the square
    // read grows by the same hair, so rounding never puts an agent in range outside it.
    private const float CellSlack = 1.0001f;
    // Room for candidates beyond the places of the list; a fuller buffer is trimmed to the nearest on the way.
    private const int CandidateRoom = 64;
    // How much wider than their share of the range cells may grow to cover a sparse crowd.
    private const float MostWidening = 8f;

    private int[] _cellStart = new int[2];
    private int[] _cellOfAgent = [];
    private float[] _slotX = [];
    private float[] _slotY = [];
    private int[] _slotAgent = [];
    private float[] _scratch = [];
    // Marks the agents of the list being checked (the number of the check), to tell a list naming one twice.
    private int[] _stamp = [];
    private int _stampOf;
    // Each agent's candidates, appended unsorted, then cut down to the nearest in order.
    private ulong[] _candidates = new ulong[NearestList.Padding + 16 + CandidateRoom];
    private ulong[] _kept = new ulong[17];

    // The grid of this step: the cell size, the coordinates of cell (0, 0) in cells, the width and height in cells.
    private float _cell = 1f;
    private float _inverseCell = 1f;
    private float _originX;
    private float _originY;
    private int _width = 1;
    private int _height = 1;

    public void GatherAll(ReadOnlySpan<Vector2> positions, ReadOnlySpan<float> ranges, ReadOnlySpan<int> limits, int stride,
        Span<int> neighbours, Span<int> counts)
    {
        int count = positions.Length;
        float widest = 0f;
        int mostNeighbours = 0;
        for (int i = 0; i < count; i++)
        {
            if (ranges[i] > widest) widest = ranges[i];
            if (limits[i] > mostNeighbours) mostNeighbours = limits[i];
        }
        if (!(widest > 0f) || mostNeighbours <= 0)
        {
            counts[..count].Clear();
            return;
        }
        if (_kept.Length < mostNeighbours + 1)
        {
            _kept = new ulong[mostNeighbours + 1];
            _candidates = new ulong[NearestList.Padding + mostNeighbours + CandidateRoom];
        }
        Build(positions, MathF.Min(widest, 1e30f) * CellSlack / CellsPerRange);
        for (int cell = 0, cells = _width * _height; cell < cells; cell++)
        {
            int first = _cellStart[cell], end = _cellStart[cell + 1];
            if (first == end) continue;
            int cx = cell % _width, cy = cell / _width;
            for (int s = first; s < end; s++)
            {
                int self = _slotAgent[s];
                var into = neighbours.Slice(self * stride, stride);
                int found = Gather(positions, s, cx, cy, ranges[self], limits[self], into[..Math.Clamp(counts[self], 0, stride)]);
                counts[self] = found;
                for (int n = 0; n < found; n++) into[n] = NearestList.IndexOf(_candidates[n]);
            }
        }
    }

    private void Build(ReadOnlySpan<Vector2> positions, float cell)
    {
        int count = positions.Length;
        if (_slotAgent.Length < count)
        {
            int size = Math.Max(count, _slotAgent.Length * 2);
            _cellOfAgent = new int[size];
            _slotX = new float[size];
            _slotY = new float[size];
            _slotAgent = new int[size];
            _scratch = new float[size];
            _stamp = new int[size];
        }
        PlaceGrid(positions, cell);
        int cells = _width * _height;
        if (_cellStart.Length < cells + 1) _cellStart = new int[Math.Max(cells + 1, _cellStart.Length * 2)];

        var start = _cellStart.AsSpan(0, cells + 1);
        start.Clear();
        for (int i = 0; i < count; i++)
        {
            int c = Column(positions[i].X) + Row(positions[i].Y) * _width;
            _cellOfAgent[i] = c;
            start[c + 1]++;
        }
        for (int c = 0; c < cells; c++) start[c + 1] += start[c];
        // Filled from the back, each cell lists its agents in ascending order and entry c + 1 ends at the cell's first
        // slot; moving the entries down one gives starts and ends.
        for (int i = count - 1; i >= 0; i--)
        {
            int slot = --start[_cellOfAgent[i] + 1];
            _slotAgent[slot] = i;
            _slotX[slot] = positions[i].X;
            _slotY[slot] = positions[i].Y;
        }
        for (int c = 0; c < cells; c++) start[c] = start[c + 1];
        start[cells] = count;
    }

    /// <summary>
    /// Lays the grid over the crowd's finite positions, with a few cells per agent at most. A sparse crowd gets wider
    /// cells (up to <see cref="MostWidening"/> times); one that is still too spread out (an agent parked far away)
    /// gets a grid of that many cells round its middle, and the agents outside are kept in the border cells:
    /// neighbours stay within the rows and columns searched, since a cell taken to the border moves no nearer to
    /// another than it was.
    /// </summary>
    private void PlaceGrid(ReadOnlySpan<Vector2> positions, float cell)
    {
        int count = positions.Length;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int i = 0; i < count; i++)
        {
            var p = positions[i];
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) continue;
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y);
        }
        if (minX > maxX) minX = maxX = minY = maxY = 0f;
        double budget = 4.0 * count + 1024;
        double cells = Cells(minX, maxX, cell) * Cells(minY, maxY, cell);
        for (float widest = cell * MostWidening; cells > budget && cell < widest; )
        {
            cell = MathF.Min(cell * 1.25f, widest);
            cells = Cells(minX, maxX, cell) * Cells(minY, maxY, cell);
        }
        _cell = cell;
        _inverseCell = 1f / cell;
        double width = Cells(minX, maxX, cell), height = Cells(minY, maxY, cell);
        _originX = MathF.Floor(minX * _inverseCell);
        _originY = MathF.Floor(minY * _inverseCell);
        if (width * height <= budget)
        {
            _width = (int)width;
            _height = (int)height;
            return;
        }
        _width = (int)Math.Min(width, Math.Sqrt(budget));
        _height = (int)Math.Min(height, budget / _width);
        if (_width < width) _originX = MathF.Floor(Middle(positions, x: true) * _inverseCell) - _width / 2;
        if (_height < height) _originY = MathF.Floor(Middle(positions, x: false) * _inverseCell) - _height / 2;
    }

    private static double Cells(float min, float max, float cell) => Math.Floor(max / (double)cell) - Math.Floor(min / (double)cell) + 2;

    private float Middle(ReadOnlySpan<Vector2> positions, bool x)
    {
        int n = 0;
        foreach (var p in positions)
        {
            if (float.IsFinite(p.X) && float.IsFinite(p.Y)) _scratch[n++] = x ? p.X : p.Y;
        }
        var values = _scratch.AsSpan(0, n);
        values.Sort();
        return values[n / 2];
    }

    private int Column(float x) => ColumnOfCell(MathF.Floor(x * _inverseCell));

    private int Row(float y) => RowOfCell(MathF.Floor(y * _inverseCell));

    private int RowOfCell(float cellY) => (int)Math.Clamp(cellY - _originY, 0f, _height - 1);

    /// <summary>The grid column of a cell coordinate; one beyond the grid is kept in its border column.</summary>
    private int ColumnOfCell(float cellX) => (int)Math.Clamp(cellX - _originX, 0f, _width - 1);

    private int Gather(ReadOnlySpan<Vector2> positions, int selfSlot, int cx, int cy, float range, int limit, ReadOnlySpan<int> previous)
    {
        if (limit <= 0 || !(range > 0f)) return 0;
        float px = _slotX[selfSlot], py = _slotY[selfSlot];
        int self = _slotAgent[selfSlot];
        // Only agents within range count, and the previous step's list may start the cut lower.
        ulong cut = NearestList.Pack(range * range, 0);
        ulong bound = Bound(positions, previous, self, px, py, limit);
        if (bound < cut) cut = bound;

        // The cells of the square round the cut's circle, in cells as they were assigned; the hair covers a little
        // slack and the rounding of the products. A border cell also holds the agents beyond the grid, which the
        // clamping keeps within the square.
        float s = px * _inverseCell, t = py * _inverseCell;
        float hair = CellSlack - 1f + 4e-7f * MathF.Max(MathF.Abs(s), MathF.Abs(t));
        float half = MathF.Min(MathF.Sqrt(NearestList.DistanceSqOf(cut)) * _inverseCell, 1e6f) + hair;
        int reach = (int)MathF.Min(MathF.Ceiling(range * _inverseCell + hair), Math.Max(_width, _height));
        int x0 = Math.Max(ColumnOfCell(MathF.Floor(s - half)), cx - reach);
        int x1 = Math.Min(ColumnOfCell(MathF.Floor(s + half)), cx + reach);
        int y0 = Math.Max(RowOfCell(MathF.Floor(t - half)), cy - reach);
        int y1 = Math.Min(RowOfCell(MathF.Floor(t + half)), cy + reach);
        int found = 0;
        for (int row = y0; row <= y1; row++)
        {
            int rowStart = row * _width;
            found = Collect(_cellStart[rowStart + x0], _cellStart[rowStart + x1 + 1], self, px, py, limit, found, ref cut);
        }
        return NearestList.KeepNearest(_candidates, found, limit, _kept);
    }

    /// <summary>
    /// A cut no nearer than the agent's k-th neighbour, from the agents of its previous list: any k other agents, all
    /// different, stand at least as far as the k nearest, so keeping what is not farther than the farthest of them
    /// loses none. A list that is short, names an agent twice, itself or none at all gives no cut.
    /// </summary>
    private ulong Bound(ReadOnlySpan<Vector2> positions, ReadOnlySpan<int> previous, int self, float px, float py, int limit)
    {
        if (previous.Length < limit) return ulong.MaxValue;
        if (++_stampOf == int.MaxValue)
        {
            Array.Clear(_stamp);
            _stampOf = 1;
        }
        ulong farthest = 0;
        for (int n = 0; n < limit; n++)
        {
            int other = previous[n];
            if ((uint)other >= (uint)positions.Length || other == self || _stamp[other] == _stampOf) return ulong.MaxValue;
            _stamp[other] = _stampOf;
            var position = positions[other];
            float dx = position.X - px, dy = position.Y - py;
            farthest = Math.Max(farthest, NearestList.Pack(dx * dx + dy * dy, other));
        }
        return farthest + 1;
    }

    /// <summary>
    /// Appends the slots' agents nearer than the cut, other than the agent itself, to the candidates without a branch
    /// per agent: each is written, and the count moves on only for those that pass. A buffer that would overflow is
    /// trimmed to the nearest first on the way.
    /// </summary>
    private int Collect(int start, int end, int self, float px, float py, int limit, int found, ref ulong cut)
    {
        var candidates = _candidates;
        var xs = _slotX;
        var ys = _slotY;
        var agents = _slotAgent;
        while (start < end)
        {
            int room = candidates.Length - NearestList.Padding - found;
            if (room < end - start && found > limit)
            {
                found = Trim(found, limit, ref cut);
                room = candidates.Length - NearestList.Padding - found;
            }
            int stop = Math.Min(end, start + room);
            ulong bound = cut;
            for (int s = start; s < stop; s++)
            {
                // The same rounding as Vector2.DistanceSquared(other, self).
                float dx = xs[s] - px, dy = ys[s] - py;
                int other = agents[s];
                ulong candidate = NearestList.Pack(dx * dx + dy * dy, other);
                candidates[found] = candidate;
                found += (candidate < bound ? 1 : 0) & (other != self ? 1 : 0); // also drops a broken (NaN) position
            }
            start = stop;
        }
        return found;
    }

    /// <summary>With more candidates than places, keeps the nearest and lowers the cut to the farthest kept.</summary>
    private int Trim(int found, int limit, ref ulong cut)
    {
        if (found <= limit) return found;
        found = NearestList.KeepNearest(_candidates, found, limit, _kept);
        cut = _candidates[limit - 1];
        return found;
    }
}
