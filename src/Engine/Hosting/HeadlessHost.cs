namespace Engine;

/// <summary>
/// Runs a world without window or audio: each frame advances a fixed step (1/60 s by default) as fast as the machine
/// allows, so a two-minute round takes milliseconds and two runs with one seed agree exactly. While the host lives,
/// the calling thread's synchronization context is the world's main-thread context; disposing it gives back the
/// caller's context, preference store and log switches, so one test's world leaves nothing behind.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly SynchronizationContext? _callerContext;
    private readonly PreferenceStore _callerPreferences;
    private readonly (LogLevel Minimum, bool Verbose) _callerLogSwitches;

    public HeadlessHost(int seed = 1, double fixedStep = 1.0 / 60, string? preferencesFolder = null)
    {
        FixedStep = fixedStep;
        _callerContext = SynchronizationContext.Current;
        _callerPreferences = Preferences.Store;
        _callerLogSwitches = (Log.MinimumLevel, Log.VerboseEnabled);
        GameRandom.Seed(seed);
        Input.Reset();
        Preferences.Store = preferencesFolder is null ? new PreferenceStore(null) : Preferences.OpenIn(preferencesFolder);
        World = new World();
        World.AddSystem(new PreferencesAutosave());
        SynchronizationContext.SetSynchronizationContext(World.MainContext);
    }

    public World World { get; }

    public double FixedStep { get; set; }

    public int Frame => World.Clock.FrameCount;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            StepOnce();
        }
    }

    /// <summary>One frame; afterwards one-frame input (presses, typed characters) is cleared, as a window host does.</summary>
    private void StepOnce()
    {
        World.Step(FixedStep);
        Input.BeginFrame();
    }

    /// <summary>Steps until the condition holds; throws when it still does not after <paramref name="maxFrames"/>.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames = 600, string? what = null)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return i;
            }
            StepOnce();
        }
        if (condition())
        {
            return maxFrames;
        }
        throw new TimeoutException($"{what ?? "Condition"} did not hold within {maxFrames} frames.");
    }

    public void RunSeconds(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / FixedStep - 1e-9);
        Step(frames);
    }

    /// <summary>
    /// Waits for real I/O (loopback services) without advancing game time: runs main-thread work as it arrives until
    /// the task completes. Throws on time-out, and rethrows the task's failure.
    /// </summary>
    public T Wait<T>(Task<T> task, TimeSpan? timeout = null)
    {
        Wait((Task)task, timeout);
        return task.Result;
    }

    /// <summary>
    /// Starts <paramref name="start"/> under the main-thread context (so its awaits resume on this thread, whatever
    /// context the test runner installed) and waits for it as <see cref="Wait(Task, TimeSpan?)"/> does.
    /// </summary>
    public T Wait<T>(Func<Task<T>> start, TimeSpan? timeout = null) => Wait(StartOnMain(start), timeout);

    public void Wait(Func<Task> start, TimeSpan? timeout = null) => Wait(StartOnMain(start), timeout);

    private TTask StartOnMain<TTask>(Func<TTask> start)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(World.MainContext);
        try
        {
            return start();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    public void Wait(Task task, TimeSpan? timeout = null)
    {
        var deadline = DateTime.UtcNow + (timeout ?? TimeSpan.FromSeconds(20));
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(World.MainContext);
        try
        {
            while (!task.IsCompleted)
            {
                World.MainContext.Pump();
                if (task.IsCompleted)
                {
                    break;
                }
                if (DateTime.UtcNow > deadline)
                {
                    throw new TimeoutException("The awaited task did not complete in time.");
                }
                World.MainContext.WaitForWork(TimeSpan.FromMilliseconds(20));
            }
            World.MainContext.Pump();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
        task.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        World.Dispose();
        Preferences.Store = _callerPreferences;
        (Log.MinimumLevel, Log.VerboseEnabled) = _callerLogSwitches;
        SynchronizationContext.SetSynchronizationContext(_callerContext);
    }
}
