using System.Globalization;
using System.Text.Json.Nodes;
using Engine;
using Engine.Platform;
using kolra.data.json;
using kolra.tracking;
using kolra.util;
using kolra.web;

namespace kolra;

/// <summary>
/// The player's time stamps kept by the cloud backend's server functions. A push stores an instant a period ahead of
/// the server's present and answers the seconds from that present to it; reads answer the same way, so the caller adds
/// the seconds to the device clock. Pushes in seconds and in days made within 50 ms of the first one go out together,
/// one call per period and key. Main thread only.
/// </summary>
public static partial class SyncDate
{
    public const string kPushSecondsFunction = "timeStampPushSeconds";
    public const string kPushDaysFunction = "timeStampPushDays";
    public const string kPushWeekFunction = "timeStampPushWeek";
    public const string kPushMonthFunction = "timeStampPushMonth";
    public const string kGetFunction = "timeStampGet";
    public const string kGetsFunction = "timeStampGets";
    public const string kDeleteFunction = "timeStampDelete";

    private const string kKeyField = "key";
    private const string kIdField = "id";
    private const string kIdsField = "ids";
    private const string kValuesField = "values";
    private const string kWeeksField = "weeks";
    private const string kMonthsField = "months";
    private const string kSecondsField = "seconds";
    private const float kBatchWindowSeconds = 0.05f;
    private const double kNoStamp = -1;

    private static readonly Dictionary<PeriodType, string> pushFunctions = new()
    {
        [PeriodType.Day] = kPushDaysFunction,
        [PeriodType.Second] = kPushSecondsFunction,
    };



    private static CloudFunctions cloudFunction => CloudBackend.Functions;

    /// <summary>A batched push of a stamp <paramref name="seconds"/> ahead.</summary>
    public static Task<double> PushSeconds(string key, int id, int seconds) => PushRequest(PeriodType.Second, key, id, seconds);

    /// <summary>A batched push of a stamp at the server's midnight <paramref name="day"/> days ahead.</summary>
    public static Task<double> PushDays(string key, int id, int day) => PushRequest(PeriodType.Day, key, id, day);

    public static Task<double> PushWeek(string key, int id, int week) =>
        CallForSeconds(kPushWeekFunction, new() { [kKeyField] = key, [kIdField] = id, [kWeeksField] = week });

    public static Task<double> PushMonth(string key, int id, int month) =>
        CallForSeconds(kPushMonthFunction, new() { [kKeyField] = key, [kIdField] = id, [kMonthsField] = month });

    /// <summary>The seconds until the stamp of one timer; -1 when the server has none.</summary>
    public static Task<double> Get(string key, int id) =>
        CallForSeconds(kGetFunction, new() { [kKeyField] = key, [kIdField] = id });

    /// <summary>Every stamp of the key, as seconds by timer id; empty (and an error logged) when the answer is unreadable.</summary>
    public static async Task<Dictionary<int, double>> Gets(string key)
    {
        LogCall(kGetsFunction);
        var data = await cloudFunction.CallAsync(kGetsFunction, new Dictionary<string, object?> { [kKeyField] = key });
        var stamps = new Dictionary<int, double>();
        var parsed = SerializeHelper.Deserialize<Dictionary<string, double>>(data);
        if (parsed is null)
        {
            Log.Error($"SyncDate: the stamps of {key} did not read: {data}");
            return stamps;
        }
        foreach (var (name, seconds) in parsed)
        {
            if (!int.TryParse(name, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id))
            {
                Log.Error($"SyncDate: \"{name}\" is not a timer id.");
                return [];
            }
            stamps[id] = seconds;
        }
        return stamps;
    }

    /// <summary>Asks the server to remove every stamp of the key.</summary>
    public static async Task Delete(string key)
    {
        LogCall(kDeleteFunction);
        await cloudFunction.CallAsync(kDeleteFunction, new Dictionary<string, object?> { [kKeyField] = key });
    }

    internal static Task<double> PushRequest(PeriodType type, string key, int id, int value)
    {
        if (State.sender is null || !State.sender.IsActive)
        {
            State.sender = Tweens.DelayedCall(kBatchWindowSeconds, SendRequests, ignoreTimeScale: true);
        }
        var request = new PushRequest(id, value);
        GetPushRequests(type, key).Add(request);
        return request.CreateTask();
    }

    internal static List<PushRequest> GetPushRequests(PeriodType type, string key) =>
        State.pushRequests.GetOrCreate(type, static _ => new Dictionary<string, List<PushRequest>>(StringComparer.Ordinal))!
            .GetOrCreate(key, static _ => [])!;

    /// <summary>The flush: hands every waiting list to its batch and arms the next window.</summary>
    internal static void SendRequests()
    {
        State.sender = null;
        foreach (var (type, byKey) in State.pushRequests)
        {
            if (pushFunctions.TryGetValue(type, out var function))
            {
                foreach (var (key, requests) in byKey)
                {
                    if (requests.Count > 0)
                    {
                        _ = SendRequests(function, key, requests);
                    }
                }
            }
            byKey.Clear();
        }
    }

    /// <summary>
    /// One batch: completes each push with the seconds of the first answer entry of its id, or 0 when there is none
    /// (or the answer is unreadable). A failed call fails every push of the batch with its error.
    /// </summary>
    internal static async Task SendRequests(string function, string key, List<PushRequest> requests)
    {
        LogCall(function);
        var data = new Dictionary<string, object?>
        {
            [kKeyField] = key,
            [kIdsField] = requests.Select(request => request.id).ToList(),
            [kValuesField] = requests.Select(request => request.value).ToList(),
        };
        string answer;
        try
        {
            answer = await cloudFunction.CallAsync(function, data);
        }
        catch (Exception error)
        {
            Log.Error($"SyncDate: {function} for {key} failed: {error.Message}");
            foreach (var request in requests)
            {
                request.SetException(error);
            }
            return;
        }
        var entries = SerializeHelper.Deserialize<List<RequestResponse>>(answer);
        if (entries is null)
        {
            Log.Error($"SyncDate: the answer of {function} did not read: {answer}");
            entries = [];
        }
        foreach (var request in requests)
        {
            request.SetResult(entries.Find(entry => entry is not null && entry.id == request.id)?.seconds ?? 0);
        }
    }

    private static async Task<double> CallForSeconds(string function, Dictionary<string, object?> data)
    {
        LogCall(function);
        var answer = await cloudFunction.CallAsync(function, data);
        var json = JsonNode.Parse(answer) as JsonObject
            ?? throw new FormatException($"The answer of {function} is not a JSON object: {answer}");
        return json[kSecondsField] is { } seconds
            ? double.Parse(seconds.ToString(), NumberStyles.Float, CultureInfo.InvariantCulture)
            : kNoStamp;
    }

    private static void LogCall(string function)
    {
        if (GlobalConfig.VerboseLog)
        {
            Log.Info("SyncDate: " + function);
        }
    }
}
