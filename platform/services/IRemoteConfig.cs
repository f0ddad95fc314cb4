namespace QuietLantern.Platform.Services;

/// <summary>Whether the remote-configuration service can be used.</summary>
public enum DependencyStatus { Available, Unavailable }

/// <summary>How a fetch task ended.</summary>
public enum FetchTaskState { Completed, Faulted, Canceled }

/// <summary>The outcome of the service's last fetch.</summary>
public enum LastFetchStatus { Success, Pending, Failure }

/// <summary>Why the last fetch failed.</summary>
public enum FetchFailureReason { None, Error, Throttled }

/// <summary>The state of the last fetch; <see cref="ThrottledEndTime"/> matters only when throttled.</summary>
public sealed record FetchInfo(LastFetchStatus Status, FetchFailureReason FailureReason, DateTime ThrottledEndTime);

/// <summary>
/// Remote configuration: fetch values, activate them, read them as text. Continuations run on a worker thread,
/// never on the main thread; callers hand results over themselves.
/// </summary>
public interface IRemoteConfig
{
    void CheckAndFixDependencies(Action<DependencyStatus> continuation);

    /// <summary>Fetches the values; a zero cache age always asks the source.</summary>
    void Fetch(TimeSpan cacheAge, Action<FetchTaskState> continuation);

    FetchInfo LastFetch { get; }

    /// <summary>Makes the fetched values the ones read; false when nothing new was fetched.</summary>
    bool Activate();

    /// <summary>The active text value of a key; "" when absent.</summary>
    string GetString(string key);
}
