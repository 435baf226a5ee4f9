namespace LocalServices.Backend.State;

/// <summary>A player's place in the daily-login calendar.</summary>
public sealed class DailyLoginState
{
    /// <summary>The player's login day: 1 on the first day the calendar was read, one more on each later day it was read.</summary>
    public int Day { get; set; }

    /// <summary>The last day the calendar was read.</summary>
    public DateTime LastRead { get; set; }

    public List<int> ClaimedDays { get; set; } = [];
}
