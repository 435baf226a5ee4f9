using System.Diagnostics;

namespace Engine;

/// <summary>
/// Runs a world without window or audio: each frame advances a fixed step (1/60 s by default) as fast as the machine
/// allows, so a two-minute round takes milliseconds and two runs with one seed agree exactly. The world has its own
/// random stream (seeded), preference store and data folder, and all game state lives in the world, so two hosts in one
/// process are two independent games. Without a given data folder the host keeps the game's files in a new temporary
/// folder that it deletes when disposed; two runs share saved files only through a folder given to both.
/// <para>
/// The host makes its world current in the calling flow (<see cref="World.Current"/>), with its main-thread context as the
/// thread's synchronization context, when it is made and whenever its own code runs (<see cref="Enter"/>, steps,
/// waits), and game code that reaches its world on the host's thread (<see cref="World.Current"/>) makes that context
/// current again over any other one, so work the test body starts outside a host call resumes through the world's queue
/// as well. Between steps the last host used stays current: test code that reaches a game's front doors
/// (<c>GameManager.Ins</c>) of another host calls that host's <see cref="Enter"/> first. Input, log switches, resource
/// overrides and the rest of the game's state belong to the world, so disposing (which gives back the caller's
/// context) leaves nothing of one test's world behind.
/// </para>
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>
    /// How long a wait for real I/O lasts before it fails, measured on the monotonic clock: an answer that takes longer
    /// is taken for a hang, however loaded the machine (a heavily loaded one has been seen to need over 20 s).
    /// </summary>
    public static readonly TimeSpan DefaultWaitBound = TimeSpan.FromSeconds(60);

    private readonly SynchronizationContext? _callerContext;
    private readonly string? _ownedDataFolder;

    public HeadlessHost(int seed = 1, double fixedStep = 1.0 / 60, string? preferencesFolder = null, string? dataFolder = null)
    {
        FixedStep = fixedStep;
        _callerContext = SynchronizationContext.Current;
        if (dataFolder is null)
        {
            dataFolder = _ownedDataFolder = Path.Combine(Path.GetTempPath(), "herodefence-headless", Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(dataFolder);
        }
        World = new World { Random = new SeededRandom(seed), DataFolder = dataFolder };
        World.AddSystem(new PreferencesAutosave(
            preferencesFolder is null ? new PreferenceStore(null) : Preferences.Open(preferencesFolder)));
        Enter();
    }

    public World World { get; }

    public double FixedStep { get; set; }

    public int Frame => World.Clock.FrameCount;

    /// <summary>Makes this host's world the current one in the calling flow, with its main-thread context.</summary>
    public void Enter()
    {
        World.MakeCurrent();
        SynchronizationContext.SetSynchronizationContext(World.MainContext);
    }

    public void Step(int frames = 1)
    {
        Enter();
        for (var i = 0; i < frames; i++)
        {
            StepOnce();
        }
    }

    /// <summary>One frame; afterwards one-frame input (presses, typed characters) is cleared, as a window host does.</summary>
    private void StepOnce()
    {
        World.Step(FixedStep);
        World.Input.BeginFrame();
    }

    /// <summary>Steps until the condition holds; throws when it still does not after <paramref name="maxFrames"/>.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames = 600, string? what = null)
    {
        Enter();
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
    /// the task completes. Throws on time-out (<see cref="DefaultWaitBound"/> of real time unless given), and rethrows
    /// the task's failure.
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
        World.MakeCurrent();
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
        var bound = timeout ?? DefaultWaitBound;
        var started = Stopwatch.GetTimestamp();
        // A task that completes on another thread ends the wait at once, not at the next look.
        task.ContinueWith(static (_, context) => ((MainThreadContext)context!).Wake(), World.MainContext,
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        World.MakeCurrent();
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
                if (Stopwatch.GetElapsedTime(started) > bound)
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
        SynchronizationContext.SetSynchronizationContext(_callerContext);
        DeleteOwnedDataFolder();
    }

    private void DeleteOwnedDataFolder()
    {
        if (_ownedDataFolder is null || !Directory.Exists(_ownedDataFolder))
        {
            return;
        }
        try
        {
            Directory.Delete(_ownedDataFolder, recursive: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The headless data folder {_ownedDataFolder} could not be deleted: {failure.Message}");
        }
    }
}
