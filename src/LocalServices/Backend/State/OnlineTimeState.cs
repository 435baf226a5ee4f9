namespace LocalServices.Backend.State;

/// <summary>A player's online time of one server day in seconds, counted from its signs of presence, and the online rewards claimed that day.</summary>
public sealed class OnlineTimeState
{
    public DateTime Day { get; set; }

    public double Seconds { get; set; }

    public DateTimeOffset? LastPing { get; set; }

    public List<int> Claimed { get; set; } = [];
}
