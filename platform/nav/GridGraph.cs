using System.Numerics;

namespace QuietLantern.Platform.Nav;

/// <summary>
/// A square grid of nodes on the x–z plane: which nodes can be walked, at what height, and which walkable nodes reach
/// each other. Scanned once at start-up against the physics world and re-scanned inside boxes when barriers change.
/// </summary>
public sealed class GridGraph
{
    private readonly INavWorldProbe _probe;
    private readonly bool[] _walkable;
    private readonly float[] _height;
    // Connected region of each walkable node (0 for unwalkable): equal regions reach each other, so an unreachable goal
    // is known without searching the whole graph.
    private readonly int[] _region;
    private readonly int[] _floodStack;

    public GridGraph(GridGraphSettings settings, INavWorldProbe probe)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(probe);
        settings.Validate();
        Settings = settings;
        _probe = probe;
        Width = settings.Width;
        Depth = settings.Depth;
        NodeSize = settings.NodeSize;
        Origin = new Vector2(settings.Center.X - Width * NodeSize * 0.5f, settings.Center.Z - Depth * NodeSize * 0.5f);
        int count = Width * Depth;
        _walkable = new bool[count];
        _height = new float[count];
        _region = new int[count];
        _floodStack = new int[count];
    }

    public GridGraphSettings Settings { get; }
    public int Width { get; }
    public int Depth { get; }
    public int NodeCount => Width * Depth;
    public float NodeSize { get; }

    /// <summary>World x and z of the grid's lower corner.</summary>
    public Vector2 Origin { get; }

    /// <summary>Raised once the start-up scan has finished; never lowered.</summary>
    public bool IsScanned { get; private set; }

    /// <summary>Counts scans and updates, so users of the blocked cells know when to refresh what they derived.</summary>
    public int Version { get; private set; }

    /// <summary>Scans every node.</summary>
    public void Scan()
    {
        for (int i = 0; i < NodeCount; i++) ScanNode(i);
        RebuildRegions();
        IsScanned = true;
        Version++;
    }

    /// <summary>Re-scans the nodes whose centre lies inside the box and returns how many there were.</summary>
    public int UpdateGraph(NavBox box)
    {
        var half = box.Size * 0.5f;
        // Only the index range the box can cover is visited.
        GetIndexRange(box.Center.X - MathF.Abs(half.X), box.Center.X + MathF.Abs(half.X), Origin.X, Width, box.Size.X == 0f, out int x0, out int x1);
        GetIndexRange(box.Center.Z - MathF.Abs(half.Z), box.Center.Z + MathF.Abs(half.Z), Origin.Y, Depth, box.Size.Z == 0f, out int z0, out int z1);
        int updated = 0;
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                int index = z * Width + x;
                var center = NodeCenter(x, z);
                if (!box.Contains(new Vector3(center.X, _height[index], center.Y))) continue;
                ScanNode(index);
                updated++;
            }
        }
        RebuildRegions();
        Version++;
        return updated;
    }

    public bool IsWalkable(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Depth && _walkable[z * Width + x];
    internal bool IsWalkable(int index) => _walkable[index];
    internal int Region(int index) => _region[index];

    /// <summary>Ground height of a node (the grid's height when it has none).</summary>
    public float HeightAt(int x, int z) => _height[z * Width + x];

    /// <summary>World x and z of a node's centre.</summary>
    public Vector2 NodeCenter(int x, int z) => new(Origin.X + (x + 0.5f) * NodeSize, Origin.Y + (z + 0.5f) * NodeSize);

    /// <summary>World position of a node's centre on its ground.</summary>
    public Vector3 NodePosition(int x, int z)
    {
        var c = NodeCenter(x, z);
        return new Vector3(c.X, _height[z * Width + x], c.Y);
    }

    internal Vector3 NodePosition(int index) => NodePosition(index % Width, index / Width);

    /// <summary>The node under a world point, or false when the point is off the grid.</summary>
    public bool TryGetNode(Vector3 point, out int x, out int z)
    {
        float gx = (point.X - Origin.X) / NodeSize;
        float gz = (point.Z - Origin.Y) / NodeSize;
        x = (int)MathF.Floor(gx);
        z = (int)MathF.Floor(gz);
        return float.IsFinite(gx) && float.IsFinite(gz) && (uint)x < (uint)Width && (uint)z < (uint)Depth;
    }

    /// <summary>
    /// Whether the straight segment between two points on the x–z plane crosses only walkable nodes. A segment that
    /// passes exactly through a node corner must have both nodes beside the corner free.
    /// </summary>
    public bool IsLineClear(Vector3 from, Vector3 to)
    {
        // Grid coordinates in node units.
        float ax = (from.X - Origin.X) / NodeSize, az = (from.Z - Origin.Y) / NodeSize;
        float bx = (to.X - Origin.X) / NodeSize, bz = (to.Z - Origin.Y) / NodeSize;
        int x = (int)MathF.Floor(ax), z = (int)MathF.Floor(az);
        int endX = (int)MathF.Floor(bx), endZ = (int)MathF.Floor(bz);
        if (!IsWalkable(x, z) || !IsWalkable(endX, endZ)) return false;

        float dx = bx - ax, dz = bz - az;
        int stepX = dx > 0 ? 1 : dx < 0 ? -1 : 0;
        int stepZ = dz > 0 ? 1 : dz < 0 ? -1 : 0;
        float tDeltaX = stepX != 0 ? MathF.Abs(1f / dx) : float.PositiveInfinity;
        float tDeltaZ = stepZ != 0 ? MathF.Abs(1f / dz) : float.PositiveInfinity;
        float tMaxX = stepX > 0 ? (x + 1 - ax) * tDeltaX : stepX < 0 ? (ax - x) * tDeltaX : float.PositiveInfinity;
        float tMaxZ = stepZ > 0 ? (z + 1 - az) * tDeltaZ : stepZ < 0 ? (az - z) * tDeltaZ : float.PositiveInfinity;

        int guard = Math.Abs(endX - x) + Math.Abs(endZ - z) + 2;
        while ((x != endX || z != endZ) && guard-- > 0)
        {
            const float Tie = 1e-5f;
            if (MathF.Abs(tMaxX - tMaxZ) <= Tie)
            {
                // Through a corner: both side nodes must be free, then the diagonal one.
                if (!IsWalkable(x + stepX, z) || !IsWalkable(x, z + stepZ)) return false;
                x += stepX; z += stepZ;
                tMaxX += tDeltaX; tMaxZ += tDeltaZ;
            }
            else if (tMaxX < tMaxZ)
            {
                x += stepX; tMaxX += tDeltaX;
            }
            else
            {
                z += stepZ; tMaxZ += tDeltaZ;
            }
            if (!IsWalkable(x, z)) return false;
        }
        return true;
    }

    /// <summary>
    /// The walkable node nearest to a point within <see cref="GridGraphSettings.MaxSnapNodes"/> nodes of the node under
    /// it, or -1. Ties go to the lowest index, so the answer depends only on the graph and the point.
    /// </summary>
    internal int NearestWalkable(Vector3 point, int x, int z)
    {
        int best = -1;
        float bestDist = float.PositiveInfinity;
        int reach = Math.Max(0, Settings.MaxSnapNodes);
        for (int ring = 0; ring <= reach; ring++)
        {
            for (int nz = z - ring; nz <= z + ring; nz++)
            {
                for (int nx = x - ring; nx <= x + ring; nx++)
                {
                    if (Math.Max(Math.Abs(nx - x), Math.Abs(nz - z)) != ring || !IsWalkable(nx, nz)) continue;
                    var c = NodeCenter(nx, nz);
                    float d = (c.X - point.X) * (c.X - point.X) + (c.Y - point.Z) * (c.Y - point.Z);
                    int index = nz * Width + nx;
                    if (d < bestDist || (d == bestDist && index < best)) { bestDist = d; best = index; }
                }
            }
            // A node of the next ring is at least `ring` nodes away; stop once nothing closer can follow.
            if (best >= 0 && MathF.Sqrt(bestDist) <= ring * NodeSize) break;
        }
        return best;
    }

    private void ScanNode(int index)
    {
        var s = Settings;
        var c = NodeCenter(index % Width, index / Width);
        float height = s.Center.Y;
        bool walkable = true;
        if (s.RequireGround)
        {
            var origin = new Vector3(c.X, s.Center.Y + s.GroundRayHeight, c.Y);
            if (_probe.TryFindGround(origin, s.GroundRayLength, s.GroundMask, out float groundHeight)) height = groundHeight;
            else walkable = false;
        }
        if (walkable && s.ObstacleMask != 0)
        {
            // A hair narrower than the node, so a collider face lying exactly on a node border blocks one side only.
            float halfWidth = MathF.Max(0f, NodeSize * (s.CollisionDiameter * 0.5f - 1e-3f));
            float halfHeight = s.CollisionHeight * 0.5f;
            var boxCenter = new Vector3(c.X, height + halfHeight, c.Y);
            walkable = !_probe.IsBlocked(boxCenter, new Vector3(halfWidth, halfHeight, halfWidth), s.ObstacleMask);
        }
        _walkable[index] = walkable;
        _height[index] = height;
    }

    private void RebuildRegions()
    {
        Array.Clear(_region);
        int next = 0;
        for (int seed = 0; seed < NodeCount; seed++)
        {
            if (!_walkable[seed] || _region[seed] != 0) continue;
            int region = ++next;
            int top = 0;
            _floodStack[top++] = seed;
            _region[seed] = region;
            while (top > 0)
            {
                int i = _floodStack[--top];
                int x = i % Width, z = i / Width;
                // Diagonal moves need both side nodes free, so four-way flooding gives the same regions.
                if (x > 0) Push(i - 1);
                if (x < Width - 1) Push(i + 1);
                if (z > 0) Push(i - Width);
                if (z < Depth - 1) Push(i + Width);
            }

            void Push(int n)
            {
                if (!_walkable[n] || _region[n] != 0) return;
                _region[n] = region;
                _floodStack[top++] = n;
            }
        }
    }

    private void GetIndexRange(float min, float max, float origin, int count, bool whole, out int first, out int last)
    {
        if (whole)
        {
            first = 0;
            last = count - 1;
            return;
        }
        first = Math.Clamp((int)MathF.Floor((min - origin) / NodeSize) - 1, 0, count - 1);
        last = Math.Clamp((int)MathF.Floor((max - origin) / NodeSize) + 1, 0, count - 1);
    }
}
