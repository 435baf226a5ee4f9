/*
 * Checks how two tracking vendors treat events that arrive before their SDK has started. Both
 * tests record SDK calls through the attached recorder, send events early, start the real manager,
 * step the local host until it reports ready, and compare the whole call list in order. The cloud
 * vendor queues early events and replays them, while the social vendor discards events and keeps
 * only the login.
 */
using Game.Tests.Boot;
using Game.Tests.Services;
using kolra.boot.accounts;
using kolra.services;
using kolra.tracking;

namespace Game.Tests.Framework.Tracking;

/// <summary>The vendors that wait for the cloud backend or the social SDK, started against the local services on loopback.</summary>
[ServicesHost]
public sealed class WaitingVendorTests : IDisposable
{
    private readonly LocalBackend _backend = new();
    private readonly RecordingAnalyticsSdks _sdks = RecordingAnalyticsSdks.Attach();

    public void Dispose() => _backend.Dispose();

    [Fact]
    public void The_cloud_vendor_logs_events_sent_before_the_backend_was_ready_after_it_in_order_with_typed_values()
    {
        var sdks = _sdks;
        var vendor = new FirebaseTrackingVendor();
        vendor.Init();
        vendor.OnEvent(TrackingEvent.Create("first", "score", 12.5, "kills", 3L, "won", true));
        vendor.OnEvent(TrackingEvent.Create("second", 4));
        // Nothing may reach the SDK yet, so both events have to be sitting in the vendor's own
        // queue.
        Assert.Empty(sdks.Calls);

        FirebaseManager.Init();
        _backend.Host.StepUntil(() => FirebaseManager.Initialized, 600, "the cloud backend's start");
        vendor.OnEvent(TrackingEvent.Create("third"));

        // The setup calls precede the replayed events. The suffixes pin the types: 12.5 stays a
        // double, the int 4 is widened to Int64 under the name "value", and true is sent as the
        // string "True".
        Assert.Equal(["cloud collection True", "cloud property store=gplay", "cloud session 30",
            "cloud first score=12.5:Double kills=3:Int64 won=True:String", "cloud second value=4:Int64", "cloud third"], sdks.Calls);
        Assert.Empty(vendor.pendingEvents);
    }

    [Fact]
    public void The_social_vendor_drops_events_until_its_sdk_is_ready_and_logs_logins_made_before_once_when_it_is()
    {
        var sdks = _sdks;
        var vendor = new FBTrackingVendor();
        vendor.OnEvent(TrackingEvent.Create("dropped"));
        vendor.OnUserLogin("user-1");
        // The repeated login must collapse into one, as the expected list holds a single
        // user_login.
        vendor.OnUserLogin("user-1");
        Assert.Empty(sdks.Calls);

        FBManager.Init();
        // Waiting for a recorded call as well as for the flag covers a login that is logged later
        // than the moment the manager becomes initialized.
        _backend.Host.StepUntil(() => FBManager.Initialized && sdks.Calls.Count > 0, 600, "the social SDK's start");
        sdks.IsInitialized = true;
        vendor.OnEvent(TrackingEvent.Create("counted", 5));
        vendor.OnApplicationQuit();

        Assert.Equal(["social user_login  none", "social counted 5 none", "social app_quit  none"], sdks.Calls);
    }
}
