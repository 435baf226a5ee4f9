/*
 * Checks which events the hub's purchase and match calls produce, seen by one recording vendor
 * attached before each test. Event names and parameters are joined into lines of text and compared
 * as a whole, so a missing, extra or reordered event fails the test.
 */
using Engine;
using Game.Tests.Boot;
using kolra;
using kolra.tracking;

namespace Game.Tests.Framework.Tracking;

public sealed class TrackingCallTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RecordingTracking _vendor = RecordingTracking.Attach();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Pairs the vendor's two lists by position, giving lines such as "name key=value". Zip stops
    /// at the shorter list, so it relies on the vendor adding to both for each event.
    /// </summary>
    private IEnumerable<string> Journal() => _vendor.Events.Zip(_vendor.Parameters,
        static (name, parameters) => name + string.Concat(parameters.Select(static p => $" {p.Key}={p.Value}")));

    [Fact]
    public void A_store_purchase_reports_its_start_failure_or_completion_with_the_revenue_and_the_first_one()
    {
        TrackingManager.OnIAPPurchaseStart("gold_pack_1");
        TrackingManager.OnIAPPurchaseFailed("gold_pack_1");
        // One completed purchase is expected as two events: the purchase with all its details,
        // then the revenue with just amount and currency.
        TrackingManager.OnIAPPurchased(4.99, "EUR", 1, "gold_pack_1", "T-17");
        TrackingManager.OnFirstIAPPurchased();

        Assert.Equal(
        [
            "iap_purchase_start product_id=gold_pack_1",
            "iap_purchase_failed product_id=gold_pack_1",
            "iap_purchase price=4.99 currency=EUR quantity=1 product_id=gold_pack_1 transaction_id=T-17",
            "purchase_revenue revenue=4.99 currency=EUR",
            "first_iap_purchase",
        ], Journal());
    }

    [Fact]
    public void Finished_matches_are_counted_on_the_device_and_reported_up_to_the_seventieth()
    {
        // Starting at 68, the three calls count 69, 70 and 71. The last is stored but not
        // reported.
        Preferences.SetInt(TrackingManager.kFinishedMatchesKey, 68);

        TrackingManager.OnMatchFinished();
        TrackingManager.OnMatchFinished();
        TrackingManager.OnMatchFinished();

        Assert.Equal(["match_finished count=69", "match_finished count=70"], Journal());
        Assert.Equal(71, Preferences.GetInt(TrackingManager.kFinishedMatchesKey));
    }
}
