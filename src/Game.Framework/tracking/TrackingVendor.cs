namespace kolra.tracking;

/// <summary>
/// One analytics vendor: started once, then handed the events routed to it; a default vendor is also told each
/// login and the application's quit. Subclasses call the base <see cref="OnUserLogin"/> first.
/// </summary>
public abstract class TrackingVendor
{
    /// <summary>The id of the settings entry the vendor was created from.</summary>
    public int id;

    public abstract void Init();

    public abstract void OnEvent(TrackingEvent trackingEvent);

    public virtual void OnApplicationQuit()
    {
    }

    public virtual void OnUserLogin(string authId)
    {
    }
}
