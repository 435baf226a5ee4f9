/*
 * Tests how InternetConnectionWatcher decides between online and offline, using a switchable
 * reachability report and faults armed on the local backend's probe route. Some tests add the
 * watcher as a component and let host time drive its periodic checks; others run a single
 * CheckInternet routine through Probe. Both ways report through the static HaveInternet flag and
 * the two connection events, which the constructor turns into "lost" and "back". The events are
 * raised on a change of state, so the list also shows that a repeated verdict stays silent.
 */
using Engine;
using Engine.Platform;
using game.boot;
using Game.Tests.Boot;
using Game.Tests.Services;
using kolra;
using kolra.services;
using LocalServices.Backend;

namespace Game.Tests.Framework.Services;

/// <summary>The connection watcher's verdicts from the device's reachability report and the backend stand-in's probe route.</summary>
[ServicesHost]
public sealed class InternetConnectionWatcherTests : IDisposable
{
    private const string kProbeRoute = "server/probe";

    private readonly LocalBackend _backend = new();
    private readonly List<string> _events = [];
    private bool _reachable = true;

    public InternetConnectionWatcherTests()
    {
        GlobalConfig.Ins!.connectionCheckURL = _backend.Services.BackendUrl.AbsoluteUri + UpdateServerNames.kProbePath;
        // The lambda reads the field on each call, so a test can cut the network midway by
        // changing `_reachable`.
        NetworkReachability.Report = () => _reachable;
        InternetConnectionWatcher.OnNoConnection += () => _events.Add("lost");
        InternetConnectionWatcher.OnHaveConnection += () => _events.Add("back");
    }

    public void Dispose() => _backend.Dispose();

    private HeadlessHost Host => _backend.Host;

    private void Arm(BackendFault fault) => _backend.Services.Backend.Faults.Arm(kProbeRoute, fault);

    private bool Probe() => Host.Wait(InternetConnectionWatcher.CheckInternet);

    [Fact]
    public void No_network_is_reported_once_at_the_next_reachability_check_and_the_checks_stand_while_the_clock_does()
    {
        var watcher = new SceneObject("Watcher").AddComponent<InternetConnectionWatcher>();
        // Pushes the periodic probe out of reach, so only the reachability check can give the
        // verdict.
        watcher.checkByPingTime = float.MaxValue;
        Host.Step();
        _reachable = false;
        Time.TimeScale = 0;
        Host.RunSeconds(3);
        // Three seconds of frames at time scale 0 bring no check, although the network is already
        // gone.
        Assert.Empty(_events);

        Time.TimeScale = 1;
        Host.RunSeconds(2);
        Assert.Equal(["lost"], _events);
        Host.RunSeconds(6);

        Assert.Equal(["lost"], _events);
        Assert.False(InternetConnectionWatcher.HaveInternet);
    }

    [Fact]
    public void A_failed_probe_goes_offline_and_the_next_periodic_probe_that_answers_comes_back_online()
    {
        // Armed once, the fault hits the first probe only; the later one gets the route's normal
        // answer without any disarming.
        Arm(BackendFault.Status(503));
        new SceneObject("Watcher").AddComponent<InternetConnectionWatcher>();

        Host.StepUntil(() => _events.Count == 1, 120, "the first probe's verdict");
        Assert.Equal(["lost"], _events);
        Host.RunSeconds(3);
        // Still only "lost" after three more seconds, as the next probe is not due yet.
        Assert.Equal(["lost"], _events);
        Host.StepUntil(() => _events.Count == 2, 240, "the next probe's verdict");

        Assert.Equal(["lost", "back"], _events);
        Assert.True(InternetConnectionWatcher.HaveInternet);
    }

    [Theory]
    [InlineData(200, true)]
    [InlineData(429, true)]
    [InlineData(404, false)]
    [InlineData(500, false)]
    public void A_probe_answered_with_a_status_gives_its_verdict(int status, bool online)
    {
        // 200 is the route's own answer, so no fault is needed for it.
        if (status != 200)
        {
            Arm(BackendFault.Status(status));
        }

        Assert.Equal(online, Probe());
        Assert.Equal(online, InternetConnectionWatcher.HaveInternet);
        // The state starts online, so a good verdict changes nothing and raises no event.
        Assert.Equal(online ? [] : ["lost"], _events);
    }

    [Fact]
    public void Check_internet_while_offline_with_a_good_probe_yields_true_and_raises_have_connection()
    {
        // Setting the flag raises "lost" by itself, which is why the list below has two entries
        // after one probe.
        InternetConnectionWatcher.HaveInternet = false;

        Assert.True(Probe());
        Assert.Equal(["lost", "back"], _events);
    }

    [Fact]
    public void A_stalled_probe_is_offline_once_its_time_out_has_passed()
    {
        // Two minutes is longer than the probe waits, so the verdict comes from its time-out and
        // not from an answer.
        Arm(BackendFault.Slow(TimeSpan.FromMinutes(2)));

        Assert.False(Probe());
        Assert.Equal(["lost"], _events);
    }
}
