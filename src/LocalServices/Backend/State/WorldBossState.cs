namespace LocalServices.Backend.State;

/// <summary>A player's world boss state.</summary>
public sealed class WorldBossState
{
    public int Tickets { get; set; }

    public int Score { get; set; }

    public int PlaysByToken { get; set; } = 3;

    public int PlaysByTicket { get; set; } = 3;

    public int MaxPlaysByToken { get; set; } = 3;

    public int MaxPlaysByTicket { get; set; } = 3;

    public int TokenPrice { get; set; } = 10;
}
