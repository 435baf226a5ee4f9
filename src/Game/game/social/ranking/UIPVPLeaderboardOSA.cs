using System.Numerics;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.core;
using kolra.leaderboard.widgets;
using kolra.userdata.stats;

namespace game.social.ranking;

/// <summary>
/// A season's places from the fourth on, in a recycling list under the podium (item i shows row i + 3), with the
/// player's floating own row pinned below it. The running season's list loads through its screen whenever it shows
/// and reads one page more once the last loaded row comes into view; the last season's list fetches its board once.
/// </summary>
public sealed class UIPVPLeaderboardOSA : Component, IRecyclingDataSource
{
    /// <summary>The place of the first row.</summary>
    public const int kFirstRank = PinnedOwnRow.kPodiumPlaces + 1;

    public bool isLastLeaderboard;
    public RecyclingList? list;
    public PVPLeaderboardViewsHolder? rowTemplate;
    public SceneObject? mySlotContainer;
    public LeaderboardView? parent;
    public float rowHeight = 60;

    public List<LeaderboardResultData> records = new();

    private bool _started;

    /// <summary>The last load this list asked for, or a finished task.</summary>
    public Task Loading { get; private set; } = Task.CompletedTask;

    protected override void Start()
    {
        rowTemplate?.SceneObject.SetActive(false);
        if (list is not null)
        {
            list.DataSource = this;
            if (list.scrollRect is { } scroll)
            {
                scroll.ValueChanged += OnScrollPositionChanged;
            }
        }
        _started = true;
        RefreshBoard();
    }

    protected override void OnEnable()
    {
        if (_started)
        {
            RefreshBoard();
        }
    }

    /// <summary>Loads this list's board: last season's, or the running season's with the own row.</summary>
    public void RefreshBoard() => Loading = isLastLeaderboard ? GetLastLeaderboard() : GetLeaderboard(true);

    /// <summary>Has the screen load (or reuse) the running season, then shows its rows; a podium player's own row hides.</summary>
    public async Task GetLeaderboard(bool isGetUser)
    {
        if (parent is not { } view)
        {
            return;
        }
        await view.GetLeaderboardAsync(isGetUser);
        records = view.seasonRecords;
        list?.ResetItems();
        if (view.myRecord?.data is { rank: <= PinnedOwnRow.kPodiumPlaces })
        {
            mySlotContainer?.SetActive(false);
        }
        UpdateOwnRow();
    }

    /// <summary>Has the screen fetch last season's board (once while the game runs), then shows its rows.</summary>
    public async Task GetLastLeaderboard()
    {
        if (parent is not { } view)
        {
            return;
        }
        await view.GetLastLeaderboardAsync();
        records = GameGlobals.LastSeasonLeaderboard;
        list?.ResetItems();
    }

    public int GetCellCount(RecyclingView view) => Math.Max(0, records.Count - PinnedOwnRow.kPodiumPlaces);

    public Vector2 GetCellSize(RecyclingView view, int index) => new(0, rowHeight);

    public RecyclingCell GetCell(RecyclingView view, int index)
    {
        var holder = view.DequeueCell(rowTemplate ?? throw new InvalidOperationException($"{Name} has no row template."));
        holder.owner = this;
        if (index + PinnedOwnRow.kPodiumPlaces < records.Count)
        {
            holder.Bind(records[index + PinnedOwnRow.kPodiumPlaces], index);
        }
        return holder;
    }

    /// <summary>
    /// A row came into view: when it is the last row loaded of the running season, one more page is asked for and
    /// every page reached is loaded again (the own row is not fetched again).
    /// </summary>
    public void RowShown(int index)
    {
        if (isLastLeaderboard || parent is not { } view || index + kFirstRank != view.page * view.limit)
        {
            return;
        }
        view.page++;
        GameGlobals.PvpLeaderboardDirty = true;
        if (_started)
        {
            Loading = GetLeaderboard(false);
        }
    }

    /// <summary>The floating own row shows exactly while the player, below the podium, has no row in view.</summary>
    public void UpdateOwnRow()
    {
        if (parent?.myRecord is null || mySlotContainer is null || list is null)
        {
            return;
        }
        var userId = UserStatIds.UserId;
        PinnedOwnRow.Update(mySlotContainer, list, parent.myRank, cell => cell is PVPLeaderboardViewsHolder { Record: { } shown } ? shown.userID == userId : null);
    }

    private void OnScrollPositionChanged(Vector2 _) => UpdateOwnRow();

    /// <summary>
    /// An inactive list on its own object under the owner: a scroll view filling the rows' parent and ranking rows
    /// of the default look; the list starts once its object is active.
    /// </summary>
    public static UIPVPLeaderboardOSA Build(Component owner, RectTransform rowsParent, bool isLast)
    {
        var holder = UiFactory.Element(owner, isLast ? "Last season list" : "Season list");
        holder.SceneObject.SetActive(false);
        var scroll = UiFactory.ScrollView(rowsParent, "Places", vertical: true);
        scroll.GetComponent<RectTransform>()!.Fill();
        var recycling = scroll.SceneObject.AddComponent<RecyclingList>();
        (recycling.scrollRect, recycling.spacing) = (scroll, 6);
        var list = holder.SceneObject.AddComponent<UIPVPLeaderboardOSA>();
        (list.list, list.rowHeight, list.isLastLeaderboard) = (recycling, LeaderboardViewLook.kRowHeight, isLast);
        var template = LeaderboardViewLook.Row(holder, "Row", Vector2.Zero, UiLook.Default.Row);
        list.rowTemplate = template.SceneObject.AddComponent<PVPLeaderboardViewsHolder>();
        list.rowTemplate.Slot = template;
        return list;
    }
}
