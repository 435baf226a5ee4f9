/*
 * The tests build a BootLoader with ScriptedStep components below it and advance the boot frame by
 * frame, since the driven host moves only when a test steps it. Loader creates the loader and
 * records every status message with its frame in _statuses, and AddStep hangs a step on a child
 * object. Steps are added before the frames run, and the order and timing are then read by
 * comparing the recorded statuses with each step's Starts. The connection tests use a LocalBackend
 * instead of a bare host and arm faults on its probe route to make pings fail.
 */
using Engine;
using Engine.UI;
using game.boot;
using game.lobby.popups;
using Game.Tests.Services;
using kolra;
using kolra.boot;
using kolra.services;

namespace Game.Tests.Boot;

/// <summary>The boot loader's run of its steps on a driven clock: order, frames, connection checks, later boots and failures.</summary>
[ServicesHost]
public sealed class BootLoaderTests
{
    private const string kMainScene = "Boot test: main";
    private const string kProbeRoute = "server/probe";

    /// <summary>
    /// A status is sent when a step is entered, which can be earlier than its start, so an entry
    /// here without a matching item in Starts means that the step is waiting or held back.
    /// </summary>
    private readonly List<(string Status, int Frame)> _statuses = [];

    [Fact]
    public void Steps_run_in_hierarchy_order_and_steps_on_inactive_objects_or_with_an_empty_status_send_no_status()
    {
        using var host = new HeadlessHost();
        var loader = Loader();
        // This step sits on the loader's own object, so the order is checked from the root down
        // and not only among the children.
        var steps = new List<ScriptedStep> { loader.SceneObject.AddComponent<ScriptedStep>() };
        steps[0].status = "root";
        var a = AddStep(loader.SceneObject, "a");
        var b = AddStep(loader.SceneObject, "b");
        // A child of b, which makes the expected order depth first: b, then b1, and only then b's
        // next siblings.
        var nested = AddStep(b.SceneObject, "b1");
        var inactive = AddStep(loader.SceneObject, "inactive");
        inactive.SceneObject.SetActive(false);
        var silent = AddStep(loader.SceneObject, "");
        var last = AddStep(loader.SceneObject, "last");

        host.RunUntil(() => last.Starts.Count == 1, 120);

        // The silent step is missing here although it runs, while the inactive one neither sends a
        // status nor starts; its count is the 0 in the next assertion.
        Assert.Equal(["root", "a", "b", "b1", "last"], _statuses.Select(entry => entry.Status));
        Assert.Equal([1, 1, 1, 1, 0, 1, 1], new[] { steps[0], a, b, nested, inactive, silent, last }.Select(step => step.Starts.Count));
        Assert.True(silent.Starts[0] < last.Starts[0]);
    }

    [Fact]
    public void The_first_step_starts_after_the_boot_delay_and_each_next_one_a_frame_after_the_previous_completes_in_the_frame_it_is_entered()
    {
        using var host = new HeadlessHost();
        var loader = Loader();
        var startTime = -1.0;
        loader.startBootEvent += () => startTime = Time.Now;
        var firstStartTime = -1.0;
        var first = AddStep(loader.SceneObject, "first");
        var second = AddStep(loader.SceneObject, "second");
        // Keeps the boot standing at the second step, so it cannot run on to the main scene before
        // the assertions.
        second.waits = true;
        BootStep? currentWhenFirstCompleted = null;
        // Read while the event is being raised: the loader has already moved on to the second step
        // by then.
        first.onStepCompleted += () => currentWhenFirstCompleted = loader.currentBootStep;
        first.onStepEvent += () => firstStartTime = Time.Now;

        host.RunUntil(() => second.Starts.Count == 1, 120);

        // Time moves in whole steps, so the start can come up to one step after the delay has
        // passed; the factor 1.01 leaves room for rounding. With steps of 0.1 s the window would
        // be 0.101 s wide.
        Assert.InRange(firstStartTime - startTime, BootLoader.kDefaultBootDelay, BootLoader.kDefaultBootDelay + host.FixedStep * 1.01);
        // If the first step starts in frame 40, the second one is entered and started in frame 41;
        // the next assertion checks that its status carries that same frame.
        Assert.Equal(first.Starts[0] + 1, second.Starts[0]);
        Assert.Equal(("second", second.Starts[0]), _statuses[1]);
        Assert.Same(second, currentWhenFirstCompleted);
    }

    [Fact]
    public void Each_completed_step_writes_one_verbose_timing_line_and_a_waiting_step_none_yet()
    {
        using var host = new HeadlessHost();
        var loader = Loader();
        var first = AddStep(loader.SceneObject, "first");
        var second = AddStep(loader.SceneObject, "second");
        var waiting = AddStep(loader.SceneObject, "waiting");
        waiting.waits = true;
        // No step may complete in this frame, which runs before the capture begins, or the count
        // of two lines below would come out short.
        host.Step();
        Log.VerboseEnabled = true;
        Log.MinimumLevel = LogLevel.Verbose;
        using var log = Log.Capture();

        host.RunUntil(() => waiting.Starts.Count == 1, 120);

        var timings = log.Lines.Where(line => line.Message.StartsWith("Boot timing: step", StringComparison.Ordinal)).ToList();
        // Three steps have started but only two have completed, and the line is written on
        // completion.
        Assert.Equal(2, timings.Count);
        Assert.All(timings, line => Assert.Equal(LogLevel.Verbose, line.Level));
        Assert.All(timings, line => Assert.Matches(@"completed in \d+\.\d{3} s, \d+\.\d{3} s after the process start$", line.Message));
        Assert.Equal([1, 1], new[] { first, second }.Select(step => step.Starts.Count));
    }

    [Fact]
    public void The_lobby_timing_line_is_written_once_per_world()
    {
        using var host = new HeadlessHost();
        Log.VerboseEnabled = true;
        Log.MinimumLevel = LogLevel.Verbose;
        using var log = Log.Capture();

        // The second call must add nothing. Assert.Single fails on no line as well as on two, so
        // the first call is checked too.
        BootTiming.LobbyShown();
        BootTiming.LobbyShown();

        Assert.Single(log.Lines, line => line.Level == LogLevel.Verbose && line.Message.StartsWith(BootTiming.kLobbyShownLine, StringComparison.Ordinal));
    }

    [Fact]
    public void With_a_connection_check_a_step_starts_one_frame_after_the_ping_answers()
    {
        using var backend = ConnectionBackend();
        var host = backend.Host;
        // Starting from a known lost connection makes the step's own ping the one that brings it
        // back and raises OnHaveConnection.
        Disconnect(backend);
        var answeredIn = -1;
        InternetConnectionWatcher.OnHaveConnection += () => answeredIn = Time.FrameCount;
        var step = AddStep(Loader().SceneObject, "checked");
        step.checkInternet = true;

        // The status goes out on entry, before the ping is answered, so it marks the frame the
        // step was entered in.
        host.RunUntil(() => _statuses.Count == 1, 120);
        var enteredIn = _statuses[0].Frame;
        host.WaitFor(() => answeredIn >= 0, "the ping's answer");

        // The answer falls in the frame of the entry and the step has still not started. Entered
        // in frame 30, it would start in frame 31.
        Assert.Equal((enteredIn, 0), (answeredIn, step.Starts.Count));
        host.Step();
        Assert.Equal([enteredIn + 1], step.Starts);
    }

    [Fact]
    public void A_step_held_back_without_a_connection_is_entered_again_when_the_connection_returns()
    {
        using var backend = ConnectionBackend();
        var host = backend.Host;
        // The armed 503 is used up by one ping: the step's first check fails, and the test's own
        // check below already succeeds.
        backend.Services.Backend.Faults.Arm(kProbeRoute, LocalServices.Backend.BackendFault.Status(503));
        var step = AddStep(Loader().SceneObject, "held");
        step.checkInternet = true;

        host.StepUntil(() => BootLoader.Ins?.stepCancel == true, 300, "the step held back");
        Assert.Empty(step.Starts);
        Assert.False(InternetConnectionWatcher.HaveInternet);

        // This successful check is what lets the loader learn that the connection is back and
        // enter the held step again.
        Assert.True(host.Wait(InternetConnectionWatcher.CheckInternet));
        host.StepUntil(() => step.Starts.Count == 1, 300, "the step started again");

        Assert.Equal(["held", "held"], _statuses.Select(entry => entry.Status));
        // The three pings are the step's failed one, the test's own check and the one made when
        // the step is entered again.
        Assert.Equal(3, backend.Calls(kProbeRoute));
        Assert.False(BootLoader.Ins!.stepCancel);
    }

    [Fact]
    public void A_first_boot_only_step_runs_once_and_a_later_boot_completes_without_loading_a_scene()
    {
        using var host = new HeadlessHost();
        var loader = Loader();
        var once = AddStep(loader.SceneObject, "once");
        once.calledOnce = true;
        var always = AddStep(loader.SceneObject, "always");
        var completions = 0;
        MessageBus.Current.Listen(loader.bootCompletedEvent, () => completions++);
        var loads = new List<string>();
        host.World.SceneLoaded += (scene, _) => loads.Add(scene.Name);

        host.RunUntil(() => completions == 1, 120);
        // Disabling and enabling the loader starts another boot on the same object.
        loader.Enabled = false;
        loader.Enabled = true;
        host.RunUntil(() => completions == 2, 120);

        // Two boots have completed but only the first one loaded the main scene.
        Assert.Equal([kMainScene], loads);
        Assert.Equal((1, 2), (once.Starts.Count, always.Starts.Count));
        // The step marked calledOnce has left the list, so later boots do not meet it at all.
        Assert.Equal([always], loader.bootSteps);
        Assert.False(loader.firstBoot);
    }

    [Fact]
    public void A_step_whose_work_throws_is_logged_with_its_name_and_offered_again()
    {
        using var host = new HeadlessHost();
        var step = AddStep(Loader().SceneObject, "flaky");
        // The first run throws and the second goes through.
        step.failures = 1;
        using var log = Log.Capture();

        host.RunUntil(() => Retry() is not null, 120);
        // The log names the step by its type, not by its status "flaky". The full log is passed
        // along so that a failed assertion prints it.
        Assert.True(log.Contains(LogLevel.Error, "The boot step \"ScriptedStep\" failed: System.InvalidOperationException: scripted failure"), log.All);
        Assert.Equal(0, step.Completions);
        // Confirming enters the same step again from the beginning, so it sends its status and
        // starts a second time.
        Retry()!.confirmButton!.Click();
        host.RunUntil(() => step.Completions == 1, 10);

        Assert.Equal(2, step.Starts.Count);
        Assert.Equal(["flaky", "flaky"], _statuses.Select(entry => entry.Status));
    }

    /// <summary>
    /// The title tells this dialog from other confirmation popups. Visible popups without a
    /// ConfirmationPopup component yield null, which the conditional access passes over.
    /// </summary>
    private static ConfirmationPopup? Retry() => UiSystem.Require().Popups.Visible
        .Select(popup => popup.GetComponent<ConfirmationPopup>())
        .FirstOrDefault(dialog => dialog?.titleText?.text == ScriptLocalization.TXT_BOOT_FAILED);

    /// <summary>A loader as the boot scene makes it, leading to an empty main scene; the statuses it sends are recorded.</summary>
    private BootLoader Loader()
    {
        // The first boot ends by loading this scene, so it has to be registered under the name the
        // loader is given.
        SceneRegistry.Register(kMainScene, static _ => { });
        // Listening begins before the loader exists, so that no status is missed. Messages of any
        // name are recorded.
        MessageBus.Current.Listen<EventMessage>(message => _statuses.Add((message.content, Time.FrameCount)));
        return BootScene.CreateLoader(kMainScene);
    }

    private static ScriptedStep AddStep(SceneObject parent, string status)
    {
        // A step with an empty status still gets a readable object name; the status itself stays
        // empty.
        var step = parent.AddChild(status.Length > 0 ? status : "silent").AddComponent<ScriptedStep>();
        step.status = status;
        return step;
    }

    /// <summary>The backend stand-in as the address the connection watcher pings.</summary>
    private static LocalBackend ConnectionBackend()
    {
        var backend = new LocalBackend();
        GlobalConfig.Ins!.connectionCheckURL = backend.Services.BackendUrl.AbsoluteUri + UpdateServerNames.kProbePath;
        return backend;
    }

    /// <summary>One failed ping: the watcher's known state becomes not connected.</summary>
    private static void Disconnect(LocalBackend backend)
    {
        // The fault is spent on the check below, so the next ping is answered normally.
        backend.Services.Backend.Faults.Arm(kProbeRoute, LocalServices.Backend.BackendFault.Status(503));
        Assert.False(backend.Host.Wait(InternetConnectionWatcher.CheckInternet));
    }
}
