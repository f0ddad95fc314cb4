namespace QuietLantern.Platform;

/// <summary>
/// A synchronization context that hands work to a <see cref="MainThread"/> queue, so continuations captured
/// on the main thread (<c>await</c>, worker callbacks) run there at the next pump.
/// </summary>
public sealed class MainThreadSynchronizationContext : SynchronizationContext
{
    private readonly MainThread _queue;

    internal MainThreadSynchronizationContext(MainThread queue) => _queue = queue;

    public override void Post(SendOrPostCallback d, object? state) => _queue.Post(d, state);

    /// <summary>Runs at once on the main thread; from another thread, waits until the next pump has run it.</summary>
    public override void Send(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        if (_queue.IsMainThread)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        _queue.Post(_ =>
        {
            try { d(state); }
            catch (Exception e) { failure = e; }
            finally { done.Set(); }
        }, null);
        done.Wait();
        if (failure != null) throw new AggregateException("a callback sent to the main thread failed", failure);
    }

    public override SynchronizationContext CreateCopy() => this;
}
