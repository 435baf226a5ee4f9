using System.Numerics;
using Engine;
using Engine.UI;
using game_service;
using kolra;

/// <summary>
/// The leaderboard list of the player-versus-player end view: a recycling list over the pages its view read, showing
/// the places from the fourth on (item i shows record i + 3, at place i + <see cref="topRank"/> + 4), which also
/// scrolls by hand. It loads when it starts and each time it is enabled again, then plays the climb on real time: a
/// new place of 4 or better takes the short way (after 3 s the own row flies to its podium slot or row and lands);
/// any other takes the long way (the list starts at the old place, and after 3 s runs to the new one over 2 s for a
/// climb of 50 places or fewer, else 4 s, while the own row counts its place).
/// </summary>
public sealed class EndGamePVPLeaderboardList : Component, IRecyclingDataSource
{
    public const float kWaitSeconds = 3;
    public const float kShortRunSeconds = 2;
    public const float kLongRunSeconds = 4;
    public const int kShortRunPlaces = 50;
    public const int kShortWayRank = 4;

    public EndGameView? parent;
    public RectTransform? mySlotContainer;
    public Button? continueBtn;
    public SoundyPlayer? upRankSound;
    public SoundyPlayer? endSound;
    public float delayEndSound;
    public RecyclingList? list;
    public EndGamePVPLeaderboardViewsHolder? rowTemplate;

    /// <summary>The scroll view, as high as the rows shown.</summary>
    public RectTransform? content;
    public float itemSize = 60;
    public float spacing = 6;
    public List<LeaderboardResultData> records = new();

    /// <summary>The place before the first record read: the new place rounded down to a hundred.</summary>
    public int topRank;

    private bool _started;

    /// <summary>The last load this list asked for, or a finished task; the climb starts when it ends.</summary>
    public Task Loading { get; private set; } = Task.CompletedTask;

    /// <summary>The climb under way or played last; none before a load ended.</summary>
    public Sequence? Climb { get; private set; }

    /// <summary>The item the first row in view shows; 0 without rows.</summary>
    public int FirstItem => list is { ActiveCells.Count: > 0 } ? list.ActiveCells.Keys.Min() : 0;

    /// <summary>The items: the records from the fourth on.</summary>
    public int ItemCount => Math.Max(0, records.Count - PinnedOwnRow.kPodiumPlaces);

    /// <summary>Row k of those in view, counted from 0; none beyond them.</summary>
    public UILeaderboardSlot? Slot(int k) => k >= 0 && list is not null && list.ActiveCells.TryGetValue(FirstItem + k, out var cell) ? (cell as EndGamePVPLeaderboardViewsHolder)?.Slot : null;

    /// <summary>The scroll view's height becomes that of the number of rows, and the rows in view are shown again.</summary>
    public void SizeContent(int rowCount)
    {
        if (content is not null)
        {
            content.sizeDelta = new Vector2(content.sizeDelta.X, rowCount * (itemSize + spacing));
        }
        if (list?.DataSource is not null)
        {
            list.ResetItems();
        }
    }

    protected override void Start()
    {
        rowTemplate?.SceneObject.SetActive(false);
        if (list is not null)
        {
            list.padding = new RectOffset(Bottom: spacing);
            list.DataSource = this;
        }
        _started = true;
        Loading = GetLeaderboard(true);
    }

    protected override void OnEnable()
    {
        if (_started)
        {
            Loading = GetLeaderboard(true);
            continueBtn?.SceneObject.SetActive(false);
        }
    }

    /// <summary>Has the view read the climb's pages, shows them from the first item and plays the climb.</summary>
    public async Task GetLeaderboard(bool isGetUser)
    {
        if (parent is not { } view)
        {
            return;
        }
        await view.GetLeaderboardAsync(isGetUser);
        records = view.seasonRecords;
        topRank = view.myRank / EndGameView.kPageSize * EndGameView.kPageSize;
        list?.ResetItems();
        ScrollTo(0);
        PlayRankAnimation(view);
    }

    /// <summary>The list scrolls at once so that the first row shows the item, kept within the list's ends.</summary>
    public void ScrollTo(int item) => list?.JumpTo(item, 0);

    public int GetCellCount(RecyclingView view) => ItemCount;

    public Vector2 GetCellSize(RecyclingView view, int index) => new(0, itemSize);

    /// <summary>A row for item <paramref name="index"/>, showing record index + 3.</summary>
    public RecyclingCell GetCell(RecyclingView view, int index)
    {
        var holder = view.DequeueCell(rowTemplate ?? throw new InvalidOperationException($"{Name} has no row template."));
        holder.owner = this;
        holder.ItemIndex = index;
        if (index + PinnedOwnRow.kPodiumPlaces < records.Count)
        {
            holder.Bind(records[index + PinnedOwnRow.kPodiumPlaces], index);
        }
        return holder;
    }

    /// <summary>
    /// The climb from the view's old place P to the new place R over the rows read; without rows read (a failed read)
    /// the continue button shows at once.
    /// </summary>
    public void PlayRankAnimation(EndGameView view)
    {
        if (mySlotContainer is null || records.Count == 0)
        {
            continueBtn?.SceneObject.SetActive(true);
            return;
        }
        var climb = new EndGameClimb
        {
            ownRow = mySlotContainer,
            continueBtn = continueBtn,
            upRankSound = upRankSound,
            endSound = endSound,
            delayEndSound = delayEndSound,
            target = this,
        };
        var rank = view.myRank;
        if (rank is >= 0 and <= kShortWayRank)
        {
            Climb = climb.ShortWay(kWaitSeconds, () => LandingSlot(view)?.GetComponent<RectTransform>());
            return;
        }
        var from = view.prevRank?.data?.rank ?? rank;
        ScrollTo(from - topRank);
        if (view.isUnranked)
        {
            view.ShownOwnSlot?.ShowRank(0);
        }
        else
        {
            view.ShownOwnSlot?.ShowRank(from);
        }
        var seconds = from - rank <= kShortRunPlaces ? kShortRunSeconds : kLongRunSeconds;
        Climb = climb.LongWay(kWaitSeconds, k => Slot(k)?.GetComponent<RectTransform>(), from - topRank - 9, rank - topRank - 4, seconds, value =>
        {
            var item = (int)value;
            ScrollTo(item);
            view.ShownOwnSlot?.ShowRank(item + topRank + PinnedOwnRow.kPodiumPlaces + 1);
            HideOwnFirstRow();
        });
    }

    /// <summary>The slot of the view's place that the own row lands on, made transparent: none for a place beyond row 1.</summary>
    private UILeaderboardSlot? LandingSlot(EndGameView view)
    {
        var slot = view.myRank switch
        {
            1 => view.top1st,
            2 => view.top2nd,
            3 => view.top3rd,
            4 or 5 => Slot(view.myRank - 4),
            _ => null,
        };
        slot?.SetAlpha(0);
        return slot;
    }

    /// <summary>Row 0 turns transparent while it shows the player, opaque otherwise.</summary>
    private void HideOwnFirstRow()
    {
        if (Slot(0) is { } first)
        {
            first.SetAlpha(first.Record?.userID == UserStatIds.UserId ? 0 : 1);
        }
    }
}
