namespace LocalServices.Leaderboards;

/// <summary>One ranked row as the service answers it.</summary>
public sealed record LeaderboardRow(string userId, string userName, long value, int rank, string metadata);
