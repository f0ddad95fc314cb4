/*
 * These tests run the hero Alexander through skill 3, which doubles as his revival, then his
 * ultimate, his opening and skill 2. Each test builds its own HeroFixture, casts a skill or writes
 * CurHp directly, and lets host time pass until the hero is back in state Move before reading
 * results. The flags isRevive and canDie tie the death tests together: a first death spends the
 * revival, and only after it may he die for good.
 */
using QuietLantern.Game.Tests.Combat;
using QuietLantern.Platform;

namespace QuietLantern.Game.Tests.Heroes;

/// <summary>
/// xUnit runs the tests of one collection one after another, which they need because HeroFixture
/// sets the static GameController.instance and clears it on disposal.
/// </summary>
[Collection(CombatCollection.Name)]
public sealed class AlexanderTests
{
    [Fact]
    public void Skill_3_sets_the_health_to_its_share_of_the_maximum()
    {
        using var f = new HeroFixture();
        var hero = f.Hero<Alexander>();
        HeroFixture.SetValue(hero, 3, "50");
        var info = hero.CharacterInfo;
        // Starting above the share shows that the skill sets the health instead of adding to it:
        // 0.9 of the maximum drops to 0.5.
        info.CurHp = 0.9f * info.MaxHp;
        hero.Skill3();
        f.RunUntilMove(hero);
        Assert.Equal(0.5f * info.MaxHp, info.CurHp, 0.01f);
        Assert.True(hero.canDie);
        Assert.False(hero.isRevive);
    }

    [Fact]
    public void The_first_death_revives_him_with_skill_3_even_locked_and_hits_meanwhile_never_kill()
    {
        using var f = new HeroFixture();
        var menu = f.Fight.Recorder();
        var hero = f.Hero<Alexander>(level: 1);
        Assert.Equal(0, hero.HeroInfo.levelSkills[2]);
        // A locked skill has level 0 and so reads the first entry, 40; either of the others would
        // bring him back with 0.99 of his maximum.
        hero.HeroInfo.valueSkill3 = ["40", "99", "99"];
        f.Soldier(0, TypePlayer.Player2, 0, 9);
        f.StartAndOpen(hero);
        var info = hero.CharacterInfo;
        // Writing CurHp is itself the blow: the state, IsDie and canTarget have changed by the
        // next line, with no frame run.
        info.CurHp = -5;
        Assert.Equal((StateCharacter.Lose, false, false), (info.StateCharacter, info.IsDie, hero.canTarget));
        Assert.Contains(hero, f.Manager.legion1.heroes);
        f.Host.RunFor(1);
        // A second hit while he is down still lowers the health, but must not turn the pending
        // revival into a death.
        info.CurHp = -50;
        Assert.Equal(-50, info.CurHp);
        Assert.False(info.IsDie);
        Assert.Equal(CharacterAnimation.Lose_KeyAnim, hero.CharacterAnimation.Animator!.CurrentStateName);
        f.RunUntilMove(hero);
        Assert.Equal(0.4f * info.MaxHp, info.CurHp, 0.01f);
        Assert.Equal([0], menu.HeroRevivals);
        Assert.Empty(menu.HeroDeaths);
        Assert.Equal((true, true, true), (hero.isRevive, hero.canDie, hero.canTarget));
        Assert.Equal(1, hero.skillCasts[2]);
        // Back up and fighting, though the Lose flag is still set.
        f.Host.RunFor(1);
        var animator = hero.CharacterAnimation.Animator!;
        Assert.True(animator.GetBool(CharacterAnimation.Lose_KeyAnim));
        Assert.NotEqual(CharacterAnimation.Lose_KeyAnim, animator.CurrentStateName);
        // Now a death is final.
        info.CurHp = -1;
        Assert.True(info.IsDie);
        Assert.Equal([0], menu.HeroDeaths);
        Assert.DoesNotContain(hero, f.Manager.legion1.heroes);
    }

    [Fact]
    public void After_the_tower_falls_the_restart_lets_him_revive_once_more()
    {
        using var f = new HeroFixture();
        var hero = f.Hero<Alexander>();
        f.Soldier(0, TypePlayer.Player2, 0, 9);
        f.StartAndOpen(hero);
        hero.CharacterInfo.CurHp = -5;
        f.RunUntilMove(hero);
        Assert.True(hero.canDie);
        // OnStart clears both flags, so the next fatal blow is again met with a revival.
        hero.OnStart();
        Assert.Equal((false, false), (hero.isRevive, hero.canDie));
        Assert.Equal(StateCharacter.Move, hero.CharacterInfo.StateCharacter);
        hero.CharacterInfo.CurHp = -5;
        Assert.False(hero.CharacterInfo.IsDie);
        Assert.True(hero.isRevive);
    }

    [Fact]
    public void The_ultimate_without_a_target_shows_its_effect_for_2_s_deals_nothing_and_completes()
    {
        using var f = new HeroFixture();
        var hero = f.Hero<Alexander>();
        var effect = hero.skills[3]!;
        Assert.False(effect.IsShown);
        HeroFixture.Ultimate(hero);
        Assert.True(effect.IsShown);
        // The two waits bracket the 2 s: still shown at 1.9 s, hidden at 2.1 s.
        f.Host.RunFor(1.9);
        Assert.True(effect.IsShown);
        f.Host.RunFor(0.2);
        Assert.False(effect.IsShown);
        f.RunUntilMove(hero);
        Assert.Equal(1, effect.Plays);
    }

    [Fact]
    public void The_opening_strengthens_only_infantry_armour_and_skill_2_hits_all_it_reaches()
    {
        using var f = new HeroFixture();
        var hero = f.Hero<Alexander>();
        HeroFixture.SetValue(hero, 1, "50");
        var swordsman = f.Soldier(0, TypePlayer.Player1, -1, -1);
        var knight = f.Soldier(2, TypePlayer.Player1, 1, -1);
        // Soldier sets the armour to 0, so this must come after both are placed; with a value of
        // 50 the infantry goes from 2 to 3.
        swordsman.CharacterInfo.Armor = knight.CharacterInfo.Armor = 2;
        // Weak enemies round him: the strike kills every one it reaches while it walks the roster.
        var near = Enumerable.Range(0, 5).Select(i => f.Soldier(0, TypePlayer.Player2, i * 0.4f - 0.8f, 1, hp: 10)).ToList();
        var far = f.Soldier(0, TypePlayer.Player2, 0, 9, hp: 10);
        hero.Skill1();
        f.Host.RunFor(0.8);
        Assert.Equal((3f, 2f), (swordsman.CharacterInfo.Armor, knight.CharacterInfo.Armor));
        f.RunUntilMove(hero);
        HeroFixture.SetValue(hero, 2, "50");
        hero.Skill2();
        f.RunUntilMove(hero);
        Assert.All(near, u => Assert.True(u.IsDie));
        Assert.False(far.IsDie);
    }
}
