namespace LocalServices.Backend.State;

/// <summary>A player's login calendar: the days claimed, in order, and the server day of the last claim.</summary>
public sealed class DailyLoginState
{
    public List<int> ClaimedDays { get; set; } = [];

    public DateTime LastClaim { get; set; }
}
