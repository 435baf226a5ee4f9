/*
 * Checks that work queued from several threads is run by MainThreadDispatcher on the main thread
 * when the host steps a frame. The constructor creates the dispatcher, a test queues entries, and
 * a single step drains them. Entries queued during the drain join the same one, a failing entry
 * does not hold up those behind it, and work queued without a dispatcher stays until one exists.
 */
using Engine;
using kolra;

namespace Game.Tests.Framework;

public sealed class MainThreadDispatcherTests : IDisposable
{
    private static readonly TimeSpan s_workerTimeout = TimeSpan.FromSeconds(10);
    private readonly HeadlessHost _host = new();

    public MainThreadDispatcherTests()
    {
        // Reading Ins is what creates the dispatcher; the step then gives it a first frame before
        // a test queues work.
        _ = MainThreadDispatcher.Ins;
        _host.Step();
    }

    public void Dispose()
    {
        _host.Dispose();
    }

    private int MainThreadId => _host.World.MainContext.MainThreadId;

    [Fact]
    public void Work_queued_from_several_threads_runs_in_order_on_the_main_thread_in_the_next_frame()
    {
        var seen = new List<(int Worker, int Value, int Thread, int Frame)>();
        var workers = Enumerable.Range(0, 4).Select(worker => new Thread(() =>
        {
            for (var i = 0; i < 50; i++)
            {
                // The loop variable is shared by the lambdas, so without this copy they would all
                // report 50 when run later.
                var value = i;
                MainThreadDispatcher.Enqueue(() => seen.Add((worker, value, Environment.CurrentManagedThreadId, Time.FrameCount)));
            }
        })).ToList();
        workers.ForEach(t => t.Start());
        // Waiting for the workers puts all 200 entries in the queue before the step, and leaves
        // the plain list to the main thread.
        workers.ForEach(t => t.Join());
        Assert.Empty(seen);

        _host.Step();

        Assert.Equal(200, seen.Count);
        Assert.All(seen, entry => Assert.Equal(MainThreadId, entry.Thread));
        Assert.Single(seen.Select(entry => entry.Frame).Distinct());
        // Workers interleave freely, so order is checked within one worker's entries.
        foreach (var worker in seen.GroupBy(entry => entry.Worker))
        {
            Assert.Equal(Enumerable.Range(0, 50), worker.Select(entry => entry.Value));
        }
    }

    [Fact]
    public void Routines_and_actions_run_in_queue_order_and_work_queued_by_an_entry_runs_in_the_same_update()
    {
        var order = new List<string>();
        // The routine takes its first step in its queue place, then resumes a frame later.
        MainThreadDispatcher.Enqueue(Steps(order));
        MainThreadDispatcher.Enqueue(() =>
        {
            order.Add("action");
            MainThreadDispatcher.Enqueue(() => order.Add("queued by action"));
        });

        _host.Step();
        Assert.Equal(["routine step 1", "action", "queued by action"], order);
        _host.Step();
        Assert.Equal("routine step 2", order[^1]);
    }

    private static System.Collections.IEnumerator Steps(List<string> order)
    {
        order.Add("routine step 1");
        yield return null;
        order.Add("routine step 2");
    }

    [Fact]
    public void A_failing_async_entry_fails_its_task_only_and_later_entries_still_run()
    {
        var later = false;
        var failing = MainThreadDispatcher.EnqueueAsync(() => throw new InvalidOperationException("boom"));
        MainThreadDispatcher.Enqueue(() => later = true);

        _host.Step();

        Assert.True(later);
        // GetResult rethrows the original exception, where Wait would wrap it in an
        // AggregateException.
        var failure = Assert.Throws<InvalidOperationException>(() => failing.GetAwaiter().GetResult());
        Assert.Equal("boom", failure.Message);
    }

    [Fact]
    public void A_failing_plain_entry_is_logged_and_the_entries_behind_it_still_run()
    {
        var later = false;
        using var log = Log.Capture();
        MainThreadDispatcher.Enqueue(() => throw new InvalidOperationException("boom"));
        MainThreadDispatcher.Enqueue(() => later = true);

        _host.Step();

        Assert.True(later);
        Assert.True(log.Contains(LogLevel.Error, "boom"));
    }

    [Fact]
    public void Continuations_of_an_async_entry_never_run_inside_the_drain()
    {
        var ran = MainThreadDispatcher.EnqueueAsync(() => { });
        var continuationThread = 0;
        // ExecuteSynchronously asks for the thread that completes the task, so a task completed
        // plainly within the drain would run this on the main thread.
        var continuation = ran.ContinueWith(_ => continuationThread = Environment.CurrentManagedThreadId, TaskContinuationOptions.ExecuteSynchronously);

        _host.Step();

        _host.Wait(continuation, s_workerTimeout);
        Assert.NotEqual(MainThreadId, continuationThread);
    }

    [Fact]
    public void A_worker_that_enqueues_while_entries_run_does_not_wait_for_the_drain()
    {
        var workerFinished = false;
        var queuedByWorker = false;
        MainThreadDispatcher.Enqueue(() =>
        {
            var worker = Task.Run(() => MainThreadDispatcher.Enqueue(() => queuedByWorker = true));
            // The main thread blocks here inside an entry. If the drain held a queue lock
            // meanwhile, Enqueue could not return and this wait would end false after ten seconds.
            workerFinished = worker.Wait(s_workerTimeout);
        });

        _host.Step();

        Assert.True(workerFinished);
        Assert.True(queuedByWorker);
    }

    [Fact]
    public void Work_queued_from_another_thread_before_a_dispatcher_exists_waits_for_one()
    {
        // Takes the constructor's dispatcher away, so the next host starts with none.
        _host.World.Dispose();
        using var next = new HeadlessHost();
        var ran = false;
        var worker = new Thread(() => MainThreadDispatcher.Enqueue(() => ran = true));
        worker.Start();
        worker.Join();

        next.Step();
        Assert.False(ran);
        Assert.Empty(World.FindAll<MainThreadDispatcher>());

        _ = MainThreadDispatcher.Ins;
        next.Step();
        Assert.True(ran);
    }
}
