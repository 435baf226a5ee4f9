namespace kolra.leaderboard.widgets;

/// <summary>
/// The web service top list: the first list of <see cref="TopLeaderboardList{TRow, THolder, TRecord}.leaderboardId"/>
/// for its time span, of the running period or, with <see cref="timeForm"/> <see cref="LeaderboardTimeForm.Last"/>,
/// of the period before, from <see cref="Leaderboard"/>'s cache or a load, paged as the last row is bound.
/// </summary>
public sealed class UITopLeaderboardOSA : TopLeaderboardList<LeaderboardScore, LeaderboardViewHolder, UILeaderboardRecord>
{
    public LeaderboardTimeForm timeForm = LeaderboardTimeForm.Current;
    public LeaderboardParams parameters = new();

    public override LeaderboardListParams<LeaderboardViewHolder> Parameters => parameters;

    private bool Last => timeForm == LeaderboardTimeForm.Last;

    public void ReloadCurrentScores() => StartReload(CurrentScores, LoadCurrentScores);

    public void ReloadLastScores() => StartReload(LastScores, LoadLastScores);

    public void SetTimeForm(LeaderboardTimeForm value)
    {
        timeForm = value;
        ReloadIfActive();
    }

    /// <summary>Loads the next page of the shown period into <see cref="TopLeaderboardList{TRow, THolder, TRecord}.scores"/>.</summary>
    public void LoadMoreScores() => StartNextPage();

    protected override List<LeaderboardScore>? CachedScores() => Last ? LastScores() : CurrentScores();

    protected override Task<List<LeaderboardScore>?> LoadScores() => Last ? LoadLastScores() : LoadCurrentScores();

    protected override bool CanLoadMore() => !Leaderboard.HasAllScores(leaderboardId, timeSpan, timeForm);

    protected override Task<List<LeaderboardScore>?> LoadMoreScoresAsync() =>
        Last ? Leaderboard.LoadMoreLastScores(leaderboardId, timeSpan) : Leaderboard.LoadMoreScores(leaderboardId, timeSpan);

    private List<LeaderboardScore>? CurrentScores() => Leaderboard.GetTopScores(leaderboardId, timeSpan);

    private List<LeaderboardScore>? LastScores() => Leaderboard.GetLastTopScores(leaderboardId, timeSpan);

    private Task<List<LeaderboardScore>?> LoadCurrentScores() => Leaderboard.LoadTopScores(leaderboardId, timeSpan);

    private Task<List<LeaderboardScore>?> LoadLastScores() => Leaderboard.LoadLastTopScores(leaderboardId, timeSpan);
}
