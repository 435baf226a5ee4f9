using Xunit.Sdk;

namespace Engine.Tests;

/// <summary>
/// A host made before the test body (as a test class's constructor makes it) and a test runner that installs its own
/// context over the body and waits for every continuation posted through it: game work the body starts before any host
/// call, whose answer comes after the body's last host call, must not hold the runner for good.
/// </summary>
public sealed class RunnerContextTests
{
    private sealed class Game
    {
        public int resumedThread;
        public bool resumed;

        /// <summary>Reaches its world as game code does, then awaits an answer from elsewhere.</summary>
        public async Task Listen(Task answer)
        {
            _ = World.Require();
            await answer;
            resumedThread = Environment.CurrentManagedThreadId;
            resumed = true;
        }
    }

    [Fact]
    public void Work_started_by_the_body_before_any_host_call_and_answered_after_its_end_does_not_hold_the_runner()
    {
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                Run();
            }
            catch (Exception caught)
            {
                failure = caught;
            }
        });
        thread.Start();
        thread.Join();
        Assert.Null(failure);
    }

    private static void Run()
    {
        SynchronizationContext.SetSynchronizationContext(null);
        using var host = new HeadlessHost();
        var runner = new AsyncTestSyncContext(SynchronizationContext.Current);
        var answer = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var game = new Game();

        SynchronizationContext.SetSynchronizationContext(runner);
        var listening = game.Listen(answer.Task);
        SynchronizationContext.SetSynchronizationContext(null);
        Task.Run(answer.SetResult).Wait();

        // The runner's wait after the body: it ends only when nothing posted through its context is left.
        Assert.True(runner.WaitForCompletionAsync().Wait(TimeSpan.FromSeconds(30)), "The runner still waits for the game's continuation.");
        Assert.False(game.resumed);
        host.Wait(listening);
        Assert.True(game.resumed);
        Assert.Equal(host.World.MainContext.MainThreadId, game.resumedThread);
    }
}
