using LocalServices.Ads;
using LocalServices.Tracking;

namespace LocalServices.Platform;

public sealed class PlatformOptions
{
    /// <summary>Port of the platform services (tracking, notifications, ads, store pages); 0 picks a free one.</summary>
    public int Port { get; set; }

    public TrackingOptions Tracking { get; set; } = new();

    public AdServiceOptions Ads { get; set; } = new();
}
