/*
 * Runs rewarded ads, interstitials and banners through the Ads facade to the local ad service,
 * using the delivered configuration rather than a scripted one. Each test starts the world, makes
 * a request, settles it, and for full-screen ads lets WatchAndClose advance the clock and close
 * the overlay. Results are checked on both sides: the callback, tracking and clock in the game,
 * and tickets and impressions at the service. The world's manual clock is also the game's wall
 * clock, so advancing it moves the interstitial quiet window.
 */
using Engine;
using Engine.Platform;
using kolra.ads;
using LocalServices.Ads;
using LocalServices.Wire;
using static kolra.tracking.TrackingConstants;

namespace Game.Tests.Framework.Ads;

/// <summary>The advertising layer against the local ad service: rewarded ads, interstitials and banners of the delivered configuration.</summary>
[ServicesHost]
public sealed class AdsFacadeTests : IDisposable
{
    private readonly AdsWorld _world = new();
    private readonly List<bool> _results = [];

    public void Dispose() => _world.Dispose();

    private void Reward() => global::kolra.ads.Ads.ShowRewardAds("revive", _results.Add);

    [Fact]
    public void A_rewarded_ad_pauses_the_clock_and_audio_and_a_full_view_completes_once_with_true()
    {
        _world.Start();
        Time.TimeScale = 1;
        Reward();
        _world.Settle();

        Assert.Equal((0d, true), (Time.TimeScale, Audio.Paused));
        Assert.True(global::kolra.ads.Ads.IsShowing(AdsType.REWARDED));
        // 5.2 seconds counts as a full view, while the early-close test stops at 2.
        _world.WatchAndClose(5.2);

        Assert.Equal([true], _results);
        Assert.Equal((1d, false), (Time.TimeScale, Audio.Paused));
        Assert.Contains(kRewardAdsComplete, _world.Tracking.Events);
        Assert.Contains(kAdsImpression, _world.Tracking.Events);
        Assert.NotEmpty(_world.Service.Tickets.Redeem(_world.Backend.User.UserId));
    }

    [Fact]
    public void An_early_close_completes_with_false_and_leaves_no_reward_at_the_service()
    {
        _world.Start();
        Reward();
        _world.Settle();

        _world.WatchAndClose(2);

        Assert.Equal([false], _results);
        Assert.DoesNotContain(kRewardAdsComplete, _world.Tracking.Events);
        Assert.Throws<CallRefusedException>(() => _world.Service.Tickets.Redeem(_world.Backend.User.UserId));
        Assert.False(global::kolra.ads.Ads.IsShowing(AdsType.REWARDED));
    }

    [Fact]
    public void A_request_while_a_rewarded_ad_is_on_screen_is_dropped_and_never_called_back()
    {
        _world.Start();
        var dropped = new List<bool>();
        Reward();
        _world.Settle();

        global::kolra.ads.Ads.ShowRewardAds("other", dropped.Add);
        _world.WatchAndClose(6);
        // A completion arriving after the close finds no callback left to run, so neither list
        // grows.
        global::kolra.ads.Ads.UpdateShowAdsComplete(AdsType.REWARDED, true);

        Assert.Equal([true], _results);
        Assert.Empty(dropped);
    }

    [Fact]
    public void A_display_failure_ends_the_show_with_false_and_the_next_request_shows()
    {
        _world.Service.SetFill("hd-applovin-rewarded", AdFill.NoFill);
        // A development build reports displayers as available even with nothing loaded. That lets
        // the request get past the availability check and fail at display, which is the case
        // wanted here.
        AppInfo.IsDevelopmentBuild = true;
        _world.Start();

        Reward();
        _world.Settle();
        Assert.Equal([false], _results);
        Assert.False(global::kolra.ads.Ads.IsShowing(AdsType.REWARDED));
        Assert.False(_world.OverlayShown);

        _world.Service.SetFill("hd-applovin-rewarded", AdFill.Fill);
        Reward();
        _world.Settle();
        // The request just before still ends with false although the service fills again, because
        // no ad was loaded when it came; this one finds an ad. That is why the results hold two
        // false values before the true.
        Reward();
        _world.Settle();
        Assert.True(_world.OverlayShown);
        _world.WatchAndClose(6);
        Assert.Equal([false, false, true], _results);
    }

    [Fact]
    public void An_unforced_interstitial_waits_out_the_quiet_window_and_each_show_starts_it_again()
    {
        _world.Start();
        // The window is counted from start-up and ends between 89 and 91 seconds: refused here,
        // allowed after 2 more.
        _world.Clock.Advance(TimeSpan.FromSeconds(89));
        global::kolra.ads.Ads.ShowInterstitial(false);
        _world.Settle();
        Assert.False(_world.OverlayShown);
        // A request inside the window is dropped before the search for an ad, so it must not be
        // tracked as no fill.
        Assert.DoesNotContain(kInterstitialNoFill, _world.Tracking.Events);

        _world.Clock.Advance(TimeSpan.FromSeconds(2));
        global::kolra.ads.Ads.ShowInterstitial("level_end", false);
        _world.Settle();
        Assert.True(_world.OverlayShown);
        _world.WatchAndClose(3);
        Assert.Contains(kInterstitial, _world.Tracking.Events);
        Assert.Equal(1, _world.Service.Impressions(AdsWorld.Device));

        _world.Clock.Advance(TimeSpan.FromSeconds(60));
        global::kolra.ads.Ads.ShowInterstitial(false);
        _world.Settle();
        Assert.False(_world.OverlayShown);
        // Sixty seconds after the last show the unforced call is refused, but the forced one
        // ignores the window.
        global::kolra.ads.Ads.ShowInterstitial(true);
        _world.Settle();
        Assert.True(_world.OverlayShown);
    }

    [Fact]
    public void A_rewarded_ad_closing_starts_the_quiet_window_again()
    {
        _world.Start();
        _world.Clock.Advance(TimeSpan.FromSeconds(100));
        Reward();
        _world.Settle();
        _world.WatchAndClose(6);

        // By now 186 seconds have passed since start-up, so only a restart by the rewarded ad can
        // explain the refusal. At 91 seconds after its close the interstitial shows.
        _world.Clock.Advance(TimeSpan.FromSeconds(80));
        global::kolra.ads.Ads.ShowInterstitial(false);
        _world.Settle();
        Assert.False(_world.OverlayShown);
        _world.Clock.Advance(TimeSpan.FromSeconds(11));
        global::kolra.ads.Ads.ShowInterstitial(false);
        _world.Settle();
        Assert.True(_world.OverlayShown);
    }

    [Fact]
    public void The_banner_shows_along_the_bottom_and_hides_again()
    {
        var visibility = new List<bool>();
        _world.Start();
        // Subscribed after Start, so the list holds only changes from the show onwards.
        global::kolra.ads.Ads.onBannerVisibiltyChanged += visibility.Add;

        global::kolra.ads.Ads.ShowBanner();
        _world.Settle();
        Assert.NotNull(_world.AppLovin.Banner);
        Assert.Null(_world.IronSource.Banner);
        Assert.Equal(50, global::kolra.ads.Ads.BannerSize);
        Assert.Contains(kBanner, _world.Tracking.Events);

        global::kolra.ads.Ads.HideBanner();
        Assert.Null(_world.AppLovin.Banner);
        // Only the first and last values are fixed, since repeated notices in between are allowed.
        Assert.True(visibility[0]);
        Assert.False(visibility[^1]);
    }
}
