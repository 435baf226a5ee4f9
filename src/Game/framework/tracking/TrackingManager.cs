namespace kolra.tracking;

/// <summary>The analytics entry points of the framework.</summary>
public static class TrackingManager
{
    /// <summary>A first login of a day reported to analytics; no vendor is attached here, so it sends nothing.</summary>
    public static void OnFirstLoginDay()
    {
    }

    /// <summary>An event without parameters handed to the attached vendors; no vendor is attached here, so it sends nothing.</summary>
    public static void SendEvent(string eventName)
    {
    }
}
