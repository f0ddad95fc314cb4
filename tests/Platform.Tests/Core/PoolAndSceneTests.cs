/*
 * Checks object reuse through the engine's pool and the change from one scene to another. The pool
 * tests spawn copies of a Template, recycle them and judge reuse by object identity, by
 * CopiesBuilt and by the wake and enable counts in Spawned. The scene tests register builders
 * under an index, load them and look objects up by name to see what outlived the load.
 */
using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Platform.Tests.Core;

[Collection(EngineCollection.Name)]
public class PoolAndSceneTests
{
    public sealed class Spawned : Behaviour
    {
        public int Enables, Awakes;
        protected override void Awake() => Awakes++;
        protected override void OnEnable() => Enables++;
    }

    [Fact]
    public void Pooled_copies_keep_their_fields_and_wake_once()
    {
        using var host = new HeadlessHost();
        host.EmptyScene();
        var t = new Template("t", go => go.AddComponent<Spawned>());
        var pool = host.Engine.Pool;
        var a = pool.Spawn(t, new Vector3(1, 2, 3));
        pool.Recycle(a);
        var b = pool.Spawn(t, new Vector3(4, 5, 6));
        Assert.Same(a, b);
        var s = b.GetComponent<Spawned>()!;
        // The same object came back, so its counters carry over: one Awake from building it and
        // one OnEnable for each of the two spawns.
        Assert.Equal(1, s.Awakes);
        Assert.Equal(2, s.Enables);
        Assert.Equal(new Vector3(4, 5, 6), b.Transform.Position);
    }

    [Fact]
    public void Warming_builds_up_to_the_count_once_woken_and_spawning_them_builds_nothing()
    {
        using var host = new HeadlessHost();
        host.EmptyScene();
        var t = new Template("t", go => go.AddComponent<Spawned>());
        var pool = host.Engine.Pool;
        var lent = pool.Spawn(t);
        // The target counts copies already lent, so with one out this builds three, not four.
        pool.Warm(t, 4);
        Assert.Equal(4, pool.CopiesBuilt);
        pool.Warm(t, 3); // already there
        Assert.Equal(4, pool.CopiesBuilt);
        var spawned = Enumerable.Range(0, 3).Select(_ => pool.Spawn(t)).ToList();
        Assert.Equal(4, pool.CopiesBuilt);
        Assert.DoesNotContain(lent, spawned);
        // Each copy woke when it was built and was parked: a spawn only enables it again.
        Assert.All(spawned, go => Assert.Equal((1, 2), (go.GetComponent<Spawned>()!.Awakes, go.GetComponent<Spawned>()!.Enables)));
        Assert.All(spawned, go => Assert.True(go.ActiveInHierarchy));
        // All four copies are lent by now, so this one has to be built.
        pool.Spawn(t);
        Assert.Equal(5, pool.CopiesBuilt);
    }

    [Fact]
    public void Recycling_twice_is_harmless_and_RecycleAll_reclaims_lent_copies()
    {
        using var host = new HeadlessHost();
        host.EmptyScene();
        var t = new Template("t", _ => { });
        var pool = host.Engine.Pool;
        var holder = new GameObject("holder");
        var a = pool.Spawn(t, holder.Transform);
        var b = pool.Spawn(t, holder.Transform);
        pool.Recycle(a);
        // The second call must not offer the copy for reuse again, or c and d below could be the
        // same object.
        pool.Recycle(a);
        Assert.Single(pool.LentCopies(t));
        pool.RecycleAll(t);
        Assert.Empty(pool.LentCopies(t));
        Assert.False(b.ActiveSelf);
        Assert.Equal(0, holder.Transform.ChildCount);
        // Both come back once each, never the same copy twice.
        var c = pool.Spawn(t);
        var d = pool.Spawn(t);
        Assert.NotSame(c, d);
        Assert.Equal(2, pool.LentCopies(t).Count);
    }

    [Fact]
    public void A_held_asynchronous_load_reports_exactly_point_nine_and_activates_when_allowed()
    {
        using var host = new HeadlessHost();
        host.Scene(0, "first", _ => new GameObject("first-object"));
        host.Scene(1, "second", _ => new GameObject("second-object"));
        host.Load(0);
        var op = host.Engine.Scenes.LoadSceneAsync(1);
        op.AllowSceneActivation = false;
        host.Step(30);
        // Compared without tolerance: a held load must report this very float, not a sum that
        // comes close to it.
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.Equal("first", host.Engine.Scenes.ActiveScene!.Name);
        op.AllowSceneActivation = true;
        host.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("second", host.Engine.Scenes.ActiveScene!.Name);
        Assert.Null(GameObject.Find("first-object"));
        Assert.NotNull(GameObject.Find("second-object"));
    }

    /// <summary>The singleton shape the game's persistent services use.</summary>
    public sealed class Service : Behaviour
    {
        public static Service? instance;

        protected override void Awake()
        {
            // The first copy claims the static field and moves to the persistent scene; a later
            // one finds the field taken and destroys its own object while still in Awake.
            if (instance == null)
            {
                instance = this;
                GameObject.DontDestroyOnLoad(GameObject);
            }
            else GameObject.Destroy(GameObject);
        }
    }

    [Fact]
    public void A_persistent_singleton_survives_loads_and_a_second_copy_destroys_itself()
    {
        using var host = new HeadlessHost();
        // The static field outlives the host, so it is cleared on disposal; a leftover instance
        // would make the first service of a later run destroy itself.
        host.Engine.OnDispose(() => Service.instance = null);
        host.Scene(0, "boot", _ => new GameObject("service").AddComponent<Service>());
        host.Scene(1, "next", _ => { });
        host.Load(0);
        // Read without a step: Load must have run Awake by now, or this would be null.
        var first = Service.instance!;
        host.Engine.Scenes.LoadScene(1);
        host.Step();
        host.Load(0); // the boot scene again brings a second copy
        host.Step();
        Assert.Same(first, Service.instance);
        Assert.False(first.IsDestroyed);
        // One root here and no "service" in the active scene: the first copy left its scene for
        // good and the second is gone.
        Assert.Single(host.Engine.Scenes.PersistentScene.Roots);
        Assert.Null(host.Engine.Scenes.ActiveScene!.Find("service"));
    }
}
