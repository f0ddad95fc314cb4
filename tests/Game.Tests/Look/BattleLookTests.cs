/*
 * Checks two things about a running battle's visuals: that clearing it leaves nothing behind, and
 * that collecting what is to be drawn allocates no memory. The first test plays a real siege until
 * the tower falls, then clears it and looks for leftovers in the effect pool, the particle systems
 * and a fresh ModelBatch. The second fills the field with squads, warms up one ModelBatch over
 * some frames and measures later calls of Collect on that same batch.
 */
using System.Numerics;
using QuietLantern.Game.Scenes;
using QuietLantern.Game.Tests.Battle;
using QuietLantern.Game.Tests.Combat;
using QuietLantern.Game.Tests.Profile;
using QuietLantern.Platform;

namespace QuietLantern.Game.Tests.Look;

/// <summary>The looks of a running battle: what the clean-up leaves, and what drawing it costs.</summary>
[Collection(ProfileCollection.Name)]
public class BattleLookTests
{
    [Fact]
    public void Effects_dust_particles_and_shadows_of_a_battle_are_gone_once_it_is_cleared()
    {
        // Archers against the tower: arrows, hits, dust, then the tower's fall.
        using var run = new BattleRun(5, 1, Rosters.Army(1, 8));
        run.PreStart();
        run.Manager.OnStart();
        var pool = run.Host.Engine.Pool;
        var world = run.Host.Engine.Rendering;
        // Effects and particles come and go, so the highest count seen in a frame is kept. Without
        // these peaks the empty counts at the end would also hold for a battle that never showed
        // anything.
        int lentEffects = 0, liveParticles = 0;
        Assert.True(run.Host.RunUntil(() =>
        {
            lentEffects = Math.Max(lentEffects, run.Manager.effectTemplates.Sum(t => pool.LentCopies(t).Count));
            liveParticles = Math.Max(liveParticles, world.Particles.Sum(p => p.LiveCount));
            return run.Manager.tower is { isBreak: true } && run.Host.Engine.Clock.Time > 0;
        }, 120), "the tower did not fall");
        // The wait is long enough for the fall to throw out its debris and short enough for some
        // of it to be alive when the battle is cleared.
        run.Host.RunFor(1.5);
        Assert.True(lentEffects > 0, "hits burst while the battle ran");
        Assert.True(world.Particles.Sum(p => p.LiveCount) > 0, "the tower's fall throws out dust and stones");

        run.Manager.OnReturnTrainer();
        run.Host.Step();

        Assert.All(run.Manager.effectTemplates, t => Assert.Empty(pool.LentCopies(t)));
        Assert.Equal(0, world.Particles.Sum(p => p.LiveCount));
        // Collecting with shadows on asks the renderer's side as well: even with the pool empty, a
        // leftover particle or shadow would turn up here.
        var batch = new ModelBatch { CollectShadows = true };
        batch.Collect(world);
        Assert.Equal(0, batch.ParticleCount);
        Assert.Equal(0, batch.Shadows.Length);
    }

    [Fact]
    public void Gathering_the_draw_list_of_a_full_battle_allocates_nothing()
    {
        using var f = new FightFixture();
        f.Skirmish.Dress(BattleWorldContent.Load(QuietLantern.Platform.Resources.TextResources.Default).Maps[0]);
        int[] types = [0, 1, 2, 3, 4, 5, 6, 7];
        // Each side gets a block of seven by seven squads, 1.2 apart and mirrored across Z. For s
        // = 48, x is 3.6 and z is 9.2. Shifting the type by 3 of 8 makes facing squads differ.
        for (int s = 0; s < 49; s++)
        {
            float x = (s % 7 - 3) * 1.2f, z = 2 + (s / 7) * 1.2f;
            f.Squad(types[s % types.Length], TypePlayer.Player1, x, -z, count: 9, level: 5);
            f.Squad(types[(s + 3) % types.Length], TypePlayer.Player2, x, z, count: 9, level: 5);
        }
        f.Skirmish.Start();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.Transform.Position = new Vector3(0, 17, -20);
        camera.Transform.LookAt(Vector3.Zero);
        f.Host.RunFor(1.5);
        // A second of frames as the window draws them: the instance lists grow to the fight's size (doubling when a
        // frame holds more of a shape than any before), then the next half second is gathered frame by frame.
        var batch = new ModelBatch { SizedToScreen = true };
        for (int i = 0; i < 60; i++)
        {
            batch.Collect(f.Host.Engine.Rendering, camera, 9f / 16f);
            f.Host.Step();
        }

        long allocated = 0;
        // Only Collect lies between the two readings. The simulation's own step comes after, so
        // its allocations are not counted against the drawing.
        for (int i = 0; i < 30; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            batch.Collect(f.Host.Engine.Rendering, camera, 9f / 16f);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            f.Host.Step();
        }

        Assert.Equal(0, allocated);
        // Two sides of 49 squads with a count of 9 make 882, so a floor of 800 shows that the
        // batch measured was a full one.
        Assert.True(batch.ModelCount > 800, $"{batch.ModelCount} models");
        Assert.True(batch.Shadows.Length > 800);
        Assert.True(batch.ParticleCount > 0, "running squads raise dust");
    }
}
