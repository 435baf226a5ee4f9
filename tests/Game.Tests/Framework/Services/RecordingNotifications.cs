using System.Globalization;
using Engine;
using Engine.Platform;

namespace Game.Tests.Framework.Services;

/// <summary>
/// Local notifications that keep every call in order: "cancel all", "channel ID", "cancel ID" or "MM-dd HH:mm channel:
/// title / body", the time read in the wall clock's local time zone.
/// </summary>
internal sealed class RecordingNotifications : ILocalNotifications
{
    private int _nextId;

    public List<string> Calls { get; } = [];

    /// <summary>The scheduled notifications' calls since the last "cancel all".</summary>
    public IEnumerable<string> Standing => Calls.Skip(Calls.LastIndexOf("cancel all") + 1);

    public Task CreateChannelAsync(string identifier, string name, string description)
    {
        Calls.Add("channel " + identifier);
        return Task.CompletedTask;
    }

    public Task<int> ScheduleAsync(DateTimeOffset fireTime, string title, string body, string channel, string intentData)
    {
        var local = TimeZoneInfo.ConvertTime(fireTime, Time.Wall.LocalTimeZone);
        Calls.Add(local.ToString("MM-dd HH:mm", CultureInfo.InvariantCulture) + " " + channel + ": " + title + " / " + body);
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
