namespace kolra.leaderboard.widgets;

/// <summary>The game-service centre list: the rows around the player from <see cref="SocialWrapper"/>, which always answers a list.</summary>
public sealed class UISocialCenterLeaderboard : CenterLeaderboardList<GameScore, UISocialLeaderboardRecord>
{
    protected override async Task<List<GameScore>?> LoadRows() => await SocialWrapper.LoadPlayerCenterScores(leaderboardId, timeSpan, maxRow);
}
