using Engine;
using Engine.Platform;
using kolra.ui;

namespace kolra.services;

/// <summary>
/// Local reminders while the game is away from the front. Every focus change cancels all notifications; when the
/// game leaves the front, and again at quit (after cancelling, so each reminder is there once), it schedules the
/// notifications game code queued (sorted, spread at least the settings' gap apart and moved out of the night), a
/// reminder one hour later when nothing queued comes that soon, and two reminders a day (12 hours apart from the
/// settings' first hour, at those hours of the local clock across a clock change) for the settings' days, each with a
/// message drawn from the settings' list. Without messages nothing is scheduled. Times are the wall clock's local
/// time; the calls go to the world's local notifications service, and none is made on a platform without one. At
/// start it asks the player's permission for notifications.
/// </summary>
public sealed class PushNotification : SingletonMono<PushNotification>
{
    public const string DEFAULT_CHANNEL_ID = "default_channel";
    public const string kChannelName = "Reminders";
    public const string kChannelDescription = "Reminders to come back to the game";

    /// <summary>The least lead time of a queued notification.</summary>
    public static readonly TimeSpan kMinLead = TimeSpan.FromMinutes(5);

    private static readonly TimeSpan s_reminderDelay = TimeSpan.FromHours(1);
    private static readonly TimeSpan s_slotStep = TimeSpan.FromHours(12);
    private static readonly TimeSpan s_nightShift = TimeSpan.FromHours(8);

    private readonly List<NotifyData> _scheduleNotifies = [];
    private PushNotificationConfig? _notificationConfig;

    /// <summary>The notifications game code queued, in the order queued.</summary>
    public IReadOnlyList<NotifyData> ScheduleNotifies => _scheduleNotifies;

    /// <summary>
    /// Takes the settings, cancels every notification, asks the player's permission and registers the default channel:
    /// default importance, a badge, lights and vibration in the device's own pattern.
    /// </summary>
    public static void Init()
    {
        var push = Ins;
        push._notificationConfig = ThirdPartyConfig.Ins?.pushNotiConfig ?? new PushNotificationConfig();
        push.ClearNotifications();
        push.RequestPermission();
        push.CreateChannel(DEFAULT_CHANNEL_ID, kChannelName, kChannelDescription, NotificationImportance.Default, true, true, true, null);
    }

    /// <summary>
    /// Queues a notification for the next scheduling; one due in less than five minutes (or past) fires five minutes
    /// from now.
    /// </summary>
    public static void AddNotify(DateTimeOffset fireTime, TimeSpan? repeatInterval, string content, string title, string channel, string intentData)
    {
        var earliest = Time.LocalNow + kMinLead;
        Ins._scheduleNotifies.Add(new NotifyData(fireTime < earliest ? earliest : fireTime, repeatInterval, title, content, channel, intentData));
    }

    public static void ClearNotify() => Ins.ClearNotifications();

    public void ClearNotifications() => Call(static service => service.CancelAllAsync());

    public void RequestPermission() => Call(static service => service.RequestPermissionAsync());

    public void CreateChannel(string identifier, string name, string description, NotificationImportance importance, bool canShowBadge,
        bool enableLights, bool vibrate, long[]? vibrationPattern) =>
        Call(service => service.CreateChannelAsync(new NotificationChannel(identifier, name, description, importance, canShowBadge, enableLights,
            vibrate, vibrationPattern)));

    /// <summary>
    /// Schedules one notification, repeated every <paramref name="repeatInterval"/> when one is given; gives the
    /// service's id, 0 on a platform without the service.
    /// </summary>
    public Task<int> SendNotification(DateTimeOffset fireTime, TimeSpan? repeatInterval, string title, string message, string channel, string intentData)
    {
        if (LocalNotifications.Service is not { } service)
        {
            return Task.FromResult(0);
        }
        var scheduled = service.ScheduleAsync(fireTime, repeatInterval, title, message, channel, intentData);
        _ = Report(scheduled);
        return scheduled;
    }

    public Task<int> SendRepeatingNotification(DateTimeOffset fireTime, TimeSpan? repeatInterval, string title, string message, string channel,
        string intentData) => SendNotification(fireTime, repeatInterval, title, message, channel, intentData);

    /// <summary>Schedules one notification without repetition.</summary>
    public Task<int> ScheduleNotification(DateTimeOffset fireTime, string title, string sNotificationText, string channel, string intentData) =>
        SendNotification(fireTime, null, title, sNotificationText, channel, intentData);

    /// <summary>Schedules one notification repeated every <paramref name="repeatInterval"/>.</summary>
    public Task<int> ScheduleRepeatNotification(DateTimeOffset fireTime, TimeSpan repeatInterval, string title, string sNotificationText, string channel,
        string intentData) => SendNotification(fireTime, repeatInterval, title, sNotificationText, channel, intentData);

    public void CancelNotification(int id) => Call(service => service.CancelAsync(id));

    protected override void OnApplicationFocus(bool focused)
    {
        ClearNotifications();
        if (!focused)
        {
            ScheduleAllNotifications();
        }
    }

    protected override void OnApplicationQuit()
    {
        ClearNotifications();
        ScheduleAllNotifications();
    }

    private void ScheduleAllNotifications()
    {
        if (_notificationConfig is not { messages.Count: > 0 } config)
        {
            return;
        }
        var now = Time.LocalNow;
        var latest = now;
        foreach (var entry in Prepared(config))
        {
            ScheduleNotification(entry.fireTime, entry.title, entry.content, entry.channel, entry.intentData);
            latest = entry.fireTime > latest ? entry.fireTime : latest;
        }
        if (latest < now + s_reminderDelay)
        {
            Remind(config, now + s_reminderDelay);
        }
        var slot = now.DateTime.Date + TimeSpan.FromHours(config.firstHour);
        while (LocalCalendar.At(slot) < now)
        {
            slot += s_slotStep;
        }
        for (var day = 0; day < config.dayCount; day++)
        {
            Remind(config, LocalCalendar.At(slot));
            slot += s_slotStep;
            Remind(config, LocalCalendar.At(slot));
            slot += s_slotStep;
        }
    }

    /// <summary>
    /// The queued entries by fire time, each after the first at least the gap after the one before and out of 22:00 to
    /// 07:59 of the local clock, whatever offset the entry was given in.
    /// </summary>
    private List<NotifyData> Prepared(PushNotificationConfig config)
    {
        var queue = _scheduleNotifies.OrderBy(static entry => entry.fireTime).ToList();
        var gap = TimeSpan.FromMinutes(config.minGapMinutes);
        for (var i = 1; i < queue.Count; i++)
        {
            var fireTime = queue[i].fireTime;
            if (fireTime < queue[i - 1].fireTime + gap)
            {
                fireTime = queue[i - 1].fireTime + gap;
            }
            if (LocalCalendar.ToLocal(fireTime).Hour is > 21 or <= 7)
            {
                fireTime += s_nightShift;
            }
            queue[i] = queue[i] with { fireTime = fireTime };
        }
        return queue;
    }

    private void Remind(PushNotificationConfig config, DateTimeOffset fireTime) => ScheduleNotification(fireTime, AppInfo.ProductName,
        config.messages[GameRandom.Range(0, config.messages.Count)], DEFAULT_CHANNEL_ID, string.Empty);

    private static void Call(Func<ILocalNotifications, Task> call)
    {
        if (LocalNotifications.Service is { } service)
        {
            _ = Report(call(service));
        }
    }

    private static async Task Report(Task call)
    {
        try
        {
            await call;
        }
        catch (CloudBackendException failure)
        {
            Log.Warning("A local notification call failed: " + failure.Message);
        }
    }
}
