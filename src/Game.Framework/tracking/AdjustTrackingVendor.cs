namespace kolra.tracking;

/// <summary>The adjust vendor: it has no SDK here, so it accepts every call and sends nothing.</summary>
public sealed class AdjustTrackingVendor : TrackingVendor
{
    public override void Init()
    {
    }

    public override void OnEvent(TrackingEvent trackingEvent)
    {
    }
}
