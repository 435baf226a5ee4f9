namespace kolra.tracking;

/// <summary>A plain analytics event, or an ad event (<see cref="TrackingAdsEvent"/>).</summary>
public enum EventType
{
    Normal = 0,
    Ads = 1,
}
