namespace LocalServices.Tracking;

public sealed class TrackingOptions
{
    /// <summary>The game ids whose forms the tracking service takes.</summary>
    public List<string> GameIds { get; set; } = ["herodefence"];
}
