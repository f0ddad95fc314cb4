/*
 * These tests cover Elissa's opening, her timed critical bonus and her two area skills. They cast
 * a skill directly, run the host for a set time or until the skill's effect has come and gone, and
 * compare the stats of the units around her. Skill values and durations are mostly overwritten
 * first, so that the expected numbers follow from the test itself.
 */
using QuietLantern.Game.Tests.Combat;
using QuietLantern.Platform;
using System.Numerics;

namespace QuietLantern.Game.Tests.Heroes;

[Collection(CombatCollection.Name)]
public sealed class ElissaTests
{
    [Fact]
    public void The_opening_raises_the_maximum_health_of_her_soldiers_and_heals_them_fully()
    {
        using var f = new HeroFixture();
        var hero = f.Hero<Elissa>();
        HeroFixture.SetValue(hero, 1, "20");
        var whole = f.Soldier(0, TypePlayer.Player1, -1, -1, hp: 100);
        var hurt = f.Soldier(4, TypePlayer.Player1, 1, -1, hp: 100);
        // Wounded first, so the result shows a full heal to the new maximum, 100 * 1.2 = 120, and
        // not a gain of 20.
        hurt.CharacterInfo.CurHp = 30;
        var enemy = f.Soldier(0, TypePlayer.Player2, 0, 9, hp: 100);
        hero.Skill1();
        f.Host.RunFor(1.1);
        Assert.Equal((120f, 120f), (whole.CharacterInfo.MaxHp, whole.CharacterInfo.CurHp));
        Assert.Equal((120f, 120f), (hurt.CharacterInfo.MaxHp, hurt.CharacterInfo.CurHp));
        Assert.Equal(100f, enemy.CharacterInfo.MaxHp);
        Assert.Equal(1, hero.skills[0]!.Plays);
    }

    [Fact]
    public void Two_overlapping_casts_of_skill_3_raise_critical_twice_and_each_undoes_its_own_after_its_duration()
    {
        using var f = new HeroFixture();
        var hero = f.Hero<Elissa>();
        HeroFixture.SetDuration(hero, 3, 5);
        var start = hero.HeroInfo.Critical;
        hero.Skill3();
        f.Host.RunFor(2);
        hero.Skill3();
        f.Host.RunFor(2);
        // Checks fall 4, 7 and 9 s after the first cast, finding both raises, only the second,
        // then none. An undo that wrote back the value saved at its cast would already give the
        // start value at 7 s.
        Assert.Equal(start * 1.12f * 1.12f, hero.HeroInfo.Critical, 0.001f);
        f.Host.RunFor(3);
        Assert.Equal(start * 1.12f, hero.HeroInfo.Critical, 0.001f);
        f.Host.RunFor(2);
        Assert.Equal(start, hero.HeroInfo.Critical, 0.001f);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(4, true)]
    [InlineData(2, false)]
    [InlineData(4, false)]
    public void Skills_2_and_4_land_on_the_target_spot_and_hurt_only_soldiers_round_her(int skill, bool withTarget)
    {
        using var f = new HeroFixture();
        var hero = f.Hero<Elissa>();
        HeroFixture.SetValue(hero, skill, "100");
        // With radius 3 round her, the near soldier at about 2.1 is hit and the target at 8 is
        // not. The enemy hero at 1.8 is inside, so only being a hero spares it.
        hero.HeroInfo.aoeRangeSkill[skill - 1] = 3;
        var nearHer = f.Soldier(0, TypePlayer.Player2, 0.5f, 2);
        var target = f.Soldier(0, TypePlayer.Player2, 0, 8);
        var enemyHero = f.Fight.Hero(TypePlayer.Player2, -1, 1.5f, hp: 1000);
        if (withTarget) hero.Target = target;
        if (skill == 2) hero.Skill2(); else HeroFixture.Ultimate(hero);
        var effect = hero.skills[skill - 1]!;
        Assert.True(f.Host.RunUntil(() => effect.IsShown, 3));
        // Waiting for the effect to end makes sure the strike has landed before health is read.
        Assert.True(f.Host.RunUntil(() => !effect.IsShown, 3));
        Assert.Equal(withTarget ? target.CacheTransform.Position : hero.CacheTransform.Position, effect.Transform.Position);
        Assert.Equal(900, nearHer.CharacterInfo.CurHp);
        Assert.Equal(1000, target.CharacterInfo.CurHp);
        Assert.Equal(1000, enemyHero.CharacterInfo.CurHp);
        f.RunUntilMove(hero);
    }
}
