/*
 * Checks how soldiers, priests and tower shooters enter and leave the legion lists, deal their
 * blows and behave when a side wins. Each test builds its own FightFixture, places units by hand
 * and then either calls a step such as Attack directly or runs frames to measure timing. The lists
 * in f.Manager.legion1 and legion2 are the shared state that target choice reads, so a unit must
 * be taken out under its old role or side and added again under the new one.
 */
using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Game.Scenes;

namespace QuietLantern.Game.Tests.Combat;

[Collection(CombatCollection.Name)]
public sealed class SoldierTests
{
    /// <summary>
    /// Names the lists that hold the unit, so a test can compare the whole membership and catch an
    /// entry too many as well as one missing. The defenseTroops and heroes lists are not covered.
    /// </summary>
    private static string[] ListsOf(Legion legion, Character unit)
    {
        var lists = new (string Name, List<Character> List)[]
        {
            ("troop", legion.troop), ("ranged", legion.ranged), ("melee", legion.melee), ("rangedSpread", legion.rangedSpread),
            ("meleeSpread", legion.meleeSpread), ("spread", legion.spread), ("priest", legion.priest), ("meleeInfantry", legion.meleeInfantry),
            ("rangedInfantry", legion.rangedInfantry), ("meleeCavalry", legion.meleeCavalry), ("rangedCavalry", legion.rangedCavalry),
        };
        return lists.Where(l => l.List.Contains(unit)).Select(l => l.Name).ToArray();
    }

    /// <summary>
    /// Every role joins troop. Infantry and cavalry add a list for role with range and one for
    /// range, and a blast above zero adds two spread lists. A priest has its own list besides
    /// ranged, and a machine stays in troop alone, even with range and blast. Both sides are sorted
    /// before comparing, so the order of the names is free.
    /// </summary>
    [Theory]
    [InlineData(Role.Priest, RangeAttack.Ranged, 0f, "troop priest ranged")]
    [InlineData(Role.Infantry, RangeAttack.Melee, 0f, "troop meleeInfantry melee")]
    [InlineData(Role.Infantry, RangeAttack.Melee, 1f, "troop meleeInfantry melee meleeSpread spread")]
    [InlineData(Role.Infantry, RangeAttack.Ranged, 0f, "troop rangedInfantry ranged")]
    [InlineData(Role.Infantry, RangeAttack.Ranged, 1.5f, "troop rangedInfantry ranged rangedSpread spread")]
    [InlineData(Role.Cavalry, RangeAttack.Melee, 0f, "troop meleeCavalry melee")]
    [InlineData(Role.Cavalry, RangeAttack.Melee, 1f, "troop meleeCavalry melee meleeSpread spread")]
    [InlineData(Role.Cavalry, RangeAttack.Ranged, 0f, "troop rangedCavalry ranged")]
    [InlineData(Role.Cavalry, RangeAttack.Ranged, 1f, "troop rangedCavalry ranged rangedSpread spread")]
    [InlineData(Role.Machine, RangeAttack.Ranged, 1.5f, "troop")]
    public void A_soldier_joins_the_lists_of_its_role_range_and_blast_and_leaves_exactly_those(Role role, RangeAttack range, float blast, string expected)
    {
        using var f = new FightFixture();
        var unit = f.Unit(0, TypePlayer.Player2, 0, 0);
        // The fixture has already listed the unit under its first role, so it must leave before
        // the role changes.
        unit.RemoveFromList();
        unit.CharacterInfo.Role = role;
        unit.CharacterInfo.RangeAttack = range;
        unit.CharacterInfo.BlastRadius = blast;
        unit.AddToList();
        Assert.Equal(expected.Split(' ').Order(), ListsOf(f.Manager.legion2, unit).Order());
        Assert.Empty(ListsOf(f.Manager.legion1, unit));
        // A changed blast does not strand the unit in a list.
        unit.CharacterInfo.BlastRadius = blast > 0 ? 0 : 2;
        // The blast has crossed zero, for example from 1.5 to 0, so removal that trusted the
        // present value would miss the spread lists.
        unit.RemoveFromList();
        Assert.Empty(ListsOf(f.Manager.legion2, unit));
    }

    [Fact]
    public void Tower_shooters_join_the_enemy_defenders_and_soldiers_whatever_their_side()
    {
        using var f = new FightFixture();
        var shooter = TargetChoiceTests.Shooter(f, new Vector3(0, 0, 10));
        shooter.RemoveFromList();
        // The side is set to Player1 on purpose: a tower shooter must still land in legion2, so
        // its lists do not follow its TypePlayer.
        shooter.CharacterInfo.SetTypeCharacter(TypePlayer.Player1);
        shooter.AddToList();
        Assert.Contains(shooter, f.Manager.legion2.defenseTroops);
        Assert.Contains(shooter, f.Manager.legion2.troop);
        Assert.Empty(f.Manager.legion1.troop);
    }

    /// <summary>
    /// Attack is 20 and armor 0, so the struck one loses 20: 50 to 30, 1000 to 980, or 100 to 80.
    /// The first row has all three aims set, which proves the order of preference. A dead target
    /// does not pass the blow on: the tower is set in that row too and stays at 1000.
    /// </summary>
    [Theory]
    [InlineData("target", 30f, 1000f, 100f)]
    [InlineData("dead target", 50f, 1000f, 100f)]
    [InlineData("tower", 50f, 980f, 100f)]
    [InlineData("watch tower", 50f, 1000f, 80f)]
    public void A_melee_hit_falls_back_from_its_target_to_the_tower_then_the_watch_tower(string aim, float targetHp, float towerHp, float watchHp)
    {
        using var f = new FightFixture();
        var unit = (MeleeTroop)f.Unit(0, TypePlayer.Player1, 0, 0);
        var target = f.Unit(0, TypePlayer.Player2, 0, 0.3f);
        target.CharacterInfo.MaxHp = 50;
        target.CharacterInfo.Armor = 0;
        unit.CharacterInfo.Attack = 20;
        unit.CharacterInfo.Armor = 0;
        var tower = TargetChoiceTests.Tower(f, new Vector3(0, 0, 5));
        var watch = new GameObject("WatchTower").AddComponent<WatchTower>();
        watch.hp = 100;
        unit.Tower = aim is "tower" or "watch tower" ? (aim == "tower" ? tower : null) : tower;
        unit.WatchTower = watch;
        unit.Target = aim is "target" or "dead target" ? target : null;
        if (aim == "dead target") target.CharacterInfo.IsDie = true;
        unit.Attack();
        Assert.Equal((targetHp, towerHp, watchHp), (target.CharacterInfo.CurHp, tower.hp, watch.hp));
        // The attack is counted and the unit returns to Move even when the target was dead and
        // nothing was hurt.
        Assert.Equal(1, unit.attacked);
        Assert.Equal(StateCharacter.Move, unit.CharacterInfo.StateCharacter);
    }

    [Fact]
    public void A_priest_converts_a_soldier_keeping_its_health_and_the_counters()
    {
        using var f = new FightFixture();
        var priest = (Priest)f.Unit(4, TypePlayer.Player1, 0, 0);
        var archer = f.Unit(1, TypePlayer.Player2, 0, 3);
        // Keeps the enemy side from becoming empty once the archer changes over, since a unit that
        // finds no opponent while choosing a target ends the battle.
        f.Unit(0, TypePlayer.Player2, 4, 4);
        archer.CharacterInfo.CurHp = 33;
        archer.Target = priest;
        var counters = (f.Manager.AmountUserSolider, f.Manager.AmountEnemySolider);
        priest.Target = archer;
        priest.Attack();
        Assert.Equal(TypePlayer.Player1, archer.CharacterInfo.TypePlayer);
        Assert.Equal(33, archer.CharacterInfo.CurHp);
        Assert.Null(archer.Target);
        Assert.Null(priest.Target);
        Assert.Equal(["ranged", "rangedInfantry", "troop"], ListsOf(f.Manager.legion1, archer).Order());
        Assert.Empty(ListsOf(f.Manager.legion2, archer));
        // Conversion moves the archer between the legions' lists but leaves both soldier counters
        // alone, so the counters and the list lengths may differ afterwards.
        Assert.Equal(counters, (f.Manager.AmountUserSolider, f.Manager.AmountEnemySolider));
        Assert.Equal(Quaternion.Identity, archer.Transform.LocalRotation);
        Assert.Equal("Player1", archer.CharacterInfo.skinnedMeshRenderers[0].material!.Name);
    }

    [Fact]
    public void A_priest_never_converts_a_tower_shooter_or_a_hero()
    {
        using var f = new FightFixture();
        var priest = (Priest)f.Unit(4, TypePlayer.Player1, 0, 0);
        var shooter = TargetChoiceTests.Shooter(f, new Vector3(0, 0, 4));
        var hero = f.Hero(TypePlayer.Player2, 1, 4);
        foreach (Character aim in new Character[] { shooter, hero })
        {
            // Set on each pass, because an Attack may clear the priest's target, as a successful
            // conversion does.
            priest.Target = aim;
            priest.Attack();
            Assert.Equal(TypePlayer.Player2, aim.CharacterInfo.TypePlayer);
        }
        Assert.Contains(shooter, f.Manager.legion2.troop);
        Assert.Contains(hero, f.Manager.legion2.heroes);
    }

    /// <summary>
    /// One cycle with these numbers: the turn ends at 0.5 s, the hit lands at 0.8 s, the clip ends
    /// at 1.1 s, and the next hit comes 1 + 0.5 + 0.3 = 1.8 s later, at 2.9 s. The five simulated
    /// seconds therefore hold at least two hits.
    /// </summary>
    [Fact]
    public void Attack_cadence_hits_after_the_turn_and_cools_down_from_the_return_to_run()
    {
        using var f = new FightFixture();
        var unit = (MeleeTroop)f.Unit(0, TypePlayer.Player1, 0, 0);
        var target = f.Unit(0, TypePlayer.Player2, 0, 0.25f);
        // The target has to outlive every blow, as a death would cut the rhythm short.
        target.CharacterInfo.MaxHp = 1e6f;
        target.CharacterInfo.isStun = true;
        const float attackClip = 0.6f, timeAttack = 0.3f, cooldown = 1f;
        unit.CharacterAnimation.Animator!.Profile = UnitAnimatorProfiles.Soldier("Scripted", new UnitClips(1f, 0.5f, attackClip, 1f, 1f));
        unit.timeAttack = timeAttack;
        unit.CharacterInfo.SpeedAttack = cooldown;
        var hits = new List<float>();
        var runEntered = new List<float>();
        float hp = target.CharacterInfo.CurHp;
        bool wasRun = false;
        f.Skirmish.Start();
        var start = Time.TimeSinceStart;
        for (int frame = 0; frame < 60 * 5; frame++)
        {
            f.Host.Step();
            if (target.CharacterInfo.CurHp < hp) { hits.Add(Time.TimeSinceStart - start); hp = target.CharacterInfo.CurHp; }
            var run = unit.CharacterAnimation.Animator.IsInState("Run");
            // Only a return to "Run" after a hit counts, so running before the first blow is left
            // out.
            if (run && !wasRun && hits.Count > 0) runEntered.Add(Time.TimeSinceStart - start);
            wasRun = run;
        }
        const float frameTime = 1 / 60f;
        Assert.True(hits.Count >= 2, string.Join(", ", hits));
        // Turn 0.5 s, then the hit timeAttack after the trigger.
        Assert.InRange(hits[0], 0.5f + timeAttack - 2 * frameTime, 0.5f + timeAttack + 2 * frameTime);
        // Back in "Run" when the attack clip (started with the trigger) ends.
        Assert.InRange(runEntered[0], 0.5f + attackClip - 2 * frameTime, 0.5f + attackClip + 2 * frameTime);
        // Next hit: cooldown from the return to "Run", then the turn and the wind-up again.
        Assert.InRange(hits[1] - runEntered[0], cooldown + 0.5f + timeAttack - 2 * frameTime, cooldown + 0.5f + timeAttack + 4 * frameTime);
    }

    [Fact]
    public void A_shooter_shoots_only_within_reach_and_cools_down_from_idle()
    {
        using var f = new FightFixture();
        var shooter = TargetChoiceTests.Shooter(f, new Vector3(0, 0, 0));
        var target = f.Unit(0, TypePlayer.Player1, 0, 20);
        target.CharacterInfo.isStun = true;
        f.Skirmish.Start();
        shooter.OnStart();
        Assert.Same(target, shooter.Target);
        for (int i = 0; i < 60; i++) { shooter.Move(); f.Host.Step(); }
        Assert.Empty(f.Manager.weapon);
        // A target out of reach must not use up the cooldown, or the shooter would be late once it
        // comes close.
        Assert.True(shooter.canAttack);
        target.Transform.Position = new Vector3(0, 0, 5);
        int launched = 0;
        // An arrow may land and leave the list before the loop ends, so the highest count seen is
        // kept. It is the peak in flight at once, not a total of shots.
        for (int i = 0; i < 90; i++) { shooter.Move(); f.Host.Step(); launched = Math.Max(launched, f.Manager.weapon.Count); }
        Assert.Equal(1, launched);
        Assert.Equal(StateCharacter.Idle, shooter.CharacterInfo.StateCharacter);
    }

    [Fact]
    public void A_soldier_still_turning_to_strike_when_its_side_wins_keeps_cheering()
    {
        using var f = new FightFixture();
        var unit = f.Unit(0, TypePlayer.Player1, 0, 0);
        unit.BeginAttack();
        f.Host.RunFor(FightCharacter.TurnSeconds / 2);
        unit.SetState(StateCharacter.Win);
        // Half a turn was already spent, so this full turn runs well past the moment of the
        // strike. A blow that still went through would set the state back to Move, as a melee
        // Attack does, and end the cheering.
        f.Host.RunFor(FightCharacter.TurnSeconds);
        Assert.Equal(StateCharacter.Win, unit.CharacterInfo.StateCharacter);
    }
}

[Collection(CombatCollection.Name)]
public sealed class ShooterEndTests
{
    /// <summary>
    /// Both shooters look for a target and find none. The first ends the battle, and the second
    /// must still reach Win without ending it again, so the call count stays at 1.
    /// </summary>
    [Fact]
    public void With_no_player_unit_left_a_shooter_wins_and_ends_the_battle_once()
    {
        using var f = new FightFixture();
        var a = TargetChoiceTests.Shooter(f, new System.Numerics.Vector3(0, 0, 10));
        var b = TargetChoiceTests.Shooter(f, new System.Numerics.Vector3(2, 0, 10));
        a.SetTarget(false);
        b.SetTarget(false);
        Assert.Equal(1, f.Manager.endGameCalls);
        Assert.Equal(StateCharacter.Win, a.CharacterInfo.StateCharacter);
        Assert.Equal(StateCharacter.Win, b.CharacterInfo.StateCharacter);
    }
}
