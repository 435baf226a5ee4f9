using kolra.tracking;

namespace Game.Tests.Boot;

/// <summary>An analytics vendor that keeps the events (with their parameters) and logins it is told, in order.</summary>
internal sealed class RecordingTracking : BaseTracking
{
    public List<string> Events { get; } = [];

    /// <summary>The parameters of each event in <see cref="Events"/> (empty for an event without any).</summary>
    public List<IReadOnlyList<KeyValuePair<string, object>>> Parameters { get; } = [];

    public List<string> Logins { get; } = [];

    /// <summary>A new vendor added to the current world's tracking.</summary>
    public static RecordingTracking Attach()
    {
        var vendor = new RecordingTracking();
        TrackingManager.AddVendor(vendor);
        return vendor;
    }

    public override void Init()
    {
    }

    public override void OnEvent(string name) => OnEvent(name, []);

    public override void OnEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters)
    {
        Events.Add(name);
        Parameters.Add(parameters);
    }

    public override void OnUserLogin(string authId) => Logins.Add(authId);
}
