/*
 * Tests the analytics hub from its settings to the events its vendors receive. The constructor
 * registers a factory under the recording vendor's class name; a test then writes vendor entries
 * into the settings and starts the hub, which makes the vendors through that factory. Each vendor
 * made is kept in a list in order of creation, and the tests read the received events, logins and
 * quits from there. Because the hub starts once, the settings must be complete before that start.
 */
using Engine;
using Game.Tests.Boot;
using kolra;
using kolra.ads;
using kolra.tracking;

namespace Game.Tests.Framework.Tracking;

/// <summary>
/// The analytics hub: vendors and routes from the settings, the entry points' events and the counters.
/// </summary>
public sealed class TrackingManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<RecordingTracking> _made = [];

    /// <summary>
    /// The settings name a vendor by its class name, so the registered name has to equal the one
    /// that Entry writes. The factory keeps every instance it makes, which is how a test gets hold
    /// of vendors the hub creates.
    /// </summary>
    public TrackingManagerTests() => TrackingVendors.Register(nameof(RecordingTracking), () =>
    {
        var vendor = new RecordingTracking();
        _made.Add(vendor);
        return vendor;
    });

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Builds a setting for the recording vendor that is enabled and receives all unrouted events
    /// unless told otherwise. The id is what event routes refer to.
    /// </summary>
    private static VendorConfig Entry(int id, bool enabled = true, bool asDefault = true) =>
        new() { id = id, name = "v" + id, className = nameof(RecordingTracking), enabled = enabled, asDefault = asDefault };

    /// <summary>
    /// Returns the first vendor made, so at least one entry must be enabled; with none the list is
    /// empty and the index throws.
    /// </summary>
    private RecordingTracking Init(params VendorConfig[] vendors) => InitWith(new TrackingConfig { vendors = [.. vendors] })[0];

    /// <summary>
    /// The settings are replaced before the hub reads them. The result is the live list the factory
    /// adds to, not a copy, and its positions count vendors made, not entries in the settings.
    /// </summary>
    private List<RecordingTracking> InitWith(TrackingConfig config)
    {
        ThirdPartyConfig.Ins!.trackingConfig = config;
        TrackingManager.Init();
        return _made;
    }

    private static IEnumerable<string> Journal(RecordingTracking vendor) => vendor.Events.Zip(vendor.Parameters,
        static (name, parameters) => name + string.Concat(parameters.Select(static p => $" {p.Key}={p.Value}")));

    [Fact]
    public void Events_before_init_are_dropped()
    {
        // Without a started hub the event is lost and not held back: the vendor made afterwards
        // sees just "late".
        TrackingManager.SendEvent("early");
        var vendor = Init(Entry(1));
        TrackingManager.SendEvent("late");

        Assert.Equal(["late"], vendor.Events);
    }

    [Fact]
    public void Default_vendors_get_every_event_in_order_a_route_its_listed_vendors_and_a_disabled_vendor_nothing()
    {
        // Five entries make three vendors: the disabled one and the one with an unknown class name
        // are passed over. "special" has two routes, and the second, to a disabled vendor, must
        // not replace the first. Vendor 3 is no default, so it lives from routes alone.
        var vendors = InitWith(new TrackingConfig
        {
            vendors = [Entry(1), Entry(2), Entry(3, asDefault: false), Entry(4, enabled: false), new VendorConfig("missing") { className = "NoSuchVendor" }],
            customEvents =
            [
                new EventConfig { name = "special", vendorIds = [3, 1] },
                new EventConfig { name = "special", vendorIds = [4] },
                new EventConfig { name = "only_disabled", vendorIds = [4] },
            ],
        });

        TrackingManager.SendEvent("first");
        TrackingManager.SendEvent("special");
        // The route for this event lists just the disabled vendor. A route takes the place of the
        // defaults even when none of its vendors exists, so nobody receives the event.
        TrackingManager.SendEvent("only_disabled");
        TrackingManager.SendEvent("second");
        TrackingManager.OnUserLogin("u1");
        _host.World.Quit();

        Assert.Equal(3, vendors.Count);
        Assert.All(vendors, static vendor => Assert.Equal(1, vendor.Started));
        Assert.Equal(["first", "special", "second"], vendors[0].Events);
        Assert.Equal(["first", "second"], vendors[1].Events);
        Assert.Equal(["special"], vendors[2].Events);
        // Both vendors get the same event object, so a vendor that changed an event would change
        // it for the others.
        Assert.Same(vendors[0].Received[1], vendors[2].Received[0]);
        // Logins and quits follow the default vendors: the route-only vendor, last in the list,
        // gets neither.
        Assert.Equal([["u1"], ["u1"], []], vendors.Select(static vendor => vendor.Logins));
        Assert.Equal([1, 1, 0], vendors.Select(static vendor => vendor.Quits));
    }

    [Fact]
    public void A_failing_vendor_is_logged_and_the_vendors_after_it_still_get_the_event()
    {
        var vendors = InitWith(new TrackingConfig { vendors = [Entry(1), Entry(2)] });
        // The failure is set after the start, so it strikes while the event is sent. The failing
        // vendor is first in order, which makes the second one's event proof that the loop goes
        // on.
        vendors[0].Failure = new InvalidOperationException("broken");
        using var log = Log.Capture();

        TrackingManager.SendEvent("event");

        Assert.Equal(["event"], vendors[1].Events);
        Assert.True(log.Contains(LogLevel.Error, "broken"));
    }

    [Fact]
    public void Init_runs_once()
    {
        Init(Entry(1));
        // If the second call ran the start again, the factory would make another vendor from the
        // same settings and the list would hold two.
        TrackingManager.Init();

        Assert.Single(_made);
    }

    [Fact]
    public void Pairs_take_text_keys_a_later_key_wins_and_a_lone_key_is_ignored()
    {
        var vendor = Init(Entry(1));
        using var log = Log.Capture();

        TrackingManager.SendEvent("pairs", "a", 1, "b");
        // The arguments are read two by two as key and value. The pair 7, "x" has a number for its
        // key, so it is skipped with an error, and the last pair overwrites the first, leaving
        // a=2. In the line above, "b" has no value and is dropped.
        TrackingManager.SendEvent("repeat", "a", 1, 7, "x", "a", 2);

        Assert.Equal(["pairs a=1", "repeat a=2"], Journal(vendor));
        Assert.True(log.Contains(LogLevel.Error, "no text key"));
    }

    [Fact]
    public void Ad_entry_points_make_ad_events_with_the_network_and_placement_first()
    {
        var vendor = Init(Entry(1));

        TrackingManager.OnBannerShow();
        // The number becomes part of the event name, giving interstitial_3, and is not sent as a
        // parameter.
        TrackingManager.OnInterstitialShow("net", "place", 3);
        TrackingManager.OnRewardAdsComplete("n", "p");
        TrackingManager.OnRewardInterCancel("n", "p", "revive");

        Assert.Equal(["banner", "interstitial_3 ad_network=net placement=place", "rewarded_complete ad_network=n placement=p",
            "reward_inter_cancel ad_network=n placement=p action=revive"], Journal(vendor));
        // The text lines do not show the ad fields, so the event objects are checked too. The
        // completed reward carries RewardReceived with its network and placement, while the
        // cancelled rewarded interstitial carries Show.
        var complete = Assert.IsType<TrackingAdsEvent>(vendor.Received[2]);
        Assert.Equal((EventType.Ads, AdsType.REWARDED, AdsAction.RewardReceived, "n", "p"),
            (complete.Type, complete.AdsType, complete.Action, complete.AdsNetwork, complete.Placement));
        Assert.Equal(AdsAction.Show, Assert.IsType<TrackingAdsEvent>(vendor.Received[3]).Action);
    }

    [Fact]
    public void Ad_revenue_is_reported_with_the_level_context_and_micros_as_a_fraction()
    {
        var vendor = Init(Entry(1));
        // The level start is remembered by the hub: its level and mode return in the revenue event
        // below, though the ad call does not pass them.
        TrackingManager.OnLevelStart(4, "campaign");

        // One ad value gives two events, the raw one in micros and a general one in whole currency
        // units: 2500 / 1,000,000 = 0.0025.
        TrackingManager.OnAdmobAdRevenue(new AdsValue("unit-7", "source", 2500, "USD", 1));

        Assert.Equal(
        [
            "level_start level=4 level_mode=campaign",
            "admob_ad_revenue value_micros=2500 currency=USD precision=1 ad_unit=unit-7 ad_platform=admob",
            "ad_revenue_sdk level=4 level_mode=campaign ad_format=unit-7 value=0.0025 currency=USD",
        ], Journal(vendor));
    }

    [Fact]
    public void A_store_purchase_reports_its_start_failure_and_completion_with_its_revenue()
    {
        var vendor = Init(Entry(1));

        TrackingManager.OnIAPPurchaseStart("gold_pack_1");
        TrackingManager.OnIAPPurchaseFailed("gold_pack_1");
        // No level was started in this test, so the revenue event falls back to level 1 and mode
        // "none". The purchase event itself gets source=store added after the parameters passed
        // in.
        TrackingManager.OnIAPPurchased(4.99m, "EUR", 1, "gold_pack_1", "T-17");

        Assert.Equal(
        [
            "iap_start product_id=gold_pack_1",
            "iap_failed product_id=gold_pack_1",
            "in_app_purchase price=4.99 currency=EUR quantity=1 product_id=gold_pack_1 transaction_id=T-17 source=store",
            "iap_sdk level=1 level_mode=none value=4.99 currency=EUR",
        ], Journal(vendor));
    }

    /// <summary>
    /// The first column is the stored count before the call. Going from 0 to 1 is counted but not
    /// reported, 1 to 2 and 29 to 30 are the ends of the reported range, and 30 to 31 is again just
    /// counted.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(29, true)]
    [InlineData(30, false)]
    public void A_login_day_is_counted_and_the_second_to_thirtieth_reported(int before, bool reported)
    {
        var vendor = Init(Entry(1));
        Preferences.SetInt(TrackingManager.kLoginDaysKey, before);

        TrackingManager.OnFirstLoginDay();

        Assert.Equal(reported ? [$"day_play day={before + 1}"] : [], Journal(vendor));
        Assert.Equal(before + 1, Preferences.GetInt(TrackingManager.kLoginDaysKey));
    }

    [Fact]
    public void Finished_matches_are_counted_on_the_device_and_reported_up_to_the_seventieth()
    {
        var vendor = Init(Entry(1));
        // Starting from 68 puts the limit inside three calls: 69 and 70 are reported, and 71 is
        // still stored, so the count goes on past the last report.
        Preferences.SetInt(TrackingManager.kFinishedMatchesKey, 68);

        TrackingManager.OnMatchFinished();
        TrackingManager.OnMatchFinished();
        TrackingManager.OnMatchFinished();

        Assert.Equal(["match_finished count=69", "match_finished count=70"], Journal(vendor));
        Assert.Equal(71, Preferences.GetInt(TrackingManager.kFinishedMatchesKey));
    }
}
