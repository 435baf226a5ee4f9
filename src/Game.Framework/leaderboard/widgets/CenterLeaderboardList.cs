using kolra.ui.lists;
using kolra.web;

namespace kolra.leaderboard.widgets;

/// <summary>
/// A centre list: up to <see cref="maxRow"/> rows around the player, loaded when enabled and when the time span
/// changes while active, shown through the list container. A load that answers none keeps the rows shown.
/// </summary>
public abstract class CenterLeaderboardList<TRow, TRecord> : UIBaseListContainer<TRow, TRecord> where TRecord : BaseUIData<TRow>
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

    protected abstract Task<List<TRow>?> LoadRows();

    private async Task ReloadAsync()
    {
        if (await LoadRows() is { } rows)
        {
            SetList(rows);
        }
    }
}
