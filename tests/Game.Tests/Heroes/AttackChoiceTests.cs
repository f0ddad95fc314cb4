/*
 * These tests pin down how RunAttack picks between the normal attack, skill 2 and skill 3. The
 * pick is a weighted draw from probabilityAttack, limited by level, by the flags in
 * stateActiveSkill and by whether the hero faces the tower. Shares repeats the draw from the same
 * starting flags and counts the resulting states, and the last test follows one skill through its
 * cooldown instead.
 */
using System.Numerics;
using QuietLantern.Game.Tests.Combat;

namespace QuietLantern.Game.Tests.Heroes;

[Collection(CombatCollection.Name)]
public sealed class AttackChoiceTests
{
    /// <summary>The share of normal attacks, skill 2 and skill 3 over many choices; every choice starts with the same usable skills.</summary>
    private static double[] Shares(Hero hero, bool[] usable, int draws)
    {
        var counts = new int[3];
        var info = hero.HeroInfo;
        for (int i = 0; i < draws; i++)
        {
            // RunAttack clears the flag of the skill it casts, so without this copy later draws
            // would have fewer skills to choose from.
            Array.Copy(usable, info.stateActiveSkill, 3);
            hero.RunAttack();
            var state = info.StateCharacter;
            counts[state == StateCharacter.Skill2 ? 1 : state == StateCharacter.Skill3 ? 2 : 0]++;
            Assert.True(state is StateCharacter.Attack or StateCharacter.Skill2 or StateCharacter.Skill3);
            // Drops whatever the attack left scheduled, so nothing from one draw can act during
            // the next.
            hero.StopAllRoutines();
            hero.CancelInvoke();
        }
        return [.. counts.Select(c => c / (double)draws)];
    }

    /// <summary>
    /// Weights of unusable skills leave the total: without skill 2 the normal share is 60 / (60 +
    /// 15) = 0.80. Over 10,000 draws the tolerance of 0.02 is about four standard deviations.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, true, true }, 60, 25, 15, 0.60, 0.25, 0.15)]
    [InlineData(new[] { true, false, true }, 60, 25, 15, 0.80, 0.00, 0.20)]
    [InlineData(new[] { true, true, false }, 0, 50, 50, 0.00, 1.00, 0.00)]
    public void The_attack_choice_draws_by_weight_among_the_usable_skills(bool[] usable, float w0, float w1, float w2, double normal, double skill2, double skill3)
    {
        using var f = new HeroFixture();
        var hero = f.Hero<Trojan>();
        hero.HeroInfo.probabilityAttack = [w0, w1, w2];
        var shares = Shares(hero, usable, 10_000);
        Assert.Equal(normal, shares[0], 0.02);
        Assert.Equal(skill2, shares[1], 0.02);
        Assert.Equal(skill3, shares[2], 0.02);
    }

    [Fact]
    public void With_skills_2_and_3_locked_every_attack_is_normal_even_at_weight_0()
    {
        using var f = new HeroFixture();
        var hero = f.Hero<Trojan>(level: 1);
        Assert.Equal([1, 0, 0, 0], hero.HeroInfo.levelSkills);
        // The flags passed below are all true, so only the skill levels of 0 can rule out the two
        // weighted skills.
        hero.HeroInfo.probabilityAttack = [0, 50, 50];
        Assert.Equal([1.0, 0, 0], Shares(hero, [true, true, true], 200));
    }

    [Fact]
    public void Against_the_tower_the_hero_never_uses_a_skill()
    {
        using var f = new HeroFixture();
        var hero = f.Hero<Trojan>();
        hero.Tower = Combat.TargetChoiceTests.Tower(f.Fight, new Vector3(0, 0, 5));
        hero.HeroInfo.probabilityAttack = [0, 50, 50];
        Assert.Equal([1.0, 0, 0], Shares(hero, [true, true, true], 200));
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(3f, 2)]
    public void A_skill_comes_back_after_its_cooldown_and_one_of_cooldown_0_never_in_the_battle(float cooldown, int casts)
    {
        using var f = new HeroFixture();
        var hero = f.Hero<Trojan>();
        var info = hero.HeroInfo;
        info.probabilityAttack = [0, 100, 0];
        info.timeResetSkill[1] = cooldown;
        hero.RunAttack();
        Assert.False(info.stateActiveSkill[1]);
        f.RunUntilMove(hero);
        // Longer than the 3 s cooldown, so the flag is set again in that case; with cooldown 0 it
        // stays cleared and the attack falls back to a normal one.
        f.Host.RunFor(3.5);
        hero.RunAttack();
        Assert.Equal(casts, hero.skillCasts[1]);
        Assert.Equal(casts == 2 ? StateCharacter.Skill2 : StateCharacter.Attack, info.StateCharacter);
    }
}
