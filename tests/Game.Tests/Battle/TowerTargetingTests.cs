/*
 * Plays real fights and checks targets frame by frame, then compares the end reports of whole
 * battles. The first two tests step the host themselves and inspect each player unit after each
 * frame, since a bad target may last only briefly. The last one runs a level fresh and again after
 * another level in the same BattleRun, to show that no state carries over.
 */
using System.Numerics;
using QuietLantern.Game.Scenes;
using QuietLantern.Game.Tests.Profile;
using QuietLantern.Platform;

namespace QuietLantern.Game.Tests.Battle;

/// <summary>Whole fights on the campaign's tower levels: nobody wastes the fight on what it cannot reach or convert.</summary>
[Collection(ProfileCollection.Name)]
public class TowerTargetingTests
{
    [Fact]
    public void On_a_watch_tower_level_nobody_idles_under_a_tower_and_nobody_aims_at_a_pooled_object()
    {
        // 25 swordsmen and 15 archers.
        var roster = Rosters.Of([(0, 3, 2), (0, 3, 3), (0, 3, 4), (0, 3, 9), (0, 3, 10), (1, 3, 16), (1, 3, 17), (1, 3, 18)]);
        using var run = new BattleRun(8, 1, roster);
        run.PreStart();
        var m = run.Manager;
        // The positions are copied before the fight, so the idle check keeps working on the same
        // spots whatever happens to the towers.
        var towers = m.watchTowers.Select(t => t.CacheTransform.Position).ToArray();
        Assert.Equal(2, towers.Length);
        m.OnStart();
        var still = new Dictionary<Character, (Vector3 At, int Frames)>();
        int longest = 0, frames = 0;
        while (m.outcome == BattleOutcome.None && frames++ < 120 * 60)
        {
            run.Host.Step(1);
            foreach (var unit in m.legion1.troop)
            {
                Assert.True(unit.Target is null || unit.Target.GameObject.ActiveInHierarchy, $"{unit.GameObject.Name} aims at a pooled object {unit.Target?.GameObject.Name}");
                // Only units with a range above zero may aim at a tower's shooter; a melee unit
                // could never reach it.
                if (unit.Target is DefenseCharacter) Assert.True(unit.CharacterInfo.Range > 0, "a melee unit aims at a tower shooter");
                // Targets are still checked after the end, but standing still then no longer
                // counts as idling.
                if (m.isEndGame) continue;
                var p = unit.CacheTransform.Position;
                // Height is left out: only x and z count, within 3 units of a tower.
                var underTower = towers.Any(t => Vector2.Distance(new(p.X, p.Z), new(t.X, t.Z)) < 3f);
                var busy = unit.CharacterInfo.StateCharacter == StateCharacter.Attack || unit.attacked != 0;
                // The count restarts when the unit is away from the towers, attacks, or is more
                // than 0.01 from the remembered point. That point stays put while frames are
                // counted, so slow movement adds up: at 0.004 a frame the unit is 0.012 away on
                // the third frame and the count returns to 0.
                if (!underTower || busy || !still.TryGetValue(unit, out var s) || Vector3.Distance(s.At, p) > 0.01f) still[unit] = (p, 0);
                else
                {
                    still[unit] = (s.At, s.Frames + 1);
                    longest = Math.Max(longest, s.Frames + 1);
                }
            }
        }
        Assert.Equal(BattleOutcome.Win, m.outcome);
        Assert.True(longest <= 120, $"a unit stood idle under a watch tower for {longest} frames");
    }

    [Theory]
    [InlineData(5)]
    [InlineData(8)]
    [InlineData(10)]
    public void Priests_choose_only_what_they_can_convert_and_are_at_work_soon_after_the_start(int level)
    {
        using var run = new BattleRun(level, 1, Rosters.Of([(4, 3, 2), (4, 3, 3), (4, 3, 4)]));
        run.PreStart();
        var m = run.Manager;
        var priests = m.legion1.troop.OfType<Priest>().ToList();
        Assert.Equal(15, priests.Count);
        m.OnStart();
        // A priest enters the set the first time it is seen at work, so the 15 need not be busy in
        // the same frame, only each at some point within the 180 frames.
        var atWork = new HashSet<Priest>();
        for (int frame = 0; frame < 3 * 60; frame++)
        {
            run.Host.Step(1);
            foreach (var priest in priests)
            {
                Assert.True(priest.Target is null or Troop, "a priest aims at a shooter or a hero");
                // Converting: walking to or striking a soldier it can turn; fighting: its attack under way.
                if (priest.Target is Troop || priest.CharacterInfo.StateCharacter == StateCharacter.Attack) atWork.Add(priest);
            }
        }
        Assert.Equal(priests.Count, atWork.Count);
    }

    [Theory]
    [InlineData(35, 34)]
    [InlineData(10, 9)]
    [InlineData(15, 14)]
    public void A_level_fought_after_another_gives_the_same_result_as_fought_fresh(int level, int before)
    {
        var roster = Rosters.Army(1, 6);
        // The frame counts are part of the text, so a fight that ends with the same winner but one
        // frame later still fails.
        static string Summary(BattleReport r) => string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{r.Level} {r.Winner} {r.FramesToEnd} {r.FramesTotal} {r.PlayerSurvivors} {r.EnemySurvivors} {r.PlayerHpLeft} {r.TowerFell} {r.LevelPlayAfter}");
        string fresh;
        using (var run = new BattleRun(level, 1, roster)) fresh = Summary(run.Run());
        using var after = new BattleRun(before, 1, roster);
        after.Run();
        // RunNext goes on in the BattleRun that has just fought the other level, so leftovers such
        // as barriers, pooled units or random state would change the text.
        Assert.Equal(fresh, Summary(after.RunNext(level)));
        Assert.All(after.Manager.barriers, b => Assert.False(b.ActiveSelf));
    }
}
