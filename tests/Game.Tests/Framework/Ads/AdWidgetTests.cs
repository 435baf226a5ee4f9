/*
 * Exercises the ad buttons and the banner background, mostly through the local ad service and once
 * through a scripted displayer. AdsWorld owns the host and starts the advertising layer, and
 * UiDriver supplies a canvas on that same host. Configuration, fills and screen values are set
 * before the layer starts, while leaving out the start is itself a case. Callbacks go into a
 * journal or result list, so the tests check their order and number as well as their values.
 */
using System.Numerics;
using Engine;
using Engine.Platform;
using Engine.Tests.UI;
using Engine.UI;
using Game.Tests.Boot;
using kolra;
using kolra.ads;
using kolra.ui.layout;
using LocalServices.Ads;

namespace Game.Tests.Framework.Ads;

/// <summary>The ad buttons and the banner strip against the local ad service.</summary>
[ServicesHost]
public sealed class AdWidgetTests : IDisposable
{
    private readonly AdsWorld _world = new();
    private readonly UiDriver _ui;
    private readonly List<string> _journal = [];

    public AdWidgetTests() => _ui = new UiDriver(_world.Host);

    public void Dispose() => _world.Dispose();

    private HeadlessHost Host => _world.Host;

    private UIRewardAdsButton RewardButton()
    {
        // The three handlers write to one journal, which makes the order between different events
        // visible.
        var button = RewardAdsButtonFace.Build(UiFactory.Element(_ui.Canvas, "Slot").At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 60)), "Watch", "revive", 20);
        button.showAdsCompleted += completed => _journal.Add($"completed {completed}");
        button.onAdsRewarded += () => _journal.Add("rewarded");
        button.onAdsCanceled += () => _journal.Add("canceled");
        // One frame lets the new button take its first look from the ad state before a test reads
        // it.
        Host.Step();
        return button;
    }

    private static (bool Ready, bool NotAvailable, bool Interactable) Looks(UIRewardAdsButton button) =>
        (button.readyNode!.ActiveSelf, button.notAvailableNode!.ActiveSelf, button.button!.interactable);

    /// <summary>
    /// The same ad is closed after 6 or 2 seconds: the longer view earns the reward, the shorter
    /// one counts as canceled. In both cases the completion comes first and carries the outcome.
    /// </summary>
    [Theory]
    [InlineData(6, new[] { "completed True", "rewarded" })]
    [InlineData(2, new[] { "completed False", "canceled" })]
    public void A_rewarded_ad_closed_after_some_seconds_raises_its_completion_then_rewarded_or_canceled(double seconds, string[] journal)
    {
        _world.Start();
        var button = RewardButton();
        Assert.Equal((true, false, true), Looks(button));

        button.button!.Click();
        // The button locks within the click, so a second click cannot ask for another ad.
        Assert.False(button.button.interactable);
        _world.Settle();
        // The ad is on screen but still open, and no outcome may be reported before it closes.
        Assert.Empty(_journal);
        _world.WatchAndClose(seconds);

        Assert.Equal(journal, _journal);
        // The shown ad is used up, so the button comes back once the next one has loaded.
        Host.StepUntil(() => button.button.interactable, 600, "the next rewarded ad loaded");
        Assert.Equal((true, false, true), Looks(button));
    }

    [Fact]
    public void The_rewarded_button_reads_not_available_without_a_fill_and_hides_itself_while_rewarded_ads_are_not_displayable()
    {
        // Set before the start, so that the first load already finds nothing.
        _world.Service.SetFill("hd-applovin-rewarded", AdFill.NoFill);
        _world.Start();
        var button = RewardButton();
        Assert.Equal((false, true, false), Looks(button));

        // A missing ad leaves the button visible but disabled, whereas a format that may not be
        // displayed removes the button altogether.
        global::kolra.ads.Ads.SetDisplayable(AdsType.REWARDED, false);

        Assert.False(button.SceneObject.ActiveSelf);
    }

    [Fact]
    public void On_a_host_without_the_ad_sdks_the_rewarded_button_reads_not_available_also_in_a_development_build()
    {
        // Both SDKs are removed before Init, so the layer exists but has nothing to load from. The
        // development flag is on to show that it does not make the button look ready.
        AdSdks.AppLovin = null;
        AdSdks.IronSource = null;
        AppInfo.IsDevelopmentBuild = true;
        global::kolra.ads.Ads.Init();
        var button = RewardButton();

        Assert.Equal((false, true, false), Looks(button));
        Assert.True(button.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Without_the_advertising_layer_the_rewarded_button_hides_itself()
    {
        // The world is never started here, so the button finds no advertising layer at all, unlike
        // the case with a layer but no SDK.
        var button = RewardButton();

        Assert.False(button.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_interstitial_button_reports_whether_an_ad_went_on_screen(bool quietWindow, bool shown)
    {
        // Skipping ads must be reported as false and leave the overlay closed. Without it the
        // report is true while the ad is still on screen.
        ThirdPartyConfig.Ins!.adsConfig.skipAds = quietWindow;
        _world.Start();
        var button = UiFactory.Button(_ui.Canvas, "Interstitial", "Interstitial", Color.White).SceneObject.AddComponent<UIInterstitialButton>();
        var results = new List<bool>();
        button.showAdsCompleted += results.Add;
        Host.Step();

        button.button!.Click();
        _world.Settle();

        Assert.Equal([shown], results);
        Assert.Equal(shown, _world.OverlayShown);
        if (shown)
        {
            // Closes the ad that was really opened, so it is not left on screen at the end.
            _world.WatchAndClose(3);
        }
    }

    [Fact]
    public void The_rewarded_interstitial_button_reports_the_facades_completion_of_its_ad_not_a_true_at_once()
    {
        var displayer = new ScriptedDisplayer(AdsType.RWD_INTER, 0);
        // The format has to be in the configuration before the start, or there would be no
        // controller to take the displayer below.
        ThirdPartyConfig.Ins!.adsConfig.android.formats.Add(new AdsFormatConfig { type = AdsType.RWD_INTER });
        _world.Start();
        global::kolra.ads.Ads.GetAdsController(AdsType.RWD_INTER)!.AddDisplayer(displayer);
        var button = UiFactory.Button(_ui.Canvas, "Rewarded interstitial", "Rewarded interstitial", Color.White).SceneObject.AddComponent<UIRewardInterstitialButton>();
        var results = new List<bool>();
        button.showAdsCompleted += results.Add;
        Host.Step();
        Assert.False(button.button!.interactable);
        // The scripted displayer loads nothing by itself, so this call alone makes the button
        // usable.
        displayer.Loaded();
        Assert.True(button.button.interactable);

        button.button!.Click();
        Assert.Equal(["Show"], displayer.Calls);
        Assert.Empty(results);
        // The result is recorded first and delivered when the ad closes. Using false tells the
        // real completion apart from a button that reports true as soon as it shows the ad.
        global::kolra.ads.Ads.UpdateShowAdsComplete(AdsType.RWD_INTER, false);
        displayer.Close();

        Assert.Equal([false], results);
    }

    /// <summary>
    /// The banner is 150 pixels high, which at scale 1.5 is 150 / 1.5 = 100 canvas units. The safe
    /// area leaves out 60 pixels, adding 60 / 1.5 = 40 and giving 140.
    /// </summary>
    [Theory]
    [InlineData(false, 100)]
    [InlineData(true, 140)]
    public void The_strip_under_a_150_pixel_banner_at_canvas_scale_1_5_is_as_high_in_canvas_units(bool safeAreaApplied, float height)
    {
        // Banner height is given in units that grow with the screen's density, so this density
        // makes the banner exactly 150 pixels high.
        Screen.Dpi = Screen.UnitDpi * 150 / AppLovinServiceSdk.BannerHeightUnits;
        // A reference resolution of the screen size divided by 1.5 gives the canvas its scale of
        // 1.5.
        _ui.Canvas.referenceResolution = new Vector2(Screen.Width, Screen.Height) / 1.5f;
        var panel = UiFactory.Element(_ui.Canvas, "Safe panel").Fill();
        if (safeAreaApplied)
        {
            Screen.SafeArea = new Rect(0, 60, Screen.Width, Screen.Height - 60);
        }
        var safeArea = panel.SceneObject.AddComponent<SafeArea>();
        var strip = UiFactory.Image(_ui.Canvas, "Banner strip", new Color(20, 20, 30)).RectTransform;
        strip.anchorMin = Vector2.Zero;
        // Anchored across the full width of the bottom edge, the strip has a sizeDelta of 0 in
        // width, and the second component is its plain height.
        strip.anchorMax = new Vector2(1, 0);
        var background = strip.SceneObject.AddComponent<UIAdsBannerBackground>();
        background.safeArea = safeArea;
        _world.Start();
        Host.Step();
        Assert.False(strip.SceneObject.ActiveSelf);

        global::kolra.ads.Ads.ShowBanner();
        _world.Settle();
        Host.Step(2);

        Assert.True(strip.SceneObject.ActiveSelf);
        Assert.Equal(150, global::kolra.ads.Ads.BannerSize, 3);
        Assert.Equal(new Vector2(0, height), strip.sizeDelta);
    }
}
