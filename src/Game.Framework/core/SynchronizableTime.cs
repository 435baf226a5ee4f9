using System.Text.Json.Serialization;
using Engine;
using kolra.util;

namespace kolra;

/// <summary>
/// One timer of the player's data: an instant, named by <see cref="id"/>, that its owner sets a period ahead and later
/// compares with the clock. With <see cref="GlobalConfig.SyncDate"/> off the instant comes from the device clock; on,
/// the server stamps it (<see cref="SyncDate"/>) and the timer keeps the device's present plus the answered seconds,
/// and a process-wide cache of the last known instant per id spares reads within 5 seconds. The instant is stored
/// with its offset, so a later time-zone or daylight-saving change moves no deadline. Main thread only.
/// </summary>
public sealed partial class SynchronizableTime
{

    public int id;
    public DateTimeOffset localTime;


    /// <summary>A timer being loaded: id 0 and an empty instant.</summary>
    public SynchronizableTime()
    {
    }

    /// <summary>A new timer, due at once.</summary>
    public SynchronizableTime(int id)
    {
        this.id = id;
        localTime = Time.UtcNow;
    }

    /// <summary>The timer's instant, seen in the device's local time zone.</summary>
    [JsonIgnore]
    public DateTimeOffset LocalTime => LocalCalendar.ToLocal(localTime);

    /// <summary>Seconds from now to the instant; positive while it lies ahead.</summary>
    [JsonIgnore]
    public double DiffSeconds => (localTime - Time.UtcNow).TotalSeconds;

    public Task UpdateTimeBySecond(string key, int seconds) =>
        Update(() => Time.UtcNow.AddSeconds(seconds), () => SyncDate.PushSeconds(key, id, seconds));

    public Task UpdateTimeByDay(string key, int day) =>
        Update(() => LocalCalendar.TodayPlusDays(day), () => SyncDate.PushDays(key, id, day));

    public Task UpdateTimeByWeek(string key, int week) =>
        Update(() => LocalCalendar.TodayPlusDays(7 * week), () => SyncDate.PushWeek(key, id, week));

    public Task UpdateTimeByMonth(string key, int month) =>
        Update(() => LocalCalendar.TodayPlusMonths(month), () => SyncDate.PushMonth(key, id, month));

    /// <summary>Sets the timer a period ahead; no period, or an unknown kind, changes nothing.</summary>
    public Task UpdateTime(string key, PeriodConfig? period) => period?.type switch
    {
        PeriodType.Second => UpdateTimeBySecond(key, period.duration),
        PeriodType.Day => UpdateTimeByDay(key, period.duration),
        PeriodType.Week => UpdateTimeByWeek(key, period.duration),
        PeriodType.Month => UpdateTimeByMonth(key, period.duration),
        _ => Task.CompletedTask,
    };

    /// <summary>
    /// The timer's instant. In server mode: a timer no stamp was read for counts as due since today's midnight; a
    /// cached instant younger than 5 seconds is given as it is; otherwise the server is read (no stamp: due a second ago).
    /// </summary>
    public async Task<DateTimeOffset> GetTime(string key)
    {
        if (!GlobalConfig.SyncDate)
        {
            return localTime;
        }
        if (!State.cachedTimes.TryGetValue(id, out var cached))
        {
            localTime = LocalCalendar.Today;
            State.cachedTimes[id] = new CachedTime(localTime.UtcDateTime);
            return localTime;
        }
        var fresh = cached.TryGet(out var time);
        localTime = FromCache(time);
        if (fresh)
        {
            return localTime;
        }
        SetFromServer(await SyncDate.Get(key, id));
        return localTime;
    }

    /// <summary>Overwrites the instant with a synchronised copy's, in local mode only: server stamps are never overwritten.</summary>
    public void SetLocalTime(DateTimeOffset dateTime)
    {
        if (!GlobalConfig.SyncDate)
        {
            localTime = dateTime;
        }
    }

    /// <summary>Fills the cache with every stamp of the key in one read (server mode); ids not answered keep their entries.</summary>
    public static async Task CacheTimes(string key)
    {
        if (!GlobalConfig.SyncDate)
        {
            return;
        }
        var stamps = await SyncDate.Gets(key);
        var now = Time.UtcNow;
        foreach (var (timerId, seconds) in stamps)
        {
            State.cachedTimes[timerId] = new CachedTime(now.AddSeconds(seconds).UtcDateTime);
        }
    }

    /// <summary>The id's cache entry, made holding now when there is none.</summary>
    public static CachedTime GetOrCreateCachedTime(int id) =>
        State.cachedTimes.GetOrCreate(id, static _ => new CachedTime(Time.UtcNow.UtcDateTime))!;

    private async Task Update(Func<DateTimeOffset> local, Func<Task<double>> push)
    {
        if (!GlobalConfig.SyncDate)
        {
            localTime = local();
            return;
        }
        SetFromServer(await push());
    }

    /// <summary>Takes the server's answer: the device's present plus the seconds, remembered in the cache.</summary>
    private void SetFromServer(double seconds)
    {
        localTime = Time.UtcNow.AddSeconds(seconds);
        GetOrCreateCachedTime(id).SetTime(localTime.UtcDateTime);
    }

    private static DateTimeOffset FromCache(DateTime utc) => new(DateTime.SpecifyKind(utc, DateTimeKind.Utc));
}
