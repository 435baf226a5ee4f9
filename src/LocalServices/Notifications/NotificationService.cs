/*
 * Keeps channels, permission answers and waiting notifications in three SQLite tables and carries
 * each notification from request to delivery. Map binds the routes; their handlers check ids and
 * body before touching the database and refuse by throwing CallRefusedException, which the route
 * group in PlatformServices answers as JSON. A device must be granted permission and put a channel
 * before Schedule accepts anything. Schedule adds a row to notify_pending; DeliverDue, run by the
 * timer of StartDelivering, removes it or moves it to its next time. The _delivering lock admits
 * one delivery at a time.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using LocalServices.Storage;
using LocalServices.Wire;

namespace LocalServices.Notifications;

/// <summary>
/// The device's local notifications service, per device id: a device asks the player's permission (answered by
/// <see cref="PlayerAllows"/>), registers its channels with their importance, badge, lights and vibration, schedules
/// notifications on them while permitted (403 otherwise; title at most 64 characters, body at most 256, control
/// characters stripped, at most 64 waiting, a repeat interval of a minute to a year; an unknown channel is refused with
/// 400) and cancels one of its own or all of them. A notification is delivered once its fire time has come on the
/// service's clock (<see cref="DeliverDue"/>, run every second while the service serves) and then raises
/// <see cref="Delivered"/>; a repeating one then waits for its next time after now. State in SQLite.
/// </summary>
public sealed partial class NotificationService : IDisposable
{
    public const int MaxTitleLength = 64;
    public const int MaxBodyLength = 256;
    public const int MaxIntentLength = 1024;
    /// <summary>
    /// Compared with the count before the insert: with 63 waiting the 64th is accepted, with 64 the
    /// next is refused. A repeating notification keeps its place until it is cancelled.
    /// </summary>
    public const int MaxPending = 64;
    /// <summary>
    /// Also keeps repeat_ms above zero, which DeliverDue divides by.
    /// </summary>
    public const long MinRepeatMilliseconds = 60_000;
    /// <summary>
    /// 366 days, or 31,622,400,000 ms, which is beyond an int; the L makes the whole product a
    /// long.
    /// </summary>
    public const long MaxRepeatMilliseconds = 366L * 24 * 3600 * 1000;
    private const int MaxChannelTextLength = 128;
    private const long BodyBytes = 8 * 1024;

    /// <summary>Longest text read before its control characters are stripped.</summary>
    private const int RawTextLength = 4096;

    private readonly ServiceDatabase _database;
    private readonly TimeProvider _clock;
    /// <summary>
    /// Held for a whole delivery, listeners included, so two threads cannot pick up the same due
    /// rows.
    /// </summary>
    private readonly object _delivering = new();
    /// <summary>
    /// Set from StartDelivering to StopDelivering; DeliverOnTick reads it to tell a failure while
    /// serving from one during shutdown.
    /// </summary>
    private ITimer? _timer;

    internal NotificationService(ServiceDatabase database, TimeProvider clock)
    {
        _database = database;
        _clock = clock;
        // The second script alters tables the first creates, and SQLite refuses to add a column
        // twice, so it can run only once per database. Its defaults of importance 3 and flags on
        // match ChannelSetting.Options, and pending rows already there get a null repeat_ms, which
        // means one-time. AUTOINCREMENT keeps a deleted id from being reused, so a late cancel
        // cannot hit a newer notification.
        _database.EnsureSchema("notify_channels", """
            CREATE TABLE IF NOT EXISTS notify_channels (device_id TEXT NOT NULL, channel_id TEXT NOT NULL, name TEXT NOT NULL,
                description TEXT NOT NULL, PRIMARY KEY (device_id, channel_id));
            CREATE TABLE IF NOT EXISTS notify_pending (id INTEGER PRIMARY KEY AUTOINCREMENT, device_id TEXT NOT NULL, channel_id TEXT NOT NULL,
                title TEXT NOT NULL, body TEXT NOT NULL, intent_data TEXT NOT NULL, fire_at INTEGER NOT NULL);
            """, """
            ALTER TABLE notify_channels ADD COLUMN importance INTEGER NOT NULL DEFAULT 3;
            ALTER TABLE notify_channels ADD COLUMN badge INTEGER NOT NULL DEFAULT 1;
            ALTER TABLE notify_channels ADD COLUMN lights INTEGER NOT NULL DEFAULT 1;
            ALTER TABLE notify_channels ADD COLUMN vibrate INTEGER NOT NULL DEFAULT 1;
            ALTER TABLE notify_channels ADD COLUMN vibration_pattern TEXT NOT NULL DEFAULT '';
            ALTER TABLE notify_pending ADD COLUMN repeat_ms INTEGER;
            CREATE TABLE IF NOT EXISTS notify_permissions (device_id TEXT PRIMARY KEY, granted INTEGER NOT NULL);
            """);
    }

    /// <summary>How the player answers a device's request for permission; true unless set otherwise.</summary>
    public bool PlayerAllows { get; set; } = true;

    /// <summary>Raised for each notification when it is delivered.</summary>
    public event Action<ScheduledNotification>? Delivered;

    /// <summary>Raised for each notification when it is scheduled.</summary>
    public event Action<ScheduledNotification>? Scheduled;

    [GeneratedRegex("^[A-Za-z0-9_-]{1,64}$")]
    private static partial Regex Identifier();

    /// <summary>How the device's channel shows its notifications; null for a channel the device has not registered.</summary>
    public ChannelSetting? Channel(string deviceId, string channelId) => _database.QuerySingle("""
        SELECT name, description, importance, badge, lights, vibrate, vibration_pattern FROM notify_channels WHERE device_id = $device AND channel_id = $channel
        """, static reader => new ChannelSetting(reader.GetString(0), reader.GetString(1), reader.GetInt32(2), reader.GetInt32(3) != 0,
            reader.GetInt32(4) != 0, reader.GetInt32(5) != 0, ChannelSetting.ParsePattern(reader.GetString(6))),
        ("$device", deviceId), ("$channel", channelId));

    /// <summary>The device's notifications still to be delivered, earliest first.</summary>
    public IReadOnlyList<ScheduledNotification> Pending(string deviceId) => _database.Query(
        "SELECT id, device_id, channel_id, title, body, intent_data, fire_at, repeat_ms FROM notify_pending WHERE device_id = $device ORDER BY fire_at, id",
        Read, ("$device", deviceId));

    /// <summary>
    /// Delivers every notification whose fire time has come, in fire-time order, and gives them back.
    /// </summary>
    public IReadOnlyList<ScheduledNotification> DeliverDue()
    {
        lock (_delivering)
        {
            var now = _clock.GetUtcNow().ToUnixTimeMilliseconds();
            var due = _database.InTransaction(() =>
            {
                // Read before the changes below, so the result carries the fire times that came
                // due, not the next ones.
                var found = _database.Query(
                    "SELECT id, device_id, channel_id, title, body, intent_data, fire_at, repeat_ms FROM notify_pending WHERE fire_at <= $now ORDER BY fire_at, id",
                    Read, ("$now", now));
                _database.Execute("DELETE FROM notify_pending WHERE fire_at <= $now AND repeat_ms IS NULL", ("$now", now));
                // Moves each repeating row to its first time after now, in whole intervals. With
                // fire_at 100,000, repeat_ms 60,000 and now 250,000 the integer division gives 2,
                // plus 1 makes 3 steps, so 280,000; the missed 160,000 and 220,000 are skipped.
                // Without the plus 1, a row whose fire_at equals now would stay due.
                _database.Execute("""
                    UPDATE notify_pending SET fire_at = fire_at + ((($now - fire_at) / repeat_ms) + 1) * repeat_ms WHERE fire_at <= $now AND repeat_ms IS NOT NULL
                    """, ("$now", now));
                return found;
            });
            // Raised after the transaction, so a listener finds the due rows already removed or
            // moved. The lock is re-entrant, so a listener may call DeliverDue on this thread
            // without blocking itself.
            foreach (var notification in due)
            {
                Delivered?.Invoke(notification);
            }
            return due;
        }
    }

    public void Dispose() => StopDelivering();

    /// <summary>
    /// A second call does nothing while a timer exists. The timer comes from the injected clock, so
    /// the same TimeProvider drives both the ticks and the due times.
    /// </summary>
    internal void StartDelivering() =>
        _timer ??= _clock.CreateTimer(_ => DeliverOnTick(), null, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1));

    /// <summary>Stops the timer's deliveries and waits for one on its way, so none runs once this returns.</summary>
    internal void StopDelivering()
    {
        _timer?.Dispose();
        // Cleared before the wait, so a delivery that fails meanwhile is not reported, and
        // StartDelivering can make a new timer later.
        _timer = null;
        // Disposing a timer does not wait for its running callback, but entering this lock waits
        // for a delivery that holds it, so the body can stay empty.
        lock (_delivering)
        {
        }
    }

    /// <summary>
    /// The timer's delivery. A failure (the database out of reach, a fault of a <see cref="Delivered"/> listener) goes to
    /// the error output while the service delivers, and the next tick tries again; none reaches the timer's thread,
    /// where it would end the process.
    /// </summary>
    private void DeliverOnTick()
    {
        try
        {
            DeliverDue();
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            if (_timer is not null)
            {
                Console.Error.WriteLine($"Notification service: due notifications could not be delivered: {exception.Message}");
            }
        }
    }

    internal void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPost("/notifications/{deviceId}/permission", (string deviceId) =>
        {
            // Read once, so the stored answer and the reply agree. Schedule checks the stored row,
            // so a later change of PlayerAllows reaches a device only when it asks again.
            var granted = PlayerAllows;
            _database.Execute("INSERT INTO notify_permissions (device_id, granted) VALUES ($device, $granted) ON CONFLICT (device_id) DO UPDATE SET granted = $granted",
                ("$device", Device(deviceId)), ("$granted", granted ? 1 : 0));
            return Results.Json(new { granted });
        });
        routes.MapPut("/notifications/{deviceId}/channels/{channelId}", PutChannel);
        routes.MapPost("/notifications/{deviceId}", Schedule);
        routes.MapGet("/notifications/{deviceId}", (string deviceId) => Results.Json(new { pending = Pending(Device(deviceId)).Select(Json) }));
        routes.MapDelete("/notifications/{deviceId}/{id}", Cancel);
        routes.MapDelete("/notifications/{deviceId}", (string deviceId) =>
        {
            _database.Execute("DELETE FROM notify_pending WHERE device_id = $device", ("$device", Device(deviceId)));
            return Results.NoContent();
        });
    }

    /// <summary>
    /// Puts a whole channel: the checks run before the write, so a refused request leaves the
    /// channel as it was, and an option left out is set to its default rather than kept. Putting
    /// vibrate false and later only a name turns vibration on again.
    /// </summary>
    private async Task<IResult> PutChannel(HttpRequest request, string deviceId, string channelId)
    {
        var device = Device(deviceId);
        var channel = Channel(channelId);
        var body = await RequestBody.ReadObject(request, BodyBytes);
        var name = NotificationText.Clean(JsonFields.OptionalText(body, "name", RawTextLength), "channel name", MaxChannelTextLength, required: true);
        var description = NotificationText.Clean(JsonFields.OptionalText(body, "description", RawTextLength), "channel description", MaxChannelTextLength,
            required: false);
        var (importance, badge, lights, vibrate, pattern) = ChannelSetting.Options(body);
        // The insert becomes an update when the device already has the channel. Flags are stored
        // as 1 or 0 and the pattern as text such as 0,200,100, the forms the two-argument Channel
        // reads back.
        _database.Execute("""
            INSERT INTO notify_channels (device_id, channel_id, name, description, importance, badge, lights, vibrate, vibration_pattern)
            VALUES ($device, $channel, $name, $description, $importance, $badge, $lights, $vibrate, $pattern)
            ON CONFLICT (device_id, channel_id) DO UPDATE SET name = $name, description = $description, importance = $importance, badge = $badge,
                lights = $lights, vibrate = $vibrate, vibration_pattern = $pattern
            """, ("$device", device), ("$channel", channel), ("$name", name), ("$description", description), ("$importance", importance),
            ("$badge", badge ? 1 : 0), ("$lights", lights ? 1 : 0), ("$vibrate", vibrate ? 1 : 0), ("$pattern", string.Join(',', pattern)));
        return Results.NoContent();
    }

    private async Task<IResult> Schedule(HttpRequest request, string deviceId)
    {
        var device = Device(deviceId);
        var body = await RequestBody.ReadObject(request, BodyBytes);
        var channel = Channel(JsonFields.OptionalText(body, "channel", RawTextLength) ?? string.Empty);
        var title = NotificationText.Clean(JsonFields.OptionalText(body, "title", RawTextLength), "title", MaxTitleLength, required: true);
        var text = NotificationText.Clean(JsonFields.OptionalText(body, "body", RawTextLength), "body", MaxBodyLength, required: true);
        var intent = NotificationText.Clean(JsonFields.OptionalText(body, "intentData", RawTextLength), "intent data", MaxIntentLength, required: false);
        // A missing value, a quoted number or a negative one is refused. A time already past is
        // accepted and comes due at the next delivery.
        var fireAt = body["fireAt"] is JsonValue value && value.TryGetValue<long>(out var milliseconds) && milliseconds >= 0
            ? milliseconds
            : throw CallRefusedException.BadInput("fireAt is a time in milliseconds since 1970");
        // Absent and JSON null both mean one-time. Both bounds are inclusive: 60,000 passes,
        // 59,999 is refused.
        long? repeat = body["repeatMs"] switch
        {
            null => null,
            JsonValue every when every.TryGetValue<long>(out var interval) && interval is >= MinRepeatMilliseconds and <= MaxRepeatMilliseconds => interval,
            _ => throw CallRefusedException.BadInput("repeatMs is a repeat interval of a minute to a year in milliseconds"),
        };
        // Checks and insert share one transaction, so the count still holds when the row is added.
        // The checks throw ahead of the insert, so a refusal adds nothing.
        var scheduled = _database.InTransaction(() =>
        {
            var permitted = _database.QuerySingle("SELECT granted FROM notify_permissions WHERE device_id = $device",
                static reader => reader.GetInt32(0), ("$device", device));
            if (permitted != 1)
            {
                throw new CallRefusedException(StatusCodes.Status403Forbidden, "the player has not allowed notifications on this device");
            }
            var known = _database.QuerySingle("SELECT COUNT(*) FROM notify_channels WHERE device_id = $device AND channel_id = $channel",
                static reader => reader.GetInt32(0), ("$device", device), ("$channel", channel));
            if (known == 0)
            {
                throw CallRefusedException.BadInput("the device has no such channel");
            }
            var pending = _database.QuerySingle("SELECT COUNT(*) FROM notify_pending WHERE device_id = $device",
                static reader => reader.GetInt32(0), ("$device", device));
            if (pending >= MaxPending)
            {
                throw CallRefusedException.BadInput($"a device has at most {MaxPending} notifications waiting");
            }
            var id = _database.QuerySingle("""
                INSERT INTO notify_pending (device_id, channel_id, title, body, intent_data, fire_at, repeat_ms)
                VALUES ($device, $channel, $title, $body, $intent, $at, $repeat) RETURNING id
                """, static reader => reader.GetInt64(0), ("$device", device), ("$channel", channel), ("$title", title), ("$body", text),
                ("$intent", intent), ("$at", fireAt), ("$repeat", repeat));
            return new ScheduledNotification(id, device, channel, title, text, intent, DateTimeOffset.FromUnixTimeMilliseconds(fireAt),
                repeat is { } every ? TimeSpan.FromMilliseconds(every) : null);
        });
        // Raised after the transaction and before the reply, so a refused request raises nothing
        // and a slow listener delays the answer.
        Scheduled?.Invoke(scheduled);
        return Results.Json(new { id = scheduled.Id });
    }

    /// <summary>
    /// Another device's notification, or a one-time one already delivered, answers 404 like an
    /// unknown id. Cancelling a repeating notification ends the whole series, since it is one row.
    /// </summary>
    private IResult Cancel(string deviceId, string id)
    {
        var device = Device(deviceId);
        if (!long.TryParse(id, out var number))
        {
            throw CallRefusedException.BadInput("a notification id is a number");
        }
        var removed = _database.InTransaction(() =>
        {
            var found = _database.QuerySingle("SELECT COUNT(*) FROM notify_pending WHERE id = $id AND device_id = $device",
                static reader => reader.GetInt32(0), ("$id", number), ("$device", device));
            _database.Execute("DELETE FROM notify_pending WHERE id = $id AND device_id = $device", ("$id", number), ("$device", device));
            return found;
        });
        return removed == 0 ? Results.Json(new { error = "the device has no such notification" }, statusCode: 404) : Results.NoContent();
    }

    /// <summary>
    /// Gives the id back unchanged or throws, so it can stand inside an argument list and still
    /// stop the call before the statement runs.
    /// </summary>
    private static string Device(string deviceId) =>
        Identifier().IsMatch(deviceId) ? deviceId : throw CallRefusedException.BadInput("a device id is 1 to 64 letters, digits, '-' or '_'");

    private static string Channel(string channelId) =>
        Identifier().IsMatch(channelId) ? channelId : throw CallRefusedException.BadInput("a channel id is 1 to 64 letters, digits, '-' or '_'");

    /// <summary>
    /// Reads by position, so the selects in Pending and DeliverDue must keep the same column order.
    /// A null repeat_ms becomes a null interval, meaning one-time.
    /// </summary>
    private static ScheduledNotification Read(System.Data.Common.DbDataReader reader) => new(reader.GetInt64(0), reader.GetString(1),
        reader.GetString(2), reader.GetString(3), reader.GetString(4), reader.GetString(5), DateTimeOffset.FromUnixTimeMilliseconds(reader.GetInt64(6)),
        reader.IsDBNull(7) ? null : TimeSpan.FromMilliseconds(reader.GetInt64(7)));

    /// <summary>
    /// The shape the list route answers. Fire time and interval go out under the field names and in
    /// the milliseconds that Schedule accepts.
    /// </summary>
    private static object Json(ScheduledNotification notification) => new
    {
        id = notification.Id,
        channel = notification.Channel,
        title = notification.Title,
        body = notification.Body,
        intentData = notification.IntentData,
        fireAt = notification.FireAt.ToUnixTimeMilliseconds(),
        repeatMs = notification.Repeat is { } repeat ? (long?)repeat.TotalMilliseconds : null,
    };
}
