using kolra.ads;

namespace kolra.tracking;

/// <summary>An analytics event about an ad: its format, what happened, the ad network and the placement.</summary>
public sealed class TrackingAdsEvent : TrackingEvent
{
    private TrackingAdsEvent(string name, OrderedDictionary<string, object?> contents) : base(name, EventType.Ads, contents)
    {
    }

    public AdsType AdsType { get; private init; }

    public AdsAction Action { get; private init; }

    public string AdsNetwork { get; private init; } = string.Empty;

    public string Placement { get; private init; } = string.Empty;

    /// <summary>
    /// An ad event whose parameters start with the network and the placement, then take the pairs (a repeated key takes
    /// the new value).
    /// </summary>
    public static TrackingAdsEvent CreateAds(string name, AdsType adsType, AdsAction action, string adsNetwork, string placement,
        params object?[] pairs)
    {
        var contents = new OrderedDictionary<string, object?>(StringComparer.Ordinal)
        {
            [TrackingConstants.kAdNetwork] = adsNetwork,
            [TrackingConstants.kPlacement] = placement,
        };
        foreach (var (key, value) in TrackingHelper.ParseParameters(pairs))
        {
            contents[key] = value;
        }
        return new TrackingAdsEvent(name, contents) { AdsType = adsType, Action = action, AdsNetwork = adsNetwork, Placement = placement };
    }
}
