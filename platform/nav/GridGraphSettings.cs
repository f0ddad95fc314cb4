using System.Numerics;

namespace QuietLantern.Platform.Nav;

/// <summary>The scene's settings of its grid graph: where it lies, how fine it is and what blocks a cell.</summary>
public sealed class GridGraphSettings
{
    /// <summary>Centre of the grid on the x–z plane; its y is the height the ground scan starts from.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Number of nodes along x.</summary>
    public int Width { get; set; } = 60;

    /// <summary>Number of nodes along z.</summary>
    public int Depth { get; set; } = 80;

    /// <summary>Side of one square node in world units.</summary>
    public float NodeSize { get; set; } = 0.25f;

    /// <summary>Layers whose colliders make a node unwalkable.</summary>
    public int ObstacleMask { get; set; }

    /// <summary>Layers that count as ground.</summary>
    public int GroundMask { get; set; }

    /// <summary>Whether a node needs ground under it to be walkable; off, nodes lie at the grid's height.</summary>
    public bool RequireGround { get; set; } = true;

    /// <summary>How far above the grid's height the ground ray starts.</summary>
    public float GroundRayHeight { get; set; } = 10f;

    /// <summary>How long the ground ray is.</summary>
    public float GroundRayLength { get; set; } = 20f;

    /// <summary>Width of the obstacle test box as a fraction of the node size.</summary>
    public float CollisionDiameter { get; set; } = 1f;

    /// <summary>Height of the obstacle test box above the node's ground.</summary>
    public float CollisionHeight { get; set; } = 2f;

    /// <summary>How many nodes away a start or end point on an unwalkable node may be moved to the nearest walkable one.</summary>
    public int MaxSnapNodes { get; set; } = 4;

    /// <summary>Rejects sizes a graph cannot be built with.</summary>
    internal void Validate()
    {
        if (Width < 1 || Depth < 1) throw new ArgumentOutOfRangeException(nameof(Width), "A grid graph needs at least one node.");
        if (!(NodeSize > 0f) || !float.IsFinite(NodeSize)) throw new ArgumentOutOfRangeException(nameof(NodeSize), "Node size must be positive.");
        if ((long)Width * Depth > 16_000_000) throw new ArgumentOutOfRangeException(nameof(Width), "Grid graph too large.");
    }
}
