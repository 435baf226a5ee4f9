namespace LocalServices.Leaderboards;

/// <summary>
/// The periods of the time spans on the services' clock, in its local time zone: a day runs from local midnight, a
/// week from Monday's midnight, and all time is one period. A period is named by the local date it starts on; the
/// last period is the one before the running one (all time has only the one).
/// </summary>
internal sealed class LeaderboardPeriods(TimeProvider clock)
{
    public const int Daily = 1;
    public const int Weekly = 2;
    public const int AllTime = 3;
    private const string AllTimePeriod = "all";

    /// <summary>The running period of each time span, as (span, period name).</summary>
    public IEnumerable<(int Span, string Period)> Current() => new[] { Daily, Weekly, AllTime }.Select(span => (span, Of(span, false)));

    /// <summary>The period's name of the span; <paramref name="last"/> names the one before the running one.</summary>
    public string Of(int span, bool last)
    {
        var today = DateOnly.FromDateTime(TimeZoneInfo.ConvertTime(clock.GetUtcNow(), clock.LocalTimeZone).DateTime);
        return span switch
        {
            Daily => Name(today.AddDays(last ? -1 : 0)),
            Weekly => Name(today.AddDays(-DaysSinceMonday(today) - (last ? 7 : 0))),
            _ => AllTimePeriod,
        };
    }

    private static int DaysSinceMonday(DateOnly date) => ((int)date.DayOfWeek + 6) % 7;

    private static string Name(DateOnly date) => date.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);
}
