/*
 * Plays the rewarded-ad showcase and expects three impressions in the ad service.
 */
using Engine.Platform;
using LocalServices.Ads;
using Showcases.Advertising;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class AdsWidgetsShowcaseTests
{
    private const string Device = "shop-ads-device";

    [Fact]
    public void The_shop_tabs_rewarded_ad_buttons_grant_only_for_ads_watched_to_their_end()
    {
        AdService? ads = null;
        LobbyShowcaseRun.ToEnd(new AdsWidgetsShowcase(), () => Assert.Equal(3, ads!.Impressions(Device)), prepare: backend =>
        {
            ads = backend.Services.Platform.Ads;
            // The SDK must use the same device id as the final count, or the impressions would be
            // recorded elsewhere.
            AdSdks.AppLovin = new AppLovinServiceSdk(backend.Services.PlatformUrl, Device);
        });
    }
}
