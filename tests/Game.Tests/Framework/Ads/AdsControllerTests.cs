/*
 * Checks the rules of the ad controllers, the start-up of the Ads facade and the calls its network
 * adapters make, without any ad service. Start rewrites the shared ads configuration and runs
 * Ads.Init; tests then either add scripted displayers to a controller and fire their load and
 * close by hand, or configure real adapters whose SDK calls land in the recording SDKs' Calls
 * lists. The configuration, preferences and SDK slots are static state, so each test sets what it
 * needs before Start. Time moves only when a test steps or runs the headless host.
 */
using System.Numerics;
using Engine;
using Engine.Platform;
using Game.Tests.Boot;
using kolra;
using kolra.ads;
using kolra.ads.networks;
using static kolra.tracking.TrackingConstants;

namespace Game.Tests.Framework.Ads;

/// <summary>The format controllers, the facade's start-up and the network adapters, over scripted displayers and recording SDKs.</summary>
public sealed class AdsControllerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RecordingTracking _tracking;
    private readonly RecordingAppLovinSdk _appLovin = new();
    private readonly RecordingIronSourceSdk _ironSource = new();

    public AdsControllerTests()
    {
        // Read only for the effect of the getter. Field initialisers have already run, so the
        // headless host exists by now, and the SDK slots below are filled before a test reaches
        // Ads.Init.
        _ = MainThreadDispatcher.Ins;
        _tracking = RecordingTracking.Attach();
        AdSdks.AppLovin = _appLovin;
        AdSdks.IronSource = _ironSource;
    }

    public void Dispose() => _host.Dispose();

    private static AdsConfig Config => ThirdPartyConfig.Ins!.adsConfig;

    /// <summary>Starts the layer with these networks and formats (each format's displays as network and placement).</summary>
    private static void Start(AdsNetworkConfig[] networks, params (AdsType Type, (AdsNetworkID Network, string Placement, int Order)[] Displays)[] formats)
    {
        // Networks and formats are replaced before Init reads them. A format with an empty display
        // list still gets its controller, which is how tests obtain one and add their own
        // displayers.
        Config.networks = [.. networks];
        Config.android = new AdsPlatformConfig
        {
            formats = [.. formats.Select(static format => new AdsFormatConfig
            {
                type = format.Type,
                displays = [.. format.Displays.Select(static d => new DisplayConfig { networkId = d.Network, placement = d.Placement, order = d.Order })],
            })],
        };
        global::kolra.ads.Ads.Init();
    }

    /// <summary>
    /// Fills only the Android settings, the same platform that Start writes formats for. The key
    /// matters where a test reads it back from the SetSdkKey call.
    /// </summary>
    private static AdsNetworkConfig Network(AdsNetworkID id, string key = "key") => new() { id = id, enabled = true, android = new PlatformConfig { sdkKey = key } };

    private static T Controller<T>(AdsType type) where T : AdsController => (T)global::kolra.ads.Ads.GetAdsController(type)!;

    [Theory]
    [InlineData(AdsType.INTERSTITIAL, 0, 1)]
    [InlineData(AdsType.INTERSTITIAL, 1, 2)]
    [InlineData(AdsType.INTERSTITIAL, 5, 2)]
    [InlineData(AdsType.INTERSTITIAL, 9, 2)]
    [InlineData(AdsType.INTERSTITIAL, 10, 1)]
    [InlineData(AdsType.REWARDED, 0, 1)]
    [InlineData(AdsType.REWARDED, 5, 2)]
    [InlineData(AdsType.REWARDED, 10, 1)]
    public void A_show_reports_itself_and_its_count_only_for_the_second_to_the_tenth(AdsType type, int stored, int reports)
    {
        // Each format keeps its own show counter in the preferences, and seeding it stands in for
        // earlier shows.
        var key = type == AdsType.INTERSTITIAL ? InterstitialController.kInterShowCount : RewardAdsController.kRewardShowCount;
        Preferences.SetInt(key, stored);
        Config.skipAds = false;
        Start([], (type, []));
        var displayer = new ScriptedDisplayer(type, 1);
        global::kolra.ads.Ads.GetAdsController(type)!.AddDisplayer(displayer);
        displayer.Loaded();

        if (type == AdsType.INTERSTITIAL)
        {
            global::kolra.ads.Ads.ShowInterstitial(false);
        }
        else
        {
            global::kolra.ads.Ads.ShowRewardAds(null);
        }
        // Closing ends the show before the counts are read, so the events of the whole show are
        // included.
        displayer.Close();

        var prefix = type == AdsType.INTERSTITIAL ? kInterstitial : kRewardAds;
        // The plain event comes with every show, the numbered one only for counts 2 to 10. A
        // stored 1 becomes 2 and gives two events, the second ending in _2; a stored 10 becomes 11
        // and gives one. Matching by prefix also means that any further event starting with the
        // same text would break the count.
        Assert.Equal(reports, _tracking.Events.Count(name => name.StartsWith(prefix, StringComparison.Ordinal)));
        Assert.Equal(stored + 1, Preferences.GetInt(key));
        Assert.Equal(reports == 2, _tracking.Events.Contains($"{prefix}_{stored + 1}"));
    }

    [Fact]
    public void A_banner_of_a_lower_order_that_loads_later_replaces_the_one_on_screen()
    {
        Start([], (AdsType.BANNER, []));
        var banner = Controller<BannerController>(AdsType.BANNER);
        var first = new ScriptedDisplayer(AdsType.BANNER, 1);
        var second = new ScriptedDisplayer(AdsType.BANNER, 2);
        // Added in reverse, so the final check on the list proves that the controller sorts by
        // order and not by time of adding.
        banner.AddDisplayer(second);
        banner.AddDisplayer(first);
        second.Loaded();
        // No banner has been asked for yet, so a loaded one is told to hide rather than left
        // visible.
        Assert.Equal(["Hide"], second.Calls);
        second.Calls.Clear();

        global::kolra.ads.Ads.ShowBanner();
        Assert.Equal(["Show"], second.Calls);
        // Order 1 ranks before order 2. While only the second is loaded it fills the request, and
        // the first takes over as soon as it is ready, with the second hidden so that two banners
        // do not overlap.
        first.Loaded();

        Assert.Equal(["Show", "Hide"], second.Calls);
        Assert.Equal(["Show"], first.Calls);
        Assert.Equal([first, second], banner.displayers);
    }

    [Fact]
    public void A_banner_asked_then_hidden_stays_off_when_it_loads_later()
    {
        Start([], (AdsType.BANNER, []));
        var banner = Controller<BannerController>(AdsType.BANNER);
        var displayer = new ScriptedDisplayer(AdsType.BANNER, 1);
        banner.AddDisplayer(displayer);

        global::kolra.ads.Ads.ShowBanner();
        // Nothing is loaded at this point, so the request reports no fill. It still has to be
        // withdrawn by HideBanner, or the later load could put the banner on screen.
        Assert.Contains(kBannerNoFill, _tracking.Events);
        global::kolra.ads.Ads.HideBanner();
        displayer.Loaded();

        Assert.Equal(["Hide"], displayer.Calls);
        Assert.Equal(0, global::kolra.ads.Ads.BannerSize);
    }

    [Fact]
    public void A_native_ad_of_one_size_shows_once_and_a_hide_of_the_other_size_changes_nothing()
    {
        Start([], (AdsType.NATIVE, []));
        var native = Controller<NativeAdsController>(AdsType.NATIVE);
        var displayer = new ScriptedNative(new ScriptedNetwork(AdsNetworkID.ADMOB));
        // This displayer is not a native one, and the controller must leave it out: the list holds
        // a single entry at the end.
        native.AddDisplayer(new ScriptedDisplayer(AdsType.BANNER, 1));
        native.AddDisplayer(displayer);

        global::kolra.ads.Ads.ShowNative(new NativeAdsData(NativeAdsType.MEDIUM));
        // If hiding SMALL cleared the state of MEDIUM, the next call would show it again and Calls
        // would hold two entries.
        global::kolra.ads.Ads.HideNative(new NativeAdsData(NativeAdsType.SMALL));
        global::kolra.ads.Ads.ShowNative(new NativeAdsData(NativeAdsType.MEDIUM));

        Assert.Equal(["Show MEDIUM"], displayer.Calls);
        Assert.Single(native.displayers);
        Assert.True(native.IsShown(NativeAdsType.MEDIUM));
    }

    [Fact]
    public void App_open_ads_are_not_displayable_while_an_interstitial_shows_and_come_back_after_it()
    {
        Config.skipAds = false;
        Start([], (AdsType.INTERSTITIAL, []), (AdsType.APP_OPEN, []));
        var displayer = new ScriptedDisplayer(AdsType.INTERSTITIAL, 1);
        Controller<InterstitialController>(AdsType.INTERSTITIAL).AddDisplayer(displayer);
        displayer.Loaded();

        global::kolra.ads.Ads.ShowInterstitial(false);
        // The block lasts from the interstitial's show to its close and needs no SetDisplayable
        // call from the test.
        Assert.False(global::kolra.ads.Ads.IsDisplayable(AdsType.APP_OPEN));
        displayer.Close();

        Assert.True(global::kolra.ads.Ads.IsDisplayable(AdsType.APP_OPEN));
    }

    [Fact]
    public void With_ads_switched_off_nothing_is_built_shown_or_called_back()
    {
        // Must be set before Start, because Init is where networks and controllers would be built.
        // The facade calls below then have to return quietly although no controller exists.
        GlobalConfig.Ins!.adsEnabled = false;
        var results = new List<bool>();
        Start([Network(AdsNetworkID.APPLOVIN)], (AdsType.REWARDED, [(AdsNetworkID.APPLOVIN, "r", 1)]));

        global::kolra.ads.Ads.ShowRewardAds(results.Add);
        global::kolra.ads.Ads.SetDisplayable(true);
        global::kolra.ads.Ads.UpdateShowAdsComplete(AdsType.REWARDED, true);

        Assert.Empty(results);
        Assert.Empty(_appLovin.Calls);
        Assert.False(global::kolra.ads.Ads.IsDisplayable());
        Assert.Null(global::kolra.ads.Ads.GetAdsController(AdsType.REWARDED));
    }

    [Fact]
    public void Two_entries_of_one_network_make_one_adapter_from_the_first()
    {
        Start([Network(AdsNetworkID.APPLOVIN, "first"), Network(AdsNetworkID.APPLOVIN, "second")]);

        // One SetSdkKey and one Initialize show that the second entry neither builds another
        // adapter nor overwrites the first one's key.
        Assert.Equal(["SetSdkKey(first)", "Initialize"], _appLovin.Calls);
        Assert.Equal("first", global::kolra.ads.Ads.GetAdsNetwork(AdsNetworkID.APPLOVIN)!.PlatformConfig.sdkKey);
    }

    [Fact]
    public void Subscribing_with_an_instant_notice_tells_every_handler_of_that_scope_and_a_load_tells_its_format()
    {
        Start([], (AdsType.REWARDED, []));
        var told = new List<string>();
        void First(global::kolra.ads.Ads _) => told.Add("first");
        void Second(global::kolra.ads.Ads _) => told.Add("second");
        void General(global::kolra.ads.Ads _) => told.Add("general");

        global::kolra.ads.Ads.Subscribe(AdsType.REWARDED, First, false);
        global::kolra.ads.Ads.Subscribe(AdsType.REWARDED, First, false);
        global::kolra.ads.Ads.Subscribe(General, false);
        // The instant notice goes to all handlers of the rewarded scope, not just the new one.
        // First was subscribed twice yet appears once, so a repeated handler is kept once, and the
        // general handler stays silent.
        global::kolra.ads.Ads.Subscribe(AdsType.REWARDED, Second, true);
        Assert.Equal(["first", "second"], told);

        global::kolra.ads.Ads.Unsubscribe(AdsType.REWARDED, First);
        var displayer = new ScriptedDisplayer(AdsType.REWARDED, 1);
        global::kolra.ads.Ads.GetAdsController(AdsType.REWARDED)!.AddDisplayer(displayer);
        displayer.Loaded();
        // With First removed, the load adds only one more "second".
        Assert.Equal(["first", "second", "second"], told);
        global::kolra.ads.Ads.SetDisplayable(false);
        Assert.Equal("general", told[^1]);
    }

    [Fact]
    public void A_delayed_call_runs_after_its_real_seconds_while_the_clock_stands()
    {
        var ran = 0;
        // With the scale at zero game time stands still, so only a delay measured in real seconds
        // can end. The two runs bracket the 3 seconds at 2.9 and 3.1.
        Time.TimeScale = 0;
        global::kolra.ads.Ads.CallDelay(3, () => ran++);

        _host.RunSeconds(2.9);
        Assert.Equal(0, ran);
        _host.RunSeconds(0.2);
        Assert.Equal(1, ran);
    }

    [Fact]
    public void Applovin_displayers_made_before_its_sdk_started_are_initialised_then_in_registration_order()
    {
        Start([Network(AdsNetworkID.APPLOVIN)], (AdsType.REWARDED, [(AdsNetworkID.APPLOVIN, "r", 1)]),
            (AdsType.BANNER, [(AdsNetworkID.APPLOVIN, "b", 1)]), (AdsType.INTERSTITIAL, [(AdsNetworkID.APPLOVIN, "i", 1)]));
        var network = (AppLovinAds)global::kolra.ads.Ads.GetAdsNetwork(AdsNetworkID.APPLOVIN)!;
        Assert.True(network.PendingInit);
        // The displayers already exist but must not touch the SDK until it reports that it has
        // started.
        Assert.Equal(["SetSdkKey(key)", "Initialize"], _appLovin.Calls);

        _appLovin.ReportInitialized();
        // The waiting displayers are initialised on the main thread, so frames have to pass after
        // the report before their calls show up.
        _host.Step(2);
        Assert.Equal(["SetSdkKey(key)", "Initialize", "LoadRewardedAd(r)", "CreateBanner(b)", "LoadInterstitial(i)"], _appLovin.Calls);
        Assert.False(network.PendingInit);
        // Once nothing is pending, a new displayer loads within this call, with no frame stepped.
        network.CreateAdsDisplayer(AdsType.REWARDED, new DisplayConfig { placement = "later" });

        Assert.Equal("LoadRewardedAd(later)", _appLovin.Calls[^1]);
    }

    [Theory]
    [InlineData(AdsNetworkID.APPLOVIN, AdsType.NATIVE, AdsNetworkTexts.kAppLovinNoFormat)]
    [InlineData(AdsNetworkID.IRONSRC, AdsType.APP_OPEN, AdsNetworkTexts.kIronSourceNoFormat)]
    [InlineData(AdsNetworkID.ADMOB, AdsType.APP_OPEN, AdsNetworkTexts.kAdmobNativeOnly)]
    [InlineData(AdsNetworkID.ADMOB, AdsType.BANNER, AdsNetworkTexts.kAdmobNoFormat)]
    [InlineData(AdsNetworkID.VIDEOADS, AdsType.REWARDED, AdsNetworkTexts.kVideoAdsNoFormat)]
    public void A_network_asked_for_a_format_it_lacks_throws_its_text_and_the_format(AdsNetworkID id, AdsType type, string text)
    {
        // Built straight from the factory, without Ads.Init, because start-up skips an entry that
        // its network cannot serve and the exception would not be seen here.
        var network = AdsFactory.CreateAdsNetwork(Network(id));

        var refused = Assert.Throws<NotSupportedException>(() => network.CreateAdsDisplayer(type, new DisplayConfig()));

        Assert.Equal(text + type, refused.Message);
    }

    [Fact]
    public void A_display_entry_its_network_cannot_serve_is_skipped_and_the_rest_go_on()
    {
        // Three kinds of bad entry: a format AppLovin lacks, a network that is not configured
        // (IRONSRC), and a second entry for a network and format already served.
        Start([Network(AdsNetworkID.APPLOVIN)], (AdsType.NATIVE, [(AdsNetworkID.APPLOVIN, "n", 1)]),
            (AdsType.REWARDED, [(AdsNetworkID.IRONSRC, "none", 1), (AdsNetworkID.APPLOVIN, "r", 2), (AdsNetworkID.APPLOVIN, "again", 3)]));

        Assert.Empty(global::kolra.ads.Ads.GetAdsController(AdsType.NATIVE)!.displayers);
        // Distinct allows the same displayer to be listed more than once. What counts is that
        // "again" brings no new one and the placement stays "r".
        var rewarded = Assert.Single(global::kolra.ads.Ads.GetAdsController(AdsType.REWARDED)!.displayers.Distinct());
        Assert.Equal("r", rewarded.Placement);
    }

    [Fact]
    public void Each_failed_banner_load_loads_again_after_the_reload_interval()
    {
        Start([Network(AdsNetworkID.IRONSRC)], (AdsType.BANNER, [(AdsNetworkID.IRONSRC, "", 1)]));
        global::kolra.ads.Ads.ShowBanner();
        var displayer = global::kolra.ads.Ads.GetAdsController(AdsType.BANNER)!.displayers[0];

        // The first load has already been asked for, so pass 1 sees one call at 2.9 seconds and
        // two after 3.1. Repeating it three times shows that each failure schedules its own retry,
        // not just the first.
        for (var failure = 1; failure <= 3; failure++)
        {
            _ironSource.FailBannerLoad();
            _host.Step();
            _host.RunSeconds(2.9);
            Assert.Equal(failure, _ironSource.Calls.Count(static call => call == "LoadBanner"));
            _host.RunSeconds(0.2);
            Assert.Equal(failure + 1, _ironSource.Calls.Count(static call => call == "LoadBanner"));
            Assert.False(displayer.IsAdReady);
        }
    }

    [Fact]
    public void Banners_are_as_high_as_fifty_units_at_the_screens_density_and_have_no_width()
    {
        // At 320 dpi one unit is two pixels, so fifty units make a height of 100. The width stays
        // 0.
        Screen.Dpi = 320;
        Start([Network(AdsNetworkID.IRONSRC), Network(AdsNetworkID.APPLOVIN)],
            (AdsType.BANNER, [(AdsNetworkID.IRONSRC, "", 1), (AdsNetworkID.APPLOVIN, "b", 2)]));
        _appLovin.ReportInitialized();
        _host.Step(2);

        Assert.All(global::kolra.ads.Ads.GetAdsController(AdsType.BANNER)!.displayers, displayer => Assert.Equal(new Vector2(0, 100), displayer.Size));
    }

    [Fact]
    public void A_development_build_reports_every_full_screen_displayer_ready()
    {
        AppInfo.IsDevelopmentBuild = true;
        Start([Network(AdsNetworkID.IRONSRC), Network(AdsNetworkID.APPLOVIN)],
            (AdsType.REWARDED, [(AdsNetworkID.IRONSRC, "", 1), (AdsNetworkID.APPLOVIN, "r", 2)]),
            (AdsType.INTERSTITIAL, [(AdsNetworkID.IRONSRC, "", 1), (AdsNetworkID.APPLOVIN, "i", 2)]));
        _appLovin.ReportInitialized();
        _host.Step(2);

        var displayers = new[] { AdsType.REWARDED, AdsType.INTERSTITIAL }.SelectMany(type => global::kolra.ads.Ads.GetAdsController(type)!.displayers).ToList();
        // Two formats on two networks make four; without this count an empty list would pass the
        // checks below.
        Assert.Equal(4, displayers.Count);
        Assert.All(displayers, displayer => Assert.True(displayer.Available));
        // Flipped without a restart: Available has to follow the flag at each read. No load was
        // reported to these displayers, so they fall back to unavailable.
        AppInfo.IsDevelopmentBuild = false;
        Assert.All(displayers, displayer => Assert.False(displayer.Available));
    }

    private sealed class ScriptedNative(AdsNetwork network) : NativeAdsDisplayer(network, new DisplayConfig())
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// Always ready, with loading left empty, so whether a show goes through depends on the
        /// controller alone.
        /// </summary>
        public override bool IsAdsReady(NativeAdsType adsType) => true;

        public override void Load(NativeAdsType adsType)
        {
        }

        public override void Init()
        {
        }

        public override void Load()
        {
        }

        /// <summary>
        /// Show and Hide record the type held in adsData at the moment of the call, so the log
        /// tells which layout the controller had set.
        /// </summary>
        public override void Show() => Calls.Add("Show " + adsData.type);

        public override void Hide() => Calls.Add("Hide " + adsData.type);
    }
}
