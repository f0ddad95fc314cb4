/*
 * Checks the attack-changing third skill and the area damage of skills 2 and 4. The tests place
 * soldiers at chosen distances, cast, and step the game clock, reading attack, health and pooled
 * effects as they go. Overlapping casts matter most here, because each has to undo just its own
 * change.
 */
using System.Numerics;
using QuietLantern.Game.Tests.Combat;
using QuietLantern.Platform;

namespace QuietLantern.Game.Tests.Heroes;

[Collection(CombatCollection.Name)]
public sealed class MinosTests
{
    [Fact]
    public void Skill_3_raises_own_and_lowers_enemy_attack_round_him_and_each_cast_restores_its_own()
    {
        using var f = new HeroFixture();
        var hero = f.Hero<Minos>();
        HeroFixture.SetValue(hero, 3, "50-20");
        HeroFixture.SetDuration(hero, 3, 3);
        // The ranges are indexed from zero, so entry 2 belongs to skill 3.
        hero.HeroInfo.aoeRangeSkill[2] = 2;
        var own = f.Soldier(0, TypePlayer.Player1, 1, 0, attack: 10);
        var enemy = f.Soldier(0, TypePlayer.Player2, 0, 1, attack: 12);
        var away = f.Soldier(0, TypePlayer.Player2, 0, 5, attack: 12);
        hero.Skill3();
        f.Host.RunFor(1.05);
        // Own attack rises to 10 * 1.5 = 15, while the enemy's is divided: 12 / 1.2 = 10. The
        // enemy 5 away is outside the radius of 2.
        Assert.Equal((15f, 10f, 12f), (own.CharacterInfo.Attack, enemy.CharacterInfo.Attack, away.CharacterInfo.Attack));
        Assert.Equal([own], hero.solider1);
        Assert.Equal([enemy], hero.solider2);
        // A second cast while the first lasts, after the own soldier left the radius.
        own.CacheTransform.Position = new Vector3(4, 0, 0);
        hero.Skill3();
        f.Host.RunFor(1.05);
        // The enemy is lowered again to about 8.33. The own soldier, now 4 away, keeps the 15 from
        // the first cast and gets nothing from the second.
        Assert.Equal((15f, 10f / 1.2f), (own.CharacterInfo.Attack, enemy.CharacterInfo.Attack));
        f.Host.RunFor(2);
        // The first cast has run out: 15 / 1.5 and 8.33 * 1.2 both give 10. The enemy returns to
        // 12 only when the second cast ends too.
        Assert.Equal(10f, own.CharacterInfo.Attack, 0.001f);
        Assert.Equal(10f, enemy.CharacterInfo.Attack, 0.001f);
        f.Host.RunFor(1);
        Assert.Equal(12f, enemy.CharacterInfo.Attack, 0.001f);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(4, true)]
    [InlineData(4, false)]
    public void Skills_2_and_4_land_at_the_target_spot_or_his_own_and_hurt_the_soldiers_round_him(int skill, bool withTarget)
    {
        using var f = new HeroFixture();
        var hero = f.Hero<Minos>();
        HeroFixture.SetValue(hero, skill, "100");
        hero.HeroInfo.aoeRangeSkill[skill - 1] = 2;
        var nearHim = f.Soldier(0, TypePlayer.Player2, 1, 1);
        var target = f.Soldier(0, TypePlayer.Player2, 0, 8);
        if (withTarget) hero.Target = target;
        var explosion = skill == 2 ? hero.explosionSkill2! : hero.explosionSkill4!;
        if (skill == 2) hero.Skill2(); else HeroFixture.Ultimate(hero);
        Assert.True(f.Host.RunUntil(() => f.Host.Engine.Pool.LentCopies(explosion).Count > 0, 3));
        var at = f.Host.Engine.Pool.LentCopies(explosion)[0].Transform.Position;
        Assert.Equal(withTarget ? target.CacheTransform.Position : hero.CacheTransform.Position, at);
        // Damage is measured round the hero, even when the explosion appears at the target 8 away,
        // so the target itself loses nothing.
        Assert.Equal((900f, 1000f), (nearHim.CharacterInfo.CurHp, target.CharacterInfo.CurHp));
        f.RunUntilMove(hero);
        // The thrown axe of the ultimate went back to the pool.
        Assert.Equal(0, hero.parentSkill!.ChildCount);
    }
}
