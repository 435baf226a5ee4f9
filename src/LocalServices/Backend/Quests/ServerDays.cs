using LocalServices.Backend.Catalogue;

namespace LocalServices.Backend.Quests;

/// <summary>
/// The days of the services' clock: a day starts at local midnight of the clock's time zone, a week on its Monday
/// and a month on its first day.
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
}
