/*
 * Checks how the boot's first step behaves while the task in ServiceConnection.Ready is unfinished
 * or has failed. Both tests boot the scene and replace that task before stepping the host, so the
 * step meets the state under test. One then completes the task and expects the sign-in, while the
 * other expects a retry offer.
 */
using Engine;
using Engine.Platform;
using game.boot;
using game.lobby.popups;
using Game.Tests.Services;
using kolra;
using kolra.boot;
using kolra.services;

namespace Game.Tests.Boot;

/// <summary>The boot scene started while its services are still starting.</summary>
[ServicesHost]
public sealed class ServicesReadyTests
{
    /// <summary>The probe address the watcher would be given before the services are in place: nothing answers there.</summary>
    private const string kNotYetServed = "http://127.0.0.1:9/";

    [Fact]
    public void The_boot_waits_at_its_first_step_without_probing_until_the_services_are_in_place_then_goes_on()
    {
        using var backend = new LocalBackend();
        var host = backend.Host;
        BootRun.Boot(backend, "Local");
        var probeUrl = GlobalConfig.Ins!.connectionCheckURL;
        // A probe sent here would fail and show up as lost internet, which is how the test detects
        // probing that starts too early.
        GlobalConfig.Ins.connectionCheckURL = kNotYetServed;
        var ready = new TaskCompletionSource();
        ServiceConnection.Ready = ready.Task;

        host.StepUntil(() => BootLoader.Ins?.currentBootStep is ServicesReady, BootRun.kBootFrames, "the services step");
        // Keeps the boot waiting for a while, so that a probe or a step that gives up has time to
        // show.
        host.Step(120);

        Assert.IsType<ServicesReady>(BootLoader.Ins!.currentBootStep);
        Assert.True(InternetConnectionWatcher.HaveInternet);

        // The real address goes back before the task is completed, because the watcher may probe
        // as soon as the boot moves on.
        GlobalConfig.Ins.connectionCheckURL = probeUrl;
        ready.SetResult();
        host.StepUntil(() => BootRun.SignInShown(), BootRun.kBootFrames, "the sign-in");

        Assert.True(InternetConnectionWatcher.HaveInternet);
        Assert.Null(World.FindFirst<ConfirmationPopup>());
    }

    [Fact]
    public void Services_that_could_not_start_fail_the_step_and_the_boot_offers_to_run_it_again()
    {
        using var backend = new LocalBackend();
        var host = backend.Host;
        BootRun.Boot(backend, "Local");
        // The task has already failed when the step reads it, so the step must handle the
        // exception and not just wait.
        ServiceConnection.Ready = Task.FromException(new InvalidOperationException("no port"));
        using var log = Log.Capture();

        host.StepUntil(() => World.FindAll<ConfirmationPopup>().Any(static popup => popup.Popup.IsVisible), BootRun.kBootFrames, "the retry offer");

        // The boot has not moved past the failed step, so this is the one a retry would run.
        Assert.IsType<ServicesReady>(BootLoader.Ins!.currentBootStep);
        Assert.Contains(log.Lines, static line => line.Level == LogLevel.Error && line.Message.Contains("no port", StringComparison.Ordinal));
    }
}
