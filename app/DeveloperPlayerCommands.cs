using System.Text.Json;
using QuietLantern.Backend;
using QuietLantern.Game.Scenes;
using QuietLantern.Game.Services;
using QuietLantern.Platform;
using QuietLantern.Platform.Services;

namespace QuietLantern.App;

/// <summary>
/// Developer commands on the player of a data folder (the account its device signed in to last), through the
/// backend's own player-data service on that folder's database: write a prepared player's values, or print the
/// stored record. The game must not be running on the folder meanwhile.
/// </summary>
internal static class DeveloperPlayerCommands
{
    public static int Prepare(AppPaths paths, string preset, TextWriter output, TextWriter errors)
    {
        var values = DeveloperPlayers.Values(preset);
        if (values == null)
        {
            errors.WriteLine($"quiet-lantern: no prepared player '{preset}' (known: {string.Join(", ", DeveloperPlayers.Names)})");
            return 2;
        }
        if (Account(paths, errors) is not { } player) return 1;
        using var backend = new GameBackend(paths.DataDir, AppVersion.Current);
        using var update = JsonSerializer.SerializeToDocument(values);
        backend.PlayerData.MergeAsync(player, update.RootElement).GetAwaiter().GetResult();
        output.WriteLine($"prepared player '{preset}' written into the record of {player} in {paths.DataDir}");
        return 0;
    }

    public static int Show(AppPaths paths, TextWriter output, TextWriter errors)
    {
        if (Account(paths, errors) is not { } player) return 1;
        using var backend = new GameBackend(paths.DataDir, AppVersion.Current);
        var record = backend.PlayerData.Read(player);
        using var doc = JsonDocument.Parse(record);
        output.WriteLine(JsonSerializer.Serialize(doc.RootElement, new JsonSerializerOptions { WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }));
        return 0;
    }

    private static string? Account(AppPaths paths, TextWriter errors)
    {
        var account = SignInMemo.Open(paths).DeviceAccount;
        if (account == null)
            errors.WriteLine($"quiet-lantern: no player has signed in on {paths.DataDir} yet; start the game there once, quit, and try again");
        return account;
    }
}
