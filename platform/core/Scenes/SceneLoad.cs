namespace QuietLantern.Platform;

/// <summary>
/// An asynchronous scene load. Its progress rises to exactly 0.9 and stays there while activation is held;
/// once <see cref="AllowSceneActivation"/> is set, the scene is built at the end of a frame and the load is done.
/// </summary>
public sealed class SceneLoad
{
    /// <summary>Progress added per frame while loading, so a load takes a few frames, as real loads do.</summary>
    internal const float ProgressPerFrame = 0.3f;

    public int BuildIndex { get; }
    public float Progress { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;
    public bool IsDone { get; internal set; }
    public event Action<SceneLoad>? Completed;

    internal SceneLoad(int buildIndex) => BuildIndex = buildIndex;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
