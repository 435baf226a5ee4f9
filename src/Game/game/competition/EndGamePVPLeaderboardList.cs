using System.Numerics;
using Engine;
using Engine.UI;
using game_service;
using kolra;

/// <summary>
/// The leaderboard list of the player-versus-player end view: a column of rows over the pages its view read, showing
/// the places from the fourth on (item i shows record i + 3, at place i + <see cref="topRank"/> + 4) from the item it
/// is scrolled to. It loads when it starts and each time it is enabled again, then plays the climb on real time: a
/// new place of 4 or better takes the short way (after 3 s the own row flies to its podium slot or row and lands);
/// any other takes the long way (the list starts at the old place, and after 3 s runs to the new one over 2 s for a
/// climb of 50 places or fewer, else 4 s, while the own row counts its place). It does not recycle rows beyond its
/// column, and its rows do not scroll by hand.
/// </summary>
public sealed class EndGamePVPLeaderboardList : Component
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
    public RectTransform? content;
    public float itemSize = 60;
    public float spacing = 6;
    public List<UILeaderboardSlot> rows = new();
    public List<LeaderboardResultData> records = new();

    /// <summary>The place before the first record read: the new place rounded down to a hundred.</summary>
    public int topRank;

    private bool _started;

    /// <summary>The last load this list asked for, or a finished task; the climb starts when it ends.</summary>
    public Task Loading { get; private set; } = Task.CompletedTask;

    /// <summary>The climb under way or played last; none before a load ended.</summary>
    public Sequence? Climb { get; private set; }

    /// <summary>The item the first row shows.</summary>
    public int FirstItem { get; private set; }

    /// <summary>The items: the records from the fourth on.</summary>
    public int ItemCount => Math.Max(0, records.Count - PinnedOwnRow.kPodiumPlaces);

    /// <summary>The rows shown: as many as the content area holds.</summary>
    public int VisibleRows { get; private set; }

    /// <summary>Row k of those in view; none beyond them.</summary>
    public UILeaderboardSlot? Slot(int k) => k >= 0 && k < rows.Count ? rows[k] : null;

    /// <summary>The content area's height becomes that of the number of rows, and that many rows show.</summary>
    public void SizeContent(int rowCount)
    {
        VisibleRows = Math.Min(rowCount, rows.Count);
        if (content is not null)
        {
            content.sizeDelta = new Vector2(content.sizeDelta.X, rowCount * (itemSize + spacing));
        }
    }

    protected override void Start()
    {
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
        ScrollTo(0);
        PlayRankAnimation(view);
    }

    /// <summary>The first row shows the item (kept inside the list), the others those after it.</summary>
    public void ScrollTo(int item)
    {
        var shown = VisibleRows > 0 ? VisibleRows : rows.Count;
        FirstItem = Math.Clamp(item, 0, Math.Max(0, ItemCount - shown));
        for (var k = 0; k < rows.Count; k++)
        {
            var index = FirstItem + k;
            rows[k].SceneObject.SetActive(k < shown && index < ItemCount);
            if (index < ItemCount)
            {
                rows[k].SetData(index + topRank + PinnedOwnRow.kPodiumPlaces + 1, records[index + PinnedOwnRow.kPodiumPlaces]);
            }
        }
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
