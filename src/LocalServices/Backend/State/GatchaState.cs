namespace LocalServices.Backend.State;

/// <summary>A player's gacha: the draws made (the seed of the next one), the day of the last free spin and each wheel's spin points.</summary>
public sealed class GatchaState
{
    public int Draws { get; set; }

    public DateTime FreeSpinDay { get; set; }

    public Dictionary<int, int> Points { get; set; } = [];
}
