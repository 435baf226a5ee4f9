/*
 * Maps each SDK's paid-impression data onto the one argument order of
 * TrackingManager.OnAdsImpress, with the adapter's own ToString as the network name.
 */
using Engine.Platform;
using kolra.tracking;

namespace kolra.ads.networks;

/// <summary>The revenue events of the adapters' paid ads.</summary>
internal static class AdImpressions
{
    public static void AppLovin(AdsNetwork network, AdInfo info) => TrackingManager.OnAdsImpress(AdsNetworkTexts.kAppLovinMediation, network.ToString(),
        info.NetworkName, info.AdUnitIdentifier, info.AdFormat, AdsNetworkTexts.kRevenueCurrency, info.Revenue);

    /// <summary>
    /// An impression without a revenue value is reported with 0, so its event is still sent.
    /// </summary>
    public static void IronSource(AdsNetwork network, AdImpression impression) => TrackingManager.OnAdsImpress(AdsNetworkTexts.kIronSourceMediation,
        network.ToString(), impression.AdNetwork, impression.InstanceName, impression.AdUnit, AdsNetworkTexts.kRevenueCurrency, impression.Revenue ?? 0);
}
