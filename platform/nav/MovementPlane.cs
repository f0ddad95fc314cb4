namespace QuietLantern.Platform.Nav;

/// <summary>The plane an avoidance agent moves in: horizontal x–z (height is y) or x–y (height is z).</summary>
public enum MovementPlane
{
    XZ,
    XY,
}
