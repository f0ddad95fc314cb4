/*
 * These tests cover what the heroes share whatever their kind: queued ultimates, skill damage
 * rules, tower attacks, death reports, reuse from the pool, skill data checks and the per-frame
 * cost. Most place a hero through HeroFixture, force a state or field by hand, then step the host
 * and look at the outcome. An ultimate runs through several of them: Skill4 casts at once when the
 * hero is walking, and otherwise sets castUltimate, which a later frame picks up.
 */
using System.Numerics;
using QuietLantern.Game.Data;
using QuietLantern.Game.Scenes;
using QuietLantern.Game.Tests.Combat;
using QuietLantern.Platform;

namespace QuietLantern.Game.Tests.Heroes;

[Collection(CombatCollection.Name)]
public sealed class HeroMachineryTests
{
    [Fact]
    public void An_ultimate_asked_for_mid_attack_waits_without_a_combat_step_and_casts_in_the_first_frame_back_in_run()
    {
        using var f = new HeroFixture();
        var hero = f.Hero<Trojan>();
        var enemy = f.Soldier(0, TypePlayer.Player2, 0, 6);
        f.StartAndOpen(hero);
        // An attack under way: the trigger is pulled, the hit will complete it.
        hero.SetState(StateCharacter.Attack);
        // In mid-attack the request is only stored in castUltimate; the state stays Attack.
        hero.Skill4();
        Assert.True(hero.castUltimate);
        // A combat step would let go of a dead target and choose again.
        var dead = f.Soldier(0, TypePlayer.Player2, 3, 3);
        dead.CharacterInfo.IsDie = true;
        hero.Target = dead;
        f.Host.RunFor(0.3);
        // Still holding the dead target after 0.3 s proves that no combat step ran while the
        // ultimate was waiting.
        Assert.Same(dead, hero.Target);
        // Ends the attack by hand, in place of the hit that would do so.
        hero.CompleteAction();
        Assert.True(f.Host.RunUntil(() => hero.CharacterInfo.StateCharacter == StateCharacter.Move, 3));
        // Reaching Move does not cast by itself; the request is still pending and the next single
        // step takes it.
        Assert.True(hero.castUltimate);
        Assert.Same(dead, hero.Target);
        f.Host.Step();
        Assert.Equal(StateCharacter.Skill4, hero.CharacterInfo.StateCharacter);
        Assert.False(hero.castUltimate);
        Assert.Equal(1, hero.skillCasts[3]);
        Assert.Equal(1, hero.attacked);
        Assert.NotNull(enemy);
    }

    [Fact]
    public void An_ultimate_asked_for_while_walking_is_cast_at_once()
    {
        using var f = new HeroFixture();
        var hero = f.Hero<Alexander>();
        f.Soldier(0, TypePlayer.Player2, 0, 8);
        f.StartAndOpen(hero);
        // An immediate cast needs the animator back in its walking state as well as state Move, so
        // one more frame is run after the opening.
        f.Host.Step();
        hero.Skill4();
        Assert.Equal(StateCharacter.Skill4, hero.CharacterInfo.StateCharacter);
        Assert.False(hero.castUltimate);
    }

    [Fact]
    public void A_hero_that_dies_before_its_hit_deals_no_damage_and_does_not_complete()
    {
        using var f = new HeroFixture();
        var hero = f.Hero<Trojan>();
        var target = f.Soldier(0, TypePlayer.Player2, 0, 0.4f);
        hero.Target = target;
        // All the weight on the first entry forces a normal attack, whose hit is still to come
        // when the hero dies on the next lines.
        hero.HeroInfo.probabilityAttack = [100, 0, 0];
        hero.RunAttack();
        hero.CharacterInfo.CurHp = 0;
        f.Host.RunFor(1.5);
        Assert.Equal(1000, target.CharacterInfo.CurHp);
        // Completing the attack would have put him back in Move, so Lose shows that neither the
        // hit nor its completion ran.
        Assert.Equal(StateCharacter.Lose, hero.CharacterInfo.StateCharacter);
    }

    [Theory]
    [InlineData("own side")]
    [InlineData("dead")]
    [InlineData("none")]
    [InlineData("dead hero")]
    public void Skill_damage_skips_its_own_side_the_dead_and_nobody(string aim)
    {
        using var f = new HeroFixture();
        var hero = f.Hero<Trojan>();
        var unit = f.Soldier(0, aim == "own side" ? TypePlayer.Player1 : TypePlayer.Player2, 0, 2);
        if (aim == "dead") unit.CharacterInfo.IsDie = true;
        if (aim == "dead hero") hero.CharacterInfo.IsDie = true;
        hero.DealtDamageSkill(aim == "none" ? null : unit, 100);
        Assert.Equal(1000, unit.CharacterInfo.CurHp);
        // Reviving the hero by its flag and repeating the same call now takes 100 off the target,
        // so the flag alone had blocked the damage.
        hero.CharacterInfo.IsDie = false;
        if (aim == "dead hero")
        {
            hero.DealtDamageSkill(unit, 100);
            Assert.Equal(900, unit.CharacterInfo.CurHp);
        }
    }

    [Theory]
    [InlineData(true, 950f, 1000f)]
    [InlineData(false, 1000f, 950f)]
    public void A_melee_hero_without_a_target_hits_the_tower_else_its_watch_tower(bool withTower, float towerHp, float watchHp)
    {
        using var f = new HeroFixture();
        var hero = f.Hero<Trojan>();
        hero.CharacterInfo.Attack = 50;
        var tower = TargetChoiceTests.Tower(f.Fight, new Vector3(0, 0, 5));
        var watch = new GameObject("WatchTower").AddComponent<WatchTower>();
        watch.hp = 1000;
        hero.Tower = withTower ? tower : null;
        hero.WatchTower = watch;
        // The hit lands within this call, so no time needs to run: 1000 - 50 = 950 on the tower if
        // there is one, else on the watch tower.
        hero.Attack();
        Assert.Equal((towerHp, watchHp), (tower.hp, watch.hp));
    }

    [Fact]
    public void A_ranged_hero_without_a_target_or_tower_launches_nothing_and_still_completes()
    {
        using var f = new HeroFixture();
        var hero = f.Hero<Elissa>();
        // A watch tower is set on purpose: unlike a melee hero, a ranged one does not fall back to
        // it.
        hero.WatchTower = new GameObject("WatchTower").AddComponent<WatchTower>();
        // Put into Attack first, so that reaching Move later shows the empty attack completed;
        // otherwise the hero would stay stuck in it.
        hero.SetState(StateCharacter.Attack);
        hero.Attack();
        Assert.Empty(f.Manager.weapon);
        f.RunUntilMove(hero);
        hero.Tower = TargetChoiceTests.Tower(f.Fight, new Vector3(0, 0, 5));
        hero.Attack();
        Assert.Single(f.Manager.weapon);
    }

    [Fact]
    public void A_dead_hero_tells_the_hud_once_with_its_place_among_the_battle_heroes()
    {
        using var f = new HeroFixture();
        var menu = f.Fight.Recorder();
        f.Hero<Elissa>(x: -2);
        var hero = f.Hero<Trojan>(x: 2);
        // Two fatal blows and a direct Die follow, yet the HUD hears of one death. The place is 1
        // because Elissa, placed first, holds 0.
        hero.CharacterInfo.CurHp = -5;
        hero.CharacterInfo.CurHp = -10;
        hero.Die();
        Assert.Equal([1], menu.HeroDeaths);
        Assert.DoesNotContain(hero, f.Manager.legion1.heroes);
    }

    [Fact]
    public void A_hero_from_the_pool_starts_clean()
    {
        using var f = new HeroFixture();
        var hero = f.Hero<HojoTukimune>();
        var enemy = f.Soldier(0, TypePlayer.Player2, 0, 3);
        f.StartAndOpen(hero);
        // Leaves the kinds of traces a fight can leave, each of which would carry over to the next
        // hero if placement did not reset it.
        hero.CharacterInfo.BlockEffect = 0.5f;
        hero.castUltimate = true;
        hero.Target = enemy;
        hero.WatchTower = new GameObject("WatchTower").AddComponent<WatchTower>();
        hero.attacked = 2;
        hero.CharacterInfo.CurHp = 0;
        // The body stays in the field for the linger time and only then goes back to the pool.
        f.Host.RunFor(Character.DeathLingerSeconds + 0.1);
        Assert.False(f.Host.Engine.Pool.IsLent(hero.GameObject));
        var again = f.Hero<HojoTukimune>();
        // Without the same instance coming back, the checks below would pass on a fresh hero and
        // prove nothing.
        Assert.Same(hero, again);
        Assert.Equal((0f, false, 0), (again.CharacterInfo.BlockEffect, again.castUltimate, again.attacked));
        Assert.Null(again.Target);
        Assert.Null(again.WatchTower);
        Assert.Equal([0, 0, 0, 0], again.skillCasts);
        Assert.True(again.agentMovement!.controller!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Skill_data_short_of_fields_or_durations_is_told_at_load_and_reads_0()
    {
        // Levels run from 0 to the number of unlock entries, so the two entries of skill 3 make it
        // need data for levels 0, 1 and 2.
        var asset = new SkillHeroAsset { levelUnlockSkill1 = [1], levelUnlockSkill2 = [1], levelUnlockSkill3 = [1, 5], levelUnlockSkill4 = [1] };
        var data = new DataSkill();
        for (int k = 0; k < 4; k++) data.skills.Add(new Skill("s", "", 1, [1, 2], 10, ["5", "6"], 1, 1));
        // Skill 3 reads two fields joined by a dash: level 0 is complete, "7" lacks one and "x" is
        // no number. Its list of two durations ends at level 1.
        data.skills[2] = new Skill("s", "", 1, [1, 2], 10, ["5-6", "7", "x"], 1, 1);
        asset.dataSkills.Add(data);
        var problems = HeroSkillData.Problems(asset, 0, nameof(Trojan));
        Assert.Equal(
        [
            "hero 0 (Trojan) skill 3 level 1: value \"7\" has 1 of the 2 fields it reads",
            "hero 0 (Trojan) skill 3 level 2: value \"x\" has 0 of the 2 fields it reads",
            "hero 0 (Trojan) skill 3 level 2: no duration",
        ], problems);
        // A missing field or a null value reads as 0 instead of throwing, which is why the gaps
        // have to be reported at load.
        Assert.Equal(0f, Hero.Field("7", 1));
        Assert.Equal(0f, Hero.Field(null, 0));
        Assert.Equal(2.5f, Hero.Field("1.5-2.5", 1));
    }

    [Fact]
    public void The_shipped_skill_data_is_complete_for_every_hero()
    {
        // The names checked last matter to the fixture as well: IdOf finds a hero by comparing the
        // template's Kind with the class name.
        var data = FightFixture.Data;
        var problems = FightFixture.Content.Heroes.Values.SelectMany(h => HeroSkillData.Problems(data.skillHeroAsset, h.Id, h.Kind)).ToList();
        Assert.Empty(problems);
        Assert.Equal(6, FightFixture.Content.Heroes.Count);
        // The templates follow the hero table's order.
        for (int id = 0; id < 6; id++)
            Assert.Equal(data.GetDataHero(id)!.name.Replace(" ", ""), FightFixture.Content.Heroes[id].Kind);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hero_per_frame_step_allocates_nothing_fighting_or_waiting_for_its_ultimate(bool waiting)
    {
        using var f = new HeroFixture();
        var hero = f.Hero<Psamtik>();
        // A million health each keeps the enemies alive, so the hero has targets throughout the
        // measurement.
        for (int i = 0; i < 6; i++) f.Soldier(0, TypePlayer.Player2, i - 3, 6, hp: 1e6f);
        f.StartAndOpen(hero);
        // Lets the fight get going before measuring, so that one-time allocations are not counted.
        f.Host.RunFor(3);
        if (waiting)
        {
            hero.SetState(StateCharacter.Attack);
            // Asked for during an attack, the ultimate stays pending, which sends Move down its
            // waiting path.
            hero.Skill4();
        }
        long allocated = 0;
        for (int frame = 0; frame < 120; frame++)
        {
            // The counter is read right around Move, so allocations made by the host's own step
            // are left out, and it counts this thread only.
            long before = GC.GetAllocatedBytesForCurrentThread();
            hero.Move();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            f.Host.Step();
        }
        Assert.Equal(0, allocated);
    }
}
