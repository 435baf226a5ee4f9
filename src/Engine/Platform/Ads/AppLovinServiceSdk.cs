/*
 * Maps calls made per ad unit onto one AdSlot for each unit, and turns the slots' events into the
 * banner, interstitial and rewarded events that callers subscribe to. A slot is made the first
 * time its unit is named, by any call, and is kept from then on. The slots share one session,
 * which runs the service requests off the main thread, and one world, on whose main context
 * full-screen ads are opened. An ad has to be loaded before it can be shown, and showing it full
 * screen uses it up, so the next view needs another load.
 */
namespace Engine.Platform;

/// <summary>
/// The APPLOVIN SDK of this platform: a client of the ad service under the network name "APPLOVIN" for one device.
/// Each ad unit has its own banner, interstitial or rewarded ad; full-screen ads are drawn over the game and banners
/// along the bottom of the screen. Callbacks come off the main thread.
/// </summary>
public sealed class AppLovinServiceSdk : IAppLovinSdk
{
    /// <summary>
    /// Sent to the service as the network of each request and drawn on the ads as their source.
    /// </summary>
    public const string NetworkName = "APPLOVIN";

    /// <summary>The adaptive banner height in density-independent units.</summary>
    public const float BannerHeightUnits = 50;

    private readonly AdServiceSession _session;
    private readonly World _world;
    /// <summary>
    /// Keyed by ad unit alone, compared ordinally, so units that differ only in case get separate
    /// slots.
    /// </summary>
    private readonly Dictionary<string, AdSlot> _slots = new(StringComparer.Ordinal);
    private string _sdkKey = string.Empty;

    /// <summary>A client of the ad service at <paramref name="serviceUrl"/> for the device with that id, drawing in the current world.</summary>
    public AppLovinServiceSdk(Uri serviceUrl, string deviceId)
    {
        _session = new AdServiceSession(serviceUrl, deviceId, NetworkName);
        // Taken at construction, so later ads open in this world even if another has become
        // current.
        _world = World.Require();
    }

    /// <summary>
    /// Starts with an empty handler, as the events below do, so raising it needs no null check.
    /// </summary>
    public event Action Initialized = static () => { };

    public event Action<AdInfo> BannerLoaded = static _ => { };

    public event Action<string, string> BannerLoadFailed = static (_, _) => { };

    public event Action<AdInfo> BannerRevenuePaid = static _ => { };

    public event Action<AdInfo> InterstitialLoaded = static _ => { };

    public event Action<string, string> InterstitialLoadFailed = static (_, _) => { };

    public event Action<AdInfo> InterstitialDisplayed = static _ => { };

    public event Action<string, string> InterstitialDisplayFailed = static (_, _) => { };

    public event Action<AdInfo> InterstitialHidden = static _ => { };

    public event Action<AdInfo> InterstitialRevenuePaid = static _ => { };

    public event Action<AdInfo> RewardedLoaded = static _ => { };

    public event Action<string, string> RewardedLoadFailed = static (_, _) => { };

    public event Action<AdInfo> RewardedDisplayed = static _ => { };

    public event Action<string, string> RewardedDisplayFailed = static (_, _) => { };

    /// <summary>
    /// Raised before RewardedHidden, and only when the view lasted its seconds and the service
    /// confirmed the reward; a view closed early leads to RewardedHidden alone.
    /// </summary>
    public event Action<AdInfo> RewardedReceivedReward = static _ => { };

    public event Action<AdInfo> RewardedHidden = static _ => { };

    public event Action<AdInfo> RewardedRevenuePaid = static _ => { };

    /// <summary>Completes once every call made so far has ended.</summary>
    public Task Idle => _session.Idle;

    /// <summary>The full-screen ad on screen, or null.</summary>
    public AdOverlay? Overlay => _slots.Values.Select(static slot => slot.Overlay).FirstOrDefault(static overlay => overlay is not null);

    /// <summary>The banner on screen, or null.</summary>
    public AdBannerStrip? Banner => _slots.Values.Select(static slot => slot.Strip).FirstOrDefault(static strip => strip is not null);

    /// <summary>
    /// Only stores the key; Initialize sends it, so set it first.
    /// </summary>
    public void SetSdkKey(string sdkKey) => _sdkKey = sdkKey;

    public void Initialize() => _session.Run(async () =>
    {
        // If the request throws, the session logs the failure and Initialized is not raised.
        await _session.InitAsync(_sdkKey).ConfigureAwait(false);
        Initialized();
    });

    public void ShowMediationDebugger() => Log.Info($"{NetworkName} ad units: {string.Join(", ", _slots.Keys)}");

    /// <summary>
    /// Loads without drawing anything; the banner appears when ShowBanner is called after the load
    /// has finished.
    /// </summary>
    public void CreateBanner(string adUnit) => Slot(adUnit, "BANNER").Load(adUnit);

    public void SetBannerExtraParameter(string adUnit, string key, string value)
    {
    }

    public void SetBannerBackgroundColor(string adUnit, Color color)
    {
    }

    /// <summary>
    /// Converts density-independent units to pixels: at twice Screen.UnitDpi the 50 units become
    /// 100. The width argument has no effect on the height.
    /// </summary>
    public void ShowBanner(string adUnit) => Slot(adUnit, "BANNER").ShowBanner(GetAdaptiveBannerHeight(-1) * Screen.Dpi / Screen.UnitDpi);

    public void HideBanner(string adUnit) => Slot(adUnit, "BANNER").HideBanner();

    public float GetAdaptiveBannerHeight(float width) => BannerHeightUnits;

    public void LoadInterstitial(string adUnit) => Slot(adUnit, "INTERSTITIAL").Load(adUnit);

    /// <summary>
    /// Asking about a unit not seen before creates its slot and answers false, as nothing is loaded
    /// in it yet.
    /// </summary>
    public bool IsInterstitialReady(string adUnit) => Slot(adUnit, "INTERSTITIAL").IsReady;

    public void ShowInterstitial(string adUnit, string? placement, string? customData) => Slot(adUnit, "INTERSTITIAL").Show();

    public void LoadRewardedAd(string adUnit) => Slot(adUnit, "REWARDED").Load(adUnit);

    public bool IsRewardedAdReady(string adUnit) => Slot(adUnit, "REWARDED").IsReady;

    /// <summary>
    /// Without a loaded ad, or while this unit's ad is still showing, the outcome is
    /// RewardedDisplayFailed.
    /// </summary>
    public void ShowRewardedAd(string adUnit, string? placement, string? customData) => Slot(adUnit, "REWARDED").Show();

    /// <summary>
    /// Finds the unit's slot or makes and wires it. The format counts only on the first call for a
    /// unit; later calls get the existing slot whatever format they pass.
    /// </summary>
    private AdSlot Slot(string adUnit, string format)
    {
        if (_slots.TryGetValue(adUnit, out var slot))
        {
            return slot;
        }
        slot = new AdSlot(_session, _world, format, rewarded: format == "REWARDED");
        switch (format)
        {
            case "BANNER":
                // The lambda reads the public event when it fires, so handlers added after the
                // slot was made are reached too.
                slot.Loaded += info => BannerLoaded(info);
                // The slot reports only a message, so the unit is captured here to tell the
                // subscriber which one failed.
                slot.LoadFailed += error => BannerLoadFailed(adUnit, error);
                slot.RevenuePaid += info => BannerRevenuePaid(info);
                break;
            case "INTERSTITIAL":
                slot.Loaded += info => InterstitialLoaded(info);
                slot.LoadFailed += error => InterstitialLoadFailed(adUnit, error);
                slot.Displayed += info => InterstitialDisplayed(info);
                slot.DisplayFailed += error => InterstitialDisplayFailed(adUnit, error);
                slot.Hidden += info => InterstitialHidden(info);
                slot.RevenuePaid += info => InterstitialRevenuePaid(info);
                break;
            // Takes "REWARDED", the one other format passed in by this class, and alone forwards
            // the slot's Rewarded event.
            default:
                slot.Loaded += info => RewardedLoaded(info);
                slot.LoadFailed += error => RewardedLoadFailed(adUnit, error);
                slot.Displayed += info => RewardedDisplayed(info);
                slot.DisplayFailed += error => RewardedDisplayFailed(adUnit, error);
                slot.Rewarded += info => RewardedReceivedReward(info);
                slot.Hidden += info => RewardedHidden(info);
                slot.RevenuePaid += info => RewardedRevenuePaid(info);
                break;
        }
        _slots[adUnit] = slot;
        return slot;
    }
}
