/*
 * Drives FirebaseManager and CloudConfigProvider against a local backend, stepping a headless host
 * by hand so that asynchronous work moves on only when a test lets it. The usual path is to call
 * Init, step frames until the start-up shows its result, then wait for the fetch or for the
 * Starting task before asserting. Callbacks must be attached before Init, because a failed
 * start-up reports within the call itself. The last test uses a host without a backend to take
 * that failure path.
 */
using Engine;
using Engine.Platform;
using Game.Tests.Boot;
using Game.Tests.Framework.Tracking;
using Game.Tests.Services;
using kolra.services;

namespace Game.Tests.Framework.Services;

/// <summary>
/// The cloud start-up: its callbacks on the main thread, the identity token, messaging and the remote configuration's
/// fetch.
/// </summary>
[ServicesHost]
public sealed class FirebaseManagerTests
{
    [Fact]
    public void The_start_up_calls_back_on_a_later_frame_and_then_the_provider_fetches_and_reports_it()
    {
        using var backend = new LocalBackend();
        var order = new List<string>();
        FirebaseManager.onInitialized += () => order.Add("ready");
        FirebaseManager.OnRemoteConfigFetchedCompleted += fetched => order.Add("fetched " + fetched);
        var provider = new CloudConfigProvider();

        FirebaseManager.Init();
        provider.Init();
        // Neither Init call may raise a callback synchronously; the list fills only once frames
        // are stepped.
        Assert.Empty(order);
        // Fetch stays null until the start-up has got far enough for the provider to begin, so it
        // cannot be waited for straight away.
        backend.Host.StepUntil(() => provider.Fetch is not null, 600, "the start-up");
        backend.Host.Wait(provider.Fetch!);
        backend.Host.Wait(FirebaseManager.Starting!);

        Assert.Equal(["ready", "fetched True"], order);
        Assert.Equal(backend.IdToken(), backend.Run(() => FirebaseManager.TokenAsync(false)));
        Assert.Equal([FirebaseManager.kMessagingTopic], backend.Services.Cloud.Messaging.Topics(backend.User.UserId));
    }

    [Fact]
    public void The_signed_in_user_s_messaging_token_reaches_the_attribution_sdk_on_the_main_thread()
    {
        using var backend = new LocalBackend();
        var sdks = RecordingAnalyticsSdks.Attach();

        FirebaseManager.Init();
        backend.Host.StepUntil(() => FirebaseManager.Initialized, 600, "the start-up");
        backend.Host.Wait(FirebaseManager.Starting!);
        backend.Host.Step();

        var token = backend.Run(() => CloudBackend.Messaging.GetTokenAsync());
        Assert.Equal(["attribution uninstall token " + token], sdks.Calls);
    }

    [Fact]
    public void A_read_that_does_not_parse_gives_the_default_and_registers_it()
    {
        using var backend = new LocalBackend();
        backend.Services.Cloud.RemoteConfig.Set("rounds", "seven");
        FirebaseManager.Init();
        var provider = new CloudConfigProvider();
        provider.Init();
        backend.Host.StepUntil(() => provider.Fetch is not null, 600, "the start-up");
        backend.Host.Wait(provider.Fetch!);

        Assert.Equal(3, provider.GetInt("rounds", 3));
        // With the backend's "seven" gone and a new fetch activated, "rounds" can only come from
        // the default that GetInt(…, 3) registered, hence "3".
        backend.Services.Cloud.RemoteConfig.Remove("rounds");
        backend.Host.Wait(() => CloudBackend.RemoteConfig.FetchAndActivateAsync());
        Assert.True(CloudBackend.RemoteConfig.TryGetValue("rounds", out var registered));
        Assert.Equal("3", registered);
    }

    [Fact]
    public void A_cloud_client_pointed_nowhere_logs_the_failure_and_runs_the_failure_callbacks()
    {
        using var host = new HeadlessHost();
        var failed = 0;
        FirebaseManager.onInitializeFailed += () => failed++;
        using var log = Log.Capture();

        FirebaseManager.Init();
        FirebaseManager.Init();

        // Two Init calls give one failure callback, and no frame is stepped in between.
        Assert.Equal((1, false), (failed, FirebaseManager.Initialized));
        Assert.True(log.Contains(LogLevel.Error, "cannot start"));
        // Task.Exception is null until a task has faulted, so this also checks that the token task
        // comes back already failed.
        Assert.IsType<CloudBackendException>(FirebaseManager.TokenAsync(false).Exception?.InnerException);
    }
}
