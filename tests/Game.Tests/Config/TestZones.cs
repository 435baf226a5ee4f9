namespace Game.Tests.Config;

/// <summary>Time zones made in code, so the tests do not depend on the machine's zone database.</summary>
internal static class TestZones
{
    public static TimeZoneInfo Fixed(int hours) =>
        TimeZoneInfo.CreateCustomTimeZone($"Test/{hours:+0;-0}", TimeSpan.FromHours(hours), $"UTC{hours:+0;-0}", $"UTC{hours:+0;-0}");

    /// <summary>UTC+1, and UTC+2 from midnight of 28 March (so that midnight never happens) to midnight of 31 October.</summary>
    public static TimeZoneInfo SummerFromMidnight()
    {
        var midnight = new DateTime(1, 1, 1, 0, 0, 0);
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(midnight, 3, 28), TimeZoneInfo.TransitionTime.CreateFixedDateRule(midnight, 10, 31));
        return TimeZoneInfo.CreateCustomTimeZone("Test/Summer", TimeSpan.FromHours(1), "Summer", "Winter", "Summer", [rule]);
    }

    /// <summary>UTC+1, and UTC+2 from 02:00 of March's last Sunday to 03:00 of October's last Sunday, as central Europe keeps.</summary>
    public static TimeZoneInfo CentralEurope()
    {
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday));
        return TimeZoneInfo.CreateCustomTimeZone("Test/CentralEurope", TimeSpan.FromHours(1), "CET", "CET", "CEST", [rule]);
    }
}
