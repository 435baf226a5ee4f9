using Engine;

namespace kolra.leaderboard.widgets;

/// <summary>How an own-row widget finds the player's row: cached, or after a centre load with the widget hidden meanwhile.</summary>
internal static class OwnLeaderboardRow
{
    /// <summary>
    /// Shows the cached row; without one, hides <paramref name="widget"/>, awaits the load, and shows the row it
    /// brought, the widget active exactly when there is one.
    /// </summary>
    public static async Task Show<TRow>(SceneObject widget, Func<TRow?> mine, Func<Task> load, Action<TRow> show) where TRow : class
    {
        if (mine() is { } row)
        {
            show(row);
            return;
        }
        widget.SetActive(false);
        await load();
        row = mine();
        widget.SetActive(row is not null);
        if (row is not null)
        {
            show(row);
        }
    }
}
