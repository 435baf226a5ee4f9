namespace game.battle.modes.coop;

/// <summary>A player's co-op best document: the summaries of the player's best co-op matches.</summary>
public sealed class CoopMatchRemoteData
{
    public List<CoopMatchSummary> Matches { get; set; } = new();
}
