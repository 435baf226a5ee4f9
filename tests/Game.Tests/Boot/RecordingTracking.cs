using kolra.tracking;

namespace Game.Tests.Boot;

/// <summary>An analytics vendor that keeps the events and logins it is told, in order.</summary>
internal sealed class RecordingTracking : BaseTracking
{
    public List<string> Events { get; } = [];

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

    public override void OnEvent(string name) => Events.Add(name);

    public override void OnUserLogin(string authId) => Logins.Add(authId);
}
