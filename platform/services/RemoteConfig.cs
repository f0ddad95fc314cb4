namespace QuietLantern.Platform.Services;

/// <summary>
/// Remote configuration over a value source (the game backend): fetches on a worker thread, keeps the fetched
/// values apart until activated. Continuations run on the worker thread.
/// </summary>
public sealed class RemoteConfig(Func<CancellationToken, Task<IReadOnlyDictionary<string, string>>> source, TimeSpan? fetchTimeout = null) : IRemoteConfig
{
    private readonly object _gate = new();
    private readonly TimeSpan _timeout = fetchTimeout ?? TimeSpan.FromSeconds(10);
    private IReadOnlyDictionary<string, string> _active = new Dictionary<string, string>();
    private IReadOnlyDictionary<string, string>? _fetched;
    private DateTime _fetchedAt = DateTime.MinValue;
    private FetchInfo _last = new(LastFetchStatus.Pending, FetchFailureReason.None, DateTime.MinValue);

    public FetchInfo LastFetch { get { lock (_gate) return _last; } }

    public void CheckAndFixDependencies(Action<DependencyStatus> continuation) =>
        Task.Run(() => continuation(DependencyStatus.Available));

    public void Fetch(TimeSpan cacheAge, Action<FetchTaskState> continuation)
    {
        Task.Run(async () =>
        {
            lock (_gate)
            {
                if (_fetched != null && DateTime.UtcNow - _fetchedAt < cacheAge)
                {
                    _last = new FetchInfo(LastFetchStatus.Success, FetchFailureReason.None, DateTime.MinValue);
                    continuation(FetchTaskState.Completed);
                    return;
                }
            }
            using var cts = new CancellationTokenSource(_timeout);
            try
            {
                var values = await source(cts.Token).ConfigureAwait(false);
                lock (_gate)
                {
                    _fetched = values;
                    _fetchedAt = DateTime.UtcNow;
                    _last = new FetchInfo(LastFetchStatus.Success, FetchFailureReason.None, DateTime.MinValue);
                }
                continuation(FetchTaskState.Completed);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Log.Warning("remote configuration fetch failed: " + e.Message);
                lock (_gate) _last = new FetchInfo(LastFetchStatus.Failure, FetchFailureReason.Error, DateTime.MinValue);
                continuation(e is OperationCanceledException ? FetchTaskState.Canceled : FetchTaskState.Faulted);
            }
        });
    }

    public bool Activate()
    {
        lock (_gate)
        {
            if (_fetched is null || ReferenceEquals(_fetched, _active)) return false;
            _active = _fetched;
            return true;
        }
    }

    public string GetString(string key)
    {
        lock (_gate) return _active.TryGetValue(key, out var v) ? v : "";
    }
}
