using kolra.web;

namespace kolra.leaderboard.widgets;

/// <summary>
/// The player's own game-service row: the cached own score of <see cref="SocialWrapper"/> or, when there is none, the
/// one a centre load of <see cref="UIMyLeaderboardRecord.kCenterRows"/> rows brings, with the widget hidden until it
/// is there. It reloads when enabled.
/// </summary>
public sealed class UISocialMyLeaderboardRecord : UISocialLeaderboardRecord
{
    public string leaderboardId = string.Empty;
    public LeaderboardTimespan timeSpan = LeaderboardTimespan.Daily;

    /// <summary>The load running now; a completed task when none runs.</summary>
    public Task Loading { get; private set; } = Task.CompletedTask;

    protected override void OnEnable() => Loading = OwnLeaderboardRow.Show(SceneObject, () => SocialWrapper.GetMyScore(leaderboardId),
        () => SocialWrapper.LoadPlayerCenterScores(leaderboardId, timeSpan, UIMyLeaderboardRecord.kCenterRows), SetData);
}
