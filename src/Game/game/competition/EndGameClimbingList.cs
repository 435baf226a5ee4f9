using System.Numerics;
using Engine;
using Engine.UI;
using kolra.leaderboard.widgets;
using kolra.ui.sound;

namespace game.competition;

/// <summary>
/// The recycling list under an end-of-match board that the player's own row climbs: the places from the fourth on
/// (item i shows record i + 3), which also scrolls by hand. It loads when it starts and each time it is enabled again;
/// the board that derives from it says how it loads and how the climb runs.
/// </summary>
public abstract class EndGameClimbingList<TRecord, THolder> : Component, IRecyclingDataSource where THolder : RecyclingCell
{
    public RectTransform? mySlotContainer;
    public Button? continueBtn;
    public SoundyPlayer? upRankSound;
    public SoundyPlayer? endSound;
    public float delayEndSound;
    public RecyclingList? list;
    public THolder? rowTemplate;

    /// <summary>The scroll view, as high as the rows shown.</summary>
    public RectTransform? content;
    public float itemSize;
    public float spacing = 6;
    public List<TRecord> records = new();

    private bool _started;

    protected EndGameClimbingList(float itemSize) => this.itemSize = itemSize;

    /// <summary>The last load this list asked for, or a finished task; the climb starts when it ends.</summary>
    public Task Loading { get; private set; } = Task.CompletedTask;

    /// <summary>The climb under way or played last; none before a load ended.</summary>
    public Sequence? Climb { get; protected set; }

    /// <summary>The item the first row in view shows; 0 without rows.</summary>
    public int FirstItem => list is { ActiveCells.Count: > 0 } ? list.ActiveCells.Keys.Min() : 0;

    /// <summary>The items: the records from the fourth on.</summary>
    public int ItemCount => Math.Max(0, records.Count - PinnedOwnRow.kPodiumPlaces);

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

    /// <summary>Loads the board, shows it from the first item and plays the climb.</summary>
    public abstract Task GetLeaderboard(bool isGetUser);

    /// <summary>The list scrolls at once so that the first row shows the item, kept within the list's ends.</summary>
    public void ScrollTo(int item) => list?.JumpTo(item, 0);

    public int GetCellCount(RecyclingView view) => ItemCount;

    public Vector2 GetCellSize(RecyclingView view, int index) => new(0, itemSize);

    /// <summary>A row for item <paramref name="index"/>, showing record index + 3.</summary>
    public RecyclingCell GetCell(RecyclingView view, int index)
    {
        var holder = view.DequeueCell(rowTemplate ?? throw new InvalidOperationException($"{Name} has no row template."));
        Hold(holder, index);
        if (index + PinnedOwnRow.kPodiumPlaces < records.Count)
        {
            Show(holder, records[index + PinnedOwnRow.kPodiumPlaces], index);
        }
        return holder;
    }

    /// <summary>The row takes item <paramref name="index"/> as the one it holds now.</summary>
    protected abstract void Hold(THolder holder, int index);

    /// <summary>The row shows the record of item <paramref name="index"/>.</summary>
    protected abstract void Show(THolder holder, TRecord record, int index);

    /// <summary>Row k of those in view, counted from 0; none beyond them.</summary>
    protected THolder? Row(int k) => k >= 0 && list is not null && list.ActiveCells.TryGetValue(FirstItem + k, out var cell) ? cell as THolder : null;

    /// <summary>
    /// The flight of the own row over this list; none, and the continue button shows at once, without an own row or
    /// without rows (a failed load).
    /// </summary>
    protected EndGameClimb? NewClimb()
    {
        if (mySlotContainer is null || records.Count == 0)
        {
            continueBtn?.SceneObject.SetActive(true);
            return null;
        }
        return new EndGameClimb
        {
            ownRow = mySlotContainer,
            continueBtn = continueBtn,
            upRankSound = upRankSound,
            endSound = endSound,
            delayEndSound = delayEndSound,
            target = this,
        };
    }
}
