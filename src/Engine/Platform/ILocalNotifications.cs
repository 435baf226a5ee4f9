namespace Engine.Platform;

/// <summary>
/// The device's local notifications: channels, notifications scheduled on a channel for a fire time, and their
/// cancelling. Calls take effect in the order they were made.
/// </summary>
public interface ILocalNotifications
{
    Task CreateChannelAsync(string identifier, string name, string description);

    /// <summary>Schedules one notification; gives the service's id of it.</summary>
    Task<int> ScheduleAsync(DateTimeOffset fireTime, string title, string body, string channel, string intentData);

    Task CancelAsync(int id);

    Task CancelAllAsync();
}
