using Engine;

namespace kolra;

/// <summary>
/// Days, weeks and months of the device's calendar, as instants: a day starts at local midnight in the wall clock's
/// time zone, whatever offset that midnight has. Instants do not move when the zone or daylight saving changes later.
/// </summary>
public static class LocalCalendar
{
    /// <summary>The local midnight that began the current day.</summary>
    public static DateTimeOffset Today => At(LocalDate());

    /// <summary>The local midnight <paramref name="days"/> days after today's.</summary>
    public static DateTimeOffset TodayPlusDays(int days) => At(LocalDate().AddDays(days));

    /// <summary>Today's midnight <paramref name="months"/> calendar months ahead, the day clamped to the month's end.</summary>
    public static DateTimeOffset TodayPlusMonths(int months) => At(LocalDate().AddMonths(months));

    /// <summary>
    /// The whole days from the instant to today's midnight, none when the instant is later, counted between local wall
    /// times: a clock change between them neither adds a day nor takes one away.
    /// </summary>
    public static int WholeDaysUntilToday(DateTimeOffset instant) =>
        Math.Max(0, (int)Math.Floor((LocalDate() - ToLocal(instant).DateTime).TotalDays));

    /// <summary>The instant in the wall clock's local time zone, with the offset that zone has then.</summary>
    public static DateTimeOffset ToLocal(DateTimeOffset instant) => TimeZoneInfo.ConvertTime(instant, Time.Wall.LocalTimeZone);

    /// <summary>
    /// The instant of a local wall time, with the offset its zone has then: a wall time a clock change skipped gives the
    /// first quarter hour after it that exists, and one the change repeats its first pass.
    /// </summary>
    public static DateTimeOffset At(DateTime wallTime)
    {
        var zone = Time.Wall.LocalTimeZone;
        var start = DateTime.SpecifyKind(wallTime, DateTimeKind.Unspecified);
        while (zone.IsInvalidTime(start))
        {
            start = start.AddMinutes(15);
        }
        var offset = zone.IsAmbiguousTime(start) ? zone.GetAmbiguousTimeOffsets(start).Max() : zone.GetUtcOffset(start);
        return new DateTimeOffset(start, offset);
    }

    private static DateTime LocalDate() => ToLocal(Time.UtcNow).Date;
}
