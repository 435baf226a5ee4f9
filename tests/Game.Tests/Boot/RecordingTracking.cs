using kolra.tracking;

namespace Game.Tests.Boot;

/// <summary>An analytics vendor that keeps the events (with their parameters), logins and quits it is told, in order.</summary>
internal sealed class RecordingTracking : TrackingVendor
{
    public int Started { get; private set; }

    public List<string> Events { get; } = [];

    /// <summary>The events themselves, as the hub handed them over.</summary>
    public List<TrackingEvent> Received { get; } = [];

    /// <summary>The parameters of each event in <see cref="Events"/> (empty for an event without any).</summary>
    public List<IReadOnlyList<KeyValuePair<string, object?>>> Parameters { get; } = [];

    public List<string> Logins { get; } = [];

    public int Quits { get; private set; }

    /// <summary>Something the vendor throws on every event; none by default.</summary>
    public Exception? Failure { get; set; }

    /// <summary>A new default vendor added to the current world's analytics hub.</summary>
    public static RecordingTracking Attach()
    {
        var vendor = new RecordingTracking();
        TrackingManager.AddVendor(vendor);
        return vendor;
    }

    public override void Init() => Started++;

    public override void OnEvent(TrackingEvent trackingEvent)
    {
        Events.Add(trackingEvent.Name);
        Received.Add(trackingEvent);
        Parameters.Add(trackingEvent.contents.ToList());
        if (Failure is not null)
        {
            throw Failure;
        }
    }

    public override void OnUserLogin(string authId)
    {
        base.OnUserLogin(authId);
        Logins.Add(authId);
    }

    public override void OnApplicationQuit() => Quits++;
}
