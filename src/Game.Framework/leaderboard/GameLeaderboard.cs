namespace kolra.leaderboard;

/// <summary>A leaderboard of the store's game service, named by its id.</summary>
public sealed class GameLeaderboard(string id)
{
    public string Id { get; } = id;
}
