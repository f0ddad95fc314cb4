/*
 * These tests put heroes into whole campaign battles through BattleRun instead of the skirmish
 * fixture. The first steps a battle by hand, from placement through the opening skill to the end,
 * once for each of six hero IDs. The second plays the same battle twice to its end and compares
 * the two reports as text, to show that a battle is repeatable.
 */
using System.Globalization;
using QuietLantern.Game.Data;
using QuietLantern.Game.Scenes;
using QuietLantern.Game.Tests.Profile;

namespace QuietLantern.Game.Tests.Heroes;

/// <summary>Heroes placed on the hero slot of a campaign battle, set up, started and fought by the battle itself.</summary>
[Collection(ProfileCollection.Name)]
public sealed class HeroBattleTests
{
    /// <summary>A hero, and a squad of swordsmen at the back that cannot win the fight without it.</summary>
    private static DataDisposeTroop RosterWith(int heroId, int level = 30, int quality = 5)
    {
        var roster = new DataDisposeTroop();
        roster.disposeSoliders.Add(new DisposeSolider(0, 0, 1, 45, 0));
        roster.disposeHeros.Add(new DisposeHero(0, heroId, quality, level, 0, 0, -1, -1, -1, -1, -1, -1));
        return roster;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Each_hero_placed_opens_with_its_first_skill_then_walks_and_fights(int heroId)
    {
        using var run = new BattleRun(6, 1, RosterWith(heroId));
        run.PreStart();
        var hero = Assert.Single(run.Manager.heroSession1);
        Assert.Equal(heroId, hero.CharacterInfo.ID);
        // PreStart only places the hero; the opening skill must wait for OnStart.
        Assert.Equal(StateCharacter.Idle, hero.CharacterInfo.StateCharacter);
        var start = hero.CacheTransform.Position;
        run.Manager.OnStart();
        Assert.True(run.Host.RunUntil(() => hero.CharacterInfo.StateCharacter == StateCharacter.Skill1, 1));
        Assert.True(run.Host.RunUntil(() => hero.CharacterInfo.StateCharacter == StateCharacter.Move, 5));
        Assert.Equal(1, hero.skills[0]!.Plays);
        Assert.True(run.Host.RunUntil(() => hero.attacked > 0 && hero.Target != null, 30), "the hero never fought");
        Assert.True(hero.skillCasts.Sum() >= 1);
        Assert.True(run.Host.RunUntil(() => run.Manager.isEndGame, 200));
        // A ranged hero can fight from where it stands and a dead one may have fallen early, so
        // only a surviving melee hero must have moved.
        Assert.True(hero.IsDie || (hero.CacheTransform.Position - start).Length() > 0.5f || hero.HeroInfo.Range > 0);
    }

    /// <summary>
    /// Flattens the heroes and their cast counts into the text, so they are compared by content;
    /// the invariant culture keeps the number format the same on every machine.
    /// </summary>
    private static string Summary(BattleReport r) => string.Create(CultureInfo.InvariantCulture,
        $"{r.Winner} {r.FramesToEnd} {r.PlayerSurvivors} {r.EnemySurvivors} {r.PlayerHpLeft} ")
        + string.Join(";", r.Heroes.Select(h => string.Create(CultureInfo.InvariantCulture, $"{h.Id} {h.Stands} {h.Health} {string.Join(',', h.Casts)}")));

    [Fact]
    public void The_same_level_roster_with_a_hero_and_seed_give_the_same_report()
    {
        string Fight()
        {
            // Each call builds and disposes its own battle, so the second cannot inherit state
            // from the first.
            using var run = new BattleRun(12, 7, RosterWith(3), autoUltimates: true);
            return Summary(run.Run());
        }
        var first = Fight();
        Assert.Equal(first, Fight());
        // Two lost battles would also match, so the winner is checked too.
        Assert.Contains("player", first);
    }
}
