using System.Diagnostics;
using Engine.Platform;
using Raylib_cs;

namespace Engine.RaylibHost;

/// <summary>
/// Runs a world in a resizable desktop window: each frame feeds the window's input, steps the world by the measured
/// frame time (clamped so a stall does not become one huge step), draws the passes into the virtual screen and shows
/// it letterboxed; the window's focus changes reach the components' focus hooks. Frames are paced at the clock's target
/// frame rate; while the window waits for the next frame, the main-thread work other threads post (their answers) runs
/// as it arrives, so an await of such an answer resumes within the wait instead of at the next frame; work posted on the
/// main thread still waits for the next frame. After each frame the window follows the world's <see cref="Screen"/>: the picture is rendered at the
/// screen's size, the window covers the display borderless in <see cref="FullScreenMode.FullScreenWindow"/>, and the
/// display is kept awake while <see cref="Screen.SleepTimeout"/> says it never sleeps. Sounds play when an audio device opens.
/// A release of unused memory (<see cref="UnusedMemory"/>) also unloads the UI glyph atlases no frame has used for
/// half a second (the screens before, such as the boot's, have gone) and gives the C library's free heap pages back.
/// </summary>
public sealed class WindowHost : IDisposable
{
    /// <summary>The longest step one frame may take, in seconds.</summary>
    public const double MaxStep = 0.1;

    /// <summary>The frames a UI glyph atlas may have gone unused and stay through a release of unused memory.</summary>
    private const int kUiFontFramesKeptOnRelease = 30;

    private static readonly Color s_noCameraBackground = new(16, 18, 26);

    private readonly SynchronizationContext? _callerContext;
    private readonly DisplayWake _wake = new();
    private VirtualScreen _screen;
    private readonly FontCache _fonts = new();
    private readonly UiFontAtlas _uiFonts = new();
    private readonly NativeHeap? _heap = NativeHeap.Open();
    private readonly TextureCache _textures = new();
    private readonly MeshCache _meshes = new();
    private readonly DrawContext _context;
    private readonly IReadOnlyList<IDrawPass> _passes;
    private readonly Action _render;
    private readonly RaylibAudioDevice? _audio;
    private volatile bool _closeRequested;

    /// <summary>The least severe raylib lines the window's log holds.</summary>
    internal const TraceLogLevel kRaylibLogLevel = TraceLogLevel.Warning;

    /// <summary>Opens the window on a new world that keeps its files and preferences in <paramref name="dataFolder"/>.</summary>
    public WindowHost(WindowSettings settings, string dataFolder)
    {
        World = new World { DataFolder = dataFolder };
        World.AddSystem(new PreferencesAutosave(Preferences.Open(dataFolder)));
        _callerContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(World.MainContext);

        Raylib.SetTraceLogLevel(kRaylibLogLevel);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(settings.Width, settings.Height, settings.Title);
        var monitor = Raylib.GetCurrentMonitor();
        var fitted = settings.FittedTo(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (fitted != settings)
        {
            Raylib.SetWindowSize(fitted.Width, fitted.Height);
        }
        Raylib.SetWindowMinSize(settings.Width / 4, settings.Height / 4);
        // Escape belongs to the game (back); the window closes through its close button.
        Raylib.SetExitKey(KeyboardKey.Null);

        Screen.CurrentResolution = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        _screen = new VirtualScreen(Screen.Width, Screen.Height);
        _context = new DrawContext(_fonts, _textures, _meshes);
        _passes = DrawPasses.CreateDefault(_uiFonts);
        _render = Render;
        UnusedMemory.NativeRelease = ReleaseUnusedNative;
        _audio = RaylibAudioDevice.TryOpen();
        if (_audio is not null)
        {
            World.GetOrAddSystem<AudioSystem>().Device = _audio;
        }
    }

    public World World { get; }

    /// <summary>The pointer that takes the mouse's place in the world's input while set (a scripted player).</summary>
    public ScriptedPointer? Pointer { get; set; }

    /// <summary>
    /// Asks the window to close as its close button does: before the next frame the world quits and <see cref="Run"/>
    /// returns. Safe to call from any thread (a signal handler).
    /// </summary>
    public void RequestClose() => _closeRequested = true;

    /// <summary>Runs frames until the world quits, the window is closed or <paramref name="maxFrames"/> have run.</summary>
    public int Run(int? maxFrames = null)
    {
        var frames = 0;
        var last = Stopwatch.GetTimestamp();
        // The window paces its frames itself (below), so raylib does not wait between them.
        Raylib.SetTargetFPS(0);
        while (maxFrames is null || frames < maxFrames)
        {
            if (_closeRequested || Raylib.WindowShouldClose())
            {
                World.Quit();
            }
            if (World.QuitRequested)
            {
                break;
            }
            var now = Stopwatch.GetTimestamp();
            var measured = Stopwatch.GetElapsedTime(last, now).TotalSeconds;
            last = now;
            var step = frames == 0 ? 1.0 / Math.Max(World.Clock.TargetFrameRate, 1) : Math.Min(measured, MaxStep);
            InputFeed.Poll(_screen, World.Input, Pointer);
            World.SetApplicationFocused(Raylib.IsWindowFocused());
            World.Step(step, _render);
            Present();
            FollowScreen();
            frames++;
            RunArrivingWork(now);
        }
        return frames;
    }

    /// <summary>Writes the last frame drawn as a PNG; false (with an error line) when it could not be written.</summary>
    public bool SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        if (_screen.SavePng(full))
        {
            return true;
        }
        Log.Error($"The screenshot could not be written to {full}.");
        return false;
    }

    /// <summary>
    /// Until the next frame is due at the clock's target frame rate (counted from the start of the frame that began at
    /// <paramref name="frameStart"/>), runs the main-thread work other threads post as it arrives; without a target rate
    /// the next frame starts at once.
    /// </summary>
    private void RunArrivingWork(long frameStart)
    {
        var rate = World.Clock.TargetFrameRate;
        if (rate <= 0)
        {
            return;
        }
        var due = frameStart + Stopwatch.Frequency / rate;
        for (var left = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), due); left > TimeSpan.Zero;
             left = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), due))
        {
            if (World.MainContext.WaitForArrivedWork(left))
            {
                World.MainContext.PumpArrived();
            }
        }
    }

    /// <summary>The picture's size, the window's full-screen mode and the display's sleep as the world's screen asks.</summary>
    private void FollowScreen()
    {
        if (Screen.Width != _screen.Width || Screen.Height != _screen.Height)
        {
            _screen.Dispose();
            _screen = new VirtualScreen(Screen.Width, Screen.Height);
        }
        if ((Screen.FullScreenMode == FullScreenMode.FullScreenWindow) != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            Raylib.ToggleBorderlessWindowed();
        }
        _wake.KeepAwake(Screen.SleepTimeout == SleepTimeout.NeverSleep);
    }

    private void Render()
    {
        _context.Prepare(World);
        _screen.BeginDraw(_context.Camera?.background ?? s_noCameraBackground);
        for (var i = 0; i < _passes.Count; i++)
        {
            _passes[i].Draw(_context);
        }
        _screen.EndDraw();
        _meshes.EndFrame();
        _textures.EndFrame();
    }

    private void ReleaseUnusedNative()
    {
        _uiFonts.UnloadUnused(kUiFontFramesKeptOnRelease);
        _heap?.Release();
    }

    private void Present()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        _screen.Present(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        World.Dispose();
        _wake.Dispose();
        _audio?.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
        _fonts.Dispose();
        _screen.Dispose();
        Raylib.CloseWindow();
        SynchronizationContext.SetSynchronizationContext(_callerContext);
    }
}
