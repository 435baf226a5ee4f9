namespace kolra.tracking;

/// <summary>The analytics settings: the vendors to create, in order, and the events routed to chosen vendors.</summary>
public sealed class TrackingConfig
{
    /// <summary>Logs every event as the hub routes it.</summary>
    public bool debugLog;

    /// <summary>The attribution SDK's key (<see cref="AppsFlyerTracking.AppToken"/>).</summary>
    public string? appFlyerKey;
    public string? adjustKey;
    public string? adjustKeyHuawei;
    public List<VendorConfig> vendors = [];
    public List<EventConfig> customEvents = [];
}
