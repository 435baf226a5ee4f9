/*
 * Starts the hub with the settings as delivered and with real SDK clients that report to a local
 * tracking service, then reads the service's records. It covers the whole way from an event,
 * through vendor and client, to what the service stored. The constructor installs the clients
 * before starting the hub, because the vendors use them as they start. Reports are sent in the
 * background, so a test waits for a client to be idle before it reads the records.
 */
using Engine.Platform;
using Game.Tests.Services;
using kolra;
using kolra.tracking;
using LocalServices.Tracking;
using static kolra.tracking.TrackingConstants;

namespace Game.Tests.Framework.Tracking;

/// <summary>The delivered analytics settings' vendors over this platform's SDK clients, reporting to the local tracking service.</summary>
[ServicesHost]
public sealed class VendorServiceTests : IDisposable
{
    private readonly LocalBackend _backend = new();
    /// <summary>
    /// Kept as a field, like the game analytics client below, because the tests and Dispose wait
    /// for its reports to finish.
    /// </summary>
    private readonly AttributionServiceSdk _attribution;
    private readonly GameAnalyticsServiceSdk _gameAnalytics;

    public VendorServiceTests()
    {
        var platform = _backend.Services.PlatformUrl;
        GlobalConfig.Ins!.trackingServer = platform.AbsoluteUri;
        // All four slots are filled before the hub starts. The clients share one device id and the
        // address of the same local service.
        AnalyticsSdks.Attribution = _attribution = new AttributionServiceSdk(platform, "dev-1");
        AnalyticsSdks.GameAnalytics = _gameAnalytics = new GameAnalyticsServiceSdk(platform, "dev-1");
        AnalyticsSdks.SocialAppEvents = new SocialAppEventsServiceSdk(platform, "dev-1");
        AnalyticsSdks.CloudAnalytics = new CloudAnalyticsServiceSdk(platform, "dev-1");
        // Started on the host's main thread, so a post still unanswered at the end stays with the host, not the test runner.
        _backend.Host.Wait(static () =>
        {
            TrackingManager.Init();
            return Task.CompletedTask;
        });
    }

    public void Dispose()
    {
        // Both clients must finish their reports before the backend goes away; otherwise a report
        // still under way would lose the service it is talking to.
        _backend.Host.Wait(_attribution.Idle);
        _backend.Host.Wait(_gameAnalytics.Idle);
        _backend.Dispose();
    }

    [Fact]
    public void The_delivered_settings_make_every_vendor_and_the_attribution_vendor_s_event_reaches_the_service_under_its_mapped_name()
    {
        // Sent on the host's main thread too, so the game's own vendor's post of it stays with the host.
        _backend.Host.Wait(static () =>
        {
            TrackingManager.SendEvent(kTutorialComplete, kTutorialId, "first_match");
            return Task.CompletedTask;
        });
        _backend.Host.Wait(_attribution.Idle);

        // The list also fixes the order of the vendors. A vendor that could not be made from the
        // delivered settings would be missing here.
        Assert.Equal([nameof(KolraVendor), nameof(FirebaseTrackingVendor), nameof(AppFlyerTrackingVendor), nameof(FBTrackingVendor),
            nameof(GATrackingVendor), nameof(AdjustTrackingVendor)], TrackingManager.Ins.Vendors.Select(static vendor => vendor.GetType().Name));
        var events = _backend.Services.Platform.TrackingSdk.Records(TrackingSdkRoutes.Events);
        // The service keeps the events of several SDKs together, so the search is narrowed to the
        // attribution client. The event arrives under the mapped name, while its parameter key,
        // which has no mapping, stays as it was sent.
        var tutorial = Assert.Single(events, static record => record.Sdk == AttributionServiceSdk.SdkName);
        Assert.Equal(AppsFlyerTexts.kTutorialCompletion, tutorial.Name);
        Assert.Equal("first_match", tutorial.Data[kTutorialId]!.GetValue<string>());
    }

    [Fact]
    public void The_game_analytics_vendor_s_start_reaches_the_service_as_a_progression()
    {
        // The test sends nothing itself: the one progression comes from the vendor's own start
        // during the constructor.
        _backend.Host.Wait(_gameAnalytics.Idle);

        var progression = Assert.Single(_backend.Services.Platform.TrackingSdk.Records(TrackingSdkRoutes.Progressions));
        Assert.Equal((GameAnalyticsServiceSdk.SdkName, "start"), (progression.Sdk, progression.Data["status"]!.GetValue<string>()));
    }

    [Fact]
    public void The_attribution_start_reports_a_session_of_the_app_and_its_debug_output_logs_each_report()
    {
        _backend.Host.Wait(_attribution.Idle);
        // This session was reported by the hub's start and carries the app id from the settings.
        // Reading it before the second start below keeps the Single check valid.
        var session = Assert.Single(_backend.Services.Platform.TrackingSdk.Records(TrackingSdkRoutes.Sessions));
        Assert.Equal((AttributionServiceSdk.SdkName, GlobalConfig.Ins!.iosAppId), (session.Sdk, session.Name));

        using var log = Engine.Log.Capture();
        _backend.Host.Wait(() =>
        {
            // Debug is switched on before Start, so the new session is marked with it and logged.
            // The capture was opened after the first session had finished, so the lines belong to
            // this second start.
            _attribution.SetDebug(true);
            _attribution.Init("key", "app_2");
            _attribution.Start();
            return Task.CompletedTask;
        });
        _backend.Host.Wait(_attribution.Idle);

        // The second session is the last record, taken by ^1, and its new name "app_2" tells it
        // from the first.
        var debugged = _backend.Services.Platform.TrackingSdk.Records(TrackingSdkRoutes.Sessions)[^1];
        Assert.Equal(("app_2", true), (debugged.Name, debugged.Data["debug"]!.GetValue<bool>()));
        Assert.Contains(log.Lines, static line => line.Message == AttributionServiceSdk.DebugLog + TrackingSdkRoutes.Sessions);
        // The token "key" given to Init must not show up in the debug output.
        Assert.DoesNotContain(log.Lines, static line => line.Message.Contains("key", StringComparison.Ordinal));
    }
}
