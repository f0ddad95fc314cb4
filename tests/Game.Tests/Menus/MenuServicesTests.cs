/*
 * Checks the services the menu offers to the rest of the game: currency with its counting labels,
 * the daily gift, the player's name and avatar, notices and quality colours. Each test starts a
 * headless menu through MenuFixture, calls the menu and then steps the host so that counters and
 * fades can run. Currency tests call SetCoin first and pass the label to Watch, which notes what a
 * player would see frame by frame. The nested recorders take the place of a reward panel or top
 * bar and must be in position before the menu starts, since the start itself pays the gift and
 * writes the name.
 */
using System.Drawing;
using System.Globalization;
using QuietLantern.Game.Data;
using QuietLantern.Game.Tests.Profile;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;
using Tavrin.Bridge;

namespace QuietLantern.Game.Tests.Menus;

[Collection(ProfileCollection.Name)]
public class MenuServicesTests
{
    // Every value a counter label shows, frame by frame, for a second and a half; and the frame of its last change.
    private static List<int> Shown(MenuFixture f, UiLabel label) => Watch(f, label).Values;

    /// <summary>
    /// The label is read once before any step, so a value written inside SetCoin itself counts as
    /// frame 0, and then after each of 90 steps. A label that never moves gives one value and a
    /// LastChange of 0. The text must parse as a whole number, or the test fails with an exception.
    /// </summary>
    private static (List<int> Values, int LastChange) Watch(MenuFixture f, UiLabel label)
    {
        var seen = new List<int>();
        int last = 0;
        void Look(int frame)
        {
            var v = int.Parse(label.Text, CultureInfo.InvariantCulture);
            // A value is compared with the last one kept, so a label that goes back to an earlier
            // number is recorded again.
            if (seen.Count > 0 && seen[^1] == v) return;
            seen.Add(v);
            last = frame;
        }
        Look(0);
        for (int i = 1; i <= 90; i++)
        {
            f.Host.Step();
            Look(i);
        }
        return (seen, last);
    }

    /// <summary>
    /// The expected step is a tenth of the amount in whole numbers: 105 gives steps of 10 and -250
    /// steps of -25. An amount of 5 has no whole tenth, so the label jumps to the end value at
    /// frame 0.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { 5 }, 0)]
    [InlineData(100, new[] { 10, 20, 30, 40, 50, 60, 70, 80, 90, 100 }, 30)]
    // The tenth step (100) and the amount (105) are written in the same frame.
    [InlineData(105, new[] { 10, 20, 30, 40, 50, 60, 70, 80, 90, 105 }, 30)]
    [InlineData(-250, new[] { -25, -50, -75, -100, -125, -150, -175, -200, -225, -250 }, 30)]
    public void Gold_changes_at_once_and_its_counter_counts_ten_steps_or_jumps(int coin, int[] steps, int lastFrame)
    {
        using var f = new MenuFixture();
        int start = f.Profile.Gold;
        // Emptied so that the last assertion sees just what this one SetCoin reports.
        f.Missions.Steps.Clear();
        f.Menu.SetCoin(coin, TypeCost.Gold, 0);
        Assert.Equal(start + coin, f.Profile.Gold);
        var (values, last) = Watch(f, f.Menu._TxtCoin!);
        // The start value is left out because it may or may not be seen: a counted change still
        // shows it at frame 0, while a jump has already replaced it.
        Assert.Equal(steps.Select(s => start + s), values.Where(v => v != start));
        // Ten steps of 0.05 real seconds: the counter settles half a second (30 frames) after the change.
        Assert.Equal(lastFrame, last);
        // The mission step is reported once with the whole amount, not once per counter step.
        Assert.Equal([(TypeDataMission.GetGold, coin, 0)], f.Missions.Steps);
    }

    [Fact]
    public void The_counters_follow_diamonds_quick_changes_and_a_stopped_clock_but_no_other_currency()
    {
        using var f = new MenuFixture();
        int gold = f.Profile.Gold, diamond = f.Profile.Diamond;
        f.Missions.Steps.Clear();
        f.Menu.SetCoin(50, TypeCost.Diamond, 0);
        Assert.Equal(diamond + 50, Shown(f, f.Menu._TxtDiamond!)[^1]);
        Assert.Empty(f.Missions.Steps);

        // A cost value that is neither gold nor diamond must leave both balances alone, and the
        // gold label then shows a single value for the whole watch.
        f.Menu.SetCoin(1000, (TypeCost)7, 0);
        Assert.Equal((gold, diamond + 50), (f.Profile.Gold, f.Profile.Diamond));
        Assert.Equal([gold], Shown(f, f.Menu._TxtCoin!));

        // The second change comes three frames into a count that takes thirty. The label must
        // still settle on the sum of both, 300 - 120 = 180 above the start.
        f.Menu.SetCoin(300, TypeCost.Gold, 0);
        f.Host.Step(3);
        f.Menu.SetCoin(-120, TypeCost.Gold, 0.1f);
        Assert.Equal(gold + 180, Shown(f, f.Menu._TxtCoin!)[^1]);

        // With game time stopped the counter has to run on real time. The 200 gold go up in ten
        // steps of 20, which together with the value shown before makes 11 values.
        Time.TimeScale = 0;
        f.Menu.SetCoin(200, TypeCost.Gold, 0.2f);
        Assert.Equal(11, Shown(f, f.Menu._TxtCoin!).Count);
        Assert.Equal(gold + 380, int.Parse(f.Menu._TxtCoin!.Text, CultureInfo.InvariantCulture));
    }

    /// <summary>A reward path that pays nothing and records what it was asked.</summary>
    private sealed class StandInRewards : UiGiftPanel2
    {
        /// <summary>
        /// Holds one entry per GetGift call, with the flags in parameter order; of the gifts
        /// themselves just the number is kept.
        /// </summary>
        public readonly List<(int Count, bool Show, bool Recycle, bool Second)> Paid = new();
        public override void GetGift(List<Gift> gifts, bool showPanelGift, bool isRecycle, bool ShowPnlGift2) =>
            Paid.Add((gifts.Count, showPanelGift, isRecycle, ShowPnlGift2));
    }

    [Fact]
    public void A_new_day_pays_the_daily_gift_once_and_pushes_it_and_without_rewards_the_day_waits()
    {
        var rewards = new StandInRewards();
        // The passed day is set on the profile and the recorder is put into the menu before its
        // start, because the gift is paid during the start.
        using var f = new MenuFixture(gc => gc.IsPassDay = true, menu => menu._uiGiftPanel2 = rewards);
        Assert.Equal([(f.Profile.DailyGiftList.Count, true, true, false)], rewards.Paid);
        Assert.False(f.Profile.IsPassDay);
        var giftSlice = f.Profile.BuildSlice(TypePushData.GiftCode)!.Keys;
        // The gift push is recognised by its keys, which must match those of the GiftCode slice in
        // the same order. Other pushes may have gone out as well.
        Assert.Single(f.Backend.Pushes, d => d.Keys.SequenceEqual(giftSlice));

        // A second start of the scene on the same day pays nothing.
        int pushes = f.Backend.Pushes.Count;
        // Loading the scene starts the menu again, so the recorder is set again before the steps.
        // Its list still holds the first payment, and a second one would make the Single check
        // fail.
        f.Host.Load(0);
        f.Menu._uiGiftPanel2 = rewards;
        f.Host.Step(2);
        Assert.Single(rewards.Paid);
        Assert.Equal(pushes, f.Backend.Pushes.Count);
    }

    [Fact]
    public void The_daily_gift_is_paid_through_the_reward_path_and_shown_on_the_first_reward_panel()
    {
        using var f = new MenuFixture(gc => gc.IsPassDay = true);
        Assert.False(f.Profile.IsPassDay);
        Assert.True(f.Menu._uiGiftPanel2._PnlUiGift!.ActiveSelf);
        Assert.False(f.Menu._uiGiftPanel2._PnlUiGift2!.ActiveSelf);
        // Gifts with an amount of zero or less get no tile, so the grid is compared with the gifts
        // above zero and not with the whole list.
        var shown = f.Menu._uiGiftPanel2._GridParentGfit!.Transform.ChildCount;
        Assert.Equal(f.Profile.DailyGiftList.Count(g => g.Amount > 0), shown);
    }

    /// <summary>The top bar, recording the avatar it is given.</summary>
    private sealed class RecordingTopBar : UiMainMenu
    {
        public readonly List<SocialPicture?> Avatars = new();
        public override void SetAvatar(SocialPicture? picture) => Avatars.Add(picture);
    }

    [Fact]
    public void A_player_not_signed_in_is_named_after_the_backend_id_and_names_are_shown_as_given()
    {
        var topBar = new RecordingTopBar();
        BrigdePlayfab? bridge = null;
        using var f = new MenuFixture(beforeStart: menu =>
        {
            bridge = new GameObject("Bridge").AddComponent<BrigdePlayfab>();
            // The bridge's clock needs the services; the start-up only reads who the player is.
            bridge.Enabled = false;
            bridge.IDPlayer = "7C1D";
            // The labels of the replaced top bar move to the recorder, so the name the menu writes
            // at start still lands on a label the test can read.
            topBar._AllTxtName.AddRange(menu._UiMainMenu._AllTxtName);
            menu._UiMainMenu = topBar;
        });
        var name = Assert.Single(topBar._AllTxtName);
        Assert.Equal("Player7C1D", name.Text);
        // The avatar is set exactly once, with null, as this player has no picture.
        Assert.Equal([null], topBar.Avatars);
        Assert.Same(f.Menu, BrigdePlayfab.ProfileView);

        // Square brackets could be read as colour markup. VisibleText equal to the input shows
        // that a player's name is displayed literally.
        BrigdePlayfab.ProfileView!.SetName("[FF0000]Hi");
        Assert.Equal("[FF0000]Hi", name.VisibleText);
    }

    [Fact]
    public void A_notice_on_a_notice_takes_the_new_text_and_fades_again_from_the_start()
    {
        using var f = new MenuFixture();
        var notice = f.Menu._UiNotification;
        f.Menu.ShowNotification(NoticeTexts.NotEnoughGold);
        Assert.True(notice._PnlNotification!.ActiveSelf);
        // After 1.5 seconds the fade is under way, so the zero read after the second notice proves
        // a restart and not a fade that had yet to begin.
        f.Host.RunFor(1.5);
        Assert.True(notice._TweenNoti!.Factor > 0);
        f.Menu.ShowNotification(NoticeTexts.NotEnoughDiamond);
        Assert.Equal("Not Enought Diamond", notice._TxtNotifi!.Text);
        Assert.Equal(0, notice._TweenNoti.Factor);
        f.Host.RunFor(3);
        Assert.False(notice._PnlNotification.ActiveSelf);
    }

    /// <summary>
    /// The lookup is case-sensitive: red1 misses although Red1 exists. A miss gives opaque black,
    /// so a caller can't tell it from a colour that is really black.
    /// </summary>
    [Theory]
    [InlineData("Red1", 240, 120, 104)]
    [InlineData("red1", 0, 0, 0)]
    [InlineData("Gold", 0, 0, 0)]
    public void A_quality_colour_is_looked_up_by_its_exact_name_and_black_otherwise(string name, int r, int g, int b)
    {
        using var f = new MenuFixture();
        Assert.Equal(Color.FromArgb(255, r, g, b), f.Menu.GetColorFollowColorCard(name));
    }
}
