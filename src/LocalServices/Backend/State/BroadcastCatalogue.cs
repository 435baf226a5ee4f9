namespace LocalServices.Backend.State;

/// <summary>The broadcast messages of the ticker, in the order they were added.</summary>
public sealed class BroadcastCatalogue
{
    public List<BroadcastMessage> Messages { get; set; } = [];
}

/// <summary>A ticker message, scrolled <see cref="Count"/> times while the time lies in its period.</summary>
public sealed record BroadcastMessage(string Content, int Count, DateTimeOffset StartTime, DateTimeOffset EndTime);
