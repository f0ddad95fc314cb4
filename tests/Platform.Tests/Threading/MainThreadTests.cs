/*
 * Exercises MainThread, the queue through which other threads hand work to one owning thread. The
 * thread that constructs the instance is the owner, so each test builds its own and plays the main
 * thread itself. Posted work runs when the owner calls Pump, which is why the tests with workers
 * keep pumping while those workers live. The await test also calls InstallContext, and does so
 * before it starts the asynchronous method, so that the awaits in it find the context to return
 * to.
 */
namespace QuietLantern.Platform.Tests.Threading;

public class MainThreadTests
{
    [Fact]
    public void Pump_runs_what_was_queued_in_order_and_leaves_actions_posted_meanwhile_for_the_next_frame()
    {
        var main = new MainThread();
        var ran = new List<string>();
        main.Post(() => ran.Add("a"));
        main.Post(() =>
        {
            ran.Add("b");
            main.Post(() => ran.Add("posted during pump"));
        });
        main.Post(_ => ran.Add("c"), null);

        // Pump returns how many actions it ran. The one that "b" posts meanwhile is not among
        // them: it stays queued, so the result is 3 and Pending is 1.
        Assert.Equal(3, main.Pump());
        Assert.Equal(["a", "b", "c"], ran);
        Assert.Equal(1, main.Pending);

        Assert.Equal(1, main.Pump());
        Assert.Equal("posted during pump", ran[^1]);
        Assert.Equal(0, main.Pump());
    }

    [Fact]
    public void A_failing_action_is_logged_and_the_pump_goes_on()
    {
        using var log = Log.Capture();
        var main = new MainThread();
        var after = false;
        // The throwing action is queued first, so the flag can only be set if the pump survives
        // it.
        main.Post(() => throw new InvalidOperationException("boom"));
        main.Post(() => after = true);

        main.Pump();

        Assert.True(after);
        var line = Assert.Single(log.Texts(LogChannel.Error));
        Assert.StartsWith("main-thread action failed: System.InvalidOperationException: boom", line, StringComparison.Ordinal);
    }

    [Fact]
    public void Posts_from_many_threads_each_run_once_on_the_main_thread()
    {
        var main = new MainThread();
        const int threads = 8, perThread = 500;
        // Both counters are plain ints without a lock, because the actions that change them run
        // inside Pump on this thread and not on the workers that post them.
        var count = 0;
        var offMain = 0;
        var workers = Enumerable.Range(0, threads).Select(_ => new Thread(() =>
        {
            for (var i = 0; i < perThread; i++)
                main.Post(() =>
                {
                    count++;
                    if (!main.IsMainThread) offMain++;
                });
        })).ToList();
        workers.ForEach(w => w.Start());
        while (workers.Any(w => w.IsAlive)) main.Pump();
        workers.ForEach(w => w.Join());
        // The last pump in the loop may come before a worker's final posts. After the joins
        // nothing more can arrive, so this pump brings the count to 8 × 500 = 4000.
        main.Pump();

        Assert.Equal(threads * perThread, count);
        Assert.Equal(0, offMain);
    }

    [Fact]
    public void Pump_and_InstallContext_refuse_other_threads()
    {
        var main = new MainThread();
        Exception? pump = null, install = null;
        var worker = new Thread(() =>
        {
            Assert.False(main.IsMainThread);
            pump = Record.Exception(() => main.Pump());
            // Recorded on the worker, since an exception escaping a thread would end the process
            // instead of failing an assertion. The join makes both results visible to the test
            // thread.
            install = Record.Exception(main.InstallContext);
        });
        worker.Start();
        worker.Join();
        Assert.IsType<InvalidOperationException>(pump);
        Assert.IsType<InvalidOperationException>(install);
        Assert.True(main.IsMainThread);
    }

    [Fact]
    public void Await_continuations_come_back_on_the_main_thread()
    {
        var results = new List<bool>();
        Exception? failure = null;
        // The context is installed on a thread made for this test, so it ends with that thread and
        // does not stay on the test runner's.
        var host = new Thread(() =>
        {
            try
            {
                var main = new MainThread();
                main.InstallContext();
                var task = Work(main, results);
                for (var frame = 0; !task.IsCompleted && frame < 100_000; frame++)
                {
                    main.Pump();
                    Thread.Sleep(1);
                }
                // Rethrows an exception from Work unwrapped, so the catch can carry it to the
                // assertion on the test thread.
                task.GetAwaiter().GetResult();
            }
            catch (Exception e)
            {
                failure = e;
            }
        });
        host.Start();
        host.Join();

        Assert.Null(failure);
        // Worker part off the main thread, both continuations on it.
        Assert.Equal([false, true, true], results);

        static async Task Work(MainThread main, List<bool> results)
        {
            await Task.Run(() => { lock (results) results.Add(main.IsMainThread); });
            results.Add(main.IsMainThread);
            await Task.Delay(1);
            results.Add(main.IsMainThread);
        }
    }

    [Fact]
    public void Send_from_a_worker_waits_for_the_pump()
    {
        var main = new MainThread();
        var ranOnMain = false;
        // Send blocks the worker until the callback has run, so once the worker is no longer alive
        // the flag has been written.
        var worker = new Thread(() => main.Context.Send(_ => ranOnMain = main.IsMainThread, null));
        worker.Start();
        while (worker.IsAlive) main.Pump();
        Assert.True(ranOnMain);

        var inline = false;
        // On the main thread itself Send runs the callback at once; waiting for a pump here would
        // block the thread that has to do the pumping.
        main.Context.Send(_ => inline = true, null);
        Assert.True(inline);
    }
}
