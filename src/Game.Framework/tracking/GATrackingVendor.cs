using Engine.Platform;
using kolra.ads;

namespace kolra.tracking;

/// <summary>
/// The game-analytics vendor (<see cref="AnalyticsSdks.GameAnalytics"/>): starts the SDK with a progression, passes on
/// ad events only (as its ad event, by <see cref="ToGAAdAction"/> and <see cref="ToGAAdType"/>), and completes the
/// progression at quit. With an enabled APPLOVIN network the SDK collects the mediation's impression revenue itself.
/// </summary>
public sealed class GATrackingVendor : TrackingVendor
{
    public const string kProgression = "game_session";

    public GATrackingVendor()
    {
        if (Ads.adsConfig?.FindAdsNetwork(AdsNetworkID.APPLOVIN) is { enabled: true })
        {
            AnalyticsSdks.GameAnalytics?.CollectMediationImpressions();
        }
    }

    public static GAAdAction ToGAAdAction(AdsAction action) => action switch
    {
        AdsAction.Show => GAAdAction.Show,
        AdsAction.RewardReceived => GAAdAction.RewardReceived,
        _ => GAAdAction.Undefined,
    };

    /// <summary>A rewarded ad counts as an interstitial, not as the SDK's rewarded video.</summary>
    public static GAAdType ToGAAdType(AdsType adsType) => adsType switch
    {
        AdsType.BANNER => GAAdType.Banner,
        AdsType.INTERSTITIAL or AdsType.REWARDED => GAAdType.Interstitial,
        AdsType.NATIVE => GAAdType.OfferWall,
        _ => GAAdType.Undefined,
    };

    public override void Init()
    {
        if (AnalyticsSdks.GameAnalytics is { } sdk)
        {
            sdk.Initialize();
            sdk.ProgressionEvent(GAProgressionStatus.Start, kProgression);
        }
    }

    public override void OnEvent(TrackingEvent trackingEvent)
    {
        if (trackingEvent is TrackingAdsEvent ads)
        {
            AnalyticsSdks.GameAnalytics?.AdEvent(ToGAAdAction(ads.Action), ToGAAdType(ads.AdsType), ads.AdsNetwork, ads.Placement);
        }
    }

    public override void OnApplicationQuit() => AnalyticsSdks.GameAnalytics?.ProgressionEvent(GAProgressionStatus.Complete, kProgression);
}
