namespace LocalServices.Backend.State;

/// <summary>A player's claims of quests that last: the beginner quests claimed and the steps claimed of each main quest chain.</summary>
public sealed class QuestClaimState
{
    public List<int> Rookie { get; set; } = [];

    /// <summary>How many steps of each main quest chain were claimed, by chain id.</summary>
    public Dictionary<int, int> MainSteps { get; set; } = [];
}
