using System.Globalization;
using System.Text.Json.Nodes;

namespace Engine.Platform;

/// <summary>
/// The calls of one ad network of one device to the ad service over HTTP: start with an SDK key, load an ad of a
/// unit, open a view of a loaded ad and complete a view. Work started through <see cref="Run"/> runs off the main
/// thread; <see cref="Idle"/> completes once all of it has ended.
/// </summary>
internal sealed class AdServiceSession(Uri serviceUrl, string deviceId, string network)
{
    private const double TimeoutSeconds = 10;

    private readonly string _root = serviceUrl.AbsoluteUri.EndsWith('/') ? serviceUrl.AbsoluteUri : serviceUrl.AbsoluteUri + "/";
    private readonly object _gate = new();
    private readonly List<Task> _running = [];

    public string Network { get; } = network;

    public Task Idle
    {
        get
        {
            lock (_gate)
            {
                return Task.WhenAll(_running).ContinueWith(static _ => { }, TaskScheduler.Default);
            }
        }
    }

    /// <summary>Runs the work on the thread pool; a failure it lets out is logged.</summary>
    public void Run(Func<Task> work)
    {
        var task = Task.Run(async () =>
        {
            try
            {
                await work().ConfigureAwait(false);
            }
            catch (Exception failure)
            {
                Log.Error($"The {Network} ad SDK failed: {failure.Message}");
            }
        });
        lock (_gate)
        {
            _running.RemoveAll(static done => done.IsCompleted);
            _running.Add(task);
        }
    }

    public async Task InitAsync(string sdkKey) =>
        await Post("ads/init", new JsonObject { ["sdkKey"] = sdkKey }).ConfigureAwait(false);

    /// <summary>An ad of the unit, or null when the unit has none to give; a failure of the service throws.</summary>
    public async Task<LoadedAd?> LoadAsync(string format, string unit)
    {
        var answer = await Post("ads/load", new JsonObject { ["format"] = format, ["unit"] = unit }).ConfigureAwait(false);
        if (answer["filled"]?.GetValue<bool>() != true)
        {
            return null;
        }
        return new LoadedAd(Text(answer, "adId"), unit, format, Text(answer, "creative"), Number(answer, "revenue"), Number(answer, "minSeconds"),
            Text(answer, "servedBy"));
    }

    /// <summary>Opens a view of the ad and gives the view's id.</summary>
    public async Task<string> ShowAsync(LoadedAd ad) => Text(await Post("ads/show", new JsonObject { ["adId"] = ad.Id }).ConfigureAwait(false), "viewId");

    /// <summary>
    /// Whether the service rewarded the view (it refuses a view that ended early or was completed before). The view is
    /// completed with the signed-in player's token, so that the service issues that player the view's ticket.
    /// </summary>
    public async Task<bool> CompleteAsync(string viewId)
    {
        var url = new Uri(_root + "ads/complete");
        var viewer = CloudBackend.IsConfigured && CloudBackend.Auth.CurrentUser is { } user ? await user.TokenAsync(false).ConfigureAwait(false) : null;
        var (status, answer) = await PlatformHttp.SendJsonAsync(HttpMethod.Post, url,
            new JsonObject { ["device"] = deviceId, ["network"] = Network, ["viewId"] = viewId }, viewer, TimeoutSeconds).ConfigureAwait(false);
        return status == 200 && answer?["rewarded"]?.GetValue<bool>() == true;
    }

    private async Task<JsonObject> Post(string path, JsonObject body)
    {
        body["device"] = deviceId;
        body["network"] = Network;
        return await PlatformHttp.PostJsonAsync(new Uri(_root + path), body, null, TimeoutSeconds).ConfigureAwait(false);
    }

    private static string Text(JsonObject answer, string field) =>
        answer[field] is JsonValue value && value.TryGetValue<string>(out var text) ? text : throw new CloudBackendException($"the ad service gave no {field}");

    private static double Number(JsonObject answer, string field) =>
        answer[field] is JsonValue value && value.TryGetValue<double>(out var number) ? number
            : double.Parse(Text(answer, field), CultureInfo.InvariantCulture);
}
