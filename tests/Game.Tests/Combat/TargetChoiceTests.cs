/*
 * Checks how a fighter decides what to go for: the tower, a watch tower, a defender, or an enemy
 * found by weighted rules. OnStart loads the unit's rules into myList and chooses, SetTarget
 * chooses again from what is left, and FindTarget applies a single rule. Chance comes from two
 * static sources, WeightedItem<T>.rndInst and FightCharacter.random, which the tests replace with
 * scripted draws to fix the outcome. The Shooter and Tower helpers also serve the projectile and
 * soldier tests.
 */
using System.Numerics;
using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Game.Scenes;

namespace QuietLantern.Game.Tests.Combat;

[Collection(CombatCollection.Name)]
public sealed class TargetChoiceTests
{
    /// <summary>
    /// The spot is the draw times the total weight. With 70, 20 and 10 the running sums are 70, 90
    /// and 100, so 0.7 gives 70 and stays in the first item, while 0.71 gives 71 and moves to the
    /// second.
    /// </summary>
    [Theory]
    [InlineData(new[] { 70f, 20f, 10f }, 0.0, 0)]
    [InlineData(new[] { 70f, 20f, 10f }, 0.7, 0)]   // the spot equals the first running sum
    [InlineData(new[] { 70f, 20f, 10f }, 0.71, 1)]
    [InlineData(new[] { 70f, 20f, 10f }, 1.0, 2)]
    [InlineData(new[] { 0f, 5f }, 0.0, 0)]          // a zero weight is still reached by a zero spot
    [InlineData(new[] { 0f, 5f }, 0.5, 1)]
    [InlineData(new[] { 0f, 0f, 0f }, 0.9, 0)]     // a zero total chooses the first
    public void Choose_takes_the_first_item_whose_running_sum_reaches_the_spot(float[] weights, double draw, int expected)
    {
        var items = weights.Select((w, i) => new WeightedItem<string>(i.ToString(System.Globalization.CultureInfo.InvariantCulture), w)).ToList();
        var saved = WeightedItem<string>.rndInst;
        // The source is static, one for each type argument, so the finally block puts the saved
        // one back for later tests.
        WeightedItem<string>.rndInst = new ScriptedRandom(draw);
        try
        {
            Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), WeightedItem<string>.Choose(items));
            // Choose writes the running sums into the items, and the last one holds the total.
            Assert.Equal(weights.Sum(), items[^1].cumulativeSum, 3);
        }
        finally { WeightedItem<string>.rndInst = saved; }
    }

    [Fact]
    public void Choose_over_an_empty_list_gives_nothing_and_draws_nothing()
    {
        var saved = WeightedItem<string>.rndInst;
        // The script is empty because Choose must return before it asks for a number.
        WeightedItem<string>.rndInst = new ScriptedRandom();
        try { Assert.Null(WeightedItem<string>.Choose([])); }
        finally { WeightedItem<string>.rndInst = saved; }
    }

    [Fact]
    public void An_empty_other_side_ends_the_battle_once()
    {
        using var f = new FightFixture();
        var a = (FightCharacter)f.Unit(0, TypePlayer.Player1, 0, 0);
        var b = (FightCharacter)f.Unit(0, TypePlayer.Player1, 1, 0);
        // The first call finds no enemy and ends the battle; the second meets the same empty side
        // and must not end it again.
        a.SetTarget(false);
        b.SetTarget(false);
        Assert.Equal(1, f.Manager.endGameCalls);
        Assert.True(f.Manager.isEndGame);
        Assert.False(f.Manager.isFighting);
        Assert.Null(a.Target);
    }

    [Fact]
    public void Ranged_player_units_take_a_live_defender_and_keep_their_destination()
    {
        using var f = new FightFixture();
        var archer = (FightCharacter)f.Unit(1, TypePlayer.Player1, 0, 0);
        // This soldier at 8 is nearer than the defenders at about 10.2, so picking a defender
        // shows that they go before distance.
        f.Unit(0, TypePlayer.Player2, 0, 8);
        var dead = Shooter(f, new Vector3(2, 0, 10));
        var live = Shooter(f, new Vector3(-2, 0, 10));
        // Marked dead by its flag alone, without a killing hit, so the choice has to check the
        // flag.
        dead.CharacterInfo.IsDie = true;
        archer.agentMovement!.target = new Vector3(7, 0, 7);
        archer.SetTarget(false);
        Assert.Same(live, archer.Target);
        Assert.Equal(new Vector3(7, 0, 7), archer.agentMovement.target);
        Assert.Equal(StateCharacter.Move, archer.CharacterInfo.StateCharacter);
    }

    /// <summary>
    /// Spawns a tower shooter for Player2, gives it its stats and then lists it. A caller must not
    /// call AddToList again without RemoveFromList first.
    /// </summary>
    internal static DefenseCharacter Shooter(FightFixture f, Vector3 at)
    {
        var shooter = f.Host.Engine.Pool.Spawn(f.Skirmish.Templates.TowerShooter, at, null).GetComponent<DefenseCharacter>()!;
        shooter.CharacterInfo.SetTypeCharacter(TypePlayer.Player2);
        shooter.CharacterInfo.OnStart(1, 100, 10, 0, 1, 10, 0, 0, false);
        shooter.AddToList();
        return shooter;
    }

    /// <summary>
    /// The tower is not assigned to f.Manager.tower. A test does that itself when the tower is to
    /// count as standing.
    /// </summary>
    internal static Tower Tower(FightFixture f, Vector3 at, float hp = 1000)
    {
        var tower = new GameObject("Tower").AddComponent<Tower>();
        tower.Transform.Position = at;
        tower.hp = hp;
        tower.size = 1.5f;
        return tower;
    }

    [Theory]
    [InlineData(0, true)]    // melee soldier
    [InlineData(1, true)]    // ranged soldier (its arrows reach the tower)
    [InlineData(7, false)]   // wizard: rules instead
    [InlineData(4, false)]   // priest: rules instead
    public void Units_that_can_strike_it_walk_to_the_tower_at_its_depth(int id, bool takesTower)
    {
        using var f = new FightFixture();
        var unit = (FightCharacter)f.Unit(id, TypePlayer.Player2, 2, -1);
        f.Unit(0, TypePlayer.Player1, 0, 3);
        f.Manager.tower = Tower(f, new Vector3(0, 0, 6));
        unit.OnStart();
        if (takesTower)
        {
            Assert.Same(f.Manager.tower, unit.Tower);
            Assert.Null(unit.Target);
            // The unit keeps its own X of 2 and takes only the tower's Z of 6, so it walks
            // straight ahead.
            Assert.Equal(new Vector3(2, 0, 6), unit.agentMovement!.target);
        }
        else
        {
            Assert.Null(unit.Tower);
            Assert.NotNull(unit.Target);
        }
    }

    /// <summary>
    /// The first draw is the chance and must be below 50: 49 goes for a watch tower, 50 does not.
    /// The second is the index in f.Manager.watchTowers, so 1 means the tower added second. A row
    /// that expects a watch tower must give both draws, since draws[1] is read below.
    /// </summary>
    [Theory]
    [InlineData(0, TypePlayer.Player1, new[] { 49.0, 1.0 }, true)]
    [InlineData(0, TypePlayer.Player1, new[] { 50.0 }, false)]
    [InlineData(2, TypePlayer.Player1, new[] { 0.0, 0.0 }, true)]  // cavalry strike hand to hand too
    [InlineData(1, TypePlayer.Player1, new double[0], false)]      // ranged: no draw
    [InlineData(4, TypePlayer.Player1, new double[0], false)]      // priest: no draw
    [InlineData(0, TypePlayer.Player2, new double[0], false)]      // enemies never go for watch towers
    public void Only_player_melee_units_draw_for_a_watch_tower(int id, TypePlayer side, double[] draws, bool takesWatchTower)
    {
        using var f = new FightFixture();
        var unit = (FightCharacter)f.Unit(id, side, 0, 0);
        f.Unit(0, side == TypePlayer.Player1 ? TypePlayer.Player2 : TypePlayer.Player1, 0, 5);
        var towers = new[] { new Vector3(-4, 0, 8), new Vector3(4, 0, 8) }.Select(p =>
        {
            var w = new GameObject("WatchTower").AddComponent<WatchTower>();
            w.Transform.Position = p;
            w.hp = 100;
            f.Manager.watchTowers.Add(w);
            return w;
        }).ToArray();
        var script = new ScriptedRandom(draws);
        FightCharacter.random = script;
        unit.OnStart();
        Assert.Equal(0, script.Remaining);
        if (takesWatchTower)
        {
            Assert.Same(towers[(int)draws[1]], unit.WatchTower);
            Assert.Equal(towers[(int)draws[1]].Transform.Position, unit.agentMovement!.target);
            Assert.Null(unit.Target);
        }
        else
        {
            Assert.Null(unit.WatchTower);
            Assert.NotNull(unit.Target);
        }
    }

    [Fact]
    public void A_unit_lets_go_of_a_broken_watch_tower_and_chooses_again()
    {
        using var f = new FightFixture();
        var unit = (FightCharacter)f.Unit(0, TypePlayer.Player1, 0, 0);
        var enemy = f.Unit(0, TypePlayer.Player2, 0, 6);
        var tower = new GameObject("WatchTower").AddComponent<WatchTower>();
        tower.Transform.Position = new Vector3(3, 0, 3);
        tower.hp = 10;
        f.Manager.watchTowers.Add(tower);
        FightCharacter.random = new ScriptedRandom(0, 0);
        unit.OnStart();
        Assert.Same(tower, unit.WatchTower);
        tower.TakeDamage(20);
        Assert.Empty(f.Manager.watchTowers);
        // Set by hand because the skirmish was never started, and the unit is expected to notice
        // the loss in a fighting frame.
        f.Manager.isFighting = true;
        f.Host.Step();
        Assert.Null(unit.WatchTower);
        Assert.Same(enemy, unit.Target);
    }

    [Fact]
    public void A_rule_that_finds_nothing_stays_out_until_the_unit_starts_again()
    {
        using var f = new FightFixture();
        var unit = (FightCharacter)f.Unit(0, TypePlayer.Player1, 0, 0);
        var enemy = f.Unit(0, TypePlayer.Player2, 0, 5);
        unit.CharacterInfo.priorityAttacks = [new PriorityAttack(TypePriorityAttack.Priest, 90), new PriorityAttack(TypePriorityAttack.Nearest, 10)];
        // First start: the Priest rule is drawn, finds no priest and leaves; Nearest is drawn next.
        WeightedItem<PriorityAttack>.rndInst = new ScriptedRandom(0.5, 0.5, 0.95);
        // The weights add up to 100, so 0.5 gives 50, inside the 90 of Priest. With Nearest alone,
        // the second 0.5 gives 5 of 10.
        unit.OnStart();
        Assert.Same(enemy, unit.Target);
        Assert.Equal([TypePriorityAttack.Nearest], unit.myList.Select(i => i.value.typePriorityAttack));
        // The rules are loaded afresh, and 0.95 gives 95, beyond the 90 of Priest. Nearest finds
        // the enemy at once, so both rules remain.
        unit.OnStart();
        Assert.Equal(2, unit.myList.Count);
    }

    [Fact]
    public void With_every_rule_gone_the_unit_chooses_nothing_and_keeps_walking()
    {
        using var f = new FightFixture();
        var unit = (FightCharacter)f.Unit(0, TypePlayer.Player1, 0, 0);
        f.Unit(0, TypePlayer.Player2, 0, 5);
        unit.CharacterInfo.priorityAttacks = [new PriorityAttack(TypePriorityAttack.Priest, 1)];
        unit.OnStart();
        Assert.Null(unit.Target);
        Assert.Empty(unit.myList);
        Assert.Equal(StateCharacter.Move, unit.CharacterInfo.StateCharacter);
        // SetTarget does not reload the rules, so the choice stays empty until the next OnStart.
        unit.SetTarget(false);
        Assert.Null(unit.Target);
    }

    [Fact]
    public void Nearest_ties_go_to_the_earlier_soldier_and_soldiers_come_before_heroes()
    {
        using var f = new FightFixture();
        var unit = (FightCharacter)f.Unit(0, TypePlayer.Player1, 0, 0);
        f.Hero(TypePlayer.Player2, 0, 3);
        var first = f.Unit(0, TypePlayer.Player2, 3, 0);
        f.Unit(0, TypePlayer.Player2, -3, 0);
        // Both soldiers and the hero stand at exactly 3. Only a strictly smaller distance may
        // replace the current pick, or the later soldier or the hero would win.
        Assert.Same(first, unit.FindTarget(TypePriorityAttack.Nearest));
    }

    [Theory]
    [InlineData(TypePriorityAttack.Nearest)]
    [InlineData(TypePriorityAttack.LeastHealth)]
    [InlineData(TypePriorityAttack.Random)]
    public void A_hero_hidden_from_targeting_is_never_picked(TypePriorityAttack rule)
    {
        using var f = new FightFixture();
        var unit = (FightCharacter)f.Unit(0, TypePlayer.Player1, 0, 0);
        var hero = f.Hero(TypePlayer.Player2, 0, 1, hp: 1);
        var soldier = f.Unit(0, TypePlayer.Player2, 0, 9);
        // The hero is nearer and has less health, so it wins while it can be targeted. A random
        // pick could fall on either unit, so that row uses LeastHealth here; once the hero is
        // hidden, only the soldier is left.
        Assert.Same(hero, unit.FindTarget(rule == TypePriorityAttack.Random ? TypePriorityAttack.LeastHealth : rule));
        hero.canTarget = false;
        Assert.Same(soldier, unit.FindTarget(rule));
    }

    /// <summary>
    /// With a single enemy on the field, the result depends only on whether the rule's list holds
    /// that type. A value that no rule handles, here 99, gives null and does not fall back to a
    /// general search.
    /// </summary>
    [Theory]
    [InlineData(TypePriorityAttack.Ranged, 1, true)]
    [InlineData(TypePriorityAttack.RangedInfantry, 1, true)]
    [InlineData(TypePriorityAttack.Melee, 1, false)]
    [InlineData(TypePriorityAttack.Spread, 3, false)]      // a machine is found only by the general rules
    [InlineData(TypePriorityAttack.Nearest, 3, true)]
    [InlineData(TypePriorityAttack.Priest, 4, true)]
    [InlineData(TypePriorityAttack.MeleeCavalry, 2, true)]
    [InlineData(TypePriorityAttack.RangedCavalry, 6, true)]
    [InlineData(TypePriorityAttack.Spread, 7, true)]       // wizard: ranged infantry with a blast
    [InlineData((TypePriorityAttack)99, 0, false)]
    public void Each_rule_looks_in_its_own_roster_list(TypePriorityAttack rule, int enemyType, bool found)
    {
        using var f = new FightFixture();
        var unit = (FightCharacter)f.Unit(0, TypePlayer.Player1, 0, 0);
        var enemy = f.Unit(enemyType, TypePlayer.Player2, 0, 4);
        Assert.Equal(found ? enemy : null, unit.FindTarget(rule));
    }
}
