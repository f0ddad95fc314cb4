using System.Collections.Concurrent;

namespace QuietLantern.Backend.Tests;

/// <summary>A stand-in for the engine's main-thread queue: posted actions run only when a test pumps a frame.</summary>
internal sealed class TestMainThread
{
    private readonly ConcurrentQueue<Action> _queue = new();

    public int Frames { get; private set; }

    public void Post(Action action) => _queue.Enqueue(action);

    /// <summary>One frame: runs what was posted before the frame began.</summary>
    public void Pump()
    {
        Frames++;
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var a); i++) a();
    }

    /// <summary>Pumps frames (with a short real pause each) until the condition holds.</summary>
    public void PumpUntil(Func<bool> condition, double seconds = 10)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > end) throw new TimeoutException("condition not reached");
            Thread.Sleep(2);
            Pump();
        }
    }
}
