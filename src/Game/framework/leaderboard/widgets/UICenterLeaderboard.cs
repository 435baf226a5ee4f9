namespace kolra;

/// <summary>
/// The web service centre list: up to <see cref="maxRow"/> rows around the player from <see cref="Leaderboard"/>,
/// of the running period or the period before, loaded when enabled and when the time span changes while active. A
/// load that answers none keeps the rows shown.
/// </summary>
public sealed class UICenterLeaderboard : UIBaseListContainer<LeaderboardScore, UILeaderboardRecord>
{
    public string leaderboardId = string.Empty;
    public LeaderboardTimespan timeSpan = LeaderboardTimespan.Daily;
    public LeaderboardTimeForm timeForm = LeaderboardTimeForm.Current;
    public int maxRow = 5;

    /// <summary>The load running now; a completed task when none runs.</summary>
    public Task Loading { get; private set; } = Task.CompletedTask;

    public void Reload() => Loading = ReloadAsync();

    public void SetTimeSpan(LeaderboardTimespan value)
    {
        timeSpan = value;
        if (SceneObject.ActiveInHierarchy)
        {
            Reload();
        }
    }

    protected override void OnEnable() => Reload();

    private async Task ReloadAsync()
    {
        var rows = timeForm == LeaderboardTimeForm.Last
            ? await Leaderboard.LoadLastCenterScores(leaderboardId, timeSpan, maxRow)
            : await Leaderboard.LoadCenterScores(leaderboardId, timeSpan, maxRow);
        if (rows is not null)
        {
            SetList(rows);
        }
    }
}
