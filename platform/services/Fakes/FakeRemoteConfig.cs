/*
 * Stands in for remote configuration by running each continuation through Task.Run and keeping its
 * task in LastContinuation, which a test can await. Edits to Values stay unseen by GetString until
 * Activate copies them into the active dictionary. Fetch publishes its outcome but moves no
 * values. The gate covers writes to the recording lists and use of the active dictionary.
 */
namespace QuietLantern.Platform.Services.Fakes;

/// <summary>
/// A scriptable remote configuration whose continuations run on a real worker thread, as the service's do.
/// </summary>
public sealed class FakeRemoteConfig : IRemoteConfig
{
    private readonly object _gate = new();
    private Dictionary<string, string> _active = new(StringComparer.Ordinal);

    public Dictionary<string, string> Values { get; } = new(StringComparer.Ordinal);
    /// <summary>
    /// Read on the worker when the task runs, so set it before starting the check.
    /// </summary>
    public DependencyStatus Dependencies { get; set; } = DependencyStatus.Available;
    public FetchTaskState FetchState { get; set; } = FetchTaskState.Completed;
    public FetchInfo FetchOutcome { get; set; } = new(LastFetchStatus.Success, FetchFailureReason.None, DateTime.MinValue);
    public FetchInfo LastFetch { get; private set; } = new(LastFetchStatus.Pending, FetchFailureReason.None, DateTime.MinValue);
    public List<TimeSpan> Fetches { get; } = [];

    /// <summary>Threads the continuations ran on, for tests that check the hand-off.</summary>
    public List<int> ContinuationThreads { get; } = [];

    /// <summary>Completed when the last started continuation has returned.</summary>
    public Task LastContinuation { get; private set; } = Task.CompletedTask;

    public void CheckAndFixDependencies(Action<DependencyStatus> continuation) =>
        LastContinuation = Task.Run(() => { Record(); continuation(Dependencies); });

    public void Fetch(TimeSpan cacheAge, Action<FetchTaskState> continuation)
    {
        lock (_gate) Fetches.Add(cacheAge);
        LastContinuation = Task.Run(() =>
        {
            Record();
            // Set before the continuation runs, so a continuation that reads LastFetch sees this
            // fetch's outcome.
            LastFetch = FetchOutcome;
            continuation(FetchState);
        });
    }

    public bool Activate()
    {
        // Takes a copy: after activating a=1, setting a=2 in Values leaves GetString("a") at "1"
        // until the next Activate.
        lock (_gate) _active = new Dictionary<string, string>(Values, StringComparer.Ordinal);
        return true;
    }

    public string GetString(string key)
    {
        lock (_gate) return _active.TryGetValue(key, out var v) ? v : "";
    }

    private void Record()
    {
        lock (_gate) ContinuationThreads.Add(Environment.CurrentManagedThreadId);
    }
}
