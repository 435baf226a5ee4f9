using System.Numerics;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.battle.modes.worldboss;
using game_service.records;
using kolra.leaderboard.widgets;

namespace game.liveops.events.leaderboard;

/// <summary>
/// The event (world boss) leaderboard's places from the fourth on, in a recycling list under the podium, with the
/// player's own row pinned below it: hidden for a player in the top three, and otherwise shown only while the
/// player's row is not among the rows in view. It asks its page to load whenever it shows.
/// </summary>
public sealed class EventLeaderboardRecycleList : Component, IRecyclingDataSource
{
    /// <summary>The place of the first row.</summary>
    public const int kFirstRank = 4;
    public const int kPodiumPlaces = 3;

    public RecyclingList? list;
    public EventLeaderboardViewsHolder? rowTemplate;
    public SceneObject? mySlotContainer;
    public WorldBossLeaderboard? parent;
    public float rowHeight = 60;

    public List<EventLeaderboardData> records = new();

    private bool _started;

    /// <summary>The last load asked of the page, or none.</summary>
    public Task? Loading { get; private set; }

    protected override void Start()
    {
        rowTemplate?.SceneObject.SetActive(false);
        if (list is not null)
        {
            list.DataSource = this;
            if (list.scrollRect is { } scroll)
            {
                scroll.ValueChanged += OnScrollChanged;
            }
        }
        _started = true;
        GetLeaderboard(true);
    }

    protected override void OnEnable()
    {
        if (_started)
        {
            GetLeaderboard(true);
        }
    }

    /// <summary>Has the page load (or reuse) the leaderboard; the page hands the records over when it has them.</summary>
    public void GetLeaderboard(bool isGetUser)
    {
        if (parent is not null)
        {
            Loading = parent.GetLeaderboardAsync(isGetUser);
        }
    }

    /// <summary>Takes the page's records: the list holds every place after the podium, and a podium player's own row hides.</summary>
    public void SetData(IReadOnlyList<EventLeaderboardData> ranked)
    {
        records = [.. ranked];
        list?.ReloadData();
        if (parent?.myRecord is not null && PinnedOwnRow.OnPodium(parent.myRank))
        {
            mySlotContainer?.SetActive(false);
        }
        UpdateOwnRow();
    }

    public int GetCellCount(RecyclingView view) => Math.Max(0, records.Count - kPodiumPlaces);

    public Vector2 GetCellSize(RecyclingView view, int index) => new(0, rowHeight);

    public RecyclingCell GetCell(RecyclingView view, int index)
    {
        var holder = view.DequeueCell(rowTemplate ?? throw new InvalidOperationException($"{Name} has no row template."));
        holder.owner = this;
        if (index + kPodiumPlaces < records.Count)
        {
            holder.Bind(records[index + kPodiumPlaces], index);
        }
        return holder;
    }

    /// <summary>The own row shows exactly while the player has a place below the podium that no row in view holds.</summary>
    public void UpdateOwnRow()
    {
        if (parent?.myRecord is not { } mine || mySlotContainer is null || list is null)
        {
            return;
        }
        PinnedOwnRow.Update(mySlotContainer, list, parent.myRank, cell => cell is EventLeaderboardViewsHolder { Data: { } shown } ? shown.userID == mine.userID : null);
    }

    private void OnScrollChanged(Vector2 _) => UpdateOwnRow();

    /// <summary>
    /// An inactive list on its own object under the owner: a scroll view filling the rows' parent, rows of the width
    /// and height, and the own row as the pinned container.
    /// </summary>
    public static EventLeaderboardRecycleList Build(Component owner, RectTransform rowsParent, float width, float height)
    {
        var holder = UiFactory.Element(owner, "Leaderboard list");
        holder.SceneObject.SetActive(false);
        var scroll = UiFactory.ScrollView(rowsParent, "Places", vertical: true);
        scroll.GetComponent<RectTransform>()!.Fill();
        var recycling = scroll.SceneObject.AddComponent<RecyclingList>();
        (recycling.scrollRect, recycling.spacing) = (scroll, 6);
        var list = holder.SceneObject.AddComponent<EventLeaderboardRecycleList>();
        (list.list, list.rowHeight) = (recycling, height);
        var template = UIEventLeaderboardSlot.Build(holder, "Row", Vector2.Zero, new Vector2(width, height), UiLook.Default.Row);
        list.rowTemplate = template.SceneObject.AddComponent<EventLeaderboardViewsHolder>();
        list.rowTemplate.Slot = template;
        return list;
    }
}
