namespace LocalServices.Backend.State;

/// <summary>A player's level rewards: whether the premium track is owned and the levels claimed on each track.</summary>
public sealed class LevelRewardState
{
    public bool Premium { get; set; }

    public List<int> ClaimedFree { get; set; } = [];

    public List<int> ClaimedPremium { get; set; } = [];
}
