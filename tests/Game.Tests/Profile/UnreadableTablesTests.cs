/*
 * Starts a returning player while the design tables are damaged in different ways, and checks what
 * stays in memory and what is held back from the backend. Each case names its damage in a short
 * text, which the test turns into a changed setting or altered content files for the fixture. It
 * then pushes each kind of slice and searches all pushes for the held keys. A second test uses the
 * same record with intact tables, to show that those keys do travel otherwise.
 */
using QuietLantern.Game.Data;
using QuietLantern.Platform;

namespace QuietLantern.Game.Tests.Profile;

/// <summary>A returning player whose design tables cannot be read keeps everything the tables would have checked.</summary>
[Collection(ProfileCollection.Name)]
public class UnreadableTablesTests
{
    /// <summary>
    /// DayCurrent equals the day of the server time used below, so no new-day reset replaces the
    /// stored missions.
    /// </summary>
    private const string Record =
        "{\"Gold\":500,\"Diamond\":3,\"LevelPlay\":12,\"LevelPlayer\":6,\"DayCurrent\":26" +
        ",\"DisposeSolider\":\"[\\\"0_0_4_3_0\\\",\\\"1_2_2_10_1\\\"]\",\"DisposeHero\":\"[\\\"0_1_3_5_0_0_0_0_0_0_0_0\\\"]\"" +
        ",\"DisposeDailyMission\":\"[\\\"0_1_-1_4\\\"]\",\"DisposeMainMission\":\"[\\\"0_2_-1_1\\\"]\"" +
        ",\"DateTimeGiftAfkOld\":\"12/25/2026 08:00:00\",\"DateTimeFreeChestOld\":\"12/25/2026 08:00:00\",\"GiftCode\":\"\"}";

    [Theory]
    // what is damaged → the keys no slice may carry, a word the log names the resource by
    [InlineData("setting tables.passphrase=000000", "DisposeSolider DisposeHero DisposeDailyMission DisposeMainMission", "soldier")]
    [InlineData("setting tables.iv=zzzzzzzzzzzzzzzz", "DisposeSolider DisposeHero DisposeDailyMission DisposeMainMission", "hero")]
    [InlineData("garble resources", "DisposeSolider DisposeHero DisposeDailyMission DisposeMainMission", "mission")]
    [InlineData("delete levels", "LevelPlay", "DataAllLevel")]
    public void Cards_and_campaign_level_are_kept_and_never_pushed_over_the_backend(string damage, string heldKeys, string named)
    {
        // Opened before the fixture, so that errors logged while the tables load are caught as
        // well.
        using var log = Log.Capture();
        // The first word picks the kind of damage. For "setting", the second word is split at the
        // equals sign into name and value.
        var words = damage.Split(' ');
        using var f = new ProfileFixture(serverNow: new DateTime(2026, 12, 26, 9, 0, 0, DateTimeKind.Utc),
            settingsChange: words[0] == "setting" ? s => s.Set(words[1].Split('=')[0], words[1].Split('=')[1]) : null,
            damageContent: words[0] switch
            {
                "garble" => dir => { foreach (var file in Directory.GetFiles(Path.Combine(dir, "resources"))) File.WriteAllText(file, "not a table"); },
                "delete" => dir => Directory.Delete(Path.Combine(dir, "levels"), true),
                _ => null,
            });
        var gc = f.Start(Record);
        Assert.True(gc.CanLoadNextScene);

        // Without the tables no range can be checked, so the cards have to come through unchanged,
        // neither repaired nor dropped.
        Assert.Equal(["0_0_4_3_0", "1_2_2_10_1"], gc.dataUserDisposeTroop.disposeSoliders.Select(RecordText.Of));
        Assert.Equal(["0_1_3_5_0_0_0_0_0_0_0_0"], gc.dataUserDisposeTroop.disposeHeros.Select(RecordText.Of));
        Assert.Equal(12, gc.LevelPlay);
        // One notice is shown, even when several tables fail together.
        Assert.Equal((GameController.DesignDataUnreadableText, GameController.DesignDataUnreadableDetail), Assert.Single(f.Backend.Notices));
        Assert.Contains(log.Texts(LogChannel.Error), t => t.StartsWith("design data could not be read: ", StringComparison.Ordinal) && t.Contains(named, StringComparison.OrdinalIgnoreCase));

        // A gold change, then every slice that would carry cards, levels or missions.
        gc.Gold += 100;
        foreach (var kind in Enum.GetValues<TypePushData>()) gc.PushDataToSV(kind);
        var pushes = f.Backend.Pushes;
        // Holding back must not stop other data: 500 + 100 gold still arrives. The cast unboxes,
        // so the value has to be an int.
        Assert.Contains(pushes, p => p.TryGetValue("Gold", out var g) && (int)g == 600);
        var held = heldKeys.Split(' ');
        // Only the held keys are left out of a slice; the rest of it is still sent.
        Assert.All(pushes, p => Assert.DoesNotContain(p.Keys, k => held.Contains(k)));
        // Nothing pushed carries an empty record list.
        Assert.All(pushes, p => Assert.DoesNotContain(p.Values, v => v is "[]"));
        Assert.Equal(2, gc.dataUserDisposeTroop.disposeSoliders.Count);
    }

    [Fact]
    public void Readable_tables_still_check_and_push_the_cards()
    {
        // The counterpart without damage: if the cards were missing here too, the test above would
        // prove nothing.
        using var f = new ProfileFixture(serverNow: new DateTime(2026, 12, 26, 9, 0, 0, DateTimeKind.Utc));
        var gc = f.Start(Record);
        Assert.Empty(f.Backend.Notices);
        gc.PushDataToSV(TypePushData.Play);
        // Single also shows that the start itself pushed nothing, since the day is unchanged.
        Assert.Equal("[\"0_0_4_3_0\",\"1_2_2_10_1\"]", f.Backend.Pushes.Single()["DisposeSolider"]);
    }
}
