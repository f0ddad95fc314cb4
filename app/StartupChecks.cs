using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.App;

/// <summary>
/// What the game checks before it builds anything, so that an ordinary fault is told in one line instead of surfacing
/// halfway through start-up: the stores in the data folder, and the UI font once the window is open.
/// </summary>
internal static class StartupChecks
{
    public const string PreferencesAdvice =
        "Start the game again to go on with a fresh store: your progress comes back from the game's backend, and any changes still waiting to be sent are in the moved file.";

    /// <summary>The preference store (damaged: moved aside); the backend checks its own database as it opens it.</summary>
    public static void Run(AppPaths paths)
    {
        DatabaseFile.CheckOrSetAside(paths.DataFile(Preferences.FileName), "the preference store", PreferencesAdvice);
    }

    /// <summary>The font every label is drawn with: loaded here, so a missing or broken file is a clear fault.</summary>
    public static void Font()
    {
        try
        {
            _ = UiAssets.Shared.Font;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            throw new StartupFault($"the game's font {UiAssets.FontFile} could not be loaded ({e.Message.TrimEnd('.')}): reinstall the game, or build it again with dotnet build", e);
        }
    }
}
