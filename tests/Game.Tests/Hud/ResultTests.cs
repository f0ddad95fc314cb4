/*
 * Tests what follows a battle: the win and lose panels, the payout, and the ways out through
 * replay, next level or home. Most tests open a panel directly with ActivePnlWin or ActivePnlLose
 * instead of playing the battle out. A win pays the reward row of the already raised level, so
 * LevelPlay has to be raised before ActivePnlWin is called; Won does this for the payout tests.
 * VideoBridge and ExpRecorder replace the video service and the top bar, and must be in place
 * before the action they observe.
 */
using QuietLantern.Game.Data;
using QuietLantern.Game.Tests.Menus;
using QuietLantern.Game.Tests.Profile;
using QuietLantern.Platform;
using static QuietLantern.Game.Tests.Hud.HudFixture;

namespace QuietLantern.Game.Tests.Hud;

/// <summary>The win and lose panels: the level's reward and its x3, the missions of a win, replay, next and home.</summary>
[Collection(ProfileCollection.Name)]
public class ResultTests
{
    /// <summary>The services facade with a video that always plays to its end.</summary>
    public sealed class VideoBridge : BridgeController
    {
        public int Videos;

        /// <summary>
        /// The reward is granted inside the call, so a test can check the payout on the next line
        /// without stepping the host. onClosed is not invoked, so nothing that waits for it will
        /// run.
        /// </summary>
        public override bool ShowRewardedAd(EngineEvent? onRewarded, EngineEvent? onClosed)
        {
            Videos++;
            onRewarded?.Invoke();
            return true;
        }
    }

    /// <summary>The top bar, recording the experience it is given.</summary>
    private sealed class ExpRecorder : UiMainMenu
    {
        public readonly List<int> Exp = new();
        /// <summary>
        /// Does not call the base method, so the top bar's own display stays as it was. Zero
        /// amounts are dropped, which lets a test compare the list with real gains alone.
        /// </summary>
        public override void SetExpLevel(int amount) { if (amount != 0) Exp.Add(amount); }
    }

    /// <summary>
    /// Adding the component to the UI root is enough for the menu to use it. A test that leaves
    /// this out gets the outcome without a video.
    /// </summary>
    private static VideoBridge Video(MenuFixture f) => f.Scene.UiRoot.GameObject.AddComponent<VideoBridge>();

    private static ExpRecorder RecordExp(MenuFixture f)
    {
        var built = f.Menu._UiMainMenu;
        // The new object has no panels of its own, so it takes over the built ones. Without them,
        // code that shows or hides the main menu or the coin bar would find null.
        var recorder = new ExpRecorder { _PnlMainMenu = built._PnlMainMenu, _PnlCoin = built._PnlCoin };
        f.Menu._UiMainMenu = recorder;
        return recorder;
    }

    // A won level 7 with the reward row of the next level set to the amounts given.
    private static MenuFixture Won(int gold, int diamond, int exp, int tickets, (int, int)[]? heroes = null)
    {
        var f = Deploy(7, [(0, 3, 3)], heroes, gc =>
        {
            gc.X2GoldTicket = tickets;
            // Rows are indexed from 0, so index 7 is the row of level 8, the level that LevelPlay
            // is raised to below.
            gc.allDataAsset.ListGiftPassLevel[7] = new DataGiftPassLevel(8, gold, diamond, exp);
        });
        // Raised only after Deploy, so that the battle on the field is still level 7, as it is
        // when a real win raises the level.
        f.Profile.LevelPlay = 8;
        return f;
    }

    [Fact]
    public void A_win_pays_the_row_once_with_the_ticket_and_the_video_three_times_more_without_it()
    {
        using var f = Won(100, 0, 20, 1);
        var exp = RecordExp(f);
        var video = Video(f);
        int gold = f.Profile.Gold;
        f.Menu.ActivePnlWin();
        var hud = Panels(f);
        Assert.True(hud._PnlWin!.ActiveSelf);
        Assert.True(hud._EffectWin!.ActiveSelf);
        // The ticket doubles the row's 100 gold to 200 and is used up.
        Assert.Equal((gold + 200, 0, 0), (f.Profile.Gold, f.Profile.X2GoldTicket, f.Profile.Diamond));
        Assert.Equal([20], exp.Exp);
        var cells = hud._GridParent!.GameObject.GetComponentsInChildren<ItemInBag>();
        // Two cells for three possible rewards: the row's diamond amount is 0, and a zero amount
        // gets no cell.
        Assert.Equal(["200", "20"], cells.Select(c => c._TxtAmount2!.Text));
        var win = f.Profile.BuildSlice(TypePushData.Win)!.Keys;
        Assert.Equal(win, f.Backend.Pushes[^1].Keys);
        Assert.Equal(gold + 200, f.Backend.Pushes[^1]["Gold"]);

        f.Menu.WatchVideoToX3Reward();
        Assert.Equal(1, video.Videos);
        Assert.False(hud._BtnWatchVideoToX3Reward!.ActiveSelf);
        // The video pays three times the plain row, not the doubled one: 200 + 3 * 100 = 500.
        // Experience likewise adds 3 * 20 = 60.
        Assert.Equal(gold + 500, f.Profile.Gold);
        Assert.Equal([20, 60], exp.Exp);
        Assert.True(f.Menu._uiGiftPanel2._PnlUiGift2!.ActiveSelf);
        // The tripled payout reaches the backend too; the win panel keeps its own cells.
        Assert.Equal(gold + 500, f.Backend.Pushes[^1]["Gold"]);
        Assert.Equal(2, hud._GridParent.GameObject.GetComponentsInChildren<ItemInBag>().Count);
    }

    [Fact]
    public void Without_a_video_the_x3_button_stays_and_nothing_more_is_paid()
    {
        using var f = Won(100, 5, 20, 0);
        f.Menu.ActivePnlWin();
        // Read after the win has paid, so the comparison below covers the video button alone.
        int gold = f.Profile.Gold, diamonds = f.Profile.Diamond;
        f.Menu.WatchVideoToX3Reward();
        Assert.True(Panels(f)._BtnWatchVideoToX3Reward!.ActiveSelf);
        Assert.Equal((gold, diamonds), (f.Profile.Gold, f.Profile.Diamond));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_win_counts_the_raised_level_and_the_hero_only_when_one_was_placed(bool hero)
    {
        using var f = Won(10, 0, 0, 0, hero ? [(0, 0)] : null);
        // Deploying may have reported mission steps of its own, so the list is emptied just before
        // the win.
        f.Missions.Steps.Clear();
        f.Menu.ActivePnlWin();
        // Paying the row's 10 gold reports a gold step as well, which is not the subject here.
        var steps = f.Missions.Steps.Where(s => s.Kind != TypeDataMission.GetGold).ToList();
        var expected = new List<(TypeDataMission, int, int)>();
        if (hero) expected.Add((TypeDataMission.FightWithHero, 1, 0));
        expected.Add((TypeDataMission.CompleteBattleCampaign, 1, 0));
        // The count is the raised level 8, not the level 7 that was fought. The comparison is
        // ordered, so the hero step must come first.
        expected.Add((TypeDataMission.PassLevelCampaign, 8, 0));
        Assert.Equal(expected, steps);
    }

    [Fact]
    public void A_missing_reward_row_is_logged_and_pays_nothing()
    {
        using var f = Deploy(7, [(0, 3, 3)]);
        // The row index is the level minus 1, so Count + 1 points exactly one past the last row.
        f.Profile.LevelPlay = f.Profile.allDataAsset.ListGiftPassLevel.Count + 1;
        int gold = f.Profile.Gold;
        using var log = Log.Capture();
        f.Menu.ActivePnlWin();
        Assert.Equal(gold, f.Profile.Gold);
        Assert.Contains(log.Texts(LogChannel.Warning), t => t.StartsWith("no reward row", StringComparison.Ordinal));
        Assert.Empty(Panels(f)._GridParent!.GameObject.GetComponentsInChildren<ItemInBag>());
    }

    [Fact]
    public void The_lose_panel_s_replay_builds_the_level_once_and_back_in_deployment()
    {
        using var f = Deploy(4, [(0, 1, 3)]);
        Fight(f, frozen: true);
        var m = ManagerOf(f);
        int squads = m.troop1!.ChildCount + m.troop2!.ChildCount;
        f.Menu.ActivePnlLose();
        var hud = Panels(f);
        Assert.True(hud._PnlLose!.ActiveSelf);
        int recycled = 0;
        // Subscribed after the lose panel is open, so it counts the squads returned by the replay
        // alone. Building the level twice would return the fresh squads too and push the count
        // above the number that stood on the field.
        f.Host.Engine.Pool.Recycling += go => { if (go.GetComponent<SquadController>() != null) recycled++; };
        f.Menu.ReplayWithAds();
        Assert.Equal(squads, recycled);
        Assert.False(hud._PnlLose.ActiveSelf);
        Assert.True(hud._PnlFight!.ActiveSelf);
        Assert.False(hud._PnlGamePlay!.ActiveSelf);
        Assert.False(m.isFighting);
        Assert.Equal(4, f.Profile.LevelPlay);
    }

    [Fact]
    public void A_replay_after_a_video_makes_the_player_s_units_stronger_until_home()
    {
        using var f = Deploy(4, [(0, 1, 3)]);
        var video = Video(f);
        var m = ManagerOf(f);
        // Taken before the replay as the base for the factor of 1.5. The same roster is deployed
        // again, so the first unit is comparable.
        float plain = m.legion1.troop[0].CharacterInfo.MaxHp;
        f.Menu.ActivePnlLose();
        f.Menu.WatchVideoToRePlay();
        Assert.Equal(1, video.Videos);
        Assert.True(m.isReplayWatchAds);
        Assert.Equal(plain * 1.5f, m.legion1.troop[0].CharacterInfo.MaxHp, 2);
        Assert.False(Panels(f)._PnlLose!.ActiveSelf);
        f.Menu.BackToMainMenu();
        Assert.False(m.isReplayWatchAds);
    }

    [Fact]
    public void Home_clears_the_battle_hides_its_world_and_ui_and_sets_time_to_1()
    {
        using var f = Deploy(4, [(0, 3, 3)], prepare: gc => gc.XSpeed = 1);
        Fight(f);
        var m = ManagerOf(f);
        Assert.Equal(2f, Time.TimeScale);
        // Going home from the pause means it must also close the pause panel and lift the time
        // scale from 0, not merely from 2.
        f.Menu.ActivePnlPauseGamePlay();
        f.Menu.BackToMainMenu();
        var hud = Panels(f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(m.gameplayObj!.ActiveSelf);
        Assert.False(hud._PnlFight_GamePlay!.ActiveSelf);
        Assert.False(hud._PnlPause!.ActiveSelf);
        Assert.True(f.Menu._UiMainMenu._PnlMainMenu!.ActiveSelf);
        Assert.True(f.Menu._UiMainMenu._PnlCoin!.ActiveSelf);
        Assert.Empty(m.legion1.troop);
        Assert.Empty(m.legion2.troop);
        Assert.Equal(StateGame.None, CameraManager.instance!.stateGame);
        // The fight camera's pending switch is cancelled with the battle.
        f.Host.RunFor(2);
        Assert.Equal(StateGame.None, CameraManager.instance.stateGame);
    }

    [Fact]
    public void Next_at_double_speed_keeps_it_and_deploys_the_raised_level()
    {
        using var f = Deploy(4, [(0, 3, 3)], prepare: gc => gc.XSpeed = 1);
        Fight(f);
        // Stands in for the raise that winning the battle performs, so that Next has a new level
        // to deploy.
        f.Profile.LevelPlay = 5;
        f.Menu.ActivePnlWin();
        f.Menu.NextLevelGamePlayWithAds();
        var hud = Panels(f);
        Assert.Equal(2f, Time.TimeScale);
        Assert.False(hud._PnlWin!.ActiveSelf);
        Assert.True(hud._PnlFight!.ActiveSelf);
        Assert.Equal("Level 5", hud._TxtLevelFight!.Text);
        // Level 4 has no tower and level 5 does, so a tower proves that the field was rebuilt and
        // not just the label.
        Assert.NotNull(ManagerOf(f).tower);
    }

    [Fact]
    public void A_replay_from_the_pause_panel_comes_back_to_deployment_at_time_1()
    {
        using var f = Deploy(4, [(0, 3, 3)]);
        Fight(f);
        // Time goes from 2 to 0 with the pause, and the replay must end at 1, unlike Next, which
        // keeps double speed.
        Time.TimeScale = 2;
        f.Menu.ActivePnlPauseGamePlay();
        Assert.True(Panels(f)._BtnReplay!.ActiveSelf);
        f.Menu.RePlayInGame();
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(Panels(f)._PnlFight!.ActiveSelf);
        Assert.False(ManagerOf(f).isFighting);
    }

    [Fact]
    public void A_real_battle_won_opens_the_win_panel_with_the_raised_level()
    {
        using var f = Deploy(3, [(0, 5, 3), (0, 5, 4), (1, 5, 10)]);
        Fight(f);
        // Nothing opens the panel by hand here: the battle must be won within 60 seconds and raise
        // the level from 3 to 4 itself.
        Assert.True(f.Host.RunUntil(() => Panels(f)._PnlWin!.ActiveSelf, 60));
        Assert.Equal(4, f.Profile.LevelPlay);
        // Passes when no charge is held or when the charge coroutine has ended. It fails only if
        // charges are held while the coroutine is still running.
        Assert.Equal(0, Panels(f)._NumCanSpawnSoldier == 0 ? 0 : (Panels(f)._CoroSpawnSoldier!.IsDone ? 0 : 1));
    }
}
