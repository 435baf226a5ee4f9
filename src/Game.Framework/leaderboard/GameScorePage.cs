namespace kolra.leaderboard;

/// <summary>
/// One page of the store's game service: <see cref="status"/> 0 for success (-1 when the request failed, with no rows),
/// the caller's own row, the rows, an approximate total of rows and the token of the following page (none at the end).
/// </summary>
public sealed class GameScorePage
{
    public int status;
    public GameScore? playerScore;
    public List<GameScore> scores = [];
    public ulong approximateCount;
    public string? nextPageToken;

    public static GameScorePage Failed() => new() { status = -1 };
}
