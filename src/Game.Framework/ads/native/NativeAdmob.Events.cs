/*
 * Holds the listeners for three kinds of ad and lets game code subscribe to them. Each static
 * class keeps its delegates in a Lists object that belongs to the current world, and its events
 * add and remove through AtomicHandlers on those fields. The message table of NativeAdmob supplies
 * the raising side: it parses a message on the delivering thread, then queues an action that
 * invokes the matching field on the main thread. A current world is needed both to subscribe and
 * to raise.
 */
using Engine;

namespace kolra.ads.native;

/// <summary>Listeners of a paid ad event.</summary>
public delegate void AdsPaidListener(AdsValue value);

public sealed partial class NativeAdmob
{
    /// <summary>The app-open ad's events, raised on the main thread; subscribing is safe from any thread.</summary>
    public static class AppOpenAdEvent
    {
        public static event Action<string> OnAdShowed
        {
            add => AtomicHandlers.Add(ref Handlers.showed, value);
            remove => AtomicHandlers.Remove(ref Handlers.showed, value);
        }

        /// <summary>
        /// The module's text arrives here whole, as the ad unit; unlike the paid record it is not
        /// split into fields.
        /// </summary>
        public static event Action<string> OnAdLoaded
        {
            add => AtomicHandlers.Add(ref Handlers.loaded, value);
            remove => AtomicHandlers.Remove(ref Handlers.loaded, value);
        }

        public static event Action<string> OnAdLoadedFailed
        {
            add => AtomicHandlers.Add(ref Handlers.loadFailed, value);
            remove => AtomicHandlers.Remove(ref Handlers.loadFailed, value);
        }

        /// <summary>
        /// Raised only when the record parses: "a_b_1500_USD_3" gives unit a, source b, 1500 micros
        /// (0.0015 USD) and precision 3.
        /// </summary>
        public static event AdsPaidListener onAdsPaidEvent
        {
            add => AtomicHandlers.Add(ref Handlers.paid, value);
            remove => AtomicHandlers.Remove(ref Handlers.paid, value);
        }

        /// <summary>
        /// Looked up again at each use, so a queued raise reaches the listeners of the world
        /// current when it runs, and a removal acts on the world current at that moment.
        /// Unsubscribe while the world subscribed to is still current.
        /// </summary>
        internal static Lists Handlers => World.Require().State<Lists>();

        internal sealed class Lists
        {
            /// <summary>
            /// The empty delegate lets a raise invoke the field without a null check. The fields
            /// stay writable because AtomicHandlers takes them by ref.
            /// </summary>
            public Action<string> showed = static _ => { };
            public Action<string> loaded = static _ => { };
            public Action<string> loadFailed = static _ => { };
            public AdsPaidListener paid = static _ => { };
        }
    }

    /// <summary>The native ad's events, raised on the main thread; subscribing is safe from any thread.</summary>
    public static class NativeAdsEvent
    {
        public static event Action<string> OnAdLoaded
        {
            add => AtomicHandlers.Add(ref Handlers.loaded, value);
            remove => AtomicHandlers.Remove(ref Handlers.loaded, value);
        }

        /// <summary>A native ad failed to load: its key and its ad placement.</summary>
        public static event Action<string, string> OnAdLoadedFailed
        {
            // The message "k_p" is split at the underscore and raises this with k and p; with
            // fewer than two fields it is logged and not raised.
            add => AtomicHandlers.Add(ref Handlers.loadFailed, value);
            remove => AtomicHandlers.Remove(ref Handlers.loadFailed, value);
        }

        public static event AdsPaidListener onAdsPaidEvent
        {
            add => AtomicHandlers.Add(ref Handlers.paid, value);
            remove => AtomicHandlers.Remove(ref Handlers.paid, value);
        }

        internal static Lists Handlers => World.Require().State<Lists>();

        /// <summary>
        /// A separate type from the other Lists classes, so the state lookup by type keeps each ad
        /// kind's listeners apart.
        /// </summary>
        internal sealed class Lists
        {
            public Action<string> loaded = static _ => { };
            public Action<string, string> loadFailed = static (_, _) => { };
            public AdsPaidListener paid = static _ => { };
        }
    }

    /// <summary>The rewarded interstitial's events, raised on the main thread; subscribing is safe from any thread.</summary>
    public static class RewardedInterstitialEvent
    {
        public static event Action OnAdLoaded
        {
            add => AtomicHandlers.Add(ref Handlers.loaded, value);
            remove => AtomicHandlers.Remove(ref Handlers.loaded, value);
        }

        /// <summary>
        /// Carries no reason: the message table discards the text that came with the failure.
        /// </summary>
        public static event Action OnAdFailedToLoad
        {
            add => AtomicHandlers.Add(ref Handlers.failedToLoad, value);
            remove => AtomicHandlers.Remove(ref Handlers.failedToLoad, value);
        }

        /// <summary>
        /// Raised by the module's onAdFailedToShow message, while its onAdShowed message raises
        /// OnAdDidPresentFullScreenContent.
        /// </summary>
        public static event Action OnAdFailedToPresentFullScreenContent
        {
            add => AtomicHandlers.Add(ref Handlers.failedToPresent, value);
            remove => AtomicHandlers.Remove(ref Handlers.failedToPresent, value);
        }

        public static event Action OnAdDidPresentFullScreenContent
        {
            add => AtomicHandlers.Add(ref Handlers.presented, value);
            remove => AtomicHandlers.Remove(ref Handlers.presented, value);
        }

        public static event Action OnAdDidDismissFullScreenContent
        {
            add => AtomicHandlers.Add(ref Handlers.dismissed, value);
            remove => AtomicHandlers.Remove(ref Handlers.dismissed, value);
        }

        public static event Action OnAdImpression
        {
            add => AtomicHandlers.Add(ref Handlers.impression, value);
            remove => AtomicHandlers.Remove(ref Handlers.impression, value);
        }

        /// <summary>The reward earned: its type and amount.</summary>
        public static event Action<string, int> OnAdRewarded
        {
            // The message "coins_10" raises this with coins and 10; an amount that is not an
            // integer raises nothing.
            add => AtomicHandlers.Add(ref Handlers.rewarded, value);
            remove => AtomicHandlers.Remove(ref Handlers.rewarded, value);
        }

        /// <summary>
        /// Typed as a plain Action rather than AdsPaidListener, which is why NativeAdmob reads it
        /// through PaidValue instead of the Paid helper the other two kinds share.
        /// </summary>
        public static event Action<AdsValue> OnPaidEvent
        {
            add => AtomicHandlers.Add(ref Handlers.paidValue, value);
            remove => AtomicHandlers.Remove(ref Handlers.paidValue, value);
        }

        internal static Lists Handlers => World.Require().State<Lists>();

        internal sealed class Lists
        {
            public Action loaded = static () => { };
            public Action failedToLoad = static () => { };
            public Action failedToPresent = static () => { };
            public Action presented = static () => { };
            public Action dismissed = static () => { };
            public Action impression = static () => { };
            public Action<string, int> rewarded = static (_, _) => { };
            public Action<AdsValue> paidValue = static _ => { };
        }
    }
}
