/*
 * Checks when the engine calls a behaviour's lifecycle methods and in which order. Tests attach
 * probes that append to a list on each callback, drive the host by loading, stepping, pausing or
 * destroying, then compare the list. An active object made straight in an empty scene wakes inside
 * AddComponent, before Journal is set, so Probe's null check drops those first entries; in a
 * loaded scene or on an inactive object, waking comes later and is recorded.
 */
using QuietLantern.Platform;

namespace QuietLantern.Platform.Tests.Core;

[Collection(EngineCollection.Name)]
public class LifecycleTests
{
    [Fact]
    public void Every_Awake_of_a_scene_runs_before_any_Start()
    {
        var journal = new List<string>();
        using var host = new HeadlessHost();
        host.Scene(0, "s", _ =>
        {
            for (int i = 0; i < 3; i++)
            {
                var p = new GameObject($"o{i}").AddComponent<Probe>();
                // Set after AddComponent, yet Awake is still recorded: waking is held back until
                // the scene callback has built its objects.
                p.Journal = journal;
                p.Label = $"o{i}";
            }
        });
        host.Load(0);
        host.Step();
        var lastAwake = journal.FindLastIndex(s => s.EndsWith(".Awake", StringComparison.Ordinal));
        var firstStart = journal.FindIndex(s => s.EndsWith(".Start", StringComparison.Ordinal));
        Assert.Equal(3, journal.Count(s => s.EndsWith(".Awake", StringComparison.Ordinal)));
        Assert.True(lastAwake < firstStart, string.Join(",", journal));
        // One step runs all three Starts before the first Update; entries before the first Start
        // and the LateUpdate ones are left out of the comparison.
        Assert.Equal(["o0.Start", "o1.Start", "o2.Start", "o0.Update", "o1.Update", "o2.Update"],
            journal.SkipWhile(s => !s.EndsWith(".Start", StringComparison.Ordinal)).Where(s => !s.Contains("Late", StringComparison.Ordinal)));
    }

    private sealed class PauseProbe : Behaviour
    {
        public readonly List<bool> Heard = new();

        protected override void OnPause(bool paused) => Heard.Add(paused);
    }

    [Fact]
    public void A_behaviour_that_overrides_OnPause_hears_the_pause_and_the_resume_once_each()
    {
        using var host = new HeadlessHost();
        host.EmptyScene();
        var probe = new GameObject("p").AddComponent<PauseProbe>();
        host.Step();
        host.Engine.SetPaused(true);
        // A repeat of the current state must stay silent, or Heard would hold true twice.
        host.Engine.SetPaused(true);
        host.Engine.SetPaused(false);
        Assert.Equal([true, false], probe.Heard);
    }

    [Fact]
    public void An_inactive_object_wakes_when_first_activated()
    {
        var journal = new List<string>();
        using var host = new HeadlessHost();
        host.EmptyScene();
        var go = new GameObject("g");
        go.SetActive(false);
        var p = go.AddComponent<Probe>();
        // Waking waits for activation, so the fields set here are in place in time for the entire
        // sequence to be recorded.
        p.Journal = journal; p.Label = "p";
        host.Step();
        Assert.Empty(journal);
        go.SetActive(true);
        host.Step();
        Assert.Equal(["p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate"], journal);
    }

    [Fact]
    public void Pause_and_resume_reach_every_live_behaviour_once_each()
    {
        var journal = new List<string>();
        using var host = new HeadlessHost();
        host.EmptyScene();
        var p = new GameObject("g").AddComponent<Probe>();
        p.Journal = journal; p.Label = "p";
        host.Step();
        journal.Clear();
        host.Engine.SetPaused(true);
        host.Engine.SetPaused(true);
        host.Engine.SetPaused(false);
        Assert.Equal(["p.OnPause(True)", "p.OnPause(False)"], journal);
    }

    [Fact]
    public void Destroy_disables_then_destroys_children_too()
    {
        var journal = new List<string>();
        using var host = new HeadlessHost();
        host.EmptyScene();
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform);
        foreach (var (go, label) in new[] { (parent, "p"), (child, "c") })
        {
            var probe = go.AddComponent<Probe>();
            probe.Journal = journal; probe.Label = label;
        }
        journal.Clear();
        // Takes effect at once, with no step in between: both objects are disabled, child first,
        // before either gets OnDestroy.
        GameObject.Destroy(parent);
        Assert.Equal(["c.OnDisable", "p.OnDisable", "c.OnDestroy", "p.OnDestroy"], journal);
        Assert.True(child.IsDestroyed);
        Assert.Empty(host.Engine.Scenes.ActiveScene!.Roots);
    }

    [Fact]
    public void The_frame_runs_its_phases_in_order()
    {
        var order = new List<string>();
        using var host = new HeadlessHost();
        host.EmptyScene();
        // Adds a recorder to each phase, named after it. The names that Ordered does not write,
        // such as Input and Tweens, come from these.
        foreach (var phase in Enum.GetValues<EnginePhase>()) host.Engine.AddSystem(phase, new Recorder(order, phase.ToString()));
        var b = new GameObject("b").AddComponent<Ordered>();
        b.Order = order;
        host.Step(); // Start and first routine wait
        order.Clear();
        host.Step();
        Assert.Equal(["Input", "UiEvents", "FixedUpdate", "Update", "AfterUpdate", "routine", "invoke", "Tweens", "Animators", "Avoidance",
            "LateUpdate", "AfterLateUpdate", "endOfFrame"], order);
    }

    private sealed class Recorder(List<string> order, string name) : IEngineSystem
    {
        public void Tick() => order.Add(name);
    }

    public sealed class Ordered : Behaviour
    {
        public List<string> Order = null!;
        private bool _once;

        protected override void Start()
        {
            StartRoutine(Loop());
            StartRoutine(EndLoop());
        }

        /// <summary>
        /// Skips frame 1 and writes one entry only, since fixed steps follow their own rate and
        /// need not match frames one to one.
        /// </summary>
        protected override void FixedUpdate() { if (Time.FrameCount > 1 && !_once) { Order.Add("FixedUpdate"); _once = true; } }
        /// <summary>
        /// Queues one zero-delay Ping per frame, so a single "invoke" lands in the compared frame,
        /// after the routine and before the tweens.
        /// </summary>
        protected override void Update() { Order.Add("Update"); Invoke(nameof(Ping), 0); }
        protected override void LateUpdate() => Order.Add("LateUpdate");
        public void Ping() => Order.Add("invoke");

        private System.Collections.IEnumerator Loop()
        {
            // The wait comes before the entry, so StartRoutine itself logs nothing and each resume
            // adds one entry.
            while (true) { yield return null; Order.Add("routine"); }
        }

        private System.Collections.IEnumerator EndLoop()
        {
            while (true) { yield return WaitForEndOfFrame.Instance; Order.Add("endOfFrame"); }
        }
    }
}
