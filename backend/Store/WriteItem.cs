namespace QuietLantern.Backend.Store;

/// <summary>One queued write: its work, run on the writer thread, and the caller waiting for its outcome.</summary>
internal abstract class WriteItem
{
    /// <summary>Why the work failed inside a batch that was committed without it; null when it succeeded.</summary>
    public Exception? Failure { get; set; }

    public abstract void Run(StoreConnection store);

    /// <summary>Answers the caller with the result of its committed work.</summary>
    public abstract void Complete();

    public abstract void Fail(Exception failure);
}

internal sealed class WriteItem<T>(Func<StoreConnection, T> work) : WriteItem
{
    // Callers continue on the thread pool, never on the writer thread.
    private readonly TaskCompletionSource<T> _outcome = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private T _result = default!;

    public Task<T> Task => _outcome.Task;

    public override void Run(StoreConnection store) => _result = work(store);

    public override void Complete() => _outcome.TrySetResult(_result);

    public override void Fail(Exception failure) => _outcome.TrySetException(failure);
}
