/*
 * Checks delayed and repeating calls that a behaviour queues on itself by method name. Each test
 * opens a HeadlessHost with an empty scene, adds units to fresh objects, queues calls and moves
 * time only through host.Step, whose frames last 1/60 s, so delays turn into exact frame counts.
 * The units write to their own Calls list, which the asserts compare in order, while IsInvoking
 * shows what is still pending.
 */
using QuietLantern.Platform;

namespace QuietLantern.Platform.Tests.Core;

[Collection(EngineCollection.Name)]
public class InvokeTests
{
    public class BaseUnit : Behaviour
    {
        public List<string> Calls = new();
        public virtual void Fire() => Calls.Add("base");
        public void Repeat()
        {
            Calls.Add("repeat");
            // Cancels from within the running callback on the second entry, so a third "repeat"
            // would show that the cancel did not hold.
            if (Calls.Count(c => c == "repeat") == 2) CancelInvoke(nameof(Repeat));
        }
    }

    public sealed class DerivedUnit : BaseUnit
    {
        public override void Fire() => Calls.Add("derived");
    }

    [Fact]
    public void A_delayed_call_reaches_the_most_derived_override_after_its_delay()
    {
        using var host = new HeadlessHost();
        host.EmptyScene();
        var u = new GameObject("u").AddComponent<DerivedUnit>();
        u.Invoke(nameof(BaseUnit.Fire), 0.5f);
        // 0.5 s is 30 frames: after 29 the call must still be pending, and the next step fires it.
        host.Step(29);
        Assert.Empty(u.Calls);
        Assert.True(u.IsInvoking(nameof(BaseUnit.Fire)));
        host.Step();
        Assert.Equal(["derived"], u.Calls);
        Assert.False(u.IsInvoking());
    }

    [Fact]
    public void CancelInvoke_inside_its_own_callback_stops_the_repetition()
    {
        using var host = new HeadlessHost();
        host.EmptyScene();
        var u = new GameObject("u").AddComponent<BaseUnit>();
        u.InvokeRepeating(nameof(BaseUnit.Repeat), 0.1f, 0.1f);
        // Calls fall due at frames 6 and 12; the other 108 frames leave room for a wrong third one
        // to show.
        host.Step(120);
        Assert.Equal(["repeat", "repeat"], u.Calls);
        Assert.False(u.IsInvoking(nameof(BaseUnit.Repeat)));
    }

    [Fact]
    public void An_unknown_method_name_is_a_logged_error()
    {
        using var host = new HeadlessHost();
        using var log = Log.Capture();
        host.EmptyScene();
        var u = new GameObject("u").AddComponent<BaseUnit>();
        u.Invoke("Missing", 0);
        host.Step();
        Assert.Equal(["Invoke: BaseUnit has no parameterless method named Missing"], log.Texts(LogChannel.Error));
    }

    [Fact]
    public void Delayed_calls_freeze_while_time_is_paused()
    {
        using var host = new HeadlessHost();
        host.EmptyScene();
        var u = new GameObject("u").AddComponent<BaseUnit>();
        u.Invoke(nameof(BaseUnit.Fire), 0.1f);
        Time.TimeScale = 0;
        host.Step(60);
        Assert.Empty(u.Calls);
        Time.TimeScale = 1;
        // The 60 frozen frames count for nothing, so the whole 0.1 s, 6 frames, is still to run.
        host.Step(6);
        Assert.Equal(["base"], u.Calls);
    }

    [Fact]
    public void Units_of_one_type_each_receive_their_own_delayed_calls()
    {
        using var host = new HeadlessHost();
        host.EmptyScene();
        var a = new GameObject("a").AddComponent<DerivedUnit>();
        var b = new GameObject("b").AddComponent<DerivedUnit>();
        a.Invoke(nameof(BaseUnit.Fire), 0);
        b.Invoke(nameof(BaseUnit.Fire), 0);
        // Equal calls add up instead of replacing each other, so b fires twice in one step.
        b.Invoke(nameof(BaseUnit.Fire), 0);
        host.Step();
        Assert.Equal(["derived"], a.Calls);
        Assert.Equal(["derived", "derived"], b.Calls);
    }

    [Fact]
    public void Pending_calls_are_counted_through_firing_cancelling_and_recycling()
    {
        using var host = new HeadlessHost();
        host.EmptyScene();
        var u = new GameObject("u").AddComponent<BaseUnit>();
        var other = new GameObject("other").AddComponent<BaseUnit>();
        other.Invoke(nameof(BaseUnit.Fire), 1);

        u.Invoke(nameof(BaseUnit.Fire), 0);
        host.Step();
        Assert.False(u.IsInvoking());
        u.Invoke(nameof(BaseUnit.Fire), 1);
        u.InvokeRepeating(nameof(BaseUnit.Repeat), 1, 1);
        u.CancelInvoke(nameof(BaseUnit.Fire));
        // Nothing of that name is left to cancel; the pending Repeat must stay counted, or the
        // next assert fails.
        u.CancelInvoke(nameof(BaseUnit.Fire));
        Assert.True(u.IsInvoking());
        Assert.False(u.IsInvoking(nameof(BaseUnit.Fire)));
        u.CancelInvoke();
        Assert.False(u.IsInvoking());
        u.Invoke(nameof(BaseUnit.Fire), 0.5f);
        Assert.True(u.IsInvoking(nameof(BaseUnit.Fire)));
        host.Step(30);
        Assert.Equal(["base", "base"], u.Calls);
        // Only 31 frames have passed, short of the 60 that this one-second call needs, and u's
        // cancels must not touch it.
        Assert.True(other.IsInvoking(nameof(BaseUnit.Fire)));
    }
}
