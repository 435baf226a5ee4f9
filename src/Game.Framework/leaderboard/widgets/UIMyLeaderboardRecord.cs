using kolra.web;

namespace kolra.leaderboard.widgets;

/// <summary>
/// The player's own web service row: taken from <see cref="Leaderboard"/>'s cached centre pages or, when none holds
/// it, from a centre page of <see cref="kCenterRows"/> rows loaded for it, with the widget hidden until the row is
/// there (it stays hidden when the load brings none). It reloads when enabled and whenever a time setter stores a value.
/// </summary>
public sealed class UIMyLeaderboardRecord : UILeaderboardRecord
{
    public const int kCenterRows = 5;

    public string leaderboardId = string.Empty;
    public LeaderboardTimespan timeSpan = LeaderboardTimespan.Daily;
    public LeaderboardTimeForm timeForm = LeaderboardTimeForm.Current;

    /// <summary>The load running now; a completed task when none runs.</summary>
    public Task Loading { get; private set; } = Task.CompletedTask;

    public void ReloadScore()
    {
        if (timeForm == LeaderboardTimeForm.Last)
        {
            GetMyLastScore();
        }
        else
        {
            GetMyScore();
        }
    }

    public void GetMyScore() => Loading = OwnLeaderboardRow.Show(SceneObject, () => Leaderboard.GetMyScore(leaderboardId, timeSpan),
        () => Leaderboard.LoadCenterScores(leaderboardId, timeSpan, kCenterRows), SetData);

    public void GetMyLastScore() => Loading = OwnLeaderboardRow.Show(SceneObject, () => Leaderboard.GetMyLastScore(leaderboardId, timeSpan),
        () => Leaderboard.LoadLastCenterScores(leaderboardId, timeSpan, kCenterRows), SetData);

    public void SetTimeSpan(LeaderboardTimespan value)
    {
        timeSpan = value;
        ReloadScore();
    }

    public void SetTimeForm(LeaderboardTimeForm value)
    {
        timeForm = value;
        ReloadScore();
    }

    protected override void OnEnable() => ReloadScore();
}
