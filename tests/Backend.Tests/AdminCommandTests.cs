/*
 * Runs the admin command line in-process and checks its exit codes, its messages and what it
 * leaves in the data folder. Tests go through a helper that points the tool at a temporary folder
 * and captures both output streams. Where a command should have a lasting effect, a game backend
 * is then opened on the same folder and asked through its own functions. The refusal tests
 * separate exit code 2, for a command line that can't be accepted as written, from 1, for a
 * command that was understood but failed.
 */
using System.Text.Json.Nodes;
using QuietLantern.Backend.Cli;
using QuietLantern.Platform;

namespace QuietLantern.Backend.Tests;

public class AdminCommandTests
{
    /// <summary>
    /// Created anew for each test and theory row, so a gift code added by one row can't clash with
    /// the same code in another.
    /// </summary>
    private readonly AppPaths _paths = AppPaths.CreateTemporary();

    private (int Code, string Output, string Errors) Run(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        // The data folder option goes before the command, so the arguments of each test start with
        // the command itself.
        var code = AdminCommands.Run(["--data-dir", _paths.DataDir, .. args], output, errors);
        return (code, output.ToString(), errors.ToString());
    }

    [Fact]
    public void ACodeAddedByTheToolIsRedeemedByTheGamesBackendInTheSameDataFolder()
    {
        Assert.Equal(0, Run("giftcode", "add", "SPRING26", "--gold", "500", "--diamonds", "5", "--item", "4-1-0/5-2-0", "--expires", "2099-01-01T00:00:00Z", "--max", "10").Code);
        // Built only after the tool has finished, so the code can reach it only through the shared
        // data folder.
        var backend = new GameBackend(_paths.DataDir, "1.0.0");
        var player = backend.Accounts.SignInWithDevice("device0001", "secret", create: true).PlayerId;
        // The reply is compared as whole text, so key names, their order and the empty strings for
        // options not given are all fixed. The 500 gold comes back as GM and the 5 diamonds as DM.
        Assert.Equal("""{"code":1,"GM":500,"DM":5,"item":"4-1-0/5-2-0","hero":"","solider":""}""",
            backend.Functions.Call(player, "checkGiftCode", new JsonObject { ["giftCode"] = "SPRING26" }.ToJsonString()));
    }

    /// <summary>
    /// A gold amount of -1 and the code "SP" parse but are rejected as values, giving 1. Text that
    /// isn't a number or a date, a missing argument, a non-loopback address and an unknown command
    /// give 2.
    /// </summary>
    [Theory]
    [InlineData(1, "giftcode", "add", "SPRING26", "--gold", "-1")]
    [InlineData(1, "giftcode", "add", "SP")]
    [InlineData(2, "giftcode", "add", "SPRING26", "--gold", "many")]
    [InlineData(2, "giftcode", "add", "SPRING26", "--expires", "soon")]
    [InlineData(2, "giftcode", "add")]
    [InlineData(2, "giftcode", "add", "SPRING26", "--gold")]
    [InlineData(2, "serve", "--urls", "http://0.0.0.0:5000")]
    [InlineData(2, "launch")]
    public void BadCommandsAreRefused(int exitCode, params string[] args) => Assert.Equal(exitCode, Run(args).Code);

    /// <summary>
    /// The rows probe each of the three numbers in an entry: 999 in the first place, 101 in the
    /// second and 99 in the third are all refused with 1. A soldier entry may end in 0 or 1.
    /// </summary>
    [Theory]
    [InlineData("--hero", "0-1-0", 0)]
    [InlineData("--solider", "0-2-1", 0)]
    [InlineData("--hero", "999-1-0", 1)]
    [InlineData("--solider", "999-1-1", 1)]
    [InlineData("--solider", "0-2-0", 0)]
    [InlineData("--solider", "0-101-1", 1)]
    [InlineData("--solider", "0-1-99", 1)]
    public void HeroAndSoldierIdsAreCheckedAgainstTheCheckoutsDesignTables(string option, string entry, int exitCode) =>
        Assert.Equal(exitCode, Run("giftcode", "add", "TABLES1", option, entry).Code);

    [Fact]
    public void ACodeCannotBeDefinedTwice()
    {
        Assert.Equal(0, Run("giftcode", "add", "ONCE1", "--gold", "1").Code);
        // A different amount is given on purpose: the name alone decides the clash, and the first
        // definition is not replaced.
        var second = Run("giftcode", "add", "ONCE1", "--gold", "2");
        Assert.Equal((1, "gift code ONCE1 already exists"), (second.Code, second.Errors.Trim()));
    }

    [Fact]
    public void AcceptedVersionsAreAdded()
    {
        Assert.Equal(0, Run("version", "add", "1.0.9").Code);
        var backend = new GameBackend(_paths.DataDir, "1.0.0");
        var player = backend.Accounts.SignInWithDevice("device0001", "secret", create: true).PlayerId;
        // 1.0.9 was added by the tool and 1.0.0 was passed to the backend's constructor. 1.0.1
        // lies between them and is still refused, so versions are matched one by one, not as a
        // range.
        Assert.Equal("""{"isOK":true}""", backend.Functions.Call(player, "LatestVersionGame", """{"version":"1.0.9"}"""));
        Assert.Equal("""{"isOK":true}""", backend.Functions.Call(player, "LatestVersionGame", """{"version":"1.0.0"}"""));
        Assert.Equal("""{"isOK":false}""", backend.Functions.Call(player, "LatestVersionGame", """{"version":"1.0.1"}"""));
    }

    [Theory]
    [InlineData(2, "a version is dotted numbers such as 1.0.1, not ''", "version", "add", "")]
    [InlineData(2, "a version is dotted numbers such as 1.0.1, not '   '", "version", "add", "   ")]
    [InlineData(2, "a version is dotted numbers such as 1.0.1, not '1.x'", "version", "add", "1.x")]
    [InlineData(2, "the port of http://127.0.0.1:99999 is out of range: a port is a number from 1 to 65535", "serve", "--urls", "http://127.0.0.1:99999")]
    [InlineData(2, "refusing to listen on http://0.0.0.0:5000: only loopback addresses are allowed", "serve", "--urls", "http://0.0.0.0:5000")]
    [InlineData(2, "unknown command 'launch'", "launch")]
    [InlineData(2, "option --gold needs a value", "giftcode", "add", "SPRING26", "--gold")]
    public void Each_bad_command_line_says_what_is_wrong(int exitCode, string message, params string[] args)
    {
        var (code, _, errors) = Run(args);
        // Only the first line of the errors is fixed; whatever follows it may change without
        // breaking these rows.
        Assert.Equal((exitCode, message), (code, errors.Split(Environment.NewLine)[0]));
    }

    [Fact]
    public void A_long_version_text_is_refused_and_nothing_is_stored()
    {
        // All 5000 characters are digits, so the text has no illegal character, and it must be
        // refused before the database file is created.
        var (code, _, _) = Run("version", "add", new string('1', 5000));
        Assert.Equal(2, code);
        Assert.False(File.Exists(_paths.DataFile("backend.db")));
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("help")]
    public void Help_prints_the_usage_and_succeeds(string option)
    {
        var (code, output, errors) = Run(option);
        // Help counts as success: the usage goes to the normal output, and the error stream stays
        // empty.
        Assert.Equal((0, ""), (code, errors));
        Assert.StartsWith("usage: backend", output.TrimStart(), StringComparison.Ordinal);
    }

    [Fact]
    public void An_unknown_command_fails_before_creating_the_data_folder()
    {
        var folder = Path.Combine(_paths.DataDir, "not-yet");
        var errors = new StringWriter();
        // Calls the tool directly because the helper would pass the temporary folder, which can't
        // show whether a missing folder gets created.
        Assert.Equal(2, AdminCommands.Run(["--data-dir", folder, "frobnicate"], new StringWriter(), errors));
        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void A_port_in_use_is_told_plainly()
    {
        // Port 0 lets the system pick a free port, which the listener then holds until the test
        // ends. The serve command therefore meets a port that is certainly taken.
        using var taken = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        taken.Start();
        var port = ((System.Net.IPEndPoint)taken.LocalEndpoint).Port;
        var (code, _, errors) = Run("serve", "--urls", $"http://127.0.0.1:{port}");
        Assert.Equal(1, code);
        Assert.Equal($"the port of http://127.0.0.1:{port} is taken: another program listens there; stop it or choose another port with --urls", errors.Trim());
    }

    [Fact]
    public void A_damaged_database_is_moved_aside_and_the_command_fails()
    {
        // Plain text lacks the header of a SQLite file, so opening it must fail as "not a
        // database".
        File.WriteAllText(_paths.DataFile("backend.db"), "this is not a database, it only has the name of one");
        var (code, _, errors) = Run("version", "add", "1.0.2");
        Assert.Equal(1, code);
        // Only the start is compared, because the name of the moved file ends in a part that
        // varies. The command still reports failure rather than carrying on with a new database.
        Assert.StartsWith($"the backend database {_paths.DataFile("backend.db")} is damaged (not a database); it was moved to ", errors, StringComparison.Ordinal);
        Assert.Single(Directory.GetFiles(_paths.DataDir, "backend.db.damaged-*"));
    }
}
