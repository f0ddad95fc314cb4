/*
 * Get hands back an operation at once and starts Send on a pool thread. Send turns the response, a
 * timeout or a network error into an HttpGetResult, and post then carries that result to the
 * operation's completion.
 */
namespace QuietLantern.Platform.Services;

/// <summary>
/// GET requests over the system HTTP stack, answered through <c>post</c> on the main thread. No connection,
/// name resolution and timeouts are network errors; any HTTP answer, error statuses included, is an answer.
/// </summary>
public sealed class SystemHttpGet(Action<Action> post, HttpClient? client = null) : IHttpGet
{
    /// <summary>
    /// The client's own limit is switched off so that each request's timeout alone decides; a
    /// client passed in keeps its own Timeout.
    /// </summary>
    private readonly HttpClient _client = client ?? new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = true }) { Timeout = Timeout.InfiniteTimeSpan };

    public HttpGetOperation Get(string url, TimeSpan timeout)
    {
        var operation = new HttpGetOperation(url);
        _ = Task.Run(async () =>
        {
            var result = await Send(url, timeout).ConfigureAwait(false);
            post(() => operation.Complete(result));
        });
        return operation;
    }

    private async Task<HttpGetResult> Send(string url, TimeSpan timeout)
    {
        // Relative addresses and other schemes, such as file, fail here without a request being
        // sent.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return HttpGetResult.Failed("unsupported address");
        // One time limit covers connecting, the headers and the whole body.
        using var cts = new CancellationTokenSource(timeout);
        try
        {
            using var response = await _client.GetAsync(uri, HttpCompletionOption.ResponseContentRead, cts.Token).ConfigureAwait(false);
            // Content headers such as Content-Type are held apart from the response's, so both
            // sets are joined; a header with values a and b becomes "a, b".
            var headers = response.Headers.Concat(response.Content.Headers)
                .Select(h => new KeyValuePair<string, string>(h.Key, string.Join(", ", h.Value)));
            var body = await response.Content.ReadAsStringAsync(cts.Token).ConfigureAwait(false);
            return HttpGetResult.Answer((int)response.StatusCode, headers, body);
        }
        catch (OperationCanceledException)
        {
            return HttpGetResult.Failed("Request timeout");
        }
        catch (HttpRequestException e)
        {
            return HttpGetResult.Failed(e.Message);
        }
    }
}
