using System.Numerics;
using Engine;
using Engine.UI;
using game_service;

/// <summary>
/// The list of the world boss leaderboard page: a fixed column of rows showing the records from the fourth place on
/// (the podium shows the first three); it does not recycle rows, so places beyond its rows are not shown. Whenever it
/// becomes active it asks its page to load the leaderboard; its rows may sit elsewhere on the page.
/// </summary>
public sealed class EventLeaderboardList : Component
{
    /// <summary>The place of the first row.</summary>
    public const int kFirstRank = 4;

    public WorldBossLeaderboard? parent;
    public List<UIEventLeaderboardSlot> rows = new();

    protected override void OnEnable()
    {
        if (parent is not null)
        {
            _ = parent.GetLeaderboardAsync(true);
        }
    }

    /// <summary>The rows show the records from the fourth on, with their places; rows beyond the records are hidden.</summary>
    public void SetData(IReadOnlyList<EventLeaderboardData> records) => UIEventLeaderboardSlot.ShowRecords(rows, records, kFirstRank);

    /// <summary>
    /// An inactive list on its own object under the owner, whose rows stack from the top-left of the rows' parent.
    /// </summary>
    public static EventLeaderboardList Build(Component owner, Component rowsParent, int rowCount, float width, float rowHeight)
    {
        var holder = UiFactory.Element(owner, "Leaderboard list");
        holder.SceneObject.SetActive(false);
        var list = holder.SceneObject.AddComponent<EventLeaderboardList>();
        for (var i = 0; i < rowCount; i++)
        {
            list.rows.Add(UIEventLeaderboardSlot.Build(rowsParent, $"Row {i}", new Vector2(0, -i * (rowHeight + 6)), new Vector2(width, rowHeight), UiLook.Default.Row));
        }
        return list;
    }
}
