namespace LocalServices.Backend.State;

/// <summary>
/// A player's world boss state: tickets, best score, the plays left by each payment (of one shop day: on a later day
/// both are back at their limits) and the play under way.
/// </summary>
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

    /// <summary>The shop day (its naming midnight in Unix seconds) of the plays left.</summary>
    public long PlaysDay { get; set; }

    /// <summary>How the play under way was paid (1 event tokens, 2 a ticket); <see cref="NoPlay"/> when none is.</summary>
    public int OpenPlay { get; set; } = NoPlay;

    /// <summary>The score and hero ids of the last counted report, until the next start; none before one.</summary>
    public string? LastReport { get; set; }

    /// <summary>Moves the plays left to the day: on another day than theirs both are back at their limits.</summary>
    public void Renew(long day)
    {
        if (PlaysDay != day)
        {
            (PlaysByToken, PlaysByTicket, PlaysDay) = (MaxPlaysByToken, MaxPlaysByTicket, day);
        }
    }
}
