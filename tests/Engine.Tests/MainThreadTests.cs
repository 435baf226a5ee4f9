using System.Diagnostics;

namespace Engine.Tests;

public sealed class MainThreadTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class Awaiter : Component
    {
        public int resumedThread;
        public int resumedFrame = -1;
        public Task work = Task.CompletedTask;

        protected internal override async void Start()
        {
            await work;
            resumedThread = Environment.CurrentManagedThreadId;
            resumedFrame = Time.FrameCount;
        }
    }

    [Fact]
    public void An_awaited_task_resumes_on_the_main_thread_within_the_next_frame()
    {
        var awaiter = new SceneObject("a").AddComponent<Awaiter>();
        var gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        awaiter.work = Task.Run(async () => await gate.Task);
        _host.Step();

        gate.SetResult();
        // The continuation is queued by the worker thread; once it is queued, the next frame must run it.
        Assert.True(SpinWait.SpinUntil(() => _host.World.MainContext.PendingCount > 0, TimeSpan.FromSeconds(10)));
        var finishedAt = _host.Frame;
        _host.Step();

        Assert.Equal(_host.World.MainContext.MainThreadId, awaiter.resumedThread);
        Assert.Equal(Environment.CurrentManagedThreadId, awaiter.resumedThread);
        Assert.Equal(finishedAt + 1, awaiter.resumedFrame);
    }

    [Fact]
    public void Work_posted_from_many_threads_runs_in_order_in_one_frame()
    {
        var seen = new List<(int Thread, int Value, int Frame)>();
        var context = _host.World.MainContext;
        var threads = Enumerable.Range(0, 4).Select(t => new Thread(() =>
        {
            for (var i = 0; i < 50; i++)
            {
                var value = i;
                context.Post(_ => seen.Add((t, value, Time.FrameCount)), null);
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        _host.Step();

        Assert.Equal(200, seen.Count);
        Assert.All(seen, s => Assert.Equal(1, s.Frame));
        foreach (var group in seen.GroupBy(s => s.Thread))
        {
            Assert.Equal(Enumerable.Range(0, 50), group.Select(s => s.Value));
        }
    }

    [Fact]
    public void Wait_completes_io_without_advancing_game_time_and_resumes_on_the_main_thread()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var resumedOn = -1;
        var result = _host.Wait(async () =>
        {
            await Task.Delay(30);
            resumedOn = Environment.CurrentManagedThreadId;
            return 42;
        });
        Assert.Equal(42, result);
        Assert.Equal(mainThread, resumedOn);
        Assert.Equal(0, _host.Frame);
    }

    /// <summary>
    /// An exchange that fails at once (an address the HTTP client refuses before sending), as fast as a loaded machine's
    /// loopback answer can come: it runs off the main thread, and the code awaiting it on the main thread goes on only
    /// in the frame after its end was handed over, never inside the call, so what it showed before the await is still
    /// there when the call returns.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_exchange_that_fails_at_once_resumes_its_caller_in_the_frame_after_its_end_arrives(bool cloudJson)
    {
        var resumedFrame = -1;
        async Task Send()
        {
            if (cloudJson)
            {
                await Assert.ThrowsAsync<InvalidOperationException>(() =>
                    Platform.PlatformHttp.SendJsonAsync(HttpMethod.Get, new Uri("no-host", UriKind.Relative), null, null, 5));
            }
            else
            {
                await Platform.WebRequest.Get("no-host").SendAsync();
            }
            resumedFrame = Time.FrameCount;
        }
        _host.Enter();

        var context = _host.World.MainContext;
        Assert.Equal(0, context.PendingCount);

        var sending = Send();
        var sentAt = _host.Frame;
        var resumedInsideTheCall = resumedFrame != -1;
        // The end is handed over from the thread pool, or from this thread when it came before the call returned.
        var waited = Stopwatch.StartNew();
        while (context.PendingCount == 0 && waited.Elapsed < TimeSpan.FromSeconds(30))
        {
            context.WaitForWork(TimeSpan.FromMilliseconds(100));
        }
        _host.Step();


        Assert.False(resumedInsideTheCall);
        Assert.Equal(sentAt + 1, resumedFrame);
        Assert.True(sending.IsCompletedSuccessfully);
    }
    [Fact]
    public void Between_frames_the_work_other_threads_posted_runs_up_to_the_first_work_posted_on_the_main_thread()
    {
        var context = _host.World.MainContext;
        var ran = new List<string>();
        void PostFromAnotherThread(string name)
        {
            var thread = new Thread(() => context.Post(_ => ran.Add(name), null));
            thread.Start();
            thread.Join();
        }
        PostFromAnotherThread("answer 1");
        PostFromAnotherThread("answer 2");
        context.Post(_ => ran.Add("main"), null);
        PostFromAnotherThread("answer 3");

        Assert.True(context.WaitForArrivedWork(TimeSpan.Zero));
        Assert.Equal(2, context.PumpArrived());
        Assert.Equal(["answer 1", "answer 2"], ran);
        Assert.False(context.WaitForArrivedWork(TimeSpan.FromMilliseconds(20)));
        Assert.Equal(0, context.PumpArrived());

        _host.Step();

        Assert.Equal(["answer 1", "answer 2", "main", "answer 3"], ran);
    }
}
