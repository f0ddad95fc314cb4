/*
 * Callers add actions to a blocking queue, and a single thread takes them out and runs them one
 * after another, logging an action's exception so that the next one still runs.
 */
using System.Collections.Concurrent;
using QuietLantern.Platform;

namespace QuietLantern.Backend.Client;

/// <summary>One background thread that runs backend calls in the order they were made.</summary>
internal sealed class BackendWorker : IDisposable
{
    private readonly BlockingCollection<Action> _queue = new();
    private readonly Thread _thread;

    public BackendWorker(string name)
    {
        _thread = new Thread(Run) { IsBackground = true, Name = name };
        _thread.Start();
    }

    public void Enqueue(Action work) => _queue.Add(work);

    private void Run()
    {
        foreach (var work in _queue.GetConsumingEnumerable())
        {
            try { work(); }
            catch (Exception e) { Log.Error("backend worker: " + e.Message); }
        }
    }

    public void Dispose()
    {
        // The thread finishes what is already queued and then ends, but is waited for at most five
        // seconds. Enqueue throws from here on.
        _queue.CompleteAdding();
        _thread.Join(TimeSpan.FromSeconds(5));
    }
}
