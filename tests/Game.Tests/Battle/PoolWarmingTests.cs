/*
 * Fights battles with one squad of each of eight soldier types and watches the pool's CopiesBuilt
 * counter. The counter is read after PreStart and must not move during the fight or a repeated
 * set-up, so a unit or weapon first built mid-battle fails here.
 */
using QuietLantern.Game.Scenes;
using QuietLantern.Game.Tests.Profile;

namespace QuietLantern.Game.Tests.Battle;

[Collection(ProfileCollection.Name)]
public class PoolWarmingTests
{
    /// <summary>Every soldier type, a squad each, on the early cells.</summary>
    private static readonly (int Id, int Level, int Position)[] EveryType =
        [(0, 5, 2), (1, 5, 3), (2, 5, 4), (3, 5, 9), (4, 5, 10), (5, 5, 11), (6, 5, 16), (7, 5, 17)];

    [Theory]
    [InlineData(SetUpTests.Kind.Plain)]
    [InlineData(SetUpTests.Kind.Tower)]
    [InlineData(SetUpTests.Kind.WatchTowers)]
    public void Set_up_builds_everything_the_fight_spawns(SetUpTests.Kind kind)
    {
        // The WatchTowers arm has no lower level bound, while the other two skip levels 1 to 4.
        int level = Rosters.FirstLevel(kind switch
        {
            SetUpTests.Kind.Tower => l => l.hpTower > 0 && l.level > 4,
            SetUpTests.Kind.WatchTowers => l => l.hpTower <= 0 && l.hpWatchTower > 0,
            _ => l => l.hpTower <= 0 && l.hpWatchTower <= 0 && l.barrier <= 0 && l.level > 4,
        });
        using var run = new BattleRun(level, 3, Rosters.Of(EveryType));
        run.PreStart();
        var pool = run.Host.Engine.Pool;
        long built = pool.CopiesBuilt;
        // The count is taken before OnStart, so a copy built by the start itself counts as a
        // failure too.
        run.Manager.OnStart();
        Assert.True(run.Host.RunUntil(() => run.Manager.isEndGame, 120), "the battle did not end");
        Assert.Equal(built, pool.CopiesBuilt);
    }

    [Fact]
    public void A_second_set_up_of_the_same_armies_builds_nothing_more()
    {
        using var run = new BattleRun(12, 3, Rosters.Of(EveryType));
        run.PreStart();
        // Recycling hands the first armies back before the second PreStart; otherwise that set-up
        // would need copies beyond those already in use.
        run.Manager.RecycleCharacter();
        long built = run.Host.Engine.Pool.CopiesBuilt;
        run.PreStart();
        Assert.Equal(built, run.Host.Engine.Pool.CopiesBuilt);
    }
}
