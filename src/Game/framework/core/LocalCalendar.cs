using Engine;

namespace kolra;

/// <summary>
/// Days, weeks and months of the device's calendar, as instants: a day starts at local midnight in the wall clock's
/// time zone, whatever offset that midnight has. Instants do not move when the zone or daylight saving changes later.
/// </summary>
public static class LocalCalendar
{
    /// <summary>The local midnight that began the current day.</summary>
    public static DateTimeOffset Today => MidnightOf(LocalDate());

    /// <summary>The local midnight <paramref name="days"/> days after today's.</summary>
    public static DateTimeOffset TodayPlusDays(int days) => MidnightOf(LocalDate().AddDays(days));

    /// <summary>Today's midnight <paramref name="months"/> calendar months ahead, the day clamped to the month's end.</summary>
    public static DateTimeOffset TodayPlusMonths(int months) => MidnightOf(LocalDate().AddMonths(months));

    /// <summary>
    /// The whole days from the instant to today's midnight, none when the instant is later, counted between local wall
    /// times: a clock change between them neither adds a day nor takes one away.
    /// </summary>
    public static int WholeDaysUntilToday(DateTimeOffset instant) =>
        Math.Max(0, (int)Math.Floor((LocalDate() - ToLocal(instant).DateTime).TotalDays));

    /// <summary>The instant in the wall clock's local time zone, with the offset that zone has then.</summary>
    public static DateTimeOffset ToLocal(DateTimeOffset instant) => TimeZoneInfo.ConvertTime(instant, Time.Wall.LocalTimeZone);

    private static DateTime LocalDate() => ToLocal(Time.UtcNow).Date;

    /// <summary>The first instant of a local date; a midnight skipped by a clock change gives the day's first wall time.</summary>
    private static DateTimeOffset MidnightOf(DateTime date)
    {
        var zone = Time.Wall.LocalTimeZone;
        var start = DateTime.SpecifyKind(date, DateTimeKind.Unspecified);
        while (zone.IsInvalidTime(start))
        {
            start = start.AddMinutes(15);
        }
        var offset = zone.IsAmbiguousTime(start) ? zone.GetAmbiguousTimeOffsets(start).Max() : zone.GetUtcOffset(start);
        return new DateTimeOffset(start, offset);
    }
}
