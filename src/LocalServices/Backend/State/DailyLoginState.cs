namespace LocalServices.Backend.State;

/// <summary>
/// A player's login calendar: the server day of its day 1, the days claimed in the order claimed, and the server day
/// of the last claim.
/// </summary>
public sealed class DailyLoginState
{
    public DateTime FirstDay { get; set; }

    public List<int> ClaimedDays { get; set; } = [];

    public DateTime LastClaim { get; set; }
}
