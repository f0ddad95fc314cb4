using Microsoft.Data.Sqlite;
using Xunit.Abstractions;

namespace QuietLantern.Smoke;

/// <summary>
/// The real game started on a data folder with one ordinary fault: it must end with exit code 1 and one clear line
/// (what failed, which file, what to do), never a stack trace, and keep a damaged file aside. These faults come before
/// the window, so the child gets no display at all.
/// </summary>
public sealed class StartupFaultTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("faults-").FullName;
    private string Data => Path.Combine(_dir, "data");

    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    private GameProcess.Result Start(IReadOnlyDictionary<string, string?>? environment = null, params string[] args)
    {
        var (exe, exeArgs) = GameProcess.Command();
        var result = GameProcess.Run(exe, [.. exeArgs, "--data-dir", Data, "--frames", "30", .. args], TimeSpan.FromMinutes(1), environment ?? NoDisplay);
        output.WriteLine(result.Output);
        return result;
    }

    // The error lines of a run; the fault must be exactly one of them and no stack trace may show.
    private static string OneErrorLine(GameProcess.Result result)
    {
        Assert.True(result.ExitCode == 1, $"exit {result.ExitCode}: {result.Output}");
        Assert.DoesNotContain("   at ", result.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("Unhandled exception", result.Output, StringComparison.Ordinal);
        var errors = result.Output.Split('\n').Where(l => l.StartsWith("[error] ", StringComparison.Ordinal)).ToList();
        return Assert.Single(errors)["[error] ".Length..].TrimEnd('\r');
    }

    private void WriteDatabase(string name)
    {
        Directory.CreateDirectory(Data);
        using var connection = new SqliteConnection($"Data Source={Path.Combine(Data, name)};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "CREATE TABLE t(k TEXT PRIMARY KEY, v TEXT); " +
            string.Concat(Enumerable.Range(0, 100).Select(i => $"INSERT INTO t VALUES ('key{i}', '{new string('x', 100)}');"));
        command.ExecuteNonQuery();
    }

    [Theory]
    [InlineData("backend.db", "truncated", "the backend database")]
    [InlineData("backend.db", "header", "the backend database")]
    [InlineData("prefs.db", "truncated", "the preference store")]
    [InlineData("prefs.db", "header", "the preference store")]
    public void A_damaged_database_is_kept_aside_and_told_in_one_line(string file, string damage, string what)
    {
        WriteDatabase(file);
        var path = Path.Combine(Data, file);
        var bytes = File.ReadAllBytes(path);
        if (damage == "truncated") bytes = bytes[..(bytes.Length / 2 + 100)];
        else "garbled garbled garbled"u8.ToArray().CopyTo(bytes, 0);
        File.WriteAllBytes(path, bytes);

        var line = OneErrorLine(Start());

        var aside = Assert.Single(Directory.GetFiles(Data, file + ".damaged-*"));
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        Assert.StartsWith($"{what} {path} is damaged (", line, StringComparison.Ordinal);
        Assert.Contains($"it was moved to {aside}.", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_backend_address_that_is_not_one_is_told_in_one_line()
    {
        var line = OneErrorLine(Start(null, "--set", "backend.url=not a url"));
        Assert.StartsWith("the setting backend.url is 'not a url', which is not an http:// or https:// address", line, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_display_the_game_says_so()
    {
        var line = OneErrorLine(Start());
        Assert.Equal("there is no display to open the window on (DISPLAY is not set): run the game on a desktop, or under xvfb-run", line);
        Assert.Contains(line, File.ReadAllText(Path.Combine(Data, "quiet-lantern.log")), StringComparison.Ordinal);
    }

    [SkippableTheory]
    [InlineData("log")]
    [InlineData("folder")]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_log_or_data_folder_that_cannot_be_written_is_told_in_one_line(string readOnly)
    {
        // Permission bits do not bind root: as root the game runs as the unprivileged user "nobody".
        var asUser = Unprivileged.Prefix(out var reason);
        if (asUser == null)
        {
            if (Display.InCi) Assert.Fail(reason + " (CI is set, so this test cannot be skipped)");
            Skip.If(true, reason);
        }
        Directory.CreateDirectory(Data);
        File.SetUnixFileMode(_dir, (UnixFileMode)0b111_101_101);
        var log = Path.Combine(Data, "quiet-lantern.log");
        File.WriteAllText(log, "");
        if (readOnly == "log")
        {
            File.SetUnixFileMode(Data, (UnixFileMode)0b111_111_111);
            File.SetUnixFileMode(log, (UnixFileMode)0b100_100_100);
        }
        else
        {
            File.SetUnixFileMode(Data, (UnixFileMode)0b101_101_101);
            File.SetUnixFileMode(log, (UnixFileMode)0b110_110_110);
        }
        var (exe, exeArgs) = GameProcess.Command();
        var home = Path.Combine(_dir, "home");
        Directory.CreateDirectory(home);
        File.SetUnixFileMode(home, (UnixFileMode)0b111_111_111);
        var environment = new Dictionary<string, string?>(NoDisplay) { ["HOME"] = home, ["DOTNET_CLI_HOME"] = home, ["XDG_CACHE_HOME"] = home };
        List<string> command = [.. asUser!, exe, .. exeArgs, "--data-dir", Data, "--frames", "30"];
        var result = GameProcess.Run(command[0], command.Skip(1), TimeSpan.FromMinutes(1), environment);
        output.WriteLine(result.Output);
        File.SetUnixFileMode(Data, (UnixFileMode)0b111_111_111);

        var line = OneErrorLine(result);
        var what = readOnly == "log" ? $"the log file {log}" : $"the data folder {Data}";
        Assert.Equal($"{what} cannot be written (permission denied): give this user write access to it, or start the game with --data-dir DIR", line);
    }

    [Theory]
    [InlineData("the campaign has levels 1 to 40; there is no level 999", "--battle", "999")]
    [InlineData("unknown option --bogus", "--bogus")]
    [InlineData("unknown option --bogus", "--bogus", "1")]
    [InlineData("--frames needs a value", "--frames")]
    public void A_bad_option_is_named_and_exits_with_code_2(string message, params string[] args)
    {
        var (exe, exeArgs) = GameProcess.Command();
        var result = GameProcess.Run(exe, [.. exeArgs, "--data-dir", Data, .. args], TimeSpan.FromMinutes(1), NoDisplay);
        Assert.Equal(2, result.ExitCode);
        Assert.Equal("quiet-lantern: " + message, result.Output.Split('\n')[0].TrimEnd('\r'));
        Assert.False(Directory.Exists(Data));
    }
}
