using QuietLantern.Backend.Identity;
using QuietLantern.Platform;
using QuietLantern.Platform.Services;

namespace QuietLantern.Backend.Client;

/// <summary>
/// The real service ports that talk to the game backend, composed from the settings: the embedded backend on
/// <c>backend.db</c> in the data folder, or the HTTP service when <c>backend.url</c> is set. Replies and answers
/// are posted through <c>post</c> (the engine's main-thread queue).
/// </summary>
public sealed class BackendPorts : IDisposable
{
    public required IGameBackendConnection Connection { get; init; }
    public required IHttpGet Http { get; init; }
    public required IRemoteConfig RemoteConfig { get; init; }
    public required IAnalytics Analytics { get; init; }
    public required ISocialSignIn Social { get; init; }
    public required IDeviceCredentialSource Device { get; init; }

    /// <summary>The backend inside this process, when no service address is set; closed after the connection.</summary>
    private GameBackend? EmbeddedBackend { get; init; }

    /// <summary>Whether the backend inside this process holds any device's account (false for a service elsewhere).</summary>
    public bool HasLocalAccounts() => EmbeddedBackend?.Accounts.HasDeviceAccounts() ?? false;

    /// <summary>The database of the backend inside this process, or null for a service elsewhere.</summary>
    public string? LocalDatabase => EmbeddedBackend?.Database.Path;

    public static BackendPorts Open(AppPaths paths, Settings settings, Action<Action> post, string appVersion = AppVersion.Current)
    {
        var url = settings.GetString("backend.url", "");
        var embedded = url.Length > 0 ? null : new GameBackend(paths.DataDir, appVersion);
        IGameBackendConnection connection = embedded is null
            ? new HttpBackendClient(ServiceAddress(url), post)
            : new EmbeddedBackendClient(embedded, post);
        return new BackendPorts
        {
            Connection = connection,
            EmbeddedBackend = embedded,
            Http = new BackendClockHttpGet(new SystemHttpGet(post), post),
            RemoteConfig = new RemoteConfig(connection.FetchConfigAsync),
            Analytics = new BackendAnalytics(connection),
            // The identity provider's key is the one in the data folder, which the HTTP service shares.
            Social = new LocalSocialSignIn(LocalIdentityProvider.InDataFolder(paths.DataDir), paths.DataDir, settings.GetString("social.name", "Player"), post),
            Device = new FileDeviceCredential(paths.DataDir),
        };
    }

    public void Dispose()
    {
        Connection.Dispose();
        EmbeddedBackend?.Dispose();
    }

    /// <summary>The backend service's address from the setting; anything but an http or https address stops the start.</summary>
    public static Uri ServiceAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0
            ? uri
            : throw new StartupFault($"the setting backend.url is '{url}', which is not an http:// or https:// address: set it to the backend's address (such as http://127.0.0.1:5080) in settings.json or with --set backend.url=URL, or leave it empty to play on the built-in backend");
}
