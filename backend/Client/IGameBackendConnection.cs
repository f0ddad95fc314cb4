using System.Text.Json.Nodes;
using QuietLantern.Platform.Services;

namespace QuietLantern.Backend.Client;

/// <summary>
/// A connection to the game backend, embedded or over HTTP: the backend-client port, the transport's reachability,
/// and the configuration and analytics calls the remote-configuration and analytics ports are built on.
/// </summary>
public interface IGameBackendConnection : IBackendClient, IReachability, IDisposable
{
    /// <summary>The remote-configuration values, read on a worker thread.</summary>
    Task<IReadOnlyDictionary<string, string>> FetchConfigAsync(CancellationToken cancellation);

    /// <summary>Records an analytics event; events before sign-in are kept and sent once signed in.</summary>
    void RecordEvent(string name, JsonObject parameters);
}
