/*
 * Drives the rewarded interstitial and native ads through the static Ads facade over an AdsWorld
 * built with the native ad module, then checks callbacks, clock, tracking events and what the ad
 * service recorded. Each test calls Start before any request, and Settle after requests so that
 * SDK calls end and the main thread runs what they queued. The reward callback appends to
 * _results, which is empty for each case because xUnit builds a new instance per test.
 */
using Engine;
using Engine.Platform;
using kolra.ads;
using LocalServices.Wire;
using static kolra.tracking.TrackingConstants;

namespace Game.Tests.Framework.Ads;

/// <summary>The ADMOB network's native ads and rewarded interstitial, served by the native ad module over the ad service on loopback.</summary>
[ServicesHost]
public sealed class AdmobFormatsTests : IDisposable
{
    private readonly AdsWorld _world = new(nativeModule: true);
    private readonly List<bool> _results = [];

    public void Dispose() => _world.Dispose();

    private static int NativePanels => World.FindAll<AdNativePanel>().Count();

    private void ShowRewardInter()
    {
        global::kolra.ads.Ads.ShowRewardInter("test", _results.Add);
        _world.Settle();
    }

    [Theory]
    [InlineData(6, true)]
    [InlineData(2, false)]
    public void A_rewarded_interstitial_reports_its_reward_only_when_watched_to_its_end(double seconds, bool rewarded)
    {
        _world.Start();
        Assert.True(global::kolra.ads.Ads.IsAvailable(AdsType.RWD_INTER));
        ShowRewardInter();
        Assert.Equal(0d, Time.TimeScale);

        _world.WatchAndClose(seconds);

        Assert.Equal([rewarded], _results);
        Assert.Equal(1d, Time.TimeScale);
        Assert.Contains(kRewardInter, _world.Tracking.Events);
        Assert.Equal(!rewarded, _world.Tracking.Events.Contains(kRewardInterCancel));
        // Kept as a delegate because redeeming is the thing under test: after 2 seconds it must
        // throw, so it cannot run before the branch.
        var redeem = () => _world.Service.Tickets.Redeem(_world.Backend.User.UserId);
        if (rewarded)
        {
            Assert.NotEmpty(redeem());
        }
        else
        {
            Assert.Throws<CallRefusedException>(redeem);
        }
        Assert.True(global::kolra.ads.Ads.IsAvailable(AdsType.RWD_INTER));
    }

    [Fact]
    public void A_native_ad_of_each_layout_loads_shows_once_in_its_rectangle_and_a_new_one_loads_after_it_hides()
    {
        _world.Start();
        Assert.True(global::kolra.ads.Ads.IsNativeAdsReady(NativeAdsType.MEDIUM));
        Assert.True(global::kolra.ads.Ads.IsNativeAdsReady(NativeAdsType.SMALL));
        var data = new NativeAdsData(NativeAdsType.MEDIUM, new AdsRect(40, 300, 600, 150), new(0, 0, 0, 1), new(0, 1, 0, 1));

        global::kolra.ads.Ads.ShowNative(data);
        global::kolra.ads.Ads.ShowNative(data);
        _world.Settle();
        // Read before the hide, since afterwards the panel is gone and a newly loaded ad makes the
        // layout ready again.
        var shown = (NativePanels, World.FindFirst<AdNativePanel>()!.Area, global::kolra.ads.Ads.IsNativeAdsReady(NativeAdsType.MEDIUM));
        global::kolra.ads.Ads.HideNative(new NativeAdsData(NativeAdsType.MEDIUM));
        _world.Settle();

        Assert.Equal((1, new System.Numerics.Vector4(40, 300, 600, 150), false), shown);
        Assert.Equal(0, NativePanels);
        Assert.True(global::kolra.ads.Ads.IsNativeAdsReady(NativeAdsType.MEDIUM));
        // Two ShowNative calls give one impression, and the ad loaded after the hide adds none
        // because it was not shown.
        Assert.Equal(1, _world.Service.Impressions(AdsWorld.Device));
    }
}
