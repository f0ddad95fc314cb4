using System.Numerics;

namespace QuietLantern.Platform.Nav;

/// <summary>
/// The result of one path request: the corner points from start to end, the start point that was asked for and the
/// error flag. A seeker reuses its two path objects in turn, so a result stays valid until the seeker's next result
/// has been delivered (the holder lets go of it then, as the claim/release contract asks).
/// </summary>
public sealed class NavPath
{
    internal NavPath(Seeker seeker) => Seeker = seeker;

    /// <summary>The seeker that asked for this path.</summary>
    public Seeker Seeker { get; }

    /// <summary>Corner points after string pulling, starting at the start point and ending at the end point.</summary>
    public List<Vector3> VectorPath { get; } = new(16);

    /// <summary>The start point given to the request.</summary>
    public Vector3 StartPoint { get; internal set; }

    /// <summary>The end point given to the request.</summary>
    public Vector3 EndPoint { get; internal set; }

    /// <summary>True when no path could be found; <see cref="VectorPath"/> is then empty.</summary>
    public bool Error => ErrorKind != PathError.None;

    public PathError ErrorKind { get; internal set; }

    /// <summary>True once the result has been delivered to the completion.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>Nodes the search expanded (0 for a straight-line shortcut).</summary>
    public int ExpandedNodes { get; internal set; }

    internal Action<NavPath>? Completion { get; set; }
    internal int Serial { get; set; }

    /// <summary>Marks the path as held by <paramref name="owner"/>; kept for the agent's contract, it has no effect.</summary>
    public void Claim(object owner) { }

    /// <summary>Lets go of a claimed path; kept for the agent's contract, it has no effect.</summary>
    public void Release(object owner) { }

    internal void Reset(Vector3 start, Vector3 end, Action<NavPath>? completion, int serial)
    {
        VectorPath.Clear();
        StartPoint = start;
        EndPoint = end;
        Completion = completion;
        Serial = serial;
        ErrorKind = PathError.None;
        IsDone = false;
        ExpandedNodes = 0;
    }
}
