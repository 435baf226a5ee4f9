using System.Globalization;
using Engine;
using Engine.Platform;

namespace Game.Tests.Framework.Services;

/// <summary>
/// Local notifications that keep every call in order: "permission", "cancel all", "channel ID IMPORTANCE badge lights
/// vibrate", "cancel ID" or "MM-dd HH:mm channel: title / body" (with " every H:mm:ss" when it repeats), the time read
/// in the wall clock's local time zone.
/// </summary>
internal sealed class RecordingNotifications : ILocalNotifications
{
    private int _nextId;

    public List<string> Calls { get; } = [];

    /// <summary>The scheduled notifications' calls since the last "cancel all".</summary>
    public IEnumerable<string> Standing => Calls.Skip(Calls.LastIndexOf("cancel all") + 1);

    public Task<bool> RequestPermissionAsync()
    {
        Calls.Add("permission");
        return Task.FromResult(true);
    }

    public Task CreateChannelAsync(NotificationChannel channel)
    {
        Calls.Add($"channel {channel.Identifier} {channel.Importance}" + (channel.CanShowBadge ? " badge" : "") + (channel.EnableLights ? " lights" : "")
            + (channel.Vibrate ? " vibrate" : "") + (channel.VibrationPattern is { } pattern ? " " + string.Join(',', pattern) : ""));
        return Task.CompletedTask;
    }

    public Task<int> ScheduleAsync(DateTimeOffset fireTime, TimeSpan? repeatInterval, string title, string body, string channel, string intentData)
    {
        var local = TimeZoneInfo.ConvertTime(fireTime, Time.Wall.LocalTimeZone);
        Calls.Add(local.ToString("MM-dd HH:mm", CultureInfo.InvariantCulture) + " " + channel + ": " + title + " / " + body
            + (repeatInterval is { } every ? " every " + every.ToString("c", CultureInfo.InvariantCulture) : ""));
        return Task.FromResult(++_nextId);
    }

    public Task CancelAsync(int id)
    {
        Calls.Add("cancel " + id);
        return Task.CompletedTask;
    }

    public Task CancelAllAsync()
    {
        Calls.Add("cancel all");
        return Task.CompletedTask;
    }
}
