/*
 * Follows GameController from the backend's first reply to the point where the next scene may
 * load. Exactly empty braces start a new player from a wiped store, any other JSON object restores
 * a returning one, and anything else is asked for again. For returning players the server's day is
 * then compared with the stored day, which decides whether daily progress is reset and pushed. The
 * fixture supplies the store, the server clock and the queued replies, and these must be set up
 * before f.Start, because the start reads them. Later tests cover the repair of stored cards, the
 * single profile object and the chest timers.
 */
using QuietLantern.Game.Data;
using QuietLantern.Platform;

namespace QuietLantern.Game.Tests.Profile;

[Collection(ProfileCollection.Name)]
public class StartupTests
{
    /// <summary>
    /// Day 26 of this date is what the records' DayCurrent is compared with: 26 is the same day, 25
    /// a passed one.
    /// </summary>
    private static readonly DateTime Dec26 = new(2026, 12, 26, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Builds a backend reply in which lists are JSON arrays inside JSON strings, hence the double
    /// escaping; Serialize does the same for the daily list. LevelPlay is a string while the other
    /// numbers are bare, so reading has to accept both forms.
    /// </summary>
    private static string ReturningRecord(int day, string daily = "[\"0_1_-1_4\",\"1_1_1_9\"]") =>
        "{\"Gold\":777,\"Diamond\":12,\"LevelPlay\":\"3\",\"LevelPlayer\":2,\"DayCurrent\":" + day +
        ",\"IndexDailyMissionCurrent\":1,\"PointGiftDailyMissionCurrent\":40,\"DailyMissionGiftId\":\"0-1\"" +
        ",\"DisposeDailyMission\":" + System.Text.Json.JsonSerializer.Serialize(daily) +
        ",\"DisposeSolider\":\"[\\\"0_0_2_3_0\\\",\\\"1_0_1_-1_1\\\"]\",\"DisposeHero\":\"[]\"" +
        ",\"DateTimeGiftAfkOld\":\"12/25/2026 08:00:00\",\"DateTimeFreeChestOld\":\"12/25/2026 08:00:00\",\"GiftCode\":\"/WELCOME\"}";

    [Fact]
    public void A_new_player_starts_from_a_wiped_store_with_the_starter_profile()
    {
        // Leftovers of an earlier player. IS_FIRST_DAY shows that the store is really wiped:
        // overwriting the profile's own keys would leave it behind.
        using var f = new ProfileFixture(seedStore: p => { p.SetInt("Gold", 99999); p.SetString("IS_FIRST_DAY", "x"); });
        var gc = f.Start("{}");
        Assert.True(gc.CanLoadNextScene);
        Assert.False(f.Prefs.HasKey("IS_FIRST_DAY"));
        Assert.Equal(2400, gc.Gold);
        Assert.Equal(2400, f.Prefs.GetInt("Gold"));
        var card = Assert.Single(gc.dataUserDisposeTroop.disposeSoliders);
        Assert.Equal("0_0_1_3_0", RecordText.Of(card));
        Assert.True(gc.Music);
        Assert.True(gc.SoundFx);
        Assert.False(gc.Vibration);
        Assert.False(gc.Notification);
        Assert.True(gc.FreeSpin);
        Assert.Equal(3, gc.ChestFreeAmount);
        Assert.Equal(3, gc.GoldBuyInShopFreeAmount);
        // Distinct keeps a repeated id from making up for a missing hero.
        Assert.Equal(gc.AllDataHero.Count, gc.ListHeroCanClaim.Distinct().Count());
        Assert.Equal(7, gc.dataUserDisposeTroop.disposeDailyMissions.Count);
        Assert.Equal(gc.DataMainMisson.Count, gc.dataUserDisposeTroop.disposeMainMissions.Count);
        // Unknown server time: the day stored on the device is the minimum date's.
        Assert.Equal(1, gc.DayCurrent);
        // The start-up read, then the new record; the first start pushes no daily slice.
        Assert.Equal(2, f.Backend.Sent.Count);
    }

    /// <summary>
    /// The first row is an empty object too, but its space makes it differ from the exact text that
    /// marks a new player.
    /// </summary>
    [Theory]
    [InlineData("{ }")]
    [InlineData("{\"Gold\":5}")]
    public void Anything_but_exactly_empty_braces_is_a_returning_player(string reply)
    {
        using var f = new ProfileFixture(seedStore: p => p.SetInt("Gold", 99999));
        var gc = f.Start(reply);
        Assert.True(gc.CanLoadNextScene);
        // A key missing from the reply gives 0, not the 99999 still in the store.
        Assert.Equal(reply == "{ }" ? 0 : 5, gc.Gold);
        Assert.Empty(gc.dataUserDisposeTroop.disposeSoliders);
    }

    /// <summary>
    /// The second row is valid JSON but an array. Taking any of these for a new player would wipe
    /// the store and push a starter profile over the real record.
    /// </summary>
    [Theory]
    [InlineData("error: service unavailable")]
    [InlineData("[1,2]")]
    [InlineData("")]
    public void A_reply_that_is_not_an_object_is_read_again_and_never_starts_a_new_player(string reply)
    {
        using var f = new ProfileFixture(seedStore: p => p.SetInt("Gold", 99999));
        using var log = Log.Capture();
        var gc = f.Start(reply);
        Assert.False(gc.CanLoadNextScene);
        Assert.Equal(99999, f.Prefs.GetInt("Gold"));
        Assert.Contains(log.Texts(LogChannel.Error), t => t.StartsWith("player data reply is not a JSON object", StringComparison.Ordinal));
        // A read is sent as an empty dictionary, so this allows reads and rules out pushes.
        Assert.DoesNotContain(f.Backend.Sent, d => d.Count > 0);
        // The read was asked again; a good answer then restores the player.
        f.Backend.Replies.Enqueue("{\"Gold\":5}");
        // The handler is called directly, so the test need not wait for the timed read.
        gc.OnDataUserLoaded("{\"Gold\":5}");
        Assert.True(gc.CanLoadNextScene);
        Assert.Equal(5, gc.Gold);
    }

    [Fact]
    public void Unreadable_replies_are_asked_again_with_a_growing_pause_behind_a_notice_with_retry()
    {
        using var f = new ProfileFixture(serverNow: Dec26);
        // Five unreadable pages and one good record make six reads, and so five pauses between
        // them.
        for (var i = 0; i < 5; i++) f.Backend.Replies.Enqueue("<html><body>Sign in to the hotel network</body></html>");
        f.Backend.Replies.Enqueue(ReturningRecord(26));
        var gc = f.Start(null);
        Assert.Equal(GameController.ReadProblemText, f.Backend.Problem);
        // The pauses add up to 1 + 2 + 4 + 8 + 16 = 31 seconds, well inside the limit.
        Assert.True(f.Host.RunUntil(() => gc.CanLoadNextScene, 60));
        // Pairs each read time with the next one. Rounding to a tenth hides the extra frame that a
        // reply takes.
        var gaps = f.Backend.ReadTimes.Zip(f.Backend.ReadTimes.Skip(1), (a, b) => Math.Round(b - a, 1)).ToArray();
        // Each pause is timed from the reply, which arrives a frame after its read.
        Assert.Equal([1.0, 2.0, 4.0, 8.0, 16.0], gaps);
        Assert.Null(f.Backend.Problem);
        Assert.Equal(777, gc.Gold);
        // The pause doubles from 1 second; the sixth would be 32 and is held at 30, as are later
        // ones.
        Assert.Equal([1f, 2f, 4f, 8f, 16f, 30f, 30f], new[] { 1, 2, 3, 4, 5, 6, 20 }.Select(GameController.ReadRetryDelay));
    }

    [Fact]
    public void A_reply_with_a_duplicate_key_loads_with_the_last_value_and_logs_the_key()
    {
        using var f = new ProfileFixture(serverNow: Dec26);
        using var log = Log.Capture();
        var record = ReturningRecord(26);
        // Index 1 is just after the opening brace, so the wrong values come first and the record's
        // own 777 and 3 come last and win.
        var gc = f.Start(record.Insert(1, "\"Gold\":1,\"LevelPlay\":9,"));
        Assert.True(gc.CanLoadNextScene);
        Assert.Equal((777, 3), (gc.Gold, gc.LevelPlay));
        Assert.Contains(log.Texts(LogChannel.Warning), t => t.Contains("\"Gold\", \"LevelPlay\"", StringComparison.Ordinal));
    }

    [Fact]
    public void The_notices_retry_asks_at_once()
    {
        using var f = new ProfileFixture(serverNow: Dec26);
        for (var i = 0; i < 4; i++) f.Backend.Replies.Enqueue("not json");
        f.Backend.Replies.Enqueue(ReturningRecord(26));
        var gc = f.Start(null);
        // This stops once the fourth read is sent, before its reply has been handled.
        Assert.True(f.Host.RunUntil(() => f.Backend.ReadTimes.Count == 4, 20));
        // The fourth reply asks for a pause of 8 s; Retry sends the read now.
        f.Host.Step(2);
        var reads = f.Backend.ReadTimes.Count;
        f.Backend.RetryProblem!();
        // No frame is stepped in between, so the retry has to send its read within the call.
        Assert.Equal(reads + 1, f.Backend.ReadTimes.Count);
        f.Host.Step(2);
        Assert.True(gc.CanLoadNextScene);
        // Ten seconds outlast the 8 second pause, so a timer that the retry had left running would
        // show up as one more read.
        f.Host.RunFor(10);
        Assert.Equal(reads + 1, f.Backend.ReadTimes.Count);
    }

    [Fact]
    public void A_returning_player_on_the_same_day_keeps_the_day_and_restores_everything()
    {
        // A stored -1 means off, and a setting that is not stored, such as SoundFx, counts as on.
        // A returning player's store is not wiped, so the -1 survives the start.
        using var f = new ProfileFixture(serverNow: Dec26, seedStore: p => p.SetInt("Music", -1));
        var gc = f.Start(ReturningRecord(26));
        Assert.Equal(777, gc.Gold);
        Assert.Equal(3, gc.LevelPlay);
        Assert.Equal(40, gc.PointGiftDailyMissionCurrent);
        // The record's two missions stay as they are; a new day would have put seven in their
        // place.
        Assert.Equal(["0_1_-1_4", "1_1_1_9"], gc.dataUserDisposeTroop.disposeDailyMissions.Select(RecordText.Of));
        // The claims "0-1" are split at the dash into ids 0 and 1.
        Assert.Equal([0, 1], gc.DailyMissionGiftId);
        Assert.Equal(["0_0_2_3_0", "1_0_1_-1_1"], gc.dataUserDisposeTroop.disposeSoliders.Select(RecordText.Of));
        Assert.False(gc.Music);
        Assert.True(gc.SoundFx);
        Assert.Equal(["", "WELCOME"], gc._ListGiftCodeHave);
        Assert.False(gc.IsPassDay);
        Assert.Empty(f.Backend.Pushes);
    }

    [Fact]
    public void A_returning_player_on_a_new_day_is_reset_and_pushed_exactly_once()
    {
        using var f = new ProfileFixture(serverNow: Dec26);
        var gc = f.Start(ReturningRecord(25));
        Assert.True(gc.IsPassDay);
        Assert.Equal(26, gc.DayCurrent);
        Assert.Equal(0, gc.PointGiftDailyMissionCurrent);
        Assert.Empty(gc.DailyMissionGiftId);
        Assert.Equal(7, gc.dataUserDisposeTroop.disposeDailyMissions.Count);
        // Points, claims and missions all change on a new day, yet they must leave in one push
        // together with the new day number.
        var push = Assert.Single(f.Backend.Pushes);
        Assert.Equal(26, push["DayCurrent"]);
    }

    [Fact]
    public void Without_the_server_time_a_returning_player_keeps_yesterdays_missions()
    {
        // DateTime.MinValue stands for an unknown server time. Its day is 1, which differs from
        // 25, so comparing days alone would wrongly reset the player.
        using var f = new ProfileFixture(serverNow: DateTime.MinValue);
        var gc = f.Start(ReturningRecord(25));
        Assert.False(gc.IsPassDay);
        Assert.Equal(25, gc.DayCurrent);
        Assert.Equal(2, gc.dataUserDisposeTroop.disposeDailyMissions.Count);
        Assert.Empty(f.Backend.Pushes);
    }

    [Fact]
    public void A_record_without_daily_missions_gets_todays_set_instead_of_throwing()
    {
        using var f = new ProfileFixture(serverNow: Dec26);
        var gc = f.Start("{\"DayCurrent\":26,\"IndexDailyMissionCurrent\":2}");
        Assert.True(gc.CanLoadNextScene);
        Assert.Equal(2, gc.IndexDailyMissionCurrent);
        // The stored index 2 picks the set, and the ids must match it in order.
        Assert.Equal(gc.AllDataMission[2].AllDataMission.Select(m => m.ID), gc.dataUserDisposeTroop.disposeDailyMissions.Select(m => m.Id));
    }

    [Fact]
    public void Invalid_stored_cards_are_repaired_or_dropped()
    {
        using var f = new ProfileFixture(serverNow: Dec26);
        using var log = Log.Capture();
        // The first soldier has level 99 and position 77, the second an unknown type 999, and the
        // third is no record at all.
        var gc = f.Start("{\"DayCurrent\":26,\"LevelPlay\":999,\"DisposeSolider\":\"[\\\"0_0_99_77_0\\\",\\\"1_999_1_3_0\\\",\\\"oops\\\"]\"," +
                         "\"DisposeHero\":\"[\\\"0_0_40_1_5_0_-1_-1_-1_-1_-1_-1\\\"]\"}");
        var card = Assert.Single(gc.dataUserDisposeTroop.disposeSoliders);
        // A position out of range becomes -1, and the level is cut to the type's maximum; the card
        // itself is kept.
        Assert.Equal(-1, card.position);
        Assert.Equal(gc.MaxLevelSoldierUpgrade(0), card.levelSolider);
        var hero = Assert.Single(gc.dataUserDisposeTroop.disposeHeros);
        // Quality 40 is cut to 12, and position 5 becomes -1.
        Assert.Equal(12, hero.qualityHero);
        Assert.Equal(-1, hero.position);
        Assert.Equal(gc.allLevel.dataLevels.Count, gc.LevelPlay);
        // Each repair is logged with the value before and after it, so these texts depend on the
        // limits in the design tables.
        var errors = log.Texts(LogChannel.Error).ToList();
        Assert.Contains("stored LevelPlay 999 is outside 1 to 40; using 40", errors);
        Assert.Contains("stored soldier card 0_0_99_77_0 was out of range; repaired to 0_0_10_-1_0", errors);
        Assert.Contains("stored soldier card 1_999_1_3_0 names no soldier type; dropped", errors);
        Assert.Contains("soldier record \"oops\" has 1 fields, needs 5; skipped", errors);
        Assert.Contains("stored hero card 0_0_40_1_5_0_-1_-1_-1_-1_-1_-1 was out of range; repaired to 0_0_12_1_-1_0_-1_-1_-1_-1_-1_-1", errors);
    }

    [Fact]
    public void A_second_profile_object_destroys_itself()
    {
        using var f = new ProfileFixture();
        var first = f.Start("{}");
        // The second copy is destroyed while it is being added: no frame passes before the checks.
        var second = new GameObject("again").AddComponent<GameController>();
        Assert.Same(first, GameController.instance);
        Assert.True(second.GameObject.IsDestroyed);
    }

    [Fact]
    public void Idle_chest_and_free_chest_timers_follow_the_server_clock()
    {
        using var f = new ProfileFixture(serverNow: DateTime.MinValue);
        var gc = f.Start("{}");
        // With the server time unknown there is nothing to count from, so a huge fixed number is
        // returned.
        Assert.Equal(99999999, gc.GetSecondCountDownFreeChest());
        f.Backend.Now = new DateTime(2026, 12, 26, 11, 10, 0, DateTimeKind.Utc);
        gc.DateTimeFreeChestOld = new DateTime(2026, 12, 26, 10, 50, 0, DateTimeKind.Utc);
        // From 10:50 to 11:10 is 20 minutes, or 1200 seconds.
        Assert.Equal(1200, gc.GetSecondCountDownFreeChest());
        gc.DateTimeGiftAfkOld = DateTime.MinValue;
        // The seconds since the minimum date, some 64 billion, do not fit an int, so the result is
        // int.MaxValue. Passing true also moves the stored time to now, which is why the next call
        // gives 0.
        Assert.Equal(int.MaxValue, gc.GetSecondDateTimeGiftAFK(true));
        Assert.Equal(0, gc.GetSecondDateTimeGiftAFK(true));
        // Both calls push. The count of seven keys picks out the idle chest slice, because the new
        // player's record carries the same date key among many others.
        Assert.Equal(2, f.Backend.Pushes.Count(p => p.ContainsKey("DateTimeGiftAfkOld") && p.Count == 7));
    }
}
