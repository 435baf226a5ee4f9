namespace LocalServices.Backend.State;

/// <summary>A player's gold reward of one day.</summary>
public sealed class DailyIgcRewardState
{
    /// <summary>The day the reward belongs to; a reward of an earlier day is replaced by the new day's.</summary>
    public DateTime DateCreate { get; set; }

    public DateTime DateClaim { get; set; }

    public int Igc { get; set; }

    /// <summary>0 while unclaimed, 1 once claimed.</summary>
    public int Status { get; set; }
}
