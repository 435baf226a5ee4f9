namespace kolra.tracking;

/// <summary>An event routed to the listed vendors (by their ids) in place of the default ones.</summary>
public sealed class EventConfig
{
    public string name = string.Empty;
    public List<int> vendorIds = [];
    public bool deletable;
}
