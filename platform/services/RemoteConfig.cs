/*
 * Fetched values become readable in two steps: Fetch puts the source's dictionary in _fetched, and
 * Activate makes that same reference _active, which GetString reads. A caller therefore fetches,
 * waits for the continuation, activates and then reads. Each outcome goes into _last before the
 * continuation runs, so LastFetch can be read from inside it. _gate guards the shared fields and
 * the queue of fetch times, while the source and the continuations run outside it.
 */
namespace QuietLantern.Platform.Services;

/// <summary>
/// Remote configuration over a value source (the game backend): fetches on a worker thread, keeps the fetched
/// values apart until activated, and throttles a caller that asks the source more than five times an hour.
/// Continuations run on the worker thread.
/// </summary>
public sealed class RemoteConfig(Func<CancellationToken, Task<IReadOnlyDictionary<string, string>>> source, TimeSpan? fetchTimeout = null, Func<DateTime>? utcNow = null) : IRemoteConfig
{
    /// <summary>Fetches from the source allowed in any hour.</summary>
    public const int FetchesPerHour = 5;

    private readonly Func<DateTime> _utcNow = utcNow ?? (() => DateTime.UtcNow);
    private readonly Queue<DateTime> _recentFetches = new();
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
            FetchTaskState? answered = null;
            lock (_gate)
            {
                // Times leave the queue once a full hour old. A fetch is counted when it starts,
                // so one that fails uses up the allowance too.
                var now = _utcNow();
                while (_recentFetches.Count > 0 && now - _recentFetches.Peek() >= TimeSpan.FromHours(1)) _recentFetches.Dequeue();
                // Reuse is tested before the throttle and adds nothing to the queue. With a
                // cacheAge of 10 minutes, values 9 minutes old are reused and values exactly 10
                // minutes old are not.
                if (_fetched != null && now - _fetchedAt < cacheAge)
                {
                    _last = new FetchInfo(LastFetchStatus.Success, FetchFailureReason.None, DateTime.MinValue);
                    answered = FetchTaskState.Completed;
                }
                else if (_recentFetches.Count >= FetchesPerHour)
                {
                    // The time given is when the oldest counted fetch expires: after fetches at
                    // 10:00, 10:05, 10:10, 10:20 and 10:30, one at 10:40 is refused with 11:00.
                    _last = new FetchInfo(LastFetchStatus.Failure, FetchFailureReason.Throttled, _recentFetches.Peek().AddHours(1));
                    answered = FetchTaskState.Faulted;
                }
                else _recentFetches.Enqueue(now);
            }
            if (answered is { } state)
            {
                continuation(state);
                return;
            }
            using var cts = new CancellationTokenSource(_timeout);
            try
            {
                // The timeout only cancels the token, so it takes effect only if the source
                // observes it.
                var values = await source(cts.Token).ConfigureAwait(false);
                lock (_gate)
                {
                    _fetched = values;
                    _fetchedAt = _utcNow();
                    _last = new FetchInfo(LastFetchStatus.Success, FetchFailureReason.None, DateTime.MinValue);
                }
                continuation(FetchTaskState.Completed);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Log.Warning("remote configuration fetch failed: " + e.Message);
                // _fetched and _fetchedAt stay as they were, so earlier values can still be
                // activated or reused.
                lock (_gate) _last = new FetchInfo(LastFetchStatus.Failure, FetchFailureReason.Error, DateTime.MinValue);
                continuation(e is OperationCanceledException ? FetchTaskState.Canceled : FetchTaskState.Faulted);
            }
        });
    }

    public bool Activate()
    {
        lock (_gate)
        {
            // References are compared, not contents: a new dictionary with equal values still
            // activates and returns true.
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
