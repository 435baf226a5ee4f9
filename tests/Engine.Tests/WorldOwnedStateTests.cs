/*
 * Checks that settings reached through static members belong to the world of the host that was
 * entered. The first test changes them in world a, then Read enters each host in turn and takes
 * all the values as one tuple to compare. The second checks which threads' log lines a capture
 * takes: those from its own flow or its world, but not those of a game running in a separate flow.
 */
using Engine.Platform;
using Engine.UI;

namespace Engine.Tests;

/// <summary>What one game sets stays in its world: two hosts in one process never see each other's.</summary>
public sealed class WorldOwnedStateTests : IDisposable
{
    private readonly HeadlessHost _a = new();
    private readonly HeadlessHost _b = new();

    public void Dispose()
    {
        _b.Dispose();
        _a.Dispose();
    }

    private static (bool Held, int Width, float Scale, LogLevel Minimum, bool Verbose, bool Overridden, string Language, string Hello, bool Opener, bool Cloud, int? RoomsPort)
        Read(HeadlessHost host)
    {
        // Selects the world that the static members below answer for, so it has to come first. The
        // host stays entered after the call.
        host.Enter();
        return (Input.IsKeyHeld(Key.Space), Screen.Width, RenderSettings.RenderScale, Log.MinimumLevel, Log.VerboseEnabled,
            Resources.Exists("data/only-in-a"), Localization.CurrentLanguage, Localization.Get("hello"), UrlOpener.Handler is not null,
            CloudBackend.IsConfigured, RoomService.Settings?.Port);
    }

    [Fact]
    public void Input_screen_log_switches_resources_language_and_service_settings_belong_to_their_world()
    {
        _a.Enter();
        Input.SetKey(Key.Space, true);
        Screen.Width = 1080;
        RenderSettings.RenderScale = 0.5f;
        Log.MinimumLevel = LogLevel.Error;
        Log.VerboseEnabled = true;
        Resources.Override("data/only-in-a", "{}");
        Resources.Override("localization/en", """{ "name": "English", "terms": { "hello": "Hello" } }""");
        Assert.True(Localization.SetLanguage("en"));
        UrlOpener.Handler = _ => { };
        CloudBackend.Configure(new Uri("http://127.0.0.1:9/"));
        RoomService.Settings = new RoomServiceSettings("127.0.0.1", 9);
        // Runs a frame of b between writing and reading, so a's values must outlast it and b must
        // not pick them up.
        _b.Step();

        Assert.Equal((true, 1080, 0.5f, LogLevel.Error, true, true, "en", "Hello", true, true, (int?)9), Read(_a));
        // World b has no term for the key, so Localization.Get gives the key itself: "hello",
        // against "Hello" in a.
        Assert.Equal((false, Screen.DefaultWidth, 1f, LogLevel.Info, false, false, "", "hello", false, false, (int?)null), Read(_b));
    }

    [Fact]
    public void A_log_capture_takes_its_flow_and_its_world_and_no_other_game_running_beside_it()
    {
        _a.Enter();
        using var logged = new ManualResetEventSlim();
        using var go = new ManualResetEventSlim();
        // Started in world a before the capture, like a transport's thread.
        var early = new Thread(() =>
        {
            // Holds the thread back until the capture is on. A thread takes its execution context
            // when it starts, so this line can reach the capture only through world a, not through
            // the capture's flow.
            go.Wait();
            Log.Warning("from a's thread");
            logged.Set();
        });
        early.Start();
        using var capture = Log.Capture();
        Thread other;
        // A new thread normally inherits the execution context, and with it world a and the
        // capture's flow. Suppressing that around Start cuts the thread off from both.
        using (ExecutionContext.SuppressFlow())
        {
            // Another test's game, in a flow of its own.
            other = new Thread(() =>
            {
                using var host = new HeadlessHost();
                Log.Warning("from another game");
            });
            other.Start();
        }
        // Waits until the other game has logged, so the check at the end would see its line if the
        // capture had taken it.
        other.Join();

        Log.Warning("from a");
        _a.Wait(Task.Run(() => Log.Warning("from a's task")));
        go.Set();
        logged.Wait();
        early.Join();

        // Sorted by ordinal value, so the order in which the lines arrived does not matter.
        Assert.Equal(["from a", "from a's task", "from a's thread"], capture.Lines.Select(line => line.Message).Order(StringComparer.Ordinal));
    }
}
