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
        StartupFault.Guard("the data folder", DataDir, () => Directory.CreateDirectory(DataDir));
        StartupFault.Guard("the cache folder", CacheDir, () =>
        {
            CreatePrivateDirectory(CacheDir);
            return true;
        });
    }

    /// <summary>
    /// Resolves the folders from an explicit option, the environment and the XDG defaults. Both are always absolute:
    /// relative XDG variables are ignored (as the XDG rules say), and a home folder that is unset, relative or missing
    /// is not used; with no data folder left to choose, a <see cref="StartupFault"/> asks for <c>--data-dir</c>.
    /// </summary>
    public static AppPaths Resolve(string? dataDirOption)
    {
        var home = UsableHome();
        var data = dataDirOption;
        if (string.IsNullOrWhiteSpace(data)) data = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (string.IsNullOrWhiteSpace(data))
        {
            var root = AbsoluteVariable("XDG_DATA_HOME") ?? (home is null ? null : Path.Combine(home, ".local", "share"));
            if (root is null)
                throw new StartupFault($"there is no usable home folder ({DescribeHome()}) to keep the game's data in: start the game with --data-dir DIR, or set {EnvironmentVariable}");
            data = Path.Combine(root, "quiet-lantern");
        }
        data = Path.GetFullPath(data);
        var cacheRoot = AbsoluteVariable("XDG_CACHE_HOME") ?? (home is null ? null : Path.Combine(home, ".cache"));
        var cache = cacheRoot is null ? Path.Combine(data, "cache") : Path.Combine(cacheRoot, "quiet-lantern");
        return new AppPaths(data, cache);
    }

    /// <summary>Proves the data folder can be written (a probe file is created and removed); a <see cref="StartupFault"/> otherwise.</summary>
    public void CheckWritable()
    {
        var probe = Path.Combine(DataDir, ".write-test-" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        StartupFault.Guard("the data folder", DataDir, () =>
        {
            using (File.Create(probe, 1, FileOptions.DeleteOnClose)) { }
            return true;
        });
    }

    // HOME when it names an existing folder by an absolute path, else null.
    private static string? UsableHome()
    {
        var home = Environment.GetEnvironmentVariable("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        return !string.IsNullOrEmpty(home) && Path.IsPathFullyQualified(home) && Directory.Exists(home) ? home : null;
    }

    private static string DescribeHome()
    {
        var home = Environment.GetEnvironmentVariable("HOME");
        return string.IsNullOrEmpty(home) ? "HOME is not set" : $"HOME is {home}, which is not an existing folder";
    }

    private static string? AbsoluteVariable(string name)
    {
        var value = Environment.GetEnvironmentVariable(name);
        return !string.IsNullOrWhiteSpace(value) && Path.IsPathFullyQualified(value) ? value : null;
    }

    /// <summary>
    /// A throw-away pair of folders in a scratch folder of this process (tests, tools, a battle's scratch profile):
    /// removed at exit, or by <see cref="DeleteTemporary"/>, or swept by a later process if this one is killed.
    /// </summary>
    public static AppPaths CreateTemporary()
    {
        var root = ScratchFolders.Create("data");
        return new AppPaths(Path.Combine(root, "data"), Path.Combine(root, "cache"));
    }

    /// <summary>Removes the scratch folder of paths made by <see cref="CreateTemporary"/>.</summary>
    public void DeleteTemporary()
    {
        var root = Path.GetDirectoryName(DataDir);
        if (root != null && Path.GetFileName(root).StartsWith(ScratchFolders.Prefix, StringComparison.Ordinal)) ScratchFolders.Delete(root);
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
