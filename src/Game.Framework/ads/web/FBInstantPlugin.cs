using Engine;

namespace kolra.ads.web;

/// <summary>
/// The bridge to the instant-games page script of the web build. Its load, show and hide operations are paired with
/// the script's entry points, which this build does not have, so they do nothing; <see cref="Initialize"/> still makes
/// the receiver <see cref="FBInstantObject"/> to which the page's script sends its answers, once per world (again only
/// after that one was destroyed). The raise operations invoke their event at once on the calling thread; subscribing is
/// safe from any thread. The receiver and the events belong to the current world.
/// </summary>
public static class FBInstantPlugin
{
    /// <summary>The receiver's scene-object name: the address of the page's messages.</summary>
    public const string kReceiverName = "FBInstantObject";

    /// <summary>The receiver; none until <see cref="Initialize"/>.</summary>
    public static FBInstantObject? fBInstantObject => World.Current?.State<Handlers>().receiver;

    /// <summary>An interstitial of the instant-games page is loaded.</summary>
    public static event Action OnInterstitialAdReadyEvent
    {
        add => AtomicHandlers.Add(ref State.interstitialAdReady, value);
        remove => AtomicHandlers.Remove(ref State.interstitialAdReady, value);
    }

    /// <summary>An interstitial of the instant-games page failed to load.</summary>
    public static event Action OnInterstitialAdLoadFailedEvent
    {
        add => AtomicHandlers.Add(ref State.interstitialAdLoadFailed, value);
        remove => AtomicHandlers.Remove(ref State.interstitialAdLoadFailed, value);
    }

    /// <summary>An interstitial of the instant-games page was shown.</summary>
    public static event Action OnInterstitialAdShowSucceededEvent
    {
        add => AtomicHandlers.Add(ref State.interstitialAdShowSucceeded, value);
        remove => AtomicHandlers.Remove(ref State.interstitialAdShowSucceeded, value);
    }

    /// <summary>An interstitial of the instant-games page failed to show.</summary>
    public static event Action OnInterstitialAdShowFailedEvent
    {
        add => AtomicHandlers.Add(ref State.interstitialAdShowFailed, value);
        remove => AtomicHandlers.Remove(ref State.interstitialAdShowFailed, value);
    }

    /// <summary>A rewarded ad of the instant-games page is loaded.</summary>
    public static event Action OnRewardedAdReadyEvent
    {
        add => AtomicHandlers.Add(ref State.rewardedAdReady, value);
        remove => AtomicHandlers.Remove(ref State.rewardedAdReady, value);
    }

    /// <summary>A rewarded ad of the instant-games page failed to load.</summary>
    public static event Action OnRewardedAdLoadFailedEvent
    {
        add => AtomicHandlers.Add(ref State.rewardedAdLoadFailed, value);
        remove => AtomicHandlers.Remove(ref State.rewardedAdLoadFailed, value);
    }

    /// <summary>A rewarded ad of the instant-games page was shown.</summary>
    public static event Action OnRewardedAdShowSucceededEvent
    {
        add => AtomicHandlers.Add(ref State.rewardedAdShowSucceeded, value);
        remove => AtomicHandlers.Remove(ref State.rewardedAdShowSucceeded, value);
    }

    /// <summary>A rewarded ad of the instant-games page failed to show.</summary>
    public static event Action OnRewardedAdShowFailedEvent
    {
        add => AtomicHandlers.Add(ref State.rewardedAdShowFailed, value);
        remove => AtomicHandlers.Remove(ref State.rewardedAdShowFailed, value);
    }

    /// <summary>A rewarded interstitial of the instant-games page is loaded.</summary>
    public static event Action OnRewardInterReadyEvent
    {
        add => AtomicHandlers.Add(ref State.rewardInterReady, value);
        remove => AtomicHandlers.Remove(ref State.rewardInterReady, value);
    }

    /// <summary>A rewarded interstitial of the instant-games page failed to load.</summary>
    public static event Action OnRewardInterLoadFailedEvent
    {
        add => AtomicHandlers.Add(ref State.rewardInterLoadFailed, value);
        remove => AtomicHandlers.Remove(ref State.rewardInterLoadFailed, value);
    }

    /// <summary>A rewarded interstitial of the instant-games page was shown.</summary>
    public static event Action OnRewardInterShowSucceededEvent
    {
        add => AtomicHandlers.Add(ref State.rewardInterShowSucceeded, value);
        remove => AtomicHandlers.Remove(ref State.rewardInterShowSucceeded, value);
    }

    /// <summary>A rewarded interstitial of the instant-games page failed to show.</summary>
    public static event Action OnRewardInterShowFailedEvent
    {
        add => AtomicHandlers.Add(ref State.rewardInterShowFailed, value);
        remove => AtomicHandlers.Remove(ref State.rewardInterShowFailed, value);
    }

    private static Handlers State => World.Require().State<Handlers>();

    public static void Initialize()
    {
        var state = State;
        if (state.receiver.IsAlive())
        {
            return;
        }
        var receiver = new SceneObject(kReceiverName);
        receiver.DontDestroyOnLoad();
        state.receiver = receiver.AddComponent<FBInstantObject>();
    }

    public static void LoadBanner(string adPlacementId)
    {
    }

    public static void HideBanner()
    {
    }

    public static void LoadInterstitial(string adPlacementId)
    {
    }

    public static void ShowInterstitial()
    {
    }

    public static void LoadRewardAd(string adPlacementId)
    {
    }

    public static void ShowRewardAd()
    {
    }

    public static void LoadRewardInterAd(string adPlacementId)
    {
    }

    public static void ShowRewardInterAd()
    {
    }

    public static void OnInterstitialAdReady() => State.interstitialAdReady();

    public static void OnInterstitialAdLoadFailed() => State.interstitialAdLoadFailed();

    public static void OnInterstitialAdShowSucceeded() => State.interstitialAdShowSucceeded();

    public static void OnInterstitialAdShowFailed() => State.interstitialAdShowFailed();

    public static void OnRewardedAdReady() => State.rewardedAdReady();

    public static void OnRewardedAdLoadFailed() => State.rewardedAdLoadFailed();

    public static void OnRewardedAdShowSucceeded() => State.rewardedAdShowSucceeded();

    public static void OnRewardedAdShowFailed() => State.rewardedAdShowFailed();

    public static void OnRewardInterReady() => State.rewardInterReady();

    public static void OnRewardInterLoadFailed() => State.rewardInterLoadFailed();

    public static void OnRewardInterShowSucceeded() => State.rewardInterShowSucceeded();

    public static void OnRewardInterShowFailed() => State.rewardInterShowFailed();

    /// <summary>One world's receiver and handler lists, each starting with a do-nothing handler.</summary>
    private sealed class Handlers
    {
        public FBInstantObject? receiver;
        public Action interstitialAdReady = static () => { };
        public Action interstitialAdLoadFailed = static () => { };
        public Action interstitialAdShowSucceeded = static () => { };
        public Action interstitialAdShowFailed = static () => { };
        public Action rewardedAdReady = static () => { };
        public Action rewardedAdLoadFailed = static () => { };
        public Action rewardedAdShowSucceeded = static () => { };
        public Action rewardedAdShowFailed = static () => { };
        public Action rewardInterReady = static () => { };
        public Action rewardInterLoadFailed = static () => { };
        public Action rewardInterShowSucceeded = static () => { };
        public Action rewardInterShowFailed = static () => { };
    }
}
