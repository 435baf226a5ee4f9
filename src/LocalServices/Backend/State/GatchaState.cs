namespace LocalServices.Backend.State;

/// <summary>
/// A player's gacha: the draws made (the seed of the next one), the day of the last free spin, each wheel's spin points
/// and the thresholds of its point rewards claimed, and the set of lucky boxes being opened with the prizes revealed in it so far.
/// </summary>
public sealed class GatchaState
{
    public int Draws { get; set; }

    public DateTime FreeSpinDay { get; set; }

    public Dictionary<int, int> Points { get; set; } = [];

    public Dictionary<int, List<int>> ClaimedPoints { get; set; } = [];

    public int BoxSetId { get; set; }

    public List<int> Revealed { get; set; } = [];
}
