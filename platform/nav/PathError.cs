namespace QuietLantern.Platform.Nav;

/// <summary>Why a path request failed, or <see cref="None"/>.</summary>
public enum PathError
{
    None,
    GraphNotScanned,
    StartOffGraph,
    EndOffGraph,
    StartUnwalkable,
    EndUnwalkable,
    Unreachable,
}
