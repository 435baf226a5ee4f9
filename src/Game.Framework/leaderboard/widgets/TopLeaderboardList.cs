using System.Numerics;
using Engine;
using Engine.UI;
using kolra.ui.lists;
using kolra.web;

namespace kolra.leaderboard.widgets;

/// <summary>
/// A top list on the engine's recycling list: it shows <see cref="scores"/>, the row list its source holds, reloads
/// when it starts and whenever it is enabled again, and loads the next page when the last row is bound, one page at
/// a time (<see cref="loadingNewScores"/>). Rows a page appends show once the row count is reset to take them in.
/// A reload whose load answers none keeps the rows shown.
/// </summary>
public abstract class TopLeaderboardList<TRow, THolder, TRecord> : Component, IRecyclingDataSource
    where THolder : LeaderboardRowHolder<TRow, TRecord>
    where TRecord : BaseUIData<TRow>
{
    public string leaderboardId = string.Empty;
    public LeaderboardTimespan timeSpan = LeaderboardTimespan.Daily;
    public RecyclingList? list;
    public List<TRow> scores = [];
    public bool loadingNewScores;

    private int _rowCount;

    /// <summary>Whether the recycling list has been set up.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The load running now (a reload or a next page); a completed task when none runs.</summary>
    public Task Loading { get; private set; } = Task.CompletedTask;

    /// <summary>The rows the recycling list counts now.</summary>
    public int RowCount => _rowCount;

    /// <summary>The row template and height the list lays its rows out with.</summary>
    public abstract LeaderboardListParams<THolder> Parameters { get; }

    public void ReloadScores() => StartReload(CachedScores, LoadScores);

    public void SetTimeSpan(LeaderboardTimespan value)
    {
        timeSpan = value;
        ReloadIfActive();
    }

    public int GetCellCount(RecyclingView view) => _rowCount;

    public Vector2 GetCellSize(RecyclingView view, int index) => new(0, Parameters.rowHeight);

    public RecyclingCell GetCell(RecyclingView view, int index)
    {
        var holder = view.DequeueCell(Parameters.rowTemplate ?? throw new InvalidOperationException($"{Name} has no row template."));
        holder.CollectViews();
        holder.SetData(scores[index]);
        if (index + 1 == scores.Count && !loadingNewScores && CanLoadMore())
        {
            StartNextPage();
        }
        return holder;
    }

    protected override void Start()
    {
        list!.DataSource = this;
        IsInitialized = true;
        ReloadScores();
    }

    protected override void OnEnable()
    {
        if (IsInitialized)
        {
            ReloadScores();
        }
    }

    protected void ReloadIfActive()
    {
        if (SceneObject.ActiveInHierarchy)
        {
            ReloadScores();
        }
    }

    /// <summary>Shows the cached rows when there are some, else the rows of a load (keeping the shown rows when it answers none).</summary>
    protected void StartReload(Func<List<TRow>?> cached, Func<Task<List<TRow>?>> load) => Loading = Reload(cached, load);

    /// <summary>Loads the next page into <see cref="scores"/> and resets the row count to take in its rows.</summary>
    protected void StartNextPage() => Loading = LoadNextPage();

    /// <summary>The cached rows of the list's source, or none.</summary>
    protected abstract List<TRow>? CachedScores();

    protected abstract Task<List<TRow>?> LoadScores();

    protected abstract bool CanLoadMore();

    protected abstract Task<List<TRow>?> LoadMoreScoresAsync();

    private async Task Reload(Func<List<TRow>?> cached, Func<Task<List<TRow>?>> load)
    {
        if (cached() is { } rows)
        {
            scores = rows;
            ResetItems(scores.Count);
            return;
        }
        if (await load() is { } loaded)
        {
            scores = loaded;
        }
        ResetItems(scores.Count);
    }

    private async Task LoadNextPage()
    {
        loadingNewScores = true;
        try
        {
            // The list is binding its rows now: the page is taken up on a later turn of the main thread.
            await Task.Yield();
            if (await LoadMoreScoresAsync() is { } grown)
            {
                scores = grown;
            }
        }
        finally
        {
            loadingNewScores = false;
        }
        // A page can also answer a new first list (its cache was cleared meanwhile), shorter than the rows counted.
        if (_rowCount != scores.Count)
        {
            ResetItems(scores.Count);
        }
    }

    private void ResetItems(int count)
    {
        _rowCount = count;
        if (this.IsAlive() && list.IsAlive())
        {
            list!.ResetItems();
        }
    }
}
