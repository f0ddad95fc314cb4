/*
 * Checks what a normal and a fast claim of the idle chest pay, report and save, and how the fill
 * label counts. Chest sets the hourly rates before the scene is built, then fixes the backend's
 * time and the last claim, so the filled time is the gap between the two. A recorder replaces the
 * reward panel, so payments become lists to compare and the gifts never reach the profile.
 */
using QuietLantern.Game.Data;
using QuietLantern.Game.Tests.Profile;
using QuietLantern.Platform;

namespace QuietLantern.Game.Tests.Menus;

/// <summary>The reward panel as a recorder: the gifts each payment asks for, nothing paid.</summary>
public sealed class RecordingGifts : UiGiftPanel2
{
    /// <summary>
    /// One entry per payment, so a claim that paid in two parts would show as two lists.
    /// </summary>
    public readonly List<List<Gift>> Paid = new();

    public override void GetGift(List<Gift> gifts, bool showPanelGift, bool isRecycle, bool ShowPnlGift2) => Paid.Add(gifts);

    /// <summary>
    /// Keeps the order of the gifts, as in "Gold:112 ExpPlayer:45", so comparisons check order as
    /// well as amounts.
    /// </summary>
    public static string Text(IEnumerable<Gift> gifts) => string.Join(" ", gifts.Select(g => $"{g.typeGift}:{g.Amount}"));
}

[Collection(ProfileCollection.Name)]
public class IdleChestTests
{
    private static readonly DateTime Now = new(2025, 3, 14, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// A negative secondsFilled puts the last claim in the future, as when the clock has gone back.
    /// The caller disposes the fixture.
    /// </summary>
    private static (MenuFixture F, RecordingGifts Gifts) Chest(int secondsFilled, int fastLeft, int goldPerHour = 75, int diamondPerHour = 6, int expPerHour = 30)
    {
        var f = new MenuFixture(gc =>
        {
            gc.allDataAsset.ListGiftAKF[0] = new DataGiftAFK(1, 10, goldPerHour, diamondPerHour, expPerHour);
            gc.LevelPlay = 3;
        });
        // Set only after the scene has started, and the recorders are emptied last, so start-up
        // leaves no trace in the results.
        f.Backend.Now = Now;
        f.Profile.DateTimeGiftAfkOld = Now.AddSeconds(-secondsFilled);
        f.Profile.AmountGiftFast2h = fastLeft;
        var gifts = new RecordingGifts();
        f.Menu._uiGiftPanel2 = gifts;
        f.Missions.Steps.Clear();
        f.Backend.Sent.Clear();
        return (f, gifts);
    }

    /// <summary>
    /// The text outlives its panel, so it counts only while the panel is active; otherwise the
    /// result is null.
    /// </summary>
    private static string? Notice(MenuFixture f) => f.Menu._UiNotification._PnlNotification!.ActiveSelf ? f.Menu._UiNotification._TxtNotifi!.Text : null;

    /// <summary>
    /// Whole minutes are paid and fractions dropped: 90 minutes at 75 an hour is 112.5, paid as
    /// 112. Nine hours count as eight, giving 600 gold. A fast claim pays two hours whatever the
    /// chest holds. A rate of 0 leaves its gift out, and -1 means no mission step is expected.
    /// </summary>
    [Theory]
    // seconds filled, fast, fast claims left, rates (gold, diamond, exp) → gifts, GetGoldInChestAFK, push, fast left after
    [InlineData(59, false, 1, 75, 6, 30, "", -1, null, 1)]
    [InlineData(90 * 60, false, 1, 75, 0, 30, "Gold:112 ExpPlayer:45", 112, TypePushData.DateTimeOpenChestAfk, 1)]
    [InlineData(9 * 3600, false, 1, 75, 6, 30, "Gold:600 Diamond:48 ExpPlayer:240", 600, TypePushData.DateTimeOpenChestAfk, 1)]
    [InlineData(600, true, 1, 75, 6, 30, "Gold:150 Diamond:12 ExpPlayer:60", 150, TypePushData.GiftFast2h, 0)]
    [InlineData(600, true, 0, 75, 6, 30, "", -1, null, 0)]
    [InlineData(-100, false, 1, 75, 6, 30, "", -1, null, 1)]
    [InlineData(3600, false, 1, 0, 6, 30, "Diamond:6 ExpPlayer:30", -1, TypePushData.DateTimeOpenChestAfk, 1)]
    public void A_claim_pays_the_minutes_it_holds_at_the_hourly_rates(int seconds, bool fast, int left, int gold, int diamond, int exp,
        string paid, int chestMission, TypePushData? push, int leftAfter)
    {
        var (f, gifts) = Chest(seconds, left, gold, diamond, exp);
        using var _ = f;
        var before = f.Profile.DateTimeGiftAfkOld;
        if (fast) f.Menu.ClaimGiftFast2hAFK();
        else f.Menu.ClaimGiftAFK();

        Assert.Equal(paid, gifts.Paid.Count == 0 ? "" : RecordingGifts.Text(Assert.Single(gifts.Paid)));
        Assert.Equal(paid == "" ? (fast ? NoticeTexts.WaitToTomorrow : NoticeTexts.ItIsEmpty) : null, Notice(f));
        var chestSteps = f.Missions.Steps.Where(s => s.Kind == TypeDataMission.GetGoldInChestAFK).ToList();
        Assert.Equal(chestMission < 0 ? [] : [(TypeDataMission.GetGoldInChestAFK, chestMission, 0)], chestSteps);
        // A push does not name its type here, so it is recognised by comparing its keys with those
        // of a freshly built slice.
        var pushes = f.Backend.Pushes;
        if (push == null) Assert.Empty(pushes);
        else Assert.Equal(push == TypePushData.GiftFast2h ? f.Profile.BuildSlice(TypePushData.GiftFast2h)!.Keys : f.Profile.BuildSlice(TypePushData.DateTimeOpenChestAfk)!.Keys,
            Assert.Single(pushes).Keys);
        Assert.Equal(leftAfter, f.Profile.AmountGiftFast2h);
        // Only a normal claim restarts the filling.
        Assert.Equal(push == TypePushData.DateTimeOpenChestAfk ? Now : before, f.Profile.DateTimeGiftAfkOld);
    }

    [Fact]
    public void With_no_row_for_the_level_nothing_is_paid_and_the_fast_claim_is_kept()
    {
        var (f, gifts) = Chest(3600, 1);
        using var _ = f;
        f.Profile.allDataAsset.ListGiftAKF.Clear();
        using var log = Log.Capture();
        f.Menu.ClaimGiftFast2hAFK();
        f.Menu.ClaimGiftAFK();
        Assert.Empty(gifts.Paid);
        // The fast claim may be used up only once a row is found, otherwise the player would lose
        // it for nothing.
        Assert.Equal(1, f.Profile.AmountGiftFast2h);
        Assert.Empty(f.Backend.Pushes);
        // Two errors, one from each claim.
        Assert.Equal(2, log.Texts(LogChannel.Error).Count(t => t.Contains("idle-chest row", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The label starts one second ahead of the stored time: 7199 shows as 02:00:00. From 28799 it
    /// opens at the eight-hour limit, where the counting coroutine ends; a negative time stays at
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(7199, "02:00:00", "02:00:01")]
    [InlineData(28799, "08:00:00", "08:00:00")]
    [InlineData(-30, "00:00:00", "00:00:00")]
    public void The_fill_label_counts_up_each_real_second_and_stops_at_eight_hours(int stored, string first, string afterASecond)
    {
        var (f, _) = Chest(stored, 1);
        using var __ = f;
        var label = f.Menu._UiHome._TxtTimeCountDown!;
        f.Menu._UiHome.CountDownGiftAfkInHome(true);
        Assert.Equal(first, label.Text);
        // Slightly over a second, so that exactly one tick has passed.
        f.Host.RunFor(1.02);
        Assert.Equal(afterASecond, label.Text);
        if (stored >= 28799) Assert.True(f.Menu._UiHome._CoroCountDown!.IsDone);
    }

    [Fact]
    public void The_fill_label_runs_while_the_game_is_paused_and_restarts_after_a_normal_claim()
    {
        var (f, _) = Chest(3600, 1);
        using var __ = f;
        var label = f.Menu._UiHome._TxtTimeCountDown!;
        f.Menu._UiHome.CountDownGiftAfkInHome(true);
        Time.TimeScale = 0;
        f.Host.RunFor(3.02);
        // 3600 stored, one second ahead at the start, and three ticks in real time although the
        // time scale is 0.
        Assert.Equal("01:00:04", label.Text);
        Time.TimeScale = 1;
        f.Menu.ClaimGiftAFK();
        // The claim empties the chest and restarts the label by itself, again one second ahead.
        Assert.Equal("00:00:01", label.Text);
    }
}
