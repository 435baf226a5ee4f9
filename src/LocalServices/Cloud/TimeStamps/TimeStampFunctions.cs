using System.Text.Json.Nodes;

namespace LocalServices.Cloud.TimeStamps;

/// <summary>
/// The server functions that keep the player's time stamps. A stamp is an instant stored for the signed-in caller
/// under a key (the game passes its user id) and a timer id; every answer gives seconds from the server's present
/// to the stamp, so the client never reads the server's clock.
/// <list type="bullet">
/// <item>push seconds (batch): the stamp is now plus that many seconds.</item>
/// <item>push days (batch): the local midnight that starts the day that many days after today (0: today's midnight).</item>
/// <item>push week: today's midnight plus seven days per week.</item>
/// <item>push month: today's midnight that many calendar months ahead, the day of the month clamped to the month's end.</item>
/// </list>
/// Days are counted in the local time zone of the host's clock (<see cref="ServerCalendar"/>). A batch answers
/// [{"id", "seconds"}] in the order of its ids; a single push or read answers {"seconds"}, and a read of a missing
/// stamp answers {}; the bulk read answers {"id": seconds}; delete removes every stamp of the caller's key.
/// Anonymous calls are refused: stamps are only ever those of the caller.
/// </summary>
internal sealed class TimeStampFunctions
{
    public const string PushSeconds = "timeStampPushSeconds";
    public const string PushDays = "timeStampPushDays";
    public const string PushWeek = "timeStampPushWeek";
    public const string PushMonth = "timeStampPushMonth";
    public const string Get = "timeStampGet";
    public const string Gets = "timeStampGets";
    public const string Delete = "timeStampDelete";

    private const string KeyField = "key";
    private const string IdField = "id";
    private const string IdsField = "ids";
    private const string ValuesField = "values";
    private const string WeeksField = "weeks";
    private const string MonthsField = "months";
    private const string SecondsField = "seconds";

    private readonly TimeStampStore _store;
    private readonly ServerCalendar _calendar;

    public TimeStampFunctions(TimeStampStore store, ServerCalendar calendar)
    {
        _store = store;
        _calendar = calendar;
    }

    public void Register(ServerFunctions functions)
    {
        functions.Register(PushSeconds, call => PushBatch(call, seconds => _calendar.Now.AddSeconds(seconds)));
        functions.Register(PushDays, call => PushBatch(call, _calendar.MidnightAfterDays));
        functions.Register(PushWeek, call => PushOne(call, WeeksField, weeks => _calendar.MidnightAfterDays(7 * weeks)));
        functions.Register(PushMonth, call => PushOne(call, MonthsField, _calendar.MidnightAfterMonths));
        functions.Register(Get, ReadOne);
        functions.Register(Gets, ReadAll);
        functions.Register(Delete, DeleteAll);
    }

    private string PushBatch(FunctionCall call, Func<int, DateTimeOffset> stampOf)
    {
        var (user, key) = Caller(call);
        var ids = IntList(call.Data, IdsField);
        var values = IntList(call.Data, ValuesField);
        if (ids.Count != values.Count)
        {
            throw new ArgumentException($"{IdsField} and {ValuesField} differ in length");
        }
        var answer = new JsonArray();
        for (var i = 0; i < ids.Count; i++)
        {
            var at = stampOf(values[i]);
            _store.Set(user, key, ids[i], at);
            answer.Add(new JsonObject { [IdField] = ids[i], [SecondsField] = SecondsUntil(at) });
        }
        return answer.ToJsonString();
    }

    private string PushOne(FunctionCall call, string countField, Func<int, DateTimeOffset> stampOf)
    {
        var (user, key) = Caller(call);
        var id = Int(call.Data, IdField);
        var at = stampOf(Int(call.Data, countField));
        _store.Set(user, key, id, at);
        return new JsonObject { [SecondsField] = SecondsUntil(at) }.ToJsonString();
    }

    private string ReadOne(FunctionCall call)
    {
        var (user, key) = Caller(call);
        var at = _store.Get(user, key, Int(call.Data, IdField));
        var answer = new JsonObject();
        if (at is { } stamp)
        {
            answer[SecondsField] = SecondsUntil(stamp);
        }
        return answer.ToJsonString();
    }

    private string ReadAll(FunctionCall call)
    {
        var (user, key) = Caller(call);
        var answer = new JsonObject();
        foreach (var (id, at) in _store.GetAll(user, key))
        {
            answer[id.ToString(System.Globalization.CultureInfo.InvariantCulture)] = SecondsUntil(at);
        }
        return answer.ToJsonString();
    }

    private string DeleteAll(FunctionCall call)
    {
        var (user, key) = Caller(call);
        _store.Delete(user, key);
        return "{}";
    }

    private double SecondsUntil(DateTimeOffset at) => (at - _calendar.Now).TotalMilliseconds / 1000.0;

    private static (string User, string Key) Caller(FunctionCall call)
    {
        var user = call.UserId ?? throw new InvalidOperationException("time stamps need a signed-in caller");
        var key = call.Data[KeyField]?.GetValue<string>() ?? throw new ArgumentException($"missing {KeyField}");
        return (user, key);
    }

    private static int Int(JsonObject data, string field) =>
        data[field]?.GetValue<int>() ?? throw new ArgumentException($"missing {field}");

    private static List<int> IntList(JsonObject data, string field) =>
        (data[field] as JsonArray ?? throw new ArgumentException($"missing {field}"))
            .Select(item => item?.GetValue<int>() ?? throw new ArgumentException($"a null in {field}"))
            .ToList();
}
