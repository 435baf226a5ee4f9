using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// The running game world: clock, scenes, components and their hooks, routines and main-thread work.
/// One frame (<see cref="Step"/>) runs: clock advance → immediate overlay cleared → queued main-thread work → pending Start calls → systems' early
/// update → Update → systems' update → routines → LateUpdate → systems' pre-render → render → end-of-frame routines →
/// deferred destroys → systems' end of frame.
/// </summary>
public sealed partial class World : IDisposable
{
    private readonly HookList _updates = new(late: false);
    private readonly HookList _lateUpdates = new(late: true);
    private readonly List<Scene> _scenes = new();
    private readonly List<WorldSystem> _systems = new();
    private List<Component> _pendingStarts = new();
    private List<Component> _startBatch = new();

    public World()
    {
        Clock = new Clock();
        Routines = new RoutineRunner(Clock);
        MainContext = new MainThreadContext();
        PersistentScene = new Scene("DontDestroyOnLoad");
        _scenes.Add(PersistentScene);
        ActiveScene = NewScene("Untitled");
        MakeCurrent();
    }

    /// <summary>
    /// The world that static helpers (<see cref="Time"/>, destroy, find, <see cref="GameRandom"/>, the game's front
    /// doors) work on: the world last made, stepped or made current (<see cref="MakeCurrent"/>; a headless host makes
    /// its world current whenever its own code runs) in the calling flow of execution. It flows like an async local:
    /// into tasks and threads started from that code and into the continuations of its awaits, so asynchronous work
    /// resumes in the world that started it, and parallel flows that run different worlds never see each other's.
    /// It stays current after a step until another world is made current.
    /// <para>
    /// Read on the world's main thread, it also makes the world's main-thread context the thread's synchronization
    /// context when another one is current (a test runner's, say): game code reaches its world through here before it
    /// awaits, so its awaits resume through the world's queue and never through a context that waits for them on its
    /// own while nothing runs that queue.
    /// </para>
    /// </summary>
    public static World? Current
    {
        get
        {
            var world = CurrentOfFlow();
            if (world is not null)
            {
                world.AdoptMainThread();
            }
            return world;
        }
    }

    private static readonly AsyncLocal<World?> s_current = new();

    // The execution context the calling thread last read the current world in, and that world: as every change of an
    // async local makes a new execution context, the same context still holds the same world.
    [ThreadStatic] private static ExecutionContext? t_seenContext;
    [ThreadStatic] private static World? t_seenWorld;

    /// <summary>The async local's world, read again only when the thread's execution context is another than last time.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static World? CurrentOfFlow()
    {
        var context = ExecutionContext.Capture();
        return context is not null && ReferenceEquals(context, t_seenContext) ? t_seenWorld : ReadCurrentOfFlow(context);
    }

    /// <summary>The async local's world, noted for the context when there is one (none while its flow is suppressed).</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static World? ReadCurrentOfFlow(ExecutionContext? context)
    {
        var world = s_current.Value;
        if (context is not null)
        {
            t_seenContext = context;
            t_seenWorld = world;
        }
        return world;
    }

    private bool _disposed;

    public Clock Clock { get; }

    public RoutineRunner Routines { get; }

    /// <summary>The enabled renderers and cameras of live objects, for the host that draws them.</summary>
    public RenderRegistry Rendering { get; } = new();

    /// <summary>The boxes and texts components draw for the current frame only, over everything else.</summary>
    public ImmediateOverlay Overlay { get; } = new();

    public MainThreadContext MainContext { get; }

    /// <summary>This world's input, fed by its host before each frame and read through <see cref="Engine.Input"/>.</summary>
    public InputState Input { get; } = new();

    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects marked to survive scene loads.</summary>
    public Scene PersistentScene { get; }

    public IReadOnlyList<Scene> LoadedScenes => _scenes;

    public bool InFrame { get; private set; }

    public bool IsPaused { get; private set; }

    public bool QuitRequested { get; private set; }

    /// <summary>Whether the application is in front (<see cref="SetApplicationFocused"/>).</summary>
    public bool IsFocused { get; private set; } = true;

    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    /// <summary>The current world; throws when none is.</summary>
    public static World Require() => Current ?? NoWorldRunning();

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static World NoWorldRunning() =>
        throw new InvalidOperationException("No world is running: create a host (HeadlessHost or the desktop host) first.");

    /// <summary>On this world's main thread, makes its main-thread context the thread's synchronization context.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void AdoptMainThread()
    {
        if (!ReferenceEquals(SynchronizationContext.Current, MainContext))
        {
            AdoptMainThreadFromOtherContext();
        }
    }

    /// <summary><see cref="AdoptMainThread"/> where another synchronization context is current.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void AdoptMainThreadFromOtherContext()
    {
        if (!_disposed && MainContext.IsMainThread)
        {
            SynchronizationContext.SetSynchronizationContext(MainContext);
        }
    }

    /// <summary>Makes this world the <see cref="Current"/> world of the calling flow.</summary>
    public void MakeCurrent() => s_current.Value = this;

    /// <summary>The random stream of this world's ids, noise and formatting, reached through <see cref="GameRandom"/>.</summary>
    public IRandomSource Random { get; set; } = new SeededRandom(Environment.TickCount);

    /// <summary>
    /// The folder for the files this world's game keeps between runs (<see cref="Platform.AppInfo.PersistentDataPath"/>
    /// while the world is current); none uses the process's folder.
    /// </summary>
    public string? DataFolder { get; set; }

    public T AddSystem<T>(T system) where T : WorldSystem
    {
        system.World = this;
        _systems.Add(system);
        return system;
    }

    /// <summary>The first system that is a <typeparamref name="T"/>, kept once found: systems are only ever added after it.</summary>
    public T? GetSystem<T>() where T : WorldSystem
    {
        var slot = SystemSlot<T>.index;
        if (slot < _foundSystems.Length && _foundSystems[slot] is { } found)
        {
            return (T)found;
        }
        foreach (var system in _systems)
        {
            if (system is T match)
            {
                if (slot >= _foundSystems.Length)
                {
                    Array.Resize(ref _foundSystems, Math.Max(slot + 1, _foundSystems.Length * 2));
                }
                _foundSystems[slot] = match;
                return match;
            }
        }
        return null;
    }

    // The systems found by GetSystem, each at its type's slot.
    private WorldSystem?[] _foundSystems = new WorldSystem?[16];

    private static int s_systemSlots;

    /// <summary>A slot of its own for each type that systems are looked up by.</summary>
    private static class SystemSlot<T>
    {
        public static readonly int index = Interlocked.Increment(ref s_systemSlots) - 1;
    }

    public T GetOrAddSystem<T>() where T : WorldSystem, new() => GetSystem<T>() ?? AddSystem(new T());

    /// <summary>Runs one frame of <paramref name="deltaSeconds"/> real seconds; <paramref name="render"/> draws it.</summary>
    public void Step(double deltaSeconds, Action? render = null)
    {
        if (InFrame)
        {
            throw new InvalidOperationException("World.Step cannot be called from inside a frame.");
        }
        var callerContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainContext);
        MakeCurrent();
        InFrame = true;
        try
        {
            Clock.Advance(deltaSeconds);
            Overlay.Clear();
            MainContext.Pump();
            RunPendingStarts();
            ForEachSystem(static s => s.EarlyUpdate());
            _updates.Run();
            ForEachSystem(static s => s.Update());
            Routines.ResumeFrame();
            _lateUpdates.Run();
            ForEachSystem(static s => s.PreRender());
            render?.Invoke();
            Routines.ResumeEndOfFrame();
            FlushDestroys();
            ForEachSystem(static s => s.EndOfFrame());
        }
        finally
        {
            InFrame = false;
            SynchronizationContext.SetSynchronizationContext(callerContext);
        }
    }

    internal void Register(Component component)
    {
        var (update, late) = component.Hooks;
        if (update)
        {
            _updates.Add(component);
        }
        if (late)
        {
            _lateUpdates.Add(component);
        }
        if (!component.Started && !component.StartQueued)
        {
            component.StartQueued = true;
            _pendingStarts.Add(component);
        }
        Rendering.Add(component);
    }

    internal void Unregister(Component component)
    {
        _updates.Remove(component);
        _lateUpdates.Remove(component);
        Rendering.Remove(component);
    }

    private void RunPendingStarts()
    {
        (_pendingStarts, _startBatch) = (_startBatch, _pendingStarts);
        for (var i = 0; i < _startBatch.Count; i++)
        {
            var component = _startBatch[i];
            component.StartQueued = false;
            if (component.IsDestroyed || component.Started || !component.EnabledHooked)
            {
                continue;
            }
            component.Started = true;
            _updates.Started(component);
            _lateUpdates.Started(component);
            try
            {
                component.Start();
            }
            catch (Exception ex)
            {
                Log.Error($"Start of {component.GetType().Name} on {component.Name} failed: {ex}");
            }
        }
        _startBatch.Clear();
    }

    private void ForEachSystem(Action<WorldSystem> hook)
    {
        for (var i = 0; i < _systems.Count; i++)
        {
            try
            {
                hook(_systems[i]);
            }
            catch (Exception ex)
            {
                Log.Error($"{_systems[i].GetType().Name} failed: {ex}");
            }
        }
    }

    /// <summary>Calls the pause hook (with the flag) on every enabled component of a live object.</summary>
    public void SetApplicationPaused(bool paused)
    {
        IsPaused = paused;
        foreach (var component in LiveComponents())
        {
            component.OnApplicationPause(paused);
        }
    }

    /// <summary>
    /// Records whether the application is in front and, when that changes, calls the focus hook (with the flag) on every
    /// enabled component of a live object. A world starts in front.
    /// </summary>
    public void SetApplicationFocused(bool focused)
    {
        if (IsFocused == focused)
        {
            return;
        }
        IsFocused = focused;
        foreach (var component in LiveComponents())
        {
            component.OnApplicationFocus(focused);
        }
    }

    /// <summary>
    /// Calls the quit hook on every enabled live component, waits for the work the hooks held
    /// (<see cref="HoldQuit"/>) and asks the host to stop.
    /// </summary>
    public void Quit()
    {
        if (QuitRequested)
        {
            return;
        }
        QuitRequested = true;
        foreach (var component in LiveComponents())
        {
            component.OnApplicationQuit();
        }
        FinishQuitWork();
    }

    private List<Component> LiveComponents()
    {
        var result = new List<Component>();
        foreach (var scene in _scenes)
        {
            foreach (var root in scene.Roots.ToArray())
            {
                result.AddRange(root.GetComponentsInChildren<Component>().Where(c => c.IsActiveAndEnabled));
            }
        }
        return result;
    }

    /// <summary>
    /// Unloads every scene and tells the systems, with this world current meanwhile (so the destroy hooks reach this
    /// world's state), then forgets its state; the world current before stays current unless it was this one. A disposed
    /// world no longer makes its main-thread context current when read.
    /// </summary>
    public void Dispose()
    {
        var previous = s_current.Value;
        MakeCurrent();
        try
        {
            foreach (var scene in _scenes.ToArray())
            {
                UnloadScene(scene);
            }
            ForEachSystem(static s => s.OnWorldDisposed());
            Routines.LeaveSpares();
            _systems.Clear();
            Array.Clear(_foundSystems);
            ClearStates();
        }
        finally
        {
            _disposed = true;
            s_current.Value = previous == this ? null : previous;
        }
    }
}
