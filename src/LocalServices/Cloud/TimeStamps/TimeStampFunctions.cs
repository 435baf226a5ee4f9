using System.Text.Json.Nodes;
using LocalServices.Wire;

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
/// A batch holds at most <see cref="MaxBatch"/> stamps and is kept whole or not at all; a count beyond about a hundred
/// years, a value of the wrong type or an anonymous call is refused before anything is stored.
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

    /// <summary>Most stamps one batch may push.</summary>
    public const int MaxBatch = 256;

    /// <summary>Farthest a stamp may lie from today, in days (and in calendar months): about a hundred years.</summary>
    private const int MaxDays = 36_525;
    private const int MaxMonths = 1_200;

    /// <summary>Longest key: the game passes its user id.</summary>
    private const int MaxKeyLength = 128;

    private readonly TimeStampStore _store;
    private readonly ServerCalendar _calendar;

    public TimeStampFunctions(TimeStampStore store, ServerCalendar calendar)
    {
        _store = store;
        _calendar = calendar;
    }

    public void Register(ServerFunctions functions)
    {
        functions.Register(PushSeconds, call => PushBatch(call, int.MinValue, int.MaxValue, seconds => _calendar.Now.AddSeconds(seconds)));
        functions.Register(PushDays, call => PushBatch(call, -MaxDays, MaxDays, _calendar.MidnightAfterDays));
        functions.Register(PushWeek, call => PushOne(call, WeeksField, MaxDays / 7, weeks => _calendar.MidnightAfterDays(7 * weeks)));
        functions.Register(PushMonth, call => PushOne(call, MonthsField, MaxMonths, _calendar.MidnightAfterMonths));
        functions.Register(Get, ReadOne);
        functions.Register(Gets, ReadAll);
        functions.Register(Delete, DeleteAll);
    }

    /// <summary>Checks every value of the batch, then writes all of its stamps in one transaction.</summary>
    private string PushBatch(FunctionCall call, int minValue, int maxValue, Func<int, DateTimeOffset> stampOf)
    {
        var (user, key) = Caller(call);
        var ids = JsonFields.IntList(call.Data, IdsField, MaxBatch, int.MinValue, int.MaxValue);
        var values = JsonFields.IntList(call.Data, ValuesField, MaxBatch, minValue, maxValue);
        if (ids.Count != values.Count)
        {
            throw CallRefusedException.BadInput($"{IdsField} and {ValuesField} differ in length");
        }
        var stamps = ids.Select((id, i) => (Id: id, At: stampOf(values[i]))).ToList();
        _store.SetAll(user, key, stamps);
        var answer = new JsonArray();
        foreach (var (id, at) in stamps)
        {
            answer.Add(new JsonObject { [IdField] = id, [SecondsField] = SecondsUntil(at) });
        }
        return answer.ToJsonString();
    }

    private string PushOne(FunctionCall call, string countField, int maxCount, Func<int, DateTimeOffset> stampOf)
    {
        var (user, key) = Caller(call);
        var id = Id(call);
        var at = stampOf(JsonFields.Int(call.Data, countField, -maxCount, maxCount));
        _store.SetAll(user, key, [(id, at)]);
        return new JsonObject { [SecondsField] = SecondsUntil(at) }.ToJsonString();
    }

    private string ReadOne(FunctionCall call)
    {
        var (user, key) = Caller(call);
        var at = _store.Get(user, key, Id(call));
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

    private static (string User, string Key) Caller(FunctionCall call) =>
        (call.SignedInUser, JsonFields.Text(call.Data, KeyField, MaxKeyLength));

    private static int Id(FunctionCall call) => JsonFields.Int(call.Data, IdField, int.MinValue, int.MaxValue);
}
