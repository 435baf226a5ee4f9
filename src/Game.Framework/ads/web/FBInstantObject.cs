/*
 * Turns calls from the page's script into plugin events and keeps no state of its own.
 * FBInstantPlugin.Initialize puts this component on a named scene object that outlives scene
 * loads, and that name is the address the page sends to. A message that has an event logs first,
 * then calls the plugin, which runs the current world's subscribers before returning. With no
 * subscribers a do-nothing handler runs, so no null check is needed here.
 */
using Engine;

namespace kolra.ads.web;

/// <summary>
/// The receiver of the instant-games page script's messages: each writes its own text to the log and raises its event
/// through <see cref="FBInstantPlugin"/>; "Initialized" and "OnBannerShowed" only log.
/// </summary>
public sealed class FBInstantObject : Component
{
    public void Initialized() => Log.Info("The instant-games page is initialised.");

    public void OnBannerShowed() => Log.Info("The instant-games page showed its banner.");

    public void OnInterstitialAdLoaded()
    {
        Log.Info("An interstitial of the instant-games page is loaded.");
        // "Loaded" becomes "Ready" in the plugin: subscribers hear this through
        // OnInterstitialAdReadyEvent.
        FBInstantPlugin.OnInterstitialAdReady();
    }

    public void OnInterstitialAdLoadFailed()
    {
        Log.Info("An interstitial of the instant-games page failed to load.");
        FBInstantPlugin.OnInterstitialAdLoadFailed();
    }

    public void OnInterstitialAdShowSucceeded()
    {
        Log.Info("An interstitial of the instant-games page was shown.");
        FBInstantPlugin.OnInterstitialAdShowSucceeded();
    }

    public void OnInterstitialAdShowFailed()
    {
        Log.Info("An interstitial of the instant-games page failed to show.");
        FBInstantPlugin.OnInterstitialAdShowFailed();
    }

    public void OnRewardedAdLoaded()
    {
        Log.Info("A rewarded ad of the instant-games page is loaded.");
        FBInstantPlugin.OnRewardedAdReady();
    }

    public void OnRewardedAdLoadFailed()
    {
        Log.Info("A rewarded ad of the instant-games page failed to load.");
        FBInstantPlugin.OnRewardedAdLoadFailed();
    }

    public void OnRewardedAdShowSucceeded()
    {
        Log.Info("A rewarded ad of the instant-games page was shown.");
        // The event carries no arguments, so a subscriber must itself remember which placement it
        // asked for.
        FBInstantPlugin.OnRewardedAdShowSucceeded();
    }

    public void OnRewardedAdShowFailed()
    {
        Log.Info("A rewarded ad of the instant-games page failed to show.");
        FBInstantPlugin.OnRewardedAdShowFailed();
    }

    /// <summary>
    /// Rewarded interstitials have their own handler lists; subscribers to the rewarded-ad events
    /// are not told of them.
    /// </summary>
    public void OnRewardInterLoaded()
    {
        Log.Info("A rewarded interstitial of the instant-games page is loaded.");
        FBInstantPlugin.OnRewardInterReady();
    }

    public void OnRewardInterLoadFailed()
    {
        Log.Info("A rewarded interstitial of the instant-games page failed to load.");
        FBInstantPlugin.OnRewardInterLoadFailed();
    }

    public void OnRewardInterShowSucceeded()
    {
        Log.Info("A rewarded interstitial of the instant-games page was shown.");
        FBInstantPlugin.OnRewardInterShowSucceeded();
    }

    public void OnRewardInterShowFailed()
    {
        Log.Info("A rewarded interstitial of the instant-games page failed to show.");
        // An exception from a subscriber leaves through this call, after the log line is written.
        FBInstantPlugin.OnRewardInterShowFailed();
    }
}
