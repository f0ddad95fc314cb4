using QuietLantern.Platform;
using QuietLantern.Platform.Resources;
using QuietLantern.Platform.Services;

namespace QuietLantern.Game.Services;

/// <summary>
/// The outside world as the game's services layer sees it: the service ports and the few application facilities
/// they need. The application (or a test) composes one and sets <see cref="Current"/> before the first scene loads.
/// </summary>
public sealed class ServicePorts
{
    /// <summary>Address of the embedded backend's clock, as the embedded composition answers it.</summary>
    public const string EmbeddedClockAddress = "backend:/time";

    public static ServicePorts? Current { get; set; }

    public required IBackendClient Backend { get; init; }
    public required IReachability Reachability { get; init; }
    public required IHttpGet Http { get; init; }
    public required IRemoteConfig RemoteConfig { get; init; }
    public required IAnalytics Analytics { get; init; }
    public required ISocialSignIn Social { get; init; }
    public required IDeviceCredentialSource Device { get; init; }
    public required IUrlOpener Urls { get; init; }
    public required Settings Settings { get; init; }

    /// <summary>The advertising network for rewarded videos; none (never a video) unless composed.</summary>
    public IRewardedVideos Ads { get; init; } = IRewardedVideos.None;

    /// <summary>The in-app store; none (initialisation fails) unless composed.</summary>
    public IStore Store { get; init; } = IStore.None;

    /// <summary>The share sheet for screenshots; none (logged, nothing shared) unless composed.</summary>
    public IShareSheet Share { get; init; } = IShareSheet.None;

    /// <summary>The device's local clock, for the store's first-day record.</summary>
    public Func<DateTime> LocalNow { get; init; } = static () => DateTime.Now;

    /// <summary>The persistent outbox of profile pushes.</summary>
    public required ProfileOutbox Outbox { get; init; }

    /// <summary>What this install remembers about signing in (kept only in memory unless the application gives a file).</summary>
    public SignInMemo SignInMemo { get; init; } = SignInMemo.InMemory();

    /// <summary>Whether this install's own backend holds accounts: a new device key then found one it cannot open.</summary>
    public Func<bool> HasLocalAccounts { get; init; } = static () => false;

    /// <summary>Keeps copies of this install's stores aside before a new game starts over them; returns the copies.</summary>
    public Func<IReadOnlyList<string>> KeepStoresAside { get; init; } = static () => [];

    /// <summary>Asks the application to quit.</summary>
    public required Action Quit { get; init; }

    /// <summary>The application's version text.</summary>
    public string AppVersion { get; init; } = Platform.Services.AppVersion.Current;

    /// <summary>Reads a text resource by name (for example "jsonData"); null when there is none.</summary>
    public Func<string, string?> TextResource { get; init; } = name => TextResources.Default.Load("resources/" + name + ".json");

    /// <summary>The three server-clock endpoints: the settings "clock.endpoint1" to "clock.endpoint3", else the backend's clock.</summary>
    public IReadOnlyList<string> ClockEndpoints()
    {
        var backendUrl = Settings.GetString("backend.url", "");
        var fallback = backendUrl.Length == 0 ? EmbeddedClockAddress : backendUrl.TrimEnd('/') + "/time";
        return [.. Enumerable.Range(1, 3).Select(i => Settings.GetString("clock.endpoint" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), fallback))];
    }

    internal static ServicePorts Require() => Current ?? throw new InvalidOperationException("the service ports are not composed");
}
