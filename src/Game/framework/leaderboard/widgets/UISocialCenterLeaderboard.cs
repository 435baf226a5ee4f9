namespace kolra;

/// <summary>
/// The game-service centre list: up to <see cref="maxRow"/> rows around the player from <see cref="SocialWrapper"/>,
/// loaded when enabled and when the time span changes while active.
/// </summary>
public sealed class UISocialCenterLeaderboard : UIBaseListContainer<GameScore, UISocialLeaderboardRecord>
{
    public string leaderboardId = string.Empty;
    public LeaderboardTimespan timeSpan = LeaderboardTimespan.Daily;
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

    private async Task ReloadAsync() => SetList(await SocialWrapper.LoadPlayerCenterScores(leaderboardId, timeSpan, maxRow));
}
