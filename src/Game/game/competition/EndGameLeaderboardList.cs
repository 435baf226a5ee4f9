using System.Numerics;
using Engine;
using Engine.UI;
using game_service;

/// <summary>
/// The leaderboard list of the world boss end view: the container of the player's own row, a fixed column of rows
/// showing the records from the fourth place on (the podium shows the first three) and the content area they stand
/// in; it does not recycle rows, so places beyond its rows are not shown. Whenever it becomes active it asks its view
/// to load the leaderboard.
/// </summary>
public sealed class EndGameLeaderboardList : Component
{
    /// <summary>The place of the first row.</summary>
    public const int kFirstRank = 4;

    public EndWorldBossView? parent;
    public RectTransform? ownSlotContainer;
    public RectTransform? content;
    public float itemSize = 64;
    public float spacing = 6;
    public List<UIEventLeaderboardSlot> rows = new();

    /// <summary>The row at the index; none beyond the rows.</summary>
    public UIEventLeaderboardSlot? Slot(int index) => index >= 0 && index < rows.Count ? rows[index] : null;

    /// <summary>The content area's height becomes that of the number of rows.</summary>
    public void SizeContent(int rowCount)
    {
        if (content is not null)
        {
            content.sizeDelta = new Vector2(content.sizeDelta.X, rowCount * (itemSize + spacing));
        }
    }

    protected override void OnEnable()
    {
        if (parent is not null)
        {
            _ = parent.GetLeaderboardAsync(true);
        }
    }

    /// <summary>The rows show the records from the fourth on, with their places; rows beyond the records are hidden.</summary>
    public void SetData(IReadOnlyList<EventLeaderboardData> records) => UIEventLeaderboardSlot.ShowRecords(rows, records, kFirstRank);
}
