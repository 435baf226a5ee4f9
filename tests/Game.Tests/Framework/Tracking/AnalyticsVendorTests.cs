/*
 * Feeds events straight to single analytics vendors, or to the purchase and ad revenue entry
 * points, and compares the calls that reach the SDKs. A recorder takes the place of the SDKs and
 * writes each call as a line of text, so a test's expectation is the full list of lines in order.
 * An empty list therefore proves that nothing was sent.
 */
using Engine;
using Engine.Platform;
using kolra.ads;
using kolra.iap;
using kolra.services;
using kolra.tracking;
using static kolra.tracking.TrackingConstants;

namespace Game.Tests.Framework.Tracking;

/// <summary>The analytics and attribution vendors over recording SDKs.</summary>
public sealed class AnalyticsVendorTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RecordingAnalyticsSdks _sdks;

    public AnalyticsVendorTests() => _sdks = RecordingAnalyticsSdks.Attach();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_cloud_vendor_drops_its_queue_and_later_events_when_the_backend_cannot_start()
    {
        var vendor = new FirebaseTrackingVendor();
        vendor.Init();
        // The first event comes before the backend is started and has to wait in the vendor's
        // queue. The failed start must empty that queue, and the second event must not fill it
        // again, or events would pile up for the whole run.
        vendor.OnEvent(TrackingEvent.Create("early"));

        FirebaseManager.Init();
        vendor.OnEvent(TrackingEvent.Create("late"));

        Assert.False(FirebaseManager.Initialized);
        Assert.Empty(vendor.pendingEvents);
        Assert.Empty(_sdks.Calls);
    }

    [Fact]
    public void The_attribution_vendor_sends_mapped_names_and_keys_as_text_and_keeps_the_others()
    {
        var vendor = new AppFlyerTrackingVendor();

        vendor.OnEvent(TrackingEvent.Create(kTutorialComplete, kTutorialId, "first_match"));
        // Four of the five keys have a name of the attribution service, and "level" has none and
        // passes unchanged. The :String endings show that the decimal 4.99 and the integers 1 and
        // 7 were turned into text before the SDK got them.
        vendor.OnEvent(TrackingEvent.Create(kInAppPurchase, TrackingManager.kPriceKey, 4.99m, kCurrency, "USD", kQuantity, 1,
            TrackingManager.kProductIdKey, "gems_100", "level", 7));
        vendor.OnUserLogin("user-1");

        Assert.Equal([
            "attribution af_tutorial_completion tutorial_id=first_match:String",
            "attribution af_purchase af_revenue=4.99:String af_currency=USD:String af_quantity=1:String af_content_id=gems_100:String level=7:String",
            "attribution user_login",
        ], _sdks.Calls);
    }

    [Theory]
    [InlineData(AdsType.REWARDED, "game analytics ad Show Interstitial AppLovin unit-r")]
    [InlineData(AdsType.BANNER, "game analytics ad Show Banner AppLovin unit-r")]
    [InlineData(AdsType.RWD_INTER, "game analytics ad Show Undefined AppLovin unit-r")]
    [InlineData(AdsType.APP_OPEN, "game analytics ad Show Undefined AppLovin unit-r")]
    public void The_game_analytics_vendor_passes_ad_events_by_its_own_ad_types(AdsType type, string call)
    {
        var vendor = new GATrackingVendor();

        vendor.OnEvent(TrackingAdsEvent.CreateAds(kRewardAds, type, AdsAction.Show, "AppLovin", "unit-r"));
        // A level start is no ad event, so this vendor must pass nothing on for it; the single
        // expected line comes from the ad event above.
        vendor.OnEvent(TrackingEvent.Create(kLevelStart, kLevel, 3));

        Assert.Equal([call], _sdks.Calls);
    }

    [Fact]
    public void A_subscription_priced_10_reports_a_revenue_of_7()
    {
        var product = new IAPProduct("vip_month", IAPProductType.Subscription, "VIP month", "$10.00");

        // A subscription goes out as a plain event and not through receipt validation, so the bare
        // receipt "{}" does not stop it. The price 10 is reported as 7, which is 70 percent of it.
        AppsFlyerTracking.TrackingPurchasing(product, new PurchasedProduct("vip_month", "order-9", "{}"), 10m, "USD");

        var call = Assert.Single(_sdks.Calls);
        Assert.StartsWith("attribution af_subscribe af_revenue=7:String ", call, StringComparison.Ordinal);
        Assert.Contains("af_order_id=order-9:String", call, StringComparison.Ordinal);
    }

    /// <summary>
    /// A receipt is JSON whose payload is itself JSON held as text, so reading can fail at either
    /// level. The cases are a good receipt, a payload that does not parse, a missing signature and
    /// a text that is no JSON at all. Only the first makes a call, which carries the signature and
    /// the payload as unescaped text.
    /// </summary>
    [Theory]
    [InlineData("""{"store":"local","payload":"{\"product\":\"gems_100\"}","signature":"c2ln"}""", true)]
    [InlineData("""{"store":"local","payload":"not json","signature":"c2ln"}""", false)]
    [InlineData("""{"store":"local","payload":"{}"}""", false)]
    [InlineData("not a receipt", false)]
    public void A_purchase_is_validated_from_its_receipt_and_a_receipt_that_does_not_read_reports_nothing(string receipt, bool reported)
    {
        var product = new IAPProduct("gems_100", IAPProductType.Consumable, "100 gems", "$4.99");

        AppsFlyerTracking.TrackingPurchasing(product, new PurchasedProduct("gems_100", "order-1", receipt), 4.99m, "USD");

        Assert.Equal(reported ? ["""attribution purchase c2ln {"product":"gems_100"} 4.99 USD"""] : [], _sdks.Calls);
    }

    [Fact]
    public void A_mediation_impression_reaches_the_attribution_ad_revenue_by_its_mediation()
    {
        TrackingManager.OnAdsImpress(global::kolra.ads.networks.AdsNetworkTexts.kAppLovinMediation, "AppLovin", "admob-network", "unit", "BANNER", "USD", 0.25);
        TrackingManager.OnAdsImpress(global::kolra.ads.networks.AdsNetworkTexts.kIronSourceMediation, "IronSource", "unity", "unit", "REWARDED", "USD", 0.5);
        // An unknown mediation has no counterpart in the attribution SDK, so this third impression
        // leaves no line. The two before it show that the monetization network is taken from the
        // third argument, not from the second.
        TrackingManager.OnAdsImpress("other", "Other", "x", "unit", "BANNER", "USD", 1);

        Assert.Equal(["attribution ad revenue admob-network applovin_max 0.25 USD", "attribution ad revenue unity ironsource 0.5 USD"], _sdks.Calls);
    }
}
