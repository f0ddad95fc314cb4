using System.Text.Json.Nodes;
using QuietLantern.Backend.Cli;
using QuietLantern.Platform;

namespace QuietLantern.Backend.Tests;

public class AdminCommandTests
{
    private readonly AppPaths _paths = AppPaths.CreateTemporary();

    private (int Code, string Output, string Errors) Run(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = AdminCommands.Run(["--data-dir", _paths.DataDir, .. args], output, errors);
        return (code, output.ToString(), errors.ToString());
    }

    [Fact]
    public void ACodeAddedByTheToolIsRedeemedByTheGamesBackendInTheSameDataFolder()
    {
        Assert.Equal(0, Run("giftcode", "add", "SPRING26", "--gold", "500", "--diamonds", "5", "--item", "4-1-0/5-2-0", "--expires", "2099-01-01T00:00:00Z", "--max", "10").Code);
        var backend = new GameBackend(_paths.DataDir, "1.0.0");
        var player = backend.Accounts.SignInWithDevice("device0001", "secret", create: true).PlayerId;
        Assert.Equal("""{"code":1,"GM":500,"DM":5,"item":"4-1-0/5-2-0","hero":"","solider":""}""",
            backend.Functions.Call(player, "checkGiftCode", new JsonObject { ["giftCode"] = "SPRING26" }.ToJsonString()));
    }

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

    [Theory]
    [InlineData("--hero", "0-1-0", 0)]
    [InlineData("--solider", "0-2-1", 0)]
    [InlineData("--hero", "999-1-0", 1)]
    [InlineData("--solider", "999-1-1", 1)]
    public void HeroAndSoldierIdsAreCheckedAgainstTheCheckoutsDesignTables(string option, string entry, int exitCode) =>
        Assert.Equal(exitCode, Run("giftcode", "add", "TABLES1", option, entry).Code);

    [Fact]
    public void ACodeCannotBeDefinedTwice()
    {
        Assert.Equal(0, Run("giftcode", "add", "ONCE1", "--gold", "1").Code);
        var second = Run("giftcode", "add", "ONCE1", "--gold", "2");
        Assert.Equal((1, "gift code ONCE1 already exists"), (second.Code, second.Errors.Trim()));
    }

    [Fact]
    public void AcceptedVersionsAreAdded()
    {
        Assert.Equal(0, Run("version", "add", "1.0.9").Code);
        var backend = new GameBackend(_paths.DataDir, "1.0.0");
        var player = backend.Accounts.SignInWithDevice("device0001", "secret", create: true).PlayerId;
        Assert.Equal("""{"isOK":true}""", backend.Functions.Call(player, "LatestVersionGame", """{"version":"1.0.9"}"""));
        Assert.Equal("""{"isOK":true}""", backend.Functions.Call(player, "LatestVersionGame", """{"version":"1.0.0"}"""));
        Assert.Equal("""{"isOK":false}""", backend.Functions.Call(player, "LatestVersionGame", """{"version":"1.0.1"}"""));
    }
}
