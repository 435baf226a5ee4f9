namespace LocalServices.Backend.State;

/// <summary>A player's world boss state: tickets, best score, the plays left by each payment and the play under way.</summary>
public sealed class WorldBossState
{
    public const int NoPlay = 0;

    public int Tickets { get; set; }

    /// <summary>The best score of the player's counted plays.</summary>
    public int Score { get; set; }

    public int PlaysByToken { get; set; } = 3;

    public int PlaysByTicket { get; set; } = 3;

    public int MaxPlaysByToken { get; set; } = 3;

    public int MaxPlaysByTicket { get; set; } = 3;

    public int TokenPrice { get; set; } = 10;

    /// <summary>How the play under way was paid (1 event tokens, 2 a ticket); <see cref="NoPlay"/> when none is.</summary>
    public int OpenPlay { get; set; } = NoPlay;

    /// <summary>The score and hero ids of the last counted report, until the next start; none before one.</summary>
    public string? LastReport { get; set; }
}
