/*
 * Wraps the in-process GameBackend in the callback style of the connection interface. Most calls
 * go through Run, which queues the work on the single worker thread, turns exceptions into error
 * codes and posts one continuation. A sign-in result passing through Run sets the player id that
 * later calls act for, and releases the analytics events held back until then. Configuration is
 * fetched through a task instead, and events are recorded without any continuation, but both use
 * the same queue.
 */
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using QuietLantern.Platform;
using QuietLantern.Platform.Services;

namespace QuietLantern.Backend.Client;

/// <summary>
/// The backend running inside the game process: calls run in order on a worker thread against the database in the
/// data folder, and every continuation is posted to the main thread, so it runs on a later frame, never inline.
/// </summary>
public sealed class EmbeddedBackendClient : IGameBackendConnection
{
    private readonly GameBackend _backend;
    private readonly Action<Action> _post;
    private readonly BackendWorker _worker = new("embedded backend");
    /// <summary>
    /// Events reported before the first sign-in wait here, because they are stored under a player
    /// id.
    /// </summary>
    private readonly List<(string Name, JsonObject Parameters)> _pendingEvents = [];
    /// <summary>
    /// Written on the worker thread and read by IsSignedIn from the caller's, hence volatile.
    /// </summary>
    private volatile string? _playerId;

    public EmbeddedBackendClient(GameBackend backend, Action<Action> post)
    {
        _backend = backend;
        _post = post;
    }

    public string TitleId { get; set; } = "";
    public bool IsSignedIn => _playerId != null;

    /// <summary>The embedded backend is always reachable.</summary>
    public bool IsReachable => true;

    public void SignInWithDevice(DeviceCredential credential, bool createAccount, Action<BackendSignIn> onSuccess, Action<BackendError> onError) =>
        Run(() => _backend.Accounts.SignInWithDevice(credential.PublicId, credential.Secret, createAccount), s => SignedIn(s, onSuccess), onError);

    public void SignInWithSocial(string accessToken, bool createAccount, Action<BackendSignIn> onSuccess, Action<BackendError> onError) =>
        Run(() => _backend.Accounts.SignInWithSocial(accessToken, createAccount), s => SignedIn(s, onSuccess), onError);

    /// <summary>
    /// Player() is evaluated inside the queued work, not when the method is called, so a link
    /// requested straight after a sign-in sees that sign-in's player. The true is there only
    /// because Run needs a result.
    /// </summary>
    public void LinkSocial(string accessToken, bool force, Action onSuccess, Action<BackendError> onError) =>
        Run(() => { _backend.Accounts.LinkSocial(Player(), accessToken, force); return true; }, _ => onSuccess(), onError);

    public void UnlinkSocial(Action onSuccess, Action<BackendError> onError) =>
        Run(() => { _backend.Accounts.UnlinkSocial(Player()); return true; }, _ => onSuccess(), onError);

    public void CallFunction(string name, string argumentJson, Action<string> onSuccess, Action<BackendError> onError) =>
        Run(() => _backend.Functions.Call(Player(), name, argumentJson), onSuccess, onError);

    public Task<IReadOnlyDictionary<string, string>> FetchConfigAsync(CancellationToken cancellation)
    {
        // Asynchronous continuations keep the awaiting code off the worker thread, where it would
        // hold up the calls queued behind it.
        var done = new TaskCompletionSource<IReadOnlyDictionary<string, string>>(TaskCreationOptions.RunContinuationsAsynchronously);
        _worker.Enqueue(() =>
        {
            try { done.SetResult(_backend.Config.Values()); }
            catch (Exception e) when (e is SqliteException or BackendException) { done.SetException(e); }
        });
        return done.Task;
    }

    /// <summary>
    /// The list is touched inside the queued action and not here, which is why it needs no lock.
    /// </summary>
    public void RecordEvent(string name, JsonObject parameters)
    {
        _worker.Enqueue(() =>
        {
            _pendingEvents.Add((name, parameters));
            FlushEvents();
        });
    }

    /// <summary>
    /// Stops the worker only. The backend was passed in and is left open for its owner to close
    /// afterwards.
    /// </summary>
    public void Dispose() => _worker.Dispose();

    /// <summary>
    /// The exception is caught by Run and reaches the caller as a NotSignedIn error.
    /// </summary>
    private string Player() => _playerId ?? throw new BackendException("NotSignedIn", "sign in first");

    private void SignedIn(Accounts.SignIn signIn, Action<BackendSignIn> onSuccess) => onSuccess(new BackendSignIn(signIn.PlayerId, signIn.NewlyCreated));

    // Runs on the worker thread, so pending events are only touched there.
    private void FlushEvents()
    {
        // Signed out, the events simply stay in the list; the next successful sign-in calls this
        // again.
        if (_playerId is not { } player) return;
        foreach (var (name, parameters) in _pendingEvents)
        {
            // A refused event is logged and dropped, so one bad event does not keep the others
            // from being stored.
            try { _backend.Analytics.Record(player, name, parameters); }
            catch (BackendException e) { Log.Warning($"analytics event {name} refused: {e.Message}"); }
        }
        _pendingEvents.Clear();
    }

    /// <summary>
    /// The call runs on the worker thread, while exactly one of the two callbacks is handed to the
    /// post queue. T is bool for operations that return nothing.
    /// </summary>
    private void Run<T>(Func<T> call, Action<T> onSuccess, Action<BackendError> onError)
    {
        _worker.Enqueue(() =>
        {
            T result;
            try
            {
                result = call();
                // The id is set here, not in the posted continuation, so calls already queued
                // behind the sign-in run as the new player.
                if (result is Accounts.SignIn s)
                {
                    _playerId = s.PlayerId;
                    FlushEvents();
                }
            }
            catch (BackendException e)
            {
                // A refusal keeps its own code, so the caller can tell cases such as NotSignedIn
                // apart.
                _post(() => onError(new BackendError(e.Code, e.Message)));
                return;
            }
            catch (SqliteException e)
            {
                _post(() => onError(new BackendError("StorageError", e.Message)));
                return;
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // Every call must end in a continuation, or the game would wait for it for ever.
                Log.Error("embedded backend: " + e);
                _post(() => onError(new BackendError("InternalError", "the backend failed to handle the call")));
                return;
            }
            // Outside the try block, so the catch clauses cover the backend's work and not the
            // delivery of its result.
            _post(() => onSuccess(result));
        });
    }
}
