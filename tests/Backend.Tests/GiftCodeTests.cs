/*
 * Gift codes are exercised through the same function call a player makes: Define stores a code,
 * Redeem calls checkGiftCode, and the reply is compared as exact JSON text. The validation cases
 * skip redemption and compare the problem list that a definition reports against a catalogue of
 * known heroes and soldiers. xUnit builds a new instance of the class per test case, so codes,
 * players and clock start fresh, while the static catalogue is shared and not changed here.
 */
using System.Text.Json.Nodes;
using QuietLantern.Backend.GiftCodes;

namespace QuietLantern.Backend.Tests;

public class GiftCodeTests
{
    /// <summary>
    /// The set holds the known hero ids, and the dictionary maps a soldier id to its last level.
    /// The refusal cases depend on these numbers: hero 7 and soldier 9 are absent, and soldier 3
    /// stops at level 6, so "3-1-7" is refused while "3-1-6" passes.
    /// </summary>
    private static readonly IGiftCatalogue Catalogue = new DesignTableCatalogue(new HashSet<int> { 0, 1, 2 }, new Dictionary<int, int> { [0] = 10, [1] = 10, [2] = 10, [3] = 6 });
    private readonly TestBackend _t = new();

    /// <summary>
    /// The defaults and fixed rewards here must stay in step with the Paid constant, because
    /// redemption echoes them back unchanged.
    /// </summary>
    private void Define(string code, int gold = 500, DateTime? starts = null, DateTime? expires = null, int? max = null) =>
        _t.Backend.GiftCodes.Define(new GiftCodeDefinition(code, gold, 20, "4-1-0", "2-1-4/0-2-0", "1-3-1", starts, expires, max), Catalogue);

    private string Redeem(string player, string code) => _t.Call(player, "checkGiftCode", new JsonObject { ["giftCode"] = code }.ToJsonString());

    /// <summary>
    /// Replies are compared as text, so key order, spacing and the spelling "solider" are all part
    /// of what is tested.
    /// </summary>
    private const string Paid = """{"code":1,"GM":500,"DM":20,"item":"4-1-0","hero":"2-1-4/0-2-0","solider":"1-3-1"}""";

    /// <summary>
    /// A code that has not started yet answers 2, the same as an unknown or wrongly cased one,
    /// while an expired code answers 3.
    /// </summary>
    [Theory]
    [InlineData("WELCOME", null, null, Paid)]
    [InlineData("WELCOME", -1, 1, Paid)]
    [InlineData("WELCOME", null, -1, """{"code":3}""")]
    [InlineData("WELCOME", 1, 2, """{"code":2}""")]
    [InlineData("NOSUCHCODE", null, null, """{"code":2}""")]
    [InlineData("welcome", null, null, """{"code":2}""")]
    [InlineData("'); DROP TABLE gift_codes;--", null, null, """{"code":2}""")]
    public void RedemptionAnswersByTheCodesValidity(string typed, int? startsInDays, int? expiresInDays, string reply)
    {
        // Day offsets are taken from the test clock, and null leaves that end of the period open.
        // With the clock at 1 June 12:00, offsets -1 and 1 give a period from 31 May to 2 June,
        // which contains the present moment.
        Define("WELCOME", starts: startsInDays is { } s ? _t.Now.AddDays(s) : null, expires: expiresInDays is { } e ? _t.Now.AddDays(e) : null);
        Assert.Equal(reply, Redeem(_t.NewPlayer(), typed));
    }

    [Fact]
    public void ASecondRedemptionReplaysTheReplyUntilThePlayersRecordListsTheCode()
    {
        Define("WELCOME");
        var player = _t.NewPlayer();
        Assert.Equal(Paid, Redeem(player, "WELCOME"));
        // The reply was lost before the game recorded the code: the same reward is sent again, not a second one.
        Assert.Equal(Paid, Redeem(player, "WELCOME"));
        // The record keeps redeemed codes as a slash-separated list. WELCOME is put second so that
        // the lookup has to find it behind another entry.
        _t.Call(player, "updatePlayerData", """{"GiftCode":"/OTHER/WELCOME"}""");
        Assert.Equal("""{"code":2}""", Redeem(player, "WELCOME"));
        // A cleared device list does not bring a second reward either: the backend's record still lists the code.
        Assert.Equal("""{"code":2}""", Redeem(player, "WELCOME"));
    }

    [Fact]
    public void TheGlobalLimitStopsFurtherPlayersButNotAReplay()
    {
        Define("LIMITED", max: 2);
        var first = _t.NewPlayer();
        Assert.Equal(Paid, Redeem(first, "LIMITED"));
        Assert.Equal(Paid, Redeem(_t.NewPlayer(), "LIMITED"));
        Assert.Equal("""{"code":2}""", Redeem(_t.NewPlayer(), "LIMITED"));
        // The limit counts players, not replies. Both places are taken by now, yet the first
        // player already holds one and is answered with the reward again.
        Assert.Equal(Paid, Redeem(first, "LIMITED"));
    }

    [Fact]
    public void ConcurrentRedemptionsOfACappedCodePayOnce()
    {
        Define("ONLYONE", max: 1);
        var players = Enumerable.Range(0, 16).Select(_ => _t.NewPlayer()).ToArray();
        // The barrier releases the calls together once all 16 workers have arrived. The degree of
        // parallelism must match the number of players, since with fewer workers the barrier would
        // wait forever.
        using var start = new Barrier(players.Length);
        var replies = players.AsParallel().WithDegreeOfParallelism(players.Length).Select(p =>
        {
            start.SignalAndWait();
            return Redeem(p, "ONLYONE");
        }).ToArray();
        Assert.Single(replies, r => r == Paid);
        // Counting the 15 refusals as well rules out a losing call that ends in some other reply.
        Assert.Equal(players.Length - 1, replies.Count(r => r == """{"code":2}"""));
    }

    /// <summary>
    /// Several rows sit one step past a limit: the long code has 26 letters and 7 digits, 33
    /// characters in all, and 100,000,001 is one over the largest amount.
    /// </summary>
    [Theory]
    [InlineData("ABC", 0, "", "", "", "the code must be 4 to 32 characters of A-Z and 0-9")]
    [InlineData("ABCD/EF", 0, "", "", "", "the code must be 4 to 32 characters of A-Z and 0-9")]
    [InlineData("abcd", 0, "", "", "", "the code must be 4 to 32 characters of A-Z and 0-9")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456", 0, "", "", "", "the code must be 4 to 32 characters of A-Z and 0-9")]
    [InlineData("GOOD", -1, "", "", "", "gold: amounts must be 0 or more")]
    [InlineData("GOOD", 100_000_001, "", "", "", "gold: amounts must be at most 100000000")]
    [InlineData("GOOD", 0, "4-100000001-0", "", "", "item entry \"4-100000001-0\": amounts must be at most 100000000")]
    [InlineData("GOOD", 0, "1-1-0", "", "", "item entry \"1-1-0\": unknown item type 1")]
    [InlineData("GOOD", 0, "", "1-101-0", "", "hero entry \"1-101-0\": amounts must be at most 100")]
    [InlineData("GOOD", 0, "", "", "1-101-1", "solider entry \"1-101-1\": amounts must be at most 100")]
    [InlineData("GOOD", 0, "", "", "3-1-7", "solider entry \"3-1-7\": soldier 3 has levels 0 (read as 1) to 6")]
    [InlineData("GOOD", 0, "10-1-0", "", "", "item entry \"10-1-0\": unknown item type 10")]
    [InlineData("GOOD", 0, "4-1", "", "", "item entry \"4-1\" is not three integers joined by \"-\"")]
    [InlineData("GOOD", 0, "", "7-1-0", "", "hero entry \"7-1-0\": unknown hero 7")]
    [InlineData("GOOD", 0, "", "1-1-13", "", "hero entry \"1-1-13\": unknown hero quality 13")]
    [InlineData("GOOD", 0, "", "", "9-1-1", "solider entry \"9-1-1\": unknown soldier 9")]
    [InlineData("GOOD", 0, "", "", "1--1-1", "solider entry \"1--1-1\" is not three integers joined by \"-\"")]
    public void DefinitionsAreValidated(string code, int gold, string items, string heroes, string soldiers, string problem)
    {
        var definition = new GiftCodeDefinition(code, gold, 0, items, heroes, soldiers, null, null, null);
        // The whole list is compared, so a row must cause exactly one problem. Diamonds are fixed
        // at 0 to keep them from adding another.
        Assert.Equal([problem], definition.Validate(Catalogue));
        // Define has to refuse the definition by itself, so a caller that skips Validate still
        // cannot store it.
        Assert.Throws<BackendException>(() => _t.Backend.GiftCodes.Define(definition, Catalogue));
    }

    /// <summary>
    /// These rows sit on the limits themselves: amount 100 with quality 12 for a hero, and levels 0
    /// and 6 for soldier 3. The gold value is passed for diamonds too, and an empty text means no
    /// reward of that kind.
    /// </summary>
    [Theory]
    [InlineData(100_000_000, "2-100000000-0", "0-100-12", "3-100-0/3-1-6")]
    [InlineData(0, "9-0-0", "", "0-0-1")]
    public void DefinitionsAtTheLimitsAreAccepted(int gold, string items, string heroes, string soldiers) =>
        Assert.Empty(new GiftCodeDefinition("EDGE", gold, gold, items, heroes, soldiers, null, null, null).Validate(Catalogue));

    [Fact]
    public void WithoutDesignTablesHeroAndSoldierRewardsCannotBeDefined()
    {
        // The item entry adds no problem even without a catalogue, so the hero entry alone is
        // reported.
        var definition = new GiftCodeDefinition("GOOD", 0, 0, "4-1-0", "1-1-1", "", null, null, null);
        Assert.Equal(["hero entry \"1-1-1\": the design tables are not available to check hero ids"], definition.Validate(null));
    }

    [Fact]
    public void TheCatalogueReadsIdsFromTheDesignTables()
    {
        var dir = Directory.CreateTempSubdirectory().FullName;
        File.WriteAllText(Path.Combine(dir, DesignTableCatalogue.HeroTable), """[{"ID":0,"Name":"A"},{"ID":5,"Name":"B"}]""");
        File.WriteAllText(Path.Combine(dir, DesignTableCatalogue.SoldierTable), """[{"ID":3},{"ID":4}]""");
        // Soldier 3 gets its last level, 2, from the highest of these rows. Soldier 4 is listed in
        // the soldier table but has no row here.
        File.WriteAllText(Path.Combine(dir, DesignTableCatalogue.SoldierUpgradeTable), """[{"ID":3,"Level":1},{"ID":3,"Level":2}]""");
        var catalogue = DesignTableCatalogue.Load(dir)!;
        Assert.True(catalogue.IsHero(5));
        Assert.False(catalogue.IsHero(1));
        Assert.True(catalogue.IsSoldier(3));
        Assert.Equal(2, catalogue.SoldierLastLevel(3));
        // A soldier without upgrade rows cannot be given.
        Assert.False(catalogue.IsSoldier(4));
        // A missing folder gives null instead of an exception, and null is a catalogue value that
        // Validate accepts.
        Assert.Null(DesignTableCatalogue.Load(Path.Combine(dir, "missing")));
    }
}
