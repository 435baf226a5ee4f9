using System.Text.Json.Nodes;

namespace Engine.Platform;

/// <summary>
/// The local notifications of one device, kept by a notification service over HTTP under the device's id, with the
/// player's permission as the service answers it. Calls run
/// one after another in the order they were made, each after the one before has ended (a failed call fails only its
/// own task).
/// </summary>
public sealed class NotificationServiceClient : ILocalNotifications
{
    private const double TimeoutSeconds = 10;

    private readonly Uri _deviceUrl;
    private readonly object _gate = new();
    private Task _tail = Task.CompletedTask;

    /// <summary>A client of the service at <paramref name="serviceUrl"/> for the device with that id.</summary>
    public NotificationServiceClient(Uri serviceUrl, string deviceId)
    {
        var root = serviceUrl.AbsoluteUri.EndsWith('/') ? serviceUrl.AbsoluteUri : serviceUrl.AbsoluteUri + "/";
        _deviceUrl = new Uri(root + "notifications/" + Uri.EscapeDataString(deviceId));
    }

    /// <summary>Completes once every call made so far has ended.</summary>
    public Task Idle
    {
        get
        {
            lock (_gate)
            {
                return _tail.ContinueWith(static _ => { }, TaskScheduler.Default);
            }
        }
    }

    public Task<bool> RequestPermissionAsync() => Queue(async () =>
    {
        var answer = await Send(HttpMethod.Post, Below("permission"), new JsonObject()).ConfigureAwait(false);
        return answer?["granted"] is JsonValue granted && granted.TryGetValue<bool>(out var allowed) && allowed;
    });

    public Task CreateChannelAsync(NotificationChannel channel) => Queue(async () =>
    {
        await Send(HttpMethod.Put, Below("channels/" + Uri.EscapeDataString(channel.Identifier)), new JsonObject
        {
            ["name"] = channel.Name,
            ["description"] = channel.Description,
            ["importance"] = (int)channel.Importance,
            ["canShowBadge"] = channel.CanShowBadge,
            ["enableLights"] = channel.EnableLights,
            ["vibrate"] = channel.Vibrate,
            ["vibrationPattern"] = channel.VibrationPattern is { } pattern ? new JsonArray([.. pattern.Select(static step => JsonValue.Create(step))]) : null,
        }).ConfigureAwait(false);
        return 0;
    });

    public Task<int> ScheduleAsync(DateTimeOffset fireTime, TimeSpan? repeatInterval, string title, string body, string channel, string intentData) =>
        Queue(async () =>
        {
            var answer = await Send(HttpMethod.Post, _deviceUrl, new JsonObject
            {
                ["channel"] = channel,
                ["title"] = title,
                ["body"] = body,
                ["intentData"] = intentData,
                ["fireAt"] = fireTime.ToUnixTimeMilliseconds(),
                ["repeatMs"] = repeatInterval is { } repeat ? (long)repeat.TotalMilliseconds : null,
            }).ConfigureAwait(false);
            return answer?["id"] is JsonValue id && id.TryGetValue<int>(out var number)
                ? number
                : throw new CloudBackendException("the notification service gave no id");
        });

    public Task CancelAsync(int id) => Queue(async () =>
    {
        await Send(HttpMethod.Delete, Below(id.ToString(System.Globalization.CultureInfo.InvariantCulture)), null).ConfigureAwait(false);
        return 0;
    });

    public Task CancelAllAsync() => Queue(async () =>
    {
        await Send(HttpMethod.Delete, _deviceUrl, null).ConfigureAwait(false);
        return 0;
    });

    private Uri Below(string relative) => new(_deviceUrl.AbsoluteUri + "/" + relative);

    private Task<T> Queue<T>(Func<Task<T>> call)
    {
        lock (_gate)
        {
            var next = RunAfter(_tail, call);
            _tail = next;
            return next;
        }
    }

    private static async Task<T> RunAfter<T>(Task previous, Func<Task<T>> call)
    {
        try
        {
            await previous.ConfigureAwait(false);
        }
        catch (Exception)
        {
            // The call before failed on its own task; this one runs all the same.
        }
        return await call().ConfigureAwait(false);
    }

    private static async Task<JsonObject?> Send(HttpMethod method, Uri url, JsonObject? body)
    {
        var (status, answer) = await PlatformHttp.SendJsonAsync(method, url, body, null, TimeoutSeconds).ConfigureAwait(false);
        return status is >= 200 and < 300 ? answer : throw PlatformHttp.Failure(url, status, answer);
    }
}
