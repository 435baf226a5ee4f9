namespace LocalServices.Cloud.TimeStamps;

/// <summary>
/// The calendar the time-stamp functions count days, weeks and months in: the local time zone of the host's clock.
/// A day starts at local midnight; a week is seven such days; a month is a calendar month that keeps the day of the
/// month, clamped to the last day of a shorter month. Midnights are turned into instants in the zone, so a
/// daylight-saving change inside a period lengthens or shortens it by that hour.
/// </summary>
internal sealed class ServerCalendar(TimeProvider clock)
{
    public DateTimeOffset Now => clock.GetUtcNow();

    /// <summary>The local midnight that starts the day <paramref name="days"/> days after today.</summary>
    public DateTimeOffset MidnightAfterDays(int days) => Midnight(Today().AddDays(days));

    /// <summary>The local midnight of today's day of the month, <paramref name="months"/> calendar months ahead.</summary>
    public DateTimeOffset MidnightAfterMonths(int months) => Midnight(Today().AddMonths(months));

    private DateTime Today() => TimeZoneInfo.ConvertTime(Now, clock.LocalTimeZone).Date;

    private DateTimeOffset Midnight(DateTime date)
    {
        var zone = clock.LocalTimeZone;
        var wallTime = date;
        while (zone.IsInvalidTime(wallTime))
        {
            // A clock change skipped midnight: the day starts at the first wall time that exists.
            wallTime = wallTime.AddMinutes(15);
        }
        var offset = zone.IsAmbiguousTime(wallTime) ? zone.GetAmbiguousTimeOffsets(wallTime).Max() : zone.GetUtcOffset(wallTime);
        return new DateTimeOffset(wallTime, offset);
    }
}
