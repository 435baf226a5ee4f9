using System.Globalization;
using System.Text.Json.Serialization;
using kolra.data.definitions;
using kolra.meta.rewards;

namespace kolra.meta.quests;

/// <summary>
/// One configured quest group in the player's hands: the layer its quests were built with, the points they gathered,
/// the point rewards claimed, the quests removed on claim, whether it is completed or was removed on completion, and
/// the time of its next renewal. It notifies the player's quests under the decimal text of its id.
/// </summary>
public sealed class QuestGroup : GroupObject<QuestGroupDetail>
{
    public int layerId = -1;
    public SynchronizableTime refreshTime = new();
    public int point;
    public bool completed;
    public bool removed;
    public List<int> pointClaimeds = new();
    public List<int> removedQuests = new();

    [JsonIgnore]
    private QuestGroupLayer? _groupLayer;

    /// <summary>The one listener of point changes; the group view that shows the group sets it.</summary>
    [JsonIgnore]
    public PointUpdateEvent? onPointUpdated;

    [JsonConstructor]
    public QuestGroup()
    {
    }

    public QuestGroup(QuestGroupDetail detail)
        : base(detail)
    {
        refreshTime = new SynchronizableTime(detail.id);
    }

    [JsonIgnore]
    public List<int> ClaimedKeys => new(pointClaimeds);

    [JsonIgnore]
    public int Point => point;

    [JsonIgnore]
    public bool Completed => completed;

    [JsonIgnore]
    public bool Removed => removed;

    [JsonIgnore]
    public bool RemoveOnCompleted => Detail?.removeOnCompleted ?? false;

    [JsonIgnore]
    public bool IsRefreshOnCompleted => Detail?.refreshConfig.type == QuestRefeshType.OnCompleted;

    [JsonIgnore]
    public bool IsRefreshOnTime => Detail?.refreshConfig.type == QuestRefeshType.OnTime;

    /// <summary>Seconds to the next renewal; negative once it is due.</summary>
    [JsonIgnore]
    public double LastSeconds => refreshTime.DiffSeconds;

    [JsonIgnore]
    public string Scope => id.ToString(CultureInfo.InvariantCulture);

    /// <summary>The threshold has not been claimed yet; the group's total is not looked at.</summary>
    public bool CanClaim(int point) => !pointClaimeds.Contains(point);

    /// <summary>
    /// Records the threshold as claimed, once, marks the store dirty, notifies the group's scope and raises the store's
    /// group update; it grants nothing.
    /// </summary>
    public void DoClaim(int point)
    {
        if (pointClaimeds.Contains(point))
        {
            return;
        }
        pointClaimeds.Add(point);
        var store = UserQuest.Ins;
        store.DirtyAndNotify(Scope);
        store.RaiseGroupUpdated(this);
    }

    /// <summary>Changes the total, never below 0, and tells <see cref="onPointUpdated"/>.</summary>
    public void AddPoint(int value)
    {
        var lastPoint = point;
        point = Math.Max(0, point + value);
        onPointUpdated?.Invoke(lastPoint, point);
    }

    /// <summary>
    /// The quest's reward: its entry in the group's layer when the group was built with a layer that lists it, else
    /// the quest's own configured reward.
    /// </summary>
    public RewardDetail? GetReward(Quest quest)
    {
        var own = quest.Detail?.reward;
        if (layerId == -1)
        {
            return own;
        }
        _groupLayer ??= QuestAsset.Ins?.GetQuestGroupLayer(layerId, id);
        return _groupLayer?.quests.Find(entry => entry.questId == quest.DetailId)?.reward ?? own;
    }

    /// <summary>Readies the group for a rebuild: no layer, points, claimed thresholds or completion; removed quests stay.</summary>
    public void Reset()
    {
        _groupLayer = null;
        layerId = -1;
        completed = false;
        point = 0;
        pointClaimeds.Clear();
    }

    public void Notify() => UserQuest.Ins.Notify(Scope);

    protected override QuestGroupDetail? GetDetail() => QuestAsset.Ins?.FindGroup(id);
}
