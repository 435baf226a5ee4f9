namespace kolra.leaderboard.widgets;

/// <summary>
/// The game-service top list: the first rows of
/// <see cref="TopLeaderboardList{TRow, THolder, TRecord}.leaderboardId"/> from <see cref="SocialWrapper"/>, whose
/// cache holds one set of rows per board whatever the time span, paged as the last row is bound.
/// </summary>
public sealed class UISocialTopLeaderboardOSA : TopLeaderboardList<GameScore, SocialLeaderboardViewHolder, UISocialLeaderboardRecord>
{
    public SocialLeaderboardParams parameters = new();

    public override LeaderboardListParams<SocialLeaderboardViewHolder> Parameters => parameters;

    protected override List<GameScore>? CachedScores() => SocialWrapper.GetTopScores(leaderboardId);

    protected override async Task<List<GameScore>?> LoadScores() => await SocialWrapper.LoadTopScores(leaderboardId, timeSpan);

    protected override bool CanLoadMore() => SocialWrapper.HasScoresToLoad(leaderboardId);

    protected override async Task<List<GameScore>?> LoadMoreScoresAsync() => await SocialWrapper.LoadMoreScores(leaderboardId, timeSpan);
}
