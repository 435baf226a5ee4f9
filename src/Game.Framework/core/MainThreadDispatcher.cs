using System.Collections;
using Engine;

namespace kolra;

/// <summary>
/// Hands work to the main thread: entries queued from any thread run, in queue order, at the dispatcher's next frame
/// update. The queue lock is held only to take the pending entries out, so a thread that enqueues never waits for
/// entries to run. Entries queued from the main thread by a running entry run in the same update.
/// Create the dispatcher on the main thread (first <see cref="SingletonMono{T}.Ins"/>) before other threads queue work;
/// until one runs, entries wait in the queue. The queue belongs to the current world: other threads queue into the
/// world of the code that started them (<see cref="World.Current"/> flows into tasks and threads).
/// </summary>
public sealed class MainThreadDispatcher : SingletonMono<MainThreadDispatcher>
{
    private readonly List<IEnumerator> _draining = new();

    private static WorkQueue ExecutionQueue => World.Require().State<WorkQueue>();

    /// <summary>Starts the routine on the dispatcher at its next update.</summary>
    public static void Enqueue(IEnumerator routine)
    {
        EnsureInstanceOnMainThread();
        Append(routine);
    }

    /// <summary>Runs the action at the dispatcher's next update.</summary>
    public static void Enqueue(Action action) => Enqueue(WrapAction(action));

    /// <summary>
    /// Runs the action at the dispatcher's next update; the task completes after it ran, or fails with its exception.
    /// Continuations of the task never run inside the update: awaiting code on the main thread resumes at a later pump
    /// of the main-thread context, other threads resume on the thread pool.
    /// </summary>
    public static Task EnqueueAsync(Action action)
    {
        EnsureInstanceOnMainThread();
        return QueueAsync(action);
    }

    /// <summary>A routine that runs the action in its first step, then waits one frame and ends.</summary>
    public IEnumerator ActionWrapper(Action action) => WrapAction(action);

    public void EnqueueImpl(IEnumerator routine) => Append(routine);

    public void EnqueueImpl(Action action) => Append(WrapAction(action));

    public Task EnqueueAsyncImpl(Action action) => QueueAsync(action);

    /// <summary>
    /// On the main thread the dispatcher is made when missing; other threads never search or create objects and
    /// only queue.
    /// </summary>
    private static void EnsureInstanceOnMainThread()
    {
        if (World.Current?.MainContext.IsMainThread == true)
        {
            _ = Ins;
        }
    }

    private static void Append(IEnumerator routine)
    {
        var queue = ExecutionQueue;
        lock (queue)
        {
            queue.Enqueue(routine);
        }
    }

    private static Task QueueAsync(Action action)
    {
        var completion = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Append(WrapAction(() =>
        {
            try
            {
                action();
                completion.SetResult();
            }
            catch (Exception exception)
            {
                completion.SetException(exception);
            }
        }));
        return completion.Task;
    }

    private static IEnumerator WrapAction(Action action)
    {
        action();
        yield return null;
    }

    /// <summary>
    /// Runs what is queued; an entry's routine runs its first step at once. A failing entry is logged by the routine
    /// runner and the entries behind it still run.
    /// </summary>
    protected override void Update()
    {
        while (TakePending())
        {
            foreach (var routine in _draining)
            {
                StartRoutine(routine);
            }
        }
        _draining.Clear();
    }

    private bool TakePending()
    {
        _draining.Clear();
        var queue = ExecutionQueue;
        lock (queue)
        {
            while (queue.Count > 0)
            {
                _draining.Add(queue.Dequeue());
            }
        }
        return _draining.Count > 0;
    }

    /// <summary>One world's queued entries; locked while entries go in or come out.</summary>
    private sealed class WorkQueue : Queue<IEnumerator>
    {
    }
}
