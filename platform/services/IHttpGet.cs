namespace QuietLantern.Platform.Services;

/// <summary>
/// The answer to a GET request: either a network-level error (no connection, name resolution, timeout) or an HTTP
/// answer with its status, headers (names compared without case) and body, error statuses included.
/// </summary>
public sealed class HttpGetResult
{
    public string? NetworkError { get; }
    public int Status { get; }
    public IReadOnlyDictionary<string, string> Headers { get; }
    public string Body { get; }

    public bool IsNetworkError => NetworkError != null;

    private HttpGetResult(string? networkError, int status, IReadOnlyDictionary<string, string> headers, string body)
    {
        NetworkError = networkError;
        Status = status;
        Headers = headers;
        Body = body;
    }

    public static HttpGetResult Failed(string error) => new(error, 0, new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase), "");

    public static HttpGetResult Answer(int status, IEnumerable<KeyValuePair<string, string>> headers, string body)
    {
        var map = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (k, v) in headers) map[k] = v;
        return new HttpGetResult(null, status, map, body);
    }

    public string? Header(string name) => Headers.TryGetValue(name, out var v) ? v : null;
}

/// <summary>A GET request in flight; <see cref="IsDone"/> turns true on the main thread once the result is there.</summary>
public sealed class HttpGetOperation
{
    public string Url { get; }
    public bool IsDone { get; private set; }
    public HttpGetResult? Result { get; private set; }

    public HttpGetOperation(string url) => Url = url;

    /// <summary>Completes the operation; called on the main thread by the implementation.</summary>
    public void Complete(HttpGetResult result)
    {
        Result = result;
        IsDone = true;
    }
}

/// <summary>Plain HTTP GET requests, answered on the main thread on a later frame.</summary>
public interface IHttpGet
{
    HttpGetOperation Get(string url, TimeSpan timeout);
}
