using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>The flat coloured tile of a deployment cell: the renderer draws a quad of <see cref="size"/> in <see cref="color"/>.</summary>
public sealed class GroundTile : Component
{
    /// <summary>Red, green, blue and alpha, each 0 to 1.</summary>
    public Vector4 color = Vector4.One;
    /// <summary>Width and depth of the quad on the ground.</summary>
    public Vector2 size = new(0.9f, 0.9f);
}
