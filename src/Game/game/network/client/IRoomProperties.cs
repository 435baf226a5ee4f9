namespace game.network.client;

/// <summary>The room's custom properties a match reads and writes: the owner key of the first board defeated.</summary>
public interface IRoomProperties
{
    /// <summary>The loser key; none until a board has lost.</summary>
    int? Loser { get; set; }
}
