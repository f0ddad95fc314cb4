/*
 * Checks the rules of a single unit: damage, death, healing, stats, animator states and reset.
 * Each test makes its own FightFixture, places units of type 0 and writes straight to
 * CharacterInfo or calls the unit, mostly without running the fight. Writing CurHp is more than
 * storing a number: it caps the value at MaxHp and sets off the death, which lowers the side's
 * counter and reports to the scene controller.
 */
using QuietLantern.Platform;
using QuietLantern.Game.Scenes;

namespace QuietLantern.Game.Tests.Combat;

[Collection(CombatCollection.Name)]
public sealed class CharacterTests
{
    [Theory]
    [InlineData(0f, 0f, 60f)]      // no armour, no block: full damage
    [InlineData(0f, 0.25f, 70f)]   // 75 % of 40
    [InlineData(2f, 0f, 80f)]      // halved by armour 2
    [InlineData(2f, 0.25f, 85f)]   // 37.5 %
    [InlineData(0.5f, 0f, 20f)]    // doubled by armour 0.5
    [InlineData(0.5f, 1f, 100f)]   // a full block leaves health unchanged
    [InlineData(0f, 1f, 100f)]
    public void Damage_is_divided_by_armour_and_reduced_by_the_block(float armor, float block, float expected)
    {
        using var f = new FightFixture();
        var unit = f.Unit(0, TypePlayer.Player1, 0, 0);
        unit.CharacterInfo.MaxHp = 100;
        unit.CharacterInfo.Armor = armor;
        unit.CharacterInfo.BlockEffect = block;
        // The loss is 40 × (1 − block) ÷ armour, and armour 0 means no division. With armour 2 and
        // block 0.25 that is 40 × 0.75 ÷ 2 = 15, which leaves 85. The results count from a health
        // of 100.
        unit.TakeDamage(40);
        Assert.Equal(expected, unit.CharacterInfo.CurHp, 3);
    }

    [Fact]
    public void A_dead_unit_takes_no_damage_and_dies_once_however_often_its_health_falls_below_zero()
    {
        using var f = new FightFixture();
        // The recorder must be in place before the unit dies, because the coin and the mission are
        // reported at that moment.
        var menu = f.Recorder();
        var unit = f.Unit(0, TypePlayer.Player2, 0, 0);
        f.Unit(0, TypePlayer.Player1, 5, 5);
        Assert.Equal(1, f.Manager.AmountEnemySolider);
        // The first write kills. The second is stored as -5 but must not count as another death,
        // and the damage after it must not touch the value, so there is one coin, one mission and
        // one step of the counter.
        unit.CharacterInfo.CurHp = 0;
        unit.CharacterInfo.CurHp = -5;
        unit.TakeDamage(1000);
        Assert.True(unit.IsDie);
        Assert.Equal(-5, unit.CharacterInfo.CurHp);
        Assert.Equal(0, f.Manager.AmountEnemySolider);
        Assert.Equal(1, menu.Coins);
        Assert.Single(menu.Missions);
        Assert.Equal(StateCharacter.Lose, unit.CharacterInfo.StateCharacter);
        Assert.DoesNotContain(unit, f.Manager.legion2.troop);
        // Back to the pool two seconds later.
        f.Host.RunFor(1.9);
        // Checked at 1.9 and 2.1 seconds, either side of the two-second delay, so a return that
        // comes too early fails as well as one that comes too late.
        Assert.True(unit.GameObject.ActiveSelf);
        f.Host.RunFor(0.2);
        Assert.False(unit.GameObject.ActiveSelf);
    }

    [Fact]
    public void Healing_stores_exactly_the_maximum_and_a_write_of_zero_kills()
    {
        using var f = new FightFixture();
        var unit = f.Unit(0, TypePlayer.Player1, 0, 0);
        unit.CharacterInfo.MaxHp = 80;
        unit.CharacterInfo.CurHp = 30;
        // A value above the maximum is cut to it: 500 becomes 80.
        unit.CharacterInfo.CurHp = 500;
        Assert.Equal(80, unit.CharacterInfo.CurHp);
        unit.CharacterInfo.CurHp = 0;
        Assert.True(unit.IsDie);
    }

    [Fact]
    public void Stat_set_up_walks_half_again_as_fast_and_applies_no_factor_outside_the_campaign()
    {
        using var f = new FightFixture();
        var unit = f.Unit(0, TypePlayer.Player2, 0, 0);
        // A speed of 2 comes out as 3, while health 200 and attack 20 pass through unchanged, and
        // current health starts at the maximum.
        unit.CharacterInfo.OnStart(3, 200, 20, 1, 2, 0, 2, 0, false);
        Assert.Equal((200f, 200f, 20f, 3f, 0f), (unit.CharacterInfo.MaxHp, unit.CharacterInfo.CurHp, unit.CharacterInfo.Attack, unit.CharacterInfo.SpeedMove, unit.CharacterInfo.BlockEffect));
    }

    [Theory]
    [InlineData(StateCharacter.Idle, "Idle", "")]
    [InlineData(StateCharacter.Move, "Run", "")]
    [InlineData(StateCharacter.Attack, "", "Attack")]
    [InlineData(StateCharacter.Win, "Win", "")]
    [InlineData(StateCharacter.Lose, "Lose", "")]
    [InlineData(StateCharacter.Skill2, "", "Skill2")]
    public void Each_state_sets_its_animator_parameters(StateCharacter state, string boolOn, string trigger)
    {
        using var f = new FightFixture();
        var unit = f.Unit(0, TypePlayer.Player1, 0, 0);
        var animator = unit.CharacterAnimation.Animator!;
        // Every bool on first, so the table's "false" entries show.
        foreach (var name in new[] { "Idle", "Run", "Win", "Lose" }) animator.SetBool(name, true);
        unit.SetState(state);
        // Only the bools a state must clear are listed. Idle clears Win and Lose, for example, and
        // nothing is claimed here about Run. Attack and Skill2 work through a trigger and have no
        // entry.
        var expectedOff = state switch
        {
            StateCharacter.Idle => new[] { "Win", "Lose" },
            StateCharacter.Move => ["Idle"],
            StateCharacter.Win => ["Run"],
            StateCharacter.Lose => ["Idle", "Run"],
            _ => [],
        };
        foreach (var name in expectedOff) Assert.False(animator.GetBool(name), name);
        if (boolOn.Length > 0) Assert.True(animator.GetBool(boolOn));
        if (trigger.Length > 0) Assert.True(animator.IsTriggerSet(trigger));
        Assert.Equal(state, unit.CharacterInfo.StateCharacter);
    }

    [Fact]
    public void Counters_never_go_below_zero()
    {
        using var f = new FightFixture();
        // The limit is in the setters themselves, so a direct write of -3 already reads back as 0.
        f.Manager.AmountEnemySolider = -3;
        f.Manager.AmountUserSolider = -3;
        Assert.Equal((0, 0), (f.Manager.AmountEnemySolider, f.Manager.AmountUserSolider));
    }

    [Fact]
    public void Reset_kills_the_tweens_of_the_unit_and_of_its_effect_children()
    {
        using var f = new FightFixture();
        var unit = f.Unit(0, TypePlayer.Player1, 0, 0);
        var child = new GameObject("Effect", unit.Transform);
        // Both tweens last a second and no frame is run, so they are still under way at the reset.
        // The child's tween belongs to its own transform, which means that stopping the unit's
        // tweens alone would leave it running.
        child.Transform.Move(new System.Numerics.Vector3(0, 5, 0), 1f);
        unit.Transform.Move(new System.Numerics.Vector3(3, 0, 0), 1f);
        unit.ResetCharacter();
        Assert.False(Tweens.IsTweening(child.Transform));
        Assert.False(Tweens.IsTweening(unit.Transform));
    }
}
