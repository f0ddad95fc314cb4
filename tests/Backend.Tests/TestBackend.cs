using QuietLantern.Platform;

namespace QuietLantern.Backend.Tests;

/// <summary>A backend on a fresh temporary data folder, with a settable clock.</summary>
internal sealed class TestBackend
{
    public DateTime Now = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);
    public AppPaths Paths { get; } = AppPaths.CreateTemporary();
    public GameBackend Backend { get; }

    public TestBackend(string appVersion = "1.0.4") => Backend = new GameBackend(Paths.DataDir, appVersion, () => Now);

    /// <summary>A new player signed in with a fresh device credential.</summary>
    public string NewPlayer() =>
        Backend.Accounts.SignInWithDevice(Guid.NewGuid().ToString("N"), "secret-" + Guid.NewGuid().ToString("N"), create: true).PlayerId;

    public string Call(string player, string function, string argument) => Backend.Functions.Call(player, function, argument);
}
