/*
 * Checks the state a battle is in once it has been set up and before it is started: scenery, enemy
 * structures, both grids, the unit counters and the squads on their cells. A test builds a
 * BattleRun from a level and a roster, usually calls PreStart, then reads the Manager and the
 * profile behind it. Tests that visit several levels change LevelPlay on the same run, so what an
 * earlier set-up left behind is part of what they check.
 */
using System.Numerics;
using QuietLantern.Game.Scenes;
using QuietLantern.Game.Tests.Profile;

namespace QuietLantern.Game.Tests.Battle;

[Collection(ProfileCollection.Name)]
public class SetUpTests
{
    [Fact]
    public void Of_three_placed_heroes_only_the_last_stays_on_slot_zero()
    {
        // Soldier cards read (type, level, cell) and hero cards (hero, slot), with -1 for
        // unplaced. Heroes 0, 2 and 3 all claim slot 0. PreStart is not called, so building the
        // run must already have put 0 and 2 back to -1.
        var roster = Rosters.With([(0, 1, 3)], [(0, 0), (1, -1), (2, 0), (3, 0)]);
        using var run = new BattleRun(1, 1, roster);
        var positions = run.Profile.dataUserDisposeTroop.disposeHeros.Select(h => h.position).ToArray();
        Assert.Equal([-1, -1, -1, 0], positions);
    }

    [Theory]
    [InlineData(40, 3)]
    [InlineData(1, 0)]
    [InlineData(15, 1)]
    [InlineData(25, 2)]
    public void Set_up_shows_one_scenery_set(int level, int shown)
    {
        using var run = new BattleRun(level, 1);
        run.PreStart();
        var maps = run.World.Environment.maps;
        // Comparing the whole sequence proves that there are four sets and that the expected one
        // alone is active, so two sets shown together would fail.
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == shown), maps.Select(m => m.ActiveSelf));
    }

    [Fact]
    public void A_negative_level_leaves_the_scenery_as_it_was()
    {
        using var run = new BattleRun(12, 1);
        run.PreStart();
        // Level 12 has shown set 1. SetMap with a negative level must neither switch to another
        // set nor hide the current one.
        run.Profile.LevelPlay = -5;
        run.World.Environment.SetMap();
        Assert.True(run.World.Environment.maps[1].ActiveSelf);
        Assert.Equal(1, run.World.Environment.maps.Count(m => m.ActiveSelf));
    }

    public enum Kind { Tower, WatchTowers, Barrier, Plain }

    [Theory]
    [InlineData(Kind.Tower)]
    [InlineData(Kind.WatchTowers)]
    [InlineData(Kind.Barrier)]
    [InlineData(Kind.Plain)]
    public void The_enemy_grid_and_structures_follow_the_level_kind(Kind kind)
    {
        // The filters follow an order of precedence: a tower outranks watch towers, which outrank
        // a barrier. A level with a tower and a barrier is therefore used for Tower only, and the
        // level found for each other kind has nothing of a higher rank.
        int level = Rosters.FirstLevel(kind switch
        {
            Kind.Tower => l => l.hpTower > 0,
            Kind.WatchTowers => l => l.hpTower <= 0 && l.hpWatchTower > 0,
            Kind.Barrier => l => l.hpTower <= 0 && l.hpWatchTower <= 0 && l.barrier > 0,
            _ => l => l.hpTower <= 0 && l.hpWatchTower <= 0 && l.barrier <= 0,
        });
        using var run = new BattleRun(level, 1);
        run.PreStart();
        var m = run.Manager;
        // A tower level moves the enemy grid from z -3 to z 1.89, and the tower itself stands
        // behind it at 5.42.
        Assert.Equal(kind == Kind.Tower ? 1.89f : -3f, m.groundController2!.Transform.LocalPosition.Z, 3);
        Assert.Equal(kind == Kind.Tower, m.towerPrefab!.ActiveSelf);
        Assert.Equal(kind == Kind.Tower, m.tower != null);
        if (kind == Kind.Tower) Assert.Equal(new Vector3(0, 0, 5.42f), m.towerPrefab.Transform.LocalPosition);
        Assert.Equal(kind == Kind.WatchTowers ? 2 : 0, m.watchTowers.Count);
        Assert.Equal(kind == Kind.Barrier ? 1 : 0, m.barriers.Count(b => b.ActiveSelf));
        var row = run.Profile.CurrentLevelRow()!;
        // A tower takes its number of shooters from the level row, with a negative amount read as
        // zero. Watch towers hold one shooter each, hence 2, and the remaining kinds have none.
        int shooters = kind switch { Kind.Tower => Math.Max(0, row.amountEnemy), Kind.WatchTowers => 2, _ => 0 };
        Assert.Equal(shooters, m.legion2.defenseTroops.Count);
    }

    [Fact]
    public void A_barrier_level_then_a_barrier_free_one_update_the_graph_once_each_and_then_nothing()
    {
        // Level 3 has a barrier; levels 4 and 7 have none (nor a tower or watch towers).
        using var run = new BattleRun(3, 1);
        // graphUpdates keeps counting across set-ups. Level 3 raises a barrier (1), level 4 takes
        // it away (2), and level 7 changes nothing after level 4, so it stays at 2. An update on
        // each set-up would give 3.
        var m = run.Manager;
        run.PreStart();
        Assert.Equal(1, m.graphUpdates);
        Assert.Equal(0, m.curBarrier);
        m.RecycleCharacter();
        run.Profile.LevelPlay = 4;
        run.PreStart();
        Assert.Equal(2, m.graphUpdates);
        // curBarrier is the index of the barrier in use, and -1 stands for none.
        Assert.Equal(-1, m.curBarrier);
        Assert.All(m.barriers, b => Assert.False(b.ActiveSelf));
        m.RecycleCharacter();
        run.Profile.LevelPlay = 7;
        run.PreStart();
        Assert.Equal(2, m.graphUpdates);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    public void The_level_decides_which_cells_accept_drops_and_their_look(int level)
    {
        using var run = new BattleRun(level, 1);
        run.PreStart();
        var grid = run.Manager.groundController1!;
        // These are three runs of three cells, each run seven ids after the one before. Below
        // level 5 they alone accept drops; from level 5 all 49 cells do.
        int[] early = [2, 3, 4, 9, 10, 11, 16, 17, 18];
        for (int i = 0; i < GroundController.CellCount; i++)
        {
            bool enabled = level >= 5 || early.Contains(i);
            Assert.Equal(enabled, grid.boxColliders[i]!.Enabled);
            // At level 4, cell 3 is open with alpha 0.5 and cell 5 is closed with 0.14. From level
            // 5 each cell has the same 0.28, so the look no longer tells cells apart.
            float alpha = level >= 5 ? 0.28f : enabled ? 0.5f : 0.14f;
            Assert.Equal(alpha, grid.spriteRenderers[i]!.color.W, 3);
        }
        var cell = grid.groundUnits[3];
        // Selecting paints the cell opaque red. SetDefault must then bring back the alpha that
        // belongs to this level, not one fixed value; cell 3 is used because it is open at both
        // levels.
        cell.SetSelected();
        Assert.Equal(new Vector4(1, 0, 0, 1), cell.sprite!.color);
        cell.SetDefault();
        Assert.Equal(level >= 5 ? 0.28f : 0.5f, cell.sprite.color.W, 3);
    }

    [Fact]
    public void The_player_grid_is_tagged_and_the_enemy_grid_takes_no_drops()
    {
        using var run = new BattleRun(1, 1);
        var m = run.Manager;
        Assert.All(m.groundController1!.groundUnits, c => Assert.Equal("SquadPosition", c.GameObject.Tag));
        // Enemy cells lack both the tag and the collider that mark a player's cell as a place to
        // drop on.
        Assert.All(m.groundController2!.groundUnits, c =>
        {
            Assert.NotEqual("SquadPosition", c.GameObject.Tag);
            Assert.Null(c.GetComponent<QuietLantern.Platform.Collider>());
        });
        Assert.Equal("HeroPosition", m.parentHero1[0].GameObject.Tag);
        // A cell's ID equals its index in groundUnits, which lets a card's position be used
        // directly as an index into the list.
        Assert.Equal(Enumerable.Range(0, 49), m.groundController1.groundUnits.Select(c => c.ID));
    }

    [Fact]
    public void Counters_count_placed_squads_by_their_size_and_placed_heroes_as_one()
    {
        // Type 0 has 3 members at level 2; the unplaced card and the unplaced hero do not count, and the placed hero
        // counts only when it can spawn.
        var roster = Rosters.With([(0, 2, 3), (0, 5, -1)], [(0, 0), (1, -1)]);
        using var run = new BattleRun(1, 1, roster);
        run.Manager.SetAmountUser();
        Assert.Equal(3 + (Manager.HasHeroTemplate(run.Profile, 0) ? 1 : 0), run.Manager.AmountUserSolider);
        var row = run.Profile.CurrentLevelRow()!;
        // The card is added to the level's own row, so the finally block takes it off again even
        // when the assertion fails; otherwise it would stay in the row for later readers.
        row.disposeSoliders.Add(new QuietLantern.Game.Data.DisposeSolider(99, 0, 9, -1, 0));
        try
        {
            run.Manager.SetAmountEnemy();
            // The expected number is worked out from the cards with a position of 0 or more, each
            // counted by its squad size at its level.
            int placed = row.disposeSoliders.Where(d => d.position >= 0).Sum(d => Manager.SquadSize(d.idSolider, d.levelSolider));
            Assert.Equal(placed, run.Manager.AmountEnemySolider);
        }
        finally { row.disposeSoliders.RemoveAt(row.disposeSoliders.Count - 1); }
    }

    /// <summary>
    /// In the first case hero 99 cannot spawn, so only the three swordsmen count. In the second the
    /// soldier type is unknown, and in the third cell 60 lies beyond the last cell, 48.
    /// </summary>
    [Theory]
    // soldier cards (type, level, cell), hero cards (hero, slot) → the player counter
    [InlineData(new[] { 0, 2, 3 }, new[] { 99, 0 }, 3)]
    [InlineData(new[] { 99, 2, 3 }, new int[0], 0)]
    [InlineData(new[] { 0, 2, 60 }, new int[0], 0)]
    public void A_placed_card_whose_units_cannot_spawn_counts_nothing(int[] soldier, int[] hero, int expected)
    {
        var roster = Rosters.With([(soldier[0], soldier[1], soldier[2])], hero.Length == 0 ? [] : [(hero[0], hero[1])]);
        using var log = QuietLantern.Platform.Log.Capture();
        using var run = new BattleRun(1, 1, roster);
        run.PreStart();
        Assert.Equal(expected, run.Manager.AmountUserSolider);
        // The counter must match the units really standing in the legion. Deaths lower it one at a
        // time, so a unit counted but never spawned would keep it above zero.
        Assert.Equal(expected, run.Manager.legion1.troop.Count + run.Manager.legion1.heroes.Count);
    }

    [Fact]
    public void A_soldier_type_without_a_template_is_logged_not_spawned_and_changes_no_design_row()
    {
        using var run = new BattleRun(1, 1, Rosters.With([(0, 2, 3), (1, 2, 10)], []));
        var gc = run.Profile;
        // The rules of type 0 are copied to plain tuples before set-up, so that a later change to
        // the row itself shows up in the comparison.
        var swordsmanRules = gc.GetDataCharacter(0)!.priorityAttacks.Select(r => (r.typePriorityAttack, r.probability)).ToArray();
        // The template is removed after the run is built but before PreStart, which is what spawns
        // the squads. Type 1 then fails while type 0 still spawns.
        gc.troopPrefabs[1] = null;
        using var log = QuietLantern.Platform.Log.Capture();
        run.PreStart();
        Assert.Contains(log.Texts(QuietLantern.Platform.LogChannel.Error), t => t.StartsWith("soldier type 1 has no unit template", StringComparison.Ordinal));
        Assert.All(run.Manager.legion1.troop, u => Assert.Equal(0, u.CharacterInfo.ID));
        Assert.Equal(swordsmanRules, gc.GetDataCharacter(0)!.priorityAttacks.Select(r => (r.typePriorityAttack, r.probability)));
        // Ids below zero or past the end of the templates must give null instead of an index
        // error.
        Assert.Null(run.Manager.SpawnSolider(-1, 1, run.Manager.troop1!, System.Numerics.Vector3.Zero, true));
        Assert.Null(run.Manager.SpawnSolider(500, 1, run.Manager.troop1!, System.Numerics.Vector3.Zero, true));
    }

    [Fact]
    public void Set_up_places_the_roster_squads_on_their_cells_in_formation()
    {
        var roster = Rosters.Of((0, 3, 10), (1, 1, 17));
        using var run = new BattleRun(5, 1, roster);
        run.PreStart();
        var m = run.Manager;
        var squad = m.groundController1!.groundUnits[10].squad!;
        // Cell and squad point at each other, and the squad holds the roster's own card object,
        // not a copy. That is how a later change of the squad's level reaches the saved roster.
        Assert.Same(m.groundController1.groundUnits[10], squad.groundUnit);
        Assert.Same(roster.disposeSoliders[0], squad.disposeSolider);
        Assert.True(squad.col!.Enabled);
        // Type 0 at level 3 has five members; the third stands 0.35 in front of the centre.
        Assert.Equal(5, squad.soliderParent.ChildCount);
        Assert.Equal(new Vector3(0, 0, 0.35f), squad.soliderParent.GetChild(2).LocalPosition);
        // Only the player's squads keep their collider on; squads on the enemy grid have it
        // switched off.
        Assert.All(m.groundController2!.groundUnits.Where(c => c.squad != null), c => Assert.False(c.squad!.col!.Enabled));
        Assert.Equal(m.AmountUserSolider, m.legion1.troop.Count);
    }
}
