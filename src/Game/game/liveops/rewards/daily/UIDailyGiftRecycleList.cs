using System.Numerics;
using Engine;
using Engine.UI;
using game_service;
using kolra;
using kolra.meta.quests;
using kolra.ui.meta.quests;

namespace game.liveops.rewards.daily;

/// <summary>
/// The quest-based daily gift list: the quests of one group of the player's quest store, by ascending required
/// count (the login day), on the engine's recycling list. At start it jumps to the last claimed gift; with the
/// player's data on the backend it then reads the login days and claims the backend counts and shows them, jumping to
/// the last claimed gift again. Each time it is enabled again it jumps to the first gift that can be claimed and is
/// not, with that row 0.3 of the viewport from its top; with none, it stays where it is. A row's claim is passed to <see cref="onQuestClicked"/>.
/// </summary>
public sealed class UIDailyGiftRecycleList : Component, IRecyclingDataSource
{
    public const float kFocusOffset = 0.3f;

    public RecyclingList? list;
    public QuestGroupId questGroupId = new(-1);
    public DailyGiftParams parameters = new();
    public float rowHeight = 110;
    public Action<UIQuest>? onQuestClicked;

    private bool _started;

    /// <summary>The group's quests in list order, read when the list starts.</summary>
    public List<Quest> Quests { get; private set; } = [];

    public int GetCellCount(RecyclingView view) => Quests.Count;

    public Vector2 GetCellSize(RecyclingView view, int index) => new(0, rowHeight);

    public RecyclingCell GetCell(RecyclingView view, int index)
    {
        var holder = view.DequeueCell(parameters.itemPrefab ?? throw new InvalidOperationException($"{Name} has no row template."));
        holder.SceneObject.SetActive(true);
        holder.Bind(Quests[index % Quests.Count]);
        holder.callback = Forward;
        return holder;
    }

    /// <summary>Completes when the backend's read of the gifts, started with the list, has been shown.</summary>
    public Task Reading { get; private set; } = Task.CompletedTask;

    protected override void Start()
    {
        parameters.itemPrefab?.SceneObject.SetActive(false);
        if (list is not null)
        {
            list.DataSource = this;
        }
        Reload();
        _started = true;
        if (GlobalConfig.StoreRemoteData)
        {
            Reading = ReadGifts();
        }
    }

    private void Reload()
    {
        Quests = [.. UserQuest.Ins.FindByGroup(questGroupId).OrderBy(static quest => quest.ActionRequire?.count ?? 0)];
        list?.ReloadData();
        JumpTo(Quests.FindLastIndex(static quest => quest.claimed));
    }

    /// <summary>Reads the login days and claims the backend counts for the gifts, and shows the list again with them.</summary>
    private async Task ReadGifts()
    {
        await GameService.GetListDailyGift();
        if (this.IsAlive())
        {
            Reload();
        }
    }

    protected override void OnEnable()
    {
        if (_started)
        {
            JumpTo(Quests.FindIndex(static quest => quest.CanClaim && !quest.claimed));
        }
    }

    private void JumpTo(int index)
    {
        if (index >= 0)
        {
            list?.JumpTo(index, kFocusOffset);
        }
    }

    private void Forward(UIQuest row) => onQuestClicked?.Invoke(row);
}
