using QuietLantern.Backend.Client;
using QuietLantern.Game.Scenes;
using QuietLantern.Game.Services;
using QuietLantern.Platform;
using QuietLantern.Platform.Services;

namespace QuietLantern.App;

/// <summary>
/// Composes the game's service ports for a run: the backend (embedded on backend.db, or the HTTP service when the
/// setting backend.url is set), the outbox in the preference store, and the first scene's registration.
/// </summary>
internal static class ServicesComposition
{
    /// <summary>Sets <see cref="ServicePorts.Current"/> and registers the first scene; dispose the result at exit.</summary>
    public static IDisposable Compose(Engine engine, AppPaths paths, Settings settings, IUrlOpener urls, Action quit)
    {
        var backend = BackendPorts.Open(paths, settings, engine.MainThread.Post);
        var outbox = ProfileOutbox.Open(paths);
        ServicePorts.Current = new ServicePorts
        {
            Backend = backend.Connection,
            Reachability = backend.Connection,
            Http = backend.Http,
            RemoteConfig = backend.RemoteConfig,
            Analytics = backend.Analytics,
            Social = backend.Social,
            Device = backend.Device,
            Urls = urls,
            Settings = settings,
            Outbox = outbox,
            SignInMemo = SignInMemo.Open(paths),
            HasLocalAccounts = backend.HasLocalAccounts,
            KeepStoresAside = () => KeepStoresAside(paths, backend.LocalDatabase),
            Quit = quit,
            // No advertising network or app store on the desktop: labelled stand-ins take their place.
            Ads = new StandInRewardedVideos(),
            Store = SandboxStore.Open(paths, engine.MainThread.Post),
            // No share sheet either: a shared screenshot is saved into the pictures folder.
            Share = new PicturesShareSheet(),
        };
        FirstScene.Register(engine.Scenes);
        return new Composition(backend, outbox);
    }

    // Before a new game starts over them: copies of the preference store and of this install's backend database.
    private static IReadOnlyList<string> KeepStoresAside(AppPaths paths, string? backendDatabase)
    {
        var kept = new List<string>();
        foreach (var store in new[] { paths.DataFile(Preferences.FileName), backendDatabase })
            if (store != null && DatabaseFile.CopyAside(store, "before-new-game") is { } copy) kept.Add(copy);
        var memo = paths.DataFile(SignInMemo.FileName);
        if (File.Exists(memo))
        {
            var copy = memo + ".before-new-game-" + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
            File.Copy(memo, copy, overwrite: false);
            kept.Add(copy);
        }
        return kept;
    }

    private sealed class Composition(BackendPorts backend, ProfileOutbox outbox) : IDisposable
    {
        public void Dispose()
        {
            ServicePorts.Current = null;
            outbox.Dispose();
            backend.Dispose();
        }
    }
}
