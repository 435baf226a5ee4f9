namespace kolra.tracking;

/// <summary>The settings of the tracking layer: its vendors and their keys.</summary>
public sealed class TrackingConfig
{
}
