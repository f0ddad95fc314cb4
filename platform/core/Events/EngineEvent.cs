namespace QuietLantern.Platform;

/// <summary>
/// An event with listeners, handed over as a continuation: running it calls every listener in the order they were
/// added; running one with no listeners does nothing. A listener added or removed while it runs counts from the next run.
/// </summary>
public class EngineEvent
{
    private readonly List<Action> _listeners = [];

    public EngineEvent() { }

    public EngineEvent(Action listener) => _listeners.Add(listener);

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        foreach (var listener in _listeners.ToArray()) listener();
    }
}

/// <summary>An <see cref="EngineEvent"/> that carries one argument to its listeners.</summary>
public class EngineEvent<T>
{
    private readonly List<Action<T>> _listeners = [];

    public EngineEvent() { }

    public EngineEvent(Action<T> listener) => _listeners.Add(listener);

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T argument)
    {
        foreach (var listener in _listeners.ToArray()) listener(argument);
    }
}
