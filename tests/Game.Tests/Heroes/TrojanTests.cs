/*
 * Checks the siege bonus, the self-heal, the timed attack and armour boost, and the ultimate that
 * strikes, pushes and stuns. The tests cast on a HeroFixture and step the clock to moments between
 * the blow, the end of the push and the end of the stun. Those moments depend on each other, as a
 * stun begins only once the push is done and its release is timed separately.
 */
using System.Numerics;
using QuietLantern.Game.Tests.Combat;
using QuietLantern.Platform;

namespace QuietLantern.Game.Tests.Heroes;

[Collection(CombatCollection.Name)]
public sealed class TrojanTests
{
    [Fact]
    public void The_opening_multiplies_only_siege_machine_attack_by_one_plus_its_fraction()
    {
        using var f = new HeroFixture();
        var hero = f.Hero<Trojan>();
        HeroFixture.SetValue(hero, 1, "0.5");
        var machine = f.Soldier(3, TypePlayer.Player1, -1, -2, attack: 40);
        var swordsman = f.Soldier(0, TypePlayer.Player1, 1, -2, attack: 40);
        hero.Skill1();
        f.Host.RunFor(0.8);
        // The value is a fraction here, not a percentage: 40 * (1 + 0.5) = 60.
        Assert.Equal((60f, 40f), (machine.CharacterInfo.Attack, swordsman.CharacterInfo.Attack));
    }

    [Fact]
    public void Skill_2_heals_him_by_three_tenths_of_its_value_even_when_its_target_died()
    {
        using var f = new HeroFixture();
        var hero = f.Hero<Trojan>();
        HeroFixture.SetValue(hero, 2, "100");
        var target = f.Soldier(0, TypePlayer.Player2, 0, 0.5f);
        hero.Target = target;
        var info = hero.CharacterInfo;
        // Fifty missing health leaves room for the whole heal of 100 * 0.3 = 30, so 20 is still
        // missing afterwards. A smaller wound would let the maximum hide the amount.
        info.CurHp = info.MaxHp - 50;
        hero.Skill2();
        // The target dies after the cast has begun, so the heal must not depend on a living
        // target.
        target.CharacterInfo.CurHp = 0;
        f.RunUntilMove(hero);
        Assert.Equal(info.MaxHp - 20, info.CurHp, 0.01f);
    }

    [Fact]
    public void Skill_3_raises_attack_and_armour_by_its_two_fields_for_its_duration()
    {
        using var f = new HeroFixture();
        var hero = f.Hero<Trojan>();
        HeroFixture.SetValue(hero, 3, "20-50");
        HeroFixture.SetDuration(hero, 3, 4);
        var info = hero.CharacterInfo;
        info.Attack = 100;
        info.Armor = 2;
        hero.Skill3();
        f.Host.RunFor(1.3);
        // The first field raises attack by 20 percent, 100 to 120, and the second raises armour by
        // 50 percent, 2 to 3.
        Assert.Equal((120f, 3f), (info.Attack, info.Armor), new FloatPairComparer());
        f.Host.RunFor(4);
        Assert.Equal((100f, 2f), (info.Attack, info.Armor), new FloatPairComparer());
    }

    /// <summary>
    /// Compares both numbers of a pair within 0.001, since multiplying and then undoing a float may
    /// not restore it exactly.
    /// </summary>
    private sealed class FloatPairComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-3f && MathF.Abs(a.Item2 - b.Item2) < 1e-3f;
        /// <summary>
        /// Pairs that count as equal through the tolerance must share a hash code, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }

    [Fact]
    public void The_ultimate_strikes_pushes_and_stuns_the_soldiers_within_reach_and_releases_them_after_its_duration()
    {
        using var f = new HeroFixture();
        var hero = f.Hero<Trojan>();
        HeroFixture.SetValue(hero, 4, "100");
        HeroFixture.SetDuration(hero, 4, 2);
        hero.HeroInfo.aoeRangeSkill[3] = 2;
        var victim = f.Soldier(0, TypePlayer.Player2, 0, 1.5f);
        var killed = f.Soldier(0, TypePlayer.Player2, 1, 0, hp: 50);
        // Just beyond the reach of 2, to pin the edge of the area.
        var outside = f.Soldier(0, TypePlayer.Player2, 0, 2.05f);
        var shooter = TargetChoiceTests.Shooter(f.Fight, new Vector3(-1.5f, 0, 0));
        var enemyHero = f.Fight.Hero(TypePlayer.Player2, 0, -1.5f, hp: 1000);
        var tower = TargetChoiceTests.Tower(f.Fight, new Vector3(0, 0, 1));
        HeroFixture.Ultimate(hero);
        f.Host.RunFor(1.5 + 0.25);
        Assert.Equal(900, victim.CharacterInfo.CurHp);
        // The push adds 1.5 straight away from the hero: z goes from 1.5 to 3, and the killed
        // soldier's x from 1 to 2.5. Death does not stop the push, but it does prevent the stun.
        Assert.Equal(new Vector3(0, 0, 3), victim.CacheTransform.Position);
        Assert.True(victim.CharacterInfo.isStun);
        Assert.Equal(StateCharacter.Idle, victim.CharacterInfo.StateCharacter);
        Assert.True(killed.IsDie);
        Assert.Equal(new Vector3(2.5f, 0, 0), killed.CacheTransform.Position);
        Assert.False(killed.CharacterInfo.isStun);
        Assert.Equal((1000f, new Vector3(0, 0, 2.05f), false), (outside.CharacterInfo.CurHp, outside.CacheTransform.Position, outside.CharacterInfo.isStun));
        // A tower shooter is hit where it stands; heroes and towers are not hit.
        Assert.True(shooter.CharacterInfo.CurHp < 100);
        Assert.Equal(new Vector3(-1.5f, 0, 0), shooter.CacheTransform.Position);
        Assert.False(shooter.CharacterInfo.isStun);
        Assert.Equal(1000, enemyHero.CharacterInfo.CurHp);
        Assert.Equal(1000, tower.hp);
        // The hit list holds the dead soldier and the shooter as well, but neither the enemy hero
        // nor the tower.
        Assert.Equal([victim, killed, shooter], hero.solider);
        f.Host.RunFor(2);
        Assert.False(victim.CharacterInfo.isStun);
        Assert.Equal(StateCharacter.Move, victim.CharacterInfo.StateCharacter);
    }

    [Fact]
    public void Victims_are_released_though_he_was_recycled_and_a_stun_shorter_than_the_push_is_not_begun()
    {
        using var f = new HeroFixture();
        var hero = f.Hero<Trojan>();
        // The release comes while the push is still running, so a stun begun at the push's end
        // would have nothing left to lift it.
        HeroFixture.SetDuration(hero, 4, 0.1f);
        HeroFixture.SetValue(hero, 4, "10");
        hero.HeroInfo.aoeRangeSkill[3] = 2;
        var victim = f.Soldier(0, TypePlayer.Player2, 0, 1);
        HeroFixture.Ultimate(hero);
        // Released 0.1 s after the pushes began, before they end.
        f.Host.RunFor(1.9);
        Assert.False(victim.CharacterInfo.isStun);
        Assert.Equal(StateCharacter.Idle, victim.CharacterInfo.StateCharacter);

        HeroFixture.SetDuration(hero, 4, 3);
        f.RunUntilMove(hero);
        // The first push moved the soldier away, so it is put back within reach for the second
        // cast.
        victim.CacheTransform.Position = new Vector3(0, 0, 1);
        HeroFixture.Ultimate(hero);
        f.Host.RunFor(1.8);
        Assert.True(victim.CharacterInfo.isStun);
        // The hero leaves the field while his stun of 3 s is running. The release has to work
        // without him, or the soldier would stay frozen.
        hero.ResetCharacter();
        f.Host.Engine.Pool.Recycle(hero.GameObject);
        f.Host.RunFor(3);
        Assert.False(victim.CharacterInfo.isStun);
        Assert.Equal(StateCharacter.Move, victim.CharacterInfo.StateCharacter);
    }
}
