using LocalServices.Backend.Catalogue;

namespace LocalServices.Backend.Quests;

/// <summary>
/// The days of the services' clock: a day starts at local midnight of the clock's time zone, a week on its Monday
/// and a month on its first day; a period ends where the next one starts.
/// </summary>
public static class ServerDays
{
    public static DateTime Today(TimeProvider clock) => clock.GetLocalNow().Date;

    public static DateTime Start(QuestPeriod period, DateTime day) => period switch
    {
        QuestPeriod.Day => day.Date,
        QuestPeriod.Week => day.Date.AddDays(-(((int)day.DayOfWeek + 6) % 7)),
        _ => new DateTime(day.Year, day.Month, 1),
    };

    /// <summary>Whole seconds, rounded up, from the clock's present to the end of the current period.</summary>
    public static int SecondsLeft(TimeProvider clock, QuestPeriod period)
    {
        var start = Start(period, Today(clock));
        var next = period switch
        {
            QuestPeriod.Day => start.AddDays(1),
            QuestPeriod.Week => start.AddDays(7),
            _ => start.AddMonths(1),
        };
        var end = TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(next, DateTimeKind.Unspecified), clock.LocalTimeZone);
        return (int)Math.Ceiling((end - clock.GetUtcNow().UtcDateTime).TotalSeconds);
    }
}
