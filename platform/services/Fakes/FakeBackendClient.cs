/*
 * Sign-in, link, unlink and function calls all pass through Answer, which records the call, picks
 * its reply at once and wraps the matching callback in an action. The action goes to post straight
 * away, or waits in the held list until DeliverHeld passes it on. Callbacks therefore run when
 * post runs them.
 */
namespace QuietLantern.Platform.Services.Fakes;

/// <summary>One call a fake backend client received.</summary>
public sealed record FakeBackendCall(string Kind, string Name, string Argument);

/// <summary>A scripted answer: a JSON reply, or an error.</summary>
public sealed record FakeBackendReply(string? Json, BackendError? Error)
{
    public static FakeBackendReply Ok(string json) => new(json, null);
    public static FakeBackendReply Fail(string code = "ServiceUnavailable", string message = "the service did not answer") => new(null, new BackendError(code, message));
}

/// <summary>
/// A recording, scriptable backend client. Replies come from per-function queues, then <see cref="Responder"/>,
/// then a default ("{}" for functions, success for sign-in); they are delivered through <c>post</c>, or held
/// until <see cref="DeliverHeld"/> while <see cref="HoldReplies"/> is set.
/// </summary>
public sealed class FakeBackendClient(Action<Action> post) : IBackendClient
{
    private readonly Dictionary<string, Queue<FakeBackendReply>> _scripted = new(StringComparer.Ordinal);
    private readonly List<Action> _held = [];

    public List<FakeBackendCall> Calls { get; } = [];
    public Func<FakeBackendCall, FakeBackendReply>? Responder { get; set; }
    public bool HoldReplies { get; set; }
    public string PlayerId { get; set; } = "0123456789ABCDEF";
    public string TitleId { get; set; } = "";
    public bool IsSignedIn { get; private set; }
    public int HeldCount => _held.Count;

    /// <summary>Queues the next answers for calls of <paramref name="name"/> (a function name, or "signin", "link", "unlink").</summary>
    public void Enqueue(string name, params FakeBackendReply[] replies)
    {
        // Repeated calls for a name add to the same queue, so replies come out in the order they
        // were given.
        if (!_scripted.TryGetValue(name, out var q)) _scripted[name] = q = new Queue<FakeBackendReply>();
        foreach (var r in replies) q.Enqueue(r);
    }

    /// <summary>
    /// Evaluated lazily, so each enumeration reads Calls afresh and includes calls made since the
    /// query was obtained.
    /// </summary>
    public IEnumerable<FakeBackendCall> FunctionCalls(string name) => Calls.Where(c => c.Kind == "function" && c.Name == name);

    public void DeliverHeld()
    {
        // The list is copied and emptied first: if post runs a callback at once and it makes
        // another held call, that reply joins the emptied list and waits for the next DeliverHeld.
        var held = _held.ToArray();
        _held.Clear();
        foreach (var a in held) post(a);
    }

    public void SignInWithDevice(DeviceCredential credential, bool createAccount, Action<BackendSignIn> onSuccess, Action<BackendError> onError) =>
        SignIn(new FakeBackendCall("signin", "device", createAccount ? "create" : ""), onSuccess, onError);

    public void SignInWithSocial(string accessToken, bool createAccount, Action<BackendSignIn> onSuccess, Action<BackendError> onError) =>
        SignIn(new FakeBackendCall("signin", "social", createAccount ? "create" : ""), onSuccess, onError);

    public void LinkSocial(string accessToken, bool force, Action onSuccess, Action<BackendError> onError)
    {
        var call = new FakeBackendCall("link", "link", force ? "force" : "");
        Answer(call, _ => onSuccess(), onError);
    }

    public void UnlinkSocial(Action onSuccess, Action<BackendError> onError) =>
        Answer(new FakeBackendCall("unlink", "unlink", ""), _ => onSuccess(), onError);

    public void CallFunction(string name, string argumentJson, Action<string> onSuccess, Action<BackendError> onError) =>
        Answer(new FakeBackendCall("function", name, argumentJson), onSuccess, onError);

    /// <summary>
    /// IsSignedIn changes on delivery, just before onSuccess, so it stays unchanged while the reply
    /// is held. An error reply leaves it as it was.
    /// </summary>
    private void SignIn(FakeBackendCall call, Action<BackendSignIn> onSuccess, Action<BackendError> onError) =>
        Answer(call, _ => { IsSignedIn = true; onSuccess(new BackendSignIn(PlayerId, false)); }, onError);

    private void Answer(FakeBackendCall call, Action<string> onSuccess, Action<BackendError> onError)
    {
        Calls.Add(call);
        // Device and social sign-ins share the "signin" queue: after Enqueue("signin", Fail()),
        // whichever comes first gets the error.
        var key = call.Kind == "function" ? call.Name : call.Kind;
        // The reply is fixed here, so scripting more answers later doesn't alter a held one. A
        // Responder returning null also falls through to "{}".
        var reply = _scripted.TryGetValue(key, out var q) && q.Count > 0 ? q.Dequeue()
            : Responder?.Invoke(call) ?? FakeBackendReply.Ok("{}");
        Action deliver = reply.Error is { } e ? () => onError(e) : () => onSuccess(reply.Json!);
        // HoldReplies is read per call; clearing it later doesn't release replies already held.
        if (HoldReplies) _held.Add(deliver);
        else post(deliver);
    }
}
