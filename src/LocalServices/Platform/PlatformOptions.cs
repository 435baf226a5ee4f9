using LocalServices.Tracking;

namespace LocalServices.Platform;

public sealed class PlatformOptions
{
    /// <summary>Port of the platform services (tracking, notifications, store pages); 0 picks a free one.</summary>
    public int Port { get; set; }

    public TrackingOptions Tracking { get; set; } = new();
}
