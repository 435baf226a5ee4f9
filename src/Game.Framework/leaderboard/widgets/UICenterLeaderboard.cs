namespace kolra.leaderboard.widgets;

/// <summary>The web service centre list: the rows around the player from <see cref="Leaderboard"/>, of the running period or the one before.</summary>
public sealed class UICenterLeaderboard : CenterLeaderboardList<LeaderboardScore, UILeaderboardRecord>
{
    public LeaderboardTimeForm timeForm = LeaderboardTimeForm.Current;

    protected override Task<List<LeaderboardScore>?> LoadRows() => timeForm == LeaderboardTimeForm.Last
        ? Leaderboard.LoadLastCenterScores(leaderboardId, timeSpan, maxRow)
        : Leaderboard.LoadCenterScores(leaderboardId, timeSpan, maxRow);
}
