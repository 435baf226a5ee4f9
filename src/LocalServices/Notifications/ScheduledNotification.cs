namespace LocalServices.Notifications;

/// <summary>One notification a device scheduled: its id, channel, texts, intent data, fire time and repeat interval, if any.</summary>
public sealed record ScheduledNotification(long Id, string DeviceId, string Channel, string Title, string Body, string IntentData,
    DateTimeOffset FireAt, TimeSpan? Repeat = null)
{
    public override string ToString() => $"notification {Id} of {DeviceId} at {FireAt:yyyy-MM-dd HH:mm} on {Channel}: {Title} - {Body}";
}
