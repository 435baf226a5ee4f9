namespace kolra.tracking;

/// <summary>The settings of the tracking layer: the class names of the analytics vendors it starts.</summary>
public sealed class TrackingConfig
{
    public List<string> vendors = [];
}
