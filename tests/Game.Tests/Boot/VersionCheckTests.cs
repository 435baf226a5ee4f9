/*
 * Runs the version check step and looks at its results: the room service client's version, the
 * version event, and the version and platform headers that the backend receives. Run starts the
 * step on a given host and waits for its completion callback, so a test sets the profile and any
 * starting values beforehand.
 */
using Engine;
using game.boot;
using game.network.client;
using Game.Tests.Services;
using game_service;
using kolra;
using kolra.util;

namespace Game.Tests.Boot;

/// <summary>The version check step: the room service version, the version event and the backend's version and platform headers.</summary>
[ServicesHost]
public sealed class VersionCheckTests
{
    /// <summary>
    /// Local and LocalNetwork share one suffix, while Live has none and leaves the bare "1.1".
    /// </summary>
    [Theory]
    [InlineData(LaunchEnvironment.Local, "1.1-local")]
    [InlineData(LaunchEnvironment.LocalNetwork, "1.1-local")]
    [InlineData(LaunchEnvironment.Dev, "1.1-dev")]
    [InlineData(LaunchEnvironment.Live, "1.1")]
    public void With_the_room_service_on_its_version_is_the_build_the_data_version_and_the_environment(LaunchEnvironment environment, string expected)
    {
        using var host = new HeadlessHost();
        GlobalConfig.SelectedProfile = new ProfileConfig { environment = environment, useRealtimeService = true };

        Run(host);

        Assert.Equal(expected, ClientNetwork.Ins.Client.AppVersion);
    }

    [Fact]
    public void With_the_room_service_off_its_version_is_left_and_the_event_and_both_headers_are_still_set()
    {
        using var backend = new LocalBackend();
        GlobalConfig.SelectedProfile = new ProfileConfig { environment = LaunchEnvironment.Live };
        // A marker value: if the step wrote the version with the room service off, it would be
        // overwritten.
        ClientNetwork.Ins.Client.AppVersion = "kept";
        // Emptied so that the platform echoed later can only have come from this run of the step.
        GameService.Platform = string.Empty;
        var announced = 0;
        VersionControl.OnVersionUpdated += () => announced++;

        Run(backend.Host);
        // The echo returns the headers as the backend received them, which checks the request
        // itself and not just the client's settings.
        var echo = backend.Run(() => GameService.GameServiceAPI.Get<EchoResult>("diagnostics/echo"));

        Assert.Equal(("kept", 1), (ClientNetwork.Ins.Client.AppVersion, announced));
        Assert.Equal((AndroidVersionInfo.VersionCode.ToString(System.Globalization.CultureInfo.InvariantCulture), UpdateVersionControl.kPlatformName),
            (echo.version, echo.platform));
    }

    private static void Run(HeadlessHost host)
    {
        var step = new SceneObject("Version").AddComponent<UpdateVersionControl>();
        var completed = false;
        // The callback is attached before OnStep, so a completion inside that call is not missed.
        step.onStepCompleted += () => completed = true;
        step.OnStep();
        host.RunUntil(() => completed, 10);
    }
}
