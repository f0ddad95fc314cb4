/*
 * Runs whole skirmishes on the headless host, once through the fixture with mixed squads and once
 * through the skirmish test scene. Both must end within a time limit and without callback errors.
 * The first is also fought twice to show that the seed alone decides the result.
 */
using QuietLantern.Platform;
using QuietLantern.Game.Scenes;

namespace QuietLantern.Game.Tests.Combat;

[Collection(CombatCollection.Name)]
public sealed class FightTests
{
    private static (TypePlayer? Winner, string Summary, long Frames) Fight(ulong seed)
    {
        using var f = new FightFixture(seed);
        int[] kinds = [0, 1, 2, 3, 4, 5, 6, 7];
        for (int i = 0; i < 4; i++)
        {
            f.Squad(kinds[i * 2], TypePlayer.Player1, -3 + i * 2, -4, count: 5);
            // The sides mix different types: 0 faces 3, 2 faces 5, 4 faces 7 and 6 faces 1. Four
            // squads of five make twenty a side.
            f.Squad(kinds[(i * 2 + 3) % 8], TypePlayer.Player2, -3 + i * 2, 4, count: 5);
        }
        f.Skirmish.Start();
        Assert.True(f.FightToEnd(), f.Skirmish.Summary());
        Assert.Equal(0, f.Host.Engine.CallbackErrors);
        // The frame count is part of the compared result, so both fights must also take equally
        // long.
        return (f.Skirmish.Winner, f.Skirmish.Summary(), Time.FrameCount);
    }

    [Fact]
    public void Seeded_twenty_against_twenty_ends_the_same_way_twice()
    {
        var first = Fight(7);
        var second = Fight(7);
        // Without a winner the test fails, even if both fights agree.
        Assert.NotNull(first.Winner);
        Assert.Equal(first, second);
    }
}

[Collection(CombatCollection.Name)]
public sealed class SkirmishSceneTests
{
    [Fact]
    public void The_skirmish_test_scene_fights_to_an_end()
    {
        using var host = new HeadlessHost();
        host.Scene(0, SkirmishTestScene.Name, scene => SkirmishTestScene.Build(scene, seed: 3));
        host.Load(0);
        host.Step();
        var manager = Manager.instance!;
        Assert.Equal(SkirmishTestScene.SquadsPerSide * 5, manager.legion1.troop.Count);
        Assert.True(host.RunUntil(() => manager.isEndGame, 240));
        Assert.Equal(0, host.Engine.CallbackErrors);
    }
}
