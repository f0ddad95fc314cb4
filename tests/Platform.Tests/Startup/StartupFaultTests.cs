/*
 * Covers two parts of startup. StartupFaultTests checks that StartupFault.Guard turns file and
 * SQLite errors into one line of advice and lets other errors through. AppPathsResolveTests checks
 * which data and cache folders AppPaths.Resolve picks; it changes environment variables of the
 * whole process, so its constructor clears them and Dispose puts them back.
 */
using Microsoft.Data.Sqlite;

namespace QuietLantern.Platform.Tests.Startup;

public sealed class StartupFaultTests
{
    /// <summary>
    /// Pairs an error with the full line expected for it. The SQLite codes are 8 for read-only, 13
    /// for full and 10 for an I/O error; 28 is the Linux error number for a full disk, which .NET
    /// carries in HResult. Both full-disk rows expect the same text, as do both permission rows.
    /// </summary>
    public static TheoryData<Exception, string> Errors => new()
    {
        { new SqliteException("attempt to write a readonly database", 8), "the store /d/prefs.db cannot be written (permission denied): give this user write access to it, or start the game with --data-dir DIR" },
        { new SqliteException("database or disk is full", 13), "the store /d/prefs.db cannot be written: the disk is full; free some space and start again" },
        { new SqliteException("disk I/O error", 10), "the store /d/prefs.db could not be read or written (a disk input/output error): check the disk and the free space, then start again" },
        { new UnauthorizedAccessException("Access to the path is denied."), "the store /d/prefs.db cannot be written (permission denied): give this user write access to it, or start the game with --data-dir DIR" },
        { new IOException("No space left on device", 28), "the store /d/prefs.db cannot be written: the disk is full; free some space and start again" },
    };

    [Theory]
    [MemberData(nameof(Errors))]
    public void File_and_database_errors_become_one_line_with_what_to_do(Exception error, string line)
    {
        var fault = Assert.Throws<StartupFault>(() => StartupFault.Guard<int>("the store", "/d/prefs.db", () => throw error));
        Assert.Equal(line, fault.Message);
        // The original error stays attached, so the short line loses no detail.
        Assert.Same(error, fault.InnerException);
    }

    /// <summary>
    /// Assert.Throws accepts only the exact type, so a StartupFault wrapped around the error would
    /// fail here.
    /// </summary>
    [Fact]
    public void Other_errors_are_not_taken_for_file_faults() =>
        Assert.Throws<InvalidOperationException>(() => StartupFault.Guard<int>("the store", "/d/x", () => throw new InvalidOperationException()));
}

/// <summary>Where the data and cache folders are, from the option, the environment and the home folder.</summary>
public sealed class AppPathsResolveTests : IDisposable
{
    private static readonly string[] Variables = ["HOME", "XDG_DATA_HOME", "XDG_CACHE_HOME", AppPaths.EnvironmentVariable];
    /// <summary>
    /// Field initialisers run before the constructor body, so this saves the real values before
    /// they are cleared. A null means the variable was unset, and restoring null unsets it again.
    /// </summary>
    private readonly Dictionary<string, string?> _saved = Variables.ToDictionary(v => v, Environment.GetEnvironmentVariable);
    private readonly string _root = Path.Combine(Path.GetTempPath(), "ql-paths-" + Guid.NewGuid().ToString("N"));

    public AppPathsResolveTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "home"));
        foreach (var v in Variables) Environment.SetEnvironmentVariable(v, null);
    }

    public void Dispose()
    {
        foreach (var (v, value) in _saved) Environment.SetEnvironmentVariable(v, value);
        Directory.Delete(_root, recursive: true);
    }

    /// <summary>
    /// The cases are an absolute path that does not exist, a relative path, and an empty value,
    /// which counts as unset.
    /// </summary>
    [Theory]
    [InlineData("/does/not/exist")]
    [InlineData("relative/home")]
    [InlineData("")]
    public void Without_a_usable_home_the_fault_asks_for_a_data_folder(string home)
    {
        Environment.SetEnvironmentVariable("HOME", home);
        // A relative data folder must not rescue the missing home.
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", "relative/data");
        // DoNotVerify returns the path without checking it, so Directory.Exists decides whether a
        // fallback home is really there; if it is, no fault would come.
        if (home.Length == 0 && Directory.Exists(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify)))
            return; // the account's own home folder stands in for an unset HOME
        var fault = Assert.Throws<StartupFault>(() => AppPaths.Resolve(null));
        Assert.Contains("there is no usable home folder", fault.Message, StringComparison.Ordinal);
        Assert.Contains("--data-dir DIR", fault.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Folders_are_absolute_whatever_the_variables_say()
    {
        var home = Path.Combine(_root, "home");
        Environment.SetEnvironmentVariable("HOME", home);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", "relative/data");
        Environment.SetEnvironmentVariable("XDG_CACHE_HOME", "relative/cache");
        var paths = AppPaths.Resolve(null);
        // The relative values are passed over, and the usual defaults below the home folder apply.
        Assert.Equal(Path.Combine(home, ".local", "share", "quiet-lantern"), paths.DataDir);
        Assert.Equal(Path.Combine(home, ".cache", "quiet-lantern"), paths.CacheDir);
    }

    [Fact]
    public void A_data_folder_option_needs_no_home_and_keeps_the_cache_beside_it()
    {
        // Home is unusable on purpose: the option alone must settle both folders.
        Environment.SetEnvironmentVariable("HOME", "/does/not/exist");
        var data = Path.Combine(_root, "data");
        var paths = AppPaths.Resolve(data);
        Assert.Equal(data, paths.DataDir);
        Assert.Equal(Path.Combine(data, "cache"), paths.CacheDir);
        paths.CheckWritable();
        // GetFiles throws for a missing folder, so this shows both that the data folder now exists
        // and that the write check left no file in it.
        Assert.Empty(Directory.GetFiles(data));
    }
}
