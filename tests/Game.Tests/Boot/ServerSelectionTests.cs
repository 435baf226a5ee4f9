/*
 * Runs the server selection step against a local backend and checks which address the game service
 * ends up with. In the live environment the step probes a saved service or, failing that, reads
 * the server list and probes its entries by priority, then asks the review route for another
 * address; elsewhere it takes the configured default without a request. Start must come first in a
 * test, since it builds the backend, resets the addresses and creates the step. Tests then adjust
 * the saved services or arm faults, and Run starts the step and waits for it to complete.
 */
using Engine;
using Engine.UI;
using game.boot;
using game.core;
using game.playerdata;
using Game.Tests.Services;
using game_service;
using kolra;
using kolra.util;
using kolra.web;
using LocalServices.Backend;

namespace Game.Tests.Boot;

/// <summary>The server selection step in the live environment against the backend stand-in's server list, probe and review address.</summary>
[ServicesHost]
public sealed class ServerSelectionTests : IDisposable
{
    private const string kListRoute = "server/list";
    private const string kProbeRoute = "server/probe";
    private const string kReviewRoute = "server/review/{version}";
    /// <summary>
    /// Put in as the service address before the step runs, so a test can tell that the step chose
    /// nothing.
    /// </summary>
    private const string kUnset = "unset";
    private const string kElsewhere = "http://elsewhere.example/";

    private LocalBackend? _backend;
    private UpdateServerNames? _step;
    private bool _completed;

    /// <summary>
    /// Supplies the default service address in Start, one where nothing answers, so a selection
    /// that falls back to it cannot pass for a success.
    /// </summary>
    private readonly ClosedPort _closed = new();

    public void Dispose()
    {
        _backend?.Dispose();
        _closed.Dispose();
    }

    private HeadlessHost Host => _backend!.Host;

    /// <summary>The stand-in's address, ending in "/".</summary>
    private string Url => _backend!.Services.BackendUrl.AbsoluteUri;

    /// <summary>The same service written without the closing "/".</summary>
    private string UrlWithoutSlash => Url.TrimEnd('/');

    private static List<ServiceName> Saved => ServiceNameSave.Ins.serviceNames;

    [Theory]
    [InlineData(LaunchEnvironment.Local)]
    [InlineData(LaunchEnvironment.Dev)]
    [InlineData(LaunchEnvironment.LocalNetwork)]
    public void Outside_live_the_default_address_is_taken_without_a_request(LaunchEnvironment environment)
    {
        Start(environment: environment);
        // Has to follow Start, which writes its own default address into the same field.
        GameConfig.Ins!.gameServiceURL = kElsewhere;

        Run();

        Assert.Equal(kElsewhere, GameService.GameServiceURL);
        Assert.Equal((0, 0), (_backend!.Calls(kListRoute), _backend.Calls(kProbeRoute)));
    }

    [Fact]
    public void A_saved_service_that_answers_is_taken_without_reading_the_list()
    {
        Start();
        ServiceNameSave.Ins.selectedService = new ServiceName { url = Url };

        Run();

        Assert.Equal(Url, GameService.GameServiceURL);
        // No list request, one probe of the saved service and one review request.
        Assert.Equal((0, 1, 1), (_backend!.Calls(kListRoute), _backend.Calls(kProbeRoute), _backend.Calls(kReviewRoute)));
        // The step sets a time-out for its probes on the shared REST client; zero here shows it is
        // put back and does not carry over to later requests.
        Assert.Equal(0, RestAPI.timeOut);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_list_is_saved_by_priority_with_equal_priorities_in_the_server_s_order_and_the_first_service_that_answers_is_selected(bool slashFirst)
    {
        using var closedPort = new ClosedPort();
        var closed = closedPort.Url;
        // The two spellings of one address tell the entries of equal priority apart. With
        // slashFirst, formatting "{0}/" with "{url}" gives "{url}/", in which Start later replaces
        // "{url}" by the backend's address.
        var (first, second) = slashFirst ? ("{0}/", "{0}") : ("{0}", "{0}/");
        Start(options => options.ServiceNames =
        [
            new ServiceEntry { Piority = 1, Url = string.Format(first, "{url}") },
            new ServiceEntry { Piority = 0, Url = closed },
            new ServiceEntry { Piority = 1, Url = string.Format(second, "{url}") },
        ]);
        var expectedFirst = slashFirst ? Url : UrlWithoutSlash;

        Run();

        // The closed address has priority 0 and sorts first although it was listed second; the two
        // entries of priority 1 keep their listed order. As the closed one does not answer, the
        // selection falls to the entry after it.
        Assert.Equal([closed, expectedFirst, slashFirst ? UrlWithoutSlash : Url], Saved.Select(service => service.url));
        Assert.Equal(expectedFirst, ServiceNameSave.Ins.selectedService?.url);
        Assert.Equal(expectedFirst, GameService.GameServiceURL);
        Assert.Equal(0, RestAPI.timeOut);
    }

    [Theory]
    [InlineData("""{"code": 4, "data": [{"piority": 0, "url": "http://elsewhere.example/"}]}""")]
    [InlineData("""{"code": 0, "data": []}""")]
    [InlineData("""{"code": 0}""")]
    [InlineData("<html>busy</html>")]
    public void A_list_answer_that_is_not_a_success_with_services_keeps_the_saved_list(string body)
    {
        Start();
        // The saved list holds the only address that answers, so the step can succeed only if the
        // bad answer leaves that list in place.
        ServiceNameSave.Ins.serviceNames = [new ServiceName { piority = 3, url = Url }];
        _backend!.Services.Backend.Faults.Arm(kListRoute, BackendFault.Body(200, body));

        Run();

        Assert.Equal([Url], Saved.Select(service => service.url));
        Assert.Equal(Url, GameService.GameServiceURL);
        Assert.Equal(1, _backend.Calls(kListRoute));
    }

    [Fact]
    public void A_service_silent_for_three_seconds_counts_as_unavailable_and_the_next_one_is_tried()
    {
        Start(options => options.ServiceNames =
        [
            new ServiceEntry { Piority = 0, Url = "{url}" },
            new ServiceEntry { Piority = 1, Url = "{url}/" },
        ]);
        // The first probe's answer is held far longer than the run takes: only the probe's time-out, counted in game
        // time, can end its wait, however slowly a loaded machine steps the frames.
        _backend!.Services.Backend.Faults.Arm(kProbeRoute, BackendFault.Slow(TimeSpan.FromMinutes(5)));

        _step!.OnStep();
        Host.WaitFor(() => _backend.Calls(kProbeRoute) == 1, "the first probe");
        // The second probe must not start during these 170 frames and must start within the 30
        // after them, which brackets the time-out from both sides.
        Host.Step(170);
        // Waits without stepping a frame, so game time stands still; a time-out above zero means
        // the first probe is still pending.
        Host.WaitFor(() => RestAPI.timeOut > 0, "the first probe still waiting");
        Assert.Equal(1, _backend.Calls(kProbeRoute));
        Host.StepUntil(() => _backend.Calls(kProbeRoute) == 2, 30, "the second probe");
        Host.WaitFor(() => _completed, "the selection");

        // The address with the closing slash is the second entry's, so this also tells which of
        // the two was selected.
        Assert.Equal(Url, GameService.GameServiceURL);
        Assert.Equal(0, RestAPI.timeOut);
    }

    [Fact]
    public void When_no_service_answers_an_alert_is_shown_whose_button_quits()
    {
        Start();
        // With the list request failing, no service saved by the test and the default address
        // closed, there is nothing left that could answer.
        _backend!.Services.Backend.Faults.Arm(kListRoute, BackendFault.Status(500));

        _step!.OnStep();
        Host.WaitFor(() => World.FindFirst<NativeAlert>() is not null, "the alert");
        var alert = World.FindFirst<NativeAlert>()!;

        Assert.False(_completed);
        Assert.Equal(TextHelpers.Translate(UpdateServerNames.kNoServiceTitle, false), alert.titleText!.text);
        Assert.Equal((0, kUnset), (RestAPI.timeOut, GameService.GameServiceURL));
        alert.closeButton!.Click();
        Assert.True(Host.World.QuitRequested);
    }

    /// <summary>
    /// A null body leaves the backend's own review answer in place, and a null expected address
    /// means the saved service is kept. Empty, missing, plain http and relative addresses are each
    /// refused with a warning; the backend's own answer is passed over without one.
    /// </summary>
    [Theory]
    [InlineData("""{"server": "https://review.example/"}""", "https://review.example/", false)]
    [InlineData("""{"server": ""}""", null, true)]
    [InlineData("""{}""", null, true)]
    [InlineData("""{"server": "http://plain.example/"}""", null, true)]
    [InlineData("""{"server": "review.example"}""", null, true)]
    [InlineData(null, null, false)]
    public void The_review_answer_s_server_is_taken_only_as_an_absolute_https_address(string? body, string? expected, bool warns)
    {
        Start();
        // A saved service that answers settles the selection first, leaving the review answer as
        // the only thing that can change the address.
        ServiceNameSave.Ins.selectedService = new ServiceName { url = Url };
        if (body is not null)
        {
            _backend!.Services.Backend.Faults.Arm(kReviewRoute, BackendFault.Body(200, body));
        }
        using var log = Log.Capture();

        Run();

        Assert.Equal(expected ?? Url, GameService.GameServiceURL);
        Assert.Equal(warns, log.Contains(LogLevel.Warning, "names no https server"));
    }

    /// <summary>The stand-in with its options ("{url}" in a service address stands for its own address), and the step in the environment.</summary>
    private void Start(Action<BackendOptions>? configure = null, LaunchEnvironment environment = LaunchEnvironment.Live)
    {
        var options = new BackendOptions();
        configure?.Invoke(options);
        _backend = new LocalBackend(services =>
        {
            services.Backend.ServiceNames = options.ServiceNames;
            services.Backend.ReviewServer = options.ReviewServer;
        });
        // The backend's address is known only once it has been constructed, so the placeholder is
        // filled in afterwards, on the same entry objects that were handed to it.
        foreach (var entry in options.ServiceNames)
        {
            entry.Url = entry.Url.Replace("{url}", UrlWithoutSlash, StringComparison.Ordinal);
        }
        GlobalConfig.SelectedProfile = new ProfileConfig { environment = environment };
        var config = GameConfig.Ins!;
        // Removes the per-profile hosts, so that the address set on the next line is the one in
        // force.
        config.hostConfigs.Clear();
        config.gameServiceURL = _closed.Url;
        config.serverListURL = Url + "server/list/";
        GameService.GameServiceURL = kUnset;
        _step = new SceneObject("Server selection").AddComponent<UpdateServerNames>();
        _step.onStepCompleted += () => _completed = true;
    }

    private void Run()
    {
        _step!.OnStep();
        // The alert ends the wait as well, so a failed selection is reported by the assertion
        // below at once and not after the 30 second limit.
        Host.WaitFor(() => _completed || World.FindFirst<NativeAlert>() is not null, "the selection");
        Assert.True(_completed);
    }
}
