namespace LocalServices.Backend.State;

/// <summary>A player's chests: the draws made, the seed of the next one.</summary>
public sealed class ChestState
{
    public int Draws { get; set; }
}
