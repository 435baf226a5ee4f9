namespace Engine.Platform;

/// <summary>
/// The IRONSRC SDK of this platform: a client of the ad service under the network name "IRONSRC" for one device,
/// serving the ad units named at its start-up. It loads a rewarded video by itself after start-up and after each
/// close, and reports it through its availability. Full-screen ads are drawn over the game, the banner along the
/// bottom of the screen. Callbacks come off the main thread.
/// </summary>
public sealed class IronSourceServiceSdk : IIronSourceSdk
{
    public const string NetworkName = "IRONSRC";

    /// <summary>The smart banner height in density-independent units.</summary>
    public const float BannerHeightUnits = 50;

    private readonly AdServiceSession _session;
    private readonly AdSlot _banner;
    private readonly AdSlot _interstitial;
    private readonly AdSlot _rewarded;
    private IReadOnlyList<string> _units = [];

    /// <summary>A client of the ad service at <paramref name="serviceUrl"/> for the device with that id, drawing in the current world.</summary>
    public IronSourceServiceSdk(Uri serviceUrl, string deviceId)
    {
        _session = new AdServiceSession(serviceUrl, deviceId, NetworkName);
        var world = World.Require();
        _banner = new AdSlot(_session, world, "BANNER", rewarded: false);
        _interstitial = new AdSlot(_session, world, "INTERSTITIAL", rewarded: false);
        _rewarded = new AdSlot(_session, world, "REWARDED", rewarded: true);
        _banner.Loaded += _ => BannerLoaded();
        _banner.LoadFailed += error => BannerLoadFailed(error);
        _banner.RevenuePaid += Impressed;
        _interstitial.Loaded += _ => InterstitialReady();
        _interstitial.LoadFailed += error => InterstitialLoadFailed(error);
        _interstitial.Displayed += _ =>
        {
            InterstitialOpened();
            InterstitialShowSucceeded();
        };
        _interstitial.DisplayFailed += error => InterstitialShowFailed(error);
        _interstitial.Hidden += _ => InterstitialClosed();
        _interstitial.RevenuePaid += Impressed;
        _rewarded.Loaded += _ => RewardedAvailabilityChanged(true);
        _rewarded.LoadFailed += _ => RewardedAvailabilityChanged(false);
        _rewarded.Displayed += _ => RewardedOpened();
        _rewarded.DisplayFailed += error => RewardedShowFailed(error);
        _rewarded.Rewarded += _ => RewardedRewarded();
        _rewarded.Hidden += _ =>
        {
            RewardedAvailabilityChanged(false);
            RewardedClosed();
            LoadRewarded();
        };
        _rewarded.RevenuePaid += Impressed;
    }

    public event Action<AdImpression> ImpressionSucceeded = static _ => { };

    public event Action BannerLoaded = static () => { };

    public event Action<string> BannerLoadFailed = static _ => { };

    public event Action InterstitialReady = static () => { };

    public event Action<string> InterstitialLoadFailed = static _ => { };

    public event Action InterstitialOpened = static () => { };

    public event Action InterstitialShowSucceeded = static () => { };

    public event Action<string> InterstitialShowFailed = static _ => { };

    public event Action InterstitialClosed = static () => { };

    public event Action<bool> RewardedAvailabilityChanged = static _ => { };

    public event Action RewardedOpened = static () => { };

    public event Action RewardedRewarded = static () => { };

    public event Action<string> RewardedShowFailed = static _ => { };

    public event Action RewardedClosed = static () => { };

    /// <summary>Completes once every call made so far has ended.</summary>
    public Task Idle => _session.Idle;

    /// <summary>The full-screen ad on screen, or null.</summary>
    public AdOverlay? Overlay => _interstitial.Overlay ?? _rewarded.Overlay;

    /// <summary>The banner on screen, or null.</summary>
    public AdBannerStrip? Banner => _banner.Strip;

    public void Init(string appKey, IReadOnlyList<string> adUnits)
    {
        _units = adUnits;
        _session.Run(async () =>
        {
            await _session.InitAsync(appKey).ConfigureAwait(false);
            LoadRewarded();
        });
    }

    public void ValidateIntegration() => Log.Info($"{NetworkName} ad units: {string.Join(", ", _units)}");

    public void SetAdaptersDebug(bool enabled)
    {
    }

    public void OnApplicationPause(bool paused)
    {
    }

    public void LoadBanner() => Served(IIronSourceSdk.BannerUnit, _banner);

    public void DisplayBanner() => _banner.ShowBanner(BannerHeightUnits * Screen.Dpi / Screen.UnitDpi);

    public void HideBanner() => _banner.HideBanner();

    public void LoadInterstitial() => Served(IIronSourceSdk.InterstitialUnit, _interstitial);

    public bool IsInterstitialReady() => _interstitial.IsReady;

    public void ShowInterstitial() => _interstitial.Show();

    public bool IsRewardedVideoAvailable() => _rewarded.IsReady;

    public void ShowRewardedVideo() => _rewarded.Show();

    public void ShowRewardedVideo(string placementName) => _rewarded.Show();

    private void LoadRewarded() => Served(IIronSourceSdk.RewardedVideoUnit, _rewarded);

    private void Served(string unit, AdSlot slot)
    {
        if (_units.Contains(unit))
        {
            slot.Load(unit);
        }
    }

    private void Impressed(AdInfo info) => ImpressionSucceeded(new AdImpression(info.AdFormat, info.NetworkName, info.AdUnitIdentifier, info.Revenue));
}
