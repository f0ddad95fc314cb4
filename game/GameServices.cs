using QuietLantern.Platform;


namespace QuietLantern.Game;

/// <summary>
/// What the composition root (the app, a test, a tool) hands the game before its scenes are built: the data folders,
/// the settings and the device's preference store. Reset when the engine that used them is disposed.
/// </summary>
public static class GameServices
{
    private static Preferences? _preferences;

    public static AppPaths? Paths { get; set; }
    public static Settings Settings { get; set; } = new();

    /// <summary>The device's preference store; opened in the data folder on first use when none was given.</summary>
    public static Preferences Preferences
    {
        get
        {
            if (_preferences != null) return _preferences;
            var paths = Paths ?? throw new InvalidOperationException("GameServices.Paths is not set");
            _preferences = Preferences.Open(paths);
            return _preferences;
        }
        set => _preferences = value;
    }

    /// <summary>Forgets everything (the store is closed); used between tests.</summary>
    public static void Reset()
    {
        _preferences?.Dispose();
        _preferences = null;
        Paths = null;
        Settings = new Settings();
    }
}
