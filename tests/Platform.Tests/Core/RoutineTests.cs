/*
 * Checks how routines, iterators that a behaviour runs, wait, resume, nest and stop. Make gives
 * each test a host with an empty scene and one behaviour; StartRoutine or RunRoutine runs an
 * iterator at once up to its first wait, and each host.Step advances 1/60 s and resumes those
 * whose wait is over. Iterators report through callbacks or a log list, so the asserts can name
 * the exact frame or order of resumption.
 */
using System.Collections;
using QuietLantern.Platform;

namespace QuietLantern.Platform.Tests.Core;

[Collection(EngineCollection.Name)]
public class RoutineTests
{
    /// <summary>
    /// The caller owns the returned host and has to dispose it, hence the using in each test.
    /// </summary>
    private static (HeadlessHost host, Host b) Make()
    {
        var host = new HeadlessHost();
        host.EmptyScene();
        var b = new GameObject("r").AddComponent<Host>();
        return (host, b);
    }

    private static IEnumerator WaitThen(object wait, Action done)
    {
        // A null wait lasts until the next frame, which the "frame" cases use.
        yield return wait;
        done();
    }

    public static TheoryData<string, float, int?> WaitCases => new()
    {
        // wait kind, time scale, frames until resumed (null: never within 300 frames)
        { "scaled", 1f, 60 },
        { "scaled", 2f, 30 },
        { "scaled", 0f, null },
        { "real", 1f, 60 },
        { "real", 2f, 60 },
        { "real", 0f, 60 },
        { "frame", 0f, 1 },
        { "frame", 2f, 1 },
    };

    [Theory]
    // a stall of the host before frame 2 (seconds) → frame in which a 5 s wait resumes
    [InlineData("real", 600.0, 2)]
    [InlineData("real", 4.0, 60)]
    [InlineData("scaled", 600.0, 300)]
    public void A_host_stall_counts_for_real_time_waits_only(string kind, double stall, int resumedAtFrame)
    {
        var (host, b) = Make();
        using (host)
        {
            long resumed = -1;
            // Reaches the wait at once, so the 5 s count from before frame 1. For a real wait, a 4
            // s stall leaves 1 s, which ends at frame 60, and a 600 s stall ends it at frame 2; a
            // scaled wait ignores the stall and needs 300 frames.
            b.StartRoutine(WaitThen(kind == "real" ? new WaitForRealSeconds(5f) : new WaitForSeconds(5f), () => resumed = Time.FrameCount));
            host.Step();
            host.Stall(stall);
            var before = Time.RealTimeSinceStartup;
            host.Step();
            Assert.Equal(stall + 1 / 60.0, Time.RealTimeSinceStartup - before, 9);
            // The stall shows in the real-time clock only; the delta stays at one normal frame.
            Assert.Equal(1 / 60f, Time.UnscaledDeltaTime);
            host.RunUntil(() => resumed >= 0, 10);
            Assert.Equal(resumedAtFrame, resumed);
        }
    }

    [Theory]
    [MemberData(nameof(WaitCases))]
    public void Waits_follow_the_time_scale(string kind, float scale, int? frames)
    {
        var (host, b) = Make();
        using var _ = host;
        Time.TimeScale = scale;
        object wait = kind switch
        {
            "scaled" => new WaitForSeconds(1f),
            "real" => new WaitForRealSeconds(1f),
            _ => null!,
        };
        int resumedAt = -1, frame = 0;
        // The callback captures the variable, so it stores the number of the step being run, not
        // the 0 held here.
        b.StartRoutine(WaitThen(wait, () => resumedAt = frame));
        // The limit ends the frozen case: at scale 0 a scaled wait is still pending after 300
        // frames and resumedAt stays -1.
        for (frame = 1; frame <= 300 && resumedAt < 0; frame++) host.Step();
        Assert.Equal(frames ?? -1, resumedAt);
    }

    [Fact]
    public void Two_second_wait_ends_on_the_same_frame_as_a_hundred_fixed_steps()
    {
        var (host, b) = Make();
        using var _ = host;
        long bySeconds = -1, bySteps = -1;
        b.StartRoutine(WaitThen(new WaitForSeconds(2f), () => bySeconds = Time.FrameCount));
        b.StartRoutine(CountFixed(100, () => bySteps = Time.FrameCount));
        // 100 fixed steps in 2 s make 0.02 s each, or 1.2 frames, so the fixed clock must carry
        // fractions of a frame over for both to end at frame 120.
        host.Step(200);
        Assert.Equal(120, bySeconds);
        Assert.Equal(bySeconds, bySteps);

        static IEnumerator CountFixed(int n, Action done)
        {
            for (int i = 0; i < n; i++) yield return WaitForFixedStep.Instance;
            done();
        }
    }

    [Fact]
    public void A_routine_runs_synchronously_to_its_first_wait_and_nested_routines_run_inline()
    {
        var (host, b) = Make();
        using var _ = host;
        var log = new List<string>();
        b.StartRoutine(Outer(log));
        // No step has run: starting alone entered both the outer and the nested iterator.
        Assert.Equal(["outer", "inner"], log);
        host.Step();
        // One step finishes both, as the outer resumes in the frame in which the inner ends.
        Assert.Equal(["outer", "inner", "inner-after", "outer-after"], log);

        static IEnumerator Outer(List<string> log) { log.Add("outer"); yield return Inner(log); log.Add("outer-after"); }
        static IEnumerator Inner(List<string> log) { log.Add("inner"); yield return null; log.Add("inner-after"); }
    }

    [Fact]
    public void WaitUntil_is_checked_in_the_frame_the_wait_begins()
    {
        var (host, b) = Make();
        using var _ = host;
        bool flag = true, done = false;
        b.StartRoutine(WaitThen(new WaitUntil(() => flag), () => done = true));
        // The condition already holds, so the wait ends inside StartRoutine, without a step.
        Assert.True(done);
        done = false; flag = false;
        b.StartRoutine(WaitThen(new WaitUntil(() => flag), () => done = true));
        host.Step(3);
        Assert.False(done);
        flag = true;
        host.Step();
        Assert.True(done);
    }

    [Fact]
    public void Deactivating_a_parent_stops_the_routines_of_its_children()
    {
        var (host, _) = Make();
        using var __ = host;
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform).AddComponent<Host>();
        int ticks = 0;
        child.StartRoutine(Forever(() => ticks++));
        host.Step(3);
        parent.SetActive(false);
        var before = ticks;
        // Activating again must not revive the routine, though no frame ran in between; ticks
        // stays at 4, one from the start and three from steps.
        parent.SetActive(true);
        host.Step(5);
        Assert.Equal(before, ticks);
    }

    [Fact]
    public void Recycling_stops_routines_and_delayed_calls()
    {
        var (host, _) = Make();
        using var __ = host;
        var template = new Template("unit", go => go.AddComponent<Counter>());
        var copy = host.Engine.Pool.Spawn(template);
        var counter = copy.GetComponent<Counter>()!;
        int ticks = 0;
        counter.StartRoutine(Forever(() => ticks++));
        counter.Invoke(nameof(Counter.Bump), 0.5f);
        host.Engine.Pool.Recycle(copy);
        // Runs past frame 30, where the delayed Bump would have fallen due.
        host.Step(60);
        Assert.Equal(1, ticks); // the synchronous first step only
        Assert.Equal(0, counter.Bumps);
    }

    [Fact]
    public void A_routine_that_stops_itself_finishes_its_current_step()
    {
        var (host, b) = Make();
        using var _ = host;
        var log = new List<string>();
        Routine? self = null;
        self = b.StartRoutine(StopsItself());
        host.Step(3);
        Assert.Equal(["before", "after-stop"], log);
        Assert.True(self.IsDone);

        IEnumerator StopsItself()
        {
            // Lets StartRoutine return and fill self; without this wait StopRoutine below would
            // get null.
            yield return null;
            log.Add("before");
            // Cannot cut short the running step: the iterator goes on to its next yield and is not
            // resumed after it.
            b.StopRoutine(self);
            log.Add("after-stop");
            yield return null;
            log.Add("never");
        }
    }

    [Fact]
    public void Routines_without_a_handle_reuse_records_only_once_they_are_done()
    {
        var (host, b) = Make();
        using var _ = host;
        var log = new List<string>();
        b.RunRoutine(Frames("a", 2));
        b.StopAllRoutines(); // stopped while it waits: its record is still in the frame list
        b.RunRoutine(Frames("b", 2)); // a record parked twice would step it twice a frame
        host.Step();
        b.RunRoutine(Frames("c", 1));
        b.RunRoutine(Frames("d", 2));
        // Second resume for b, first for c and d: b and c end here, while d logs d1 and waits
        // again.
        host.Step();
        b.RunRoutine(Frames("e", 1));
        b.Enabled = false; // stops d and e where they wait
        host.Step(3);
        b.Enabled = true;
        b.RunRoutine(Frames("f", 1));
        host.Step(3);
        // There is no a-end, d-end or e-end, because those routines were stopped while waiting and
        // enabling b again resumes none of them.
        Assert.Equal(["a0", "b0", "b1", "c0", "d0", "b-end", "c-end", "d1", "e0", "f0", "f-end"], log);

        IEnumerator Frames(string name, int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                log.Add(name + i);
                yield return null;
            }
            log.Add(name + "-end");
        }
    }

    private static IEnumerator Forever(Action tick)
    {
        // Ticks before the wait, so starting the routine counts as the first tick.
        while (true) { tick(); yield return null; }
    }

    public sealed class Counter : Behaviour
    {
        public int Bumps;
        public void Bump() => Bumps++;
    }
}
