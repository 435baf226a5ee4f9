using System.Globalization;
using System.Text.Json.Nodes;

namespace Engine.Platform;

/// <summary>
/// Posts one analytics SDK's reports to the tracking service's SDK routes (<c>tracking/sdk/…</c>) under the SDK's name
/// and the device's id. Posts go out one after another in the order made and never fail their caller: a refused or
/// failed post is logged.
/// </summary>
internal sealed class TrackingSdkClient
{
    private const double TimeoutSeconds = 10;

    private readonly string _root;
    private readonly string _sdk;
    private readonly string _deviceId;
    private readonly object _gate = new();
    private Task _tail = Task.CompletedTask;

    public TrackingSdkClient(Uri serviceUrl, string sdk, string deviceId)
    {
        _root = (serviceUrl.AbsoluteUri.EndsWith('/') ? serviceUrl.AbsoluteUri : serviceUrl.AbsoluteUri + "/") + "tracking/sdk/";
        _sdk = sdk;
        _deviceId = deviceId;
    }

    /// <summary>Completes once every post made so far has ended.</summary>
    public Task Idle
    {
        get
        {
            lock (_gate)
            {
                return _tail;
            }
        }
    }

    /// <summary>Posts the body to the route, with the identity token <paramref name="bearer"/> gives when there is one.</summary>
    public void Post(string route, JsonObject body, Func<Task<string?>>? bearer = null)
    {
        body["sdk"] = _sdk;
        body["device"] = _deviceId;
        var url = new Uri(_root + route);
        lock (_gate)
        {
            var previous = _tail;
            _tail = Task.Run(async () =>
            {
                await previous.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
                await Send(url, body, bearer).ConfigureAwait(false);
            });
        }
    }

    /// <summary>A parameter value as the service keeps it: texts, numbers and truth values with their types, anything else as its text.</summary>
    public static JsonNode? Value(object? value) => value switch
    {
        null => null,
        string text => JsonValue.Create(text),
        bool truth => JsonValue.Create(truth),
        int or long or short or byte => JsonValue.Create(Convert.ToInt64(value, CultureInfo.InvariantCulture)),
        float or double or decimal => JsonValue.Create(Convert.ToDouble(value, CultureInfo.InvariantCulture)),
        _ => JsonValue.Create(Convert.ToString(value, CultureInfo.InvariantCulture)),
    };

    private async Task Send(Uri url, JsonObject body, Func<Task<string?>>? bearer)
    {
        try
        {
            var token = bearer is null ? null : await bearer().ConfigureAwait(false);
            var (status, answer) = await PlatformHttp.SendJsonAsync(HttpMethod.Post, url, body, token, TimeoutSeconds).ConfigureAwait(false);
            if (status is < 200 or >= 300)
            {
                Log.Warning($"The {_sdk} analytics report was refused: {PlatformHttp.Failure(url, status, answer).Message}");
            }
        }
        catch (CloudBackendException failure)
        {
            Log.Warning($"The {_sdk} analytics report was not sent: {failure.Message}");
        }
    }
}
