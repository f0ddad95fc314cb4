/*
 * Checks the opening's attack bonus, the strike along a band, the area stun and the dropped
 * ultimate. Each test sets values on the hero, places soldiers just inside or outside the area
 * concerned, and steps the clock past the effect. The stun test also starts the skirmish, since
 * its soldiers must be walking for a halt to show.
 */
using System.Numerics;
using QuietLantern.Game.Tests.Combat;
using QuietLantern.Platform;

namespace QuietLantern.Game.Tests.Heroes;

[Collection(CombatCollection.Name)]
public sealed class PsamtikTests
{
    [Fact]
    public void The_opening_raises_the_attack_of_every_soldier_priests_and_machines_included_and_of_no_hero()
    {
        using var f = new HeroFixture();
        var hero = f.Hero<Psamtik>();
        var other = f.Hero<Trojan>(x: 3);
        HeroFixture.SetValue(hero, 1, "50");
        var soldiers = new[] { 0, 4, 3, 6 }.Select((id, i) => f.Soldier(id, TypePlayer.Player1, i - 2, -2, attack: 10)).ToList();
        var heroAttack = other.CharacterInfo.Attack;
        hero.Skill1();
        f.Host.RunFor(0.8);
        // Ids 0, 4, 3 and 6 all go from 10 to 15, a rise of 50 percent, while the other hero's
        // attack stays as read before the cast.
        Assert.All(soldiers, s => Assert.Equal(15f, s.CharacterInfo.Attack));
        Assert.Equal(heroAttack, other.CharacterInfo.Attack);
    }

    [Fact]
    public void Skill_2_strikes_across_the_field_along_his_z_band_within_each_soldier_size()
    {
        using var f = new HeroFixture();
        var hero = f.Hero<Psamtik>();
        HeroFixture.SetValue(hero, 2, "100");
        var far = f.Soldier(0, TypePlayer.Player2, 9, 0.1f);
        var near = f.Soldier(0, TypePlayer.Player2, 0.3f, 0.3f);
        // Guards the set-up: the soldier size must lie between the two z offsets, 0.1 and 0.3.
        // Then the one 9 away along x is hit and the much closer one is missed.
        Assert.True(far.CharacterInfo.SizeCharacter is > 0.1f and < 0.3f);
        hero.Skill2();
        f.Host.RunFor(1.8);
        Assert.Equal(900, far.CharacterInfo.CurHp);
        Assert.Equal(1000, near.CharacterInfo.CurHp);
        Assert.False(hero.skills[1]!.IsShown);
    }

    [Fact]
    public void Skill_3_stuns_the_soldiers_round_him_for_its_duration_then_they_walk_again()
    {
        using var f = new HeroFixture();
        var hero = f.Hero<Psamtik>(z: -6);
        HeroFixture.SetDuration(hero, 3, 2);
        hero.HeroInfo.aoeRangeSkill[2] = 3;
        var stunned = f.Soldier(0, TypePlayer.Player2, 0, -4);
        var free = f.Soldier(0, TypePlayer.Player2, 4, -2);
        f.Skirmish.Start();
        hero.Skill3();
        f.Host.RunFor(1.05);
        Assert.True(stunned.CharacterInfo.isStun);
        Assert.False(free.CharacterInfo.isStun);
        var at = stunned.CacheTransform.Position;
        f.Host.RunFor(1.5);
        // About 2.5 s after the cast the two-second stun still holds, because it starts only when
        // the skill takes effect. A second later it is over.
        Assert.Equal(at, stunned.CacheTransform.Position);
        f.Host.RunFor(1);
        Assert.False(stunned.CharacterInfo.isStun);
        // The list of those hit is kept after the stun ends.
        Assert.Equal([stunned], hero.solider);
        f.Host.RunFor(1);
        Assert.NotEqual(at, stunned.CacheTransform.Position);
    }

    [Fact]
    public void The_ultimate_drops_on_his_target_and_hurts_the_soldiers_round_the_impact_and_without_a_target_launches_nothing()
    {
        using var f = new HeroFixture();
        var hero = f.Hero<Psamtik>();
        HeroFixture.SetValue(hero, 4, "100");
        hero.HeroInfo.aoeRangeSkill[3] = 1;
        var target = f.Soldier(0, TypePlayer.Player2, 0, 8);
        var beside = f.Soldier(0, TypePlayer.Player2, 0.5f, 8);
        var nearHim = f.Soldier(0, TypePlayer.Player2, 0.5f, 0.5f);
        hero.Target = target;
        HeroFixture.Ultimate(hero);
        f.Host.RunFor(0.5);
        // The target is cleared in mid-cast to show that the drop still lands at z 8. The soldier
        // beside it is hurt, the one next to the hero is not.
        hero.Target = null;
        f.Host.RunFor(2.8);
        Assert.Equal((900f, 900f, 1000f), (target.CharacterInfo.CurHp, beside.CharacterInfo.CurHp, nearHim.CharacterInfo.CurHp));
        f.RunUntilMove(hero);
        // The target is still null here, so this second cast must leave the weapon list empty and
        // its effect hidden.
        HeroFixture.Ultimate(hero);
        f.Host.RunFor(2.3);
        Assert.Empty(f.Manager.weapon);
        Assert.False(hero.skills[3]!.IsShown);
    }
}
