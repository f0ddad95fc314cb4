/*
 * Checks the hero's opening, third skill and ultimate by casting them on a live fixture. Each test
 * builds a HeroFixture, sets the skill's value or duration, casts, and runs game time with RunFor
 * before reading armour, health or position. The run lengths are tuned to the skill's timeline, so
 * a changed delay can move a check to the wrong side of an effect.
 */
using System.Numerics;
using QuietLantern.Game.Tests.Combat;
using QuietLantern.Platform;

namespace QuietLantern.Game.Tests.Heroes;

[Collection(CombatCollection.Name)]
public sealed class HojoTukimuneTests
{
    [Fact]
    public void The_opening_strengthens_only_melee_infantry_and_cavalry()
    {
        using var f = new HeroFixture();
        var hero = f.Hero<HojoTukimune>();
        HeroFixture.SetValue(hero, 1, "50");
        // The id order is shuffled and mirrors the expected array below: the soldiers stand at x
        // from -3 to 2, and only ids 0 and 2, first in the list, may gain armour.
        var units = new[] { 0, 2, 1, 4, 3, 6 }.Select((id, i) => f.Soldier(id, TypePlayer.Player1, i - 3, -2)).ToList();
        foreach (var u in units) u.CharacterInfo.Armor = 2;
        hero.Skill1();
        f.Host.RunFor(1.05);
        // The value 50 acts as a percentage, so armour 2 becomes 2 * 1.5 = 3.
        Assert.Equal([3f, 3f, 2f, 2f, 2f, 2f], units.Select(u => u.CharacterInfo.Armor));
    }

    [Fact]
    public void Skill_3_blocks_its_share_of_every_hit_for_its_duration()
    {
        using var f = new HeroFixture();
        var hero = f.Hero<HojoTukimune>();
        HeroFixture.SetValue(hero, 3, "0.25");
        HeroFixture.SetDuration(hero, 3, 2);
        var info = hero.CharacterInfo;
        info.Armor = 0;
        hero.Skill3();
        f.Host.RunFor(0.85);
        var hp = info.CurHp;
        hero.TakeDamage(100);
        // A quarter of the 100 is blocked, so 75 is lost. After the two seconds a second hit costs
        // the full 100, which makes 175 in total.
        Assert.Equal(hp - 75, info.CurHp, 0.01f);
        f.Host.RunFor(2);
        hero.TakeDamage(100);
        Assert.Equal(hp - 175, info.CurHp, 0.01f);
    }

    [Theory]
    [InlineData("farthest", 2, 900f)]
    [InlineData("equally far", 1, 900f)]
    [InlineData("dies in the wait", 2, 0f)]
    public void The_ultimate_leaps_behind_the_farthest_enemy_fighter_and_strikes_it(string setting, int expected, float hpAfter)
    {
        using var f = new HeroFixture();
        var hero = f.Hero<HojoTukimune>();
        HeroFixture.SetValue(hero, 4, "100");
        var near = f.Soldier(0, TypePlayer.Player2, 0, 2);
        var first = f.Soldier(0, TypePlayer.Player2, -3, 4);
        // From the origin, the first soldier is 5 away and the second about 5.66, or also 5 in the
        // tie, where the earlier one wins. The shooter at 12 is farther than both but must be
        // passed over.
        var second = f.Soldier(0, TypePlayer.Player2, setting == "equally far" ? 3 : 4, 4);
        TargetChoiceTests.Shooter(f.Fight, new Vector3(0, 0, 12));
        hero.Target = near;
        var leapTo = expected == 1 ? first : second;
        HeroFixture.Ultimate(hero);
        Assert.Same(leapTo, hero.Target);
        Assert.False(hero.canTarget);
        // This stop falls after the leap and before the blow, so the third case can still kill the
        // target in between.
        f.Host.RunFor(1.7);
        var p = leapTo.CacheTransform.Position;
        Assert.Equal(new Vector3(p.X, p.Y, p.Z + leapTo.CharacterInfo.SizeCharacter), hero.CacheTransform.Position);
        Assert.Equal(hero.CacheTransform.Position, hero.agentMovement!.target);
        if (setting == "dies in the wait") leapTo.CharacterInfo.CurHp = 0;
        f.Host.RunFor(1.5);
        Assert.True(hero.canTarget);
        Assert.Equal(hpAfter, Math.Max(0, leapTo.CharacterInfo.CurHp));
        Assert.Equal(1000, near.CharacterInfo.CurHp);
        f.RunUntilMove(hero);
    }

    [Fact]
    public void With_only_tower_shooters_left_the_ultimate_stays_in_place_and_strikes_no_one()
    {
        using var f = new HeroFixture();
        var hero = f.Hero<HojoTukimune>();
        var shooter = TargetChoiceTests.Shooter(f.Fight, new Vector3(0, 0, 6));
        var at = hero.CacheTransform.Position;
        HeroFixture.Ultimate(hero);
        f.RunUntilMove(hero);
        Assert.Equal(at, hero.CacheTransform.Position);
        Assert.Equal(100, shooter.CharacterInfo.CurHp);
        Assert.Null(hero.Target);
    }
}
