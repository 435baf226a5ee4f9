namespace kolra.leaderboard;

/// <summary>The period of a leaderboard's time span: the running one or the one before it.</summary>
public enum LeaderboardTimeForm
{
    Current = 0,
    Last = 1,
}
