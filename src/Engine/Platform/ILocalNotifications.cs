namespace Engine.Platform;

/// <summary>
/// The device's local notifications: the player's permission, channels, notifications scheduled on a channel for a
/// fire time (once, or again every repeat interval) and their cancelling. Calls take effect in the order they were made.
/// </summary>
public interface ILocalNotifications
{
    /// <summary>Asks the player to allow notifications; gives whether they are allowed.</summary>
    Task<bool> RequestPermissionAsync();

    Task CreateChannelAsync(NotificationChannel channel);

    /// <summary>Schedules one notification, repeated every <paramref name="repeatInterval"/> when one is given; gives the service's id of it.</summary>
    Task<int> ScheduleAsync(DateTimeOffset fireTime, TimeSpan? repeatInterval, string title, string body, string channel, string intentData);

    Task CancelAsync(int id);

    Task CancelAllAsync();
}
