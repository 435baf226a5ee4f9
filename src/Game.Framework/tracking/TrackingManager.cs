using System.Globalization;
using Engine;
using kolra.ads;
using kolra.ads.networks;
using static kolra.tracking.TrackingConstants;

namespace kolra.tracking;

/// <summary>
/// The analytics hub of the current world. <see cref="Init"/> creates the vendors the analytics settings list (the
/// enabled ones, in order) and the routes of the custom events; from then on every event goes to the vendors of its
/// route, or to the default vendors when its name has no route, in order, each getting the same event. Events before
/// <see cref="Init"/> are dropped. A vendor that fails is logged and the vendors after it still get the event. The
/// default vendors are also told each login and, through the hub's quit hook, the application's quit. Login days and
/// finished matches are counted in the world's preferences.
/// </summary>
public sealed class TrackingManager : SingletonMono<TrackingManager>
{
    public const string kDayCountKey = "day";
    public const string kStepKey = "step";
    public const string kCountKey = "count";
    public const string kViewNameKey = "view_name";
    public const string kActionKey = "action";
    public const string kInterstitialShowPrefix = "interstitial_";
    public const string kRewardAdsShowPrefix = "rewarded_";
    public const string kAdPlatformKey = "ad_platform";
    public const string kAdMediumKey = "ad_medium";
    public const string kAdSourceKey = "ad_source";
    public const string kAdUnitNameKey = "ad_unit_name";
    public const string kAdFormatKey = "ad_format";
    public const string kValueMicrosKey = "value_micros";
    public const string kPrecisionKey = "precision";
    public const string kAdUnitKey = "ad_unit";
    public const string kAdmobPlatform = "admob";
    public const string kPriceKey = "price";
    public const string kProductIdKey = "product_id";
    public const string kTransactionIdKey = "transaction_id";
    public const string kPurchaseSourceKey = "source";
    public const string kPurchaseSource = "store";
    public const string kDefaultLevelMode = "none";

    /// <summary>The device preference that counts the days the player logged in on.</summary>
    public const string kLoginDaysKey = "_loginDays";

    /// <summary>The device preference that counts the matches the player has finished.</summary>
    public const string kFinishedMatchesKey = "_finishedMatches";

    /// <summary>Login days from the second up to this one are each reported.</summary>
    public const int kReportedLoginDays = 30;

    /// <summary>Finished matches up to this count are each reported.</summary>
    public const int kReportedMatches = 70;

    private const string kDebugLogPrefix = "[Tracking] ";

    private readonly List<TrackingVendor> _vendors = [];
    private readonly List<TrackingVendor> _defaults = [];
    private readonly Dictionary<int, List<TrackingVendor>> _customVendors = [];
    private TrackingConfig? _trackingConfig;
    private bool _initialized;
    private int _level = 1;
    private string _levelMode = kDefaultLevelMode;

    /// <summary>Every created vendor, in the order of the settings.</summary>
    public IReadOnlyList<TrackingVendor> Vendors => _vendors;

    /// <summary>The level of the revenue events' context.</summary>
    public static int Level { get => Ins._level; set => Ins._level = value; }

    /// <summary>The level mode of the revenue events' context.</summary>
    public static string LevelMode { get => Ins._levelMode; set => Ins._levelMode = value; }

    /// <summary>Creates and starts the vendors and the routes of the world's analytics settings, once.</summary>
    public static void Init() => Ins.InitImpl(ThirdPartyConfig.Ins?.trackingConfig ?? new TrackingConfig());

    /// <summary>Starts the vendor and adds it as a default one; a hub without settings routes by empty settings from then on.</summary>
    public static void AddVendor(TrackingVendor vendor)
    {
        var hub = Ins;
        hub._trackingConfig ??= new TrackingConfig();
        vendor.Init();
        hub._vendors.Add(vendor);
        hub._defaults.Add(vendor);
    }

    public static void SendEvent(TrackingEvent trackingEvent) => Ins.Route(trackingEvent);

    public static void SendEvent(string eventName) => SendEvent(TrackingEvent.Create(eventName));

    /// <summary>Sends an event whose parameters are the alternating keys and values.</summary>
    public static void SendEvent(string eventName, params object?[] pairs) => SendEvent(TrackingEvent.Create(eventName, pairs));

    /// <summary>Tells every default vendor that the player with this id has logged in.</summary>
    public static void OnUserLogin(string authId) => Ins.EachDefault(vendor => vendor.OnUserLogin(authId));

    /// <summary>Counts a login day; the days from the second to the thirtieth are each reported.</summary>
    public static void OnFirstLoginDay()
    {
        var count = Preferences.GetInt(kLoginDaysKey);
        Preferences.SetInt(kLoginDaysKey, count + 1);
        if (count is >= 1 and < kReportedLoginDays)
        {
            SendEvent(kDayPlayed, kDayCountKey, count + 1);
        }
    }

    public static void OnTutorialBegin(string tutorialName) => SendEvent(kTutorialBegin, kTutorialId, tutorialName);

    public static void OnTutorialCompleted(string tutorialName) => SendEvent(kTutorialComplete, kTutorialId, tutorialName);

    public static void OnTutorialStepCompleted(string tutorialName, int step) =>
        SendEvent(kTutorialCompleteStep, kTutorialId, tutorialName, kStepKey, step);

    public static void OnLevelStart(int level, string levelMode)
    {
        Level = level;
        LevelMode = levelMode;
        SendEvent(kLevelStart, kLevel, Decimal(level), kLevelMode, levelMode);
    }

    public static void OnLevelEnd(int level, string levelMode, bool success)
    {
        Level = level;
        LevelMode = levelMode;
        SendEvent(kLevelEnd, kLevel, Decimal(level), kLevelMode, levelMode, kSuccess, success.ToString());
    }

    /// <summary>Counts a finished match in the device's preferences; reports the count for the first <see cref="kReportedMatches"/>.</summary>
    public static void OnMatchFinished()
    {
        var count = Preferences.GetInt(kFinishedMatchesKey) + 1;
        Preferences.SetInt(kFinishedMatchesKey, count);
        if (count <= kReportedMatches)
        {
            SendEvent(kMatchFinished, kCountKey, count);
        }
    }

    /// <summary>Reports a view that starts to show, by its name.</summary>
    public static void OnEnterView(string view) => SendEvent(kEnterView, kViewNameKey, view);

    public static void OnAuthRequired() => SendEvent(kAuthRequired);

    public static void OnAuthSuccess() => SendEvent(kAuthSuccess);

    public static void OnAuthFailed() => SendEvent(kAuthFailed);

    public static void OnAppOpenAdShow() => SendEvent(kAppOpenAd);

    public static void OnAppOpenAdNoFill(string adNetwork, string placement) =>
        SendEvent(kAppOpenAdNoFill, kAdNetwork, adNetwork, kPlacement, placement);

    /// <summary>An interstitial shown on behalf of a game action.</summary>
    public static void OnInterstitialShow(string adNetwork, string placement, string action) =>
        SendAds(kInterstitial, AdsType.INTERSTITIAL, AdsAction.Show, adNetwork, placement, kActionKey, action);

    /// <summary>The interstitial shown as the player's show number <paramref name="showCount"/>.</summary>
    public static void OnInterstitialShow(string adNetwork, string placement, int showCount) =>
        SendAds(kInterstitialShowPrefix + Decimal(showCount), AdsType.INTERSTITIAL, AdsAction.Show, adNetwork, placement);

    public static void OnInterstitialNoFill() => SendEvent(kInterstitialNoFill);

    public static void OnBannerShow() => SendEvent(kBanner);

    public static void OnBannerNoFill() => SendEvent(kBannerNoFill);

    public static void OnRewardAdsShow(string adNetwork, string placement, string action) =>
        SendAds(kRewardAds, AdsType.REWARDED, AdsAction.Show, adNetwork, placement, kActionKey, action);

    public static void OnRewardAdsShow(string adNetwork, string placement, int showCount) =>
        SendAds(kRewardAdsShowPrefix + Decimal(showCount), AdsType.REWARDED, AdsAction.Show, adNetwork, placement);

    public static void OnRewardAdsComplete(string adNetwork, string placement) =>
        SendAds(kRewardAdsComplete, AdsType.REWARDED, AdsAction.RewardReceived, adNetwork, placement);

    public static void OnRewardAdsNoFill() => SendEvent(kRewardAdsNoFill);

    public static void OnRewardInterShow(string adNetwork, string placement, string action) =>
        SendAds(kRewardInter, AdsType.RWD_INTER, AdsAction.Show, adNetwork, placement, kActionKey, action);

    public static void OnRewardInterNoFill() => SendEvent(kRewardInterNoFill);

    public static void OnRewardInterCancel(string adNetwork, string placement, string action) =>
        SendAds(kRewardInterCancel, AdsType.RWD_INTER, AdsAction.Show, adNetwork, placement, kActionKey, action);

    public static void OnNativeShow() => SendEvent(kNative);

    public static void OnNativeNoFill(string adNetwork, string placement) =>
        SendEvent(kNativeNoFill, kAdNetwork, adNetwork, kPlacement, placement);

    /// <summary>
    /// A paid ad impression, then its revenue with the level context; a mediation's impression also goes to the
    /// attribution SDK's ad revenue (source, value, currency).
    /// </summary>
    public static void OnAdsImpress(string adNetwork, string medium, string source, string adUnitName, string adFormat, string currency,
        double value)
    {
        SendEvent(kAdsImpression, kAdPlatformKey, adNetwork, kAdMediumKey, medium, kAdSourceKey, source, kAdUnitNameKey, adUnitName,
            kAdFormatKey, adFormat, kCurrency, currency, kValue, value);
        OnAdRevenueSdk(adFormat, currency, value);
        if (adNetwork == AdsNetworkTexts.kAppLovinMediation)
        {
            AppsFlyerTracking.OnAdRevenueMax(source, value, currency);
        }
        else if (adNetwork == AdsNetworkTexts.kIronSourceMediation)
        {
            AppsFlyerTracking.OnAdRevenueIronSource(source, value, currency);
        }
    }

    public static void OnAdRevenueSdk(string adFormat, string currency, double value) =>
        SendEvent(kAdsRevenueSdk, kLevel, Decimal(Level), kLevelMode, LevelMode, kAdFormatKey, adFormat, kValue, value, kCurrency, currency);

    /// <summary>A paid ad of the native ad bridge, then its revenue (the millionths as a fraction) with the level context.</summary>
    public static void OnAdmobAdRevenue(AdsValue adsValue)
    {
        SendEvent(kAdmobAdRevenue, kValueMicrosKey, adsValue.ValueMicros, kCurrency, adsValue.CurrencyCode, kPrecisionKey, adsValue.PrecisionType,
            kAdUnitKey, adsValue.AdUnit, kAdPlatformKey, kAdmobPlatform);
        OnAdRevenueSdk(adsValue.AdUnit, adsValue.CurrencyCode, adsValue.ValueMicros / 1_000_000d);
    }

    public static void OnIAPPurchaseStart(string productId) => SendEvent(kIAPStart, kProductIdKey, productId);

    public static void OnIAPPurchaseFailed(string productId) => SendEvent(kIAPFailed, kProductIdKey, productId);

    public static void OnFirstIAPPurchased() => SendEvent(kFirstIAPPurchase);

    /// <summary>Reports a processed store purchase, then its revenue with the level context.</summary>
    public static void OnIAPPurchased(decimal price, string currency, int quantity, string productId, string transactionId)
    {
        SendEvent(kInAppPurchase, kPriceKey, price, kCurrency, currency, kQuantity, quantity, kProductIdKey, productId,
            kTransactionIdKey, transactionId, kPurchaseSourceKey, kPurchaseSource);
        SendEvent(kIAPSdk, kLevel, Decimal(Level), kLevelMode, LevelMode, kValue, price, kCurrency, currency);
    }

    protected override void OnApplicationQuit() => EachDefault(static vendor => vendor.OnApplicationQuit());

    private static void SendAds(string name, AdsType type, AdsAction action, string adNetwork, string placement, params object?[] pairs) =>
        SendEvent(TrackingAdsEvent.CreateAds(name, type, action, adNetwork, placement, pairs));

    private static string Decimal(int number) => number.ToString(CultureInfo.InvariantCulture);

    private void InitImpl(TrackingConfig config)
    {
        if (_initialized)
        {
            return;
        }
        _initialized = true;
        _trackingConfig = config;
        var created = new List<TrackingVendor>();
        foreach (var entry in config.vendors.Where(static entry => entry.enabled))
        {
            if (!TrackingVendors.TryCreate(entry.className, out var vendor, out var failure))
            {
                Log.Error(failure);
                continue;
            }
            vendor.id = entry.id;
            created.Add(vendor);
            if (entry.asDefault)
            {
                _defaults.Add(vendor);
            }
        }
        _vendors.AddRange(created);
        foreach (var route in config.customEvents)
        {
            var code = StableHash.OfSigned(route.name);
            if (!_customVendors.TryGetValue(code, out var targets))
            {
                _customVendors[code] = targets = [];
            }
            targets.AddRange(created.Where(vendor => route.vendorIds.Contains(vendor.id)));
        }
        foreach (var vendor in created)
        {
            Guarded(vendor, "start", static vendor => vendor.Init());
        }
    }

    private void Route(TrackingEvent trackingEvent)
    {
        if (_trackingConfig is not { } config)
        {
            return;
        }
        if (config.debugLog)
        {
            Log.Info(kDebugLogPrefix + trackingEvent);
        }
        var targets = _customVendors.TryGetValue(trackingEvent.NameCode, out var routed) ? routed : _defaults;
        foreach (var vendor in targets)
        {
            Guarded(vendor, trackingEvent.Name, vendor => vendor.OnEvent(trackingEvent));
        }
    }

    private void EachDefault(Action<TrackingVendor> call)
    {
        foreach (var vendor in _defaults)
        {
            Guarded(vendor, "call", call);
        }
    }

    private static void Guarded(TrackingVendor vendor, string what, Action<TrackingVendor> call)
    {
        try
        {
            call(vendor);
        }
        catch (Exception failure)
        {
            Log.Error($"The analytics vendor {vendor.GetType().Name} failed on {what}: {failure.Message}");
        }
    }
}
