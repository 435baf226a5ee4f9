/*
 * Plays the lobby ads showcase with both ad modules talking to the in-process ad service, then
 * checks that it counted three impressions.
 */
using Engine.Platform;
using LocalServices.Ads;
using Showcases.Advertising;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class LobbyAdsShowcaseTests
{
    /// <summary>
    /// Both modules report under this id, so their impressions add up in one count.
    /// </summary>
    private const string Device = "lobby-ads-device";

    [Fact]
    public void The_news_and_mailbox_ad_widgets_are_served_by_the_ad_service_from_the_lobby()
    {
        AdService? ads = null;
        LobbyShowcaseRun.ToEnd(new LobbyAdsShowcase(), () => Assert.Equal(3, ads!.Impressions(Device)), prepare: backend =>
        {
            ads = backend.Services.Platform.Ads;
            AdSdks.AppLovin = new AppLovinServiceSdk(backend.Services.PlatformUrl, Device);
            AdSdks.NativeAdmob = new NativeAdServiceModule(backend.Services.PlatformUrl, Device, "local-admob-app-id");
        });
    }
}
