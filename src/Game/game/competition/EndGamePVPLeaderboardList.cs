using System.Numerics;
using Engine;
using Engine.UI;
using game_service;

/// <summary>
/// The leaderboard list of the player-versus-player end view: a column of rows over the pages the climb read, the
/// container of the player's own row and the content area the rows stand in. When it becomes active it asks its view
/// for the climb, then shows the rows from the first place of the pages read (the player's place rounded down to a
/// hundred): the rows slide up from the place the climb starts at to the player's new place while the own row counts
/// its place down. It does not recycle rows beyond its column.
/// </summary>
public sealed class EndGamePVPLeaderboardList : Component
{
    /// <summary>Real-time seconds of the climb.</summary>
    public const float kClimbSeconds = 1.5f;

    public EndGameView? parent;
    public RectTransform? ownSlotContainer;
    public RectTransform? content;
    public float itemSize = 60;
    public float spacing = 6;
    public List<UILeaderboardSlot> rows = new();

    private Tween? _climb;

    /// <summary>The place of the first record read.</summary>
    public int TopRank { get; private set; }

    /// <summary>The climb's reads under way, or the last ones; the rows start sliding when they end.</summary>
    public Task Opened { get; private set; } = Task.CompletedTask;

    /// <summary>The first row; none without rows.</summary>
    public UILeaderboardSlot? FirstItem => rows.Count > 0 ? rows[0] : null;

    /// <summary>The rows shown: as many as the content area holds.</summary>
    public int VisibleRows { get; private set; }

    /// <summary>The index of the first record a row may show: under the podium the list starts at the fourth.</summary>
    public int FirstRecord { get; set; }

    /// <summary>The content area's height becomes that of the number of rows, and that many rows show.</summary>
    public void SizeContent(int rowCount)
    {
        VisibleRows = Math.Min(rowCount, rows.Count);
        if (content is not null)
        {
            content.sizeDelta = new Vector2(content.sizeDelta.X, rowCount * (itemSize + spacing));
        }
    }

    protected override void OnEnable()
    {
        if (parent is not null)
        {
            Opened = Open(parent);
        }
    }

    protected override void OnDisable() => _climb?.Kill();

    private async Task Open(EndGameView view)
    {
        await view.GetLeaderboardAsync(true);
        var records = view.seasonRecords;
        TopRank = view.myRank / EndGameView.kPageSize * EndGameView.kPageSize;
        if (records.Count == 0 || view.myRank <= 0)
        {
            Show(records, 0);
            return;
        }
        var from = view.prevRank?.data?.rank ?? view.myRank;
        _climb?.Kill();
        _climb = Tweens.Float(from, view.myRank, kClimbSeconds, place =>
        {
            var shownPlace = (int)MathF.Round(place);
            Show(records, shownPlace - 1 - TopRank);
            view.ShownOwnSlot?.ShowRank(shownPlace);
        }).SetIgnoreTimeScale().SetTarget(this);
    }

    /// <summary>The rows show the records from the index on (kept inside the records), with their places.</summary>
    private void Show(IReadOnlyList<LeaderboardResultData> records, int first)
    {
        var shown = VisibleRows > 0 ? VisibleRows : rows.Count;
        var firstShown = Math.Clamp(first, FirstRecord, Math.Max(FirstRecord, records.Count - shown));
        for (var i = 0; i < rows.Count; i++)
        {
            var index = firstShown + i;
            rows[i].SceneObject.SetActive(i < shown && index < records.Count);
            if (index < records.Count)
            {
                rows[i].SetData(TopRank + index + 1, records[index]);
            }
        }
    }
}
