using System.Runtime.CompilerServices;
using QuietLantern.Platform;

namespace QuietLantern.Tests.Support;

/// <summary>
/// Gives the test run folders of its own: the temporary folder and the XDG data and cache folders all point into one
/// scratch folder of this process (child processes inherit it), removed when the run ends, so a run leaves nothing
/// in the system's temporary folder and never touches the real data or cache folders.
/// </summary>
internal static class TestFolders
{
#pragma warning disable CA2255 // A test assembly's own set-up, before any test runs.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Isolate()
    {
        // A child process of a test run is already inside its parent's folders.
        if (Environment.GetEnvironmentVariable(RootVariable) is { Length: > 0 }) return;
        var root = ScratchFolders.Create("test");
        // Others may pass through (not list): a test that runs the game as an unprivileged user gives it a folder inside.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(root, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute);
        Environment.SetEnvironmentVariable(RootVariable, root);
        foreach (var (variable, folder) in new[] { ("TMPDIR", "tmp"), ("XDG_DATA_HOME", "data"), ("XDG_CACHE_HOME", "cache") })
        {
            var path = Path.Combine(root, folder);
            Directory.CreateDirectory(path);
            Environment.SetEnvironmentVariable(variable, path);
        }
        Environment.SetEnvironmentVariable(AppPaths.EnvironmentVariable, null);
    }

    private const string RootVariable = "QUIET_LANTERN_TEST_ROOT";
}
