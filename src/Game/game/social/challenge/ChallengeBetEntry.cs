namespace game.social.challenge;

/// <summary>One bet level of the challenge table: the stake each side pays and what the winner receives.</summary>
public sealed record ChallengeBetEntry(int bet, int reward)
{
    /// <summary>The part of the two stakes the win does not pay out.</summary>
    public int Burn => 2 * bet - reward;
}
