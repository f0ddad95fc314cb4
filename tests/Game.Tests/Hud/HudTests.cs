/*
 * Drives the fight HUD on a scene that each test deploys for itself: Deploy sets up the roster and
 * level, a Fight call starts the battle, then menu clicks change the state that Panels and
 * ManagerOf expose. Charges and ultimate cooldowns run on scaled time, so the tests move the host
 * clock by computed amounts and compare counters and fills. Cooldown tests mostly replace real
 * heroes with the recorder from UseCaster. Time.TimeScale and UIManager.instance are static, and
 * xUnit runs the classes of one collection one after another, which keeps these tests from
 * changing them under each other.
 */
using QuietLantern.Game.Data;
using QuietLantern.Game.Tests.Menus;
using QuietLantern.Game.Tests.Profile;
using QuietLantern.Platform;
using static QuietLantern.Game.Tests.Hud.HudFixture;

namespace QuietLantern.Game.Tests.Hud;

/// <summary>The fight HUD on the game scene: Fight, the switches, spawn charges, ultimate buttons, pause.</summary>
[Collection(ProfileCollection.Name)]
public class HudTests
{
    private static readonly (int, int, int)[] Two = [(0, 3, 3), (0, 3, 4)];

    /// <summary>
    /// Levels 2 and 3 lie on either side of the threshold, so moving it by one level in either
    /// direction fails one of the rows.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_switches_spawn_and_pause_buttons_show_from_level_3(int level, bool shown)
    {
        using var f = Deploy(level, Two);
        f.Menu.Fight();
        var hud = Panels(f);
        Assert.True(hud._PnlGamePlay!.ActiveSelf);
        Assert.False(hud._PnlFight!.ActiveSelf);
        // ActiveSelf is an object's own flag and ignores its parents. The spawn button is
        // therefore read at the parent of its fill sprite, the object that is switched, and not at
        // the fill itself.
        Assert.Equal([shown, shown, shown, shown],
            new[] { hud._BtnAuto!.GameObject, hud._BtnXSpeed!.GameObject, hud._SpriteFillRunSpawnSoldier!.Transform.Parent!.GameObject, hud._BtnPause! }.Select(g => g.ActiveSelf));
    }

    [Fact]
    public void Fight_pushes_the_play_slice_before_the_battle_starts()
    {
        using var f = Deploy(3, Two);
        // The count before the click is also the index of the next push, so Pushes[pushes] below
        // is the first one that Fight makes, even if others follow it.
        int pushes = f.Backend.Pushes.Count;
        f.Menu.Fight();
        var play = f.Profile.BuildSlice(TypePushData.Play)!.Keys;
        // The host has not been stepped yet, so the push must happen inside the Fight call itself.
        // Only the keys are compared, because the slice is built again here and its values may
        // have moved on.
        Assert.Equal(play, f.Backend.Pushes[pushes].Keys);
        Assert.True(f.Host.RunUntil(() => ManagerOf(f).isFighting, 2));
    }

    [Fact]
    public void A_new_player_s_speed_switch_doubles_time_then_halves_it_and_shows_the_flag()
    {
        // XSpeed holds 0 until the switch is first used, then 1 for double speed and -1 for
        // normal. The clicks below take it from 0 to 1 and from 1 to -1, and 0 plays at normal
        // speed just as -1 does.
        using var f = Deploy(3, Two, prepare: gc => gc.XSpeed = 0);
        Fight(f);
        Assert.Equal(1f, Time.TimeScale);
        f.Menu.ClickXSpeed();
        Assert.Equal((2f, 1, "SpeedOn"), (Time.TimeScale, f.Profile.XSpeed, Panels(f)._BtnXSpeed!.SpriteName));
        f.Menu.ClickXSpeed();
        Assert.Equal((1f, -1, "SpeedOff"), (Time.TimeScale, f.Profile.XSpeed, Panels(f)._BtnXSpeed!.SpriteName));
    }

    [Fact]
    public void The_stored_double_speed_applies_at_fight_and_closing_the_pause_panel_sets_time_back_to_1()
    {
        using var f = Deploy(3, Two, prepare: gc => gc.XSpeed = 1);
        Fight(f);
        Assert.Equal((2f, "SpeedOn"), (Time.TimeScale, Panels(f)._BtnXSpeed!.SpriteName));
        f.Menu.ActivePnlPauseGamePlay();
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Panels(f)._PnlPause!.ActiveSelf);
        // The same method opens and closes the panel, so the second call is the close. Time comes
        // back at 1 and not at the 2 it had before the pause.
        f.Menu.ActivePnlPauseGamePlay();
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Panels(f)._PnlPause!.ActiveSelf);
    }

    /// <summary>
    /// A charge takes 2 seconds of scaled time, so it needs 2 real seconds at scale 1 and 1 real
    /// second at scale 2.
    /// </summary>
    [Theory]
    [InlineData(1f, 2.0)]
    [InlineData(2f, 1.0)]
    public void A_spawn_charge_takes_its_seconds_of_scaled_time_and_the_next_fills_after_a_tenth(float scale, double realSeconds)
    {
        using var f = Deploy(3, Two);
        f.Menu.Fight();
        // Set after Fight, because starting the fight applies the stored speed and would overwrite
        // a scale set earlier.
        Time.TimeScale = scale;
        var hud = Panels(f);
        double start = Time.UnscaledTime;
        Assert.True(f.Host.RunUntil(() => hud._NumCanSpawnSoldier == 1, 5));
        // The tolerance is slightly more than a sixtieth of a second, which leaves room for the
        // condition to be noticed one frame late.
        Assert.Equal(realSeconds, Time.UnscaledTime - start, 1.0 / 59);
        Assert.Equal("X1", hud._TxtNumCanSpawnSoldier!.Text);
        // The pause after a charge: no fill for 0.1 s of scaled time, then the next charge starts full.
        f.Host.RunFor(0.09 / scale);
        Assert.Equal(0f, hud._SpriteFillRunSpawnSoldier!.FillAmount);
        // Host time is unscaled, hence the division by the scale. By now 0.14 scaled seconds have
        // passed: 0.1 of pause and 0.04 of the next 2 second charge. The fill runs down from 1, so
        // it should read about 1 - 0.04 / 2 = 0.98.
        f.Host.RunFor(0.05 / scale);
        Assert.InRange(hud._SpriteFillRunSpawnSoldier.FillAmount, 0.9f, 1f);
    }

    [Fact]
    public void Paused_no_charge_is_gained_and_a_spawn_with_none_only_clicks()
    {
        using var f = Deploy(3, Two);
        f.Menu.Fight();
        Time.TimeScale = 0;
        // The steps still run at scale 0, but no scaled time passes, so a charge counted in frames
        // or in real time would show up here.
        f.Host.Step(300);
        var hud = Panels(f);
        Assert.Equal(0, hud._NumCanSpawnSoldier);
        int units = ManagerOf(f).AmountUserSolider;
        f.Menu.ClickSpawnSoldier();
        Assert.Equal((0, units), (hud._NumCanSpawnSoldier, ManagerOf(f).AmountUserSolider));
    }

    [Theory]
    [InlineData(4, true)]   // the flag stands from level 4 without a tower
    [InlineData(3, false)]  // no flag on the early levels: the charge is spent all the same
    public void A_charge_spent_in_the_fight_spawns_a_soldier_at_the_flag(int level, bool spawns)
    {
        using var f = Deploy(level, Two);
        Fight(f);
        var hud = Panels(f);
        // A click without a charge spawns nothing, so one must be earned before the flag can be
        // tested.
        Assert.True(f.Host.RunUntil(() => hud._NumCanSpawnSoldier == 1, 5));
        var m = ManagerOf(f);
        int before = m.legion1.troop.Count;
        f.Menu.ClickSpawnSoldier();
        // Checked for both rows: the charge is taken before it is known whether there is a flag to
        // spawn at.
        Assert.Equal(0, hud._NumCanSpawnSoldier);
        Assert.Equal(before + (spawns ? 1 : 0), m.legion1.troop.Count);
        // The new soldier is appended to the troop, so the last entry is the one to compare with
        // the flag.
        if (spawns) Assert.Equal(m.flag!.Transform.Position.X, m.legion1.troop[^1].Transform.Position.X, 2);
    }

    [Fact]
    public void Automatic_play_casts_a_ready_ultimate_at_once_and_a_cooling_one_when_it_is_ready()
    {
        // Automatic play starts off so that the first ultimate can become ready and stay uncast
        // until ClickAuto.
        using var f = Deploy(3, Two, prepare: gc => gc.AutoPlay = false);
        var caster = UseCaster(f);
        var hud = Panels(f);
        Fight(f, frozen: true);
        float cooldown = UiGamePlay.UltimateCooldown(0);
        hud.SetActiveCardSkill(0, 0);
        // The second cooldown starts 5 seconds before the first one ends. After the further 5.1
        // seconds the first has been ready for 0.1, and the second has run 5.1 and needs cooldown
        // - 5.1 more.
        f.Host.RunFor(cooldown - 5);
        hud.SetActiveCardSkill(1, 0);
        f.Host.RunFor(5.1);
        Assert.Empty(caster.Casts);
        Assert.False(hud.IsCoolingDown(0));
        Assert.True(hud.IsCoolingDown(1));
        double at = Time.TimeAsDouble;
        f.Menu.ClickAuto();
        Assert.Equal((true, "AutoOn", "Auto: ON"), (f.Profile.AutoPlay, hud._BtnAuto!.SpriteName, hud._TxtAutoOnOff!.Text));
        Assert.Equal([0], caster.Casts.Select(c => c.Slot));
        Assert.True(hud.IsCoolingDown(0));
        // This ends 0.1 seconds after the second ultimate becomes ready. The first was recast at
        // the click and is still cooling, so exactly two casts are expected.
        f.Host.RunFor(cooldown - 5);
        Assert.Equal([0, 1], caster.Casts.Select(c => c.Slot));
        Assert.Equal(at + cooldown - 5.1, caster.Casts[1].At, 0.05);
    }

    [Fact]
    public void An_ultimate_is_refused_with_a_notice_while_the_tower_stands_and_cast_once_it_has_fallen()
    {
        using var f = Deploy(5, Two, heroes: [(0, 0)]);
        Fight(f);
        var m = ManagerOf(f);
        var hero = Assert.Single(m.heroSession1);
        Assert.NotNull(m.tower);
        Assert.False(UIManager.instance!.OnPressedUltimateHero1());
        Assert.Equal(NoticeTexts.NoUltimateWhileTower, f.Menu._UiNotification._TxtNotifi!.Text);
        // The sum counts a cast whether it is already in skillCasts or still flagged in
        // castUltimate, so the check does not depend on how far the cast has got.
        Assert.Equal(0, hero.skillCasts[3] + (hero.castUltimate ? 1 : 0));
        m.BreakTower();
        // The fall of the tower may interrupt the fight, so the wait asks for both conditions
        // before the button is pressed again.
        Assert.True(f.Host.RunUntil(() => m.isFighting && m.tower == null, 3));
        Assert.True(UIManager.instance.OnPressedUltimateHero1());
        Assert.Equal(1, hero.skillCasts[3] + (hero.castUltimate ? 1 : 0));
        // A slot past the battle's heroes casts nothing.
        Assert.False(UIManager.instance.OnPressedUltimateHero2());
    }

    [Fact]
    public void A_press_during_the_cooldown_does_nothing_and_a_ready_button_restarts_its_cooldown()
    {
        using var f = Deploy(3, Two);
        var caster = UseCaster(f);
        var hud = Panels(f);
        Fight(f, frozen: true);
        // Buttons are numbered in the order of these calls, while ClickUltimateHero takes the
        // hero's id. Hero 2 therefore sits on button 0, and the fill and cooldown queries below
        // use 0.
        hud.SetActiveCardSkill(2, 0);
        // The fill shows the cooldown that is left: 1 when it has just started, 0 when the button
        // is ready.
        Assert.Equal(1f, hud.UltimateFill(0), 2);
        f.Menu.ClickUltimateHero(2);
        Assert.Empty(caster.Casts);
        f.Host.RunFor(UiGamePlay.UltimateCooldown(2) + 0.05);
        Assert.Equal(0f, hud.UltimateFill(0));
        f.Menu.ClickUltimateHero(2);
        Assert.Single(caster.Casts);
        Assert.True(hud.IsCoolingDown(0));
        // A refused cast leaves the button ready.
        caster.Answer = false;
        f.Host.RunFor(UiGamePlay.UltimateCooldown(2) + 0.05);
        f.Menu.ClickUltimateHero(2);
        Assert.False(hud.IsCoolingDown(0));
        // A hero with no button, and a death or revival past the buttons, change nothing.
        f.Menu.ClickUltimateHero(5);
        f.Menu.SetUiWhenHeroDie(3);
        f.Menu.ContinueRunSkill(-1);
        // The two entries are the accepted cast and the refused one, since the recorder logs a
        // request whatever it answers. The three calls above add none.
        Assert.Equal(2, caster.Casts.Count);
    }

    [Fact]
    public void The_reviving_hero_keeps_its_cooldown_over_one_death_and_another_hero_s_button_fills()
    {
        using var f = Deploy(3, Two);
        UseCaster(f);
        var hud = Panels(f);
        Fight(f, frozen: true);
        float cooldown = UiGamePlay.UltimateCooldown(SkillDetailHero.RebornHeroId);
        // The reviving hero takes button 0 and hero 0 takes button 1. SetUiWhenHeroDie and
        // ContinueRunSkill work on these button indexes, not on hero ids.
        hud.SetActiveCardSkill(SkillDetailHero.RebornHeroId, 0);
        hud.SetActiveCardSkill(0, 0);
        f.Host.RunFor(cooldown - 5);
        f.Menu.SetUiWhenHeroDie(0);
        f.Menu.SetUiWhenHeroDie(1);
        var reborn = hud.skillDetailHeroes[0];
        // The flag is cleared by the first death, which marks the one revival as used.
        Assert.False(reborn.reBorn);
        Assert.Equal(5f, reborn.TimeCurrent, 0.05f);
        Assert.Equal(5f / cooldown, hud.UltimateFill(0), 0.01f);
        Assert.Equal(1f, hud.UltimateFill(1));
        // The cooldown stands still while the hero is down: two seconds later the fill is still 5
        // / cooldown. It runs on only after ContinueRunSkill, so 4.9 seconds leave it cooling and
        // 0.2 more finish it.
        f.Host.RunFor(2);
        Assert.Equal(5f / cooldown, hud.UltimateFill(0), 0.01f);
        f.Menu.ContinueRunSkill(0);
        f.Host.RunFor(4.9);
        Assert.True(hud.IsCoolingDown(0));
        f.Host.RunFor(0.2);
        Assert.False(hud.IsCoolingDown(0));
    }

    [Fact]
    public void A_real_hero_s_death_reaches_its_button()
    {
        using var f = Deploy(4, Two, heroes: [(0, 0)]);
        Fight(f, frozen: true);
        var hud = Panels(f);
        var hero = Assert.Single(ManagerOf(f).heroSession1);
        Assert.Single(hud.skillDetailHeroes);
        f.Host.RunFor(3);
        // Still cooling after 3 seconds, so the cleared cooldown further down must come from the
        // death and not from the time running out.
        Assert.True(hud.IsCoolingDown(0));
        hero.TakeDamage(hero.CharacterInfo.MaxHp * 10);
        f.Host.Step(2);
        Assert.True(hero.IsDie);
        Assert.False(hud.IsCoolingDown(0));
        // A dead hero's button is fully covered yet not cooling down, so a full fill alone does
        // not mean that a cooldown has begun.
        Assert.Equal(1f, hud.UltimateFill(0));
        Assert.False(UIManager.instance!.OnPressedUltimateHero1());
    }

    [Fact]
    public void The_counters_pulse_on_every_change_and_the_level_label_reads_level_and_the_number()
    {
        using var f = Deploy(7, Two);
        var hud = Panels(f);
        Assert.Equal("Level 7", hud._TxtLevelFight!.Text);
        f.Menu.SetAmountMySoldier(12, false);
        Assert.Equal("12", hud._TxtNumSoldier!.Text);
        Assert.True(hud._TweenTxtNumSoldier!.Enabled);
        // The arguments are own soldiers, enemy soldiers and level. This call writes the bare
        // number to the level label, where deployment wrote it with the word in front.
        f.Menu.SetNumSoldier(4, 9, 8);
        Assert.Equal(("4", "9", "8"), (hud._TxtNumSoldier.Text, hud._TxtNumEnemySoldier!.Text, hud._TxtLevelFight.Text));
    }

    [Fact]
    public void The_deployment_s_pause_hides_replay_and_resumes_at_time_1_even_at_double_speed()
    {
        using var f = Deploy(3, Two);
        Time.TimeScale = 2;
        f.Menu.ActivePnlPauseFight();
        var hud = Panels(f);
        Assert.False(hud._BtnReplay!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        // The entries pop in while time stands still.
        f.Host.Step(30);
        // Scaled time is 0 here, so the entry can reach full size only if its tween runs on
        // unscaled time.
        Assert.Equal(1f, hud.AllTweenPause[0].Transform.LocalScale.X, 3);
        f.Menu.ActivePnlPauseFight();
        Assert.Equal(1f, Time.TimeScale);
    }
}
