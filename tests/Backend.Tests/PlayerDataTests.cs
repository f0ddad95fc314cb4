/*
 * The tests pin down how updatePlayerData merges a JSON object into a player's stored record. The
 * function answers with the whole record after the merge, so sending "{}" serves as a plain read.
 * Unknown keys and values of the wrong kind are skipped one by one, while an argument that is not
 * an object fails the call. Replies are compared as exact text, so key order and number or string
 * form count.
 */
using System.Text.Json.Nodes;
using QuietLantern.Platform;

namespace QuietLantern.Backend.Tests;

public class PlayerDataTests
{
    private readonly TestBackend _t = new();

    [Fact]
    public void AnEmptyRecordIsExactlyTwoBraces()
    {
        var player = _t.NewPlayer();
        Assert.Equal("{}", _t.Call(player, "updatePlayerData", "{}"));
        // An empty argument is taken as an update without keys, not as broken JSON.
        Assert.Equal("{}", _t.Call(player, "updatePlayerData", ""));
    }

    [Fact]
    public void MergeKeepsEachValueInTheKindItWasSentInAndTheFirstStoredOrder()
    {
        var player = _t.NewPlayer();
        _t.Call(player, "updatePlayerData", """{"Gold":2400,"TrainerUnLock":"0-1","DisposeSolider":"[\"0:0:1:3:0\"]","GiftCode":""}""");
        var reply = _t.Call(player, "updatePlayerData", """{"Diamond":5,"Gold":"300","DateTimeGiftAfkOld":"6/1/2026 12:00:00 PM","Purchases":"/0a1b"}""");
        // Gold changes from the number 2400 to the text "300" and stays text, but keeps its first
        // place. New keys follow in the order they were sent.
        Assert.Equal("""{"Gold":"300","TrainerUnLock":"0-1","DisposeSolider":"[\"0:0:1:3:0\"]","GiftCode":"","Diamond":5,"DateTimeGiftAfkOld":"6/1/2026 12:00:00 PM","Purchases":"/0a1b"}""", reply);
        Assert.Equal(reply, _t.Backend.PlayerData.Read(player));
    }

    /// <summary>
    /// Kinds are checked by content as well as JSON type: 3000000000 is a whole number but exceeds
    /// the 32-bit maximum of 2147483647, and "0-x" is a string but not a list of integers.
    /// </summary>
    [Theory]
    [InlineData("""{"Music":1}""", "unknown key \"Music\"")]
    [InlineData("""{"Gold":1.5}""", "Gold is not of kind Integer")]
    [InlineData("""{"Gold":3000000000}""", "Gold is not of kind Integer")]
    [InlineData("""{"Gold":true}""", "Gold is not of kind Integer")]
    [InlineData("""{"TrainerUnLock":5}""", "TrainerUnLock is not of kind IntegerList")]
    [InlineData("""{"TrainerUnLock":"0-x"}""", "TrainerUnLock is not of kind IntegerList")]
    [InlineData("""{"DisposeHero":"not json"}""", "DisposeHero is not of kind RecordArray")]
    [InlineData("""{"DisposeHero":"[1,2]"}""", "DisposeHero is not of kind RecordArray")]
    [InlineData("""{"GiftCode":{"a":1}}""", "GiftCode is not of kind Text")]
    [InlineData("""{"Purchases":7}""", "Purchases is not of kind Text")]
    public void RefusedKeysAndKindsAreLoggedAndSkippedNeverAnError(string update, string logged)
    {
        // Capturing has to begin before the calls, or their warnings would be missed.
        using var log = Log.Capture();
        var player = _t.NewPlayer();
        _t.Call(player, "updatePlayerData", """{"Diamond":1}""");
        var argument = JsonNode.Parse(update)!.AsObject();
        // A valid key travels with the refused one, so the reply shows that one bad key does not
        // cost the rest of the update.
        argument["LevelPlay"] = 7;
        var reply = _t.Call(player, "updatePlayerData", argument.ToJsonString());
        Assert.Equal("""{"Diamond":1,"LevelPlay":7}""", reply);
        Assert.Contains(log.Texts(LogChannel.Warning), t => t.Contains(logged, StringComparison.Ordinal));
    }

    [Fact]
    public void ValuesOverTheSizeLimitAreRefusedAndTheRestIsStored()
    {
        var player = _t.NewPlayer();
        // The entries have the same shape as those accepted in the merge test, so size alone can
        // cause the refusal. The text comes to 103,891 characters.
        var big = new JsonArray([.. Enumerable.Range(0, 7000).Select(i => JsonValue.Create("0:" + i.ToString(System.Globalization.CultureInfo.InvariantCulture) + ":1:3:0"))]).ToJsonString();
        var update = new JsonObject { ["DisposeSolider"] = big, ["Gold"] = 9 };
        Assert.Equal("""{"Gold":9}""", _t.Call(player, "updatePlayerData", update.ToJsonString()));
    }

    [Fact]
    public void TextsAreStoredAndAnsweredLiterally()
    {
        var player = _t.NewPlayer();
        var reply = _t.Call(player, "updatePlayerData", """{"GiftCode":"/'); DROP TABLE player_data;--"}""");
        Assert.Equal("""{"GiftCode":"/'); DROP TABLE player_data;--"}""", reply);
        // The second call reads the record back, which proves the stored text and not just the
        // first reply.
        Assert.Equal(reply, _t.Call(player, "updatePlayerData", "{}"));
    }

    [Fact]
    public void PlayersDoNotSeeEachOthersRecords()
    {
        var a = _t.NewPlayer();
        var b = _t.NewPlayer();
        _t.Call(a, "updatePlayerData", """{"Gold":1}""");
        Assert.Equal("{}", _t.Call(b, "updatePlayerData", "{}"));
    }

    [Theory]
    [InlineData("[1]")]
    [InlineData("{")]
    public void AnArgumentThatIsNotAnObjectIsRefused(string argument)
    {
        var player = _t.NewPlayer();
        // The first row is valid JSON of the wrong type and the second is not JSON; both must give
        // the same error code.
        Assert.Equal("InvalidArgument", Assert.Throws<BackendException>(() => _t.Call(player, "updatePlayerData", argument)).Code);
    }
}
