namespace QuietLantern.Platform;

/// <summary>
/// The main thread's work queue: any thread posts actions, the engine host runs them once per frame with
/// <see cref="Pump"/>. A pump runs what was queued before it started; actions posted while it runs wait for
/// the next frame, so a self-reposting action cannot stall a frame.
/// </summary>
public sealed class MainThread
{
    private readonly object _gate = new();
    private List<WorkItem> _queued = [];
    private List<WorkItem> _running = [];
    private bool _pumping;

    /// <summary>Binds the queue to the calling thread, which becomes the main thread.</summary>
    public MainThread()
    {
        ThreadId = Environment.CurrentManagedThreadId;
        Context = new MainThreadSynchronizationContext(this);
    }

    /// <summary>The managed id of the thread that created this queue.</summary>
    public int ThreadId { get; }

    /// <summary>True on the main thread.</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == ThreadId;

    /// <summary>The synchronization context that posts to this queue.</summary>
    public MainThreadSynchronizationContext Context { get; }

    /// <summary>Number of actions waiting for the next pump.</summary>
    public int Pending { get { lock (_gate) return _queued.Count; } }

    /// <summary>Makes <see cref="Context"/> current on the main thread, so <c>await</c> continuations come back here.</summary>
    public void InstallContext()
    {
        RequireMainThread(nameof(InstallContext));
        SynchronizationContext.SetSynchronizationContext(Context);
    }

    /// <summary>Queues an action for the next pump; safe from any thread.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Enqueue(new WorkItem(action, null, null));
    }

    /// <summary>Queues a callback with its state for the next pump; safe from any thread.</summary>
    public void Post(SendOrPostCallback callback, object? state)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Enqueue(new WorkItem(null, callback, state));
    }

    /// <summary>
    /// Runs every action queued before this call, in posting order, on the main thread. An action that throws is
    /// logged and the rest still run. Returns the number of actions run.
    /// </summary>
    public int Pump()
    {
        RequireMainThread(nameof(Pump));
        if (_pumping) throw new InvalidOperationException("MainThread.Pump was called from inside a pumped action");
        lock (_gate)
        {
            if (_queued.Count == 0) return 0;
            (_queued, _running) = (_running, _queued);
        }
        _pumping = true;
        try
        {
            for (var i = 0; i < _running.Count; i++)
            {
                var item = _running[i];
                try
                {
                    if (item.Action != null) item.Action();
                    else item.Callback!(item.State);
                }
                catch (Exception e)
                {
                    Log.Error("main-thread action failed: " + e);
                }
            }
            return _running.Count;
        }
        finally
        {
            _running.Clear();
            _pumping = false;
        }
    }

    private void Enqueue(in WorkItem item)
    {
        lock (_gate) _queued.Add(item);
    }

    private void RequireMainThread(string operation)
    {
        if (!IsMainThread) throw new InvalidOperationException($"MainThread.{operation} must be called on the main thread");
    }

    private readonly record struct WorkItem(Action? Action, SendOrPostCallback? Callback, object? State);
}
