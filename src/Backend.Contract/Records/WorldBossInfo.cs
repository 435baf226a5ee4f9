namespace Backend.Contract.Records;

public sealed class WorldBossInfo : GameServiceResult
{
    public WorldBossData? data;
}

/// <summary>The player's world boss state.</summary>
public sealed class WorldBossData
{
    public int ticketWorldBoss;
    public int score;

    /// <summary>Plays still open to payment with event tokens (a play needs more than 0).</summary>
    public int playTokenWorldBoss;

    /// <summary>Plays still open to payment with tickets (a play needs more than 0).</summary>
    public int playItemWorldBoss;
    public int maxTokenWorldBoss;
    public int maxItemWorlBoss;

    /// <summary>The event-token price of one play.</summary>
    public int tokenPlayGame;
}
