using System.Collections;
using Engine;
using kolra.util;

namespace kolra.ads;

/// <summary>
/// The facade of the advertising layer, one per world. <see cref="Init"/> builds an adapter for each enabled ad
/// network and a controller for each format of the platform, with the displayers the networks made for it; the show
/// operations pass a gate (ads switched on, displayable, a displayable controller of the format) and hand the request
/// to the format's controller. A rewarded request is completed once, through its own callback, with whether the
/// reward was earned; a rewarded request while a rewarded ad is on screen is dropped and its callback never called.
/// A full-screen ad pauses the game clock and all audio until it closes. Handlers subscribe to the general scope or
/// to one format's scope and are told when a format's ad has loaded or its displayability changed.
/// </summary>
public sealed class Ads : SingletonMono<Ads>, INotifySource
{
    private readonly Dictionary<AdsNetworkID, AdsNetwork> adsNetworks = [];
    private readonly Dictionary<AdsType, AdsController> adsControllers = [];
    private readonly Dictionary<AdsType, Action<bool>> showAdsCallbacks = [];
    private readonly ScopedObserverHub<Ads> observerProvider = new();
    private AdsConfig? _adsConfig;
    private string _customAction = AdsTexts.kDefaultAction;
    private float currentTimeScale;
    private bool adsDisplayable = true;
    private bool _initialized;
    private Action<bool> _bannerVisibilityChanged = static _ => { };
    private Action<bool> _applicationPause = static _ => { };

    /// <summary>Banner shown (true) or hidden (false).</summary>
    public static event Action<bool> onBannerVisibiltyChanged
    {
        add => Ins._bannerVisibilityChanged = (Ins._bannerVisibilityChanged + value)!;
        remove => Ins._bannerVisibilityChanged = (Ins._bannerVisibilityChanged - value)!;
    }

    /// <summary>The application was paused (true) or resumed (false).</summary>
    public static event Action<bool> onApplicationPause
    {
        add => Ins._applicationPause = (Ins._applicationPause + value)!;
        remove => Ins._applicationPause = (Ins._applicationPause - value)!;
    }

    /// <summary>The configuration <see cref="Init"/> took; null before it, or with ads switched off.</summary>
    public static AdsConfig? adsConfig => Existing?._adsConfig;

    /// <summary>The game action on whose behalf the current full-screen ad is shown.</summary>
    public static string CustomAction
    {
        get => Ins._customAction;
        set => Ins._customAction = value;
    }

    public static float ReloadInterval => adsConfig?.adsReloadInterval ?? 0;

    /// <summary>The banner's height on screen in pixels; 0 without a banner controller.</summary>
    public static float BannerSize => GetAdsController(AdsType.BANNER)?.DisplaySize.Y ?? 0;

    private static bool AdsEnabled => GlobalConfig.Ins?.adsEnabled == true;

    /// <summary>Builds the networks, controllers and displayers of the configuration, once.</summary>
    public static void Init() => Ins.InitImpl();

    public static void ShowBanner() => Ins.ShowRequest(AdsType.BANNER, null);

    public static void HideBanner() => GetAdsController(AdsType.BANNER)?.HideAds();

    public static void ShowInterstitial(bool force) => ShowInterstitial(AdsTexts.kDefaultAction, force);

    /// <summary>Shows an interstitial for the action; <paramref name="force"/> ignores the quiet window.</summary>
    public static void ShowInterstitial(string action, bool force)
    {
        CustomAction = action;
        if (Ins.Gate(AdsType.INTERSTITIAL) is InterstitialController controller)
        {
            controller.forceShow = force;
            controller.ShowAds();
            controller.forceShow = false;
        }
    }

    public static void ShowRewardAds(Action<bool>? onCompleted) => ShowRewardAds(AdsTexts.kDefaultAction, onCompleted);

    /// <summary>Shows a rewarded ad for the action; <paramref name="onCompleted"/> learns once whether the reward was earned.</summary>
    public static void ShowRewardAds(string action, Action<bool>? onCompleted)
    {
        CustomAction = action;
        Ins.ShowRequest(AdsType.REWARDED, onCompleted);
    }

    public static void ShowRewardInter(Action<bool>? onCompleted) => ShowRewardInter(AdsTexts.kDefaultAction, onCompleted);

    public static void ShowRewardInter(string action, Action<bool>? onCompleted)
    {
        CustomAction = action;
        Ins.ShowRequest(AdsType.RWD_INTER, onCompleted);
    }

    public static void ShowNative(NativeAdsData data) => (Ins.Gate(AdsType.NATIVE) as NativeAdsController)?.ShowAds(data);

    public static void HideNative(NativeAdsData data) => (GetAdsController(AdsType.NATIVE) as NativeAdsController)?.HideAds(data);

    public static bool IsNativeAdsReady(NativeAdsType adsType) => (GetAdsController(AdsType.NATIVE) as NativeAdsController)?.IsAdReady(adsType) == true;

    public static void SetDisplayable(bool displayable)
    {
        if (!AdsEnabled)
        {
            return;
        }
        var ads = Ins;
        ads.adsDisplayable = displayable;
        ads.observerProvider.Notify(ads, ScopedObserverHub<Ads>.kDefaultScope);
    }

    public static void SetDisplayable(AdsType adsType, bool displayable)
    {
        if (!AdsEnabled)
        {
            return;
        }
        if (GetAdsController(adsType) is { } controller)
        {
            controller.Displayable = displayable;
        }
        Notify(adsType);
    }

    public static bool IsDisplayable() => Ins.adsDisplayable;

    public static bool IsDisplayable(AdsType adsType) => GetAdsController(adsType)?.Displayable == true;

    public static bool IsAvailable(AdsType adsType) => GetAdsController(adsType)?.AdsAvailable == true;

    public static bool IsShowing(AdsType adsType) => GetAdsController(adsType)?.IsShowing == true;

    public static void Subscribe(Action<Ads> handler, bool notifyInstant) => Ins.SubscribeTo(ScopedObserverHub<Ads>.kDefaultScope, handler, notifyInstant);

    public static void Subscribe(AdsType adsType, Action<Ads> handler, bool notifyInstant) => Ins.SubscribeTo(adsType.ToString(), handler, notifyInstant);

    public static void Unsubscribe(Action<Ads> handler) => Existing?.observerProvider.RemoveListener(ScopedObserverHub<Ads>.kDefaultScope, handler);

    public static void Unsubscribe(AdsType adsType, Action<Ads> handler) => Existing?.observerProvider.RemoveListener(adsType.ToString(), handler);

    /// <summary>Tells the format's subscribers.</summary>
    public static void Notify(AdsType type)
    {
        if (Existing is { } ads)
        {
            ads.observerProvider.Notify(ads, type.ToString());
        }
    }

    /// <summary>Runs the action once after <paramref name="delay"/> seconds of real time, also while the game is paused.</summary>
    public static Routine CallDelay(float delay, Action action) => Ins.StartRoutine(Delayed(delay, action));

    /// <summary>Stops the game clock and pauses all audio at the next main-thread update; callable from any thread.</summary>
    public static void PauseGame() => MainThreadDispatcher.Enqueue(static () =>
    {
        Ins.currentTimeScale = (float)Time.TimeScale;
        Time.TimeScale = 0;
        Audio.Paused = true;
    });

    /// <summary>Gives the game clock back the speed saved by the pause and resumes audio at the next main-thread update.</summary>
    public static void ResumeGame() => MainThreadDispatcher.Enqueue(static () =>
    {
        Time.TimeScale = Ins.currentTimeScale;
        Audio.Paused = false;
    });

    /// <summary>Completes the show request of the format with whether it was completed: once, then the callback is gone.</summary>
    public static void UpdateShowAdsComplete(AdsType adsType, bool completed)
    {
        if (Existing is { } ads && ads.showAdsCallbacks.Remove(adsType, out var callback))
        {
            callback(completed);
        }
    }

    public static AdsNetwork? GetAdsNetwork(AdsNetworkID networkId) => Existing?.adsNetworks.GetValueOrDefault(networkId);

    public static AdsController? GetAdsController(AdsType adsType) => Existing?.adsControllers.GetValueOrDefault(adsType);

    internal static void RaiseBannerVisibility(bool visible) => Ins._bannerVisibilityChanged(visible);

    protected override void OnApplicationPause(bool paused) => _applicationPause(paused);

    private static IEnumerator Delayed(float delay, Action action)
    {
        yield return Wait.RealSeconds(delay);
        action();
    }

    private void InitImpl()
    {
        if (_initialized)
        {
            return;
        }
        _initialized = true;
        if (!AdsEnabled)
        {
            adsDisplayable = false;
            return;
        }
        // The SDKs' callbacks come off the main thread and wait in the dispatcher's queue, which needs its instance.
        _ = MainThreadDispatcher.Ins;
        _adsConfig = ThirdPartyConfig.Ins?.adsConfig ?? new AdsConfig();
        foreach (var entry in _adsConfig.networks.Where(static entry => entry.enabled))
        {
            if (adsNetworks.ContainsKey(entry.id))
            {
                continue;
            }
            try
            {
                adsNetworks[entry.id] = AdsFactory.CreateAdsNetwork(entry);
            }
            catch (KeyNotFoundException missing)
            {
                Log.Warning(missing.Message);
            }
            catch (InvalidCastException wrong)
            {
                Log.Error(wrong.Message);
            }
        }
        foreach (var network in adsNetworks.Values)
        {
            network.Init();
        }
        foreach (var format in _adsConfig.AdsPlatform.formats)
        {
            if (Controller(format.type) is not { } controller)
            {
                continue;
            }
            foreach (var display in format.displays)
            {
                if (!adsNetworks.TryGetValue(display.networkId, out var network))
                {
                    continue;
                }
                try
                {
                    controller.AddDisplayer(network.RegisterDisplayer(format.type, display));
                }
                catch (NotSupportedException refused)
                {
                    Log.Error(refused.Message);
                }
            }
        }
    }

    private AdsController? Controller(AdsType type)
    {
        if (adsControllers.TryGetValue(type, out var existing))
        {
            return existing;
        }
        try
        {
            return adsControllers[type] = AdsFactory.CreateAdsController(type);
        }
        catch (KeyNotFoundException missing)
        {
            Log.Warning(missing.Message);
        }
        catch (InvalidCastException wrong)
        {
            Log.Error(wrong.Message);
        }
        return null;
    }

    /// <summary>The format's controller when ads are on, displayable, and the controller is displayable; else null.</summary>
    private AdsController? Gate(AdsType type) =>
        AdsEnabled && adsDisplayable && adsControllers.TryGetValue(type, out var controller) && controller.Displayable ? controller : null;

    private void ShowRequest(AdsType type, Action<bool>? onCompleted)
    {
        if (Gate(type) is not { } controller)
        {
            return;
        }
        if (controller.IsShowing && type is AdsType.REWARDED or AdsType.RWD_INTER)
        {
            return;
        }
        showAdsCallbacks.Remove(type);
        controller.ShowAds();
        if (onCompleted is not null && controller.IsShowing)
        {
            showAdsCallbacks[type] = onCompleted;
        }
    }

    private void SubscribeTo(string scope, Action<Ads> handler, bool notifyInstant)
    {
        observerProvider.AddListener(scope, handler);
        if (notifyInstant)
        {
            observerProvider.Notify(this, scope);
        }
    }
}
