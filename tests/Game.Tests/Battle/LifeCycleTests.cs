/*
 * Plays whole battles in a headless run and checks how they start, end, clean up and repeat. The
 * usual path is PreStart, OnStart and then stepping frames. The end comes in two stages: isEndGame
 * is set when the fight stops, and the outcome and the player's level follow only after a wait.
 * Other cases break a tower or watch tower by direct damage and check what happens to its
 * shooters, the waiting squads and the pooled objects.
 */
using QuietLantern.Game.Scenes;
using QuietLantern.Game.Tests.Profile;

namespace QuietLantern.Game.Tests.Battle;

[Collection(ProfileCollection.Name)]
public class LifeCycleTests
{
    /// <summary>
    /// Stops at isEndGame, when the outcome is still open, so callers can look at the wait or
    /// interfere with it.
    /// </summary>
    private static void RunUntilEnd(BattleRun run, double maxSeconds = 200) =>
        Assert.True(run.Host.RunUntil(() => run.Manager.isEndGame, maxSeconds), "the battle did not end");

    [Fact]
    public void A_win_is_declared_three_and_a_tenth_seconds_after_the_last_enemy_falls_and_raises_the_level()
    {
        using var run = new BattleRun(1, 1, Rosters.Army(0, 5));
        run.PreStart();
        run.Manager.OnStart();
        RunUntilEnd(run);
        long end = QuietLantern.Platform.Time.FrameCount;
        Assert.False(run.Manager.isFighting);
        Assert.False(run.Manager.isStartGame);
        // A few frames for the surviving units to change to their Win state, well before the
        // outcome is due.
        run.Host.Step(7);
        Assert.All(run.Manager.legion1.troop, u => Assert.Equal(StateCharacter.Win, u.CharacterInfo.StateCharacter));
        Assert.True(run.Host.RunUntil(() => run.Manager.outcome != BattleOutcome.None, 10));
        Assert.Equal(BattleOutcome.Win, run.Manager.outcome);
        // At 60 frames a second, 3.1 seconds are 186 frames; one frame either way is accepted.
        Assert.InRange(QuietLantern.Platform.Time.FrameCount - end, 185, 187);
        Assert.Equal(2, run.Profile.LevelPlay);
    }

    [Fact]
    public void The_player_side_emptying_during_the_wait_is_a_loss()
    {
        using var run = new BattleRun(1, 1, Rosters.Army(0, 5));
        run.PreStart();
        run.Manager.OnStart();
        RunUntilEnd(run);
        // One second lies well inside the 3.1 second wait, so the enemy is already beaten but
        // nothing is decided yet.
        run.Host.RunFor(1);
        // Die takes a unit out of this list, so the loop removes the last one until none is left.
        var troop = run.Manager.legion1.troop;
        while (troop.Count > 0) troop[^1].Die();
        Assert.True(run.Host.RunUntil(() => run.Manager.outcome != BattleOutcome.None, 10));
        Assert.Equal(BattleOutcome.Lose, run.Manager.outcome);
        // The level must not rise, although the enemy fell first.
        Assert.Equal(1, run.Profile.LevelPlay);
    }

    [Fact]
    public void Winning_the_last_level_again_replays_it()
    {
        var probe = ShippedDesignData.LoadDefault();
        int last = probe.allLevel.dataLevels.Count;
        using var run = new BattleRun(last, 1, Rosters.Army(0, 10));
        run.PreStart();
        run.Manager.OnStart();
        // Lets the fight get going, so that the end is found by a running battle.
        run.Host.RunFor(1);
        // Every enemy falls at once; the next target search ends the battle.
        foreach (var unit in run.Manager.legion2.troop.ToArray()) unit.Die();
        run.Manager.tower?.TakeDamage(float.MaxValue);
        Assert.True(run.Host.RunUntil(() => run.Manager.outcome != BattleOutcome.None, 30));
        Assert.Equal(BattleOutcome.Win, run.Manager.outcome);
        // There is no row after the last level, so the win must leave LevelPlay where it was
        // instead of adding one.
        Assert.Equal(last, run.Profile.LevelPlay);
    }

    [Fact]
    public void A_fight_with_no_unit_placed_never_starts()
    {
        using var run = new BattleRun(1, 1, Rosters.Of());
        run.PreStart();
        run.Manager.OnStart();
        run.Host.RunFor(0.5);
        Assert.True(run.Manager.isEndGame);
        Assert.False(run.Manager.isFighting);
        Assert.False(run.Manager.isStartGame);
        // The end is handled once, not again on each of the frames run here.
        Assert.Equal(1, run.Manager.endGameCalls);
    }

    [Fact]
    public void On_a_tower_level_the_enemy_squads_wait_for_the_break_then_start()
    {
        int level = Rosters.FirstLevel(l => l.hpTower > 0);
        using var run = new BattleRun(level, 1, Rosters.Army(1, 5));
        run.PreStart();
        var m = run.Manager;
        // The shooters of the tower are in the same troop but do not wait for the break, so they
        // are left out.
        var squads = m.legion2.troop.Where(u => u is not DefenseCharacter).ToArray();
        var before = squads.Select(u => u.CacheTransform.Position).ToArray();
        m.OnStart();
        run.Host.RunFor(3);
        Assert.True(m.isFighting);
        Assert.False(m.flag!.ActiveSelf);
        Assert.Equal(before, squads.Select(u => u.CacheTransform.Position));
        // The fight is already on at this point, yet the squads behind the tower neither move nor
        // leave Idle.
        Assert.All(squads, u => Assert.Equal(StateCharacter.Idle, u.CharacterInfo.StateCharacter));

        int graphUpdates = m.graphUpdates;
        // The first hit overshoots by 25 and the second strikes a tower already broken. Neither
        // may start a second break, which the single graph update further down confirms.
        m.tower!.TakeDamage(m.tower.hp + 25);
        m.tower.TakeDamage(10);
        // The fight pauses from the break until the tower is gone, and resumes shortly after.
        Assert.False(m.isFighting);
        Assert.True(run.Host.RunUntil(() => m.tower == null, 6));
        Assert.Empty(m.legion2.defenseTroops);
        Assert.False(m.towerPrefab!.ActiveSelf);
        Assert.Equal(graphUpdates + 1, m.graphUpdates);
        run.Host.RunFor(0.2);
        Assert.True(m.isFighting);
        Assert.True(m.flag.ActiveSelf);
        run.Host.RunFor(2);
        // It is enough that one squad has left its starting place.
        Assert.Contains(squads, u => u.CacheTransform.Position != before[Array.IndexOf(squads, u)]);

        // Replay: the tower stands again, upright, at its place, with fresh shooters and a cleared start flag.
        m.RecycleCharacter();
        // Set by hand, so the check below shows that OnPreStart itself clears the flag.
        m.isStartGame = true;
        m.OnPreStart();
        Assert.False(m.isStartGame);
        Assert.NotNull(m.tower);
        Assert.False(m.tower!.isBreak);
        Assert.Equal(new System.Numerics.Vector3(0, 0, 5.42f), m.towerPrefab.Transform.LocalPosition);
        Assert.Equal(QuietLantern.Platform.MathX.Euler(Tower.ModelRestEuler), m.tower.model!.LocalRotation);
        Assert.Equal(run.Profile.CurrentLevelRow()!.amountEnemy, m.legion2.defenseTroops.Count);
    }

    [Fact]
    public void Clean_up_after_a_watch_tower_level_leaves_nothing_of_the_battle()
    {
        // Picks a level with watch towers but no main tower, so the squads are not held back by a
        // break.
        int level = Rosters.FirstLevel(l => l.hpTower <= 0 && l.hpWatchTower > 0);
        using var run = new BattleRun(level, 1, Rosters.Army(1, 3));
        run.PreStart();
        var m = run.Manager;
        m.OnStart();
        run.Host.RunFor(6);
        // One watch tower falls and is still sinking when the battle is left.
        var sinking = m.watchTowers[0];
        sinking.TakeDamage(sinking.hp + 1);
        run.Host.RunFor(0.5);
        m.RecycleCharacter();
        // Gives the clean-up one frame before the lists and the pool are counted.
        run.Host.Step(1);
        Assert.Empty(m.watchTowers);
        Assert.False(m.legion1.HasUnits);
        Assert.False(m.legion2.HasUnits);
        Assert.Empty(m.legion2.defenseTroops);
        Assert.Empty(m.weapon);
        Assert.Empty(m.heroSession1);
        // Nothing may stay lent, not even what belongs to the watch tower that was still sinking.
        Assert.Equal(0, run.Host.Engine.Pool.LentCount);
    }

    [Fact]
    public void A_fallen_watch_tower_takes_its_shooter_down_at_once_and_everyone_aiming_at_it_chooses_again()
    {
        int level = Rosters.FirstLevel(l => l.hpTower <= 0 && l.hpWatchTower > 0);
        using var run = new BattleRun(level, 1, Rosters.Army(0, 3));
        run.PreStart();
        var m = run.Manager;
        m.OnStart();
        run.Host.RunFor(0.5);
        var tower = m.watchTowers[0];
        var shooter = tower.defenseSolider!;
        var ranged = m.legion1.troop.OfType<FightCharacter>().First();
        // Aims by hand, so that at least one unit certainly has this shooter as its target when
        // the tower falls.
        ranged.Target = shooter;
        tower.TakeDamage(tower.hp + 1);
        // No frame has run since the hit, so the tower and its shooter must leave the lists within
        // TakeDamage itself.
        Assert.DoesNotContain(tower, m.watchTowers);
        Assert.True(shooter.IsDie);
        Assert.DoesNotContain(shooter, m.legion2.defenseTroops);
        Assert.DoesNotContain(shooter, m.legion2.troop);
        int attacked = shooter.attacked;
        run.Host.Step(1);
        Assert.NotSame(shooter, ranged.Target);
        run.Host.RunFor(4.1);
        // The counter must stand still while the fallen tower sinks: a dead shooter takes no
        // further part before it is hidden.
        Assert.Equal(attacked, shooter.attacked);
        Assert.False(shooter.GameObject.ActiveInHierarchy);
        Assert.False(tower.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_tower_shake_lasts_half_its_time_and_ends_at_rest()
    {
        using var run = new BattleRun(1, 1);
        var target = new QuietLantern.Platform.GameObject("Shaken").Transform;
        // Called with 5, the shake is over after 2.5 seconds: still turned at 2.4, at rest at 2.6.
        // It ends at the tower model's rest rotation, not at the one this fresh object began with.
        run.Manager.VibrateTransform(target, 5, 0.5f);
        run.Host.RunFor(2.4);
        Assert.NotEqual(QuietLantern.Platform.MathX.Euler(Tower.ModelRestEuler), target.Rotation);
        run.Host.RunFor(0.2);
        Assert.Equal(QuietLantern.Platform.MathX.Euler(Tower.ModelRestEuler), target.Rotation);
    }

    [Fact]
    public void The_same_level_roster_and_seed_give_the_same_battle()
    {
        (string, long, int, int, float) Once()
        {
            using var run = new BattleRun(8, 5, Rosters.Of((0, 3, 3), (1, 3, 10), (2, 2, 4)));
            var r = run.Run();
            return (r.Winner, r.FramesToEnd, r.PlayerSurvivors, r.EnemySurvivors, r.PlayerHpLeft);
        }
        // Compares two separate runs exactly, down to the remaining hit points as a float, so any
        // random draw or order that differs between them can show.
        Assert.Equal(Once(), Once());
    }
}
