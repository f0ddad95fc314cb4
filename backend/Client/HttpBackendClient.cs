/*
 * Sends backend calls as JSON POST requests and hands back one posted callback for each. The
 * public methods build a path and body for Send, which takes the semaphore, posts, repeats the
 * call after a fresh sign-in if the session has expired, and reads the reply or the error.
 * Sign-ins pass through SignIn, which stores the token, remembers the request for that repeat and
 * releases waiting analytics events. Transport failures go to MarkUnreachable, whose background
 * loop probes until the service answers. Configuration is fetched outside this path, with neither
 * semaphore nor callbacks.
 */
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using QuietLantern.Platform;
using QuietLantern.Platform.Services;

namespace QuietLantern.Backend.Client;

/// <summary>
/// The backend over HTTP (the <c>serve</c> mode): calls go out in order, one at a time, with the session token;
/// continuations are posted to the main thread. A call that cannot reach the service marks the transport
/// unreachable and a probe of <c>/time</c> marks it reachable again.
/// </summary>
public sealed class HttpBackendClient : IGameBackendConnection
{
    private static readonly TimeSpan ProbeInterval = TimeSpan.FromSeconds(2);
    private readonly HttpClient _http;
    private readonly Action<Action> _post;
    /// <summary>
    /// Held for a whole call, including a repeated sign-in, so the token and the remembered sign-in
    /// are not changed by another call midway.
    /// </summary>
    private readonly SemaphoreSlim _order = new(1, 1);
    /// <summary>
    /// Filled by callers and emptied from background tasks as well, so it is accessed under a lock
    /// on itself.
    /// </summary>
    private readonly List<(string Name, JsonObject Parameters)> _pendingEvents = [];
    private volatile string? _token;
    // The last successful sign-in request, replayed once when the session has expired during a run.
    private (string Path, string Body)? _lastSignIn;
    private volatile bool _reachable = true;
    /// <summary>
    /// 1 while a probe loop runs, otherwise 0; changed atomically so that several failures start a
    /// single loop.
    /// </summary>
    private int _probing;

    public HttpBackendClient(Uri baseAddress, Action<Action> post, HttpMessageHandler? handler = null)
    {
        // The timeout applies to each request, not to a whole call, so a call with a repeated
        // sign-in may take up to three times as long.
        _http = new HttpClient(handler ?? new SocketsHttpHandler()) { BaseAddress = baseAddress, Timeout = TimeSpan.FromSeconds(15) };
        _post = post;
    }

    public string TitleId { get; set; } = "";
    public bool IsSignedIn => _token != null;
    public bool IsReachable => _reachable;

    public void SignInWithDevice(DeviceCredential credential, bool createAccount, Action<BackendSignIn> onSuccess, Action<BackendError> onError) =>
        SignIn("/auth/device", new JsonObject { ["deviceId"] = credential.PublicId, ["secret"] = credential.Secret, ["create"] = createAccount }, onSuccess, onError);

    public void SignInWithSocial(string accessToken, bool createAccount, Action<BackendSignIn> onSuccess, Action<BackendError> onError) =>
        SignIn("/auth/social", new JsonObject { ["accessToken"] = accessToken, ["create"] = createAccount }, onSuccess, onError);

    public void LinkSocial(string accessToken, bool force, Action onSuccess, Action<BackendError> onError) =>
        Send("/auth/link", new JsonObject { ["accessToken"] = accessToken, ["force"] = force }.ToJsonString(), _ => onSuccess(), onError);

    public void UnlinkSocial(Action onSuccess, Action<BackendError> onError) => Send("/auth/unlink", "{}", _ => onSuccess(), onError);

    public void CallFunction(string name, string argumentJson, Action<string> onSuccess, Action<BackendError> onError) =>
        Send("/functions/" + Uri.EscapeDataString(name), argumentJson, onSuccess, onError);

    /// <summary>
    /// Failures come out as exceptions of the task and leave IsReachable as it was. A reply of JSON
    /// null gives an empty dictionary.
    /// </summary>
    public async Task<IReadOnlyDictionary<string, string>> FetchConfigAsync(CancellationToken cancellation)
    {
        var text = await _http.GetStringAsync("/config", cancellation).ConfigureAwait(false);
        return JsonSerializer.Deserialize<Dictionary<string, string>>(text) ?? [];
    }

    public void RecordEvent(string name, JsonObject parameters)
    {
        lock (_pendingEvents) _pendingEvents.Add((name, parameters));
        FlushEvents();
    }

    public void Dispose() => _http.Dispose();

    private void FlushEvents()
    {
        // Without a session the events stay in the list until SignIn flushes them.
        if (_token is null) return;
        (string Name, JsonObject Parameters)[] events;
        lock (_pendingEvents)
        {
            // Copied and cleared under one lock, so two flushes at once cannot send the same event
            // twice. The sending happens after the lock is released.
            events = [.. _pendingEvents];
            _pendingEvents.Clear();
        }
        foreach (var (name, parameters) in events)
            Send("/analytics", new JsonObject { ["name"] = name, ["parameters"] = parameters }.ToJsonString(), _ => { },
                e => Log.Warning($"analytics event {name} not recorded: {e.Report}"));
    }

    private void SignIn(string path, JsonObject body, Action<BackendSignIn> onSuccess, Action<BackendError> onError)
    {
        var text = body.ToJsonString();
        // This reader runs inside Send only for a 2xx reply, while the semaphore is held. The
        // token is stored first, since FlushEvents does nothing without it; the events it sends
        // wait their turn behind this call.
        Send(path, text, reply =>
        {
            var signIn = ReadSignIn(reply);
            _lastSignIn = (path, text);
            FlushEvents();
            return signIn;
        }, onSuccess, onError);
    }

    private BackendSignIn ReadSignIn(string reply)
    {
        var node = JsonNode.Parse(reply)!;
        // A reply without a token or player id throws here, and Send reports it as InvalidReply. A
        // missing newlyCreated counts as false.
        _token = node["sessionToken"]!.GetValue<string>();
        return new BackendSignIn(node["playerId"]!.GetValue<string>(), node["newlyCreated"]?.GetValue<bool>() ?? false);
    }

    private void Send(string path, string body, Action<string> onSuccess, Action<BackendError> onError) =>
        Send(path, body, reply => reply, onSuccess, onError);

    /// <summary>
    /// Does the whole round trip in the background: read turns a successful reply into the result
    /// on that task, and only the callback is posted. An exception of the kinds caught below
    /// becomes an error, so the caller still gets its answer.
    /// </summary>
    private void Send<T>(string path, string body, Func<string, T> read, Action<T> onSuccess, Action<BackendError> onError)
    {
        _ = Task.Run(async () =>
        {
            await _order.WaitAsync().ConfigureAwait(false);
            BackendError? error = null;
            T result = default!;
            try
            {
                var (status, text) = await Post(path, body).ConfigureAwait(false);
                // Paths under /auth/ are left out, so a sign-in refused with 401 does not trigger
                // another sign-in. Without an earlier successful sign-in there is nothing to
                // replay.
                if (status == 401 && !path.StartsWith("/auth/", StringComparison.Ordinal) && _lastSignIn is { } again)
                {
                    // The session ran out during the run: sign in again with the same credential and repeat the call once.
                    var (signInStatus, signInReply) = await Post(again.Path, again.Body).ConfigureAwait(false);
                    // ReadSignIn replaces the token before the call is repeated, and Post picks up
                    // the new one. If the sign-in is refused, status and text still hold the first
                    // 401, which is then reported.
                    if (signInStatus == 200)
                    {
                        ReadSignIn(signInReply);
                        (status, text) = await Post(path, body).ConfigureAwait(false);
                    }
                }
                // Any answer proves the service can be reached, even an error status, so this
                // comes before the status is judged.
                _reachable = true;
                if (status is >= 200 and < 300) result = read(text);
                else error = ReadError(text, status);
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
            {
                // HttpClient reports its timeout as a cancelled task, so a slow service is treated
                // like an absent one.
                error = new BackendError("ServiceUnavailable", e.Message);
                MarkUnreachable();
            }
            catch (Exception e) when (e is JsonException or NullReferenceException or InvalidOperationException)
            {
                error = new BackendError("InvalidReply", "the service's reply could not be read");
            }
            finally
            {
                // Released on failure as well; otherwise the calls waiting behind this one would
                // never go out.
                _order.Release();
            }
            if (error is { } failure) _post(() => onError(failure));
            else _post(() => onSuccess(result));
        });
    }

    private async Task<(int Status, string Text)> Post(string path, string body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new StringContent(body, Encoding.UTF8, "application/json") };
        // The token is read for each request, so a repeated call carries the one just received.
        if (_token is { } token) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using var response = await _http.SendAsync(request).ConfigureAwait(false);
        return ((int)response.StatusCode, await response.Content.ReadAsStringAsync().ConfigureAwait(false));
    }

    /// <summary>
    /// Takes the code and message from a JSON body with an "error" text. Anything else, such as an
    /// HTML page with status 502, becomes "HttpStatus502".
    /// </summary>
    private static BackendError ReadError(string text, int status)
    {
        try
        {
            var node = JsonNode.Parse(text);
            if (node?["error"]?.GetValue<string>() is { } code) return new BackendError(code, node["message"]?.GetValue<string>() ?? "");
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException) { }
        return new BackendError("HttpStatus" + status.ToString(System.Globalization.CultureInfo.InvariantCulture), "the service answered with an error status");
    }

    private void MarkUnreachable()
    {
        _reachable = false;
        // Exchange returns the previous value, so only the caller that changes 0 to 1 starts the
        // loop.
        if (Interlocked.Exchange(ref _probing, 1) == 1) return;
        _ = Task.Run(async () =>
        {
            // Ends when its own probe succeeds or when an ordinary call sets the flag meanwhile.
            // The delay comes first, so the service is not asked again right after the failure.
            while (!_reachable)
            {
                await Task.Delay(ProbeInterval).ConfigureAwait(false);
                try
                {
                    using var response = await _http.GetAsync("/time").ConfigureAwait(false);
                    // The status is not examined: a response of any kind shows that the service is
                    // there.
                    _reachable = true;
                }
                catch (Exception e) when (e is HttpRequestException or TaskCanceledException) { }
            }
            // Lets a later failure start a new loop.
            Volatile.Write(ref _probing, 0);
        });
    }
}
