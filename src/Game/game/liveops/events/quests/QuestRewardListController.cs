using System.Numerics;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.battle;
using game.battle.broker;
using game.core;
using game_service;

namespace game.liveops.events.quests;

/// <summary>
/// The data source of the point reward list: a row per level of the backend's record (levels from 2, both lanes), 200
/// units a row. From 200 points on the list opens with the player's level in view; a claim updates its row, a
/// reloaded record rebuilds every row.
/// </summary>
public sealed class QuestRewardListController : Component, IRecyclingDataSource
{
    public const float kCellHeight = 200;
    public const float kOpenOffset = 220;
    public const int kOpenFromPoints = 200;

    public RecyclingList? scroller;
    public QuestRewardCellView? cellViewTemplate;

    public List<QuestRewardLevelData> questRewardList = [];
    public int startLevel;

    private static EventQuestRewards Record => GameService.EventQuestReward ?? new EventQuestRewards();

    protected override void Start()
    {
        cellViewTemplate?.SceneObject.SetActive(false);
        if (scroller is not null)
        {
            scroller.DataSource = this;
        }
        BuildList();
        startLevel = Record.point / EventQuestTabContent.kLevelPoints;
        if (Record.point >= kOpenFromPoints && scroller?.scrollRect?.content is { } content)
        {
            content.anchoredPosition = new Vector2(content.anchoredPosition.X, MathF.Round(startLevel * kCellHeight - kOpenOffset));
            scroller.Refresh();
        }
    }

    protected override void OnEnable()
    {
        GameBroker.SubscribeAction(EventMessages.PointRewardClaimed, ReloadData, callNow: false);
        GameBroker.SubscribeAction(EventMessages.PointRewardsReloaded, RefreshData, callNow: false);
    }

    protected override void OnDisable()
    {
        GameBroker.UnsubscribeAction(EventMessages.PointRewardClaimed, ReloadData);
        GameBroker.UnsubscribeAction(EventMessages.PointRewardsReloaded, RefreshData);
    }

    /// <summary>The rows of the record's lanes: level i + 1 for the i-th entries.</summary>
    public void BuildList()
    {
        var record = Record;
        var count = Math.Max(record.rewardFree.Count, record.rewardPremium.Count);
        questRewardList = [];
        for (var i = 1; i <= count; i++)
        {
            var free = i <= record.rewardFree.Count ? record.rewardFree[i - 1] : null;
            var premium = i <= record.rewardPremium.Count ? record.rewardPremium[i - 1] : null;
            questRewardList.Add(new QuestRewardLevelData
            {
                level = i + 1,
                freeRewards = [.. free?.reward ?? []],
                premiumRewards = [.. premium?.reward ?? []],
                freeReached = free?.isActive == true,
                premiumReached = premium?.isActive == true,
                freeClaimed = free?.isClaim == true,
                premiumClaimed = premium?.isClaim == true,
            });
        }
        scroller?.ReloadData();
    }

    /// <summary>Takes the claim marks of the last claimed level from the record and redraws the shown rows.</summary>
    public void ReloadData(GameManager _)
    {
        var index = GameGlobals.LastClaimedRewardLevel - 2;
        if (index >= 0 && index < questRewardList.Count)
        {
            var record = Record;
            var row = questRewardList[index];
            row.freeClaimed = index < record.rewardFree.Count && record.rewardFree[index].isClaim;
            row.premiumClaimed = index < record.rewardPremium.Count && record.rewardPremium[index].isClaim;
        }
        scroller?.ResetItems();
    }

    public void RefreshData(GameManager _) => BuildList();

    public int GetCellCount(RecyclingView view) => questRewardList.Count;

    public Vector2 GetCellSize(RecyclingView view, int index) => new(0, kCellHeight);

    public RecyclingCell GetCell(RecyclingView view, int index)
    {
        var cell = view.DequeueCell(cellViewTemplate ?? throw new InvalidOperationException($"{Name} has no cell template."));
        cell.SceneObject.SetActive(true);
        cell.SetData(questRewardList[index]);
        return cell;
    }
}
