namespace QuietLantern.Platform.Services.Fakes;

/// <summary>
/// A recording, scriptable GET: answers come from per-address queues (a network error when none is scripted)
/// and are delivered through <c>post</c>.
/// </summary>
public sealed class FakeHttpGet(Action<Action> post) : IHttpGet
{
    private readonly Dictionary<string, Queue<HttpGetResult>> _scripted = new(StringComparer.Ordinal);

    public List<(string Url, TimeSpan Timeout)> Requests { get; } = [];

    public void Enqueue(string url, params HttpGetResult[] results)
    {
        if (!_scripted.TryGetValue(url, out var q)) _scripted[url] = q = new Queue<HttpGetResult>();
        foreach (var r in results) q.Enqueue(r);
    }

    public HttpGetOperation Get(string url, TimeSpan timeout)
    {
        Requests.Add((url, timeout));
        var operation = new HttpGetOperation(url);
        var result = _scripted.TryGetValue(url, out var q) && q.Count > 0 ? q.Dequeue() : HttpGetResult.Failed("Cannot resolve destination host");
        post(() => operation.Complete(result));
        return operation;
    }
}
