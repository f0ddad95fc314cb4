/*
 * Covers how mission rows take in game events and what they show: progress, order, dots, texts,
 * rewards and the countdown. Tests start the scene with their own design rows through
 * MissionFixture.Start and send events with SetAmountMission, which updates the matching records
 * and then the panel. A row and the profile share one record object, so a test can prepare a state
 * by writing to the record and read the result there. Texts and time formats are checked as plain
 * functions, without a scene.
 */
using QuietLantern.Game.Data;
using QuietLantern.Game.Tests.Profile;
using QuietLantern.Platform;
using static QuietLantern.Game.Tests.Menus.MissionFixture;

namespace QuietLantern.Game.Tests.Menus;

/// <summary>Mission progress from game events: which rows count, by how much, the order of the rows and the dots.</summary>
[Collection(ProfileCollection.Name)]
public class MissionProgressTests
{
    /// <summary>
    /// An idExtra of -1 accepts any id, and any other value must match, except that a daily
    /// UpgradeTrainer row ignores it. Trainer, player and campaign levels replace the progress,
    /// even downwards from 7 to 5, while the other kinds add the amount: 100 - 500 gives -400.
    /// Events of another kind and rows already complete change nothing.
    /// </summary>
    [Theory]
    // row: kind, idExtra, main?, progress before, complete? | event: kind, amount, idExtra | progress after
    [InlineData(TypeDataMission.KillSoldier, 5, true, 0, false, TypeDataMission.KillSoldier, 1, 5, 1)]
    [InlineData(TypeDataMission.KillSoldier, 5, true, 0, false, TypeDataMission.KillSoldier, 1, 3, 0)]
    [InlineData(TypeDataMission.KillSoldier, -1, true, 0, false, TypeDataMission.KillSoldier, 1, 3, 1)]
    [InlineData(TypeDataMission.KillSoldier, 5, false, 0, false, TypeDataMission.KillSoldier, 1, 3, 0)]
    [InlineData(TypeDataMission.KillSoldier, -1, false, 2, false, TypeDataMission.KillSoldier, 1, 3, 3)]
    [InlineData(TypeDataMission.UpgradeTrainer, 2, true, 1, false, TypeDataMission.UpgradeTrainer, 4, 3, 1)]
    [InlineData(TypeDataMission.UpgradeTrainer, 2, true, 1, false, TypeDataMission.UpgradeTrainer, 4, 2, 4)]
    [InlineData(TypeDataMission.UpgradeTrainer, 2, false, 1, false, TypeDataMission.UpgradeTrainer, 4, 3, 4)]
    [InlineData(TypeDataMission.LevelPlayer, -1, false, 7, false, TypeDataMission.LevelPlayer, 5, 0, 5)]
    [InlineData(TypeDataMission.PassLevelCampaign, -1, true, 7, false, TypeDataMission.PassLevelCampaign, 9, 0, 9)]
    [InlineData(TypeDataMission.GetGold, -1, false, 100, false, TypeDataMission.GetGold, -500, 0, -400)]
    [InlineData(TypeDataMission.OpenSoldier, -1, false, 1, false, TypeDataMission.OpenHero, 1, 0, 1)]
    [InlineData(TypeDataMission.CompleteBattleCampaign, -1, false, 1, true, TypeDataMission.CompleteBattleCampaign, 1, 0, 1)]
    [InlineData(TypeDataMission.LevelPlayer, -1, true, 7, true, TypeDataMission.LevelPlayer, 9, 0, 7)]
    public void An_event_moves_only_the_rows_it_counts_for(TypeDataMission kind, int idExtra, bool main, int before, bool complete,
        TypeDataMission sent, int amount, int sentId, int after)
    {
        var row = M(kind, 100, idExtra);
        // The row is placed either in the daily set or in a main chain, never in both, so the
        // event has a single row it could move.
        using var f = main ? Start([], [[row]]) : Start([row]);
        var btn = main ? f.MainRow(0) : f.DailyRow(0);
        // The state is written straight to the record after the start, so no earlier event takes
        // part in the result.
        btn._DisposeMission!.Amount = before;
        btn._DisposeMission.IsComplete = complete;
        f.Menu.SetAmountMission(sent, amount, sentId);
        Assert.Equal(after, btn._DisposeMission.Amount);
        // The row's record is the profile's own.
        Assert.Same(btn._DisposeMission, (main ? f.Profile.dataUserDisposeTroop.disposeMainMissions : f.Profile.dataUserDisposeTroop.disposeDailyMissions)[0]);
    }

    [Fact]
    public void Rows_that_can_be_claimed_go_to_the_top_and_light_the_dots_and_claimed_rows_go_to_the_bottom()
    {
        using var f = Start([M(TypeDataMission.OpenSoldier, 1), M(TypeDataMission.KillSoldier, 2), M(TypeDataMission.OpenHero, 1)],
            [[M(TypeDataMission.LevelPlayer, 3)]]);
        var ui = f.Menu._UiMission;
        Assert.False(ui._SpriteNotification!.ActiveSelf);
        f.Menu.SetAmountMission(TypeDataMission.KillSoldier, 1, 0);
        // The kills have different ids, 0 and 4, and both count, since the row names no type. The
        // second one reaches the target of 2.
        f.Menu.SetAmountMission(TypeDataMission.KillSoldier, 1, 4);
        // The general dot is lit as soon as one of the two tabs has something to claim.
        Assert.Equal((true, false, true), (ui._SpriteNotificationDaily!.ActiveSelf, ui._SpriteNotificationMain!.ActiveSelf, ui._SpriteNotification.ActiveSelf));
        Assert.Same(f.DailyRow(1).Transform, ui._GridParentDailyMission!.Transform.GetChild(0));
        Assert.True(f.DailyRow(1)._BtnClaim!.ActiveSelf);
        Assert.False(f.DailyRow(1)._BtnGo!.ActiveSelf);
        Assert.Equal(1f, f.DailyRow(1)._SpriteFill!.FillAmount);

        // Writing to the record doesn't move the row by itself. The next event sorts the lists
        // again, and here an event for a main mission also sends the completed daily row to the
        // bottom.
        f.DailyRow(0)._DisposeMission!.Amount = 1;
        f.DailyRow(0)._DisposeMission!.IsComplete = true;
        f.Menu.SetAmountMission(TypeDataMission.LevelPlayer, 3, 0);
        Assert.True(ui._SpriteNotificationMain.ActiveSelf);
        // Place 2 is the last of three, below the row that is still open.
        Assert.Same(f.DailyRow(0).Transform, ui._GridParentDailyMission.Transform.GetChild(2));
    }

    [Fact]
    public void The_rows_are_built_once_at_start_from_the_records_and_a_record_without_a_row_is_kept_but_not_shown()
    {
        // The recorder must be running before Start, because the error is logged while the rows
        // are being built.
        using var log = Log.Capture();
        using var f = Start([M(TypeDataMission.OpenSoldier, 3)], [[M(TypeDataMission.LevelPlayer, 3)]], gc =>
        {
            gc.dataUserDisposeTroop.disposeDailyMissions[0].Amount = 3;
            // The test defines one main chain, index 0, so a record with index 7 finds no design
            // row. It has to stay in the profile, or the player's progress would be lost.
            gc.dataUserDisposeTroop.disposeMainMissions.Add(new DisposeMission(7, 2, false, 4));
        });
        Assert.Single(f.Menu._UiMission.AllDailyBtnMisison);
        Assert.Single(f.Menu._UiMission.AllMainBtnMisison);
        Assert.Equal(2, f.Profile.dataUserDisposeTroop.disposeMainMissions.Count);
        Assert.Contains(log.Texts(LogChannel.Error), t => t.Contains("mission record 7 at level 2 has no design row", StringComparison.Ordinal));
        // A row built on a finished record shows it claimable at once, on top.
        Assert.True(f.DailyRow(0)._BtnClaim!.ActiveSelf);
        Assert.True(f.Menu._UiMission._SpriteNotificationDaily!.ActiveSelf);
    }

    /// <summary>
    /// Columns are the mission, the level of its record and the exact text on the row, with its
    /// spelling and spacing, including the two spaces in the hero line. For UpgradeTrainer the last
    /// number of M picks the building: 2, 3 and 4 with target 1 at level 1 read UnLock, while 2
    /// with target 3 at level 2 reads Upgrade. Building 6 and PassLevelCampaign give an empty text.
    /// </summary>
    public static TheoryData<DataMission, int, string> Texts => new()
    {
        { M(TypeDataMission.OpenSoldier, 2), 1, "Open 2 Soldier" },
        { M(TypeDataMission.KillSoldier, 30), 1, "Kill 30 Soldier" },
        { M(TypeDataMission.KillSoldier, 30, 0), 1, "Kill 30 Swordsman" },
        { M(TypeDataMission.LevelUpSoldier, 4), 1, "Level Up 4 Soldier" },
        { M(TypeDataMission.OpenHero, 1), 1, "Open 1 Hero" },
        { M(TypeDataMission.FightWithHero, 3), 1, "Play With Hero In 3 times" },
        { M(TypeDataMission.CompleteBattleCampaign, 5), 1, "Play 5 times" },
        { M(TypeDataMission.CompleteArena, 2), 1, "Play Arena 2 times" },
        { M(TypeDataMission.CompleteMission, 6), 1, "Complete Mission 6 times" },
        { M(TypeDataMission.WinInArena, 2), 1, "Win Arena 2 times" },
        { M(TypeDataMission.GetGold, 2500), 1, "Get 2500 Gold" },
        { M(TypeDataMission.GetGoldInChestAFK, 1200), 1, "Get 1200 Gold In Chest AFK" },
        { M(TypeDataMission.WatchVideo, 3), 1, "Watch 3 times" },
        { M(TypeDataMission.GetGoldInWatchVideo, 3), 1, "Get Gold In Watch Video 3 times" },
        { M(TypeDataMission.LevelPlayer, 8), 1, "Level Player 8" },
        { M(TypeDataMission.LevelUpHero, 10), 1, "Level Up Hero to  Lv.10" },
        { M(TypeDataMission.UpgradeTrainer, 3, 0), 1, "Upgrade BN to Lv.3" },
        { M(TypeDataMission.UpgradeTrainer, 3, 1), 1, "Upgrade BB to Lv.3" },
        { M(TypeDataMission.UpgradeTrainer, 1, 2), 1, "UnLock BA" },
        { M(TypeDataMission.UpgradeTrainer, 3, 2), 2, "Upgrade BA to Lv.3" },
        { M(TypeDataMission.UpgradeTrainer, 1, 3), 1, "UnLock BL" },
        { M(TypeDataMission.UpgradeTrainer, 1, 4), 1, "UnLock BK" },
        { M(TypeDataMission.UpgradeTrainer, 4, 5), 3, "Upgrade BP to Lv.4" },
        { M(TypeDataMission.UpgradeTrainer, 4, 6), 1, "" },
        { M(TypeDataMission.PassLevelCampaign, 10), 1, "" },
    };

    /// <summary>
    /// Describe gets soldier names through the function passed in. Id 0 is the one name known here,
    /// and a mission for any soldier uses the general word.
    /// </summary>
    [Theory]
    [MemberData(nameof(Texts))]
    public void Every_kind_reads_as_the_game_writes_it(DataMission mission, int level, string text) =>
        Assert.Equal(text, MissionTexts.Describe(mission, level, id => id == 0 ? "Swordsman" : null));

    [Fact]
    public void A_row_shows_only_the_rewards_it_pays_and_a_hero_reward_shows_the_hero_paid()
    {
        // The daily row pays no coins and no cards, so its coin tile and hero card must be hidden.
        // Hero 4 is left out of ListHeroCanClaim on purpose: the card must still show the hero the
        // design row names, and without a lock.
        using var f = Start([M(TypeDataMission.OpenSoldier, 2, points: 15, coin: 0, diamond: 20)],
            [[M(TypeDataMission.LevelPlayer, 3, points: 0, coin: 500, card: TypeCard.Hero, idCard: 4, quality: (int)QualityHero.Violet, cards: 1)]],
            gc => gc.ListHeroCanClaim = [1, 2, 3]);
        var daily = f.DailyRow(0);
        // What is switched on and off is the parent of the label, so the tile disappears as a
        // whole and not just its number.
        Assert.Equal((true, false, true), (daily._TxtPointCanGet!.Transform.Parent!.GameObject.ActiveSelf,
            daily._TxtCoinCanGet!.Transform.Parent!.GameObject.ActiveSelf, daily._TxtDiamondCanGet!.Transform.Parent!.GameObject.ActiveSelf));
        Assert.Equal(("15", "20"), (daily._TxtPointCanGet.Text, daily._TxtDiamondCanGet.Text));
        Assert.False(daily._cardHero!.GameObject.ActiveSelf);
        var main = f.MainRow(0);
        Assert.True(main._cardHero!.GameObject.ActiveSelf);
        Assert.Equal((4, QualityHero.Violet), (main._cardHero.ID, main._cardHero._ColorCard));
        Assert.False(main._cardHero._ObjLock!.ActiveSelf);
    }

    /// <summary>
    /// The goal is 01:01:00 on the next day, and the first second is already taken off when the
    /// panel opens. From 23:00:00 that is 2:01:00 less one second, 02:00:59. At midnight the 01:01
    /// of the same day is passed over, which gives more than 24 hours.
    /// </summary>
    [Theory]
    [InlineData(23, 0, 0, "02:00:59")]
    [InlineData(0, 0, 0, "25:00:59")]
    [InlineData(1, 1, 0, "23:59:59")]
    public void The_panel_counts_down_to_one_past_one_of_the_next_server_day(int hour, int minute, int second, string first)
    {
        using var f = Start([M(TypeDataMission.OpenSoldier, 2)]);
        // The row with zeros leaves the backend's clock as the fixture set it; its expected text
        // holds for a start at midnight.
        if (hour > 0 || minute > 0) f.Backend.Now = new DateTime(2025, 3, 14, hour, minute, second, DateTimeKind.Utc);
        f.Menu.ActivePnlMission();
        var label = f.Menu._UiMission._TxtTimeCountDown!;
        Assert.Equal(first, label.Text);
        // The countdown has to go on while game time stands still. The 3 below is made up of the
        // second taken off at opening and the two that pass in 2.02 seconds.
        Time.TimeScale = 0;
        f.Host.RunFor(2.02);
        Time.TimeScale = 1;
        Assert.Equal(CountDown.HhMmSs(CountDown.SecondsToNextDay(f.Backend.Now) - 3), label.Text);
        // The second call closes the panel and must also let go of the countdown, so that none
        // runs on behind a closed panel.
        f.Menu.ActivePnlMission();
        Assert.True(f.Menu._UiMission._CoroCountDown is null);
    }

    /// <summary>
    /// Negative input is shown as zero. Hours don't wrap at 24 and may grow to three digits; 3661
    /// seconds split into 1 hour, 1 minute and 1 second.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00:00")]
    [InlineData(-5, "00:00:00")]
    [InlineData(59, "00:00:59")]
    [InlineData(3600 + 61, "01:01:01")]
    [InlineData(100 * 3600, "100:00:00")]
    public void Count_downs_read_hours_minutes_and_seconds_with_two_digits_each(long seconds, string text) =>
        Assert.Equal(text, CountDown.HhMmSs(seconds));
}
