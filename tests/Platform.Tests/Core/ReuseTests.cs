/*
 * Checks that delayed calls and tweens reuse their objects without mixing up old and new work. One
 * test counts the bytes allocated over steady cycles, the other compares tween references before
 * and after reuse.
 */
using System.Numerics;

namespace QuietLantern.Platform.Tests.Core;

[Collection(EngineCollection.Name)]
public class ReuseTests
{
    public sealed class Counter : Behaviour
    {
        public int Fired;
        public void Fire() => Fired++;
    }

    [Fact]
    public void Steady_delayed_calls_and_recyclable_tweens_allocate_nothing_and_still_fire()
    {
        using var host = new HeadlessHost();
        host.EmptyScene();
        var counter = new GameObject("c").AddComponent<Counter>();
        var mover = new GameObject("m").Transform;
        int completed = 0;
        // One delegate serves all cycles; a capturing lambda inside Cycle would allocate each time
        // and spoil the count.
        Action done = () => completed++;
        void Cycle()
        {
            counter.Invoke(nameof(Counter.Fire), 0.05f);
            mover.Move(new Vector3(1, 0, 0), 0.05f).SetRecyclable().OnComplete(done);
            // 0.05 s is 3 frames, so 4 let both finish before the next cycle.
            host.Step(4);
        }
        for (int i = 0; i < 20; i++) Cycle(); // warm up: the pools and the bound delegate exist now
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++) Cycle();
        // Taken before the asserts, so that their own allocations stay out of it.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal((70, 70), (counter.Fired, completed));
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_tween_not_marked_recyclable_is_never_handed_out_again()
    {
        using var host = new HeadlessHost();
        host.EmptyScene();
        var t = new GameObject("m").Transform;
        var kept = t.Move(new Vector3(1, 0, 0), 0.02f);
        host.Step(3);
        var next = t.Move(new Vector3(2, 0, 0), 0.02f);
        Assert.NotSame(kept, next);
        Assert.True(kept.IsComplete);
        var recyclable = next.SetRecyclable();
        host.Step(3);
        var reused = t.Move(new Vector3(3, 0, 0), 1f);
        // The finished tween's object now serves the new move, so a reference kept to a recyclable
        // tween no longer describes the old one.
        Assert.Same(recyclable, reused);
        Assert.False(reused.IsComplete);
        Assert.Equal(1f, reused.Duration);
        host.Step(60);
        Assert.Equal(new Vector3(3, 0, 0), t.Position);
    }
}
