namespace QuietLantern.Platform;

/// <summary>
/// Where the game keeps its files: the persistent data folder and the temporary cache folder.
/// Data: <c>--data-dir</c>, else <c>QUIET_LANTERN_DATA</c>, else <c>$XDG_DATA_HOME/quiet-lantern</c>.
/// Cache: <c>$XDG_CACHE_HOME/quiet-lantern</c>, created with mode 0700.
/// </summary>
public sealed class AppPaths
{
    public const string EnvironmentVariable = "QUIET_LANTERN_DATA";

    public string DataDir { get; }
    public string CacheDir { get; }

    public AppPaths(string dataDir, string cacheDir)
    {
        DataDir = Path.GetFullPath(dataDir);
        CacheDir = Path.GetFullPath(cacheDir);
        Directory.CreateDirectory(DataDir);
        CreatePrivateDirectory(CacheDir);
    }

    /// <summary>Resolves the folders from an explicit option, the environment and the XDG defaults.</summary>
    public static AppPaths Resolve(string? dataDirOption)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var data = dataDirOption;
        if (string.IsNullOrWhiteSpace(data)) data = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (string.IsNullOrWhiteSpace(data))
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            data = Path.Combine(string.IsNullOrWhiteSpace(xdg) ? Path.Combine(home, ".local", "share") : xdg, "quiet-lantern");
        }
        var xdgCache = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        var cache = Path.Combine(string.IsNullOrWhiteSpace(xdgCache) ? Path.Combine(home, ".cache") : xdgCache, "quiet-lantern");
        return new AppPaths(data, cache);
    }

    /// <summary>A throw-away pair of folders under the system temp folder (tests, tools).</summary>
    public static AppPaths CreateTemporary()
    {
        var root = Path.Combine(Path.GetTempPath(), "quiet-lantern-" + Guid.NewGuid().ToString("N"));
        return new AppPaths(Path.Combine(root, "data"), Path.Combine(root, "cache"));
    }

    public string DataFile(string name) => Path.Combine(DataDir, name);
    public string CacheFile(string name) => Path.Combine(CacheDir, name);

    internal static void CreatePrivateDirectory(string path)
    {
        Directory.CreateDirectory(path);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
